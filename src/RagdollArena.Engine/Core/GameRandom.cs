namespace RagdollArena.Engine;

/// <summary>The current runtime's seeded randomness: ints in [a, b), reals in [a, b], shuffles by random keys.</summary>
public static class GameRandom
{
    private static RandomService R => Runtime.Current.random();

    public static int Range(int a, int b) => R.Range(a, b);
    public static float Range(float a, float b) => R.Range(a, b);
    public static float value => R.value;
    public static void Shuffle<T>(IList<T> list) => R.Shuffle(list);
}
