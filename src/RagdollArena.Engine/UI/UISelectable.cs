using Microsoft.Xna.Framework;
using RagdollArena.Engine.Audio;

namespace RagdollArena.Engine.UI;

/// <summary>
/// The common part of buttons, toggles and sliders: <see cref="interactable"/>, the pressed look (scale or tint while
/// a pointer holds it), the disabled tint on <see cref="targetGraphic"/> and the click sound.
/// </summary>
public abstract class UISelectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool interactableValue = true;
    private bool warnedNoSource;
    private int pressCount;
    private bool shrunk;
    private Vector3 scaleBeforePress, pressedScaleSet;
    private UIRect? rectValue;

    /// <summary>Takes the tints; the first graphic on the object when left empty.</summary>
    public UIGraphic? targetGraphic;
    public UIPressTransition transition = UIPressTransition.Scale;
    public float pressedScale = 0.95f;
    public Color pressedTint = new(200, 200, 200);
    public Color disabledTint = new(140, 140, 140);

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
        bool shrink = pressed && transition == UIPressTransition.Scale;
        if (shrink && !shrunk)
        {
            scaleBeforePress = transform.localScale;
            pressedScaleSet = new Vector3(scaleBeforePress.X * pressedScale, scaleBeforePress.Y * pressedScale, scaleBeforePress.Z);
            transform.localScale = pressedScaleSet;
            shrunk = true;
        }
        else if (!shrink && shrunk)
        {
            // Something else (a scale tween) took over the scale meanwhile: leave it.
            if (transform.localScale == pressedScaleSet) transform.localScale = scaleBeforePress;
            shrunk = false;
        }
        var g = targetGraphic;
        if (g == null || g.isDestroyed) return;
        g.tint = !interactableValue ? disabledTint
            : pressed && transition == UIPressTransition.Tint ? pressedTint
            : Color.White;
    }
}
