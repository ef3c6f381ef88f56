using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>Clicks the button on its object when <see cref="key"/> is pressed while the button can be used.</summary>
public sealed class KeyButton : Behaviour
{
    public UIKey key = UIKey.Space;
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

    private void OnKey(UIKey pressed)
    {
        var button = GetComponent<UIButton>();
        if (pressed == key && button is { interactable: true }) button.Click();
    }
}
