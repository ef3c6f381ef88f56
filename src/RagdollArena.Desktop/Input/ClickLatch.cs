using Microsoft.Xna.Framework;

namespace RagdollArena.Desktop.Input;

/// <summary>
/// Remembers that the left button went down since the last <see cref="TryTake"/>, and where (window pixels): the
/// once-per-frame poll misses a press and release that both fall between two polls. Fed from the OS's event thread.
/// </summary>
public sealed class ClickLatch
{
    private readonly object gate = new();
    private bool pressed;
    private Point at;

    /// <summary>The button went down at this window point; the first press since the last take is kept.</summary>
    public void Press(Point windowPosition)
    {
        lock (gate)
        {
            if (pressed) return;
            pressed = true;
            at = windowPosition;
        }
    }

    /// <summary>Whether the button went down since the last call, and where; clears it.</summary>
    public bool TryTake(out Point windowPosition)
    {
        lock (gate)
        {
            windowPosition = at;
            bool was = pressed;
            pressed = false;
            return was;
        }
    }
}
