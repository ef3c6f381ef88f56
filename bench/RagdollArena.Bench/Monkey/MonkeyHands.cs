using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Bench.Monkey;

/// <summary>
/// Seeded random hands on the devices: clicks (most of them on a control that shows, the rest anywhere), drags, wheel
/// turns, key taps and holds, and both pads' sticks and buttons. Each frame gives the device states a window would.
/// </summary>
public sealed class MonkeyHands
{
    private static readonly Keys[] KeyChoice =
        [Keys.Up, Keys.Down, Keys.Left, Keys.Right, Keys.W, Keys.A, Keys.S, Keys.D, Keys.Space, Keys.Enter];
    private static readonly Buttons[] PadChoice =
        [Buttons.A, Buttons.B, Buttons.DPadUp, Buttons.DPadDown, Buttons.DPadLeft, Buttons.DPadRight];

    private readonly Random random;
    private readonly Point screen;
    private readonly Dictionary<Keys, int> keys = new();
    private readonly Dictionary<Buttons, int> buttons = new();
    private Vector2 mouse, mouseFrom, mouseTo, leftStick, rightStick;
    private int mouseFrames, mouseLength, leftFrames, rightFrames, wheel;
    private bool mouseDown;

    public int clicks, drags, taps, sticks;

    public MonkeyHands(int seed, Point screen)
    {
        random = new Random(seed);
        this.screen = screen;
        mouse = new Vector2(screen.X / 2f, screen.Y / 2f);
    }

    /// <summary>This frame's keyboard, mouse and first pad; the second pad gets the mirror of the first's sticks.</summary>
    public (KeyboardState keys, MouseState mouse, GamePadState pad, GamePadState secondPad) Next(Runtime runtime)
    {
        Step(keys);
        Step(buttons);
        // Going back (Escape, Start) is rarer than the rest, so fights have time to end by themselves.
        if (random.NextDouble() < 0.04) TapKey();
        if (random.NextDouble() < 0.0015) Tap(Keys.Escape);
        if (random.NextDouble() < 0.012) TapButton();
        if (random.NextDouble() < 0.0008) buttons.TryAdd(Buttons.Start, 2);
        if (mouseFrames == 0 && random.NextDouble() < 0.025) StartMouse(runtime);
        if (leftFrames-- <= 0 && random.NextDouble() < 0.02) (leftStick, leftFrames) = (RandomStick(), random.Next(10, 120));
        if (leftFrames <= 0) leftStick = Vector2.Zero;
        if (rightFrames-- <= 0 && random.NextDouble() < 0.02) (rightStick, rightFrames) = (RandomStick(), random.Next(10, 120));
        if (rightFrames <= 0) rightStick = Vector2.Zero;
        if (random.NextDouble() < 0.005) wheel += random.Next(2) == 0 ? 120 : -120;
        MoveMouse();

        var pressed = buttons.Keys.Aggregate((Buttons)0, (all, b) => all | b);
        var pad = new GamePadState(new GamePadThumbSticks(leftStick, rightStick), new GamePadTriggers(), new GamePadButtons(pressed), Pad(pressed));
        var second = new GamePadState(new GamePadThumbSticks(-rightStick, -leftStick), new GamePadTriggers(), new GamePadButtons(0), new GamePadDPad());
        var mouseState = new MouseState((int)mouse.X, (int)mouse.Y, wheel, mouseDown ? ButtonState.Pressed : ButtonState.Released,
            ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        return (new KeyboardState(keys.Keys.ToArray()), mouseState, pad, second);
    }

    private static GamePadDPad Pad(Buttons b) => new(
        (b & Buttons.DPadUp) != 0 ? ButtonState.Pressed : ButtonState.Released,
        (b & Buttons.DPadDown) != 0 ? ButtonState.Pressed : ButtonState.Released,
        (b & Buttons.DPadLeft) != 0 ? ButtonState.Pressed : ButtonState.Released,
        (b & Buttons.DPadRight) != 0 ? ButtonState.Pressed : ButtonState.Released);

    private static void Step<T>(Dictionary<T, int> held) where T : notnull
    {
        foreach (var k in held.Keys.ToList())
            if (--held[k] <= 0) held.Remove(k);
    }

    private void TapKey() => Tap(KeyChoice[random.Next(KeyChoice.Length)]);

    private void Tap(Keys k)
    {
        // Arrows and W A S D are often held, as in a fight; the rest are taps.
        int frames = k is Keys.Space or Keys.Enter or Keys.Escape ? random.Next(1, 4) : random.Next(1, 60);
        keys.TryAdd(k, frames);
        taps++;
    }

    private void TapButton()
    {
        buttons.TryAdd(PadChoice[random.Next(PadChoice.Length)], random.Next(1, 5));
        taps++;
    }

    private Vector2 RandomStick()
    {
        sticks++;
        float a = (float)(random.NextDouble() * Math.PI * 2);
        float r = 0.4f + 0.6f * (float)random.NextDouble();
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }

    private void StartMouse(Runtime runtime)
    {
        mouseFrom = random.NextDouble() < 0.5 && Control(runtime) is { } at ? at : RandomPoint();
        if (random.NextDouble() < 0.25)
        {
            mouseTo = RandomPoint();
            mouseLength = random.Next(8, 60);
            drags++;
        }
        else
        {
            mouseTo = mouseFrom;
            mouseLength = random.Next(1, 8);
            clicks++;
        }
        mouseFrames = mouseLength;
        mouse = mouseFrom;
        mouseDown = true;
    }

    private void MoveMouse()
    {
        if (mouseFrames <= 0)
        {
            mouseDown = false;
            // Between presses the mouse wanders, hovering.
            if (random.NextDouble() < 0.05) mouse = RandomPoint();
            return;
        }
        mouseFrames--;
        mouse = Vector2.Lerp(mouseFrom, mouseTo, 1f - mouseFrames / (float)mouseLength);
    }

    private Vector2 RandomPoint() => new((float)random.NextDouble() * screen.X, (float)random.NextDouble() * screen.Y);

    /// <summary>The centre of a control that shows and can be used, as a player aims at what they see.</summary>
    private Vector2? Control(Runtime runtime)
    {
        var shown = runtime.scenes.FindObjectsOfType<UISelectable>().Where(s => s.interactable && s.isActiveAndEnabled).ToList();
        if (shown.Count == 0) return null;
        var rect = shown[random.Next(shown.Count)].rectTransform.GetScreenRect();
        var p = rect.center;
        return p.X >= 0 && p.Y >= 0 && p.X < screen.X && p.Y < screen.Y ? p : null;
    }
}
