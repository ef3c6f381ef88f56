using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The electric sword: its skill throws three electric balls from the sword in a fan along the aim (−10°, 0°, +10°),
/// each worth <see cref="dameElectricBall"/>, with the skill sound once per ball.
/// </summary>
public sealed class WeaponElectricSword : Weapon
{
    public Template? _electricBall;
    public float dameElectricBall;
    public Transform? ballParent;
    public List<GameObject> ListBall = new();

    /// <summary>Sparks along the blade as the balls leave it.</summary>
    public ParticleEffect? skillEffect;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_electricBall == null) Debug.LogWarning($"Electric sword '{name}' has no ball template; its skill throws nothing.");
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Skill();
    }

    public void Skill()
    {
        if (_electricBall == null) return;
        var a = Shooter.Aim(playerController);
        Shooter.Flash(skillEffect, a);
        foreach (float turn in Launch.ThreeFan) OnShoot(GetBall(), Launch.Fan(a, turn));
    }

    public void OnShoot(ElectricBall ball, Vector2 dir)
    {
        Shooter.Play(playerController, skillSound);
        ball.direction = dir;
        ball.dame = dameElectricBall;
        ball.transform.position = transform.position;
        ball.gameObject.SetActive(true);
        ball.OnShot();
    }

    /// <summary>The first ball that is not flying, else a new one.</summary>
    public ElectricBall GetBall() => Launch.Get<ElectricBall>(ListBall, _electricBall!, ballParent);
}
