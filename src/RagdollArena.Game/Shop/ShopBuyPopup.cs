/*
 * Holds one offered item between the press on its row and the player's answer. SetupBuyPopup
 * copies the offer into the fields and shows the popup; OKBuyButton later works from those fields
 * and the balance at that moment, so setup has to come first. A purchase updates the stored
 * balance, the row and the current tab, and tells ShopController when it is paid and when it is
 * cleared.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Shop;

/// <summary>
/// Asks before a purchase: the item's picture with its shadow and the price. Confirming pays and records the item
/// (see <see cref="ShopPurchase"/> for the order of the writes); too little money opens the no-money notice.
/// </summary>
public class ShopBuyPopup : Behaviour
{
    /// <summary>Where the shadow lies from the picture, in <see cref="shadowUnit"/>s; one item's lies to its side.</summary>
    public static readonly Vector2 ShadowPosition = new(0f, -4.5f), SideShadowPosition = new(-4.5f, 0f);
    public const int SideShadowItem = 31;

    public UIImage? itemSprite;
    public UIImage? itemShadow;
    public ShopController? shopController;
    public ShopNoMoneyPopup? notiNotEnoughMoney;
    public bool isGoldPrice;
    public ShopItemBuy? currentShopItemBuy;
    public int price;
    public int itemIndexInPlayer;
    /// <summary>Reference pixels per unit of the shadow's position.</summary>
    public float shadowUnit = 4f;
    public UILabel? priceText;
    public GameObject? goldIcon;
    public GameObject? rubyIcon;
    /// <summary>Played when a purchase goes through.</summary>
    public AudioClip? buySound;
    public AudioSource? audioSource;

    public void SetupBuyPopup(int price, bool isGoldPrice, string spriteName, ShopItemBuy currentItemBuy, int itemIndexInPlayer,
        float scale, float rotation_x, float rotation_y, float rotation_z)
    {
        this.price = price;
        this.isGoldPrice = isGoldPrice;
        currentShopItemBuy = currentItemBuy;
        this.itemIndexInPlayer = itemIndexInPlayer;
        var size = currentItemBuy.itemNaturalSize * scale;
        var rotation = new Vector3(rotation_x, rotation_y, rotation_z);
        Show(itemSprite, spriteName, size, rotation, Vector2.Zero);
        // With the default shadowUnit of 4, item 31 gets its shadow at (-18, 0) and other items at
        // (0, -18).
        Show(itemShadow, spriteName, size, rotation, (itemIndexInPlayer == SideShadowItem ? SideShadowPosition : ShadowPosition) * shadowUnit);
        if (priceText != null) priceText.text = price.ToString(CultureInfo.InvariantCulture);
        goldIcon?.SetActive(isGoldPrice);
        rubyIcon?.SetActive(!isGoldPrice);
        // Shown last, so whatever runs on enabling finds the new offer already filled in.
        gameObject.SetActive(true);
    }

    private static void Show(UIImage? image, string sprite, Vector2 size, Vector3 rotation, Vector2 at)
    {
        if (image == null) return;
        image.sprite = sprite;
        var rect = image.rectTransform;
        rect.sizeDelta = size;
        rect.anchoredPosition = at;
        image.transform.localEulerAngles = rotation;
    }

    public void OKBuyButton()
    {
        var shop = shopController;
        var tab = shop?.currentTabItem;
        // The tab is required because it decides which unlock file the purchase names and supplies
        // the purchase file's name.
        if (shop == null || tab == null)
        {
            Debug.LogWarning("Buy popup: no shop tab is showing; nothing bought.");
            DisablePopup();
            return;
        }
        int balance = isGoldPrice ? Help.GetGold() : Help.GetRuby();
        // Widened to long so the subtraction cannot wrap. A balance of 100 against a price of 130
        // gives -30 and is refused; a price of exactly 100 leaves 0 and goes through.
        long left = (long)balance - price;
        if (left < 0)
        {
            NotiNotEnoughMoney(isGoldPrice);
            DisablePopup();
            return;
        }
        // Carries the balance that remains, not the price, so applying it again after an
        // interrupted run sets the same amount instead of charging twice.
        var purchase = new ShopPurchase(isGoldPrice ? StaticString.GoldText : StaticString.RubyText, (int)left,
            tab.isWeaponShop ? StaticString.ListUnlockWeapon : StaticString.ListUnlockSkin, itemIndexInPlayer, tab.fileName);
        // Counts from the balance read before paying. The callback is also the key of the running
        // count, so a second purchase in the same currency replaces the first count.
        shop.BuyCount(isGoldPrice ? shop.UpdateGoldText : shop.UpdateRubyText, balance, (int)left, 0.5f);
        // From here until Clear the pending purchase is stored, and ShopPurchase.Resume can finish
        // it if the game is killed. Clearing before the tab has handled the item would lose that
        // protection.
        purchase.Pay();
        shop.Report(PurchaseStep.Paid);
        currentShopItemBuy?.OnBuyDone();
        tab.SetDoneBuyItem(itemIndexInPlayer);
        ShopPurchase.Clear();
        shop.Report(PurchaseStep.Cleared);
        if (buySound != null) audioSource?.PlayOneShot(buySound);
        DisablePopup();
    }

    public void NoBuyButton() => DisablePopup();

    public void DisablePopup() => gameObject.SetActive(false);

    public void NotiNotEnoughMoney(bool isGold) => notiNotEnoughMoney?.SetupNoMoneyPopup(isGold);
}
