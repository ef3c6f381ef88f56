/*
 * Checks that RunSummary.Format writes the same line under a culture with other number signs, with
 * and without the survival fields.
 */
using System.Globalization;
using RagdollArena.Desktop.Host;

namespace RagdollArena.Desktop.Tests;

public class RunSummaryTests
{
    [Theory]
    [InlineData(false, "summary: scene=Fight frames=150 gametime=2.50 result=WIN weapon=7 skills=2 errors=3")]
    // A survival run that ended adds its kills and score, errors staying last.
    [InlineData(true, "summary: scene=Fight frames=150 gametime=2.50 result=WIN weapon=7 skills=2 kills=1234 score=1500 errors=3")]
    public void FormatsTheSummaryLineWhateverTheCulture(bool survival, string line)
    {
        var saved = CultureInfo.CurrentCulture;
        // German writes 2.50 as "2,50", so formatting by the current culture would show in
        // gametime.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var summary = new RunSummary { Scene = "Fight", Frames = 150, GameTime = 2.5, Result = RunResult.Win, Weapon = 7, Skills = 2, Errors = 3 };
            if (survival) summary.Survival = (1234, 1500);
            Assert.Equal(line, summary.Format());
        }
        finally
        {
            // Restored even when the assertion throws, or later tests on this thread would run in
            // German.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
