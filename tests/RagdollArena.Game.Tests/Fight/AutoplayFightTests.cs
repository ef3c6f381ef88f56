using RagdollArena.Game.Fight;
using Microsoft.Xna.Framework;
using Xunit.Abstractions;

namespace RagdollArena.Game.Tests.Fight;

public sealed class AutoplayFightTests(ITestOutputHelper output)
{
    private const float Limit = 120f;

    [Fact]
    public void Four_computer_steered_fighters_find_a_winner_within_two_minutes_in_nine_seeds_of_ten()
    {
        var undecided = new List<int>();
        for (int seed = 1; seed <= 10; seed++)
        {
            using var f = new FightHost(seed: seed, autoplay: true).Load();
            bool decided = f.host.RunUntil(() => FightResults.current.last != FightOutcome.None, (int)(Limit * 60f));
            output.WriteLine($"seed {seed}: {FightResults.current.last} at {RagdollArena.Engine.Time.time:F1} s");
            if (!decided) undecided.Add(seed);
        }
        Assert.True(undecided.Count <= 1, $"no winner within {Limit} s for seeds {string.Join(", ", undecided)}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Autoplay_hands_player_1_to_the_computer_once_the_countdown_lets_it_go(bool autoplay)
    {
        using var f = new FightHost(autoplay: autoplay).Load();
        var steering = f.player1.playerDirection!;
        f.Run(2.5f);
        Assert.True(f.player1.isPlayer);
        Assert.Equal(Vector2.Zero, steering.moveDir);
        f.Run(2f);
        Assert.Equal(!autoplay, f.player1.isPlayer);
        Assert.Equal(autoplay ? 3 : 0, steering.listEnemy.Count);
        Assert.Equal(autoplay, steering.moveDir != Vector2.Zero);
    }
}
