using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The battle axe: its skill leaps the fighter up, dives it down and slams a blast into the ground under the axe. The
/// blast goes off 4 units below the axe, so it is sized to come back up over the ground a fighter stands on. It hangs
/// from the fighter, not from the axe: under the axe its collider would join the axe's body and every fighter caught
/// in the blast would also take a plain axe hit.
/// </summary>
public static class AxeKind
{
    //                                          value   what it does
    /// <summary>
    /// Leap and dive speed (units/s). Under gravity (84) the leap tops out about 18 units up, a fighter's height, after
    /// 0.65 s; the dive then comes down at this speed, even from a ledge well under the ceiling.
    /// </summary>
    public const float Speed         = 70f;
    /// <summary>
    /// The slam's radius (units). Going off 4 below the axe, it reaches 5 above the axe's grip and about 8 to each
    /// side on the ground: the legs of a fighter standing within a stride, not the far side of the arena.
    /// </summary>
    public const float SlamRadius    = 9f;
    // isActiveSkill is the axe's own state; the blast's damage is the axe's own at the slam (12, or 7.8 on an opponent).

    public static Weapon Add(WeaponBuild b)
    {
        var axe = b.weapon.AddComponent<WeaponAxe>();
        axe.speed = Speed;
        axe.jumpSound = SoundBank.Clip(StrikeSounds.AxeLeap);
        axe.skillSound = SoundBank.Clip(StrikeSounds.AxeSlam);

        var holder = new GameObject("AxeSlam") { layer = b.layer };
        holder.transform.SetParent(b.owner.transform, false);
        var blast = Blasts.Explosion(holder, SlamRadius, 0f, needCheck: false, b.group);
        // The slam brings its own sound; the blast stays silent.
        blast.explotionSound = null;
        // The blast's look bursts where the axe struck, 4 units over the blast's centre, with stones and dust.
        var look = blast.explotionEffect!.transform;
        look.localPosition = new Vector3(0f, WeaponAxe.SlamDepth, 0f);
        StrikeEffects.Debris(look, Vector2.Zero, b.scale);
        StrikeEffects.DustWave(look, Vector2.Zero, b.scale);
        axe.axeAoe = blast;

        axe.effectLeap = StrikeEffects.Streaks(b.weapon.transform, b.art.centreFromGrip * b.scale, b.scale);
        return axe;
    }
}
