using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// A dropped freeze bomb: the first weapon, wall or body part it strikes stops it dead where it is and switches on
/// its <see cref="explotion"/> (the freezing cloud); <see cref="countdownTime"/> seconds later it is whole again and
/// switches itself off, back in its dropper's pool. Anything else it touches does nothing.
/// </summary>
public sealed class FreezeBomb : Behaviour, ICollisionReceiver
{
    public const string WallTag = Pied.GroundTag;

    public GameObject? explotion;
    public SpriteRenderer? thisSprite;
    public Collider2D? thisCol;
    public float countdownTime;
    public Rigidbody2D? thisRigit;
    public bool firstTime = true;
    public AudioClip? burstSound;

    private WaitForSeconds? countdownTimeWait;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!firstTime) return;
        var other = collision.collider;
        if (!other.CompareTag(Weapon.WeaponTag) && !other.CompareTag(WallTag) && !other.CompareTag(PlayerController.BodyTag)) return;
        firstTime = false;
        if (thisSprite != null) thisSprite.enabled = false;
        if (thisCol != null) thisCol.enabled = false;
        explotion?.SetActive(true);
        if (thisRigit != null) thisRigit.bodyType = RigidbodyType2D.Static;
        HazardCue.Play(burstSound);
        Run(Recover());
    }

    private IEnumerator Recover()
    {
        yield return WaitForSeconds.Kept(ref countdownTimeWait, countdownTime);
        Restore();
        gameObject.SetActive(false);
    }

    // A bomb switched off before it recovered (or whose cloud outlived it) must not come back spent or with its cloud on.
    protected override void OnDisable() => Restore();

    private void Restore()
    {
        firstTime = true;
        if (thisRigit != null && !thisRigit.isDestroyed) thisRigit.bodyType = RigidbodyType2D.Dynamic;
        if (thisCol != null) thisCol.enabled = true;
        if (thisSprite != null) thisSprite.enabled = true;
        if (explotion == null) return;
        explotion.transform.localPosition = Vector3.Zero;
        explotion.transform.localRotation = Quaternion.Identity;
        explotion.SetActive(false);
    }
}
