using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A scythe whose skill spins its fighter, aim locked, for the spin's length. The spin runs as the weapon's own
/// routine; putting the scythe away ends it at once and frees the aim. A fading ribbon follows the blade while it spins.
/// </summary>
public sealed class WeaponScythe : Weapon
{
    /// <summary>Optional ribbon drawn through the last positions of <see cref="trailPoint"/>, newest first.</summary>
    public LineRenderer? spinTrail;
    public Transform? trailPoint;

    private int trailFilled;
    private bool spinning;

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        var steering = playerController?.playerDirection;
        if (steering != null) Run(Spin(steering));
        SoundController.Instance?.PlayEffectSound(skillSound);
    }

    private IEnumerator Spin(PlayerDirection steering)
    {
        spinning = true;
        trailFilled = 0;
        if (spinTrail != null) spinTrail.enabled = true;
        yield return steering.RotateAround();
        StopTrail();
    }

    protected override void LateUpdate()
    {
        if (!spinning || spinTrail == null || trailPoint == null) return;
        int n = spinTrail.positionCount;
        if (n == 0) return;
        for (int i = Math.Min(trailFilled, n - 1); i > 0; i--) spinTrail.SetPosition(i, spinTrail.GetPosition(i - 1));
        var tip = trailPoint.position;
        spinTrail.SetPosition(0, tip);
        // Until the ribbon has a full history its tail waits at the newest point.
        if (trailFilled < n) trailFilled++;
        for (int i = trailFilled; i < n; i++) spinTrail.SetPosition(i, spinTrail.GetPosition(trailFilled - 1));
    }

    private void StopTrail()
    {
        spinning = false;
        if (spinTrail != null) spinTrail.enabled = false;
    }

    protected override void StopSkill()
    {
        if (spinning) playerController?.playerDirection?.StopRotate();
        StopTrail();
        StopAllCoroutines();
    }
}
