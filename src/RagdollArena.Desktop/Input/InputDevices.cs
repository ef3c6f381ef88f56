using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using RagdollArena.Engine;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Input;

/// <summary>
/// Turns the devices into pointers and UI keys. Call <see cref="Update"/> once per frame, before the engine's tick,
/// with this frame's states: mouse and touch become pointers; the left-hand keys of <see cref="Bindings"/> (W A S D) /
/// the first pad's left thumbstick and the right-hand keys (the arrows) / its right thumbstick become fingers on the move
/// and aim joystick areas; either thumbstick of the second pad holds its own finger on the aim area (the second
/// player's side); menu keys (of both pads) are sent once per press; fresh presses of up are jumps
/// (<see cref="JumpPresses"/>), every key that goes down is named (<see cref="KeyPresses"/>) and a pad that stops
/// being connected is reported. While a menu has the
/// focus (<see cref="IPointerSink.MenuHasFocus"/>) the sticks rest and the arrows, D-pad and left stick move the focus
/// instead. The mouse between presses hovers, and its wheel scrolls.
/// </summary>
public sealed class InputDevices
{
    private readonly IPointerSink sink;
    private readonly TouchPointers touch = new();
    private readonly MousePointer mouse = new();
    private readonly MenuKeys menuKeys = new();
    private readonly MenuNavigation navigation = new();
    private readonly MenuKeys secondPadKeys = new();
    private readonly MenuNavigation secondPadNavigation = new();
    private readonly MouseHover hover = new();
    private readonly JumpPresses jumps = new();
    private readonly KeyPresses keyNames = new();
    private readonly ClickLatch? clicks;
    private bool padConnected, secondPadConnected;

    /// <param name="clicks">presses the OS reported between frames, so a click shorter than a frame is not lost</param>
    public InputDevices(IPointerSink sink, ClickLatch? clicks = null)
    {
        this.sink = sink;
        this.clicks = clicks;
    }

    /// <summary>Devices feeding a runtime's UI: <c>InputDevices.For(EventSystem.Of(runtime))</c>.</summary>
    public static InputDevices For(EventSystem events) => new(new EventSystemSink(events));

    /// <summary>
    /// Devices feeding a game window's runtime, its UI and its fights: also catches the window's short clicks through
    /// SDL2 where it can.
    /// </summary>
    public static InputDevices ForWindow(Runtime runtime, Log log) =>
        new(new EventSystemSink(EventSystem.Of(runtime), runtime), SdlMouseWatch.TryStart(log));

    /// <summary>Which keys make the keyboard's two sticks; the host refreshes it from the game's bindings.</summary>
    public BoundKeys Bindings { get; } = new();

    public VirtualStick KeyboardMove { get; } = new(PointerIds.KeyboardMove, StickLayout.MoveRest);
    public VirtualStick KeyboardAim { get; } = new(PointerIds.KeyboardAim, StickLayout.AimRest);
    public VirtualStick PadMove { get; } = new(PointerIds.PadMove, StickLayout.MoveRest);
    public VirtualStick PadAim { get; } = new(PointerIds.PadAim, StickLayout.AimRest);
    public VirtualStick SecondPad { get; } = new(PointerIds.SecondPad, StickLayout.AimRest);

    /// <summary>A frame with no second pad.</summary>
    public void Update(KeyboardState keyboard, MouseState mouseState, GamePadState pad, TouchCollection touches,
        Point screen, Func<Vector2, Vector2> windowToScreen) =>
        Update(keyboard, mouseState, pad, default, touches, screen, windowToScreen);

    /// <param name="screen">the size of the screen the UI lays out on (<c>Camera.screenSize</c>: the reference frame)</param>
    /// <param name="windowToScreen">maps a window (back-buffer) position onto that screen; keep one instance, it is called per pointer</param>
    /// <param name="secondPad">the second gamepad (<c>PlayerIndex.Two</c>)</param>
    public void Update(KeyboardState keyboard, MouseState mouseState, GamePadState pad, GamePadState secondPad,
        TouchCollection touches, Point screen, Func<Vector2, Vector2> windowToScreen)
    {
        touch.Update(touches, windowToScreen, sink);
        Point? pressed = clicks != null && clicks.TryTake(out var at) ? at : null;
        mouse.Update(mouseState, windowToScreen, touch.Touching, sink, pressed);
        hover.Update(mouseState, windowToScreen, mouse.IsDown || touch.Touching, sink);
        bool sticks = !sink.MenuHasFocus;

        Keys[] left = Bindings.Left, right = Bindings.Right;
        var dir = StickDirection.FromKeys(keyboard, left[0], left[1], left[2], left[3], out bool held);
        KeyboardMove.Update(held && sticks, dir, screen, sink);
        dir = StickDirection.FromKeys(keyboard, right[0], right[1], right[2], right[3], out held);
        KeyboardAim.Update(held && sticks, dir, screen, sink);

        var padMove = StickDirection.FromThumbstick(pad.ThumbSticks.Left, PadMove.IsDown, out held);
        PadMove.Update(held && sticks, padMove, screen, sink);
        dir = StickDirection.FromThumbstick(pad.ThumbSticks.Right, PadAim.IsDown, out held);
        PadAim.Update(held && sticks, dir, screen, sink);

        var second = StickDirection.FromThumbstick(Further(secondPad.ThumbSticks.Left, secondPad.ThumbSticks.Right), SecondPad.IsDown, out held);
        SecondPad.Update(held && sticks, second, screen, sink);
        jumps.Update(keyboard, pad, secondPad, Bindings, padMove, second, sticks, sink);
        if (padConnected && !pad.IsConnected) sink.PadUnplugged(0);
        if (secondPadConnected && !secondPad.IsConnected) sink.PadUnplugged(1);
        padConnected = pad.IsConnected;
        secondPadConnected = secondPad.IsConnected;
        keyNames.Update(keyboard, sink);

        menuKeys.Update(keyboard, pad, sink);
        navigation.Update(keyboard, pad, !sticks, sink);
        // Either player may pause, confirm or move through a menu with their pad.
        secondPadKeys.Update(default, secondPad, sink);
        secondPadNavigation.Update(default, secondPad, !sticks, sink);
    }

    /// <summary>The thumbstick pushed further; one that reads NaN counts as neutral.</summary>
    private static Vector2 Further(Vector2 a, Vector2 b)
    {
        if (!float.IsFinite(a.X) || !float.IsFinite(a.Y)) return b;
        if (!float.IsFinite(b.X) || !float.IsFinite(b.Y)) return a;
        return b.LengthSquared() > a.LengthSquared() ? b : a;
    }
}
