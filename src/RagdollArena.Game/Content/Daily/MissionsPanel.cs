using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Content.Daily;

/// <summary>
/// The daily missions page of the home screen: the title and a hint at the top, beside the home's header, and a framed
/// list of the day's missions above the navigation bar. Its controller lives on an object of its own (<see cref="Controller"/>) that stays active whether
/// the page shows or not, so that its day check runs on the home screen's first visit of a calendar day.
/// </summary>
public static class MissionsPanel
{
    public const string Title = "DAILY MISSIONS", Hint = "New missions every day at midnight";
    /// <summary>Under the title and above the home's navigation bar.</summary>
    public static readonly Vector2 FrameSize = new(1040f, 522f), FrameAt = new(0f, -1f), ListSize = new(980f, 470f);
    public static readonly Vector2 RowSize = new(960f, 84f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The missions' controller under <paramref name="parent"/>; build it before the daily reward panel reads the day.</summary>
    public static MissionController Controller(Transform parent)
    {
        var go = new GameObject("MissionController");
        go.transform.SetParent(parent, false);
        return go.AddComponent<MissionController>();
    }

    /// <summary>The page under <paramref name="parent"/>, filling it. With no <paramref name="header"/> it shows totals of its own.</summary>
    public static GameObject Build(Transform parent, MissionController controller, CurrencyHeader? header = null)
    {
        var page = UiKit.Stretch("DailyMission", parent);
        UiKit.Veil(page);
        var top = new Vector2(0.5f, 1f);
        UiKit.Label(page, Title, top, new Vector2(0f, -40f), new Vector2(560f, 56f), 44f, UiKit.Gold).bold = true;
        UiKit.Label(page, Hint, top, new Vector2(0f, -82f), new Vector2(560f, 28f), 22f, new Color(0xC8, 0xD0, 0xF0));
        header ??= MoneyHeader.Build(page, top, new Vector2(460f, -44f));
        var frame = UiKit.Image(page, "panel", Centre, FrameAt, FrameSize);
        frame.sliced = true;

        var scroll = UiKit.ScrollView(frame, Centre, Vector2.Zero, ListSize);
        scroll.movementType = UIScrollMovement.Clamped;
        UiKit.Grid(scroll, RowSize, new Vector2(0f, 10f), lineLength: 1, padding: 10f);
        foreach (var entry in MissionTable.All) MissionRow.Build(scroll.content!, entry, controller, header);
        var three = scroll.content!.GetComponentsInChildren<CompleteThreeMission>(includeInactive: true).FirstOrDefault();
        foreach (var m in scroll.content.GetComponentsInChildren<Mission>(includeInactive: true)) m.completeThreeMission = three;

        // The first arrow lands on the top row that can be claimed.
        UiKit.FocusScope(page);
        return page.gameObject;
    }
}
