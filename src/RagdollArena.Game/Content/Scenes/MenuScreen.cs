using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using Camera = RagdollArena.Engine.Rendering.Camera;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>What every menu screen stands on: the camera, the menu music and a canvas over the night backdrop.</summary>
internal static class MenuScreen
{
    /// <param name="music">false for a screen without the menu music (the opening logo)</param>
    public static Canvas Build(string canvasName, bool music = true)
    {
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        if (music) SceneSound.Build(SceneSound.MenuTracks);
        var canvas = UiKit.Canvas(canvasName);
        var backdrop = UiKit.Stretch("Backdrop", canvas).gameObject.AddComponent<UIImage>();
        backdrop.sprite = "bg_sky";
        backdrop.raycastTarget = false;
        return canvas;
    }
}
