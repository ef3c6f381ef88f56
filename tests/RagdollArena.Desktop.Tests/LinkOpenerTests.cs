/*
 * Checks which links the opener hands to the desktop and in what form. A small shell script takes
 * the place of the real program and records its arguments in a file, which the tests read back or
 * expect not to exist. Refusals must also show up as one warning in the log.
 */
using RagdollArena.Desktop.Platform;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Desktop.Tests;

public class LinkOpenerTests
{
    /// <summary>A stand-in for xdg-open that writes the arguments it got, NUL-separated, after their count.</summary>
    private static string FakeOpener(TempFolder folder, out string record)
    {
        record = Path.Combine(folder.Path, "args");
        string script = Path.Combine(folder.Path, "fake-open");
        // The script writes to a side file and then renames it, so the record appears under its
        // final name only when complete.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\0' \"$#\" \"$@\" > '{record}.part'\nmv '{record}.part' '{record}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }

    private static string[] WaitForRecord(string record)
    {
        // The script runs on its own time, so this polls for up to about ten seconds; if no record
        // comes, the read below throws and the test fails.
        for (int i = 0; i < 1000 && !File.Exists(record); i++) Thread.Sleep(10);
        return File.ReadAllText(record).TrimEnd('\0').Split('\0');
    }

    [Theory]
    [InlineData("https://example.org/store")]
    [InlineData("https://example.org/a page?x=1&y='2';rm -rf ~ $(id) `id` \"q\" | cat")]
    [InlineData("steam://store/12345")]
    public void The_link_reaches_the_opener_as_one_argument_untouched(string link)
    {
        using var folder = new TempFolder();
        using var log = new Log { WriteToConsole = false };
        var opener = new LinkOpener(log, FakeOpener(folder, out string record));
        Assert.True(opener.Open(link));
        // The count of 1 shows that spaces, quotes and shell signs did not split the link or get
        // expanded.
        Assert.Equal(["1", link], WaitForRecord(record));
    }

    /// <summary>
    /// The last case starts like a good web link but carries a line break followed by an option.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-h")]
    [InlineData("--help")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("relative/page.html")]
    [InlineData("https://example.org/\n--help")]
    public void Links_that_are_not_absolute_web_links_are_not_opened(string link)
    {
        using var folder = new TempFolder();
        using var log = new Log { WriteToConsole = false };
        var opener = new LinkOpener(log, FakeOpener(folder, out string record));
        Assert.False(opener.Open(link));
        Assert.Equal(1, log.WarningCount);
        Assert.False(File.Exists(record));
    }

    [Fact]
    public void A_desktop_without_the_opener_refuses_with_a_warning()
    {
        using var log = new Log { WriteToConsole = false };
        var opener = new LinkOpener(log, "/nonexistent/xdg-open");
        Assert.False(opener.Open("https://example.org/"));
        Assert.Equal(1, log.WarningCount);
    }
}
