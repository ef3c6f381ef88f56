using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>
/// One-call templates of what the shooting weapons fire, for one owner: copies lie on the owner's weapon
/// <c>layer</c> (player 1's layer credits player 1) and in its collision <c>group</c>, so they never strike their own
/// fighter or weapon, are tagged "Bullet" (bombs and rockets go off on them), fly with continuous collision and are
/// switched off when they leave the arena. Built inactive; the weapon's launch sequence switches them on. Also the
/// muzzle flash the weapons play and the shots' sounds. Sizes are world units.
/// </summary>
public static class Projectiles
{
    public const string BulletTag = RagdollArena.Game.Weapons.Bomb.BulletTag;

    //                         speed (u/s)  life (s): long enough to cross the widest arena
    public const float BulletSpeed = 100f, BulletLife = 1.4f;
    public const float ArrowSpeed = 90f, ArrowLife = 1.6f;
    public const float ShurikenSpeed = 80f, ShurikenLife = 1.7f;
    public const float BombSpeed = 50f, BombLife = 2.2f;
    public const float RocketSpeed = 70f, RocketLife = 2f;
    /// <summary>
    /// The fastest a shot can fly: the physics moves no body more than 2 units a step (100 units a second at 50
    /// steps), and thin walls are proven solid at this speed. Faster asks are held to it.
    /// </summary>
    public const float MaxSpeed = 100f;

    /// <summary>Sizes: the bullet's and shuriken's radius, the arrow's length, the bomb's and its blast's radius, the rocket's.</summary>
    public const float BulletRadius = 0.5f, ArrowLength = 6.4f, ArrowWidth = 0.6f, ShurikenRadius = 1.3f;
    public const float BombRadius = 1.3f, BombBlastRadius = 6f, BombBounce = 0.45f;
    public static readonly Vector2 RocketSize = new(2f, 5.6f);
    public const float RocketBlastRadius = 8f;
    /// <summary>Light: a shot's own weight barely moves what it strikes; the weapon's damage and push do.</summary>
    public const float ShotMass = 0.05f, BombMass = 0.4f, RocketMass = 0.3f;

    /// <summary>Seconds a muzzle flash shows: about four frames.</summary>
    public const float MuzzleTime = 0.06f;

    /// <summary>
    /// Both arenas (centred on x = 0, floor at y = 0, walls at most 67 out and ceilings at most 71 up) with room
    /// around them; outside it a shot is gone.
    /// </summary>
    public static readonly Vector2 ArenaMin = new(-92f, -40f), ArenaMax = new(92f, 101f);

    /// <summary>The gun's and gatling's shot: a brass slug with a tracer, unless <paramref name="look"/> makes it another.</summary>
    public static Template Bullet(int layer, int group, float dame = 0f, float speed = BulletSpeed, float life = BulletLife,
        ShotLook? look = null)
    {
        speed = Clamp(speed, "Bullet");
        look ??= ShotLook.Bullet;
        return new(look.name, () =>
        {
            var go = Shot(look.name, layer, ShotMass, speed);
            var c = go.AddComponent<CircleCollider2D>();
            c.radius = look.radius;
            Solid(c, group);
            // The slug sits on the object's origin, the tracer trails behind it.
            return ArrowOn(go, Picture(go, look.sprite, look.pictureSize), c, dame, speed, life, 0.4f);
        });
    }

    /// <summary>The bow's arrow, head first along +x.</summary>
    public static Template Arrow(int layer, int group, float dame = 0f, float speed = ArrowSpeed, float life = ArrowLife)
    {
        speed = Clamp(speed, "Arrow");
        return new("Arrow", () =>
        {
            var go = Shot("Arrow", layer, ShotMass, speed);
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(ArrowLength, ArrowWidth);
            Solid(box, group);
            return ArrowOn(go, Picture(go, ProjectileArt.Arrow, new Vector2(ArrowLength * 1.05f, ArrowLength * 1.05f * 48f / 256f)), box,
                dame, speed, life, 0.5f);
        });
    }

    /// <summary>A spinning throwing star (or what <paramref name="look"/> makes it); it keeps its own damage, so give it here.</summary>
    public static Template Shuriken(int layer, int group, float dame, float speed = ShurikenSpeed, float life = ShurikenLife,
        ShotLook? look = null)
    {
        speed = Clamp(speed, "Shuriken");
        look ??= ShotLook.Shuriken;
        return new(look.name, () =>
        {
            var go = Shot(look.name, layer, ShotMass, speed);
            var c = go.AddComponent<CircleCollider2D>();
            c.radius = look.radius;
            Solid(c, group);
            var spinner = EffectParts.Object("Star", go.transform, Vector2.Zero);
            var sr = Picture(spinner, look.sprite, look.pictureSize);
            Tweens.Spin(0.25f).AddTo<TweenRotation>(spinner);
            return ArrowOn(go, sr, c, dame, speed, life, 0.6f);
        });
    }

    /// <summary>
    /// The bomb weapon's bomb: a bouncing ball with a burning fuse that goes off on a fighter, a weapon, a shot or a
    /// trap, or after <paramref name="life"/> seconds; its blast hurts within <paramref name="blastArea"/> and looks
    /// <see cref="BombBlastRadius"/> wide.
    /// </summary>
    public static Template Bomb(int layer, int group, float dame = 0f, float speed = BombSpeed, float life = BombLife,
        float blastArea = BombBlastRadius)
    {
        speed = Clamp(speed, "Bomb");
        return new("Bomb", () =>
        {
            var go = Shot("Bomb", layer, BombMass, speed);
            var rb = go.GetComponent<Rigidbody2D>()!;
            rb.gravityScale = 1f;
            rb.angularDrag = 0.5f;
            var c = go.AddComponent<CircleCollider2D>();
            c.radius = BombRadius;
            c.bounciness = BombBounce;
            c.friction = 0.6f;
            Solid(c, group);
            var kabooom = EffectParts.Object("Kabooom", go.transform, Vector2.Zero);
            var area = kabooom.AddComponent<CircleCollider2D>();
            area.radius = blastArea;
            area.isTrigger = true;
            area.density = 0f;
            area.collisionGroup = group;
            var sr = Picture(go, ProjectileArt.Bomb, new Vector2(BombRadius * 2.7f));
            var bomb = go.AddComponent<RagdollArena.Game.Weapons.Bomb>();
            bomb.speed = speed;
            bomb.dame = dame;
            bomb.rg = rb;
            bomb.lifeDuration = life;
            bomb.effectFire = BlastEffects.FuseSpark(go.transform, new Vector2(0.6f, 1.45f) * BombRadius, BombRadius).gameObject;
            bomb._colliderKabooom = area;
            bomb.bombSprite = sr;
            bomb.explosion = BlastEffects.Explosion(go.transform, BombBlastRadius);
            bomb.boomSound = SoundBank.Clip(BlastSounds.Kaboom);
            return go;
        });
    }

    /// <summary>The rocket launcher's skill rocket, nose along +y, with its smoke trail and a weapon's own blast.</summary>
    public static Template Rocket(int layer, int group, float dame = 0f, float speed = RocketSpeed, float life = RocketLife,
        float blastRadius = RocketBlastRadius)
    {
        speed = Clamp(speed, "Rocket");
        return new("Rocket", () =>
        {
            var go = Shot("Rocket", layer, RocketMass, speed);
            var box = go.AddComponent<BoxCollider2D>();
            box.size = RocketSize;
            Solid(box, group);
            var sr = Picture(go, ProjectileArt.Rocket, new Vector2(RocketSize.X * 1.1f, RocketSize.Y * 1.05f));
            var rocket = go.AddComponent<RagdollArena.Game.Weapons.Rocket>();
            rocket.speed = speed;
            rocket.dame = dame;
            rocket.rg = go.GetComponent<Rigidbody2D>();
            rocket.lifeDuration = life;
            rocket.explotion = Blasts.Explosion(go, blastRadius, dame, needCheck: false, group);
            rocket.thisSprite = sr;
            rocket.thisCollider = box;
            rocket.effectTrail = ProjectileEffects.RocketTrail(go.transform, new Vector2(0f, -RocketSize.Y * 0.55f), RocketSize.X);
            return go;
        });
    }

    /// <summary>
    /// A muzzle flash at <paramref name="local"/> on a weapon (which points along its +y), <paramref name="size"/> wide;
    /// the weapon calls <see cref="MuzzleFlash.Play"/> at each shot.
    /// </summary>
    public static MuzzleFlash Muzzle(GameObject weapon, Vector2 local, float size)
    {
        var go = EffectParts.Object("Muzzle", weapon.transform, local);
        var picture = EffectParts.Object("Flash", go.transform, Vector2.Zero);
        picture.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        var sr = Picture(picture, ProjectileArt.Muzzle, new Vector2(size * 1.5f, size));
        sr.sortingOrder = ProjectileEffects.FlashOrder;
        var flash = go.AddComponent<MuzzleFlash>();
        flash.flash = sr;
        flash.showTime = MuzzleTime;
        flash.sparks = ProjectileEffects.MuzzleSparks(go.transform, size);
        return flash;
    }

    /// <summary>The shots' sounds: gun, gatling, bow, slingshot, rocket launch, bomb fuse, a throw, a shot on stone.</summary>
    public static AudioClip? ShotSound => SoundBank.Clip(ProjectileSounds.Shot);
    public static AudioClip? RattleSound => SoundBank.Clip(ProjectileSounds.Rattle);
    public static AudioClip? BowSound => SoundBank.Clip(ProjectileSounds.Twang);
    public static AudioClip? SnapSound => SoundBank.Clip(ProjectileSounds.Snap);
    public static AudioClip? LaunchSound => SoundBank.Clip(ProjectileSounds.Launch);
    public static AudioClip? FuseSound => SoundBank.Clip(ProjectileSounds.Fuse);
    public static AudioClip? ThrowSound => SoundBank.Clip(ProjectileSounds.Throw);
    public static AudioClip? RicochetSound => SoundBank.Clip(ProjectileSounds.Ricochet);

    /// <summary>
    /// What every shot has: its object (inactive, tagged "Bullet"), a light body that gravity leaves alone and that
    /// checks its path through each step, and the switch-off outside the arena.
    /// </summary>
    public static GameObject Shot(string name, int layer, float mass, float speed)
    {
        var go = new GameObject(name) { layer = layer, tag = BulletTag };
        go.SetActive(false);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        rb.gravityScale = 0f;
        rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var bound = go.AddComponent<ArenaBound>();
        bound.min = ArenaMin;
        bound.max = ArenaMax;
        return go;
    }

    private static GameObject ArrowOn(GameObject go, SpriteRenderer sr, Collider2D c, float dame, float speed,
        float life, float sparkSize)
    {
        var arrow = go.AddComponent<RagdollArena.Game.Weapons.Arrow>();
        arrow.speed = speed;
        arrow.dame = dame;
        arrow.rg = go.GetComponent<Rigidbody2D>();
        arrow.lifeDuration = life;
        arrow.thisSprite = sr;
        arrow.thisColl = c;
        arrow.impactEffect = ProjectileEffects.Impact(sparkSize);
        arrow.impactSound = RicochetSound;
        return arrow.gameObject;
    }

    private static void Solid(Collider2D c, int group)
    {
        c.density = 1f;
        c.collisionGroup = group;
    }

    private static SpriteRenderer Picture(GameObject go, string sprite, Vector2 size)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.sortingOrder = ProjectileEffects.ShotOrder;
        return sr;
    }

    private static float Clamp(float speed, string shot)
    {
        if (speed <= MaxSpeed) return speed;
        Debug.LogWarning($"{shot} speed {speed} is more than the physics moves a body; held to {MaxSpeed}.");
        return MaxSpeed;
    }
}
