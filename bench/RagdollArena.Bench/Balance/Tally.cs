/*
 * Turns the results of one batch of duels into counts, means and the text that BalanceRun prints.
 * Nothing is cached: the properties go through the array again whenever they are read.
 */
using System.Globalization;
using RagdollArena.Game.Fight;

namespace RagdollArena.Bench.Balance;

/// <summary>The duels of one pairing, counted.</summary>
public sealed class Tally(BalanceDuel.Result[] results, double wallSeconds)
{
    public int wins => results.Count(r => r.outcome == FightOutcome.Win);
    public int losses => results.Count(r => r.outcome == FightOutcome.Lose);
    /// <summary>
    /// A duel that never got started also returns None, so it counts as a draw here and adds to
    /// errors as well.
    /// </summary>
    public int draws => results.Count(r => r.outcome == FightOutcome.None);
    public int errors => results.Sum(r => r.errors);
    /// <summary>
    /// Average throws on an empty array, so a tally needs at least one duel; BalanceRun accepts no
    /// fewer.
    /// </summary>
    public double meanSeconds => results.Average(r => r.seconds);
    public double meanSkills => results.Average(r => r.skills);
    public double meanOwnHealth => results.Average(r => r.ownHealth);
    public double meanEnemyHealth => results.Average(r => r.enemyHealth);

    public string Line(int weapon, int against) => $"balance weapon={weapon} against={against} wins={wins} losses={losses} draws={draws}";

    /// <summary>Each duel as seed offset, outcome for weapon N (W, L or D) and seconds of fight.</summary>
    public string Each() => string.Join(" ", results.Select((r, i) => string.Create(CultureInfo.InvariantCulture,
        $"{i}:{(r.outcome == FightOutcome.Win ? 'W' : r.outcome == FightOutcome.Lose ? 'L' : 'D')}{r.seconds:F0}")));

    /// <summary>
    /// The health pair is weapon N's fighter first, then the opponent.
    /// </summary>
    public string Figures() => string.Create(CultureInfo.InvariantCulture,
        $"fights={results.Length} mean_fight_s={meanSeconds:F1} mean_skills={meanSkills:F1} health_left={meanOwnHealth:F0}/{meanEnemyHealth:F0} wall_s={wallSeconds:F2} errors={errors}");
}
