/*
 * Turns canvases into draw calls on two batches, the quad batch for images and the sprite batch
 * for labels. Draw lays out each matching canvas, collects its graphics and passes them one by one
 * to DrawGraphic, which applies the mask cut, fetches the screen corners and hands over to
 * DrawImage or DrawLabel. The fields mode and clip remember which batch is open and which cut
 * applies; Switch and Cut keep them up to date. The three fan arrays are shared scratch space, so
 * one painter cannot run two draws at once.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RagdollArena.Desktop.Text;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Rendering;

/// <summary>
/// Draws canvases: each canvas's graphics in hierarchy order (later siblings on top). Images go through the quad
/// batch (plain, nine-slice, horizontal and vertical fills as a cut rectangle, radial fills as a fan); labels through
/// the text painter. Switches between the two batches only where the kind of graphic changes, or where the mask cut
/// (<see cref="UIGraphic.clipRect"/>) changes: a cut graphic is drawn through the scissor rectangle.
/// </summary>
public sealed class UiPainter
{
    private enum Mode { None, Quads, Text }

    private readonly AtlasTextures atlas;
    private readonly List<UIGraphic> graphics = new();
    private readonly Vector2[] fan = new Vector2[UIImage.MaxRadialFanPoints];
    private readonly Vector2[] fanScreen = new Vector2[UIImage.MaxRadialFanPoints];
    private readonly Vector2[] fanTexture = new Vector2[UIImage.MaxRadialFanPoints];
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    /// <summary>
    /// The batch open right now. Only Switch writes it, so a batch opened or ended elsewhere during
    /// a draw would put it out of step.
    /// </summary>
    private Mode mode;
    /// <summary>
    /// The cut in force; null means uncut. Comparing it with each graphic's own cut lets neighbours
    /// under the same mask share a batch.
    /// </summary>
    private RectF? clip;

    public UiPainter(AtlasTextures atlas) => this.atlas = atlas;

    /// <summary>Draws the canvases of one kind (world-space or screen) in list order; no batch may be open.</summary>
    public void Draw(DrawContext context, IReadOnlyList<Canvas> canvases, bool worldSpace)
    {
        try
        {
            for (int i = 0; i < canvases.Count; i++)
            {
                var canvas = canvases[i];
                if (canvas.worldSpace != worldSpace) continue;
                // Layout comes first because the corners read later for each graphic depend on it.
                canvas.UpdateLayout();
                graphics.Clear();
                canvas.CollectGraphics(graphics);
                for (int g = 0; g < graphics.Count; g++) DrawGraphic(context, graphics[g]);
            }
        }
        finally
        {
            // Runs after an exception too, so the next Draw starts with no open batch, no cut and
            // the normal rasterizer.
            Switch(context, Mode.None);
            clip = null;
            context.Quads.Rasterizer = RasterizerState.CullNone;
        }
    }

    private void DrawGraphic(DrawContext context, UIGraphic graphic)
    {
        var color = SpriteQuad.Premultiply(graphic.drawColor);
        // An invisible graphic leaves before the cut and the batch switch, so it does not split a
        // run of graphics.
        if (color.A == 0) return;
        if (graphic.clipRect != clip) Cut(context, graphic.clipRect);
        Span<Vector2> corners = stackalloc Vector2[4];
        graphic.rectTransform.GetScreenCorners(corners);
        switch (graphic)
        {
            case UIImage image:
                Switch(context, Mode.Quads);
                DrawImage(context.Quads, image, corners, color);
                break;
            case UILabel label when label.text.Length > 0:
                Switch(context, Mode.Text);
                DrawLabel(context, label, corners, color);
                break;
        }
    }

    private void DrawImage(QuadBatch batch, UIImage image, ReadOnlySpan<Vector2> corners, Color color)
    {
        // Without a sprite the image fills its whole rectangle with the white region, tinted by
        // the colour; with one, the aspect frame decides which part is covered.
        var tex = atlas.RegionOrWhite(image.sprite, out var sprite, out var t0, out var t1);
        var frame = sprite == null ? new RectF(0f, 0f, 1f, 1f) : image.GetAspectFrame(sprite.size);

        if (image.fillMethod == UIFillMethod.Radial360)
        {
            // The fan points are fractions of the frame, so the same point gives both the screen
            // position and the texture position. Only the first n entries are valid; the rest are
            // left from earlier images.
            int n = image.GetRadialFan(fan);
            for (int i = 0; i < n; i++)
            {
                fanScreen[i] = OnScreen(corners, frame, fan[i]);
                fanTexture[i] = Lerp(t0, t1, fan[i]);
            }
            batch.Fan(tex, fanScreen.AsSpan(0, n), fanTexture.AsSpan(0, n), color);
            return;
        }
        // A partly filled image skips the nine-slice even when marked as sliced, and is cut as a
        // plain quad below.
        if (image.fillMethod == UIFillMethod.None && image.sliced && sprite != null && sprite.sliceBorder != Vector4.Zero)
        {
            var scale = NineSlice.ScreenBorderScale(corners, frame, image.rectTransform.GetScreenScale());
            NineSlice.Draw(batch, tex, corners, frame, t0, t1, sprite, scale, color);
            return;
        }
        // The region's corners place the quad and pick its texture part alike, so a fill cuts the
        // picture instead of squeezing it: with texture X from 0.2 to 0.6, a region ending at 0.5
        // ends at texture X 0.4.
        var region = image.GetFillRegion();
        if (region.width <= 0f || region.height <= 0f) return;
        Vector2 a = region.min, b = region.max;
        var uv1 = new Vector2(b.X, a.Y);
        var uv3 = new Vector2(a.X, b.Y);
        batch.Quad(tex, OnScreen(corners, frame, a), OnScreen(corners, frame, uv1), OnScreen(corners, frame, b),
            OnScreen(corners, frame, uv3), Lerp(t0, t1, a), Lerp(t0, t1, uv1), Lerp(t0, t1, b), Lerp(t0, t1, uv3), color);
    }

    /// <summary>A point given in 0..1 of the frame (a part of the rectangle, from its top left) in screen pixels.</summary>
    internal static Vector2 OnScreen(ReadOnlySpan<Vector2> corners, in RectF frame, Vector2 uv) =>
        UIRectUtility.MapToScreen(corners, frame.min + uv * frame.size);

    internal static Vector2 Lerp(Vector2 t0, Vector2 t1, Vector2 uv) => t0 + uv * (t1 - t0);

    private static void DrawLabel(DrawContext context, UILabel label, ReadOnlySpan<Vector2> corners, Color color)
    {
        float scale = label.rectTransform.GetScreenScale();
        float size = MathF.Round(label.fontSize * scale);
        // Written as a negated test so that a NaN size is dropped as well as one that rounds to 0.
        if (!(size >= 1f)) return;
        var (min, max) = UIRectUtility.CornerBounds(corners);
        var align = label.alignment;
        var anchor = min + TextPainter.Pivot(align) * (max - min);

        float width = label.outlineWidth * scale;
        Color? outline = null;
        if (width > 0f)
        {
            var o = label.outlineColor;
            // The outline fades with the label: an outline alpha of 200 under a label alpha of 128
            // gives 200 * 128 / 255 = 100.
            o.A = (byte)(o.A * color.A / 255);
            outline = SpriteQuad.Premultiply(o);
        }
        var style = new LabelStyle(size, color, align, outline, Math.Max(1, (int)MathF.Round(width)), label.bold);
        context.Text.DrawLabel(context.Batch, label.text, anchor, style);
    }

    private void Cut(DrawContext context, RectF? next)
    {
        // Closing the batch forces the next Switch to begin a new one with the new rasterizer.
        // Otherwise a following graphic of the same kind would find its mode unchanged and stay in
        // the old batch.
        Switch(context, Mode.None);
        clip = next;
        context.Quads.Rasterizer = next == null ? RasterizerState.CullNone : Scissored;
        if (next is not { } r) return;
        var target = new Rectangle(0, 0, ReferenceFrame.Width, ReferenceFrame.Height);
        var device = context.Device;
        if (device.GetRenderTargets() is { Length: > 0 } targets && targets[0].RenderTarget is Texture2D t)
            target = new Rectangle(0, 0, t.Width, t.Height);
        // Clamped to the target's bounds; a mask wholly outside them gives an empty rectangle.
        device.ScissorRectangle = Rectangle.Intersect(r.ToRectangle(), target);
    }

    private void Switch(DrawContext context, Mode next)
    {
        if (mode == next) return;
        if (mode == Mode.Quads) context.Quads.End();
        else if (mode == Mode.Text) context.Batch.End();
        mode = next;
        if (next == Mode.Quads) context.Quads.Begin();
        else if (next == Mode.Text) context.Begin(rasterizer: clip == null ? null : Scissored);
    }
}
