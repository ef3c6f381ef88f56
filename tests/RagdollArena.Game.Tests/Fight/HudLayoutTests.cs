/*
 * Measures HUD controls by their screen rectangles, scale and effective opacity in a loaded fight.
 * The screen is taken as 1280 by 720 with Y growing downwards, so a large Y means near the bottom.
 * One test follows the sticks from rest through a press and back; the others open panels and
 * require the HUD's opacity to drop to 0. Each first checks that the controls are visible, so a
 * HUD that never showed cannot pass.
 */
using RagdollArena.Game.Core;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>Where the HUD's controls sit and how much of the fight they cover.</summary>
public sealed class HudLayoutTests
{
    /// <summary>
    /// Reads the opacity through UIGroupAlpha rather than from an image's own colour, so fading by
    /// a group counts.
    /// </summary>
    private static float Shown(Component c) => UIGroupAlpha.Of(c);

    private static float Scale(DynamicJoystick joy) => joy.bgJoy!.transform.localScale.X;

    [Fact]
    public void Resting_sticks_and_the_skill_ring_sit_small_and_faint_in_the_bottom_corners_and_show_whole_while_pressed()
    {
        using var f = new FightHost(options: new Game.Core.GameOptions { weapon = 1 }).Load();
        f.Run(3.5f);
        var (move, aim) = (f.scene.leftJoy!, f.scene.rightJoy!);
        var skill = f.scene.skillCountdowns[0];
        var rest = aim.GetComponent<StickRest>()!;
        foreach (var joy in new[] { move, aim })
        {
            var ring = joy.bgJoy!.GetScreenRect();
            // The ring's top edge must lie below 540, within the lowest 180 of the screen.
            Assert.True(ring.y > 720f - 180f, $"{joy.name} rests at {ring}, not in a bottom corner");
            Assert.True(ring.width < 130f, $"{joy.name} rests {ring.width} wide");
            Assert.Equal(rest.restAlpha, Shown(joy.bgJoy), 3);
        }
        var ringRect = skill.GetComponent<UIRect>()!.GetScreenRect();
        Assert.True(ringRect.y > 720f - 180f && ringRect.center.X > 640f, $"skill ring at {ringRect}");
        Assert.Equal(rest.restAlpha, Shown(skill), 3);

        var at = new Vector2(1000f, 420f);
        EventSystem.current.PointerDown(1, at);
        f.host.RunFrames(1);
        // One frame after the press the aim stick is at full size and opacity, and the skill ring
        // shows fully with it.
        Assert.Equal((1f, 1f, 1f), (Scale(aim), Shown(aim.bgJoy!), Shown(skill)));
        Assert.Equal(rest.restScale, Scale(move), 3);                  // the other stick stays at rest
        EventSystem.current.PointerUp(1, at);
        f.host.RunFrames(2);
        // Two frames after release the scale must lie strictly between rest and full, which a jump
        // straight back to rest would fail.
        Assert.InRange(Scale(aim), rest.restScale + 0.01f, 0.99f);     // it eases back
        f.Run(rest.easeTime);
        Assert.Equal(rest.restScale, Scale(aim), 3);
        Assert.Equal(rest.restAlpha, Shown(skill), 3);
    }

    [Theory]
    [InlineData(TargetScene.OnePlayerMode)]
    [InlineData(TargetScene.TwoPlayerMode)]
    public void Nothing_of_the_HUD_shows_through_a_panel(TargetScene mode)
    {
        using var f = new FightHost(mode).Load();
        f.Run(3.5f);
        var hud = new Component[] { f.scene.leftJoy!, f.scene.rightJoy!, f.scene.skillCountdowns[0],
            EngineObject.FindObjectOfType<PlayerHealthHud>()!, GameObject.Find("PauseButton")!.transform };
        Assert.All(hud, c => Assert.True(Shown(c) > 0f, c.name));

        f.scene.OnButtonPauseClick();
        f.host.RunFrames(1);
        // The controls are judged by opacity alone; whether their objects are still active is not
        // checked.
        Assert.All(hud, c => Assert.Equal(0f, Shown(c)));
        f.scene.OnButtonResumeClick();
        f.host.RunFrames(1);
        Assert.All(hud, c => Assert.True(Shown(c) > 0f, c.name));

        f.player1.OnGetDame(10_000f, Vector2.Zero, false, null, false);
        // The result panel opens only after ResultDelay, so the extra 0.1 carries the run past
        // that moment.
        f.Run(FightSceneController.ResultDelay + 0.1f);
        var panel = mode == TargetScene.TwoPlayerMode ? (Component)f.scene.panelResult2Player! : f.scene.panelResultBossFight!;
        Assert.True(panel.gameObject.activeSelf);
        Assert.All(hud, c => Assert.Equal(0f, Shown(c)));
    }

    [Fact]
    public void Nothing_of_the_HUD_shows_through_the_continue_offer()
    {
        // The survival map index is stored before loading, so the scene already finds it when it
        // starts.
        using var f = new FightHost(TargetScene.SurvavilMode,
            beforeLoad: () => Prefs.SetInt(StaticString.MapIndex, FightSceneController.SurvivalMapIndex)).Load();
        f.Run(3.5f);
        var hud = new Component[] { f.scene.rightJoy!, EngineObject.FindObjectOfType<PlayerHealthHud>()!, GameObject.Find("PauseButton")!.transform };
        Assert.All(hud, c => Assert.True(Shown(c) > 0f, c.name));
        // Damage is switched on explicitly so that the blow below is sure to count and end the
        // fight.
        f.player1.isCanTakeDame = true;
        f.player1.OnGetDame(10_000f, Vector2.Zero, false, null, false);
        f.Run(FightSceneController.ResultDelay + 0.1f);
        Assert.True(SurvivalController.Instance!.watchVideoPanel!.activeSelf);
        Assert.All(hud, c => Assert.Equal(0f, Shown(c)));
    }
}
