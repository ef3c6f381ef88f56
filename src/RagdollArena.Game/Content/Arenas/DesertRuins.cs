using Microsoft.Xna.Framework;
using RagdollArena.Game.Modes;
using RagdollArena.Engine;
using static RagdollArena.Game.Content.Arenas.ArenaLayout;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>Group 1, the desert ruins: sandstone, broken columns and dunes under a low sun, with blowing sand.</summary>
public static class DesertRuins
{
    public const int Group = 1;

    public static readonly ArenaLook Look = new("DesertRuins", "ground_sand", "platform_sand", "wall_sand", "fill_sand",
        "sky_desert", null, "sun_desert", new Vector2(-38f, 56f), 26f, "dunes_far", "dunes_near",
        new ArenaWeather("Sandstorm", ArenaWeather.Sky(rate: 22f, life: 5f) with
        {
            sprite = "circle", speed = (12f, 20f), direction = 185f, spread = 12f, size = (0.45f, 0.3f),
            color = (new Color(255, 226, 170, 170), new Color(255, 210, 150, 0)),
        }, fromY: 30f));

    /// <summary>Two broken column stubs and a high slab between them.</summary>
    public static ArenaLayout Plaza()
    {
        Platform l = Ledge(-30f, 14f, 14f), r = Ledge(30f, 14f, 14f), top = Ledge(0f, 30f, 22f);
        return new("SunkenPlaza", [l, r, top], [OnFloor(-50f), OnFloor(-12f), OnFloor(12f), OnFloor(50f), On(l), On(r), On(top)]);
    }

    /// <summary>Two solid pillars that split the floor, capped by walkable tops.</summary>
    public static ArenaLayout Pillars()
    {
        Platform l = new(new Vector2(-24f, 5f), new Vector2(8f, 10f)), r = new(new Vector2(24f, 5f), new Vector2(8f, 10f));
        Platform hl = Ledge(-48f, 28f, 16f), hr = Ledge(48f, 28f, 16f);
        return new("TwinPillars", [l, r, hl, hr], [OnFloor(-50f), OnFloor(-8f), OnFloor(8f), OnFloor(50f), On(l), On(r), On(hl), On(hr)]);
    }

    /// <summary>Market awnings at three heights.</summary>
    public static ArenaLayout Market()
    {
        Platform l = Ledge(-42f, 22f, 20f), mid = Ledge(0f, 14f, 14f), r = Ledge(42f, 22f, 20f), top = Ledge(0f, 38f, 24f);
        return new("Market", [l, mid, r, top], [OnFloor(-50f), OnFloor(-18f), OnFloor(18f), OnFloor(50f), On(l), On(r), On(top)]);
    }

    /// <summary>A squat obelisk in the middle, high shelves on both sides.</summary>
    public static ArenaLayout Obelisk()
    {
        Platform o = new(new Vector2(0f, 6f), new Vector2(14f, 12f)), l = Ledge(-46f, 30f, 18f), r = Ledge(46f, 30f, 18f);
        return new("Obelisk", [o, l, r], [OnFloor(-46f), OnFloor(-22f), OnFloor(22f), OnFloor(46f), On(o), On(l), On(r)]);
    }

    public static IEnumerable<MapEntry> Entries()
    {
        yield return ArenaBuilder.Entry(Look, Group, 0, Plaza(), PlazaHazards);
        yield return ArenaBuilder.Entry(Look, Group, 1, Pillars(), PillarsHazards);
        yield return ArenaBuilder.Entry(Look, Group, 2, Market(), MarketHazards);
        yield return ArenaBuilder.Entry(Look, Group, 3, Obelisk(), ObeliskHazards);
    }

    // Hazards, pick-ups and moving platforms of each arena go here.
    public static void PlazaHazards(Transform root) => DesertRuinsHazards.Plaza(root);
    public static void PillarsHazards(Transform root) => DesertRuinsHazards.Pillars(root);
    public static void MarketHazards(Transform root) => DesertRuinsHazards.Market(root);
    public static void ObeliskHazards(Transform root) => DesertRuinsHazards.Obelisk(root);
}
