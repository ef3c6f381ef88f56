namespace RagdollArena.Game.Core;

/// <summary>Save-file container: <c>{"listStrings":[...]}</c>.</summary>
public sealed class ListStringJson
{
    public List<string> listStrings = new();
}
