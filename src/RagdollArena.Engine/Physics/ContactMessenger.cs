using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// Turns Aether's begin and end of touching, per pair of fixtures, into the engine's messages per pair of
/// colliders: one enter when the first fixture pair starts touching, one exit when the last stops, a trigger
/// stay every later step in between. Aether reports inside its locked step (or while a body or collider is
/// taken out); the messages wait for <see cref="Deliver"/>, after the step, where handlers may change anything.
/// </summary>
internal sealed class ContactMessenger
{
    private enum Kind : byte { CollisionEnter, CollisionExit, TriggerEnter, TriggerStay, TriggerExit }

    private struct Raw
    {
        public Collider2D a, b;
        public bool begin, sensor;
        public int pointCount;
        public Vector2 normal, p0, p1;
    }

    /// <summary>
    /// Lives from a pair's first begin to its last end. The enterMessage index is meaningful only
    /// while enterStamp equals the current stamp, because the message list is cleared on each
    /// delivery.
    /// </summary>
    private struct Pair
    {
        public int touching;
        public bool trigger;
        public int enterStamp, enterMessage;
    }

    /// <summary>
    /// The points form a linked list through Point.next, running from firstPoint to lastPoint; a
    /// firstPoint of -1 means there are none, and lastPoint is then not read.
    /// </summary>
    private struct Message
    {
        public Kind kind;
        public Collider2D a, b;
        public int firstPoint, lastPoint;
    }

    private struct Point
    {
        public Vector2 position, normal; // normal from a to b
        public int next;
    }

    private struct TriggerPair
    {
        public long key;
        public Collider2D a, b;
        public int enterStamp;
    }

    private readonly Runtime runtime;
    // Sized for a busy fight from the start, so that they do not grow in the middle of one.
    private List<Raw> incoming = new(256), processing = new(256);
    private readonly Dictionary<long, Pair> pairs = new(512);
    private readonly List<TriggerPair> triggers = new(64);
    private readonly List<Message> messages = new(256);
    private readonly List<Point> points = new(256);
    private readonly List<Collision2D> pool = new();
    private readonly List<Behaviour> receivers = new(8);
    private int poolUsed, stamp;

    /// <summary>Bytes allocated here while Aether was calling back (the list of reports growing): the engine's, not the library's.</summary>
    internal long allocatedInCallbacks;

    public ContactMessenger(Runtime runtime) => this.runtime = runtime;

    public bool OnBegin(Contact contact)
    {
        Record(contact, begin: true);
        // Returning true leaves the contact enabled; false would make Aether ignore it.
        return true;
    }

    public void OnEnd(Contact contact) => Record(contact, begin: false);

    private void Record(Contact contact, bool begin)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return;
        var raw = new Raw { a = a, b = b, begin = begin, sensor = a.isTrigger || b.isTrigger };
        if (begin && !raw.sensor && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out var normal, out FixedArray2<Vector2> p);
            raw.pointCount = contact.Manifold.PointCount;
            raw.normal = normal;
            raw.p0 = p[0];
            raw.p1 = p[1];
        }
        if (incoming.Count == incoming.Capacity)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            incoming.Capacity *= 2;
            allocatedInCallbacks += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        incoming.Add(raw);
    }

    /// <summary>Delivers what the step (and anything since the last delivery) reported.</summary>
    public void Deliver()
    {
        (incoming, processing) = (processing, incoming);
        stamp++;
        messages.Clear();
        points.Clear();
        poolUsed = 0;
        // Reports are folded in the order they came, so a pair that ends and begins again within
        // one batch gets its exit before its new enter.
        foreach (var raw in processing) Collect(raw);
        processing.Clear();
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            // A trigger entered in delivery 5 gets its first stay in delivery 6; one that has
            // ended is already off the list and gets none.
            if (t.enterStamp != stamp) messages.Add(new Message { kind = Kind.TriggerStay, a = t.a, b = t.b, firstPoint = -1 });
        }
        for (int i = 0; i < messages.Count; i++) Send(messages[i]);
    }

    private void Collect(in Raw raw)
    {
        // The smaller id goes into the high half, so both orders share one key: ids 3 and 7 give
        // (3 << 32) | 7 either way. The uint cast keeps a negative low id from spreading its sign
        // over the high half.
        long key = raw.a.id < raw.b.id ? ((long)raw.a.id << 32) | (uint)raw.b.id : ((long)raw.b.id << 32) | (uint)raw.a.id;
        // The reference points into the dictionary and must not be used after an entry is added or
        // removed.
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool known);
        if (raw.begin)
        {
            // With two fixture pairs touching, the count runs 1, 2, 1, 0: the enter is sent at the
            // first 1 and the exit at 0.
            if (pair.touching++ == 0)
            {
                // The kind is fixed here until the last fixture pair parts, so enter and exit
                // match even if isTrigger changes in between.
                pair.trigger = raw.sensor;
                pair.enterStamp = stamp;
                pair.enterMessage = messages.Count;
                var kind = raw.sensor ? Kind.TriggerEnter : Kind.CollisionEnter;
                messages.Add(new Message { kind = kind, a = raw.a, b = raw.b, firstPoint = -1, lastPoint = -1 });
                if (raw.sensor) triggers.Add(new TriggerPair { key = key, a = raw.a, b = raw.b, enterStamp = stamp });
            }
            // Fixture pairs that start touching in the same delivery add their points to the one
            // enter message; those that join in a later delivery add none.
            if (!pair.trigger && pair.enterStamp == stamp) AddPoints(pair.enterMessage, raw);
            return;
        }
        if (!known)
        {
            // An end without a known begin: the lookup has just added an empty entry, which must
            // go again or it would stay behind.
            pairs.Remove(key);
            return;
        }
        if (--pair.touching > 0) return;
        // Copied out first, since the removal below invalidates the reference.
        bool trigger = pair.trigger;
        pairs.Remove(key);
        messages.Add(new Message { kind = trigger ? Kind.TriggerExit : Kind.CollisionExit, a = raw.a, b = raw.b, firstPoint = -1 });
        if (!trigger) return;
        for (int i = 0; i < triggers.Count; i++)
        {
            if (triggers[i].key != key) continue;
            triggers.RemoveAt(i);
            break;
        }
    }

    /// <summary>
    /// Chains points by index because those of several pairs may interleave: if a pair owns points
    /// 0, 1 and 3, the links run 0 to 1 to 3, then -1.
    /// </summary>
    private void AddPoints(int messageIndex, in Raw raw)
    {
        var m = messages[messageIndex];
        // Points are kept with the message's own order of the two colliders.
        var normal = raw.a == m.a ? raw.normal : -raw.normal;
        for (int k = 0; k < raw.pointCount; k++)
        {
            points.Add(new Point { position = k == 0 ? raw.p0 : raw.p1, normal = normal, next = -1 });
            int index = points.Count - 1;
            if (m.firstPoint < 0) m.firstPoint = index;
            else CollectionsMarshal.AsSpan(points)[m.lastPoint].next = index;
            m.lastPoint = index;
        }
        // The message was edited as a copy and has to be stored back.
        messages[messageIndex] = m;
    }

    private void Send(in Message m)
    {
        switch (m.kind)
        {
            case Kind.CollisionEnter:
            case Kind.CollisionExit:
                SendCollision(m, m.a, m.b, flip: false);
                SendCollision(m, m.b, m.a, flip: true);
                break;
            default:
                SendTrigger(m.kind, m.a, m.b);
                SendTrigger(m.kind, m.b, m.a);
                break;
        }
    }

    private void SendCollision(in Message m, Collider2D self, Collider2D other, bool flip)
    {
        if (!Receives(self)) return;
        var collision = Rent();
        // Read at delivery, so these are the velocities after the step: 3 for the other and -1 for
        // this one give 4.
        var relative = VelocityOf(other) - VelocityOf(self);
        collision.Set(other, self, relative);
        for (int i = m.firstPoint; i >= 0; i = points[i].next)
        {
            var p = points[i];
            // The normal points from the other collider towards the one told.
            collision.AddPoint(p.position, flip ? p.normal : -p.normal);
        }
        NotifyOwners(self, m.kind, collision, other);
    }

    private void SendTrigger(Kind kind, Collider2D self, Collider2D other)
    {
        if (Receives(self)) NotifyOwners(self, kind, null, other);
    }

    /// <summary>Tells the collider's object and, when it is another one, its rigid body's object.</summary>
    private void NotifyOwners(Collider2D self, Kind kind, Collision2D? collision, Collider2D other)
    {
        Notify(self.gameObject, kind, collision, other);
        var rbObject = self.attachedTo?.gameObject;
        if (rbObject != null && rbObject != self.gameObject) Notify(rbObject, kind, collision, other);
    }

    /// <summary>
    /// Checked for the told side only, so an exit still reaches a collider whose partner has been
    /// destroyed. It is asked again for each message, as an earlier handler may have changed the
    /// answer.
    /// </summary>
    private static bool Receives(Collider2D c) => !c.isDestroyed && c.gameObject.activeInHierarchy;

    /// <summary>
    /// Without a rigid body or a simulated body the collider counts as standing still.
    /// </summary>
    private static Vector2 VelocityOf(Collider2D c) => c.attachedTo?.body?.LinearVelocity ?? Vector2.Zero;

    /// <summary>Every receiving behaviour of the object hears it, enabled or not, as long as the object is active.</summary>
    private void Notify(GameObject go, Kind kind, Collision2D? collision, Collider2D other)
    {
        if (go.isDestroyed || !go.activeInHierarchy) return;
        bool solid = kind is Kind.CollisionEnter or Kind.CollisionExit;
        receivers.Clear();
        foreach (var component in go.components)
            if (component is Behaviour b && !b.isDestroyed && (solid ? b is ICollisionReceiver : b is ITriggerReceiver)) receivers.Add(b);
        foreach (var b in receivers)
        {
            try
            {
                switch (kind)
                {
                    case Kind.CollisionEnter: ((ICollisionReceiver)b).OnCollisionEnter2D(collision!); break;
                    case Kind.CollisionExit: ((ICollisionReceiver)b).OnCollisionExit2D(collision!); break;
                    case Kind.TriggerEnter: ((ITriggerReceiver)b).OnTriggerEnter2D(other); break;
                    case Kind.TriggerStay: ((ITriggerReceiver)b).OnTriggerStay2D(other); break;
                    default: ((ITriggerReceiver)b).OnTriggerExit2D(other); break;
                }
            }
            catch (Exception e)
            {
                runtime.ReportException(e, b);
            }
        }
    }

    /// <summary>
    /// Collisions are handed out again from the start of the pool in the next delivery, so a
    /// handler should copy what it wants to keep.
    /// </summary>
    private Collision2D Rent()
    {
        if (poolUsed == pool.Count) pool.Add(new Collision2D());
        return pool[poolUsed++];
    }
}
