/*
 * Drives the fight screen from outside: each test builds a FightHost, loads the scene, moves game
 * time on with Run and then reads the live scene objects and Prefs. Survival tests pass the mode
 * to the host and write the map index in beforeLoad, so that the preference is in place when the
 * scene starts. Where fighters must move or be hit in normal play, the test first runs more than
 * three seconds, which takes it past the countdown.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Fight;

public class FightScreenTests
{
    [Fact]
    public void Swapping_the_joysticks_trades_the_two_areas_places_and_swapping_again_restores_them()
    {
        using var f = new FightHost().Load();
        var left = f.scene.player1Joystick!;
        var right = f.scene.player2Joystick!;
        var before = (left.GetScreenRect(), right.GetScreenRect());
        f.scene.SwitchJoyPos();
        AssertSame(before.Item2, left.GetScreenRect());
        AssertSame(before.Item1, right.GetScreenRect());
        f.scene.SwitchJoyPos();
        AssertSame(before.Item1, left.GetScreenRect());
    }

    /// <summary>
    /// Compares rounded to two decimals, since a rectangle computed again after a swap may differ
    /// in its last float digits.
    /// </summary>
    private static void AssertSame(Engine.UI.RectF expected, Engine.UI.RectF actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
    }

    [Fact]
    public void A_body_part_in_the_deadly_zone_kills_its_fighter()
    {
        using var f = new FightHost().Load();
        f.Run(3.2f);
        var victim = f.opponents[0];
        // Moving the fighter only places it; the following 0.2 seconds let the simulation notice
        // the zone and carry out the kill.
        victim.SetPosition(new Vector2(0f, -14f));
        f.Run(0.2f);
        Assert.False(victim.isAlive);
        Assert.Equal(3, f.scene.playerAliveCount);
        Assert.True(f.player1.isAlive);
    }

    [Fact]
    public void A_taken_survival_offer_lends_the_weapon_for_ten_seconds_from_the_last_take()
    {
        using var f = new FightHost(TargetScene.SurvavilMode, beforeLoad: () =>
        {
            Prefs.SetInt(StaticString.MapIndex, FightSceneController.SurvivalMapIndex);
            Prefs.SetInt(StaticString.WeaponPlayer1Index, 1);
        }).Load();
        f.Run(3.2f);
        // The slot counts from 0 while the stored weapon number counts from 1, so the stored
        // weapon 1 is slot 0 and any other slot means a loan is running.
        int Slot() => f.player1.currentWeapon!.transform.GetSiblingIndex();

        f.scene.ShowChangeWeapon();
        Assert.True(f.scene.changeWeapon!.gameObject.activeSelf);
        Assert.NotEqual(0, f.scene.changeWeaponIndex);
        f.scene.ChangeWeaponButton();
        Assert.False(f.scene.changeWeapon.gameObject.activeSelf);
        int lent = Slot();
        Assert.Equal(f.scene.changeWeaponIndex, lent);
        Assert.True(FightSceneUI.Instance!.weaponInJoystick!.GetChild(lent).gameObject.activeSelf);

        f.Run(4f);
        // An offer of the base weapon would hide the loan's end; the horde's spawns draw from the same random stream.
        do f.scene.ShowChangeWeapon();
        while (f.scene.changeWeaponIndex == 0);
        f.scene.ChangeWeaponButton();
        // The second take comes 4 seconds after the first. At 9.5 seconds after it the first loan
        // would have ended long ago (13.5 seconds), so a lent slot here proves that the time
        // restarted; 0.6 seconds more makes 10.1 and the base weapon is back.
        f.Run(9.5f);
        Assert.NotEqual(0, Slot());
        f.Run(0.6f);
        Assert.Equal(0, Slot());
    }

    [Fact]
    public void Every_fifth_survival_kill_asks_for_a_weapon_offer()
    {
        using var f = new FightHost(TargetScene.SurvavilMode,
            beforeLoad: () => Prefs.SetInt(StaticString.MapIndex, FightSceneController.SurvivalMapIndex)).Load();
        var survival = SurvivalController.Instance!;
        for (int i = 1; i <= 10; i++)
        {
            survival.AddKill(1);
            Assert.Equal(i % 5 == 0, f.scene.changeWeapon!.gameObject.activeSelf);
            // Closes the offer after each kill; left open after kill 5, it would still be showing
            // at kill 6, where none is expected.
            f.scene.changeWeapon.HideChangeWeapon();
        }
        Assert.Equal("10", survival.countKillText!.text);
    }

    [Fact]
    public void After_player_1_dies_in_survival_the_continue_offer_lapses_into_the_result_panel_once()
    {
        using var f = new FightHost(TargetScene.SurvavilMode,
            beforeLoad: () => Prefs.SetInt(StaticString.MapIndex, FightSceneController.SurvivalMapIndex)).Load();
        f.Run(3.5f);
        // Dead now, even within the grace time of a hit the horde just landed.
        f.player1.isCanTakeDame = true;
        f.player1.OnGetDame(1000f, Vector2.Zero, false, null, false);
        Assert.False(f.player1.isAlive);
        f.Run(2.1f);
        var survival = SurvivalController.Instance!;
        Assert.False(survival.firstTimeShowResult);
        // 5.6 seconds have run since the load, and the play time must read 5.
        Assert.Equal(5, survival.timePlay);
        Assert.True(survival.watchVideoPanel!.activeSelf);
        Assert.False(survival.resultSurvivalPanel!.gameObject.activeSelf);
        f.Run(Game.Content.Hud.ContinueOfferPanel.OfferSeconds + 0.2f);
        Assert.False(survival.watchVideoPanel.activeSelf);
        Assert.True(survival.resultSurvivalPanel.gameObject.activeSelf);
        // A count of 1 shows that the result panel's opening was recorded once, not again on later
        // frames.
        Assert.Equal(1, Prefs.GetInt(StaticString.CountToRateNow));
    }
}
