/*
 * Routes key presses to a subclass's OnKey by subscribing on enable and unsubscribing on disable.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>Hears the event system's key presses while enabled.</summary>
public abstract class KeyListener : Behaviour
{
    /// <summary>
    /// Remembered so that OnDisable unsubscribes from the same event system OnEnable used, even if
    /// the current one has changed.
    /// </summary>
    private EventSystem? events;

    protected override void OnEnable()
    {
        events = EventSystem.current;
        events.keyPressed += OnKey;
    }

    protected override void OnDisable()
    {
        if (events != null) events.keyPressed -= OnKey;
    }

    protected abstract void OnKey(UIKey key);
}
