namespace RagdollArena.Engine.UI;

/// <summary>Called at the press on the element that will get the drag; it may clear useDragThreshold so every move drags.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
