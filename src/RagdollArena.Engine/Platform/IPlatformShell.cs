namespace RagdollArena.Engine.Platform;

/// <summary>
/// What the host's desktop does for the game beyond drawing: keeping a finished frame as a picture and opening links
/// outside the game. A host registers it as a runtime service; headless runs have none.
/// </summary>
public interface IPlatformShell
{
    /// <summary>
    /// Writes the frame being made, once it is drawn, as a PNG named <paramref name="fileName"/> in the host's cache
    /// folder, replacing any file of that name. Completes with the file's full path, or null when it was not written.
    /// </summary>
    Task<string?> SaveFrameAsync(string fileName);

    /// <summary>Opens <paramref name="link"/> with the desktop's handler for it; false when nothing could be started.</summary>
    bool OpenLink(string link);
}
