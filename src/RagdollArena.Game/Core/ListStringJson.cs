/*
 * Holds strings for System.Text.Json, which rejects input lacking the listStrings key.
 */
using System.Text.Json.Serialization;

namespace RagdollArena.Game.Core;

/// <summary>Save-file container: <c>{"listStrings":[...]}</c>.</summary>
public sealed class ListStringJson
{
    [JsonRequired] public List<string> listStrings = new();
}
