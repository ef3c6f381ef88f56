/*
 * Checks which key presses FullscreenKeys reports as a fullscreen toggle, and how KeyUp and Reset
 * end the held state that silences auto-repeat.
 */
using Microsoft.Xna.Framework.Input;
using RagdollArena.Desktop.Host;

namespace RagdollArena.Desktop.Tests;

public class FullscreenKeysTests
{
    [Fact]
    public void TogglesOncePerPressOfF11OrAltEnter()
    {
        var keys = new FullscreenKeys();

        Assert.True(keys.KeyDown(Keys.F11, altHeld: false));
        Assert.False(keys.KeyDown(Keys.F11, altHeld: false));    // auto-repeat while held
        keys.KeyUp(Keys.F11);
        Assert.True(keys.KeyDown(Keys.F11, altHeld: false));

        Assert.False(keys.KeyDown(Keys.Enter, altHeld: false));  // Enter alone confirms
        // Released first, so the Alt+Enter below is a new press and not a repeat of a held Enter.
        keys.KeyUp(Keys.Enter);
        Assert.True(keys.KeyDown(Keys.Enter, altHeld: true));
        Assert.False(keys.KeyDown(Keys.Space, altHeld: true));
    }

    [Fact]
    public void ResetForgetsKeysWhoseReleaseWasMissed()
    {
        var keys = new FullscreenKeys();
        Assert.True(keys.KeyDown(Keys.F11, altHeld: false));
        keys.Reset();                                             // focus lost with F11 held
        // Without the reset this would count as auto-repeat and return false.
        Assert.True(keys.KeyDown(Keys.F11, altHeld: false));
    }
}
