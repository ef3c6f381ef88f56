using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering;

/// <summary>Something drawn with a colour and alpha: sprites, images, labels. Colour and alpha tweens drive it.</summary>
public interface IColorTarget
{
    Color color { get; set; }
}
