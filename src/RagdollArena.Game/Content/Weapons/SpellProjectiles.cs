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
/// One-call builders of the spell projectiles, each with its picture and effects, built inactive for the weapon that
/// sends them: the electric ball (a template for a reuse list), the shadow clone, the shield wave and the lightning
/// strike. Everything lies on the owner's <c>layer</c> (player 1's layer credits player 1) and in its collision
/// <c>group</c>, so nothing touches its own fighter; pass group 0 to let a wave push its own fighter too. The damage,
/// push, target and placement are the weapon's to set. Sizes are world units.
/// </summary>
public static class SpellProjectiles
{
    // ---- tuning ----
    /// <summary>Radius of the ball's trigger, about a head's: big enough to read at the fight camera's distance.</summary>
    public const float BallRadius = 1.5f;
    /// <summary>Ball speed: about twice a running fighter's, so a ball thrown at a fleeing fighter still lands.</summary>
    public const float BallSpeed = 40f;
    /// <summary>Seconds a ball flies: about 50 units, across most of an arena.</summary>
    public const float BallLife = 1.25f;
    /// <summary>The clone's picture: a fighter's height, wider in its lunge.</summary>
    public static readonly Vector2 CloneSize = new(9.6f, 13.5f);
    /// <summary>The clone's trigger, an upright capsule round its body.</summary>
    public static readonly Vector2 CloneHitSize = new(4.4f, 11f);
    /// <summary>Clone speed: it crosses the usual few units to its target in a fraction of a second.</summary>
    public const float CloneSpeed = 45f;
    /// <summary>Seconds a clone that meets no one flies before it goes: about 55 units, far past its target.</summary>
    public const float CloneLife = 1.2f;
    /// <summary>Height of the wave's picture and a little more than its trigger: a standing fighter, head to feet.</summary>
    public const float WaveHeight = 15f;
    /// <summary>Wave speed, a shove that sweeps forward faster than a fighter runs.</summary>
    public const float WaveSpeed = 32f;
    /// <summary>Seconds a wave goes on: about 19 units, two fighters' lengths ahead of the shield.</summary>
    public const float WaveLife = 0.6f;
    /// <summary>Radius of the strike's solid circle where the bolt lands; three strikes 10° apart make a wall of them.</summary>
    public const float StrikeRadius = 2.4f;
    /// <summary>Height of the bolt above the point it strikes, well over a fighter's head.</summary>
    public const float BoltHeight = 26f;

    /// <summary>The sounds for the weapons to play with these projectiles.</summary>
    public static AudioClip? ZapSound => SoundBank.Clip(SpellSounds.Zap);
    public static AudioClip? WhooshSound => SoundBank.Clip(SpellSounds.Whoosh);
    public static AudioClip? WaveSound => SoundBank.Clip(SpellSounds.Wave);
    public static AudioClip? ThunderSound => SoundBank.Clip(SpellSounds.Thunder);

    /// <summary>
    /// A spell ball with its crackle (the electric sword's unless <paramref name="look"/> says otherwise), for a weapon's
    /// reuse list: the weapon sets <see cref="ElectricBall.direction"/> and <see cref="ElectricBall.dame"/>, puts it in
    /// place, activates it and calls <see cref="ElectricBall.OnShot"/>. Each copy brings its own hit sparks.
    /// </summary>
    public static Template Ball(int layer, int group, float speed = BallSpeed, float life = BallLife, BallLook? look = null)
    {
        look ??= BallLook.Electric;
        return new(look.name, () =>
        {
            var go = Root(look.name, null, layer);
            var rb = FlyingBody(go);
            var area = go.AddComponent<CircleCollider2D>();
            area.radius = BallRadius;
            Trigger(area, group);
            var picture = Picture(go, look.orb, new Vector2(BallRadius * 3.4f), SpellEffects.BallOrder);
            Tweens.Spin(0.5f).AddTo<TweenRotation>(picture.gameObject);
            look.crackle.Scaled(BallRadius).AddChild(go.transform, "Crackle");
            var ball = go.AddComponent<ElectricBall>();
            ball.speed = speed;
            ball.lifeDuration = life;
            ball.rg = rb;
            var hit = new GameObject("ElectricBallHit") { layer = layer };
            ball.effectHit = look.hit.Scaled(BallRadius).AddTo(hit);
            return go;
        });
    }

    /// <summary>
    /// A shadow clone trailing dark wisps: the spell book sets its <see cref="ShadowClone.target"/> and
    /// <see cref="ShadowClone.dame"/> and sends it with <see cref="ShadowClone.Launch"/>.
    /// </summary>
    public static ShadowClone Clone(Transform? parent, int layer, int group, float speed = CloneSpeed, float life = CloneLife)
    {
        var go = Root("ShadowClone", parent, layer);
        var rb = FlyingBody(go);
        var area = go.AddComponent<CapsuleCollider2D>();
        area.size = CloneHitSize;
        area.direction = CapsuleDirection2D.Vertical;
        Trigger(area, group);
        var picture = Picture(go, SpellArt.Clone, CloneSize, SpellEffects.CloneOrder);
        // See-through, like a shade of the fighter.
        picture.color = new Color(255, 255, 255, 200);
        SpellEffects.CloneTrail(go.transform, CloneSize);
        var clone = go.AddComponent<ShadowClone>();
        clone.thisTranform = go.transform;
        clone.speed = speed;
        clone.lifeDuration = life;
        clone.rgBody = rb;
        clone.picture = picture;
        return clone;
    }

    /// <summary>
    /// The shield's wave, a golden arc: the shield sets <see cref="ShieldWave.powerWeapon"/> and
    /// <see cref="ShieldWave.playerController"/>, puts it ahead of itself, activates it and calls <see cref="ShieldWave.OnShot"/>.
    /// </summary>
    public static ShieldWave Wave(Transform? parent, int layer, int group, float speed = WaveSpeed, float life = WaveLife)
    {
        var go = Root("ShieldWave", parent, layer);
        var rb = FlyingBody(go);
        var size = new Vector2(WaveHeight * 96f / 256f, WaveHeight);
        // The arc bulges forward from its ends to its front (the object's origin): the trigger spans that depth.
        float back = SpellArt.WaveDepth * size.X, front = 0.1f * size.X;
        var area = go.AddComponent<BoxCollider2D>();
        area.size = new Vector2(back + front, WaveHeight * 0.9f);
        area.offset = new Vector2((front - back) / 2f, 0f);
        Trigger(area, group);
        Picture(go, SpellArt.Wave, size, SpellEffects.WaveOrder);
        SpellEffects.WaveTrail(go.transform, WaveHeight);
        var wave = go.AddComponent<ShieldWave>();
        wave.rg = rb;
        wave.speed = speed;
        wave.lifeDuration = life;
        return wave;
    }

    /// <summary>
    /// A lightning strike: a bolt coming down from above onto the strike's origin, with a flash and sparks there, and a
    /// solid circle that hurts what it touches. The hammer sets <see cref="LighningThunder.dame"/>, turns and places it,
    /// activates it and switches it off again; it stays exactly where it is put.
    /// </summary>
    public static LighningThunder Strike(Transform? parent, int layer, int group)
    {
        var go = Root("LightningStrike", parent, layer);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.freezeRotation = true;
        var area = go.AddComponent<CircleCollider2D>();
        area.radius = StrikeRadius;
        area.density = 0f;
        area.collisionGroup = group;
        var bolt = Child(go, "Bolt");
        var picture = bolt.AddComponent<SpriteRenderer>();
        picture.sprite = SpellArt.Bolt;
        picture.size = new Vector2(BoltHeight / 4f, BoltHeight);
        picture.sortingOrder = SpellEffects.BoltOrder;
        SpellEffects.Flicker(bolt, 0.45f, 0.05f);
        var strike = go.AddComponent<LighningThunder>();
        strike.effect = SpellEffects.StrikeFlash(go.transform, StrikeRadius);
        strike.bolt = bolt.transform;
        return strike;
    }

    private static GameObject Root(string name, Transform? parent, int layer)
    {
        var go = new GameObject(name) { layer = layer, tag = "Bullet" };
        go.SetActive(false);
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    private static GameObject Child(GameObject parent, string name) => EffectParts.Object(name, parent.transform, Vector2.Zero);

    /// <summary>
    /// A light body that flies where its velocity takes it, untouched by gravity. Dynamic, not kinematic, so its trigger
    /// still meets a fighter whose parts are static (stunned or frozen).
    /// </summary>
    private static Rigidbody2D FlyingBody(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = 0.2f;
        rb.gravityScale = 0f;
        rb.freezeRotation = true;
        return rb;
    }

    private static void Trigger(Collider2D c, int group)
    {
        c.isTrigger = true;
        c.density = 0f;
        c.collisionGroup = group;
    }

    private static SpriteRenderer Picture(GameObject parent, string sprite, Vector2 size, int order)
    {
        var sr = Child(parent, "Picture").AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.sortingOrder = order;
        return sr;
    }
}
