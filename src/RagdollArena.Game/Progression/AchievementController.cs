using System.Collections;
using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>
/// The weapon-unlock quests: progress reported from anywhere is added to the stored counter of its quest type, and
/// every quest of that type whose target the counter reached unlocks its weapon, with a banner. <see cref="QuestType.Online"/>
/// quests count the seconds of the current run. One controller lives for the whole run, above every scene; later copies go.
/// </summary>
public sealed class AchievementController : Behaviour
{
    public const string UnlockedText = "UNLOCKED: ";

    public TweenScale? medalScale;
    /// <summary>The banner's background; its object being active means a banner is showing.</summary>
    public TweenAlpha? bg;
    public TweenAlpha? medal;
    public UILabel? content;
    public ListBoolJson listUnlockWeapon = new();
    public ListIntJson listFreeWeapon = new();
    /// <summary>Counter quests not unlocked yet, in table order.</summary>
    public List<AchievementInfo> allAchievement = new();
    /// <summary><see cref="QuestType.Online"/> quests not unlocked yet, in table order.</summary>
    public List<AchievementInfo> onlineAchievement = new();
    public string allAchiPath = "";
    public string onlineAchiPath = "";
    /// <summary>One picture per weapon, each named by its weapon index in decimal.</summary>
    public Transform? weaponParent;
    public GameObject? currentWeapon;
    /// <summary>Seconds of this run counted for the <see cref="QuestType.Online"/> quests.</summary>
    public int countOnlineTime;
    /// <summary>Real seconds a banner stays up; unlocks meanwhile show none of their own.</summary>
    public float bannerTime = 6f;

    private bool loaded;

    public static AchievementController? instance => Singleton<AchievementController>.current;

    private static string UnlockUrl => StaticString.BaseURL + StaticString.ListUnlockWeapon;
    private static string FreeUrl => StaticString.BaseURL + StaticString.ListWeaponFree;

    protected override void Awake()
    {
        if (!Singleton<AchievementController>.KeepFirst(this, keepOnLoad: true)) return;
        bg?.gameObject.SetActive(false);
    }

    protected override void OnDestroy() => Singleton<AchievementController>.Release(this);

    protected override void Start()
    {
        Load();
        if (onlineAchievement.Count == 0) return;
        countOnlineTime = SecondsOnline();
        StartCoroutine(CountOnline());
    }

    /// <summary>Reads the save files and the quest tables once, dropping the quests whose weapon is already unlocked.</summary>
    private void Load()
    {
        if (loaded) return;
        loaded = true;
        listFreeWeapon = ReadFreeWeapons();
        listUnlockWeapon = Help.ReadJsonFile<ListBoolJson>(UnlockUrl);
        allAchievement = QuestTable.Load(allAchiPath);
        onlineAchievement = QuestTable.Load(onlineAchiPath);
        DropUnlocked(allAchievement);
        DropUnlocked(onlineAchievement);
        foreach (var q in allAchievement.Concat(onlineAchievement))
            if (q.weaponIndex < 0 || q.weaponIndex >= listUnlockWeapon.listBools.Count)
                Debug.LogWarning($"Quest for weapon {q.weaponIndex} ({q.weaponName}) names no weapon of the unlock list; it never unlocks.");
    }

    /// <summary>Quests whose weapon was unlocked another way (the shop, the login calendar) are done: their weapon counts as free.</summary>
    private void DropUnlocked(List<AchievementInfo> quests)
    {
        for (int i = 0; i < quests.Count;)
        {
            if (!listUnlockWeapon.Get(quests[i].weaponIndex))
            {
                i++;
                continue;
            }
            AddFreeWeapon(quests[i].weaponIndex);
            quests.RemoveAt(i);
        }
    }

    /// <summary>Adds a weapon to "FreeWeapon.txt" (its current contents) unless it is listed already: the list is a set.</summary>
    private void AddFreeWeapon(int weaponIndex)
    {
        listFreeWeapon = ReadFreeWeapons();
        if (listFreeWeapon.listInts.Contains(weaponIndex)) return;
        listFreeWeapon.listInts.Add(weaponIndex);
        Help.SaveJson(listFreeWeapon, FreeUrl);
    }

    // A missing list is empty: it is first written when it gains a weapon.
    private static ListIntJson ReadFreeWeapons() =>
        Runtime.Current.dataFiles().Exists(StaticString.ListWeaponFree) ? Help.ReadJsonFile<ListIntJson>(FreeUrl) : new();

    public void OnAddAchievement(QuestType questType, int value)
    {
        string? key = CounterKey(questType);
        if (key != null) AddAchievement(questType, value, key);
    }

    /// <summary>Adds to the counter, then unlocks every quest of the type that it reached, all in this call.</summary>
    public void AddAchievement(QuestType questType, int value, string name)
    {
        // A replay's fight was counted when it was fought.
        if (ReplayPlayback.current.playing) return;
        Help.AddSettingIntValue(name, value);
        int counter = Prefs.GetInt(name);
        Load();
        for (int i = 0; i < allAchievement.Count;)
        {
            var quest = allAchievement[i];
            if (quest.questType == questType && CheckAchievement(quest, counter)) allAchievement.RemoveAt(i);
            else i++;
        }
    }

    /// <summary>A quest unlocked this weapon (after the files are written): an open shop shows it owned at once.</summary>
    public event Action<int>? weaponUnlocked;

    /// <summary>Unlocks the quest's weapon when <paramref name="target"/> reached its target; true when it did.</summary>
    public bool CheckAchievement(AchievementInfo achi, int target)
    {
        if (target < achi.questTarget) return false;
        int w = achi.weaponIndex;
        // On the file as it is now, so that unlocks made since it was last read stay.
        listUnlockWeapon = Help.ReadJsonFile<ListBoolJson>(UnlockUrl);
        if (w < 0 || w >= listUnlockWeapon.listBools.Count) return false;
        listUnlockWeapon.listBools[w] = true;
        Help.SaveJson(listUnlockWeapon, UnlockUrl);
        AddFreeWeapon(w);
        Debug.Log($"quest: weapon {w} ({achi.weaponName}) unlocked");
        weaponUnlocked?.Invoke(w);
        ShowAchievement(achi.weaponName, w);
        return true;
    }

    /// <summary>The banner with the weapon's picture; while one is showing, another is not shown (its unlock stands).</summary>
    public void ShowAchievement(string achiName, int weaponIndex)
    {
        if (bg == null || bg.gameObject.activeSelf) return;
        if (content != null) content.text = UnlockedText + achiName;
        currentWeapon = weaponParent?.Find(weaponIndex.ToString(CultureInfo.InvariantCulture))?.gameObject;
        currentWeapon?.SetActive(true);
        StartCoroutine(ShowAchievementCou());
    }

    // Real time, so that a banner raised just before a pause still goes.
    private IEnumerator ShowAchievementCou()
    {
        bg!.gameObject.SetActive(true);
        foreach (var tween in new Tweener?[] { medalScale, bg, medal })
        {
            if (tween == null) continue;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        yield return new WaitForSecondsRealtime(bannerTime);
        currentWeapon?.SetActive(false);
        bg.gameObject.SetActive(false);
    }

    /// <summary>The once-a-second step of the <see cref="QuestType.Online"/> quests: the first one left is checked.</summary>
    public void OnlineAchievement()
    {
        if (onlineAchievement.Count == 0) return;
        countOnlineTime = SecondsOnline();
        if (CheckAchievement(onlineAchievement[0], countOnlineTime)) onlineAchievement.RemoveAt(0);
    }

    private IEnumerator CountOnline()
    {
        var second = new WaitForSecondsRealtime(1f);
        while (onlineAchievement.Count > 0)
        {
            yield return second;
            OnlineAchievement();
        }
    }

    /// <summary>
    /// Seconds since the game started: real time since the process started, paused or not, read from the clock each
    /// time so that it never drifts from what the shop shows. It starts from zero at every start of the game.
    /// </summary>
    public static int SecondsOnline() => (int)Time.realtimeSinceStartup;

    /// <summary>The stored counter of a quest type; none for <see cref="QuestType.None"/>, <see cref="QuestType.Online"/> and unknown values.</summary>
    public static string? CounterKey(QuestType questType) => questType switch
    {
        QuestType.Deal_damage => StaticString.DealDame,
        QuestType.Take_damage => StaticString.DameTaken,
        QuestType.Use_skill => StaticString.UseSkill,
        QuestType.Kill_boss => StaticString.KillBossSurvival,
        QuestType.Kill_Minion => StaticString.KillMinion,
        QuestType.Use_Invicible_item => StaticString.UseInviItem,
        QuestType.PlayRandom1vs1 => StaticString.PlayRandom1vs1,
        _ => null,
    };
}
