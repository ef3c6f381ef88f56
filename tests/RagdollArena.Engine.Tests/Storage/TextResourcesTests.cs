/*
 * Exercises text loading from a root folder, with the log level as the second result: a good load
 * logs nothing, a missing or unusable resource gives null and one warning, and a refused path
 * gives null and one error. xUnit builds the class anew for each case, so the constructor lays out
 * a fresh temp folder and log, and Dispose deletes the folder afterwards.
 */
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

public class TextResourcesTests : IDisposable
{
    private readonly TempFolder tmp = new();
    private readonly RecordingLog rec = new();
    private readonly TextResources resources;

    public TextResourcesTests()
    {
        string root = Path.Combine(tmp.path, "Content");
        Directory.CreateDirectory(Path.Combine(root, "Quests"));
        File.WriteAllText(Path.Combine(root, "Quests", "quests.json"), "[{\"type\":1}]");
        // Sits beside the root, not in it, so the climbing paths below point at a file that exists
        // and a null cannot be put down to a missing file.
        File.WriteAllText(Path.Combine(tmp.path, "secret.txt"), "outside");
        resources = new TextResources(root, rec.log);
    }

    public void Dispose() => tmp.Dispose();

    [Theory]
    [InlineData("Quests/quests.json")]
    [InlineData("Quests\\quests.json")]
    [InlineData("./Quests//quests.json")]
    public void LoadsAFileUnderTheRoot(string path)
    {
        Assert.Equal("[{\"type\":1}]", resources.Load(path));
        Assert.Empty(rec.lines);
    }

    [Theory]
    [InlineData("Quests/missing.json")]
    [InlineData("NoFolder/quests.json")]
    public void AMissingResourceIsNullWithAWarning(string path)
    {
        Assert.Null(resources.Load(path));
        Assert.Contains(path, Assert.Single(rec.Of(LogLevel.Warning)));
        Assert.Empty(rec.Of(LogLevel.Error));
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("Quests/../../secret.txt")]
    [InlineData("Quests\\..\\..\\secret.txt")]
    [InlineData("Quests/../quests.json")]
    [InlineData("{outside}/secret.txt")]
    [InlineData("/")]
    [InlineData("")]
    [InlineData("Quests/\0.json")]
    public void APathThatCouldLeaveTheRootIsRefused(string path)
    {
        // Attribute arguments must be constants, so the temp folder's absolute path is put in here
        // at run time.
        path = path.Replace("{outside}", tmp.path);

        Assert.Null(resources.Load(path));

        Assert.Contains("refused", Assert.Single(rec.Of(LogLevel.Error)));
        Assert.Empty(rec.Of(LogLevel.Warning));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("directory")]
    [InlineData("sparse")]
    public void AResourceThatIsNotARegularFileOrTooLargeIsIgnoredWithAWarning(string kind)
    {
        string path = Path.Combine(resources.rootFolder, "Quests", "odd.json");
        SpecialFiles.Make(kind, path);

        // Opening a named pipe for reading can block until a writer appears, so the load runs
        // under a guard.
        Assert.Null(SpecialFiles.WithoutHanging(() => resources.Load("Quests/odd.json")));

        Assert.Contains("odd.json", Assert.Single(rec.Of(LogLevel.Warning)));
        Assert.Empty(rec.Of(LogLevel.Error));
        Assert.True(File.Exists(path) || Directory.Exists(path));
    }
}
