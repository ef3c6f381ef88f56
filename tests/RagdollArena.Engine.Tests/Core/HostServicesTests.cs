/*
 * Checks two services that a host sets up for static callers: stored settings, which must outlive
 * a runtime, and seeded random draws, which must repeat.
 */
using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

public class HostServicesTests
{
    [Fact]
    public void Stored_settings_survive_a_new_runtime_on_the_same_data_folder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ra-host-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Disposing the first host before opening the second makes the values come back from
            // the folder, not from live state.
            using (new HeadlessHost(dataDir: dir))
            {
                Prefs.SetInt("Gold", 120);
                Prefs.SetString("Name", "Zed");
            }
            using (new HeadlessHost(dataDir: dir))
            {
                Assert.Equal(120, Prefs.GetInt("Gold"));
                Assert.Equal("Zed", Prefs.GetString("Name"));
                Assert.False(Prefs.HasKey("Ruby"));
            }
            Assert.True(File.Exists(Path.Combine(dir, RuntimeSetup.LogFileName)));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Same_seed_gives_the_same_draws_through_the_host()
    {
        int[] Draw(int seed)
        {
            using var host = new HeadlessHost(seed);
            // A fresh host per call restarts the sequence, so equal seeds must give equal lists.
            // ToArray draws the numbers before the host is disposed.
            return Enumerable.Range(0, 8).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        }
        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }
}
