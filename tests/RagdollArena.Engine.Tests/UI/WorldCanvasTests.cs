/*
 * Checks that a world-space canvas is laid out through the main camera and receives pointer
 * presses at the resulting screen position.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class WorldCanvasTests
{
    [Fact]
    public void World_canvas_maps_through_the_main_camera_and_takes_presses()
    {
        using var f = new UIFixture();
        new GameObject("camera").AddComponent<Camera>().orthographicSize = 5f;   // 72 px per unit
        var canvas = f.MakeCanvas();
        canvas.worldSpace = true;
        canvas.rectTransform.sizeDelta = new Vector2(2f, 0.5f);
        canvas.transform.position = new Vector3(2f, 1f, 0f);
        var bar = f.MakeRect(canvas, "bar", new Vector4(0, 0, 1, 1), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var probe = bar.gameObject.AddComponent<PointerProbe>();
        bar.gameObject.AddComponent<UIImage>();

        // The centre (2, 1) maps to 640 + 144 = 784 and 360 - 72 = 288, as screen y grows
        // downward. The size is 2 x 72 = 144 by 0.5 x 72 = 36, so the corner is (712, 270).
        RectLayoutTests.AssertRect(new RectF(712, 270, 144, 36), bar.GetScreenRect());
        f.Gesture(1, new Vector2(784, 288));
        Assert.Contains("click:1", probe.journal);
    }
}
