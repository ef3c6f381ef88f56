/*
 * Covers what each kind of tweener writes to its object: position, rotation, scale, alpha and
 * colour, plus the static Begin helpers. The tests set the ends, run quarter-second frames and
 * compare the object with the hand-computed blend. Where no duration is set a trip takes one
 * second, so two frames reach the middle and four reach the end.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Engine.Tests.Tweening;

public class TweenKindsTests
{
    private const float Quarter = 0.25f;

    [Fact]
    public void Position_tweens_local_or_world_coordinates()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var local = new GameObject("local").AddComponent<TweenPosition>();
        var world = new GameObject("world").AddComponent<TweenPosition>();
        foreach (var tw in new[] { local, world })
        {
            tw.transform.SetParent(parent.transform, false);
            tw.to = new Vector3(2, 4, 0);
        }
        // Both children hang under a parent at x = 10. Halfway, one must be at (1, 2, 0) relative
        // to the parent and the other at (1, 2, 0) in the world.
        world.worldSpace = true;
        host.RunFrames(2, Quarter);
        Assert.Equal(new Vector3(1, 2, 0), local.transform.localPosition);
        Assert.Equal(new Vector3(1, 2, 0), world.transform.position);
    }

    [Fact]
    public void Rotation_interpolates_each_euler_angle_the_long_way_if_asked()
    {
        using var host = new HeadlessHost();
        var tw = new GameObject("wheel").AddComponent<TweenRotation>();
        tw.to = new Vector3(0, 0, 270);
        host.RunFrames(2, Quarter);
        // Half of 270 is 135. The short way round would go through -45, that is 315.
        Assert.Equal(135f, tw.transform.localEulerAngles.Z, 3);
        host.RunFrames(2, Quarter);
        Assert.Equal(270f, tw.transform.localEulerAngles.Z, 3);
    }

    [Fact]
    public void Scale_tween_grows_its_object()
    {
        using var host = new HeadlessHost();
        var tw = new GameObject("blast").AddComponent<TweenScale>();
        tw.from = Vector3.Zero;
        tw.to = new Vector3(2, 4, 1);
        host.RunFrames(1, Quarter);
        // One frame is a quarter of the trip from zero, so each axis has a quarter of its own
        // target.
        Assert.Equal(new Vector3(0.5f, 1f, 0.25f), tw.transform.localScale);
    }

    [Fact]
    public void Alpha_tween_fades_the_colour_target_and_keeps_its_colour()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("overlay");
        var tint = go.AddComponent<Tint>();
        tint.color = new Color(10, 20, 30, 0);
        var tw = go.AddComponent<TweenAlpha>();
        tw.from = 0f;
        tw.to = 1f;
        host.RunFrames(2, Quarter);
        // Half of 255 is 127.5, which comes out as 128. The red, green and blue set on the tint
        // must stay untouched.
        Assert.Equal(new Color(10, 20, 30, 128), tint.color);
        host.RunFrames(2, Quarter);
        Assert.Equal(new Color(10, 20, 30, 255), tint.color);
        Assert.Equal(1f, tw.value);
    }

    [Fact]
    public void Color_tween_blends_every_channel()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("flash");
        var tint = go.AddComponent<Tint>();
        var tw = go.AddComponent<TweenColor>();
        tw.from = new Color(200, 0, 100, 255);
        tw.to = new Color(0, 100, 100, 0);
        host.RunFrames(2, Quarter);
        // Each channel moves by itself: 200 to 0 gives 100, 0 to 100 gives 50, blue stays at 100,
        // and alpha 255 to 0 gives 127.5, which becomes 128.
        Assert.Equal(new Color(100, 50, 100, 128), tint.color);
    }

    [Fact]
    public void Colour_tweens_without_a_target_warn_once_and_carry_on()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("bare");
        var alpha = go.AddComponent<TweenAlpha>();
        alpha.from = 0f;
        int before = host.runtime.log.WarningCount;
        host.RunFrames(3, Quarter);
        // Three frames ran without a target, so the warning is given per tweener and not per
        // frame.
        Assert.Equal(before + 1, host.runtime.log.WarningCount);

        var tint = go.AddComponent<Tint>(); // a target added later is found
        tint.color = Color.Black;
        // The fourth quarter completes the second: time went on while there was no target, so the
        // tween also switches off here.
        host.RunFrames(1, Quarter);
        Assert.Equal((byte)255, tint.color.A);
        Assert.False(alpha.enabled);
        Assert.Equal(0, host.errorCount);
    }

    [Fact]
    public void Begin_adds_or_reuses_the_tweener_and_plays_from_the_current_value()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("popup");
        go.transform.localPosition = new Vector3(4, 0, 0);
        // Begin takes the object's present position, x = 4, as the start, so half of the
        // one-second trip to zero leaves it at 2.
        var first = TweenPosition.Begin(go, 1f, Vector3.Zero)!;
        first.AddOnFinished(() => { }, oneShot: false);
        host.RunFrames(2, Quarter);
        Assert.Equal(2f, go.transform.localPosition.X);

        var again = TweenPosition.Begin(go, 0.5f, new Vector3(4, 0, 0));
        Assert.Same(first, again);
        // Reusing the tweener drops even its permanent callbacks, so a caller of Begin must
        // register its own again afterwards.
        Assert.Empty(again!.onFinished);
        // The second trip starts from where the first was interrupted, so the object does not
        // jump.
        Assert.Equal(new Vector3(2, 0, 0), again.from);
        host.RunFrames(2, Quarter);
        Assert.Equal((4f, false), (go.transform.localPosition.X, again.enabled));
        Assert.Single(go.GetComponents<TweenPosition>());
    }

    [Fact]
    public void Begin_with_no_duration_lands_at_once_and_without_an_object_logs()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("pop");
        var tw = TweenScale.Begin(go, 0f, new Vector3(3));
        // No frame has run: with a zero duration Begin itself applies the end value and leaves the
        // tweener disabled.
        Assert.Equal((new Vector3(3), false), (go.transform.localScale, tw!.enabled));

        int before = host.runtime.log.WarningCount;
        // A null object gives a null tweener and a warning, not an exception, so callers must be
        // ready for null.
        Assert.Null(TweenAlpha.Begin(null!, 1f, 0f));
        Assert.Equal(before + 1, host.runtime.log.WarningCount);
    }
}
