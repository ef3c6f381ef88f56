using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace RagdollArena.Desktop.Input;

/// <summary>Directions in screen space (y down) from four keys or a thumbstick.</summary>
public static class StickDirection
{
    /// <summary>Unit direction of the held keys (diagonals normalised, opposite keys cancel); held when any is down.</summary>
    public static Vector2 FromKeys(in KeyboardState keys, Keys up, Keys down, Keys left, Keys right, out bool held)
    {
        bool u = keys.IsKeyDown(up), d = keys.IsKeyDown(down), l = keys.IsKeyDown(left), r = keys.IsKeyDown(right);
        held = u || d || l || r;
        var v = new Vector2((r ? 1 : 0) - (l ? 1 : 0), (d ? 1 : 0) - (u ? 1 : 0));
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }

    /// <summary>
    /// The thumbstick flipped to y down and capped at length 1. It engages at <see cref="StickLayout.DeadZone"/> and,
    /// once engaged, lets go below <see cref="StickLayout.ReleaseZone"/>.
    /// </summary>
    public static Vector2 FromThumbstick(Vector2 stick, bool wasHeld, out bool held)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) stick = Vector2.Zero;
        float length = stick.Length();
        held = length >= (wasHeld ? StickLayout.ReleaseZone : StickLayout.DeadZone);
        if (!held) return Vector2.Zero;
        var v = new Vector2(stick.X, -stick.Y);
        return length > 1f ? v / length : v;
    }
}
