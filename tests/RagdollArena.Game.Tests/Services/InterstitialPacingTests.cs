/*
 * Pins down when an interstitial may show: the pause since the last one, the offset at the start,
 * the on/off switch and whether one is loaded. Host stores the three settings before the services
 * are built, and the tests set interstitialReady by hand to say that the network has one. Pacing
 * is measured in game time, which RunUntilGameTime steps up to.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Services;

namespace RagdollArena.Game.Tests.Services;

public sealed class InterstitialPacingTests
{
    private static ServicesHost Host(int canShow, float time, float pre) => new(beforeBuild: _ =>
    {
        Prefs.SetInt(QVAD.CanShowAdKey, canShow);
        Prefs.SetFloat(QVAD.TimeShowAdsKey, time);
        Prefs.SetFloat(QVAD.PreTimeShowAdsKey, pre);
    });

    /// <summary>
    /// An offset of 30 and a pause of 60 make 90 the first allowed time, so 60 and 89 both fail.
    /// Without an offset, 60 shows, 90 is only 30 later and is refused, and 120 shows again.
    /// </summary>
    public static TheoryData<int, float, float, float[], int> Requests => new()
    {
        // CanShowAd, TimeShowAds, PreTimeShowAds, game times of the requests, interstitials shown
        { 1, 60f, 0f, [30f], 0 },
        { 1, 60f, 0f, [60f], 1 },
        { 1, 60f, 0f, [60f, 90f], 1 },
        { 1, 60f, 0f, [60f, 90f, 120f], 2 },
        { 1, 60f, 30f, [60f, 89f], 0 },
        { 1, 60f, 30f, [90f], 1 },
        { 0, 60f, 0f, [60f, 200f], 0 },
        { 1, 0f, 0f, [1f, 2f, 3f], 3 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Interstitials_wait_for_the_pause_since_the_last_one_and_never_show_when_switched_off(
        int canShow, float time, float pre, float[] at, int shows)
    {
        using var s = Host(canShow, time, pre);
        foreach (float t in at)
        {
            s.RunUntilGameTime(t);
            // Set before each request, so only the pacing or the switch can hold an interstitial
            // back.
            s.noFill.interstitialReady = true;
            s.bridge.ShowInterstitial();
        }
        Assert.Equal(shows, s.noFill.interstitialShows);
        Assert.Equal(canShow != 0 && at[^1] >= pre + time, s.ad.showStart);
    }

    [Fact]
    public void With_none_loaded_nothing_shows_the_pacing_clock_keeps_its_time_and_the_next_is_requested()
    {
        using var s = Host(1, 60f, 0f);
        int loads = s.noFill.interstitialLoads;
        s.RunUntilGameTime(60f);
        s.bridge.ShowInterstitial();
        Assert.Equal(0, s.noFill.interstitialShows);
        // A request that shows nothing must not restart the pause; if it did, the one at 61 would
        // be refused until 120.
        Assert.Equal(0f, s.ad.lastTimeShowAd);
        Assert.Equal(loads + 1, s.noFill.interstitialLoads);

        s.RunUntilGameTime(61f);
        s.noFill.interstitialReady = true;
        s.bridge.ShowInterstitial();
        Assert.Equal(1, s.noFill.interstitialShows);
        Assert.Equal(61f, s.ad.lastTimeShowAd, 1);
    }

    [Fact]
    public void Two_result_panels_thirty_seconds_apart_show_one_interstitial_and_its_close_runs_in_a_physics_step()
    {
        using var s = Host(1, 60f, 0f);
        int closes = 0;
        s.ad.onInterClose = () => closes++;
        var panel = ResultPanels.Build2Player(UiKit.Canvas("HUD").transform, () => { });
        s.RunUntilGameTime(60f);
        s.noFill.interstitialReady = true;
        // Activating the panel is what requests the interstitial; the test makes no call for it.
        panel.gameObject.SetActive(true);
        Assert.True(s.noFill.showingInterstitial);
        s.noFill.CloseInterstitial();
        // Closing only notes the event; the callback waits for the frames below.
        Assert.Equal(0, closes);
        s.host.RunFrames(2);
        Assert.Equal(1, closes);

        panel.gameObject.SetActive(false);
        s.RunUntilGameTime(90f);
        s.noFill.interstitialReady = true;
        // Only 30 seconds after the first, so the count stays at 1 although one is loaded.
        panel.gameObject.SetActive(true);
        Assert.Equal(1, s.noFill.interstitialShows);
    }

    [Fact]
    public void Paused_time_does_not_count_towards_the_pause_between_interstitials()
    {
        using var s = Host(1, 60f, 0f);
        s.RunUntilGameTime(30f);
        Time.timeScale = 0f;
        // At time scale 0 these sixty seconds leave game time at 30, short of the 60 needed.
        s.host.RunSeconds(60f);
        Time.timeScale = 1f;
        s.noFill.interstitialReady = true;
        s.bridge.ShowInterstitial();
        Assert.Equal(0, s.noFill.interstitialShows);
    }
}
