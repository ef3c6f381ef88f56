using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// The world's broad phase. Aether's own tree keeps the pieces' ids and fat boxes (so both are what Aether's broad
/// phase would have) and answers the world's box and ray queries; the pairs of moved pieces are searched in a
/// <see cref="PairGrid"/>, and those that Aether's contact manager would throw away are refused there, before they are
/// stored and sorted: both pieces on one body, neither body dynamic, a shared negative group, (without a shared group)
/// a mask that excludes the other's category, or a contact the two already have. A pair whose boxes both moved is
/// found once, from the higher piece. What is left reaches the contact manager in Aether's own order (by the higher
/// piece, then the lower), so the contacts, and every step after them, come out exactly as with Aether's broad phase.
/// </summary>
internal sealed class FilteredBroadPhase : IBroadPhase
{
    private const int None = -1;

    /// <summary>
    /// What the pair filter reads of a piece, kept in one place instead of behind its fixture and body. Read when the
    /// piece is set and before every search that follows a move or touch: Aether touches the pieces whose filter or
    /// body type changed.
    /// </summary>
    private struct Piece
    {
        public Body? body;
        /// <summary>The search during which the piece was last met or found to have a contact with the piece searched.</summary>
        public int stamp;
        public Category categories, mask;
        public short group;
        public bool dynamic, moved;
    }

    private readonly DynamicTree<byte> tree = new();
    private readonly PairGrid grid = new();
    private FixtureProxy[] proxies = new FixtureProxy[64];
    private Piece[] pieces = new Piece[64];
    /// <summary>A copy of each piece's fat box, for the contact manager's overlap test of every contact, every step.</summary>
    private AABB[] fat = new AABB[64];
    private int[] found = new int[256];
    private int queryStamp;
    private int[] moveBuffer = new int[64];
    private ulong[] pairs = new ulong[256];
    private int moveCount, pairCount;

    public int ProxyCount { get; private set; }

    /// <summary>Pieces queried and pairs handed to the contact manager by the last <see cref="UpdatePairs"/>.</summary>
    public int lastQueryCount { get; private set; }
    public int lastPairCount { get; private set; }

    /// <summary>Bytes allocated here (buffers growing) while Aether was calling in: the engine's, not the library's.</summary>
    internal long allocatedInCallbacks => bufferBytes + grid.allocated;
    private long bufferBytes;

    public int AddProxy(ref AABB aabb)
    {
        int id = tree.AddProxy(ref aabb);
        EnsureCapacity(id);
        tree.GetFatAABB(id, out fat[id]);
        grid.Put(id, fat[id]);
        ProxyCount++;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        if (pieces[proxyId].moved)
        {
            for (int i = 0; i < moveCount; i++)
                if (moveBuffer[i] == proxyId) moveBuffer[i] = None;
        }
        proxies[proxyId] = default;
        pieces[proxyId] = default;
        grid.Take(proxyId);
        ProxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, Vector2 displacement)
    {
        if (!tree.MoveProxy(proxyId, ref aabb, displacement)) return;
        tree.GetFatAABB(proxyId, out fat[proxyId]);
        grid.Put(proxyId, fat[proxyId]);
        BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        proxies[proxyId] = proxy;
        Describe(proxyId);
    }

    public FixtureProxy GetProxy(int proxyId) => proxies[proxyId];

    public void GetFatAABB(int proxyId, out AABB aabb) => aabb = fat[proxyId];

    public bool TestOverlap(int proxyIdA, int proxyIdB)
    {
        ref var a = ref fat[proxyIdA];
        ref var b = ref fat[proxyIdB];
        return !(b.LowerBound.X - a.UpperBound.X > 0f || b.LowerBound.Y - a.UpperBound.Y > 0f
                 || a.LowerBound.X - b.UpperBound.X > 0f || a.LowerBound.Y - b.UpperBound.Y > 0f);
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(Vector2 newOrigin)
    {
        tree.ShiftOrigin(newOrigin);
        for (int id = 0; id < proxies.Length; id++)
        {
            if (proxies[id].Fixture == null) continue;
            tree.GetFatAABB(id, out fat[id]);
            grid.Put(id, fat[id]);
        }
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        FindPairs();
        bufferBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        HandOver(callback);
    }

    private void FindPairs()
    {
        pairCount = 0;
        lastQueryCount = 0;
        lastPairCount = 0;
        // All before the first search, which may meet any of them.
        for (int i = 0; i < moveCount; i++)
        {
            int id = moveBuffer[i];
            if (id != None) Describe(id);
        }
        for (int i = 0; i < moveCount; i++)
        {
            int id = moveBuffer[i];
            if (id == None || pieces[id].body == null) continue;
            lastQueryCount++;
            Search(id);
        }
        for (int i = 0; i < moveCount; i++)
        {
            int id = moveBuffer[i];
            if (id != None) pieces[id].moved = false;
        }
        moveCount = 0;
    }

    /// <summary>
    /// Stores the pairs of piece <paramref name="queryId"/> with the pieces whose fat boxes overlap its own, but for
    /// those the contact manager would refuse.
    /// </summary>
    private void Search(int queryId)
    {
        int n = grid.Search(queryId, fat, ref found);
        int stamp = NextStamp();
        ref var q = ref pieces[queryId];
        q.stamp = stamp;
        var body = q.body;
        bool notDynamic = !q.dynamic;
        Category categories = q.categories, mask = q.mask;
        // A negative group shared refuses, a positive one keeps whatever the masks say; no short equals int.MinValue.
        int refusing = q.group < 0 ? q.group : int.MinValue, keeping = q.group > 0 ? q.group : int.MinValue;
        // Most pieces met are refused: tested without a branch each, the few kept are moved to the front.
        int kept = 0;
        for (int i = 0; i < n; i++)
        {
            int id = found[i];
            ref var p = ref pieces[id];
            bool refused = p.stamp == stamp // itself
                // Both moved: the higher piece's own search finds the pair.
                | (id > queryId & p.moved)
                | p.body == body | p.body is null
                | (notDynamic & !p.dynamic)
                | p.group == refusing
                | (((mask & p.categories) == 0 | (p.mask & categories) == 0) & p.group != keeping);
            found[kept] = id;
            kept += refused ? 0 : 1;
        }
        if (kept == 0) return;
        MarkPartners(queryId, stamp);
        for (int i = 0; i < kept; i++)
        {
            int id = found[i];
            ref var p = ref pieces[id];
            // A piece it already has a contact with, or one met twice (two of its cells share a bucket).
            if (p.stamp == stamp) continue;
            p.stamp = stamp;
            if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
            pairs[pairCount++] = id < queryId
                ? ((ulong)(uint)queryId << 32) | (uint)id
                : ((ulong)(uint)id << 32) | (uint)queryId;
        }
    }

    private void HandOver(BroadphaseDelegate callback)
    {
        // Aether's order: by the higher piece, then the lower.
        Array.Sort(pairs, 0, pairCount);
        ulong last = ulong.MaxValue;
        for (int i = 0; i < pairCount; i++)
        {
            ulong key = pairs[i];
            if (key == last) continue;
            last = key;
            lastPairCount++;
            callback((int)(uint)key, (int)(key >> 32));
        }
    }

    /// <summary>Stamps the pieces that already have a contact with piece <paramref name="queryId"/>.</summary>
    private void MarkPartners(int queryId, int stamp)
    {
        var fixture = proxies[queryId].Fixture;
        int child = proxies[queryId].ChildIndex;
        for (var edge = pieces[queryId].body!.ContactList; edge != null; edge = edge.Next)
        {
            var c = edge.Contact;
            Fixture other;
            int otherChild;
            if (c.FixtureA == fixture && c.ChildIndexA == child)
            {
                other = c.FixtureB;
                otherChild = c.ChildIndexB;
            }
            else if (c.FixtureB == fixture && c.ChildIndexB == child)
            {
                other = c.FixtureA;
                otherChild = c.ChildIndexA;
            }
            else continue;
            int id = other.Proxies[otherChild].ProxyId;
            if ((uint)id < (uint)pieces.Length) pieces[id].stamp = stamp;
        }
    }

    private int NextStamp()
    {
        if (++queryStamp == int.MaxValue)
        {
            for (int i = 0; i < pieces.Length; i++) pieces[i].stamp = 0;
            queryStamp = 1;
        }
        return queryStamp;
    }

    private void Describe(int id)
    {
        ref var p = ref pieces[id];
        var fixture = proxies[id].Fixture;
        var body = fixture?.Body;
        p.body = body;
        if (fixture == null || body == null) return;
        p.dynamic = body.BodyType == BodyType.Dynamic;
        p.group = fixture.CollisionGroup;
        p.categories = fixture.CollisionCategories;
        p.mask = fixture.CollidesWith;
    }

    private void BufferMove(int proxyId)
    {
        ref var p = ref pieces[proxyId];
        if (p.moved) return;
        p.moved = true;
        if (moveCount == moveBuffer.Length)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            Array.Resize(ref moveBuffer, moveBuffer.Length * 2);
            bufferBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        moveBuffer[moveCount++] = proxyId;
    }

    private void EnsureCapacity(int id)
    {
        if (id < proxies.Length) return;
        int size = Math.Max(id + 1, proxies.Length * 2);
        Array.Resize(ref proxies, size);
        Array.Resize(ref pieces, size);
        Array.Resize(ref fat, size);
    }
}
