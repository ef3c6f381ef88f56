using Microsoft.Xna.Framework;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Shop;

namespace RagdollArena.Game.Content.Shop;

/// <summary>The shop's rows, read off the weapon and hat catalogs: cheapest first within a tab.</summary>
public static class ShopOffers
{
    public static IReadOnlyList<ShopOffer> Weapons(ShopCurrency currency) =>
        WeaponCatalog.All.Where(w => w.price.currency == currency)
            .OrderBy(w => currency == ShopCurrency.Quest ? 0 : w.price.amount).ThenBy(w => w.index)
            .Select(w => new ShopOffer(w.index, w.name, w.art.sprite,
                new Vector2(w.art.width, w.art.length) * WeaponArt.PixelsPerUnit, w.price))
            .ToList();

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
