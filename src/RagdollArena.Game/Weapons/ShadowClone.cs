using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A shadow copy of a fighter sent by the spell book. When switched on it takes aim at the point where its
/// <see cref="target"/> stands at that moment and flies there (and on past it) at <see cref="speed"/>; the first body
/// part it enters costs its fighter <see cref="dame"/> and ends the clone. A clone that meets nobody switches itself
/// off after <see cref="lifeDuration"/> seconds. Send it with <see cref="Launch"/>, which aims it afresh even when it
/// is still flying from the last skill.
/// </summary>
public sealed class ShadowClone : Behaviour, ITriggerReceiver
{
    public Transform? target;
    /// <summary>The point the clone aims from.</summary>
    public Transform? thisTranform;
    public float dame;
    public float speed;
    public Rigidbody2D? rgBody;
    /// <summary>Fixed at switch-on: from the clone to where its target stood.</summary>
    public Vector2 dir;
    public float lifeDuration;
    /// <summary>The clone's picture, turned to face the way it flies.</summary>
    public SpriteRenderer? picture;

    private readonly SwitchOffTimer life = new();

    /// <summary>
    /// Switches the clone off, puts it at <paramref name="position"/> and switches it on again, so that it aims at
    /// where its target stands now and its life starts over, whether or not it was still flying.
    /// </summary>
    public void Launch(Vector3 position)
    {
        gameObject.SetActive(false);
        transform.position = position;
        gameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (target == null)
        {
            Debug.LogWarning($"Shadow clone '{name}' was sent without a target; it stays where it is until its life ends.");
            dir = Vector2.Zero;
        }
        else
        {
            var from = (thisTranform ?? transform).position;
            dir = new Vector2(target.position.X - from.X, target.position.Y - from.Y);
        }
        if (picture != null && dir.X != 0f) picture.flipX = dir.X < 0f;
        if (rgBody != null) rgBody.velocity = Velocity();
        LifeTime();
    }

    private Vector2 Velocity() => PlayerDirection.Normalized(dir) * speed;

    protected override void FixedUpdate()
    {
        if (rgBody != null) rgBody.velocity = Velocity();
    }

    private void LifeTime() => life.Start(this, lifeDuration);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Weapon.BodyTag)) return;
        Body.Of(other)?.OnGetDame(dame, BlastHit.Flat(other.transform.position), true, null, BlastHit.ByPlayer1(gameObject));
        gameObject.SetActive(false);
    }
}
