using RagdollArena.Game.Core;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>Every weapon of the game by weapon index; index 0 is the random choice and is always available.</summary>
public static class WeaponCatalog
{
    public const int Count = 32;

    // Damage is what balances the weapons: each wins between a quarter and three quarters of even one-against-one
    // duels with the sword (bench: balance --all). Short reach and thrown weapons, out of the hand part of the
    // time, land fewer blows and so hit harder.
    //       index  name               kind                        owned  damage cooldown push skill
    public static IReadOnlyList<WeaponCatalogEntry> All { get; } =
    [
        new(1,  "Sword",           WeaponKind.Sword,           true,   10f,  5f,  2500f, true ),
        new(2,  "Battle Axe",      WeaponKind.Axe,             true,   13f,  5f,  3000f, true ),
        new(3,  "War Hammer",      WeaponKind.Hammer,          true,   12f,  6f,  3750f, true ),
        new(4,  "Lance",           WeaponKind.Lance,           true,   11f,  5f,  3250f, true ),
        new(5,  "Dagger",          WeaponKind.Knife,           false,  26f,  2f,  1750f, true ),
        new(6,  "Blood Katana",    WeaponKind.LifestealKatana, false,  10f,  6f,  2250f, false),
        new(7,  "Scythe",          WeaponKind.Scythe,          false,  12f,  6f,  2750f, true ),
        new(8,  "Spiked Mace",     WeaponKind.Mace,            false,  12f,  5f,  3250f, true ),
        new(9,  "Knight Shield",   WeaponKind.Shield,          false,  12f,  6f,  1500f, true ),
        new(10, "Longbow",         WeaponKind.Bow,             false,   7f, 12f,  2000f, true ),
        new(11, "Pistol",          WeaponKind.Gun,             false,   8f,  6f,  2000f, true ),
        new(12, "Gatling Gun",     WeaponKind.GattingGun,      false,   7f,  7f,  2000f, true ),
        new(13, "Rocket Launcher", WeaponKind.Rocket,          false,   9f,  7f,  2500f, true ),
        new(14, "Slingshot",       WeaponKind.Slingshot,       false,   8f,  4f,  2000f, true ),
        new(15, "Shuriken",        WeaponKind.Shuriken,        false,   8f,  4f,  1750f, true ),
        new(16, "Bomb",            WeaponKind.Bomb,            false,   6f,  9f,  2500f, true ),
        new(17, "Boomerang",       WeaponKind.Boomerang,       false,  14f,  4f,  2250f, true ),
        new(18, "Yo-yo",           WeaponKind.YoYo,            false,  15f,  4f,  2250f, true ),
        new(19, "Magic Wand",      WeaponKind.MagicWand,       false,  15f,  5f,  2000f, true ),
        new(20, "Spell Book",      WeaponKind.SpellBook,       false,   8f,  6f,  2000f, true ),
        new(21, "Flame Hand",      WeaponKind.FlammeHand,      false,  18f,  6f,  2250f, true ),
        new(22, "Electric Sword",  WeaponKind.ElectricSword,   false,  11f,  6f,  2500f, true ),
        new(23, "Thunder Hammer",  WeaponKind.ThunderHammer,   false,  11f,  8f,  2750f, true ),
        new(24, "Demon Book",      WeaponKind.DemonBook,       false,   9f,  8f,  2250f, true ),
        new(25, "Buzz Saw",        WeaponKind.IronSaw,         false,  13f,  5f,  2500f, true ),
        new(26, "Chainsaw",        WeaponKind.MechineSaw,      false,  13f,  5f,  2500f, true ),
        new(27, "Spiked Club",     WeaponKind.IronSpikes,      false,  13f,  6f,  3500f, true ),
        new(28, "Meteor Gauntlet", WeaponKind.Gauntlet,        false,  12f,  7f,  3000f, true ),
        new(29, "Remote",          WeaponKind.Remote,          false,  20f,  4f,  2750f, true ),
        new(30, "Pickaxe",         WeaponKind.Pioche,          false,  10f,  5f,  3000f, true ),
        new(31, "Fire Shield",     WeaponKind.FlammeShield,    false,  12f,  6f,  3750f, true ),
        new(32, "Grappling Hook",  WeaponKind.Hook,            false,  16f,  5f,  2500f, true ),
    ];

    /// <summary>The entry of weapon <paramref name="index"/>, or null outside 1..<see cref="Count"/>.</summary>
    public static WeaponCatalogEntry? Get(int index) => index >= 1 && index <= All.Count ? All[index - 1] : null;

    /// <summary>The default unlock state of every weapon index, entry 0 (random) included: the shape of "UnlockWeapon.txt".</summary>
    public static ListBool DefaultUnlockList()
    {
        var list = new ListBool();
        list.listBool.Add(true);
        foreach (var w in All) list.listBool.Add(w.unlockedByDefault);
        return list;
    }

    /// <summary>The weapon indexes a new player owns.</summary>
    public static List<int> UnlockedByDefault() => All.Where(w => w.unlockedByDefault).Select(w => w.index).ToList();

    /// <summary>The names by weapon index, entry 0 "Random": the shape of the setup screen's name list.</summary>
    public static ListString Names()
    {
        var list = new ListString();
        list.listString.Add("Random");
        foreach (var w in All) list.listString.Add(w.name);
        return list;
    }
}
