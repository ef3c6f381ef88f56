/*
 * Drives the offer to continue after a death, with its filling ring, its accept and decline
 * buttons and a rewarded video controlled by the test. Building the panel hands it two callbacks
 * that only count, and the tests compare those counts as (results, respawns). Open notes the game
 * time at which the offer appears, and RunTo moves to a time measured from it.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Progression;
using RagdollArena.Game.Tests.Services;

namespace RagdollArena.Game.Tests.Progression;

public sealed class WatchVideoPanelTests : IDisposable
{
    private readonly ServicesHost s;
    private readonly WatchVideoPanel panel;
    /// <summary>
    /// Counts instead of flags, so that a callback run twice for one offer is noticed.
    /// </summary>
    private int respawns, results;
    private float opened;

    public WatchVideoPanelTests() : this(autoplay: false)
    {
    }

    /// <summary>
    /// xUnit uses the public constructor, which has no parameters; this one lets the autoplay test
    /// build a second instance of its own.
    /// </summary>
    private WatchVideoPanelTests(bool autoplay)
    {
        s = new ServicesHost(autoplay: autoplay);
        panel = ContinueOfferPanel.Build(UiKit.Canvas("HUD").transform, () => respawns++, () => results++);
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Inactive buttons are searched too, since the decline button is hidden at first. Single fails
    /// if a caption is missing or appears twice.
    /// </summary>
    private UIButton Button(string caption) => panel.GetComponentsInChildren<UIButton>(includeInactive: true).Single(b => b.name == caption);

    private void Open()
    {
        panel.gameObject.SetActive(true);
        opened = Time.time;
    }

    private void RunTo(float sinceOpened) => s.RunUntilGameTime(opened + sinceOpened);

    [Fact]
    public void Left_alone_the_ring_fills_by_hundredths_and_the_offer_lapses_into_the_result_after_4_95_seconds()
    {
        Open();
        var fills = new List<float>();
        // Stops just short of the lapse. A step of 0.01 every 0.05 seconds, starting at 0.01,
        // reaches 0.99 at 4.90 seconds, and the next step at 4.95 ends the offer.
        while (Time.time < opened + 4.93f)
        {
            s.host.RunFrames(1);
            fills.Add(panel.circleVideo!.fillAmount);
            Assert.Equal(Time.time >= opened + 2f, panel.noButton!.activeSelf);
        }
        Assert.Equal(0, results);
        Assert.Equal(0.99f, fills[^1], 4);
        // Equal to its own sorted copy, so the ring never runs backwards; the 99 distinct values
        // below show that no hundredth is skipped.
        Assert.Equal(fills.OrderBy(f => f), fills);
        Assert.All(fills, f => Assert.Equal(MathF.Round(f * 100f), f * 100f, 2));
        Assert.Equal(99, fills.Distinct().Count());

        RunTo(4.97f);
        Assert.Equal(1, results);
        Assert.False(panel.gameObject.activeSelf);
        // Longer than a whole offer, so a timer still running after the lapse would show up as a
        // second result.
        s.host.RunSeconds(6f);
        Assert.Equal((1, 0), (results, respawns));
    }

    [Fact]
    public void Declining_opens_the_result_once_and_ends_the_offer()
    {
        Open();
        // The decline button appears two seconds after opening, so the click has to wait until
        // just after that.
        RunTo(2.1f);
        s.Click(Button(ContinueOfferPanel.Decline));
        Assert.Equal(1, results);
        Assert.False(panel.gameObject.activeSelf);
        s.host.RunSeconds(6f);
        Assert.Equal((1, 0), (results, respawns));
    }

    [Fact]
    public void Accepting_with_no_video_ready_asks_for_one_and_the_ring_goes_on_to_the_result()
    {
        Open();
        RunTo(1f);
        // Compared as a difference, because loads may have been asked for before the click.
        int loads = s.noFill.rewardedLoads;
        s.Click(Button(ContinueOfferPanel.Accept));
        Assert.Equal(loads + 1, s.noFill.rewardedLoads);
        float fill = panel.circleVideo!.fillAmount;
        RunTo(2f);
        Assert.True(panel.circleVideo.fillAmount > fill);
        RunTo(5f);
        Assert.Equal((1, 0), (results, respawns));
    }

    [Fact]
    public void A_watched_video_brings_player_1_back_and_the_next_death_gets_a_fresh_offer()
    {
        Open();
        RunTo(1f);
        s.noFill.rewardedReady = true;
        s.Click(Button(ContinueOfferPanel.Accept));
        float fill = panel.circleVideo!.fillAmount;
        // Well past 4.95 seconds: the ring must stand still while the video plays, or the offer
        // would lapse behind it.
        RunTo(10f);
        Assert.Equal(fill, panel.circleVideo.fillAmount);
        Assert.Equal((0, 0), (results, respawns));
        s.noFill.FinishRewarded(watched: true);
        s.host.RunFrames(2);
        Assert.Equal((0, 1), (results, respawns));
        Assert.False(panel.gameObject.activeSelf);

        s.host.RunSeconds(3f);
        Open();
        s.host.RunFrames(1);
        Assert.Equal(0.01f, panel.circleVideo.fillAmount);
        Assert.False(panel.noButton!.activeSelf);
        RunTo(4.97f);
        // The counts add up over both offers: the respawn is from the first, the result from the
        // second running out.
        Assert.Equal((1, 1), (results, respawns));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_closed_early_leaves_the_offer_open_with_the_ring_stopped_to_accept_again_or_decline(bool acceptAgain)
    {
        Open();
        RunTo(1f);
        s.noFill.rewardedReady = true;
        s.Click(Button(ContinueOfferPanel.Accept));
        s.noFill.FinishRewarded(watched: false);
        float fill = panel.circleVideo!.fillAmount;
        RunTo(8f);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(fill, panel.circleVideo.fillAmount);
        Assert.Equal((0, 0), (results, respawns));

        if (acceptAgain)
        {
            s.noFill.rewardedReady = true;
            s.Click(Button(ContinueOfferPanel.Accept));
            s.noFill.FinishRewarded(watched: true);
        }
        else
        {
            s.Click(Button(ContinueOfferPanel.Decline));
        }
        s.host.RunFrames(2);
        Assert.Equal(acceptAgain ? (0, 1) : (1, 0), (results, respawns));
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void Under_autoplay_the_computer_declines_the_offer()
    {
        using var auto = new WatchVideoPanelTests(autoplay: true);
        auto.s.noFill.rewardedReady = true;
        auto.Open();
        // Earlier than the lapse at 4.95 seconds, so the result can only come from the offer being
        // declined.
        auto.RunTo(4.5f);
        Assert.Equal((1, 0), (auto.results, auto.respawns));
        Assert.Equal(0, auto.s.noFill.rewardedShows);
    }
}
