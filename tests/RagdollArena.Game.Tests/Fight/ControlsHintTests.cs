/*
 * Drives headless fights through FightHost and checks when the controls hint appears, which
 * input's lines it lists, and how the hint card and the countdown label keep clear of other things
 * on screen. Each test builds its own host, and preferences or key bindings passed as beforeLoad
 * are in place before the scene is built. Texts are compared by flattening the live hint with
 * Shown and building the wanted list from ControlsHintCard with Expected. Input arrives as raw
 * pointer events or through the Keys and Press helpers imported from SetupScreenTests.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Controls;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using static RagdollArena.Game.Tests.Modes.SetupScreenTests;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>The first fight's controls hint, and the countdown kept off the fighters.</summary>
public sealed class ControlsHintTests
{
    /// <summary>
    /// Searches on each use, so after a scene load it gives the new scene's hint, while a local
    /// copy still refers to the old one. Tests read isShown through it after dismissal too, so a
    /// hidden hint must stay findable.
    /// </summary>
    private static ControlsHint Hint => EngineObject.FindObjectOfType<ControlsHint>()!;

    /// <summary>
    /// The title comes first, so index 0 is the title and the hint's lines start at index 1.
    /// </summary>
    private static string[] Shown(ControlsHint hint) => [hint.title!.text, .. hint.lines.Select(l => l.text)];

    /// <summary>
    /// The same index picks the title and the lines: 0 for the keys, 1 after a pad pointer, 2 after
    /// the mouse.
    /// </summary>
    private static string[] Expected(int kind, bool two) =>
        [ControlsHintCard.Titles[kind], .. (two ? ControlsHintCard.TwoPlayers : ControlsHintCard.OnePlayer)[kind]];

    [Fact]
    public void The_first_fight_shows_the_controls_of_the_input_in_use_until_the_first_skill_and_the_next_fight_does_not()
    {
        // No seen flag is stored beforehand, which is what makes this a first fight.
        using var f = new FightHost(options: new GameOptions { weapon = 1 }).Load();
        var events = EventSystem.current;
        var hint = Hint;
        f.host.RunFrames(1);
        Assert.True(hint.isShown);
        Assert.Equal(Expected(0, two: false), Shown(hint));   // the keys, until something else is used

        // The press alone must switch the hint within a frame. It is released before the long run,
        // and the count of exactly one skill further down shows that it fired none.
        events.PointerDown(PointerEventData.FirstPadPointer, new Vector2(230f, 540f));
        f.host.RunFrames(1);
        Assert.Equal(Expected(1, two: false), Shown(hint));
        events.PointerUp(PointerEventData.FirstPadPointer, new Vector2(230f, 540f));
        f.Run(3.3f);                                          // the countdown is over and the hint stays
        Assert.True(hint.isShown);

        // The mouse aims right on the right half and lets go: the first skill.
        var at = new Vector2(1000f, 400f);
        events.PointerDown(1, at);
        f.host.RunFrames(1);
        Assert.Equal(Expected(2, two: false), Shown(hint));
        // The 80 pixel drag gives the aim a direction, and the release then fires. That single
        // skill both hides the hint and stores the seen flag.
        events.PointerMove(1, at + new Vector2(80f, 0f));
        f.host.RunFrames(3);
        events.PointerUp(1, at + new Vector2(80f, 0f));
        f.host.RunFrames(2);
        Assert.Equal(1, FightResults.current.player1Skills);
        Assert.False(hint.isShown);
        Assert.Equal(1, Prefs.GetInt(ControlsHint.SeenKey));

        // Loading again in the same host keeps the preferences, so the flag stored above is what
        // holds the hint back. The extra frames give it time to appear if it were going to.
        SceneManager.LoadScene(FightScene.Name);
        f.host.RunFrames(3);
        Assert.False(Hint.isShown);
    }

    [Fact]
    public void The_pause_panel_shows_the_hint_again_and_dismissing_it_goes_back_to_the_pause_panel()
    {
        // With the flag already stored the hint starts hidden, so only the pause panel can bring
        // it up.
        using var f = new FightHost(beforeLoad: () => Prefs.SetInt(ControlsHint.SeenKey, 1)).Load();
        f.Run(3.5f);
        Assert.False(Hint.isShown);
        Keys(f, UIKey.Escape);
        Press(f, FightPanels.HowToPlay);
        Assert.True(Hint.isShown);
        Assert.False(f.scene.pausePanel!.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        // The key must close just the hint: if it also resumed the fight, the pause panel would be
        // gone and the time scale would no longer be 0. The second round checks the same with
        // Space.
        Keys(f, UIKey.Escape);
        Assert.False(Hint.isShown);
        Assert.True(f.scene.pausePanel.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Press(f, FightPanels.HowToPlay);
        Keys(f, UIKey.Space);
        Assert.False(Hint.isShown);
        Assert.True(f.scene.pausePanel.activeSelf);
    }

    [Fact]
    public void A_two_player_fight_is_a_first_fight_of_its_own_and_its_hint_goes_at_the_button()
    {
        // Stores only the one-player flag, to show that two-player fights go by a flag of their
        // own.
        using var f = new FightHost(TargetScene.TwoPlayerMode, beforeLoad: () => Prefs.SetInt(ControlsHint.SeenKey, 1)).Load();
        f.host.RunFrames(1);
        Assert.True(Hint.isShown);
        Assert.Equal(Expected(0, two: true), Shown(Hint));
        Press(f, ControlsHintCard.GotIt);
        Assert.False(Hint.isShown);
        Assert.Equal(1, Prefs.GetInt(ControlsHint.SeenTwoPlayersKey));
    }

    [Theory]
    [InlineData(TargetScene.OnePlayerMode, ControlAction.AimLeft, "I A S D: move and jump", "Aim and swing: Up arrow, J, Down arrow, Right arrow")]
    [InlineData(TargetScene.TwoPlayerMode, ControlAction.Player2Left, "Player 1: I A S D move and aim", "Player 2: Up arrow, J, Down arrow, Right arrow")]
    public void The_keyboard_hint_names_the_keys_bound_now(TargetScene mode, ControlAction rightLeft, string moveLine, string rightLine)
    {
        using var f = new FightHost(mode, beforeLoad: () =>
        {
            // Asserting the binding makes a refused key fail here and not later as a puzzling text
            // difference.
            Assert.True(KeyBindings.current.TryBind(ControlAction.MoveUp, "I", out _));
            Assert.True(KeyBindings.current.TryBind(rightLeft, "J", out _));
        }).Load();
        f.host.RunFrames(1);
        // The range takes indexes 1 and 2, skipping the title.
        Assert.Equal([moveLine, rightLine], Shown(Hint)[1..3]);
    }

    /// <summary>
    /// Adds the margin on all four sides, so the size grows by twice as much: a width of 100 grown
    /// by 20 becomes 140 and starts 20 further left.
    /// </summary>
    private static RectF Grown(RectF r, float by) => new(r.x - by, r.y - by, r.width + 2f * by, r.height + 2f * by);

    [Fact]
    public void The_countdown_moves_off_a_fighter_standing_under_it_and_off_the_hint()
    {
        using var f = new FightHost().Load();
        f.host.RunFrames(1);
        var label = f.scene.coundownText!.rectTransform;
        var card = Hint.card!.GetComponent<UIRect>()!;
        Assert.Equal(FightHudBuilder.CountdownPlaces[0], label.anchoredPosition);

        // A fighter high up, right under the digits.
        var cam = Camera.main!;
        var under = cam.ScreenToWorldPoint(label.GetScreenRect().center);
        var o = f.opponents[0];
        // The added offset between the first body and corpRigid makes corpRigid, not the first
        // body, land on the point under the digits.
        o.SetPosition(new Vector2(under.X, under.Y) + (o.listRg[0].position - o.corpRigid!.position));
        f.host.RunFrames(1);
        // Confirms that a body part really is under the label before it moves away; without this
        // the later checks could pass with nothing to avoid.
        Assert.Contains(o.listRg, rb => Grown(label.GetScreenRect(), 0f).Contains(cam.WorldToScreenPoint(new Vector3(rb.position, 0f))));
        f.Run(0.5f);

        var digits = Grown(label.GetScreenRect(), 20f);
        Assert.NotEqual(FightHudBuilder.CountdownPlaces[0], label.anchoredPosition);
        Assert.All(f.scene.listPlayers.SelectMany(p => p.listRg),
            rb => Assert.False(digits.Contains(cam.WorldToScreenPoint(new Vector3(rb.position, 0f))), "a fighter under the countdown"));
        var c = card.GetScreenRect();
        var l = label.GetScreenRect();
        // Rectangles overlap only when their ranges cross on both axes. The comparisons are
        // strict, so spans of 0 to 100 and 100 to 200 merely touch and pass.
        Assert.False(l.x < c.x + c.width && c.x < l.x + l.width && l.y < c.y + c.height && c.y < l.y + l.height, "the countdown is on the hint");
    }

    [Fact]
    public void The_hint_stays_off_the_weapon_offer_while_it_shows()
    {
        using var f = new FightHost(options: new GameOptions { weapon = 1 }).Load();
        var card = Hint.card!.GetComponent<UIRect>()!;
        var offer = f.scene.changeWeapon1vs1!.GetComponent<UIRect>()!;
        // Its first place lies over the offer at the right edge; the next is clear of it.
        Hint.card!.GetComponent<ClearSpot>()!.places = [new Vector2(370f, 100f), new Vector2(-370f, -100f)];
        // Run until the first offer is up and the card has had time to settle.
        Assert.True(f.host.RunUntil(() => offer.gameObject.activeInHierarchy && f.scene.changeWeapon1vs1.fillImage!.gameObject.activeInHierarchy, 60 * 12));
        f.Run(1f);
        // No skill is fired here, so the hint must still be up; a hidden one would make the
        // overlap check below meaningless.
        Assert.True(Hint.isShown);
        var c = card.GetScreenRect();
        var o = offer.GetScreenRect();
        Assert.False(o.x < c.x + c.width && c.x < o.x + o.width && o.y < c.y + c.height && c.y < o.y + o.height, "the hint is on the offer");
    }
}
