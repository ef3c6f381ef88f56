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
/// A fire shield: the skill throws it face first along the aim, without turning. It comes back as the boomerang does
/// (turning back from a fighter, a weapon, a wall or <see cref="maxDistance"/>, snapping back after
/// <see cref="maxTimeCallBack"/>) and, caught, lights its fire ring unless the ring was lit less than
/// <see cref="coundownFlammeShield"/> seconds ago. Put away while out, it comes back to the hand, and taken out again
/// its ring is ready.
/// </summary>
public sealed class WeaponFlammeShield : Weapon
{
    public FixedJoint2D? hingeJoint;
    public Rigidbody2D? hand;
    public float maxDistance;
    /// <summary>The throw's impulse, and the return's.</summary>
    public float speed;
    public float maxTimeCallBack;
    public FlammeShield? flammeShield;
    public float coundownFlammeShield;
    public float currentTimeCallBack;
    public bool isBack;
    public bool isFlammeShieldReady = true;
    public AudioClip? flameSound;
    public bool onThrow;
    /// <summary>Streams behind the shield while it is out.</summary>
    public ParticleEffect? trail;

    private WaitForSeconds? coundownFlammeShieldWait;

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetFlight();
    }

    protected override void StopSkill()
    {
        StopAllCoroutines();
        if (onThrow || isBack) HandHold.BackInHand(this, rg, hingeJoint, hand);
        ResetFlight();
        isFlammeShieldReady = true;
        flammeShield?.PutOut();
    }

    private void ResetFlight()
    {
        isBack = false;
        onThrow = false;
        currentTimeCallBack = 0f;
        if (rg != null) rg.freezeRotation = false;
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
        if (hingeJoint != null) hingeJoint.enabled = false;
        HandHold.PointAlong(rg, aim);
        if (rg != null) rg.freezeRotation = true;
        HandHold.Throw(rg, hingeJoint, aim, speed);
        currentTimeCallBack = 0f;
        onThrow = true;
        trail?.Play();
    }

    protected override void Update()
    {
        base.Update();
        if (rg == null) return;
        float dist = HandHold.FromHand(this, hingeJoint, hand);
        if (onThrow)
        {
            currentTimeCallBack += Time.deltaTime;
            if (currentTimeCallBack > maxTimeCallBack) GetShieldBack();
            if (dist > maxDistance) StartGetBack();
        }
        if (dist < HandHold.CatchDistance && isBack) GetShieldBack();
    }

    public void StartGetBack()
    {
        HandHold.CallBack(this, rg, hingeJoint, hand, speed);
        isBack = true;
    }

    public void GetShieldBack()
    {
        if (rg != null) rg.freezeRotation = false;
        HandHold.BackInHand(this, rg, hingeJoint, hand);
        isBack = false;
        onThrow = false;
        trail?.Stop();
        FlammeShieldActive();
    }

    public void FlammeShieldActive()
    {
        if (!isFlammeShieldReady) return;
        SoundController.Instance?.PlayEffectSound(flameSound);
        isFlammeShieldReady = false;
        Run(FlammeShieldCoundown());
        flammeShield?.StartActive();
    }

    private IEnumerator FlammeShieldCoundown()
    {
        yield return WaitForSeconds.Kept(ref coundownFlammeShieldWait, coundownFlammeShield);
        isFlammeShieldReady = true;
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        if (onThrow && HandHold.Reacts(collision.collider, traps: false)) StartGetBack();
    }
}
