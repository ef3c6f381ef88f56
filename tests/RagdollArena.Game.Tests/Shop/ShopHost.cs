using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Content.Shop;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Shop;
using RagdollArena.Game.UI;
using ShownControls = RagdollArena.Game.Tests.UI.Shown;

namespace RagdollArena.Game.Tests.Shop;

/// <summary>
/// A headless game that opens the home screen's shop page, the real shop or one of a few rows, and presses its
/// controls the way a player does: pointer presses on a control's middle, or keys. Disposing it fails the test on any error the game
/// logged beyond the expected ones.
/// </summary>
public sealed class ShopHost : IDisposable
{
    public readonly HeadlessHost host;
    public int expectedErrors;

    /// <param name="dataDir">A data folder to start from (a copy left by a killed game); a fresh one otherwise.</param>
    public ShopHost(Action? before = null, string? dataDir = null)
    {
        host = new HeadlessHost(dataDir: dataDir);
        host.runtime.MakeCurrent();
        before?.Invoke();
        GameBoot.Register(host.runtime);
    }

    public ShopController shop => ShopController.Instance!;

    /// <summary>A save file's text, or null when there is none.</summary>
    public string? File(string name) => host.runtime.dataFiles().ReadText(name);

    /// <summary>The entries of an unlock file (none when it is missing).</summary>
    public List<bool> Unlocks(string name) =>
        File(name) is { } text ? ReadUnlocks(text) : [];

    public static List<bool> ReadUnlocks(string text) => System.Text.Json.JsonSerializer.Deserialize<ListBoolJson>(text, Json)!.listBools;

    /// <summary>The indexes of a tab's purchase file (none when it is missing).</summary>
    public List<int> Purchases(string name) =>
        File(name) is { } text ? System.Text.Json.JsonSerializer.Deserialize<ListIntJson>(text, Json)!.listInts : [];

    private static readonly System.Text.Json.JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>Opens the home screen and its shop page with the navigation bar's SHOP button.</summary>
    public ShopController Open()
    {
        SceneManager.LoadScene(HomeScene.Name);
        return ToShop();
    }

    /// <summary>Opens the home screen with a shop of the given rows (none in the other tabs), then its shop page.</summary>
    public ShopController Open(IReadOnlyList<ShopOffer>? gold = null, IReadOnlyList<ShopOffer>? ruby = null,
        IReadOnlyList<ShopOffer>? hats = null, IReadOnlyList<ShopOffer>? quests = null)
    {
        var hooks = HomeHooks.Mounted with
        {
            shop = (page, header) => HomeMount.Shop(page,
                ShopScreen.Build(page.GetComponent<UIRect>()!, header, gold ?? [], ruby ?? [], hats ?? [], quests ?? [])),
        };
        SceneManager.Register(HomeScene.Name, _ => HomeScene.Build(hooks));
        SceneManager.LoadScene(HomeScene.Name);
        return ToShop();
    }

    /// <summary>From the home page to the shop page, once the pages have come to rest.</summary>
    public ShopController ToShop()
    {
        host.RunFrames(2);
        Press(HomeScene.ShopTitle);
        WaitForPages(host);
        return shop;
    }

    /// <summary>Runs until the home screen's pages stop sliding, so that a press lands where the control shows.</summary>
    public static void WaitForPages(HeadlessHost host) =>
        Assert.True(host.RunUntil(() => EngineObject.FindObjectOfType<MainUIController>()?.mainButtonScrollView?.isMoving != true, 120));

    /// <summary>Runs until <paramref name="scene"/> is loaded and the loading screen is gone; false if it never is.</summary>
    public bool Arrive(string scene) => Arrive(host, scene);

    public static bool Arrive(HeadlessHost host, string scene) => host.RunUntil(() =>
        SceneManager.GetActiveScene().name == scene && LoadingScreen.Instance?.loading?.activeSelf != true, 240);

    /// <summary>The one shown control of that name.</summary>
    public T Control<T>(string name) where T : Component =>
        EngineObject.FindObjectsOfType<T>().Single(c => c.name == name && c.gameObject.activeInHierarchy);

    public bool Shown(string name) => EngineObject.FindObjectsOfType<UISelectable>().Any(c => c.name == name && c.gameObject.activeInHierarchy);

    /// <summary>A press and release on the middle of the shown control <paramref name="name"/>.</summary>
    public void Press(string name) => Press(host, name);

    public static void Press(HeadlessHost host, string name) => ShownControls.Click(host, name);

    public void Keys(params UIKey[] keys) => ShownControls.Keys(host, keys);

    public T Row<T>(string name) where T : Component => Control<UISelectable>(name).GetComponent<T>()!;

    /// <summary>A row for weapon <paramref name="index"/> at <paramref name="price"/>.</summary>
    public static ShopOffer Weapon(int index, ShopPrice price) => new(index, "Weapon " + index, "weapon_" + index, new Vector2(60f, 120f), price);

    public static ShopOffer Hat(int index, ShopPrice price) => new(index, "Hat " + index, "hat_" + index, new Vector2(80f, 60f), price);

    public void Dispose()
    {
        int errors = host.errorCount;
        host.Dispose();
        Assert.Equal(expectedErrors, errors);
    }
}
