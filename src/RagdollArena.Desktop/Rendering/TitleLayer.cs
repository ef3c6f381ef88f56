/*
 * Draws two lines of text around the middle of the frame, the title 30 pixels above it and the key
 * hint 60 below. Both go into one batch that Draw opens and ends itself, since DrawLabel expects a
 * batch already begun.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Desktop.Text;

namespace RagdollArena.Desktop.Rendering;

/// <summary>The start-up title until the game's scenes draw their own.</summary>
public sealed class TitleLayer : IDrawLayer
{
    private static readonly LabelStyle TitleStyle = new(88, Color.White, TextAlign.Center, LabelStyle.DarkOutline, 4);
    private static readonly LabelStyle HintStyle = new(28, new Color(0xFF, 0xC9, 0x3C), TextAlign.Center, LabelStyle.DarkOutline, 2, Bold: false);

    public void Draw(DrawContext context)
    {
        context.Begin();
        var centre = new Vector2(context.Width / 2f, context.Height / 2f);
        context.Text.DrawLabel(context.Batch, "Ragdoll Arena", centre - new Vector2(0, 30), TitleStyle);
        context.Text.DrawLabel(context.Batch, "F11 or Alt+Enter: fullscreen", centre + new Vector2(0, 60), HintStyle);
        context.Batch.End();
    }
}
