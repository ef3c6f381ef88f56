using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Daily;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Progression;
using RagdollArena.Game.Services;
using RagdollArena.Game.Tests.Services;
using RagdollArena.Game.Tests.UI;

namespace RagdollArena.Game.Tests.Progression;

/// <summary>
/// A headless game on a save folder that outlives it (a restart is a new host on the same folder), on a calendar the
/// test sets, with the home screen that carries the daily missions and the login calendar, which opens by itself as
/// in a game with a player unless <c>options</c> say otherwise. Disposing it fails the test on errors it did not expect.
/// </summary>
public sealed class DailyHost : IDisposable
{
    public readonly HeadlessHost host;
    public readonly ManualCalendar calendar;
    public int expectedErrors;

    public DailyHost(string dataDir, DateTime now, GameOptions? options = null)
    {
        host = new HeadlessHost(dataDir: dataDir);
        calendar = new ManualCalendar(now);
        host.runtime.UseCalendar(calendar);
        GameBoot.Register(host.runtime, options ?? new GameOptions { showDailyReward = true });
    }

    public DateTime now
    {
        get => calendar.now;
        set => calendar.now = value;
    }

    /// <summary>Opens the home screen, as after a fight, and runs its first updates.</summary>
    public void Visit()
    {
        host.runtime.MakeCurrent();
        SceneManager.LoadScene(HomeScene.Name);
        host.RunFrames(3);
    }

    public MissionController missions => EngineObject.FindObjectOfType<MissionController>()!;

    /// <summary>The calendar, open or not.</summary>
    public DailyReward daily => Find<DailyReward>(_ => true);

    public bool dailyOpen => daily.gameObject.activeSelf;

    public Mission Row(int id) => Find<Mission>(m => m.id == id);

    /// <summary>The rows from the top of the list down.</summary>
    public List<int> Order() => Row(1).transform.parent!.children.Select(c => c.gameObject.GetComponent<Mission>()!.id).ToList();

    /// <summary>The shown button with this caption.</summary>
    public UIButton Button(string caption) =>
        EngineObject.FindObjectsOfType<UIButton>().Single(b => b.name == caption && b.gameObject.activeInHierarchy);

    /// <summary>Presses and releases the pointer on <paramref name="control"/>, as a player's click.</summary>
    public void Click(Component control) => ServicesHost.Click(host, control);

    public void Click(string caption) => Click(Button(caption));

    public void Key(UIKey key) => Shown.Keys(host, key);

    /// <summary>From the home screen's navigation bar to the missions page, once the pages have come to rest.</summary>
    public void OpenMissions()
    {
        Click(HomeScene.MissionsTitle);
        Shop.ShopHost.WaitForPages(host);
    }

    /// <summary>The home page's daily button, once the page's entrance has brought it into place.</summary>
    public void OpenCalendar()
    {
        host.RunSeconds(Tests.Home.HomeHost.Settle);
        Click(HomePageBuilder.Daily);
    }

    /// <summary>Back to the home page with the navigation bar.</summary>
    public void GoHome() => Click(HomeBar.HomeCaption);

    public void Claim(int id) => Click(Row(id).buttonClaim!);

    /// <summary>Real time since the game started reaches <paramref name="seconds"/> in one long frame.</summary>
    public void RunRealTimeTo(double seconds) => host.RunFrames(1, (float)(seconds - host.runtime.time.realtimeSinceStartup));

    public static int Gold => Help.GetGold();
    public static int Ruby => Help.GetRuby();
    public static string PlayDate => Prefs.GetString(StaticString.LastTimePlayCache);
    public static List<int> Claimed => Help.ReadJsonFile<ListIntJson>(MissionController.MissionUrl).listInts;
    public static bool MissionFileExists => Runtime.Current.dataFiles().Exists(StaticString.Mission);

    /// <summary>The calendar keys: "CurrentDays", "ClaimedDayDailyReward", "IsNextDayReward", "WeaponRewardIndex".</summary>
    public static (int current, int claimed, int due, int weapons) CalendarKeys => (Prefs.GetInt(StaticString.CurrentDayDailyReward),
        Prefs.GetInt(StaticString.ClaimedDayDailyReward), Prefs.GetInt(StaticString.IsNextDayReward), Prefs.GetInt(StaticString.WeaponRewardIndex));

    public static void StorePlayDate(DateTime at) => Prefs.SetString(StaticString.LastTimePlayCache, MissionController.FormatDate(at));

    /// <summary>A component of the loaded scene, shown or hidden.</summary>
    private static T Find<T>(Func<T, bool> match) where T : Component => SceneManager.GetActiveScene().GetRootGameObjects()
        .SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true)).First(match);

    public void Dispose()
    {
        int errors = host.errorCount;
        host.Dispose();
        Assert.Equal(expectedErrors, errors);
    }
}
