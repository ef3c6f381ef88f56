using RagdollArena.Engine;

namespace RagdollArena.Game.Modes;

/// <summary>Creates the arena of a fight from its template, as a child of this object.</summary>
public sealed class MapController : Behaviour
{
    public List<MapEntry> allMaps = new();
    public Map? currentMap;

    public void ShowMap(int groupId, int mapId)
    {
        foreach (var entry in allMaps)
        {
            if (entry.mapGroupID != groupId || entry.mapID != mapId) continue;
            var copy = Instantiate(entry.template, transform);
            currentMap = copy.GetComponent<Map>() ?? currentMap;
        }
        if (currentMap == null) Debug.LogWarning($"No arena with group {groupId} and number {mapId}.");
    }
}
