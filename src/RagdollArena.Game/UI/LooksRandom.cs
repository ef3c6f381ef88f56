using RagdollArena.Engine;

namespace RagdollArena.Game.UI;

/// <summary>
/// Draws for looks only (colours, hats, decoration), from the stream that visual effects use: what a fighter wears
/// never changes the decisions of a seeded fight.
/// </summary>
public static class LooksRandom
{
    /// <summary>Uniform in [a, b); <paramref name="a"/> when <paramref name="b"/> &lt;= <paramref name="a"/>.</summary>
    public static int Range(int a, int b)
    {
        if (b <= a) return a;
        ulong span = (ulong)((long)b - a);
        return (int)(a + (long)(Runtime.Current.random().NextEffectSeed() % span));
    }
}
