namespace RagdollArena.Engine;

/// <summary>
/// The behaviours scheduled for one callback, in registration order. Removal is lazy: a behaviour that is
/// disabled stays in its slot until the end of the phase, so disabling and re-enabling inside a phase
/// neither skips nor doubles its call.
/// </summary>
internal sealed class BehaviourList
{
    private Behaviour?[] items = new Behaviour?[64];
    private readonly int slotIndex;
    private bool needsCompact;

    public int count { get; private set; }

    public BehaviourList(int slotIndex) => this.slotIndex = slotIndex;

    public Behaviour? this[int i] => items[i];

    public void Add(Behaviour b)
    {
        if (b.slots[slotIndex] >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        b.slots[slotIndex] = count;
        items[count++] = b;
    }

    public void MarkForCompaction() => needsCompact = true;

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
                b.slots[slotIndex] = w;
                items[w++] = b;
            }
            else
            {
                b.slots[slotIndex] = -1;
            }
        }
        Array.Clear(items, w, count - w);
        count = w;
    }
}
