/*
 * Follows the home screen's buttons by click and key: into the set-up scene and back, to the daily
 * reward panel, and to a page that moves the money header. HomeHost loads the home scene and waits
 * for its entrance in its constructor, so stored values and static choices are set in beforeLoad,
 * which runs ahead of the load. RepairFightController.ChooseScene carries the chosen mode across
 * the scene change and decides which set-up panel opens.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Home;

public class HomeFlowTests
{
    [Theory]
    [InlineData(HomePageBuilder.Arena, TargetScene.OnePlayerMode, "Mode1Player", "pointer")]
    [InlineData(HomePageBuilder.TwoPlayers, TargetScene.TwoPlayerMode, "Mode1Player", "escape")]
    [InlineData(HomePageBuilder.Survival, TargetScene.SurvavilMode, "ModeSurvival", "pointer")]
    public void A_mode_button_opens_its_setup_panel_and_back_comes_home(string button, TargetScene mode, string panel, string back)
    {
        using var h = new HomeHost();
        h.Click(button);
        Assert.Equal(mode, RepairFightController.ChooseScene);
        Assert.True(h.RunUntilScene(RepairFightScene.Name));
        h.host.RunFrames(2);
        var setup = EngineObject.FindObjectOfType<RepairFightController>()!;
        // One and two players share the Mode1Player panel. Single also fails when both panels are
        // active or neither is.
        Assert.Equal(panel, new[] { setup.mode1PlayerObj!, setup.modeSurvivalObj! }.Single(p => p.activeSelf).name);
        if (back == "escape") h.Keys(UIKey.Escape);
        else h.Click("BACK");
        Assert.True(h.RunUntilScene(HomeScene.Name));
        // Coming back loads the home scene again, so its entrance has to finish once more before
        // the page is read.
        h.host.RunSeconds(HomeHost.Settle);
        Assert.Equal(RagdollArena.Game.UI.MainUIController.CurrentMainUI.Home, h.ui.currentMainUI);
        Assert.IsType<DemoFight>(FightMode.current);
    }

    [Fact]
    public void The_setup_screen_s_mode_panel_leads_home_too()
    {
        // The set-up scene is loaded directly here, with no mode button pressed to choose a panel,
        // so the choice is made by hand.
        using var h = new HomeHost(beforeLoad: () => RepairFightController.ChooseScene = TargetScene.ChooseMode);
        SceneManager.LoadScene(RepairFightScene.Name);
        h.host.RunFrames(2);
        Assert.True(EngineObject.FindObjectOfType<RepairFightController>()!.chooseModeObj!.activeSelf);
        h.Keys(UIKey.Escape);
        Assert.True(h.RunUntilScene(HomeScene.Name));
    }

    [Fact]
    public void The_daily_reward_button_opens_its_builder_s_panel_over_the_pages_and_the_bar()
    {
        GameObject? panel = null, covered = null;
        // A daily reward builder receives the parent for its panel and the object the panel
        // covers, and returns the action that opens it. The panel starts hidden, so its being
        // active later proves that the button ran that action.
        var hooks = new HomeHooks(dailyReward: (parent, cover, _) =>
        {
            panel = new GameObject("Daily");
            panel.transform.SetParent(parent, false);
            panel.SetActive(false);
            covered = cover;
            return () => panel.SetActive(true);
        });
        using var h = new HomeHost(hooks);
        var game = GameController.Instance!;
        Assert.Same(game.mainUI, covered);
        // The navigation bar lies under the covered object, so hiding that one object hides the
        // pages and the bar together.
        Assert.True(game.mainButton!.transform.IsChildOf(covered!.transform));
        h.Click(HomePageBuilder.Daily);
        Assert.True(panel!.activeSelf);
        // The returned action only shows the panel; hiding what it covers is left to the game.
        Assert.False(covered.activeSelf);
    }

    [Fact]
    public void Without_a_daily_reward_builder_there_is_no_daily_button()
    {
        // An empty HomeHooks still replaces the registered home scene, whereas null would keep the
        // one GameBoot set up.
        using var h = new HomeHost(new HomeHooks());
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<UIButton>(), b => b.name == HomePageBuilder.Daily);
        Assert.Equal(Help.GetGold().ToString(), GameController.Instance!.goldText!.text);
    }

    [Fact]
    public void The_header_shows_the_stored_gold_and_ruby_and_moves_with_the_pages()
    {
        using var h = new HomeHost(beforeLoad: () =>
        {
            Help.SaveGold(1234);
            Help.SaveRuby(56);
        });
        var game = GameController.Instance!;
        Assert.Equal(("1234", "56"), (game.goldText!.text, game.rubyText!.text));
        // The same header object is read before and after the click, since it is moved between
        // pages rather than built once for each.
        var header = h.ui.moneyTranform!.GetComponent<UIRect>()!;
        Assert.Equal(HomeScene.HomeMoneyPos, header.anchoredPosition);
        h.Click(HomeScene.MissionsTitle);
        Assert.Equal(HomeScene.ShopMoneyPos, header.anchoredPosition);
    }
}
