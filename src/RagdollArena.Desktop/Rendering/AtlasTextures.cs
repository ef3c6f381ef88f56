using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Desktop.Rendering;

/// <summary>
/// The sprite library's atlas pages as textures: each page is uploaded on first use and again whenever its version
/// changes (icons drawn at run time land on the pages).
/// </summary>
public sealed class AtlasTextures : IDisposable
{
    /// <summary>The flat sprite that solid rectangles, lines and untextured images are drawn with.</summary>
    public const string WhiteSprite = "white";

    private readonly GraphicsDevice device;
    private Texture2D?[] textures = Array.Empty<Texture2D?>();
    private int[] versions = Array.Empty<int>();
    private readonly Sprite? white;
    private Texture2D? ownWhite;

    public SpriteLibrary Library { get; }

    public AtlasTextures(GraphicsDevice device, SpriteLibrary library)
    {
        this.device = device;
        Library = library;
        if (library.TryGet(WhiteSprite, out var w)) white = w;
    }

    public Texture2D Page(int index)
    {
        var pages = Library.pages;
        if (textures.Length < pages.Count)
        {
            Array.Resize(ref textures, pages.Count);
            Array.Resize(ref versions, pages.Count);
        }
        var page = pages[index];
        var tex = textures[index];
        if (tex != null && versions[index] == page.version) return tex;
        if (tex == null || tex.Width != page.width || tex.Height != page.height)
        {
            tex?.Dispose();
            tex = textures[index] = new Texture2D(device, page.width, page.height, false, SurfaceFormat.Color);
        }
        tex.SetData(page.pixels);
        versions[index] = page.version;
        return tex;
    }

    /// <summary>The sprite's page and its texture rectangle (min and max corners, 0..1).</summary>
    public Texture2D Region(Sprite sprite, out Vector2 uvMin, out Vector2 uvMax)
    {
        var tex = Page(sprite.pageIndex);
        var r = sprite.sourceRect;
        // The flat 4x4 sprite is read in its inner 2x2 so linear filtering never reaches the transparent gutter.
        if (ReferenceEquals(sprite, white) && r.Width >= 4 && r.Height >= 4) r.Inflate(-1, -1);
        float iw = 1f / tex.Width, ih = 1f / tex.Height;
        uvMin = new Vector2(r.X * iw, r.Y * ih);
        uvMax = new Vector2(r.Right * iw, r.Bottom * ih);
        return tex;
    }

    /// <summary>
    /// The named sprite's page and texture rectangle, or with no name the white point (both corners on it) and a
    /// null <paramref name="sprite"/>.
    /// </summary>
    public Texture2D RegionOrWhite(string? name, out Sprite? sprite, out Vector2 uvMin, out Vector2 uvMax)
    {
        if (name == null)
        {
            sprite = null;
            var white = WhitePoint(out uvMin);
            uvMax = uvMin;
            return white;
        }
        sprite = Library.Get(name);
        return Region(sprite, out uvMin, out uvMax);
    }

    /// <summary>The centre of the flat sprite: a texture point that reads opaque white.</summary>
    public Texture2D WhitePoint(out Vector2 uv)
    {
        if (white == null)
        {
            if (ownWhite == null)
            {
                ownWhite = new Texture2D(device, 1, 1);
                ownWhite.SetData(new[] { Color.White });
            }
            uv = new Vector2(0.5f);
            return ownWhite;
        }
        var tex = Page(white.pageIndex);
        var c = white.sourceRect.Center;
        uv = new Vector2(c.X / (float)tex.Width, c.Y / (float)tex.Height);
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in textures) t?.Dispose();
        ownWhite?.Dispose();
        textures = Array.Empty<Texture2D?>();
    }
}
