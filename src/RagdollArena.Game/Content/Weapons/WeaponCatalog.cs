using RagdollArena.Game.Core;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>Every weapon of the game by weapon index; index 0 is the random choice and is always available.</summary>
public static class WeaponCatalog
{
    public const int Count = 32;

    //                       index  name               kind                        unlocked
    public static IReadOnlyList<WeaponCatalogEntry> All { get; } =
    [
        new(1,  "Sword",           WeaponKind.Sword,           true),
        new(2,  "Battle Axe",      WeaponKind.Axe,             true),
        new(3,  "War Hammer",      WeaponKind.Hammer,          true),
        new(4,  "Lance",           WeaponKind.Lance,           true),
        new(5,  "Dagger",          WeaponKind.Knife,           false),
        new(6,  "Blood Katana",    WeaponKind.LifestealKatana, false),
        new(7,  "Scythe",          WeaponKind.Scythe,          false),
        new(8,  "Spiked Mace",     WeaponKind.Mace,            false),
        new(9,  "Knight Shield",   WeaponKind.Shield,          false),
        new(10, "Longbow",         WeaponKind.Bow,             false),
        new(11, "Pistol",          WeaponKind.Gun,             false),
        new(12, "Gatling Gun",     WeaponKind.GattingGun,      false),
        new(13, "Rocket Launcher", WeaponKind.Rocket,          false),
        new(14, "Slingshot",       WeaponKind.Slingshot,       false),
        new(15, "Shuriken",        WeaponKind.Shuriken,        false),
        new(16, "Bomb",            WeaponKind.Bomb,            false),
        new(17, "Boomerang",       WeaponKind.Boomerang,       false),
        new(18, "Yo-yo",           WeaponKind.YoYo,            false),
        new(19, "Magic Wand",      WeaponKind.MagicWand,       false),
        new(20, "Spell Book",      WeaponKind.SpellBook,       false),
        new(21, "Flame Hand",      WeaponKind.FlammeHand,      false),
        new(22, "Electric Sword",  WeaponKind.ElectricSword,   false),
        new(23, "Thunder Hammer",  WeaponKind.ThunderHammer,   false),
        new(24, "Demon Book",      WeaponKind.DemonBook,       false),
        new(25, "Buzz Saw",        WeaponKind.IronSaw,         false),
        new(26, "Chainsaw",        WeaponKind.MechineSaw,      false),
        new(27, "Spiked Club",     WeaponKind.IronSpikes,      false),
        new(28, "Meteor Gauntlet", WeaponKind.Gauntlet,        false),
        new(29, "Remote",          WeaponKind.Remote,          false),
        new(30, "Pickaxe",         WeaponKind.Pioche,          false),
        new(31, "Fire Shield",     WeaponKind.FlammeShield,    false),
        new(32, "Grappling Hook",  WeaponKind.Hook,            false),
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
