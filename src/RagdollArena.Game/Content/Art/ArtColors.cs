/*
 * Holds the colours shared by the art classes, several of which import them with a static using
 * and so name them bare. Shades of one material are meant to be paired as gradient ends, and a few
 * entries simply forward to Palette, so a change there shows here too.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>Material colours of the game's art, light to dark.</summary>
internal static class ArtColors
{
    /// <summary>
    /// Used as the fill when a shape is drawn again only for its outline, which leaves the painting
    /// beneath visible.
    /// </summary>
    public static readonly Color Clear = new(255, 255, 255, 0);

    public static readonly Color SteelLight = Palette.Hex("#F1F4FB");
    public static readonly Color Steel = Palette.Hex("#C3CCE0");
    public static readonly Color SteelDark = Palette.Hex("#7F8BA8");
    public static readonly Color IronLight = Palette.Hex("#8A91A8");
    public static readonly Color IronDark = Palette.Hex("#3C4052");

    public static readonly Color GoldLight = Palette.Hex("#FFE27A");
    /// <summary>
    /// Gold and its dark shade come from Palette, while the light one is set here; retune them
    /// together.
    /// </summary>
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color GoldDark = Palette.GoldRim;

    public static readonly Color WoodLight = Palette.Hex("#D9995A");
    public static readonly Color Wood = Palette.Hex("#A8672F");
    public static readonly Color WoodDark = Palette.Hex("#70401B");

    public static readonly Color Leather = Palette.Hex("#6E4A3A");
    public static readonly Color LeatherDark = Palette.Hex("#4A2F27");

    public static readonly Color Ruby = Palette.Ruby;
    public static readonly Color Blood = Palette.Hex("#FF4D6D");

    public static readonly Color Arcane = Palette.Hex("#B98CFF");
    public static readonly Color ArcaneDark = Palette.Hex("#6A36D1");
    public static readonly Color Spark = Palette.Hex("#8FEAFF");
    public static readonly Color Electric = Palette.Hex("#33B4FF");

    /// <summary>
    /// Flames run from FlameCore at the heart through Flame to FlameDark at the tip.
    /// </summary>
    public static readonly Color FlameCore = Palette.Hex("#FFF3A0");
    public static readonly Color Flame = Palette.Hex("#FFB23E");
    public static readonly Color FlameDark = Palette.Hex("#F0502A");

    public static readonly Color Red = Palette.Hex("#E84A5F");
    public static readonly Color RedDark = Palette.Hex("#A52539");
    public static readonly Color Green = Palette.Hex("#4CC38A");

    /// <summary>The same colour, fully transparent: the far end of a glow.</summary>
    public static Color Faded(Color c) => Palette.WithAlpha(c, 0f);
}
