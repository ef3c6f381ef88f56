using System.Text.Json.Serialization;

namespace RagdollArena.Game.Core;

/// <summary>Save-file container: <c>{"listBools":[...]}</c>.</summary>
public sealed class ListBoolJson
{
    [JsonRequired] public List<bool> listBools = new();

    /// <summary>Element i, or false past the end (locked, not owned).</summary>
    public bool Get(int i) => i >= 0 && i < listBools.Count && listBools[i];
}
