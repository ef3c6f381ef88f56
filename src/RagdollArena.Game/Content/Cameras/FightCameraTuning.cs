using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Content.Cameras;

/// <summary>
/// The fight camera's tuning in one place (world units; fighters stand about 16 units tall). The zoom range per
/// mode belongs to the camera itself: 15..50 in a duel, 30..34 in survival.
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
    /// <summary>Where survival's view starts, at the height it keeps: the yard's floor just over the bottom edge.</summary>
    public static readonly Vector3 SurvivalStartPosition = new(0f, 27f, -10f);
    public const float SurvivalStartSize = 30f;
    public const float ShakeDuration = 0.15f;
    public const float ShakeMagnitude = 0.8f;
}
