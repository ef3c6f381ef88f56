using Microsoft.Xna.Framework;
using RagdollArena.Bench.Fights;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Modes;

namespace RagdollArena.Bench.Crowd;

/// <summary>
/// The one-player fight scene with N fighters: player 1 and N − 1 computer opponents, on the stone yard with a spawn
/// point for each, in rows of twenty (more, closer together, when twenty a row leave too few places), the lowest row
/// on the floor and the others above it clear of the ledges.
/// </summary>
public static class CrowdScene
{
    public const string Name = "BenchCrowd";
    private const int Columns = 20, MaxColumns = 40;
    private const float SideMargin = 3f, RowGap = 2.3f, LedgeClearance = 2.5f;

    public static int maxFighters => Slots(MaxColumns).Count;

    public static void Register(int fighters) => SceneManager.Register(Name, scene => Build(scene, fighters));

    private static void Build(Scene scene, int fighters)
    {
        var maps = FightRoster.Build(scene, fighters).mapController!.allMaps;
        maps.Clear();
        maps.Add(new MapEntry(StoneYard.Group, StoneYard.Number, new Template("CrowdYard", () => Arena(fighters))));
    }

    private static GameObject Arena(int fighters)
    {
        var root = StoneYard.Arena();
        var map = root.GetComponent<Map>()!;
        var points = map.spawnPos[0].parent!;
        map.spawnPos = SlotsFor(fighters).Take(fighters).Select((p, i) => ArenaParts.SpawnPoint(points, 100 + i, p)).ToArray();
        return root;
    }

    /// <summary>The rows of twenty when they hold that many fighters, else the fewest columns that do.</summary>
    private static List<Vector2> SlotsFor(int fighters)
    {
        for (int columns = Columns; ; columns++)
        {
            var slots = Slots(columns);
            if (slots.Count >= fighters || columns == MaxColumns) return slots;
        }
    }

    /// <summary>Spawn points (torso centres), the floor row first.</summary>
    private static List<Vector2> Slots(int columns)
    {
        float height = FighterArtSizes.StandingHeight * FighterTemplate.Scale;
        float spacing = (2f * (StoneYard.HalfWidth - SideMargin)) / (columns - 1);
        var slots = new List<Vector2>();
        for (float feet = 0f; feet + height < StoneYard.Height; feet += height + RowGap)
            for (int c = 0; c < columns; c++)
            {
                float x = -StoneYard.HalfWidth + SideMargin + c * spacing;
                if (!OnLedge(x, feet, feet + height)) slots.Add(new Vector2(x, feet + StoneYard.SpawnHeight));
            }
        return slots;
    }

    private static bool OnLedge(float x, float bottom, float top)
    {
        const float halfWidth = 11f, thickness = 3f;
        bool besideLedge = MathF.Abs(MathF.Abs(x) - StoneYard.LedgeX) < halfWidth + LedgeClearance;
        return besideLedge && bottom < StoneYard.LedgeTop && top > StoneYard.LedgeTop - thickness;
    }
}
