/*
 * Plays fights between two people on one device, from the set-up through the controls to the
 * result and the rematch. TwoPlayers stores a known amount of gold and a test's own preferences
 * before the scene loads, since weapons and colours are settled then. Tests run about 3.5 s to get
 * past the countdown before they use sticks, presses or Kill. A result appears in two stages, the
 * winner's text at once and the panel after ResultDelay. The rounds won are kept outside the
 * scene, so they survive a rematch.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Fight;

public sealed class TwoPlayerFightTests
{
    private const int StartGold = 500;

    private static FightHost TwoPlayers(Action? beforeLoad = null, bool autoplay = false, int seed = 1) =>
        new FightHost(TargetScene.TwoPlayerMode, seed, autoplay: autoplay, beforeLoad: () =>
        {
            // Gold is saved first, so that a test's own preparation can still change it.
            Help.SaveGold(StartGold);
            beforeLoad?.Invoke();
        }).Load();

    /// <summary>
    /// The damage is enough to kill a fighter of ordinary health; the last argument says whether
    /// player 1 is credited with it.
    /// </summary>
    private static void Kill(PlayerController p, bool byPlayer1) => p.OnGetDame(1000f, Vector2.Zero, false, null, byPlayer1);

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)]
    public void Two_people_fight_in_the_arena_each_with_one_stick_their_weapon_and_their_colour(int seed)
    {
        using var f = TwoPlayers(seed: seed, beforeLoad: () =>
        {
            // Weapon choices count from 1, so 1 and 2 mean the first and second child of the
            // weapon parent, while 0 leaves the draw to chance.
            Prefs.SetInt(StaticString.WeaponPlayer1Index, 1);
            Prefs.SetInt(StaticString.WeaponPlayer2Index, 2);
            Prefs.SetInt(StaticString.Player1Color, 1);
            // A colour, unlike a weapon, is used as it stands: 3 is entry 3 of the colour list.
            Prefs.SetInt(StaticString.Player2Color, 3);
        });
        var s = f.scene;
        Assert.Equal(2, s.listPlayers.Count);
        Assert.Equal(2, s.playerAliveCount);
        Assert.NotNull(s.mapController!.currentMap);
        Assert.False(s.survivalController!.activeSelf);
        var (p1, p2) = (s.listPlayers[0], s.listPlayers[1]);
        Assert.Equal(PlayerController.Player2Tag, p2.tag);
        Assert.True(p1.listRg[0].position.X < p2.listRg[0].position.X, "player 1 starts on the left, by its stick");
        // With one stick per person, the same stick serves as both the aiming and the moving one.
        Assert.Equal((s.leftJoy, s.leftJoy), (p1.handJoy, p1.moveJoy));
        Assert.Equal((s.rightJoy, s.rightJoy), (p2.handJoy, p2.moveJoy));
        Assert.Same(p1.weaponParent!.GetChild(0).gameObject, p1.currentWeapon);
        Assert.Same(p2.weaponParent!.GetChild(1).gameObject, p2.currentWeapon);
        var colours = p2.GetComponent<PlayerColor>()!;
        Assert.Equal(colours.listColors!.listColor[3], colours.listSprites[0].color);
        Assert.False(s.switchJoystick!.activeSelf);
        Assert.All(s.skillCountdowns, c => Assert.True(c.gameObject.activeSelf));
        Assert.Same(p2.currentWeapon!.GetComponentInChildren<Weapon>(), s.skillCountdowns[1].weapon);

        f.Run(3.5f);   // the countdown is over: nobody is handed to the computer
        Assert.True(p1.isPlayer && p2.isPlayer);
        // The two sticks get different directions, so a stick wired to the wrong fighter would
        // show.
        s.rightJoy!.IsTouching = true;
        s.rightJoy.inputVector = new Vector2(-1f, 0f);
        s.leftJoy!.inputVector = new Vector2(0f, 1f);
        f.Run(0.1f);
        Assert.Equal(new Vector2(-1f, 0f), p2.playerDirection!.direction);
        Assert.Equal(new Vector2(-1f, 0f), p2.playerDirection.moveDir);
        Assert.Equal(new Vector2(0f, 1f), p1.playerDirection!.direction);
    }

    [Fact]
    public void Each_person_s_press_of_up_jumps_their_own_fighter_at_once()
    {
        using var f = TwoPlayers();
        f.Run(3.5f);
        var (p1, p2) = (f.scene.listPlayers[0].playerDirection!, f.scene.listPlayers[1].playerDirection!);
        // Persons count from 0, so 1 is player 2; pressing for player 2 first shows that player
        // 1's fighter does not answer to it.
        GameBoot.PressJump(f.host.runtime, 1);
        f.host.RunFrames(1);
        Assert.Equal((0, 1), (p1.numberJump, p2.numberJump));
        GameBoot.PressJump(f.host.runtime, 0);
        f.host.RunFrames(1);
        Assert.Equal((1, 1), (p1.numberJump, p2.numberJump));
    }

    /// <summary>
    /// Player 2's colour is either drawn, with 0, or fixed at 2. Five seeds each give a clash a
    /// chance to appear, and a fixed colour must be kept, so it is player 1's that has to give way.
    /// </summary>
    [Theory]
    [InlineData(0, 1)] [InlineData(0, 2)] [InlineData(0, 3)] [InlineData(0, 4)] [InlineData(0, 5)]
    [InlineData(2, 1)] [InlineData(2, 2)] [InlineData(2, 3)] [InlineData(2, 4)] [InlineData(2, 5)]
    public void A_random_colour_is_never_the_other_player_s(int player2Colour, int seed)
    {
        using var f = new FightHost(TargetScene.TwoPlayerMode, seed, () => Prefs.SetInt(StaticString.Player2Color, player2Colour)).Load();
        var (c1, c2) = (f.player1.GetComponent<PlayerColor>()!, f.scene.listPlayers[1].GetComponent<PlayerColor>()!);
        Assert.NotEqual(c1.colourIndex, c2.colourIndex);
        if (player2Colour != 0) Assert.Equal(player2Colour, c2.colourIndex);
    }

    [Theory]
    [InlineData(TargetScene.TwoPlayerMode, true)]
    [InlineData(TargetScene.OnePlayerMode, false)]
    public void Player_2_s_health_and_the_two_player_controls_are_on_the_hud_in_two_player_fights_only(TargetScene mode, bool shown)
    {
        using var f = new FightHost(mode).Load();
        f.host.RunFrames(2);
        var hud = EngineObject.FindObjectsOfType<Canvas>().Single(c => c.name == "FightHUD");
        // Inactive panels are included because player 2's is switched off in a fight of one
        // person, yet both must exist in either mode.
        var panels = hud.GetComponentsInChildren<PlayerHealthHud>(includeInactive: true).OrderBy(h => h.playerIndex).ToArray();
        Assert.Equal(2, panels.Length);
        Assert.True(panels[0].gameObject.activeSelf);
        Assert.Equal((shown, shown), (panels[1].gameObject.activeSelf, panels[0].twoPlayerTag!.activeSelf));
        if (shown) Assert.Same(f.scene.listPlayers[1], panels[1].player);
        f.scene.OnButtonPauseClick();
        f.host.RunFrames(1);
        var pause = f.scene.pausePanel!.transform;
        // The state in the hierarchy is read, so a help text counts as shown only if its parents
        // are on too; inactive ones are searched so that a hidden text is still found.
        bool Shown(string name) => pause.GetComponentsInChildren<UIRect>(includeInactive: true).Single(r => r.name == name).gameObject.activeInHierarchy;
        Assert.Equal((shown, !shown), (Shown("TwoPlayerKeyHelp"), Shown("KeyHelp")));
    }

    /// <summary>
    /// The stored outcome is seen from player 1's side, so player 2's win is recorded as Lose.
    /// </summary>
    [Theory]
    [InlineData(false, "Player 1 WINS", FightOutcome.Win)]
    [InlineData(true, "Player 2 WINS", FightOutcome.Lose)]
    public void The_first_to_fall_crowns_the_other_and_nobody_earns_gold_or_experience(bool player1Falls, string text,
        FightOutcome outcome)
    {
        using var f = TwoPlayers(() => Prefs.SetInt(StaticString.CurentExp, 0));
        f.Run(3.5f);
        // The controller is kept to compare with later: a new one in Instance would mean that
        // another fight had been loaded.
        var first = f.scene;
        Kill(player1Falls ? f.player1 : first.listPlayers[1], byPlayer1: !player1Falls);
        Assert.Equal(text, first.resultFightText!.text);
        Assert.True(first.resultFightText.gameObject.activeSelf);
        Assert.Equal(outcome, FightResults.current.last);

        f.Run(FightSceneController.ResultDelay + 0.1f);
        var panel = first.panelResult2Player!;
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal((!player1Falls, player1Falls), (panel.player1Crown!.activeSelf, panel.player2Crown!.activeSelf));
        Assert.False(first.panelResultBossFight!.gameObject.activeSelf);
        // Two more seconds with the panel up leave time for a next fight or a late reward to show.
        f.Run(2f);
        Assert.Same(first, FightSceneController.Instance);   // no next fight
        Assert.Equal(StartGold, Help.GetGold());
        Assert.Equal((0, 0, 0), (Prefs.GetInt(StaticString.BonusGoldKill), Prefs.GetInt(StaticString.BonusWinLose),
            Prefs.GetInt(StaticString.CurentExp)));
    }

    /// <summary>
    /// Slots count from 0; adding 1 gives the numbering of the stored weapon choices.
    /// </summary>
    private static (int, int) Weapons(FightSceneController s) =>
        (FightLineUp.Slot(s.listPlayers[0]) + 1, FightLineUp.Slot(s.listPlayers[1]) + 1);

    /// <summary>
    /// Group and map number are taken together, so equal map numbers in different groups count as
    /// different arenas.
    /// </summary>
    private static (int group, int map) Arena(FightSceneController s) =>
        (s.mapController!.currentMap!.mapGroupID, s.mapController.currentMap.mapID);

    [Fact]
    public void A_rematch_keeps_both_weapons_moves_to_the_next_arena_and_the_rounds_won_add_up()
    {
        using var f = new FightHost(TargetScene.TwoPlayerMode, seed: 3, rotation: true, beforeLoad: () =>
        {
            Prefs.SetInt(StaticString.WeaponPlayer1Index, 0);   // both drawn at random
            Prefs.SetInt(StaticString.WeaponPlayer2Index, 0);
        }).Load();
        var first = f.scene;
        // The weapons were drawn at random, so the result of the draw has to be noted before the
        // rematch to see whether it is kept.
        var weapons = Weapons(first);
        var arenas = new List<(int, int)> { Arena(first) };
        var panel = first.panelResult2Player!;
        f.Run(3.5f);
        Kill(first.listPlayers[1], byPlayer1: true);
        f.Run(FightSceneController.ResultDelay + 0.1f);
        Assert.True(panel.gameObject.activeSelf);
        Assert.False(first.resultFightText!.gameObject.activeSelf);   // the panel says it
        Assert.Equal(TwoPlayerFight.Player1WinsText, panel.heading!.text);
        Assert.Equal(("1", "0"), (panel.player1Rounds!.text, panel.player2Rounds!.text));

        Modes.SetupScreenTests.Press(f, Game.Content.Hud.ResultPanels.Rematch);
        // Loading takes some frames, so the test waits until Instance holds a controller other
        // than the first.
        Assert.True(f.host.RunUntil(() => FightSceneController.Instance is { } next && next != first, 60), "the rematch loads");
        // The scene is read afresh, as first and its panel belong to the fight that was replaced.
        var second = f.scene;
        Assert.Equal(weapons, Weapons(second));
        arenas.Add(Arena(second));
        Assert.NotEqual(arenas[0], arenas[1]);

        // The new fight has a countdown of its own, which must pass before the second kill.
        f.Run(3.5f);
        Kill(second.listPlayers[0], byPlayer1: false);
        f.Run(FightSceneController.ResultDelay + 0.1f);
        Assert.Equal(TwoPlayerFight.Player2WinsText, second.panelResult2Player!.heading!.text);
        // This time player 1 falls: 1 to 0 becomes 1 to 1, where a score cleared by the load would
        // show 0 to 1.
        Assert.Equal(("1", "1"), (second.panelResult2Player.player1Rounds!.text, second.panelResult2Player.player2Rounds!.text));
        Assert.Equal((1, 1), (RoundScore.current.player1, RoundScore.current.player2));
    }

    [Fact]
    public void Under_autoplay_the_computer_steers_both_players_to_a_result()
    {
        using var f = TwoPlayers(autoplay: true);
        f.Run(4f);
        // After the countdown both fighters have been handed to the computer, the opposite of a
        // fight between two people.
        Assert.All(f.scene.listPlayers, p => Assert.False(p.isPlayer));
        // isFirstTime turns false once the fight is decided; 60 x 120 frames are two minutes of
        // play.
        Assert.True(f.host.RunUntil(() => !f.scene.isFirstTime, 60 * 120), "someone wins within two minutes");
    }
}
