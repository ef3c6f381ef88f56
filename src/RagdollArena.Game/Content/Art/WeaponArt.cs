using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// Defines the weapons' pictures, each on a canvas of its entry's size with the pivot at the grip, and the helpers
/// they are drawn with. The same shape set serves the world sprite and the icons (<see cref="SpriteLibrary.GetIcon"/>).
/// </summary>
internal static class WeaponArt
{
    public const float PixelsPerUnit = 128f;

    /// <summary>The mace's second picture, while its spikes are away.</summary>
    public const string BareMace = "weapon_8_bare";

    /// <summary>Every weapon's picture, then every part a kind switches to.</summary>
    public static void Define(SpriteLibrary lib, IEnumerable<WeaponArtEntry> weapons)
    {
        var all = weapons.ToList();
        foreach (var e in all) lib.Define(e.sprite, e.draw(e));
        foreach (var e in all)
            foreach (var (sprite, draw) in e.parts) lib.Define(sprite, draw(e));
    }

    /// <summary>An empty canvas of the entry's size; (<paramref name="gx"/>, <paramref name="gy"/>) is the grip in
    /// canvas pixels.</summary>
    public static ShapeSet Canvas(WeaponArtEntry e, out float gx, out float gy)
    {
        const float ppu = PixelsPerUnit;
        int w = (int)MathF.Round(e.width * ppu), h = (int)MathF.Round(e.length * ppu);
        gx = w * 0.5f + e.grip.X * ppu;
        gy = h - e.grip.Y * ppu;
        return new ShapeSet(w, h).WithPixelsPerUnit(ppu).WithPivot(gx / w, gy / h);
    }

    /// <summary>A wooden or leather-wrapped shaft from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static ShapeSet Shaft(this ShapeSet s, float cx, float top, float bottom, float width, Paint fill)
    {
        float r = width * 0.5f;
        return s.RoundRect(cx - r, top, width, bottom - top, r, fill, Ink.Thin)
            .Line(cx - r * 0.35f, top + r + 2, cx - r * 0.35f, bottom - r - 2, MathF.Max(1.5f, r * 0.4f), Materials.Shine(0.4f));
    }

    /// <summary>A leather grip with diagonal wraps, centred on the hand.</summary>
    public static ShapeSet Grip(this ShapeSet s, float cx, float top, float bottom, float width)
    {
        float r = width * 0.5f;
        s.RoundRect(cx - r, top, width, bottom - top, MathF.Min(r, 4f), Materials.Leather, Ink.Thin);
        for (float y = top + 7; y < bottom - 4; y += 7)
            s.Line(cx - r + 3, y + 2, cx + r - 3, y - 2, 2.2f, ArtColors.LeatherDark);
        return s;
    }

    /// <summary>A halo behind magic or hot parts.</summary>
    public static ShapeSet Halo(this ShapeSet s, float cx, float cy, float rx, float ry, Color c, float alpha) =>
        s.Ellipse(cx, cy, rx, ry, Materials.Glow(c, alpha));
}
