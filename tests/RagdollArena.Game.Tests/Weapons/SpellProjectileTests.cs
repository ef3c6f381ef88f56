/*
 * Checks three thrown spells in flight: an electric ball that passes through fighters, a clone
 * that is spent on the first body it meets, and a shield wave that pushes without hurting. Shots
 * are built through SpellProjectiles with a layer, which decides whether a hit is credited to
 * player 1, and a collision group, which spares the fighter sharing it. Some tests let the physics
 * bring shot and fighter together; others call the trigger handler directly, to control exactly
 * which part enters and when. Flight times are sampled just before and just after the configured
 * life.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Weapons;

public sealed class SpellProjectileTests
{
    /// <summary>
    /// Fighters here start with 100 health, so one hit leaves 90 and two leave 80.
    /// </summary>
    private const float Dame = 10f;
    private static readonly Vector2 At = new(0f, 40f);

    /// <summary>
    /// The ball still has to be given its direction and switched on before OnShot, which Throw does
    /// in that order.
    /// </summary>
    private static ElectricBall Ball(int layer = FightLayers.Player1Weapon, int group = 0) =>
        EngineObject.Instantiate(SpellProjectiles.Ball(layer, group)).GetComponent<ElectricBall>()!;

    /// <summary>A ball switched on at <paramref name="from"/> and thrown along <paramref name="direction"/>.</summary>
    private static ElectricBall Throw(Vector2 from, Vector2 direction, int layer = FightLayers.Player1Weapon, int group = 0)
    {
        // OnShot takes its heading from the direction field, so position, damage and direction are
        // all filled in before the ball is switched on and shot.
        var ball = Ball(layer, group);
        ball.transform.position = new Vector3(from, 0f);
        ball.dame = Dame;
        ball.direction = direction;
        ball.gameObject.SetActive(true);
        ball.OnShot();
        return ball;
    }

    /// <summary>
    /// Handing a fighter's own group to a shot makes the physics skip contact between the two;
    /// reading it off the first body collider is enough for that.
    /// </summary>
    private static int GroupOf(PlayerController fighter) => fighter._listColliderBody[0].collisionGroup;

    /// <summary>
    /// The layer alone separates the two cases: damage is the same, but only a shot on player 1's
    /// weapon layer marks the fighter as hurt by the player.
    /// </summary>
    [Theory]
    [InlineData(FightLayers.Player1Weapon, true)]
    [InlineData(FightLayers.EnemyShot, false)]
    public void An_electric_ball_passes_through_two_fighters_hurting_each_once_and_flies_on(int layer, bool credited)
    {
        using var f = new FightHost();
        var first = Fighter(At);
        var second = Fighter(At + new Vector2(14f, 0f));
        var ball = Throw(At - new Vector2(12f, 0f), new Vector2(3f, 0f), layer);
        // Thrown with a direction of length 3 yet flying at exactly BallSpeed: the length of the
        // direction does not scale the speed.
        Assert.Equal(new Vector2(SpellProjectiles.BallSpeed, 0f), ball.rg!.velocity);

        // In this time the ball has to cover about 31 units, from 12 left of the first fighter to
        // more than 5 beyond the second, who stands 14 to the right.
        f.host.RunSeconds(0.8f);
        Assert.All(new[] { first, second }, fighter =>
        {
            Assert.Equal(100f - Dame, fighter.heathPoint);
            Assert.Equal(credited, fighter.takeDameFromPlayer);
        });
        Assert.True(ball.gameObject.activeSelf);
        Assert.True(ball.transform.position.X > second.corpRigid!.position.X + 5f);
        // A burst may be past emitting while its particles still live, or still playing between
        // particles, so either sign will do.
        Assert.True(ball.effectHit!.particleCount > 0 || ball.effectHit.isPlaying);
        // Its hit sparks live outside it, so they outlast the ball.
        Assert.Null(ball.effectHit.transform.parent);
    }

    [Fact]
    public void Two_parts_of_one_fighter_entered_within_the_grace_time_cost_it_once_and_play_the_hit_sparks_once()
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        var other = Fighter(At + new Vector2(30f, 0f));
        // The ball flies 30 units below the fighters and so touches nobody by itself; each entry
        // in this test is made by hand.
        var ball = Throw(At + new Vector2(0f, -30f), Vector2.UnitX);
        var receiver = (ITriggerReceiver)ball;
        receiver.OnTriggerEnter2D(fighter._listColliderBody[0]);
        // The sparks are not a child of the ball, so they have to be moved to it at the moment of
        // the hit.
        Assert.Equal(ball.transform.position, ball.effectHit!.transform.position);
        int sparks = ball.effectHit.particleCount;
        Assert.True(sparks > 0);
        receiver.OnTriggerEnter2D(fighter._listColliderBody[1]);
        // No time passes between the two entries, so no spark can have died, and a second burst
        // would show as a higher count.
        Assert.Equal(sparks, ball.effectHit.particleCount);
        Assert.Equal(100f - Dame, fighter.heathPoint);

        // The grace time belongs to each fighter and not to the ball: a second fighter is hurt at
        // once while the first is still covered.
        receiver.OnTriggerEnter2D(other._listColliderBody[1]);
        Assert.Equal(100f - Dame, other.heathPoint);
        // Just past the grace time the same ball may hurt the same fighter again, bringing it from
        // 90 to 80.
        f.host.RunSeconds(PlayerController.GraceTime + 0.05f);
        receiver.OnTriggerEnter2D(fighter._listColliderBody[2]);
        Assert.Equal(100f - 2f * Dame, fighter.heathPoint);
    }

    [Fact]
    public void A_ball_in_its_fighters_collision_group_leaves_that_fighter_alone_and_goes_at_the_end_of_its_life()
    {
        using var f = new FightHost();
        var own = Fighter(At);
        var enemy = Fighter(At + new Vector2(14f, 0f));
        // Starting 10 units left of its own fighter, the ball has to cross that body to reach the
        // enemy, so an untouched owner proves the group works.
        var ball = Throw(At - new Vector2(10f, 0f), Vector2.UnitX, group: GroupOf(own));
        f.host.RunSeconds(SpellProjectiles.BallLife - 0.05f);
        Assert.Equal(100f, own.heathPoint);
        Assert.Equal(100f - Dame, enemy.heathPoint);
        Assert.True(ball.gameObject.activeSelf);
        f.host.RunSeconds(0.1f);
        Assert.False(ball.gameObject.activeSelf);
    }

    /// <summary>
    /// Both shots obey the same launch rule but take the direction differently: the ball from a
    /// field set before OnShot, the wave as an argument of it.
    /// </summary>
    public enum Kind { Ball, Wave }

    /// <summary>
    /// The 1e-6 case shows that a direction which is merely tiny counts as zero, so it is never
    /// scaled up to full speed.
    /// </summary>
    [Theory]
    [InlineData(Kind.Ball, 0f, 0f, true)]
    [InlineData(Kind.Ball, 1e-6f, 0f, true)]
    [InlineData(Kind.Ball, -2f, 2f, false)]
    [InlineData(Kind.Wave, 0f, 0f, true)]
    [InlineData(Kind.Wave, 0f, -5f, false)]
    [InlineData(Kind.Wave, -3f, 3f, false)]
    public void A_launch_flies_along_the_direction_at_full_speed_and_a_zero_direction_switches_the_shot_off(Kind kind, float x, float y, bool zero)
    {
        using var f = new FightHost();
        var direction = new Vector2(x, y);
        GameObject go;
        Rigidbody2D rg;
        float speed;
        if (kind == Kind.Ball)
        {
            var ball = Ball();
            go = ball.gameObject;
            go.SetActive(true);
            ball.direction = direction;
            ball.OnShot();
            (rg, speed) = (ball.rg!, ball.speed);
        }
        else
        {
            var wave = SpellProjectiles.Wave(null, FightLayers.Player1Weapon, 0);
            go = wave.gameObject;
            go.SetActive(true);
            wave.OnShot(direction);
            (rg, speed) = (wave.rg!, wave.speed);
        }
        Assert.Equal(!zero, go.activeSelf);
        // A shot that was switched off has no velocity or facing worth checking.
        if (zero) return;
        var expected = Vector2.Normalize(direction) * speed;
        Assert.Equal(expected.X, rg.velocity.X, 3);
        Assert.Equal(expected.Y, rg.velocity.Y, 3);
        if (kind == Kind.Wave)
        {
            // The wave's front (its local x axis) leads.
            Assert.Equal(Vector2.Normalize(direction).X, go.transform.right.X, 3);
            Assert.Equal(Vector2.Normalize(direction).Y, go.transform.right.Y, 3);
        }
        // Nothing may slow the shot or pull it down: after 0.2 s the velocity is still the launch
        // velocity, within a slightly wider tolerance.
        f.host.RunSeconds(0.2f);
        Assert.Equal(expected.X, rg.velocity.X, 2);
        Assert.Equal(expected.Y, rg.velocity.Y, 2);
    }

    /// <summary>
    /// Target and damage have to be set before Launch, which places the clone, switches it on and
    /// fixes its heading.
    /// </summary>
    private static ShadowClone Clone(Transform target, int layer = FightLayers.Player1Weapon, int group = 0)
    {
        var clone = SpellProjectiles.Clone(null, layer, group);
        clone.target = target;
        clone.dame = Dame;
        return clone;
    }

    /// <summary>
    /// A bare transform gives the clone something to aim at without a body to hit, so its flight is
    /// not cut short.
    /// </summary>
    private static Transform Marker(Vector2 at)
    {
        var go = new GameObject("Marker");
        go.transform.position = new Vector3(at, 0f);
        return go.transform;
    }

    [Fact]
    public void A_clone_flies_at_where_its_target_stood_when_it_was_switched_on_not_where_it_goes_later()
    {
        using var f = new FightHost();
        var target = Marker(At + new Vector2(30f, 30f));
        var clone = Clone(target);
        clone.Launch(new Vector3(At, 0f));
        // Moved after the launch, from upper right to the left. A clone that kept tracking would
        // turn round; this one must hold its 45 degree course.
        target.position = new Vector3(At + new Vector2(-30f, 0f), 0f);
        f.host.RunSeconds(0.3f);
        var heading = Vector2.Normalize(new Vector2(1f, 1f));
        Assert.Equal(heading * SpellProjectiles.CloneSpeed, clone.rgBody!.velocity);
        var flown = BlastHit.Flat(clone.transform.position) - At;
        Assert.Equal(heading.X, Vector2.Normalize(flown).X, 2);
        Assert.Equal(heading.Y, Vector2.Normalize(flown).Y, 2);
        // The picture is mirrored only when the clone heads left, as the relaunch test further
        // down shows.
        Assert.False(clone.picture!.flipX);
    }

    [Theory]
    [InlineData(FightLayers.Player1Weapon, false, true)]
    [InlineData(FightLayers.EnemyShot, false, false)]
    [InlineData(FightLayers.Player1Weapon, true, true)]
    public void A_clone_hurts_the_first_body_part_it_enters_and_vanishes_even_on_a_stunned_fighter(int layer, bool stunned, bool credited)
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        // Being stunned must not shield the fighter: the clone still costs it the full damage and
        // vanishes.
        if (stunned) fighter.OnStun(2f);
        var clone = Clone(fighter.corpRigid!.transform, layer);
        clone.Launch(new Vector3(At + new Vector2(-20f, 0f), 0f));
        Assert.True(f.host.RunUntil(() => !clone.gameObject.activeSelf, 60));
        Assert.Equal(100f - Dame, fighter.heathPoint);
        Assert.Equal(credited, fighter.takeDameFromPlayer);
        Assert.True(ShowsHitEffect(fighter));
    }

    [Fact]
    public void Sending_a_clone_that_is_still_flying_aims_it_afresh_and_restarts_its_life()
    {
        using var f = new FightHost();
        var target = Marker(At + new Vector2(40f, 0f));
        var clone = Clone(target);
        clone.Launch(new Vector3(At, 0f));
        // Two stretches of three quarters add up to one and a half lives, so the clone can only
        // still be flying at the end if the second launch restarted the clock.
        f.host.RunSeconds(SpellProjectiles.CloneLife * 0.75f);
        Assert.True(clone.gameObject.activeSelf);

        target.position = new Vector3(At + new Vector2(-40f, 0f), 0f);
        clone.Launch(new Vector3(At, 0f));
        Assert.Equal(new Vector3(At, 0f), clone.transform.position);
        Assert.True(clone.picture!.flipX);
        f.host.RunSeconds(SpellProjectiles.CloneLife * 0.75f);
        Assert.True(clone.gameObject.activeSelf);
        Assert.Equal(-SpellProjectiles.CloneSpeed, clone.rgBody!.velocity.X, 3);
        Assert.True(clone.transform.position.X < At.X - 20f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clone_that_meets_no_one_switches_itself_off_at_the_end_of_its_life_and_one_without_a_target_says_so(bool hasTarget)
    {
        using var f = new FightHost();
        // The target is 500 units off, so the clone's life ends long before it could get there.
        var clone = Clone(Marker(At + new Vector2(0f, 500f)));
        if (!hasTarget) clone.target = null;
        // Only warnings added by the launch count, so anything logged during set-up is left out.
        int warnings = f.host.runtime.log.WarningCount;
        clone.Launch(new Vector3(At, 0f));
        Assert.Equal(hasTarget ? 0 : 1, f.host.runtime.log.WarningCount - warnings);
        f.host.RunSeconds(SpellProjectiles.CloneLife - 0.05f);
        Assert.True(clone.gameObject.activeSelf);
        // Without a target there is no heading, so the clone stays where it was launched but still
        // lives its full time.
        if (!hasTarget) Assert.Equal(new Vector3(At, 0f), clone.transform.position);
        f.host.RunSeconds(0.1f);
        Assert.False(clone.gameObject.activeSelf);
    }

    [Fact]
    public void A_shield_wave_pushes_the_torso_of_every_fighter_whose_part_enters_it_its_own_included_with_twice_its_power()
    {
        using var f = new FightHost();
        var own = Fighter(At);
        var other = Fighter(At + new Vector2(20f, 0f));
        // The wave carries its owner's group, but the handler is called directly below, so that
        // filter plays no part and the owner is pushed like anyone else.
        var wave = SpellProjectiles.Wave(null, FightLayers.Player1Weapon, GroupOf(own));
        wave.powerWeapon = 3000f;
        wave.playerController = own;
        // Set off to one side and above, so that both axes of the push are tested. With a torso at
        // At, away is about (-0.89, -0.45), and two pushes of 6000 add up to roughly (-10733,
        // -5367).
        wave.transform.position = new Vector3(At + new Vector2(10f, 5f), 0f);
        wave.gameObject.SetActive(true);
        var receiver = (ITriggerReceiver)wave;
        foreach (var fighter in new[] { own, other })
        {
            var torso = fighter.corpRigid!;
            // Forces gather within a physics step, and no step runs between the two readings, so
            // their difference is just what the two entries added.
            var before = torso.TakeStepForce(torso.world!.stepIndex);
            receiver.OnTriggerEnter2D(fighter._listColliderBody[0]);
            receiver.OnTriggerEnter2D(fighter._listColliderBody[1]);
            var pushed = torso.TakeStepForce(torso.world.stepIndex) - before;
            var away = Vector2.Normalize(torso.position - BlastHit.Flat(wave.transform.position));
            // One push per part entering, on the torso, whichever part it was.
            Assert.Equal(2f * 2f * 3000f * away.X, pushed.X, 1);
            Assert.Equal(2f * 2f * 3000f * away.Y, pushed.Y, 1);
            Assert.Equal(100f, fighter.heathPoint);
        }
    }

    [Fact]
    public void A_flying_wave_shoves_a_fighter_it_sweeps_forward_without_hurting_it()
    {
        using var f = new FightHost();
        var fighter = Fighter(At);
        var wave = SpellProjectiles.Wave(null, FightLayers.Player1Weapon, 0);
        wave.powerWeapon = 4000f;
        // The wave starts 6 units to the left and flies right, so here the contact comes from the
        // physics and not from a call.
        wave.transform.position = new Vector3(At - new Vector2(6f, 0f), 0f);
        wave.gameObject.SetActive(true);
        wave.OnShot(Vector2.UnitX);
        f.host.RunSeconds(SpellProjectiles.WaveLife + 0.05f);
        Assert.False(wave.gameObject.activeSelf);
        // Left alone, a fighter floating without gravity drifts by hundredths of a unit.
        Assert.True(fighter.corpRigid!.position.X - At.X > 3f, $"torso at {fighter.corpRigid.position}");
        Assert.Equal(100f, fighter.heathPoint);
    }
}
