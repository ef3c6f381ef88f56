namespace RagdollArena.Engine.UI;

/// <summary>Gets the mouse wheel over it (<see cref="PointerEventData.scrollDelta"/>), bubbling up from the object under the pointer.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
