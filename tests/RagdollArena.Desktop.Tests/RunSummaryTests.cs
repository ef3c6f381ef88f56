/*
 * Formats a run summary under German culture, whose decimal comma would turn 2.50 into 2,50 if the
 * formatting followed the current culture. The previous culture is restored afterwards so later
 * code on this thread is unaffected.
 */
using System.Globalization;
using RagdollArena.Desktop.Host;

namespace RagdollArena.Desktop.Tests;

public class RunSummaryTests
{
    [Fact]
    public void FormatsTheSummaryLineWhateverTheCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var summary = new RunSummary { Scene = "Fight", Frames = 150, GameTime = 2.5, Result = RunResult.Win, Weapon = 7, Skills = 2, Errors = 3 };
            Assert.Equal("summary: scene=Fight frames=150 gametime=2.50 result=WIN weapon=7 skills=2 errors=3", summary.Format());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
