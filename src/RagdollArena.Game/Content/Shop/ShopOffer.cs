using Microsoft.Xna.Framework;
using RagdollArena.Game.Shop;

namespace RagdollArena.Game.Content.Shop;

/// <summary>
/// One row of a shop tab: the item index (a weapon index, or a hat's skin index), its name, its picture and that
/// picture's size in pixels, and its price.
/// </summary>
public sealed record ShopOffer(int index, string name, string sprite, Vector2 pictureSize, ShopPrice price);
