using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// One weapon's picture: <see cref="sprite"/>, drawn by <see cref="draw"/> pointing up, pivot at the grip, and the
/// further pictures its kind switches to (<see cref="parts"/>, drawn on the same entry). <see cref="grip"/> is the
/// grip's position from the bottom centre of the sprite, in world units with y up; <see cref="length"/> and
/// <see cref="width"/> are the sprite's world size along and across the pointing direction.
/// </summary>
public sealed record WeaponArtEntry(string sprite, Func<WeaponArtEntry, ShapeSet> draw, float length, float width, Vector2 grip,
    IReadOnlyList<(string sprite, Func<WeaponArtEntry, ShapeSet> draw)> parts)
{
    /// <summary>The picture of weapon index <paramref name="index"/>.</summary>
    public static string SpriteName(int index) => $"weapon_{index}";

    /// <summary>From the grip to the middle of the sprite: the centre of a box collider of <see cref="size"/>.</summary>
    public Vector2 centreFromGrip => new(-grip.X, length * 0.5f - grip.Y);

    /// <summary>From the grip to the top centre: a blade's point, a muzzle, where a launched shot starts.</summary>
    public Vector2 tipFromGrip => new(-grip.X, length - grip.Y);

    public Vector2 size => new(width, length);
}
