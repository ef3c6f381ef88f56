namespace RagdollArena.Engine.UI;

/// <summary>Every UI component needs a rectangle on its object; it is added with the component when missing.</summary>
internal static class UIRequire
{
    public static UIRect Rect(Component owner) =>
        owner.gameObject.GetComponent<UIRect>() ?? owner.gameObject.AddComponent<UIRect>();
}
