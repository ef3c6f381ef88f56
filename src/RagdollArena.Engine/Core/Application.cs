namespace RagdollArena.Engine;

/// <summary>
/// The game as a program: a quit asked for from inside it (a menu's Quit button), which the host carries out once the
/// frame is over, as if the window were closed. A host without a window only records it.
/// </summary>
public static class Application
{
    private sealed class QuitRequest
    {
        public bool asked;
    }

    /// <summary>Asks the host of the current runtime to quit after this frame.</summary>
    public static void Quit()
    {
        var runtime = Runtime.Current;
        var request = runtime.Service<QuitRequest>();
        if (!request.asked) runtime.log.Debug("quit asked for by the game");
        request.asked = true;
    }

    /// <summary>The game in <paramref name="runtime"/> asked to quit.</summary>
    public static bool QuitAsked(Runtime runtime) => runtime.GetService<QuitRequest>()?.asked == true;

    /// <summary>For a host that goes on after the game asked to quit (a harness starting it again): the request is taken back.</summary>
    public static void TakeBackQuit(Runtime runtime)
    {
        if (runtime.GetService<QuitRequest>() is { } request) request.asked = false;
    }
}
