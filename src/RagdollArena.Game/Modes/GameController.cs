using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Modes;

/// <summary>
/// The home screen's header (gold and ruby) and its way into the fights: each mode button stores its mode and loads
/// the setup screen. It also opens the daily-reward panel over the pages and the navigation bar.
/// </summary>
public sealed class GameController : Behaviour
{
    public const int FrameRate = 60;

    internal static GameController? gameController
    {
        get => Singleton<GameController>.current;
        set => Singleton<GameController>.current = value;
    }

    /// <summary>The pages and, inside it, the navigation bar: what the daily-reward panel covers.</summary>
    public GameObject? mainUI;
    public GameObject? dailyRewardPanel;
    public GameObject? mainButton;
    public UILabel? goldText, rubyText;
    /// <summary>Opens the daily-reward panel its builder made (it hides what it covers itself); without one the panel is just shown.</summary>
    public Action? openDailyReward;

    public static GameController? Instance => Singleton<GameController>.Find();

    protected override void Awake() => gameController = this;

    protected override void Start()
    {
        Runtime.Current.time.targetFrameRate = FrameRate;
        UpdateGoldText(Help.GetGold());
        UpdateRubyText(Help.GetRuby());
    }

    public void UpdateGoldText(int gold)
    {
        if (goldText != null) goldText.text = gold.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateRubyText(int ruby)
    {
        if (rubyText != null) rubyText.text = ruby.ToString(CultureInfo.InvariantCulture);
    }

    public void OnButtonDailyRewardClick()
    {
        if (openDailyReward == null && dailyRewardPanel == null) return;
        mainUI?.SetActive(false);
        // The bar inside the covered part comes back with it when the panel closes.
        if (mainButton != null && (mainUI == null || !mainButton.transform.IsChildOf(mainUI.transform))) mainButton.SetActive(false);
        if (openDailyReward != null) openDailyReward();
        else dailyRewardPanel?.SetActive(true);
    }

    public void EventFadeIn() => OnButtonDailyRewardClick();

    public void OnButtonArenaBattleClick() => Play(TargetScene.OnePlayerMode);

    public void OnButtonTwoPlayersClick() => Play(TargetScene.TwoPlayerMode);

    public void OnButtonSurvivalClick() => Play(TargetScene.SurvavilMode);

    private static void Play(TargetScene mode)
    {
        RepairFightController.ChooseScene = mode;
        LoadingScreen.Load(StaticString.RepairFightScene);
    }
}
