namespace RagdollArena.Engine;

/// <summary>
/// The game's one source of randomness: integers uniform in [a, b), reals in [a, b], shuffles by fresh random
/// keys. Its own generator (xoshiro128**, seeded through SplitMix64), so a seed gives the same sequence on
/// every runtime.
/// </summary>
public sealed class RandomService
{
    private uint s0, s1, s2, s3;
    private ulong effectState;
    private ulong[] shuffleKeys = [];

    public int seed { get; private set; }

    public RandomService(int seed) => Reseed(seed);

    /// <summary>The generator's whole state: taken, and set back later, it gives the same numbers again.</summary>
    public RandomState state
    {
        get => new(s0, s1, s2, s3, effectState, seed);
        set
        {
            (s0, s1, s2, s3, effectState) = (value.s0, value.s1, value.s2, value.s3, value.effects);
            seed = value.seed;
        }
    }

    public void Reseed(int seed)
    {
        this.seed = seed;
        ulong sm = (ulong)(uint)seed;
        ulong a = SplitMix64(ref sm), b = SplitMix64(ref sm);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
        effectState = sm ^ 0xD1B54A32D192ED03UL;
    }

    /// <summary>
    /// A non-zero seed for a visual effect's own generator. Drawn from a stream of its own, so effects made or
    /// played never change the sequence that the game's decisions draw from.
    /// </summary>
    public uint NextEffectSeed()
    {
        uint s = (uint)SplitMix64(ref effectState);
        return s == 0 ? 1u : s;
    }

    /// <summary>A float in [0, 1], both ends included (24-bit resolution).</summary>
    public float value => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>Uniform in [a, b); <paramref name="a"/> when <paramref name="b"/> &lt;= <paramref name="a"/>.</summary>
    public int Range(int a, int b)
    {
        if (b <= a) return a;
        uint span = (uint)((long)b - a);
        return (int)(a + (long)NextBelow(span));
    }

    /// <summary>Uniform in [a, b], both ends included; works with the bounds either way round.</summary>
    public float Range(float a, float b)
    {
        float t = value;
        float r = a * (1f - t) + b * t;
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        return r < lo ? lo : r > hi ? hi : r;
    }

    /// <summary>Gives every element a fresh random key and sorts the list by it (ties keep their order).</summary>
    public void Shuffle<T>(IList<T> list)
    {
        int n = list.Count;
        if (n < 2) return;
        if (shuffleKeys.Length < n) shuffleKeys = new ulong[Math.Max(n, shuffleKeys.Length * 2)];
        // Key in the high half, original index in the low half: sorting the packed values is a stable sort by key.
        for (int i = 0; i < n; i++) shuffleKeys[i] = ((ulong)NextUInt() << 32) | (uint)i;
        Array.Sort(shuffleKeys, 0, n);
        // Place item from[i] at i, following each cycle of the permutation in place; a placed slot's key is cleared.
        for (int start = 0; start < n; start++)
        {
            int from = (int)(uint)shuffleKeys[start];
            if (from == start) continue;
            var first = list[start];
            int at = start;
            while (from != start)
            {
                list[at] = list[from];
                shuffleKeys[at] = (uint)at;
                at = from;
                from = (int)(uint)shuffleKeys[at];
            }
            list[at] = first;
            shuffleKeys[at] = (uint)at;
        }
    }

    /// <summary>Uniform in [0, bound) for bound &gt; 0, without modulo bias (Lemire's method).</summary>
    private uint NextBelow(uint bound)
    {
        ulong m = (ulong)NextUInt() * bound;
        uint low = (uint)m;
        if (low < bound)
        {
            uint threshold = (0u - bound) % bound;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * bound;
                low = (uint)m;
            }
        }
        return (uint)(m >> 32);
    }

    private uint NextUInt()
    {
        uint result = BitRotate(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitRotate(s3, 11);
        return result;
    }

    private static uint BitRotate(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix64(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E619UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
