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
/// The battle axe: its skill throws the whole ragdoll up at <see cref="speed"/>, dives it down after a second and
/// slams <see cref="axeAoe"/> into the ground below the axe at the first body, wall or weapon it meets, leap or dive.
/// Meanwhile the aim is locked straight down, so the hand carries the axe, held flat, under the fighter; the fighter
/// moves only sideways. Held flat, the axe cannot reach the ground under the fighter's own feet, so the fighter's
/// landing on the arena slams too. A dive that meets nothing it slams on gives up <see cref="GiveUpSeconds"/> after it
/// starts; put away in mid-skill (or its fighter dead), the axe lets go of all of it at once.
/// </summary>
public sealed class WeaponAxe : Weapon
{
    public const string WallTag = Pied.GroundTag;
    public const float LeapSeconds = 1f, GiveUpSeconds = 2f;
    /// <summary>How far below the axe the slam goes off.</summary>
    public const float SlamDepth = 4f;
    public static readonly Vector3 SkillRotation = new(0f, 0f, -90f);
    private static readonly Vector2 Down = new(0f, -1f);

    public float speed;
    public bool isActiveSkill;
    /// <summary>The slam's blast; it must lie outside the axe's own body, or the axe would strike with the blast too.</summary>
    public Explotion? axeAoe;
    public AudioClip? jumpSound;
    /// <summary>Optional streak behind the axe while the skill is under way.</summary>
    public ParticleEffect? effectLeap;

    private Coroutine? skill;
    private Action? landed;
    private WaitForSeconds? leapSecondsWait, giveUpSecondsWait;

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        if (skill != null) StopCoroutine(skill);
        skill = StartCoroutine(Skill());
    }

    private IEnumerator Skill()
    {
        var steer = playerController?.playerDirection;
        if (steer != null)
        {
            steer.direction = Vector2.Zero;
            steer.lockDirection = true;
            steer.direction = Down;
            steer.looseHand = true;
        }
        isActiveSkill = true;
        Feet(true);
        transform.localEulerAngles = SkillRotation;
        if (rg != null) rg.freezeRotation = true;
        effectLeap?.Play();
        SetVelocity(new Vector2(0f, speed));
        SoundController.Instance?.PlayEffectSound(jumpSound);
        yield return WaitForSeconds.Kept(ref leapSecondsWait, LeapSeconds);

        if (steer != null) steer.direction = Down;
        SetVelocity(new Vector2(0f, -speed));
        yield return WaitForSeconds.Kept(ref giveUpSecondsWait, GiveUpSeconds);
        // Dived onto something it does not slam on (an untagged platform): the fighter is not left locked.
        if (isActiveSkill) EndSkill();
        skill = null;
    }

    // The computer's steering decides on its own once a second and does not heed the lock. While the skill is under
    // way the aim stays straight down, the hand loose (held firm against the frozen axe it would lift the whole ragdoll
    // off), and the fighter moves only sideways, so that the leap and the dive alone set its height.
    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (isActiveSkill) HoldCourse();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (isActiveSkill) HoldCourse();
    }

    private void HoldCourse()
    {
        var steer = playerController?.playerDirection;
        if (steer == null) return;
        steer.direction = Down;
        steer.moveDir = new Vector2(steer.moveDir.X, 0f);
    }

    private void SetVelocity(Vector2 v)
    {
        var parts = playerController?.listRg;
        if (parts == null) return;
        foreach (var part in parts)
            if (part != null && !part.isDestroyed && part.bodyType == RigidbodyType2D.Dynamic) part.velocity = v;
    }

    /// <summary>Hears the fighter's feet come down (true) or no longer (false).</summary>
    private void Feet(bool listen)
    {
        landed ??= Landed;
        foreach (var foot in playerController?.legs ?? [])
        {
            foot.Landed -= landed;
            if (listen) foot.Landed += landed;
        }
    }

    private void Landed()
    {
        if (isActiveSkill && playerController is { isAlive: true }) Kaboom();
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        if (!isActiveSkill || playerController is not { isAlive: true }) return;
        var other = collision.collider;
        if (other.CompareTag(BodyTag) || other.CompareTag(WallTag) || other.CompareTag(WeaponTag)) Kaboom();
    }

    public void Kaboom()
    {
        SoundController.Instance?.PlayEffectSound(skillSound);
        EndSkill();
        if (axeAoe == null) return;
        var at = transform.position;
        var blast = axeAoe.gameObject;
        // A blast still showing from the last slam starts over where this one goes off.
        blast.SetActive(false);
        blast.transform.position = new Vector3(at.X, at.Y - SlamDepth, 0f);
        axeAoe.dame = Dame;
        blast.SetActive(true);
    }

    /// <summary>The aim unlocked, the axe free to turn, the skill over.</summary>
    private void EndSkill()
    {
        isActiveSkill = false;
        Feet(false);
        var steer = playerController?.playerDirection;
        if (steer != null)
        {
            steer.lockDirection = false;
            steer.looseHand = false;
        }
        if (rg != null && !rg.isDestroyed) rg.freezeRotation = false;
        effectLeap?.Stop();
    }

    // Put away, even in mid-leap: the fighter's aim is free and the axe turns again; taken out, it starts clean.
    protected override void StopSkill()
    {
        StopAllCoroutines();
        skill = null;
        EndSkill();
    }
}
