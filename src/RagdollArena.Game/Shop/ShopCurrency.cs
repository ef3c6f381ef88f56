namespace RagdollArena.Game.Shop;

/// <summary>How an item is had in the shop: bought with gold or ruby, or earned by a quest.</summary>
public enum ShopCurrency
{
    Gold,
    Ruby,
    Quest,
}
