using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The shield's wave: it flies straight along its local x axis and passes through everything, pushing the fighter of
/// every body part it enters away from the wave with 2 × <see cref="powerWeapon"/> (whoever that fighter is); it hurts
/// no one and switches itself off after <see cref="lifeDuration"/> seconds.
/// </summary>
public sealed class ShieldWave : Behaviour, ITriggerReceiver
{
    public const float PushFactor = 2f;

    /// <summary>Set by the shield at each launch.</summary>
    public float powerWeapon;
    /// <summary>The shield's fighter, set at each launch.</summary>
    public PlayerController? playerController;
    public Rigidbody2D? rg;
    public float speed;
    public float lifeDuration;

    private readonly SwitchOffTimer life = new();

    protected override void OnEnable() => ActiveDuration();

    /// <summary>Launches along <paramref name="direction"/>; a zero direction switches the wave off instead.</summary>
    public void OnShot(Vector2 direction)
    {
        if (direction.LengthSquared() < 1e-10f)
        {
            gameObject.SetActive(false);
            return;
        }
        transform.eulerAngles = new Vector3(0f, 0f, MathHelper.ToDegrees(MathF.Atan2(direction.Y, direction.X)));
        if (rg != null) rg.velocity = Vector2.Normalize(direction) * speed;
    }

    private void ActiveDuration() => life.Start(this, lifeDuration);

    public void OnTriggerEnter2D(Collider2D other)
    {
        var torso = BlastHit.FighterOf(other)?.corpRigid;
        if (torso == null) return;
        var away = PlayerDirection.Normalized(torso.position - BlastHit.Flat(transform.position));
        torso.AddForce(away * powerWeapon * PushFactor);
    }
}
