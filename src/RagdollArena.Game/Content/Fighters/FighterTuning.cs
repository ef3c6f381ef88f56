namespace RagdollArena.Game.Content.Fighters;

/// <summary>
/// The fighter's feel in one place. Lengths are world units of the fighter's 7x scale (about 16 units tall, gravity
/// -84), speeds per second, angles in degrees. Masses and hinge limits per part are in <see cref="RagdollLayout"/>.
/// </summary>
public static class FighterTuning
{
    //                                  value                       what it does
    public const float Speed          = 3.2f * FighterTemplate.Scale;   // drag speed of the torso
    public const float SpeedRotate    = 900f;                          // aim spin rate during a spin skill
    public const float SpinSpeed      = 70f;                           // drag speed during a spin
    public const float JumpSpeed      = 800f;                          // torso impulse per jump
    // While steered the hand weighs this many times its mass: swings stay firm, yet a weapon stuck on a wall holds the
    // hand back instead of stretching the arm out of its joints.
    public const float HandMoveWeight = 30f;
    public const float HandReach      = 0.85f;                         // the hand's circle, as a share of the straight arm
    public const float MinDistance    = 1.2f * FighterTemplate.Scale;  // torsos closer than this: back away
    public const float TorsoRevSpeed  = 50f;                           // balance rate before the first measure
    // Negative: the engine's hinge angle grows counter-clockwise, so a leg that swings at -rate in phase 2 reaches
    // the stride's -45 degrees that ends that phase.
    public const float LegRevSpeed    = -240f;                         // thigh swing rate of the stride
    public const float PuissanceJump  = 20f;                           // lift after landing (+7)
    public const float LiftSideways   = 0f;                            // sideways part of that lift
    public const float LinearDrag     = 0f;
    public const float AngularDrag    = 0.5f;
    public const float Friction       = 0.6f;
}
