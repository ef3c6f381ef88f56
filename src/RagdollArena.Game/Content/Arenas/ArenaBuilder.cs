using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>
/// Builds arenas and their group's wall set and backdrop from an <see cref="ArenaLook"/> and an
/// <see cref="ArenaLayout"/>. Every arena shares the box of <see cref="StoneYard"/>: floor top y = 0, walls and
/// ceiling around it, the deadly border outside.
/// </summary>
public static class ArenaBuilder
{
    public const int FillOrder = -30, FarOrder = -50, NearOrder = -40, FeatureOrder = -60, SkyOrder = -100;
    /// <summary>Backdrop pieces reach this far either side and below: past the widest view from any camera spot.</summary>
    public const float ReachX = 280f, ReachDown = 140f;
    public const float BandWidth = 128f, FarBottom = -60f, FarHeight = 85f, NearBottom = -40f, NearHeight = 54f;
    public const float TileOverlap = 0.6f;
    public const float FarFollow = 0.6f, NearFollow = 0.3f, FeatureFollow = 0.85f;

    /// <summary>
    /// The arena root with its <see cref="Map"/>, floor, platforms and spawn points; <paramref name="hazards"/> then
    /// places what moves or hurts.
    /// </summary>
    public static GameObject Arena(ArenaLook look, int group, int id, ArenaLayout layout, Action<Transform> hazards)
    {
        var root = new GameObject(layout.name);
        var map = root.AddComponent<Map>();
        map.mapGroupID = group;
        map.mapID = id;
        var t = root.transform;
        ArenaParts.Block(t, "Floor", new Vector2(0f, -4f), new Vector2(StoneYard.HalfWidth * 2f + StoneYard.WallThickness * 2f, 8f), look.ground);
        for (int i = 0; i < layout.platforms.Length; i++)
        {
            var p = layout.platforms[i];
            ArenaParts.Block(t, $"Platform{i}", p.centre, p.size, p.size.Y > 4f ? look.wall : look.platform);
        }
        var points = new GameObject("SpawnPoints");
        points.transform.SetParent(t, false);
        map.spawnPos = layout.spawns.Select((p, i) => ArenaParts.SpawnPoint(points.transform, i, p)).ToArray();
        hazards(t);
        return root;
    }

    public static MapEntry Entry(ArenaLook look, int group, int id, ArenaLayout layout, Action<Transform> hazards) =>
        new(group, id, new Template(layout.name, () => Arena(look, group, id, layout, hazards)));

    /// <summary>The group's wall set, built inactive under <paramref name="parent"/>.</summary>
    public static void Walls(Transform parent, ArenaLook look)
    {
        var set = new GameObject(look.name + "Walls");
        set.transform.SetParent(parent, false);
        set.SetActive(false);
        float x = StoneYard.HalfWidth + StoneYard.WallThickness / 2f, h = StoneYard.Height, w = StoneYard.WallThickness;
        ArenaParts.Block(set.transform, "WallLeft", new Vector2(-x, h / 2f), new Vector2(w, h), look.wall);
        ArenaParts.Block(set.transform, "WallRight", new Vector2(x, h / 2f), new Vector2(w, h), look.wall);
        ArenaParts.Block(set.transform, "Ceiling", new Vector2(0f, h + w / 2f), new Vector2(StoneYard.HalfWidth * 2f + w * 2f, w), look.wall);
    }

    /// <summary>
    /// The group's backdrop, built inactive: the sky over the whole view, a feature (moon, sun, glow), two hill bands
    /// that drift with the camera and reach far below their ridge, the ground running on under and beside the arena,
    /// and the weather.
    /// </summary>
    public static GameObject Backdrop(Transform parent, ArenaLook look)
    {
        var set = new GameObject(look.name + "Backdrop");
        set.transform.SetParent(parent, false);
        set.SetActive(false);
        FullScreen(set.transform, look.sky, SkyOrder);
        if (look.skyDetail != null) FullScreen(set.transform, look.skyDetail, SkyOrder + 1);
        if (look.feature != null)
            ArenaParts.Scenery(set.transform, look.feature, look.featureAt, new Vector2(look.featureSize), FeatureOrder, FeatureFollow);
        int tiles = (int)MathF.Ceiling(ReachX / BandWidth);
        for (int i = -tiles; i <= tiles; i++)
        {
            // Neighbouring tiles overlap a little, so the texture's filtered edges never show as a seam.
            ArenaParts.Scenery(set.transform, look.farBand, new Vector2(i * BandWidth, FarBottom), new Vector2(BandWidth + TileOverlap, FarHeight), FarOrder, FarFollow);
            ArenaParts.Scenery(set.transform, look.nearBand, new Vector2(i * BandWidth + 40f, NearBottom), new Vector2(BandWidth + TileOverlap, NearHeight), NearOrder, NearFollow);
        }
        var fill = new GameObject("GroundFill");
        fill.transform.SetParent(set.transform, false);
        fill.transform.localPosition = new Vector3(0f, -ReachDown / 2f, 0f);
        var sr = fill.AddComponent<SpriteRenderer>();
        sr.sprite = look.fill;
        sr.size = new Vector2(ReachX * 2f, ReachDown);
        sr.sortingOrder = FillOrder;
        Weather(set.transform, look.weather);
        return set;
    }

    private static void FullScreen(Transform parent, string sprite, int order)
    {
        var go = new GameObject(sprite);
        go.transform.SetParent(parent, false);
        var image = go.AddComponent<FullScreenImage>();
        image.sprite = sprite;
        image.sortingOrder = order;
    }

    private static void Weather(Transform parent, ArenaWeather w) => w.effect.AddChild(parent, w.name, new Vector2(0f, w.fromY));
}
