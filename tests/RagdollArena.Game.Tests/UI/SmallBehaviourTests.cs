/*
 * Covers the small stand-alone behaviours: spinning, delayed switch-off, surviving scene loads,
 * replaying tweens, following a target and clearing children or components. Each test builds the
 * few objects it needs on a fresh SingletonHost, steps an exact number of frames and compares the
 * state with a value worked out by hand. Unless a test passes its own frame time, 60 frames make
 * one second.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Tests.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Tests.UI;

public sealed class SmallBehaviourTests : IDisposable
{
    private readonly SingletonHost s = new();

    public void Dispose() => s.Dispose();

    private void Frames(int n) => s.host.RunFrames(n);

    [Theory]
    [InlineData(90f)]
    [InlineData(-45f)]
    public void AutoRotate_turns_its_body_by_its_speed_each_second_through_the_physics(float speed)
    {
        var go = new GameObject("Spinner");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<AutoRotate>().rotateSpeed = speed;
        // One frame per physics step: each frame's move lands at the next step.
        s.host.RunFrames(51, 0.02f);
        // The 51 frames land 50 moves, because the last one is still waiting for its step: 50 ×
        // 0.02 s is one second, so the rotation equals the speed.
        Assert.Equal(speed, rb.rotation, 2);
    }

    [Fact]
    public void AutoRotate_without_a_body_only_warns()
    {
        var go = new GameObject("Bare");
        var spin = go.AddComponent<AutoRotate>();
        spin.rotateSpeed = 90f;
        Frames(5);
        // With no body to turn, the component must leave the transform alone rather than rotate it
        // directly.
        Assert.Null(spin.rg);
        Assert.Equal(Vector3.Zero, go.transform.eulerAngles);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 0f, 200f)]
    public void Rotate_spins_100_degrees_a_second_about_z_and_keeps_the_other_angles(float x, float y, float z)
    {
        var go = new GameObject("Sign");
        go.transform.eulerAngles = new Vector3(x, y, z);
        go.AddComponent<Rotate>();
        Frames(31); // the first frame records the angles and already turns by one frame
        var e = go.transform.eulerAngles;
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        // 31 frames at 100/60 degrees each make about 51.67 degrees, so a start of 200 ends near
        // 251.67. The modulo keeps the expected angle below 360.
        Assert.Equal((z + 31 * 100f / 60f) % 360f, e.Z, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisableGameObj_switches_off_after_its_delay_and_a_new_enable_starts_a_fresh_delay(bool componentOnly)
    {
        var go = new GameObject("Popup");
        // The object is inactive while it is set up, so the delay is already in place when the
        // first enable starts the wait.
        go.SetActive(false);
        var d = go.AddComponent<DisableGameObj>();
        d.timeToDisable = 1f;
        go.SetActive(true);
        Frames(40);
        // Restarts the wait in one of two ways: by toggling only the component, or by toggling the
        // whole object.
        if (componentOnly) { d.enabled = false; d.enabled = true; }
        else { go.SetActive(false); go.SetActive(true); }
        // Only 40 of these frames belong to the second wait, which needs 60.
        Frames(40); // 80 frames from the start: past the first delay
        Assert.True(go.activeSelf, "the first wait ended with the disabling");
        // This makes 65 frames since the restart, just past the one-second delay.
        Frames(25);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void KeepOnSceneLoadThis_keeps_the_first_across_loads_and_a_second_copy_destroys_itself()
    {
        // The builder makes a new keeper on every load, so the second load creates the duplicate
        // that has to remove itself.
        SceneManager.Register("Menu", _ => new GameObject("Keeper").AddComponent<KeepOnSceneLoadThis>());
        // Starts from 30 so that the 60 checked below can only come from the component.
        s.host.runtime.time.targetFrameRate = 30;
        SceneManager.LoadScene("Menu");
        Frames(2);
        var first = KeepOnSceneLoadThis.instance;
        Assert.NotNull(first);
        Assert.Equal(60, s.host.runtime.time.targetFrameRate);

        SceneManager.LoadScene("Menu");
        Frames(2);
        // Exactly one keeper is left, and it is the one from the first load, so references held to
        // it stay valid.
        Assert.Same(first, Assert.Single(EngineObject.FindObjectsOfType<KeepOnSceneLoadThis>()));
        Assert.False(first!.isDestroyed);
    }

    [Fact]
    public void KeepOnSceneLoad_outlives_its_scene_and_checks_for_no_copies()
    {
        SceneManager.Register("Once", _ => new GameObject("Kept").AddComponent<KeepOnSceneLoad>());
        SceneManager.Register("Other", _ => { });
        SceneManager.LoadScene("Once");
        Frames(2);
        SceneManager.LoadScene("Other");
        Frames(2);
        Assert.Single(EngineObject.FindObjectsOfType<KeepOnSceneLoad>());
        SceneManager.LoadScene("Once");
        Frames(2);
        // The kept object and the newly built one exist side by side. A scene that loads
        // repeatedly would therefore gather one more copy each time.
        Assert.Equal(2, EngineObject.FindObjectsOfType<KeepOnSceneLoad>().Length);
    }

    [Theory]
    [InlineData("Fight")]
    [InlineData("RepairFight")]
    public void Scenes_that_load_again_carry_no_KeepOnSceneLoad(string scene)
    {
        using var f = new FightHost();
        SceneManager.LoadScene(scene);
        f.host.RunFrames(2);
        // Shows that the scene really built something; otherwise the empty result below would
        // prove nothing.
        Assert.NotEmpty(EngineObject.FindObjectsOfType<Transform>());
        Assert.Empty(EngineObject.FindObjectsOfType<KeepOnSceneLoad>());
    }

    [Fact]
    public void ResetTweenPosition_replays_every_tween_from_its_start_each_time_it_is_enabled()
    {
        var panel = new GameObject("Panel");
        var tweens = Enumerable.Range(0, 2).Select(i =>
        {
            var go = new GameObject($"Row{i}");
            go.transform.SetParent(panel.transform, false);
            var tw = go.AddComponent<TweenPosition>();
            tw.from = new Vector3(-100f, i, 0f);
            tw.to = new Vector3(0f, i, 0f);
            tw.duration = 0.5f;
            return tw;
        }).ToArray();
        var reset = panel.AddComponent<ResetTweenPosition>();
        // The null entry stands for an unfilled slot, which the reset has to skip and still reach
        // the tween after it.
        reset.tweenPositions = [tweens[0], null, tweens[1]];
        // 40 frames outlast the half-second tweens, which need 30.
        Frames(40);
        Assert.All(tweens, t => Assert.Equal(0f, t.transform.localPosition.X, 3));

        panel.SetActive(false);
        panel.SetActive(true);
        // Checked before any frame runs: enabling itself puts the rows back at their start, so the
        // panel never shows them at the end position first.
        Assert.All(tweens, t => Assert.Equal(-100f, t.transform.localPosition.X, 3));
        // 15 frames are half the duration, so the rows must be somewhere between both ends.
        Frames(15);
        Assert.All(tweens, t => Assert.InRange(t.transform.localPosition.X, -99f, -1f));
        Frames(25);
        Assert.All(tweens, t => Assert.Equal(0f, t.transform.localPosition.X, 3));
    }

    [Theory]
    [InlineData(1f, 13f, 9f)]      // sticks to the target at the first offset
    [InlineData(0f, 3f, 2f)]       // never moves
    [InlineData(0.5f, 8f, 5.5f)]   // half the remaining way
    [InlineData(4f, 13f, 9f)]      // clamped to 1
    public void FollowTarget_covers_its_share_of_the_way_to_the_target_plus_the_first_offset_with_z_at_0(
        float smoothFactor, float x, float y)
    {
        var target = new GameObject("Target");
        target.transform.position = new Vector3(1f, 1f, 0f);
        var follower = new GameObject("Follower");
        follower.transform.position = new Vector3(3f, 2f, 5f);
        var follow = follower.AddComponent<FollowTarget>();
        follow.target = target.transform;
        follow.smoothFactor = smoothFactor;
        Frames(1);
        // The offset is the follower's start minus the target's: (3, 2) - (1, 1) = (2, 1). It is
        // taken on the first frame, so both objects must be placed before then.
        Assert.Equal(new Vector2(2f, 1f), follow.offset);

        target.transform.position = new Vector3(11f, 8f, 0f);
        Frames(1);
        // The goal is (11, 8) + (2, 1) = (13, 9). From (3, 2), a factor of 0.5 covers half of the
        // (10, 7) still to go and gives (8, 5.5); a factor of 4 acts as 1 and does not overshoot.
        // The starting z of 5 is replaced by 0.
        Assert.Equal(new Vector3(x, y, 0f), follower.transform.position);
    }

    [Fact]
    public void FollowTarget_made_in_a_build_takes_its_offset_when_created()
    {
        var target = new GameObject("Target");
        var template = new Template("Bar", () =>
        {
            var go = new GameObject("Bar");
            go.transform.position = new Vector3(0f, 4f, 0f);
            var follow = go.AddComponent<FollowTarget>();
            follow.target = target.transform;
            follow.smoothFactor = 1f;
            return go;
        });
        var bar = EngineObject.Instantiate(template).GetComponent<FollowTarget>()!;
        // No frame has run yet, so the offset was taken during instantiation. Moving the target
        // before the first frame therefore cannot distort it.
        Assert.Equal(new Vector2(0f, 4f), bar.offset);
        target.transform.position = new Vector3(-2f, 1f, 0f);
        Frames(1);
        // The new target position plus the stored offset: (-2, 1) + (0, 4) = (-2, 5).
        Assert.Equal(new Vector3(-2f, 5f, 0f), bar.transform.position);
    }

    [Fact]
    public void RemoveAllChild_destroys_every_child_and_keeps_the_object()
    {
        var list = new GameObject("List");
        var children = Enumerable.Range(0, 3).Select(i =>
        {
            var c = new GameObject($"Item{i}");
            c.transform.SetParent(list.transform, false);
            return c;
        }).ToArray();
        // Gives one child a child of its own, so the removal also has to cope with a nested
        // hierarchy.
        new GameObject("Grandchild").transform.SetParent(children[1].transform, false);
        var remover = list.AddComponent<RemoveAllChilds>();
        remover.RemoveAllChild();
        // The checks wait for one frame, so the removal only has to be complete by then, not at
        // the moment of the call.
        Frames(1);
        Assert.Equal(0, list.transform.childCount);
        Assert.All(children, c => Assert.True(c.isDestroyed));
        Assert.False(list.isDestroyed);
        Assert.False(remover.isDestroyed);
    }

    [Fact]
    public void RemoveAllComponent_leaves_only_the_transform()
    {
        var go = new GameObject("Husk");
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>();
        go.AddComponent<Rotate>();
        var remover = go.AddComponent<RemoveAllComponents>();
        remover.RemoveAllComponent();
        Frames(1);
        var left = go.GetComponents<Component>();
        Assert.IsType<Transform>(Assert.Single(left));
        // The remover is a component of the same object and goes with the others, so it works only
        // once.
        Assert.True(remover.isDestroyed);
        Assert.False(go.isDestroyed);
    }
}
