using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Hazards;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>
/// What freezes, slides and moves in the ice cave: slippery ice, frost vents and clouds a switch box wakes at random,
/// freeze bombs from the roof, lifts and crystals that grow when touched, each kept clear of the spawn points.
/// </summary>
public static class IceCaveHazards
{
    /// <summary>Where the bombs are let go: under the roof.</summary>
    public const float DropHeight = StoneYard.Height - 6f;
    /// <summary>How long the cave's frost clouds last once woken.</summary>
    public const float CaveCloudLife = 2f;

    /// <summary>Ice stepping stones that shove towards the walls, a frost vent in the middle and two clouds hanging by the perch.</summary>
    public static void Hall(Transform root)
    {
        Traps.IceFloor(root, new Vector2(-17f, 28f), 10f, -Vector2.UnitX);
        Traps.IceFloor(root, new Vector2(17f, 28f), 10f, Vector2.UnitX);
        var vent = Traps.FreezeVent(root, Vector2.Zero, life: CaveCloudLife);
        var left = Traps.FreezeCloud(root, new Vector2(-18f, 44f), 5f, CaveCloudLife);
        var right = Traps.FreezeCloud(root, new Vector2(18f, 44f), 5f, CaveCloudLife);
        Traps.Switch(root, vent.gameObject, left.gameObject, right.gameObject);
    }

    /// <summary>Ice slabs in the floor gaps sliding towards the middle, a lift up from the middle, freeze bombs over it all.</summary>
    public static void Gallery(Transform root)
    {
        Traps.IceFloor(root, new Vector2(-21f, Traps.IceThickness), 12f, Vector2.UnitX);
        Traps.IceFloor(root, new Vector2(21f, Traps.IceThickness), 12f, -Vector2.UnitX);
        Platforms.TouchAndMove(root, new Vector2(0f, 30f), 8f, up: true);
        Traps.BombDropper(root, -30f, 30f, DropHeight, Traps.DroppedBomb.Freeze);
    }

    /// <summary>Crystals that grow out of the gaps by the shelves, and frost vents in the floor taking turns.</summary>
    public static void Falls(Transform root)
    {
        Platforms.Scaling(root, new Vector2(-12f, 24f), new Vector2(5f, 5f), 1.8f);
        Platforms.Scaling(root, new Vector2(34f, 28f), new Vector2(5f, 5f), 1.8f);
        var left = Traps.FreezeVent(root, new Vector2(-12f, 0f), 5.5f, CaveCloudLife);
        var right = Traps.FreezeVent(root, new Vector2(24f, 0f), 6f, CaveCloudLife);
        Traps.Switch(root, left.gameObject, right.gameObject);
    }

    /// <summary>Lifts up from beside the mounds to the long shelf, freeze bombs over the pit, a star high over the shelf.</summary>
    public static void Pit(Transform root)
    {
        var top = IceCave.Pit().platforms[2];
        Platforms.TouchAndMove(root, new Vector2(-18.5f, 12f), 6f, up: true);
        Platforms.TouchAndMove(root, new Vector2(18.5f, 12f), 6f, up: true);
        Traps.BombDropper(root, top.left + 3f, top.right - 3f, DropHeight, Traps.DroppedBomb.Freeze, 5f);
        Items.Invincible(root, new Vector2(0f, top.top + 24f));
    }
}
