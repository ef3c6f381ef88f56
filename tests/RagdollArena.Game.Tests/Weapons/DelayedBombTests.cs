/*
 * Checks the life of a delayed bomb: waiting, blast, disappearance, and what switching it off in
 * between does. The tests build the bomb with Blasts.DelayedBomb, start its delay with
 * SetActive(true) and step the host's clock to either side of the expected moment. The hidden bomb
 * picture and the scale of the blast collider tell which stage it is in.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Weapons;

public sealed class DelayedBombTests
{
    private const float Delay = 1f, Radius = 6f;
    private static readonly Vector2 At = new(0f, 40f);

    private static bool WentOff(BombDelay bomb) => !bomb.bombSprite!.enabled;
    private static float BlastScale(BombDelay bomb) => bomb.colliderScale!.transform.localScale.X;

    [Fact]
    public void A_bomb_goes_off_after_its_delay_its_blast_swells_and_burns_the_fighter_beside_it_and_it_is_gone_half_a_second_later()
    {
        using var f = new FightHost();
        // At 4.5 units the fighter stands inside the radius of 6, so the blast costs it 10 of its
        // 100 health, once.
        var fighter = Fighter(At + new Vector2(4.5f, 0f));
        var bomb = Blasts.DelayedBomb(null, At, FightLayers.Hazard, Radius, 10f, Delay);
        bomb.gameObject.SetActive(true);
        f.host.RunSeconds(Delay - 0.05f);
        Assert.False(WentOff(bomb));
        Assert.Equal(1f, BlastScale(bomb));
        Assert.Equal(100f, fighter.heathPoint);

        // Now 1.25 seconds in, the blast has had time to reach its full scale.
        f.host.RunSeconds(0.3f);
        Assert.True(WentOff(bomb));
        Assert.Equal(bomb.colliderScale!.to.X, BlastScale(bomb), 3);
        Assert.True(bomb.effect!.isAlive);
        Assert.Equal(90f, fighter.heathPoint);
        f.host.RunSeconds(BombDelay.Life);
        Assert.False(bomb.gameObject.activeSelf);
    }

    [Fact]
    public void A_bomb_switched_off_before_its_time_never_goes_off_and_switched_on_again_starts_a_fresh_delay()
    {
        using var f = new FightHost();
        var bomb = Blasts.DelayedBomb(null, At, FightLayers.Hazard, Radius, 10f, Delay);
        bomb.gameObject.SetActive(true);
        f.host.RunSeconds(0.7f * Delay);
        bomb.gameObject.SetActive(false);
        f.host.RunSeconds(2f * Delay);
        Assert.False(WentOff(bomb));

        bomb.gameObject.SetActive(true);
        f.host.RunSeconds(0.7f * Delay); // 1.4 delays after the first switch-on
        Assert.False(WentOff(bomb));
        f.host.RunSeconds(0.1f);
        Assert.False(WentOff(bomb));
        // The second delay has now run for 1.05 seconds. Had the first 0.7 seconds counted, the
        // bomb would have gone off 0.3 seconds after being switched on again.
        f.host.RunSeconds(0.25f);
        Assert.True(WentOff(bomb));
    }

    [Fact]
    public void A_bomb_put_away_while_its_blast_swells_comes_back_armed_with_its_blast_at_rest()
    {
        using var f = new FightHost();
        var bomb = Blasts.DelayedBomb(null, At, FightLayers.Hazard, Radius, 10f, Delay);
        bomb.gameObject.SetActive(true);
        f.host.RunSeconds(Delay + 0.05f);
        float swelling = BlastScale(bomb);
        // Proves that the bomb is caught in mid-swell, neither at rest nor at full size; otherwise
        // the reset below would show nothing.
        Assert.InRange(swelling, 1.5f, bomb.colliderScale!.to.X - 1f);
        bomb.gameObject.SetActive(false);

        bomb.gameObject.SetActive(true);
        Assert.False(WentOff(bomb));
        // Half a delay gives an unfinished swelling time to resume, so a scale of 1 shows that it
        // was stopped as well as reset.
        f.host.RunSeconds(0.5f * Delay);
        Assert.Equal(1f, BlastScale(bomb));
        Assert.False(WentOff(bomb));
    }
}
