/*
 * Checks the two ways to shape a tween: plain easing functions from factor to factor, and keyed
 * curves evaluated at a time. Easings are tested alone and then through a TweenPosition, where the
 * curve's result scales the distance between the ends. Keyed curves are tested for interpolation,
 * for holding their end values and for rejecting bad keys.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Engine.Tests.Tweening;

public class CurveTests
{
    public static TheoryData<string, float> HalfwayValues => new()
    {
        { nameof(Easing.Linear), 0.5f },
        { nameof(Easing.EaseIn), 0.25f },
        { nameof(Easing.EaseOut), 0.75f },
        { nameof(Easing.EaseInOut), 0.5f },
    };

    private static Func<float, float> Named(string name) => name switch
    {
        nameof(Easing.EaseIn) => Easing.EaseIn,
        nameof(Easing.EaseOut) => Easing.EaseOut,
        nameof(Easing.EaseInOut) => Easing.EaseInOut,
        _ => Easing.Linear,
    };

    [Theory]
    [MemberData(nameof(HalfwayValues))]
    public void Easings_shape_the_trip_and_keep_its_ends(string name, float halfway)
    {
        var ease = Named(name);
        Assert.Equal((0f, halfway, 1f), (ease(0f), ease(0.5f), ease(1f)));
        // Halfway, EaseInOut gives 0.5 just as Linear does, so the quarter points are needed to
        // tell them apart.
        if (name == nameof(Easing.EaseInOut))
            Assert.True(ease(0.25f) < 0.25f && ease(0.75f) > 0.75f);
    }

    [Fact]
    public void The_curve_drives_the_sampled_value_and_a_custom_function_may_overshoot()
    {
        using var host = new HeadlessHost();
        var tw = new GameObject("t").AddComponent<TweenPosition>();
        tw.to = new Vector3(8, 0, 0);
        tw.curve = Easing.EaseIn;
        // Two quarter-second frames bring the factor to 0.5, EaseIn turns that into 0.25, and 0.25
        // of 8 is 2.
        host.RunFrames(2, 0.25f);
        Assert.Equal(2f, tw.transform.localPosition.X);

        tw.curve = t => t * 1.5f;
        tw.Sample(0.5f, false);
        // 0.5 * 1.5 gives 0.75, and 0.75 of 8 is 6. Below, 3 is clamped to 1, the curve returns
        // 1.5, and x passes the end at 12.
        Assert.Equal(6f, tw.transform.localPosition.X);
        tw.Sample(3f, false); // the factor is clamped before the curve
        Assert.Equal(12f, tw.transform.localPosition.X);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]  // the middle key
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    public void Keys_with_matching_slopes_interpolate_straight_and_hold_beyond_the_ends(float time, float expected)
    {
        // The slopes equal the rise between neighbouring keys, 1 / 0.5 = 2 going up and -2 coming
        // down, which makes each cubic piece a straight line.
        var tent = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(0.5f, 1f, 2f, -2f), new Keyframe(1f, 0f, -2f, 0f));
        Assert.Equal(expected, tent.Evaluate(time), 5);
    }

    [Fact]
    public void Ready_made_curves_are_straight_or_flat_ended()
    {
        var line = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var eased = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.3f, line.Evaluate(0.3f), 5);
        Assert.Equal(0.5f, eased.Evaluate(0.5f), 5);
        Assert.True(eased.Evaluate(0.1f) < 0.1f);
        Assert.Equal((1f, 1f), (line.Evaluate(1f), eased.Evaluate(1f)));
    }

    [Fact]
    public void Bad_keys_are_dropped_with_a_warning_and_an_empty_curve_is_zero()
    {
        using var host = new HeadlessHost();
        int before = host.runtime.log.WarningCount;
        var curve = new AnimationCurve(new Keyframe(float.NaN, 1f));
        // Evaluate has not run yet, so both warnings come from building the curve with its only
        // key invalid.
        Assert.Equal(before + 2, host.runtime.log.WarningCount);
        Assert.Equal(0f, curve.Evaluate(0.5f));
    }
}
