namespace RagdollArena.Engine.Rendering;

/// <summary>
/// A runtime's spare particle buffers, in power-of-two sizes: effects take a buffer here when they start showing
/// particles and give it back when they have none left (or are switched off or destroyed), instead of each keeping
/// one of its own. A crowd has hundreds of effects showing at once, so many buffers of a size are kept.
/// </summary>
internal sealed class ParticleBufferPool
{
    private const int MinSize = 16, Buckets = 20, KeptPerSize = 512;

    private readonly Stack<Particle[]>?[] spare = new Stack<Particle[]>?[Buckets];

    /// <summary>A buffer of at least <paramref name="count"/> particles, its contents undefined.</summary>
    public Particle[] Rent(int count)
    {
        int bucket = BucketOf(Math.Max(count, MinSize));
        if (bucket >= Buckets) return new Particle[count];
        var stack = spare[bucket];
        if (stack != null && stack.TryPop(out var buffer)) return buffer;
        return new Particle[1 << bucket];
    }

    public void Return(Particle[] buffer)
    {
        int n = buffer.Length;
        if (n < MinSize || (n & (n - 1)) != 0) return;
        int bucket = BucketOf(n);
        if (bucket >= Buckets) return;
        var stack = spare[bucket] ??= new Stack<Particle[]>();
        if (stack.Count < KeptPerSize) stack.Push(buffer);
    }

    public int spareCount => spare.Sum(s => s?.Count ?? 0);

    /// <summary>The power of two that holds <paramref name="count"/>.</summary>
    private static int BucketOf(int count) => 32 - System.Numerics.BitOperations.LeadingZeroCount((uint)(count - 1));
}
