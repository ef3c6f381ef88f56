using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// A mover that shuttles along its waypoints, first to last and back, passing all between, by setting its body's
/// velocity. Any contact turns it round when <see cref="revertWhenHit"/>; a body part it meets takes <see cref="dame"/>.
/// </summary>
public sealed class TrapLooping : Behaviour, ICollisionReceiver
{
    /// <summary>Closer than this in x and in y, a waypoint counts as reached.</summary>
    public const float ReachDistance = 1f;

    public Transform?[] listPos = [];
    public Rigidbody2D? thisRigidbody;
    public float speed;
    /// <summary>0 or less: harmless.</summary>
    public float dame;
    public bool revertWhenHit;
    /// <summary>The waypoint it heads for; -1 and the number of waypoints mark a turn.</summary>
    public int nextPos = 1;
    public bool isRevert;

    public AudioClip? hitSound;

    private bool broken, turnedThisStep, soundedThisStep;

    protected override void Start()
    {
        if (listPos.Length == 0 || !Usable()) return;
        var start = Flat(listPos[0]!.position);
        if (thisRigidbody != null) thisRigidbody.position = start;
        else transform.position = new Vector3(start, transform.position.Z);
    }

    protected override void Update()
    {
        if (listPos.Length < 2 || thisRigidbody == null || broken) return;
        int n = nextPos;
        if (isRevert)
        {
            if (n < 0)
            {
                isRevert = false;
                nextPos = n + 2;
                return;
            }
            if (HeadFor(n)) nextPos--;
        }
        else
        {
            if (n >= listPos.Length)
            {
                isRevert = true;
                nextPos = n - 2;
                return;
            }
            if (HeadFor(n)) nextPos++;
        }
    }

    /// <summary>Sets the velocity towards waypoint <paramref name="n"/>; true when the mover is within reach of it.</summary>
    private bool HeadFor(int n)
    {
        if ((uint)n >= (uint)listPos.Length || !Usable()) return false;
        var target = Flat(listPos[n]!.position);
        var delta = target - thisRigidbody!.position;
        if (delta != Vector2.Zero) thisRigidbody.velocity = Vector2.Normalize(delta) * speed;
        var now = target - thisRigidbody.position;
        return MathF.Abs(now.X) < ReachDistance && MathF.Abs(now.Y) < ReachDistance;
    }

    protected override void FixedUpdate() => turnedThisStep = soundedThisStep = false;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // Several parts of one fighter often strike in the same step: they turn it once, not once each.
        if (revertWhenHit && !turnedThisStep)
        {
            turnedThisStep = true;
            nextPos += isRevert ? 1 : -1;
            isRevert = !isRevert;
        }
        if (dame <= 0f || !collision.collider.CompareTag(PlayerController.BodyTag)) return;
        var fighter = Body.Of(collision.collider)?._playerController;
        if (fighter == null) return;
        var at = collision.contactCount > 0 ? collision.GetContact(0).point : Flat(transform.position);
        fighter.OnGetDame(dame, at, true, null, false);
        if (hitSound == null || soundedThisStep) return;
        soundedThisStep = true;
        SoundController.Instance?.PlayEffectSound(hitSound);
    }

    private bool Usable()
    {
        foreach (var p in listPos)
        {
            if (p != null && !p.gameObject.isDestroyed) continue;
            if (!broken) Debug.LogWarning($"TrapLooping on '{name}' has a missing waypoint; it stays where it is.");
            broken = true;
            if (thisRigidbody != null) thisRigidbody.velocity = Vector2.Zero;
            return false;
        }
        return true;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
