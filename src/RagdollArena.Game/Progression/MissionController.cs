using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>
/// The daily missions' controller: created with the screen that shows the missions, it runs the new-day check on
/// the local calendar (which the daily reward relies on), then loads the day's claims and lets every row check
/// itself. "PlayDate" holds the moment of the last reset.
/// </summary>
public sealed class MissionController : Behaviour
{
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>Ids of the missions claimed since the last reset, in order of claim: "Mission.txt".</summary>
    public ListIntJson listMissionDone = new();
    /// <summary>Every row checks itself here once the claims are loaded.</summary>
    public event Action? OnDoneLoadData;
    /// <summary>Raised once the claims are loaded, when the day check found a new calendar day (the very first run included).</summary>
    public event Action? OnNewDay;
    /// <summary>The day check of this controller began a calendar day.</summary>
    public bool isNewDay { get; private set; }
    /// <summary>The local date and time read when the controller was created.</summary>
    public DateTime dateTimeNow;
    /// <summary>The claims are loaded; a row that comes later checks itself at once.</summary>
    public bool loaded { get; private set; }

    public static string MissionUrl => StaticString.BaseURL + StaticString.Mission;

    protected override void Awake()
    {
        dateTimeNow = LocalTime.now;
        DayCheck();
    }

    protected override void Start()
    {
        listMissionDone = Runtime.Current.dataFiles().Exists(StaticString.Mission) ? Help.ReadJsonFile<ListIntJson>(MissionUrl) : new();
        loaded = true;
        OnDoneLoadData?.Invoke();
        if (isNewDay) OnNewDay?.Invoke();
    }

    /// <summary>
    /// A first run (no "PlayDate", or one that cannot be read) starts the calendar at day 1 without a reset. Later, the
    /// first check on a later calendar day than the stored one resets the missions and makes a daily reward due.
    /// A clock set back gives a negative count and changes nothing, so no calendar day is paid twice; the stored day
    /// stays until the clock passes it again.
    /// </summary>
    public void DayCheck()
    {
        string stored = Prefs.GetString(StaticString.LastTimePlayCache, "");
        if (!Prefs.HasKey(StaticString.LastTimePlayCache) || !TryParseDate(stored, out var last))
        {
            if (Prefs.HasKey(StaticString.LastTimePlayCache))
            {
                Debug.LogWarning($"\"{StaticString.LastTimePlayCache}\" holds '{stored}', which is not a date; the daily calendar starts again at day 1.");
                // Nothing of the old cycle shows as claimed against day 1.
                Prefs.SetInt(StaticString.ClaimedDayDailyReward, 0);
            }
            StoreNow();
            Prefs.SetInt(StaticString.CurrentDayDailyReward, 1);
            Prefs.SetInt(StaticString.IsNextDayReward, 1);
            isNewDay = true;
            return;
        }
        int days = (int)(dateTimeNow - last.Date).TotalDays;
        if (days < 1) return;
        StoreNow();
        Prefs.SetInt(StaticString.IsNextDayReward, 1);
        ResetMission();
        isNewDay = true;
    }

    /// <summary>The daily reset: every mission counter back to 0 and no claims.</summary>
    public void ResetMission()
    {
        Prefs.SetInt(StaticString.OneGameMission, 0);
        Prefs.SetInt(StaticString.OneSurvivalMission, 0);
        // Also the counter of the Kill_boss quests: their progress is a day's boss kills.
        Prefs.SetInt(StaticString.KillBossSurvival, 0);
        Prefs.SetInt(StaticString.CompleteThreeMission, 0);
        Prefs.SetInt(StaticString.DestroyTwoTNTMission, 0);
        Prefs.SetInt(StaticString.Get100PointInSurvivalMission, 0);
        Prefs.SetInt(StaticString.RubyMission, 0);
        Prefs.SetInt(StaticString.KillBossOnePlayerMode, 0);
        listMissionDone.listInts.Clear();
        Help.SaveJson(listMissionDone, MissionUrl);
    }

    /// <summary>Adds a claim and saves "Mission.txt".</summary>
    public void AddDone(int id)
    {
        listMissionDone.listInts.Add(id);
        Help.SaveJson(listMissionDone, MissionUrl);
    }

    public bool IsDone(int id) => listMissionDone.listInts.Contains(id);

    public static string FormatDate(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static bool TryParseDate(string text, out DateTime date) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    private void StoreNow() => Prefs.SetString(StaticString.LastTimePlayCache, FormatDate(dateTimeNow));
}
