/*
 * Drives a UISlider through simulated pointer gestures and direct assignments, and checks its
 * value, its change events and both fill displays. Each test opens its own UIFixture and gets a
 * slider from MakeSlider; disposing the fixture then fails the test if the logged error count is
 * not the expected one.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A 400x40 slider centred on a 1280x720 screen (x from 440 to 840) with a fill image and a fill rectangle.</summary>
    private static UISlider MakeSlider(UIFixture f, bool interactable = true)
    {
        var back = f.Make<UIImage>(f.MakeCanvas(), "slider", Vector2.Zero, new Vector2(400, 40));
        // The fill method is set in the setup callback, which runs inside the template, so it is
        // in place before the element's Awake.
        var fill = f.Make<UIImage>(back, "fill", Vector2.Zero, Vector2.Zero, i => i.fillMethod = UIFillMethod.Horizontal);
        var bar = f.MakeRect(back, "bar", new Vector4(0, 0, 1, 1), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var slider = back.gameObject.AddComponent<UISlider>();
        slider.fillImage = fill;
        slider.fillRect = bar;
        slider.maxValue = 100;
        slider.interactable = interactable;
        return slider;
    }

    [Fact]
    public void Press_and_drag_set_the_value_from_the_pointer()
    {
        using var f = new UIFixture();
        var slider = MakeSlider(f);
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        // The track is 400 px from x = 440, so 540 gives 100/400 of 100 = 25 and 742 gives 302/400
        // = 75.5, while 1000 lies past the end and clamps to 100. The release repeats the last
        // point and must add no fourth event.
        f.Gesture(1, new Vector2(540, 360), new Vector2(742, 380), new Vector2(1000, 300));

        Assert.Equal(new[] { 25f, 75.5f, 100f }, seen);
        Assert.Equal(1f, slider.fillImage!.fillAmount);
        Assert.Equal(1f, slider.fillRect!.anchorMax.X);
    }

    [Fact]
    public void Fill_rectangle_spans_the_value_and_the_bar_follows_it_on_screen()
    {
        using var f = new UIFixture();
        var slider = MakeSlider(f);

        slider.value = 30;

        Assert.Equal(0.3f, slider.fillImage!.fillAmount, 5);
        RectLayoutTests.AssertRect(new RectF(440, 340, 120, 40), slider.fillRect!.GetScreenRect());
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        using var f = new UIFixture();
        var slider = MakeSlider(f, interactable: false);
        // Assignment from code must still work. The press and drag would otherwise give 25 and 90,
        // so a value left at 10 shows that both were ignored.
        slider.value = 10;

        f.Gesture(1, new Vector2(540, 360), new Vector2(800, 360));

        Assert.Equal(10f, slider.value);
    }

    [Theory]
    [InlineData(0, 100, false, 150, 100)]
    [InlineData(0, 100, false, -3, 0)]
    [InlineData(0, 10, true, 4.6, 5)]
    [InlineData(100, 0, false, 40, 40)]       // reversed range still clamps
    [InlineData(0, 1, false, double.NaN, 0)]  // ignored with a warning
    public void Value_is_clamped_to_the_range(float min, float max, bool whole, double set, float expected)
    {
        using var f = new UIFixture();
        var slider = MakeSlider(f);
        // Starting from 0 gives the NaN row a known value to keep.
        slider.value = 0;
        slider.maxValue = max;
        slider.minValue = min;
        slider.wholeNumbers = whole;

        slider.value = (float)set;

        Assert.Equal(expected, slider.value, 4);
    }
}
