using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// Continuous collision for the few bodies that ask for it (fast projectiles), done here rather than by Aether's
/// time-of-impact pass, which makes garbage for every pair it looks at in every step. Before each step a swept
/// body casts a ray from its centre along the path the step will take it; if the ray meets something it would
/// collide with before the step ends, the body is moved up to it, overlapping it by <see cref="Overlap"/>, so the
/// step itself finds the contact. Everything else stays discrete.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    private const float Overlap = 0.15f;

    private readonly List<Rigidbody2D> swept = new();
    private RayCastReportFixtureDelegate? sweepCallback;
    private Body? sweepBody;
    private Fixture? sweepFilter;
    private float sweepFraction;
    private bool sweepHit;

    internal void SetSwept(Rigidbody2D rb, bool on)
    {
        if (on)
        {
            if (!swept.Contains(rb)) swept.Add(rb);
        }
        else swept.Remove(rb);
    }

    private void SweepFastBodies(float dt)
    {
        if (swept.Count == 0) return;
        sweepCallback ??= OnSweepHit;
        float maxTravel = nkast.Aether.Physics2D.Settings.MaxTranslation;
        for (int i = 0; i < swept.Count; i++)
        {
            var b = swept[i].body;
            if (b == null || !b.Enabled || b.BodyType != BodyType.Dynamic || b.FixtureList.Count == 0) continue;
            var v = b.LinearVelocity;
            float speed = v.Length();
            float travel = MathF.Min(speed * dt, maxTravel);
            if (!(travel > 1e-4f)) continue;
            var dir = v / speed;
            var from = b.WorldCenter;
            float reach = Reach(b, from);
            sweepBody = b;
            sweepFilter = FirstSolid(b);
            if (sweepFilter == null) continue;
            sweepHit = false;
            sweepFraction = 1f;
            aetherWorld.RayCast(sweepCallback, from, from + dir * (travel + reach));
            if (!sweepHit) continue;
            float toSurface = sweepFraction * (travel + reach);
            // Already touching: the step finds it as it is.
            if (toSurface <= reach) continue;
            // Just into the first thing on the way, not through to what lies behind it.
            var p = b.Position + dir * (toSurface - reach + MathF.Min(Overlap, reach * 0.5f));
            b.SetTransform(p, b.Rotation);
        }
        sweepBody = null;
        sweepFilter = null;
    }

    private float OnSweepHit(Fixture f, Vector2 point, Vector2 normal, float fraction)
    {
        if (f.Body == sweepBody || IsTrigger(f) || !f.Body.Enabled || !WouldCollide(sweepFilter!, f)) return -1f;
        sweepHit = true;
        sweepFraction = fraction;
        return fraction;
    }

    /// <summary>Aether's own pair filter: a shared non-zero group decides by its sign, else the layer masks both ways.</summary>
    private static bool WouldCollide(Fixture a, Fixture b)
    {
        if (a.CollisionGroup == b.CollisionGroup && a.CollisionGroup != 0) return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != 0 && (a.CollisionCategories & b.CollidesWith) != 0;
    }

    private static Fixture? FirstSolid(Body b)
    {
        foreach (var f in b.FixtureList)
            if (!IsTrigger(f)) return f;
        return null;
    }

    /// <summary>How far the body's solid shapes reach from <paramref name="centre"/>.</summary>
    private static float Reach(Body b, Vector2 centre)
    {
        float reach = 0f;
        var xf = b.GetTransform();
        foreach (var f in b.FixtureList)
        {
            if (IsTrigger(f)) continue;
            switch (f.Shape)
            {
                case CircleShape c:
                    reach = MathF.Max(reach, Vector2.Distance(centre, nkast.Aether.Physics2D.Common.Transform.Multiply(c.Position, ref xf)) + c.Radius);
                    break;
                case PolygonShape p:
                    foreach (var v in p.Vertices)
                        reach = MathF.Max(reach, Vector2.Distance(centre, nkast.Aether.Physics2D.Common.Transform.Multiply(v, ref xf)));
                    break;
            }
        }
        return reach;
    }
}
