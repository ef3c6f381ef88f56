using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// A rigid body: the transform of its object follows it after every physics step, and moving the transform
/// from code teleports it before the next one. Angles are degrees, counter-clockwise positive.
/// Colliders on this object and on descendants without a body of their own are its shape.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private RigidbodyType2D type = RigidbodyType2D.Dynamic;
    private float massValue = 1f;
    private bool autoMass;
    private float linearDrag;
    private float angularDragValue = 0.05f;
    private float gravityScaleValue = 1f;
    private bool freeze;
    private CollisionDetectionMode2D detection;

    internal Body? body;
    internal Transform tr = null!; // cached: read for every body every step
    internal PhysicsWorld2D? world;
    internal readonly List<Collider2D> colliders = new(2);
    internal readonly List<Joint2D> joints = new(2);
    internal bool listed;
    internal Vector2 writtenPosition;
    internal float writtenAngle;
    internal int writeStamp;

    // A move asked for the coming step and the velocities it overrides for that step.
    internal bool moveQueued, movePosition, moveRotation, madeHeavy;
    internal Vector2 moveTarget, savedVelocity, moveVelocity;
    internal float moveAngle, savedAngularVelocity;

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            if (body == null) return;
            body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    public Vector2 position
    {
        get => EnsureBody().Position;
        set { if (Finite(value, nameof(position))) Teleport(value, rotation); }
    }

    /// <summary>Degrees, counter-clockwise; not wrapped.</summary>
    public float rotation
    {
        get => MathHelper.ToDegrees(EnsureBody().Rotation);
        set { if (Finite(value, nameof(rotation))) Teleport(position, value); }
    }

    public Vector2 velocity
    {
        get => EnsureBody().LinearVelocity;
        set { if (Finite(value, nameof(velocity))) EnsureBody().LinearVelocity = value; }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => MathHelper.ToDegrees(EnsureBody().AngularVelocity);
        set { if (Finite(value, nameof(angularVelocity))) EnsureBody().AngularVelocity = MathHelper.ToRadians(value); }
    }

    /// <summary>Kilograms. Set explicitly unless <see cref="useAutoMass"/>, when the colliders' density decides.</summary>
    public float mass
    {
        get => autoMass && body != null ? body.Mass : massValue;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                runtime.log.Warning($"Mass {value} for '{name}' must be positive; kept {massValue}.");
                return;
            }
            massValue = value;
            ApplyMass();
        }
    }

    public bool useAutoMass
    {
        get => autoMass;
        set { autoMass = value; ApplyMass(); }
    }

    /// <summary>Linear damping.</summary>
    public float drag
    {
        get => linearDrag;
        set { linearDrag = Math.Max(0f, value); if (body != null) body.LinearDamping = linearDrag; }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = Math.Max(0f, value); if (body != null) body.AngularDamping = angularDragValue; }
    }

    /// <summary>
    /// How <see cref="MovePosition"/> treats a dynamic body. False (the default): the body reaches the target exactly in
    /// the coming step, heavy enough to drag what hangs on it. True: the move is added to the body's own motion at its
    /// real mass, so gravity, impulses, hits and joints still act on it (a steered fighter falls, jumps and is knocked back).
    /// <see cref="MoveRotation"/> stays exact either way.
    /// </summary>
    public bool softMoves { get; set; }

    /// <summary>
    /// How many times heavier a dynamic body is during the step of an exact move (10,000 unless set), which makes it
    /// drag what hangs on it like a kinematic body. A few times its mass still swings light parts firmly while the
    /// joints and contacts that hold it back are felt.
    /// </summary>
    public float moveWeight
    {
        get => moveWeightValue;
        set { if (Finite(value, "move weight")) moveWeightValue = Math.Max(1f, value); }
    }
    private float moveWeightValue = DefaultMoveWeight;
    public const float DefaultMoveWeight = 1e4f;

    public float gravityScale
    {
        get => gravityScaleValue;
        set { gravityScaleValue = value; if (body != null) body.IgnoreGravity = value != 1f; }
    }

    public bool freezeRotation
    {
        get => freeze;
        set
        {
            freeze = value;
            if (body == null) return;
            body.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>
    /// <see cref="CollisionDetectionMode2D.Continuous"/> for fast projectiles only: their path through each step is
    /// checked against what they could pass through. Everything else stays discrete, which is cheaper.
    /// </summary>
    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => detection;
        set
        {
            if (detection == value) return;
            detection = value;
            if (body != null) ApplyDetection(body);
        }
    }

    public bool IsSleeping() => body != null && !body.Awake;
    public void WakeUp() => EnsureBody().Awake = true;
    public void Sleep() => EnsureBody().Awake = false;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) =>
        AddForceAtPosition(force, EnsureBody().WorldCenter, mode);

    /// <summary>A force at a world point: continuous over the coming step, or an impulse now.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 point, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Finite(force, "force") || !Finite(point, "force position")) return;
        var b = EnsureBody();
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(ref force, ref point);
        else
        {
            b.ApplyForce(ref force, ref point);
            if (softMoves) NoteStepForce(force);
        }
    }

    /// <summary>Continuous force of the coming step, which a soft move keeps (see <see cref="softMoves"/>).</summary>
    private Vector2 stepForce;
    private int stepForceStep = -1;

    private void NoteStepForce(Vector2 force)
    {
        int step = world!.stepIndex;
        if (stepForceStep != step) { stepForce = Vector2.Zero; stepForceStep = step; }
        stepForce += force;
    }

    internal Vector2 TakeStepForce(int step) => stepForceStep == step ? stepForce : Vector2.Zero;

    /// <summary>A torque in newton-metres over the coming step, or an angular impulse now.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Finite(torque, "torque")) return;
        var b = EnsureBody();
        if (mode == ForceMode2D.Impulse) b.ApplyAngularImpulse(torque);
        else b.ApplyTorque(torque);
    }

    /// <summary>Moves the body to <paramref name="target"/> during the coming step, pushing what it meets and pulling what is joined to it. A static body ignores it.</summary>
    public void MovePosition(Vector2 target)
    {
        if (!Finite(target, "move target")) return;
        moveTarget = target;
        movePosition = true;
        QueueMove();
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees during the coming step. A static body ignores it.</summary>
    public void MoveRotation(float angle)
    {
        if (!Finite(angle, "move angle")) return;
        moveAngle = angle;
        moveRotation = true;
        QueueMove();
    }

    private void QueueMove()
    {
        EnsureBody();
        if (moveQueued) return;
        moveQueued = true;
        world!.QueueMove(this);
    }

    protected internal override void OnEnable()
    {
        var b = EnsureBody();
        world!.SyncBodyIfMoved(this);
        b.Enabled = true;
        b.Awake = true;
        world.AddBody(this);
        // A collider disabled while it was parked with this body must not come back to life with it.
        for (int i = colliders.Count - 1; i >= 0; i--)
            if (colliders[i] is { parked: true, enabled: false } c) world.Unpark(c, keep: false);
    }

    protected internal override void OnDisable()
    {
        if (body == null || world == null) return;
        world.RemoveBody(this);
        body.Enabled = false;
    }

    protected internal override void OnDestroy()
    {
        if (body != null) world?.DestroyBody(this);
        body = null;
    }

    /// <summary>The body, made on first need and kept out of the simulation until this component is enabled.</summary>
    internal Body EnsureBody()
    {
        if (body != null) return body;
        if (isDestroyed) throw new InvalidOperationException($"The rigid body of '{name}' is destroyed.");
        world = PhysicsWorld2D.Of(runtime);
        var t = tr = transform;
        var b = new Body
        {
            Position = PhysicsMath.ToVector2(t.position),
            Rotation = PhysicsMath.AngleOf(t.rotation),
            BodyType = ToAether(type),
            LinearDamping = linearDrag,
            AngularDamping = angularDragValue,
            FixedRotation = freeze,
            IgnoreGravity = gravityScaleValue != 1f,
            Tag = this,
        };
        ApplyDetection(b);
        world.aetherWorld.Add(b);
        b.Enabled = false;
        body = b;
        writtenPosition = b.Position;
        writtenAngle = b.Rotation;
        t.poseChangedByUser = false;
        world.AdoptColliders(this);
        return b;
    }

    /// <summary>A continuous body is swept by the world before every step it takes part in.</summary>
    private void ApplyDetection(Body b) => world?.SetSwept(this, detection == CollisionDetectionMode2D.Continuous);

    private void Teleport(Vector2 p, float angleDegrees)
    {
        var b = EnsureBody();
        b.SetTransformIgnoreContacts(ref p, MathHelper.ToRadians(angleDegrees));
        b.Awake = true;
        world!.WriteTransform(this);
    }

    /// <summary>Mass and inertia from the colliders: by their density, scaled to <see cref="mass"/> unless automatic.</summary>
    internal void ApplyMass()
    {
        var b = body;
        if (b == null) return;
        bool any = false;
        foreach (var c in colliders)
            foreach (var f in c.fixtures)
            {
                f.Shape.Density = c.density;
                any = true;
            }
        b.ResetMassData();
        if (type != RigidbodyType2D.Dynamic || autoMass) return;
        float auto = b.Mass;
        if (any && auto > 0f && auto != massValue)
        {
            float factor = massValue / auto;
            foreach (var c in colliders)
                foreach (var f in c.fixtures)
                    f.Shape.Density = c.density * factor;
            b.ResetMassData();
        }
        else if (!any || auto <= 0f)
        {
            b.Mass = massValue;
        }
    }

    private bool Finite(Vector2 v, string what) => Finite(v.X, what) && Finite(v.Y, what);

    private bool Finite(float v, string what)
    {
        if (float.IsFinite(v)) return true;
        runtime.log.Warning($"Rigidbody2D on '{name}': {what} {v} is not a finite number; ignored.");
        return false;
    }

    internal static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Static => BodyType.Static,
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        _ => BodyType.Dynamic,
    };
}
