using RagdollArena.Engine;

namespace RagdollArena.Game.Modes;

/// <summary>An arena: its group, its number inside the group and the fighters' spawn points.</summary>
public sealed class Map : Behaviour
{
    public int mapGroupID;
    public int mapID;
    public Transform[] spawnPos = [];
}
