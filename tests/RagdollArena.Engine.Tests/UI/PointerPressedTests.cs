/*
 * Checks that pointerPressed fires for each press, ahead of the pressed element's own event and
 * even when the press hits nothing.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class PointerPressedTests
{
    [Fact]
    public void Every_press_is_announced_before_its_target_hears_it_wherever_it_lands()
    {
        using var f = new UIFixture();
        var canvas = f.MakeCanvas();
        var probe = f.Make<PointerProbe>(canvas, "probe", Vector2.Zero, new Vector2(200, 200));
        f.Make<UIImage>(probe, "face", Vector2.Zero, new Vector2(200, 200));
        // Writing into the probe's own journal puts both kinds of event in one list, which is what
        // makes their order testable.
        f.events.pointerPressed += e => probe.journal.Add($"pressed:{e.pointerId} {e.position.X},{e.position.Y}");

        f.Gesture(1, new Vector2(640, 360));                            // on the probe
        f.Gesture(2, new Vector2(50, 50), new Vector2(640, 360));      // over nothing, released over the probe
        f.events.PointerMove(3, new Vector2(640, 360));                 // hovering is no press
        f.host.RunFrames(1);

        // Pointer 2 leaves only its announcement: a release over the probe means nothing to it
        // without a press there.
        Assert.Equal(new[] { "pressed:1 640,360", "down:1", "up:1", "click:1", "pressed:2 50,50" }, probe.journal);
    }
}
