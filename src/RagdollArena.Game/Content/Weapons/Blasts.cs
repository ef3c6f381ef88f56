using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>
/// One-call builders of the blasts, flames, the delayed bomb and the meteor, each with its picture, effects and sound,
/// for the weapons and hazards that use them. A blast built under a parent lies on the parent's layer (player 1's
/// layer credits player 1, except for the explosion) and its collider joins the rigid body above it, so that body's
/// own contact handling sees the blast's contacts too; the owner's collision group keeps it off the owner's fighter.
/// Sizes are world units.
/// </summary>
public static class Blasts
{
    /// <summary>A meteor's radius, mass and the speed each fall starts at.</summary>
    public const float MeteorRadius = 2.6f, MeteorMass = 3f;
    public static readonly Vector2 MeteorFallVelocity = new(6f, -40f);

    /// <summary>
    /// An area blast, inactive at the parent's origin: the owner sets its <see cref="Explotion.dame"/> if needed, puts it
    /// where it goes off and activates it. <paramref name="needCheck"/>: explosive traps count for the
    /// survival mission, weapons' own blasts do not.
    /// </summary>
    public static Explotion Explosion(GameObject parent, float radius, float dame, bool needCheck, int group = 0)
    {
        var go = Child(parent, "Explosion", Vector2.Zero);
        go.SetActive(false);
        Circle(go, radius, false, group);
        var blast = go.AddComponent<Explotion>();
        blast.dame = dame;
        blast.needCheck = needCheck;
        blast.explotionSound = SoundBank.Clip(BlastSounds.Boom);
        blast.explotionEffect = BlastEffects.Explosion(go.transform, radius);
        return blast;
    }

    /// <summary>A plain damage area (1.5 × <paramref name="dame"/>), inactive, with a swelling shock ring; the owner plays its own sound.</summary>
    public static AxeAoe AxeArea(GameObject parent, float radius, float dame, int group = 0)
    {
        var go = Child(parent, "DamageArea", Vector2.Zero);
        go.SetActive(false);
        Circle(go, radius, false, group);
        var area = go.AddComponent<AxeAoe>();
        area.dame = dame;
        BlastEffects.Shock(go.transform, radius);
        return area;
    }

    /// <summary>
    /// A fire ring around the parent's origin, on but unlit: <see cref="FlammeShield.StartActive"/> lights it for
    /// <paramref name="duration"/> seconds, pulsing at once. Its flames and pulses are its look; the owner plays
    /// <see cref="FireSound"/>.
    /// </summary>
    public static FlammeShield FireRing(GameObject parent, float radius, float dame, float duration, int group = 0)
    {
        var go = Child(parent, "FireRing", Vector2.Zero);
        var area = Circle(go, radius, true, group);
        area.enabled = false;
        var sprite = Child(go, "Ring", Vector2.Zero);
        sprite.SetActive(false);
        var sr = sprite.AddComponent<SpriteRenderer>();
        sr.sprite = BlastArt.FireRing;
        sr.size = new Vector2(radius * 2.3f);
        sr.sortingOrder = BlastEffects.FireOrder;
        Tweens.Spin(2.5f).AddTo<TweenRotation>(sprite);
        BlastEffects.RingFlames(sprite.transform, radius);
        var ring = go.AddComponent<FlammeShield>();
        ring.duration = duration;
        ring.dame = dame;
        ring.thisColl = area;
        ring.thisSprite = sprite;
        ring.timeDelay = 0f;
        ring.pulseEffect = BlastEffects.RingPulse(go.transform, radius);
        return ring;
    }

    /// <summary>The flame sound, for the owners of fire rings and flames to play.</summary>
    public static AudioClip? FireSound => SoundBank.Clip(BlastSounds.FireRoar);

    /// <summary>
    /// A flame along the parent's +y from <paramref name="local"/>, <paramref name="length"/> long, inactive: it burns
    /// while the owner keeps it active. <paramref name="jet"/> is its look per unit (<see cref="BlastEffects.Jet"/> by default).
    /// </summary>
    public static Flamme Flame(GameObject parent, Vector2 local, float length, float width, float dame, int group = 0,
        ParticleDef? jet = null)
    {
        var go = Child(parent, "Flame", local);
        go.SetActive(false);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, length);
        box.offset = new Vector2(0f, length / 2f);
        box.isTrigger = true;
        box.density = 0f;
        box.collisionGroup = group;
        var flame = go.AddComponent<Flamme>();
        flame.dame = dame;
        flame.jet = BlastEffects.FlameJet(go.transform, jet ?? BlastEffects.Jet, length, width);
        return flame;
    }

    /// <summary>
    /// A round bomb (tagged "Trap", a dynamic body resting where it is put) that goes off <paramref name="delayTime"/>
    /// seconds after it is activated, built inactive: its blast is a flame that swells from inside the bomb to
    /// <paramref name="radius"/> and burns for the half second the bomb has left.
    /// </summary>
    public static BombDelay DelayedBomb(Transform? parent, Vector2 position, int layer, float radius, float dame, float delayTime,
        int group = 0)
    {
        const float body = 1.3f, core = 0.1f;
        var go = new GameObject("DelayedBomb") { layer = layer, tag = Meteore.TrapTag };
        go.SetActive(false);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(position, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = 1f;
        Circle(go, body, false, group).density = 1f;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = BlastArt.Bomb;
        sr.size = new Vector2(body * 2.7f);
        sr.sortingOrder = BlastEffects.GroundOrder;
        BlastEffects.FuseSpark(go.transform, new Vector2(0.55f, 1.35f) * body, body);

        var blastObject = Child(go, "Blast", Vector2.Zero);
        Circle(blastObject, core, true, group);
        blastObject.AddComponent<Flamme>().dame = dame;
        var flash = blastObject.AddComponent<SpriteRenderer>();
        flash.sprite = BlastArt.Flash;
        flash.size = new Vector2(core * 2.2f);
        // Under the bomb's picture until the bomb goes off and hides it.
        flash.sortingOrder = BlastEffects.GroundOrder - 1;
        var grow = new TweenDef<Vector3>(Vector3.One, new Vector3(radius / core, radius / core, 1f), 0.18f) { curve = Easing.EaseOut, playing = false }
            .AddTo<TweenScale>(blastObject);

        var bomb = go.AddComponent<BombDelay>();
        bomb.effect = BlastEffects.FireBall(go.transform, radius, false);
        bomb.colliderScale = grow;
        bomb.dame = dame;
        bomb.delayTime = delayTime;
        bomb.bombSprite = sr;
        bomb.kaboomSound = SoundBank.Clip(BlastSounds.Kaboom);
        return bomb;
    }

    /// <summary>
    /// The meteor of a rain, for one owner: copies lie on <paramref name="layer"/> (player 1's layer credits player 1)
    /// and in the owner's collision <paramref name="group"/>, so they never strike their own fighter. Built inactive;
    /// each copy brings its own landing effect.
    /// </summary>
    public static Template Meteor(int layer, int group, float dame, int life) => new("Meteor", () =>
    {
        var go = new GameObject("Meteor") { layer = layer };
        go.SetActive(false);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = MeteorMass;
        Circle(go, MeteorRadius, false, group).density = 1f;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = BlastArt.Meteor;
        // The rock fills the middle of its picture; the rest is glow.
        sr.size = new Vector2(MeteorRadius * 3.1f);
        sr.sortingOrder = BlastEffects.MeteorOrder;
        BlastEffects.MeteorTrail(go.transform, MeteorRadius);
        var meteor = go.AddComponent<Meteore>();
        meteor.dame = dame;
        meteor.delayDisable = life;
        meteor.rg = rb;
        meteor.fallVelocity = MeteorFallVelocity;
        meteor.impactEffect = BlastEffects.MeteorImpact(MeteorRadius * 2.2f);
        meteor.impactSound = SoundBank.Clip(BlastSounds.MeteorImpact);
        return go;
    });

    private static GameObject Child(GameObject parent, string name, Vector2 local) => EffectParts.Object(name, parent.transform, local);

    /// <summary>A circle that adds no mass to the body it joins unless the caller gives it density.</summary>
    private static CircleCollider2D Circle(GameObject go, float radius, bool trigger, int group)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = trigger;
        c.density = 0f;
        c.collisionGroup = group;
        return c;
    }
}
