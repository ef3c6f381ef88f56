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

    private readonly DynamicTree<byte> tree = new();
    private readonly PairGrid grid;
    private FixtureProxy[] proxies = new FixtureProxy[64];
    private Body?[] bodies = new Body?[64];
    private bool[] moved = new bool[64];
    /// <summary>A copy of each piece's fat box, for the contact manager's overlap test of every contact, every step.</summary>
    private AABB[] fat = new AABB[64];
    /// <summary>Per piece, the query during which it was found to have a contact with the piece queried.</summary>
    private int[] partnerStamp = new int[64];
    private int queryStamp;
    private int[] moveBuffer = new int[64];
    private ulong[] pairs = new ulong[256];
    private int moveCount, pairCount;

    private int queryId;
    private Fixture? queryFixture;
    private Body? queryBody;
    private bool queryDynamic;

    public FilteredBroadPhase() => grid = new PairGrid(this);

    public int ProxyCount { get; private set; }

    /// <summary>Pieces queried and pairs handed to the contact manager by the last <see cref="UpdatePairs"/>.</summary>
    public int lastQueryCount { get; private set; }
    public int lastPairCount { get; private set; }

    /// <summary>Bytes allocated here (buffers growing) while Aether was calling in: the engine's, not the library's.</summary>
    internal long allocatedInCallbacks;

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
        if (moved[proxyId])
        {
            moved[proxyId] = false;
            for (int i = 0; i < moveCount; i++)
                if (moveBuffer[i] == proxyId) moveBuffer[i] = None;
        }
        proxies[proxyId] = default;
        bodies[proxyId] = null;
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
        bodies[proxyId] = proxy.Fixture?.Body;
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
        allocatedInCallbacks += GC.GetAllocatedBytesForCurrentThread() - allocated;
        HandOver(callback);
    }

    private void FindPairs()
    {
        pairCount = 0;
        lastQueryCount = 0;
        lastPairCount = 0;
        for (int i = 0; i < moveCount; i++)
        {
            int id = moveBuffer[i];
            if (id == None) continue;
            var fixture = proxies[id].Fixture;
            var body = bodies[id];
            if (fixture == null || body == null) continue;
            queryId = id;
            queryFixture = fixture;
            queryBody = body;
            queryDynamic = body.BodyType == BodyType.Dynamic;
            MarkPartners(fixture, proxies[id].ChildIndex, body);
            lastQueryCount++;
            grid.Search(id, fat);
        }
        for (int i = 0; i < moveCount; i++)
        {
            int id = moveBuffer[i];
            if (id != None) moved[id] = false;
        }
        moveCount = 0;
        queryFixture = null;
        queryBody = null;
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

    /// <summary>A piece whose fat box overlaps the one queried: stored as a pair unless the contact manager would refuse it.</summary>
    internal void OnCandidate(int proxyId)
    {
        if (proxyId == queryId) return;
        // Both moved: the higher piece's own query finds the pair.
        if (proxyId > queryId && moved[proxyId]) return;
        if (partnerStamp[proxyId] == queryStamp) return;
        var body = bodies[proxyId];
        if (body == null || body == queryBody) return;
        if (!queryDynamic && body.BodyType != BodyType.Dynamic) return;
        var a = queryFixture!;
        var b = proxies[proxyId].Fixture;
        short group = a.CollisionGroup;
        if (group != 0 && group == b.CollisionGroup)
        {
            if (group < 0) return;
        }
        else if ((a.CollidesWith & b.CollisionCategories) == 0 || (b.CollidesWith & a.CollisionCategories) == 0) return;

        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        pairs[pairCount++] = proxyId < queryId
            ? ((ulong)(uint)queryId << 32) | (uint)proxyId
            : ((ulong)(uint)proxyId << 32) | (uint)queryId;
    }

    /// <summary>Stamps the pieces that already have a contact with the piece about to be queried.</summary>
    private void MarkPartners(Fixture fixture, int child, Body body)
    {
        int stamp = ++queryStamp;
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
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
            if ((uint)id < (uint)partnerStamp.Length) partnerStamp[id] = stamp;
        }
    }

    private void BufferMove(int proxyId)
    {
        if (moved[proxyId]) return;
        moved[proxyId] = true;
        if (moveCount == moveBuffer.Length)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            Array.Resize(ref moveBuffer, moveBuffer.Length * 2);
            allocatedInCallbacks += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        moveBuffer[moveCount++] = proxyId;
    }

    private void EnsureCapacity(int id)
    {
        if (id < proxies.Length) return;
        int size = Math.Max(id + 1, proxies.Length * 2);
        Array.Resize(ref proxies, size);
        Array.Resize(ref bodies, size);
        Array.Resize(ref moved, size);
        Array.Resize(ref fat, size);
        Array.Resize(ref partnerStamp, size);
    }
}
