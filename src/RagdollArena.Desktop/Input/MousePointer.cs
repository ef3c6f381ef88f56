using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace RagdollArena.Desktop.Input;

/// <summary>
/// The left mouse button as pointer <see cref="PointerIds.Mouse"/>. A press that starts while a finger is on the
/// screen is ignored until released: the OS also reports touches as mouse clicks.
/// </summary>
public sealed class MousePointer
{
    private bool wasPressed;
    private bool ignored;

    public bool IsDown { get; private set; }
    public Vector2 Position { get; private set; }

    public void Update(in MouseState mouse, Func<Vector2, Vector2> windowToScreen, bool touching, IPointerSink sink)
    {
        bool pressed = mouse.LeftButton == ButtonState.Pressed;
        bool edge = pressed != wasPressed;
        wasPressed = pressed;
        if (!pressed)
        {
            ignored = false;
            if (!IsDown) return;
        }
        else if (edge && touching) ignored = true;
        if (ignored) return;

        var at = windowToScreen(new Vector2(mouse.X, mouse.Y));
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
