/*
 * Turns command-line arguments into batches of headless duels and reports how often one weapon
 * beats another. Run parses the options, then either plays a single pairing or hands over to
 * RunAll, which repeats the batch for each catalog entry against one fixed opponent. Both go
 * through Duels, which spreads the seeds over threads and gathers the outcomes into a Tally.
 * Result lines go to stdout, while timing figures and errors go to stderr, so the results can be
 * piped on their own.
 */
using System.Diagnostics;
using System.Globalization;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Fight;

namespace RagdollArena.Bench.Balance;

/// <summary>
/// <c>balance --weapon N --against M --fights K --seed S</c>: K headless duels of weapon N (player 1 under autoplay)
/// against weapon M (one computer opponent) in the courtyard, fight i on seed S + i; prints one line of wins, losses
/// and draws of weapon N. <c>--all</c> runs every weapon against <c>--against</c> (the sword unless given) and prints
/// a table. Duels are even unless <c>--as-played</c>: see <see cref="Usage"/>.
/// </summary>
public static class BalanceRun
{
    public const int AllFights = 20, Sword = 1;
    public const float DefaultLimit = 60f;

    private static string Usage =>
        $"usage: balance --weapon N --against M [--fights K] [--seed S] [--limit SECONDS] [--as-played] [--jobs J] [--each] [--set FIELD=VALUE]...\n" +
        $"       balance --all [--against M] [--fights K] [--seed S] [--limit SECONDS] [--as-played] [--jobs J]\n" +
        $"  N, M in 1..{WeaponCatalog.Count}; K duels (default 1, {AllFights} with --all), fight i on seed S + i (default S = 1).\n" +
        $"  A duel not decided within {DefaultLimit:F0} s of game time after the countdown (--limit) is a draw.\n" +
        $"  Both fighters deal their weapon's full damage; --as-played keeps the game's x{BalanceDuel.OpponentDamage} on the opponent's weapon.\n" +
        $"  Duels run on J threads (default {DefaultJobs}); the results do not depend on J. --each lists every duel (W/L/D and seconds) on stderr.\n" +
        $"  --set tries a value on a public number field of weapon N's component (Dame, CountdownTime, powerWeapon, ...).";

    /// <summary>
    /// Halving rounds down, so a single processor gives 0; the floor of 1 keeps the thread limit
    /// valid, as Parallel.For's options reject 0.
    /// </summary>
    private static int DefaultJobs => Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>
    /// Returns 0 when the duels ran without errors or help was asked for, 1 when any duel counted
    /// an error, and 2 for unusable arguments.
    /// </summary>
    public static int Run(string[] args)
    {
        // Zero in weapon, against and fights means "not given": the parser accepts only values
        // from 1 up, so the defaults can be filled in later, once --all is known.
        int weapon = 0, against = 0, fights = 0, seed = 1, jobs = DefaultJobs;
        float limit = DefaultLimit;
        bool all = false, asPlayed = false, each = false;
        var overrides = new WeaponOverrides();
        for (int i = 0; i < args.Length; i++)
        {
            bool hasValue = i + 1 < args.Length;
            string value = hasValue ? args[i + 1] : "";
            // An option whose guard fails falls to the default case, so "--fights 0" is reported
            // like an unknown option. The i++ in a case skips the value just consumed. Repeating
            // an option keeps the last value, except --set, which accumulates.
            switch (args[i])
            {
                case "--weapon" when hasValue && WeaponIndex(value, out weapon): i++; break;
                case "--against" when hasValue && WeaponIndex(value, out against): i++; break;
                case "--fights" when hasValue && int.TryParse(value, out fights) && fights >= 1: i++; break;
                case "--seed" when hasValue && int.TryParse(value, out seed): i++; break;
                case "--limit" when hasValue && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out limit) && limit > 0f: i++; break;
                case "--jobs" when hasValue && int.TryParse(value, out jobs) && jobs >= 1: i++; break;
                case "--all": all = true; break;
                case "--as-played": asPlayed = true; break;
                case "--each": each = true; break;
                case "--set" when hasValue && overrides.Add(value): i++; break;
                case "--help" or "-h":
                    Console.WriteLine(Usage);
                    return 0;
                default:
                    Console.Error.WriteLine($"balance: bad or incomplete argument '{args[i]}'\n{Usage}");
                    return 2;
            }
        }
        if (all) return RunAll(against == 0 ? Sword : against, fights == 0 ? AllFights : fights, seed, limit, asPlayed, jobs);
        if (weapon == 0 || against == 0)
        {
            Console.Error.WriteLine($"balance: --weapon and --against are required (or --all)\n{Usage}");
            return 2;
        }
        Tally tally;
        // An override naming a missing or non-numeric field is only found once a duel has built
        // its fighter. Parallel.For wraps that ArgumentException in an AggregateException, hence
        // the unwrapping filter; other exceptions pass through.
        try { tally = Duels(new BalanceDuel(weapon, against, limit, asPlayed, overrides), fights == 0 ? 1 : fights, seed, jobs); }
        catch (AggregateException e) when (e.InnerException is ArgumentException bad)
        {
            Console.Error.WriteLine($"balance: {bad.Message}");
            return 2;
        }
        Console.WriteLine(tally.Line(weapon, against));
        Console.Error.WriteLine(tally.Figures());
        if (each) Console.Error.WriteLine(tally.Each());
        return tally.errors > 0 ? 1 : 0;
    }

    private static int RunAll(int against, int fights, int seed, float limit, bool asPlayed, int jobs)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"# every weapon against {WeaponCatalog.Get(against)!.name} ({against}), {fights} duels each on seeds {seed}..{seed + fights - 1}, limit {limit:F0} s, {(asPlayed ? "as played" : "even")}"));
        Console.WriteLine("weapon name              wins losses draws  win%  band  mean_s");
        int errors = 0;
        var clock = Stopwatch.StartNew();
        foreach (var entry in WeaponCatalog.All)
        {
            var t = Duels(new BalanceDuel(entry.index, against, limit, asPlayed), fights, seed, jobs);
            errors += t.errors;
            // Draws stay in the divisor, so they lower the rate. Both band edges count as ok: of
            // 20 duels, 4 wins (20%) is low, 5 to 15 is ok and 16 (80%) is high.
            double rate = 100.0 * t.wins / fights;
            string band = rate < 25.0 ? "low" : rate > 75.0 ? "high" : "ok";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{entry.index,6} {entry.name,-16} {t.wins,5} {t.losses,6} {t.draws,5} {rate,4:F0}%  {band,-4} {t.meanSeconds,6:F1}"));
        }
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wall_s={clock.Elapsed.TotalSeconds:F1} errors={errors}"));
        return errors > 0 ? 1 : 0;
    }

    /// <summary>
    /// The range check is what lets RunAll look up the opponent's name without a null test.
    /// </summary>
    private static bool WeaponIndex(string s, out int index) =>
        int.TryParse(s, out index) && index >= 1 && index <= WeaponCatalog.Count;

    /// <summary>
    /// One duel object serves all threads, so running it must not change it or its overrides.
    /// </summary>
    private static Tally Duels(BalanceDuel duel, int fights, int seed, int jobs)
    {
        var results = new BalanceDuel.Result[fights];
        var clock = Stopwatch.StartNew();
        // Each duel writes only its own slot, so no lock is needed and results stay in seed order
        // whichever finishes first: with seed 5, slot 2 holds seed 7.
        Parallel.For(0, fights, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i => results[i] = duel.Run(seed + i));
        return new Tally(results, clock.Elapsed.TotalSeconds);
    }
}
