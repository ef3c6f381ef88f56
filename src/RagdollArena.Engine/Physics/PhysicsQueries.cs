/*
 * Answers point, circle and ray queries by letting Aether walk its broad phase and call back for
 * each candidate fixture. A query first stores its arguments in fields, the callback filters
 * candidates through Accepts and records the outcome in other fields, and TakeFound hands it over.
 * Because that state is shared, queries must run one at a time, never from inside another's
 * callback. Circle tests also rely on cached shape vertices, which PhysicsWorld2D prepares when it
 * adds fixtures and forgets when it removes them.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace RagdollArena.Engine.Physics;

/// <summary>Overlap and ray queries against the colliders in the simulation, without allocating.</summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld2D owner;
    private readonly CircleShape probe = new(1f, 0f);
    /// <summary>
    /// Bound once in the constructor, since converting an instance method to a delegate at each
    /// query would allocate.
    /// </summary>
    private readonly QueryReportFixtureDelegate circleCallback, pointCallback;
    private readonly RayCastReportFixtureDelegate rayCallback;

    private AetherTransform probeTransform;
    private Vector2 queryPoint;
    private int queryMask;
    private Collider2D? found;
    /// <summary>
    /// Non-null only while OverlapCircleAll runs; it switches OnCircleCandidate from stopping at
    /// the first match to gathering them all.
    /// </summary>
    private List<Collider2D>? collected;
    private Vector2 hitPoint, hitNormal;
    private float hitFraction;

    // Aether's shape overlap test builds both shapes' vertex arrays afresh on every call; they are kept here instead,
    // per shape (made with its fixture, dropped when the engine reshapes or removes it) and per probe radius.
    private const int MaxKept = 16384;
    private readonly Dictionary<Shape, DistanceProxy> shapeProxies = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<float, DistanceProxy> probeProxies = new();
    private DistanceProxy probeProxy;

    public PhysicsQueries(PhysicsWorld2D owner)
    {
        this.owner = owner;
        circleCallback = OnCircleCandidate;
        pointCallback = OnPointCandidate;
        rayCallback = OnRayHit;
    }

    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask)
    {
        // Written as a negated comparison so that NaN also lands here, along with zero, negative
        // and infinite radii.
        if (!(radius > 0f) || !float.IsFinite(radius)) return OverlapPoint(point, layerMask);
        probeProxy = ProbeProxy(radius);
        probeTransform = new AetherTransform(point, 0f);
        queryMask = layerMask;
        found = null;
        var box = new AABB(point - new Vector2(radius), point + new Vector2(radius));
        owner.aetherWorld.QueryAABB(circleCallback, ref box);
        return TakeFound();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider overlapping the circle; returns their number.</summary>
    public int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask)
    {
        results.Clear();
        if (!(radius > 0f) || !float.IsFinite(radius))
        {
            if (OverlapPoint(point, layerMask) is { } at) results.Add(at);
            return results.Count;
        }
        collected = results;
        // The return value is ignored: with a list set, the callback fills that and leaves found
        // null.
        OverlapCircle(point, radius, layerMask);
        collected = null;
        return results.Count;
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        queryPoint = point;
        queryMask = layerMask;
        found = null;
        var d = new Vector2(Settings.Epsilon);
        var box = new AABB(point - d, point + d);
        owner.aetherWorld.QueryAABB(pointCallback, ref box);
        return TakeFound();
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (direction.LengthSquared() < 1e-12f || !(distance > 0f)) return default;
        direction.Normalize();
        // The cap keeps the ray's end point finite even for an infinite distance.
        distance = MathF.Min(distance, 1e5f);
        queryMask = layerMask;
        found = null;
        hitFraction = 1f;
        owner.aetherWorld.RayCast(rayCallback, origin, origin + direction * distance);
        var hit = TakeFound();
        // The fraction is relative to the capped distance: 0.25 along a ray of 20 gives a hit
        // distance of 5.
        return hit == null ? default : new RaycastHit2D(hit, hitPoint, hitNormal, hitFraction * distance, hitFraction);
    }

    private Collider2D? TakeFound()
    {
        var f = found;
        found = null;
        return f;
    }

    private bool Accepts(Fixture fixture, out Collider2D collider)
    {
        collider = (fixture.Tag as Collider2D)!;
        if (collider == null || collider.isDestroyed) return false;
        if (collider.isTrigger && !owner.queriesHitTriggers) return false;
        // Layer 3 tests bit 8, so a mask of 8 accepts it and a mask of 7 does not.
        return (queryMask & (1 << collider.gameObject.layer)) != 0;
    }

    private bool OnCircleCandidate(Fixture fixture)
    {
        if (!Accepts(fixture, out var collider)) return true;
        fixture.Body.GetTransform(out var xf);
        if (!OverlapsProbe(fixture.Shape, ref xf)) return true;
        if (collected != null)
        {
            // A collider can own several fixtures, each reported separately, but is listed once.
            if (!collected.Contains(collider)) collected.Add(collider);
            return true;
        }
        found = collider;
        // Returning false ends the query, so the collider returned is the first one visited, not
        // necessarily the nearest.
        return false;
    }

    /// <summary>Aether's shape overlap test of the shape against the probe circle, on kept vertex arrays.</summary>
    private bool OverlapsProbe(Shape shape, ref AetherTransform xf)
    {
        var input = new DistanceInput
        {
            ProxyA = ShapeProxy(shape),
            ProxyB = probeProxy,
            TransformA = xf,
            TransformB = probeTransform,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        // The radii are already taken off the distance, so shapes that merely touch count as
        // overlapping.
        return output.Distance < 10f * Settings.Epsilon;
    }

    private DistanceProxy ShapeProxy(Shape shape)
    {
        if (shapeProxies.TryGetValue(shape, out var kept)) return kept;
        // When full, the whole cache is dropped; entries are simply rebuilt as they are next
        // needed.
        if (shapeProxies.Count >= MaxKept) shapeProxies.Clear();
        return shapeProxies[shape] = new DistanceProxy(shape, 0);
    }

    private DistanceProxy ProbeProxy(float radius)
    {
        if (probeProxies.TryGetValue(radius, out var kept)) return kept;
        if (probeProxies.Count >= MaxKept) probeProxies.Clear();
        // The one probe circle is resized before its proxy is built, so this must come first.
        probe.Radius = radius;
        return probeProxies[radius] = new DistanceProxy(probe, 0);
    }

    /// <summary>Keeps the vertices of a shape just put in the simulation, so that no query has to make them mid-fight.</summary>
    public void Prepare(Shape shape) => ShapeProxy(shape);

    /// <summary>The shape was changed in place or left the simulation: its kept vertices are stale.</summary>
    public void Forget(Shape shape) => shapeProxies.Remove(shape);

    private bool OnPointCandidate(Fixture fixture)
    {
        // The box query only finds candidates; TestPoint decides against the real shape.
        if (!Accepts(fixture, out var collider) || !fixture.TestPoint(ref queryPoint)) return true;
        found = collider;
        return false;
    }

    private float OnRayHit(Fixture fixture, Vector2 point, Vector2 normal, float fraction)
    {
        // Aether reads -1 as "ignore this fixture and carry on at the same length".
        if (!Accepts(fixture, out var collider)) return -1f;
        found = collider;
        hitPoint = point;
        hitNormal = normal;
        hitFraction = fraction;
        // Returning the fraction clips the ray there, so the last hit stored is the closest: after
        // one at 0.6, only something nearer, say at 0.3, can replace it.
        return fraction;
    }
}
