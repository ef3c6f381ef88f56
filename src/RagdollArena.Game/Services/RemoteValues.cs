namespace RagdollArena.Game.Services;

/// <summary>The fetched remote values, 64-bit integers by key, and the entries that were left out with the reason.</summary>
public sealed class RemoteValues
{
    public readonly Dictionary<string, long> values = new(StringComparer.Ordinal);
    public readonly List<string> skipped = new();

    public bool TryGet(string key, out long value) => values.TryGetValue(key, out value);
}
