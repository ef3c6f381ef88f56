/*
 * Fixes the picture geometry of each weapon in one ordered table that other code reads by weapon
 * index. Get turns an index into a list position by subtracting 1, so the rows must stay in index
 * order without gaps. Each WeaponArtEntry stores length, width and grip, and works out its centre,
 * tip and size from them on each read; its sprite name comes back here through SpriteName. For the
 * Sword, length 1.40 and grip height 0.16 put the collider centre 0.54 above the grip and the tip
 * 1.24 above it.
 */
namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The 32 weapons' pictures by weapon index (1..32; 0 is the random choice and has no picture). The weapon catalog
/// takes sprite names, display names and sizes from here.
/// </summary>
public static class WeaponArtTable
{
    /// <summary>
    /// Kept by hand next to the rows: Get checks its bounds against All.Count instead, so a row
    /// added or removed must change this number too.
    /// </summary>
    public const int Count = 32;
    /// <summary>
    /// Pixels per world unit of the pictures: the Spiked Mace, 1.25 long, spans 160 pixels.
    /// </summary>
    public const float PixelsPerUnit = 128f;

    //                 index  display name        length  width   grip (x, y)
    public static IReadOnlyList<WeaponArtEntry> All { get; } =
    [
        new(1,  "Sword",            1.40f, 0.44f, new(0.00f, 0.16f)),
        new(2,  "Battle Axe",       1.35f, 0.72f, new(0.13f, 0.12f)),
        new(3,  "War Hammer",       1.35f, 0.72f, new(0.00f, 0.12f)),
        new(4,  "Lance",            1.60f, 0.40f, new(0.00f, 0.30f)),
        new(5,  "Dagger",           0.82f, 0.32f, new(0.00f, 0.13f)),
        new(6,  "Blood Katana",     1.50f, 0.34f, new(0.00f, 0.20f)),
        new(7,  "Scythe",           1.60f, 0.92f, new(0.20f, 0.15f)),
        new(8,  "Spiked Mace",      1.25f, 0.62f, new(0.00f, 0.12f)),
        new(9,  "Knight Shield",    1.00f, 0.80f, new(0.00f, 0.32f)),
        new(10, "Longbow",          0.95f, 1.30f, new(0.00f, 0.52f)),
        new(11, "Pistol",           0.78f, 0.62f, new(0.15f, 0.16f)),
        new(12, "Gatling Gun",      1.10f, 0.64f, new(0.15f, 0.16f)),
        new(13, "Rocket Launcher",  1.22f, 0.58f, new(0.14f, 0.34f)),
        new(14, "Slingshot",        0.90f, 0.58f, new(0.00f, 0.14f)),
        new(15, "Shuriken",         0.66f, 0.66f, new(0.00f, 0.12f)),
        new(16, "Bomb",             0.78f, 0.62f, new(0.00f, 0.14f)),
        new(17, "Boomerang",        0.96f, 0.84f, new(-0.22f, 0.14f)),
        new(18, "Yo-yo",            1.05f, 0.50f, new(0.00f, 0.10f)),
        new(19, "Magic Wand",       1.12f, 0.44f, new(0.00f, 0.16f)),
        new(20, "Spell Book",       0.80f, 0.66f, new(0.00f, 0.16f)),
        new(21, "Flame Hand",       0.98f, 0.62f, new(0.00f, 0.16f)),
        new(22, "Electric Sword",   1.45f, 0.46f, new(0.00f, 0.16f)),
        new(23, "Thunder Hammer",   1.35f, 0.74f, new(0.00f, 0.12f)),
        new(24, "Demon Book",       0.84f, 0.70f, new(0.00f, 0.16f)),
        new(25, "Buzz Saw",         1.30f, 0.80f, new(0.00f, 0.12f)),
        new(26, "Chainsaw",         1.45f, 0.52f, new(0.00f, 0.20f)),
        new(27, "Spiked Club",      1.30f, 0.54f, new(0.00f, 0.14f)),
        new(28, "Meteor Gauntlet",  0.82f, 0.62f, new(0.00f, 0.18f)),
        new(29, "Remote",           0.78f, 0.44f, new(0.00f, 0.16f)),
        new(30, "Pickaxe",          1.30f, 1.00f, new(0.00f, 0.12f)),
        new(31, "Fire Shield",      0.96f, 0.90f, new(0.00f, 0.30f)),
        new(32, "Grappling Hook",   1.15f, 0.72f, new(0.00f, 0.14f)),
    ];

    /// <summary>
    /// Builds the name from the number alone, without looking at the table, so 7 gives "weapon_7"
    /// and 0 gives "weapon_0" although Get(0) returns null.
    /// </summary>
    public static string SpriteName(int index) => $"weapon_{index}";

    /// <summary>The entry of weapon <paramref name="index"/>, or null outside 1..<see cref="Count"/>.</summary>
    public static WeaponArtEntry? Get(int index) => index >= 1 && index <= All.Count ? All[index - 1] : null;
}
