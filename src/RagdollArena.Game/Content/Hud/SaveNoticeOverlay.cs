using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Hud;

/// <summary>
/// The persistent banners that say progress cannot be saved and that a damaged progress file was replaced, above
/// every scene and the loading screen.
/// </summary>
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
        // Grows downwards, a line per damaged file; it goes under the other banner while that one shows.
        var damagedPosition = new Vector2(0f, -22f);
        var damaged = UiKit.Rect("Damaged", canvas, new Vector2(0.5f, 1f), damagedPosition,
            new Vector2(1180f, SaveNotice.DamagedHeight), pivot: new Vector2(0.5f, 1f));
        var damagedFrame = damaged.gameObject.AddComponent<UIImage>();
        damagedFrame.sprite = "panel";
        damagedFrame.sliced = true;
        damagedFrame.raycastTarget = false;
        var damagedLabel = UiKit.Label(damaged, "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1140f, SaveNotice.DamagedHeight), 22f);
        var notice = canvas.gameObject.AddComponent<SaveNotice>();
        notice.notice = banner.gameObject;
        notice.damagedNotice = damaged.gameObject;
        notice.damagedLabel = damagedLabel;
        notice.damagedPosition = damagedPosition;
        notice.damagedBelowNotice = new Vector2(0f, -130f);
        banner.gameObject.SetActive(false);
        damaged.gameObject.SetActive(false);
        return SaveNotice.Instance ?? notice;
    }
}
