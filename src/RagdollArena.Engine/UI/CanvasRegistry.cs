namespace RagdollArena.Engine.UI;

/// <summary>The enabled root canvases of a runtime, back to front: by sorting order, then by enabling order.</summary>
public sealed class CanvasRegistry
{
    private readonly List<Canvas> list = new();
    private long nextSequence;

    /// <summary>Back to front; index it rather than enumerate it in a frame loop.</summary>
    public IReadOnlyList<Canvas> canvases => list;

    public static CanvasRegistry Of(Runtime runtime)
    {
        var r = runtime.GetService<CanvasRegistry>();
        if (r == null) runtime.SetService(r = new CanvasRegistry());
        return r;
    }

    /// <summary>Fits every canvas to the screen and lays out their trees.</summary>
    public void UpdateLayouts()
    {
        for (int i = 0; i < list.Count; i++) list[i].UpdateLayout();
    }

    internal void Add(Canvas c)
    {
        c.enableSequence = nextSequence++;
        Insert(c);
    }

    internal void Remove(Canvas c) => list.Remove(c);

    internal void Resort(Canvas c)
    {
        if (list.Remove(c)) Insert(c);
    }

    private void Insert(Canvas c)
    {
        int i = list.Count;
        while (i > 0 && DrawsBefore(c, list[i - 1])) i--;
        list.Insert(i, c);
    }

    private static bool DrawsBefore(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.enableSequence < b.enableSequence);
}
