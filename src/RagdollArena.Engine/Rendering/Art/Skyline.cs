/*
 * Packs rectangles on a page by tracking how far down each horizontal run is already used.
 * TryPlace tries each run's left end through Fits, keeps the best position and has Insert raise
 * the skyline there. Gaps left beneath a placed rectangle are not reused.
 */
namespace RagdollArena.Engine.Rendering.Art;

/// <summary>Bottom-left skyline packing on one page: the skyline is the lowest free y for each run of x.</summary>
internal sealed class Skyline
{
    /// <summary>
    /// Runs are sorted by x, touch without overlap and together span the page width; Fits and
    /// Insert rely on this.
    /// </summary>
    private readonly List<(int x, int y, int width)> nodes;
    private readonly int width, height;

    public Skyline(int width, int height)
    {
        this.width = width;
        this.height = height;
        nodes = [(0, 0, width)];
    }

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        int bestIndex = -1, bestBottom = int.MaxValue;
        x = y = 0;
        for (int i = 0; i < nodes.Count; i++)
        {
            if (!Fits(i, w, h, out int top)) continue;
            int bottom = top + h;
            // Prefers the smallest bottom edge, then the smallest x. On failure the skyline is
            // unchanged.
            if (bottom < bestBottom || (bottom == bestBottom && nodes[i].x < x))
            {
                bestBottom = bottom;
                bestIndex = i;
                x = nodes[i].x;
                y = top;
            }
        }
        if (bestIndex < 0) return false;
        Insert(bestIndex, x, y + h, w);
        return true;
    }

    private bool Fits(int index, int w, int h, out int top)
    {
        top = 0;
        int x = nodes[index].x;
        // Also keeps the loop below from running past the last node.
        if (x + w > width) return false;
        int left = w;
        for (int i = index; left > 0; i++)
        {
            // The rectangle must clear the deepest run it spans.
            top = Math.Max(top, nodes[i].y);
            if (top + h > height) return false;
            left -= nodes[i].width;
        }
        return true;
    }

    private void Insert(int index, int x, int y, int w)
    {
        nodes.Insert(index, (x, y, w));
        for (int i = index + 1; i < nodes.Count;)
        {
            var prev = nodes[i - 1];
            var n = nodes[i];
            // Trims what the new run covers. Placing 30x20 on an empty 100-wide page gives
            // (0,20,30) and shortens the old run to (30,0,70).
            int overlap = prev.x + prev.width - n.x;
            if (overlap <= 0) break;
            if (n.width <= overlap)
            {
                nodes.RemoveAt(i);
                continue;
            }
            nodes[i] = (n.x + overlap, n.y, n.width - overlap);
            break;
        }
        // Joins neighbours of equal height, so wider rectangles get one start and the list stays
        // short.
        for (int i = 0; i < nodes.Count - 1;)
        {
            if (nodes[i].y == nodes[i + 1].y)
            {
                nodes[i] = (nodes[i].x, nodes[i].y, nodes[i].width + nodes[i + 1].width);
                nodes.RemoveAt(i + 1);
            }
            else i++;
        }
    }
}
