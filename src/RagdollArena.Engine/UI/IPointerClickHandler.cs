namespace RagdollArena.Engine.UI;

/// <summary>The pointer was released over the element it pressed.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
