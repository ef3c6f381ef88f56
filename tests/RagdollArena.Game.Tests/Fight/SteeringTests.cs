/*
 * Checks how a fighter's steering turns held directions and presses into jumps, how a computer
 * opponent chooses between charging and feinting, and how a spin takes over the aim. The jump
 * tests first bring player 1 into a controlled state with HeldPlayer1, then write moveDir
 * themselves and watch numberJump and canJump frame by frame. The opponent tests set attackPoint,
 * call AIDirection and read the choice back from moveDir, direction and the changed points. A
 * fight is loaded with the class instance and released by Dispose.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Fight;

public sealed class SteeringTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly FightHost f = new FightHost().Load();

    public void Dispose() => f.Dispose();

    /// <summary>Player 1 after the countdown, steered by code: no drag, no joysticks and no landings.</summary>
    private PlayerDirection HeldPlayer1()
    {
        f.Run(3.2f);
        var p = f.player1;
        // A landing foot would lift the jump block, so the feet are switched off to let the count
        // and the block run undisturbed.
        foreach (var foot in p.legs) foot.enabled = false;
        var steering = p.playerDirection!;
        steering.rg = null;
        steering.lockDirection = true;
        return steering;
    }

    [Fact]
    public void Holding_up_jumps_after_1_and_2_seconds_then_blocks_jumping_and_pulls_down()
    {
        var steering = HeldPlayer1();
        var torso = f.player1.corpRigid!;
        steering.moveDir = Vector2.UnitY;
        var jumps = new List<float>();
        float blockedAt = -1f, vyBeforeBlock = 0f;
        // 200 frames are about 3.3 s, enough for a block expected at 3 s; a block that never comes
        // leaves blockedAt at -1 and fails the range check.
        for (int i = 1; i <= 200 && blockedAt < 0f; i++)
        {
            int before = steering.numberJump;
            vyBeforeBlock = torso.velocity.Y;
            f.host.RunFrames(1);
            // Frame 60 gives 60 x 1/60 = 1 s, so a jump is timed at the end of the frame that made
            // it.
            if (steering.numberJump > before) jumps.Add(i * Frame);
            if (!steering.canJump) blockedAt = i * Frame;
        }
        Assert.Equal(2, jumps.Count);
        Assert.InRange(jumps[0], 0.98f, 1.04f);
        Assert.InRange(jumps[1], 1.98f, 2.06f);
        Assert.InRange(blockedAt, 2.98f, 3.06f);
        // Reaching the block also sets the count back to zero, so canJump alone holds back further
        // jumps here.
        Assert.Equal(0, steering.numberJump);

        // High in the air; gravity alone would give about -84 x 0.2 s, the pull shared with the hanging limbs far more.
        f.player1.SetPosition(new Vector2(torso.position.X, 45f));
        torso.velocity = Vector2.Zero;
        f.host.RunFrames(12);
        Assert.False(steering.canJump);
        // 1.8 x 84 x 0.2 is about 30.2, so after 12 frames from rest the torso must fall faster
        // than that, where gravity alone reaches about 16.8.
        Assert.True(torso.velocity.Y < -1.8f * 84f * 0.2f, $"no fast fall: vy {torso.velocity.Y}");
    }

    [Theory]
    [InlineData(true, 0f, 1f, 2f)]     // keys or a pad: a jump at once, holding counts on from it
    [InlineData(false, 1f, 2f, 3f)]    // the touch or mouse stick: the first jump after a second held
    public void A_press_of_up_jumps_at_once_and_the_stick_alone_waits_a_second(bool pressed, float first, float second, float blocked)
    {
        var steering = HeldPlayer1();
        steering.moveDir = Vector2.UnitY;
        if (pressed) GameBoot.PressJump(f.host.runtime, 0);
        var jumps = new List<float>();
        float blockedAt = -1f;
        for (int i = 1; i <= 240 && blockedAt < 0f; i++)
        {
            int before = steering.numberJump;
            f.host.RunFrames(1);
            // Times count from the start of the frame, so a jump made in the very first frame
            // reads 0 and matches the pressed case.
            if (steering.numberJump > before) jumps.Add((i - 1) * Frame);
            if (!steering.canJump) blockedAt = (i - 1) * Frame;
        }
        Assert.Equal(2, jumps.Count);
        Assert.InRange(jumps[0], first, first + 0.04f);
        Assert.InRange(jumps[1], second, second + 0.06f);
        Assert.InRange(blockedAt, blocked, blocked + 0.06f);
    }

    /// <summary>
    /// Each row sets the jump state by hand, sends one press and expects either one more jump or no
    /// change. The refused rows also show that a press leaves canJump as it was.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, 0, true)]
    [InlineData(true, 1, false, 0, true)]     // the second jump of two
    [InlineData(true, 2, false, 0, false)]    // two made: the press does nothing, and blocks nothing either
    [InlineData(false, 0, false, 0, false)]   // blocked until a foot lands
    [InlineData(true, 0, true, 0, false)]     // the fight is paused
    [InlineData(true, 0, false, 1, false)]    // player 2's up in a fight of one person
    public void A_press_jumps_only_where_the_rules_allow_a_jump(bool canJump, int made, bool paused, int person, bool jumps)
    {
        var steering = HeldPlayer1();
        var torso = f.player1.corpRigid!;
        steering.canJump = canJump;
        steering.numberJump = made;
        // No stick up: the press is a jump button of its own.
        steering.moveDir = Vector2.Zero;
        if (paused) RagdollArena.Engine.Time.timeScale = 0f;
        float vy = torso.velocity.Y;
        GameBoot.PressJump(f.host.runtime, person);
        f.host.RunFrames(1);
        Assert.Equal(jumps ? made + 1 : made, steering.numberJump);
        Assert.Equal(canJump, steering.canJump);
        // Gravity takes roughly 1.4 off the vertical speed in a frame and a paused fight takes
        // nothing, so a gain of more than 1 can only come from a jump.
        Assert.Equal(jumps, torso.velocity.Y > vy + 1f);
        // A press counts in its own frame only.
        f.host.RunFrames(1);
        Assert.Equal(jumps ? made + 1 : made, steering.numberJump);
    }

    [Fact]
    public void Holding_40_degrees_above_horizontal_never_jumps()
    {
        var steering = HeldPlayer1();
        steering.moveDir = PlayerDirection.Vector2FromAngle(40f);
        // 3.5 s is longer than holding straight up needs for both jumps and the block, so a
        // slanted hold that counted as up would show in numberJump or canJump.
        f.Run(3.5f);
        Assert.Equal(0, steering.numberJump);
        Assert.True(steering.canJump);
    }

    /// <summary>
    /// A charge gives movement and aim the same vector, while a feint turns the aim away from the
    /// enemy and picks its movement separately, so equality tells the two apart.
    /// </summary>
    private static bool Charged(PlayerDirection s) => s.moveDir == s.direction;

    /// <summary>
    /// A charge costs 20 points and a feint earns 20: 50, 30, 10 for two charges and 50, 70, 90,
    /// 110 for three feints. The choice is random in between, so attempts repeat until both runs
    /// have been seen, with 300 as the limit.
    /// </summary>
    [Fact]
    public void Two_charges_from_50_leave_10_and_three_feints_from_50_reach_110_which_always_charges()
    {
        var steering = f.opponents[0].playerDirection!;
        steering.enemy = f.player1;
        bool sawCharges = false, sawFeints = false;
        for (int attempt = 0; attempt < 300 && !(sawCharges && sawFeints); attempt++)
        {
            steering.attackPoint = 50;
            steering.AIDirection();
            bool first = Charged(steering);
            steering.AIDirection();
            bool second = Charged(steering);
            if (first && second)
            {
                Assert.Equal(10, steering.attackPoint);
                sawCharges = true;
            }
            // Only an unbroken run of feints can reach 110, so an attempt with a charge in it is
            // dropped and the next starts again from 50.
            if (first || second) continue;
            steering.AIDirection();
            if (Charged(steering)) continue;
            Assert.Equal(110, steering.attackPoint);
            // One charge at 110 could be luck; twenty in a row, with the points put back before
            // each, show that it is certain there.
            for (int i = 0; i < 20; i++)
            {
                steering.attackPoint = 110;
                steering.AIDirection();
                Assert.True(Charged(steering));
                Assert.Equal(90, steering.attackPoint);
            }
            sawFeints = true;
        }
        Assert.True(sawCharges && sawFeints);
    }

    [Fact]
    public void A_charge_aims_and_moves_at_the_enemy_torso_and_a_feint_never_aims_straight_at_it()
    {
        var steering = f.opponents[0].playerDirection!;
        steering.enemy = f.player1;
        var own = new Vector2(steering.transform.position.X, steering.transform.position.Y);
        var towards = Vector2.Normalize(f.player1.corpRigid!.position - own);

        // 110 points force a charge, which makes the direction predictable without a loop.
        steering.attackPoint = 110;
        steering.AIDirection();
        Assert.Equal(towards.X, steering.moveDir.X, 4);
        Assert.Equal(towards.Y, steering.moveDir.Y, 4);

        var turns = new HashSet<int>();
        for (int i = 0; i < 100; i++)
        {
            // From -10 the choice is a feint, which the rise to 10 confirms on each pass.
            steering.attackPoint = -10;
            steering.AIDirection();
            Assert.Equal(10, steering.attackPoint);
            float moveAngle = MathHelper.ToDegrees(MathF.Atan2(steering.moveDir.Y, steering.moveDir.X));
            // Atan2 gives -180 to 180, so 360 is added before the remainder: -135 becomes 225 and
            // can be compared with the list.
            Assert.Contains((int)MathF.Round((moveAngle + 360f) % 360f), new[] { 0, 45, 90, 135, 180, 225 });
            // The signed angle from the enemy's direction to the aim, positive counter-clockwise;
            // 0 would be an aim straight at the enemy.
            float turn = MathHelper.ToDegrees(MathF.Atan2(Cross(towards, steering.direction), Vector2.Dot(towards, steering.direction)));
            turns.Add((int)MathF.Round(turn));
        }
        // A hundred feints are enough for the four turns to turn up, and the exact set rules out 0
        // and anything wider than 40 degrees.
        Assert.Equal(new HashSet<int> { -40, -20, 20, 40 }, turns);
    }

    /// <summary>
    /// The sine part of the angle from a to b, scaled by their lengths: for UnitX and UnitY it is
    /// 1, with the order swapped -1.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [Fact]
    public void Duel_opponents_pick_another_fighter_every_5_seconds_and_may_turn_on_each_other()
    {
        f.Run(3.6f);
        var picks = new List<(PlayerController who, PlayerController? enemy)>();
        // Samples lie 5 s apart, the length of one pick, so the six rounds read different choices
        // of each opponent.
        for (int i = 0; i < 6; i++)
        {
            foreach (var o in f.opponents) picks.Add((o, o.playerDirection!.enemy));
            f.Run(5f);
        }
        Assert.All(picks, p => Assert.NotEqual(p.who, p.enemy));
        Assert.All(picks, p => Assert.NotNull(p.enemy));
        Assert.Contains(picks, p => p.enemy != f.player1);
        // The target is held twice, as a controller in the steering and as a game object on the
        // fighter, and the two must agree.
        Assert.All(f.opponents, o => Assert.Equal(o.playerDirection!.enemy!.gameObject, o.enemy));
    }

    [Fact]
    public void A_spin_turns_the_aim_clockwise_at_spin_speed_ignoring_the_stick_and_ends_after_1_5_seconds()
    {
        f.Run(3.2f);
        var steering = f.player1.playerDirection!;
        float normal = steering.speed;
        // The stick stays up during the whole spin, so the aim leaving it and later returning to
        // it shows who is in control.
        f.scene.rightJoy!.inputVector = Vector2.UnitY;
        steering.StartCoroutine(steering.RotateAround());
        f.host.RunFrames(1);
        float a0 = MathF.Atan2(steering.direction.Y, steering.direction.X);
        f.host.RunFrames(3);
        float a1 = MathF.Atan2(steering.direction.Y, steering.direction.X);
        Assert.True(steering.isRotate && steering.lockDirection);
        Assert.Equal(steering.moveSpeedWhenRotate, steering.speed);
        // Wrapping keeps the difference between -pi and pi, so a spin passing the 180 degree seam
        // still reads as a small negative turn.
        Assert.True(MathHelper.WrapAngle(a1 - a0) < 0f, "the aim should turn clockwise");
        Assert.NotEqual(Vector2.UnitY, steering.direction);

        f.Run(1.5f);
        Assert.False(steering.isRotate || steering.lockDirection);
        Assert.Equal(normal, steering.speed);
        f.host.RunFrames(2);
        Assert.Equal(Vector2.UnitY, steering.direction);
    }

    [Theory]
    [InlineData(-2, -40f)]
    [InlineData(-1, -20f)]
    [InlineData(0, 20f)]
    [InlineData(1, 20f)]
    [InlineData(2, 40f)]
    public void The_feint_turns_the_aim_by_20_degree_steps_and_no_offset_still_turns_by_20(int o, float degrees)
    {
        Assert.Equal(degrees, PlayerDirection.FeintAngle(o));
        var turned = PlayerDirection.Turn(Vector2.UnitX, PlayerDirection.FeintAngle(o));
        // Turning UnitX by an angle leaves its sine in Y, for example about 0.643 for 40 degrees
        // and -0.643 for -40.
        Assert.Equal(MathF.Sin(MathHelper.ToRadians(degrees)), turned.Y, 4);
    }
}
