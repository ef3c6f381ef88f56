/*
 * Checks the shuttling mover (TrapLooping) and the dropping platform (UnstablePlatf) with
 * components set up by hand, so that speeds, waypoints and flags are known exactly. Mover and
 * Unstable build the subjects on top of PlatformFixture, and loose boxes or a real fighter strike
 * them. A mover's state is read from nextPos, the index it heads for, and isRevert, its direction
 * through the list. A platform's cycle is read from tryingToDrop and its body type: static at rest
 * and while wobbling, dynamic while falling.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Tests.Fight;
using static RagdollArena.Game.Tests.Hazards.PlatformFixture;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Hazards;

public sealed class PlatformTests
{
    /// <summary>
    /// At 20 units a second, waypoints 20 units apart are one second apart.
    /// </summary>
    private const float Height = 30f, Speed = 20f;

    /// <summary>A kinematic mover built away from its waypoints, at <paramref name="xs"/> along y = 30.</summary>
    private static TrapLooping Mover(float[] xs, float dame = 0f, bool revertWhenHit = false)
    {
        // Starts at x = -80, far from the waypoints used here, so a jump to the first one is easy
        // to see.
        var go = Platform(new Vector2(-80f, Height), new Vector2(8f, 2f), RigidbodyType2D.Kinematic, "Mover");
        var mover = go.AddComponent<TrapLooping>();
        mover.thisRigidbody = go.GetComponent<Rigidbody2D>();
        mover.speed = Speed;
        mover.dame = dame;
        mover.revertWhenHit = revertWhenHit;
        // Waypoints are objects of their own and not children of the mover, so they stay put while
        // it travels.
        mover.listPos = xs.Select(x =>
        {
            var p = new GameObject("Waypoint");
            p.transform.position = new Vector3(x, Height, 0f);
            return p.transform;
        }).ToArray();
        return mover;
    }

    [Fact]
    public void A_mover_starts_on_its_first_waypoint_and_shuttles_A_B_C_B_A_B_turning_within_a_unit_of_each_end()
    {
        using var f = new FightHost();
        var mover = Mover([0f, 20f, 40f]);
        f.host.RunFrames(1);
        Assert.Equal(0f, X(mover.gameObject), 3);

        // Records the sequence of targets: a value is added when it is a valid index and differs
        // from the last one, so frames spent on the same leg add nothing.
        var heading = new List<int> { mover.nextPos };
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 60 * 10; i++)
        {
            f.host.RunFrames(1);
            int n = mover.nextPos;
            if (n >= 0 && n < 3 && n != heading[^1]) heading.Add(n);
            min = MathF.Min(min, X(mover.gameObject));
            max = MathF.Max(max, X(mover.gameObject));
            Assert.Equal(Height, Y(mover.gameObject), 2);
        }
        // A new heading every 20 units, one a second.
        Assert.Equal([1, 2, 1, 0, 1, 2, 1, 0, 1, 2], heading.Take(10));
        // The turn may come up to a unit before the end waypoint at 40 or slightly past it, and
        // likewise around 0 at the other end.
        Assert.InRange(max, 39f, 40.5f);
        Assert.InRange(min, -0.5f, 1f);
    }

    /// <summary>
    /// A single waypoint still draws the mover to itself, at x = 10, where it then rests. With no
    /// waypoints, or with the middle one of three missing, it keeps the place where it was built,
    /// even though two usable ones remain in the last case.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void A_mover_with_fewer_than_two_usable_waypoints_stays_where_it_was_put(int count, bool missing)
    {
        using var f = new FightHost();
        var mover = Mover(new[] { 10f, 30f, 50f }.Take(count).ToArray());
        if (missing) mover.listPos[1] = null;
        var start = X(mover.gameObject);
        f.host.RunSeconds(1f);
        Assert.Equal(count == 1 ? 10f : start, X(mover.gameObject), 2);
    }

    /// <summary>Runs a mover on A, B, C until it heads for C, a little past B.</summary>
    private static TrapLooping PastB(FightHost f, float dame, bool revertWhenHit)
    {
        // Waiting for x > 22 puts the mover clear of the turn at B, so a later change of nextPos
        // comes from a strike. It needs about 1.1 s of the 2 s allowed.
        var mover = Mover([0f, 20f, 40f], dame, revertWhenHit);
        Assert.True(f.host.RunUntil(() => mover.nextPos == 2 && X(mover.gameObject) > 22f, 120));
        return mover;
    }

    /// <summary>
    /// The rows separate the two settings: no damage but a turn, damage with a turn (100 - 15 =
    /// 85), and damage without a turn.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 100f, true)]
    [InlineData(15f, true, 85f, true)]
    [InlineData(15f, false, 85f, false)]
    public void A_mover_struck_while_heading_for_C_hurts_only_with_damage_and_turns_back_towards_B_only_when_set_to(
        float dame, bool revertWhenHit, float health, bool turns)
    {
        using var f = new FightHost();
        var mover = PastB(f, dame, revertWhenHit);
        var fighter = Fighter(new Vector2(X(mover.gameObject) + 8f, Height));
        Assert.True(f.host.RunUntil(() => fighter.heathPoint < 100f || mover.isRevert, 60));
        // More parts may touch in these frames; the health must still show one hit.
        f.host.RunFrames(3);
        Assert.Equal(health, fighter.heathPoint);
        Assert.False(fighter.takeDameFromPlayer);
        Assert.Equal(dame > 0f, ShowsHitEffect(fighter));
        Assert.Equal(turns, mover.isRevert);
        // Having left B (1) for C (2), a turned mover heads for 1 again.
        Assert.Equal(turns ? 1 : 2, mover.nextPos);
        Assert.Equal(turns, mover.GetComponent<Rigidbody2D>()!.velocity.X < 0f);
    }

    [Fact]
    public void Two_parts_striking_a_mover_in_the_same_step_turn_it_once()
    {
        using var f = new FightHost();
        var mover = PastB(f, 0f, true);
        // The mover reaches 4 units ahead of its centre and a part half a unit back from its own,
        // leaving a gap of 1 unit. With centres 0.6 above and below the middle, the parts do not
        // overlap and both meet the mover's front face together. Two turns would cancel out and
        // leave it heading for C.
        float ahead = X(mover.gameObject) + 5.5f;
        Part(new Vector2(ahead, Height + 0.6f), 1f);
        Part(new Vector2(ahead, Height - 0.6f), 1f);
        Assert.True(f.host.RunUntil(() => mover.isRevert || mover.nextPos != 2, 30));
        f.host.RunFrames(2);
        Assert.True(mover.isRevert);
        Assert.Equal(1, mover.nextPos);
    }

    /// <summary>
    /// The body is made dynamic on purpose: the platform itself has to hold it static until the
    /// drop. The wobble swings 4 degrees either way and starts disabled.
    /// </summary>
    private static UnstablePlatf Unstable(bool isLoop)
    {
        var go = Platform(new Vector2(0f, 20f), new Vector2(12f, 2f), RigidbodyType2D.Dynamic, "Unstable");
        var wobble = go.AddComponent<TweenRotation>();
        wobble.from = new Vector3(0f, 0f, -4f);
        wobble.to = new Vector3(0f, 0f, 4f);
        wobble.duration = 0.1f;
        wobble.style = TweenStyle.PingPong;
        wobble.enabled = false;
        var platform = go.AddComponent<UnstablePlatf>();
        platform.rg = go.GetComponent<Rigidbody2D>();
        platform.tweenRotation = wobble;
        platform.isLoop = isLoop;
        return platform;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unstable_platform_wobbles_two_seconds_after_a_landing_then_drops_and_comes_back_unless_one_shot(bool isLoop)
    {
        using var f = new FightHost();
        FightGravity();
        var platform = Unstable(isLoop);
        var rg = platform.rg!;
        Assert.Equal(RigidbodyType2D.Static, rg.bodyType);
        Assert.Equal(new Vector2(0f, 20f), platform.basePos);
        // The box's underside is at 21.5 and the platform's top at 21, so it lands after falling
        // half a unit.
        Part(new Vector2(0f, 22.5f));
        Assert.True(f.host.RunUntil(() => platform.tryingToDrop, 60));
        float touched = Time.time;
        Assert.True(platform.tweenRotation!.enabled);

        // Touched again while it wobbles: the cycle is not restarted.
        f.host.RunSeconds(1f);
        // At x = 3 this box lands beside the first one, which covers -1 to 1, and so touches the
        // platform itself.
        Part(new Vector2(3f, 22.5f));
        Assert.True(f.host.RunUntil(() => rg.bodyType == RigidbodyType2D.Dynamic, 90));
        Assert.Equal(UnstablePlatf.WobbleSeconds, Time.time - touched, 1);
        Assert.False(platform.tweenRotation.enabled);
        // Touched again while it falls: still no new cycle.
        f.host.RunSeconds(0.3f);
        Part(new Vector2(0f, Y(platform.gameObject) - 3f));
        f.host.RunSeconds(0.7f);
        Assert.True(Y(platform.gameObject) < 15f);

        if (isLoop)
        {
            Assert.True(f.host.RunUntil(() => !platform.tryingToDrop, 90));
            Assert.Equal(UnstablePlatf.WobbleSeconds + UnstablePlatf.FallSeconds, Time.time - touched, 1);
            Assert.Equal(RigidbodyType2D.Static, rg.bodyType);
            // Position and rotation are compared exactly, so nothing of the wobble or the fall may
            // remain.
            Assert.Equal(new Vector2(0f, 20f), rg.position);
            Assert.Equal(0f, rg.rotation);
            // No cycle left over from the touches during the wobble and the fall.
            f.host.RunSeconds(0.5f);
            Assert.Equal(RigidbodyType2D.Static, rg.bodyType);
            Assert.Equal(new Vector2(0f, 20f), rg.position);
            // A fresh landing after the return must start a new cycle.
            Part(new Vector2(0f, 22.5f));
            Assert.True(f.host.RunUntil(() => platform.tryingToDrop, 60));
        }
        else
        {
            // This makes about 4 s of falling, longer than the looping case is given to return, so
            // a one-shot platform is shown to stay down.
            f.host.RunSeconds(3f);
            Assert.True(platform.tryingToDrop);
            Assert.Equal(RigidbodyType2D.Dynamic, rg.bodyType);
            Assert.False(platform.tweenRotation.enabled);
        }
    }

    [Fact]
    public void An_unstable_platform_switched_off_in_mid_cycle_is_back_at_rest()
    {
        using var f = new FightHost();
        FightGravity();
        var platform = Unstable(true);
        Part(new Vector2(0f, 22.5f));
        Assert.True(f.host.RunUntil(() => platform.rg!.bodyType == RigidbodyType2D.Dynamic, 200));
        f.host.RunSeconds(0.5f);
        // Switched off half a second into the fall, the platform is checked with no frame in
        // between, so the reset cannot come from its timers.
        platform.gameObject.SetActive(false);
        platform.gameObject.SetActive(true);
        Assert.False(platform.tryingToDrop);
        Assert.Equal(RigidbodyType2D.Static, platform.rg!.bodyType);
        Assert.Equal(new Vector2(0f, 20f), platform.rg.position);
    }
}
