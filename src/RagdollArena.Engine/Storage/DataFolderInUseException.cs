namespace RagdollArena.Engine.Storage;

/// <summary>The data folder is locked by another running game; nothing in it was touched.</summary>
public sealed class DataFolderInUseException(string folder, string holderInfo)
    : IOException($"The data folder {folder} is in use by {holderInfo}.")
{
    public string folder { get; } = folder;
    public string holderInfo { get; } = holderInfo;
}
