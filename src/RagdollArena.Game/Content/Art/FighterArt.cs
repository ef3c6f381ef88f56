/*
 * Turns the sizes in FighterArtSizes into shaded grey sprites. Register defines each part under
 * the name held in its size entry, plus a second face for a knocked-out fighter. The builders
 * start from Canvas, which converts world units to whole pixels and puts the pivot on the hinge,
 * then place shapes as fractions of that canvas, so the picture follows when a size changes.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.FighterArtSizes;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The fighter's body parts in light greys, so that a sprite colour tints them to the fighter's hue while the
/// outline stays dark and the highlights stay lighter. The face is its own sprite, drawn over the head untinted.
/// </summary>
internal static class FighterArt
{
    /// <summary>The face of a fighter out of the fight: crossed eyes and a slack mouth.</summary>
    public const string KnockedOutFace = "fighter_face_out";

    private static readonly Color Light = Palette.Hex("#F8F8F8");
    private static readonly Color Shade = Palette.Hex("#B6B6B9");
    private static readonly Color Deep = Palette.Hex("#8E8E94");

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(Torso.sprite, TorsoArt());
        lib.Define(Head.sprite, HeadArt());
        lib.Define(Face.sprite, FaceArt());
        lib.Define(KnockedOutFace, KnockedOutFaceArt());
        lib.Define(UpperArm.sprite, Limb(UpperArm));
        lib.Define(Forearm.sprite, Limb(Forearm));
        lib.Define(Thigh.sprite, Limb(Thigh));
        lib.Define(Shin.sprite, Limb(Shin));
        lib.Define(Hand.sprite, HandArt());
        lib.Define(Foot.sprite, FootArt());
    }

    /// <summary>An empty canvas of the part's world size, hinge as pivot.</summary>
    public static ShapeSet Canvas(FighterPartSize part) =>
        new ShapeSet((int)MathF.Round(part.size.X * PixelsPerUnit), (int)MathF.Round(part.size.Y * PixelsPerUnit))
            .WithPixelsPerUnit(PixelsPerUnit).WithPivot(part.pivot.X, part.pivot.Y);

    /// <summary>
    /// Lit from the left, to agree with the highlights, which sit left of centre on the parts.
    /// </summary>
    private static Paint Body => Paint.Horizontal(Light, Shade);

    /// <summary>
    /// The belt is drawn over the body and would cover its edge, so the same rounded rectangle
    /// comes again at the end with a clear fill and only the outline. Both calls must keep the same
    /// bounds and corner radius.
    /// </summary>
    private static ShapeSet TorsoArt()
    {
        var s = Canvas(Torso);
        float w = s.width, h = s.height, r = w * 0.36f;
        float belt = h * 0.7f;
        return s.RoundRect(0, 0, w, h, r, Body)
            .Ellipse(w * 0.34f, h * 0.24f, w * 0.2f, h * 0.13f, Materials.Shine(0.55f)).Rotate(-20)
            .Rect(Ink.Width, belt, w - 2 * Ink.Width, h * 0.09f, Deep)
            .Rect(Ink.Width, belt, w - 2 * Ink.Width, 2.5f, Materials.Shine(0.35f))
            .RoundRect(0, 0, w, h, r, ArtColors.Clear, Ink.Bold);
    }

    /// <summary>
    /// One value, c, serves as both x and y of the centre, which holds only while Head is square:
    /// 0.54 units give 69 by 69 pixels.
    /// </summary>
    private static ShapeSet HeadArt()
    {
        var s = Canvas(Head);
        float c = s.width * 0.5f, r = c - 0.5f;
        return s.Circle(c, c, r, Paint.RadialRelative(Light, Shade, 0.38f, 0.3f, 0.85f), Ink.Bold)
            .Ellipse(c * 0.62f, c * 0.5f, r * 0.3f, r * 0.18f, Materials.Shine(0.7f)).Rotate(-35);
    }

    private static ShapeSet FaceArt()
    {
        var s = Canvas(Face);
        // Offsets are written for a face 64 pixels wide and scaled by u; at 69 pixels u is about
        // 1.08.
        float c = s.width * 0.5f, u = s.width / 64f;
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying by side mirrors the eye, pupil and brow about the centre line. The
            // glint's 1.9 offset has no side, so it falls to the right in both eyes, as from one
            // light. The brow's inner end is 4 units lower than its outer end, since y grows
            // downwards.
            float ex = c + side * 11.5f * u, ey = c + 2f * u;
            s.Ellipse(ex, ey, 7.6f * u, 9.4f * u, Color.White, Ink.Thin)
                .Circle(ex - side * 0.6f * u, ey + 1.4f * u, 4.9f * u, Palette.Outline)
                .Circle(ex - side * 0.6f * u + 1.9f * u, ey - 0.6f * u, 1.8f * u, Color.White)
                .Line(ex - side * 7f * u, ey - 11.5f * u, ex + side * 5f * u, ey - 15.5f * u, 4.2f * u, Palette.Outline);
        }
        return s;
    }

    /// <summary>
    /// Shares the Face canvas and the eye centres of FaceArt, so changing from one sprite to the
    /// other leaves the eyes in place.
    /// </summary>
    private static ShapeSet KnockedOutFaceArt()
    {
        var s = Canvas(Face);
        float c = s.width * 0.5f, u = s.width / 64f, d = 5.2f * u;
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = c + side * 11.5f * u, ey = c + 2f * u;
            s.Line(ex - d, ey - d, ex + d, ey + d, 3.4f * u, Palette.Outline)
                .Line(ex - d, ey + d, ex + d, ey - d, 3.4f * u, Palette.Outline);
        }
        return s.Ellipse(c, c + 15f * u, 4.2f * u, 3f * u, Palette.Outline);
    }

    /// <summary>
    /// The cap centres lie r from each end, where FighterArtSizes puts the hinge and the next
    /// joint. For the upper arm, 26 by 61 pixels, the cap centre is at y 13 and the pivot at about
    /// 12.7; the gap comes only from rounding to whole pixels.
    /// </summary>
    private static ShapeSet Limb(FighterPartSize part)
    {
        var s = Canvas(part);
        float w = s.width, h = s.height, r = w * 0.5f;
        return s.Capsule(r, r, r, h - r, r - 0.25f, Body, Ink.Bold)
            .Line(r * 0.62f, r * 1.05f, r * 0.62f, h - r * 1.2f, r * 0.34f, Materials.Shine(0.5f));
    }

    private static ShapeSet HandArt()
    {
        var s = Canvas(Hand);
        float c = s.width * 0.5f;
        return s.Circle(c, c, c - 0.5f, Paint.RadialRelative(Light, Shade, 0.38f, 0.32f, 0.8f), Ink.Bold)
            .Circle(c * 0.72f, c * 0.68f, c * 0.22f, Materials.Shine(0.6f));
    }

    /// <summary>
    /// The light upper covers the top 0.8 of the height, leaving the bottom fifth of the dark shape
    /// as the sole; the outline comes last to go round both.
    /// </summary>
    private static ShapeSet FootArt()
    {
        var s = Canvas(Foot);
        float w = s.width, h = s.height;
        return s.RoundRect(0, 0, w, h, h * 0.48f, Deep)
            .RoundRect(0, 0, w, h * 0.8f, h * 0.4f, Paint.Vertical(Light, Shade))
            .RoundRect(w * 0.2f, h * 0.2f, w * 0.4f, h * 0.16f, h * 0.08f, Materials.Shine(0.55f))
            .RoundRect(0, 0, w, h, h * 0.48f, ArtColors.Clear, Ink.Bold);
    }
}
