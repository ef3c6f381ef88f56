using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace RagdollArena.Desktop.Input;

/// <summary>The mouse between presses: moves as hover (buttons light up under it) and the wheel, in notches.</summary>
public sealed class MouseHover
{
    private const float NotchUnits = 120f;
    private bool started;
    private Point lastAt;
    private int lastWheel, lastSideWheel;

    public void Update(in MouseState mouse, Func<Vector2, Vector2> windowToScreen, bool pressed, IPointerSink sink)
    {
        var at = new Point(mouse.X, mouse.Y);
        int wheel = mouse.ScrollWheelValue, side = mouse.HorizontalScrollWheelValue;
        if (!started)
        {
            // The first frame only sets the baseline: the wheel total may not start at 0.
            started = true;
            lastWheel = wheel;
            lastSideWheel = side;
            lastAt = new Point(int.MinValue, int.MinValue);
        }
        if (!pressed && at != lastAt) sink.Hover(PointerIds.Mouse, windowToScreen(new Vector2(at.X, at.Y)));
        lastAt = at;
        if (wheel != lastWheel || side != lastSideWheel)
        {
            var notches = new Vector2((side - lastSideWheel) / NotchUnits, (wheel - lastWheel) / NotchUnits);
            sink.Scroll(PointerIds.Mouse, windowToScreen(new Vector2(at.X, at.Y)), notches);
        }
        lastWheel = wheel;
        lastSideWheel = side;
    }
}
