/*
 * Draws the home screen's icons and registers them in a SpriteLibrary under the public names,
 * which callers use to refer to them. Register has to run before those sprites are looked up, and
 * it builds each picture once per call. The icons start from the same square canvas and share one
 * face paint and one main outline, so a change to either shows in the whole set.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>The home screen's icons, white with the dark outline like the arrows: home, shop, missions, calendar, quit, music and effects.</summary>
public static class HomeArt
{
    public const string Home = "icon_home", Shop = "icon_shop", Missions = "icon_missions", Calendar = "icon_calendar",
        Power = "icon_power", Music = "icon_music", Sound = "icon_sound";

    /// <summary>
    /// Inside this class Ink is this width, so outlines written as Ink.Bold elsewhere in the art
    /// can't be used here; Outline.Dark takes a width instead.
    /// </summary>
    private const float Ink = 6f;
    private static readonly Paint Face = Paint.Vertical(Color.White, Palette.Hex("#C9D3EA"));
    private static readonly Outline Edge = Outline.Dark(Ink);

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(Home, HouseIcon());
        lib.Define(Shop, BagIcon());
        lib.Define(Missions, ListIcon());
        lib.Define(Calendar, CalendarIcon());
        lib.Define(Power, PowerIcon());
        lib.Define(Music, NoteIcon());
        lib.Define(Sound, SpeakerIcon());
    }

    /// <summary>
    /// 128 pixels at 128 per unit make each icon exactly one unit square. A new set is needed each
    /// time, since adding shapes changes the set itself.
    /// </summary>
    private static ShapeSet Icon() => new ShapeSet(128, 128).WithPixelsPerUnit(128);

    private static ShapeSet HouseIcon() => Icon()
        .Polygon(Points.Of(64, 14, 118, 62, 104, 62, 104, 112, 24, 112, 24, 62, 10, 62), Face, Edge, FillRule.NonZero, 4)
        .RoundRect(52, 74, 24, 38, 4, Palette.Blue, Outline.Dark(4));

    /// <summary>
    /// The handle is a half ring from the left over the top to the right; its ends at y = 44 are
    /// hidden by the bag, which starts at 42.
    /// </summary>
    private static ShapeSet BagIcon() => Icon()
        .Arc(64, 44, 24, 9, 270, 180, Palette.Outline, null, true)
        .RoundRect(18, 42, 92, 72, 14, Face, Edge)
        .Circle(44, 60, 6, Palette.Outline)
        .Circle(84, 60, 6, Palette.Outline)
        .Star(64, 86, 5, 16, 7, Palette.Gold, Outline.Dark(3), 2);

    /// <summary>
    /// The second row repeats the first 32 units lower.
    /// </summary>
    private static ShapeSet ListIcon() => Icon()
        .RoundRect(22, 14, 84, 104, 10, Face, Edge)
        .RoundRect(46, 8, 36, 16, 6, Palette.Gold, Outline.Dark(4))
        .Polyline(Points.Of(36, 52, 44, 60, 58, 44), 6, Palette.Ruby)
        .Rect(64, 49, 30, 7, Palette.SteelDeep)
        .Polyline(Points.Of(36, 84, 44, 92, 58, 76), 6, Palette.Ruby)
        .Rect(64, 81, 30, 7, Palette.SteelDeep);

    private static ShapeSet CalendarIcon()
    {
        var icon = Icon()
            .RoundRect(14, 22, 100, 92, 12, Face, Edge)
            .RoundRect(14, 22, 100, 26, 10, Palette.Ruby, Outline.Dark(4))
            .RoundRect(34, 10, 10, 24, 5, Palette.Outline)
            .RoundRect(84, 10, 10, 24, 5, Palette.Outline);
        // Three rows of four days, 20 units apart across and 17 down; only the last one, at (86,
        // 92), is gold.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 4; col++)
                icon.RoundRect(26 + col * 20, 58 + row * 17, 13, 11, 3, row == 2 && col == 3 ? Palette.Gold : Palette.SteelDeep);
        return icon;
    }

    /// <summary>
    /// The ring starts at 40 degrees and sweeps 280, ending at 320, which leaves an 80 degree gap
    /// centred on the top for the bar.
    /// </summary>
    private static ShapeSet PowerIcon() => Icon()
        .Arc(64, 68, 40, 14, 40, 280, Face, Edge, true)
        .RoundRect(56, 10, 16, 58, 8, Face, Edge);

    /// <summary>
    /// The note heads come last to cover the feet of the stems, and their right edges line up with
    /// the stems at x = 60 and 110.
    /// </summary>
    private static ShapeSet NoteIcon() => Icon()
        .Polygon(Points.Of(50, 20, 110, 10, 110, 30, 58, 40), Face, Edge, FillRule.NonZero, 3)
        .Rect(48, 24, 12, 72, Face, Edge)
        .Rect(98, 14, 12, 70, Face, Edge)
        .Ellipse(40, 98, 20, 15, Face, Edge)
        .Ellipse(90, 86, 20, 15, Face, Edge);

    /// <summary>
    /// Both waves sweep from 40 to 140 degrees, centred on the right, around the cone's front edge
    /// at (70, 64).
    /// </summary>
    private static ShapeSet SpeakerIcon() => Icon()
        .Polygon(Points.Of(14, 46, 40, 46, 70, 18, 70, 110, 40, 82, 14, 82), Face, Edge, FillRule.NonZero, 4)
        .Arc(70, 64, 24, 8, 40, 100, Face, Outline.Dark(3), true)
        .Arc(70, 64, 42, 8, 40, 100, Face, Outline.Dark(3), true);
}
