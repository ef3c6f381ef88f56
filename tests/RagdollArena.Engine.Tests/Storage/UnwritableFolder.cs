using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

/// <summary>
/// Makes a folder read-only until disposed. Where the permission does not stop this user (root), writes into
/// it are made to fail through the storage layer's fault seam instead, so the tests check the same thing.
/// </summary>
public sealed class UnwritableFolder : IDisposable
{
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly string folder;
    private readonly UnixFileMode mode;

    /// <summary>True when the permission alone stops writes; false when the fault seam does it.</summary>
    public bool byPermission { get; }

    public UnwritableFolder(string folder)
    {
        this.folder = Path.GetFullPath(folder);
        mode = File.GetUnixFileMode(this.folder);
        File.SetUnixFileMode(this.folder, ReadOnly);
        string probe = Path.Combine(this.folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (UnauthorizedAccessException)
        {
            byPermission = true;
            return;
        }
        AtomicFile.FailingFolders[this.folder] = "Read-only file system";
    }

    public void Dispose()
    {
        AtomicFile.FailingFolders.TryRemove(folder, out _);
        File.SetUnixFileMode(folder, mode);
    }
}
