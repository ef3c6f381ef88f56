using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RagdollArena.Game;

namespace RagdollArena.Desktop.Input;

/// <summary>
/// Fresh presses of up, each a jump: for player 1 its up key, the first pad's left stick pushed up or its A; for player
/// 2 of a two-player fight its up key, the second pad's stick pushed up or its A. Each source counts on its own edge;
/// none counts while a menu has the focus.
/// </summary>
public sealed class JumpPresses
{
    private KeyboardState lastKeys;
    private GamePadState lastPad, lastSecondPad;
    private bool padUp, secondPadUp;

    /// <param name="padStick">the first pad's move direction this frame (screen space, y down; zero when neutral)</param>
    /// <param name="secondPadStick">the second pad's direction this frame</param>
    public void Update(in KeyboardState keys, in GamePadState pad, in GamePadState secondPad, BoundKeys bound,
        Vector2 padStick, Vector2 secondPadStick, bool active, IPointerSink sink)
    {
        bool padNowUp = PointsUp(padStick), secondNowUp = PointsUp(secondPadStick);
        if (active)
        {
            if (Pressed(keys, bound.Left[0]) || (padNowUp && !padUp) || Pressed(pad, lastPad)) sink.Jump(0);
            if ((bound.TwoPeople && Pressed(keys, bound.Right[0])) || (secondNowUp && !secondPadUp) || Pressed(secondPad, lastSecondPad))
                sink.Jump(1);
        }
        lastKeys = keys;
        lastPad = pad;
        lastSecondPad = secondPad;
        padUp = padNowUp;
        secondPadUp = secondNowUp;
    }

    /// <summary>As the fight counts a stick's up: its unit direction's upward part above <see cref="GameBoot.JumpUp"/>.</summary>
    public static bool PointsUp(Vector2 screenDirection)
    {
        float length = screenDirection.Length();
        return length > 0f && -screenDirection.Y / length > GameBoot.JumpUp;
    }

    private bool Pressed(in KeyboardState keys, Keys key) => key != Keys.None && keys.IsKeyDown(key) && !lastKeys.IsKeyDown(key);

    private static bool Pressed(in GamePadState pad, in GamePadState last) => pad.IsButtonDown(Buttons.A) && !last.IsButtonDown(Buttons.A);
}
