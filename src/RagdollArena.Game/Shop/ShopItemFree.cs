using System.Globalization;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Shop;

/// <summary>
/// A row of the free-weapon tab: a weapon earned by a quest, with the quest's progress ("120/5000") and a bar;
/// pressing it explains the quest. An <see cref="QuestType.Online"/> row counts on by itself each second.
/// </summary>
public class ShopItemFree : Behaviour
{
    public UIButton? buttonBuy;
    public UIImage? buttonBuySprite;
    public UILabel? text;
    public Color disableColor = Color.Gray;
    public ShopTabItemController? shopTabItemController;
    public QuestType questType;
    public int questTarget;
    public int currentProcess;
    public int itemIndexInplayer;
    public UIGridLayout? uiGrid;
    public bool firstTime = true;
    public bool isDone;
    /// <summary>The progress bar's fill (horizontal), and what shows once owned instead of the lock.</summary>
    public UIImage? progressFill;
    public GameObject? ownedBadge;
    public GameObject? lockIcon;
    /// <summary>The colour of "Owned".</summary>
    public Color ownedTextColor = Color.White;

    protected override void OnEnable()
    {
        if (questType == QuestType.None || isDone) return;
        GetCurrentProcess();
        UpdateProcess();
        // Every time, not only the first: the count stops while the tab is hidden and must go on when it is back.
        if (questType == QuestType.Online && currentProcess < questTarget) InvokeRepeating(CountProcess, 1f, 1f);
    }

    protected override void OnDisable() => CancelInvoke(CountProcess);

    public void GetCurrentProcess()
    {
        if (questType == QuestType.None) return;
        currentProcess = ShopQuestProgress.Current(questType);
    }

    public void OnClickBuyItem()
    {
        GetCurrentProcess();
        ShowWeaponQuest();
    }

    public void ShowWeaponQuest() => shopTabItemController?.ShowWeaponQuestPopup(questType, currentProcess, questTarget);

    /// <summary>Shows the progress, held at the target: the weapon may unlock a moment after its counter gets there.</summary>
    public void UpdateProcess()
    {
        int shown = Math.Min(currentProcess, questTarget);
        if (text != null) text.text = Number(shown) + "/" + Number(questTarget);
        if (progressFill != null) progressFill.fillAmount = questTarget > 0 ? (float)shown / questTarget : 1f;
    }

    public void CountProcess()
    {
        firstTime = false;
        if (currentProcess >= questTarget)
        {
            CancelInvoke(CountProcess);
            return;
        }
        currentProcess++;
        UpdateProcess();
    }

    /// <summary>Shows the row as owned, for good.</summary>
    public void DisableButtonBuy()
    {
        CancelInvoke(CountProcess);
        if (text != null)
        {
            text.text = ShopItemBuy.OwnedText;
            text.color = ownedTextColor;
        }
        uiGrid?.Layout();
        if (buttonBuy != null) buttonBuy.interactable = false;
        if (buttonBuySprite != null) buttonBuySprite.color = disableColor;
        if (progressFill != null) progressFill.fillAmount = 1f;
        ownedBadge?.SetActive(true);
        lockIcon?.SetActive(false);
        isDone = true;
    }

    public void OnBuyDone() => DisableButtonBuy();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
