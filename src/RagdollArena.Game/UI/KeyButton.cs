using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>Clicks the button on its object when <see cref="key"/> is pressed while the button can be used.</summary>
public sealed class KeyButton : KeyListener
{
    public UIKey key = UIKey.Space;

    protected override void OnKey(UIKey pressed)
    {
        if (pressed != key) return;
        var button = GetComponent<UIButton>();
        if (button is { interactable: true }) button.Click();
    }
}
