using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>
/// One page of the home screen's pager. What a page's builder put on it hears when the page is shown and when it is
/// left (the shop opens on its weapon tab and hides its purchase popup, for instance). Its <see cref="content"/> is
/// active only while the page is shown, so that its controls are out of the arrows' reach from the other pages.
/// </summary>
public sealed class HomePage : Behaviour
{
    public readonly UIEvent onShown;
    public readonly UIEvent onLeft;
    /// <summary>What the page's builder shows only while the page is; null keeps everything on the page active.</summary>
    public GameObject? content;

    /// <summary>The content's own keyboard focus, if it has one.</summary>
    public UIFocusScope? focus => content?.GetComponent<UIFocusScope>();

    public HomePage()
    {
        onShown = new UIEvent(this);
        onLeft = new UIEvent(this);
    }

    /// <summary>The page shown, or out of sight: its content comes or goes, and only a shown page's focus scopes hear keys.</summary>
    public void SetShown(bool on)
    {
        content?.SetActive(on);
        foreach (var scope in gameObject.GetComponentsInChildren<UIFocusScope>(includeInactive: true)) scope.enabled = on;
    }
}
