using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Quests;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;
using RagdollArena.Game.Tests.Fight;

namespace RagdollArena.Game.Tests.Progression;

public class QuestPlayTests
{
    private static void Press(FightHost f, string name)
    {
        var button = EngineObject.FindObjectsOfType<UIButton>().Single(b => b.name == name && b.gameObject.activeInHierarchy);
        var at = button.rectTransform.GetScreenRect().center;
        EventSystem.current.PointerDown(1, at);
        f.host.RunFrames(1);
        EventSystem.current.PointerUp(1, at);
        f.host.RunFrames(1);
    }

    [Fact]
    public void A_damage_quest_finished_by_the_fight_s_hits_gives_a_weapon_the_next_fight_can_be_fought_with()
    {
        AchievementInfo? quest = null;
        using var f = new FightHost(autoplay: true, beforeLoad: () =>
        {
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
        for (int i = 0; i <= GameBoot.WeaponCount && picker.CurrentWeaponIndex != w; i++) Press(f, "WeaponPlayer1Next");
        Assert.Equal(w, picker.CurrentWeaponIndex);
        Assert.False(picker.IsLockWeapon);
        Press(f, "FIGHT");
        Assert.True(f.host.RunUntil(() => FightSceneController.Instance != null, 30));
        f.host.RunFrames(1);
        Assert.Same(f.player1.weaponParent!.GetChild(w - 1).gameObject, f.player1.currentWeapon);
        Assert.True(f.player1.currentWeapon!.activeSelf);
    }
}
