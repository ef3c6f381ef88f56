/*
 * Follows remote configuration from a file in the data folder, through the fetch QVFA begins at
 * start-up, to QVAD's pacing values and the stored settings. Host writes the file and the stored
 * values before the services are built, since the fetch starts with them. Fetched then waits for
 * the task and runs the frame that applies its result, and only after that are the new values
 * checked.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Services;

namespace RagdollArena.Game.Tests.Services;

public sealed class RemoteConfigTests
{
    private const string Completed = "Fetch completed successfully!", Faulted = "Fetch encountered an error.";

    /// <summary>A started host with <paramref name="file"/> as the data folder's remote configuration ("&lt;dir&gt;": a folder of that name).</summary>
    private static ServicesHost Host(string? file, float? storedTime = null, float? storedPre = null) => new(beforeBuild: dir =>
    {
        string path = Path.Combine(dir, RemoteConfigFile.FileName);
        // A folder in the file's place exists but cannot be read as a file, while null writes
        // nothing, so the file is missing.
        if (file == "<dir>") Directory.CreateDirectory(path);
        else if (file != null) File.WriteAllText(path, file);
        if (storedTime.HasValue) Prefs.SetFloat(QVAD.TimeShowAdsKey, storedTime.Value);
        if (storedPre.HasValue) Prefs.SetFloat(QVAD.PreTimeShowAdsKey, storedPre.Value);
    });

    /// <summary>Waits for the fetch the start-up began and runs the frame that applies it.</summary>
    private static void Fetched(ServicesHost s)
    {
        var qvfa = EngineObject.FindObjectOfType<QVFA>()!;
        Assert.NotNull(qvfa.fetchTask);
        // Wait throws when the fetch failed, which many rows intend; the logged line tells the
        // outcomes apart.
        try { qvfa.fetchTask.Wait(); }
        catch (AggregateException) { }
        s.host.RunFrames(1);
    }

    public static TheoryData<string?, float?, float?, float, float, string> Files => new()
    {
        // file, stored TimeShowAds and PreTimeShowAds, the values after the fetch, the fetch's line
        { null, null, null, 60f, 0f, Faulted },
        { null, 75f, 10f, 75f, 10f, Faulted },
        { """{"game_time_show_ad": 90, "pre_game_time_show_ad": 120}""", null, null, 90f, 120f, Completed },
        { """{"game_time_show_ad": "45"}""", 75f, 10f, 45f, 10f, Completed },
        { """{"pre_game_time_show_ad": 0, "other": true}""", 75f, 10f, 75f, 0f, Completed },
        { """{"game_time_show_ad": -5, "pre_game_time_show_ad": 1.5}""", 75f, 10f, 75f, 10f, Completed },
        { """{"game_time_show_ad": "soon", "pre_game_time_show_ad": null}""", 75f, 10f, 75f, 10f, Completed },
        { "not json at all", 75f, 10f, 75f, 10f, Faulted },
        { """[90, 120]""", 75f, 10f, 75f, 10f, Faulted },
        { """{"game_time_show_ad": "\ud800"}""", 75f, 10f, 75f, 10f, Faulted },
        { "<dir>", 75f, 10f, 75f, 10f, Faulted },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Remote_values_replace_the_stored_pacing_and_a_missing_or_bad_file_keeps_it(
        string? file, float? storedTime, float? storedPre, float time, float pre, string line)
    {
        using var s = Host(file, storedTime, storedPre);
        Fetched(s);
        Assert.True(s.Logged(line));
        Assert.Equal(line == Faulted, s.Logged("Fetch failed for unknown reason"));
        Assert.Equal((time, pre), (s.ad.TimeShowAds, s.ad.PreTimeShowAds));
        // The fallbacks 60 and 0 equal the expected pacing of the first row, where nothing was
        // stored beforehand.
        Assert.Equal((time, pre), (Prefs.GetFloat(QVAD.TimeShowAdsKey, 60f), Prefs.GetFloat(QVAD.PreTimeShowAdsKey, 0f)));
        // A missing or bad file is an ordinary case and must not log a warning.
        Assert.Equal(0, s.host.runtime.log.WarningCount);
    }

    /// <summary>
    /// The result is the larger of the two times: 45 rises to 120, while 200 stays.
    /// </summary>
    [Theory]
    [InlineData(45f, 120f)]
    [InlineData(200f, 200f)]
    public void A_remote_start_offset_raises_the_last_interstitial_time_but_never_lowers_it(float last, float after)
    {
        using var s = Host("""{"pre_game_time_show_ad": 120}""");
        // Set before Fetched runs the frame that applies the offset, which then has a value to
        // compare with.
        s.ad.lastTimeShowAd = last;
        Fetched(s);
        Assert.Equal(after, s.ad.lastTimeShowAd);
        Assert.True(s.Logged("pre time to show ads: 120"));
    }

    [Fact]
    public void Remote_values_are_applied_on_the_main_thread_in_a_later_frame()
    {
        // No managed thread has the id -1, so a line that was never written fails the comparison
        // too.
        int main = Environment.CurrentManagedThreadId, appliedOn = -1;
        using var s = Host("""{"game_time_show_ad": 30}""");
        s.host.runtime.log.LineWritten += (_, l) => { if (l == "Time to show ads: 30") appliedOn = Environment.CurrentManagedThreadId; };
        // The start-up frame has already run, yet the default still stands: the result waits for a
        // later frame.
        Assert.Equal(60f, s.ad.TimeShowAds);
        Fetched(s);
        Assert.Equal(main, appliedOn);
        Assert.True(s.Logged("Fetching data..."));
    }
}
