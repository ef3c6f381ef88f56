/*
 * Records the pointer events that reach one object, so that tests can compare their exact order.
 * All handlers share one journal, which keeps events of different pointers in the order they
 * arrived.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets as "kind:pointerId" and sums its drag deltas.</summary>
public sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IInitializePotentialDragHandler
{
    public readonly List<string> journal = new();
    public Vector2 dragged;
    public bool noDragThreshold;
    /// <summary>
    /// The object the pointer actually hit at the last press, which may be a child of this one.
    /// </summary>
    public GameObject? lastRawPress;

    public void OnPointerDown(PointerEventData e)
    {
        lastRawPress = e.rawPointerPress;
        Note("down", e);
    }

    public void OnPointerUp(PointerEventData e) => Note("up", e);
    public void OnPointerClick(PointerEventData e) => Note("click", e);
    public void OnBeginDrag(PointerEventData e) => Note("begin", e);
    public void OnEndDrag(PointerEventData e) => Note("end", e);

    public void OnDrag(PointerEventData e)
    {
        dragged += e.delta;
        Note("drag", e);
    }

    public void OnInitializePotentialDrag(PointerEventData e)
    {
        // Must be set before the press to have an effect. This call is not journalled, so it does
        // not appear in the expected lists.
        if (noDragThreshold) e.useDragThreshold = false;
    }

    private void Note(string kind, PointerEventData e) => journal.Add($"{kind}:{e.pointerId}");
}
