/*
 * Tests how a tweener advances over time: play styles, direction, delay, pausing, retargeting and
 * odd durations. Slide builds a tween from x = 0 to x = 4 that starts by itself, so x is four
 * times the factor and shows directly how far a trip has come. Tests run frames of a known length
 * and compare x, the enabled flag, the direction and the number of finishes.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Engine.Tests.Tweening;

public class TweenerPlayTests
{
    // Frames of a quarter second make every factor exact.
    private const float Quarter = 0.25f;

    /// <summary>
    /// With the default one-second duration, each quarter-second frame moves x by exactly 1.
    /// </summary>
    private static TweenPosition Slide(float duration = 1f, TweenStyle style = TweenStyle.Once)
    {
        var tw = new GameObject("mover").AddComponent<TweenPosition>();
        tw.from = Vector3.Zero;
        tw.to = new Vector3(4, 0, 0);
        tw.duration = duration;
        tw.style = style;
        return tw;
    }

    [Theory]
    [InlineData(TweenStyle.Once, 3, 3f, true, 0)]
    [InlineData(TweenStyle.Once, 6, 4f, false, 1)]     // ends on `to`, switched off, one finish
    [InlineData(TweenStyle.Loop, 5, 1f, true, 0)]      // wrapped to 0.25
    [InlineData(TweenStyle.PingPong, 5, 3f, true, 0)]  // bounced at 1, back to 0.75
    [InlineData(TweenStyle.PingPong, 9, 1f, true, 0)]  // bounced at 0 as well
    [InlineData(TweenStyle.PingPong, 41, 1f, true, 0)] // ten trips, still going
    public void Play_styles(TweenStyle style, int frames, float expectedX, bool stillPlaying, int finishes)
    {
        using var host = new HeadlessHost();
        var tw = Slide(style: style);
        int finished = 0;
        // Only Once ever finishes. Loop and PingPong must leave the count at zero however many
        // trips they make.
        tw.AddOnFinished(() => finished++);
        host.RunFrames(frames, Quarter);
        // For 41 frames the time is 10.25 trips: ten trips bring it back to the start heading
        // forward, and the remaining quarter puts x at 1.
        Assert.Equal(expectedX, tw.transform.localPosition.X);
        Assert.Equal(stillPlaying, tw.enabled);
        Assert.Equal(finishes, finished);
    }

    [Theory]
    [InlineData(60, 0.5f)]
    [InlineData(50, 0.3f)]  // the summed frame times fall just short of the duration
    [InlineData(100, 1.1f)]
    public void Once_ends_on_the_frame_that_completes_its_duration(int fps, float duration)
    {
        using var host = new HeadlessHost();
        var tw = Slide(duration);
        // The product may miss a whole number by a float error, so it is rounded: 50 * 0.3 becomes
        // 15.
        int frames = (int)MathF.Round(duration * fps);
        // Stops one frame early to prove the tween has not ended yet. The single frame after that
        // must finish it and land exactly on the end value, despite rounding in the summed times.
        host.RunFrames(frames - 1, 1f / fps);
        Assert.True(tw.enabled);
        Assert.NotEqual(4f, tw.transform.localPosition.X);
        host.RunFrames(1, 1f / fps);
        Assert.False(tw.enabled);
        Assert.Equal(new Vector3(4, 0, 0), tw.transform.localPosition);
    }

    [Fact]
    public void PingPong_shorter_than_a_frame_bounces_as_often_as_needed()
    {
        using var host = new HeadlessHost();
        var tw = Slide(duration: 0.08f, style: TweenStyle.PingPong);
        // The total is 3.125, 6.25 and 9.375 trips. An odd number of whole trips means heading
        // back: 3.125 leaves the factor at 1 - 0.125 = 0.875, so x = 3.5. After 6.25 it is 0.25
        // going forward, x = 1, and after 9.375 it is 0.625, x = 2.5.
        var expected = new[] { (3.5f, TweenDirection.Reverse), (1f, TweenDirection.Forward), (2.5f, TweenDirection.Reverse) };
        foreach (var (x, dir) in expected)
        {
            host.RunFrames(1, Quarter); // 3.125 trips a frame
            Assert.Equal(x, tw.transform.localPosition.X, 3);
            Assert.Equal(dir, tw.direction);
        }
    }

    [Fact]
    public void Reverse_play_runs_back_to_from_and_finishes_there()
    {
        using var host = new HeadlessHost();
        var tw = Slide();
        host.RunFrames(2, Quarter);
        // Turns round in place at x = 2 without a rewind, so one frame later x is 1.
        tw.PlayReverse();
        host.RunFrames(1, Quarter);
        Assert.Equal(1f, tw.transform.localPosition.X);
        int finished = 0;
        tw.AddOnFinished(() => finished++);
        // The first of these frames reaches the start, and the other two show that the finish is
        // reported once.
        host.RunFrames(3, Quarter);
        Assert.Equal(Vector3.Zero, tw.transform.localPosition);
        Assert.Equal((false, 0f, 1), (tw.enabled, tw.tweenFactor, finished));
    }

    [Fact]
    public void ResetToBeginning_samples_the_start_of_the_current_direction_and_replays_the_delay()
    {
        using var host = new HeadlessHost();
        var tw = Slide();
        tw.delay = 0.5f;
        host.RunFrames(2, Quarter);
        Assert.Equal(0f, tw.transform.localPosition.X); // still waiting
        host.RunFrames(2, Quarter);
        Assert.Equal(2f, tw.transform.localPosition.X);

        tw.ResetToBeginning();
        Assert.Equal((0f, 0f), (tw.transform.localPosition.X, tw.tweenFactor));
        // These two frames are used up by the delay again. Had the rewind kept the old delay as
        // spent, x would be 2 here.
        host.RunFrames(2, Quarter);
        Assert.Equal(0f, tw.transform.localPosition.X);

        // In reverse the trip begins at the far end, so the rewind samples x = 4 with a factor of
        // 1.
        tw.direction = TweenDirection.Reverse;
        tw.ResetToBeginning();
        Assert.Equal((4f, 1f), (tw.transform.localPosition.X, tw.tweenFactor));
    }

    [Fact]
    public void Disabled_tweener_holds_and_enabling_plays_on_from_where_it_stopped()
    {
        using var host = new HeadlessHost();
        var tw = Slide();
        host.RunFrames(1, Quarter);
        tw.enabled = false;
        // Time that passes while disabled is not made up later: after enabling, one frame moves x
        // from 1 to 2 only.
        host.RunFrames(4, Quarter);
        Assert.Equal(1f, tw.transform.localPosition.X);
        tw.enabled = true;
        host.RunFrames(1, Quarter);
        Assert.Equal(2f, tw.transform.localPosition.X);
    }

    [Fact]
    public void Time_scale_zero_pauses_game_time_tweens_but_not_real_time_ones()
    {
        using var host = new HeadlessHost();
        var game = Slide();
        var real = Slide();
        real.ignoreTimeScale = true;
        // The scale is static and affects everything on game time, so it is set back to 1 below
        // before the last frame.
        Time.timeScale = 0f;
        host.RunFrames(2, Quarter);
        Assert.Equal((0f, 2f), (game.transform.localPosition.X, real.transform.localPosition.X));
        Time.timeScale = 1f;
        host.RunFrames(1, Quarter);
        // The paused tween has moved for one frame only, the real-time one for all three.
        Assert.Equal((1f, 3f), (game.transform.localPosition.X, real.transform.localPosition.X));
    }

    [Fact]
    public void Retargeting_mid_trip_from_the_current_value_with_a_new_duration()
    {
        using var host = new HeadlessHost();
        var tw = Slide();
        host.RunFrames(2, Quarter); // at x = 2
        // Must come before the rewind, which moves the object to the start value. Taken
        // afterwards, the current value would be 0, not 2.
        tw.SetStartToCurrentValue();
        tw.to = new Vector3(-2, 0, 0);
        tw.duration = 2f;
        // Puts the factor back from 0.5 to 0. Without it the new two-second trip would begin
        // halfway.
        tw.ResetToBeginning();
        tw.PlayForward();
        Assert.Equal(2f, tw.transform.localPosition.X);
        host.RunFrames(4, Quarter);
        // One second is half of the new duration, and halfway between 2 and -2 is 0.
        Assert.Equal(0f, tw.transform.localPosition.X);
        host.RunFrames(4, Quarter);
        Assert.Equal((-2f, false), (tw.transform.localPosition.X, tw.enabled));
    }

    [Fact]
    public void SetEndToCurrentValue_reads_the_target()
    {
        using var host = new HeadlessHost();
        var tw = Slide();
        tw.transform.localPosition = new Vector3(7, 8, 9);
        tw.SetEndToCurrentValue();
        Assert.Equal(new Vector3(7, 8, 9), tw.to);
    }

    [Theory]
    [InlineData(0, TweenDirection.Forward, TweenDirection.Forward)]   // resting at the start: go forward
    [InlineData(4, TweenDirection.Forward, TweenDirection.Reverse)]   // resting at the end: come back
    [InlineData(2, TweenDirection.Forward, TweenDirection.Reverse)]   // part way: turn around
    [InlineData(2, TweenDirection.Reverse, TweenDirection.Forward)]
    public void Toggle(int quarterFrames, TweenDirection before, TweenDirection after)
    {
        using var host = new HeadlessHost();
        var tw = Slide();
        host.RunFrames(quarterFrames, Quarter);
        // The direction is set by hand after the frames, so each row can pair any resting place
        // with any direction. Toggle has to look at both: at the start it goes forward whatever
        // the direction, and elsewhere it turns round.
        tw.direction = before;
        tw.enabled = false;
        tw.Toggle();
        Assert.Equal((after, true), (tw.direction, tw.enabled));
    }

    [Fact]
    public void Zero_duration_jumps_to_the_end_on_the_next_update_and_finishes()
    {
        using var host = new HeadlessHost();
        var tw = Slide(duration: 0f);
        int finished = 0;
        tw.AddOnFinished(() => finished++);
        // A zero duration gives no rate to advance by, so the end is applied directly. The second
        // frame checks that the finish is not reported again.
        host.RunFrames(2);
        Assert.Equal((4f, false, 1), (tw.transform.localPosition.X, tw.enabled, finished));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Bad_durations_are_logged_and_replaced(float bad, float kept)
    {
        using var host = new HeadlessHost();
        var tw = Slide();
        int warnings = host.runtime.log.WarningCount;
        tw.duration = bad;
        // A negative duration becomes 0, which means an immediate jump to the end. NaN and
        // infinity leave 1, which is also what Slide had set.
        Assert.Equal(kept, tw.duration);
        Assert.Equal(warnings + 1, host.runtime.log.WarningCount);
    }
}
