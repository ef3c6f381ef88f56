using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Tests.Fight;

namespace RagdollArena.Game.Tests.UI;

/// <summary>The controls on screen by name, pressed the way a pointer presses them.</summary>
internal static class Shown
{
    /// <summary>The one active control of that name.</summary>
    public static UISelectable Control(string name) =>
        EngineObject.FindObjectsOfType<UISelectable>().Single(b => b.name == name && b.gameObject.activeInHierarchy);

    public static Vector2 Centre(string name) => Control(name).rectTransform.GetScreenRect().center;

    /// <summary>A press and a release on the control, a frame each.</summary>
    public static void Click(FightHost f, string name) => Click(f.host, name);

    public static void Click(HeadlessHost host, string name)
    {
        var at = Centre(name);
        EventSystem.current.PointerDown(1, at);
        host.RunFrames(1);
        EventSystem.current.PointerUp(1, at);
        host.RunFrames(1);
    }

    /// <summary>Each key pressed in turn, a frame each.</summary>
    public static void Keys(HeadlessHost host, params UIKey[] keys)
    {
        foreach (var k in keys)
        {
            EventSystem.current.KeyDown(k);
            host.RunFrames(1);
        }
    }

    /// <summary>The caption of a button.</summary>
    public static string Caption(string name) => Control(name).GetComponentInChildren<UILabel>()!.text;
}
