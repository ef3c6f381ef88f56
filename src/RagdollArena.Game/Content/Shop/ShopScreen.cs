using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Core;
using RagdollArena.Game.Progression;
using RagdollArena.Game.Shop;

namespace RagdollArena.Game.Content.Shop;

/// <summary>
/// The shop page of the home screen: the title, the tabs (weapons for gold, weapons for ruby, hats, quest weapons),
/// one scrolling grid of cards per tab between them and the navigation bar, and the popups. The home's header shows
/// the balances. Built hidden and shown once wired, so that every part starts with its values set.
/// </summary>
public static class ShopScreen
{
    public const string GoldTabFile = "ShopWeaponGold.txt", RubyTabFile = "ShopWeaponRuby.txt", HatTabFile = "ShopHat.txt";
    public const string Title = "SHOP";

    /// <summary>The tabs' toggle names, in tab order.</summary>
    public static readonly string[] TabNames = ["TabGold", "TabRuby", "TabHats", "TabQuests"];

    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f);
    /// <summary>Below the tabs and above the home's navigation bar.</summary>
    private static readonly Vector2 ListSize = new(1180f, 445f), ListAt = new(0f, -32f);

    /// <summary>The page under <paramref name="parent"/>, its balances on <paramref name="header"/>.</summary>
    public static ShopController Build(Component parent, CurrencyHeader header) => Build(parent, header,
        ShopOffers.Weapons(ShopCurrency.Gold), ShopOffers.Weapons(ShopCurrency.Ruby), ShopOffers.Hats(), ShopOffers.Weapons(ShopCurrency.Quest));

    /// <summary>A page of the given rows (tests build small shops with it).</summary>
    public static ShopController Build(Component parent, CurrencyHeader header, IReadOnlyList<ShopOffer> gold, IReadOnlyList<ShopOffer> ruby,
        IReadOnlyList<ShopOffer> hats, IReadOnlyList<ShopOffer> quests)
    {
        var root = UiKit.Stretch("Shop", parent);
        root.gameObject.SetActive(false);
        UiKit.Veil(root);
        var shop = root.gameObject.AddComponent<ShopController>();
        var audio = root.gameObject.AddComponent<AudioSource>();
        shop.baseListUnlockWeapon = WeaponCatalog.DefaultUnlockList();
        shop.baseListUnlockSkin = FighterLooks.DefaultOwnedHats();
        (shop.goldText, shop.rubyText) = (header.goldText, header.rubyText);

        var title = UiKit.Label(root, Title, Top, new Vector2(0f, -48f), new Vector2(400f, 60f), 48f, UiKit.Gold);
        title.bold = true;

        var tabs = new[]
        {
            Tab(root, shop, "Gold", gold, GoldTabFile, weapons: true),
            Tab(root, shop, "Ruby", ruby, RubyTabFile, weapons: true),
            Tab(root, shop, "Hats", hats, HatTabFile, weapons: false),
            Tab(root, shop, "Quests", quests, StaticString.ListWeaponFree, weapons: true, free: true),
        };
        shop.tabs = tabs;
        shop.tabFreeWeapon = tabs[3];
        UiKit.FocusScope(root, TabButtons(root, shop, tabs));

        shop.shopNoMoneyPopup = ShopPopups.NoMoney(root);
        shop.shopBuyPopup = ShopPopups.Buy(root, shop, shop.shopNoMoneyPopup, audio);
        shop.shopWeaponQuestPopup = ShopPopups.Quest(root);
        root.gameObject.SetActive(true);
        return shop;
    }

    /// <summary>A hidden page: a scrolling grid with one card per row.</summary>
    private static ShopTabItemController Tab(UIRect root, ShopController shop, string name, IReadOnlyList<ShopOffer> offers,
        string file, bool weapons, bool free = false)
    {
        var page = UiKit.Stretch("Page" + name, root);
        page.gameObject.SetActive(false);
        var tab = page.gameObject.AddComponent<ShopTabItemController>();
        tab.shopController = shop;
        tab.fileName = file;
        tab.isWeaponShop = weapons;
        tab.isFreeTabItem = free;
        var scroll = UiKit.ScrollView(page, Centre, ListAt, ListSize);
        scroll.gameObject.name = "List" + name;
        UiKit.Grid(scroll, ShopRows.CardSize, new Vector2(18f, 18f), lineLength: 5, padding: 12f);
        tab.thisScrollview = scroll;
        tab.itemParent = scroll.content!.transform;
        foreach (var offer in offers)
        {
            if (free) ShopRows.Free(tab.itemParent, offer, tab);
            else ShopRows.Buy(tab.itemParent, offer, hat: !weapons, shop);
        }
        return tab;
    }

    /// <summary>One toggle per tab, the first on; the first is where the keyboard focus starts.</summary>
    private static UIToggle TabButtons(UIRect root, ShopController shop, ShopTabItemController[] tabs)
    {
        var group = root.gameObject.AddComponent<UIToggleGroup>();
        string[] captions = ["WEAPONS", "WEAPONS", "HATS", "QUESTS"];
        string[] icons = ["gold_coin", "ruby", HatCatalog.All[6].sprite, ShopArt.QuestMark];
        UIToggle? first = null;
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i];
            var toggle = UiKit.Toggle(root, captions[i], Top, new Vector2(-405f + 270f * i, -125f), new Vector2(250f, 60f), group,
                on => { if (on) shop.ShowTab(tab); }, isOn: i == 0);
            toggle.gameObject.name = TabNames[i];
            var label = toggle.GetComponentInChildren<UILabel>(includeInactive: true)!;
            label.rectTransform.anchoredPosition = new Vector2(18f, 0f);
            var icon = UiKit.Image(toggle, icons[i], new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(36f, 36f));
            icon.preserveAspect = true;
            icon.raycastTarget = false;
            first ??= toggle;
        }
        tabs[0].gameObject.SetActive(true);
        return first!;
    }
}
