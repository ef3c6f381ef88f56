/*
 * Drives the fight's left stick with made-up pointer events and checks its direction, its knob and
 * ring positions, its release event and its fading. The constructor loads a fight, runs it for 3.2
 * s and subscribes to ActiveSkill, so a test starts with the counters at zero and the stick in
 * play. Press, Move and Up send one event under the same pointer id and then run a frame, so the
 * assertions read the state after the stick has reacted. xUnit builds a new instance for each test
 * case, which keeps one test's touches out of the next.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Fight;

public sealed class JoystickTests : IDisposable
{
    private const int Finger = 7;
    private readonly FightHost f;
    private readonly DynamicJoystick joy;
    private int skills;
    /// <summary>
    /// Sampled inside the handler, because the stick reads zero again once the release is over; a
    /// read after Up would miss the aim the skill fires with.
    /// </summary>
    private readonly List<Vector2> aimsAtRelease = new();

    public JoystickTests()
    {
        f = new FightHost().Load();
        f.Run(3.2f);
        joy = f.scene.leftJoy!;
        joy.ActiveSkill += () =>
        {
            skills++;
            aimsAtRelease.Add(joy.GetInputDirection());
        };
    }

    public void Dispose() => f.Dispose();

    private static EventSystem events => EventSystem.current;

    private void Press(Vector2 p)
    {
        events.PointerDown(Finger, p);
        f.host.RunFrames(1);
    }

    private void Move(Vector2 p)
    {
        events.PointerMove(Finger, p);
        f.host.RunFrames(1);
    }

    private void Up(Vector2 p)
    {
        events.PointerUp(Finger, p);
        f.host.RunFrames(1);
    }

    [Fact]
    public void A_300_pixel_drag_right_reports_1_0_with_the_knob_80_units_out_and_the_release_fires_with_that_aim()
    {
        Assert.Equal(80f, joy.maxLength);
        var rest = joy.bgJoy!.anchoredPosition;
        var press = new Vector2(150f, 600f);
        Press(press);
        Assert.True(joy.IsTouching);
        Assert.Equal(Vector2.Zero, joy.GetInputDirection());
        // The ring jumps to the pressed point, so the drag is measured from there and the
        // direction is still zero.
        Assert.Equal(UIRectUtility.ScreenToWorldPoint(press), joy.bgJoy.transform.position);

        Move(press + new Vector2(300f, 0f));
        // The drag of 300 exceeds the 80 units of maxLength: the knob is held at 80 while the
        // direction keeps length 1.
        Assert.Equal(new Vector2(1f, 0f), joy.GetInputDirection());
        Assert.Equal(80f, joy.handle!.localPosition.X, 3);
        Assert.Equal(0f, joy.handle.localPosition.Y, 3);

        Up(press + new Vector2(300f, 0f));
        Assert.Equal(1, skills);
        Assert.Equal(new Vector2(1f, 0f), aimsAtRelease[0]);
        Assert.False(joy.IsTouching);
        Assert.Equal(Vector2.Zero, joy.GetInputDirection());
        Assert.Equal(rest, joy.bgJoy.anchoredPosition);
        Assert.Equal(Vector3.Zero, joy.handle.localPosition);
    }

    [Fact]
    public void A_3_pixel_drag_up_left_already_gives_a_full_diagonal()
    {
        var press = new Vector2(300f, 500f);
        Press(press);
        // Screen y grows downwards and the stick's y upwards, so (-3, -3) reads as up-left: (-1,
        // 1) divided by the square root of 2 gives (-0.7071, 0.7071). The short drag is scaled to
        // full length.
        Move(press + new Vector2(-3f, -3f));
        Assert.Equal(-0.7071f, joy.GetInputDirection().X, 3);
        Assert.Equal(0.7071f, joy.GetInputDirection().Y, 3);
    }

    [Fact]
    public void A_press_and_release_without_moving_raises_the_event_with_no_aim_so_no_skill_can_fire()
    {
        var press = new Vector2(200f, 550f);
        Press(press);
        Assert.Equal(Vector2.Zero, joy.GetInputDirection());
        Up(press);
        Assert.Equal(1, skills);
        Assert.Equal(Vector2.Zero, aimsAtRelease[0]);
        Assert.Equal(Vector2.Zero, joy.GetInputDirection());
    }

    [Fact]
    public void The_move_stick_steers_player_1_at_the_next_physics_step()
    {
        var steering = f.player1.playerDirection!;
        var press = new Vector2(200f, 550f);
        Press(press);
        Move(press + new Vector2(0f, -50f));
        // A frame can be shorter than a physics step, so two more frames are run to let a step
        // hand the stick's direction to the steering.
        f.host.RunFrames(2);
        Assert.Equal(Vector2.UnitY, steering.moveDir);
        Up(press + new Vector2(0f, -50f));
        f.host.RunFrames(2);
        Assert.Equal(Vector2.Zero, steering.moveDir);
    }

    private static byte RingAlpha(DynamicJoystick stick) => stick.bgJoy!.GetComponent<UIImage>()!.color.A;

    [Theory]
    [InlineData(640f, 100f)]    // the top of the arena, over neither stick
    [InlineData(640f, 690f)]    // between the two stick areas
    [InlineData(60f, 56f)]      // on the pause button
    [InlineData(1000f, 600f)]   // on the aim stick
    public void Faded_sticks_come_back_at_a_mouse_press_or_touch_anywhere(float x, float y)
    {
        var aim = f.scene.rightJoy!;
        // Taken before the first fade, so the later checks compare with the ring's own normal
        // alpha rather than with an assumed 255.
        byte shown = RingAlpha(joy);
        var rest = new Vector2(230f, 540f);
        int keys = PointerEventData.FirstStickPointer;
        // A press under this pointer id, held on the move stick longer than fadeTime, fades the
        // rings of both sticks. The extra 0.1 s keeps the last frame of the fade out of the check.
        events.PointerDown(keys, rest);
        f.Run(joy.fadeTime + 0.1f);
        events.PointerUp(keys, rest);
        f.host.RunFrames(1);
        Assert.Equal(0, RingAlpha(joy));
        Assert.Equal(0, RingAlpha(aim));
        var moveRing = joy.bgJoy!.anchoredPosition;

        var at = new Vector2(x, y);
        events.PointerDown(Finger, at);
        f.Run(joy.fadeTime + 0.1f);
        Assert.Equal(shown, RingAlpha(joy));
        Assert.Equal(shown, RingAlpha(aim));
        // Holds for the aim stick row too, because the ring compared here is the move stick's.
        Assert.Equal(moveRing, joy.bgJoy.anchoredPosition);   // only a press on a stick moves its ring
        events.PointerCancel(Finger);
        f.host.RunFrames(1);

        // Keys steering again fade them again.
        events.PointerDown(keys, rest);
        f.Run(joy.fadeTime + 0.1f);
        Assert.Equal(0, RingAlpha(aim));
        Assert.Equal(0, f.host.errorCount);
    }
}
