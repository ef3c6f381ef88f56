using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>
/// One body part of the ragdoll layout: its capsule (or circle for the head) in fighter space (feet at y = 0,
/// facing +x), the hinge to its parent part, the hinge's limits in degrees, and the sprite drawn over it with
/// its pivot (0..1 from the sprite's top left).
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
    Vector2 spritePivot,
    int sortingOrder,
    bool round = false)
{
    /// <summary>Where the sprite's pivot lies relative to the part's centre, so the picture covers the collider.</summary>
    public Vector2 spriteOffset => new((spritePivot.X - 0.5f) * size.X, (0.5f - spritePivot.Y) * size.Y);
}
