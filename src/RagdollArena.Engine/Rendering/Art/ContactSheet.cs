using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>Lays sprites out in a grid on a backdrop, for looking at art while making it.</summary>
public static class ContactSheet
{
    /// <summary>Each image centred in a square cell of <paramref name="cell"/> pixels on a checker of the two colours.</summary>
    public static RasterImage Compose(IReadOnlyList<RasterImage> images, int cell, int columns, Color backdrop, Color checker)
    {
        columns = Math.Max(1, columns);
        int rows = Math.Max(1, (images.Count + columns - 1) / columns);
        var sheet = new RasterImage(columns * cell, rows * cell);
        for (int y = 0; y < sheet.height; y++)
            for (int x = 0; x < sheet.width; x++)
                sheet[x, y] = ((x / 16 + y / 16) & 1) == 0 ? backdrop : checker;
        for (int i = 0; i < images.Count; i++)
        {
            var img = images[i];
            int cx = (i % columns) * cell + (cell - img.width) / 2;
            int cy = (i / columns) * cell + (cell - img.height) / 2;
            sheet.Draw(img, cx, cy);
        }
        return sheet;
    }
}
