using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Hud;

/// <summary>
/// A player's health panel: player 1's at the top left beside the pause button, player 2's at the top right (two-player
/// fights only, where the hearts carry "P1" and "P2"): a heart, the bar and the number on it.
/// </summary>
public static class HealthHud
{
    public static readonly Vector2 Position = new(120f, -20f), Player2Position = new(-24f, -20f), Size = new(330f, 76f);

    public static PlayerHealthHud Build(Transform canvas, int playerIndex = 0)
    {
        var corner = playerIndex == 0 ? new Vector2(0f, 1f) : new Vector2(1f, 1f);
        var root = UiKit.Rect($"Player{playerIndex + 1}Health", canvas, corner, playerIndex == 0 ? Position : Player2Position, Size, corner);
        var panel = root.gameObject.AddComponent<UIImage>();
        panel.sprite = "panel";
        panel.sliced = true;
        panel.raycastTarget = false;

        var left = new Vector2(0f, 0.5f);
        var heart = UiKit.Image(root, ItemArt.Heart, left, new Vector2(42f, 0f), new Vector2(50f, 50f));
        heart.preserveAspect = true;
        heart.raycastTarget = false;
        var tag = UiKit.Label(heart, $"P{playerIndex + 1}", new Vector2(0.5f, 0.5f), new Vector2(0f, 2f), new Vector2(50f, 40f), 22f);
        tag.bold = true;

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
        hud.playerIndex = playerIndex;
        hud.twoPlayerTag = tag.gameObject;
        return hud;
    }
}
