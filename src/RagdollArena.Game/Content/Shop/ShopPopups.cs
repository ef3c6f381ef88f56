/*
 * Builds the shop's buy, not-enough-money and weapon-quest popups and hands each back as a
 * component with its widgets and callbacks filled in. Each starts from Frame, which gives a root
 * for the component and a panel for the visible parts, and ends by giving the root its own focus.
 * The buy popup holds a reference to the money popup, so NoMoney has to run before Buy. The texts,
 * icons and pictures set here are starting values that the popup components can change through the
 * fields they are given.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Shop;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Shop;

/// <summary>The shop's three popups, each built hidden over a dimmed screen that takes the presses meant for the page.</summary>
internal static class ShopPopups
{
    /// <summary>
    /// Anchor points within the parent; y grows upwards, so offsets from Top are negative and those
    /// from Bottom positive.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    /// <summary>
    /// The audio source comes from the caller because one on the popup itself would be switched off
    /// together with it.
    /// </summary>
    public static ShopBuyPopup Buy(Component parent, ShopController shop, ShopNoMoneyPopup noMoney, AudioSource audio)
    {
        var (root, panel) = Frame(parent, "ShopBuyPopup", new Vector2(480f, 470f), "Buy this item?");
        var popup = root.gameObject.AddComponent<ShopBuyPopup>();
        popup.shopController = shop;
        popup.notiNotEnoughMoney = noMoney;
        popup.shadowUnit = 4f;
        var stage = UiKit.Rect("Stage", panel, Centre, new Vector2(0f, 45f), new Vector2(260f, 230f));
        var glow = UiKit.Image(stage, "glow", Centre, Vector2.Zero, new Vector2(300f, 260f), new Color(0x5A, 0xA8, 0xF0, 0x90));
        glow.raycastTarget = false;
        // The shadow is made before the picture so that it lies beneath it; swapping the two lines
        // would put the shadow on top.
        popup.itemShadow = StageImage(stage, "Shadow", new Color(0, 0, 0, 110));
        popup.itemSprite = StageImage(stage, "Picture", Color.White);

        var price = UiKit.Image(panel, ShopArt.PriceTag, Centre, new Vector2(0f, -110f), new Vector2(180f, 50f));
        price.sliced = true;
        price.raycastTarget = false;
        // Coin and ruby occupy the same place at the left end of the tag, so the popup should show
        // only the one that matches the item's currency.
        popup.goldIcon = Icon(price, "gold_coin");
        popup.rubyIcon = Icon(price, "ruby");
        // Moved 12 to the right of the tag's middle to make room for the icon, which covers 11 to
        // 45 from the left edge.
        popup.priceText = UiKit.Label(price, "", Centre, new Vector2(12f, 0f), new Vector2(180f, 44f), 28f, UiKit.Gold);
        popup.priceText.bold = true;

        // Focus starts on BUY while Escape goes to CANCEL, so the confirm and cancel keys lead to
        // different buttons.
        var buy = UiKit.Button(panel, "BUY", Bottom, new Vector2(-105f, 58f), new Vector2(180f, 68f), popup.OKBuyButton);
        Dismiss(UiKit.Button(panel, "CANCEL", Bottom, new Vector2(105f, 58f), new Vector2(180f, 68f), popup.NoBuyButton, "button_blue"));
        popup.buySound = SoundBank.Clip("coin");
        // On the page, which stays on when the popup closes at once.
        popup.audioSource = audio;
        Focus(root, buy);
        return popup;
    }

    /// <summary>
    /// The empty title makes Frame leave out the heading, whose place the currency icon takes. OK
    /// is both the first focus and the Escape button, as it is the one way on.
    /// </summary>
    public static ShopNoMoneyPopup NoMoney(Component parent)
    {
        var (root, panel) = Frame(parent, "ShopNoMoneyPopup", new Vector2(440f, 300f), "");
        var popup = root.gameObject.AddComponent<ShopNoMoneyPopup>();
        // Both icons sit on the same spot, and the popup gets them as objects so that it can show
        // one and hide the other.
        popup.goldIcon = UiKit.Image(panel, "gold_coin", Top, new Vector2(0f, -70f), new Vector2(72f, 72f)).gameObject;
        popup.rubyIcon = UiKit.Image(panel, "ruby", Top, new Vector2(0f, -70f), new Vector2(72f, 72f)).gameObject;
        // Starts with the gold wording; the popup keeps the label so that the text can follow the
        // currency.
        popup.message = UiKit.Label(panel, ShopNoMoneyPopup.NoGoldText, Centre, new Vector2(0f, 0f), new Vector2(400f, 44f), 32f);
        popup.message.bold = true;
        UiKit.Label(panel, "Win fights to earn more.", Centre, new Vector2(0f, -40f), new Vector2(400f, 30f), 22f, new Color(0xC8, 0xD0, 0xF0));
        var ok = Dismiss(UiKit.Button(panel, "OK", Bottom, new Vector2(0f, 52f), new Vector2(180f, 64f), popup.DisableGameObj));
        Focus(root, ok);
        return popup;
    }

    /// <summary>
    /// Wide enough for the quest's sentence on one line: the label takes 820 of the panel's 860.
    /// </summary>
    public static ShopWeaponQuestPopup Quest(Component parent)
    {
        var (root, panel) = Frame(parent, "ShopWeaponQuestPopup", new Vector2(860f, 330f), "");
        var popup = root.gameObject.AddComponent<ShopWeaponQuestPopup>();
        UiKit.Image(panel, ShopArt.QuestMark, Top, new Vector2(0f, -62f), new Vector2(72f, 72f)).raycastTarget = false;
        popup.questContent = UiKit.Label(panel, "", Centre, new Vector2(0f, 20f), new Vector2(820f, 40f), 24f);
        popup.process = UiKit.Label(panel, "0", Centre, new Vector2(-2f, -40f), new Vector2(200f, 48f), 40f,
            ShopWeaponQuestPopup.InProgress, UITextAlignment.Right);
        popup.process.bold = true;
        // With the pivot on its right edge, the count ends at x = -2 and grows to the left, while
        // the target starts at x = 0 and grows to the right. The join therefore stays in the
        // middle whether the count has one digit or three.
        popup.process.rectTransform.pivot = new Vector2(1f, 0.5f);
        popup.targetProcess = UiKit.Label(panel, "", Centre, new Vector2(0f, -40f), new Vector2(200f, 48f), 40f,
            Color.White, UITextAlignment.Left);
        popup.targetProcess.bold = true;
        popup.targetProcess.rectTransform.pivot = new Vector2(0f, 0.5f);
        var ok = Dismiss(UiKit.Button(panel, "OK", Bottom, new Vector2(0f, 52f), new Vector2(180f, 64f), popup.ClosePopup));
        Focus(root, ok);
        // The pop scales the panel, not the root, so only the panel and its contents grow, from
        // 516 wide (0.6 of 860) to the full 860. It ignores the time scale and so still plays
        // while game time is stopped.
        var pop = panel.gameObject.AddComponent<TweenScale>();
        pop.from = new Vector3(0.6f, 0.6f, 1f);
        pop.to = Vector3.One;
        pop.duration = 0.2f;
        pop.curve = Easing.EaseOut;
        pop.ignoreTimeScale = true;
        popup.tweenScale = pop;
        return popup;
    }

    /// <summary>The button that closes a popup is also on Escape (a pad's B): the popup, opened last, hears it before the page.</summary>
    private static UIButton Dismiss(UIButton button)
    {
        // Returns the same button, so a call can wrap the line that creates it.
        button.gameObject.AddComponent<KeyButton>().key = UIKey.Escape;
        return button;
    }

    /// <summary>The popup's own focus, shown at once when the page's was (see <see cref="ShopPopupFocus"/>).</summary>
    private static void Focus(UIRect root, UISelectable first)
    {
        // Call this once the first button exists, since the scope needs it as its starting point.
        var focus = root.gameObject.AddComponent<ShopPopupFocus>();
        focus.scope = UiKit.FocusScope(root, first);
        // Looks only at the direct parent, and only once, while building. The page must already
        // have its focus scope by then; without a parent or a scope the field stays null.
        focus.page = root.transform.parent?.gameObject.GetComponent<UIFocusScope>();
    }

    /// <summary>A hidden popup over the page, with a title unless it is empty.</summary>
    private static (UIRect root, UIRect panel) Frame(Component parent, string name, Vector2 size, string title)
    {
        var (root, panel) = UiKit.DimmedPanel(parent, name, size);
        // The title keeps 20 free on either side, so the buy popup's 480 leaves 440 for it. An
        // empty string means no title; null is not accepted.
        if (title.Length > 0) UiKit.Label(panel, title, Top, new Vector2(0f, -44f), new Vector2(size.X - 40f, 48f), 34f).bold = true;
        return (root, panel);
    }

    /// <summary>A picture on the popup's stage, sized and turned by the popup for each item.</summary>
    private static UIImage StageImage(UIRect stage, string name, Color color)
    {
        // The white 100 by 100 square is only a starting state until the popup sets an item's
        // picture.
        var image = UiKit.Image(stage, "white", Centre, Vector2.Zero, new Vector2(100f, 100f), color);
        image.gameObject.name = name;
        image.raycastTarget = false;
        return image;
    }

    private static GameObject Icon(UIImage tag, string sprite)
    {
        var icon = UiKit.Image(tag, sprite, new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(34f, 34f));
        icon.raycastTarget = false;
        return icon.gameObject;
    }
}
