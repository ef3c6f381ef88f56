using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Game.Modes;

/// <summary>
/// Creates the arena of a fight from its template, as a child of this object. The fire moves (and shows) only
/// when the created arena carries <see cref="Map18"/>.
/// </summary>
public sealed class MapController : Behaviour
{
    public List<MapEntry> allMaps = new();
    public TweenPosition? fire;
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

    protected override void Start()
    {
        if (fire == null || currentMap == null || currentMap.GetComponent<Map18>() == null) return;
        fire.gameObject.SetActive(true);
        fire.ResetToBeginning();
        fire.PlayForward();
    }
}
