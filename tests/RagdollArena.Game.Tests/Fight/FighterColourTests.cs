using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>Every fighter but player 1 wears a colour of its own, whatever the seed.</summary>
public sealed class FighterColourTests
{
    [Theory]
    [InlineData(6, 3)]
    [InlineData(6, 1)]
    [InlineData(6, 5)]
    [InlineData(6, -1)]   // nothing to avoid
    [InlineData(2, 1)]    // a single colour: it is worn even when it is the one to avoid
    public void A_random_colour_skips_the_one_to_avoid_in_a_single_draw(int count, int avoid)
    {
        const int Draws = 300;
        List<int> worn;
        uint after, afterPlainDraws;
        using (var dressed = new HeadlessHost(5))
        {
            worn = Enumerable.Range(0, Draws).Select(_ => PlayerColor.RandomColour(count, avoid)).ToList();
            after = dressed.runtime.random().NextEffectSeed();
        }
        using (var plain = new HeadlessHost(5))
        {
            for (int i = 0; i < Draws; i++) LooksRandom.Range(1, count);
            afterPlainDraws = plain.runtime.random().NextEffectSeed();
        }
        var allowed = Enumerable.Range(1, count - 1).Where(c => c != avoid || count == 2).ToArray();
        Assert.Equal(allowed, worn.Distinct().Order());
        // Whatever is avoided, the looks' stream moves on as for plain draws: nothing drawn after it changes.
        Assert.Equal(afterPlainDraws, after);
    }

    [Theory]
    [InlineData(TargetScene.OnePlayerMode, 0, 30, 0f)]
    [InlineData(TargetScene.OnePlayerMode, 4, 30, 0f)]
    [InlineData(TargetScene.TwoPlayerMode, 0, 30, 0f)]
    [InlineData(TargetScene.SurvavilMode, 0, 4, 6f)]   // the horde comes in after the countdown
    public void No_other_fighter_ever_wears_player_1_s_colour(TargetScene mode, int player1Colour, int seeds, float seconds)
    {
        int others = 0;
        for (int seed = 1; seed <= seeds; seed++)
        {
            using var f = new FightHost(mode, seed, () => Prefs.SetInt(StaticString.Player1Color, player1Colour)).Load();
            f.Run(seconds);
            int own = f.player1.GetComponent<PlayerColor>()!.colourIndex;
            if (player1Colour != 0) Assert.Equal(player1Colour, own);
            var rest = EngineObject.FindObjectsOfType<PlayerColor>().Where(c => c.gameObject != f.player1.gameObject).ToList();
            Assert.All(rest, c => Assert.NotEqual(own, c.colourIndex));
            others += rest.Count;
        }
        Assert.True(others >= seeds, $"{others} other fighters in {seeds} fights");
    }
}
