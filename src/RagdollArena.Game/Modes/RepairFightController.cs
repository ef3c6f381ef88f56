using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Modes;

/// <summary>
/// The fight setup screen: the mode panel, the one/two-player panel (weapons, colours, arena) and the survival
/// panel. It also owns the stored mode choice of the run, <see cref="ChooseScene"/>, from which the fight scene picks
/// its <see cref="FightMode"/>.
/// </summary>
public class RepairFightController : Behaviour
{
    private sealed class State
    {
        public TargetScene mode = TargetScene.ChooseMode;
    }

    /// <summary>The mode chosen for this run's fights; keeps its value across scene loads. Fights ask <see cref="FightMode.current"/>.</summary>
    public static TargetScene ChooseScene
    {
        get => Runtime.Current.Service<State>().mode;
        set => Runtime.Current.Service<State>().mode = value;
    }

    /// <summary>The stored arena choice that makes the fight scene build the survival arena.</summary>
    public const int SurvivalMapIndex = -2;

    public UILabel? modeText;
    public UILabel? player2NameText;
    public GameObject? mode1PlayerObj;
    public GameObject? modeSurvivalObj;
    public GameObject? chooseModeObj;
    public ChooseWeapon? chooseWeaponPlayer1;
    public ChooseWeapon? chooseWeaponPlayer2;
    public ChooseWeapon? chooseWeaponSurvival;
    public ChooseMap? chooseMap;
    public GameObject[] chooseButtons = [];
    /// <summary>Back leads home once there is a home screen; until then to the mode panel.</summary>
    public bool hasHomeScene;

    /// <summary>A new run of fights: the fight count and the run's gold counters start at 0 as soon as the screen is built.</summary>
    protected override void Awake()
    {
        Prefs.SetInt(StaticString.FightCount, 0);
        Prefs.SetInt(StaticString.BonusGoldAssit, 0);
        Prefs.SetInt(StaticString.BonusWinLose, 0);
        Prefs.SetInt(StaticString.BonusGoldKill, 0);
        Prefs.SetInt(StaticString.LastMapPlayed, -1);
    }

    /// <summary>Opens the panel of the mode already chosen (by the home screen or the fight that came back here).</summary>
    protected override void Start()
    {
        switch (ChooseScene)
        {
            case TargetScene.OnePlayerMode: OnButton1PlayerMode(); break;
            case TargetScene.TwoPlayerMode: OnButton2PlayersMode(); break;
            case TargetScene.SurvavilMode: OnButtonSurvivalMode(); break;
        }
    }

    public void OnButton1PlayerMode()
    {
        foreach (var b in chooseButtons) b?.SetActive(false);
        ChooseScene = TargetScene.OnePlayerMode;
        if (modeText != null) modeText.text = "Mode 1 Player";
        if (player2NameText != null) player2NameText.text = "Boss Lv" + CurrentLevel();
        chooseModeObj?.SetActive(false);
        mode1PlayerObj?.SetActive(true);
    }

    public void OnButton2PlayersMode()
    {
        foreach (var b in chooseButtons) b?.SetActive(true);
        ChooseScene = TargetScene.TwoPlayerMode;
        if (modeText != null) modeText.text = "Mode 2 Players";
        if (player2NameText != null) player2NameText.text = "Player 2";
        chooseModeObj?.SetActive(false);
        mode1PlayerObj?.SetActive(true);
    }

    public void OnButtonSurvivalMode()
    {
        ChooseScene = TargetScene.SurvavilMode;
        chooseModeObj?.SetActive(false);
        modeSurvivalObj?.SetActive(true);
    }

    public void OnButtonBack()
    {
        mode1PlayerObj?.SetActive(false);
        modeSurvivalObj?.SetActive(false);
        chooseModeObj?.SetActive(true);
    }

    public void ButtonBackHome()
    {
        if (!hasHomeScene)
        {
            OnButtonBack();
            return;
        }
        mode1PlayerObj?.SetActive(false);
        modeSurvivalObj?.SetActive(false);
        LoadingScreen.Load(StaticString.HomeScene);
    }

    public void OnButtonFight()
    {
        switch (ChooseScene)
        {
            case TargetScene.OnePlayerMode:
            case TargetScene.TwoPlayerMode:
                if (chooseWeaponPlayer1?.IsLockWeapon == true || chooseWeaponPlayer2?.IsLockWeapon == true
                    || chooseMap?.lockMap?.activeInHierarchy == true) return;
                mode1PlayerObj?.SetActive(false);
                if (LevelInfo.Instance is { } info) info.CurrentExp = 0;
                else Prefs.SetInt(StaticString.CurentExp, 0);
                break;
            case TargetScene.SurvavilMode:
                Prefs.SetInt(StaticString.MapIndex, SurvivalMapIndex);
                if (chooseWeaponSurvival?.IsLockWeapon == true) return;
                modeSurvivalObj?.SetActive(false);
                break;
        }
        LoadingScreen.Load(StaticString.FightScene);
    }

    private static int CurrentLevel() => LevelInfo.Instance?.CurrentLevel ?? Prefs.GetInt(StaticString.CurentLevel, 1);
}
