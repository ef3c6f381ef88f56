using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>The fight screen's pause panel (controls, sound settings) and the rate-the-game prompt, both built hidden.</summary>
internal static class FightPanels
{
    public static readonly string[] KeyHelp =
    {
        "Move: W A S D, left stick, or drag on the left half",
        "Aim: arrow keys, right stick, or drag on the right half",
        "Skill: let go of the aim",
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

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <param name="swapSticks">the stick-swap button, which a two-player fight hides</param>
    public static GameObject Pause(Transform root, Func<FightSceneController?> controller, out GameObject swapSticks)
    {
        var (screen, panel) = Frame(root, "PausePanel", "PAUSED", new Vector2(760f, 640f));
        var help = panel.gameObject.AddComponent<Modes.TwoPlayerObjects>();
        help.otherModes = [HelpLines(panel, "KeyHelp", KeyHelp, Controls.ControlAction.AimUp)];
        help.twoPlayers = [HelpLines(panel, "TwoPlayerKeyHelp", TwoPlayerKeyHelp, Controls.ControlAction.Player2Up)];
        SoundRows(panel);
        var resume = UiKit.Button(panel, "Resume", new Vector2(0.5f, 0f), new Vector2(-170f, 70f), new Vector2(260f, 80f),
            () => controller()?.OnButtonResumeClick());
        UiKit.Button(panel, "Leave fight", new Vector2(0.5f, 0f), new Vector2(170f, 70f), new Vector2(260f, 80f),
            () => controller()?.OnButtonBackClick(), "button_blue");
        swapSticks = UiKit.Button(panel, "Swap sticks", new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(260f, 64f),
            () => controller()?.Command(Replays.FightCommand.SwapSticks), "button_blue").gameObject;
        var unplugged = UiKit.Label(screen.transform.GetComponent<UIRect>()!, "", new Vector2(0.5f, 1f), new Vector2(0f, -20f),
            new Vector2(1200f, 34f), 24f, UiKit.Gold);
        unplugged.gameObject.AddComponent<Controls.UnpluggedNotice>().label = unplugged;
        var controls = ControlsPanel.Build(root);
        UiKit.Button(panel, "Controls", new Vector2(1f, 1f), new Vector2(-110f, -56f), new Vector2(170f, 56f),
            () => controls.Open(screen), "button_blue");
        UiKit.FocusScope(panel, resume);
        return screen;
    }

    /// <param name="rightHand">whose keys the right-hand keys are on these lines; the lines name the keys bound now</param>
    private static GameObject HelpLines(UIRect panel, string name, string[] lines, Controls.ControlAction rightHand)
    {
        var group = UiKit.Stretch(name, panel);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = UiKit.Label(group, lines[i], Centre, new Vector2(0f, 200f - i * 38f), new Vector2(700f, 36f), 24f,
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
        var ui = panel.gameObject.AddComponent<SoundSettings>();
        var caption = new Color(0xC8, 0xD0, 0xF0);
        UiKit.Label(panel, "Music", Centre, at + new Vector2(-250f, -10f), new Vector2(140f, 40f), 28f, caption, UITextAlignment.Left);
        ui.music = UiKit.Slider(panel, Centre, at + new Vector2(10f, -10f), new Vector2(300f, 18f), 1f, SoundSettings.SetMusicVolume);
        ui.music.gameObject.name = "MusicVolume";
        UiKit.Label(panel, "Effects", Centre, at + new Vector2(-250f, -62f), new Vector2(140f, 40f), 28f, caption, UITextAlignment.Left);
        ui.effects = UiKit.Slider(panel, Centre, at + new Vector2(10f, -62f), new Vector2(300f, 18f), 1f, SoundSettings.SetEffectVolume);
        ui.effects.gameObject.name = "EffectVolume";
        ui.mute = UiKit.Toggle(panel, "Mute", Centre, at + new Vector2(270f, -36f), new Vector2(150f, 90f), null, SoundSettings.SetMute);
    }

    public static GameObject RatePrompt(Transform root, Func<FightSceneController?> controller, int laterFights)
    {
        var (screen, panel) = Frame(root, "PanelRateGame", "ENJOYING THE FIGHTS?", new Vector2(700f, 380f));
        UiKit.Label(panel, "Tell us with a rating!", Centre, new Vector2(0f, 30f), new Vector2(600f, 44f), 32f);
        UiKit.Button(panel, "Rate now", new Vector2(0.5f, 0f), new Vector2(-160f, 70f), new Vector2(260f, 80f),
            () => controller()?.ButtonRateNow());
        UiKit.Button(panel, "Later", new Vector2(0.5f, 0f), new Vector2(160f, 70f), new Vector2(260f, 80f),
            () => controller()?.ButtonRateLater(laterFights), "button_blue").gameObject.AddComponent<AutoplayPress>();
        return screen;
    }

    /// <summary>A hidden full-screen dimmer that blocks the fight, with a titled panel in its middle.</summary>
    private static (GameObject screen, UIRect panel) Frame(Transform root, string name, string title, Vector2 size)
    {
        var screen = UiKit.Stretch(name, root);
        var dim = screen.gameObject.AddComponent<UIImage>();
        dim.sprite = "white";
        dim.color = new Color(0, 0, 0, 150);
        var panel = UiKit.Rect("Panel", screen, Centre, Vector2.Zero, size);
        var frame = panel.gameObject.AddComponent<UIImage>();
        frame.sprite = "panel";
        frame.sliced = true;
        var heading = UiKit.Label(panel, title, new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(size.X - 60f, 60f), 44f);
        heading.bold = true;
        screen.gameObject.SetActive(false);
        return (screen.gameObject, panel);
    }
}
