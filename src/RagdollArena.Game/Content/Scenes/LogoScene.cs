using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>The game's opening: the logo drops in over the night sky, then the loading screen takes the game home.</summary>
public static class LogoScene
{
    public const string Name = "Logo";
    public const float Seconds = 1.2f;

    public static void Build(Scene scene)
    {
        var canvas = MenuScreen.Build("LogoUI", music: false);
        GameLogo.Build(canvas, new Vector2(0f, 20f));
        var splash = canvas.gameObject.AddComponent<SplashScreen>();
        splash.seconds = Seconds;
        splash.next = HomeScene.Name;
    }
}
