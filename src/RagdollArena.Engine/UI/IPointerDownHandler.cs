namespace RagdollArena.Engine.UI;

/// <summary>A pointer went down on this element (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
