using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace RagdollArena.Engine.Physics;

/// <summary>Holds this body fixed to the connected one (or to the world), rigidly or, with a frequency, like a spring.</summary>
public sealed class FixedJoint2D : Joint2D
{
    private float frequencyValue;
    private float dampingValue;

    private WeldJoint? weld => joint as WeldJoint;

    /// <summary>Spring frequency in hertz; 0 (the default) holds rigidly.</summary>
    public float frequency
    {
        get => frequencyValue;
        set { frequencyValue = Math.Max(0f, value); if (weld != null) weld.FrequencyHz = frequencyValue; }
    }

    public float dampingRatio
    {
        get => dampingValue;
        set { dampingValue = Math.Clamp(value, 0f, 1f); if (weld != null) weld.DampingRatio = dampingValue; }
    }

    /// <summary>This body's angle minus the connected body's when the joint was made, in degrees.</summary>
    public float referenceAngle => weld != null ? MathHelper.ToDegrees(weld.ReferenceAngle) : 0f;

    internal override Joint Create(Body a, Body b, Vector2 worldAnchorA, Vector2 worldAnchorB) =>
        new WeldJoint(a, b, worldAnchorA, worldAnchorB, true) { FrequencyHz = frequencyValue, DampingRatio = dampingValue };

    internal override void SetLocalAnchorA(Vector2 local) => weld!.LocalAnchorA = local;
    internal override void SetLocalAnchorB(Vector2 local) => weld!.LocalAnchorB = local;
}
