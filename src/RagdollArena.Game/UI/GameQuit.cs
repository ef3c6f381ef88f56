using RagdollArena.Engine;

namespace RagdollArena.Game.UI;

/// <summary>The player asked to leave the game (a confirmed Quit); the host closes the window as its close button would.</summary>
public sealed class GameQuit
{
    public bool requested { get; private set; }

    public static GameQuit current => Runtime.Current.Service<GameQuit>();

    public static void Request()
    {
        Debug.Log("quit: asked by the player");
        current.requested = true;
    }
}
