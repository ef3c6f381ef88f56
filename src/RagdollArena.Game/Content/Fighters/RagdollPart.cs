using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>
/// One body part of the ragdoll layout: its capsule (or circle for the head) in fighter space (feet at y = 0,
/// facing +x), the hinge to its parent part and the hinge's limits in degrees.
/// </summary>
public sealed record RagdollPart(
    string name,
    string? parent,
    Vector2 centre,
    Vector2 size,
    Vector2 hinge,
    float minAngle,
    float maxAngle,
    float mass,
    string sprite,
    int sortingOrder,
    bool round = false);
