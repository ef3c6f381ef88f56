using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>The fight screen's pause panel with the controls and the rate-the-game prompt, both built hidden.</summary>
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

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject Pause(Transform root, Func<FightSceneController?> controller)
    {
        var (screen, panel) = Frame(root, "PausePanel", "PAUSED", new Vector2(760f, 560f));
        for (int i = 0; i < KeyHelp.Length; i++)
            UiKit.Label(panel, KeyHelp[i], Centre, new Vector2(0f, 150f - i * 44f), new Vector2(700f, 40f), 26f,
                new Color(0xC8, 0xD0, 0xF0));
        UiKit.Button(panel, "Resume", new Vector2(0.5f, 0f), new Vector2(-170f, 70f), new Vector2(260f, 80f),
            () => controller()?.OnButtonResumeClick());
        UiKit.Button(panel, "Leave fight", new Vector2(0.5f, 0f), new Vector2(170f, 70f), new Vector2(260f, 80f),
            () => controller()?.OnButtonBackClick(), "button_blue");
        UiKit.Button(panel, "Swap sticks", new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(260f, 64f),
            () => controller()?.SwitchJoyPos(), "button_blue");
        return screen;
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
