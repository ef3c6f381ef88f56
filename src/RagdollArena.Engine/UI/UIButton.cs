namespace RagdollArena.Engine.UI;

/// <summary>Raises <see cref="onClick"/> when a pointer is pressed and released over it while it is interactable.</summary>
public sealed class UIButton : UISelectable, IPointerClickHandler
{
    public readonly UIEvent onClick;

    public UIButton() => onClick = new UIEvent(this);

    public void OnPointerClick(PointerEventData eventData) => Click();

    public override void Submit() => Click();

    /// <summary>Clicks the button as a pointer would (keyboard confirm); does nothing while it is not interactable.</summary>
    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        PlayClickSound();
        onClick.Invoke();
    }
}
