using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Controls;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Hud;

/// <summary>The first fight's controls hint: a card that keeps clear of the fighters, with a line per control of the input in use.</summary>
public static class ControlsHintCard
{
    public const string GotIt = "Got it";
    public const string Footer = "It goes after your first skill; Space closes it.";

    /// <summary>Titles per <see cref="InputKind"/>: keys, pad, mouse.</summary>
    public static readonly string[] Titles = ["CONTROLS: KEYBOARD", "CONTROLS: GAMEPAD", "CONTROLS: MOUSE"];

    /// <summary>Per <see cref="InputKind"/>, the lines; the keyboard's name the default keys, and show the keys bound now.</summary>
    public static readonly string[][] OnePlayer =
    [
        ["W A S D: move and jump", "Aim and swing: arrow keys", "Let go of the aim keys: skill", "Esc: pause"],
        ["Left stick: move and jump", "Right stick: aim and swing", "Let go of the right stick: skill", "Start: pause"],
        ["Drag on the left half: move and jump", "Drag on the right half: aim and swing", "Let go of the aim drag: skill",
            "The button at the top left: pause"],
    ];

    /// <summary>Each player has one stick that moves and aims.</summary>
    public static readonly string[][] TwoPlayers =
    [
        ["Player 1: W A S D move and aim", "Player 2: arrow keys", "Let go of your keys: skill", "Esc: pause"],
        ["Player 1: the first pad", "Player 2: the second pad", "Let go of your stick: skill", "Start: pause"],
        ["Player 1: drag on the left half", "Player 2: drag on the right half", "Let go of your drag: skill",
            "The button at the top left: pause"],
    ];

    public static readonly Vector2 Size = new(520f, 240f);

    /// <summary>Where the card may sit (from the screen's centre), the first its usual place: above the middle, under the countdown.</summary>
    public static readonly Vector2[] Places =
        [new(0f, 75f), new(0f, -100f), new(-370f, 75f), new(370f, 75f), new(-370f, -100f), new(370f, -100f)];

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static ControlsHint Build(Component root, bool twoPlayers)
    {
        var holder = UiKit.Stretch("ControlsHint", root);
        holder.gameObject.AddComponent<UIGroupAlpha>();
        var card = UiKit.Image(holder, "panel", Centre, Places[0], Size, new Color(255, 255, 255, 235));
        card.gameObject.name = "Card";
        card.sliced = true;
        card.raycastTarget = false;
        var spot = card.gameObject.AddComponent<ClearSpot>();
        spot.places = Places;

        var hint = holder.gameObject.AddComponent<ControlsHint>();
        hint.card = card.gameObject;
        hint.titles = Titles;
        hint.linesByKind = twoPlayers ? TwoPlayers : OnePlayer;
        hint.rightHand = twoPlayers ? ControlAction.Player2Up : ControlAction.AimUp;
        hint.title = UiKit.Label(card, "", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(480f, 36f), 27f, UiKit.Gold);
        hint.title.bold = true;
        var text = new Color(0xE6, 0xEA, 0xF8);
        hint.lines = Enumerable.Range(0, 4)
            .Select(i => UiKit.Label(card, "", new Vector2(0.5f, 1f), new Vector2(0f, -66f - i * 30f), new Vector2(480f, 30f), 22f, text))
            .ToArray();
        UiKit.Label(card, Footer, new Vector2(0f, 0f), new Vector2(180f, 32f), new Vector2(330f, 30f), 14f,
            new Color(0xA8, 0xB2, 0xD8)).alignment = UITextAlignment.Center;
        UiKit.Button(card, GotIt, new Vector2(1f, 0f), new Vector2(-90f, 34f), new Vector2(150f, 48f), hint.Dismiss);
        return hint;
    }
}
