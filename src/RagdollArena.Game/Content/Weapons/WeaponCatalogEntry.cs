using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Shop;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>
/// One weapon: its weapon index (1..; its slot is index − 1; 0 for a minion's), name, kind, whether a new player
/// owns it, its price in the shop (gold, ruby or the quest that earns it), its contact damage, its skill's cooldown
/// in seconds, its push strength, whether it has a skill yet, and its picture.
/// </summary>
public sealed record WeaponCatalogEntry(int index, string name, WeaponKind kind, bool unlockedByDefault, ShopPrice price,
    float damage, float cooldown, float push, bool skill, WeaponArtEntry art)
{
    /// <summary>A row with a picture of its own, <c>weapon_</c><paramref name="index"/>.</summary>
    public WeaponCatalogEntry(int index, string name, WeaponKind kind, bool unlockedByDefault, ShopPrice price,
        float damage, float cooldown, float push, bool skill,
        Func<WeaponArtEntry, ShapeSet> picture, float length, float width, Vector2 grip,
        IReadOnlyList<(string sprite, Func<WeaponArtEntry, ShapeSet> draw)>? parts = null)
        : this(index, name, kind, unlockedByDefault, price, damage, cooldown, push, skill,
            new WeaponArtEntry(WeaponArtEntry.SpriteName(index), picture, length, width, grip, parts ?? []))
    {
    }

    public int slot => index - 1;
}
