/*
 * Takes rewarded videos from ShowRewarded to their callbacks, with rewardedReady saying that one
 * is loaded and FinishRewarded ending it, watched or closed early. Finishing only notes the
 * outcome; the matching callback runs in a later physics step, so tests run frames before they
 * count.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Services;

namespace RagdollArena.Game.Tests.Services;

public sealed class RewardedVideoTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the host and both counters start fresh.
    /// </summary>
    private readonly ServicesHost s = new();
    private int done, failed;

    public void Dispose() => s.Dispose();

    private bool Show() => s.bridge.ShowRewarded(() => done++, () => failed++);

    [Fact]
    public void With_no_video_loaded_nothing_shows_the_callbacks_never_run_and_a_video_is_requested()
    {
        // Start-up may have requested videos already, so loads are compared with this count and
        // not with zero.
        int loads = s.noFill.rewardedLoads;
        Assert.False(Show());
        Assert.Equal(loads + 1, s.noFill.rewardedLoads);
        s.host.RunFrames(10);
        Assert.Equal((0, 0), (done, failed));
        Assert.Equal(0, s.noFill.rewardedShows);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void A_video_pays_only_when_watched_to_the_end_and_its_callback_runs_in_the_next_physics_step(bool watched, int paid, int fails)
    {
        s.noFill.rewardedReady = true;
        int loads = s.noFill.rewardedLoads;
        Assert.True(Show());
        // The next video is requested as soon as this one shows, not when it ends.
        Assert.Equal(loads + 1, s.noFill.rewardedLoads);
        s.noFill.FinishRewarded(watched);
        Assert.Equal((0, 0), (done, failed));
        s.host.RunFrames(2);
        Assert.Equal((paid, fails), (done, failed));
        Assert.False(s.ad.rewardDone);
        Assert.Equal(watched ? 0 : 1, s.Count("failed!"));
        // More frames would reveal a callback that runs twice.
        s.host.RunFrames(10);
        Assert.Equal((paid, fails), (done, failed));
    }

    [Fact]
    public void A_video_closed_early_leaves_nothing_behind_for_the_next_one()
    {
        s.noFill.rewardedReady = true;
        Show();
        s.noFill.FinishRewarded(watched: false);
        s.host.RunFrames(2);

        int second = 0;
        s.noFill.rewardedReady = true;
        Assert.True(s.bridge.ShowRewarded(() => second++, null));
        s.noFill.FinishRewarded(watched: true);
        s.host.RunFrames(2);
        // The first video's callbacks stay at 0 and 1: the second one's finish reaches only its
        // own.
        Assert.Equal((0, 1, 1), (done, failed, second));
    }

    [Fact]
    public void Events_raised_on_another_thread_run_the_callbacks_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId, ranOn = -1;
        s.noFill.rewardedReady = true;
        s.bridge.ShowRewarded(() => ranOn = Environment.CurrentManagedThreadId, null);
        var ads = s.noFill;
        // Waiting here means the video has finished before any frame runs, so the -1 below shows
        // that the worker thread did not run the callback itself.
        Task.Run(() => ads.FinishRewarded(watched: true)).Wait();
        Assert.Equal(-1, ranOn);
        s.host.RunFrames(2);
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Rewarded_videos_work_with_interstitials_switched_off()
    {
        // The switch governs interstitials only, so a loaded video still shows and pays.
        Prefs.SetInt(QVAD.CanShowAdKey, 0);
        s.noFill.rewardedReady = true;
        Assert.True(Show());
        s.noFill.FinishRewarded(watched: true);
        s.host.RunFrames(2);
        Assert.Equal(1, done);
    }
}
