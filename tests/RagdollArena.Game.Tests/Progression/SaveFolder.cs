namespace RagdollArena.Game.Tests.Progression;

/// <summary>A save folder of the test's own that several runs of the game share, removed at the end.</summary>
public sealed class SaveFolder : IDisposable
{
    public string path { get; } = Path.Combine(Path.GetTempPath(), "ragdoll-arena-saves", Guid.NewGuid().ToString("N"));

    public SaveFolder() => Directory.CreateDirectory(path);

    public string File(string name) => Path.Combine(path, name);

    public void Dispose()
    {
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
