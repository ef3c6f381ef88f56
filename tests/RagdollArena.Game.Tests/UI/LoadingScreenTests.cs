/*
 * Checks the loading overlay against a simulated scene load: the percentage text, the fill bar,
 * and the frame on which the overlay hides. The host's loadFrames setting decides how many frames
 * a load takes, and the registered "Next" scene only records that it was built. Tests that count
 * frames start the load through InUpdate, so that the request falls inside a frame's Update, as it
 * would in game code.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Tests.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Tests.UI;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly SingletonHost s = new();
    private readonly List<string> built = new();

    public LoadingScreenTests()
    {
        SceneManager.Register("Next", _ => built.Add("Next"));
    }

    public void Dispose() => s.Dispose();

    [Theory]
    [InlineData(0.055f, "05.50%")]
    [InlineData(0f, "00.00%")]
    [InlineData(1f, "100.00%")]
    public void Progress_reads_with_two_integer_digits_and_two_decimals(float q, string expected)
    {
        var screen = LoadingOverlay.Build();
        screen.UpdateLoading(q);
        // The text is the fraction times 100, padded to two integer digits: 0.055 gives 05.50%,
        // while 1 simply grows to three digits.
        Assert.Equal(expected, screen.percentText!.text);
        Assert.Equal(q, screen.fillLoading!.fillAmount, 4);
    }

    [Fact]
    public void An_instant_load_shows_0_percent_then_hides_the_overlay_on_the_first_frame_after()
    {
        s.host.runtime.scenes.loadFrames = 0;
        var screen = LoadingOverlay.Build();
        // Leaves a stale 70% behind, which the load must clear.
        screen.UpdateLoading(0.7f);
        InUpdate.Run(() => screen.LoadScene("Next"));
        s.host.RunFrames(1);
        Assert.Equal(new[] { "Next" }, built);
        Assert.True(screen.loading!.activeSelf, "the scene came in at the end of the frame");
        // Starting a load writes a plain 0%, unlike the 00.00% that UpdateLoading(0) produces.
        Assert.Equal("0%", screen.percentText!.text);
        Assert.Equal(0f, screen.fillLoading!.fillAmount);

        s.host.RunFrames(1);
        Assert.False(screen.loading.activeSelf);
        Assert.Equal("0%", screen.percentText.text);
        Assert.False(screen.isDestroyed, "the loading screen outlives the scene it loaded");
    }

    [Fact]
    public void A_gradual_load_fills_the_bar_at_progress_over_0_9_until_the_scene_is_in()
    {
        s.host.runtime.scenes.loadFrames = 2; // progress 0.45 at the end of the first frame, 0.9, then 1 when in
        var screen = LoadingOverlay.Build();
        InUpdate.Run(() => screen.LoadScene("Next"));
        var shown = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            s.host.RunFrames(1);
            shown.Add(screen.loading!.activeSelf ? screen.percentText!.text : "hidden");
            // Progress is divided by 0.9, so 0.45 fills half the bar and 0.9 fills it completely.
            if (i == 1) Assert.Equal(0.5f, screen.fillLoading!.fillAmount, 4);
        }
        Assert.Equal(new[] { "0%", "50.00%", "100.00%", "hidden" }, shown);
        Assert.Single(built);
    }

    [Fact]
    public void A_second_loading_screen_destroys_itself_and_the_first_survives_scene_loads()
    {
        var first = LoadingOverlay.Build();
        // A second build yields the existing screen, so callers need not check whether one is
        // there.
        Assert.Same(first, LoadingOverlay.Build());
        SceneManager.LoadScene("Next");
        s.host.RunFrames(2);
        Assert.Single(EngineObject.FindObjectsOfType<LoadingScreen>());
        Assert.Same(first, LoadingScreen.Instance);
        Assert.False(first.isDestroyed);
    }

    [Fact]
    public void An_unknown_scene_logs_an_error_and_hides_the_overlay()
    {
        // Keeps the deliberately caused error out of the console output; it is still counted.
        s.host.runtime.log.WriteToConsole = false;
        var screen = LoadingOverlay.Build();
        screen.LoadScene("NoSuchScene");
        s.host.RunFrames(1);
        Assert.False(screen.loading!.activeSelf);
        Assert.Equal(1, s.host.errorCount);
        s.expectedErrors = 1;
    }
}
