using nkast.Aether.Physics2D.Collision;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// The broad phase's search for pairs: every piece's fat box filed in the cells of a hashed grid it covers (pieces
/// wider than <see cref="MaxCells"/> cells, the arena's floors and walls, on a list of their own). A box finds every
/// other box it overlaps by reading its own cells and that list, with the boxes kept in one flat array: the same
/// pieces as a walk down Aether's tree, several times cheaper in a crowd, where each search meets dozens of boxes.
/// </summary>
internal sealed class PairGrid
{
    private const float CellSize = 6f, InverseCell = 1f / CellSize;
    private const int MaxCells = 64, BucketBits = 12, BucketMask = (1 << BucketBits) - 1;

    private struct Filed
    {
        public int x0, y0, x1, y1;
        public bool big, filed;
    }

    private readonly int[][] buckets = new int[1 << BucketBits][];
    private readonly int[] bucketCounts = new int[1 << BucketBits];
    private readonly List<int> big = new();
    private Filed[] filed = new Filed[64];
    private int[] seen = new int[64];
    private int stamp;
    private readonly FilteredBroadPhase owner;

    public PairGrid(FilteredBroadPhase owner) => this.owner = owner;

    /// <summary>Files (or files again) piece <paramref name="id"/> under its fat box.</summary>
    public void Put(int id, in AABB box)
    {
        if (id >= filed.Length)
        {
            int size = Math.Max(id + 1, filed.Length * 2);
            Array.Resize(ref filed, size);
            Array.Resize(ref seen, size);
        }
        Take(id);
        ref var f = ref filed[id];
        f.filed = true;
        f.x0 = Cell(box.LowerBound.X);
        f.y0 = Cell(box.LowerBound.Y);
        f.x1 = Cell(box.UpperBound.X);
        f.y1 = Cell(box.UpperBound.Y);
        long cells = ((long)f.x1 - f.x0 + 1) * ((long)f.y1 - f.y0 + 1);
        // A box that is not a number, or an arena-wide one, is met by every search instead.
        f.big = !(cells > 0 && cells <= MaxCells) || !float.IsFinite(box.LowerBound.X + box.LowerBound.Y + box.UpperBound.X + box.UpperBound.Y);
        if (f.big)
        {
            big.Add(id);
            return;
        }
        for (int x = f.x0; x <= f.x1; x++)
            for (int y = f.y0; y <= f.y1; y++)
                Add(Bucket(x, y), id);
    }

    /// <summary>Takes piece <paramref name="id"/> out of the grid.</summary>
    public void Take(int id)
    {
        if (id >= filed.Length) return;
        ref var f = ref filed[id];
        if (!f.filed) return;
        f.filed = false;
        if (f.big)
        {
            big.Remove(id);
            return;
        }
        for (int x = f.x0; x <= f.x1; x++)
            for (int y = f.y0; y <= f.y1; y++)
                Remove(Bucket(x, y), id);
    }

    /// <summary>Hands the broad phase, once each, every other piece whose fat box overlaps that of <paramref name="id"/>.</summary>
    public void Search(int id, AABB[] fat)
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen);
            stamp = 1;
        }
        seen[id] = stamp;
        ref readonly var box = ref fat[id];
        var v = owner;
        for (int i = 0; i < big.Count; i++)
        {
            int other = big[i];
            if (seen[other] == stamp) continue;
            seen[other] = stamp;
            if (Overlap(box, fat[other])) v.OnCandidate(other);
        }
        ref readonly var f = ref filed[id];
        if (f.big)
        {
            // Every filed piece may meet it.
            for (int b = 0; b < buckets.Length; b++) Visit(b, box, fat, v);
            return;
        }
        for (int x = f.x0; x <= f.x1; x++)
            for (int y = f.y0; y <= f.y1; y++)
                Visit(Bucket(x, y), box, fat, v);
    }

    private void Visit(int bucket, in AABB box, AABB[] fat, FilteredBroadPhase v)
    {
        var entries = buckets[bucket];
        int n = bucketCounts[bucket];
        for (int i = 0; i < n; i++)
        {
            int other = entries[i];
            if (seen[other] == stamp) continue;
            seen[other] = stamp;
            if (Overlap(box, fat[other])) v.OnCandidate(other);
        }
    }

    /// <summary>Aether's own box test: touching edges overlap.</summary>
    private static bool Overlap(in AABB a, in AABB b) =>
        !(b.LowerBound.X > a.UpperBound.X || b.LowerBound.Y > a.UpperBound.Y
          || a.LowerBound.X > b.UpperBound.X || a.LowerBound.Y > b.UpperBound.Y);

    private static int Cell(float v)
    {
        float c = MathF.Floor(v * InverseCell);
        return c >= int.MaxValue / 2 ? int.MaxValue / 2 : c <= int.MinValue / 2 ? int.MinValue / 2 : (int)c;
    }

    private static int Bucket(int x, int y) => (int)(((uint)x * 73856093u) ^ ((uint)y * 19349663u)) & BucketMask;

    private void Add(int bucket, int id)
    {
        var entries = buckets[bucket] ??= new int[8];
        int n = bucketCounts[bucket];
        if (n == entries.Length) Array.Resize(ref buckets[bucket], n * 2);
        buckets[bucket][n] = id;
        bucketCounts[bucket] = n + 1;
    }

    private void Remove(int bucket, int id)
    {
        var entries = buckets[bucket];
        int n = bucketCounts[bucket];
        for (int i = 0; i < n; i++)
        {
            if (entries[i] != id) continue;
            entries[i] = entries[n - 1];
            bucketCounts[bucket] = n - 1;
            return;
        }
    }
}
