namespace RagdollArena.Game.Modes;

/// <summary>One arena group of the rotation: its arena numbers in shuffled order.</summary>
public sealed class GroupMap
{
    public List<int> listMapID = new();
    public int groupID;
}
