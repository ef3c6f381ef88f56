using RagdollArena.Engine;
using RagdollArena.Game.Content.Shop;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>The shop on a screen of its own, reached from the setup screen's mode panel until the home screen holds it.</summary>
public static class ShopScene
{
    public const string Name = StaticString.ShopScene;

    public static void Build(Scene scene)
    {
        ShopScreen.Build(MenuScreen.Build("ShopUI"), () => LoadingScreen.Load(RepairFightScene.Name));
        SceneCurtain.Build().FadeOut();
    }
}
