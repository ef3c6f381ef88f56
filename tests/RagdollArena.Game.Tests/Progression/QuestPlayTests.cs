/*
 * Follows a quest reward from one fight into the next: player 1's hits finish a damage quest, the
 * weapon won is picked on the setup screen, and the new fight must start with it in hand.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Quests;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Progression;

public class QuestPlayTests
{
    [Fact]
    public void A_damage_quest_finished_by_the_fight_s_hits_gives_a_weapon_the_next_fight_can_be_fought_with()
    {
        AchievementInfo? quest = null;
        using var f = new FightHost(autoplay: true, beforeLoad: () =>
        {
            // Takes the smallest target and stores one point less, so that a single hit finishes
            // the quest: a target of 100 would start at 99.
            quest = QuestTable.Load(QuestTables.CounterPath).Where(q => q.questType == QuestType.Deal_damage).MinBy(q => q.questTarget);
            Prefs.SetInt(StaticString.DealDame, quest!.questTarget - 1);
        });
        f.Load();
        int w = quest!.weaponIndex;
        Assert.True(f.host.RunUntil(() => AchievementController.instance!.listUnlockWeapon.Get(w), 60 * 40), "player 1 lands a hit");
        Assert.Equal("UNLOCKED: " + quest.weaponName, AchievementController.instance!.content!.text);
        Assert.True(AchievementController.instance.bg!.gameObject.activeSelf);

        SceneManager.LoadScene(RepairFightScene.Name);
        f.host.RunFrames(2);
        var picker = EngineObject.FindObjectOfType<RepairFightController>()!.chooseWeaponPlayer1!;
        // Allows one press more than there are weapons, so a picker that never reaches the weapon
        // ends the loop and fails the next assertion.
        for (int i = 0; i <= GameBoot.WeaponCount && picker.CurrentWeaponIndex != w; i++) SetupScreenTests.Press(f, "WeaponPlayer1Next");
        Assert.Equal(w, picker.CurrentWeaponIndex);
        Assert.False(picker.IsLockWeapon);
        SetupScreenTests.Press(f, "FIGHT");
        Assert.True(f.host.RunUntil(() => FightSceneController.Instance != null, 30));
        f.host.RunFrames(1);
        // Weapon indexes count from 1 here and child objects from 0, hence w - 1.
        Assert.Same(f.player1.weaponParent!.GetChild(w - 1).gameObject, f.player1.currentWeapon);
        Assert.True(f.player1.currentWeapon!.activeSelf);
    }
}
