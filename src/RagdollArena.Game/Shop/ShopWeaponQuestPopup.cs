using System.Globalization;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Shop;

/// <summary>
/// Explains a quest weapon's quest and shows its progress: yellow while under the target, white at it. An
/// <see cref="QuestType.Online"/> quest counts on each second while the popup is open.
/// </summary>
public class ShopWeaponQuestPopup : Behaviour
{
    /// <summary>Given as red 255, green 237, blue 0 on the 0..1 scale of the toolkit: full red and green.</summary>
    public static readonly Color InProgress = new(1f, 1f, 0f);
    public static readonly Color Reached = Color.White;

    public UILabel? questContent;
    public UILabel? process;
    public UILabel? targetProcess;
    public TweenScale? tweenScale;
    public int currentProcess;
    public int target;

    protected override void OnEnable()
    {
        if (tweenScale == null) return;
        tweenScale.ResetToBeginning();
        tweenScale.PlayForward();
    }

    protected override void OnDisable() => CancelInvoke(CountProcess);

    public void ShowPopup(QuestType questType, int currentProcess, int target)
    {
        this.currentProcess = currentProcess;
        this.target = target;
        if (targetProcess != null) targetProcess.text = "/" + Number(target);
        SetupContent(questType);
        UpdateProcess(currentProcess);
        gameObject.SetActive(true);
        CancelInvoke(CountProcess);
        if (questType == QuestType.Online && currentProcess < target)
        {
            this.currentProcess = ShopQuestProgress.Current(QuestType.Online);
            UpdateProcess(this.currentProcess);
            InvokeRepeating(CountProcess, 1f, 1f);
        }
    }

    /// <summary>Puts the quest's text with its target into <see cref="questContent"/>; an unknown type leaves it as it is.</summary>
    public void SetupContent(QuestType questType)
    {
        string? text = QuestText(questType);
        if (text != null && questContent != null) questContent.text = string.Format(CultureInfo.InvariantCulture, text, target);
    }

    public static string? QuestText(QuestType questType) => questType switch
    {
        QuestType.Deal_damage => "Deal {0} damage to enemy in 1 player mode to unlock this weapon.",
        QuestType.Online => "Online {0} seconds to unlock this weapon.",
        QuestType.Take_damage => "Take {0} damage to unlock this weapon.",
        QuestType.Use_skill => "Use skill {0} times to unlock this weapon.",
        QuestType.Kill_boss => "Kill {0} boss in survival mode to unlock this weapon.",
        QuestType.Kill_Minion => "Kill {0} minions in survival mode to unlock this weapon.",
        QuestType.Use_Invicible_item => "Get invicible item {0} times to unlock this weapon.",
        QuestType.PlayRandom1vs1 => "Play random map in 1 player mode {0} times to unlock this weapon.",
        _ => null,
    };

    /// <summary>Under the target: the progress in yellow; at or past it: the target in white.</summary>
    public void UpdateProcess(int curProcess)
    {
        if (process == null) return;
        bool reached = curProcess >= target;
        process.color = reached ? Reached : InProgress;
        process.text = Number(reached ? target : curProcess);
    }

    public void CountProcess()
    {
        currentProcess++;
        if (currentProcess >= target) CancelInvoke(CountProcess);
        UpdateProcess(currentProcess);
    }

    public void ClosePopup() => gameObject.SetActive(false);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
