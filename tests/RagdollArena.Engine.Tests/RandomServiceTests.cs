/*
 * Checks the number ranges, spread, repeatability and shuffling of RandomService. The tests use
 * fixed seeds, so a statistical bound that holds once holds on each run with the same generator.
 * Sequence tests share Draw, which pulls a mixed run of integers and floats and so shows whether
 * two generators are in step. The shuffle tests compare whole lists, count orders and measure
 * allocation.
 */
namespace RagdollArena.Engine.Tests;

public class RandomServiceTests
{
    /// <summary>
    /// An empty or reversed range, such as (5, 5) or (7, 3), must return its first bound. The cases
    /// at the int limits catch arithmetic that overflows.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 4)]
    [InlineData(-3, 3)]
    [InlineData(-10, -9)]
    [InlineData(5, 5)]
    [InlineData(7, 3)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void IntRangeIsHalfOpenAndReachesEveryValue(int a, int b)
    {
        var random = new RandomService(17);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int r = random.Range(a, b);
            if (b <= a) Assert.Equal(a, r);
            else Assert.InRange(r, a, b - 1);
            seen.Add(r);
        }
        // Widened to long because int.MinValue to int.MaxValue spans 4294967295, which does not
        // fit an int. The floor of 1 covers reversed ranges: (7, 3) gives -4, yet one value, 7, is
        // expected.
        long span = Math.Max(1, (long)b - a);
        // Reaching each value is demanded only of small spans, where 5000 draws make a miss
        // negligible; the full int range could never be covered.
        if (span <= 16) Assert.Equal(span, seen.Count);
    }

    [Fact]
    public void IntRangeIsUniform()
    {
        var random = new RandomService(3);
        var counts = new int[10];
        for (int i = 0; i < 100_000; i++) counts[random.Range(0, 10)]++;
        // Each of the ten counts is expected near 10,000 with a standard deviation of about 95, so
        // the 600 allowed either way is roughly six deviations.
        Assert.All(counts, c => Assert.InRange(c, 9_400, 10_600));
    }

    /// <summary>
    /// Bounds may be equal or reversed, as in (1, 0). The last range is wider than float.MaxValue,
    /// so a draw computed from the plain float difference would become infinite and fail the range
    /// check.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(3f, 3f)]
    [InlineData(1f, 0f)]
    [InlineData(-3.4e38f, 3.4e38f)]
    public void FloatRangeIsClosedAndSpreadsOverTheRange(float a, float b)
    {
        var random = new RandomService(99);
        float lo = Math.Min(a, b), hi = Math.Max(a, b);
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 5000; i++)
        {
            float r = random.Range(a, b);
            Assert.InRange(r, lo, hi);
            min = Math.Min(min, r);
            max = Math.Max(max, r);
        }
        // One percent of the width: for -2.5 to 2.5 that is 0.05, so the smallest draw must reach
        // -2.45 and the largest 2.45. For (3, 3) it is 0, and both must be exactly 3.
        float slack = (hi - lo) * 0.01f;
        Assert.True(min <= lo + slack && max >= hi - slack, $"draws spread over [{min}, {max}]");
    }

    [Fact]
    public void ValueStaysInTheUnitInterval()
    {
        var random = new RandomService(5);
        double sum = 0;
        for (int i = 0; i < 20_000; i++)
        {
            float v = random.value;
            Assert.InRange(v, 0f, 1f);
            sum += v;
        }
        // The mean of 20,000 uniform draws strays by about 0.002, so 0.01 either way leaves room
        // for chance but not for a skewed generator.
        Assert.InRange(sum / 20_000, 0.49, 0.51);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(42)]
    [InlineData(int.MinValue)]
    public void TheSameSeedGivesTheSameSequence(int seed)
    {
        var a = new RandomService(seed);
        var b = new RandomService(seed);
        var first = Draw(a);
        Assert.Equal(first, Draw(b));
        // Neighbouring seeds must not share a sequence, including -1 with 0 and int.MinValue with
        // the value after it.
        Assert.NotEqual(first, Draw(new RandomService(seed + 1)));

        // By now this generator has drawn 30 numbers, so matching the first run again shows that
        // Reseed goes back to the start.
        a.Reseed(seed);
        Assert.Equal(seed, a.seed);
        Assert.Equal(first, Draw(a));
    }

    [Fact]
    public void ShuffleIsAPermutationThatDependsOnlyOnTheSeed()
    {
        var original = Enumerable.Range(0, 50).ToList();
        var one = new List<int>(original);
        var again = new List<int>(original);
        var other = new List<int>(original);

        new RandomService(8).Shuffle(one);
        new RandomService(8).Shuffle(again);
        new RandomService(9).Shuffle(other);

        // The original runs upward from 0 to 49, so sorting the shuffled list must restore it
        // exactly; a lost or doubled item would show.
        Assert.Equal(original, one.Order());
        Assert.Equal(one, again);
        Assert.NotEqual(original, one);
        Assert.NotEqual(one, other);
    }

    [Fact]
    public void ShuffleGivesEveryOrderAlikeAndHandlesTinyLists()
    {
        var random = new RandomService(11);
        var counts = new Dictionary<string, int>();
        string[] items = ["a", "b", "c", "d"];
        for (int i = 0; i < 24_000; i++)
        {
            // The array is not reset between rounds. Each shuffle starts from the last result,
            // which leaves the counts even if every order is equally likely.
            random.Shuffle(items);
            string key = string.Concat(items);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Four items have 4! = 24 orders, so 24,000 rounds give about 1000 each; the bounds allow
        // 200 either way, over six standard deviations.
        Assert.Equal(24, counts.Count);
        Assert.All(counts.Values, c => Assert.InRange(c, 800, 1200));

        var empty = new List<int>();
        var single = new List<int> { 5 };
        random.Shuffle(empty);
        random.Shuffle(single);
        Assert.Empty(empty);
        Assert.Equal([5], single);
    }

    [Fact]
    public void ShufflePermutesInPlaceWithoutAllocating()
    {
        var random = new RandomService(5);
        var list = Enumerable.Range(0, 64).Select(i => $"item{i}").ToList();
        var numbers = Enumerable.Range(0, 64).ToList();
        // Runs once before the measurement so that anything allocated only on first use is not
        // counted.
        random.Shuffle(list);

        long before = GC.GetAllocatedBytesForCurrentThread();
        random.Shuffle(list);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The same draws move any list alike: the order of the numbers names where each string went.
        var a = new RandomService(21);
        var b = new RandomService(21);
        var labels = numbers.Select(i => $"item{i}").ToList();
        a.Shuffle(numbers);
        b.Shuffle(labels);
        Assert.Equal(numbers.Select(i => $"item{i}"), labels);
    }

    [Fact]
    public void A_state_set_back_gives_the_same_numbers_and_effect_seeds_again()
    {
        var random = new RandomService(42);
        Draw(random);
        // Taken after 30 draws, so setting it back has to land in the middle of the sequence, not
        // at its start.
        var state = random.state;
        var numbers = Draw(random);
        uint effect = random.NextEffectSeed();
        // Changes both the seed and the position, so the assertions below pass only if the saved
        // state carries the effect seeds and the seed 42 as well.
        random.Reseed(9);
        random.state = state;
        Assert.Equal(numbers, Draw(random));
        Assert.Equal(effect, random.NextEffectSeed());
        Assert.Equal(42, random.seed);
    }

    /// <summary>
    /// Advances the generator by ten rounds of three draws. The integers stay below 1000 and so
    /// convert to float exactly, which makes comparing the lists a strict test.
    /// </summary>
    private static List<float> Draw(RandomService r)
    {
        var list = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            list.Add(r.Range(0, 1000));
            list.Add(r.Range(-1f, 1f));
            list.Add(r.value);
        }
        return list;
    }
}
