using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Shop;

namespace RagdollArena.Desktop.Tests;

[Collection(OffscreenCollection.Name)]
public class ShopRenderTests(OffscreenGame game)
{
    private static bool IsBadgeGreen(Color c) => c.G > 150 && c.G > c.R + 40 && c.G > c.B + 20;
    private static bool IsLockGold(Color c) => c.R > 200 && c.G > 140 && c.B < 90;

    /// <summary>A press and a release on the middle of the shown control <paramref name="name"/>.</summary>
    internal static void Click(RagdollArenaGame g, string name)
    {
        var control = EngineObject.FindObjectsOfType<UISelectable>().Single(c => c.name == name && c.gameObject.activeInHierarchy);
        var at = control.rectTransform.GetScreenRect().center;
        EventSystem.current.PointerDown(1, at);
        g.RunOneFrame();
        EventSystem.current.PointerUp(1, at);
        g.RunOneFrame();
    }

    /// <summary>Where a card shows its "Owned" badge or its lock.</summary>
    private Rectangle Mark(string card) => game.Invoke(g =>
    {
        g.Session.Runtime.MakeCurrent();
        var row = EngineObject.FindObjectsOfType<ShopItemBuy>().Single(r => r.name == card);
        var r = row.ownedBadge!.GetComponent<UIRect>()!.GetScreenRect();
        return new Rectangle((int)r.x, (int)r.y, (int)r.width, (int)r.height);
    });

    [Fact]
    public void On_the_home_screen_s_shop_page_an_owned_card_wears_the_green_badge_and_a_card_for_sale_the_lock()
    {
        // The curtain takes 0.6 s to clear, the page a little more to slide in.
        game.Render(HomeScene.Build, frames: 45);
        var shot = game.Then(g => Click(g, HomeScene.ShopTitle), frames: 60);
        Assert.Empty(shot.Errors);
        // The first row of the gold tab: the sword (a new player's) first, the dagger (for sale) fifth.
        var swordMark = Mark("ShopWeapon_1");
        var daggerMark = Mark("ShopWeapon_5");
        Assert.True(shot.Count(swordMark, IsBadgeGreen) > 300, "the sword's card shows the Owned badge");
        Assert.Equal(0, shot.Count(daggerMark, IsBadgeGreen));
        Assert.True(shot.Count(daggerMark, IsLockGold) > 150, "the dagger's card shows the lock");
        Assert.Equal(0, shot.Count(swordMark, IsLockGold));
    }
}
