using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>
/// The first arena group: a stone floor with two ledges and six spawn points (<see cref="Arena"/>), the walls and
/// ceiling that close it (<see cref="Walls"/>), the night backdrop (<see cref="Backdrop"/>) and the deadly border
/// outside all of it (<see cref="Border"/>). The floor's top is y = 0.
/// </summary>
public static class StoneYard
{
    public const int Group = 0, Number = 0;
    public const float HalfWidth = 62f, Height = 66f, WallThickness = 5f;
    /// <summary>Spawn points stand this high: the torso's centre of a standing fighter, with a little room.</summary>
    public static float SpawnHeight => FighterTemplate.TorsoHeight + 0.3f;
    public const float LedgeX = 36f, LedgeTop = 26f;

    public static MapEntry Entry() => new(Group, Number, new Template("StoneYard", Arena));

    public static GameObject Arena()
    {
        var root = new GameObject("StoneYard");
        var map = root.AddComponent<Map>();
        map.mapGroupID = Group;
        map.mapID = Number;
        var t = root.transform;
        ArenaParts.Block(t, "Floor", new Vector2(0f, -4f), new Vector2(HalfWidth * 2f + WallThickness * 2f, 8f), "ground");
        ArenaParts.Block(t, "LedgeLeft", new Vector2(-LedgeX, LedgeTop - 1.5f), new Vector2(22f, 3f), "platform");
        ArenaParts.Block(t, "LedgeRight", new Vector2(LedgeX, LedgeTop - 1.5f), new Vector2(22f, 3f), "platform");
        var points = new GameObject("SpawnPoints");
        points.transform.SetParent(t, false);
        var at = new List<Vector2>
        {
            new(-40f, SpawnHeight), new(-13f, SpawnHeight), new(13f, SpawnHeight), new(40f, SpawnHeight),
            new(-LedgeX, LedgeTop + SpawnHeight), new(LedgeX, LedgeTop + SpawnHeight),
        };
        map.spawnPos = at.Select((p, i) => ArenaParts.SpawnPoint(points.transform, i, p)).ToArray();
        return root;
    }

    /// <summary>The group's wall set, built inactive under <paramref name="parent"/>.</summary>
    public static void Walls(Transform parent)
    {
        var set = new GameObject("StoneYardWalls");
        set.transform.SetParent(parent, false);
        set.SetActive(false);
        float x = HalfWidth + WallThickness / 2f;
        ArenaParts.Block(set.transform, "WallLeft", new Vector2(-x, Height / 2f), new Vector2(WallThickness, Height), "wall");
        ArenaParts.Block(set.transform, "WallRight", new Vector2(x, Height / 2f), new Vector2(WallThickness, Height), "wall");
        ArenaParts.Block(set.transform, "Ceiling", new Vector2(0f, Height + WallThickness / 2f),
            new Vector2(HalfWidth * 2f + WallThickness * 2f, WallThickness), "wall");
    }

    /// <summary>The group's backdrop, built inactive under <paramref name="parent"/>: sky, stars, moon and two hill bands.</summary>
    public static void Backdrop(Transform parent)
    {
        var set = new GameObject("StoneYardBackdrop");
        set.transform.SetParent(parent, false);
        set.SetActive(false);
        FullScreen(set.transform, "bg_sky", -100);
        FullScreen(set.transform, "bg_stars", -99);
        ArenaParts.Scenery(set.transform, "bg_moon", new Vector2(40f, 62f), new Vector2(20f, 20f), -60, 0.85f);
        for (int i = -2; i <= 2; i++)
        {
            ArenaParts.Scenery(set.transform, "bg_hills_far", new Vector2(i * 128f, 18f), new Vector2(128f, 25f), -50, 0.6f);
            ArenaParts.Scenery(set.transform, "bg_hills_near", new Vector2(i * 128f + 40f, 2f), new Vector2(128f, 27.5f), -40, 0.3f);
        }
    }

    private static void FullScreen(Transform parent, string sprite, int order)
    {
        var go = new GameObject(sprite);
        go.transform.SetParent(parent, false);
        var image = go.AddComponent<FullScreenImage>();
        image.sprite = sprite;
        image.sortingOrder = order;
    }

    /// <summary>The deadly zone: four trigger boxes just outside the walls, floor and ceiling.</summary>
    public static GameObject Border()
    {
        var zone = new GameObject("LimitedArea");
        float side = HalfWidth + WallThickness + 10f, outer = side + 10f;
        ArenaParts.Border(zone.transform, "Below", new Vector2(0f, -18f), new Vector2(outer * 2f, 20f));
        ArenaParts.Border(zone.transform, "Above", new Vector2(0f, Height + WallThickness + 10f), new Vector2(outer * 2f, 20f));
        ArenaParts.Border(zone.transform, "Left", new Vector2(-side, Height / 2f), new Vector2(20f, Height + 60f));
        ArenaParts.Border(zone.transform, "Right", new Vector2(side, Height / 2f), new Vector2(20f, Height + 60f));
        return zone;
    }
}
