using Microsoft.Xna.Framework;
using RagdollArena.Game.Content.Scenes;

namespace RagdollArena.Desktop.Tests;

[Collection(OffscreenCollection.Name)]
public class ShopRenderTests(OffscreenGame game)
{
    private static bool IsBadgeGreen(Color c) => c.G > 150 && c.G > c.R + 40 && c.G > c.B + 20;
    private static bool IsLockGold(Color c) => c.R > 200 && c.G > 140 && c.B < 90;

    [Fact]
    public void An_owned_card_wears_the_green_badge_and_a_card_for_sale_the_lock()
    {
        // The curtain takes 0.6 s to clear.
        var shot = game.Render(ShopScene.Build, frames: 45);
        Assert.Empty(shot.Errors);
        // The first row of the gold tab: the sword (a new player's) first, the dagger (for sale) fifth.
        var swordMark = new Rectangle(230, 258, 44, 44);
        var daggerMark = new Rectangle(1167, 258, 44, 44);
        Assert.True(shot.Count(swordMark, IsBadgeGreen) > 300, "the sword's card shows the Owned badge");
        Assert.Equal(0, shot.Count(daggerMark, IsBadgeGreen));
        Assert.True(shot.Count(daggerMark, IsLockGold) > 150, "the dagger's card shows the lock");
        Assert.Equal(0, shot.Count(swordMark, IsLockGold));
    }
}
