/*
 * Tells the player which currency falls short: one flag picks the text and swaps the icons.
 * ShopBuyPopup opens it and ShopController can close it.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Shop;

/// <summary>Tells the player that the gold or ruby does not reach the price.</summary>
public class ShopNoMoneyPopup : Behaviour
{
    public const string NoGoldText = "Not enough gold!", NoRubyText = "Not enough ruby!";

    public UILabel? message;
    public GameObject? goldIcon;
    public GameObject? rubyIcon;

    public void SetupNoMoneyPopup(bool isGoldItem)
    {
        if (message != null) message.text = isGoldItem ? NoGoldText : NoRubyText;
        goldIcon?.SetActive(isGoldItem);
        rubyIcon?.SetActive(!isGoldItem);
        // Activated last, so the text and icons already match when it appears.
        gameObject.SetActive(true);
    }

    public void DisableGameObj() => gameObject.SetActive(false);
}
