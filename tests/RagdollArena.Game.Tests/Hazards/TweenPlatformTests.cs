/*
 * Drops tagged and untagged body parts on moving platforms and steps time to check when they
 * start, how far they go and when they stop. TouchAndMove lifts and ScaleTrap blocks react to
 * contact, whereas InvokeTweenPos and RandomTweenPos restart a TweenPosition on a timer. The
 * tweens are made disabled, so any movement shows that the component under test switched them on.
 * Expected positions follow from speed times time, with margins for the frames a contact or a stop
 * takes.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Tests.Fight;
using static RagdollArena.Game.Tests.Hazards.PlatformFixture;

namespace RagdollArena.Game.Tests.Hazards;

/// <summary>The platforms that move when touched and the ones a timer moves with a tween.</summary>
public sealed class TweenPlatformTests
{
    /// <summary>
    /// Rest is the height of the platform's centre; the speed is in units a second.
    /// </summary>
    private const float Rest = 20f, LiftSpeed = 5f;

    /// <summary>
    /// The platform is 2 high, so its top rests at 21 and a part placed at Rest + 2 falls a little
    /// way onto it. A travel of 0 sets no limit: the first test below rises about 10 units with it.
    /// </summary>
    private static TouchAndMove Lift(bool up, float travel = 0f, float returnSpeed = 0f)
    {
        var lift = Platform(new Vector2(0f, Rest), new Vector2(12f, 2f), RigidbodyType2D.Kinematic, "Lift").AddComponent<TouchAndMove>();
        lift.isMoveUp = up;
        lift.speed = LiftSpeed;
        lift.travel = travel;
        lift.returnSpeed = returnSpeed;
        return lift;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lift_moves_up_or_down_at_its_speed_only_while_a_body_part_stands_on_it(bool up)
    {
        using var f = new FightHost();
        FightGravity();
        var lift = Lift(up);
        // A part without a body tag rests on the lift for a second and must not start it; the
        // tagged part added later must.
        Part(new Vector2(-4f, Rest + 2f), tag: "Untagged");
        f.host.RunSeconds(1f);
        Assert.False(lift.isMove);
        Assert.Equal(Rest, Y(lift.gameObject));

        Part(new Vector2(4f, Rest + 2f));
        Assert.True(f.host.RunUntil(() => lift.isMove, 60));
        float start = Y(lift.gameObject);
        // Two seconds at 5 units a second make 10. Rising must give 9.5 to 10.2, while sinking may
        // give as little as 4.
        f.host.RunSeconds(2f);
        float moved = Y(lift.gameObject) - start;
        Assert.Equal(0f, X(lift.gameObject));
        // Sinking, it drops away from what stands on it, which lands again a few steps later: it loses some time.
        if (up) Assert.InRange(moved, 2f * LiftSpeed - 0.5f, 2f * LiftSpeed + 0.2f);
        else Assert.InRange(-moved, 0.4f * 2f * LiftSpeed, 2f * LiftSpeed + 0.2f);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static)]
    public void A_rising_lift_stops_as_soon_as_any_touching_part_leaves_though_another_still_stands_on_it(RigidbodyType2D type)
    {
        using var f = new FightHost();
        FightGravity();
        var lift = Lift(true);
        var body = lift.GetComponent<Rigidbody2D>()!;
        // The type is changed before the first touch. The two cases cover two ways of moving: a
        // kinematic body is driven by velocity, a static one by setting its position.
        body.bodyType = type;
        var leaving = Part(new Vector2(-4f, Rest + 2f));
        Part(new Vector2(4f, Rest + 2f));
        Assert.True(f.host.RunUntil(() => lift.isMove, 60));
        // Half a second at 5 units a second is 2.5, enough to pass the 2 units asked for next.
        f.host.RunSeconds(0.5f);
        Assert.True(Y(lift.gameObject) > Rest + 2f);
        Remove(leaving);
        // One part leaving is enough to stop the lift, within 3 frames, even though the other is
        // still in contact.
        Assert.True(f.host.RunUntil(() => !lift.isMove, 3));
        f.host.RunFrames(2);
        float stopped = Y(lift.gameObject);
        Assert.Equal(0f, body.velocity.Y);
        // The wait is kept to two frames because the part left on a kinematic lift carries its
        // speed, and may bounce and start it again.
        f.host.RunFrames(2);
        Assert.Equal(stopped, Y(lift.gameObject), 3);
        // Moved by its position, the lift gives the one left on it no speed, so it does not bounce and start it again.
        if (type == RigidbodyType2D.Static)
        {
            f.host.RunSeconds(1f);
            Assert.Equal(stopped, Y(lift.gameObject), 3);
        }
    }

    [Fact]
    public void A_lift_goes_no_further_than_its_travel_and_drifts_back_to_rest_a_while_after_it_is_left()
    {
        using var f = new FightHost();
        FightGravity();
        var lift = Lift(true, travel: 3f, returnSpeed: 4f);
        var part = Part(new Vector2(0f, Rest + 2f));
        // Two seconds would carry the lift 10 units, but the travel of 3 holds it at 23.
        f.host.RunSeconds(2f);
        Assert.Equal(Rest + 3f, Y(lift.gameObject), 3);
        Remove(part);
        f.host.RunSeconds(lift.returnDelay - 0.1f);
        Assert.Equal(Rest + 3f, Y(lift.gameObject), 3);
        // The delay has 0.1 seconds left, so the lift sinks for about 0.5 seconds at 4 units a
        // second: from 23 to about 21, in the middle of the accepted range.
        f.host.RunSeconds(0.6f);
        Assert.InRange(Y(lift.gameObject), Rest + 0.8f, Rest + 1.4f);
        // The last unit takes a quarter of a second; the rest of the time shows that the lift
        // stops at its rest height and does not sink past it.
        f.host.RunSeconds(1f);
        Assert.Equal(Rest, Y(lift.gameObject), 3);
    }

    [Fact]
    public void A_scaling_block_plays_its_tween_on_the_first_body_touch_only()
    {
        using var f = new FightHost();
        FightGravity();
        var go = new GameObject("Crystal");
        go.transform.position = new Vector3(0f, Rest, 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(4f, 4f);
        var grow = go.AddComponent<TweenScale>();
        grow.to = new Vector3(2f, 2f, 1f);
        grow.duration = 0.5f;
        grow.enabled = false;
        // ScaleTrap picks up the tween from its own object as it is added, so the TweenScale has
        // to be there first.
        var trap = go.AddComponent<ScaleTrap>();
        Assert.Same(grow, trap.tweenScale);

        Part(new Vector2(0f, Rest + 3.5f), tag: "Untagged");
        f.host.RunSeconds(1f);
        // The untagged part must neither grow the block nor use up its single trigger.
        Assert.True(trap.isFirstTime);
        Assert.Equal(Vector3.One, go.transform.localScale);

        Part(new Vector2(1f, Rest + 3.5f));
        Assert.True(f.host.RunUntil(() => !trap.isFirstTime, 60));
        f.host.RunSeconds(0.6f);
        Assert.Equal(new Vector3(2f, 2f, 1f), go.transform.localScale);

        // The block has doubled to 8 units high, so its top is now at 24 and this part has to
        // start higher, at 26. Its touch must not replay the tween, which has switched itself off
        // at the end.
        Part(new Vector2(-1f, Rest + 6f));
        f.host.RunSeconds(1f);
        Assert.Equal(new Vector3(2f, 2f, 1f), go.transform.localScale);
        Assert.False(grow.enabled);
    }

    /// <summary>
    /// The object is placed at the tween's start, so the first replay causes no jump, and the tween
    /// is left disabled for the timer to start.
    /// </summary>
    private static TweenPosition Tween(string name, Vector3 from, Vector3 to, float seconds)
    {
        var go = new GameObject(name);
        go.transform.position = from;
        var tween = go.AddComponent<TweenPosition>();
        tween.from = from;
        tween.to = to;
        tween.duration = seconds;
        tween.enabled = false;
        return tween;
    }

    [Fact]
    public void A_timed_mover_replays_its_tween_from_the_beginning_one_second_in_and_then_every_interval()
    {
        using var f = new FightHost();
        var tween = Tween("Piston", Vector3.Zero, new Vector3(10f, 0f, 0f), 0.5f);
        var timer = tween.gameObject.AddComponent<InvokeTweenPos>();
        timer.tweenPosition = tween;
        timer.delay = 2f;
        float X() => tween.transform.position.X;

        f.host.RunSeconds(0.95f);
        Assert.Equal(0f, X());
        // With a delay of 2 the replays fall at 1, 3 and 5 seconds. A quarter second into a half
        // second tween the piston is near 5, which on the second and third pass proves it went
        // back to 0 first.
        foreach (float replay in new[] { 1f, 3f, 5f })
        {
            // Runs up to an absolute time, so rounding to whole frames does not add up over the
            // replays.
            f.host.RunSeconds(replay + 0.25f - Time.time);
            Assert.Equal(5f, X(), 0);
            f.host.RunSeconds(0.5f);
            Assert.Equal(10f, X());
        }
    }

    [Fact]
    public void A_timed_mover_with_no_interval_says_so_and_never_moves()
    {
        using var f = new FightHost();
        var tween = Tween("Piston", Vector3.Zero, new Vector3(10f, 0f, 0f), 0.5f);
        var timer = tween.gameObject.AddComponent<InvokeTweenPos>();
        timer.tweenPosition = tween;
        timer.delay = 0f;
        // Three seconds go well past the one second mark at which a valid timer would first play.
        // A delay of 0 must leave a warning in the log and the piston at its start.
        f.host.RunSeconds(3f);
        Assert.Equal(0f, tween.transform.position.X);
        Assert.True(f.host.runtime.log.WarningCount > 0);
    }

    [Fact]
    public void A_drifter_retargets_every_three_seconds_from_where_it_is_to_low_or_high_over_seven_to_eleven_whole_seconds()
    {
        // The fixed seed keeps the random choices the same from run to run, so the checks on their
        // spread give a steady result.
        using var f = new FightHost(seed: 7);
        var low = new Vector2(0f, 10f);
        var high = new Vector2(0f, 30f);
        var tween = Tween("Drifter", new Vector3(0f, 20f, 0f), Vector3.Zero, 1f);
        var drift = tween.gameObject.AddComponent<RandomTweenPos>();
        drift.tweenPosition = tween;
        drift.lowPos = low;
        drift.highPos = high;

        // The first retarget comes at 3 seconds, so just before that the tween is still off and
        // the drifter has not moved.
        f.host.RunSeconds(2.9f);
        Assert.False(tween.enabled);
        Assert.Equal(20f, tween.transform.position.Y);

        var durations = new HashSet<float>();
        int lows = 0, calls = 40;
        for (int i = 1; i <= calls; i++)
        {
            // Stops 0.02 seconds before each multiple of three and then steps 0.04 across it. Even
            // the shortest tween, 7 seconds, is still under way at the next retarget, so each one
            // starts from mid-course.
            f.host.RunSeconds(3f * i - 0.02f - Time.time);
            var before = tween.transform.position;
            f.host.RunSeconds(0.04f);
            Assert.True(tween.enabled);
            // It starts from where it was, give or take the frame or two it moved on meanwhile.
            Assert.True(Vector3.Distance(before, tween.from) < 0.2f, $"{before} -> {tween.from}");
            Assert.Contains(new Vector2(tween.to.X, tween.to.Y), new[] { low, high });
            Assert.Equal(0f, tween.to.Z);
            if (tween.to.Y == low.Y) lows++;
            durations.Add(tween.duration);
            Assert.InRange(tween.transform.position.Y, low.Y, high.Y);
        }
        // Forty draws must turn up all five whole durations and nothing else, both ends included.
        Assert.Equal([7f, 8f, 9f, 10f, 11f], durations.Order());
        // Each target must be chosen at least 10 times out of 40, so neither may be missing or
        // rare.
        Assert.InRange(lows, 10, calls - 10);
    }
}
