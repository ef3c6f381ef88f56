/*
 * Pins down the rules for finish callbacks: how often permanent and one-shot ones run, how
 * duplicates, removal and replacement behave, and what a callback may do to its own tween. Grow
 * makes a half-second tween that starts by itself, and Replay rewinds it and plays it to the end
 * again. Most tests count calls or record names over one or more finishes.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Engine.Tests.Tweening;

public class TweenerCallbackTests
{
    private const float Quarter = 0.25f;

    private static TweenScale Grow()
    {
        var tw = new GameObject("pop").AddComponent<TweenScale>();
        tw.from = Vector3.Zero;
        tw.to = Vector3.One;
        tw.duration = 0.5f;
        return tw;
    }

    /// <summary>
    /// Two quarter-second frames complete the trip. The third shows that a finished tween does not
    /// call back again. The rewind is needed because the tween rests at its end.
    /// </summary>
    private static void Replay(TweenScale tw, HeadlessHost host)
    {
        tw.ResetToBeginning();
        tw.PlayForward();
        host.RunFrames(3, Quarter);
    }

    [Fact]
    public void Permanent_callbacks_run_every_finish_and_one_shots_only_the_first()
    {
        using var host = new HeadlessHost();
        var tw = Grow();
        int permanent = 0, once = 0;
        tw.AddOnFinished(() => permanent++);
        tw.AddOnFinished(() => once++, oneShot: true);
        host.RunFrames(3, Quarter);
        Replay(tw, host);
        Replay(tw, host);
        // The tween finishes three times, once by itself and twice by Replay. Only the permanent
        // callback is still registered after that.
        Assert.Equal((3, 1), (permanent, once));
        Assert.Single(tw.onFinished);
    }

    [Fact]
    public void An_action_registered_twice_runs_once_and_remove_drops_it()
    {
        using var host = new HeadlessHost();
        var tw = Grow();
        int calls = 0;
        Action bump = () => calls++;
        tw.AddOnFinished(bump, oneShot: true);
        // The same delegate instance is passed twice, and that is what makes it a duplicate. Two
        // separate lambdas with equal bodies would be different delegates.
        tw.AddOnFinished(bump, oneShot: true);
        host.RunFrames(3, Quarter);
        Assert.Equal(1, calls);

        tw.AddOnFinished(bump);
        Assert.True(tw.RemoveOnFinished(bump));
        // The second removal finds nothing and says so by returning false.
        Assert.False(tw.RemoveOnFinished(bump));
        Replay(tw, host);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void SetOnFinished_makes_the_callback_the_only_one()
    {
        using var host = new HeadlessHost();
        var tw = Grow();
        var ran = new List<string>();
        tw.AddOnFinished(() => ran.Add("old"));
        tw.SetOnFinished(() => ran.Add("first fade"));
        tw.SetOnFinished(() => ran.Add("second fade"));
        host.RunFrames(3, Quarter);
        Replay(tw, host);
        // The surviving callback runs on both finishes, so SetOnFinished registers a permanent
        // one.
        Assert.Equal(new[] { "second fade", "second fade" }, ran);
    }

    [Fact]
    public void A_callback_that_removes_a_later_one_stops_it_from_running_this_time()
    {
        using var host = new HeadlessHost();
        var tw = Grow();
        var ran = new List<string>();
        Action later = () => ran.Add("later");
        // The list changes while it is being run. The later callback is still due at that moment,
        // so the tweener must notice the removal before reaching it.
        tw.AddOnFinished(() => { ran.Add("first"); tw.RemoveOnFinished(later); });
        tw.AddOnFinished(later, oneShot: true);
        host.RunFrames(3, Quarter);
        Assert.Equal(new[] { "first" }, ran);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_run()
    {
        using var host = new HeadlessHost();
        var tw = Grow();
        int after = 0;
        tw.AddOnFinished(() => throw new InvalidOperationException("boom"));
        tw.AddOnFinished(() => after++);
        host.RunFrames(3, Quarter);
        // The exception is counted as one error and does not stop the callback registered after
        // it.
        Assert.Equal((1, 1), (after, host.errorCount));
    }

    [Fact]
    public void A_one_shot_callback_may_replay_its_tween_and_register_itself_again()
    {
        using var host = new HeadlessHost();
        var tw = Grow();
        int trips = 0;
        var runningTweens = new List<Tweener?>();
        // Registers itself from inside its own run, so its one-shot entry must already be used up,
        // or the new registration would be lost as a duplicate or removed with the old one. The
        // third trip returns before registering, which leaves the list empty.
        void Again()
        {
            trips++;
            runningTweens.Add(Tweener.current);
            if (trips == 3) return;
            tw.ResetToBeginning();
            tw.AddOnFinished(Again, oneShot: true);
            tw.PlayForward();
        }
        tw.AddOnFinished(Again, oneShot: true);
        // Three half-second trips need far less than these 7.5 s, so a fourth trip would show up
        // in the count.
        host.RunFrames(30, Quarter);
        Assert.Equal(3, trips);
        Assert.Equal((false, Vector3.One), (tw.enabled, tw.transform.localScale));
        Assert.Empty(tw.onFinished);
        Assert.All(runningTweens, t => Assert.Same(tw, t));
        // The current tweener is set only while callbacks run and is cleared afterwards.
        Assert.Null(Tweener.current);
    }
}
