using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The thunder hammer: a heavy hammer whose skill brings a bolt down from the sky onto the enemy, wherever it is, for
/// the hammer's own damage. It never misses, so it hits barely harder than a sword (11, pushing less than the war hammer)
/// and waits 8 s between strikes: about even with the sword in a duel.
/// </summary>
public static class ThunderHammerKind
{
    //                                            value   what it does
    public const float DistanceFindEnemy = 60f;   // world units; the search when no living enemy is known: half the arena
    public const float BoltDuration      = 0.35f; // seconds the bolt stands over the struck fighter
    public const float BoltHeight        = 80f;   // world units from the torso up: past the top of the view
    public const float RingSize          = 18f;   // world units across the shock ring at its widest
    // The strike's damage is the hammer's own (catalog), dealt once, with no hit effect but the thunder's.

    private const int BoltOrder = 28, SparkOrder = 30, RingOrder = 31;

    public static Weapon Add(WeaponBuild b)
    {
        var hammer = b.weapon.AddComponent<WeaponThunderHammer>();
        hammer.distanceFindEnemy = DistanceFindEnemy;
        hammer.boltDuration = BoltDuration;
        hammer.skillSound = SoundBank.Clip(EnemyStrikeSounds.Skyfall);
        hammer.effectThunder = Thunder(b, out var bolt);
        hammer.bolt = bolt;
        hammer.effectCast = Cast(b);
        return hammer;
    }

    /// <summary>
    /// The thunder, hung on the fighter's root (which stays put) rather than on the swinging hammer, so it stays where
    /// it strikes: the shock ring it plays, and the bolt with its flash and sparks, which play whenever the hammer shows the bolt.
    /// </summary>
    private static ParticleEffect Thunder(WeaponBuild b, out GameObject bolt)
    {
        int layer = b.layer;
        var root = new GameObject("ThunderStrike") { layer = layer };
        root.transform.SetParent(b.owner.transform, false);
        var ring = root.AddComponent<ParticleEffect>();
        ring.sprite = EnemyStrikeArt.ShockRing;
        ring.sortingOrder = RingOrder;
        ring.playOnEnable = false;
        ring.duration = 0.4f;
        ring.burstCount = 1;
        ring.speedMin = ring.speedMax = 0f;
        ring.sizeJitter = 0f;
        ring.lifetimeMin = ring.lifetimeMax = 0.4f;
        ring.startSize = 0.2f * RingSize;
        ring.endSize = RingSize;
        ring.startColor = Color.White;
        ring.endColor = ArtColors.Faded(ArtColors.Spark);

        bolt = new GameObject("Bolt") { layer = layer };
        bolt.SetActive(false);
        bolt.transform.SetParent(root.transform, false);
        var picture = bolt.AddComponent<SpriteRenderer>();
        picture.sprite = EnemyStrikeArt.SkyBolt;
        picture.size = new Vector2(BoltHeight * 140f / 512f, BoltHeight);
        picture.sortingOrder = BoltOrder;
        SpellEffects.Flicker(bolt, 0.5f, 0.05f);

        var flash = Effect(bolt, "Flash", SpellArt.BoltFlash, RingOrder);
        flash.burstCount = 1;
        flash.speedMin = flash.speedMax = 0f;
        flash.sizeJitter = 0f;
        flash.lifetimeMin = flash.lifetimeMax = 0.3f;
        flash.startSize = 9f;
        flash.endSize = 14f;
        flash.startColor = Color.White;
        flash.endColor = ArtColors.Faded(EnemyStrikeArt.BoltGold);

        var sparks = Effect(bolt, "Sparks", SpellArt.Crackle, SparkOrder);
        sparks.burstCount = 24;
        sparks.direction = 90f;
        sparks.spread = 220f;
        sparks.speedMin = 8f;
        sparks.speedMax = 22f;
        sparks.gravity = 30f;
        sparks.drag = 1f;
        sparks.lifetimeMin = 0.2f;
        sparks.lifetimeMax = 0.45f;
        sparks.startSize = 2.4f;
        sparks.endSize = 0.5f;
        sparks.spinMax = 360f;
        sparks.startColor = EnemyStrikeArt.BoltCore;
        sparks.endColor = ArtColors.Faded(ArtColors.Electric);
        return ring;
    }

    /// <summary>Sparks bursting off the hammer's head as it calls the strike.</summary>
    private static ParticleEffect Cast(WeaponBuild b)
    {
        var head = b.Child("Cast", (b.art.tipFromGrip - new Vector2(0f, b.art.width * 0.4f)) * b.scale);
        var fx = head.AddComponent<ParticleEffect>();
        fx.sprite = SpellArt.Crackle;
        fx.sortingOrder = MeleeSkillParts.OverWeapon;
        fx.playOnEnable = false;
        fx.duration = 0.3f;
        fx.burstCount = 14;
        fx.emitArea = new Vector2(0.3f, 0.3f) * b.scale;
        fx.speedMin = 1f * b.scale;
        fx.speedMax = 3f * b.scale;
        fx.drag = 3f;
        fx.lifetimeMin = 0.2f;
        fx.lifetimeMax = 0.4f;
        fx.startSize = 0.35f * b.scale;
        fx.endSize = 0.08f * b.scale;
        fx.spinMax = 360f;
        fx.startColor = Color.White;
        fx.endColor = ArtColors.Faded(ArtColors.Electric);
        return fx;
    }

    private static ParticleEffect Effect(GameObject parent, string name, string sprite, int order)
    {
        var go = new GameObject(name) { layer = parent.layer };
        go.transform.SetParent(parent.transform, false);
        var fx = go.AddComponent<ParticleEffect>();
        fx.sprite = sprite;
        fx.sortingOrder = order;
        fx.playOnEnable = true;
        fx.duration = 0.3f;
        return fx;
    }
}
