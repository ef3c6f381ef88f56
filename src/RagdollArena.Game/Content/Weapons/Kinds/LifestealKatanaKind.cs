using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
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

    // Drops rising from below the torso up over the body. The effect hangs on the torso and its drops move with it, so
    // that a fighter leaping on after a hit keeps its heal around it.
    private static ParticleEffect Heal(WeaponBuild b)
    {
        const float s = FighterArtSizes.FighterScale;
        var fx = BladeSkillEffects.Pooled(b, "LifeSteal", BladeSkillArt.HealDrop);
        if (b.owner.corpRigid != null) fx.transform.SetParent(b.owner.corpRigid.transform, false);
        fx.simulateInWorldSpace = false;
        fx.burstCount = 10;
        fx.duration = 1f;
        fx.lifetimeMin = 0.7f;
        fx.lifetimeMax = 1f;
        fx.direction = 90f;
        fx.spread = 50f;
        fx.speedMin = 0.8f * s;
        fx.speedMax = 1.8f * s;
        fx.emitArea = new Vector2(0.45f, 0.15f) * s;
        fx.gravity = -1.5f * s;
        fx.drag = 1.5f;
        fx.startSize = 0.6f * s;
        fx.endSize = 0.3f * s;
        fx.startColor = Color.White;
        fx.endColor = ArtColors.Faded(BladeSkillArt.HealLight);
        return fx;
    }
}
