namespace RagdollArena.Desktop.Tests;

/// <summary>A fresh folder under the temporary folder, deleted with everything in it.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ra-desktop-tests", Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    /// <summary>Every file under the folder with its size, time and contents, to show that nothing was touched.</summary>
    public string Snapshot() => string.Join("\n", Directory.EnumerateFiles(Path, "*", SearchOption.AllDirectories).Order()
        .Select(f => $"{System.IO.Path.GetRelativePath(Path, f)} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f):O} {Contents(f)}"));

    private static string Contents(string file)
    {
        try { return Convert.ToHexString(File.ReadAllBytes(file)); }
        catch (IOException) { return "(locked)"; }   // the data folder's lock file, held by this process
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
