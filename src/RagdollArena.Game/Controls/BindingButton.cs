using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Controls;

/// <summary>
/// One action's row on the controls panel: shows its key, and a click, Enter, Space or the pad's A asks the panel to
/// listen for a new one. While the panel listens, the arrows are keys to bind, not ways to move the focus.
/// </summary>
public sealed class BindingButton : UISelectable, IPointerClickHandler
{
    public ControlAction action;
    public ControlsMenu? menu;
    public UILabel? keyLabel;

    public void OnPointerClick(PointerEventData eventData) => Press();

    public override void Submit() => Press();

    public override bool Navigate(UIKey key) => menu is { listening: true };

    private void Press()
    {
        if (!interactable || !isActiveAndEnabled || menu == null) return;
        PlayClickSound();
        menu.Listen(this);
    }
}
