/*
 * Builds a floor and a row of ragdolls out of engine game objects, then advances them one fixed
 * step at a time so their cost can be compared with RawRagdollWorld. The constructor instantiates
 * each ragdoll from a template whose callback is Build, and Build leaves a RagdollDriver on the
 * root to apply the forces during FixedUpdate. All sizes, limits and forces come from
 * RagdollLayout, which the raw world reads as well; a change made here alone would make the
 * comparison uneven.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Bench.Ragdolls;

/// <summary>The benchmark's engine half: the same ragdolls as game objects with bodies, colliders and hinges.</summary>
public sealed class EngineRagdollScene : IDisposable
{
    private readonly ManualClock clock = new();
    private readonly Runtime runtime;
    private readonly Rigidbody2D[] chests;

    public EngineRagdollScene(int count)
    {
        runtime = new Runtime(clock, new Log { ConsoleLevel = LogLevel.Warning });
        Physics2D.gravity = new Vector2(0f, -9.81f);
        Physics2D.IgnoreLayerCollision(RagdollLayout.PartLayer, RagdollLayout.PartLayer);

        var floor = new GameObject("floor");
        // The box is 1 high and centred at -0.5, so its top lies at y = 0. RagdollLayout.Origin
        // starts the ragdolls 0.02 above it.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        var floorBox = floor.AddComponent<BoxCollider2D>();
        floorBox.size = new Vector2(RagdollLayout.FloorWidth(count), 1f);
        floorBox.friction = RagdollLayout.Friction;

        chests = new Rigidbody2D[count];
        for (int r = 0; r < count; r++)
        {
            // The lambda captures a variable, not a value, and a for loop has a single r, so each
            // template gets its own copy.
            int index = r;
            var template = new Template("ragdoll", () => Build(index, count));
            chests[r] = runtime.Instantiate(template, null, null, null).GetComponent<RagdollDriver>()!.chest;
        }
    }

    public Runtime Runtime => runtime;

    private static GameObject Build(int index, int count)
    {
        var origin = RagdollLayout.Origin(index, count);
        var root = new GameObject($"ragdoll{index}");
        root.transform.position = new Vector3(origin, 0f);
        var parts = new Rigidbody2D[RagdollLayout.PartCount];
        for (int i = 0; i < parts.Length; i++)
        {
            // Parts lists parents before their children, so parts[p.Parent] below is already
            // filled.
            var p = RagdollLayout.Parts[i];
            var go = new GameObject(p.Name) { layer = RagdollLayout.PartLayer };
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = new Vector3(p.Center, 0f);
            var rb = go.AddComponent<Rigidbody2D>();
            // The lift is computed from Density and the part areas, so each body's mass has to
            // follow from its collider's density.
            rb.useAutoMass = true;
            rb.angularDrag = 0f;
            Collider2D shape;
            if (p.Radius > 0f) shape = AddCircle(go, p.Radius);
            else shape = AddBox(go, p.Size);
            shape.density = RagdollLayout.Density;
            shape.friction = RagdollLayout.Friction;
            if (p.Parent >= 0)
            {
                var hinge = go.AddComponent<HingeJoint2D>();
                hinge.connectedBody = parts[p.Parent];
                // Anchors in the layout share the part centres' coordinates, while the hinge wants
                // one relative to its own part: for the chest, 1.15 - 1.40 = -0.25, its bottom
                // edge.
                hinge.anchor = p.Anchor - p.Center;
                hinge.limits = new JointAngleLimits2D(p.Lower, p.Upper);
                hinge.useLimits = true;
            }
            parts[i] = rb;
        }
        var driver = root.AddComponent<RagdollDriver>();
        // Indices 0 and 1 are the pelvis and chest rows of RagdollLayout.Parts; reordering that
        // table breaks this.
        driver.chest = parts[1];
        driver.pelvis = parts[0];
        driver.index = index;
        driver.liftForce = RagdollLayout.LiftForce;
        return root;
    }

    private static Collider2D AddCircle(GameObject go, float radius)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        return c;
    }

    private static Collider2D AddBox(GameObject go, Vector2 size)
    {
        var c = go.AddComponent<BoxCollider2D>();
        c.size = size;
        return c;
    }

    /// <summary>One frame of exactly one fixed step.</summary>
    public void Step()
    {
        // The clock moves by one fixed step before the tick; RagdollRun checks FixedSteps to
        // confirm that each frame ran just one.
        clock.Advance(runtime.time.fixedDeltaTime);
        runtime.Tick();
    }

    public int FixedSteps => runtime.fixedStepCount;

    public float MeanChestHeight()
    {
        float sum = 0f;
        foreach (var c in chests) sum += c.position.Y;
        return sum / chests.Length;
    }

    public void Dispose() => runtime.Dispose();
}
