using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Replays;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The fight scene's controller: the parts of the scene the content hands in, and the fight's course in the order the
/// scene runs it. At creation it shows the arena (<see cref="FightArena"/>) and lines the fighters up for the frozen
/// countdown (<see cref="FightLineUp"/>); it hears of the decisive deaths and ends the fight (<see cref="FightEnding"/>);
/// it carries the fight screen's buttons and player 1's revival and weapon changes (<see cref="Player1Weapons"/>). What
/// differs between modes it asks the fight's <see cref="FightMode"/>.
/// </summary>
public sealed partial class FightSceneController : Behaviour
{
    /// <summary>The cached instance behind <see cref="Instance"/>.</summary>
    internal static FightSceneController? fightSceneController
    {
        get => Singleton<FightSceneController>.current;
        set => Singleton<FightSceneController>.current = value;
    }

    public DynamicJoystick? leftJoy, rightJoy;
    public FightCamera? cam;
    public UIRect? player1Joystick, player2Joystick;
    public UIRect? tempRec, tempRec1;
    public Template[] players = [];
    public GameObject? limitedArea;
    public Transform[] listSpawnPos = [];
    public GameObject? pausePanel;
    public UILabel? coundownText;
    public ResultModeBoss? panelResultBossFight;
    public ResultMode2Player? panelResult2Player;
    public int bonusGoldWin, bonusGoldLose;
    public GameObject? blockImage;
    public GameObject? survivalController;
    public GameObject? survivalMap, normalMap;
    public UIRect? centerCoundownPos;
    /// <summary>The pause panel's stick-swap button; a two-player fight has none (each player keeps a side).</summary>
    public GameObject? switchJoystick;

    public ListBoolJson listUnlockWeapon = new();
    /// <summary>The shop's default unlock list: what a new player owns before the unlock file is written.</summary>
    public ListBool? defaultUnlockWeapon;
    public List<PlayerController> listPlayers = new();
    public SkillCountdown[] skillCountdowns = [];
    public int baseWeaponPlayer1Index;
    public ChangeWeapon? changeWeapon;
    public UILabel? resultFightText;
    public Transform? wallParent, bgParent;
    public GameObject? panelRateGame;
    public MapController? mapController;
    public int playerAliveCount = 4;
    public ChangeWeapon1vs1? changeWeapon1vs1;
    public bool isFirstTime = true;
    public int changeWeaponIndex;

    public const int SurvivalMapIndex = -2;
    public const float ResultDelay = 2f;

    private FightLineUp? lineUp;
    private FightEnding? ending;
    private Player1Weapons? weapons;

    public static FightSceneController? Instance => Singleton<FightSceneController>.Find();

    protected override void Awake()
    {
        fightSceneController = this;
        var mode = FightMode.current;
        Debug.Log($"mode: {mode.name}");
        weapons = new Player1Weapons(this);
        if (!Prefs.HasKey(StaticString.NumberGameToShowRateNow)) Prefs.SetInt(StaticString.NumberGameToShowRateNow, 3);
        if (changeWeapon1vs1 != null)
        {
            if (mode.offersDuelWeapons) changeWeapon1vs1.callbackChangeWeapon += ChangeWeapon;
            else changeWeapon1vs1.gameObject.SetActive(false);
        }
        Help.AddSettingIntValue(StaticString.FightCount, 1);
        ending = new FightEnding(this, mode);
        listUnlockWeapon = Help.ReadJsonFile<ListBoolJson>(StaticString.BaseURL + StaticString.ListUnlockWeapon);
        TellTape();
        listSpawnPos = FightArena.Build(this, mode);
        lineUp = new FightLineUp(this, mode);
        lineUp.Begin();
    }

    // Recorded to the end, or the replay's copies go, whatever takes the scene away.
    protected override void OnDestroy() => FightTape.current.FightSceneGone();

    protected override void OnEnable()
    {
        if (listPlayers.Count == 0 || lineUp == null) return;
        int w = lineUp.ShowWeapons();
        baseWeaponPlayer1Index = w;
        FightResults.current.player1Weapon = w + 1;
    }

    protected override void Start()
    {
        if (changeWeapon1vs1 != null && listPlayers.Count > 0) changeWeapon1vs1.currentIndex = FightLineUp.Slot(listPlayers[0]);
        Prefs.SetInt(StaticString.OneGameMission, 1);
    }

    /// <summary>A decisive death: player 1's (true) or the last opponent's, player 2's in a two-player fight (false). Only the first one counts.</summary>
    public void PlayerDie(bool isPlayer1Die) => ending?.PlayerDie(isPlayer1Die);

    /// <summary>Player 1 takes the weapon in slot <paramref name="index"/>; the joystick icon and the skill indicator follow.</summary>
    private void ChangeWeapon(int index) => weapons?.ChangeWeapon(index);

    /// <summary>Survival: offers a random weapon other than player 1's own.</summary>
    public void ShowChangeWeapon() => weapons?.ShowChangeWeapon();

    /// <summary>Survival: the offered weapon is lent for ten seconds from now.</summary>
    public void ChangeWeaponButton() => weapons?.ChangeWeaponButton();

    /// <summary>Closes the rate prompt, goes on to the result and asks again after <paramref name="numberGameToShow"/> more fight ends (never for −1).</summary>
    public void ButtonRateLater(int numberGameToShow) => ending?.RateLater(numberGameToShow);
}
