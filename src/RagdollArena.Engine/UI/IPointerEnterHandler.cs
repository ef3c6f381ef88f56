namespace RagdollArena.Engine.UI;

/// <summary>Told when a pointer starts hovering over it or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
