/*
 * Decides how a Paint's two points are read; Solid leaves them zero.
 */
namespace RagdollArena.Engine.Rendering.Art;

public enum PaintKind
{
    Solid,
    Linear,
    Radial,
}
