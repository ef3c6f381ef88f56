using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Shop;

/// <summary>
/// A popup opened from the keyboard or a pad shows its focus at once (on its scope's first control), so that a
/// second Enter or A answers it; one opened with the pointer shows none.
/// </summary>
public sealed class ShopPopupFocus : Behaviour
{
    /// <summary>The page's focus, which opened the popup.</summary>
    public UIFocusScope? page;
    public UIFocusScope? scope;

    protected override void OnEnable()
    {
        if (page is { focusVisible: true } && scope != null) scope.Select(scope.firstSelected);
    }
}
