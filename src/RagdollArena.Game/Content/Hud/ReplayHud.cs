/*
 * Builds the widgets shown while a fight is replayed and connects them to one ReplayControls
 * component. Build makes the canvas, the cover and the controls first, because the buttons that
 * follow are given the controls' methods as their actions. The bar comes next, then the end panel,
 * which is switched off once it is complete. The controls receive the bar, the end panel and the
 * changing labels as fields, so they can update them without searching. The player passed in
 * supplies the replay for the ending text.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Replays;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Hud;

/// <summary>
/// A replay's controls over the fight HUD: a screen-wide cover that takes every press meant for the fight, a bar at
/// the bottom (time, pause, speed, leave) and, hidden until the replay has played out, its end panel.
/// </summary>
public static class ReplayHud
{
    public const int SortingOrder = 30;
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);

    public static ReplayControls Build(ReplayPlayer player)
    {
        var canvas = UiKit.Canvas("ReplayHUD", SortingOrder);
        // The cover is created before the bar and the end panel, so it lies beneath them and their
        // buttons still get presses. Its transparent colour leaves the fight visible.
        var cover = UiKit.Stretch("Cover", canvas).gameObject.AddComponent<UIImage>();
        cover.sprite = "white";
        cover.color = Color.Transparent;
        var controls = canvas.gameObject.AddComponent<ReplayControls>();

        var bar = UiKit.Rect("ReplayBar", canvas, Bottom, new Vector2(0f, 46f), new Vector2(640f, 72f));
        var frame = bar.gameObject.AddComponent<UIImage>();
        frame.sprite = "panel";
        frame.sliced = true;
        controls.bar = bar.gameObject;
        controls.time = UiKit.Label(bar, "REPLAY", new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(230f, 40f), 24f, UiKit.Gold);
        controls.time.bold = true;
        // Offsets run from the bar's left edge to the button's centre: pause covers 265 to 395,
        // speed 405 to 495 and Exit 510 to 620 of the 640 units.
        var pause = UiKit.Button(bar, ReplayControls.PauseText, new Vector2(0f, 0.5f), new Vector2(330f, 0f), new Vector2(130f, 52f),
            controls.TogglePause, "button_blue");
        pause.gameObject.name = "ReplayPause";
        pause.gameObject.AddComponent<KeyButton>();
        controls.pauseLabel = pause.GetComponentInChildren<UILabel>(includeInactive: true);
        var speed = UiKit.Button(bar, ReplayControls.NormalSpeedText, new Vector2(0f, 0.5f), new Vector2(450f, 0f), new Vector2(90f, 52f),
            controls.ToggleSpeed, "button_blue");
        speed.gameObject.name = "ReplaySpeed";
        controls.speedLabel = speed.GetComponentInChildren<UILabel>(includeInactive: true);
        var leave = UiKit.Button(bar, "Exit", new Vector2(0f, 0.5f), new Vector2(565f, 0f), new Vector2(110f, 52f), controls.Leave);
        leave.gameObject.AddComponent<KeyButton>().key = UIKey.Escape;
        UiKit.FocusScope(bar, pause);

        var endScreen = UiKit.Rect("ReplayEnded", canvas, Centre, Vector2.Zero, new Vector2(620f, 300f));
        var endFrame = endScreen.gameObject.AddComponent<UIImage>();
        endFrame.sprite = "panel";
        endFrame.sliced = true;
        UiKit.Label(endScreen, "REPLAY OVER", new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(560f, 56f), 42f).bold = true;
        controls.endText = UiKit.Label(endScreen, ReplayControls.Ending(player.replay), Centre, new Vector2(0f, 10f), new Vector2(580f, 40f), 26f);
        var again = UiKit.Button(endScreen, "Watch again", Bottom, new Vector2(-140f, 64f), new Vector2(240f, 70f), controls.WatchAgain);
        // Keeps the same default key as the pause button, and Back shares Escape with Exit, so the
        // keys keep their places on the end panel.
        again.gameObject.AddComponent<KeyButton>();
        var back = UiKit.Button(endScreen, "Back", Bottom, new Vector2(140f, 64f), new Vector2(200f, 70f), controls.Leave, "button_blue");
        back.gameObject.AddComponent<KeyButton>().key = UIKey.Escape;
        UiKit.FocusScope(endScreen, again);
        controls.ended = endScreen.gameObject;
        endScreen.gameObject.SetActive(false);
        return controls;
    }
}
