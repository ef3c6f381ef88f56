using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The fight scene's controller. At creation it builds the arena, places the fighters on the spawn points in a
/// random order and starts the frozen three-second countdown that switches the computer opponents on. It hears of
/// the decisive deaths, shows the result, pays the fight's gold and then loads the next fight, the result panel
/// or the rate prompt; it also carries the fight screen's buttons, player 1's revival and weapon change.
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

    // The run's kill and assist gold when this fight began: a fight end pays only what its own fight added.
    private int goldKillAtStart, goldAssistAtStart;

    public static FightSceneController? Instance => Singleton<FightSceneController>.Find();

    private static bool onePlayerMode => RepairFightController.ChooseScene == TargetScene.OnePlayerMode;
    private static bool twoPlayerMode => RepairFightController.ChooseScene == TargetScene.TwoPlayerMode;
    private static bool survivalMode => RepairFightController.ChooseScene == TargetScene.SurvavilMode;

    protected override void Awake()
    {
        fightSceneController = this;
        if (!Prefs.HasKey(StaticString.NumberGameToShowRateNow)) Prefs.SetInt(StaticString.NumberGameToShowRateNow, 3);
        if (changeWeapon1vs1 != null)
        {
            if (onePlayerMode) changeWeapon1vs1.callbackChangeWeapon += ChangeWeapon;
            else changeWeapon1vs1.gameObject.SetActive(false);
        }
        Help.AddSettingIntValue(StaticString.FightCount, 1);
        goldKillAtStart = Prefs.GetInt(StaticString.BonusGoldKill);
        goldAssistAtStart = Prefs.GetInt(StaticString.BonusGoldAssit);
        listUnlockWeapon = Help.ReadJsonFile<ListBoolJson>(StaticString.BaseURL + StaticString.ListUnlockWeapon);
        SetupArena();

        if (onePlayerMode) StartArenaFight(players.Length);
        else if (twoPlayerMode)
        {
            // Player 1 and the second fighter, both steered by people: one stick area each.
            switchJoystick?.SetActive(false);
            StartArenaFight(Math.Min(2, players.Length));
            playerAliveCount = listPlayers.Count;
        }
        else
        {
            if (players.Length > 0 && listSpawnPos.Length > 0) Place(players[0], listSpawnPos[0]);
            Help.AddSettingIntValue(StaticString.OneSurvivalMission, 1);
            Setup1Joystick();
            StartCoroutine(FreezeStart());
            survivalController?.SetActive(true);
            survivalMap?.SetActive(true);
        }
    }

    /// <summary>The first <paramref name="count"/> fighters on the arena's spawn points, frozen for the countdown.</summary>
    private void StartArenaFight(int count)
    {
        normalMap?.SetActive(true);
        if (twoPlayerMode)
        {
            Setup2Joystick();
            // Each person's fighter starts on the side of the screen where their stick is.
            if (listSpawnPos.Length >= 2 && listSpawnPos[0].position.X > listSpawnPos[1].position.X)
                (listSpawnPos[0], listSpawnPos[1]) = (listSpawnPos[1], listSpawnPos[0]);
        }
        else Setup1Joystick();
        for (int i = 0; i < count; i++)
        {
            if (i >= listSpawnPos.Length)
            {
                Debug.LogWarning($"The arena has {listSpawnPos.Length} spawn points for {count} fighters; the rest stay out.");
                break;
            }
            Place(players[i], listSpawnPos[i]);
        }
        StartCoroutine(FreezeStart());
    }

    private void SetupArena()
    {
        if (Prefs.GetInt(StaticString.MapIndex) == SurvivalMapIndex)
        {
            limitedArea?.SetActive(false);
            Debug.Log("arena: survival");
            listSpawnPos = survivalMap != null && survivalMap.transform.childCount > 0 ? [survivalMap.transform.GetChild(0)] : [];
            return;
        }
        var rotation = MixMap.instance;
        var gm = GameOptions.current.arena is { } chosen ? new Vector2(chosen.group, chosen.map)
            : PickedArena(rotation) ?? (rotation != null ? rotation.GetMap() : Vector2.Zero);
        int g = (int)gm.X, m = (int)gm.Y;
        mapController?.ShowMap(g, m);
        Debug.Log($"arena: group {g}, number {m}");
        if (onePlayerMode) AchievementController.instance?.OnAddAchievement(QuestType.PlayRandom1vs1, 1);
        int perGroup = Math.Max(1, rotation?.numberOfMapPerGroup ?? 1);
        int group = (int)(m + g * perGroup) / perGroup;
        Help.SetChildActive(wallParent, group, true);
        Help.SetChildActive(bgParent, group, true);
        var points = mapController?.currentMap?.spawnPos ?? [];
        var shuffled = new List<Transform>(points);
        GameRandom.Shuffle(shuffled);
        listSpawnPos = shuffled.ToArray();
    }

    /// <summary>
    /// The arena the setup screen's picker stored (its entry minus one, counted group by group), or null for the
    /// rotation: the random entry (−1), no choice stored, or a number the rotation does not have.
    /// </summary>
    private static Vector2? PickedArena(MixMap? rotation)
    {
        int picked = Prefs.GetInt(StaticString.MapIndex, -1);
        if (rotation == null || picked < 0) return null;
        int perGroup = Math.Max(1, rotation.numberOfMapPerGroup);
        if (picked >= perGroup * Math.Max(1, rotation.numberOfMapGroup)) return null;
        return new Vector2(picked / perGroup, picked % perGroup);
    }

    /// <summary>Creates a fighter and puts it on <paramref name="spawn"/>; its own creation runs before this returns.</summary>
    private void Place(Template template, Transform spawn)
    {
        var copy = Instantiate(template);
        var fighter = copy.GetComponentInChildren<PlayerController>();
        if (fighter == null)
        {
            Debug.LogError($"Fighter template '{template.name}' has no PlayerController.");
            return;
        }
        fighter.SetPosition(new Vector2(spawn.position.X, spawn.position.Y));
        if (fighter.playerDirection != null) cam?.listTarget.Add(fighter.playerDirection.transform);
        listPlayers.Add(fighter);
    }

    protected override void OnEnable()
    {
        if (listPlayers.Count == 0) return;
        int w = Player1Slot();
        // The icon sits in the right-hand stick: player 2's in a two-player fight.
        if (twoPlayerMode && listPlayers.Count > 1) FightSceneUI.Instance?.ShowWeaponInJoystick(Slot(listPlayers[1]));
        else FightSceneUI.Instance?.ShowWeaponInJoystick(w);
        int people = Math.Min(twoPlayerMode ? 2 : 1, Math.Min(skillCountdowns.Length, listPlayers.Count));
        for (int i = 0; i < people; i++)
            skillCountdowns[i].SetWeapon(listPlayers[i].currentWeapon?.GetComponentInChildren<Weapon>());
        baseWeaponPlayer1Index = w;
        FightResults.current.player1Weapon = w + 1;
    }

    protected override void Start()
    {
        if (changeWeapon1vs1 != null && listPlayers.Count > 0) changeWeapon1vs1.currentIndex = Player1Slot();
        Prefs.SetInt(StaticString.OneGameMission, 1);
    }

    private int Player1Slot() => Slot(listPlayers[0]);

    private static int Slot(PlayerController fighter) => fighter.currentWeapon?.transform.GetSiblingIndex() ?? 0;

    private void Setup1Joystick()
    {
        if (skillCountdowns.Length > 0 && centerCoundownPos != null)
        {
            var rect = skillCountdowns[0].GetComponent<UIRect>();
            if (rect != null) Help.CopyRectLayout(rect, centerCoundownPos);
        }
        if (skillCountdowns.Length > 1) skillCountdowns[1].gameObject.SetActive(false);
    }

    /// <summary>Both skill indicators stay in place: player 1's over the left stick area, player 2's over the right one.</summary>
    private void Setup2Joystick()
    {
        for (int i = 0; i < skillCountdowns.Length && i < 2; i++) skillCountdowns[i].gameObject.SetActive(true);
    }

    /// <summary>Three seconds with every body part static, counting down; then the opponents are switched on.</summary>
    private IEnumerator FreezeStart()
    {
        foreach (var p in listPlayers) p.FreezePlayer(true);
        yield return new WaitForSeconds(1f);
        if (coundownText != null) coundownText.text = "2";
        yield return new WaitForSeconds(1f);
        if (coundownText != null) coundownText.text = "1";
        yield return new WaitForSeconds(1f);
        coundownText?.gameObject.SetActive(false);
        blockImage?.SetActive(false);
        if (onePlayerMode)
        {
            changeWeapon1vs1?.StartChangeWeapon();
            for (int i = 1; i < listPlayers.Count; i++)
            {
                var p = listPlayers[i];
                if (p.playerDirection != null) p.playerDirection.enemy = listPlayers[0];
                p.isPlayer = false;
                if (p.handJoy != null) p.handJoy.IsTouching = true;
                p.BonusDame(0.65f);
                p.AddMaxHP(LevelInfo.Instance?.HpBonus ?? 0);
                p.playerDirection?.SetupEnemy(listPlayers);
                p.playerDirection?.StartAIMove();
            }
        }
        foreach (var p in listPlayers) p.FreezePlayer(false);
    }
}
