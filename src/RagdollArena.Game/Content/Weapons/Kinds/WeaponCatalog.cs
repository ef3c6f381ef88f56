using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Core;
using static RagdollArena.Game.Shop.ShopPrice;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// Every weapon of the game, one row each, by weapon index; index 0 is the random choice and is always available.
/// A row is the whole weapon: its kind (the builder of its behaviour, a file of this folder), its tuning and its
/// picture, which serves the world sprite and every icon of it. A minion's weapons are rows of their own.
/// </summary>
public static class WeaponCatalog
{
    // Damage is what balances the weapons: each wins between a quarter and three quarters of even one-against-one
    // duels with the sword (bench: balance --all). Short reach and thrown weapons, out of the hand part of the
    // time, land fewer blows and so hit harder. The picture is drawn to its length and width (world units, pointing
    // up) with the grip at (x, y) from its bottom centre; the pictures a kind switches to follow it as its parts.
    // Prices: an arena fight pays 100 to 150 gold, so the first gold weapon takes two or three fights and each next
    // one a few more; the first quest weapon comes with the third fight. A quest weapon's quest and target stand in
    // the quest tables (Content/Quests).
    //     index name              kind                     owned  price                         damage cooldown push skill picture                      length width   grip (x, y)
    public static IReadOnlyList<WeaponCatalogEntry> All { get; } =
    [
        new(1,  "Sword",           SwordKind.Add,           true,  Gold(150),                    10f,  5f,  2500f, true,  BladeArt.Sword,               1.40f, 0.44f, new( 0.00f, 0.16f)),
        new(2,  "Battle Axe",      AxeKind.Add,             true,  Gold(200),                    13f,  5f,  3000f, true,  HeavyWeaponArt.Axe,           1.35f, 0.72f, new( 0.13f, 0.12f)),
        new(3,  "War Hammer",      HammerKind.Add,          true,  Gold(250),                    12f,  6f,  3750f, true,  HeavyWeaponArt.Hammer,        1.35f, 0.72f, new( 0.00f, 0.12f)),
        new(4,  "Lance",           LanceKind.Add,           true,  Gold(250),                    11f,  5f,  3250f, true,  BladeArt.Lance,               1.60f, 0.40f, new( 0.00f, 0.30f)),
        new(5,  "Dagger",          KnifeKind.Add,           false, Gold(300),                    26f,  2f,  1750f, true,  BladeArt.Dagger,              0.82f, 0.32f, new( 0.00f, 0.13f)),
        new(6,  "Blood Katana",    LifestealKatanaKind.Add, false, Quested,                      10f,  6f,  2250f, false, BladeArt.Katana,              1.50f, 0.34f, new( 0.00f, 0.20f)),
        new(7,  "Scythe",          ScytheKind.Add,          false, Gold(450),                    12f,  6f,  2750f, true,  BladeArt.Scythe,              1.60f, 0.92f, new( 0.20f, 0.15f)),
        new(8,  "Spiked Mace",     MaceKind.Add,            false, Gold(600),                    12f,  5f,  3250f, true,  HeavyWeaponArt.SpikedMace,    1.25f, 0.62f, new( 0.00f, 0.12f),
            HeavyWeaponArt.MaceParts),
        new(9,  "Knight Shield",   ShieldKind.Add,          false, Gold(800),                    12f,  6f,  1500f, true,  CasterWeaponArt.Shield,       1.00f, 0.80f, new( 0.00f, 0.32f)),
        new(10, "Longbow",         BowKind.Add,             false, Gold(2800),                    7f, 12f,  2000f, true,  RangedWeaponArt.Bow,          0.95f, 1.30f, new( 0.00f, 0.52f)),
        new(11, "Pistol",          GunKind.Add,             false, Gold(1000),                    8f,  6f,  2000f, true,  GunArt.Pistol,                0.78f, 0.62f, new( 0.15f, 0.16f)),
        new(12, "Gatling Gun",     GattingGunKind.Add,      false, Gold(4000),                    7f,  7f,  2000f, true,  GunArt.Gatling,               1.10f, 0.64f, new( 0.15f, 0.16f)),
        new(13, "Rocket Launcher", RocketKind.Add,          false, Ruby(120),                     9f,  7f,  2500f, true,  GunArt.RocketLauncher,        1.22f, 0.58f, new( 0.14f, 0.34f)),
        new(14, "Slingshot",       SlingshotKind.Add,       false, Gold(1200),                    8f,  4f,  2000f, true,  RangedWeaponArt.Slingshot,    0.90f, 0.58f, new( 0.00f, 0.14f)),
        new(15, "Shuriken",        ShurikenKind.Add,        false, Gold(1500),                    8f,  4f,  1750f, true,  RangedWeaponArt.Shuriken,     0.66f, 0.66f, new( 0.00f, 0.12f)),
        new(16, "Bomb",            BombKind.Add,            false, Quested,                       6f,  9f,  2500f, true,  RangedWeaponArt.Bomb,         0.78f, 0.62f, new( 0.00f, 0.14f)),
        new(17, "Boomerang",       BoomerangKind.Add,       false, Gold(1800),                   14f,  4f,  2250f, true,  RangedWeaponArt.Boomerang,    0.96f, 0.84f, new(-0.22f, 0.14f)),
        new(18, "Yo-yo",           YoYoKind.Add,            false, Quested,                      15f,  4f,  2250f, true,  RangedWeaponArt.YoYo,         1.05f, 0.50f, new( 0.00f, 0.10f)),
        new(19, "Magic Wand",      MagicWandKind.Add,       false, Ruby(40),                     15f,  5f,  2000f, true,  CasterWeaponArt.Wand,         1.12f, 0.44f, new( 0.00f, 0.16f)),
        new(20, "Spell Book",      SpellBookKind.Add,       false, Ruby(60),                      8f,  6f,  2000f, true,  CasterWeaponArt.SpellBook,    0.80f, 0.66f, new( 0.00f, 0.16f)),
        new(21, "Flame Hand",      FlammeHandKind.Add,      false, Quested,                      18f,  6f,  2250f, true,  CasterWeaponArt.FlameHand,    0.98f, 0.62f, new( 0.00f, 0.16f)),
        new(22, "Electric Sword",  ElectricSwordKind.Add,   false, Ruby(100),                    11f,  6f,  2500f, true,  BladeArt.ElectricSword,       1.45f, 0.46f, new( 0.00f, 0.16f)),
        new(23, "Thunder Hammer",  ThunderHammerKind.Add,   false, Quested,                      11f,  8f,  2750f, true,  HeavyWeaponArt.ThunderHammer, 1.35f, 0.74f, new( 0.00f, 0.12f)),
        new(24, "Demon Book",      DemonBookKind.Add,       false, Ruby(80),                      9f,  8f,  2250f, true,  CasterWeaponArt.DemonBook,    0.84f, 0.70f, new( 0.00f, 0.16f)),
        new(25, "Buzz Saw",        IronSawKind.Add,         false, Gold(3200),                   13f,  5f,  2500f, true,  MachineWeaponArt.BuzzSaw,     1.30f, 0.80f, new( 0.00f, 0.12f),
            MachineWeaponArt.BuzzSawParts),
        new(26, "Chainsaw",        MechineSawKind.Add,      false, Gold(3600),                   13f,  5f,  2500f, true,  MachineWeaponArt.Chainsaw,    1.45f, 0.52f, new( 0.00f, 0.20f),
            MachineWeaponArt.ChainsawParts),
        new(27, "Spiked Club",     IronSpikesKind.Add,      false, Gold(2400),                   13f,  6f,  3500f, true,  HeavyWeaponArt.SpikedClub,    1.30f, 0.54f, new( 0.00f, 0.14f)),
        new(28, "Meteor Gauntlet", GauntletKind.Add,        false, Quested,                      12f,  7f,  3000f, true,  CasterWeaponArt.Gauntlet,     0.82f, 0.62f, new( 0.00f, 0.18f)),
        new(29, "Remote",          RemoteKind.Add,          false, Quested,                      20f,  4f,  2750f, true,  MachineWeaponArt.Remote,      0.78f, 0.44f, new( 0.00f, 0.16f)),
        new(30, "Pickaxe",         PiocheKind.Add,          false, Gold(2100),                   10f,  5f,  3000f, true,  HeavyWeaponArt.Pickaxe,       1.30f, 1.00f, new( 0.00f, 0.12f)),
        new(31, "Fire Shield",     FlammeShieldKind.Add,    false, Ruby(150),                    12f,  6f,  3750f, true,  CasterWeaponArt.FireShield,   0.96f, 0.90f, new( 0.00f, 0.30f)),
        new(32, "Grappling Hook",  HookKind.Add,            false, Quested,                      16f,  5f,  2500f, true,  RangedWeaponArt.Hook,         1.15f, 0.72f, new( 0.00f, 0.14f)),
    ];

    /// <summary>A survival minion's cudgels: plain contact weapons with the pictures of the club and the hammer.</summary>
    public static IReadOnlyList<WeaponCatalogEntry> Minions { get; } =
    [
        new(0,  "Cudgel",          MinionKind.Add,          false, NotSold,                       6f,  0f,  2500f, false, Get(27)!.art),
        new(0,  "Maul",            MinionKind.Add,          false, NotSold,                       7f,  0f,  3000f, false, Get(3)!.art),
    ];

    /// <summary>Weapon indexes run from 1 to this.</summary>
    public static int Count => All.Count;

    /// <summary>The entry of weapon <paramref name="index"/>, or null outside 1..<see cref="Count"/>.</summary>
    public static WeaponCatalogEntry? Get(int index) => index >= 1 && index <= All.Count ? All[index - 1] : null;

    /// <summary>Defines every weapon's picture and the parts its kind switches to.</summary>
    public static void DefinePictures(SpriteLibrary lib) => WeaponArt.Define(lib, All.Select(w => w.art));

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
