using System.Collections;
using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Shop;

/// <summary>
/// The shop page: its tabs, its popups, the unlock lists it keeps in step with the purchases, and the gold and ruby
/// it shows. One per scene.
/// </summary>
public class ShopController : Behaviour
{
    public static ShopController? Instance => Singleton<ShopController>.current;

    public ShopBuyPopup? shopBuyPopup;
    public ShopWeaponQuestPopup? shopWeaponQuestPopup;
    public ShopNoMoneyPopup? shopNoMoneyPopup;
    public ShopTabItemController? tabFreeWeapon;
    public ShopTabItemController? currentTabItem;
    /// <summary>Every tab, in tab order; one shows at a time.</summary>
    public ShopTabItemController[] tabs = [];
    public ListBoolJson listUnlockWeapon = new();
    public ListBool baseListUnlockWeapon = new();
    public ListBoolJson listUnlockSkin = new();
    public ListBool baseListUnlockSkin = new();
    /// <summary>The shown balances: the home screen's header.</summary>
    public UILabel? goldText;
    public UILabel? rubyText;

    /// <summary>After each write of a purchase.</summary>
    public event Action<PurchaseStep>? purchaseStep;

    protected override void Awake()
    {
        if (!Singleton<ShopController>.KeepFirst(this, keepOnLoad: false)) return;
        ReadUnlockLists();
        UpdateGoldText(Help.GetGold());
        UpdateRubyText(Help.GetRuby());
    }

    protected override void OnEnable()
    {
        if (AchievementController.instance is { } quests) quests.weaponUnlocked += OnQuestUnlocked;
    }

    protected override void OnDisable()
    {
        if (AchievementController.instance is { } quests) quests.weaponUnlocked -= OnQuestUnlocked;
        // The page was left during a count, which ends with it: the balance shows its new value at once.
        foreach (var (show, count) in counts) show(count.target);
        counts.Clear();
    }

    protected override void OnDestroy() => Singleton<ShopController>.Release(this);

    private void OnQuestUnlocked(int weaponIndex)
    {
        if (SceneManager.GetActiveScene().name != StaticString.HomeScene) return;
        if (tabFreeWeapon is { enabled: true, gameObject.activeInHierarchy: true }) tabFreeWeapon.SetDoneBuyItem(weaponIndex);
    }

    public void ReadUnlockLists()
    {
        listUnlockWeapon = UnlockFile.Read(StaticString.ListUnlockWeapon, baseListUnlockWeapon);
        listUnlockSkin = UnlockFile.Read(StaticString.ListUnlockSkin, baseListUnlockSkin);
    }

    /// <summary>Shows <paramref name="tab"/> and hides the others.</summary>
    public void ShowTab(ShopTabItemController tab)
    {
        foreach (var t in tabs) if (t != tab) t.gameObject.SetActive(false);
        tab.gameObject.SetActive(true);
    }

    public void SetDoneBuyItem(int itemIndexInPlayer) => currentTabItem?.SetDoneBuyItem(itemIndexInPlayer);

    public void ShowWeaponQuestPopup(QuestType questType, int currentProcess, int target) =>
        shopWeaponQuestPopup?.ShowPopup(questType, currentProcess, target);

    public void HidePopupInShop()
    {
        shopBuyPopup?.DisablePopup();
        shopNoMoneyPopup?.DisableGameObj();
        shopWeaponQuestPopup?.ClosePopup();
    }

    public void OnBuyItem(int price, bool isGoldPrice, string spriteName, ShopItemBuy currentItemBuy, int itemIndexInPlayer,
        float scale, float rotation_x, float rotation_y, float rotation_z) =>
        shopBuyPopup?.SetupBuyPopup(price, isGoldPrice, spriteName, currentItemBuy, itemIndexInPlayer, scale, rotation_x, rotation_y, rotation_z);

    /// <summary>Counts a shown balance to its new value; a count still running for the same label gives way.</summary>
    public void BuyCount(Action<int> callBack, int current, int target, float duration)
    {
        if (counts.Remove(callBack, out var running)) StopCoroutine(running.routine);
        counts[callBack] = (StartCoroutine(Count(callBack, current, target, duration)), target);
    }

    private IEnumerator Count(Action<int> callBack, int current, int target, float duration)
    {
        yield return Help.CountUpToTarget(callBack, current, target, duration);
        counts.Remove(callBack);
    }

    /// <summary>The counts running, with the value each ends on.</summary>
    private readonly Dictionary<Action<int>, (Coroutine routine, int target)> counts = new();

    public void UpdateGoldText(int gold)
    {
        if (goldText != null) goldText.text = gold.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateRubyText(int ruby)
    {
        if (rubyText != null) rubyText.text = ruby.ToString(CultureInfo.InvariantCulture);
    }

    internal void Report(PurchaseStep step) => purchaseStep?.Invoke(step);
}
