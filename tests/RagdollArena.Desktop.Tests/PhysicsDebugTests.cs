/*
 * Switches the physics debug view on or off, renders a box collider in front of a camera, and
 * looks for greenish pixels. Switched on, their bounds must match the projected collider; switched
 * off, there must be none. The game is shared, so the view is switched off again in a finally
 * block.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Desktop.Tests;

[Collection(OffscreenCollection.Name)]
public class PhysicsDebugTests(OffscreenGame game)
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DebugViewOutlinesCollidersWhereTheCameraSeesThem(bool enabled)
    {
        game.Invoke(g => g.PhysicsDebug!.Enabled = enabled);
        Shot shot;
        try
        {
            shot = game.Render(_ =>
            {
                var cam = new GameObject("cam");
                cam.transform.position = new Vector3(2, 1, -10);
                cam.AddComponent<Camera>().orthographicSize = 5f;   // 72 pixels per unit
                var box = new GameObject("box");
                box.transform.position = new Vector3(2, 1, 0);
                box.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
            }, frames: 3);
        }
        finally
        {
            game.Invoke(g => g.PhysicsDebug!.Enabled = false);
        }

        Assert.Empty(shot.Errors);
        // Compares green with the other channels instead of a fixed colour, so a line blended with
        // the backdrop can still match.
        static bool Greenish(Color c) => c.G > c.R + 40 && c.G > c.B + 20;
        var drawn = shot.Bounds(Greenish);
        if (!enabled)
        {
            Assert.Equal(Rectangle.Empty, drawn);
            return;
        }
        // Camera and box share the centre (2, 1), which lands on (640, 360). At 720 / (2 * 5) = 72
        // pixels per unit, the 2 x 1 box is 144 x 72 pixels; the 2 pixels of slack allow for the
        // line's thickness.
        var expected = new Rectangle(640 - 72, 360 - 36, 144, 72);
        Assert.InRange(drawn.Left, expected.Left - 2, expected.Left + 2);
        Assert.InRange(drawn.Right, expected.Right - 2, expected.Right + 2);
        Assert.InRange(drawn.Top, expected.Top - 2, expected.Top + 2);
        Assert.InRange(drawn.Bottom, expected.Bottom - 2, expected.Bottom + 2);
    }
}
