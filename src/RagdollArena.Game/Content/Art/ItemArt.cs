/*
 * Draws the pick-ups and their effect sprites and registers them in the sprite library under the
 * constant names. Register builds the five shape sets at once, and other code then asks for them
 * by those names. Canvas size equals pixels per unit throughout, so every picture is one unit wide
 * and high.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The pick-ups: a green heart with a white cross (health) and a golden star (invincibility), each in a halo of its
/// colour, and the sparkle and plus sign their particles use. The halo and the particles are white, for code to tint.
/// </summary>
internal static class ItemArt
{
    public const string Heart = "item_heart", Star = "item_star", Halo = "item_halo", Sparkle = "item_sparkle", Plus = "item_plus";

    private static readonly Color HeartLight = Palette.Hex("#9DFFB4"), HeartDark = Palette.Hex("#14955A");

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(Heart, HealHeart());
        lib.Define(Star, InviStar());
        lib.Define(Halo, SoftHalo());
        lib.Define(Sparkle, SparkleStar());
        lib.Define(Plus, PlusSign());
    }

    private static ShapeSet HealHeart()
    {
        // The points mirror about x = 64 (18 pairs with 110, 46 with 82), so move a point together
        // with its partner.
        var heart = Points.Of(64, 112, 18, 70, 10, 50, 14, 32, 28, 20, 46, 18, 58, 26, 64, 36, 70, 26, 82, 18, 100, 20, 114, 32, 118, 50, 110, 70);
        // The cross is two outlined bars. The second bar's outline cuts across the first, and the
        // third, unoutlined bar covers those lines so that the two read as one shape.
        return new ShapeSet(128, 128).WithPixelsPerUnit(128)
            .Circle(64, 64, 63, Materials.Glow(Green, 0.55f))
            .Polygon(heart, Paint.RadialRelative(HeartLight, HeartDark, 0.4f, 0.3f, 0.8f), Ink.Bold, FillRule.NonZero, 10)
            .RoundRect(55, 40, 18, 50, 5, Color.White, Ink.Thin)
            .RoundRect(39, 56, 50, 18, 5, Color.White, Ink.Thin)
            .RoundRect(57, 42, 14, 46, 4, Color.White)
            .Ellipse(38, 38, 12, 7, Materials.Shine(0.55f)).Rotate(-35);
    }

    /// <summary>
    /// The centre is at y 67 because a five-pointed star reaches further up than down: it spans
    /// about y 11 to 112, nearer the canvas middle than from y 64.
    /// </summary>
    private static ShapeSet InviStar() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Circle(64, 64, 63, Materials.Glow(GoldLight, 0.6f))
        .Star(64, 67, 5, 56, 25, Paint.RadialRelative(Palette.Hex("#FFF6C8"), Palette.GoldDeep, 0.4f, 0.3f, 0.8f), Ink.Bold, 6)
        .Star(64, 67, 5, 30, 13, Palette.WithAlpha(Color.White, 0.55f), null, 3)
        .Ellipse(55, 52, 7, 4, Materials.Shine(0.7f)).Rotate(-30)
        .Star(98, 24, 4, 12, 3, Color.White);

    private static ShapeSet SoftHalo() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Circle(64, 64, 63, Materials.Glow(Color.White, 0.75f)).Feather(2f);

    /// <summary>
    /// An inner radius of 4 against an outer 22 makes the four rays needle-thin.
    /// </summary>
    private static ShapeSet SparkleStar() => new ShapeSet(48, 48).WithPixelsPerUnit(48)
        .Circle(24, 24, 22, Materials.Glow(Color.White, 0.6f))
        .Star(24, 24, 4, 22, 4, Color.White);

    /// <summary>
    /// Both bars are centred on 24 and have no outline, so they merge without the extra bar the
    /// heart's cross needs.
    /// </summary>
    private static ShapeSet PlusSign() => new ShapeSet(48, 48).WithPixelsPerUnit(48)
        .Circle(24, 24, 23, Materials.Glow(Color.White, 0.4f))
        .RoundRect(19, 6, 10, 36, 3, Color.White)
        .RoundRect(6, 19, 36, 10, 3, Color.White);
}
