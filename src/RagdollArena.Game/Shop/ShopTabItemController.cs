using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Shop;

/// <summary>
/// One tab of the shop: its rows (children of <see cref="itemParent"/>, one <see cref="ShopItemBuy"/> or, in the free
/// tab, one <see cref="ShopItemFree"/> each) and its purchase file. A row shows "Owned" when its item's unlock entry
/// is true, and a buy row also when the tab's file lists it.
/// </summary>
public class ShopTabItemController : Behaviour
{
    public ShopController? shopController;
    public Transform? itemParent;
    public ListIntJson listInt = new();
    public string fileName = "";
    public ShopTabItemController? thisCommpoment;
    public bool isFreeTabItem;
    public bool isWeaponShop = true;
    public UIScrollRect? thisScrollview;
    public List<int> listWeaponIndexInPlayer = new();

    private string url => StaticString.BaseURL + fileName;
    private string unlockFile => isWeaponShop ? StaticString.ListUnlockWeapon : StaticString.ListUnlockSkin;

    protected override void Awake()
    {
        thisCommpoment ??= this;
        listWeaponIndexInPlayer.Clear();
        foreach (var row in Rows()) listWeaponIndexInPlayer.Add(row.index);
        listInt = Help.ReadJsonFile<ListIntJson>(url);
    }

    protected override void Start()
    {
        if (isFreeTabItem) return;
        var unlocks = UnlockList();
        foreach (var (index, row) in Rows())
            if (listInt.listInts.Contains(index) || unlocks.Get(index)) ((ShopItemBuy)row).DisableButtonBuy();
    }

    protected override void OnEnable()
    {
        // The view comes on with the tab, just after it: its own switches tell whether it shows.
        if (thisScrollview is { enabled: true, gameObject.activeSelf: true })
        {
            thisScrollview.StopMovement();
            thisScrollview.normalizedPosition = new Microsoft.Xna.Framework.Vector2(0f, 1f);
        }
        if (shopController != null) shopController.currentTabItem = thisCommpoment;
        if (!isFreeTabItem) return;
        listInt = Help.ReadJsonFile<ListIntJson>(url);
        // A quest's weapon counts as owned once it is unlocked, not when its counter reaches the target.
        shopController?.ReadUnlockLists();
        var unlocks = UnlockList();
        foreach (var (index, row) in Rows())
            if (unlocks.Get(index)) ((ShopItemFree)row).DisableButtonBuy();
    }

    /// <summary>Records <paramref name="itemIndexInPlayer"/> as owned: its rows, its unlock entry, the tab's purchase file.</summary>
    public void SetDoneBuyItem(int itemIndexInPlayer)
    {
        if (isFreeTabItem)
            foreach (var (index, row) in Rows())
                if (index == itemIndexInPlayer) ((ShopItemFree)row).DisableButtonBuy();
        var shop = shopController;
        var defaults = isWeaponShop ? shop?.baseListUnlockWeapon : shop?.baseListUnlockSkin;
        var unlocked = UnlockFile.SetOwned(unlockFile, itemIndexInPlayer, defaults ?? new ListBool());
        if (shop != null)
        {
            if (isWeaponShop) shop.listUnlockWeapon = unlocked;
            else shop.listUnlockSkin = unlocked;
            shop.Report(PurchaseStep.Unlocked);
        }
        listInt = ShopPurchase.Record(fileName, itemIndexInPlayer);
        shop?.Report(PurchaseStep.Recorded);
    }

    public void ShowWeaponQuestPopup(QuestType questType, int currentProcess, int target) =>
        shopController?.ShowWeaponQuestPopup(questType, currentProcess, target);

    private ListBoolJson UnlockList() =>
        shopController == null ? new ListBoolJson()
        : isWeaponShop ? shopController.listUnlockWeapon : shopController.listUnlockSkin;

    /// <summary>Each row below <see cref="itemParent"/> with its item index, in child order.</summary>
    private IEnumerable<(int index, Behaviour row)> Rows()
    {
        if (itemParent == null) yield break;
        for (int i = 0; i < itemParent.childCount; i++)
        {
            var go = itemParent.GetChild(i).gameObject;
            if (isFreeTabItem)
            {
                if (go.GetComponent<ShopItemFree>() is { } free) yield return (free.itemIndexInplayer, free);
            }
            else if (go.GetComponent<ShopItemBuy>() is { } buy) yield return (buy.itemIndexInPlayer, buy);
        }
    }
}
