using RagdollArena.Engine;
using RagdollArena.Game.Modes;
using EngineCamera = RagdollArena.Engine.Rendering.Camera;

namespace RagdollArena.Game.Content.Cameras;

/// <summary>
/// The fight scene's main camera with its follow, zoom and shake tuned, and the weather it picks from: only a clear
/// sky, since each arena group brings its own weather with its backdrop.
/// </summary>
public static class FightCameraBuilder
{
    public static FightCamera Build()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = FightCameraTuning.StartPosition;
        var camera = go.AddComponent<EngineCamera>();
        camera.orthographicSize = FightCameraTuning.StartSize;
        var fight = go.AddComponent<FightCamera>();
        fight.thisCam = camera;
        fight.offset = FightCameraTuning.Offset;
        fight.smoothTime = FightCameraTuning.SmoothTime;
        fight.zomLimiter = FightCameraTuning.ZoomLimiter;
        fight.shakeDuration = FightCameraTuning.ShakeDuration;
        fight.shakeMagnitude = FightCameraTuning.ShakeMagnitude;
        fight.survivalModeStartPos = FightCameraTuning.SurvivalStartPosition;
        fight.survivalModeStartSize = FightCameraTuning.SurvivalStartSize;
        fight.survivalModeHalfWidth = Arenas.SurvivalYard.HalfWidth + Arenas.SurvivalYard.WallWidth;
        fight.weatherParent = ClearSky();
        return fight;
    }

    private static Transform ClearSky()
    {
        var parent = new GameObject("Weather").transform;
        var clear = new GameObject("Clear");
        clear.transform.SetParent(parent, false);
        clear.SetActive(false);
        return parent;
    }
}
