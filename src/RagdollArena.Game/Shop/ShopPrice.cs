using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Shop;

/// <summary>
/// What an item costs: an amount of gold or ruby, or a quest (its counter and the target that unlocks the item).
/// </summary>
public sealed record ShopPrice(ShopCurrency currency, int amount, QuestType quest = QuestType.None)
{
    /// <summary>Not in the shop (a minion's cudgel).</summary>
    public static readonly ShopPrice NotSold = new(ShopCurrency.Gold, 0);

    /// <summary>Earned by a quest: which one, and its target, stand in the quest tables.</summary>
    public static readonly ShopPrice Quested = new(ShopCurrency.Quest, 0);

    public static ShopPrice Gold(int amount) => new(ShopCurrency.Gold, amount);
    public static ShopPrice Ruby(int amount) => new(ShopCurrency.Ruby, amount);
    public static ShopPrice Quest(QuestType quest, int target) => new(ShopCurrency.Quest, target, quest);

    public override string ToString() => currency == ShopCurrency.Quest ? $"{quest} {amount}" : $"{amount} {currency}";
}
