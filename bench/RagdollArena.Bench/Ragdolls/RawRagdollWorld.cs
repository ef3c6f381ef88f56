/*
 * Holds the ragdolls as bare Aether bodies and joints, the baseline against which the engine's
 * overhead is measured. The constructor lays out the floor and every ragdoll from RagdollLayout
 * and keeps only the chests and pelvises, the bodies that are driven. Step applies the same forces
 * as RagdollDriver and then advances the world, so any change to the drive has to be made in both
 * places.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace RagdollArena.Bench.Ragdolls;

/// <summary>The benchmark's reference: the ragdoll world built and stepped with Aether directly.</summary>
public sealed class RawRagdollWorld
{
    private readonly World world = new(new Vector2(0f, -9.81f));
    private readonly Body[] pelvis, chest;
    private readonly float liftForce;
    private int stepIndex;

    public RawRagdollWorld(int count)
    {
        var floor = world.CreateBody(new Vector2(0f, -0.5f), 0f, BodyType.Static);
        var floorFixture = floor.CreateRectangle(RagdollLayout.FloorWidth(count), 1f, 1f, Vector2.Zero);
        floorFixture.Friction = RagdollLayout.Friction;

        pelvis = new Body[count];
        chest = new Body[count];
        // One scratch array serves all ragdolls: each pass overwrites it, after pelvis and chest
        // have saved the two bodies needed later.
        var parts = new Body[RagdollLayout.PartCount];
        for (int r = 0; r < count; r++)
        {
            var origin = RagdollLayout.Origin(r, count);
            for (int i = 0; i < parts.Length; i++)
            {
                var p = RagdollLayout.Parts[i];
                var body = world.CreateBody(origin + p.Center, 0f, BodyType.Dynamic);
                var fixture = p.Radius > 0f
                    ? body.CreateCircle(p.Radius, RagdollLayout.Density)
                    : body.CreateRectangle(p.Size.X, p.Size.Y, RagdollLayout.Density, Vector2.Zero);
                fixture.Friction = RagdollLayout.Friction;
                fixture.CollisionCategories = (Category)(1 << RagdollLayout.PartLayer);
                // Parts sit in category bit 8 (1 << 8 = 256) and mask that bit out, so they pass
                // through one another, other ragdolls' included, yet still land on the floor. This
                // mirrors IgnoreLayerCollision in the engine scene.
                fixture.CollidesWith = Category.All & ~(Category)(1 << RagdollLayout.PartLayer);
                parts[i] = body;
                if (p.Parent >= 0)
                {
                    var anchor = origin + p.Anchor;
                    // The final true marks both anchors as world coordinates. Both bodies are
                    // unrotated at this point, so the limits count from the standing pose.
                    var joint = new RevoluteJoint(parts[p.Parent], body, anchor, anchor, true);
                    joint.SetLimits(MathHelper.ToRadians(p.Lower), MathHelper.ToRadians(p.Upper));
                    joint.LimitEnabled = true;
                    world.Add(joint);
                }
            }
            pelvis[r] = parts[0];
            chest[r] = parts[1];
        }
        liftForce = RagdollLayout.LiftForce;
    }

    public World World => world;

    public void Step()
    {
        for (int r = 0; r < chest.Length; r++)
        {
            var c = chest[r];
            c.ApplyForce(new Vector2(RagdollLayout.Sway(r, stepIndex), liftForce));
            c.ApplyTorque(RagdollLayout.UprightTorque(c.Rotation, c.AngularVelocity));
            var p = pelvis[r];
            p.ApplyTorque(RagdollLayout.UprightTorque(p.Rotation, p.AngularVelocity));
        }
        // The engine scene advances by its runtime's fixedDeltaTime; costs and heights compare
        // only while that equals this 0.02.
        world.Step(0.02f);
        // Incremented after use, as in RagdollDriver, so both halves sway in phase: on step 0
        // ragdoll 1 gets 6 * sin(0.7), about 3.87.
        stepIndex++;
    }

    /// <summary>Mean chest height: shows the ragdolls stay up rather than lying asleep on the floor.</summary>
    public float MeanChestHeight()
    {
        float sum = 0f;
        foreach (var c in chest) sum += c.Position.Y;
        return sum / chest.Length;
    }
}
