using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A grappling hook: the skill shoots it point first along the aim on its rope. It sticks to the first fighter,
/// weapon, wall or trap it strikes and pulls its fighter's torso there at <see cref="moveSpeed"/>; anything else it
/// strikes, a rope stretched past <see cref="maxDistance"/>, the torso arriving within 3 units, or 3 seconds from the
/// throw bring it back to the hand. The skill's cooldown runs even when the hook is out or the aim is empty and
/// nothing is thrown. Put away while out, it comes back to the hand and the pull ends.
/// </summary>
public sealed class WeaponHook : Weapon
{
    public const float ReturnSeconds = 3f, ArriveDistance = 3f;

    public FixedJoint2D? hingeJoint;
    public Rigidbody2D? hand;
    /// <summary>The rope's length.</summary>
    public float maxDistance;
    public float hookSpeed;
    public float moveSpeed;
    public LineRenderer? _trailRenderer;
    public bool onShot;
    public bool onMoveToTarget;
    public bool haveHook = true;
    public Vector2 targetPos;
    public AudioClip? hitSound;
    /// <summary>Played where the hook sticks.</summary>
    public ParticleEffect? stickEffect;

    private WaitForSeconds? returnWait;

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetHook();
    }

    protected override void StopSkill()
    {
        GetHookBack();
        ResetHook();
    }

    private void ResetHook()
    {
        haveHook = true;
        onShot = false;
        onMoveToTarget = false;
        ShowRope(false);
        if (hingeJoint != null) hingeJoint.enabled = true;
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        if (haveHook) Throw();
    }

    public void Throw()
    {
        var aim = playerController?.playerDirection?.direction ?? Vector2.Zero;
        if (aim == Vector2.Zero) return;
        SoundController.Instance?.PlayEffectSound(skillSound);
        Run(GetBackCou());
        if (rg != null) rg.freezeRotation = true;
        haveHook = false;
        ShowRope(true);
        onShot = true;
        if (hingeJoint != null) hingeJoint.enabled = false;
        HandHold.PointAlong(rg, aim);
        HandHold.Throw(rg, hingeJoint, aim, hookSpeed);
    }

    private IEnumerator GetBackCou()
    {
        yield return returnWait ??= new WaitForSeconds(ReturnSeconds);
        GetHookBack();
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        if (!onShot || haveHook || rg == null) return;
        if (HandHold.Reacts(collision.collider, traps: true))
        {
            // Stuck already: what brushes against it later neither moves it nor clanks again.
            if (onMoveToTarget) return;
            SoundController.Instance?.PlayEffectSound(hitSound);
            stickEffect?.Play();
            MoveToTarget(rg.position);
        }
        else GetHookBack();
    }

    public void MoveToTarget(Vector2 targetPos)
    {
        if (rg != null) rg.bodyType = RigidbodyType2D.Static;
        this.targetPos = targetPos;
        onMoveToTarget = true;
    }

    protected override void Update()
    {
        base.Update();
        if (onShot && HandHold.FromHand(this, hingeJoint, hand) > maxDistance) GetHookBack();
        if (!onMoveToTarget) return;
        var torso = playerController?.corpRigid;
        if (torso == null)
        {
            GetHookBack();
            return;
        }
        var c = torso.position;
        if (Vector2.Distance(targetPos, c) > ArriveDistance) torso.velocity = PlayerDirection.Normalized(targetPos - c) * moveSpeed;
        else GetHookBack();
    }

    public void GetHookBack()
    {
        if (haveHook) return;
        StopAllCoroutines();
        haveHook = true;
        onShot = false;
        if (rg != null)
        {
            rg.freezeRotation = false;
            rg.bodyType = RigidbodyType2D.Dynamic;
        }
        onMoveToTarget = false;
        ShowRope(false);
        HandHold.BackInHand(this, rg, hingeJoint, hand);
    }

    private void ShowRope(bool shown)
    {
        var rope = _trailRenderer?.gameObject;
        if (rope != null && rope.activeSelf != shown) rope.SetActive(shown);
    }
}
