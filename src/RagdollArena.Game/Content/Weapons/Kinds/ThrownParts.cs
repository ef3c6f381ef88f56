using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>Pieces the boomerang, the fire shield and the hook share: the joint they leave and the effects they carry.</summary>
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

    /// <summary>A particle stream at <paramref name="local"/> on the weapon, left in the world behind it, silent until played.</summary>
    public static ParticleEffect Stream(WeaponBuild b, string name, string sprite, Vector2 local, float rate, int order)
    {
        var fx = Effect(b, name, sprite, local, order);
        fx.looping = true;
        fx.burstCount = 0;
        fx.duration = 1f;
        fx.emissionRate = rate;
        return fx;
    }

    /// <summary>A burst of <paramref name="count"/> particles at <paramref name="local"/> on the weapon, silent until played.</summary>
    public static ParticleEffect Burst(WeaponBuild b, string name, string sprite, Vector2 local, int count, int order)
    {
        var fx = Effect(b, name, sprite, local, order);
        fx.burstCount = count;
        fx.duration = 0.05f;
        return fx;
    }

    private static ParticleEffect Effect(WeaponBuild b, string name, string sprite, Vector2 local, int order)
    {
        var fx = b.Child(name, local).AddComponent<ParticleEffect>();
        fx.playOnEnable = false;
        fx.sprite = sprite;
        fx.sortingOrder = order;
        return fx;
    }
}
