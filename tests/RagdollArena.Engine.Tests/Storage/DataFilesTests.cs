/*
 * Tests DataFiles, the named text files of one data folder, through both its results and its log.
 * Plain names go through a full write, read and delete, while other names are refused with an
 * error. Bad entries under a save's name are moved aside on reading. The failure tests set entries
 * in static tables to make a folder or file fail, then lift them and call Flush to see that
 * pending text reaches the disk.
 */
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

public class DataFilesTests
{
    /// <summary>
    /// The test framework builds a new instance for each case, so the log starts out empty and
    /// exact counts of warnings and errors hold.
    /// </summary>
    private readonly RecordingLog rec = new();

    /// <summary>
    /// Names that look odd but are plain: two dots inside a name do not climb a folder, and a
    /// leading dot or non-ASCII letters are accepted.
    /// </summary>
    [Theory]
    [InlineData("Mission.txt")]
    [InlineData("a..b.json")]
    [InlineData(".hidden")]
    [InlineData("ünï 🎮.json")]
    public void APlainFileNameIsWrittenReadAndDeleted(string name)
    {
        using var tmp = new TempFolder();
        var files = new DataFiles(tmp.path, rec.log);

        Assert.False(files.Exists(name));
        Assert.Null(files.ReadText(name));
        Assert.True(files.WriteText(name, "[{\"id\":1}]"));
        Assert.True(files.Exists(name));
        Assert.Equal("[{\"id\":1}]", files.ReadText(name));
        Assert.Equal(Path.Combine(tmp.path, name), files.PathOf(name));
        Assert.True(files.Delete(name));
        Assert.False(files.Exists(name));
        // Deleting a file that is already gone still succeeds, since the wanted result holds.
        Assert.True(files.Delete(name));
        Assert.Empty(rec.lines);
    }

    [Fact]
    public void MoveAsideKeepsTheFileUnderACorruptName()
    {
        using var tmp = new TempFolder();
        var files = new DataFiles(tmp.path, rec.log);
        // Broken JSON is written without complaint, as DataFiles stores text only; it is the
        // caller who decides that a file is bad and calls MoveAside.
        files.WriteText("Skin.txt", "{oops");

        string? aside = files.MoveAside("Skin.txt");

        Assert.False(files.Exists("Skin.txt"));
        Assert.StartsWith("Skin.txt.corrupt-", Path.GetFileName(aside));
        Assert.Equal("{oops", File.ReadAllText(aside!));
        Assert.Single(rec.Of(LogLevel.Warning));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../escape.txt")]
    [InlineData("sub/file.txt")]
    [InlineData("..\\escape.txt")]
    [InlineData("{outside}/abs.txt")]
    [InlineData("nul\0.txt")]
    public void ANameThatIsNotAPlainFileNameTouchesNoFile(string name)
    {
        using var tmp = new TempFolder();
        // The data folder sits one level down, so a name that climbed out with ../ would land in
        // the temporary folder, where the last assertion would see it. The sub folder exists so
        // that sub/file.txt cannot fail merely for want of its folder.
        string folder = Path.Combine(tmp.path, "data");
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        // Attribute arguments must be constants, so the absolute path is filled in once the
        // temporary folder is known.
        name = name.Replace("{outside}", tmp.path);
        var files = new DataFiles(folder, rec.log);

        Assert.False(files.WriteText(name, "x"));
        Assert.False(files.Exists(name));
        Assert.Null(files.ReadText(name));
        Assert.False(files.Delete(name));
        Assert.Null(files.MoveAside(name));
        Assert.Null(files.PathOf(name));

        // One error for each of the six calls above: none may refuse silently or log twice.
        Assert.Equal(6, rec.Of(LogLevel.Error).Count(m => m.Contains("refused")));
        Assert.Equal([Path.Combine(folder, "sub")], Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories));
        Assert.Equal([folder], Directory.GetFileSystemEntries(tmp.path));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("directory")]
    [InlineData("sparse")]
    [InlineData("link")]
    public void ASaveFileThatIsNotARegularFileOrTooLargeIsKeptAsideWithoutHanging(string kind)
    {
        using var tmp = new TempFolder();
        var files = new DataFiles(tmp.path, rec.log);
        SpecialFiles.Make(kind, tmp.File("UnlockWeapon.txt"));
        // Exists reports whatever occupies the name, even a pipe or a folder, so only the read
        // discovers that it is unusable.
        Assert.True(files.Exists("UnlockWeapon.txt"));

        // Opening a pipe for reading can block until someone writes to it, hence the guard around
        // the call.
        Assert.Null(SpecialFiles.WithoutHanging(() => files.ReadText("UnlockWeapon.txt")));

        Assert.True(SpecialFiles.IsKeptAside(kind, tmp.File("UnlockWeapon.txt")));
        Assert.Contains("UnlockWeapon.txt", Assert.Single(rec.Of(LogLevel.Warning)));
        // Moving the entry away frees the name, so the next write and read work as usual.
        Assert.False(files.Exists("UnlockWeapon.txt"));
        Assert.True(files.WriteText("UnlockWeapon.txt", "{}"));
        Assert.Equal("{}", files.ReadText("UnlockWeapon.txt"));
        Assert.Empty(rec.Of(LogLevel.Error));
    }

    [Fact]
    public void AFailedWriteKeepsTheTextReadableAndIsWrittenByTheNextFlush()
    {
        using var tmp = new TempFolder();
        var files = new DataFiles(tmp.path, rec.log);
        files.WriteText("Mission.txt", "[1]");

        // The table is static but keyed by folder, so tests in their own temporary folders are not
        // affected. The entry must be removed in the finally block.
        AtomicFile.FailingFolders[tmp.path] = "No space left on device";
        try
        {
            Assert.False(files.WriteText("Mission.txt", "[1,2]"));
            Assert.False(files.WriteText("Skin.txt", "{}"));
            Assert.False(files.Flush());
        }
        finally
        {
            AtomicFile.FailingFolders.TryRemove(tmp.path, out _);
        }

        // Reading returns the text still waiting in memory, while the disk keeps the last good
        // version, [1].
        Assert.Equal("[1,2]", files.ReadText("Mission.txt"));
        Assert.Equal("[1]", File.ReadAllText(tmp.File("Mission.txt")));
        Assert.Equal(2, files.unsavedCount);
        Assert.False(files.status.canSave);
        // Two failed writes and a failed flush share one warning, so retrying does not flood the
        // log.
        Assert.Contains("No space left", Assert.Single(rec.Of(LogLevel.Warning)));
        // Writes both waiting files, including Skin.txt, which has never been on disk, and turns
        // canSave true again.
        Assert.True(files.Flush());
        Assert.True(files.status.canSave);
        Assert.Equal(["Mission.txt", "Skin.txt"], tmp.FileNames());
        Assert.Equal("[1,2]", File.ReadAllText(tmp.File("Mission.txt")));
        Assert.Empty(rec.Of(LogLevel.Error));
    }

    [Fact]
    public void AnUnreadableSaveFileIsKeptAsideAndNeverReplacedBeforeItIsAside()
    {
        using var tmp = new TempFolder();
        var files = new DataFiles(tmp.path, rec.log);
        string path = tmp.File("UnlockWeapon.txt");
        const string progress = "{\"listBools\":[true,true,true]}";
        File.WriteAllText(path, progress);
        // Unreadable (what mode 000 does to a user) in a folder that takes no rename either, for now.
        RegularFile.FailingReads[path] = "Permission denied";
        AtomicFile.FailingFolders[tmp.path] = "Read-only file system";
        try
        {
            Assert.True(files.Exists("UnlockWeapon.txt"));
            Assert.Null(files.ReadText("UnlockWeapon.txt"));
            Assert.Contains("could not be kept aside: Read-only file system", Assert.Single(rec.Of(LogLevel.Warning)));
            // The old progress could be neither read nor moved, so the write has to fail rather
            // than replace it; the new text waits for a flush.
            Assert.False(files.WriteText("UnlockWeapon.txt", "{\"listBools\":[]}"));
            // Only the folder recovers here. The file itself stays unreadable, so the flush must
            // rename it without reading it.
            AtomicFile.FailingFolders.TryRemove(tmp.path, out _);

            // Order matters: the old file goes aside first and the waiting text is written second,
            // so both versions end up on disk.
            Assert.True(files.Flush());
        }
        finally
        {
            RegularFile.FailingReads.TryRemove(path, out _);
            AtomicFile.FailingFolders.TryRemove(tmp.path, out _);
        }

        string aside = Assert.Single(Directory.GetFiles(tmp.path, "UnlockWeapon.txt.corrupt-*"));
        Assert.Equal(progress, File.ReadAllText(aside));
        Assert.Equal("{\"listBools\":[]}", File.ReadAllText(path));
        // The status lists bare file names, not full paths.
        Assert.Equal([Path.GetFileName(aside)], files.status.keptAside);
        Assert.Empty(rec.Of(LogLevel.Error));
    }
}
