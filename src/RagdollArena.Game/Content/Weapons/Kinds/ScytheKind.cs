using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The scythe: its skill spins the fighter for <see cref="PlayerDirection.SpinSeconds"/> at the fighter's spin rate
/// (<see cref="FighterTuning.SpeedRotate"/>, 900 degrees a second: nearly four turns), the blade sweeping all round.
/// The kind has no tuning of its own beyond the catalog's; the table is the ribbon that shows the sweep.
/// </summary>
public static class ScytheKind
{
    //                                              value    what it does
    public static readonly Vector2 TrailPoint = new(-0.40f, 1.19f); // art units from the grip: the blade's outer curve
    public const int   TrailPoints  = 10;           // frames of history: about a third of a turn at 60 frames a second
    public const float TrailWidth   = 0.45f;        // art units at the blade, tapering to nothing
    public const int   TrailOrder   = 8;            // just behind the weapon (9)
    public static readonly Color TrailHead = Palette.WithAlpha(Palette.Hex("#E4D6FF"), 0.85f);
    public static readonly Color TrailTail = Palette.WithAlpha(Palette.Hex("#7A4FD6"), 0f);

    public static Weapon Add(WeaponBuild b)
    {
        var scythe = b.weapon.AddComponent<WeaponScythe>();
        var go = b.Child("SpinTrail", TrailPoint * FighterArtSizes.FighterScale);
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = TrailPoints;
        line.startWidth = TrailWidth * FighterArtSizes.FighterScale;
        line.endWidth = 0f;
        line.startColor = TrailHead;
        line.endColor = TrailTail;
        line.sortingOrder = TrailOrder;
        line.enabled = false;
        scythe.spinTrail = line;
        scythe.trailPoint = go.transform;
        scythe.skillSound = SoundBank.Clip(BladeSkillSounds.ScytheSpin);
        return scythe;
    }
}
