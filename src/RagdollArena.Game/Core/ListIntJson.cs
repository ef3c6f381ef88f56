/*
 * Holds integers for System.Text.Json, which rejects input lacking the listInts key.
 */
using System.Text.Json.Serialization;

namespace RagdollArena.Game.Core;

/// <summary>Save-file container: <c>{"listInts":[...]}</c>.</summary>
public sealed class ListIntJson
{
    [JsonRequired] public List<int> listInts = new();
}
