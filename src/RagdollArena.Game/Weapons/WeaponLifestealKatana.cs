using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A katana that gives its fighter a share of its damage back as health on every hit the victim accepts; a hit
/// refused in the victim's grace time heals nothing.
/// </summary>
public sealed class WeaponLifestealKatana : Weapon
{
    /// <summary>The heal effect plays this far below the torso, in world units.</summary>
    public static readonly Vector2 EffectDrop = new(0f, 5f);

    /// <summary>Share of the current damage healed per accepted hit.</summary>
    public float lifeSteal;
    public ParticleEffect? effectLifeSteal;
    /// <summary>Optional sound of a heal.</summary>
    public AudioClip? healSound;

    protected override void Start()
    {
        base.Start();
        IsDamed += GetLifesteal;
    }

    public void GetLifesteal()
    {
        var owner = playerController;
        if (owner == null) return;
        owner.OnGetHeal(Dame * lifeSteal);
        if (healSound != null) SoundController.Instance?.PlayEffectSound(healSound);
        var torso = owner.corpRigid;
        if (effectLifeSteal == null || torso == null) return;
        effectLifeSteal.transform.position = new Vector3(torso.position - EffectDrop, 0f);
        effectLifeSteal.gameObject.SetActive(true);
        effectLifeSteal.Play();
    }
}
