using RagdollArena.Game;

namespace RagdollArena.Architecture.Tests;

/// <summary>
/// The arrows of <see cref="LayeringTests"/> hold for constants and enum members too. The compiled code keeps their
/// values, not where they come from, so an arrow made only of such uses is invisible to the compiled-code rules:
/// these tests read the source instead.
/// </summary>
public sealed class ConstantArrowTests
{
    private static readonly string EngineBuilt = typeof(Engine.Runtime).Assembly.GetName().Name!, GameBuilt = typeof(GameBoot).Assembly.GetName().Name!,
        HostBuilt = typeof(Desktop.Program).Assembly.GetName().Name!, TestBuilt = typeof(ConstantArrowTests).Assembly.GetName().Name!;

    /// <summary>
    /// Each project's source, read for the constants of the namespaces its rules are about. The built copies of
    /// the source read, and of what builds on it, are left out, so that the source's own types are the ones seen.
    /// </summary>
    private static readonly Dictionary<string, Lazy<ConstantUses.Reading>> Sources = new()
    {
        ["engine"] = Read("RagdollArena.Engine", "RagdollArena.Engine", EngineBuilt, GameBuilt, HostBuilt, TestBuilt),
        ["game"] = Read("RagdollArena.Game", "RagdollArena.Game", GameBuilt, HostBuilt, TestBuilt),
        ["host"] = Read("RagdollArena.Desktop", "RagdollArena.Game", HostBuilt, TestBuilt),
    };

    private static ConstantUses.Reading GameSource => Sources["game"].Value;

    private static Lazy<ConstantUses.Reading> Read(string project, string constantsOf, params string[] leftOut) =>
        new(() => ConstantUses.Of(SourceFolder(project), constantsOf, leftOut));

    private static string SourceFolder(string project)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "RagdollArena.sln"))) dir = dir.Parent ?? throw new DirectoryNotFoundException("no RagdollArena.sln above the test");
        return Path.Combine(dir.FullName, "src", project);
    }

    [Theory]
    [InlineData("engine")]
    [InlineData("game")]
    [InlineData("host")]
    public void The_source_is_read_whole(string which)
    {
        var reading = Sources[which].Value;
        Assert.True(reading.problems.Count == 0, string.Join("\n", reading.problems.Take(20)));
    }

    public static TheoryData<string> Rules => new(LayeringTests.GameNoArrows.Select(a => a.rule));

    [Theory]
    [MemberData(nameof(Rules))]
    public void Constants_point_one_way(string rule)
    {
        var (_, from, to) = LayeringTests.GameNoArrows.Single(a => a.rule == rule);
        var wrong = GameSource.uses.Where(u => from.Holds(u.from) && to.Holds(u.to)).ToList();
        Assert.True(wrong.Count == 0, $"{rule}, yet:\n{string.Join("\n", wrong)}");
    }

    [Fact]
    public void The_host_reaches_the_game_s_constants_through_its_door_only()
    {
        var wrong = Sources["host"].Value.uses
            .Where(u => IsGame(u.to) && !LayeringTests.HostDoor.Any(t => t.FullName == u.type))
            .ToList();
        Assert.True(wrong.Count == 0, $"the host uses the game's constants beside its door:\n{string.Join("\n", wrong)}");
    }

    /// <summary>
    /// No arrow that only constants make closes a loop with the others: loops of compiled arrows alone are the
    /// compiled-code rules' to find.
    /// </summary>
    [Theory]
    [InlineData("engine", "RagdollArena.Engine")]
    [InlineData("game", "RagdollArena.Game")]
    public void Namespaces_need_each_other_one_way_only_constants_included(string which, string root)
    {
        bool Ours(string ns) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);
        var compiled = CompiledArrows().Where(a => Ours(a.from) && Ours(a.to)).ToHashSet();
        var constantOnly = Sources[which].Value.uses.Where(u => Ours(u.from) && Ours(u.to) && !compiled.Contains((u.from, u.to))).ToList();
        var next = compiled.Concat(constantOnly.Select(u => (u.from, u.to))).Distinct().ToLookup(a => a.from, a => a.to);
        var loops = constantOnly
            .DistinctBy(u => (u.from, u.to))
            .Select(u => (use: u, back: PathBetween(u.to, u.from, next)))
            .Where(x => x.back != null)
            .Select(x => $"{x.use}, and back: {string.Join(" → ", x.back!)}")
            .ToList();
        Assert.True(loops.Count == 0, $"constants close loops between {which} namespaces:\n{string.Join("\n", loops)}");
    }

    /// <summary>The check sees the constant uses that do exist, and some that the compiled code does not show.</summary>
    [Fact]
    public void The_check_sees_the_constant_uses_that_exist()
    {
        var uses = GameSource.uses;
        Assert.Contains(uses, u => LayeringTests.ContentSpace.Holds(u.from) && LayeringTests.RuntimeSpace.Holds(u.to));
        Assert.Contains(uses, u => LayeringTests.BootSpace.Holds(u.from) && LayeringTests.ContentSpace.Holds(u.to));
        Assert.Contains(Sources["host"].Value.uses, u => IsGame(u.to));
        var compiled = CompiledArrows().ToHashSet();
        Assert.Contains(uses, u => !compiled.Contains((u.from, u.to)));
    }

    /// <summary>The namespaces on a shortest way of arrows from <paramref name="start"/> to <paramref name="goal"/>, or null.</summary>
    private static List<string>? PathBetween(string start, string goal, ILookup<string, string> next)
    {
        var cameFrom = new Dictionary<string, string> { [start] = start };
        var queue = new Queue<string>([start]);
        while (queue.Count > 0)
        {
            var ns = queue.Dequeue();
            if (ns == goal)
            {
                var path = new List<string> { ns };
                while (path[^1] != start) path.Add(cameFrom[path[^1]]);
                path.Reverse();
                return path;
            }
            foreach (var n in next[ns])
                if (cameFrom.TryAdd(n, ns)) queue.Enqueue(n);
        }
        return null;
    }

    /// <summary>Which namespace needs which, as the compiled code shows it.</summary>
    private static IEnumerable<(string from, string to)> CompiledArrows() => LayeringTests.Code.Types
        .SelectMany(t => t.Dependencies.Select(d => (from: t.Namespace?.FullName, to: d.Target?.Namespace?.FullName)))
        .Where(a => a.from != null && a.to != null && a.from != a.to)
        .Select(a => (a.from!, a.to!))
        .Distinct();

    private static bool IsGame(string ns) => ns == "RagdollArena.Game" || ns.StartsWith("RagdollArena.Game.", StringComparison.Ordinal);
}
