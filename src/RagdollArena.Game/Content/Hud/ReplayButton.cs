/*
 * Places a replay button on a panel, with WatchReplayButton supplying both the press action and a
 * component on the button.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Replays;

namespace RagdollArena.Game.Content.Hud;

/// <summary>The "Watch replay" button of the result panels.</summary>
public static class ReplayButton
{
    public const string Caption = "Watch replay";

    public static UIButton Add(UIRect panel, Vector2 anchor, Vector2 position)
    {
        var button = UiKit.Button(panel, Caption, anchor, position, new Vector2(160f, 60f), WatchReplayButton.Watch, "button_blue");
        // Inactive children are searched too, so the caption is found even while the panel is
        // hidden.
        var label = button.GetComponentInChildren<UILabel>(includeInactive: true);
        if (label != null) label.fontSize = 21f;
        button.gameObject.AddComponent<WatchReplayButton>();
        return button;
    }
}
