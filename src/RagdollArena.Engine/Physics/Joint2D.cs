using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// A joint between the rigid body on this object and <see cref="connectedBody"/> (or a fixed point in the
/// world). Anchors are in each object's local space; the joint is made from their world positions at the
/// first physics step after it is enabled, so it may be set up after being added. Disabling it lets go;
/// enabling it again re-attaches it as it was made.
/// </summary>
public abstract class Joint2D : Behaviour
{
    private Rigidbody2D? connected;
    private Vector2 anchorValue, connectedAnchorValue;
    private bool autoConfigure = true;
    private bool collideConnected;

    internal Joint? joint;
    internal Rigidbody2D? own, builtConnected;

    /// <summary>The other body; null joins this body to a point of the world at <see cref="connectedAnchor"/>.</summary>
    public Rigidbody2D? connectedBody
    {
        get => connected;
        set
        {
            if (connected == value) return;
            connected = value;
            if (!isActiveAndEnabled) return;
            Release();
            joint = null;
            PhysicsWorld2D.Of(runtime).QueueJoint(this);
        }
    }

    /// <summary>The joint point in this object's local space; may be moved while the joint runs.</summary>
    public Vector2 anchor
    {
        get => anchorValue;
        set
        {
            anchorValue = value;
            if (joint == null || own == null) return;
            SetLocalAnchorB(Scaled(anchorValue, own));
            Wake();
        }
    }

    /// <summary>The joint point in the connected object's local space (world space without a connected body). Setting it turns <see cref="autoConfigureConnectedAnchor"/> off.</summary>
    public Vector2 connectedAnchor
    {
        get => connectedAnchorValue;
        set
        {
            connectedAnchorValue = value;
            autoConfigure = false;
            if (joint == null) return;
            SetLocalAnchorA(builtConnected != null ? Scaled(value, builtConnected) : value);
            Wake();
        }
    }

    /// <summary>When true (the default) the connected anchor is placed where the anchor is when the joint is made.</summary>
    public bool autoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set => autoConfigure = value;
    }

    /// <summary>Whether the two joined bodies still collide with each other (false by default).</summary>
    public bool enableCollision
    {
        get => collideConnected;
        set
        {
            collideConnected = value;
            if (joint != null) joint.CollideConnected = value;
        }
    }

    public Rigidbody2D? attachedRigidbody => own;

    protected internal override void OnEnable()
    {
        if (joint != null && builtConnected == connected) Attach();
        else PhysicsWorld2D.Of(runtime).QueueJoint(this);
    }

    protected internal override void OnDisable()
    {
        PhysicsWorld2D.Of(runtime).UnqueueJoint(this);
        Release();
    }

    protected internal override void OnDestroy() => joint = null;

    /// <summary>Makes the joint from the current anchors (the first time) and puts it into the simulation.</summary>
    internal void Attach()
    {
        own = GetComponent<Rigidbody2D>();
        if (own == null)
        {
            runtime.log.Warning($"{GetType().Name} on '{name}' needs a Rigidbody2D on the same object; it does nothing.");
            return;
        }
        if (connected != null && connected.isDestroyed)
        {
            runtime.log.Warning($"{GetType().Name} on '{name}': the connected body is destroyed; it does nothing.");
            return;
        }
        var world = PhysicsWorld2D.Of(runtime);
        var bodyB = own.EnsureBody();
        var bodyA = connected?.EnsureBody() ?? world.staticBody;
        if (joint == null || builtConnected != connected)
        {
            world.SyncBodyIfMoved(own);
            if (connected != null) world.SyncBodyIfMoved(connected);
            var worldB = bodyB.GetWorldPoint(Scaled(anchorValue, own));
            if (autoConfigure)
                connectedAnchorValue = connected != null ? Unscaled(bodyA.GetLocalPoint(worldB), connected) : worldB;
            var worldA = connected != null ? bodyA.GetWorldPoint(Scaled(connectedAnchorValue, connected)) : connectedAnchorValue;
            joint = Create(bodyA, bodyB, worldA, worldB);
            joint.CollideConnected = collideConnected;
            builtConnected = connected;
        }
        if (joint.World == null) world.aetherWorld.Add(joint);
        if (!own.joints.Contains(this)) own.joints.Add(this);
        if (connected != null && !connected.joints.Contains(this)) connected.joints.Add(this);
    }

    private void Release()
    {
        if (joint?.World != null) joint.World.Remove(joint);
        own?.joints.Remove(this);
        builtConnected?.joints.Remove(this);
    }

    /// <summary>One of the bodies is destroyed: the joint ends for good.</summary>
    internal void OnBodyGone()
    {
        Release();
        joint = null;
    }

    private void Wake()
    {
        if (joint == null) return;
        joint.BodyA.Awake = true;
        joint.BodyB.Awake = true;
    }

    private static Vector2 Scaled(Vector2 local, Rigidbody2D rb)
    {
        var s = rb.transform.lossyScale;
        return new Vector2(local.X * s.X, local.Y * s.Y);
    }

    private static Vector2 Unscaled(Vector2 bodyLocal, Rigidbody2D rb)
    {
        var s = rb.transform.lossyScale;
        return new Vector2(s.X != 0f ? bodyLocal.X / s.X : bodyLocal.X, s.Y != 0f ? bodyLocal.Y / s.Y : bodyLocal.Y);
    }

    /// <summary>Makes the Aether joint between <paramref name="a"/> (connected) and <paramref name="b"/> (this body) at world anchors.</summary>
    internal abstract Joint Create(Body a, Body b, Vector2 worldAnchorA, Vector2 worldAnchorB);

    internal abstract void SetLocalAnchorA(Vector2 local);
    internal abstract void SetLocalAnchorB(Vector2 local);
}
