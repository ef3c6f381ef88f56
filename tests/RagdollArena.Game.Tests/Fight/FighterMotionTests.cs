/*
 * Runs whole ragdoll fighters through the physics simulation and checks that player 1 stands,
 * walks, aims and jumps believably. The constructor prepares a loaded fight for each test case;
 * the tests then set a joystick's inputVector directly and step the host frame by frame. They
 * record extremes or averages along the way, because a fall or a bad swing in the middle would not
 * show in the final pose.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>Whole fighters in the arena, with the opponents taken out after the countdown.</summary>
public sealed class FighterMotionTests : IDisposable
{
    private readonly FightHost f = new FightHost().Load();

    public FighterMotionTests()
    {
        // Waits out the countdown before switching the opponents off, which leaves player 1 alone
        // in the arena.
        f.Run(3.2f);
        foreach (var o in f.opponents) o.gameObject.SetActive(false);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Gives the lean from upright in degrees, from 0 to 180, whatever the direction or the number
    /// of full turns: a rotation of 350 wraps to -10 and counts as 10.
    /// </summary>
    private static float Tilt(Rigidbody2D rb) => MathF.Abs(MathHelper.WrapAngle(MathHelper.ToRadians(rb.rotation))) * 180f / MathF.PI;

    [Fact]
    public void A_fighter_left_alone_stays_upright_for_20_seconds()
    {
        var torso = f.player1.corpRigid!;
        float worst = 0f;
        for (int i = 0; i < 20 * 60; i++)
        {
            f.host.RunFrames(1);
            worst = MathF.Max(worst, Tilt(torso));
        }
        Assert.True(worst < 25f, $"torso tilted {worst:0.0} degrees");
        // A torso that dropped out of the arena could still be upright, so its height is checked
        // as well.
        Assert.True(float.IsFinite(torso.position.Y) && torso.position.Y > 0f);
    }

    [Fact]
    public void A_fighter_steered_right_for_3_seconds_strides_at_least_three_body_widths_and_stays_upright()
    {
        var p = f.player1;
        // Moves the fighter before the starting x is read, so the jump to -40 does not count as
        // walking.
        p.SetPosition(new Vector2(-40f, p.corpRigid!.position.Y));
        var torso = p.corpRigid;
        float width = torso.GetComponent<CapsuleCollider2D>()!.size.X;
        float start = torso.position.X, worst = 0f;
        var leg = p.things[0];
        int phases = 0, last = leg.state;
        f.scene.leftJoy!.inputVector = Vector2.UnitX;
        for (int i = 0; i < 3 * 60; i++)
        {
            f.host.RunFrames(1);
            worst = MathF.Max(worst, Tilt(torso));
            // Counts changes of the first leg's state. Sliding along with the legs frozen would
            // cover the distance but fail the phase check.
            if (leg.state != last) phases++;
            last = leg.state;
        }
        Assert.True(torso.position.X - start >= 3f * width, $"walked {torso.position.X - start:0.0} for a width of {width:0.0}");
        Assert.True(worst < 25f, $"torso tilted {worst:0.0} degrees");
        Assert.True(phases >= 2, $"the legs changed phase {phases} times");
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    public void Holding_an_aim_keeps_the_hand_on_its_circle_without_lifting_the_fighter(float x, float y)
    {
        var p = f.player1;
        var steering = p.playerDirection!;
        var torso = p.corpRigid!;
        var aim = new Vector2(x, y);
        float start = torso.position.Y, highest = start, error = 0f;
        f.scene.rightJoy!.inputVector = aim;
        // Gives the hand 20 frames to swing to its place before the error is measured.
        f.host.RunFrames(20);
        for (int i = 0; i < 100; i++)
        {
            f.host.RunFrames(1);
            highest = MathF.Max(highest, torso.position.Y);
            var shoulder = new Vector2(steering.target!.position.X, steering.target.position.Y);
            // The hand belongs at the shoulder plus the aim times the steering distance. Each of
            // the 100 samples adds a hundredth of its distance from there, so the sum is the mean
            // error.
            error += Vector2.Distance(steering.handRG!.position, shoulder + aim * steering.distance) / 100f;
        }
        Assert.True(highest - start < 2f, $"the torso rose {highest - start:0.0}");
        Assert.True(error < 0.5f, $"the hand was {error:0.00} off its point on average");
    }

    [Fact]
    public void Holding_up_jumps_the_fighter_off_the_ground_and_it_comes_back_down()
    {
        var torso = f.player1.corpRigid!;
        float start = torso.position.Y, highest = start;
        f.scene.leftJoy!.inputVector = Vector2.UnitY;
        // Holds the stick up for 96 frames, 1.6 s at 60 frames a second, and keeps the highest
        // point, since the fighter may already be falling when the loop ends.
        for (int i = 0; i < 96; i++)
        {
            f.host.RunFrames(1);
            highest = MathF.Max(highest, torso.position.Y);
        }
        f.scene.leftJoy.inputVector = Vector2.Zero;
        f.host.RunSeconds(2.5f);
        // Half the fighter's height up, then back on the ledge it stood on.
        Assert.True(highest - start > 8f, $"the jump rose {highest - start:0.0}");
        Assert.InRange(torso.position.Y, start - 2f, start + 2f);
    }
}
