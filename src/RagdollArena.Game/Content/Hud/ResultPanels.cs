/*
 * Builds the boss, survival and two-player result panels in the same order of steps. Frame makes
 * the dimmed root, the panel, its heading and the share and replay buttons. The public method then
 * adds its result component to the root, fills that component's fields with the labels and hidden
 * markers it has to update, stores the back operation and adds the way on. The buttons call the
 * component's methods, not the stored operations directly, so the component decides when those
 * run.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Hud;

/// <summary>
/// The three result panels of the fight HUD, each built inactive over a dimmed screen, headed by how the fight ended.
/// <c>onBack</c> is the fight scene's back operation, run by the panel's button (which the keys reach too).
/// </summary>
public static class ResultPanels
{
    /// <summary>
    /// Anchors are fractions of the parent with y pointing up: (0.5, 1) is the middle of the top
    /// edge, and offsets from there are negative to come down into the panel.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 PanelSize = new(600f, 500f);

    /// <summary>
    /// The component goes on the root and not on the panel, so switching the root on brings up the
    /// dimming, the panel and the result together. A null onBack is stored as it is.
    /// </summary>
    public static ResultModeBoss BuildBoss(Transform canvas, Action? onBack)
    {
        var (root, panel, heading) = Frame(canvas, "ResultModeBoss", "RESULT");
        var result = root.gameObject.AddComponent<ResultModeBoss>();
        result.heading = heading;
        // The panel is 500 high, so its top edge lies 250 above the centre. At 240 the 72 unit
        // crown straddles that edge, reaching from 204 to 276.
        result.crown = Crown(panel, new Vector2(0f, 240f));
        Currencies(panel, result);
        // The bonus rows step down by 38 units, from 82 to -32, and the total follows after a
        // wider step of 48. The captions end in a space because the number is appended straight
        // after them.
        result.bonusWinLoseText = Row(panel, "Fight bonus: ", 82f);
        result.currentHpText = Row(panel, "Kill gold: ", 44f);
        result.bonusByHpText = Row(panel, "Assist gold: ", 6f);
        result.panelBonusText = Row(panel, "Result bonus: ", -32f);
        result.totalBonus = Row(panel, "Total: ", -80f, UiKit.Gold);
        result.backOperation = onBack;
        NextButton(panel, new Vector2(0f, 64f), result.NextToMenuFightButton);
        return result;
    }

    public static ResultModeSurvival BuildSurvival(Transform canvas, Action? onBack)
    {
        var (root, panel, heading) = Frame(canvas, "ResultModeSurvival", "SURVIVAL");
        var result = root.gameObject.AddComponent<ResultModeSurvival>();
        result.heading = heading;
        // The heading is handed to the component, which can rewrite it with the outcome. This
        // small label is not handed over, so the mode's name stays on the panel.
        UiKit.Label(panel, "SURVIVAL", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(300f, 24f), 20f,
            new Color(0xC8, 0xD0, 0xF0)).bold = true;
        Currencies(panel, result);
        result.scoreText = Row(panel, "Score: ", 75f);
        result.killText = Row(panel, "Kills: ", 30f);
        result.timeText = Row(panel, "Time (s): ", -15f);
        result.getBonus = Row(panel, "Bonus: ", -65f, UiKit.Gold);
        // Lies at the height of the score row and towards its right end, spanning 95 to 265 from
        // the centre, while the row's text starts at -220.
        result.newHighScore = Badge(panel);
        result.backOperation = onBack;
        NextButton(panel, new Vector2(0f, 64f), result.ButtonNext);
        return result;
    }

    public const string RoundsCaption = "Rounds won", Rematch = "Rematch";

    /// <param name="onRematch">the fight scene's rematch: the same weapons in the next arena</param>
    public static ResultMode2Player Build2Player(Transform canvas, Action? onBack, Action? onRematch = null)
    {
        var (root, panel, heading) = Frame(canvas, "ResultMode2Player", "RESULT");
        var result = root.gameObject.AddComponent<ResultMode2Player>();
        result.heading = heading;
        Currencies(panel, result);
        UiKit.Label(panel, "Player 1", Centre, new Vector2(-130f, 20f), new Vector2(220f, 44f), 34f).bold = true;
        UiKit.Label(panel, "Player 2", Centre, new Vector2(130f, 20f), new Vector2(220f, 44f), 34f).bold = true;
        // A player's crown, name and rounds number share one x, -130 or 130, so a column has to be
        // moved as a whole.
        result.player1Crown = Crown(panel, new Vector2(-130f, 85f));
        result.player2Crown = Crown(panel, new Vector2(130f, 85f));
        var caption = new Color(0xC8, 0xD0, 0xF0);
        UiKit.Label(panel, RoundsCaption, Centre, new Vector2(0f, -28f), new Vector2(200f, 30f), 22f, caption);
        result.player1Rounds = UiKit.Label(panel, "0", Centre, new Vector2(-130f, -28f), new Vector2(120f, 48f), 40f, UiKit.Gold);
        result.player2Rounds = UiKit.Label(panel, "0", Centre, new Vector2(130f, -28f), new Vector2(120f, 48f), 40f, UiKit.Gold);
        result.player1Rounds.bold = result.player2Rounds.bold = true;
        result.backOperation = onBack;
        result.rematchOperation = onRematch;
        var bottom = new Vector2(0.5f, 0f);
        // KeyButton and the initial focus go to Rematch here, while AutoplayPress goes to Next. In
        // the other two panels Next carries all three.
        var rematch = UiKit.Button(panel, Rematch, bottom, new Vector2(0f, 150f), new Vector2(240f, 70f), result.RematchButton);
        rematch.gameObject.AddComponent<KeyButton>();
        var next = UiKit.Button(panel, "Next", bottom, new Vector2(0f, 64f), new Vector2(200f, 60f), result.NextButton, "button_blue");
        // It leads to the back operation, which plays the scene's click: it has no click of its own.
        next.clickSound = null;
        next.gameObject.AddComponent<AutoplayPress>();
        UiKit.FocusScope(panel, rematch);
        return result;
    }

    /// <summary>The panel's way on, which the keys reach too: Space at once, or the arrows and confirm.</summary>
    private static void NextButton(UIRect panel, Vector2 position, Action onClick)
    {
        var next = UiKit.Button(panel, "Next", new Vector2(0.5f, 0f), position, new Vector2(240f, 76f), onClick);
        // It leads to the back operation, which plays the scene's click: it has no click of its own.
        next.clickSound = null;
        next.gameObject.AddComponent<AutoplayPress>();
        next.gameObject.AddComponent<KeyButton>();
        UiKit.FocusScope(panel, next);
    }

    /// <summary>An inactive full-screen root that dims and blocks the fight, with a titled panel in its middle.</summary>
    private static (UIRect root, UIRect panel, UILabel heading) Frame(Transform canvas, string name, string title)
    {
        var (root, panel) = UiKit.DimmedPanel(canvas, name, PanelSize);
        var heading = UiKit.Label(panel, title, new Vector2(0.5f, 1f), new Vector2(0f, -58f), new Vector2(400f, 60f), 48f);
        heading.bold = true;
        heading.gameObject.name = "Heading";
        // Both corner buttons have to clear the one in the middle: the replay button covers 15 to
        // 175 of the 600 unit width, and the widest Next, 240 units, starts at 180.
        ServiceControls.Share(panel, new Vector2(1f, 0f), new Vector2(-95f, 64f));
        ReplayButton.Add(panel, Vector2.Zero, new Vector2(95f, 64f));
        return (root, panel, heading);
    }

    /// <summary>
    /// Fills the two fields that the result components share through ResultPanel. Each label starts
    /// where its icon ends: the coin covers -220 to -180 and its label -180 to -40, the ruby 40 to
    /// 80 and its label 80 to 220.
    /// </summary>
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

    /// <summary>
    /// Returns the object rather than the image, because the result component has only to switch it
    /// on. It is inactive from the start, so a panel that awards no crown needs no extra step.
    /// </summary>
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
        // The star fills the first 40 units of the 170 unit badge and the label the remaining 130.
        // Both are children of the badge, so one switch shows or hides them together.
        var badge = UiKit.Rect("NewHighScore", panel, Centre, new Vector2(180f, 75f), new Vector2(170f, 44f));
        UiKit.Image(badge, "star", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(40f, 40f), UiKit.Gold).raycastTarget = false;
        var label = UiKit.Label(badge, "NEW RECORD", new Vector2(0f, 0.5f), new Vector2(105f, 0f), new Vector2(130f, 40f), 22f, UiKit.Gold);
        label.bold = true;
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }
}
