using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// A shape on a game object that collides or, as a trigger, reports overlaps. It belongs to the nearest
/// <see cref="Rigidbody2D"/> on its object or above it, else to the world's static body; its size follows
/// the object's scale.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private Vector2 offsetValue;
    private bool trigger;
    private float frictionValue = 0.4f;
    private float bouncinessValue;
    private float densityValue = 1f;

    internal PhysicsWorld2D? world;
    internal Rigidbody2D? attachedTo;
    internal Body? body;
    internal Transform tr = null!;  // cached: read for every collider every step
    internal GameObject go = null!;
    internal readonly List<Fixture> fixtures = new(1);
    /// <summary>Fixtures taken off a body, kept to be used again by the next build (see PhysicsWorld2D.AddFixtures).</summary>
    private List<Fixture>? spares;
    internal Affine2 builtFrame;
    internal int builtLayer;
    internal int id;
    /// <summary>Out of the simulation with its body, shapes kept (see <see cref="OnDisable"/>).</summary>
    internal bool parked;
    private int groupValue;

    /// <summary>The rigid body this collider moves with; null when it is part of the static world.</summary>
    public Rigidbody2D? attachedRigidbody => attachedTo;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set { offsetValue = value; ShapeChanged(); }
    }

    /// <summary>Colliders sharing a non-zero group never touch each other, whatever their layers (one ragdoll's parts).</summary>
    public int collisionGroup
    {
        get => groupValue;
        set
        {
            if (value < 0 || value > short.MaxValue)
            {
                Debug.LogWarning($"Collision group {value} on '{name}' is outside 0..{short.MaxValue}; kept {groupValue}.");
                return;
            }
            groupValue = value;
            world?.ApplyFilter(this);
        }
    }

    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            // A trigger and a solid shape touch different things: start the contacts afresh.
            if (world != null && body != null) world.Rebuild(this);
            else DropParkedShapes();
        }
    }

    public float friction
    {
        get => frictionValue;
        set
        {
            frictionValue = Math.Max(0f, value);
            foreach (var f in fixtures) f.Friction = frictionValue;
        }
    }

    public float bounciness
    {
        get => bouncinessValue;
        set
        {
            bouncinessValue = Math.Max(0f, value);
            foreach (var f in fixtures) f.Restitution = bouncinessValue;
        }
    }

    /// <summary>Mass per square metre; it shares out the rigid body's mass among its colliders.</summary>
    public float density
    {
        get => densityValue;
        set
        {
            densityValue = Math.Max(0f, value);
            attachedTo?.ApplyMass();
        }
    }

    /// <summary>True when the world point lies inside this collider (only while it is in the simulation).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (body == null || parked) return false;
        foreach (var f in fixtures)
            if (f.TestPoint(ref point)) return true;
        return false;
    }

    protected internal override void OnEnable() => PhysicsWorld2D.Of(runtime).Attach(this);

    // A collider that goes inactive together with its body keeps its shapes on the disabled body, and a static one
    // keeps them aside, so a projectile, a weapon or a hazard switched off and on again costs no new shapes.
    protected internal override void OnDisable()
    {
        if (world == null) return;
        if (attachedTo == null || (!go.activeFlag && attachedTo.gameObject == go)) world.Park(this);
        else world.Detach(this);
    }

    protected internal override void OnDestroy()
    {
        world?.Unpark(this, keep: false);
        spares = null;
    }

    internal void KeepSpare(Fixture f)
    {
        if (f.Body == null && !isDestroyed) (spares ??= new List<Fixture>(1)).Add(f);
    }

    /// <summary>A kept fixture whose shape is of <paramref name="type"/>, taken out of the spares; null when there is none.</summary>
    internal Fixture? TakeSpare(ShapeType type)
    {
        if (spares == null) return null;
        for (int i = 0; i < spares.Count; i++)
        {
            var f = spares[i];
            if (f.Shape.ShapeType != type) continue;
            spares.RemoveAt(i);
            return f;
        }
        return null;
    }

    /// <summary>Call after a change to the shape's own parameters.</summary>
    protected void ShapeChanged()
    {
        if (world != null && body != null) world.RefreshShape(this, force: true);
        else DropParkedShapes();
    }

    /// <summary>A static collider's kept shapes no longer match it: it is built afresh when switched on.</summary>
    private void DropParkedShapes()
    {
        if (parked && body == null) world?.Unpark(this, keep: false);
    }

    /// <summary>Adds this collider's shapes, in the body's frame, to <paramref name="shapes"/>; none when degenerate.</summary>
    internal abstract void BuildShapes(in Affine2 toBody, ShapeSink shapes);
}
