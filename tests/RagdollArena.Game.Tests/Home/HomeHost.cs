using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.UI;
using ShownControls = RagdollArena.Game.Tests.UI.Shown;

namespace RagdollArena.Game.Tests.Home;

/// <summary>
/// A headless game of its own on the home screen, built with <paramref name="hooks"/> for the shop, missions and daily
/// pages; it drives the screen through pointer and key events. Disposing it fails the test on any error logged.
/// </summary>
public sealed class HomeHost : IDisposable
{
    /// <summary>The entrance's slides and the logo's pop are over after this.</summary>
    public const float Settle = 1.2f;

    public readonly HeadlessHost host;

    public HomeHost(HomeHooks? hooks = null, int seed = 1, Action? beforeLoad = null, GameOptions? options = null)
    {
        host = new HeadlessHost(seed);
        GameBoot.Register(host.runtime, options);
        if (hooks != null) SceneManager.Register(HomeScene.Name, _ => HomeScene.Build(hooks));
        beforeLoad?.Invoke();
        SceneManager.LoadScene(HomeScene.Name);
        host.RunSeconds(Settle);
    }

    public MainUIController ui => EngineObject.FindObjectOfType<MainUIController>()!;
    public string scene => SceneManager.GetActiveScene().name;

    public static T Shown<T>(string name) where T : UISelectable =>
        EngineObject.FindObjectsOfType<T>().Single(b => b.name == name && b.gameObject.activeInHierarchy);

    /// <summary>Presses and releases the pointer on the active control named <paramref name="name"/>.</summary>
    public void Click(string name) => ShownControls.Click(host, name);

    public void Keys(params UIKey[] keys) => ShownControls.Keys(host, keys);

    public bool RunUntilScene(string name) => host.RunUntil(() => scene == name, 120);

    public void Dispose()
    {
        int errors = host.errorCount;
        host.Dispose();
        Assert.Equal(0, errors);
    }
}
