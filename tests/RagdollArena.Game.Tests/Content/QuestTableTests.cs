/*
 * Loads both shipped quest tables as the game does and checks them against the weapon catalogue.
 * The two lists are joined, so a weapon may not be the reward of two quests even across tables.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Quests;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Tests.Content;

public class QuestTableTests
{
    [Fact]
    public void The_shipped_tables_give_each_quest_a_weapon_of_its_own_that_is_locked_at_first_and_named_as_in_the_catalog()
    {
        using var host = new HeadlessHost();
        var counter = QuestTable.Load(QuestTables.CounterPath);
        var online = QuestTable.Load(QuestTables.OnlinePath);
        // Both counts are zero or more, so a zero sum means that loading logged neither a warning
        // nor an error.
        Assert.Equal(0, host.runtime.log.WarningCount + host.errorCount);

        Assert.NotEmpty(counter);
        Assert.NotEmpty(online);
        Assert.All(counter, q => Assert.NotNull(AchievementController.CounterKey(q.questType)));
        Assert.All(online, q => Assert.Equal(QuestType.Online, q.questType));
        // Concat and the later GroupBy keep table order, which the rising-target check needs:
        // targets 5, 10, 20 pass, while 5, 10, 10 fail.
        var all = counter.Concat(online).ToList();
        Assert.Equal(all.Count, all.Select(q => q.weaponIndex).Distinct().Count());
        foreach (var q in all)
        {
            var weapon = WeaponCatalog.Get(q.weaponIndex);
            Assert.NotNull(weapon);
            Assert.False(weapon.unlockedByDefault, $"{weapon.name} is owned from the start");
            Assert.Equal(weapon.name, q.weaponName);
            Assert.True(q.questTarget > 0);
        }
        // Each kind's quests come one after the other: the online quests are checked first one first.
        foreach (var kind in all.GroupBy(q => q.questType))
            Assert.True(kind.Zip(kind.Skip(1)).All(p => p.First.questTarget < p.Second.questTarget), $"{kind.Key} targets rise in table order");
    }
}
