/*
 * Checks the shop's offers against the weapon and hat catalogues: what is listed, what it costs
 * and in which order. The weapon tabs are read by currency and joined, so a weapon missing from
 * them or listed twice shows up in the sorted indexes.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Shop;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Shop;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Tests.Content;

public class ShopContentTests
{
    [Fact]
    public void Every_weapon_is_on_exactly_one_tab_with_a_price_or_a_quest()
    {
        using var host = new HeadlessHost();
        var tabs = new[] { ShopCurrency.Gold, ShopCurrency.Ruby, ShopCurrency.Quest }.SelectMany(ShopOffers.Weapons).ToList();
        // Weapon indexes start at 1. With three weapons, 1, 2, 2 and 1, 3 both fail.
        Assert.Equal(Enumerable.Range(1, WeaponCatalog.Count), tabs.Select(o => o.index).Order());
        Assert.All(tabs, o => Assert.True(o.price.amount > 0, $"{o.name}: {o.price}"));
        var quests = ShopOffers.Weapons(ShopCurrency.Quest);
        // Online quests have no counter key, so an empty string lets them through; another type
        // without a key stays null and fails.
        Assert.All(quests, o => Assert.NotNull(AchievementController.CounterKey(o.price.quest) ?? (o.price.quest == QuestType.Online ? "" : null)));
        Assert.All(WeaponCatalog.All.Where(w => w.unlockedByDefault), w => Assert.NotEqual(ShopCurrency.Quest, w.price.currency));
    }

    [Fact]
    public void Free_hats_cost_nothing_and_the_others_gold_or_ruby()
    {
        Assert.Equal(HatCatalog.Count, ShopOffers.Hats().Select(o => o.index).Distinct().Count());
        Assert.All(HatCatalog.All, h =>
        {
            Assert.NotEqual(ShopCurrency.Quest, h.price.currency);
            Assert.Equal(h.owned, h.price.amount == 0);
        });
        Assert.Equal(10, HatCatalog.All.Count(h => !h.owned));
    }

    [Fact]
    public void Each_tab_lists_its_rows_cheapest_first()
    {
        foreach (var list in new[] { ShopOffers.Weapons(ShopCurrency.Gold), ShopOffers.Weapons(ShopCurrency.Ruby), ShopOffers.Hats() })
        {
            // Tuples compare by currency first and by amount within it, which matters for the
            // hats, whose list mixes currencies.
            var prices = list.Select(o => ((int)o.price.currency, o.price.amount)).ToList();
            Assert.Equal(prices.Order(), prices);
        }
    }
}
