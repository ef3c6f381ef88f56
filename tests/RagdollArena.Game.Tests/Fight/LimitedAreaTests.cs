/*
 * Checks the deadly zone around the arenas: how much a hit takes, how hits are spaced, who gets
 * the credit, and that a distant fighter or a hidden zone means no damage. The host comes first,
 * then the layers, the border and the fighters, because these are created in the host's running
 * world. InZone hands the host to its caller, which must dispose it.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Fight;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Fight;

public sealed class LimitedAreaTests
{
    /// <summary>The arenas' deadly zone and a weightless fighter floating in its lower box.</summary>
    private static (FightHost f, PlayerController fighter) InZone(float extraHealth)
    {
        var f = new FightHost();
        FightLayers.Apply();
        StoneYard.Border();
        var fighter = Fighter(new Vector2(0f, -18f));
        // A fighter starts with 100 health, so 4900 more gives 5000, enough to count five hits of
        // 1000 before it dies.
        fighter.AddMaxHP(extraHealth);
        return (f, fighter);
    }

    [Fact]
    public void A_body_part_in_the_zone_takes_1000_per_accepted_hit_without_credit_to_player_1()
    {
        var (f, fighter) = InZone(4900f);
        using (f)
        {
            float start = fighter.heathPoint;
            Assert.Equal(5000f, start);
            f.Run(0.1f);
            Assert.Equal(4000f, fighter.heathPoint);
            // The grace time after each hit spaces the next ones.
            f.Run(PlayerController.GraceTime * 2f + 0.05f);
            // Two grace times allow two more hits, 4000 to 2000; the next two bring it to exactly
            // 0.
            Assert.Equal(2000f, fighter.heathPoint);
            f.Run(PlayerController.GraceTime * 2f);
            Assert.Equal(0f, fighter.heathPoint);
            Assert.False(fighter.isAlive);
            Assert.False(fighter.killByPlayer);
            Assert.False(fighter.takeDameFromPlayer);
        }
    }

    [Fact]
    public void Outside_the_zone_or_with_the_zone_hidden_nothing_is_hurt()
    {
        var f = new FightHost();
        using (f)
        {
            FightLayers.Apply();
            var zone = StoneYard.Border();
            var outside = Fighter(new Vector2(0f, 20f));
            var hidden = Fighter(new Vector2(0f, -18f));
            // Hidden before the first step runs, so the fighter at the spot that is deadly in the
            // other test is not hit even once.
            zone.SetActive(false);
            f.Run(1f);
            Assert.Equal(100f, outside.heathPoint);
            Assert.Equal(100f, hidden.heathPoint);
            Assert.True(hidden.isAlive);
        }
    }
}
