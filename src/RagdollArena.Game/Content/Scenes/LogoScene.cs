using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.UI;
using Camera = RagdollArena.Engine.Rendering.Camera;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>The game's opening: the logo drops in over the night sky, then the loading screen takes the game home.</summary>
public static class LogoScene
{
    public const string Name = "Logo";
    public const float Seconds = 1.2f;

    public static void Build(Scene scene)
    {
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = UiKit.Canvas("LogoUI");
        var backdrop = UiKit.Stretch("Backdrop", canvas).gameObject.AddComponent<UIImage>();
        backdrop.sprite = "bg_sky";
        backdrop.raycastTarget = false;
        GameLogo.Build(canvas, new Vector2(0f, 20f));
        var splash = canvas.gameObject.AddComponent<SplashScreen>();
        splash.seconds = Seconds;
        splash.next = HomeScene.Name;
    }
}
