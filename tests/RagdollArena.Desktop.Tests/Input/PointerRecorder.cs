/*
 * Turns the calls the input devices make on their sink into short strings that tests can compare
 * in order. Jumps are kept apart from these events, as plain person numbers.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Desktop.Input;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Tests.Input;

/// <summary>Writes down what the devices send, as "down 0 100.0,50.0"; hovers are left out.</summary>
internal sealed class PointerRecorder : IPointerSink
{
    private readonly List<string> events = new();
    public readonly List<int> jumps = new();
    public bool menu;

    public void PointerDown(int id, Vector2 at) => events.Add(Ev("down", id, at));
    public void PointerMove(int id, Vector2 at) => events.Add(Ev("move", id, at));
    public void PointerUp(int id, Vector2 at) => events.Add(Ev("up", id, at));
    public void Key(UIKey key) => events.Add($"key {key}");
    public bool MenuHasFocus => menu;
    public void Jump(int person) => jumps.Add(person);

    /// <summary>
    /// Tests build their expected lines with this too, so both sides are rounded to one decimal
    /// alike.
    /// </summary>
    public static string Ev(string kind, int id, Vector2 at) => $"{kind} {id} {at.X:0.0},{at.Y:0.0}";

    /// <summary>
    /// Clears the events but not the jumps, which pile up over the recorder's life.
    /// </summary>
    public string[] Take()
    {
        var all = events.ToArray();
        events.Clear();
        return all;
    }
}
