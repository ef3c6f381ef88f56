/*
 * Runs a headless host and reads AtomicFile.writesOnThisThread before and after a stretch of work,
 * which shows when the game thread itself wrote a file. Hitter takes the difference inside each
 * fixed step, while the tests take it around whole frames. Files under the host's data folder are
 * then read to show that the changes got there.
 */
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

/// <summary>The runtime writes nothing inside a fixed step, and writes everything on a scene load.</summary>
public class RuntimeStorageTests
{
    /// <summary>Changes progress in every fixed step, as hits do, and records what the step wrote.</summary>
    private sealed class Hitter : Behaviour
    {
        public bool saveInStep, writeSaveFile;
        public int steps, writesInSteps;
        public string? readBack;

        protected internal override void FixedUpdate()
        {
            int before = AtomicFile.writesOnThisThread;
            steps++;
            // Adds one per step, so Gold ends equal to the number of steps.
            Prefs.SetInt("Gold", Prefs.GetInt("Gold") + 1);
            if (saveInStep) Prefs.Save();
            if (writeSaveFile)
            {
                Runtime.Current.dataFiles().WriteText("Mission.txt", $"[{steps}]");
                // The text must be readable at once, although its write has to wait until the step
                // is over.
                readBack = Runtime.Current.dataFiles().ReadText("Mission.txt");
            }
            writesInSteps += AtomicFile.writesOnThisThread - before;
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NothingIsWrittenInsideAFixedStep(bool saveInStep, bool writeSaveFile)
    {
        using var host = new HeadlessHost();
        var hitter = new GameObject("hitter").AddComponent<Hitter>();
        hitter.saveInStep = saveInStep;
        hitter.writeSaveFile = writeSaveFile;
        var status = host.runtime.storageStatus();
        int frameWrites = AtomicFile.writesOnThisThread;

        host.RunFrames(30);

        // The 30 frames hold 25 fixed steps, the number that Gold and the last Mission.txt must
        // also show.
        Assert.Equal(25, hitter.steps);
        Assert.Equal(0, hitter.writesInSteps);
        Assert.Equal(0, status.fixedStepWriteCount);
        Assert.Equal(25, Prefs.GetInt("Gold"));
        if (writeSaveFile)
        {
            Assert.Equal("[25]", hitter.readBack);
            Assert.Equal("[25]", File.ReadAllText(Path.Combine(host.dataDir, "Mission.txt")));
        }
        // A second instance reads the file, not the host's memory. Without Prefs.Save the
        // background write may still be pending, so that case is not checked.
        if (saveInStep) Assert.Equal(25, new StoredSettings(Path.Combine(host.dataDir, "settings.json"), host.runtime.log).GetInt("Gold"));
        // What the steps asked for was written right after them, on the game thread; plain changes went to the writer thread.
        Assert.Equal(saveInStep || writeSaveFile, AtomicFile.writesOnThisThread > frameWrites);
        Assert.Equal(0, host.errorCount);
    }

    [Fact]
    public void ASceneLoadPutsEveryChangeOnDiskOnTheGameThread()
    {
        using var host = new HeadlessHost();
        // The change is made while the scene is being set up, so the write has to come after that
        // to include it.
        SceneManager.Register("Shop", _ => Prefs.SetInt("ShopVisits", Prefs.GetInt("ShopVisits") + 1));
        SceneManager.Register("Still", _ => { });
        int before = AtomicFile.writesOnThisThread;

        SceneManager.LoadScene("Shop");
        host.RunFrames(1);

        Assert.Equal(before + 1, AtomicFile.writesOnThisThread);
        Assert.Contains("\"ShopVisits\": 1", File.ReadAllText(Path.Combine(host.dataDir, "settings.json")));
        // This scene changes no setting, so loading it must not cost a write.
        SceneManager.LoadScene("Still");
        host.RunFrames(1);
        Assert.Equal(before + 1, AtomicFile.writesOnThisThread);
        Assert.Equal(0, host.errorCount);
    }
}
