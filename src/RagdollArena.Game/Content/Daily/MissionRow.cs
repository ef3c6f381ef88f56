/*
 * Turns one MissionEntry into a row of the missions list and returns its Mission. The entry's kind
 * adds the concrete mission to the row object, and Build then fills in its data, labels, buttons
 * and claimed mark. Progress, claiming and the look of a finished row are left to that component.
 * One reference is still missing on return: completeThreeMission, which MissionsPanel sets once
 * all the rows exist.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Content.Daily;

/// <summary>One mission row: its text and progress, what it pays, the claim button and the bonus-break button (twice the pay).</summary>
public static class MissionRow
{
    public const string Claim = "CLAIM", Bonus = "x2", Done = "DONE";
    public static readonly Color ProgressColour = new(0xC8, 0xD0, 0xF0), ClaimedTint = new(150, 150, 165, 110);

    private static readonly Vector2 Left = new(0f, 0.5f);

    public static Mission Build(UIRect list, MissionEntry entry, MissionController controller, CurrencyHeader header)
    {
        // Placed at zero because the list's grid, with cells of RowSize, arranges the rows.
        // Positions inside the row are measured from the middle of its left edge.
        var row = UiKit.Rect("Mission" + entry.id, list, new Vector2(0f, 1f), Vector2.Zero, MissionsPanel.RowSize);
        var mission = entry.kind(row.gameObject);
        mission.id = entry.id;
        mission.isGoldPrice = entry.gold;
        mission.price = entry.price;
        mission.missionController = controller;
        mission.header = header;
        // Shown in place of the running progress once the mission is done, so a row that began as
        // "0" and "/5" ends as "5/5".
        mission.targetProcessText = entry.target;
        mission.activeSprite = "button_gold";
        mission.disableColor = ClaimedTint;
        mission.claimSound = SoundBank.Clip("coin");

        var back = row.gameObject.AddComponent<UIImage>();
        back.sprite = "panel";
        back.sliced = true;
        back.color = new Color(0xB8, 0xC4, 0xF0);
        mission.backgroundMission = back;

        UiKit.Label(row, entry.text, Left, new Vector2(230f, 0f), new Vector2(420f, 40f), 27f, Color.White, UITextAlignment.Left).bold = true;
        // Right-aligned and ending at x = 545, where the left-aligned fixed part begins, so the
        // two labels read as one text such as "3/10" however many digits come first. The play-time
        // row has an empty fixed part and gets no second label.
        var progress = UiKit.Label(row, entry.start, Left, new Vector2(495f, 0f), new Vector2(100f, 40f), 28f, ProgressColour, UITextAlignment.Right);
        mission.currentProcessText = progress;
        if (entry.of.Length > 0) UiKit.Label(row, entry.of, Left, new Vector2(575f, 0f), new Vector2(60f, 40f), 28f, ProgressColour, UITextAlignment.Left);

        UiKit.Image(row, entry.gold ? "gold_coin" : "ruby", Left, new Vector2(625f, 0f), new Vector2(40f, 40f)).raycastTarget = false;
        mission.priceText = UiKit.Label(row, "", Left, new Vector2(690f, 0f), new Vector2(75f, 40f), 28f,
            entry.gold ? UiKit.Gold : Palette.Ruby, UITextAlignment.Left);
        mission.priceText.bold = true;

        mission.buttonClaim = UiKit.Button(row, Claim, Left, new Vector2(796f, 0f), new Vector2(120f, 58f), mission.OnButtonClaimClick, "button_blue");
        // The claim plays its own sound (a coin), whichever way it was made.
        mission.buttonClaim.clickSound = null;
        mission.buttonClaim.GetComponentsInChildren<UILabel>(includeInactive: true)[0].outlineWidth = 2f;
        mission.buttonVideoClame = VideoButton(row, mission);
        // Both buttons start disabled, so a new row cannot be claimed until its mission enables
        // them.
        mission.buttonClaim.interactable = false;
        mission.buttonVideoClame.interactable = false;
        // Made after the buttons so that it is drawn over them.
        mission.claimedMark = ClaimedMark(row);
        return mission;
    }

    /// <summary>A tick and "DONE" over the buttons of a claimed row, hidden.</summary>
    private static GameObject ClaimedMark(UIRect row)
    {
        var mark = UiKit.Image(row, "panel", Left, new Vector2(851f, 0f), new Vector2(212f, 62f), new Color(150, 160, 190));
        mark.sliced = true;
        mark.gameObject.name = "Claimed";
        UiKit.Image(mark, RewardArt.Check, Left, new Vector2(40f, 0f), new Vector2(44f, 44f)).raycastTarget = false;
        UiKit.Label(mark, Done, Left, new Vector2(125f, 0f), new Vector2(120f, 40f), 28f, new Color(0x7B, 0xE3, 0xA5)).bold = true;
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }

    /// <summary>A small blue button with a bonus-break screen and "x2".</summary>
    private static UIButton VideoButton(UIRect row, Mission mission)
    {
        var button = UiKit.Button(row, Bonus, Left, new Vector2(910f, 0f), new Vector2(88f, 58f), mission.VideoClameButtonClick, "button_blue");
        var caption = button.GetComponentsInChildren<UILabel>(includeInactive: true)[0];
        // Caption and icon share a button 88 wide: the text moves 17 right of the middle, and the
        // icon, 34 wide and centred 19 to the left, ends 2 short of it.
        caption.rectTransform.anchoredPosition = new Vector2(17f, 0f);
        caption.fontSize = 24f;
        caption.outlineWidth = 2f;
        UiKit.Image(button, RewardArt.Video, new Vector2(0.5f, 0.5f), new Vector2(-19f, 1f), new Vector2(34f, 34f)).raycastTarget = false;
        return button;
    }
}
