namespace RagdollArena.Engine.UI;

/// <summary>The pointer that pressed this element started to drag (moved past the drag threshold).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
