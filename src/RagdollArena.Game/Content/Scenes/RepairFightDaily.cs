using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Daily;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// The daily missions and the login calendar on the setup screen: a MISSIONS button on the mode panel opens the
/// missions page (BACK or Escape returns), and on the screen's first visit of a calendar day the calendar opens over
/// whichever panel shows, when the host asks for it and not under autoplay, which goes straight to the fights.
/// </summary>
internal static class RepairFightDaily
{
    public const string MissionsCaption = "MISSIONS";

    public static void Add(Canvas canvas, RepairFightController setup)
    {
        var controller = MissionsPanel.Controller(canvas.transform);
        var modePanel = setup.chooseModeObj!;
        GameObject? page = null;
        page = MissionsPanel.Build(canvas.transform, controller, onBack: () =>
        {
            page!.SetActive(false);
            modePanel.SetActive(true);
        });
        page.SetActive(false);
        var open = UiKit.Button(modePanel.transform.GetComponent<UIRect>()!, MissionsCaption, RepairFightScene.Centre,
            new Vector2(510f, 210f), new Vector2(200f, 70f), () =>
            {
                modePanel.SetActive(false);
                page.SetActive(true);
            }, "button_blue");
        open.gameObject.name = MissionsCaption;

        var daily = DailyRewardPanel.Build(canvas.transform, null);
        controller.OnNewDay += () =>
        {
            if (GameOptions.current is { showDailyReward: false } or { autoplay: true }) return;
            daily.mainUI = new[] { modePanel, setup.mode1PlayerObj, setup.modeSurvivalObj }.FirstOrDefault(p => p is { activeSelf: true });
            daily.Open();
        };
    }
}
