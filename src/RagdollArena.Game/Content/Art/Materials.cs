/*
 * Supplies ready-made gradient fills to the art classes. Straight gradients suit bars and flat
 * parts, while the radial ones put their highlight at 0.35, 0.3, left of and above the middle, to
 * make discs look round. Nothing is cached: every read of a property calls the Paint factory
 * again.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>Fills shared by the art; light comes from the upper left.</summary>
internal static class Materials
{
    public static Paint Steel => Paint.Horizontal(SteelLight, SteelDark);
    public static Paint SteelRound => Paint.RadialRelative(SteelLight, SteelDark, 0.35f, 0.3f, 0.8f);
    public static Paint Iron => Paint.Horizontal(IronLight, IronDark);
    public static Paint IronRound => Paint.RadialRelative(IronLight, IronDark, 0.35f, 0.3f, 0.8f);
    public static Paint GoldBar => Paint.Vertical(GoldLight, GoldDark);
    public static Paint GoldRound => Paint.RadialRelative(GoldLight, GoldDark, 0.35f, 0.3f, 0.8f);
    public static Paint Wood => Paint.Horizontal(WoodLight, WoodDark);
    /// <summary>
    /// The colour needs its class name here, because plain Leather would mean this property, which
    /// is a Paint.
    /// </summary>
    public static Paint Leather => Paint.Horizontal(ArtColors.Leather, LeatherDark);
    public static Paint RubyRound => Paint.RadialRelative(Palette.Hex("#FF8FB0"), ArtColors.Ruby, 0.35f, 0.3f, 0.7f);

    /// <summary>A soft halo fading out from <paramref name="c"/> at <paramref name="alpha"/>.</summary>
    public static Paint Glow(Color c, float alpha) => Paint.RadialRelative(Palette.WithAlpha(c, alpha), Faded(c));

    public static Color Shine(float alpha) => Palette.White(alpha);
}
