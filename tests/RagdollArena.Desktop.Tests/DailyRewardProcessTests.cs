namespace RagdollArena.Desktop.Tests;

public class DailyRewardProcessTests
{
    /// <summary>The logo, the loading screen and the home screen's first frames.</summary>
    private const string Frames = "150";

    /// <summary>
    /// A plain start goes through the logo to the home screen, whose first visit of a day runs the day check. The calendar
    /// stores "ClaimedDayDailyReward" when it first opens; the day check stores the rest either way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_with_a_screen_opens_the_login_calendar_on_the_first_home_visit_of_a_day_and_a_headless_run_leaves_it_shut(bool headless)
    {
        using var folder = new TempFolder();
        var args = new List<string> { "--frames", Frames, "--data-dir", folder.Path };
        if (headless) args.Insert(0, "--headless");
        var run = GameProcess.Run(args.ToArray());
        Assert.Equal(0, run.Status);
        string settings = File.ReadAllText(Path.Combine(folder.Path, "settings.json"));
        Assert.Contains("\"IsNextDayReward\": 1", settings);
        Assert.Equal(!headless, settings.Contains("\"ClaimedDayDailyReward\""));
    }
}
