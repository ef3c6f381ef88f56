using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The magic wand: its skill throws three electric balls in a fan along the aim, with one skill sound after them.
/// While <see cref="isPosionReady"/>, the next body part it strikes is also poisoned: <see cref="posionDuration"/>
/// ticks of <see cref="damePosion"/>, one a second; the poison is ready again <see cref="posionCoundown"/> seconds later.
/// </summary>
public sealed class WeaponMagicWand : Weapon
{
    /// <summary>Seconds between two poison ticks.</summary>
    public const float PosionTick = 1f;

    public List<GameObject> ListBall = new();
    public Template? _electricBall;
    public Transform? ballParent;
    public float dameElectricBall;
    public float posionCoundown;
    public float damePosion;
    public float posionDuration;
    public bool isPosionReady = true;

    /// <summary>Shown at the wand's star while the poison is ready.</summary>
    public GameObject? posionReadyEffect;
    /// <summary>Moved to the struck point and played when the wand poisons; it lives outside the wand.</summary>
    public ParticleEffect? posionEffect;
    public AudioClip? posionSound;
    /// <summary>Glitter at the wand as the balls leave it.</summary>
    public ParticleEffect? skillEffect;

    private WaitForSeconds? posionWait;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_electricBall == null) Debug.LogWarning($"Magic wand '{name}' has no ball template; its skill throws nothing.");
        // A countdown cut short by a weapon change would otherwise leave the wand without its poison for good.
        isPosionReady = true;
        ShowPosionReady();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllCoroutines();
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
        Shooter.Play(playerController, skillSound);
    }

    public void OnShoot(ElectricBall ball, Vector2 dir)
    {
        ball.direction = dir;
        ball.dame = dameElectricBall;
        ball.transform.position = transform.position;
        ball.gameObject.SetActive(true);
        ball.OnShot();
    }

    /// <summary>The first ball that is not flying, else a new one.</summary>
    public ElectricBall GetBall() => Launch.Get<ElectricBall>(ListBall, _electricBall!, ballParent);

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        // A limp fighter's wand hurts no one, poison included.
        if (!isPosionReady || playerController is not { isAlive: true } || !collision.collider.CompareTag(BodyTag)) return;
        var body = Body.Of(collision.collider);
        if (body == null) return;
        isPosionReady = false;
        body.OnGetPosion(posionDuration, damePosion, PosionTick);
        ShowPosion(BlastHit.FirstPoint(collision, transform));
        ShowPosionReady();
        Run(PosionCoundown());
    }

    private IEnumerator PosionCoundown()
    {
        yield return WaitForSeconds.Kept(ref posionWait, posionCoundown);
        isPosionReady = true;
        ShowPosionReady();
    }

    private void ShowPosion(Vector2 at)
    {
        if (posionEffect != null)
        {
            posionEffect.transform.position = new Vector3(at, 0f);
            posionEffect.Play();
        }
        Shooter.Play(playerController, posionSound);
    }

    private void ShowPosionReady()
    {
        if (posionReadyEffect != null && posionReadyEffect.activeSelf != isPosionReady) posionReadyEffect.SetActive(isPosionReady);
    }
}
