/*
 * Checks that the sound switches on the home settings panel and on the fight's pause panel agree
 * with the stored choices and with the audio sources they control. A test that needs a stored
 * choice writes it in beforeLoad, so it is there before the scene reads it. The panel is then
 * opened by a click or a key, and the caption, the switch, Prefs and the SoundController source
 * are compared. A stored 0 means off, and a missing key counts as on.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Tests.Home;

public class HomeSettingsTests
{
    private static UIToggle Switch(string caption) => HomeHost.Shown<UIToggle>(caption);

    [Theory]
    [InlineData(null, null, "MUSIC ON", "EFFECTS ON")]
    [InlineData(0, null, "MUSIC OFF", "EFFECTS ON")]
    [InlineData(1, 0, "MUSIC ON", "EFFECTS OFF")]
    public void The_switches_show_the_stored_choices_when_the_panel_opens(int? music, int? effects, string musicShows, string effectsShows)
    {
        using var h = new HomeHost(beforeLoad: () =>
        {
            // A null argument leaves its key unwritten, which is the state of a player who has
            // never touched the switch.
            if (music is int m) Prefs.SetInt(StaticString.BGMusic, m);
            if (effects is int e) Prefs.SetInt(StaticString.SoundEffect, e);
        });
        h.Click(HomePageBuilder.Settings);
        var musicSwitch = Switch(HomeSettings.MusicCaption);
        var effectsSwitch = Switch(HomeSettings.EffectsCaption);
        Assert.Equal(musicShows, musicSwitch.GetComponentInChildren<UILabel>()!.text);
        Assert.Equal(effectsShows, effectsSwitch.GetComponentInChildren<UILabel>()!.text);
        // isOn runs opposite to the sound: the toggle is on when the stored value is 0. With null,
        // null == 0 is false, so a missing choice expects the toggle off and the caption ON.
        Assert.Equal(music == 0, musicSwitch.isOn);
        Assert.Equal(effects == 0, effectsSwitch.isOn);
        // null != 0 is true, so the source must also be enabled when nothing is stored.
        Assert.Equal(music != 0, SoundController.Instance!.bgAudioSource!.enabled);
    }

    [Fact]
    public void The_music_switch_from_off_picks_a_track_stores_on_and_the_next_scene_starts_with_music()
    {
        using var h = new HomeHost(beforeLoad: () => Prefs.SetInt(StaticString.BGMusic, 0));
        // The reference is taken while music is off, so the later asserts prove that the click
        // turns on this very source.
        var music = SoundController.Instance!.bgAudioSource!;
        Assert.False(music.enabled);
        h.Click(HomePageBuilder.Settings);
        h.Click(HomeSettings.MusicCaption);
        Assert.True(music.enabled);
        Assert.True(music.isPlaying);
        Assert.Equal(1, Prefs.GetInt(StaticString.BGMusic));
        Assert.Equal("MUSIC ON", Switch(HomeSettings.MusicCaption).GetComponentInChildren<UILabel>()!.text);
        h.Click(HomeSettings.Close);
        Assert.False(h.ui.settingPanel!.gameObject.activeSelf);

        h.Click(HomePageBuilder.Arena);
        Assert.True(h.RunUntilScene(RepairFightScene.Name));
        h.host.RunFrames(2);
        // The instance is read again after the scene change, so the check holds for whichever
        // controller serves the fight setup scene.
        Assert.True(SoundController.Instance!.bgAudioSource!.isPlaying);
    }

    [Fact]
    public void Leaving_for_the_shop_hides_an_open_settings_panel()
    {
        using var h = new HomeHost();
        h.Click(HomePageBuilder.Settings);
        Assert.True(h.ui.settingPanel!.gameObject.activeSelf);
        h.ui.OnButtonShopClick();
        Assert.False(h.ui.settingPanel.gameObject.activeSelf);
        Assert.Equal(0, h.ui.settingPanel.color.A);
    }

    [Theory]
    [InlineData(TargetScene.OnePlayerMode, 0, true)]
    [InlineData(TargetScene.TwoPlayerMode, 1, false)]
    public void The_pause_panel_s_switches_take_the_stored_choices_and_a_two_player_fight_has_no_stick_swap(TargetScene mode, int effects, bool swap)
    {
        using var f = new FightHost(mode, beforeLoad: () => Prefs.SetInt(StaticString.SoundEffect, effects)).Load();
        f.Run(3.5f);
        EventSystem.current.KeyDown(UIKey.Escape);
        f.host.RunFrames(1);
        var menu = f.scene.pausePanel!.GetComponent<SettingMenuCanvas>()!;
        Assert.True(f.scene.pausePanel.activeSelf);
        Assert.Equal(swap, menu.switchJoystick!.activeSelf);
        var look = menu.disableSoundButton!.GetComponent<SoundSwitch>()!;
        Assert.Equal(effects == 0 ? "EFFECTS OFF" : "EFFECTS ON", look.label!.text);
        Assert.Equal(effects != 0, SoundController.Instance!.soundEffectAudio!.enabled);
        // One click must flip both the stored value and the source: a stored 0 becomes 1 and
        // enables it, a stored 1 becomes 0 and disables it.
        menu.disableSoundButton.Click();
        Assert.Equal(effects == 0 ? 1 : 0, Prefs.GetInt(StaticString.SoundEffect));
        Assert.Equal(effects == 0, SoundController.Instance.soundEffectAudio.enabled);
    }
}
