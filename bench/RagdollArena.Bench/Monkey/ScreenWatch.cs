using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.UI;

namespace RagdollArena.Bench.Monkey;

/// <summary>
/// Names the screen a player sees: the scene, the home page shown, and the panel that has the keys (or a paused game).
/// It counts the screens reached and the longest stay on one, the sign of a screen with no way out.
/// </summary>
public sealed class ScreenWatch
{
    private string current = "";
    private int since;

    public readonly Dictionary<string, int> visits = new();
    /// <summary>Frames spent on each screen.</summary>
    public readonly Dictionary<string, int> stays = new();
    public int changes;
    public (string screen, int frames) longest;

    public string screen => current;
    public int framesOnScreen(int frame) => frame - since;

    public static string Name(Runtime runtime)
    {
        string scene = runtime.scenes.activeScene.name;
        var home = runtime.scenes.FindObjectsOfType<MainUIController>().FirstOrDefault();
        string page = home != null ? "/" + home.currentMainUI : "";
        var scope = EventSystem.Of(runtime).activeFocusScope;
        string panel = scope != null ? "/" + Panel(scope.transform) : "";
        string paused = runtime.time.timeScale == 0f ? " (paused)" : "";
        return scene + page + panel + paused;
    }

    // A scope on a panel's frame names its screen-sized parent, which names what it is.
    private static string Panel(Transform t) => t.name.Equals("Panel", StringComparison.OrdinalIgnoreCase) && t.parent != null ? t.parent.name : t.name;

    public void Watch(Runtime runtime, int frame)
    {
        string now = Name(runtime);
        if (now == current) return;
        Close(frame);
        current = now;
        since = frame;
        changes++;
        visits[now] = visits.GetValueOrDefault(now) + 1;
    }

    public void Close(int frame)
    {
        int stay = frame - since;
        if (current.Length == 0) return;
        stays[current] = stays.GetValueOrDefault(current) + stay;
        if (stay > longest.frames) longest = (current, stay);
    }
}
