/*
 * Checks the daily reward and mission tables against the weapon and quest tables, so that rewards
 * are worth having and rows do not repeat. Both tests read the tables directly inside a
 * HeadlessHost.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Daily;
using RagdollArena.Game.Content.Quests;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Tests.Content;

public class CalendarContentTests
{
    [Fact]
    public void Day_7_gives_weapons_a_new_player_lacks_that_no_quest_unlocks_each_once_and_the_week_pays_something_every_day()
    {
        using var host = new HeadlessHost();
        // Collects the weapons unlocked by either quest table, since a day 7 weapon must be in
        // neither.
        var quested = QuestTable.Load(QuestTables.CounterPath).Concat(QuestTable.Load(QuestTables.OnlinePath)).Select(q => q.weaponIndex).ToHashSet();
        var weapons = CalendarTable.Weapons.Select(w => w.weapon).ToList();
        Assert.NotEmpty(weapons);
        Assert.Equal(weapons.Count, weapons.Distinct().Count());
        Assert.All(weapons, w =>
        {
            Assert.False(WeaponCatalog.Get(w)!.unlockedByDefault, $"weapon {w} is owned from the start");
            Assert.DoesNotContain(w, quested);
        });
        // The last day is not in this list: its weapons and money have tables of their own.
        Assert.Equal(DailyReward.Days - 1, CalendarTable.Days.Count);
        Assert.All(CalendarTable.Days, d => Assert.True(d.price > 0));
        Assert.True(CalendarTable.Day7Money.price > 0);
    }

    [Fact]
    public void The_missions_are_one_row_of_each_kind_with_ids_of_their_own_each_paying_something_and_some_in_ruby()
    {
        using var host = new HeadlessHost();
        // Calling kind on a new object yields the row's mission, whose runtime type tells the
        // kinds apart.
        var kinds = MissionTable.All.Select(m => m.kind(new GameObject("row")).GetType()).ToList();
        Assert.Equal(10, kinds.Distinct().Count());
        // Together with the line above this means exactly ten rows, one per kind.
        Assert.Equal(kinds.Count, kinds.Distinct().Count());
        var ids = MissionTable.All.Select(m => m.id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(MissionTable.All, m => Assert.True(m.price > 0, m.text));
        Assert.Contains(MissionTable.All, m => !m.gold);
    }
}
