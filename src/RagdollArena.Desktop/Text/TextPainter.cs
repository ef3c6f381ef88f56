/*
 * Loads a bold and a regular font once and draws aligned, optionally outlined labels with them.
 * Load runs each file through FontFile.Check and turns a damaged or unreadable one into a logged
 * error and a null font. DrawLabel then picks a font through Font, measures the text, places it by
 * Pivot and draws the outline before the fill. The painter owns both font systems until Dispose.
 */
using RagdollArena.Engine.UI;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Desktop.Text;

/// <summary>Draws labels with the bundled TTF fonts (rasterised at run time by FontStashSharp).</summary>
public sealed class TextPainter : IDisposable
{
    public const string BoldFile = "Quicksand-Bold.ttf";
    public const string RegularFile = "Quicksand-Medium.ttf";

    private static readonly Vector2[] OutlineDirections =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private readonly FontSystem? bold;
    private readonly FontSystem? regular;

    public TextPainter(string fontDirectory, Log log)
    {
        bold = Load(Path.Combine(fontDirectory, BoldFile), log);
        regular = Load(Path.Combine(fontDirectory, RegularFile), log);
    }

    public static string DefaultFontDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>Draws into a batch that is already begun (premultiplied alpha blending).</summary>
    public void DrawLabel(SpriteBatch batch, string text, Vector2 anchor, LabelStyle style)
    {
        var font = Font(style.Size, style.Bold);
        if (font == null || string.IsNullOrEmpty(text)) return;

        var size = font.MeasureString(text);
        var pivot = Pivot(style.Align);
        // Rounded to whole pixels, as a centred text of odd width would otherwise start on a half
        // pixel.
        var position = new Vector2(MathF.Round(anchor.X - pivot.X * size.X), MathF.Round(anchor.Y - pivot.Y * size.Y));

        if (style.Outline is Color outline && style.OutlineWidth > 0)
        {
            // Diagonal copies move on both axes, so each step is shortened to keep the outline
            // even: width 4 steps 3 and 3, about 4.2 pixels away.
            float diagonal = MathF.Max(1, MathF.Round(style.OutlineWidth * 0.75f));
            foreach (var d in OutlineDirections)
            {
                float reach = d.X != 0 && d.Y != 0 ? diagonal : style.OutlineWidth;
                font.DrawText(batch, text, position + d * reach, outline);
            }
        }
        font.DrawText(batch, text, position, style.Color);
    }

    /// <summary>
    /// Reads the enum value as a cell in a 3 by 3 grid, row by row: 5 gives column 2 and row 1, so
    /// (1, 0.5). Reordering the enum would move labels.
    /// </summary>
    public static Vector2 Pivot(UITextAlignment align)
    {
        int i = (int)align;
        return new Vector2(i % 3 * 0.5f, i / 3 * 0.5f);
    }

    private SpriteFontBase? Font(float size, bool wantBold)
    {
        // Each weight falls back to the other, so the result is null only when neither font
        // loaded.
        var system = wantBold ? bold ?? regular : regular ?? bold;
        return system?.GetFont(MathF.Max(1, size));
    }

    private static FontSystem? Load(string path, Log log)
    {
        try
        {
            byte[] data = File.ReadAllBytes(path);
            if (!FontFile.Check(data, out string problem))
            {
                log.Error($"font {path} is damaged ({problem}); its labels are not drawn");
                return null;
            }
            var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 2, KernelWidth = 2, KernelHeight = 2 });
            system.AddFont(data);
            return system;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            log.Error($"font {path} could not be loaded ({e.GetType().Name}: {e.Message}); its labels are not drawn");
            return null;
        }
    }

    public void Dispose()
    {
        bold?.Dispose();
        regular?.Dispose();
    }
}
