using System.Numerics;
using System.Runtime.Intrinsics;
using nkast.Aether.Physics2D.Collision;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// The broad phase's search for pairs: every piece's fat box filed in the cells of a hashed grid it covers (pieces
/// wider than <see cref="MaxCells"/> cells, the arena's floors and walls, on a list of their own). Each cell keeps a copy
/// of its boxes next to their ids, so a search reads its own cells front to back and that list: the same pieces as a
/// walk down Aether's tree, several times cheaper in a crowd, where each search meets dozens of boxes.
/// </summary>
internal sealed class PairGrid
{
    internal const float CellSize = 6f;
    private const float InverseCell = 1f / CellSize;
    private const int MaxCells = 64, BucketBits = 12, BucketMask = (1 << BucketBits) - 1, Smallest = 8;

    private struct Filed
    {
        public int x0, y0, x1, y1;
        public bool big, filed;
    }

    /// <summary>
    /// Marks on a filed id (Aether's tree numbers its nodes from 0, far below them): the copy is in the first column, or
    /// the first row, of the piece's cells.
    /// </summary>
    private const uint FirstColumn = 1u << 30, FirstRow = 1u << 31, IdBits = FirstColumn - 1;

    /// <summary>
    /// The pieces filed under the cells that hash here, each box kept as (lower x, lower y, -upper x, -upper y): a box
    /// misses the one searched for exactly when one of its four is greater than the searched box's
    /// (upper x, upper y, -lower x, -lower y).
    /// </summary>
    private struct Bucket
    {
        public uint[] ids;
        public Vector128<float>[] boxes;
        public int count;
    }

    private readonly Bucket[] buckets = new Bucket[1 << BucketBits];
    /// <summary>
    /// Spare arrays by size (<see cref="Smallest"/> times a power of two), given up by buckets that emptied or shrank
    /// and taken by buckets that grow: once the crowd has spread, it walks into new cells without allocating.
    /// </summary>
    private readonly List<(uint[] ids, Vector128<float>[] boxes)>[] spares = new List<(uint[], Vector128<float>[])>[24];
    private readonly List<int> big = new();
    private Filed[] filed = new Filed[64];

    /// <summary>Bytes the buckets allocated: while Aether moves pieces, the engine's, not the library's.</summary>
    public long allocated { get; private set; }

    /// <summary>Files (or files again) piece <paramref name="id"/> under its fat box.</summary>
    public void Put(int id, in AABB box)
    {
        if (id >= filed.Length) Array.Resize(ref filed, Math.Max(id + 1, filed.Length * 2));
        int x0 = Cell(box.LowerBound.X), y0 = Cell(box.LowerBound.Y);
        int x1 = Cell(box.UpperBound.X), y1 = Cell(box.UpperBound.Y);
        long cells = ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1);
        // A box that is not a number, or an arena-wide one, is met by every search instead.
        bool isBig = !(cells > 0 && cells <= MaxCells) || !float.IsFinite(box.LowerBound.X + box.LowerBound.Y + box.UpperBound.X + box.UpperBound.Y);
        ref var f = ref filed[id];
        var stored = Stored(box);
        if (f.filed && !f.big && !isBig && f.x0 == x0 && f.y0 == y0 && f.x1 == x1 && f.y1 == y1)
        {
            // Same cells: only the copies change.
            for (int x = x0; x <= x1; x++)
                for (int y = y0; y <= y1; y++)
                    Rewrite(ref buckets[BucketOf(x, y)], Marked(id, x, y, f), stored);
            return;
        }
        Take(id);
        f = new Filed { x0 = x0, y0 = y0, x1 = x1, y1 = y1, big = isBig, filed = true };
        if (isBig)
        {
            big.Add(id);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                Add(ref buckets[BucketOf(x, y)], Marked(id, x, y, f), stored);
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
                Remove(ref buckets[BucketOf(x, y)], Marked(id, x, y, f));
    }

    /// <summary>
    /// Writes to <paramref name="found"/> (grown as needed) every piece whose fat box overlaps that of
    /// <paramref name="id"/>, itself included, and returns how many it wrote. A piece is written from the cell where the
    /// two boxes' overlap begins (its lower corner), so once, but for cells that share a bucket.
    /// </summary>
    public int Search(int id, AABB[] fat, ref int[] found)
    {
        ref readonly var box = ref fat[id];
        var key = Vector128.Create(box.UpperBound.X, box.UpperBound.Y, -box.LowerBound.X, -box.LowerBound.Y);
        int n = 0;
        if (found.Length < big.Count) Array.Resize(ref found, Math.Max(big.Count, found.Length * 2));
        for (int i = 0; i < big.Count; i++)
        {
            int other = big[i];
            if (Overlap(box, fat[other])) found[n++] = other;
        }
        ref readonly var f = ref filed[id];
        if (f.big)
        {
            // Every filed piece may meet it: each is written from the first cell it was filed under.
            for (int b = 0; b < buckets.Length; b++) n = Visit(in buckets[b], in key, FirstColumn | FirstRow, ref found, n);
            return n;
        }
        // Past the first column (row) of the box searched, the overlap begins here only for a box that begins here too.
        for (int x = f.x0; x <= f.x1; x++)
            for (int y = f.y0; y <= f.y1; y++)
                n = Visit(in buckets[BucketOf(x, y)], in key, (x == f.x0 ? 0 : FirstColumn) | (y == f.y0 ? 0 : FirstRow), ref found, n);
        return n;
    }

    // The key by reference: passed by value, the JIT kept it on the stack and wrote it back on every entry.
    private static int Visit(in Bucket bucket, in Vector128<float> key, uint need, ref int[] found, int n)
    {
        int count = bucket.count;
        if (count == 0) return n;
        if (found.Length < n + count) Array.Resize(ref found, Math.Max(n + count, found.Length * 2));
        var ids = new ReadOnlySpan<uint>(bucket.ids, 0, count);
        var boxes = new ReadOnlySpan<Vector128<float>>(bucket.boxes, 0, count);
        var into = found.AsSpan(n, count);
        int k = 0;
        for (int i = 0; i < ids.Length; i++)
        {
            // Written always, kept (by counting it) only on an overlap that begins here: no branch to mispredict.
            uint marked = ids[i];
            into[k] = (int)(marked & IdBits);
            uint refused = Vector128.GreaterThan(boxes[i], key).ExtractMostSignificantBits() | ((marked & need) ^ need);
            k += (int)(((ulong)refused - 1) >> 63);
        }
        return n + k;
    }

    /// <summary>Aether's own box test: touching edges overlap.</summary>
    private static bool Overlap(in AABB a, in AABB b) =>
        !(b.LowerBound.X > a.UpperBound.X || b.LowerBound.Y > a.UpperBound.Y
          || a.LowerBound.X > b.UpperBound.X || a.LowerBound.Y > b.UpperBound.Y);

    private static uint Marked(int id, int x, int y, in Filed f) =>
        (uint)id | (x == f.x0 ? FirstColumn : 0) | (y == f.y0 ? FirstRow : 0);

    private static Vector128<float> Stored(in AABB box) =>
        Vector128.Create(box.LowerBound.X, box.LowerBound.Y, -box.UpperBound.X, -box.UpperBound.Y);

    private static int Cell(float v)
    {
        float c = MathF.Floor(v * InverseCell);
        return c >= int.MaxValue / 2 ? int.MaxValue / 2 : c <= int.MinValue / 2 ? int.MinValue / 2 : (int)c;
    }

    internal static int BucketOf(int x, int y) => (int)(((uint)x * 73856093u) ^ ((uint)y * 19349663u)) & BucketMask;

    private void Add(ref Bucket bucket, uint id, Vector128<float> box)
    {
        int n = bucket.count;
        if (bucket.ids == null || n == bucket.ids.Length) Resize(ref bucket, n == 0 ? Smallest : n * 2);
        bucket.ids![n] = id;
        bucket.boxes[n] = box;
        bucket.count = n + 1;
    }

    /// <summary>Every copy of the piece here, as two of its cells may share a bucket.</summary>
    private static void Rewrite(ref Bucket bucket, uint id, Vector128<float> box)
    {
        var ids = new ReadOnlySpan<uint>(bucket.ids, 0, bucket.count);
        for (int i = ids.IndexOf(id); i >= 0;)
        {
            bucket.boxes[i] = box;
            int next = ids[(i + 1)..].IndexOf(id);
            i = next < 0 ? -1 : i + 1 + next;
        }
    }

    private void Remove(ref Bucket bucket, uint id)
    {
        int n = bucket.count;
        int i = new ReadOnlySpan<uint>(bucket.ids, 0, n).IndexOf(id);
        if (i < 0) return;
        bucket.ids[i] = bucket.ids[n - 1];
        bucket.boxes[i] = bucket.boxes[n - 1];
        bucket.count = --n;
        if (n == 0) Resize(ref bucket, 0);
        else if (n < bucket.ids.Length / 4 && bucket.ids.Length > Smallest) Resize(ref bucket, bucket.ids.Length / 2);
    }

    /// <summary>Moves the bucket's entries to spare arrays of <paramref name="size"/> (none for 0), giving up its own.</summary>
    private void Resize(ref Bucket bucket, int size)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        uint[]? ids = null;
        Vector128<float>[]? boxes = null;
        if (size > 0)
        {
            var list = spares[SizeClass(size)] ??= new();
            if (list.Count > 0)
            {
                (ids, boxes) = list[^1];
                list.RemoveAt(list.Count - 1);
            }
            else
            {
                ids = new uint[size];
                boxes = new Vector128<float>[size];
            }
            bucket.ids.AsSpan(0, bucket.count).CopyTo(ids);
            bucket.boxes.AsSpan(0, bucket.count).CopyTo(boxes);
        }
        if (bucket.ids != null) (spares[SizeClass(bucket.ids.Length)] ??= new()).Add((bucket.ids, bucket.boxes));
        bucket.ids = ids!;
        bucket.boxes = boxes!;
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static int SizeClass(int size) => BitOperations.Log2((uint)(size / Smallest));
}
