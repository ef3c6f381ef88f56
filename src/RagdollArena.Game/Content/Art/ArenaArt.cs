using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The arena picker's pictures: <see cref="Thumbnail"/> draws a small view of an arena in its group's colours (the
/// arenas define theirs as "arena_G_P"), and <see cref="Register"/> the one for the random choice, after the arena
/// groups' terrain and backdrops. <see cref="Atlases"/> groups the names as the picker reads them: atlas 0 holds the
/// random picture, atlas g + 1 the pictures of group g.
/// </summary>
internal static class ArenaArt
{
    public const int Width = 192, Height = 108;
    public const string Random = "arena_random";
    private const float MinThickness = 4.5f;

    /// <summary>A box in world units, and what the picture shows of the arena.</summary>
    public readonly record struct Box(Vector2 min, Vector2 max);

    private readonly record struct Colours(Color skyTop, Color skyBottom, Color hills, Color ground, Color lip);

    private static readonly Colours[] ByGroup =
    [
        new(Palette.NightTop, Palette.NightBottom, Palette.Hex("#42417C"), Palette.Stone, Palette.Hex("#CDB79C")),
        new(Palette.Hex("#E9875A"), Palette.Hex("#FFE1A6"), Palette.Hex("#D49A5E"), Palette.Hex("#C58F55"), Palette.Hex("#F2CF8C")),
        new(Palette.Hex("#081823"), Palette.Hex("#1E4B5F"), Palette.Hex("#2F6C84"), Palette.Hex("#7DB9DC"), Palette.Hex("#E4F6FF")),
        new(Palette.Hex("#1A0C14"), Palette.Hex("#5C1F18"), Palette.Hex("#2C1F28"), Palette.Hex("#3E3846"), Palette.Hex("#FF8A3D")),
    ];

    public static string Name(int group, int id) => $"arena_{group}_{id}";

    /// <summary>Atlas k's sprite names for <paramref name="groups"/> groups of <paramref name="perGroup"/> arenas.</summary>
    public static IReadOnlyList<string[]> Atlases(int groups, int perGroup) =>
        [[Random], .. Enumerable.Range(0, groups).Select(g => Enumerable.Range(0, perGroup).Select(p => Name(g, p)).ToArray())];

    /// <summary>The arena groups' terrain and backdrops, then the random choice's picture.</summary>
    public static void Register(SpriteLibrary lib)
    {
        ArenaTerrainArt.Register(lib);
        ArenaBackdropArt.Register(lib);
        lib.Define(Random, RandomPicture());
    }

    /// <summary>
    /// An arena of group <paramref name="group"/> seen whole (<paramref name="view"/>, floor top at y = 0): its solid
    /// <paramref name="boxes"/> (the first is the floor), spawn points as dots and, if given, a fire.
    /// </summary>
    public static ShapeSet Thumbnail(int group, Box view, IReadOnlyList<Box> boxes, IEnumerable<Vector2> spawns, Vector2? fire = null)
    {
        var c = ByGroup[group % ByGroup.Length];
        Vector2 Px(float x, float y) => new((x - view.min.X) / (view.max.X - view.min.X) * Width,
            Height - (y - view.min.Y) / (view.max.Y - view.min.Y) * Height);
        void Rect(ShapeSet s, float x0, float y0, float x1, float y1, Paint fill, Outline? outline = null)
        {
            var a = Px(x0, y1);
            var b = Px(x1, y0);
            s.Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y, fill, outline);
        }

        var s = new ShapeSet(Width, Height).WithPixelsPerUnit(100)
            .RoundRect(0, 0, Width, Height, 10, Paint.Vertical(c.skyTop, c.skyBottom));
        var hill = Px(0f, 18f);
        s.Ellipse(Width * 0.25f, hill.Y + 14, Width * 0.4f, 22, c.hills).Ellipse(Width * 0.8f, hill.Y + 18, Width * 0.35f, 20, c.hills);
        for (int i = 0; i < boxes.Count; i++)
        {
            var (min, max) = (boxes[i].min, boxes[i].max);
            // Thin ledges are drawn a little thicker so they read at this size.
            Rect(s, min.X, MathF.Min(min.Y, max.Y - MinThickness), max.X, max.Y, c.ground, i == 0 ? null : Ink.Thin);
            Rect(s, min.X, max.Y - 1.2f, max.X, max.Y, c.lip);
        }
        if (fire is { } f)
        {
            var at = Px(f.X, f.Y);
            s.Circle(at.X, at.Y, 9, Materials.Glow(ArtColors.Flame, 0.8f)).Circle(at.X, at.Y, 4, ArtColors.FlameCore);
        }
        foreach (var spawn in spawns)
        {
            var at = Px(spawn.X, spawn.Y);
            s.Circle(at.X, at.Y, 2.5f, Palette.White(0.75f));
        }
        return s.RoundRect(0, 0, Width, Height, 10, ArtColors.Clear, Ink.Thin);
    }

    /// <summary>Four quarters in the four groups' skies under a white die.</summary>
    private static ShapeSet RandomPicture()
    {
        var s = new ShapeSet(Width, Height).WithPixelsPerUnit(100);
        for (int g = 0; g < ByGroup.Length; g++)
            s.Rect(g * Width / 4f, 0, Width / 4f + 1, Height, Paint.Vertical(ByGroup[g].skyTop, ByGroup[g].skyBottom));
        float cx = Width / 2f, cy = Height / 2f, r = 30;
        s.RoundRect(cx - r, cy - r, 2 * r, 2 * r, 10, Palette.White(0.95f), Ink.Bold);
        foreach (var (dx, dy) in new[] { (-15f, -15f), (15f, 15f), (0f, 0f), (15f, -15f), (-15f, 15f) })
            s.Circle(cx + dx, cy + dy, 5, Palette.Outline);
        return s.RoundRect(0, 0, Width, Height, 10, ArtColors.Clear, Ink.Thin);
    }
}
