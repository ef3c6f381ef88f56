using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.UI;

/// <summary>
/// One pointer's state from its press to its release; positions in screen pixels (y down, origin top left). For
/// <c>transform.position</c> under a canvas (y up) use <see cref="UIRectUtility.ScreenToWorldPoint"/>; for a point
/// in a rectangle use <see cref="UIRectUtility.ScreenPointToLocalPointInRectangle"/>.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Hosts give the pointers that keys and gamepad sticks hold ids from here up; mouse and touches stay below.</summary>
    public const int FirstStickPointer = 100;

    /// <summary>Of the stick pointers, the gamepads' take ids from here up; the keys' stay below.</summary>
    public const int FirstPadPointer = FirstStickPointer + 2;

    internal PointerEventData(int pointerId) => this.pointerId = pointerId;

    /// <summary>Held by keys or a gamepad stick rather than a mouse or a finger.</summary>
    public bool isStickPointer => pointerId >= FirstStickPointer;

    /// <summary>Held by a gamepad stick.</summary>
    public bool isPadPointer => pointerId >= FirstPadPointer;

    public int pointerId { get; }
    public Vector2 position { get; internal set; }
    /// <summary>The move since the previous event of this pointer.</summary>
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>The object that took the press: the nearest one with a press (or else click) handler.</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The graphic the press hit, before looking for handlers.</summary>
    public GameObject? rawPointerPress { get; internal set; }
    /// <summary>The object that gets this pointer's drag events.</summary>
    public GameObject? pointerDrag { get; internal set; }
    /// <summary>The topmost raycast target under the pointer at its latest press or release.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>The wheel movement of a scroll event: y up (away from the user), in notches.</summary>
    public Vector2 scrollDelta { get; internal set; }
    /// <summary>A release over the pressed object clicks it while this holds; a drag by another object clears it.</summary>
    public bool eligibleForClick { get; set; }
    /// <summary>Dragging starts only past the event system's threshold while this holds.</summary>
    public bool useDragThreshold { get; set; } = true;

    internal bool isDown;

    internal void BeginPress(Vector2 screen)
    {
        isDown = true;
        position = pressPosition = screen;
        delta = Vector2.Zero;
        pointerPress = rawPointerPress = pointerDrag = pointerCurrentRaycast = null;
        dragging = false;
        eligibleForClick = true;
        useDragThreshold = true;
    }

    internal void EndPress()
    {
        isDown = false;
        pointerPress = rawPointerPress = pointerDrag = null;
        dragging = false;
        eligibleForClick = false;
    }

    public override string ToString() => $"pointer {pointerId} at {position} (pressed at {pressPosition})";
}
