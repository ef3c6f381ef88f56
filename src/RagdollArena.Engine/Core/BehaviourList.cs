namespace RagdollArena.Engine;

/// <summary>
/// The behaviours scheduled for one callback, in registration order. Removal is lazy: a behaviour that is
/// disabled stays in its slot until the end of the phase, so disabling and re-enabling inside a phase
/// neither skips nor doubles its call.
/// </summary>
internal sealed class BehaviourList
{
    private Behaviour?[] items = new Behaviour?[64];
    private bool needsCompact;

    /// <summary>This list's index in <see cref="Behaviour.slots"/>: 0 fixed update, 1 update, 2 late update.</summary>
    public int slot { get; }

    public int count { get; private set; }

    public BehaviourList(int slot) => this.slot = slot;

    public Behaviour this[int i] => items[i]!;

    public void Add(Behaviour b)
    {
        if (b.slots[slot] >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        b.slots[slot] = count;
        items[count++] = b;
    }

    /// <summary>Flags a compaction at the end of the phase when <paramref name="b"/> is in this list.</summary>
    public void MarkForCompaction(Behaviour b)
    {
        if (b.slots[slot] >= 0) needsCompact = true;
    }

    /// <summary>Drops behaviours that are no longer live.</summary>
    public void Compact()
    {
        if (!needsCompact) return;
        needsCompact = false;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var b = items[r]!;
            if (b.live && !b.isDestroyed)
            {
                b.slots[slot] = w;
                items[w++] = b;
            }
            else
            {
                b.slots[slot] = -1;
            }
        }
        Array.Clear(items, w, count - w);
        count = w;
    }
}
