using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Shop;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.UI;
using Camera = RagdollArena.Engine.Rendering.Camera;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>The shop on a screen of its own, reached from the setup screen's mode panel until the home screen holds it.</summary>
public static class ShopScene
{
    public const string Name = StaticString.ShopScene;

    public static void Build(Scene scene)
    {
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        SceneSound.Build(SceneSound.MenuTracks);
        var canvas = UiKit.Canvas("ShopUI");
        var backdrop = UiKit.Stretch("Backdrop", canvas).gameObject.AddComponent<UIImage>();
        backdrop.sprite = "bg_sky";
        backdrop.raycastTarget = false;
        ShopScreen.Build(canvas, () => LoadingScreen.Load(RepairFightScene.Name));
        SceneCurtain.Build().FadeOut();
    }
}
