using Microsoft.Xna.Framework;

namespace RagdollArena.Desktop.Input;

/// <summary>
/// A finger held by a key set or a thumbstick: pressed at the resting point when the stick leaves neutral, dragged to
/// rest + direction × travel, lifted where it last was when the stick returns to neutral (so the drag the
/// joystick last saw is still its aim on release).
/// </summary>
public sealed class VirtualStick
{
    private readonly Func<Point, Vector2> restOn;

    /// <param name="restOn">the resting point on a screen of the given size</param>
    public VirtualStick(int pointerId, Func<Point, Vector2> restOn)
    {
        PointerId = pointerId;
        this.restOn = restOn;
    }

    public int PointerId { get; }
    public bool IsDown { get; private set; }
    public Vector2 Position { get; private set; }

    /// <param name="held">whether the stick is off neutral</param>
    /// <param name="direction">length 0..1, y down; zero while held keeps the finger on the press point</param>
    public void Update(bool held, Vector2 direction, Point screen, IPointerSink sink)
    {
        if (!held)
        {
            if (!IsDown) return;
            IsDown = false;
            sink.PointerUp(PointerId, Position);
            return;
        }
        var rest = restOn(screen);
        if (!IsDown)
        {
            IsDown = true;
            Position = rest;
            sink.PointerDown(PointerId, rest);
        }
        var target = rest + direction * StickLayout.TravelOn(screen);
        if (target == Position) return;
        Position = target;
        sink.PointerMove(PointerId, target);
    }
}
