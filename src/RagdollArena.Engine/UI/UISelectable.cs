using Microsoft.Xna.Framework;
using RagdollArena.Engine.Audio;

namespace RagdollArena.Engine.UI;

/// <summary>
/// The common part of buttons, toggles and sliders: <see cref="interactable"/>, the pressed look (scale or tint while
/// a pointer holds it), the hover and focus highlight, the disabled tint on <see cref="targetGraphic"/> and the click
/// sound. A <see cref="UIFocusScope"/> above it lets keys focus and press it.
/// </summary>
public abstract class UISelectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool hovered, focused;
    private bool interactableValue = true;
    private bool warnedNoSource;
    private int pressCount;
    private bool scaled;
    private Vector3 scaleBefore, scaleSet;
    private UIRect? rectValue;

    /// <summary>Takes the tints; the first graphic on the object when left empty.</summary>
    public UIGraphic? targetGraphic;
    public UIPressTransition transition = UIPressTransition.Scale;
    public float pressedScale = 0.95f;
    public Color pressedTint = new(200, 200, 200);
    public Color disabledTint = new(140, 140, 140);
    /// <summary>While the mouse hovers over it or it has the visible focus: the scale (scale transition) or the tint (tint transition).</summary>
    public float highlightScale = 1.06f;
    public Color highlightTint = new(255, 236, 170);
    private GameObject? marker;

    /// <summary>Shown while it has the visible keyboard focus (a frame around it), hidden otherwise.</summary>
    public GameObject? focusMarker
    {
        get => marker;
        set
        {
            marker = value;
            ApplyLook();
        }
    }

    /// <summary>Played on click through <see cref="audioSource"/>, else the object's source, else <see cref="sharedAudioSource"/>.</summary>
    public AudioClip? clickSound;
    public AudioSource? audioSource;
    /// <summary>The source every widget of the current runtime without its own plays its click through (the game's sound controller sets it).</summary>
    public static AudioSource? sharedAudioSource
    {
        get => Runtime.Current.Service<SharedClickSource>().source;
        set => Runtime.Current.Service<SharedClickSource>().source = value;
    }

    private sealed class SharedClickSource
    {
        public AudioSource? source;
    }

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            interactableValue = value;
            if (!value) pressCount = 0;
            ApplyLook();
        }
    }

    public bool isPressed => pressCount > 0;
    public bool isHovered => hovered;
    /// <summary>It has the visible keyboard or gamepad focus.</summary>
    public bool isFocused => focused;

    /// <summary>What Enter, Space or A does to it while it has the focus (a button clicks, a toggle flips).</summary>
    public virtual void Submit() { }

    /// <summary>An arrow key while it has the focus; true when it used the key itself (a slider steps) instead of moving the focus.</summary>
    public virtual bool Navigate(UIKey key) => false;

    public void OnPointerEnter(PointerEventData eventData) => SetHover(true);
    public void OnPointerExit(PointerEventData eventData) => SetHover(false);

    internal void SetFocused(bool value)
    {
        if (focused == value) return;
        focused = value;
        ApplyLook();
    }

    private void SetHover(bool value)
    {
        if (hovered == value) return;
        hovered = value;
        ApplyLook();
    }

    public UIRect rectTransform => rectValue ??= UIRequire.Rect(this);

    internal override void OnAttached() => rectValue = UIRequire.Rect(this);

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<UIGraphic>();
        ApplyLook();
    }

    protected internal override void OnEnable() => ApplyLook();

    protected internal override void OnDisable()
    {
        pressCount = 0;
        hovered = false;
        ApplyLook();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!interactableValue) return;
        if (++pressCount == 1) ApplyLook();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (pressCount == 0) return;
        if (--pressCount == 0) ApplyLook();
    }

    protected void PlayClickSound()
    {
        if (clickSound == null) return;
        var source = Usable(audioSource) ?? Usable(GetComponent<AudioSource>()) ?? Usable(sharedAudioSource);
        if (source != null)
        {
            source.PlayOneShot(clickSound);
        }
        else if (!warnedNoSource)
        {
            warnedNoSource = true;
            runtime.log.Warning($"{GetType().Name} on '{name}' has a click sound but no audio source to play it.");
        }
    }

    private AudioSource? Usable(AudioSource? s) => s != null && !s.isDestroyed && s.runtime == runtime ? s : null;

    private void ApplyLook()
    {
        bool pressed = pressCount > 0 && interactableValue;
        bool lit = (hovered || focused) && interactableValue && isActiveAndEnabled;
        float factor = transition != UIPressTransition.Scale ? 1f : pressed ? pressedScale : lit ? highlightScale : 1f;
        if (factor != 1f)
        {
            // Something else (a scale tween) moved the scale since the look set it: scale from there.
            if (!scaled || transform.localScale != scaleSet) scaleBefore = transform.localScale;
            scaled = true;
            scaleSet = new Vector3(scaleBefore.X * factor, scaleBefore.Y * factor, scaleBefore.Z);
            transform.localScale = scaleSet;
        }
        else if (scaled)
        {
            // Something else took over the scale meanwhile: leave it.
            if (transform.localScale == scaleSet) transform.localScale = scaleBefore;
            scaled = false;
        }
        if (marker != null && !marker.isDestroyed) marker.SetActive(focused && isActiveAndEnabled);
        var g = targetGraphic;
        if (g == null || g.isDestroyed) return;
        g.tint = !interactableValue ? disabledTint
            : pressed && transition == UIPressTransition.Tint ? pressedTint
            : lit && transition == UIPressTransition.Tint ? highlightTint
            : Color.White;
    }
}
