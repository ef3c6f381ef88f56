/*
 * Checks which data folder DataFolder.Resolve picks and that the folder exists afterwards: an
 * override is used as given, an absolute XDG_DATA_HOME gets ragdoll-arena appended, and otherwise
 * the folder lies under the home passed in.
 */
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("{tmp}/custom", "{tmp}/xdg", "{tmp}/custom")]
    [InlineData(null, "{tmp}/xdg", "{tmp}/xdg/ragdoll-arena")]
    [InlineData(null, "relative/xdg", "{tmp}/home/.local/share/ragdoll-arena")]
    [InlineData(null, "", "{tmp}/home/.local/share/ragdoll-arena")]
    [InlineData(null, null, "{tmp}/home/.local/share/ragdoll-arena")]
    public void ResolvesAndCreatesTheFolder(string? overrideDir, string? xdg, string expected)
    {
        using var tmp = new TempFolder();
        string Fill(string s) => s.Replace("{tmp}", tmp.path).Replace('/', Path.DirectorySeparatorChar);
        string? xdgValue = xdg == null ? null : Fill(xdg);

        // The variable lookup and home folder are arguments, so the machine's own environment
        // cannot change the result.
        string folder = DataFolder.Resolve(overrideDir == null ? null : Fill(overrideDir),
            name => name == "XDG_DATA_HOME" ? xdgValue : null, Path.Combine(tmp.path, "home"));

        Assert.Equal(Fill(expected), folder);
        Assert.True(Directory.Exists(folder));
    }
}
