using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Content.Weapons.Kinds.MeleeSkillParts;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The sword: its skill sets the blade on fire. A burning hit is worth two plain ones, so two clean hits in the fire
/// (one per 0.4 s grace time at the most) take 40 of a fighter's 100 health: an exchange won outright.
/// </summary>
public static class SwordKind
{
    //                                         value   what it does
    public const float BonusDame      = 2f;    // damage while burning: 10 becomes 20 (13 for a duel opponent's 6.5)
    public const float EffectDuration = 2.5f;  // real seconds of fire; with the 5 s cooldown it burns half the time

    // Per unit of the weapon's scale.
    private static readonly ParticleDef Embers = ParticleDef.Stream with
    {
        sortingOrder = OverFighter, emissionRate = 22f, lifetime = (0.3f, 0.7f), speed = (0.2f, 0.6f), spread = 70f, gravity = -0.6f,
        emitArea = new Vector2(0.12f, 0.12f), size = (0.32f, 0.06f), color = (ArtColors.FlameCore, ArtColors.Faded(ArtColors.FlameDark)),
    };

    public static Weapon Add(WeaponBuild b)
    {
        var sword = b.weapon.AddComponent<WeaponSword>();
        sword.bonusDame = BonusDame;
        sword.effectDuration = EffectDuration;
        sword.skillSound = SoundBank.Clip(MeleeSkillSounds.SwordFire);
        sword.effectFire = Fire(b);
        return sword;
    }

    // Flames behind the blade, a red-hot sheen on it and embers rising from three points along it.
    private static GameObject Fire(WeaponBuild b)
    {
        var fire = b.Child("Fire", Vector2.Zero);
        var size = MeleeSkillArt.SwordFireSize * b.scale;
        PictureChild(b, fire.transform, "Flames", Vector2.Zero, MeleeSkillArt.SwordFire, size, BehindWeapon);
        PictureChild(b, fire.transform, "Heat", Vector2.Zero, MeleeSkillArt.SwordHeat, size, OverWeapon);
        float tip = b.art.tipFromGrip.Y * b.scale;
        for (int i = 0; i < 3; i++)
            Embers.Scaled(b.scale).AddChild(fire.transform, $"Embers{i}", new Vector2(0f, tip * (0.4f + 0.25f * i)));
        fire.SetActive(false);
        return fire;
    }
}
