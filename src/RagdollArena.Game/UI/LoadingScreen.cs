using System.Collections;
using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>
/// The persistent overlay every scene change goes through: it loads the next scene in the background and shows a
/// filling bar with a percentage while it does.
/// </summary>
public class LoadingScreen : Behaviour
{
    public static LoadingScreen? Instance => Singleton<LoadingScreen>.current;

    public UILabel? percentText;
    public UIImage? fillLoading;
    /// <summary>The overlay, shown only while a scene loads.</summary>
    public GameObject? loading;

    protected override void Awake() => Singleton<LoadingScreen>.KeepFirst(this, keepOnLoad: true);

    protected override void OnDestroy() => Singleton<LoadingScreen>.Release(this);

    /// <summary>Loads <paramref name="sceneName"/> through the loading screen, or directly when there is none.</summary>
    public static void Load(string sceneName)
    {
        var screen = Instance;
        if (screen != null) screen.LoadScene(sceneName);
        else SceneManager.LoadSceneAsync(sceneName);
    }

    public void LoadScene(string sceneName)
    {
        StopAllCoroutines();
        StartCoroutine(Loading(sceneName));
    }

    private IEnumerator Loading(string sceneName)
    {
        SetStartLoading();
        var op = SceneManager.LoadSceneAsync(sceneName);
        while (true)
        {
            // The load moves on at the end of each frame, so the first reading is one frame later.
            yield return null;
            float p = op.progress;
            if (p > 0.9f)
            {
                SetDoneLoading();
                yield break;
            }
            UpdateLoading(p / 0.9f);
        }
    }

    /// <summary>Shows <paramref name="currentProcess"/> (0..1) as "05.50%" and as the bar's fill.</summary>
    public void UpdateLoading(float currentProcess)
    {
        if (percentText != null)
            percentText.text = (currentProcess * 100f).ToString("00.00", CultureInfo.InvariantCulture) + "%";
        if (fillLoading != null) fillLoading.fillAmount = currentProcess;
    }

    public void SetStartLoading()
    {
        if (fillLoading != null) fillLoading.fillAmount = 0f;
        if (percentText != null) percentText.text = "0%";
        loading?.SetActive(true);
    }

    public void SetDoneLoading()
    {
        StopAllCoroutines();
        loading?.SetActive(false);
    }
}
