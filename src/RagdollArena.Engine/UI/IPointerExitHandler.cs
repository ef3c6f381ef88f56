namespace RagdollArena.Engine.UI;

/// <summary>Told when a hovering pointer leaves it and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
