using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Content.Cameras;

/// <summary>
/// The fight camera's tuning in one place (world units; fighters stand about 16 units tall). The zoom range per
/// mode belongs to the camera itself: 15..50 in a duel, 20..30 in survival.
/// </summary>
public static class FightCameraTuning
{
    //                                        value
    public static readonly Vector3 StartPosition = new(0f, 28f, -10f);
    public const float StartSize = 40f;
    /// <summary>Added to the targets' centre; z is the camera's depth.</summary>
    public static readonly Vector3 Offset = new(0f, 6f, -10f);
    public const float SmoothTime = 0.5f;
    /// <summary>Spread of the targets at which the view is widest.</summary>
    public const float ZoomLimiter = 50f;
    public static readonly Vector3 SurvivalStartPosition = new(0f, 24f, -10f);
    public const float SurvivalStartSize = 25f;
    public const float ShakeDuration = 0.15f;
    public const float ShakeMagnitude = 0.8f;
}
