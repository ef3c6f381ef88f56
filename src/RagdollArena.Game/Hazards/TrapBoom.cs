using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// An explosive trap: a weapon, a shot or a body part entering its trigger sets off its <see cref="explotion"/> (which
/// hurts, pushes and switches itself off) and the trap vanishes; <see cref="countdownTime"/> seconds later it is back,
/// armed, with its blast at home. While gone it sets off nothing.
/// </summary>
public sealed class TrapBoom : Behaviour, ITriggerReceiver
{
    public const string BulletTag = Bomb.BulletTag;

    public Explotion? explotion;
    public SpriteRenderer? thisSprite;
    public Collider2D? thisCol;
    public float countdownTime;

    private WaitForSeconds? countdownTimeWait;

    /// <summary>Gone off and not yet re-armed.</summary>
    public bool isGone { get; private set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        // Several colliders may enter in one step: the first sets it off.
        if (isGone) return;
        if (!other.CompareTag(Weapon.WeaponTag) && !other.CompareTag(BulletTag) && !other.CompareTag(PlayerController.BodyTag)) return;
        isGone = true;
        if (thisSprite != null) thisSprite.enabled = false;
        if (thisCol != null) thisCol.enabled = false;
        explotion?.gameObject.SetActive(true);
        Run(ReArm());
    }

    private IEnumerator ReArm()
    {
        yield return WaitForSeconds.Kept(ref countdownTimeWait, countdownTime);
        Restore();
    }

    // Switched off while gone, it comes back armed rather than hidden for good.
    protected override void OnDisable()
    {
        if (isGone) Restore();
    }

    private void Restore()
    {
        isGone = false;
        if (thisCol != null) thisCol.enabled = true;
        if (thisSprite != null) thisSprite.enabled = true;
        if (explotion == null) return;
        explotion.transform.localPosition = Vector3.Zero;
        explotion.transform.localRotation = Quaternion.Identity;
    }
}
