namespace RagdollArena.Game.Modes;

/// <summary>Where the arena rotation is in its cycle: its sizes, its shuffled groups with their arenas, and its positions.</summary>
public sealed record MixMapState(int mapsPerGroup, int groupCount, int groupPosition, int mapPosition, int lastGroup, int[] groups, int[][] maps)
{
    /// <summary>A rotation that has handed out nothing yet.</summary>
    public static MixMapState Fresh(int mapsPerGroup, int groupCount) => new(mapsPerGroup, groupCount, 0, -1, -1, [], []);
}
