using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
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

    private static readonly ParticleDef RingDef = ParticleDef.Flare with
    {
        sprite = EnemyStrikeArt.ShockRing, sortingOrder = RingOrder, playOnEnable = false, duration = 0.4f, lifetime = (0.4f, 0.4f),
        size = (0.2f * RingSize, RingSize), color = (Color.White, ArtColors.Faded(ArtColors.Spark)),
    };
    private static readonly ParticleDef FlashDef = ParticleDef.Flare with
    {
        sprite = SpellArt.BoltFlash, sortingOrder = RingOrder, duration = 0.3f, lifetime = (0.3f, 0.3f), size = (9f, 14f),
        color = (Color.White, ArtColors.Faded(EnemyStrikeArt.BoltGold)),
    };
    private static readonly ParticleDef SparksDef = ParticleDef.Burst with
    {
        sprite = SpellArt.Crackle, sortingOrder = SparkOrder, duration = 0.3f, burstCount = 24, spread = 220f, speed = (8f, 22f),
        gravity = 30f, drag = 1f, lifetime = (0.2f, 0.45f), size = (2.4f, 0.5f), spinMax = 360f,
        color = (EnemyStrikeArt.BoltCore, ArtColors.Faded(ArtColors.Electric)),
    };
    // Per unit of the weapon's scale.
    private static readonly ParticleDef CastDef = ParticleDef.Burst with
    {
        sprite = SpellArt.Crackle, sortingOrder = MeleeSkillParts.OverWeapon, playOnEnable = false, duration = 0.3f, burstCount = 14,
        emitArea = new Vector2(0.3f, 0.3f), speed = (1f, 3f), drag = 3f, lifetime = (0.2f, 0.4f), size = (0.35f, 0.08f), spinMax = 360f,
        color = (Color.White, ArtColors.Faded(ArtColors.Electric)),
    };

    /// <summary>
    /// The thunder, hung on the fighter's root (which stays put) rather than on the swinging hammer, so it stays where
    /// it strikes: the shock ring it plays, and the bolt with its flash and sparks, which play whenever the hammer shows the bolt.
    /// </summary>
    private static ParticleEffect Thunder(WeaponBuild b, out GameObject bolt)
    {
        int layer = b.layer;
        var root = new GameObject("ThunderStrike") { layer = layer };
        root.transform.SetParent(b.owner.transform, false);
        var ring = RingDef.AddTo(root);

        bolt = new GameObject("Bolt") { layer = layer };
        bolt.SetActive(false);
        bolt.transform.SetParent(root.transform, false);
        var picture = bolt.AddComponent<SpriteRenderer>();
        picture.sprite = EnemyStrikeArt.SkyBolt;
        picture.size = new Vector2(BoltHeight * 140f / 512f, BoltHeight);
        picture.sortingOrder = BoltOrder;
        SpellEffects.Flicker(bolt, 0.5f, 0.05f);
        FlashDef.AddChild(bolt.transform, "Flash");
        SparksDef.AddChild(bolt.transform, "Sparks");
        return ring;
    }

    /// <summary>Sparks bursting off the hammer's head as it calls the strike.</summary>
    private static ParticleEffect Cast(WeaponBuild b) =>
        CastDef.Scaled(b.scale).AddTo(b.Child("Cast", (b.art.tipFromGrip - new Vector2(0f, b.art.width * 0.4f)) * b.scale));
}
