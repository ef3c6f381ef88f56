using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The area blast of rockets, the axe's slam and explosive traps. Switched on by its owner, it hurts every body part
/// its collider starts touching and pushes that fighter's torso away from the blast, once per part (the push comes
/// even when the grace time refuses the damage), then switches itself off after <see cref="Life"/> seconds. Its
/// damage never counts as player 1's. In survival a blast that <see cref="needCheck"/> counts for the daily
/// "destroy two TNT" mission.
/// </summary>
public sealed class Explotion : Behaviour, ICollisionReceiver
{
    public const float Life = 0.5f, Push = 1000f;

    public float dame;
    public bool isActive;
    public GameObject? explotionEffect;
    public bool needCheck = true;
    public AudioClip? explotionSound;

    private readonly SwitchOffTimer life = new();

    protected override void OnEnable()
    {
        if (needCheck && FightMode.current.countsSurvivalQuests)
            Prefs.SetInt(StaticString.DestroyTwoTNTMission, Help.AddClamped(Prefs.GetInt(StaticString.DestroyTwoTNTMission), 1));
        isActive = true;
        explotionEffect?.SetActive(true);
        if (explotionSound != null) SoundController.Instance?.PlayEffectSound(explotionSound);
        DisableCou();
    }

    protected override void OnDisable() => explotionEffect?.SetActive(false);

    private void DisableCou() => life.Start(this, Life);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var fighter = BlastHit.FighterOf(collision.collider);
        if (fighter == null) return;
        var point = BlastHit.FirstPoint(collision, transform);
        fighter.OnGetDame(dame, point, true, null, false);
        var away = new Vector3(point, 0f) - transform.position;
        if (away.LengthSquared() < 1e-12f) return;
        away.Normalize();
        fighter.corpRigid?.AddForce(new Vector2(away.X, away.Y) * Push);
    }
}
