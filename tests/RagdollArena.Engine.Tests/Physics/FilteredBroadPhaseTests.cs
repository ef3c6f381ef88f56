/*
 * Runs every listed scene in two Aether worlds, one with the default broad phase and one with the
 * engine's, and compares them after each of 200 steps. Both worlds get the same build and the same
 * scripted changes before stepping, so they may differ only through the broad phase. Contacts,
 * body states and query hits are reduced to indices and float bits, because objects of one world
 * can't be compared with those of the other. A counter around the pair callback shows whether
 * fewer pairs got through.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

/// <summary>
/// The engine's broad phase against Aether's own, each scene run in two worlds side by side: after every step the
/// contact lists (order, pieces, touching, points), every body's state to the bit and the order in which queries
/// report pieces must be the same, while the engine's broad phase hands the contact manager fewer pairs.
/// </summary>
public class FilteredBroadPhaseTests
{
    private const int Steps = 200;

    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var s in BroadPhaseScenes.All) data.Add(s.name);
        return data;
    }

    private sealed class Run
    {
        public readonly World world;
        public int pairsHandedOver;

        public Run(IBroadPhase? broadPhase, BroadPhaseScenes.Scene scene)
        {
            world = broadPhase == null ? new World() : new World(broadPhase);
            world.Gravity = new Vector2(0f, -9.81f);
            var addPair = world.ContactManager.OnBroadphaseCollision;
            // The wrapper counts a pair and then passes it to the world's own handler, without
            // which no contacts would be made. It is installed before the scene is built, so pairs
            // found during building count as well.
            world.ContactManager.OnBroadphaseCollision = (a, b) =>
            {
                pairsHandedOver++;
                addPair(a, b);
            };
            scene.build(world);
        }
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Each_step_makes_the_same_contacts_poses_and_query_answers_as_Aethers_own_broad_phase(string name)
    {
        // Only the name travels through the theory data; Single throws if two scenes share a name.
        var scene = BroadPhaseScenes.All.Single(s => s.name == name);
        var aether = new Run(null, scene);
        var own = new Run(new FilteredBroadPhase(), scene);
        int touching = 0;
        for (int step = 0; step < Steps; step++)
        {
            scene.script(aether.world, step);
            scene.script(own.world, step);
            aether.world.Step(0.02f);
            own.world.Step(0.02f);

            var expected = Contacts(aether.world);
            Assert.Equal(expected, Contacts(own.world));
            Assert.Equal(Bodies(aether.world), Bodies(own.world));
            Assert.Equal(Queried(aether.world), Queried(own.world));
            touching += expected.Count(c => c.touching);
        }
        // Two worlds without any contacts would agree trivially, so a scene has to produce at
        // least one touching contact over its steps to count as a test.
        Assert.True(touching > 0, "the scene never made a touching contact");
        Assert.True(own.pairsHandedOver < aether.pairsHandedOver,
            $"{own.pairsHandedOver} pairs handed over against Aether's {aether.pairsHandedOver}: nothing was refused");
    }

    private readonly record struct ContactState(int bodyA, int fixtureA, int bodyB, int fixtureB, bool touching, bool enabled, int points, uint normalX, uint normalY);

    private static List<ContactState> Contacts(World w)
    {
        var list = new List<ContactState>();
        var head = w.ContactList;
        // The contact list is a ring whose head is a marker and not a contact: the walk starts
        // after it and ends on coming back to it. An empty list has head.Next == head and gives no
        // entries.
        for (var c = head.Next; c != head; c = c.Next)
        {
            var m = c.Manifold;
            list.Add(new ContactState(w.BodyList.IndexOf(c.FixtureA.Body), c.FixtureA.Body.FixtureList.IndexOf(c.FixtureA),
                w.BodyList.IndexOf(c.FixtureB.Body), c.FixtureB.Body.FixtureList.IndexOf(c.FixtureB),
                c.IsTouching, c.Enabled, m.PointCount, Bits(m.LocalNormal.X), Bits(m.LocalNormal.Y)));
        }
        return list;
    }

    private static List<(uint, uint, uint, uint, uint, uint)> Bodies(World w) =>
        w.BodyList.Select(b => (Bits(b.Position.X), Bits(b.Position.Y), Bits(b.Rotation),
            Bits(b.LinearVelocity.X), Bits(b.LinearVelocity.Y), Bits(b.AngularVelocity))).ToList();

    /// <summary>The pieces a box query and a ray meet, in the order the world reports them.</summary>
    private static List<(int, int)> Queried(World w)
    {
        var met = new List<(int, int)>();
        var box = new AABB(new Vector2(-4f, -1f), new Vector2(4f, 6f));
        w.QueryAABB(f =>
        {
            met.Add((w.BodyList.IndexOf(f.Body), f.Body.FixtureList.IndexOf(f)));
            return true;
        }, ref box);
        // Ray hits are stored as -1 - index, so piece 0 becomes -1 and piece 1 becomes -2, and
        // can't be mistaken for box hits. Returning 1 leaves the ray at full length, so it reports
        // the pieces behind the first hit too.
        w.RayCast((f, point, normal, fraction) =>
        {
            met.Add((w.BodyList.IndexOf(f.Body), -1 - f.Body.FixtureList.IndexOf(f)));
            return 1f;
        }, new Vector2(-11f, 0.5f), new Vector2(11f, 3f));
        return met;
    }

    /// <summary>
    /// Comparing bits is stricter than comparing floats: 0 and -0 are equal as floats but differ
    /// here in the sign bit.
    /// </summary>
    private static uint Bits(float v) => (uint)BitConverter.SingleToInt32Bits(v);
}
