using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Shop;

/// <summary>A row of a buy tab: one weapon or hat with its price; pressing it asks the buy popup.</summary>
public class ShopItemBuy : Behaviour
{
    public const string OwnedText = "Owned";

    public ShopController? shopController;
    public UIButton? buttonBuy;
    public UIImage? buttonBuySprite;
    public UIImage? itemSprite;
    /// <summary>The item picture's size in pixels, which the popup shows it at (times the picture's scale).</summary>
    public Vector2 itemNaturalSize;
    public UILabel? priceText;
    public int price;
    public bool isGoldItem = true;
    public UIImage? iconGoldSprite;
    public Color disableColor = Color.Gray;
    public int itemIndexInPlayer;
    public UIGridLayout? priceGrid;
    /// <summary>Shown once owned; the lock shows until then.</summary>
    public GameObject? ownedBadge;
    public GameObject? lockIcon;
    /// <summary>The colour of "Owned".</summary>
    public Color ownedTextColor = Color.White;

    public bool isOwned { get; private set; }

    public void OnClickBuyItem()
    {
        if (isOwned || shopController == null || itemSprite == null) return;
        var t = itemSprite.transform;
        var angles = t.localEulerAngles;
        shopController.OnBuyItem(price, isGoldItem, itemSprite.sprite ?? "", this, itemIndexInPlayer, t.localScale.X, angles.X, angles.Y, angles.Z);
    }

    /// <summary>Shows the row as owned, for good: "Owned" instead of the price, the button off and tinted.</summary>
    public void DisableButtonBuy()
    {
        isOwned = true;
        iconGoldSprite?.gameObject.SetActive(false);
        if (priceText != null)
        {
            priceText.text = OwnedText;
            priceText.color = ownedTextColor;
        }
        priceGrid?.Layout();
        if (buttonBuy != null) buttonBuy.interactable = false;
        if (buttonBuySprite != null) buttonBuySprite.color = disableColor;
        ownedBadge?.SetActive(true);
        lockIcon?.SetActive(false);
    }

    public void OnBuyDone() => DisableButtonBuy();
}
