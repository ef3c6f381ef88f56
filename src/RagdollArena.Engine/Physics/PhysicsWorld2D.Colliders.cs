using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace RagdollArena.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    /// <summary>Puts an enabled collider into the simulation on the body it belongs to.</summary>
    internal void Attach(Collider2D c)
    {
        if (c.parked && Unpark(c, keep: true)) return;
        if (c.body != null) return;
        c.world = this;
        c.tr = c.transform;
        c.go = c.gameObject;
        if (c.id == 0) c.id = ++nextColliderId;
        var rb = BodyFor(c.transform);
        var body = rb != null ? rb.EnsureBody() : staticBody;
        c.attachedTo = rb;
        c.body = body;
        c.builtFrame = FrameOf(c);
        shapeScratch.Clear();
        c.BuildShapes(c.builtFrame, shapeScratch);
        AddFixtures(c);
        colliders.Add(c);
        if (rb != null)
        {
            rb.colliders.Add(c);
            rb.ApplyMass();
        }
    }

    /// <summary>
    /// Takes a switched-off collider out of the simulation but keeps its shapes: on a body going out with it they stay
    /// on that body; a static collider's come off the world's static body (its contacts end now) and wait.
    /// </summary>
    internal void Park(Collider2D c)
    {
        if (c.body == null || c.parked) return;
        c.parked = true;
        colliders.Remove(c);
        if (c.attachedTo != null) return;
        foreach (var f in c.fixtures)
            f.Body?.Remove(f);
        c.body = null;
    }

    /// <summary>
    /// A parked collider back in use: with <paramref name="keep"/> its shapes stay if nothing it hangs from changed
    /// meanwhile (true then); otherwise they go, as for a detached collider.
    /// </summary>
    internal bool Unpark(Collider2D c, bool keep)
    {
        if (!c.parked) return false;
        c.parked = false;
        if (c.body == null)
        {
            if (keep) return UnparkStatic(c);
            Forget(c);
            return false;
        }
        var rb = c.attachedTo;
        bool same = keep && rb != null && !rb.isDestroyed && rb.body == c.body && c.body!.World != null
            && BodyFor(c.transform) == rb;
        if (same)
        {
            colliders.Add(c);
            ApplyFilter(c); // the layer or the layer matrix may have changed meanwhile
            RefreshShape(c, force: false);
            return true;
        }
        if (c.body?.World != null) Detach(c);
        else Forget(c);
        return false;
    }

    /// <summary>
    /// Puts a parked static collider's shapes back on the static body when they would be built the same again: still
    /// under no rigid body, at the same place and scale (a change of size, offset or kind drops them at once).
    /// Otherwise they are dropped for a fresh build.
    /// </summary>
    private bool UnparkStatic(Collider2D c)
    {
        var frame = FrameOf(c);
        bool same = c.fixtures.Count > 0 && frame.isFinite && frame.NearlyEquals(c.builtFrame) && BodyFor(c.transform) == null;
        foreach (var f in c.fixtures)
            same &= f.Body == null;
        if (!same)
        {
            Forget(c);
            return false;
        }
        c.body = staticBody;
        foreach (var f in c.fixtures)
            staticBody.Add(f);
        colliders.Add(c);
        ApplyFilter(c); // the layer or the layer matrix may have changed meanwhile
        return true;
    }

    /// <summary>Drops a collider whose body left the world along with its shapes.</summary>
    private void Forget(Collider2D c)
    {
        foreach (var f in c.fixtures)
        {
            queries.Forget(f.Shape);
            if (f.Body == null) c.KeepSpare(f);
        }
        c.fixtures.Clear();
        c.attachedTo?.colliders.Remove(c);
        c.attachedTo = null;
        c.body = null;
    }

    internal void Detach(Collider2D c)
    {
        if (c.parked) c.parked = false;
        else colliders.Remove(c);
        if (c.body == null)
        {
            Forget(c);
            return;
        }
        RemoveFixtures(c);
        var rb = c.attachedTo;
        c.attachedTo = null;
        c.body = null;
        if (rb != null && rb.colliders.Remove(c)) rb.ApplyMass();
    }

    /// <summary>Remakes the collider's fixtures: its contacts end and start afresh.</summary>
    internal void Rebuild(Collider2D c)
    {
        RemoveFixtures(c);
        c.builtFrame = FrameOf(c);
        shapeScratch.Clear();
        c.BuildShapes(c.builtFrame, shapeScratch);
        AddFixtures(c);
        c.attachedTo?.ApplyMass();
    }

    /// <summary>
    /// Follows a change of scale, offset or size. Shapes of the same kinds are reshaped in place so touching
    /// pairs stay touching (no exit and enter again); otherwise the fixtures are remade.
    /// </summary>
    internal void RefreshShape(Collider2D c, bool force)
    {
        var frame = FrameOf(c);
        if (!frame.isFinite || (!force && frame.NearlyEquals(c.builtFrame))) return;
        c.builtFrame = frame;
        shapeScratch.Clear();
        c.BuildShapes(frame, shapeScratch);
        if (!shapeScratch.Fits(c.fixtures))
        {
            RemoveFixtures(c);
            AddFixtures(c);
            c.attachedTo?.ApplyMass();
            return;
        }
        shapeScratch.WriteInto(c.fixtures, queries);
        var body = c.body!;
        c.attachedTo?.ApplyMass();
        // Refresh the broad-phase boxes and let resting neighbours notice.
        var p = body.Position;
        body.SetTransformIgnoreContacts(ref p, body.Rotation);
        body.Awake = true;
    }

    private readonly List<Collider2D> adoptScratch = new();

    /// <summary>A body has just been made: colliders below it that sat on another body (or the static world) move onto it.</summary>
    internal void AdoptColliders(Rigidbody2D rb)
    {
        if (colliders.Count == 0) return;
        var found = adoptScratch;
        found.Clear();
        rb.gameObject.GetComponentsInChildren(found);
        foreach (var c in found)
        {
            if (c.body == null || c.attachedTo == rb || BodyFor(c.transform) != rb) continue;
            Detach(c);
            Attach(c);
        }
    }

    /// <summary>
    /// Puts the pieces gathered in the scratch sink on the collider's body. A fixture the collider had before is
    /// used again for a piece of its kind, its shape made exactly what a new one would be, so that Aether sees the
    /// same fixtures, in the same order, either way.
    /// </summary>
    private void AddFixtures(Collider2D c)
    {
        var body = c.body!;
        if (!c.builtFrame.isFinite)
        {
            runtime.log.Warning($"The collider on '{c.name}' has a non-finite position or scale; it has no shape until that is fixed.");
            shapeScratch.Clear();
        }
        for (int i = 0; i < shapeScratch.count; i++)
        {
            var f = keepSpareFixtures ? c.TakeSpare(shapeScratch.TypeOf(i)) : null;
            if (f == null) f = body.CreateFixture(shapeScratch.Make(i));
            else
            {
                shapeScratch.Remake(i, f.Shape);
                body.Add(f);
            }
            queries.Prepare(f.Shape);
            f.Tag = c;
            f.Friction = c.friction;
            f.Restitution = c.bounciness;
            c.fixtures.Add(f);
        }
        shapeScratch.Clear();
        ApplyFilter(c);
    }

    // Aether tests a sensor's overlap with freshly allocated buffers every step: triggers are solid to it instead,
    // and their contacts are switched off here, before the solver sees them, so they only report.
    private static void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (IsTrigger(contact.FixtureA) || IsTrigger(contact.FixtureB)) contact.Enabled = false;
    }

    internal static bool IsTrigger(Fixture f) => f.Tag is Collider2D { isTrigger: true };

    private void RemoveFixtures(Collider2D c)
    {
        foreach (var f in c.fixtures)
        {
            f.Body?.Remove(f);
            queries.Forget(f.Shape);
            c.KeepSpare(f);
        }
        c.fixtures.Clear();
    }

    /// <summary>The map from the collider's local space to its body's frame (the world's, for static colliders).</summary>
    private static Affine2 FrameOf(Collider2D c)
    {
        var rb = c.attachedTo;
        if (rb == null) return Affine2.Between(c.transform, Vector2.Zero, 0f);
        var t = rb.transform;
        return Affine2.Between(c.transform, PhysicsMath.ToVector2(t.position), PhysicsMath.AngleOf(t.rotation));
    }
}
