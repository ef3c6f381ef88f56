using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The ground of a fight. The stored arena choice −2 is the survival yard (without the deadly border); anything else is
/// the command line's arena, the setup screen's pick or the rotation's next, shown with its group's walls and backdrop.
/// </summary>
internal static class FightArena
{
    /// <summary>Shows the fight's arena and gives its spawn points in the order they are used.</summary>
    public static Transform[] Build(FightSceneController scene, FightMode mode)
    {
        if (Prefs.GetInt(StaticString.MapIndex) == FightSceneController.SurvivalMapIndex)
        {
            scene.limitedArea?.SetActive(false);
            Debug.Log("arena: survival");
            var yard = scene.survivalMap;
            return yard != null && yard.transform.childCount > 0 ? [yard.transform.GetChild(0)] : [];
        }
        var rotation = MixMap.instance;
        var gm = GameOptions.current.arena is { } chosen ? new Vector2(chosen.group, chosen.map)
            : PickedArena(rotation) ?? (rotation != null ? rotation.GetMap() : Vector2.Zero);
        int g = (int)gm.X, m = (int)gm.Y;
        scene.mapController?.ShowMap(g, m);
        Debug.Log($"arena: group {g}, number {m}");
        if (mode.paysPlayer1) AchievementController.instance?.OnAddAchievement(QuestType.PlayRandom1vs1, 1);
        int perGroup = Math.Max(1, rotation?.numberOfMapPerGroup ?? 1);
        int group = (int)(m + g * perGroup) / perGroup;
        Help.SetChildActive(scene.wallParent, group, true);
        Help.SetChildActive(scene.bgParent, group, true);
        var points = scene.mapController?.currentMap?.spawnPos ?? [];
        var shuffled = new List<Transform>(points);
        GameRandom.Shuffle(shuffled);
        return shuffled.ToArray();
    }

    /// <summary>
    /// The arena the setup screen's picker stored (its entry minus one, counted group by group), or null for the
    /// rotation: the random entry (−1), no choice stored, or a number the rotation does not have.
    /// </summary>
    private static Vector2? PickedArena(MixMap? rotation)
    {
        int picked = Prefs.GetInt(StaticString.MapIndex, -1);
        if (rotation == null || picked < 0) return null;
        int perGroup = Math.Max(1, rotation.numberOfMapPerGroup);
        if (picked >= perGroup * Math.Max(1, rotation.numberOfMapGroup)) return null;
        return new Vector2(picked / perGroup, picked % perGroup);
    }
}
