/*
 * Forwards pointer and key calls from the device classes to the engine's event system one for one,
 * keeping no state but that reference.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Input;

/// <summary>Queues device input on a runtime's event system, which dispatches it in the next tick.</summary>
public sealed class EventSystemSink : IPointerSink
{
    private readonly EventSystem events;

    public EventSystemSink(EventSystem events) => this.events = events;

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
}
