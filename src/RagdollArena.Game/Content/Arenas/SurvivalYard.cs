using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.Hazards;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>
/// The survival arena, built inactive: its first child is player 1's spawn point, then the enemies' drop points
/// (<see cref="SurvivalHorde.MinionSpawns"/>, <see cref="SurvivalHorde.BossSpawn"/>), a floor of <see cref="Tiles"/> ground tiles, two walls and a
/// ceiling, with an explosive barrel by each wall and an invincibility star a few steps left of the spawn. Each time
/// it is switched on, <see cref="SurvivalRandomMap"/> draws one of the groups' ground pictures for every tile and shows
/// the matching backdrop, which carries its own wall and ceiling pictures.
/// </summary>
public static class SurvivalYard
{
    public const float HalfWidth = 60f, Height = 60f, WallWidth = 4f, FloorDepth = 6f;
    public const int Tiles = 4;
    /// <summary>Minions drop in from above near both walls and half-way out; the boss from high above the far right.</summary>
    public static readonly float[] MinionDropX = { -48f, -24f, 24f, 48f };
    public const float MinionDropHeight = 22f, BossDropX = 40f, BossDropHeight = 34f;
    /// <summary>
    /// The barrels stand by the walls, just past the outer drop points: the horde lands beside them and sets them off,
    /// while player 1, fighting in the middle, is mostly out of their blast. They stand again after a while.
    /// </summary>
    public static readonly float[] BarrelX = { -56f, 56f };
    /// <summary>A blast costs a first minion most of its health and player 1 a tenth of its own.</summary>
    public const float BarrelDame = 10f, BarrelRearm = 12f;
    /// <summary>The star lies on the floor, a short walk from the spawn, between it and the inner left drop point.</summary>
    public static readonly Vector2 StarAt = new(-13f, Items.Size / 2f);

    public static GameObject Build()
    {
        var root = new GameObject("SurvivalMap");
        root.SetActive(false);
        ArenaParts.SpawnPoint(root.transform, 0, new Vector2(0f, StoneYard.SpawnHeight));
        var drops = new GameObject(SurvivalHorde.MinionSpawns);
        drops.transform.SetParent(root.transform, false);
        for (int i = 0; i < MinionDropX.Length; i++) ArenaParts.SpawnPoint(drops.transform, i, new Vector2(MinionDropX[i], MinionDropHeight));
        ArenaParts.SpawnPoint(root.transform, 0, new Vector2(BossDropX, BossDropHeight)).gameObject.name = SurvivalHorde.BossSpawn;
        var ground = new GameObject("Ground");
        ground.transform.SetParent(root.transform, false);
        float floorWidth = HalfWidth * 2f + WallWidth * 2f, tile = floorWidth / Tiles;
        for (int i = 0; i < Tiles; i++)
            ArenaParts.Block(ground.transform, $"Tile{i}", new Vector2(-floorWidth / 2f + tile * (i + 0.5f), -FloorDepth / 2f),
                new Vector2(tile, FloorDepth), ArenaCatalog.Looks[0].ground);
        foreach (var (name, centre, size) in Bounds())
        {
            var wall = ArenaParts.Block(root.transform, name, centre, size, "wall");
            wall.GetComponent<SpriteRenderer>()!.enabled = false;
        }
        var backgrounds = new GameObject("Backgrounds");
        backgrounds.transform.SetParent(root.transform, false);
        foreach (var look in ArenaCatalog.Looks)
        {
            var set = ArenaBuilder.Backdrop(backgrounds.transform, look);
            foreach (var (name, centre, size) in Bounds())
                Picture(set.transform, name, centre, size, look.wall);
        }
        foreach (float x in BarrelX) Traps.ExplosiveBarrel(root.transform, new Vector2(x, 0f), BarrelDame, countdown: BarrelRearm);
        Items.Invincible(root.transform, StarAt);
        var random = root.AddComponent<SurvivalRandomMap>();
        random.mainGroundParent = ground.transform;
        random.listTitles = ArenaCatalog.Looks.Select(l => l.ground).ToArray();
        random.bgParent = backgrounds.transform;
        return root;
    }

    /// <summary>The two walls and the ceiling: a fighter the horde flings high stays in the yard (it has no deadly border).</summary>
    private static (string name, Vector2 centre, Vector2 size)[] Bounds() =>
    [
        ("WallLeft", new Vector2(-HalfWidth - WallWidth / 2f, Height / 2f), new Vector2(WallWidth, Height)),
        ("WallRight", new Vector2(HalfWidth + WallWidth / 2f, Height / 2f), new Vector2(WallWidth, Height)),
        ("Ceiling", new Vector2(0f, Height + WallWidth / 2f), new Vector2(HalfWidth * 2f + WallWidth * 2f, WallWidth)),
    ];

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
