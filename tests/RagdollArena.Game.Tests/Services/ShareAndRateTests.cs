/*
 * Sharing and rating are driven through a headless game's bridge, with the desktop replaced by a
 * fake that records each request. A share reaches the fake only once a frame is run, and the fake
 * answers with a task the test completes by hand. The notice follows on the next frame run, so
 * every check on it comes after a request, a frame, an answer and another frame. Rating asks the
 * fake at once and needs no frame.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.Platform;
using RagdollArena.Game.Services;

namespace RagdollArena.Game.Tests.Services;

public sealed class ShareAndRateTests
{
    /// <summary>A desktop that records what it is asked and answers as told; frames complete when the test says.</summary>
    private sealed class FakeShell : IPlatformShell
    {
        public readonly List<(string name, int frame)> frames = new();
        public readonly List<string> links = new();
        /// <summary>
        /// One unfinished save per request, oldest first. A test that never completes its entry
        /// leaves the game waiting for the answer.
        /// </summary>
        public readonly Queue<TaskCompletionSource<string?>> pending = new();
        public bool linkOpens = true;

        public Task<string?> SaveFrameAsync(string fileName)
        {
            // The frame number is taken at the moment of the call, which lets a test tell in which
            // frame the capture happened.
            frames.Add((fileName, Time.frameCount));
            var done = new TaskCompletionSource<string?>();
            pending.Enqueue(done);
            return done.Task;
        }

        public bool OpenLink(string link)
        {
            links.Add(link);
            return linkOpens;
        }
    }

    private static (ServicesHost s, FakeShell shell) Host(string? storeUrl = null)
    {
        // The link has to be stored before the game is built, hence the callback. Null leaves the
        // preference untouched.
        var s = new ServicesHost(beforeBuild: _ => { if (storeUrl != null) Prefs.SetString(ServiceSettings.StoreUrl, storeUrl); });
        var shell = new FakeShell();
        s.host.runtime.SetService<IPlatformShell>(shell);
        return (s, shell);
    }

    private static ServiceNotice Notice => QVSO.Instance!.notice!;

    [Fact]
    public void Sharing_twice_saves_the_end_of_each_frame_under_the_same_name_and_tells_where()
    {
        var (s, shell) = Host();
        using var _ = s;
        for (int k = 0; k < 2; k++)
        {
            int frame = Time.frameCount;
            s.bridge.Share();
            Assert.Empty(shell.pending);
            s.host.RunFrames(1);
            // The counter was read before the share, so a share asked for in frame 10 must be
            // captured in frame 11.
            Assert.Equal((QVSO.FileName, frame + 1), shell.frames[^1]);
            s.host.RunFrames(3);
            // In the first round nothing has been answered yet, so no notice may show. In the
            // second, the first round's notice is still up, only a few frames old.
            Assert.Equal(k == 1, Notice.isShowing);
            shell.pending.Dequeue().SetResult("/cache/ragdoll-arena/shared img.png");
            s.host.RunFrames(1);
            Assert.True(Notice.isShowing);
            Assert.Equal((QVSO.SavedTitle, "/cache/ragdoll-arena/shared img.png"), (Notice.title!.text, Notice.detail!.text));
        }
        Assert.Equal(2, shell.frames.Count);
        // Counted from the second notice, 4.1 seconds is enough for it to go away by itself.
        s.host.RunSeconds(4.1f);
        Assert.False(Notice.isShowing);
    }

    [Fact]
    public void A_screenshot_that_could_not_be_saved_is_told_and_warned_about()
    {
        var (s, shell) = Host();
        using var _ = s;
        s.bridge.Share();
        s.host.RunFrames(1);
        shell.pending.Dequeue().SetResult(null);
        s.host.RunFrames(1);
        Assert.Equal(QVSO.NotSavedTitle, Notice.title!.text);
        Assert.Equal(1, s.host.runtime.log.WarningCount);
    }

    [Fact]
    public void Without_a_screen_sharing_only_writes_a_line()
    {
        using var s = new ServicesHost();
        s.bridge.Share();
        s.host.RunFrames(2);
        Assert.False(Notice.isShowing);
        Assert.True(s.Logged("share: no screen to capture in this run"));
    }

    [Theory]
    [InlineData("", true, 0, QVSO.ThanksTitle)]
    [InlineData("https://example.org/ragdoll arena?x=1&y='2'", true, 1, null)]
    [InlineData("https://example.org/game", false, 1, QVSO.NoLinkTitle)]
    public void Rating_opens_the_configured_link_and_thanks_the_player_when_there_is_none(string url, bool opens, int opened, string? notice)
    {
        var (s, shell) = Host(url);
        using var _ = s;
        shell.linkOpens = opens;
        s.bridge.RateGameNow();
        // The first row expects no call to the fake, so its opens value plays no part. The third
        // expects a call that is refused, which must end in a notice.
        Assert.Equal(opened, shell.links.Count);
        if (opened > 0) Assert.Equal(url, shell.links[0]);
        Assert.Equal(notice != null, Notice.isShowing);
        if (notice != null) Assert.Equal(notice, Notice.title!.text);
    }
}
