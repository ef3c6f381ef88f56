using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Modes;
using Xunit.Abstractions;

namespace RagdollArena.Game.Tests.Fight;

[Collection(SingletonCollection.Name)]
public sealed class AutoplayFightTests(ITestOutputHelper output)
{
    private const float Limit = 120f;

    /// <summary>
    /// The fights run one after another: the game keeps its singletons, the mode and the last outcome in statics,
    /// so two fights in one process cannot run side by side.
    /// </summary>
    [Fact]
    public void Four_computer_steered_fighters_find_a_winner_within_two_minutes_in_nine_seeds_of_ten()
    {
        var undecided = new List<int>();
        try
        {
            PlayerDirection.autoplay = true;
            for (int seed = 1; seed <= 10; seed++)
            {
                using var f = new FightHost(seed: seed).Load();
                bool decided = f.host.RunUntil(() => FightSceneController.lastOutcome != FightOutcome.None, (int)(Limit * 60f));
                output.WriteLine($"seed {seed}: {FightSceneController.lastOutcome} at {RagdollArena.Engine.Time.time:F1} s, errors {f.host.errorCount}");
                Assert.Equal(0, f.host.errorCount);
                if (!decided) undecided.Add(seed);
            }
        }
        finally
        {
            PlayerDirection.autoplay = false;
        }
        Assert.True(undecided.Count <= 1, $"no winner within {Limit} s for seeds {string.Join(", ", undecided)}");
    }
}
