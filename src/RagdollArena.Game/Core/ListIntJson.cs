namespace RagdollArena.Game.Core;

/// <summary>Save-file container: <c>{"listInts":[...]}</c>.</summary>
public sealed class ListIntJson
{
    public List<int> listInts = new();
}
