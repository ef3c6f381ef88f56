using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// A floating joystick of the fight screen. The ring jumps to where the finger goes down; the direction is the unit
/// vector from that point to the finger, and the knob follows the finger up to <see cref="maxLength"/>. Letting go
/// raises <see cref="ActiveSkill"/> (while the last direction still stands) and puts the ring back at rest.
/// </summary>
public sealed class DynamicJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    public UIRect? bgJoy;
    public Transform? handle;
    public UIImage? thisImage;
    public float maxLength;
    public Vector2 inputVector;
    public bool IsTouching;
    public Vector2 baseBgPos;
    public Vector2 choosePos;

    public event Action? ActiveSkill;

    protected override void Awake()
    {
        if (bgJoy == null) return;
        baseBgPos = bgJoy.anchoredPosition;
        maxLength = bgJoy.sizeDelta.X / 2.5f;
    }

    public Vector2 GetInputDirection() => inputVector;

    // Every move drags, however small.
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        var p = eventData.position;
        choosePos = p;
        if (bgJoy != null) bgJoy.transform.position = UIRectUtility.ScreenToWorldPoint(p);
        if (handle != null) handle.localPosition = Vector3.Zero;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        IsTouching = true;
        var p = eventData.position;
        if (thisImage == null || !UIRectUtility.ScreenPointToLocalPointInRectangle(thisImage.rectTransform, p, out _)) return;
        // Screen pixels run y down; the stick's direction is y up.
        var d = new Vector2(p.X - choosePos.X, choosePos.Y - p.Y);
        float length = d.Length();
        if (length > maxLength) d *= maxLength / length;
        if (handle != null) handle.localPosition = new Vector3(d, 0f);
        inputVector = length > 0f ? Vector2.Normalize(d) : Vector2.Zero;
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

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
