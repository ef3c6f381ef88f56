using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The blood katana: no skill to trigger; every hit the victim accepts gives its fighter half the damage back. In an
/// even trade of hits it outlasts a plain blade of the same damage by half again its health.
/// </summary>
public static class LifestealKatanaKind
{
    //                                      value   what it does
    public const float LifeSteal = 0.5f;    // share of the damage healed per accepted hit: 5 of its 10 (3.25 for an opponent's 6.5)

    public static Weapon Add(WeaponBuild b)
    {
        var katana = b.weapon.AddComponent<WeaponLifestealKatana>();
        katana.lifeSteal = LifeSteal;
        katana.effectLifeSteal = Heal(b);
        katana.healSound = SoundBank.Clip(BladeSkillSounds.KatanaHeal);
        return katana;
    }

    // Drops rising from below the torso up over the body, per unit of the fighter's scale.
    private static readonly ParticleDef HealDef = ParticleDef.Burst with
    {
        sprite = BladeSkillArt.HealDrop, sortingOrder = BladeSkillEffects.Order, playOnEnable = false, simulateInWorldSpace = false,
        burstCount = 10, duration = 1f, lifetime = (0.7f, 1f), spread = 50f, speed = (0.8f, 1.8f), emitArea = new Vector2(0.45f, 0.15f),
        gravity = -1.5f, drag = 1.5f, size = (0.6f, 0.3f), color = (Color.White, ArtColors.Faded(BladeSkillArt.HealLight)),
    };

    // The effect hangs on the torso and its drops move with it, so that a fighter leaping on after a hit keeps its heal around it.
    private static ParticleEffect Heal(WeaponBuild b)
    {
        var fx = BladeSkillEffects.Pooled(b, "LifeSteal", HealDef.Scaled(FighterArtSizes.FighterScale));
        if (b.owner.corpRigid != null) fx.transform.SetParent(b.owner.corpRigid.transform, false);
        return fx;
    }
}
