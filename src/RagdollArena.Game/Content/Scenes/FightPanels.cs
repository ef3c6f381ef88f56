using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// The fight screen's pause panel (controls, sound settings: the fight's settings menu; leaving the fight once the
/// player says so) and the rate-the-game prompt, both built hidden.
/// </summary>
internal static class FightPanels
{
    public static readonly string[] KeyHelp =
    {
        "Move: W A S D, left stick, or drag on the left half",
        "Aim: arrow keys, right stick, or drag on the right half",
        "Skill: let go of the aim",
        "Take the offered weapon: Space or A, or tap it",
        "Pause: Esc or Start     Confirm: Space",
        "Fullscreen: F11 or Alt+Enter",
    };

    /// <summary>A two-player fight: each player has one stick that moves and aims.</summary>
    public static readonly string[] TwoPlayerKeyHelp =
    {
        "Player 1: W A S D, first pad, or drag on the left half",
        "Player 2: arrow keys, second pad, or drag on the right half",
        "Your stick moves and aims; let go of it for the skill",
        "Pause: Esc or Start     Confirm: Space",
        "Fullscreen: F11 or Alt+Enter",
    };

    public const string HowToPlay = "How to play";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <param name="swapSticks">the stick-swap button, which a two-player fight hides</param>
    /// <param name="leave">the question before leaving the fight</param>
    /// <param name="hint">the controls hint, which "How to play" shows again</param>
    public static GameObject Pause(Transform root, Func<FightSceneController?> controller, ControlsHint hint, out GameObject swapSticks,
        out ConfirmDialog leave)
    {
        var (screen, panel) = Frame(root, "PausePanel", "PAUSED", new Vector2(760f, 640f));
        var help = panel.gameObject.AddComponent<Modes.TwoPlayerObjects>();
        help.otherModes = [HelpLines(panel, "KeyHelp", KeyHelp, Controls.ControlAction.AimUp)];
        help.twoPlayers = [HelpLines(panel, "TwoPlayerKeyHelp", TwoPlayerKeyHelp, Controls.ControlAction.Player2Up)];
        SoundRows(panel);
        var resume = UiKit.Button(panel, "Resume", new Vector2(0.5f, 0f), new Vector2(-170f, 70f), new Vector2(260f, 80f),
            () => controller()?.OnButtonResumeClick());
        // Built after the pause screen, so that it draws over it.
        leave = ConfirmPanel.Build(root, "LeaveConfirm", ConfirmPanel.LeaveTitle, ConfirmPanel.LeaveLine, ConfirmPanel.Leave,
            ConfirmPanel.Stay, () => controller()?.OnButtonBackClick());
        UiKit.Button(panel, "Leave fight", new Vector2(0.5f, 0f), new Vector2(170f, 70f), new Vector2(260f, 80f), leave.Show, "button_blue");
        // Resuming plays the scene's click itself (the keys too): a click of the button's own would double it.
        resume.clickSound = null;
        swapSticks = UiKit.Button(panel, "Swap sticks", new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(260f, 64f),
            () => controller()?.Command(Replays.FightCommand.SwapSticks), "button_blue").gameObject;
        var menu = screen.AddComponent<Modes.SettingMenuCanvas>();
        menu.switchJoystick = swapSticks;
        menu.disableBGMusicButton = SwitchButton(panel, HomeSettings.MusicCaption, Art.HomeArt.Music, -250f, music: true);
        menu.disableSoundButton = SwitchButton(panel, HomeSettings.EffectsCaption, Art.HomeArt.Sound, 250f, music: false);
        UiKit.Button(panel, HowToPlay, new Vector2(0f, 1f), new Vector2(120f, -56f), new Vector2(200f, 56f),
            () => hint.ShowFromPause(screen), "button_blue");
        var unplugged = UiKit.Label(screen.transform.GetComponent<UIRect>()!, "", new Vector2(0.5f, 1f), new Vector2(0f, -20f),
            new Vector2(1200f, 34f), 24f, UiKit.Gold);
        unplugged.gameObject.AddComponent<Controls.UnpluggedNotice>().label = unplugged;
        var controls = ControlsPanel.Build(root);
        UiKit.Button(panel, "Controls", new Vector2(1f, 1f), new Vector2(-110f, -56f), new Vector2(170f, 56f),
            () => controls.Open(screen), "button_blue");
        // No pop-in: a paused player's first press lands where the panel shows it.
        UiKit.FocusScope(panel, resume);
        return screen;
    }

    /// <summary>A music or effects switch beside the stick-swap button: each press turns that sound the other way.</summary>
    private static UIButton SwitchButton(UIRect panel, string caption, string icon, float x, bool music)
    {
        var button = UiKit.Button(panel, caption, new Vector2(0.5f, 0f), new Vector2(x, 170f), new Vector2(210f, 64f), () => { }, "button_blue");
        var look = HomeSettings.Look(button, caption, icon, music);
        button.onClick.AddListener(look.Press);
        return button;
    }

    /// <param name="rightHand">whose keys the right-hand keys are on these lines; the lines name the keys bound now</param>
    private static GameObject HelpLines(UIRect panel, string name, string[] lines, Controls.ControlAction rightHand)
    {
        var group = UiKit.Stretch(name, panel);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = UiKit.Label(group, lines[i], Centre, new Vector2(0f, 204f - i * 34f), new Vector2(700f, 34f), 24f,
                new Color(0xC8, 0xD0, 0xF0));
            var keys = line.gameObject.AddComponent<Controls.KeyHelpLabel>();
            keys.label = line;
            keys.rightHand = rightHand;
        }
        return group.gameObject;
    }

    /// <summary>"Music" and "Effects" volume sliders with the mute toggle beside them, <paramref name="at"/> from the panel's centre.</summary>
    internal static void SoundRows(UIRect panel, Vector2 at = default)
    {
        // The component keeps the controls, while their callbacks are static methods of
        // SoundSettings and need no instance.
        var ui = panel.gameObject.AddComponent<SoundSettings>();
        var caption = new Color(0xC8, 0xD0, 0xF0);
        UiKit.Label(panel, "Music", Centre, at + new Vector2(-250f, -10f), new Vector2(140f, 40f), 28f, caption, UITextAlignment.Left);
        ui.music = UiKit.Slider(panel, Centre, at + new Vector2(10f, -10f), new Vector2(300f, 18f), 1f, SoundSettings.SetMusicVolume);
        ui.music.gameObject.name = "MusicVolume";
        UiKit.Label(panel, "Effects", Centre, at + new Vector2(-250f, -62f), new Vector2(140f, 40f), 28f, caption, UITextAlignment.Left);
        ui.effects = UiKit.Slider(panel, Centre, at + new Vector2(10f, -62f), new Vector2(300f, 18f), 1f, SoundSettings.SetEffectVolume);
        ui.effects.gameObject.name = "EffectVolume";
        // A y of -36 is midway between the slider rows at -10 and -62, so the toggle is centred
        // beside both.
        ui.mute = UiKit.Toggle(panel, "Mute", Centre, at + new Vector2(270f, -36f), new Vector2(150f, 90f), null, SoundSettings.SetMute);
    }

    public static GameObject RatePrompt(Transform root, Func<FightSceneController?> controller, int laterFights)
    {
        var (screen, panel) = Frame(root, "PanelRateGame", "ENJOYING THE FIGHTS?", new Vector2(700f, 380f));
        UiKit.Label(panel, "Tell us with a rating!", Centre, new Vector2(0f, 30f), new Vector2(600f, 44f), 32f);
        UiKit.Button(panel, "Rate now", new Vector2(0.5f, 0f), new Vector2(-160f, 70f), new Vector2(260f, 80f),
            () => controller()?.ButtonRateNow());
        var later = UiKit.Button(panel, "Later", new Vector2(0.5f, 0f), new Vector2(160f, 70f), new Vector2(260f, 80f),
            () => controller()?.ButtonRateLater(laterFights), "button_blue");
        later.gameObject.AddComponent<AutoplayPress>();
        later.gameObject.AddComponent<KeyButton>();
        UiKit.FocusScope(panel, later);
        return screen;
    }

    /// <summary>A hidden full-screen dimmer that blocks the fight, with a titled panel in its middle.</summary>
    private static (GameObject screen, UIRect panel) Frame(Transform root, string name, string title, Vector2 size)
    {
        var (screen, panel) = UiKit.DimmedPanel(root, name, size);
        var heading = UiKit.Label(panel, title, new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(size.X - 60f, 60f), 44f);
        heading.bold = true;
        return (screen.gameObject, panel);
    }
}
