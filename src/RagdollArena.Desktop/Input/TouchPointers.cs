using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input.Touch;

namespace RagdollArena.Desktop.Input;

/// <summary>
/// Touch points as pointers <see cref="PointerIds.FirstTouch"/> + slot. MonoGame numbers touches upwards without end,
/// so each finger takes the lowest free slot while it is down; fingers beyond the slots are ignored.
/// </summary>
public sealed class TouchPointers
{
    private const int Free = int.MinValue;

    private readonly int[] touchIds = new int[PointerIds.TouchSlots];
    private readonly Vector2[] positions = new Vector2[PointerIds.TouchSlots];
    private readonly bool[] seen = new bool[PointerIds.TouchSlots];

    public TouchPointers() => Array.Fill(touchIds, Free);

    /// <summary>A finger is down or was reported this frame.</summary>
    public bool Touching { get; private set; }

    public void Update(TouchCollection touches, Func<Vector2, Vector2> windowToScreen, IPointerSink sink)
    {
        Array.Clear(seen);
        Touching = touches.Count > 0;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.State == TouchLocationState.Invalid) continue;
            int slot = SlotOf(touch.Id);
            var at = windowToScreen(touch.Position);
            if (touch.State == TouchLocationState.Released)
            {
                if (slot >= 0) Lift(slot, at, sink);
                continue;
            }
            if (slot < 0)
            {
                slot = SlotOf(Free);
                if (slot < 0) continue;
                touchIds[slot] = touch.Id;
                positions[slot] = at;
                sink.PointerDown(PointerIds.FirstTouch + slot, at);
            }
            else if (at != positions[slot])
            {
                positions[slot] = at;
                sink.PointerMove(PointerIds.FirstTouch + slot, at);
            }
            seen[slot] = true;
        }
        // A finger that vanished without a release report is lifted where it was last seen.
        for (int slot = 0; slot < touchIds.Length; slot++)
        {
            if (touchIds[slot] == Free) continue;
            Touching = true;
            if (!seen[slot]) Lift(slot, positions[slot], sink);
        }
    }

    private void Lift(int slot, Vector2 at, IPointerSink sink)
    {
        touchIds[slot] = Free;
        sink.PointerUp(PointerIds.FirstTouch + slot, at);
    }

    private int SlotOf(int touchId) => Array.IndexOf(touchIds, touchId);
}
