using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Hud;

/// <summary>
/// The three result panels of the fight HUD, each built inactive over a dimmed screen. <c>onBack</c> is the fight
/// scene's back operation, run by the panel's button.
/// </summary>
public static class ResultPanels
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 PanelSize = new(600f, 500f);

    public static ResultModeBoss BuildBoss(Transform canvas, Action? onBack)
    {
        var (root, panel) = Frame(canvas, "ResultModeBoss", "RESULT");
        var result = root.gameObject.AddComponent<ResultModeBoss>();
        result.crown = Crown(panel, new Vector2(0f, 240f));
        Currencies(panel, result);
        result.bonusWinLoseText = Row(panel, "Fight bonus: ", 60f);
        result.currentHpText = Row(panel, "Kill gold: ", 10f);
        result.bonusByHpText = Row(panel, "Assist gold: ", -40f);
        result.totalBonus = Row(panel, "Total: ", -95f, UiKit.Gold);
        result.backOperation = onBack;
        UiKit.Button(panel, "Next", new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(240f, 76f), result.NextToMenuFightButton)
            .gameObject.AddComponent<AutoplayPress>();
        return result;
    }

    public static ResultModeSurvival BuildSurvival(Transform canvas, Action? onBack)
    {
        var (root, panel) = Frame(canvas, "ResultModeSurvival", "SURVIVAL");
        var result = root.gameObject.AddComponent<ResultModeSurvival>();
        Currencies(panel, result);
        result.scoreText = Row(panel, "Score: ", 75f);
        result.killText = Row(panel, "Kills: ", 30f);
        result.timeText = Row(panel, "Time (s): ", -15f);
        result.getBonus = Row(panel, "Bonus: ", -65f, UiKit.Gold);
        result.newHighScore = Badge(panel);
        result.backOperation = onBack;
        UiKit.Button(panel, "Next", new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(240f, 76f), result.ButtonNext)
            .gameObject.AddComponent<AutoplayPress>();
        return result;
    }

    public static ResultMode2Player Build2Player(Transform canvas, Action? onBack)
    {
        var (root, panel) = Frame(canvas, "ResultMode2Player", "RESULT");
        var result = root.gameObject.AddComponent<ResultMode2Player>();
        Currencies(panel, result);
        UiKit.Label(panel, "Player 1", Centre, new Vector2(-130f, -10f), new Vector2(220f, 44f), 34f).bold = true;
        UiKit.Label(panel, "Player 2", Centre, new Vector2(130f, -10f), new Vector2(220f, 44f), 34f).bold = true;
        result.player1Crown = Crown(panel, new Vector2(-130f, 60f));
        result.player2Crown = Crown(panel, new Vector2(130f, 60f));
        result.backOperation = onBack;
        UiKit.Button(panel, "Next", new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(240f, 76f), () => onBack?.Invoke())
            .gameObject.AddComponent<AutoplayPress>();
        return result;
    }

    /// <summary>An inactive full-screen root that dims and blocks the fight, with a titled panel in its middle.</summary>
    private static (UIRect root, UIRect panel) Frame(Transform canvas, string name, string title)
    {
        var root = UiKit.Stretch(name, canvas);
        root.gameObject.SetActive(false);
        var dim = root.gameObject.AddComponent<UIImage>();
        dim.sprite = "white";
        dim.color = new Color(0, 0, 0, 150);

        var panel = UiKit.Rect("Panel", root, Centre, Vector2.Zero, PanelSize);
        var frame = panel.gameObject.AddComponent<UIImage>();
        frame.sprite = "panel";
        frame.sliced = true;
        var heading = UiKit.Label(panel, title, new Vector2(0.5f, 1f), new Vector2(0f, -58f), new Vector2(400f, 60f), 48f);
        heading.bold = true;
        ServiceControls.Share(panel, new Vector2(1f, 0f), new Vector2(-95f, 64f));
        ReplayButton.Add(panel, Vector2.Zero, new Vector2(95f, 64f));
        // Arrows, Enter and the pad reach the panel's buttons too.
        UiKit.FocusScope(panel);
        return (root, panel);
    }

    private static void Currencies(UIRect panel, ResultPanel result)
    {
        var top = new Vector2(0.5f, 1f);
        UiKit.Image(panel, "gold_coin", top, new Vector2(-200f, -120f), new Vector2(40f, 40f)).raycastTarget = false;
        result.goldText = UiKit.Label(panel, "0", top, new Vector2(-110f, -120f), new Vector2(140f, 40f), 30f, UiKit.Gold,
            UITextAlignment.Left);
        UiKit.Image(panel, "ruby", top, new Vector2(60f, -120f), new Vector2(40f, 40f)).raycastTarget = false;
        result.rubyText = UiKit.Label(panel, "0", top, new Vector2(150f, -120f), new Vector2(140f, 40f), 30f,
            new Color(0xE0, 0x24, 0x5E), UITextAlignment.Left);
    }

    /// <summary>A caption label the panel appends its number to.</summary>
    private static UILabel Row(UIRect panel, string caption, float y, Color? color = null) =>
        UiKit.Label(panel, caption, Centre, new Vector2(0f, y), new Vector2(440f, 40f), 32f, color, UITextAlignment.Left);

    private static GameObject Crown(UIRect panel, Vector2 position)
    {
        var crown = UiKit.Image(panel, "star", Centre, position, new Vector2(72f, 72f), UiKit.Gold);
        crown.raycastTarget = false;
        crown.gameObject.name = "Crown";
        crown.gameObject.SetActive(false);
        return crown.gameObject;
    }

    private static GameObject Badge(UIRect panel)
    {
        var badge = UiKit.Rect("NewHighScore", panel, Centre, new Vector2(180f, 75f), new Vector2(170f, 44f));
        UiKit.Image(badge, "star", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(40f, 40f), UiKit.Gold).raycastTarget = false;
        var label = UiKit.Label(badge, "NEW RECORD", new Vector2(0f, 0.5f), new Vector2(105f, 0f), new Vector2(130f, 40f), 22f, UiKit.Gold);
        label.bold = true;
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }
}
