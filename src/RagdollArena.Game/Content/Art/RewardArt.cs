using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The daily missions' and the login calendar's pictures: a tick in a green disc (claimed), a bonus-break screen with
/// a play sign, and a gold frame that lights the day that can be claimed.
/// </summary>
public static class RewardArt
{
    public const string Check = "reward_check", Video = "reward_video", Frame = "reward_frame";

    private static readonly Color GreenLight = Palette.Hex("#7BE3A5"), Green = Palette.Hex("#1F9D5C");

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(Check, Tick());
        lib.Define(Video, Screen());
        lib.Define(Frame, GoldFrame());
    }

    private static ShapeSet Tick() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Circle(64, 64, 60, Paint.Vertical(GreenLight, Green), Ink.Bold)
        .Polyline(Points.Of(36, 66, 56, 86, 94, 44), 17, Palette.Outline)
        .Polyline(Points.Of(36, 66, 56, 86, 94, 44), 10, Color.White)
        .Ellipse(44, 34, 16, 7, Materials.Shine(0.45f)).Rotate(-30);

    private static ShapeSet Screen() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .RoundRect(8, 20, 112, 88, 18, Paint.Vertical(Palette.Hex("#FFFFFF"), Palette.Steel), Ink.Bold)
        .Polygon(Points.Of(50, 40, 90, 64, 50, 88), Paint.Vertical(Palette.Hex("#FF6B93"), Ruby), Ink.Thin, FillRule.NonZero, 4)
        .RoundRect(20, 28, 50, 7, 3.5f, Materials.Shine(0.7f));

    private static ShapeSet GoldFrame() => new ShapeSet(96, 96).WithPixelsPerUnit(96).WithSlice(28, 28, 28, 28)
        .RoundRect(0, 0, 96, 96, 22, Clear, new Outline(Palette.GoldRim, 10))
        .RoundRect(3, 3, 90, 90, 19, Clear, new Outline(Palette.Hex("#FFE27A"), 5));
}
