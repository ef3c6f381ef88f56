using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Hazards;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>
/// What hurts, bounces and moves in the night hills: spike strips, bumpers, shuttling girders and crumbling planks,
/// each kept clear of the spawn points of its arena's layout.
/// </summary>
public static class StoneYardHazards
{
    /// <summary>
    /// Nothing: the courtyard is the plain arena, a clean duel ground where only the fighters and their weapons decide
    /// (weapon balance is measured here, and tests that need open air fight here).
    /// </summary>
    public static void Courtyard(Transform root)
    {
    }

    /// <summary>Bumpers either side of the middle spawn, crumbling planks from the low lookouts up towards the high one.</summary>
    public static void Watchtowers(Transform root)
    {
        var top = StoneYard.Watchtowers().platforms[2];
        Traps.Bumper(root, new Vector2(-13f, Traps.BumperRadius));
        Traps.Bumper(root, new Vector2(13f, Traps.BumperRadius));
        Platforms.Unstable(root, new Vector2(top.left - 12f, 25f), 10f);
        Platforms.Unstable(root, new Vector2(top.right + 12f, 25f), 10f);
        Items.Heal(root, new Vector2(56f, 3f));
    }

    /// <summary>Spikes in the two floor gaps, a girder going up and down beside the top step, a star over the lowest one.</summary>
    public static void Steps(Transform root)
    {
        Traps.Spikes(root, new Vector2(-6f, 0f), 8f);
        Traps.Spikes(root, new Vector2(21f, 0f), 10f);
        Platforms.Looping(root, new Vector2(31f, 22f), new Vector2(31f, 42f), 8f, 4f);
        Items.Invincible(root, new Vector2(-55f, 30f));
    }

    /// <summary>Spikes on the middle of the bridge, a bumper under it, crumbling planks up to the nooks, a girder swinging over it.</summary>
    public static void Bridge(Transform root)
    {
        var bridge = StoneYard.Bridge().platforms[0];
        Traps.Spikes(root, new Vector2(0f, bridge.top), 8f);
        Traps.Bumper(root, new Vector2(0f, Traps.BumperRadius));
        Platforms.Unstable(root, new Vector2(-39f, 33f), 10f);
        Platforms.Unstable(root, new Vector2(39f, 33f), 10f);
        Platforms.Looping(root, "SwingingGirder", [new Vector2(-14f, 47f), new Vector2(0f, 53f), new Vector2(14f, 47f)], 12f, 6f);
    }
}
