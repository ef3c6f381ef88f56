/*
 * Runs fights with the computer steering the fighters and checks that they reach a result and
 * carry on unattended. Each test builds its own FightHost, so seeds and cases start from a fresh
 * runtime. FightResults supplies the outcomes, and the active scene and controller show whether
 * the game has moved on.
 */
using RagdollArena.Game.Fight;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Core;
using Xunit.Abstractions;

namespace RagdollArena.Game.Tests.Fight;

public sealed class AutoplayFightTests(ITestOutputHelper output)
{
    /// <summary>
    /// Seconds of game time. RunUntil takes frames, so at 60 frames a second this becomes 7200.
    /// </summary>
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
        // One undecided seed in ten is tolerated; the message lists the seeds to replay.
        Assert.True(undecided.Count <= 1, $"no winner within {Limit} s for seeds {string.Join(", ", undecided)}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Autoplay_hands_player_1_to_the_computer_once_the_countdown_lets_it_go(bool autoplay)
    {
        using var f = new FightHost(autoplay: autoplay).Load();
        var steering = f.player1.playerDirection!;
        // 2.5 s is still inside the three-second countdown, so player 1 has not been handed over
        // in either case; the 2 s that follow take it past the end.
        f.Run(2.5f);
        Assert.True(f.player1.isPlayer);
        Assert.Equal(Vector2.Zero, steering.moveDir);
        f.Run(2f);
        Assert.Equal(!autoplay, f.player1.isPlayer);
        Assert.Equal(autoplay ? 3 : 0, steering.listEnemy.Count);
        Assert.Equal(autoplay, steering.moveDir != Vector2.Zero);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_autoplay_run_goes_on_past_the_prompt_and_the_result_panel_to_the_next_fight(bool prompt)
    {
        // A stored count of 2 makes the coming loss the third, which brings up the rate prompt;
        // with 0 the result panel opens directly.
        using var f = new FightHost(autoplay: true, beforeLoad: () => Prefs.SetInt(StaticString.CountToRateNow, prompt ? 2 : 0)).Load();
        var first = f.scene;
        f.Run(3.5f);
        first.listPlayers[0].OnGetDame(1000f, Vector2.Zero, false, null, false);
        var scenes = new List<string>();
        bool next = f.host.RunUntil(() =>
        {
            string name = SceneManager.GetActiveScene().name;
            // A name is added only when it changes, so the list holds the path through the scenes
            // and not one entry per frame.
            if (scenes.Count == 0 || scenes[^1] != name) scenes.Add(name);
            // Waits for a different controller, because the one from the first fight also
            // satisfies a plain null check.
            return FightSceneController.Instance is { } c && c != first;
        }, 20 * 60);
        Assert.True(next, $"scenes: {string.Join(" > ", scenes)}");
        Assert.Equal([StaticString.FightScene, StaticString.RepairFightScene, StaticString.FightScene], scenes);
        Assert.Equal(FightOutcome.Lose, FightResults.current.first);
    }
}
