using System.Globalization;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Services;

namespace RagdollArena.Game.Progression;

/// <summary>
/// One row of the daily missions: in progress, then claimable once its kind's condition holds (lit, buttons on),
/// then claimed (greyed, at the bottom of its list). It pays <see cref="price"/> gold or ruby, or twice that after a
/// bonus break. Each kind reads its own counter in <see cref="CheckMission"/>.
/// </summary>
public abstract class Mission : Behaviour
{
    public bool isGoldPrice;
    public int price;
    public Color disableColor = new(110, 110, 120);
    /// <summary>The claim button's picture while the row can be claimed.</summary>
    public string? activeSprite;
    /// <summary>The claim button's own picture, recorded when the row is created.</summary>
    public string? baseSpriteName;
    public UILabel? currentProcessText;
    public string targetProcessText = "";
    public UIButton? buttonClaim;
    public UIButton? buttonVideoClame;
    public UILabel? priceText;
    public MissionController? missionController;
    public UIImage? backgroundMission;
    public CompleteThreeMission? completeThreeMission;
    /// <summary>True until the row is claimed; a claimed row is not evaluated again.</summary>
    public bool needCheck = true;
    public int id;
    /// <summary>True while the row is neither claimable nor claimed.</summary>
    public bool isActive = true;
    /// <summary>The totals a claim counts up.</summary>
    public CurrencyHeader? header;
    /// <summary>The claim's sound, played through the claim button's source.</summary>
    public AudioClip? claimSound;
    /// <summary>Shown once the row is claimed, over its buttons.</summary>
    public GameObject? claimedMark;

    protected override void Awake()
    {
        baseSpriteName = ClaimImage?.sprite;
        if (missionController == null) return;
        missionController.OnDoneLoadData += CheckDoneMission;
        // A row shown for the first time after the claims were loaded (a page opened later) checks itself now.
        if (missionController.loaded) CheckDoneMission();
    }

    protected override void OnDestroy()
    {
        if (missionController != null) missionController.OnDoneLoadData -= CheckDoneMission;
    }

    protected override void OnEnable()
    {
        if (priceText != null) priceText.text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A row whose id was claimed today shows as claimed; any other checks its condition.</summary>
    public virtual void CheckDoneMission()
    {
        if (missionController != null && missionController.IsDone(id)) OnDoneClameMission();
        if (needCheck) CheckMission();
    }

    /// <summary>Reads the kind's counter: claimable and to the top when its condition holds, else the progress shows.</summary>
    public abstract void CheckMission();

    /// <summary>Claimable and moved to the top when <paramref name="done"/>; otherwise <paramref name="progress"/>, when the kind shows one.</summary>
    protected void Reached(bool done, string? progress = null)
    {
        if (done)
        {
            SetCanClaimMission();
            transform.SetSiblingIndex(0);
        }
        else if (progress != null && currentProcessText != null)
        {
            currentProcessText.text = progress;
        }
    }

    public void SetCanClaimMission()
    {
        if (!isActive) return;
        isActive = false;
        Core.Help.AddSettingIntValue(Core.StaticString.CompleteThreeMission, 1);
        if (ClaimImage is { } image) image.sprite = activeSprite;
        SetButtons(true);
        ShowTarget();
    }

    public void OnDoneClameMission()
    {
        if (completeThreeMission is { isActive: true }) completeThreeMission.CheckMission();
        isActive = false;
        ShowTarget();
        transform.SetSiblingIndex(int.MaxValue);   // the bottom of the list
        needCheck = false;
        if (ClaimImage is { } image) image.sprite = baseSpriteName;
        foreach (var g in new UIGraphic?[] { buttonClaim?.targetGraphic, backgroundMission, buttonVideoClame?.targetGraphic })
            if (g != null) g.color = disableColor;
        SetButtons(false);
        claimedMark?.SetActive(true);
    }

    /// <summary>The claim button: pays once, records the claim and shows the row as claimed.</summary>
    public void OnButtonClaimClick()
    {
        if (isActive || !needCheck) return;
        if (claimSound != null) buttonClaim?.GetComponent<AudioSource>()?.PlayOneShot(claimSound);
        AddReward();
        missionController?.AddDone(id);
        OnDoneClameMission();
    }

    /// <summary>The bonus-break button: once the break has paid, the row pays twice and is claimed. No break ready: nothing.</summary>
    public void VideoClameButtonClick() => QVBridge.instance?.ShowRewarded(() =>
    {
        if (isActive || !needCheck) return;
        AddReward();
        OnButtonClaimClick();
    }, null);

    public void AddReward() => CurrencyHeader.Pay(header, isGoldPrice, price);

    /// <summary>A counter as a progress text.</summary>
    protected static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

    private UIImage? ClaimImage => buttonClaim?.targetGraphic as UIImage;

    private void SetButtons(bool on)
    {
        if (buttonClaim != null) buttonClaim.interactable = on;
        if (buttonVideoClame != null) buttonVideoClame.interactable = on;
    }

    private void ShowTarget()
    {
        if (currentProcessText == null) return;
        currentProcessText.text = targetProcessText;
        currentProcessText.color = Color.White;
    }
}
