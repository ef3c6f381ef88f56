using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Physics;

/// <summary>The current runtime's physics settings and queries, as game code reaches them.</summary>
public static class Physics2D
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = ~0;

    private static PhysicsWorld2D World => PhysicsWorld2D.Of(Runtime.Current);

    /// <summary>Metres per second squared; (0, -9.81) until a scene sets it.</summary>
    public static Vector2 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    /// <summary>Whether queries report trigger colliders (true by default).</summary>
    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    /// <summary>Stops (or restarts) collisions between two layers; it holds for the runtime's life, across scenes.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.SetIgnore(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnore(layer1, layer2);

    /// <summary>The first collider on the mask's layers that overlaps the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) =>
        World.queries.OverlapCircle(point, radius, layerMask);

    /// <summary>
    /// Every collider on the mask's layers that overlaps the circle, into <paramref name="results"/> (cleared first,
    /// each collider once); returns how many. Reusing one list keeps the query from allocating.
    /// </summary>
    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers) =>
        World.queries.OverlapCircleAll(point, radius, results, layerMask);

    /// <summary>The first collider on the mask's layers that contains the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        World.queries.OverlapPoint(point, layerMask);

    /// <summary>
    /// The nearest collider on the mask's layers along the ray. A collider the ray starts inside is not reported.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.queries.Raycast(origin, direction, distance, layerMask);
}
