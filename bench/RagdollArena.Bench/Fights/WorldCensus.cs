using RagdollArena.Engine.Physics;

namespace RagdollArena.Bench.Fights;

/// <summary>
/// Mean counts of the physics world over sampled frames: pieces in the broad phase, candidate pairs (contacts), touching
/// pairs, and of the last step's pair search: pieces whose boxes moved and pairs handed to the contact manager.
/// </summary>
public sealed class WorldCensus
{
    private long pieces, pairs, touching, queried, handed;
    private int samples;

    public void Sample(PhysicsWorld2D world)
    {
        var w = world.aetherWorld;
        pieces += w.ProxyCount;
        pairs += w.ContactCount;
        queried += world.broadPhase.lastQueryCount;
        handed += world.broadPhase.lastPairCount;
        var head = w.ContactList;
        for (var c = head.Next; c != null && c != head; c = c.Next)
            if (c.IsTouching) touching++;
        samples++;
    }

    public override string ToString()
    {
        long n = Math.Max(1, samples);
        return $"pieces={pieces / n} pairs={pairs / n} touching={touching / n} moved={queried / n} new_pairs={handed / n}";
    }
}
