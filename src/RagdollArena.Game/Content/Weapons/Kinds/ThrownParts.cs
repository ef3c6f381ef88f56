using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>What the boomerang, the fire shield and the hook share: the joint they leave.</summary>
internal static class ThrownParts
{
    /// <summary>The fixed joint to the front hand at the grip, built here so that the weapon knows it.</summary>
    public static FixedJoint2D Joint(WeaponBuild b)
    {
        var joint = b.weapon.AddComponent<FixedJoint2D>();
        joint.connectedBody = b.hand;
        joint.anchor = Vector2.Zero;
        joint.connectedAnchor = b.grip;
        return joint;
    }
}
