/*
 * Drives a loaded fight through damage, respawns, experience and pointer events, then reads back
 * what the screen objects hold. The tests usually take a reference value first, such as the
 * maximum health, a colour list or a warning count, and compare against it so that few tuning
 * numbers are repeated here. After a change they run at least one frame, because the HUD is read
 * only once the game has had a chance to update it. Pointer tests convert world positions to
 * screen positions and go through the event system, which covers the control as well as its
 * handler.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.UI;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>What the fight screen shows the player at a glance: health, the fallen, level-ups, sound, the sticks.</summary>
public sealed class HudHabitTests
{
    private static PlayerHealthHud HealthHud() => EngineObject.FindObjectOfType<PlayerHealthHud>()!;

    /// <summary>
    /// The cases cover no damage, a moderate loss, a fractional remainder and more damage than the
    /// fighter has. With a maximum of 100, damage of 75.5 leaves 24.5, which reads "25 / 100" with
    /// the bar filled to 0.245.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(30f, false)]
    [InlineData(75.5f, true)]
    [InlineData(500f, true)]
    public void Player_1s_health_panel_reads_the_fighters_health_and_turns_red_when_low(float damage, bool low)
    {
        using var f = new FightHost().Load();
        f.Run(0.5f);
        var hud = HealthHud();
        Assert.NotNull(hud);
        var p = f.player1;
        float max = p.heathBar!.maxValue;
        Assert.True(max > 0f);
        p.OnGetDame(damage, Vector2.Zero, false, null, false);
        f.host.RunFrames(1);

        // Damage beyond the maximum must read as 0, not as a negative number.
        float left = MathF.Max(0f, max - damage);
        // Rounding up keeps a living fighter from reading 0: half a point left shows as 1.
        Assert.Equal($"{MathF.Ceiling(left)} / {max}", hud.text!.text);
        Assert.Equal(left / max, hud.fillImage!.fillAmount, 3);
        Assert.Equal(low ? hud.lowColor : hud.healthyColor, hud.fillImage.color);
        Assert.Equal(left > 0f, p.isAlive);
    }

    [Fact]
    public void The_health_panel_follows_a_raised_maximum_and_a_respawn()
    {
        using var f = new FightHost().Load();
        f.Run(0.5f);
        var hud = HealthHud();
        var p = f.player1;
        float max = p.heathBar!.maxValue;
        p.AddMaxHP(20f);
        f.host.RunFrames(1);
        // Both numbers rise by 20, so raising the maximum lifts the current health of an unhurt
        // fighter along with it.
        Assert.Equal($"{max + 20f} / {max + 20f}", hud.text!.text);

        p.OnGetDame(10_000f, Vector2.Zero, false, null, false);
        f.host.RunFrames(1);
        Assert.Equal($"0 / {max + 20f}", hud.text.text);
        p.Respawn();
        f.host.RunFrames(1);
        // The respawn refills to the raised maximum, so the earlier bonus outlives the knockout.
        Assert.Equal($"{max + 20f} / {max + 20f}", hud.text.text);
        Assert.Equal(1f, hud.fillImage!.fillAmount, 3);
    }

    /// <summary>
    /// The spread between the strongest and weakest channel, from 0 for a grey to 255 for a pure
    /// colour. (40, 200, 90) gives 160.
    /// </summary>
    private static int Saturation(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));
    /// <summary>
    /// Weighted brightness on the 0 to 255 scale: pure red gives 0.3 * 255 = 76.5.
    /// </summary>
    private static float Luminance(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    [Theory]
    [InlineData(255, 0, 0)]
    [InlineData(40, 200, 90)]
    [InlineData(250, 250, 250)]
    [InlineData(0, 0, 0)]
    public void A_knocked_out_colour_is_nearly_grey_darker_and_opaque(byte r, byte g, byte b)
    {
        // The living colour is given a partial alpha so that the opaque result asserted below
        // cannot simply be the input's alpha passed through.
        var living = new Color(r, g, b, (byte)77);
        var fallen = PlayerColor.KnockedOutColor(living, 0.85f, 0.7f);
        // The added 1 leaves room for rounding to whole bytes, and lets black, with a limit of 0,
        // pass. Pure red may keep a spread of at most 255 * 0.2 + 1 = 52.
        Assert.True(Saturation(fallen) <= Saturation(living) * 0.2f + 1f, $"{living} -> {fallen}");
        Assert.True(Luminance(fallen) <= Luminance(living) * 0.7f + 1f, $"{living} -> {fallen}");
        Assert.Equal(255, fallen.A);
    }

    [Fact]
    public void A_fallen_fighter_is_greyed_with_the_knocked_out_face_while_the_living_keep_their_look()
    {
        using var f = new FightHost().Load();
        f.Run(0.5f);
        var fallen = f.opponents[0];
        var living = f.opponents[1];
        var fallenLook = fallen.GetComponent<PlayerColor>()!;
        var livingLook = living.GetComponent<PlayerColor>()!;
        Assert.NotNull(fallenLook.face);
        string face = fallenLook.face!.sprite!;
        var before = fallenLook.listSprites.Select(sr => sr.color).ToArray();
        var livingBefore = livingLook.listSprites.Select(sr => sr.color).ToArray();
        Assert.NotEmpty(before);
        // At least one sprite must start out clearly coloured, or the check for a spread below 30
        // after the knockout would prove nothing.
        Assert.Contains(before, c => Saturation(c) > 60);

        fallen.OnGetDame(10_000f, Vector2.Zero, false, null, false);
        f.Run(0.5f);
        Assert.False(fallen.isAlive);
        Assert.True(fallenLook.isKnockedOut);
        Assert.NotEqual(face, fallenLook.face.sprite);
        Assert.All(fallenLook.listSprites, sr => Assert.True(Saturation(sr.color) < 30, sr.color.ToString()));
        Assert.False(livingLook.isKnockedOut);
        // The living opponent is compared with its own earlier colours, which shows that the
        // greying stays on the one fighter that fell.
        Assert.Equal(livingBefore, livingLook.listSprites.Select(sr => sr.color));
        // The two opponents start with the same face, so the sprite taken from the fallen one also
        // serves as the reference for the living one.
        Assert.Equal(face, livingLook.face!.sprite);
    }

    [Fact]
    public void Player_1_out_of_the_fight_looks_it_and_gets_the_living_look_back_on_respawn()
    {
        using var f = new FightHost().Load();
        f.Run(0.5f);
        var p = f.player1;
        var look = p.GetComponent<PlayerColor>()!;
        string face = look.face!.sprite!;
        var before = look.listSprites.Select(sr => sr.color).ToArray();

        p.OnGetDame(10_000f, Vector2.Zero, false, null, false);
        f.host.RunFrames(1);
        Assert.True(look.isKnockedOut);
        Assert.NotEqual(face, look.face.sprite);

        p.Respawn();
        f.host.RunFrames(1);
        Assert.False(look.isKnockedOut);
        Assert.Equal(face, look.face.sprite);
        // The respawn's invincibility makes the body see-through; the colour itself is the living one.
        Assert.Equal(before.Select(c => (c.R, c.G, c.B)), look.listSprites.Select(sr => (sr.color.R, sr.color.G, sr.color.B)));
    }

    /// <summary>
    /// Each array lists the fighters in listPlayers order, with null where the tag must be hidden.
    /// Its length is checked too: four fighters, two, and one at the start of survival.
    /// </summary>
    [Theory]
    [InlineData(TargetScene.OnePlayerMode, new[] { "P1", null, null, null })]
    [InlineData(TargetScene.TwoPlayerMode, new[] { "P1", "P2" })]
    [InlineData(TargetScene.SurvavilMode, new[] { "P1" })]
    public void A_person_s_fighter_carries_its_tag_beside_the_bar_and_the_computer_s_fighters_none(TargetScene mode, string?[] tags)
    {
        using var f = new FightHost(mode).Load();
        f.Run(0.5f);
        var seen = f.scene.listPlayers.Select(p => p.heathBar!.GetComponent<PersonTag>()!)
            .Select(t => t.frame!.activeInHierarchy ? t.label!.text : null).ToArray();
        Assert.Equal(tags, seen);
        var tag = f.player1.heathBar!.GetComponent<PersonTag>()!.frame!.GetComponent<UIRect>()!.GetScreenRect();
        var bar = f.player1.heathBar.GetComponent<UIRect>()!.GetScreenRect();
        // The tag's right edge may touch the bar's left edge but not cross it, and the tag is at
        // least as tall as the bar.
        Assert.True(tag.max.X <= bar.min.X && tag.height >= bar.height, $"tag {tag}, bar {bar}");
    }

    [Fact]
    public void A_level_up_shows_the_new_level_and_the_health_bonus_the_fighters_got_then_hides()
    {
        using var f = new FightHost().Load();
        f.Run(0.5f);
        var banner = EngineObject.FindObjectOfType<LevelUpBanner>()!;
        Assert.NotNull(banner);
        Assert.False(banner.banner!.activeSelf);
        var info = LevelInfo.Instance!;
        int level = info.CurrentLevel;
        float max = f.player1.heathBar!.maxValue;

        // Granting exactly the experience the next level needs must raise the level by one.
        info.AddExp(info.ExpLevelUp);
        f.host.RunFrames(1);
        Assert.Equal(level + 1, info.CurrentLevel);
        Assert.True(banner.banner.activeSelf);
        Assert.Equal($"LEVEL {level + 1}!", banner.levelText!.text);
        // The bonus is measured from the growth of player 1's bar, so the banner has to announce
        // what the fighter really received.
        float bonus = f.player1.heathBar.maxValue - max;
        Assert.True(bonus > 0f);
        Assert.Equal($"+{bonus} max health", banner.bonusText!.text);
        Assert.True(banner.bonusText.gameObject.activeSelf);

        // Half a second before showTime runs out the banner is still up at full size. The further
        // 0.6 passes the end by about 0.1, and it must be gone.
        f.Run(banner.showTime - 0.5f);
        Assert.True(banner.banner.activeSelf);
        Assert.Equal(1f, banner.banner.transform.localScale.X, 3);
        f.Run(0.6f);
        Assert.False(banner.banner.activeSelf);
    }

    [Fact]
    public void Two_player_fights_have_no_level_up_banner()
    {
        using var f = new FightHost(TargetScene.TwoPlayerMode).Load();
        f.Run(0.5f);
        var banner = EngineObject.FindObjectOfType<LevelUpBanner>()!;
        // Experience is added only if this mode has a LevelInfo. Show is then called directly, so
        // the banner must stay hidden even when asked to appear.
        LevelInfo.Instance?.AddExp(LevelInfo.Instance.ExpLevelUp);
        banner.Show();
        f.host.RunFrames(1);
        Assert.False(banner.banner!.activeSelf);
    }

    [Fact]
    public void The_pause_button_plays_one_click_at_every_press_without_a_warning()
    {
        using var f = new FightHost().Load();
        f.Run(3.5f);
        var pause = GameObject.Find("PauseButton")!;
        int warnings = f.host.runtime.log.WarningCount;

        for (int press = 0; press < 2; press++)
        {
            // Emptying the record before each press makes the count below belong to that press
            // alone, without sounds left from the previous resume.
            f.sounds.played.Clear();
            f.Click(UIRectUtility.WorldToScreenPoint(pause.transform.position));
            Assert.True(f.scene.pausePanel!.activeSelf);
            Assert.Equal(1, f.Played("click"));
            // Closing the panel again lets the second pass press the button from the same state.
            f.scene.OnButtonResumeClick();
        }
        Assert.Equal(warnings, f.host.runtime.log.WarningCount);
    }

    /// <summary>A point <paramref name="share"/> of the way along a control, on screen.</summary>
    private static Vector2 Along(UIRect rect, float share)
    {
        var centre = UIRectUtility.WorldToScreenPoint(rect.transform.position);
        // The offset is measured from the centre, so share 0.5 is the middle. On a control 200
        // wide, share 0.2 gives (0.2 - 0.5) * 200 = -60, or 60 to the left.
        return centre + new Vector2((share - 0.5f) * rect.sizeDelta.X, 0f);
    }

    [Fact]
    public void The_pause_panel_shows_the_stored_volumes_and_mute_and_the_pointer_changes_and_stores_them()
    {
        using var f = new FightHost().Load();
        f.Run(3.5f);
        var sound = SoundController.Instance!;
        // Music and mute are changed before the panel opens, so the controls must read the current
        // settings. The effect volume is left alone and must show 1.
        sound.musicVolume = 0.4f;
        sound.mute = true;

        f.scene.OnButtonPauseClick();
        f.host.RunFrames(1);
        var ui = f.scene.pausePanel!.GetComponentInChildren<SoundSettings>()!;
        Assert.Equal(0.4f, ui.music!.value, 3);
        Assert.Equal(1f, ui.effects!.value, 3);
        Assert.True(ui.mute!.isOn);

        f.Click(Along(ui.music.GetComponent<UIRect>()!, 0.2f));
        Assert.Equal(0.2f, sound.musicVolume, 2);
        // Both the live volume and the stored preference are checked, since either could change
        // without the other.
        Assert.Equal(0.2f, Prefs.GetFloat(StaticString.BGMusicVolume), 2);
        f.Click(Along(ui.effects.GetComponent<UIRect>()!, 0.75f));
        Assert.Equal(0.75f, sound.effectVolume, 2);
        Assert.Equal(0.75f, Prefs.GetFloat(StaticString.SoundEffectVolume), 2);

        // Mute was on, so this one click turns it off and stores 0.
        f.Click(UIRectUtility.WorldToScreenPoint(ui.mute.transform.position));
        Assert.False(sound.mute);
        Assert.Equal(0, Prefs.GetInt(StaticString.SoundMute));
        Assert.True(f.scene.pausePanel.activeSelf);

        // Changed elsewhere while the panel was shut: the panel shows it when it opens again.
        f.scene.OnButtonResumeClick();
        sound.musicVolume = 0.9f;
        f.scene.OnButtonPauseClick();
        f.host.RunFrames(1);
        Assert.Equal(0.9f, ui.music.value, 3);
    }

    private static byte RingAlpha(DynamicJoystick joy) => joy.bgJoy!.GetComponent<UIImage>()!.color.A;

    /// <summary>
    /// Pointer ids from FirstStickPointer up stand for sticks driven by keys or a pad. Each case
    /// puts one on its own half of the screen, left for the move stick and right for the aim stick.
    /// </summary>
    [Theory]
    [InlineData(PointerEventData.FirstStickPointer, true)]
    [InlineData(PointerEventData.FirstStickPointer + 3, false)]
    public void Sticks_fade_out_while_keys_or_a_pad_drive_them_and_come_back_at_a_mouse_press_or_touch(int stickPointer, bool left)
    {
        using var f = new FightHost().Load();
        f.Run(3.2f);
        var events = EventSystem.current;
        var move = f.scene.leftJoy!;
        var aim = f.scene.rightJoy!;
        // The resting alpha is taken from the game and later serves as the value both rings must
        // return to.
        byte shown = RingAlpha(move);
        Assert.True(shown > 0);
        var rest = left ? new Vector2(230f, 540f) : new Vector2(1050f, 540f);

        events.PointerDown(stickPointer, rest);
        f.Run(move.fadeTime * 0.5f);
        // Half way through the fade the ring must be neither untouched nor gone, which rules out a
        // sudden switch.
        Assert.InRange(RingAlpha(move), 1, shown - 1);
        f.Run(move.fadeTime);
        Assert.Equal(0, RingAlpha(move));
        // Only one stick was driven, yet both rings fade.
        Assert.Equal(0, RingAlpha(aim));
        // Faded, the stick still steers.
        events.PointerMove(stickPointer, rest + new Vector2(0f, -100f));
        f.host.RunFrames(1);
        // Screen Y grows downwards and stick Y upwards, so a drag of -100 on screen gives full
        // deflection up, (0, 1).
        Assert.Equal(new Vector2(0f, 1f), (left ? move : aim).GetInputDirection());
        events.PointerUp(stickPointer, rest + new Vector2(0f, -100f));
        f.host.RunFrames(1);

        // A touch (or the mouse) on either side brings both back, the ring under the finger.
        var touch = left ? new Vector2(1000f, 500f) : new Vector2(200f, 500f);
        // Pointer 12 is an ordinary touch. It lands on the half opposite the stick driven before,
        // so the return of both rings is not just that stick's own reaction.
        events.PointerDown(12, touch);
        f.Run(move.fadeTime + 0.1f);
        Assert.Equal(shown, RingAlpha(move));
        Assert.Equal(shown, RingAlpha(aim));
        var touched = left ? aim : move;
        Assert.Equal(UIRectUtility.ScreenToWorldPoint(touch), touched.bgJoy!.transform.position);
        events.PointerUp(12, touch);
        f.host.RunFrames(1);
    }
}
