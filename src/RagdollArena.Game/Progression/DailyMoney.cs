using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Progression;

/// <summary>One day of the login calendar: what it pays, and its highlight while it can be claimed and its claimed mark.</summary>
public sealed class DailyMoney : Behaviour
{
    public bool isGold;
    /// <summary>The amount; 0 pays nothing (day 7's weapon item).</summary>
    public int price;
    public UILabel? priceText;
    public DailyReward? dailyReward;
    public GameObject? canClaimSprite;
    public GameObject? claimedObj;

    protected override void Awake()
    {
        if (priceText != null) priceText.text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pays the day (nothing at a price of 0) and marks it claimed.</summary>
    public void OnButtonClaimClick()
    {
        Pay();
        DoneClaim();
    }

    public void Pay()
    {
        if (price != 0) CurrencyHeader.Pay(dailyReward?.header, isGold, price);
    }

    public void DoneClaim()
    {
        canClaimSprite?.SetActive(false);
        claimedObj?.SetActive(true);
    }

    public void SetCanClame() => canClaimSprite?.SetActive(true);

    /// <summary>Neither highlighted nor marked, before the panel shows the stored state.</summary>
    public void ClearMarks()
    {
        canClaimSprite?.SetActive(false);
        claimedObj?.SetActive(false);
    }
}
