namespace RagdollArena.Game.Modes;

/// <summary>
/// How the fight camera frames a mode's fight: the range its size zooms in with the targets' spread, and whether it
/// opens on the survival yard's own view instead of the place and size the scene gives it.
/// </summary>
public readonly record struct CameraFraming(float minZoom, float maxZoom, bool opensOnSurvivalView)
{
    public static CameraFraming Arena => new(FightCamera.MinZoom, FightCamera.MaxZoom, opensOnSurvivalView: false);
    public static CameraFraming SurvivalYard => new(FightCamera.SurvivalMinZoom, FightCamera.SurvivalMaxZoom, opensOnSurvivalView: true);
}
