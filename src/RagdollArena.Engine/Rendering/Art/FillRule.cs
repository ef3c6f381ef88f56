namespace RagdollArena.Engine.Rendering.Art;

/// <summary>Which points of a self-crossing or multi-contour polygon are inside.</summary>
public enum FillRule
{
    NonZero,
    EvenOdd,
}
