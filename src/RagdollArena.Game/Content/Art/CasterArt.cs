using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// What the casting weapons send: the magic wand's orb and sparkle, a thrown yo-yo seen face on and the mace's ring of
/// spikes in flight. All are centred, so they read the same at any turn.
/// </summary>
internal static class CasterArt
{
    public const string WandOrb = "caster_wand_orb", Sparkle = "caster_sparkle", YoYo = "caster_yoyo", MaceSpikes = "caster_mace_spikes";

    public static readonly Color WandPink = Palette.Hex("#FFB8F0"), WandViolet = Palette.Hex("#9B4DFF");
    /// <summary>The yo-yo's string, as drawn on the weapon.</summary>
    public static readonly Color String = Palette.Hex("#F4EEDC");

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(WandOrb, WandOrbShape());
        lib.Define(Sparkle, SparkleShape());
        lib.Define(YoYo, YoYoShape());
        lib.Define(MaceSpikes, MaceSpikesShape());
    }

    // A violet ball of magic round a golden star, with two glints.
    private static ShapeSet WandOrbShape() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Circle(64, 64, 63, Materials.Glow(WandViolet, 0.8f))
        .Circle(64, 64, 36, Paint.RadialRelative(WandPink, WandViolet, 0.4f, 0.36f, 0.7f)).Feather(2f)
        .Ring(64, 64, 30, 3f, Palette.White(0.45f)).Feather(1f)
        .Star(64, 66, 5, 24, 10, Paint.RadialRelative(Color.White, Gold, 0.5f, 0.5f, 0.6f), Ink.Thin, 2)
        .Star(36, 36, 4, 12, 2.5f, Color.White)
        .Star(94, 86, 4, 9, 2f, Color.White);

    // A four-pointed twinkle in a soft glow; white, so that code can tint it.
    private static ShapeSet SparkleShape() => new ShapeSet(48, 48).WithPixelsPerUnit(48)
        .Circle(24, 24, 22, Materials.Glow(Color.White, 0.5f))
        .Star(24, 24, 4, 23, 4, Color.White)
        .Circle(24, 24, 4, Color.White);

    // A red yo-yo face on: rim, a pale inner ring, the steel hub and a shine; the swirl shows it spinning.
    private static ShapeSet YoYoShape() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Circle(32, 32, 29, Paint.RadialRelative(Palette.Hex("#FF8C9C"), RedDark, 0.35f, 0.3f, 0.8f), Ink.Thin)
        .Ring(32, 32, 20, 2.5f, Palette.White(0.4f))
        .Arc(32, 32, 24, 3f, 20, 70, Palette.White(0.7f), null, true)
        .Arc(32, 32, 24, 3f, 200, 70, Palette.White(0.7f), null, true)
        .Circle(32, 32, 9, Materials.SteelRound, Ink.Thin)
        .Circle(32, 32, 3, Palette.Outline)
        .Ellipse(22, 20, 6, 3.5f, Materials.Shine(0.6f)).Rotate(-40);

    // The mace's eight spikes flying as one ring: the ball they sat on is left behind, so the middle is open.
    private static ShapeSet MaceSpikesShape()
    {
        var s = new ShapeSet(128, 128).WithPixelsPerUnit(128)
            .Circle(64, 64, 63, Materials.Glow(SteelLight, 0.45f))
            .Star(64, 64, 8, 61, 40, Paint.RadialRelative(SteelLight, SteelDark, 0.4f, 0.35f, 0.8f), Ink.Bold, 3)
            .Circle(64, 64, 24, Color.White).Cut()
            .Ring(64, 64, 30, 9f, Materials.Iron, Ink.Thin);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * (i + 0.15f) / 8f, c = MathF.Cos(a), n = MathF.Sin(a);
            s.Line(64 + c * 42, 64 + n * 42, 64 + c * 54, 64 + n * 54, 3f, Materials.Shine(0.75f));
        }
        return s;
    }
}
