using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace RagdollArena.Desktop.Input;

/// <summary>
/// The left mouse button as pointer <see cref="PointerIds.Mouse"/>. A press that starts while a finger is on the
/// screen is ignored until released: the OS also reports touches as mouse clicks. A press the poll never saw down
/// (a touchpad tap: press and release between two frames) still clicks: down this frame where it was pressed, up the next.
/// </summary>
public sealed class MousePointer
{
    private bool wasPressed;
    private bool wasPolledDown;
    private bool ignored;
    private bool missedClick;
    private Point missedAt;

    public bool IsDown { get; private set; }
    public Vector2 Position { get; private set; }

    /// <param name="pressSincePoll">where the button went down since the last frame, as the OS reported it (window pixels), if it did</param>
    public void Update(in MouseState mouse, Func<Vector2, Vector2> windowToScreen, bool touching, IPointerSink sink,
        Point? pressSincePoll = null)
    {
        bool polled = mouse.LeftButton == ButtonState.Pressed;
        // A press seen by the poll this frame or the last is that press's own event, not a missed click.
        if (polled) missedClick = false;
        else if (pressSincePoll is { } p && !wasPolledDown)
        {
            missedClick = true;
            missedAt = p;
        }
        wasPolledDown = polled;
        bool replay = !polled && missedClick && !IsDown;
        if (replay) missedClick = false;

        bool pressed = polled || replay;
        bool edge = pressed != wasPressed;
        wasPressed = pressed;
        if (!pressed)
        {
            ignored = false;
            if (!IsDown) return;
        }
        else if (edge && touching) ignored = true;
        if (ignored) return;

        var window = replay ? missedAt : new Point(mouse.X, mouse.Y);
        var at = windowToScreen(new Vector2(window.X, window.Y));
        if (pressed && !IsDown)
        {
            IsDown = true;
            Position = at;
            sink.PointerDown(PointerIds.Mouse, at);
        }
        else if (pressed)
        {
            if (at == Position) return;
            Position = at;
            sink.PointerMove(PointerIds.Mouse, at);
        }
        else
        {
            IsDown = false;
            Position = at;
            sink.PointerUp(PointerIds.Mouse, at);
        }
    }
}
