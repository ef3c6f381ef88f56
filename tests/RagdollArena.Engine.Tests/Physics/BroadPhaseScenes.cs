using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace RagdollArena.Engine.Tests.Physics;

/// <summary>
/// Scenes built straight in Aether, the same way in any world: a build, then a script run before each step. Bodies are
/// found again by their index in the world's body list, which both worlds fill in the same order.
/// </summary>
public static class BroadPhaseScenes
{
    public sealed record Scene(string name, Action<World> build, Action<World, int> script);

    private const Category PartLayer = (Category)(1 << 8), ShotLayer = (Category)(1 << 9), GhostLayer = (Category)(1 << 10);

    public static readonly Scene[] All =
    {
        new("ragdolls piled in negative groups", w => { Floor(w); Ragdolls(w, 6, stacked: true); }, Shake),
        new("one-way masks and ghosts", Layers, Shake),
        new("a positive group beats the masks", PositiveGroup, Shake),
        new("kinematic sweepers through static walls and each other", Sweepers, MoveSweepers),
        new("one body of overlapping pieces", OneBody, Shake),
        new("bodies and filters changed as it runs", w => { Floor(w); Ragdolls(w, 4, stacked: false); }, Change),
        new("an arena-wide floor, a long beam and a body sent far away", Wide, FarAndBack),
        new("filters and types changed on pieces that do not move", Still, ChangeStill),
    };

    private static void Floor(World w)
    {
        var floor = w.CreateBody(new Vector2(0f, -0.5f), 0f, BodyType.Static);
        floor.CreateRectangle(60f, 1f, 1f, Vector2.Zero);
        floor.CreateRectangle(1f, 20f, 1f, new Vector2(-12f, 10f));
        floor.CreateRectangle(1f, 20f, 1f, new Vector2(12f, 10f));
    }

    /// <summary>Five-part chains hinged together; each chain's pieces share a negative group of their own.</summary>
    private static void Ragdolls(World w, int count, bool stacked)
    {
        for (int r = 0; r < count; r++)
        {
            var origin = stacked ? new Vector2((r % 2) * 0.4f, 1f + r * 2.2f) : new Vector2(-8f + r * 4f, 1.5f);
            Body? previous = null;
            for (int i = 0; i < 5; i++)
            {
                var b = w.CreateBody(origin + new Vector2(0f, i * 0.42f), 0.1f * i, BodyType.Dynamic);
                var f = i == 4 ? b.CreateCircle(0.25f, 1f) : b.CreateRectangle(0.3f, 0.5f, 1f, Vector2.Zero);
                f.CollisionGroup = (short)-(r + 1);
                f.CollisionCategories = PartLayer;
                if (previous != null)
                {
                    var anchor = origin + new Vector2(0f, i * 0.42f - 0.21f);
                    var joint = new RevoluteJoint(previous, b, anchor, anchor, true);
                    joint.SetLimits(-0.8f, 0.8f);
                    joint.LimitEnabled = true;
                    w.Add(joint);
                }
                previous = b;
            }
        }
    }

    /// <summary>Parts, shots that hit parts but not each other, and ghosts that only the floor stops.</summary>
    private static void Layers(World w)
    {
        Floor(w);
        for (int i = 0; i < 12; i++)
        {
            var b = w.CreateBody(new Vector2(-5f + i * 0.9f, 1f + (i % 3) * 1.1f), 0f, BodyType.Dynamic);
            var f = b.CreateRectangle(1.2f, 0.8f, 1f, Vector2.Zero);
            switch (i % 3)
            {
                case 0:
                    f.CollisionCategories = PartLayer;
                    break;
                case 1:
                    f.CollisionCategories = ShotLayer;
                    f.CollidesWith = Category.All & ~ShotLayer;
                    break;
                default:
                    f.CollisionCategories = GhostLayer;
                    f.CollidesWith = Category.Cat1;
                    break;
            }
        }
    }

    private static void PositiveGroup(World w)
    {
        Floor(w);
        for (int i = 0; i < 8; i++)
        {
            var b = w.CreateBody(new Vector2(i * 0.2f, 1f + i * 1.2f), 0.3f, BodyType.Dynamic);
            var f = b.CreateRectangle(1f, 1f, 1f, Vector2.Zero);
            f.CollisionCategories = GhostLayer;
            f.CollidesWith = Category.Cat1;
            // Half of them share a positive group: they land on each other although their masks say no.
            if (i % 2 == 0) f.CollisionGroup = 3;
        }
    }

    private static void Sweepers(World w)
    {
        Floor(w);
        for (int i = 0; i < 4; i++)
        {
            var wall = w.CreateBody(new Vector2(-6f + i * 4f, 3f), 0f, BodyType.Static);
            wall.CreateRectangle(0.5f, 4f, 1f, Vector2.Zero);
        }
        for (int i = 0; i < 3; i++)
        {
            var k = w.CreateBody(new Vector2(-10f, 1.5f + i * 1.5f), 0f, BodyType.Kinematic);
            k.CreateRectangle(1f, 1f, 1f, Vector2.Zero);
        }
        for (int i = 0; i < 6; i++)
        {
            var b = w.CreateBody(new Vector2(-7f + i * 2.5f, 8f), 0f, BodyType.Dynamic);
            b.CreateCircle(0.4f, 1f);
        }
    }

    private static void OneBody(World w)
    {
        Floor(w);
        for (int i = 0; i < 3; i++)
        {
            var b = w.CreateBody(new Vector2(-3f + i * 1.5f, 2f + i), 0.2f, BodyType.Dynamic);
            b.CreateRectangle(1f, 1f, 1f, Vector2.Zero);
            b.CreateRectangle(1f, 0.5f, 1f, new Vector2(0.4f, 0.2f));
            b.CreateCircle(0.4f, 1f, new Vector2(-0.3f, -0.2f));
        }
    }

    private static void Wide(World w)
    {
        var ground = w.CreateBody(new Vector2(0f, -0.5f), 0f, BodyType.Static);
        ground.CreateRectangle(800f, 1f, 1f, Vector2.Zero);
        var beam = w.CreateBody(new Vector2(0f, 3f), 0.1f, BodyType.Dynamic);
        beam.CreateRectangle(40f, 0.5f, 1f, Vector2.Zero);
        Ragdolls(w, 3, stacked: true);
        for (int i = 0; i < 6; i++)
        {
            var b = w.CreateBody(new Vector2(-15f + i * 6f, 6f), 0f, BodyType.Dynamic);
            b.CreateCircle(0.5f, 1f);
        }
    }

    /// <summary>
    /// The floor, then a static ledge that the balls start in and fall through (its mask refuses them), then ragdolls.
    /// </summary>
    private static void Still(World w)
    {
        Floor(w);
        var ledge = w.CreateBody(new Vector2(4f, 4f), 0f, BodyType.Static);
        // Off while its fixture is made, so that its piece enters the broad phase with the mask already set.
        ledge.Enabled = false;
        ledge.CreateRectangle(4f, 0.4f, 1f, Vector2.Zero).CollidesWith = Category.All & ~Category.Cat1;
        ledge.Enabled = true;
        Ragdolls(w, 3, stacked: false);
        for (int i = 0; i < 3; i++)
        {
            var b = w.CreateBody(new Vector2(3f + i * 0.8f, 4.1f), 0f, BodyType.Dynamic);
            b.CreateCircle(0.3f, 1f);
        }
    }

    /// <summary>The floor and the ledge never move: only the changes to them tell that parts and balls meet them again.</summary>
    private static void ChangeStill(World w, int step)
    {
        Shake(w, step);
        var floor = w.BodyList[0].FixtureList;
        var ledge = w.BodyList[1];
        switch (step)
        {
            case 2:
                // The balls, still in the ledge, are pushed out of it.
                ledge.FixtureList[0].CollidesWith = Category.All;
                break;
            case 20:
                foreach (var f in floor) f.CollidesWith = Category.All & ~PartLayer;
                break;
            case 23:
                foreach (var f in floor) f.CollidesWith = Category.All;
                break;
            case 50:
                // Ragdoll 0's own group: it sinks into the floor until the group is gone.
                foreach (var f in floor) f.CollisionGroup = -1;
                break;
            case 53:
                foreach (var f in floor) f.CollisionGroup = 0;
                break;
            case 80:
                ledge.BodyType = BodyType.Kinematic;
                break;
            case 110:
                ledge.FixtureList[0].CollidesWith = PartLayer;
                break;
            case 113:
                ledge.FixtureList[0].CollidesWith = Category.All;
                ledge.BodyType = BodyType.Static;
                break;
        }
    }

    private static void FarAndBack(World w, int step)
    {
        Shake(w, step);
        var bodies = w.BodyList;
        var traveller = bodies[bodies.Count - 1];
        if (step == 40) traveller.SetTransform(new Vector2(5000f, -3000f), 0f);
        if (step == 80) traveller.SetTransform(new Vector2(-9f, 4f), 0f);
    }

    /// <summary>Seeded pushes on every dynamic body: the same in every world that runs it.</summary>
    private static void Shake(World w, int step)
    {
        var bodies = w.BodyList;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.BodyType != BodyType.Dynamic) continue;
            uint h = (uint)(step * 7919 + i * 104729);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            var push = new Vector2((h & 0xff) / 255f - 0.5f, ((h >> 8) & 0xff) / 255f - 0.6f) * (b.Mass * 60f);
            b.ApplyForce(push);
        }
    }

    private static void MoveSweepers(World w, int step)
    {
        foreach (var b in w.BodyList)
            if (b.BodyType == BodyType.Kinematic) b.LinearVelocity = new Vector2(step % 120 < 60 ? 6f : -6f, 0f);
        Shake(w, step);
    }

    /// <summary>Teleports, a removed and an added body, a refilter, a body type switched back and forth, a body switched off and on.</summary>
    private static void Change(World w, int step)
    {
        Shake(w, step);
        var bodies = w.BodyList;
        switch (step)
        {
            case 30:
                bodies[3].SetTransform(bodies[9].Position + new Vector2(0.1f, 0.3f), 0.5f);
                break;
            case 45:
                w.Remove(bodies[12]);
                break;
            case 50:
                var extra = w.CreateBody(new Vector2(0f, 6f), 0f, BodyType.Dynamic);
                extra.CreateRectangle(2f, 0.5f, 1f, Vector2.Zero);
                break;
            case 60:
                foreach (var f in bodies[6].FixtureList) f.CollisionGroup = 0;
                break;
            case 70:
                bodies[15].BodyType = BodyType.Static;
                break;
            case 90:
                bodies[15].BodyType = BodyType.Dynamic;
                bodies[4].Enabled = false;
                break;
            case 110:
                bodies[4].Enabled = true;
                foreach (var f in bodies[8].FixtureList) f.CollisionCategories = GhostLayer;
                break;
        }
    }
}
