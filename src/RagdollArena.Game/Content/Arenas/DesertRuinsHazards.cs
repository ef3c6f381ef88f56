using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Hazards;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>
/// What hurts and moves in the desert ruins: arrow launchers in the walls, updrafts from wind machines, explosive
/// barrels and saw blades on rails, each kept clear of the spawn points of its arena's layout.
/// </summary>
public static class DesertRuinsHazards
{
    /// <summary>Where a launcher in a wall sits: just clear of it.</summary>
    public const float WallLauncherX = StoneYard.HalfWidth - Traps.LauncherSize / 2f - 0.5f;
    /// <summary>The blast of a barrel wedged between a pillar and a wall: short of the fighters either side.</summary>
    public const float NarrowBlast = 7f;

    /// <summary>Launchers in both walls shooting across over the stubs, a barrel under each stub.</summary>
    public static void Plaza(Transform root)
    {
        Traps.ArrowLauncher(root, new Vector2(-WallLauncherX, 20f), Vector2.UnitX);
        Traps.ArrowLauncher(root, new Vector2(WallLauncherX, 22f), -Vector2.UnitX);
        Traps.ExplosiveBarrel(root, new Vector2(-31f, 0f));
        Traps.ExplosiveBarrel(root, new Vector2(31f, 0f));
    }

    /// <summary>A saw sweeping the air between the pillar tops, a barrel beside each pillar, a heart in the middle.</summary>
    public static void Pillars(Transform root)
    {
        Platforms.Saw(root, [new Vector2(-14f, 36f), new Vector2(14f, 36f)], 10f);
        Traps.ExplosiveBarrel(root, new Vector2(-37f, 0f), radius: NarrowBlast);
        Traps.ExplosiveBarrel(root, new Vector2(37f, 0f), radius: NarrowBlast);
        Items.Heal(root, new Vector2(0f, 3f));
    }

    /// <summary>Updrafts beside the side awnings taking turns, a saw under the top awning, a barrel on the middle one.</summary>
    public static void Market(Transform root)
    {
        var mid = DesertRuins.Market().platforms[1];
        var left = Traps.WindMachine(root, new Vector2(-30f, Traps.FanSize / 2f), Vector2.UnitY, 26f, Traps.SwitchedWindTime);
        var right = Traps.WindMachine(root, new Vector2(30f, Traps.FanSize / 2f), Vector2.UnitY, 26f, Traps.SwitchedWindTime);
        Traps.Switch(root, left.gameObject, right.gameObject);
        Platforms.Saw(root, [new Vector2(-22f, 29f), new Vector2(22f, 29f)], 12f);
        Traps.ExplosiveBarrel(root, new Vector2(mid.centre.X, mid.top));
    }

    /// <summary>Launchers shooting across at the obelisk's top, saws going up and down between it and the shelves, a star over it.</summary>
    public static void Obelisk(Transform root)
    {
        Traps.ArrowLauncher(root, new Vector2(-WallLauncherX, 20f), Vector2.UnitX, 3f);
        Traps.ArrowLauncher(root, new Vector2(WallLauncherX, 22f), -Vector2.UnitX, 3f);
        Platforms.Saw(root, [new Vector2(-34f, 5f), new Vector2(-34f, 24f)], 8f);
        Platforms.Saw(root, [new Vector2(34f, 24f), new Vector2(34f, 5f)], 8f);
        Items.Invincible(root, new Vector2(0f, 40f));
    }
}
