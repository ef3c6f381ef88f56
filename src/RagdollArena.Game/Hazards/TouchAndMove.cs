using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// A platform that rises (<see cref="isMoveUp"/>) or sinks at <see cref="speed"/> while a body part touches it; it
/// stops as soon as any touching body part leaves, even if others still touch. On a kinematic body it moves by
/// velocity, step by step, so what stands on it rides along; otherwise its position moves frame by frame.
/// </summary>
public sealed class TouchAndMove : Behaviour, ICollisionReceiver
{
    public bool isMove;
    public Vector2 tempPos;
    public bool isMoveUp;
    public float speed;

    /// <summary>How far from where it was built it may travel; unlimited when not positive.</summary>
    public float travel;
    /// <summary>Speed back towards where it was built once nobody has touched it for <see cref="returnDelay"/> seconds; 0 stays put.</summary>
    public float returnSpeed;
    public float returnDelay = 1f;

    private float baseY, lastTouch;
    private Rigidbody2D? rg;

    private bool byVelocity => rg is { bodyType: RigidbodyType2D.Kinematic };

    protected override void Awake()
    {
        baseY = transform.position.Y;
        rg = GetComponent<Rigidbody2D>();
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.collider.CompareTag(PlayerController.BodyTag)) isMove = true;
    }

    public void OnCollisionExit2D(Collision2D collision)
    {
        if (!collision.collider.CompareTag(PlayerController.BodyTag)) return;
        isMove = false;
        lastTouch = Time.time;
    }

    protected override void Update()
    {
        if (byVelocity) return;
        var pos = transform.position;
        tempPos = new Vector2(pos.X, pos.Y);
        float y = Next(tempPos.Y, Time.deltaTime);
        if (y == tempPos.Y) return;
        tempPos.Y = y;
        transform.position = new Vector3(tempPos, pos.Z);
    }

    protected override void FixedUpdate()
    {
        if (!byVelocity) return;
        float dt = Time.fixedDeltaTime;
        tempPos = rg!.position;
        float want = (Next(tempPos.Y, dt) - tempPos.Y) / dt;
        rg.velocity = new Vector2(0f, want);
    }

    /// <summary>Where the platform should be <paramref name="dt"/> seconds on from <paramref name="y"/>.</summary>
    private float Next(float y, float dt)
    {
        float next = y;
        if (isMove) next += (isMoveUp ? speed : -speed) * dt;
        else if (returnSpeed > 0f && Time.time - lastTouch >= returnDelay) next = Approach(y, baseY, returnSpeed * dt);
        return travel > 0f ? Math.Clamp(next, baseY - travel, baseY + travel) : next;
    }

    private static float Approach(float from, float to, float step) =>
        from < to ? MathF.Min(from + step, to) : MathF.Max(from - step, to);
}
