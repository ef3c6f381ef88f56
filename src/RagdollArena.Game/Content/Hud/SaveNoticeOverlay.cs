using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Hud;

/// <summary>The persistent banner that says progress cannot be saved, above every scene and the loading screen.</summary>
public static class SaveNoticeOverlay
{
    public const int SortingOrder = LoadingOverlay.SortingOrder + 1;
    public const string Title = "Progress cannot be saved";
    public const string Detail = "The data folder cannot be written. You can keep playing; what you earn lasts until you quit.";

    /// <summary>Creates the notice object; a second call's copy destroys itself, keeping the first.</summary>
    public static SaveNotice Build()
    {
        var canvas = UiKit.Canvas("SaveNotice", SortingOrder);
        var banner = UiKit.Rect("Banner", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(860f, 96f));
        var frame = banner.gameObject.AddComponent<UIImage>();
        frame.sprite = "panel";
        frame.sliced = true;
        frame.raycastTarget = false;
        UiKit.Label(banner, Title, new Vector2(0.5f, 0.5f), new Vector2(0f, 18f), new Vector2(820f, 40f), 32f, UiKit.Gold).bold = true;
        UiKit.Label(banner, Detail, new Vector2(0.5f, 0.5f), new Vector2(0f, -22f), new Vector2(820f, 32f), 22f);
        var notice = canvas.gameObject.AddComponent<SaveNotice>();
        notice.notice = banner.gameObject;
        banner.gameObject.SetActive(false);
        return SaveNotice.Instance ?? notice;
    }
}
