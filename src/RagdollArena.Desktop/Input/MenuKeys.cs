using Microsoft.Xna.Framework.Input;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Input;

/// <summary>
/// Esc and the pad's Start give <see cref="UIKey.Escape"/>; Space, Enter and the pad's A give <see cref="Confirm"/>;
/// once per press; K gives <see cref="UIKey.Debug"/>. Alt+Enter is the fullscreen toggle, not a confirm.
/// </summary>
public sealed class MenuKeys
{
    public const UIKey Confirm = UIKey.Space;

    private KeyboardState lastKeys;
    private GamePadState lastPad;

    public void Update(in KeyboardState keys, in GamePadState pad, IPointerSink sink)
    {
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        bool escape = Pressed(keys, Keys.Escape) || Pressed(pad, Buttons.Start);
        bool confirm = Pressed(keys, Keys.Space) || (!alt && Pressed(keys, Keys.Enter)) || Pressed(pad, Buttons.A);
        bool debug = Pressed(keys, Keys.K);
        lastKeys = keys;
        lastPad = pad;
        if (escape) sink.Key(UIKey.Escape);
        if (confirm) sink.Key(Confirm);
        if (debug) sink.Key(UIKey.Debug);
    }

    private bool Pressed(in KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !lastKeys.IsKeyDown(key);
    private bool Pressed(in GamePadState pad, Buttons button) => pad.IsButtonDown(button) && !lastPad.IsButtonDown(button);
}
