using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// What the weapons that leave the hand share: where the hand holds them, letting go with a throw, and the snap back
/// onto the hand in the pose the joint holds them at.
/// </summary>
internal static class HandHold
{
    /// <summary>A returning weapon this close to the hand is caught.</summary>
    public const float CatchDistance = 3f;
    public const string WallTag = "Wall", TrapTag = "Trap";

    /// <summary>The point of the hand the weapon is held at, in world space; the weapon's own position without a hand.</summary>
    public static Vector2 Grip(Weapon w, FixedJoint2D? joint, Rigidbody2D? hand)
    {
        if (hand == null) return Flat(w.transform.position);
        var local = joint != null ? joint.connectedAnchor : Vector2.Zero;
        return Flat(hand.transform.TransformPoint(new Vector3(local, 0f)));
    }

    /// <summary>Distance from the hand's grip to the weapon (x and y only).</summary>
    public static float FromHand(Weapon w, FixedJoint2D? joint, Rigidbody2D? hand) =>
        Vector2.Distance(Grip(w, joint, hand), Flat(w.transform.position));

    /// <summary>Lets go of the weapon and throws it along <paramref name="aim"/> with an impulse of <paramref name="impulse"/>.</summary>
    public static void Throw(Rigidbody2D? rg, FixedJoint2D? joint, Vector2 aim, float impulse)
    {
        if (joint != null) joint.enabled = false;
        rg?.AddForce(aim * impulse, ForceMode2D.Impulse);
    }

    /// <summary>Turns the weapon so that it points (its local +y) along <paramref name="aim"/>.</summary>
    public static void PointAlong(Rigidbody2D? rg, Vector2 aim)
    {
        if (rg == null || aim == Vector2.Zero) return;
        rg.rotation = MathHelper.ToDegrees(MathF.Atan2(aim.Y, aim.X)) - 90f;
    }

    /// <summary>Stops the weapon and sends it back to the hand with an impulse of <paramref name="impulse"/>.</summary>
    public static void CallBack(Weapon w, Rigidbody2D? rg, FixedJoint2D? joint, Rigidbody2D? hand, float impulse)
    {
        if (rg == null) return;
        rg.velocity = Vector2.Zero;
        var home = PlayerDirection.Normalized(Grip(w, joint, hand) - rg.position);
        rg.AddForce(home * impulse, ForceMode2D.Impulse);
    }

    /// <summary>
    /// Puts the weapon on the hand's grip at the angle the joint holds it at, moving with the hand, and holds it there
    /// again. The angle is the hand's own plus the joint's, never a whole turn away, so the joint does not unwind a spin.
    /// </summary>
    public static void BackInHand(Weapon w, Rigidbody2D? rg, FixedJoint2D? joint, Rigidbody2D? hand)
    {
        if (rg != null && hand != null)
        {
            rg.position = Grip(w, joint, hand);
            rg.rotation = hand.rotation + (joint?.referenceAngle ?? 0f);
            rg.velocity = hand.velocity;
            rg.angularVelocity = hand.angularVelocity;
        }
        if (joint != null) joint.enabled = true;
    }

    /// <summary>What a thrown weapon turns back from (or, for the hook, sticks to): a body part, a weapon, a wall, and a trap if asked.</summary>
    public static bool Reacts(Collider2D other, bool traps) =>
        other.CompareTag(Weapon.BodyTag) || other.CompareTag(Weapon.WeaponTag) || other.CompareTag(WallTag)
        || (traps && other.CompareTag(TrapTag));

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
