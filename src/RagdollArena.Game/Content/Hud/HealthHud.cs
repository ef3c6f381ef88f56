using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Hud;

/// <summary>Player 1's health panel at the top left, beside the pause button: a heart, the bar and the number on it.</summary>
public static class HealthHud
{
    public static readonly Vector2 Position = new(120f, -20f), Size = new(330f, 76f);

    public static PlayerHealthHud Build(Transform canvas)
    {
        var topLeft = new Vector2(0f, 1f);
        var root = UiKit.Rect("Player1Health", canvas, topLeft, Position, Size, topLeft);
        var panel = root.gameObject.AddComponent<UIImage>();
        panel.sprite = "panel";
        panel.sliced = true;
        panel.raycastTarget = false;

        var left = new Vector2(0f, 0.5f);
        var heart = UiKit.Image(root, ItemArt.Heart, left, new Vector2(42f, 0f), new Vector2(50f, 50f));
        heart.preserveAspect = true;
        heart.raycastTarget = false;

        var track = UiKit.Image(root, "white", left, new Vector2(196f, 0f), new Vector2(236f, 34f), new Color(0x14, 0x18, 0x2A));
        track.raycastTarget = false;
        var fill = UiKit.Stretch("Fill", track).gameObject.AddComponent<UIImage>();
        fill.sprite = "white";
        fill.fillMethod = UIFillMethod.Horizontal;
        fill.raycastTarget = false;
        var number = UiKit.Label(track, "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(236f, 34f), 26f);
        number.bold = true;

        var hud = root.gameObject.AddComponent<PlayerHealthHud>();
        hud.fillImage = fill;
        hud.text = number;
        return hud;
    }
}
