using Microsoft.Xna.Framework;

namespace RagdollArena.Desktop.Input;

/// <summary>
/// Where the keyboard and gamepad sticks put their finger: the resting points are fractions of the screen, inside the
/// fight's two joystick areas; a full push moves the finger <see cref="Travel"/> reference pixels from there (the UI
/// scales the 1280x720 reference by the screen height).
/// </summary>
public static class StickLayout
{
    public const float MoveRestX = 0.18f;
    public const float MoveRestY = 0.75f;
    public const float AimRestX = 0.82f;
    public const float AimRestY = 0.75f;
    public const float Travel = 120f;
    public const float ReferenceHeight = 720f;

    /// <summary>A thumbstick closer to its centre than this is neutral.</summary>
    public const float DeadZone = 0.25f;

    /// <summary>A pushed thumbstick is released only below this, so one resting on the dead zone's edge does not chatter.</summary>
    public const float ReleaseZone = 0.2f;

    public static Vector2 MoveRest(Point screen) => new(MoveRestX * screen.X, MoveRestY * screen.Y);
    public static Vector2 AimRest(Point screen) => new(AimRestX * screen.X, AimRestY * screen.Y);
    public static float TravelOn(Point screen) => Travel * screen.Y / ReferenceHeight;
}
