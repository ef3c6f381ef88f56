using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Input;

/// <summary>
/// While a menu has the focus: the arrows, the pad's D-pad and left stick give <see cref="UIKey.Up"/> ... <see cref="UIKey.Right"/>
/// (once per press, then repeating while held), and the pad's B gives <see cref="UIKey.Escape"/>.
/// </summary>
public sealed class MenuNavigation
{
    /// <summary>Frames a direction is held before it repeats, and frames between repeats (at 60 fps).</summary>
    public const int RepeatDelay = 24, RepeatEvery = 6;

    private UIKey? heldKey;
    private int heldFrames;
    private bool lastBack;

    public void Update(in KeyboardState keys, in GamePadState pad, bool active, IPointerSink sink)
    {
        bool back = pad.IsButtonDown(Buttons.B);
        bool backPressed = back && !lastBack;
        lastBack = back;
        var key = active ? Direction(keys, pad) : null;
        if (key != heldKey)
        {
            heldKey = key;
            heldFrames = 0;
            if (key is { } k) sink.Key(k);
        }
        else if (key is { } k && ++heldFrames >= RepeatDelay && (heldFrames - RepeatDelay) % RepeatEvery == 0) sink.Key(k);
        if (active && backPressed) sink.Key(UIKey.Escape);
    }

    private static UIKey? Direction(in KeyboardState keys, in GamePadState pad)
    {
        if (keys.IsKeyDown(Keys.Up) || pad.IsButtonDown(Buttons.DPadUp)) return UIKey.Up;
        if (keys.IsKeyDown(Keys.Down) || pad.IsButtonDown(Buttons.DPadDown)) return UIKey.Down;
        if (keys.IsKeyDown(Keys.Left) || pad.IsButtonDown(Buttons.DPadLeft)) return UIKey.Left;
        if (keys.IsKeyDown(Keys.Right) || pad.IsButtonDown(Buttons.DPadRight)) return UIKey.Right;
        var s = pad.ThumbSticks.Left;
        if (!float.IsFinite(s.X) || !float.IsFinite(s.Y) || s.Length() < StickLayout.DeadZone) return null;
        return MathF.Abs(s.X) > MathF.Abs(s.Y) ? (s.X > 0f ? UIKey.Right : UIKey.Left) : (s.Y > 0f ? UIKey.Up : UIKey.Down);
    }
}
