using Microsoft.Xna.Framework;
using RagdollArena.Engine;

namespace RagdollArena.Game.Modes;

/// <summary>
/// The arena rotation for the whole run: it shuffles the groups and the arenas inside them and hands out one
/// arena per fight, moving to the next group each time. The first copy survives scene loads; later copies go.
/// </summary>
public sealed class MixMap : Behaviour
{
    public static MixMap? instance => Singleton<MixMap>.current;

    public int numberOfMapPerGroup = 1;
    public int numberOfMapGroup = 1;
    public List<GroupMap> listMap = new();
    public int currentMapGroupLv;
    public int currentMapLv = -1;

    protected override void Awake() => Singleton<MixMap>.KeepFirst(this, keepOnLoad: true);

    /// <summary>The next arena: x is its group, y its number inside the group.</summary>
    public Vector2 GetMap()
    {
        if (currentMapLv == -1)
        {
            currentMapGroupLv = 0;
            currentMapLv = 0;
            SetupListMap();
        }
        // With fewer than three groups the rotation would step past the list; it wraps instead.
        var g = listMap[currentMapGroupLv % listMap.Count];
        var result = new Vector2(g.groupID, g.listMapID[currentMapLv % g.listMapID.Count]);
        currentMapGroupLv++;
        if (currentMapGroupLv >= numberOfMapGroup - 1)
        {
            currentMapGroupLv = 0;
            currentMapLv++;
            if (currentMapLv >= numberOfMapPerGroup - 1) currentMapLv = -1;
        }
        return result;
    }

    private void SetupListMap()
    {
        currentMapGroupLv = 1;
        var order = Enumerable.Range(0, Math.Max(1, numberOfMapPerGroup)).ToList();
        for (int i = 0; i < Math.Max(1, numberOfMapGroup); i++)
        {
            GameRandom.Shuffle(order);
            listMap.Add(new GroupMap { groupID = i, listMapID = new List<int>(order) });
        }
        GameRandom.Shuffle(listMap);
    }
}
