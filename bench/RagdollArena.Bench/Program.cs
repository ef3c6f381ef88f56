/*
 * Chooses what to run by the first argument: a name in the table, matched case-sensitively, gets
 * the arguments after it and its result becomes the exit status.
 */
using BenchmarkDotNet.Running;

namespace RagdollArena.Bench;

public static class Program
{
    // Named simulation runs print one line of figures; anything else goes to BenchmarkDotNet.
    private static readonly Dictionary<string, Func<string[], int>> Runs = new(StringComparer.Ordinal)
    {
        ["ragdolls"] = Ragdolls.RagdollRun.Run,
        ["duel"] = Duel.DuelRun.Run,
        ["crowd"] = Crowd.CrowdRun.Run,
        ["survival"] = Survival.SurvivalRun.Run,
        ["balance"] = Balance.BalanceRun.Run,
        ["monkey"] = Monkey.MonkeyRun.Run,
    };

    public static int Main(string[] args)
    {
        if (args.Length > 0 && Runs.TryGetValue(args[0], out var run))
            return run(args[1..]);
        // The whole argument list is passed on, the first one included.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
