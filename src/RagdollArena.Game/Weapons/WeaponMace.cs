using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The spiked mace: its skill fires its spikes along the aim, a shot with its own damage, and the mace shows its
/// picture without spikes (<see cref="maceWithoutSaw"/>) until the cooldown ends. Each change of picture shifts the
/// mace sideways by <see cref="deltaX"/>, for pictures whose grips are not in the same place.
/// </summary>
public sealed class WeaponMace : Weapon
{
    public Arrow? spikes;
    public string? maceWithSaw;
    public string? maceWithoutSaw;
    public SpriteRenderer? thisSpriteRenderer;
    public float deltaX = -0.55f;

    /// <summary>Shards thrown off the mace as its spikes fly.</summary>
    public ParticleEffect? skillEffect;

    protected override void Start()
    {
        base.Start();
        IsSkillReady += SetSprites;
        if (spikes == null) Debug.LogWarning($"Mace '{name}' has no spikes to fire.");
    }

    public void SetSprites(bool active)
    {
        var p = transform.localPosition;
        if (thisSpriteRenderer != null) thisSpriteRenderer.sprite = active ? maceWithSaw : maceWithoutSaw;
        transform.localPosition = new Vector3(active ? p.X - deltaX : p.X + deltaX, p.Y, 0f);
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Shooter.Play(playerController, skillSound);
        if (spikes != null) Shoot(spikes);
    }

    public void Shoot(Arrow arrow)
    {
        var aim = Shooter.Aim(playerController);
        Shooter.Flash(skillEffect, aim);
        Launch.Fire(arrow, transform.position, aim);
    }
}
