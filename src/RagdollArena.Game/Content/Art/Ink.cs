using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>Outline widths of the game's art, in canvas pixels at 128 pixels per unit.</summary>
internal static class Ink
{
    public const float Width = 5f;
    public static readonly Outline Bold = Outline.Dark(Width);
    public static readonly Outline Thin = Outline.Dark(3.5f);
}
