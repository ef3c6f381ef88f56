/*
 * Checks that ScreenshotTarget.Problem finds nothing wrong with a writable path and leaves the
 * folder as it was, whether or not the picture exists.
 */
using RagdollArena.Desktop.Host;

namespace RagdollArena.Desktop.Tests;

public class ScreenshotTargetTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWritableTargetPassesAndIsLeftAsItWas(bool exists)
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "shot.png");
        if (exists)
        {
            File.WriteAllText(path, "old picture");
            // With an old time set, even a rewrite of the same contents changes the snapshot.
            File.SetLastWriteTimeUtc(path, new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        }
        string before = folder.Snapshot();

        Assert.Null(ScreenshotTarget.Problem(path));

        Assert.Equal(before, folder.Snapshot());
        // The snapshot lists files only; this count also catches a stray folder.
        Assert.Equal(exists ? 1 : 0, Directory.EnumerateFileSystemEntries(folder.Path).Count());
    }
}
