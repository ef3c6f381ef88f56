using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Hazards;

/// <summary>The arrow launcher and the bomb droppers with their freeze and flash bombs.</summary>
public static partial class Traps
{
    /// <summary>What a dropper drops.</summary>
    public enum DroppedBomb { Freeze, Flash }

    //                                    value    what it does
    public const float LauncherSize = 4f;
    public const float ArrowDelay = 2.5f;     // seconds between arrows, after the first 3
    public const float ArrowDame = 8f;
    public const float DropDelay = 6f;        // seconds between bombs, after the first 3
    public const float BombRadius = 1.5f;
    public const float BombMass = 0.6f;
    public const float FreezeBombRecover = 3f; // seconds from going off to being back in the pool
    public const float FreezeBombCloud = 5.5f; // its cloud's radius...
    public const float FreezeBombCloudLife = 2.5f; // ...and life, inside the bomb's
    public const float FlashBurstSize = 3f;

    /// <summary>
    /// An arrow launcher at <paramref name="at"/> shooting along <paramref name="direction"/>: its first arrow 3 s after
    /// the fight starts, then one every <paramref name="delay"/> seconds, each of <paramref name="dame"/>. Arrows are
    /// made under <paramref name="parent"/> and set off barrels like any shot.
    /// </summary>
    public static TrapBullet ArrowLauncher(Transform parent, Vector2 at, Vector2 direction, float delay = ArrowDelay, float dame = ArrowDame)
    {
        direction = direction == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(direction);
        var go = Piece(parent, "ArrowLauncher", at, "Untagged", FightLayers.Hazard);
        go.transform.localEulerAngles = new Vector3(0f, 0f, Angle(direction));
        var sr = Picture(go, HazardArt.Launcher, new Vector2(LauncherSize), HazardEffects.TrapOrder + 1);
        // Seen from the other side, the launcher stays upright.
        if (direction.X < 0f) sr.flipY = true;
        // The arrow leaves the mouth whole, its tail clear of the launcher.
        var muzzle = EffectParts.Object("Muzzle", go.transform, new Vector2(LauncherSize / 2f + Projectiles.ArrowLength / 2f, 0f));
        var launcher = muzzle.AddComponent<TrapBullet>();
        launcher.direction = direction;
        launcher.delay = delay;
        launcher.Dame = dame;
        launcher.bulletTemplate = Projectiles.Arrow(FightLayers.Hazard, 0, dame);
        launcher.bulletParent = parent;
        launcher.skillSound = SoundBank.Clip(HazardSounds.Launch);
        launcher.muzzle = HazardEffects.Puff(go.transform, new Vector2(LauncherSize / 2f, 0f), Angle(direction));
        return launcher;
    }

    /// <summary>
    /// Drops <paramref name="kind"/> bombs from height <paramref name="posY"/> at random x in
    /// [<paramref name="minX"/>, <paramref name="maxX"/>] (world units): the first 3 s after the fight starts, then one
    /// every <paramref name="delay"/> seconds. The dropper itself is not seen.
    /// </summary>
    public static SpawnBomb BombDropper(Transform parent, float minX, float maxX, float posY, DroppedBomb kind, float delay = DropDelay)
    {
        var go = new GameObject(kind + "BombDropper");
        go.transform.SetParent(parent, false);
        var dropper = go.AddComponent<SpawnBomb>();
        dropper.minX = MathF.Min(minX, maxX);
        dropper.maxX = MathF.Max(minX, maxX);
        dropper.posY = posY;
        dropper.delaySpawn = delay;
        dropper.spawnTemplate = kind == DroppedBomb.Freeze ? FreezeBombTemplate() : FlashBombTemplate();
        return dropper;
    }

    /// <summary>The freeze bomb: it stops dead on the first wall, weapon or fighter it strikes and lets out a freezing cloud.</summary>
    public static Template FreezeBombTemplate() => new("FreezeBomb", () =>
    {
        var (go, rb, c, sr) = DroppedBody("FreezeBomb", HazardArt.FreezeBomb);
        var bomb = go.AddComponent<FreezeBomb>();
        var cloud = FreezeCloud(go.transform, Vector2.Zero, FreezeBombCloud, FreezeBombCloudLife);
        bomb.explotion = cloud.gameObject;
        bomb.thisSprite = sr;
        bomb.thisCol = c;
        bomb.thisRigit = rb;
        bomb.countdownTime = FreezeBombRecover;
        bomb.burstSound = SoundBank.Clip(HazardSounds.Shatter);
        return go;
    });

    /// <summary>The flash bomb: it bounces off fighters and flashes the screen white on its first wall.</summary>
    public static Template FlashBombTemplate() => new("FlashBomb", () =>
    {
        var (go, _, _, _) = DroppedBody("FlashBomb", HazardArt.FlashBomb);
        var bomb = go.AddComponent<BombFlash>();
        bomb.flashSound = SoundBank.Clip(HazardSounds.Zap);
        bomb.burstEffect = HazardEffects.FlashBurst(FlashBurstSize);
        return go;
    });

    private static (GameObject go, Rigidbody2D rb, Collider2D c, Engine.Rendering.SpriteRenderer sr) DroppedBody(string name, string sprite)
    {
        var go = new GameObject(name) { tag = Meteore.TrapTag, layer = FightLayers.Hazard };
        go.SetActive(false);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = BombMass;
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = BombRadius;
        c.bounciness = 0.3f;
        var sr = Picture(go, sprite, new Vector2(BombRadius * 2f * 96f / 76f), HazardEffects.TrapOrder + 2);
        // A bomb that leaves the arena is put away rather than falling for good.
        var bound = go.AddComponent<ArenaBound>();
        bound.min = Projectiles.ArenaMin;
        bound.max = Projectiles.ArenaMax;
        return (go, rb, c, sr);
    }
}
