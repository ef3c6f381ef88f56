/*
 * Rasterizes small ShapeSets and compares single pixels or summed alpha with values worked out
 * from geometry: areas, edges, outlines, gradients, blending, fill rules, rotation, arcs and cuts.
 * Pixels are sampled at their centres, half a pixel in from the corner, which explains several of
 * the tolerances. Where rounding is expected, AssertNear does the comparing.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Engine.Tests.Rendering;

public class ShapeRasterizerTests
{
    private static readonly Color Red = new(255, 0, 0), Blue = new(0, 0, 255);

    [Theory]
    [InlineData(20f, 20f, 1f)]
    [InlineData(5.3f, 5.3f, 1f)]
    [InlineData(20f, 20f, 0.25f)] // a 16 px icon
    [InlineData(20f, 20f, 4f)]    // a 256 px icon
    [InlineData(28f, 9f, 1f)]
    [InlineData(28f, 9f, 0.5f)]
    public void Ellipse_coverage_matches_its_area(float rx, float ry, float scale)
    {
        var image = ShapeRasterizer.Rasterize(new ShapeSet(64, 64).Ellipse(32, 32, rx, ry, Color.White), scale);

        double covered = image.pixels.Sum(p => p.A / 255.0);
        // Both radii grow with the scale, so the area grows with its square: radius 20 at scale
        // 0.25 covers 25π, about 78.5 pixels. White is opaque, so alpha alone measures coverage.
        double area = Math.PI * rx * scale * ry * scale;
        Assert.InRange(covered / area, 0.98, 1.02);
    }

    [Fact]
    public void Edge_pixels_are_partial_and_the_rest_is_solid_or_empty()
    {
        var image = ShapeRasterizer.Rasterize(new ShapeSet(64, 64).Circle(32, 32, 20.3f, Color.White));

        int partial = 0;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                // Distance from the pixel's centre to the circle's edge, negative inside. Only
                // pixels within 0.3 of the edge must be partial; those between 0.3 and 1 may go
                // either way and are not checked.
                float edge = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32, 32)) - 20.3f;
                byte a = image[x, y].A;
                if (edge < -1f) Assert.Equal(255, a);
                else if (edge > 1f) Assert.Equal(0, a);
                else if (MathF.Abs(edge) < 0.3f)
                {
                    Assert.InRange(a, 1, 254);
                    partial++;
                }
            }
        // The band is 0.6 wide along an edge of about 127 pixels, so some 77 pixels should fall in
        // it. The count keeps the test from passing without having met any.
        Assert.True(partial > 50, $"only {partial} edge pixels");
    }

    [Fact]
    public void Outline_lies_inside_the_edge()
    {
        // The rectangle covers pixels 8 to 55. An outline of 4 drawn inward takes 8 to 11, leaves
        // the fill from 12 on, and takes the last row, 55, at the bottom.
        var image = ShapeRasterizer.Rasterize(new ShapeSet(64, 64).Rect(8, 8, 48, 48, Red, new Outline(Blue, 4)));

        Assert.Equal(Color.Transparent, image[6, 32]);
        Assert.Equal(Blue, image[8, 32]);
        Assert.Equal(Blue, image[11, 32]);
        Assert.Equal(Red, image[12, 32]);
        Assert.Equal(Red, image[32, 32]);
        Assert.Equal(Blue, image[32, 55]);
    }

    [Fact]
    public void Gradients_reach_their_end_colours_and_clamp_beyond()
    {
        var vertical = ShapeRasterizer.Rasterize(new ShapeSet(64, 64).Rect(0, 0, 64, 64, Paint.Vertical(Red, Blue)));
        // Row 0 is sampled at 0.5 of 64, so it is already about 2 levels towards blue, and row 32
        // lies just past the middle.
        AssertNear(Red, vertical[10, 0], 5);
        AssertNear(Blue, vertical[10, 63], 5);
        AssertNear(new Color(128, 0, 127), vertical[10, 32], 5);

        var linear = ShapeRasterizer.Rasterize(new ShapeSet(64, 8)
            .Rect(0, 0, 64, 8, Paint.Linear(Color.Black, Color.White, new Vector2(16, 0), new Vector2(48, 0))));
        // The gradient runs only from x 16 to 48, so both samples lie beyond its ends and must
        // match exactly.
        Assert.Equal(Color.Black, linear[4, 4]);
        Assert.Equal(Color.White, linear[60, 4]);

        var radial = ShapeRasterizer.Rasterize(new ShapeSet(64, 64)
            .Rect(0, 0, 64, 64, Paint.Radial(Color.White, Blue, new Vector2(32, 32), 16)));
        // The centre of pixel (32, 32) is 0.71 from the gradient's middle, 4.4% of the radius 16,
        // which costs red and green about 11 levels. Pixel (2, 2) is far outside the radius and
        // gets the end colour exactly.
        AssertNear(Color.White, radial[32, 32], 12);
        Assert.Equal(Blue, radial[2, 2]);
    }

    [Fact]
    public void Translucent_shapes_composite_source_over_into_premultiplied_pixels()
    {
        var half = Palette.WithAlpha(Red, 0.5f);
        var alone = ShapeRasterizer.Rasterize(new ShapeSet(4, 4).Rect(0, 0, 4, 4, half));
        var over = ShapeRasterizer.Rasterize(new ShapeSet(4, 4).Rect(0, 0, 4, 4, Blue).Rect(0, 0, 4, 4, half));

        AssertNear(new Color(128, 0, 0, 128), alone[1, 1], 1);
        // Half of the blue stays, 255 * 0.5 or about 127, beneath red 128, and the opaque base
        // keeps alpha at 255.
        AssertNear(new Color(128, 0, 127, 255), over[1, 1], 1);
    }

    [Theory]
    [InlineData(FillRule.NonZero, 255)]
    [InlineData(FillRule.EvenOdd, 0)]
    public void Self_crossing_polygon_follows_its_fill_rule(FillRule rule, int centreAlpha)
    {
        var corners = Points.Regular(32, 32, 30, 5);
        // Joining every second corner makes the outline go round the centre twice. NonZero fills a
        // winding of 2, while EvenOdd leaves it empty; the tips are wound once and are solid under
        // both.
        var pentagram = new[] { corners[0], corners[2], corners[4], corners[1], corners[3] };
        var image = ShapeRasterizer.Rasterize(new ShapeSet(64, 64).Polygon(pentagram, Color.White, null, rule));

        Assert.Equal(centreAlpha, image[32, 32].A);
        Assert.Equal(255, image[32, 8].A); // a point of the star
    }

    [Fact]
    public void Rotation_arcs_and_cuts_land_where_expected()
    {
        // The bar is centred on (32, 32), so a quarter turn swaps its extents: it now spans y 12
        // to 52 and x 28 to 36.
        var bar = ShapeRasterizer.Rasterize(new ShapeSet(64, 64).Rect(12, 28, 40, 8, Color.White).Rotate(90));
        Assert.Equal(255, bar[32, 14].A);
        Assert.Equal(0, bar[14, 32].A);

        // A quarter arc clockwise from 12 o'clock to 3 o'clock.
        var arc = ShapeRasterizer.Rasterize(new ShapeSet(64, 64).Arc(32, 32, 20, 6, 0, 90, Color.White));
        // 14 across and 14 up is 19.8 from the centre, on the stroke of radius 20 at 45 degrees.
        Assert.Equal(255, arc[32 + 14, 32 - 14].A);
        Assert.Equal(0, arc[32 - 14, 32 - 14].A);
        Assert.Equal(0, arc[32, 52].A);

        // Cut acts on the second circle, leaving a ring between radii 12 and 24; the last sample
        // lies about 17.5 out.
        var donut = ShapeRasterizer.Rasterize(new ShapeSet(64, 64).Circle(32, 32, 24, Color.White).Circle(32, 32, 12, Color.White).Cut());
        Assert.Equal(0, donut[32, 32].A);
        Assert.Equal(255, donut[32, 14].A);
    }

    private static void AssertNear(Color expected, Color actual, int tolerance)
    {
        // Byte subtraction yields int, so negative differences do not wrap. The worst channel
        // decides, alpha included.
        int diff = new[] { expected.R - actual.R, expected.G - actual.G, expected.B - actual.B, expected.A - actual.A }
            .Max(Math.Abs);
        Assert.True(diff <= tolerance, $"expected {expected}, got {actual}");
    }
}
