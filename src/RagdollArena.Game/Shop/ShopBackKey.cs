using RagdollArena.Engine.UI;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Shop;

/// <summary>Escape (a pad's B) closes the shop's open popup, or else presses the button on its object (back).</summary>
public sealed class ShopBackKey : KeyListener
{
    public ShopController? shopController;

    protected override void OnKey(UIKey key)
    {
        if (key != UIKey.Escape) return;
        if (shopController is { isPopupOpen: true })
        {
            shopController.HidePopupInShop();
            return;
        }
        if (GetComponent<UIButton>() is { interactable: true } back) back.Click();
    }
}
