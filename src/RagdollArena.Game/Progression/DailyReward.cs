using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>
/// The login calendar of seven days. When a calendar day has begun (the missions' day check says so) the next day of
/// the cycle can be claimed once: days 1 to 6 pay gold or ruby, day 7 gives the next weapon of
/// <see cref="listWeaponIndex"/>, or its money item once every reward weapon has been given. Skipped days do not
/// move the calendar; claiming day 7 starts the next cycle at day 1. The panel shows the stored state each time it opens.
/// </summary>
public sealed class DailyReward : Behaviour
{
    public const int Days = 7;

    /// <summary>What the panel covers while it is open (the home screen's paged area), and the navigation bar.</summary>
    public GameObject? mainUI, dailyRewardPanel, mainButton;
    /// <summary>The gold and ruby header and where it sits while the panel is open and after it closes.</summary>
    public Transform? money;
    public Vector2 activeMoneyPos, disableMoneyPos;
    /// <summary>The seven days in order; the last slot is the weapon or the money item.</summary>
    public DailyMoney?[] dailyItems = new DailyMoney?[Days];
    public List<int> listWeaponIndex = new();
    public List<float> listWeaponScale = new();
    public List<Vector3> listWeaponRotate = new();
    public List<string> listSpriteWeapon = new();
    public UIImage? day7Item, day7ItemShadow;
    /// <summary>The reward weapon's name under its picture, and the names by reward.</summary>
    public UILabel? day7Text;
    public List<string> listWeaponName = new();
    /// <summary>The day that can be claimed now, 1 to 7; 0 when none.</summary>
    public int currentDay;
    public string? baseButtonClaimName;
    public string? buttonCanClaim;
    public UIImage? buttonClaim;
    public DailyMoney? finalDayWeapon, finalDayMoney;
    /// <summary>The totals a claim counts up.</summary>
    public CurrencyHeader? header;
    public AudioClip? claimSound;
    /// <summary>Seconds the panel stays after a claim before it closes.</summary>
    public float closeDelay = 1f;

    private bool canClaim;

    private static string UnlockUrl => StaticString.BaseURL + StaticString.ListUnlockWeapon;
    private static string FreeUrl => StaticString.BaseURL + StaticString.ListWeaponFree;

    /// <summary>Covers the screen's own controls and shows the panel.</summary>
    public void Open()
    {
        mainUI?.SetActive(false);
        mainButton?.SetActive(false);
        (dailyRewardPanel ?? gameObject).SetActive(true);
    }

    protected override void OnEnable()
    {
        baseButtonClaimName ??= buttonClaim?.sprite;
        if (!Prefs.HasKey(StaticString.WeaponRewardIndex)) Prefs.SetInt(StaticString.WeaponRewardIndex, 0);
        PlaceMoney(activeMoneyPos);
        foreach (var item in dailyItems) item?.ClearMarks();
        ShowClaimButton(false);
        currentDay = 0;
        // The last slot first, so that a day 7 due is highlighted on the item that shows.
        SetDay7();
        if (Prefs.GetInt(StaticString.IsNextDayReward) == 1)
        {
            currentDay = StoredDay();
            if (!Prefs.HasKey(StaticString.ClaimedDayDailyReward))
            {
                Prefs.SetInt(StaticString.ClaimedDayDailyReward, 0);
                SetCanClame(currentDay);
            }
            else if (Prefs.GetInt(StaticString.ClaimedDayDailyReward) < currentDay || currentDay == 1)
            {
                SetCanClame(currentDay);
            }
        }
        CheckClaimed();
    }

    /// <summary>"CurrentDays" as a day of the cycle; a value outside 1..7 (a damaged save) counts as day 1.</summary>
    private static int StoredDay()
    {
        int day = Prefs.GetInt(StaticString.CurrentDayDailyReward);
        return day is >= 1 and <= Days ? day : 1;
    }

    /// <summary>Day 7 is the next reward weapon while one is left that the player does not own yet, else the money item.</summary>
    private void SetDay7()
    {
        int k = Prefs.GetInt(StaticString.WeaponRewardIndex);
        bool weapon = k >= 0 && k < listSpriteWeapon.Count && !(k < listWeaponIndex.Count && Owned(listWeaponIndex[k]));
        dailyItems[Days - 1] = weapon ? finalDayWeapon : finalDayMoney;
        finalDayWeapon?.gameObject.SetActive(weapon);
        finalDayMoney?.gameObject.SetActive(!weapon);
        if (weapon) SetDay7Sprite(k);
    }

    public void SetCanClame(int index)
    {
        ShowClaimButton(true);
        dailyItems[index - 1]?.SetCanClame();
    }

    /// <summary>The reward weapon's picture on day 7 and its shadow, both at the weapon's scale and rotation.</summary>
    public void SetDay7Sprite(int index)
    {
        foreach (var image in new[] { day7Item, day7ItemShadow })
            if (image != null) image.sprite = listSpriteWeapon[index];
        if (day7Text != null) day7Text.text = index < listWeaponName.Count ? listWeaponName[index] : "";
        float scale = index < listWeaponScale.Count ? listWeaponScale[index] : 1f;
        var rotation = index < listWeaponRotate.Count ? listWeaponRotate[index] : Vector3.Zero;
        // The shadow lies under the picture, so it turns with it.
        foreach (var image in new[] { day7Item, day7ItemShadow })
        {
            if (image == null) continue;
            image.transform.localScale = new Vector3(scale, scale, scale);
            image.transform.localEulerAngles = rotation;
        }
    }

    /// <summary>Marks days 1 to "ClaimedDayDailyReward" claimed.</summary>
    public void CheckClaimed()
    {
        int claimed = Math.Min(Prefs.GetInt(StaticString.ClaimedDayDailyReward), Days);
        for (int i = 0; i < claimed; i++) dailyItems[i]?.DoneClaim();
    }

    /// <summary>The claim button: pays day <see cref="currentDay"/> once, moves the calendar on and closes the panel.</summary>
    public void ButtonClaim()
    {
        if (!canClaim || currentDay < 1 || currentDay > Days) return;
        dailyItems[currentDay - 1]?.OnButtonClaimClick();
        if (buttonClaim != null) buttonClaim.sprite = baseButtonClaimName;
        int k = Prefs.GetInt(StaticString.WeaponRewardIndex);
        if (currentDay == Days && listWeaponIndex.Count > 0 && k >= 0 && k < listWeaponIndex.Count) GiveWeapon(k);
        Prefs.SetInt(StaticString.ClaimedDayDailyReward, currentDay);
        Prefs.SetInt(StaticString.IsNextDayReward, 0);
        currentDay++;
        if (currentDay > Days)
        {
            Prefs.SetInt(StaticString.CurrentDayDailyReward, 1);
            Prefs.SetInt(StaticString.ClaimedDayDailyReward, 0);
        }
        else
        {
            Prefs.SetInt(StaticString.CurrentDayDailyReward, currentDay);
        }
        if (claimSound != null) buttonClaim?.GetComponent<AudioSource>()?.PlayOneShot(claimSound);
        ShowClaimButton(false);
        StartCoroutine(CloseLater());
    }

    /// <summary>
    /// Unlocks reward weapon <paramref name="k"/> and lists it as free, once. One the player already owns (bought, or
    /// from a quest) pays the money item instead; either way the next cycle offers the next weapon.
    /// </summary>
    private void GiveWeapon(int k)
    {
        int w = listWeaponIndex[k];
        var unlocks = Help.ReadJsonFile<ListBoolJson>(UnlockUrl);
        if (unlocks.Get(w) || w < 0 || w >= unlocks.listBools.Count)
        {
            if (dailyItems[Days - 1] != finalDayMoney && finalDayMoney is { price: not 0 } m)
                CurrencyHeader.Pay(header, m.isGold, m.price);
        }
        else
        {
            unlocks.listBools[w] = true;
            Help.SaveJson(unlocks, UnlockUrl);
            var free = Help.ReadJsonFile<ListIntJson>(FreeUrl);
            if (!free.listInts.Contains(w))
            {
                free.listInts.Add(w);
                Help.SaveJson(free, FreeUrl);
            }
            Debug.Log($"daily reward: weapon {w} unlocked");
        }
        Prefs.SetInt(StaticString.WeaponRewardIndex, k + 1);
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(closeDelay);
        EventFadeIn();
    }

    public void OnButtonBackHomeClick() => EventFadeIn();

    /// <summary>Hides the panel and gives the screen back its controls.</summary>
    public void EventFadeIn()
    {
        (dailyRewardPanel ?? gameObject).SetActive(false);
        mainUI?.SetActive(true);
        mainButton?.SetActive(true);
        PlaceMoney(disableMoneyPos);
    }

    private void PlaceMoney(Vector2 at)
    {
        if (money == null) return;
        // A header on the screen's rectangles is placed from its anchor, as the home screen's pages place it.
        if (money.GetComponent<UIRect>() is { } rect) rect.anchoredPosition = at;
        else money.localPosition = new Vector3(at, 0f);
    }

    private static bool Owned(int weapon) => Help.ReadJsonFile<ListBoolJson>(UnlockUrl).Get(weapon);

    private void ShowClaimButton(bool on)
    {
        canClaim = on;
        if (buttonClaim == null) return;
        buttonClaim.sprite = on ? buttonCanClaim : baseButtonClaimName;
        if (buttonClaim.GetComponent<UIButton>() is { } button) button.interactable = on;
    }
}
