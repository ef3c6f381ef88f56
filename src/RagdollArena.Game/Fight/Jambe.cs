using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Fight;

/// <summary>
/// A leg: every physics step it swings its thigh at <see cref="revSpeed"/> one way or the other and sets the ankle
/// limits by the movement. The two legs keep opposite phases; while the fighter moves sideways each reverses once it
/// and the other leg have passed 45° opposite ways, which makes a scissor stride.
/// </summary>
public sealed class Jambe : Behaviour
{
    public const float StrideAngle = 45f;

    public GameObject? jambe2;
    public Rigidbody2D? rb;
    public Jambe? autrejambe;
    public float anglejambe;
    public float direction;
    public int state;
    public int time;
    public GameObject? DirectionBras;
    public PlayerDirection? BrasMove;
    public float revSpeed;
    public bool droitier;
    public GameObject? pied;
    public Vector2 WeaponMoove;

    private HingeJoint2D? hip, ankle;

    protected override void Start()
    {
        autrejambe = jambe2?.GetComponent<Jambe>();
        BrasMove = DirectionBras?.GetComponent<PlayerDirection>();
        hip = GetComponent<HingeJoint2D>();
        ankle = pied?.GetComponent<HingeJoint2D>();
    }

    protected override void FixedUpdate()
    {
        float x = BrasMove?.moveDir.X ?? 0f, w = WeaponMoove.X;
        anglejambe = HipAngle();
        rb?.MoveRotation(rb.rotation + revSpeed * direction * Time.fixedDeltaTime);
        SetAnkleLimits(x, w);

        var other = autrejambe;
        bool moving = MathF.Abs(x) > 0.2f || MathF.Abs(w) > 0.4f;
        if (state == 2)
        {
            direction = 1f;
            time++;
            if (time > 2 && other is { state: 2 })
            {
                if (HipAngle() < anglejambe) { state = 1; other.state = 2; }
                else other.state = 1;
            }
            if (moving && HipAngle() < -StrideAngle && other != null && other.anglejambe > StrideAngle) { state = 1; time = 0; }
        }
        else if (state == 1)
        {
            direction = -1f;
            time++;
            if (time > 2 && other is { state: 1 })
            {
                if (HipAngle() > anglejambe) { state = 2; other.state = 1; }
                else other.state = 2;
            }
            if (moving && HipAngle() > StrideAngle && other != null && other.anglejambe < -StrideAngle) { state = 2; time = 0; }
        }
    }

    private void SetAnkleLimits(float x, float w)
    {
        if (ankle == null) return;
        if (x > 0.1f || w > 0.1f) ankle.limits = new JointAngleLimits2D(0f, 90f);
        else if (x < -0.1f || w < 0.1f) ankle.limits = new JointAngleLimits2D(-90f, 0f);
        if (x == 0f && w == 0f) ankle.limits = state == 1 ? new JointAngleLimits2D(-40f, 0f) : new JointAngleLimits2D(0f, 40f);
    }

    private float HipAngle() => hip?.jointAngle ?? 0f;
}
