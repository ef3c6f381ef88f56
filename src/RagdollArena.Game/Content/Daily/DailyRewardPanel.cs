/*
 * Builds the login calendar once and hands back the DailyReward that runs it. Build lays out the
 * framed page, fills days 1 to 6 and day 7's money from CalendarTable, and copies the reward
 * weapons into the component's lists. Card makes a day's background, MoneyDay and WeaponDay put a
 * DailyMoney on it, and both finish with Marks, which adds the two hidden overlays. Nothing here
 * decides which day is due or pays out: the code only wires references and button handlers, and
 * leaves the state changes to DailyReward and DailyMoney.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Progression;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Daily;

/// <summary>
/// The login calendar over the whole screen, built hidden: days 1 to 4 on the top row, 5, 6 and the wide day 7 below,
/// the claim button and a button to close it for now (also on Escape). <c>Open</c> shows it over <c>covered</c>.
/// </summary>
public static class DailyRewardPanel
{
    public const string Title = "DAILY REWARD", Line = "Come back every day: the calendar only moves on when you claim",
        Claim = "CLAIM", Later = "LATER", Claimed = "CLAIMED", DayCaption = "DAY ";
    /// <summary>
    /// Day 7 is as wide as two ordinary cards and the gap between them: 210 + 20 + 210 = 440.
    /// Change one size and the positions in Build have to follow.
    /// </summary>
    public static readonly Vector2 CardSize = new(210f, 180f), Day7Size = new(440f, 180f);

    /// <summary>
    /// Height at a card's top that the claimed shade leaves uncovered. The caption is centred 24
    /// below the top edge and 32 high, so it ends at 40, inside these 44 units.
    /// </summary>
    private const float CaptionHeight = 44f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Faint = new(0xC8, 0xD0, 0xF0);

    public static DailyReward Build(Transform parent, GameObject? covered, CurrencyHeader? header = null)
    {
        var root = UiKit.Stretch("DailyReward", parent);
        // Hidden before any component is added, so the panel is not active while its references
        // are still being filled in.
        root.gameObject.SetActive(false);
        UiKit.Veil(root, 220);
        var frame = UiKit.Image(root, "panel", Centre, Vector2.Zero, new Vector2(1040f, 640f));
        frame.sliced = true;

        // The component sits on the very object it gets as dailyRewardPanel, so hiding the panel
        // deactivates the component too. The covered screen may be null.
        var daily = root.gameObject.AddComponent<DailyReward>();
        daily.dailyRewardPanel = root.gameObject;
        daily.mainUI = covered;
        daily.claimSound = SoundBank.Clip("coin");
        var top = new Vector2(0.5f, 1f);
        UiKit.Label(frame, Title, top, new Vector2(-150f, -48f), new Vector2(560f, 60f), 44f, UiKit.Gold).bold = true;
        // A header passed in is reused and no second pill is drawn. The title sits 150 left of the
        // middle in either case, which leaves room for the pill, 300 wide and centred 300 to the
        // right.
        daily.header = header ?? MoneyHeader.Build(frame, top, new Vector2(300f, -48f));
        UiKit.Label(frame, Line, top, new Vector2(0f, -100f), new Vector2(900f, 30f), 22f, Faint);

        for (int d = 0; d < CalendarTable.Days.Count; d++)
        {
            var (gold, price) = CalendarTable.Days[d];
            // Columns are 230 apart (a 210 card and a gap of 20). Days 1 to 4 run from x = -345 to
            // 345; day 5 (d = 4) starts again at -345 in the lower row and day 6 lands on -115.
            // Day 7 at x = 230 then spans 10 to 450, exactly under days 3 and 4.
            var at = d < 4 ? new Vector2(-345f + 230f * d, 75f) : new Vector2(-345f + 230f * (d - 4), -125f);
            daily.dailyItems[d] = MoneyDay(Card(frame, d + 1, at, CardSize), daily, gold, price);
        }
        var seventh = Card(frame, DailyReward.Days, new Vector2(230f, -125f), Day7Size);
        daily.finalDayWeapon = WeaponDay(seventh, daily);
        // Day 7 carries two DailyMoney items on one card, each on a layer of its own, so that
        // either can be shown without the other.
        daily.finalDayMoney = MoneyDay(Layer(seventh, "Money"), daily, CalendarTable.Day7Money.gold, CalendarTable.Day7Money.price);
        // Five parallel lists: the same position in each describes the same weapon, so each pass
        // must add to all five. An index unknown to the catalogue still adds an empty sprite and
        // name, which keeps them in step. The table's order is the order of giving.
        foreach (var (weapon, scale, rotation) in CalendarTable.Weapons)
        {
            daily.listWeaponIndex.Add(weapon);
            daily.listSpriteWeapon.Add(CalendarTable.WeaponSprite(weapon));
            daily.listWeaponName.Add(CalendarTable.WeaponName(weapon));
            daily.listWeaponScale.Add(scale);
            daily.listWeaponRotate.Add(rotation);
        }

        var bottom = new Vector2(0.5f, 0f);
        var claim = UiKit.Button(frame, Claim, bottom, new Vector2(0f, 58f), new Vector2(260f, 76f), daily.ButtonClaim, "button_blue");
        // The ordinary click is removed, as the claim has the coin clip set in claimSound above.
        claim.clickSound = null;
        // The caption is found as the first label under the button. Inactive objects must be
        // included because the whole panel is hidden at this point; without that the search could
        // come back empty and the index would throw.
        claim.GetComponentsInChildren<UILabel>(includeInactive: true)[0].outlineWidth = 2f;
        daily.buttonClaim = (UIImage)claim.targetGraphic!;
        daily.buttonCanClaim = "button_gold";
        var later = UiKit.Button(frame, Later, bottom, new Vector2(-400f, 50f), new Vector2(160f, 60f), daily.OnButtonBackHomeClick, "button_blue");
        later.gameObject.AddComponent<KeyButton>().key = UIKey.Escape;
        UiKit.FocusScope(root, claim);
        return daily;
    }

    /// <summary>A day's card: its caption at the top; the day's items fill it.</summary>
    private static UIRect Card(Component frame, int day, Vector2 at, Vector2 size)
    {
        var card = UiKit.Image(frame, "panel", Centre, at, size, new Color(0xC4, 0xCE, 0xF6));
        card.sliced = true;
        card.raycastTarget = false;
        card.gameObject.name = "Day" + day;
        UiKit.Label(card, DayCaption + day.ToString(CultureInfo.InvariantCulture), new Vector2(0.5f, 1f), new Vector2(0f, -24f),
            new Vector2(size.X, 32f), 24f, Faint).bold = true;
        return card.rectTransform;
    }

    /// <summary>A layer over the whole card, for one of day 7's two items.</summary>
    private static UIRect Layer(UIRect card, string name) => UiKit.Stretch(name, card);

    /// <summary>
    /// Puts a money item on the given object itself, so day 7 must pass a layer and not its card.
    /// The price label starts blank; the amount is only stored on the item here.
    /// </summary>
    private static DailyMoney MoneyDay(Component card, DailyReward daily, bool gold, int price)
    {
        var item = card.gameObject.AddComponent<DailyMoney>();
        item.isGold = gold;
        item.price = price;
        item.dailyReward = daily;
        UiKit.Image(card, gold ? "gold_coin" : "ruby", Centre, new Vector2(0f, 4f), new Vector2(72f, 72f)).raycastTarget = false;
        item.priceText = UiKit.Label(card, "", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(200f, 36f), 32f,
            gold ? UiKit.Gold : Palette.Ruby);
        item.priceText.bold = true;
        Marks(card, item);
        return item;
    }

    /// <summary>Day 7's weapon: its picture over a shadow, and its name; it pays nothing itself.</summary>
    private static DailyMoney WeaponDay(UIRect card, DailyReward daily)
    {
        var layer = Layer(card, "Weapon");
        var item = layer.gameObject.AddComponent<DailyMoney>();
        item.dailyReward = daily;
        var size = new Vector2(150f, 150f);
        // The shadow is created before the picture so that it lies beneath it, 7 to the right and
        // 6 lower. DailyReward gets both, since they have to show the same weapon.
        daily.day7ItemShadow = UiKit.Image(layer, "white", Centre, new Vector2(7f, 2f), size, new Color(0, 0, 0, 120));
        daily.day7Item = UiKit.Image(layer, "white", Centre, new Vector2(0f, 8f), size);
        foreach (var image in new[] { daily.day7ItemShadow, daily.day7Item })
        {
            // Weapon sprites are long and thin; keeping their proportions fits them into the 150
            // square without stretching.
            image.preserveAspect = true;
            image.raycastTarget = false;
        }
        daily.day7Text = UiKit.Label(layer, "", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(400f, 34f), 28f, UiKit.Gold);
        daily.day7Text.bold = true;
        Marks(layer, item);
        return item;
    }

    /// <summary>The gold frame of the day that can be claimed and the dimmed tick of a claimed day, both hidden.</summary>
    private static void Marks(Component card, DailyMoney item)
    {
        var frame = UiKit.Image(card, RewardArt.Frame, Centre, Vector2.Zero, Vector2.Zero);
        var r = frame.rectTransform;
        // Anchored to all four corners, the frame follows whatever it is put on, a small card or
        // day 7's wide layer. The extra 16 is shared between opposite sides, 8 each: a 210 by 180
        // card gets a frame of 226 by 196.
        r.anchorMin = Vector2.Zero;
        r.anchorMax = Vector2.One;
        r.sizeDelta = new Vector2(16f, 16f);
        r.anchoredPosition = Vector2.Zero;
        frame.sliced = true;
        frame.raycastTarget = false;
        item.canClaimSprite = frame.gameObject;
        frame.gameObject.SetActive(false);

        // Below the day's caption, which stays readable.
        var shade = UiKit.Stretch("Claimed", card);
        // Shortening by 44 and moving down by half of that keeps the bottom edge in place and
        // lowers only the top: on a card 180 high the shade is 136 high and starts 44 below the
        // top.
        shade.sizeDelta = new Vector2(0f, -CaptionHeight);
        shade.anchoredPosition = new Vector2(0f, -CaptionHeight / 2f);
        var dark = shade.gameObject.AddComponent<UIImage>();
        dark.sprite = "panel";
        dark.sliced = true;
        dark.color = new Color(0x0A, 0x0D, 0x18, 225);
        dark.raycastTarget = false;
        UiKit.Image(shade, RewardArt.Check, Centre, new Vector2(0f, 18f), new Vector2(72f, 72f)).raycastTarget = false;
        UiKit.Label(shade, Claimed, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(200f, 30f), 22f).bold = true;
        item.claimedObj = shade.gameObject;
        shade.gameObject.SetActive(false);
    }
}
