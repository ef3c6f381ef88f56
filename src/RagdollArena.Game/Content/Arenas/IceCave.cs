using Microsoft.Xna.Framework;
using RagdollArena.Game.Modes;
using RagdollArena.Engine;
using static RagdollArena.Game.Content.Arenas.ArenaLayout;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>Group 2, the ice cave: pale blue ice, glowing crystals and icicles in a deep teal dark, with falling snow.</summary>
public static class IceCave
{
    public const int Group = 2;

    public static readonly ArenaLook Look = new("IceCave", "ground_ice", "platform_ice", "wall_ice", "fill_ice",
        "sky_ice", "bg_glints", "crystal_glow", new Vector2(30f, 44f), 30f, "cave_far", "cave_near",
        new ArenaWeather("Snow", ArenaWeather.Sky(rate: 18f, life: 9f) with
        {
            sprite = "circle", speed = (4f, 7f), direction = -90f, spread = 30f, size = (0.7f, 0.5f),
            color = (new Color(235, 240, 255, 200), new Color(235, 240, 255, 0)),
        }, fromY: 70f));

    /// <summary>Two wide shelves and a high perch.</summary>
    public static ArenaLayout Hall()
    {
        Platform l = Ledge(-38f, 20f, 24f), r = Ledge(38f, 20f, 24f), top = Ledge(0f, 36f, 18f);
        return new("GlacierHall", [l, r, top], [OnFloor(-54f), OnFloor(-14f), OnFloor(14f), OnFloor(54f), On(l), On(r), On(top)]);
    }

    /// <summary>Four small shelves in two tiers.</summary>
    public static ArenaLayout Gallery()
    {
        Platform a = Ledge(-50f, 10f, 14f), b = Ledge(50f, 10f, 14f), c = Ledge(-18f, 26f, 16f), d = Ledge(18f, 26f, 16f);
        return new("IcicleGallery", [a, b, c, d], [OnFloor(-34f), OnFloor(-8f), OnFloor(8f), OnFloor(34f), On(a), On(b), On(c), On(d)]);
    }

    /// <summary>Lopsided: a long high shelf on the left, a low one and a high nook on the right.</summary>
    public static ArenaLayout Falls()
    {
        Platform l = Ledge(-40f, 30f, 30f), mid = Ledge(18f, 16f, 22f), r = Ledge(50f, 32f, 14f);
        return new("FrozenFalls", [l, mid, r], [OnFloor(-50f), OnFloor(-24f), OnFloor(0f), OnFloor(44f), On(l, -8f), On(l, 8f), On(mid), On(r)]);
    }

    /// <summary>Two ice mounds on the floor and a long shelf above the pit between them.</summary>
    public static ArenaLayout Pit()
    {
        Platform ml = new(new Vector2(-32f, 3f), new Vector2(20f, 6f)), mr = new(new Vector2(32f, 3f), new Vector2(20f, 6f));
        Platform top = Ledge(0f, 30f, 30f);
        return new("CrystalPit", [ml, mr, top], [OnFloor(-54f), OnFloor(-8f), OnFloor(8f), OnFloor(54f), On(ml), On(mr), On(top)]);
    }

    public static IEnumerable<MapEntry> Entries()
    {
        yield return ArenaBuilder.Entry(Look, Group, 0, Hall(), HallHazards);
        yield return ArenaBuilder.Entry(Look, Group, 1, Gallery(), GalleryHazards);
        yield return ArenaBuilder.Entry(Look, Group, 2, Falls(), FallsHazards);
        yield return ArenaBuilder.Entry(Look, Group, 3, Pit(), PitHazards);
    }

    // Hazards, pick-ups and moving platforms of each arena go here.
    public static void HallHazards(Transform root) => IceCaveHazards.Hall(root);
    public static void GalleryHazards(Transform root) => IceCaveHazards.Gallery(root);
    public static void FallsHazards(Transform root) => IceCaveHazards.Falls(root);
    public static void PitHazards(Transform root) => IceCaveHazards.Pit(root);
}
