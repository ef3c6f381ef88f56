using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A boomerang: the skill throws it spinning along the aim. It turns back when it strikes a fighter, a weapon or a
/// wall, or when it is <see cref="maxDistance"/> from the hand, and is caught within 3 units of the hand; after
/// <see cref="maxTimeCallBack"/> seconds out it snaps back wherever it is. A held one that strikes something is
/// caught again at once. Put away while out, it comes back to the hand, so it is taken out again ready to throw.
/// </summary>
public sealed class WeaponBoomerang : Weapon
{
    /// <summary>Degrees per second while out.</summary>
    public float rotateSpeed;
    public FixedJoint2D? hingeJoint;
    public Rigidbody2D? hand;
    public float maxDistance;
    /// <summary>The throw's impulse, and the return's.</summary>
    public float speed;
    public float maxTimeCallBack;
    public float currentTimeCallBack;
    public bool isBack;
    public bool autoRotate;
    public AudioClip? startSound;
    /// <summary>Streams behind the boomerang while it is out.</summary>
    public ParticleEffect? trail;

    protected override void Start()
    {
        base.Start();
        SoundController.Instance?.PlayEffectSound(startSound);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetFlight();
    }

    protected override void StopSkill()
    {
        StopAllCoroutines();
        if (autoRotate || isBack) HandHold.BackInHand(this, rg, hingeJoint, hand);
        ResetFlight();
    }

    private void ResetFlight()
    {
        isBack = false;
        autoRotate = false;
        currentTimeCallBack = 0f;
        if (hingeJoint != null) hingeJoint.enabled = true;
        trail?.Stop();
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Throw();
    }

    public void Throw()
    {
        SoundController.Instance?.PlayEffectSound(skillSound);
        var aim = playerController?.playerDirection?.direction ?? Vector2.Zero;
        HandHold.Throw(rg, hingeJoint, aim, speed);
        currentTimeCallBack = 0f;
        autoRotate = true;
        trail?.Play();
    }

    protected override void Update()
    {
        base.Update();
        if (rg == null) return;
        float dist = HandHold.FromHand(this, hingeJoint, hand);
        if (autoRotate)
        {
            currentTimeCallBack += Time.deltaTime;
            if (currentTimeCallBack > maxTimeCallBack) GetBommerangBack();
            // Spun by its own turning speed rather than a queued turn, which could outlive a snap back and wrench
            // the hand round; snapped back just now, it is held again and does not spin.
            if (autoRotate) rg.angularVelocity = rotateSpeed;
            if (dist > maxDistance) StartGetBack();
        }
        if (dist < HandHold.CatchDistance && isBack) GetBommerangBack();
    }

    public void StartGetBack()
    {
        HandHold.CallBack(this, rg, hingeJoint, hand, speed);
        isBack = true;
    }

    public void GetBommerangBack()
    {
        HandHold.BackInHand(this, rg, hingeJoint, hand);
        isBack = false;
        autoRotate = false;
        trail?.Stop();
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        if (HandHold.Reacts(collision.collider, traps: false)) StartGetBack();
    }
}
