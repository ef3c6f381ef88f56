/*
 * Renders the bonus break and the house card over a plain red game and judges the frames by
 * counting pixels of a colour inside fixed rectangles. RenderCard builds the red canvas and the
 * card's canvas in the offscreen game and returns the frame after the given number of frames. Each
 * test then expects no logged errors, no red anywhere on the screen and enough blue where the
 * close button sits.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Content.UI;

namespace RagdollArena.Desktop.Tests;

[Collection(OffscreenCollection.Name)]
public class ServiceCardRenderTests(OffscreenGame game)
{
    private static readonly Rectangle Screen = new(0, 0, 1280, 720), TopRight = new(1085, 24, 170, 64);

    /// <summary>
    /// The three ranges cannot overlap: red and gold differ in green (below 90, above 150), and
    /// blue needs red below 130 where the others need more than 150.
    /// </summary>
    private static bool Red(Color c) => c.R > 150 && c.G < 90 && c.B < 90;
    private static bool Gold(Color c) => c.R > 200 && c.G > 150 && c.B < 120;
    private static bool ButtonBlue(Color c) => c.B > 180 && c.R < 130;

    /// <summary>A red game under the card, which must hide it.</summary>
    private static void RedGame()
    {
        var canvas = UiKit.Canvas("game");
        var fill = UiKit.Stretch("fill", canvas).gameObject.AddComponent<UIImage>();
        fill.sprite = "white";
        fill.color = Color.Red;
    }

    private Shot RenderCard(Action<Canvas> show, int frames)
    {
        try
        {
            return game.Render(_ =>
            {
                RedGame();
                show(UiKit.Canvas("cards", 10));
            }, frames);
        }
        finally
        {
            // The time scale outlives the render, so it is set back even after a failure, or the
            // next test with this game could run at the wrong speed.
            game.Invoke(_ => Time.timeScale = 1f);
        }
    }

    [Fact]
    public void A_bonus_break_hides_the_game_shows_its_countdown_ring_from_the_top_and_a_close_button()
    {
        // 1.5 s into 5: the ring is 30 % round, clockwise from the top.
        var shot = RenderCard(c => ServiceCards.BonusBreak(c).Show(), frames: 90);
        Assert.Empty(shot.Errors);
        Assert.Equal(0, shot.Count(Screen, Red));
        Assert.InRange(shot.Count(TopRight, ButtonBlue), 4000, 170 * 64);
        Assert.True(shot.Count(new Rectangle(640, 255, 95, 95), Gold) > 1500, "the top-right quarter of the ring is filled");
        // The ring's centre is at (640, 350). Thirty per cent is 108 degrees, which fills the
        // top-right quarter and 18 degrees of the bottom-right one, so this bottom-left quarter
        // must still be empty.
        Assert.Equal(0, shot.Count(new Rectangle(545, 350, 95, 95), Gold));
        Assert.True(shot.Count(new Rectangle(600, 310, 80, 80), c => c.R > 230 && c.G > 230 && c.B > 230) > 300, "the seconds left show in the ring");
    }

    [Fact]
    public void A_house_card_hides_the_game_and_can_be_closed_at_once()
    {
        // Two frames are enough here: unlike the break, this card has to offer its close button
        // without any wait.
        var shot = RenderCard(c => ServiceCards.HouseCard(c).Show(), frames: 2);
        Assert.Empty(shot.Errors);
        Assert.Equal(0, shot.Count(Screen, Red));
        Assert.InRange(shot.Count(TopRight, ButtonBlue), 4000, 170 * 64);
        Assert.True(shot.Count(new Rectangle(280, 190, 720, 60), Gold) > 1000, "the feature's title");
    }
}
