using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Game.Shop;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// One hat: its place in the hat holder (hat child <see cref="index"/>, also its skin index in the shop), name,
/// whether a new player owns it, its price in the shop, and its picture.
/// </summary>
public sealed record HatCatalogEntry(int index, string name, bool owned, ShopPrice price, Func<ShapeSet> draw)
{
    public string sprite => $"hat_{index}";
}
