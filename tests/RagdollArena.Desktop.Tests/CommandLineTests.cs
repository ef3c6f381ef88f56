using RagdollArena.Desktop.Host;

namespace RagdollArena.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void ParsesEveryOption()
    {
        string[] args =
        {
            "--scene", "Fight", "--mode", "survival", "--seed", "-42", "--data-dir", "/tmp/ra", "--autoplay",
            "--frames", "120", "--screenshot", "out.png", "--headless", "--fullscreen",
        };

        Assert.True(CommandLine.TryParse(args, out var cl, out string error), error);

        Assert.Equal("Fight", cl.Scene);
        Assert.Equal("survival", cl.Mode);
        Assert.Equal(-42, cl.Seed);
        Assert.Equal("/tmp/ra", cl.DataDir);
        Assert.Equal(120, cl.Frames);
        Assert.Equal("out.png", cl.Screenshot);
        Assert.True(cl.Autoplay && cl.Headless && cl.Fullscreen && cl.IsBoundedRun);
        Assert.False(cl.Help);
    }

    [Fact]
    public void NoArgumentsIsAnOpenEndedWindowedRun()
    {
        Assert.True(CommandLine.TryParse(Array.Empty<string>(), out var cl, out _));
        Assert.False(cl.IsBoundedRun);
        Assert.Null(cl.Scene);
    }

    [Theory]
    [InlineData("--seconds 2.5", 2.5)]
    [InlineData("--seconds=0.25", 0.25)]
    public void SecondsTakeInvariantDecimals(string line, double expected)
    {
        Assert.True(CommandLine.TryParse(line.Split(' '), out var cl, out string error), error);
        Assert.Equal(expected, cl.Seconds);
        Assert.True(cl.IsBoundedRun);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--frames 5 --help")]
    public void HelpIsRecognised(string line)
    {
        Assert.True(CommandLine.TryParse(line.Split(' '), out var cl, out _));
        Assert.True(cl.Help);
        Assert.Contains("--screenshot FILE", CommandLine.Usage);
    }

    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("stray", "unexpected argument stray")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--scene --headless", "--scene needs a value")]
    [InlineData("--frames ten", "--frames needs a whole number")]
    [InlineData("--frames 0", "--frames needs a whole number")]
    [InlineData("--frames -3", "--frames needs a whole number")]
    [InlineData("--seed 1.5", "--seed needs an integer")]
    [InlineData("--seed 99999999999", "--seed needs an integer")]
    [InlineData("--seconds 1,5", "--seconds needs a positive number")]
    [InlineData("--seconds NaN", "--seconds needs a positive number")]
    [InlineData("--mode duel", "--mode must be 1p or survival")]
    [InlineData("--headless=yes", "option --headless takes no value")]
    [InlineData("--frames 10 --seconds 2", "either --frames or --seconds")]
    public void RejectsBadInputWithAReason(string line, string expectedError)
    {
        Assert.False(CommandLine.TryParse(line.Split(' '), out _, out string error));
        Assert.Contains(expectedError, error);
    }
}
