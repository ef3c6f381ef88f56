using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>
/// One page of the home screen's pager. What a page's builder put on it hears when the page is shown and when it is
/// left (the shop opens on its weapon tab and hides its purchase popup, for instance).
/// </summary>
public sealed class HomePage : Behaviour
{
    public readonly UIEvent onShown;
    public readonly UIEvent onLeft;

    public HomePage()
    {
        onShown = new UIEvent(this);
        onLeft = new UIEvent(this);
    }

    /// <summary>Lets only the focus scopes of the page shown hear keys: the others' pages are out of sight.</summary>
    public void SetScopesEnabled(bool on)
    {
        foreach (var scope in gameObject.GetComponentsInChildren<UIFocusScope>(includeInactive: true)) scope.enabled = on;
    }
}
