using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// One body part's sprite and its world size. <see cref="pivot"/> is the hinge, as a fraction of the sprite from
/// its top-left; <see cref="span"/> is how far below the hinge the next part hangs (limbs only).
/// </summary>
public readonly record struct FighterPartSize(string sprite, Vector2 size, Vector2 pivot, float span = 0f)
{
    /// <summary>From the hinge to the part's centre, in world units with y up: where its collider goes.</summary>
    public Vector2 centreFromPivot => new((0.5f - pivot.X) * size.X, (pivot.Y - 0.5f) * size.Y);

    /// <summary>Round ends: the radius of a capsule collider.</summary>
    public float radius => MathF.Min(size.X, size.Y) * 0.5f;
}
