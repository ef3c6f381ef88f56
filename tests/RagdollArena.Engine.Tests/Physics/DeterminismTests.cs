/*
 * Checks that physics runs repeat exactly, comparing final positions and rotations without a
 * tolerance. One test builds three jointed ragdolls from a table of parts, lets seeded scripts
 * push them for 400 steps, and expects equal seeds to agree and another seed to differ. The other
 * simulates a heap of boxes in a fresh host, once straight away and once after a different scene
 * has run there. Both compare ordered lists, so the order in which bodies are collected matters
 * too.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>Pushes a ragdoll about with seeded random forces, balances it and lifts a foot now and then.</summary>
    private sealed class Puppeteer : Behaviour
    {
        public Rigidbody2D torso = null!, foot = null!;
        public Random random = null!;
        private int step;

        protected internal override void FixedUpdate()
        {
            torso.AddForce(new Vector2((float)random.NextDouble() * 40f - 20f, (float)random.NextDouble() * 30f));
            torso.MoveRotation(torso.rotation * 0.9f);
            // The counter goes up here and is only read on the next line, so both see the same
            // step: kicks come at 25, 50, 75, shifts at 40, 80, 120, and step 200 gets both.
            if (++step % 25 == 0) foot.AddForce(new Vector2(0f, 15f), ForceMode2D.Impulse);
            if (step % 40 == 0) foot.MovePosition(foot.position + new Vector2(0.05f, 0f));
        }
    }

    /// <summary>
    /// The parent is an index into this table and must name an earlier row, because Run looks up
    /// the parent's body while making the child; -1 means no hinge. Positions and anchors share one
    /// doll space, before each copy's shift.
    /// </summary>
    private static readonly (string name, Vector2 at, Vector2 size, int parent, Vector2 anchor, float lo, float hi)[] Parts =
    {
        ("torso", new(0f, 1.4f), new(0.4f, 0.7f), -1, default, 0f, 0f),
        ("head", new(0f, 2f), new(0.3f, 0.3f), 0, new(0f, 1.8f), -30f, 30f),
        ("thigh", new(0f, 0.8f), new(0.15f, 0.5f), 0, new(0f, 1.05f), -90f, 45f),
        ("shin", new(0f, 0.3f), new(0.12f, 0.5f), 2, new(0f, 0.55f), 0f, 120f),
        ("foot", new(0.1f, 0.03f), new(0.3f, 0.06f), 3, new(0f, 0.06f), -20f, 20f),
    };

    private static List<(Vector2, float)> Run(int seed)
    {
        using var f = new PhysicsWorldFixture(seed);
        Physics2D.IgnoreLayerCollision(8, 8);
        f.Floor();
        var bodies = new List<Rigidbody2D>();
        for (int copy = 0; copy < 3; copy++)
        {
            var shift = new Vector2(copy * 2f, 0f);
            var root = f.Make($"doll{copy}", shift);
            var made = new Rigidbody2D[Parts.Length];
            for (int i = 0; i < Parts.Length; i++)
            {
                var p = Parts[i];
                made[i] = f.Make(p.name, p.at + shift, go =>
                {
                    go.layer = 8;
                    go.AddComponent<Rigidbody2D>();
                    go.AddComponent<BoxCollider2D>().size = p.size;
                    if (p.parent < 0) return;
                    var hinge = go.AddComponent<HingeJoint2D>();
                    hinge.connectedBody = made[p.parent];
                    // Parts start unrotated, so subtracting the centre gives the local anchor: for
                    // the head 1.8 - 2 = -0.2, just below its box. The copy's shift would cancel
                    // out.
                    hinge.anchor = p.anchor - p.at;
                    hinge.limits = new JointAngleLimits2D(p.lo, p.hi);
                    hinge.useLimits = true;
                }, root.transform).GetComponent<Rigidbody2D>()!;
            }
            bodies.AddRange(made);
            var puppeteer = root.AddComponent<Puppeteer>();
            puppeteer.torso = made[0];
            puppeteer.foot = made[^1];
            // Each doll draws from its own generator (seeds 7, 8 and 9 when the run's seed is 7),
            // so the order in which dolls update cannot change which numbers one gets.
            puppeteer.random = new Random(f.host.seed + copy);
        }
        f.Step(400);
        return bodies.Select(b => (b.position, b.rotation)).ToList();
    }

    [Fact]
    public void The_same_scripted_ragdoll_scene_twice_ends_in_identical_poses()
    {
        var first = Run(seed: 7);
        var second = Run(seed: 7);
        // Guards against an empty pass: if the seeded pushes had no effect, the first comparison
        // would still hold.
        var other = Run(seed: 8);

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    /// <summary>A heap of boxes dropped on a floor: many contacts, solved in the order the broad phase finds them.</summary>
    private static void Heap(Scene _)
    {
        var floor = new GameObject("floor");
        floor.AddComponent<BoxCollider2D>().size = new Vector2(40f, 1f);
        for (int i = 0; i < 40; i++)
        {
            var box = new GameObject("box");
            // i / 5 is integer division, giving eight rows of five: box 7 is in row 1, column 2,
            // at x = 1.8 - 2 + 0.07 = -0.13 and y = 2.1. The i * 0.01 term sets each row 0.05
            // further right than the one below.
            box.transform.position = new Vector3(i % 5 * 0.9f - 2f + i * 0.01f, 1f + i / 5 * 1.1f, 0f);
            box.AddComponent<Rigidbody2D>();
            box.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
        }
    }

    private static void Clutter(Scene _)
    {
        for (int i = 0; i < 60; i++)
        {
            var go = new GameObject("clutter");
            go.transform.position = new Vector3(i * 1.5f - 30f, 5f + i % 7, 0f);
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().radius = 0.5f;
        }
    }

    [Fact]
    public void A_scene_simulates_alike_whatever_scene_ran_before_it()
    {
        // Each call disposes its host before the next call starts. Clutter bodies that outlived
        // the scene change would appear as extra entries in the returned list.
        List<(Vector2, float)> HeapAfter(bool clutterFirst)
        {
            using var host = new HeadlessHost();
            host.runtime.scenes.Register("heap", Heap);
            host.runtime.scenes.Register("clutter", Clutter);
            if (clutterFirst)
            {
                SceneManager.LoadScene("clutter");
                host.RunFrames(40, dt: 0.02f);
            }
            SceneManager.LoadScene("heap");
            host.RunFrames(1, dt: 0.02f);
            host.RunFrames(300, dt: 0.02f);
            return EngineObject.FindObjectsOfType<Rigidbody2D>().Select(b => (b.position, b.rotation)).ToList();
        }

        Assert.Equal(HeapAfter(clutterFirst: false), HeapAfter(clutterFirst: true));
    }
}
