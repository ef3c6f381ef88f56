/*
 * Builds the cards listed in the shop's tabs, one per ShopOffer. Buy makes a card paid for with
 * currency and Free one earned through a quest; both take the common body from Card, the picture
 * from Picture and the corner marks from Marks, then add their row component to the same object
 * and copy the offer's data into it. Cards are built looking locked, and the row component holds
 * the references needed to change them to owned or to show progress.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Shop;

namespace RagdollArena.Game.Content.Shop;

/// <summary>The shop's row cards: the item's name and picture, the lock or the "Owned" badge, and a price tag or the quest's progress.</summary>
internal static class ShopRows
{
    /// <summary>
    /// The title follows this width, but the tag, picture and quest bar have fixed sizes. Measured
    /// from the bottom of the 240, the tag covers 8 to 52, the picture box 72 to 196 and the title
    /// 201 to 231, so a lower card would make them collide.
    /// </summary>
    public static readonly Vector2 CardSize = new(216f, 240f);
    /// <summary>An owned card's frame: dimmed, so the ones still to get stand out.</summary>
    public static readonly Color OwnedTint = new(0x8A, 0x93, 0xAE);
    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), TopRight = new(1f, 1f);
    /// <summary>
    /// The size a picture may fill on the card after scaling, not the size given to its image.
    /// </summary>
    private static readonly Vector2 PictureBox = new(150f, 124f);

    /// <summary>The pictures' scale, on the card and in the buy popup: a hat is small.</summary>
    public const float HatScale = 1.6f, WeaponScale = 1.3f;
    public static readonly Color OwnedText = new(0x6F, 0xE0, 0xA8);

    /// <summary>
    /// The prefix keeps the two kinds apart, as a hat and a weapon can have the same index: index 3
    /// gives "ShopHat_3" or "ShopWeapon_3".
    /// </summary>
    public static string Name(ShopOffer offer, bool hat) => (hat ? "ShopHat_" : "ShopWeapon_") + offer.index;

    /// <summary>
    /// The tab passes hat to choose both the object's name and the picture's scale; the offer
    /// itself does not say which kind it is.
    /// </summary>
    public static ShopItemBuy Buy(Transform parent, ShopOffer offer, bool hat, ShopController shop)
    {
        var (card, button) = Card(parent, Name(offer, hat), offer);
        var row = card.gameObject.AddComponent<ShopItemBuy>();
        button.onClick.AddListener(row.OnClickBuyItem);
        row.shopController = shop;
        row.buttonBuy = button;
        row.buttonBuySprite = card;
        row.itemSprite = Picture(card, offer, hat ? HatScale : WeaponScale);
        // The picture's real size in pixels goes along separately, because the image on the card
        // is set to the fitted box and no longer tells it.
        row.itemNaturalSize = offer.pictureSize;
        row.price = offer.price.amount;
        // This one flag decides the icon and the price colour below: Gold gets the coin and gold
        // text, and any other currency the ruby and pink text.
        row.isGoldItem = offer.price.currency == ShopCurrency.Gold;
        row.itemIndexInPlayer = offer.index;
        row.disableColor = OwnedTint;
        row.ownedTextColor = OwnedText;
        var tag = UiKit.Image(card, ShopArt.PriceTag, Bottom, new Vector2(0f, 30f), new Vector2(156f, 44f));
        tag.sliced = true;
        tag.raycastTarget = false;
        row.iconGoldSprite = UiKit.Image(tag, row.isGoldItem ? "gold_coin" : "ruby", new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(30f, 30f));
        row.iconGoldSprite.raycastTarget = false;
        row.priceText = UiKit.Label(tag, Number(offer.price.amount), Centre, new Vector2(10f, 0f), new Vector2(156f, 40f), 24f,
            row.isGoldItem ? UiKit.Gold : Palette(0xFF, 0x86, 0xA9));
        row.priceText.bold = true;
        (row.lockIcon, row.ownedBadge) = Marks(card);
        return row;
    }

    /// <summary>
    /// For quest weapons only, hence the fixed weapon name and scale. The row reports to its tab
    /// and has no shop controller.
    /// </summary>
    public static ShopItemFree Free(Transform parent, ShopOffer offer, ShopTabItemController tab)
    {
        var (card, button) = Card(parent, Name(offer, hat: false), offer);
        var row = card.gameObject.AddComponent<ShopItemFree>();
        button.onClick.AddListener(row.OnClickBuyItem);
        row.buttonBuy = button;
        row.buttonBuySprite = card;
        row.shopTabItemController = tab;
        row.questType = offer.price.quest;
        // The amount is not money here: a quest price is made from the quest's type and target, so
        // this is the count to reach.
        row.questTarget = offer.price.amount;
        row.itemIndexInplayer = offer.index;
        row.disableColor = OwnedTint;
        row.ownedTextColor = OwnedText;
        Picture(card, offer, WeaponScale);
        var quest = UiKit.Image(card, ShopArt.QuestMark, Bottom, new Vector2(-62f, 50f), new Vector2(30f, 30f));
        quest.raycastTarget = false;
        // This line covers 35 to 65 above the card's bottom and the bar below it 15 to 29, so both
        // stay under the picture, which begins at 72.
        row.text = UiKit.Label(card, "", Bottom, new Vector2(14f, 50f), new Vector2(150f, 30f), 22f);
        row.text.bold = true;
        var track = UiKit.Image(card, "white", Bottom, new Vector2(0f, 22f), new Vector2(160f, 14f), new Color(0x14, 0x18, 0x2A));
        track.raycastTarget = false;
        var fill = UiKit.Stretch("Fill", track);
        // The fill stretches with its track, less 2 on each side: 156 by 10 inside 160 by 14. At a
        // fill amount of 0.5, 78 of the width is gold.
        fill.sizeDelta = new Vector2(-4f, -4f);
        row.progressFill = fill.gameObject.AddComponent<UIImage>();
        row.progressFill.sprite = "white";
        row.progressFill.color = UiKit.Gold;
        row.progressFill.fillMethod = UIFillMethod.Horizontal;
        row.progressFill.fillAmount = 0f;
        row.progressFill.raycastTarget = false;
        (row.lockIcon, row.ownedBadge) = Marks(card);
        return row;
    }

    /// <summary>
    /// Everything the two kinds share, on one object: image, button, click sound with its audio
    /// source, and focus marker. The caller adds the click handler, since it belongs to the row
    /// component that does not exist yet.
    /// </summary>
    private static (UIImage card, UIButton button) Card(Transform parent, string name, ShopOffer offer)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rect = go.AddComponent<UIRect>();
        rect.sizeDelta = CardSize;
        var card = go.AddComponent<UIImage>();
        card.sprite = ShopArt.Card;
        card.sliced = true;
        var button = go.AddComponent<UIButton>();
        button.targetGraphic = card;
        // An owned card keeps its own dim look, without the darker disabled tint on top.
        button.disabledTint = Color.White;
        button.clickSound = Sounds.SoundBank.Clip("click");
        go.AddComponent<Engine.Audio.AudioSource>();
        button.focusMarker = UiKit.FocusFrame(card);
        var title = UiKit.Label(card, offer.name, Top, new Vector2(0f, -24f), new Vector2(CardSize.X - 20f, 30f), 22f);
        title.bold = true;
        return (card, button);
    }

    /// <summary>The item's picture, fitted into the card's picture box, at <paramref name="scale"/> (so the popup shows it larger too).</summary>
    private static UIImage Picture(UIImage card, ShopOffer offer, float scale)
    {
        // Dividing the box by the scale cancels the enlargement set below. For a hat, 150 by 124
        // becomes 93.75 by 77.5, and 1.6 times that is the full box again; without the division
        // the picture would spill over the card.
        var box = PictureBox / scale;
        var image = UiKit.Image(card, offer.sprite, Centre, new Vector2(0f, 14f), box);
        image.gameObject.name = "Picture";
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.transform.localScale = new Vector3(scale, scale, 1f);
        return image;
    }

    /// <summary>
    /// Lock and badge share the top right corner, below the title, so a row should show one of
    /// them. The lock starts on and the badge off. Both results have the same type, so swapping
    /// them would still compile; keep lock first.
    /// </summary>
    private static (GameObject lockIcon, GameObject badge) Marks(UIImage card)
    {
        var lockIcon = UiKit.Image(card, "lock", TopRight, new Vector2(-24f, -56f), new Vector2(32f, 32f));
        lockIcon.raycastTarget = false;
        var badge = UiKit.Image(card, ShopArt.OwnedBadge, TopRight, new Vector2(-26f, -58f), new Vector2(44f, 44f));
        badge.raycastTarget = false;
        badge.gameObject.SetActive(false);
        return (lockIcon.gameObject, badge.gameObject);
    }

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static Color Palette(int r, int g, int b) => new(r, g, b);

    /// <summary>
    /// The invariant culture makes a price look the same on every machine: 1500 is "1500", with no
    /// separators.
    /// </summary>
    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
