using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Hazards;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>
/// What burns, blasts and moves in the lava forge: barrels, flash bombs, saws, pistons, sinking lifts, drifting rocks
/// and a charge the forge relights, each kept clear of the spawn points. The crucible's slab and fire are its own.
/// </summary>
public static class LavaForgeHazards
{
    //                                    value    what it does
    public const float ChargeFuse = 4f;       // seconds from being lit to going off
    public const float ChargeBlast = 6f;      // blast radius: the fighters right beside it
    public const float ChargeDame = 15f;
    public const float DropHeight = StoneYard.Height - 6f; // flash bombs are let go under the roof

    /// <summary>A piston punching up between the anvils, a barrel under each, flash bombs from the roof.</summary>
    public static void Anvils(Transform root)
    {
        // It stops short of the hook overhead: a fighter riding it is thrown up, not pressed against the hook.
        var hook = LavaForge.Anvils().platforms[2];
        float peak = hook.centre.Y - hook.size.Y / 2f - ArenaLayout.FighterHeight - Platforms.Thickness / 2f;
        Platforms.Invoked(root, new Vector2(0f, Platforms.Thickness / 2f), new Vector2(0f, peak), 10f, 1.2f, 5f);
        Traps.ExplosiveBarrel(root, new Vector2(-31f, 0f));
        Traps.ExplosiveBarrel(root, new Vector2(31f, 0f));
        Traps.BombDropper(root, -40f, 40f, DropHeight, Traps.DroppedBomb.Flash);
    }

    /// <summary>Lifts that sink under a fighter's weight, a rock drifting over the gantry, a saw rolling under it.</summary>
    public static void Lifts(Transform root)
    {
        Platforms.TouchAndMove(root, new Vector2(-25f, 40f), 8f, up: false);
        Platforms.TouchAndMove(root, new Vector2(25f, 40f), 8f, up: false);
        Platforms.RandomMover(root, new Vector2(-20f, 46f), new Vector2(20f, 46f), 10f);
        Platforms.Saw(root, [new Vector2(-10f, Platforms.SawRadius + 0.5f), new Vector2(10f, Platforms.SawRadius + 0.5f)], 9f);
    }

    /// <summary>Only a heart over the slab's path: the moving slab and the fire are hazard enough.</summary>
    public static void Crucible(Transform root)
    {
        Items.Heal(root, new Vector2(0f, LavaForge.SlabTop + 9f));
    }

    /// <summary>A rock drifting between the heaps, a piston from the left wall, barrels under the low heaps, a charge the forge keeps relighting.</summary>
    public static void SlagPits(Transform root)
    {
        Platforms.RandomMover(root, new Vector2(16f, 36f), new Vector2(32f, 46f), 10f);
        Platforms.Invoked(root, new Vector2(-56f, 40f), new Vector2(-30f, 40f), 10f, 1.4f, 4f);
        Traps.ExplosiveBarrel(root, new Vector2(-40f, 0f));
        Traps.ExplosiveBarrel(root, new Vector2(25f, 0f));
        var charge = Charges.Charge(root, FightLayers.Hazard, 0, ChargeBlast, ChargeFuse);
        charge.dame = ChargeDame;
        charge.transform.localPosition = new Vector3(-12f, Charges.BodySize.Y / 2f, 0f);
        Traps.Switch(root, charge.gameObject);
    }
}
