/*
 * Checks the geometry behind partly filled and aspect-preserving images. Regions, fan points and
 * frames are fractions of the image's rectangle, with (0, 0) at the top left and y pointing down,
 * so the pixel size of the test images does not appear in the results.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class ImageFillTests
{
    [Theory]
    [InlineData(-0.5, 0)]
    [InlineData(0.3, 0.3)]
    [InlineData(1.7, 1)]
    [InlineData(double.NaN, 1)]   // ignored, keeps the previous amount
    public void Fill_amount_is_clamped(double set, float expected)
    {
        using var f = new UIFixture();
        var image = f.Make<UIImage>(f.MakeCanvas(), "ring", Vector2.Zero, new Vector2(100, 100));

        image.fillAmount = (float)set;

        Assert.Equal(expected, image.fillAmount, 5);
    }

    [Theory]
    [InlineData(UIFillMethod.None, 0, 0, 0, 1, 1)]
    [InlineData(UIFillMethod.Horizontal, 0, 0, 0, 0.25, 1)]
    [InlineData(UIFillMethod.Horizontal, 1, 0.75, 0, 0.25, 1)]
    [InlineData(UIFillMethod.Vertical, 0, 0, 0.75, 1, 0.25)]
    [InlineData(UIFillMethod.Vertical, 1, 0, 0, 1, 0.25)]
    public void Fill_region_grows_from_the_origin(UIFillMethod method, int origin, float x, float y, float w, float h)
    {
        using var f = new UIFixture();
        var image = f.Make<UIImage>(f.MakeCanvas(), "bar", Vector2.Zero, new Vector2(100, 100), i =>
        {
            i.fillMethod = method;
            i.fillOrigin = origin;
            i.fillAmount = 0.25f;
        });

        var region = image.GetFillRegion();

        RectLayoutTests.AssertRect(new RectF(x, y, w, h), region);
    }

    [Fact]
    public void Radial_fan_sweeps_from_the_origin_in_the_chosen_direction()
    {
        using var f = new UIFixture();
        var image = f.Make<UIImage>(f.MakeCanvas(), "ring", Vector2.Zero, new Vector2(100, 100), i =>
        {
            i.fillMethod = UIFillMethod.Radial360;
            i.fillOrigin = 2;   // top
        });
        // GetRadialFan writes into this buffer and returns the number of points, and each call
        // overwrites the last fan, so every result is checked before the next call.
        Span<Vector2> fan = stackalloc Vector2[UIImage.MaxRadialFanPoints];

        image.fillAmount = 0.25f;
        // The centre comes first, then the rim: the start at the top, each corner passed, and the
        // point where the sweep ends. A clockwise quarter passes the top right corner.
        AssertFan(fan[..image.GetRadialFan(fan)], (0.5f, 0.5f), (0.5f, 0f), (1f, 0f), (1f, 0.5f));

        image.fillClockwise = false;
        image.fillAmount = 0.5f;
        AssertFan(fan[..image.GetRadialFan(fan)], (0.5f, 0.5f), (0.5f, 0f), (0f, 0f), (0f, 1f), (0.5f, 1f));

        image.fillAmount = 1f;
        Assert.Equal(UIImage.MaxRadialFanPoints, image.GetRadialFan(fan));
        // An empty fill yields no points at all, not even the centre.
        image.fillAmount = 0f;
        Assert.Equal(0, image.GetRadialFan(fan));
    }

    [Theory]
    [InlineData(200, 100, 0, 0.25, 1, 0.5)]    // wide sprite in a square: bands above and below
    [InlineData(50, 100, 0.25, 0, 0.5, 1)]     // tall sprite: bands left and right
    public void Preserved_aspect_centres_the_sprite(int spriteW, int spriteH, float x, float y, float w, float h)
    {
        using var f = new UIFixture();
        var image = f.Make<UIImage>(f.MakeCanvas(), "icon", Vector2.Zero, new Vector2(80, 80), i => i.preserveAspect = true);

        RectLayoutTests.AssertRect(new RectF(x, y, w, h), image.GetAspectFrame(new Point(spriteW, spriteH)));
    }

    private static void AssertFan(ReadOnlySpan<Vector2> actual, params (float x, float y)[] expected)
    {
        // Lengths are compared first, so a short fan fails here and not by indexing past its end;
        // the points must also match in order.
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
            RectLayoutTests.AssertPoint(new Vector2(expected[i].x, expected[i].y), actual[i]);
    }
}
