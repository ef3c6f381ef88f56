using System.Collections;
using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Game.Services;

/// <summary>
/// Start-up of analytics and remote configuration. The desktop's remote values come from the data folder's
/// <see cref="RemoteConfigFile"/>, read on a worker thread and applied here, on the main thread. Until a fetch
/// succeeds the stored pacing values (or 60 and 0) apply.
/// </summary>
public sealed class QVFA : Behaviour
{
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>The latest fetch, null until the dependency check has passed.</summary>
    public Task<RemoteValues>? fetchTask { get; private set; }

    protected override void Start() => StartCoroutine(StartUp());

    private IEnumerator StartUp()
    {
        var check = CheckAndFixDependenciesAsync();
        while (!check.IsCompleted) yield return null;
        dependencyStatus = check.Result;
        if (dependencyStatus != DependencyStatus.Available)
        {
            Debug.LogError("Could not resolve all analytics dependencies: " + dependencyStatus);
            yield break;
        }
        Debug.Log("analytics: app open");
        FetchDataAsync();
    }

    /// <summary>The desktop's services need nothing installed.</summary>
    private static Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public Task<RemoteValues> FetchDataAsync()
    {
        Debug.Log("Fetching data...");
        string folder = Runtime.Current.GetService<DataFiles>()?.folder ?? "";
        string path = Path.Combine(folder, RemoteConfigFile.FileName);
        var task = Task.Run(() => RemoteConfigFile.Read(path));
        fetchTask = task;
        StartCoroutine(WhenFetched(task));
        return task;
    }

    private IEnumerator WhenFetched(Task<RemoteValues> task)
    {
        while (!task.IsCompleted) yield return null;
        FetchComplete(task);
    }

    public void FetchComplete(Task<RemoteValues> fetch)
    {
        if (fetch.IsCanceled) Debug.Log("Fetch canceled.");
        else if (fetch.IsFaulted) Debug.Log("Fetch encountered an error.");
        else if (fetch.IsCompleted) Debug.Log("Fetch completed successfully!");
        if (fetch.IsCompletedSuccessfully)
        {
            GetData(fetch.Result);
            return;
        }
        Debug.Log("Fetch failed for unknown reason");
        var ad = QVAD.Instance;
        string why = fetch.Exception?.InnerException?.Message ?? "the fetch was cancelled";
        string kept = ad == null ? "" : $" ({Seconds(ad.TimeShowAds)} s between interstitials, {Seconds(ad.PreTimeShowAds)} s more before the first)";
        Debug.Log($"remote configuration: {why}; the stored pacing values stay{kept}");
    }

    /// <summary>Applies the two pacing values; one that is missing or unusable leaves its stored value.</summary>
    public void GetData(RemoteValues remote)
    {
        foreach (string skipped in remote.skipped) Debug.Log("remote configuration: skipped " + skipped);
        var ad = QVAD.Instance;
        if (ad == null)
        {
            Debug.LogWarning("No advertisement service: the remote pacing values are not applied.");
            return;
        }
        if (remote.TryGet(RemoteConfigFile.GameTimeShowAd, out long time)) ad.TimeShowAds = time;
        if (remote.TryGet(RemoteConfigFile.PreGameTimeShowAd, out long pre)) ad.PreTimeShowAds = pre;
    }

    private static string Seconds(float s) => s.ToString(CultureInfo.InvariantCulture);
}
