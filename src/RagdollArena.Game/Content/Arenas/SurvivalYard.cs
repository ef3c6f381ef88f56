using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>
/// The survival arena, built inactive: its first child is the one spawn point, then a floor of <see cref="Tiles"/>
/// ground tiles and two walls. Each time it is switched on, <see cref="SurvivalRandomMap"/> draws one of the groups'
/// ground pictures for every tile and shows the matching backdrop, which carries its own wall pictures.
/// </summary>
public static class SurvivalYard
{
    public const float HalfWidth = 60f, Height = 60f, WallWidth = 4f, FloorDepth = 6f;
    public const int Tiles = 4;

    public static GameObject Build()
    {
        var root = new GameObject("SurvivalMap");
        root.SetActive(false);
        ArenaParts.SpawnPoint(root.transform, 0, new Vector2(0f, StoneYard.SpawnHeight));
        var ground = new GameObject("Ground");
        ground.transform.SetParent(root.transform, false);
        float floorWidth = HalfWidth * 2f + WallWidth * 2f, tile = floorWidth / Tiles;
        for (int i = 0; i < Tiles; i++)
            ArenaParts.Block(ground.transform, $"Tile{i}", new Vector2(-floorWidth / 2f + tile * (i + 0.5f), -FloorDepth / 2f),
                new Vector2(tile, FloorDepth), ArenaCatalog.Looks[0].ground);
        foreach (var (name, x) in new[] { ("WallLeft", -HalfWidth - WallWidth / 2f), ("WallRight", HalfWidth + WallWidth / 2f) })
        {
            var wall = ArenaParts.Block(root.transform, name, new Vector2(x, Height / 2f), new Vector2(WallWidth, Height), "wall");
            wall.GetComponent<SpriteRenderer>()!.enabled = false;
        }
        var backgrounds = new GameObject("Backgrounds");
        backgrounds.transform.SetParent(root.transform, false);
        foreach (var look in ArenaCatalog.Looks)
        {
            var set = ArenaBuilder.Backdrop(backgrounds.transform, look);
            foreach (var (name, x) in new[] { ("WallLeft", -HalfWidth - WallWidth / 2f), ("WallRight", HalfWidth + WallWidth / 2f) })
                Picture(set.transform, name, new Vector2(x, Height / 2f), new Vector2(WallWidth, Height), look.wall);
        }
        var random = root.AddComponent<SurvivalRandomMap>();
        random.mainGroundParent = ground.transform;
        random.listTitles = ArenaCatalog.Looks.Select(l => l.ground).ToArray();
        random.bgParent = backgrounds.transform;
        return root;
    }

    /// <summary>A terrain picture without a body, drawn like a block.</summary>
    private static void Picture(Transform parent, string name, Vector2 centre, Vector2 size, string sprite)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(centre, 0f);
        go.transform.localScale = new Vector3(ArenaParts.TerrainScale, ArenaParts.TerrainScale, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size / ArenaParts.TerrainScale;
        sr.sortingOrder = ArenaParts.TerrainOrder;
    }
}
