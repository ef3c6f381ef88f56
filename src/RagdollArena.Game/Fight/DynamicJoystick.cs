using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Replays;

namespace RagdollArena.Game.Fight;

/// <summary>
/// A floating joystick of the fight screen. The ring jumps to where the finger goes down; the direction is the unit
/// vector from that point to the finger, and the knob follows the finger up to <see cref="maxLength"/>. Letting go
/// raises <see cref="ActiveSkill"/> (while the last direction still stands) and puts the ring back at rest.
/// A press held by keys or a gamepad fades every stick of the screen out of the way; a mouse press or a touch anywhere
/// on the screen brings them back. What the pointers do is recorded for the fight's replay (<see cref="tapeIndex"/>);
/// while a replay plays, live pointers are ignored and the replay drives the stick.
/// </summary>
public sealed class DynamicJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler,
    IReplayStick
{
    public UIRect? bgJoy;
    public Transform? handle;
    public UIImage? thisImage;
    public float maxLength;
    public Vector2 inputVector;
    public bool IsTouching;
    public Vector2 baseBgPos;
    public Vector2 choosePos;
    /// <summary>Seconds to fade fully out or in.</summary>
    public float fadeTime = 0.3f;
    /// <summary>1 shown, 0 faded out.</summary>
    public float visibility = 1f;
    /// <summary>False once keys or a pad press on a stick; true again at any mouse press or touch on the screen.</summary>
    public bool pointerDriven = true;
    /// <summary>The stick's number in the fight's recording; -1 for one that is not recorded.</summary>
    public int tapeIndex = -1;

    public event Action? ActiveSkill;

    private UIImage[] pictures = [];
    private byte[] shownAlpha = [];
    private float appliedVisibility = 1f;
    private EventSystem? events;

    protected override void Awake()
    {
        if (bgJoy == null) return;
        baseBgPos = bgJoy.anchoredPosition;
        maxLength = bgJoy.sizeDelta.X / 2.5f;
        pictures = bgJoy.GetComponentsInChildren<UIImage>(includeInactive: true);
        shownAlpha = Array.ConvertAll(pictures, p => p.color.A);
    }

    protected override void OnEnable()
    {
        events = EventSystem.current;
        events.pointerPressed += OnAnyPress;
    }

    protected override void OnDisable()
    {
        if (events != null) events.pointerPressed -= OnAnyPress;
    }

    private void OnAnyPress(PointerEventData eventData)
    {
        if (!eventData.isStickPointer) pointerDriven = true;
    }

    protected override void Update()
    {
        float target = pointerDriven ? 1f : 0f;
        if (visibility != target)
        {
            float step = fadeTime > 0f ? Time.unscaledDeltaTime / fadeTime : 1f;
            visibility = target > visibility ? MathF.Min(target, visibility + step) : MathF.Max(target, visibility - step);
        }
        if (visibility == appliedVisibility) return;
        appliedVisibility = visibility;
        for (int i = 0; i < pictures.Length; i++)
        {
            var c = pictures[i].color;
            pictures[i].color = new Color(c.R, c.G, c.B, (byte)MathF.Round(shownAlpha[i] * visibility));
        }
    }

    /// <summary>Every stick of the screen fades in (a mouse or a finger drives them) or out (keys or a pad do).</summary>
    public static void ShowForPointer(bool pointer)
    {
        foreach (var joy in FindObjectsOfType<DynamicJoystick>()) joy.pointerDriven = pointer;
    }

    public Vector2 GetInputDirection() => inputVector;

    // Every move drags, however small.
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Live(ReplayEventKind.StickDown, eventData)) return;
        Press(eventData.position, eventData.isStickPointer);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Live(ReplayEventKind.StickDrag, eventData)) return;
        Drag(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!Live(ReplayEventKind.StickUp, eventData)) return;
        Release();
    }

    void IReplayStick.ReplayPress(Vector2 at, bool stickPointer) => Press(at, stickPointer);
    void IReplayStick.ReplayDrag(Vector2 at) => Drag(at);
    void IReplayStick.ReplayRelease() => Release();

    /// <summary>Records a live pointer's event; false while a replay plays, which drives the stick itself.</summary>
    private bool Live(ReplayEventKind kind, PointerEventData eventData)
    {
        if (tapeIndex < 0) return true;
        var tape = FightTape.current;
        if (tape.playing) return false;
        tape.Stick(tapeIndex, kind, eventData.position, eventData.isStickPointer);
        return true;
    }

    private void Press(Vector2 p, bool stickPointer)
    {
        if (stickPointer == pointerDriven) ShowForPointer(!stickPointer);
        choosePos = p;
        if (bgJoy != null) bgJoy.transform.position = UIRectUtility.ScreenToWorldPoint(p);
        if (handle != null) handle.localPosition = Vector3.Zero;
        Drag(p);
    }

    private void Drag(Vector2 p)
    {
        IsTouching = true;
        if (thisImage == null || !UIRectUtility.ScreenPointToLocalPointInRectangle(thisImage.rectTransform, p, out _)) return;
        // Screen pixels run y down; the stick's direction is y up.
        var d = new Vector2(p.X - choosePos.X, choosePos.Y - p.Y);
        float length = d.Length();
        if (length > maxLength) d *= maxLength / length;
        if (handle != null) handle.localPosition = new Vector3(d, 0f);
        inputVector = length > 0f ? Vector2.Normalize(d) : Vector2.Zero;
    }

    /// <summary>The finger leaves the joystick: the skill trigger fires and the stick returns to rest.</summary>
    public void Release()
    {
        ActiveSkill?.Invoke();
        IsTouching = false;
        inputVector = Vector2.Zero;
        if (bgJoy != null) bgJoy.anchoredPosition = baseBgPos;
        if (handle != null) handle.localPosition = Vector3.Zero;
    }
}
