using Microsoft.Xna.Framework;
using RagdollArena.Game.Content.Weapons.Kinds;

namespace RagdollArena.Game.Content.Daily;

/// <summary>
/// The login calendar: days 1 to 6 alternate gold and ruby, growing through the week; day 7 gives the next reward
/// weapon, one a cycle, in this order, and once they have all been given, its money item. The reward weapons are
/// ones no quest unlocks, and worth more than a week of ruby. A week pays 600 gold and 10 ruby besides day 7 (20 ruby once the weapons are given).
/// </summary>
public static class CalendarTable
{
    /// <summary>Days 1 to 6: gold (true) or ruby, and the amount.</summary>
    public static IReadOnlyList<(bool gold, int price)> Days { get; } =
    [
        (true, 100), (false, 2), (true, 200), (false, 3), (true, 300), (false, 5),
    ];

    /// <summary>Day 7 once every reward weapon has been given (or when the next one is owned already).</summary>
    public static readonly (bool gold, int price) Day7Money = (false, 10);

    /// <summary>Day 7's weapons by weapon index, each shown at a scale and a slant.</summary>
    public static IReadOnlyList<(int weapon, float scale, Vector3 rotation)> Weapons { get; } =
    [
        (22, 1.0f, new Vector3(0f, 0f, -60f)),
        (13, 0.9f, new Vector3(0f, 0f, -70f)),
        (12, 0.8f, new Vector3(0f, 0f, -70f)),
        (31, 0.65f, new Vector3(0f, 0f, -10f)),
    ];

    public static string WeaponName(int weapon) => WeaponCatalog.Get(weapon)?.name ?? "";

    public static string WeaponSprite(int weapon) => WeaponCatalog.Get(weapon)?.art.sprite ?? "";
}
