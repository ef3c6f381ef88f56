using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// A runtime's physics: one Aether world stepped once per fixed step. Before the step, transforms moved by
/// code teleport their bodies and changed layers or scales reach the colliders; after it, bodies write their
/// poses into their transforms (parents first) and the contact messages of the step are delivered.
/// It lives as long as its runtime, so the layer matrix and gravity outlast scene loads; between two scenes, a world
/// left with nothing in it starts again as new (<see cref="FreshWorldIfEmpty"/>).
/// </summary>
public sealed partial class PhysicsWorld2D : IFixedStepSystem
{
    private readonly Runtime runtime;
    private World world;
    internal FilteredBroadPhase broadPhase = null!;
    internal Body staticBody;
    internal readonly LayerCollisionMatrix layers = new();
    internal readonly ContactMessenger messenger;
    internal readonly PhysicsQueries queries;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly Dictionary<Transform, Rigidbody2D> bodyByTransform = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> moves = new();
    private readonly List<Joint2D> pendingJoints = new();
    private readonly ShapeSink shapeScratch = new();
    private int nextColliderId;
    private int writeStamp;

    // Aether's continuous pass makes garbage for every pair it looks at, every step: it stays off, and the bodies
    // that need it are swept here instead (PhysicsWorld2D.Sweep.cs).
    static PhysicsWorld2D() => nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;

    private PhysicsWorld2D(Runtime runtime)
    {
        this.runtime = runtime;
        messenger = new ContactMessenger(runtime);
        queries = new PhysicsQueries(this);
        (world, staticBody) = NewWorld(new Vector2(0f, -9.81f));
        runtime.SceneCleared += FreshWorldIfEmpty;
    }

    private (World, Body) NewWorld(Vector2 gravity)
    {
        // A broad phase of its own for each world: it keeps the proxies' history.
        broadPhase = new FilteredBroadPhase();
        var w = new World(broadPhase) { Gravity = gravity };
        var ground = w.CreateBody(Vector2.Zero, 0f, BodyType.Static);
        w.ContactManager.BeginContact = messenger.OnBegin;
        w.ContactManager.EndContact = messenger.OnEnd;
        w.ContactManager.PreSolve = OnPreSolve;
        return (w, ground);
    }

    /// <summary>
    /// A world with no body, collider or joint left (the old scene is gone, nothing kept holds physics) is made anew, so
    /// that the next scene simulates as it would in a fresh runtime: the broad phase hands out its proxies, and so
    /// orders its pairs, by its own history.
    /// </summary>
    private void FreshWorldIfEmpty()
    {
        if (bodies.Count > 0 || colliders.Count > 0 || pendingJoints.Count > 0 || world.BodyList.Count > 1 || world.JointList.Count > 0) return;
        (world, staticBody) = NewWorld(world.Gravity);
    }

    /// <summary>The runtime's physics world, made and registered as a fixed-step system on first use.</summary>
    public static PhysicsWorld2D Of(Runtime runtime)
    {
        var w = runtime.GetService<PhysicsWorld2D>();
        if (w != null) return w;
        w = new PhysicsWorld2D(runtime);
        runtime.SetService(w);
        runtime.AddFixedStepSystem(w);
        return w;
    }

    /// <summary>The Aether world, for drawing a debug view; change the simulation through the components.</summary>
    public World aetherWorld => world;

    public Vector2 gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>
    /// Colliders keep the fixtures taken off their bodies for their next build; off only to compare with fixtures
    /// made anew, which must simulate the same.
    /// </summary>
    internal bool keepSpareFixtures = true;
    /// <summary>Steps taken so far; forces noted for a step carry its index.</summary>
    internal int stepIndex;
    public int colliderCount => colliders.Count;

    /// <summary>
    /// Bytes allocated on this thread inside Aether's steps, less what the engine's own callbacks allocated meanwhile:
    /// the physics library's own garbage (its position solver's closure, its contact pool growing).
    /// </summary>
    internal long libraryAllocatedBytes;

    public void FixedStep(float dt)
    {
        if (dt <= 0f) return;
        SyncColliders();
        SyncBodies();
        AttachPendingJoints();
        PrepareMoves(dt);
        SweepFastBodies(dt);
        StepAether(dt);
        FinishMoves(dt);
        stepIndex++;
        WriteTransforms();
        messenger.Deliver();
    }

    private void StepAether(float dt)
    {
        long ours = broadPhase.allocatedInCallbacks + messenger.allocatedInCallbacks;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        world.Step(dt);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        libraryAllocatedBytes += allocated - (broadPhase.allocatedInCallbacks + messenger.allocatedInCallbacks - ours);
    }

    // ---- layers ----

    internal bool GetIgnore(int a, int b) => LayerCollisionMatrix.IsLayer(a) && LayerCollisionMatrix.IsLayer(b) && !layers.Collide(a, b);

    internal void SetIgnore(int a, int b, bool ignore)
    {
        if (!LayerCollisionMatrix.IsLayer(a) || !LayerCollisionMatrix.IsLayer(b))
        {
            runtime.log.Warning($"IgnoreLayerCollision({a}, {b}): layers are 0..31; nothing changed.");
            return;
        }
        if (!layers.Set(a, b, !ignore)) return;
        foreach (var c in colliders)
            if (c.builtLayer == a || c.builtLayer == b) ApplyFilter(c);
    }

    internal void ApplyFilter(Collider2D c)
    {
        int layer = c.gameObject.layer;
        c.builtLayer = layer;
        var category = (Category)unchecked((int)(1u << layer));
        var mask = (Category)unchecked((int)layers.MaskOf(layer));
        short group = (short)-c.collisionGroup;
        foreach (var f in c.fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = mask;
            f.CollisionGroup = group;
        }
    }

    // ---- the step ----

    private void SyncColliders()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.go.layer != c.builtLayer) ApplyFilter(c);
            var t = c.tr;
            if (!t.poseChangedByUser) continue;
            RefreshShape(c, force: false);
            var rb = c.attachedTo;
            // The body's own transform is cleared when the body teleports.
            if (rb == null || !rb.listed || rb.tr != t) t.poseChangedByUser = false;
        }
    }

    private void SyncBodies()
    {
        var g = world.Gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            SyncBodyIfMoved(rb);
            float scale = rb.gravityScale;
            if (scale != 1f && scale != 0f && rb.bodyType == RigidbodyType2D.Dynamic)
            {
                var b = rb.body!;
                var f = g * (scale * b.Mass);
                var c = b.WorldCenter;
                b.ApplyForce(ref f, ref c);
            }
        }
    }

    /// <summary>Teleports the body to its transform when code moved the transform (or an ancestor) since the last step.</summary>
    internal void SyncBodyIfMoved(Rigidbody2D rb)
    {
        if (rb.body == null) return;
        var t = rb.tr;
        if (!t.poseChangedByUser) return;
        t.poseChangedByUser = false;
        var b = rb.body;
        var p = PhysicsMath.ToVector2(t.position);
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
        {
            runtime.log.Warning($"'{rb.name}' was moved to {p}; its body stays where it was.");
            return;
        }
        // Keep the body's angle continuous (its joints measure angle differences); ignore rounding.
        float turn = MathHelper.WrapAngle(PhysicsMath.AngleOf(t.rotation) - b.Rotation);
        float angle = MathF.Abs(turn) < 1e-5f ? b.Rotation : b.Rotation + turn;
        if (p == b.Position && angle == b.Rotation) return;
        b.SetTransformIgnoreContacts(ref p, angle);
        b.Awake = true;
        rb.writtenPosition = p;
        rb.writtenAngle = angle;
    }

    private void WriteTransforms()
    {
        SortBodiesByDepth();
        int stamp = ++writeStamp;
        bool anyWritten = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.body!;
            var p = b.Position;
            float a = b.Rotation;
            if (p == rb.writtenPosition && a == rb.writtenAngle && !(anyWritten && AncestorWritten(rb.tr, stamp))) continue;
            anyWritten = true;
            rb.writtenPosition = p;
            rb.writtenAngle = a;
            rb.writeStamp = stamp;
            rb.tr.SetWorldPoseFromPhysics(p, MathHelper.ToDegrees(a));
        }
    }

    /// <summary>Writes one body's pose into its transform now (after a teleport through the body).</summary>
    internal void WriteTransform(Rigidbody2D rb)
    {
        var b = rb.body!;
        rb.writtenPosition = b.Position;
        rb.writtenAngle = b.Rotation;
        rb.tr.SetWorldPoseFromPhysics(b.Position, MathHelper.ToDegrees(b.Rotation));
    }

    /// <summary>A body that did not move must still be written when a body above it was: its transform moved with the parent.</summary>
    private bool AncestorWritten(Transform t, int stamp)
    {
        for (var p = t.parent; p != null; p = p.parent)
            if (bodyByTransform.TryGetValue(p, out var above) && above.writeStamp == stamp) return true;
        return false;
    }

    // Parents must be written before their children; stable, so equal depths keep their order.
    private void SortBodiesByDepth()
    {
        for (int i = 1; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            int depth = rb.tr.hierarchyDepth;
            int j = i - 1;
            if (bodies[j].tr.hierarchyDepth <= depth) continue;
            while (j >= 0 && bodies[j].tr.hierarchyDepth > depth)
            {
                bodies[j + 1] = bodies[j];
                j--;
            }
            bodies[j + 1] = rb;
        }
    }

    // ---- body registry ----

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.listed) return;
        rb.listed = true;
        int depth = rb.tr.hierarchyDepth;
        int at = bodies.Count;
        while (at > 0 && bodies[at - 1].tr.hierarchyDepth > depth) at--;
        bodies.Insert(at, rb);
        bodyByTransform.TryAdd(rb.tr, rb);
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        if (!rb.listed) return;
        rb.listed = false;
        bodies.Remove(rb);
        if (bodyByTransform.TryGetValue(rb.tr, out var known) && known == rb) bodyByTransform.Remove(rb.tr);
    }

    /// <summary>The body's component is destroyed: its colliders move to the next body up (or the static world), its joints end.</summary>
    internal void DestroyBody(Rigidbody2D rb)
    {
        RemoveBody(rb);
        swept.Remove(rb);
        moves.Remove(rb);
        foreach (var j in rb.joints.ToArray()) j.OnBodyGone();
        rb.joints.Clear();
        var orphans = rb.colliders.ToArray();
        foreach (var c in orphans) Detach(c);
        world.Remove(rb.body!);
        foreach (var c in orphans)
            if (c.isActiveAndEnabled && !InDestroyedTree(c.transform)) Attach(c);
    }

    private static bool InDestroyedTree(Transform t)
    {
        for (var p = t; p != null; p = p.parent)
            if (p.gameObject.isDestroyed) return true;
        return false;
    }

    internal void QueueMove(Rigidbody2D rb) => moves.Add(rb);

    internal void QueueJoint(Joint2D j)
    {
        if (!pendingJoints.Contains(j)) pendingJoints.Add(j);
    }

    internal void UnqueueJoint(Joint2D j) => pendingJoints.Remove(j);

    private void AttachPendingJoints()
    {
        if (pendingJoints.Count == 0) return;
        // Attaching may log but never queues more joints.
        for (int i = 0; i < pendingJoints.Count; i++)
        {
            var j = pendingJoints[i];
            if (j.isActiveAndEnabled && !j.isDestroyed) j.Attach();
        }
        pendingJoints.Clear();
    }

    internal static Rigidbody2D? BodyFor(Transform t)
    {
        for (var p = t; p != null; p = p.parent)
        {
            var rb = p.gameObject.GetComponent<Rigidbody2D>();
            if (rb != null) return rb;
        }
        return null;
    }
}
