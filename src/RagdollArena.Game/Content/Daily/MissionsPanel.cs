using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Progression;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Daily;

/// <summary>
/// The daily missions page: a framed list of the day's missions with the gold and ruby totals. Its controller lives on
/// an object of its own (<see cref="Controller"/>) that the screen keeps active from the start, so that its day check
/// runs on the screen's first visit of a calendar day whether the page shows or not.
/// </summary>
public static class MissionsPanel
{
    public const string Title = "DAILY MISSIONS", Back = "BACK", Hint = "New missions every day at midnight";
    public static readonly Vector2 FrameSize = new(1040f, 660f), ListSize = new(980f, 470f);
    public static readonly Vector2 RowSize = new(960f, 84f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The missions' controller under <paramref name="parent"/>; build it before the daily reward panel reads the day.</summary>
    public static MissionController Controller(Transform parent)
    {
        var go = new GameObject("MissionController");
        go.transform.SetParent(parent, false);
        return go.AddComponent<MissionController>();
    }

    /// <summary>
    /// The page under <paramref name="parent"/>, filling it. With no <paramref name="header"/> it shows totals of its
    /// own; with <paramref name="onBack"/> it has a back button, also on Escape.
    /// </summary>
    public static GameObject Build(Transform parent, MissionController controller, CurrencyHeader? header = null, Action? onBack = null)
    {
        var page = UiKit.Stretch("DailyMission", parent);
        var dim = page.gameObject.AddComponent<UIImage>();
        dim.sprite = "white";
        dim.color = new Color(0x0E, 0x12, 0x22, 200);
        var frame = UiKit.Image(page, "panel", Centre, Vector2.Zero, FrameSize);
        frame.sliced = true;
        var top = new Vector2(0.5f, 1f);
        UiKit.Label(frame, Title, top, new Vector2(-150f, -48f), new Vector2(560f, 60f), 44f, UiKit.Gold).bold = true;
        header ??= MoneyHeader.Build(frame, top, new Vector2(300f, -48f));

        var scroll = UiKit.ScrollView(frame, Centre, new Vector2(0f, -5f), ListSize);
        scroll.movementType = UIScrollMovement.Clamped;
        UiKit.Grid(scroll, RowSize, new Vector2(0f, 10f), lineLength: 1, padding: 10f);
        foreach (var entry in MissionTable.All) MissionRow.Build(scroll.content!, entry, controller, header);
        var three = scroll.content!.GetComponentsInChildren<CompleteThreeMission>(includeInactive: true).FirstOrDefault();
        foreach (var m in scroll.content.GetComponentsInChildren<Mission>(includeInactive: true)) m.completeThreeMission = three;

        var bottom = new Vector2(0.5f, 0f);
        UiKit.Label(frame, Hint, bottom, new Vector2(90f, 45f), new Vector2(600f, 30f), 22f, new Color(0xC8, 0xD0, 0xF0));
        if (onBack != null)
        {
            var back = UiKit.Button(frame, Back, bottom, new Vector2(-400f, 45f), new Vector2(160f, 60f), onBack, "button_blue");
            back.gameObject.AddComponent<KeyButton>().key = UIKey.Escape;
        }
        // The first arrow lands on the top row that can be claimed, else on the back button.
        UiKit.FocusScope(page);
        return page.gameObject;
    }
}
