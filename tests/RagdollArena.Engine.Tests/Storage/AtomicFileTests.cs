using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public void WriteReplacesTheTextAndLeavesOnlyTheTarget()
    {
        using var tmp = new TempFolder();
        string path = tmp.File("a.json");

        AtomicFile.WriteAllText(path, "first");
        AtomicFile.WriteAllText(path, "second ünï 🎮");

        Assert.Equal("second ünï 🎮", AtomicFile.ReadAllText(path));
        Assert.Equal(["a.json"], tmp.FileNames());
    }

    [Fact]
    public void ReadOfAMissingFileIsNull()
    {
        using var tmp = new TempFolder();
        Assert.Null(AtomicFile.ReadAllText(tmp.File("none.json")));
        Assert.Null(AtomicFile.ReadAllText(Path.Combine(tmp.path, "no-dir", "none.json")));
    }

    [Fact]
    public void AWriteInterruptedBeforeItsRenameLeavesTheOldFile()
    {
        using var tmp = new TempFolder();
        string path = tmp.File("a.json");
        AtomicFile.WriteAllText(path, "old");

        AtomicFile.BeforeRename.Value = _ => throw new IOException("disk gone");
        try
        {
            Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new"));
        }
        finally
        {
            AtomicFile.BeforeRename.Value = null;
        }
        Assert.Equal("old", AtomicFile.ReadAllText(path));
        Assert.Equal(["a.json"], tmp.FileNames());

        // A process killed mid-write leaves its temporary file behind; the next write takes it over.
        File.WriteAllText(AtomicFile.TempPathFor(path), "{\"half");
        Assert.Equal("old", AtomicFile.ReadAllText(path));
        AtomicFile.WriteAllText(path, "new");
        Assert.Equal("new", AtomicFile.ReadAllText(path));
        Assert.Equal(["a.json"], tmp.FileNames());
    }
}
