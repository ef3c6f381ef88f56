using Microsoft.Xna.Framework;
using RagdollArena.Engine;

namespace RagdollArena.Game.Modes;

/// <summary>
/// The arena rotation for the whole run. A cycle shuffles the groups and the arenas inside each group, then hands out
/// one arena per fight: every fight moves on to the next group of the shuffled list, and after each pass over the
/// groups the next arena of each group is used. A cycle hands out every arena once, then the next one reshuffles;
/// a new cycle never opens with the group that closed the last one. The first copy survives scene loads.
/// </summary>
public sealed class MixMap : Behaviour
{
    public static MixMap? instance => Singleton<MixMap>.current;

    public int numberOfMapPerGroup;
    public int numberOfMapGroup;
    public List<GroupMap> listMap = new();
    public int currentMapGroupLv;
    public int currentMapLv = -1;

    private int lastGroupID = -1;

    protected override void Awake() => Singleton<MixMap>.KeepFirst(this, keepOnLoad: true);

    /// <summary>The whole rotation, copied: set back, the same arenas come out in the same order.</summary>
    public MixMapState state
    {
        get => new(numberOfMapPerGroup, numberOfMapGroup, currentMapGroupLv, currentMapLv, lastGroupID,
            listMap.Select(g => g.groupID).ToArray(), listMap.Select(g => g.listMapID.ToArray()).ToArray());
        set
        {
            (numberOfMapPerGroup, numberOfMapGroup) = (value.mapsPerGroup, value.groupCount);
            (currentMapGroupLv, currentMapLv, lastGroupID) = (value.groupPosition, value.mapPosition, value.lastGroup);
            listMap.Clear();
            for (int i = 0; i < value.groups.Length && i < value.maps.Length; i++)
                listMap.Add(new GroupMap { groupID = value.groups[i], listMapID = new List<int>(value.maps[i]) });
        }
    }

    /// <summary>The next arena: x is its group, y its number inside the group.</summary>
    public Vector2 GetMap()
    {
        if (currentMapLv == -1 || listMap.Count == 0)
        {
            currentMapGroupLv = 0;
            currentMapLv = 0;
            SetupListMap();
        }
        // The scene values may have changed since the shuffle; the list's own sizes bound the positions.
        var g = listMap[Math.Min(currentMapGroupLv, listMap.Count - 1)];
        int perGroup = g.listMapID.Count;
        var result = new Vector2(g.groupID, g.listMapID[Math.Min(currentMapLv, perGroup - 1)]);
        lastGroupID = g.groupID;
        currentMapGroupLv++;
        if (currentMapGroupLv >= listMap.Count)
        {
            currentMapGroupLv = 0;
            currentMapLv++;
            if (currentMapLv >= perGroup) currentMapLv = -1;
        }
        return result;
    }

    /// <summary>A fresh cycle: G groups, each with its arenas in a new random order, the groups in a new random order.</summary>
    private void SetupListMap()
    {
        currentMapGroupLv = 0;
        listMap.Clear();
        var order = Enumerable.Range(0, Math.Max(1, numberOfMapPerGroup)).ToList();
        for (int i = 0; i < Math.Max(1, numberOfMapGroup); i++)
        {
            GameRandom.Shuffle(order);
            listMap.Add(new GroupMap { groupID = i, listMapID = new List<int>(order) });
        }
        GameRandom.Shuffle(listMap);
        // Swapping the repeated group with a random other place keeps every allowed order equally likely.
        if (listMap.Count > 1 && listMap[0].groupID == lastGroupID)
        {
            int k = GameRandom.Range(1, listMap.Count);
            (listMap[0], listMap[k]) = (listMap[k], listMap[0]);
        }
    }
}
