namespace RagdollArena.Engine.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="isOn"/>, which shows or hides <see cref="checkmark"/>. In a
/// <see cref="group"/> turning one on turns the others off, and a click cannot turn the last one off.
/// </summary>
public sealed class UIToggle : UISelectable, IPointerClickHandler
{
    private bool on;
    private UIToggleGroup? groupValue;

    private GameObject? mark;

    /// <summary>Shown while on; set it after the toggle is made and it takes the toggle's state at once.</summary>
    public GameObject? checkmark
    {
        get => mark;
        set
        {
            mark = value;
            ShowCheckmark();
        }
    }
    public readonly UIEvent<bool> onValueChanged;

    public UIToggle() => onValueChanged = new UIEvent<bool>(this);

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public UIToggleGroup? group
    {
        get => groupValue;
        set
        {
            if (groupValue == value) return;
            if (isActiveAndEnabled) groupValue?.Unregister(this);
            groupValue = value;
            if (isActiveAndEnabled) value?.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData) => Submit();

    public override void Submit()
    {
        if (!interactable || !isActiveAndEnabled) return;
        PlayClickSound();
        if (on && groupValue != null && !groupValue.allowSwitchOff) return;
        isOn = !on;
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowCheckmark();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        groupValue?.Register(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        groupValue?.Unregister(this);
    }

    internal void Set(bool value, bool notify)
    {
        if (on == value) return;
        on = value;
        ShowCheckmark();
        if (on && groupValue != null && isActiveAndEnabled) groupValue.TurnOthersOff(this, notify);
        if (notify) onValueChanged.Invoke(on);
    }

    private void ShowCheckmark()
    {
        if (mark != null && !mark.isDestroyed) mark.SetActive(on);
    }
}
