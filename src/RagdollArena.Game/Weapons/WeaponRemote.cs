using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The remote: its skill only starts the cooldown (and counts as a skill used). The press still shows and sounds, so
/// the player sees that it went off: <see cref="effectSignal"/> plays and, except in a demonstration, the click sounds.
/// </summary>
public sealed class WeaponRemote : Weapon
{
    public ParticleEffect? effectSignal;

    protected override void OnDisable()
    {
        base.OnDisable();
        effectSignal?.Stop(clear: true);
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        effectSignal?.Play();
        if (playerController is { isDemo: false }) SoundController.Instance?.PlayEffectSound(skillSound);
    }
}
