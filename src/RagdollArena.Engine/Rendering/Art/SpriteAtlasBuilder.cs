using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>
/// Packs sprites onto atlas pages with a transparent gutter on every side of each. Placement depends only on the
/// order and sizes asked for, so the same input always gives the same atlas. A sprite larger than a page gets a page
/// of its own.
/// </summary>
public sealed class SpriteAtlasBuilder
{
    private readonly List<AtlasPage> pageList = [];
    private readonly List<Skyline> skylines = [];

    public SpriteAtlasBuilder(int pageSize = 2048, int gutter = 2)
    {
        this.pageSize = Math.Max(16, pageSize);
        this.gutter = Math.Max(0, gutter);
    }

    public int pageSize { get; }
    public int gutter { get; }
    public IReadOnlyList<AtlasPage> pages => pageList;

    /// <summary>Places one sprite after those already placed.</summary>
    public AtlasPlacement Reserve(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        int w = width + 2 * gutter, h = height + 2 * gutter;
        for (int i = 0; i < pageList.Count; i++)
        {
            if (skylines[i].TryPlace(w, h, out int x, out int y))
                return new AtlasPlacement(i, new Rectangle(x + gutter, y + gutter, width, height));
        }
        int index = pageList.Count;
        pageList.Add(new AtlasPage(index, Math.Max(pageSize, w), Math.Max(pageSize, h)));
        skylines.Add(new Skyline(pageList[index].width, pageList[index].height));
        skylines[index].TryPlace(w, h, out int nx, out int ny);
        return new AtlasPlacement(index, new Rectangle(nx + gutter, ny + gutter, width, height));
    }

    /// <summary>Places many at once, tallest first for a tighter fit; the result is in the order given.</summary>
    public AtlasPlacement[] ReserveAll(IReadOnlyList<Point> sizes)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Y).ThenByDescending(i => sizes[i].X).ThenBy(i => i)
            .ToArray();
        var result = new AtlasPlacement[sizes.Count];
        foreach (int i in order) result[i] = Reserve(sizes[i].X, sizes[i].Y);
        return result;
    }

    /// <summary>Places an image and copies its pixels in.</summary>
    public AtlasPlacement Add(RasterImage image)
    {
        var placement = Reserve(image.width, image.height);
        Blit(placement, image);
        return placement;
    }

    public void Blit(AtlasPlacement placement, RasterImage image)
    {
        var page = pageList[placement.pageIndex];
        Rectangle r = placement.rect;
        int w = Math.Min(r.Width, image.width), h = Math.Min(r.Height, image.height);
        for (int row = 0; row < h; row++)
            Array.Copy(image.pixels, row * image.width, page.pixels, (r.Y + row) * page.width + r.X, w);
        page.MarkChanged();
    }
}
