using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>
/// Clicks the button on its object when <see cref="key"/> is pressed while the button can be used. Escape goes back
/// one step: of the Escape buttons listening, only the one that started listening last (the panel opened last) hears it.
/// </summary>
public sealed class KeyButton : KeyListener
{
    private sealed class BackButtons
    {
        public readonly List<KeyButton> listening = new();
        /// <summary>The frame whose Escape a button took: the button under a panel that closes on it must not take it too.</summary>
        public int usedFrame = -1;
    }

    public UIKey key = UIKey.Space;

    private BackButtons? back;

    protected override void OnEnable()
    {
        base.OnEnable();
        back = Runtime.Current.Service<BackButtons>();
        back.listening.Remove(this);
        back.listening.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        back?.listening.Remove(this);
    }

    protected override void OnKey(UIKey pressed)
    {
        if (pressed != key) return;
        var button = GetComponent<UIButton>();
        if (key == UIKey.Escape && back != null)
        {
            if (back.usedFrame == Time.frameCount || back.listening.FindLast(b => b.key == UIKey.Escape) != this) return;
            if (button is { interactable: true }) back.usedFrame = Time.frameCount;
        }
        if (button is { interactable: true }) button.Click();
    }
}
