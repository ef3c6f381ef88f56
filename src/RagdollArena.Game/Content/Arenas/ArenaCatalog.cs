using RagdollArena.Engine;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>Every arena of the rotation: <see cref="Groups"/> groups of <see cref="PerGroup"/>, each group with its look.</summary>
public static class ArenaCatalog
{
    public const int Groups = 4, PerGroup = 4;

    /// <summary>The groups' looks, by group number.</summary>
    public static readonly ArenaLook[] Looks = [StoneYard.Look, DesertRuins.Look, IceCave.Look, LavaForge.Look];

    /// <summary>Every arena's template with its group and number.</summary>
    public static IEnumerable<MapEntry> Entries() =>
        StoneYard.Entries().Concat(DesertRuins.Entries()).Concat(IceCave.Entries()).Concat(LavaForge.Entries());

    /// <summary>The layout of arena <paramref name="id"/> of <paramref name="group"/> (the crucible without its moving slab).</summary>
    public static ArenaLayout Layout(int group, int id) => Layouts[group][id]();

    private static readonly Func<ArenaLayout>[][] Layouts =
    [
        [StoneYard.Courtyard, StoneYard.Watchtowers, StoneYard.Steps, StoneYard.Bridge],
        [DesertRuins.Plaza, DesertRuins.Pillars, DesertRuins.Market, DesertRuins.Obelisk],
        [IceCave.Hall, IceCave.Gallery, IceCave.Falls, IceCave.Pit],
        [LavaForge.Anvils, LavaForge.Lifts, LavaForge.Crucible, LavaForge.SlagPits],
    ];

    /// <summary>One wall set per group under <paramref name="parent"/>, child i for group i, all inactive.</summary>
    public static Transform Walls()
    {
        var parent = new GameObject("Walls").transform;
        foreach (var look in Looks) ArenaBuilder.Walls(parent, look);
        return parent;
    }

    /// <summary>One backdrop per group, child i for group i, all inactive.</summary>
    public static Transform Backdrops()
    {
        var parent = new GameObject("Backgrounds").transform;
        foreach (var look in Looks) ArenaBuilder.Backdrop(parent, look);
        return parent;
    }

    /// <summary>The long-lived rotation over these arenas; a copy brought by a later scene removes itself.</summary>
    public static MixMap Rotation()
    {
        var rotation = new GameObject("MixMap").AddComponent<MixMap>();
        rotation.numberOfMapPerGroup = PerGroup;
        rotation.numberOfMapGroup = Groups;
        return rotation;
    }
}
