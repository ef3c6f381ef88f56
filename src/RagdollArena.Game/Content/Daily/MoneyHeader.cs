/*
 * Builds the pill that shows the player's money and gives its two labels to a CurrencyHeader on
 * the same object, which the caller gets back. The daily reward and missions pages build one when
 * no header is passed to them.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Content.Daily;

/// <summary>The gold and ruby totals side by side, each an icon and a number, in a dark pill.</summary>
public static class MoneyHeader
{
    public static readonly Vector2 Size = new(300f, 56f);

    public static CurrencyHeader Build(Component parent, Vector2 anchor, Vector2 at)
    {
        var pill = UiKit.Image(parent, "panel", anchor, at, Size, new Color(0x14, 0x18, 0x2A));
        pill.sliced = true;
        pill.raycastTarget = false;
        pill.gameObject.name = "Money";
        var header = pill.gameObject.AddComponent<CurrencyHeader>();
        header.goldText = Amount(pill, "gold_coin", 16f, UiKit.Gold);
        header.rubyText = Amount(pill, "ruby", 156f, Palette.Ruby);
        return header;
    }

    /// <summary>
    /// The icon covers x to x + 40 and the number x + 50 to x + 140. Gold at 16 therefore ends at
    /// 156, where ruby starts, and ruby ends at 296, just inside the pill's 300.
    /// </summary>
    private static UILabel Amount(Component pill, string icon, float x, Color color)
    {
        var left = new Vector2(0f, 0.5f);
        UiKit.Image(pill, icon, left, new Vector2(x + 20f, 0f), new Vector2(40f, 40f)).raycastTarget = false;
        var label = UiKit.Label(pill, "0", left, new Vector2(x + 95f, 0f), new Vector2(90f, 40f), 30f, color, UITextAlignment.Left);
        label.bold = true;
        return label;
    }
}
