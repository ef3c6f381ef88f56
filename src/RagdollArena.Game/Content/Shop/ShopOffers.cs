using Microsoft.Xna.Framework;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Quests;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Progression;
using RagdollArena.Game.Shop;

namespace RagdollArena.Game.Content.Shop;

/// <summary>
/// The shop's rows, read off the weapon and hat catalogs: cheapest first within a tab. A quest weapon's quest and
/// target come from the quest tables, the one place they stand, in table order.
/// </summary>
public static class ShopOffers
{
    public static IReadOnlyList<ShopOffer> Weapons(ShopCurrency currency)
    {
        if (currency == ShopCurrency.Quest) return QuestWeapons();
        return WeaponCatalog.All.Where(w => w.price.currency == currency)
            .OrderBy(w => w.price.amount).ThenBy(w => w.index)
            .Select(w => Offer(w, w.price))
            .ToList();
    }

    private static List<ShopOffer> QuestWeapons()
    {
        var quests = QuestTable.Load(QuestTables.CounterPath).Concat(QuestTable.Load(QuestTables.OnlinePath));
        return quests.Select(q => (quest: q, weapon: WeaponCatalog.Get(q.weaponIndex)))
            .Where(p => p.weapon?.price.currency == ShopCurrency.Quest)
            .OrderBy(p => p.quest.questType == QuestType.Online ? 1 : 0)
            .Select(p => Offer(p.weapon!, ShopPrice.Quest(p.quest.questType, p.quest.questTarget)))
            .ToList();
    }

    private static ShopOffer Offer(WeaponCatalogEntry w, ShopPrice price) =>
        new(w.index, w.name, w.art.sprite, new Vector2(w.art.width, w.art.length) * WeaponArt.PixelsPerUnit, price);

    /// <summary>Every hat: the free ones (owned from the start), then by currency and price.</summary>
    public static IReadOnlyList<ShopOffer> Hats() =>
        HatCatalog.All.OrderBy(h => h.price.currency).ThenBy(h => h.price.amount).ThenBy(h => h.index)
            .Select(h =>
            {
                var picture = h.draw();
                return new ShopOffer(h.index, h.name, h.sprite, new Vector2(picture.width, picture.height), h.price);
            })
            .ToList();
}
