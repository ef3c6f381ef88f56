using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Daily;
using RagdollArena.Game.Content.Shop;
using RagdollArena.Game.Core;
using RagdollArena.Game.Progression;
using RagdollArena.Game.Shop;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// The shop, the daily missions and the login calendar as the home screen mounts them: the shop and the missions fill
/// their pages and show only while their page does, all three count their pay up on the home's header, and the
/// calendar opens by itself on the first home visit of a calendar day where the host asks for it (not under autoplay,
/// which goes straight to the fights).
/// </summary>
internal static class HomeMount
{
    /// <summary>The header's place while the calendar is open: the calendar's top right corner.</summary>
    public static readonly Vector2 CalendarMoneyPos = new(300f, -88f);

    public static void Shop(Transform page, CurrencyHeader header) => Shop(page, ShopScreen.Build(page.GetComponent<UIRect>()!, header));

    /// <summary>A shop built on <paramref name="page"/>: it opens on the gold weapons' tab, and leaving it closes its popups.</summary>
    public static void Shop(Transform page, ShopController shop)
    {
        var events = Hide(page, shop.gameObject);
        var weapons = shop.GetComponentsInChildren<UIToggle>(includeInactive: true).First(t => t.name == ShopScreen.TabNames[0]);
        events.onShown.AddListener(() => weapons.isOn = true);
        events.onLeft.AddListener(shop.HidePopupInShop);
    }

    /// <summary>The missions' controller stays on the page, out of the content that comes and goes with it.</summary>
    public static void Missions(Transform page, CurrencyHeader header)
    {
        var controller = MissionsPanel.Controller(page);
        Hide(page, MissionsPanel.Build(page, controller, header));
    }

    public static Action Calendar(Transform parent, GameObject covered, CurrencyHeader header)
    {
        var daily = DailyRewardPanel.Build(parent, covered, header);
        daily.money = header.transform;
        (daily.activeMoneyPos, daily.disableMoneyPos) = (CalendarMoneyPos, HomeScene.HomeMoneyPos);
        var missions = covered.GetComponentInChildren<MissionController>(includeInactive: true);
        if (missions != null)
            missions.OnNewDay += () =>
            {
                if (GameOptions.current is { showDailyReward: true, autoplay: false }) daily.Open();
            };
        return daily.Open;
    }

    /// <summary>The page's content, hidden until the page shows.</summary>
    private static HomePage Hide(Transform page, GameObject content)
    {
        var events = page.GetComponent<HomePage>()!;
        events.content = content;
        content.SetActive(false);
        return events;
    }
}
