using System.Globalization;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

/// <summary>
/// A link planted in the data folder under the name of a file the game writes points outside it: the game runs,
/// reads, saves and logs as usual, and the file outside is never read, written or truncated through the link.
/// </summary>
public class PlantedLinkTests : IDisposable
{
    private const string Outside = "{\"ints\":{\"Gold\":999}}";

    private readonly TempFolder tmp = new();
    private readonly RecordingLog rec = new();
    private readonly string data, outside;

    public PlantedLinkTests()
    {
        data = Path.Combine(tmp.path, "data");
        outside = Path.Combine(tmp.path, "outside.json");
        Directory.CreateDirectory(data);
        File.WriteAllText(outside, Outside);
    }

    public void Dispose() => tmp.Dispose();

    private string In(string name) => Path.Combine(data, name);

    private void Plant(string name) => File.CreateSymbolicLink(In(name), outside);

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    [Theory]
    [InlineData("settings.json")]
    [InlineData("UnlockWeapon.txt")]
    [InlineData(".lock")]
    [InlineData("log.txt")]
    [InlineData("log.1.txt")]
    [InlineData("temporary names")]
    [InlineData("copy names")]
    public void ALinkWhereTheGameWritesIsNeverFollowed(string name)
    {
        string[] written = ["settings.json", "UnlockWeapon.txt", ".lock", "log.txt", "log.1.txt"];
        switch (name)
        {
            case "temporary names":
                // The names earlier versions would have used next: this process, counting from 1.
                for (int n = 1; n <= 300; n++) Plant(string.Create(CultureInfo.InvariantCulture, $"settings.json.tmp-{Environment.ProcessId}-{n}"));
                break;
            case "copy names":
                // A partly bad settings file leaves a copy named after the time: links wait under the next few seconds' names.
                File.WriteAllText(In("settings.json"), "{\"ints\":{\"Level\":3,\"Gold\":\"lots\"}}");
                for (int sec = 0; sec < 5; sec++) Plant($"settings.json.corrupt-{DateTime.Now.AddSeconds(sec):yyyyMMdd-HHmmss}");
                break;
            default:
                Plant(name);
                break;
        }
        // An old log over the rotation size, so the log is moved to log.1.txt at start.
        if (name != "log.txt") File.WriteAllText(In("log.txt"), new string('x', 200) + "\n");
        rec.log.rotateBytes = 100;

        using (var host = new HeadlessHost(log: rec.log, dataDir: data))
        {
            var files = host.runtime.dataFiles();
            Assert.Equal(0, Prefs.GetInt("Gold"));
            Assert.NotEqual(Outside, files.ReadText("UnlockWeapon.txt"));
            Prefs.SetInt("Gold", 5);
            Assert.True(files.WriteText("UnlockWeapon.txt", "{\"listBools\":[true]}"));
            host.runtime.log.Warning("a line for the log");
            Assert.True(Prefs.Save());
            Assert.Equal(0, host.errorCount);
        }

        Assert.Equal(Outside, File.ReadAllText(outside));
        foreach (string file in written)
        {
            bool refused = file == "log.txt" && name == "log.txt";
            Assert.True(refused == IsLink(In(file)), $"{file} is {(refused ? "not " : "")}a link");
        }
        Assert.Equal(5, new StoredSettings(In("settings.json"), new RecordingLog().log).GetInt("Gold"));
        if (name == "log.txt") Assert.True(rec.log.DroppedLines > 0);
        // A link found where a file should be went aside as the link it is.
        foreach (string aside in Directory.GetFileSystemEntries(data, "*.corrupt-*").Where(IsLink))
            Assert.Equal(outside, new FileInfo(aside).LinkTarget);
    }

    [Fact]
    public void ALinkAtTheVeryTemporaryNameFailsTheWriteWhichIsRetriedUnderAnother()
    {
        var files = new DataFiles(data, rec.log);
        string planted = In("Mission.txt" + AtomicFile.TempMarker + Environment.ProcessId + "-feedface");
        File.CreateSymbolicLink(planted, outside);

        AtomicFile.TempSuffix.Value = () => "feedface";
        try
        {
            Assert.False(files.WriteText("Mission.txt", "[1]"));
        }
        finally
        {
            AtomicFile.TempSuffix.Value = null;
        }
        Assert.Equal(Outside, File.ReadAllText(outside));
        Assert.True(IsLink(planted), "the planted link was left alone");
        Assert.Equal("[1]", files.ReadText("Mission.txt"));

        Assert.True(files.Flush());
        Assert.Equal("[1]", File.ReadAllText(In("Mission.txt")));
        Assert.Equal(Outside, File.ReadAllText(outside));
        Assert.Empty(rec.Of(LogLevel.Error));
    }
}
