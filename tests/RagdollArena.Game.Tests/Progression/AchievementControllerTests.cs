/*
 * Checks how reported play and elapsed time turn into unlocked weapons, and how the quest table is
 * written and read back. The unlock tests open a QuestHost on a SaveFolder with a small quest
 * table, let it start up, then report through OnAddAchievement or let time pass, and read the
 * unlock flags, the free-weapon list, the remaining quests and the banner. The folder outlives the
 * host, so opening another host on it plays a restart. The authoring test has no quests in play
 * and uses a bare HeadlessHost instead.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;
using static RagdollArena.Game.Tests.Progression.QuestHost;

namespace RagdollArena.Game.Tests.Progression;

public class AchievementControllerTests
{
    /// <summary>
    /// Arguments are type, target and weapon index. Weapons 5 and 7 share type and target and must
    /// unlock together; 6 has the same target under another type and 8 a higher target, so both
    /// must stay locked at ten skills.
    /// </summary>
    private static readonly AchievementInfo[] SkillQuests =
    [
        Quest(QuestType.Use_skill, 10, 5),
        Quest(QuestType.Deal_damage, 10, 6),
        Quest(QuestType.Use_skill, 10, 7),
        Quest(QuestType.Use_skill, 12, 8),
    ];

    [Fact]
    public void Every_quest_of_the_type_whose_target_is_reached_unlocks_in_the_same_call_with_one_banner()
    {
        using var save = new SaveFolder();
        using var q = new QuestHost(save.path, SkillQuests);
        q.host.RunFrames(1);
        // Nine single reports leave the counter one short of the target of 10, so the next call
        // alone crosses it.
        for (int i = 0; i < 9; i++) q.quests.OnAddAchievement(QuestType.Use_skill, 1);
        Assert.Null(q.banner);

        q.quests.OnAddAchievement(QuestType.Use_skill, 1);

        Assert.Equal((true, false, true, false), (q.unlocked[5], q.unlocked[6], q.unlocked[7], q.unlocked[8]));
        Assert.Equal([5, 7], q.free);
        Assert.Equal([6, 8], q.quests.allAchievement.Select(a => a.weaponIndex));
        Assert.Equal("UNLOCKED: W5", q.banner);
        // Children of weaponParent are named by weapon index, and only the one of the banner's
        // weapon may be active, though 7 unlocked too.
        var shown = Enumerable.Range(0, q.quests.weaponParent!.childCount).Select(q.quests.weaponParent.GetChild)
            .Where(t => t.gameObject.activeSelf).Select(t => t.name);
        Assert.Equal(["5"], shown);
        // The defaults stay owned beside the new ones.
        Assert.True(q.unlocked[1] && q.unlocked[4]);
    }

    [Theory]
    [InlineData(QuestType.None)]
    [InlineData(QuestType.Online)]
    [InlineData((QuestType)42)]
    public void A_report_of_a_type_without_a_counter_changes_nothing(QuestType type)
    {
        using var save = new SaveFolder();
        // A target of 0 would be met by any counted report, so the weapon stays locked only
        // because the type has no counter.
        using var q = new QuestHost(save.path, [Quest(type, 0, 5)]);
        q.host.RunFrames(1);
        q.quests.OnAddAchievement(type, 100);
        Assert.False(q.unlocked[5]);
        Assert.Null(q.banner);
    }

    [Fact]
    public void A_banner_stays_six_real_seconds_even_paused_and_an_unlock_meanwhile_shows_none_but_stands()
    {
        using var save = new SaveFolder();
        using var q = new QuestHost(save.path, [Quest(QuestType.Use_skill, 1, 5), Quest(QuestType.Use_skill, 1, 6),
            Quest(QuestType.Take_damage, 1, 7), Quest(QuestType.Kill_Minion, 1, 8)]);
        q.host.RunFrames(1);
        q.quests.OnAddAchievement(QuestType.Use_skill, 1);
        Assert.Equal("UNLOCKED: W5", q.banner);
        // With the time scale at 0 scaled time stands still, so the banner's clock must run on
        // real time: 3 s and then 3.1 s pass the six seconds.
        Time.timeScale = 0f;
        q.host.RunSeconds(3f);
        q.quests.OnAddAchievement(QuestType.Take_damage, 1);
        Assert.Equal("UNLOCKED: W5", q.banner);
        Assert.True(q.unlocked[6] && q.unlocked[7]);

        q.host.RunSeconds(3.1f);
        Assert.Null(q.banner);
        Assert.False(q.quests.weaponParent!.Find("5")!.gameObject.activeSelf);

        q.quests.OnAddAchievement(QuestType.Kill_Minion, 1);
        Assert.Equal("UNLOCKED: W8", q.banner);
        Assert.True(q.quests.weaponParent.Find("8")!.gameObject.activeSelf);
        Assert.Equal([5, 6, 7, 8], q.free);
    }

    private static readonly AchievementInfo[] OnlineQuests = [Quest(QuestType.Online, 300, 10), Quest(QuestType.Online, 900, 11)];

    [Fact]
    public void An_online_quest_of_five_minutes_counts_the_run_s_real_time_across_scenes_and_starts_again_after_a_restart()
    {
        using var save = new SaveFolder();
        using (var first = new QuestHost(save.path, onlineQuests: OnlineQuests))
        {
            SceneManager.LoadScene(RepairFightScene.Name);
            // 200 of the 300 seconds: had they carried over, the next run would unlock after 100.
            first.host.RunSeconds(200f, 0.1f);
            Assert.False(first.unlocked[10]);
        }
        using (var second = new QuestHost(save.path, onlineQuests: OnlineQuests))
        {
            SceneManager.LoadScene(RepairFightScene.Name);
            second.host.RunSeconds(150f, 0.1f);
            Time.timeScale = 0f;
            // 150 s running and 149 s paused make 299, one short; the next 1.5 s reach 300.5.
            second.host.RunSeconds(149f, 0.1f);
            Assert.False(second.unlocked[10]);
            second.host.RunSeconds(1.5f, 0.1f);
            Assert.True(second.unlocked[10]);
            Assert.Equal("UNLOCKED: W10", second.banner);
            Assert.Equal(300, second.quests.countOnlineTime);
            Assert.Equal([11], second.quests.onlineAchievement.Select(a => a.weaponIndex));
        }
        using (var third = new QuestHost(save.path, onlineQuests: OnlineQuests))
        {
            third.host.RunFrames(1);
            // The start-up scan has already dropped the quest of weapon 10, owned since the second
            // run, so 301 s find only the 900 s quest, still unmet.
            Assert.Equal([11], third.quests.onlineAchievement.Select(a => a.weaponIndex));
            SceneManager.LoadScene(RepairFightScene.Name);
            third.host.RunSeconds(301f, 0.1f);
            Assert.False(third.unlocked[11]);
            Assert.Equal([10], third.free);
        }
    }

    [Fact]
    public void The_start_up_scan_drops_quests_of_weapons_owned_another_way_and_lists_each_free_weapon_once()
    {
        using var save = new SaveFolder();
        // Weapon 5 came from the login calendar (already listed, twice), weapon 6 from somewhere that did not list it.
        var owned = Enumerable.Range(0, 33).Select(i => i <= 6).ToList();
        // Writes the saves before any game opens them: 33 flags, of which 0 to 6 are true.
        File.WriteAllText(save.File(StaticString.ListUnlockWeapon), "{\"listBools\":[" + string.Join(",", owned.Select(b => b ? "true" : "false")) + "]}");
        File.WriteAllText(save.File(StaticString.ListWeaponFree), "{\"listInts\":[5,9,5]}");
        AchievementInfo[] quests = [Quest(QuestType.Use_skill, 50, 5), Quest(QuestType.Use_skill, 50, 6), Quest(QuestType.Use_skill, 50, 7)];
        // The first run adds weapon 6 to the list; the two later runs must find it there and add
        // nothing, and the double 5 stays as it was stored.
        for (int run = 0; run < 3; run++)
        {
            using var q = new QuestHost(save.path, quests);
            q.host.RunFrames(1);
            Assert.Equal([7], q.quests.allAchievement.Select(a => a.weaponIndex));
            Assert.Equal([5, 9, 5, 6], q.free);
        }
        using (var q = new QuestHost(save.path, [Quest(QuestType.Use_skill, 1, 9)]))
        {
            // Weapon 9 is listed but not owned: its quest unlocks it without listing it again.
            q.host.RunFrames(1);
            q.quests.OnAddAchievement(QuestType.Use_skill, 1);
            Assert.True(q.unlocked[9]);
            Assert.Equal([5, 9, 5, 6], q.free);
        }
    }

    [Fact]
    public void A_quest_naming_no_weapon_of_the_unlock_list_never_unlocks()
    {
        using var save = new SaveFolder();
        // The unlock list has 33 entries, 0 to 32, so 33 is one past its end and -1 lies before
        // its start.
        using var q = new QuestHost(save.path, [Quest(QuestType.Use_skill, 1, 33), Quest(QuestType.Use_skill, 1, -1)]);
        q.host.RunFrames(1);
        q.quests.OnAddAchievement(QuestType.Use_skill, 5);
        Assert.Equal(2, q.quests.allAchievement.Count);
        Assert.Null(q.banner);
        Assert.Empty(q.free);
        Assert.Equal(33, q.unlocked.Count);
    }

    [Fact]
    public void One_controller_lives_for_the_run_and_scenes_bring_no_second_one()
    {
        using var save = new SaveFolder();
        using var q = new QuestHost(save.path, SkillQuests);
        var first = q.quests;
        RepairFightController.ChooseScene = TargetScene.OnePlayerMode;
        SceneManager.LoadScene(RepairFightScene.Name);
        q.host.RunFrames(3);
        SceneManager.LoadScene(FightScene.Name);
        q.host.RunFrames(3);
        Assert.Same(first, AchievementController.instance);
        Assert.Single(EngineObject.FindObjectsOfType<AchievementController>());
        // A second copy goes.
        UnlockBannerOverlay.Build();
        // The frame gives the extra copy time to remove itself before the count.
        q.host.RunFrames(1);
        Assert.Single(EngineObject.FindObjectsOfType<AchievementController>());
        Assert.Same(first, AchievementController.instance);
    }

    [Fact]
    public void The_authoring_tool_writes_a_table_that_loads_back_as_the_same_quests()
    {
        using var host = new HeadlessHost();
        AchievementInfo[] quests = [Quest(QuestType.Kill_boss, 3, 23), Quest(QuestType.Online, 900, 18)];
        var tool = new GameObject("Writer").AddComponent<WriteAchievementFile>();
        tool.path = "table.json";
        tool.listAchi = quests;
        host.RunFrames(2);

        Assert.Equal(1, host.errorCount);
        // The type is stored as its number, here 5 for Kill_boss, so renumbering QuestType would
        // change the meaning of tables already written.
        Assert.StartsWith("{\"Items\":[{\"questType\":5,\"questTarget\":3,\"weaponIndex\":23,", File.ReadAllText(Path.Combine(host.dataDir, "table.json")));
        // Points text resources at the folder the tool wrote to, so Load reads that very file.
        host.runtime.UseTextResources(host.dataDir);
        var loaded = QuestTable.Load("table.json");
        Assert.Equal(quests.Select(q => (q.questType, q.questTarget, q.weaponIndex, q.weaponName)),
            loaded.Select(q => (q.questType, q.questTarget, q.weaponIndex, q.weaponName)));
    }
}
