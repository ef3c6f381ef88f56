/*
 * Changes a setting, calls the game's closing handler and reads the settings file within one job
 * on the game's thread, so no frame can run in between and do the saving instead.
 */
using RagdollArena.Engine;

namespace RagdollArena.Desktop.Tests;

[Collection(OffscreenCollection.Name)]
public class StorageOnCloseTests(OffscreenGame game)
{
    [Fact]
    public void ClosingTheWindowWritesUnsavedSettingsAtOnce()
    {
        string onDisk = game.Invoke(g =>
        {
            var settings = g.Session.Runtime.settings();
            settings.SetInt("desktop-close-test", 1234);
            g.Closing();
            return File.ReadAllText(settings.filePath);
        });

        Assert.Contains("\"desktop-close-test\"", onDisk);
        Assert.Contains("1234", onDisk);
    }
}
