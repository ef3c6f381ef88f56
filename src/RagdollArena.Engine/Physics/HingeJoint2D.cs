using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// A pin joint. Angles are degrees of this body relative to the connected one, counter-clockwise positive,
/// measured from their relative angle when the joint was made.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    private bool limitsOn;
    private JointAngleLimits2D limitsValue;
    private bool motorOn;
    private JointMotor2D motorValue;

    private RevoluteJoint? revolute => joint as RevoluteJoint;

    public bool useLimits
    {
        get => limitsOn;
        set { limitsOn = value; if (revolute != null) revolute.LimitEnabled = value; }
    }

    public JointAngleLimits2D limits
    {
        get => limitsValue;
        set
        {
            if (value.min > value.max)
            {
                runtime.log.Warning($"Hinge limits on '{name}' have min {value.min} above max {value.max}; swapped.");
                value = new JointAngleLimits2D(value.max, value.min);
            }
            limitsValue = value;
            revolute?.SetLimits(MathHelper.ToRadians(value.min), MathHelper.ToRadians(value.max));
        }
    }

    public bool useMotor
    {
        get => motorOn;
        set { motorOn = value; if (revolute != null) revolute.MotorEnabled = value; }
    }

    public JointMotor2D motor
    {
        get => motorValue;
        set
        {
            motorValue = value;
            if (revolute == null) return;
            revolute.MotorSpeed = MathHelper.ToRadians(value.motorSpeed);
            revolute.MaxMotorTorque = value.maxMotorTorque;
        }
    }

    /// <summary>Degrees from the angle at creation; 0 before the joint is made.</summary>
    public float jointAngle => revolute != null ? MathHelper.ToDegrees(revolute.JointAngle) : 0f;

    /// <summary>This body's angle minus the connected body's when the joint was made, in degrees.</summary>
    public float referenceAngle => revolute != null ? MathHelper.ToDegrees(revolute.ReferenceAngle) : 0f;

    internal override Joint Create(Body a, Body b, Vector2 worldAnchorA, Vector2 worldAnchorB)
    {
        var j = new RevoluteJoint(a, b, worldAnchorA, worldAnchorB, true);
        j.SetLimits(MathHelper.ToRadians(limitsValue.min), MathHelper.ToRadians(limitsValue.max));
        j.LimitEnabled = limitsOn;
        j.MotorSpeed = MathHelper.ToRadians(motorValue.motorSpeed);
        j.MaxMotorTorque = motorValue.maxMotorTorque;
        j.MotorEnabled = motorOn;
        return j;
    }

    internal override void SetLocalAnchorA(Vector2 local) => revolute!.LocalAnchorA = local;
    internal override void SetLocalAnchorB(Vector2 local) => revolute!.LocalAnchorB = local;
}
