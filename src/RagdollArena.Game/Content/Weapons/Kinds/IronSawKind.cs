using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Content.Weapons.Kinds.MeleeSkillParts;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The buzz saw: a disc on a shaft. The disc is a child of its own with a round collider, so when the skill grows it
/// to 1.8 times its size (radius 2.6 to 4.7 units) it reaches 2.1 units further and sweeps three times the area.
/// </summary>
public static class IronSawKind
{
    //                                         value  what it does
    public const float ActiveDuration = 4f;    // seconds the blade stays grown; the 5 s cooldown gives 80 % of the time
    // The growth (1.8 times) is the saw's own; baseScale is taken from the blade when the saw first updates.

    // Sparks flung off the rim (over the disc, which they leave behind), per unit of the weapon's scale.
    private static readonly ParticleDef Sparks = ParticleDef.Stream with
    {
        sprite = "spark", sortingOrder = OverFighter, emissionRate = 50f, lifetime = (0.15f, 0.35f), speed = (1f, 3f), gravity = 2f, drag = 2f,
        size = (0.4f, 0.06f), color = (ArtColors.FlameCore, ArtColors.Faded(ArtColors.FlameDark)),
    };

    public static Weapon Add(WeaponBuild b)
    {
        var saw = b.weapon.AddComponent<WeaponIronSaw>();
        saw.activeDuration = ActiveDuration;
        saw.skillSound = SoundBank.Clip(MeleeSkillSounds.BuzzSaw);
        var sr = b.weapon.GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = MachineWeaponArt.BuzzSawHandle;

        float hub = FromGrip(b, MachineWeaponArt.BuzzSawHubY);
        float radius = MachineWeaponArt.BuzzSawRadius / Ppu * b.scale;
        FitBox(b, -b.art.grip.Y * b.scale, hub - radius * 0.6f, 16f / Ppu * b.scale);

        var blade = b.Child("Saw", new Vector2(0f, hub));
        var bladeSize = Vector2.One * (MachineWeaponArt.BuzzSawBladeCanvas / Ppu * b.scale);
        Picture(blade, MachineWeaponArt.BuzzSawBlade, bladeSize, BehindWeapon);
        Blade<CircleCollider2D>(b, blade).radius = radius;
        saw.saw = blade.transform;
        saw.effect = Spin(b, blade, radius);
        return saw;
    }

    // Motion streaks over the disc (they grow with it) and sparks flung off its rim.
    private static GameObject Spin(WeaponBuild b, GameObject blade, float radius)
    {
        var effect = new GameObject("Spin") { layer = b.layer };
        effect.transform.SetParent(blade.transform, false);
        Picture(effect, MeleeSkillArt.SawBlur, Vector2.One * (MeleeSkillArt.SawBlurCanvas / Ppu * b.scale), BehindWeapon);
        (Sparks.Scaled(b.scale) with { emitArea = new Vector2(radius, radius) * 1.2f }).AddChild(effect.transform, "Sparks");
        effect.SetActive(false);
        return effect;
    }
}
