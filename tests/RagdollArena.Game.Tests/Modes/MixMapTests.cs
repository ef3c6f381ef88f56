/*
 * Tests MixMap, which hands out group and arena pairs so that a full cycle covers each arena once.
 * Make creates a rotation of a given size, and Next draws one pair through GetMap. The tests draw
 * whole cycles of groups times arenas per group and examine the order, the contents of listMap and
 * the two level counters. The last one checks that a second MixMap gives way to the first.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Modes;

public sealed class MixMapTests : IDisposable
{
    private readonly SingletonHost s = new();

    public void Dispose() => s.Dispose();

    private static MixMap Make(int groups, int perGroup)
    {
        var rotation = new GameObject("MixMap").AddComponent<MixMap>();
        rotation.numberOfMapGroup = groups;
        rotation.numberOfMapPerGroup = perGroup;
        return rotation;
    }

    /// <summary>
    /// GetMap returns a vector with the group in X and the arena in Y. The Floor checks prove that
    /// the casts to int drop nothing.
    /// </summary>
    private static (int g, int m) Next(MixMap rotation)
    {
        var v = rotation.GetMap();
        Assert.Equal(v.X, MathF.Floor(v.X));
        Assert.Equal(v.Y, MathF.Floor(v.Y));
        return ((int)v.X, (int)v.Y);
    }

    /// <summary>
    /// Pairs 1, 2, 4 and 5 groups with the same arena counts, 16 cases, including the edges of one
    /// group and one arena per group.
    /// </summary>
    public static TheoryData<int, int> Sizes()
    {
        var data = new TheoryData<int, int>();
        foreach (int g in new[] { 1, 2, 4, 5 })
            foreach (int p in new[] { 1, 2, 4, 5 }) data.Add(g, p);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_cycle_hands_out_every_arena_once_and_keeps_the_list_at_one_entry_per_group(int groups, int perGroup)
    {
        var rotation = Make(groups, perGroup);
        var all = Enumerable.Range(0, groups).SelectMany(g => Enumerable.Range(0, perGroup).Select(m => (g, m))).ToHashSet();
        (int g, int m)? previous = null;
        for (int cycle = 0; cycle < 4; cycle++)
        {
            var handed = new List<(int g, int m)>();
            for (int fight = 0; fight < groups * perGroup; fight++)
            {
                var next = Next(rotation);
                Assert.Equal(groups, rotation.listMap.Count);
                // The order inside listMap is free, so the group ids are sorted before they are
                // compared with 0 to groups - 1.
                Assert.Equal(Enumerable.Range(0, groups), rotation.listMap.Select(x => x.groupID).Order());
                // previous is kept across cycles, so this also covers the seam where one cycle
                // ends and the next begins. A single group is exempt, having no other group to
                // switch to.
                if (groups >= 2 && previous is { } p) Assert.NotEqual(p.g, next.g);
                previous = next;
                handed.Add(next);
            }
            // SetEquals ignores repeats, so the Distinct check below is needed to catch an arena
            // handed out twice.
            Assert.True(all.SetEquals(handed), $"cycle {cycle}: {string.Join(' ', handed)}");
            Assert.Equal(handed.Count, handed.Distinct().Count());
            // Each pass visits every group once: the next group with every fight.
            foreach (var pass in handed.Chunk(groups)) Assert.Equal(groups, pass.Select(x => x.g).Distinct().Count());
        }
    }

    [Fact]
    public void Five_groups_of_four_give_twenty_arenas_before_the_reshuffle()
    {
        var rotation = Make(5, 4);
        var first = Enumerable.Range(0, 20).Select(_ => Next(rotation)).ToList();
        Assert.Equal(20, first.Distinct().Count());
        // The twentieth draw leaves the arena level at -1. The twenty-first starts a new cycle,
        // which puts the arena level at 0 and the group level at 1.
        Assert.Equal(-1, rotation.currentMapLv);
        Next(rotation);
        Assert.Equal(5, rotation.listMap.Count);
        Assert.Equal(0, rotation.currentMapLv);
        Assert.Equal(1, rotation.currentMapGroupLv);
    }

    [Fact]
    public void Reshuffles_change_the_order_between_cycles()
    {
        var rotation = Make(4, 4);
        var cycles = new HashSet<string>();
        for (int cycle = 0; cycle < 12; cycle++)
            cycles.Add(string.Join(',', Enumerable.Range(0, 16).Select(_ => Next(rotation))));
        // Shuffles may repeat by chance, so two of the twelve cycles are allowed to match earlier
        // ones.
        Assert.True(cycles.Count >= 10, $"only {cycles.Count} distinct cycles out of 12");
    }

    [Fact]
    public void Over_many_cycles_every_group_opens_a_cycle_and_arenas_open_their_group()
    {
        var rotation = Make(4, 3);
        var openers = new HashSet<int>();
        var firstArena = new HashSet<(int, int)>();
        for (int cycle = 0; cycle < 60; cycle++)
            for (int fight = 0; fight < 12; fight++)
            {
                var (g, m) = Next(rotation);
                if (fight == 0) openers.Add(g);
                // The first four fights of a cycle are its first pass, one per group. Over 60
                // cycles each of the 12 arenas must turn up there, so a shuffle that fixes the
                // opening arena of a group fails.
                if (fight < 4) firstArena.Add((g, m));
            }
        Assert.Equal(4, openers.Count);
        Assert.Equal(12, firstArena.Count);
    }

    [Fact]
    public void A_second_rotation_removes_itself_and_the_first_keeps_its_place()
    {
        var first = Make(2, 2);
        var a = Next(first);
        var second = new GameObject("MixMap").AddComponent<MixMap>();
        // The duplicate is checked after one frame has run.
        s.host.RunFrames(1);
        Assert.Same(first, MixMap.instance);
        Assert.True(second.isDestroyed);
        // With two groups, a rotation that kept its place must now hand out the other group.
        Assert.NotEqual(a.g, Next(first).g);
    }
}
