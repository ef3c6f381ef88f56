using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Modes;
using static RagdollArena.Game.Content.Arenas.ArenaLayout;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>
/// Group 0, the night hills: warm stone under a starry sky with a moon and fireflies. It also fixes the box every
/// arena shares (<see cref="HalfWidth"/>, <see cref="Height"/>, the floor's top at y = 0) and the deadly border
/// outside it (<see cref="Border"/>).
/// </summary>
public static class StoneYard
{
    public const int Group = 0, Number = 0;
    public const float HalfWidth = 62f, Height = 66f, WallThickness = 5f;
    /// <summary>Spawn points stand this high: the torso's centre of a standing fighter, with a little room.</summary>
    public static float SpawnHeight => FighterTemplate.TorsoHeight + 0.3f;
    public const float LedgeX = 36f, LedgeTop = 26f;

    public static readonly ArenaLook Look = new("StoneYard", "ground", "platform", "wall", "fill_stone",
        "bg_sky", "bg_stars", "bg_moon", new Vector2(40f, 62f), 20f, "hills_far", "hills_near",
        new ArenaWeather("Fireflies", ArenaWeather.Sky(rate: 6f, life: 6f) with
        {
            speed = (1f, 3f), size = (1.6f, 0.6f), color = (new Color(200, 255, 120, 220), new Color(200, 255, 120, 0)),
        }, fromY: 25f));

    /// <summary>Two ledges over a wide floor.</summary>
    public static ArenaLayout Courtyard()
    {
        Platform l = Ledge(-LedgeX, LedgeTop, 22f), r = Ledge(LedgeX, LedgeTop, 22f);
        return new("Courtyard", [l, r], [OnFloor(-40f), OnFloor(-13f), OnFloor(13f), OnFloor(40f), On(l), On(r)]);
    }

    /// <summary>Two low lookouts by the walls and a high one in the middle.</summary>
    public static ArenaLayout Watchtowers()
    {
        Platform l = Ledge(-45f, 17f, 16f), r = Ledge(45f, 17f, 16f), top = Ledge(0f, 34f, 26f);
        return new("Watchtowers", [l, r, top], [OnFloor(-26f), OnFloor(0f), OnFloor(26f), On(l), On(r), On(top, -7f), On(top, 7f)]);
    }

    /// <summary>Steps climbing from left to right, one low shelf on the far right.</summary>
    public static ArenaLayout Steps()
    {
        Platform a = Ledge(-40f, 12f, 16f), b = Ledge(-14f, 22f, 18f), c = Ledge(14f, 32f, 18f), d = Ledge(46f, 16f, 14f);
        return new("Steps", [a, b, c, d], [OnFloor(-56f), OnFloor(-20f), OnFloor(8f), OnFloor(34f), On(a), On(b), On(c), On(d)]);
    }

    /// <summary>One long bridge across the middle, a high nook by each wall.</summary>
    public static ArenaLayout Bridge()
    {
        Platform b = Ledge(0f, 24f, 60f), l = Ledge(-53f, 40f, 12f), r = Ledge(53f, 40f, 12f);
        return new("Bridge", [b, l, r], [OnFloor(-48f), OnFloor(-18f), OnFloor(18f), OnFloor(48f), On(b, -18f), On(b, 18f)]);
    }

    public static IEnumerable<MapEntry> Entries()
    {
        yield return Entry();
        yield return ArenaBuilder.Entry(Look, Group, 1, Watchtowers(), WatchtowersHazards);
        yield return ArenaBuilder.Entry(Look, Group, 2, Steps(), StepsHazards);
        yield return ArenaBuilder.Entry(Look, Group, 3, Bridge(), BridgeHazards);
    }

    public static MapEntry Entry() => new(Group, Number, new Template("Courtyard", Arena));

    /// <summary>The courtyard, arena 0 of the group.</summary>
    public static GameObject Arena() => ArenaBuilder.Arena(Look, Group, Number, Courtyard(), CourtyardHazards);

    // Hazards, pick-ups and moving platforms of each arena go here.
    public static void CourtyardHazards(Transform root) => StoneYardHazards.Courtyard(root);
    public static void WatchtowersHazards(Transform root) => StoneYardHazards.Watchtowers(root);
    public static void StepsHazards(Transform root) => StoneYardHazards.Steps(root);
    public static void BridgeHazards(Transform root) => StoneYardHazards.Bridge(root);

    /// <summary>The group's wall set, built inactive under <paramref name="parent"/>.</summary>
    public static void Walls(Transform parent) => ArenaBuilder.Walls(parent, Look);

    /// <summary>The group's backdrop, built inactive under <paramref name="parent"/>.</summary>
    public static void Backdrop(Transform parent) => ArenaBuilder.Backdrop(parent, Look);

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
