using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game;

namespace RagdollArena.Desktop.Input;

/// <summary>Queues device input on a runtime's event system, which dispatches it in the next tick; jumps, key names and unplugged pads go to the game.</summary>
public sealed class EventSystemSink : IPointerSink
{
    private readonly EventSystem events;
    private readonly Runtime? runtime;

    /// <param name="runtime">the game's runtime, for jumps and key names; without it they go nowhere</param>
    public EventSystemSink(EventSystem events, Runtime? runtime = null)
    {
        this.events = events;
        this.runtime = runtime;
    }

    public void PointerDown(int pointerId, Vector2 screenPosition) => events.PointerDown(pointerId, screenPosition);
    public void PointerMove(int pointerId, Vector2 screenPosition) => events.PointerMove(pointerId, screenPosition);
    public void PointerUp(int pointerId, Vector2 screenPosition) => events.PointerUp(pointerId, screenPosition);
    public void Key(UIKey key) => events.KeyDown(key);
    /// <summary>
    /// Sent as an ordinary move with no PointerDown before it.
    /// </summary>
    public void Hover(int pointerId, Vector2 screenPosition) => events.PointerMove(pointerId, screenPosition);
    public void Scroll(int pointerId, Vector2 screenPosition, Vector2 notches) => events.Scroll(pointerId, screenPosition, notches);
    /// <summary>
    /// InputDevices reads this every frame; true rests the sticks and lets arrows and pads move the
    /// focus.
    /// </summary>
    public bool MenuHasFocus => events.activeFocusScope != null;

    public void Jump(int person)
    {
        if (runtime != null) GameBoot.PressJump(runtime, person);
    }

    public void KeyName(string name)
    {
        if (runtime != null) GameBoot.PressKey(runtime, name);
    }

    public void PadUnplugged(int pad)
    {
        if (runtime != null) GameBoot.PadUnplugged(runtime, pad);
    }
}
