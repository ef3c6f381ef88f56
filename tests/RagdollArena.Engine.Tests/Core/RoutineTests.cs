/*
 * Pins how coroutines start, wait, nest, stop and fail. Tests start routines on a Runner
 * component, advance a headless host by whole frames of 1/60 s by default, and then look at the
 * tick count, the log or the handle's isDone. Waits in seconds are checked a frame or so to either
 * side of the due time, which keeps rounding out of the result.
 */
using System.Collections;
using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> log = new();
        public int ticks;
        public IEnumerator Count(object? wait)
        {
            // Yields before counting, so starting adds nothing and ticks equals the number of
            // resumptions.
            while (true) { yield return wait; ticks++; }
        }
        public IEnumerator Sequence()
        {
            log.Add("start");
            // Yielding an enumerator runs it as a nested routine, and this one goes on when Inner
            // has ended.
            yield return Inner();
            log.Add("after inner");
            yield return new WaitForSeconds(0.5f);
            log.Add("after 0.5s");
        }
        private IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
    }

    private static Runner MakeRunner() => new GameObject("runner").AddComponent<Runner>();

    [Fact]
    public void Routine_runs_to_first_yield_at_once_and_nested_routines_resume_the_parent()
    {
        using var host = new HeadlessHost();
        var r = MakeRunner();
        var co = r.StartCoroutine(r.Sequence());
        Assert.Equal(new[] { "start", "inner" }, r.log);
        // One frame finishes Inner and also resumes the parent, which then begins its 0.5 s wait.
        host.RunFrames(1);
        Assert.Equal(new[] { "start", "inner", "inner done", "after inner" }, r.log);
        // 29 frames are 0.483 s of the wait, and the two further frames bring it to 0.517 s.
        host.RunFrames(29);
        Assert.False(co.isDone);
        host.RunFrames(2);
        Assert.True(co.isDone);
        Assert.Equal("after 0.5s", r.log[^1]);
    }

    [Fact]
    public void Deactivation_ends_routines_but_disabling_the_component_does_not()
    {
        using var host = new HeadlessHost();
        var r = MakeRunner();
        var co = r.StartCoroutine(r.Count(null));
        host.RunFrames(3);
        Assert.Equal(3, r.ticks);

        r.enabled = false;
        host.RunFrames(2);
        Assert.Equal(5, r.ticks);
        Assert.False(co.isDone);

        // Switching off and on again shows that the routine is ended for good and not just paused:
        // ticks stays at 5.
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        host.RunFrames(2);
        Assert.Equal(5, r.ticks);
        Assert.True(co.isDone);
    }

    [Fact]
    public void Time_scale_zero_holds_game_time_waits_and_lets_real_time_waits_go_on()
    {
        using var host = new HeadlessHost();
        var r = MakeRunner();
        var game = r.StartCoroutine(Wait(new WaitForSeconds(0.5f)));
        var real = r.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f)));
        Time.timeScale = 0f;
        // One second of real time passes, twice what the real-time wait needs, while game time
        // stands still.
        host.RunFrames(60);
        Assert.False(game.isDone);
        Assert.True(real.isDone);
        Time.timeScale = 1f;
        // The game-time wait still has its full 0.5 s to go, and 31 frames cover that.
        host.RunFrames(31);
        Assert.True(game.isDone);
    }

    private static IEnumerator Wait(object wait) { yield return wait; }

    [Fact]
    public void Stop_by_handle_by_enumerator_and_all()
    {
        using var host = new HeadlessHost();
        var r = MakeRunner();
        var a = r.StartCoroutine(r.Count(null));
        // Keeps the enumerator itself, since it is the key for stopping the routine without its
        // handle.
        var e = r.Count(null);
        var b = r.StartCoroutine(e);
        var c = r.StartCoroutine(r.Count(null));
        r.StopCoroutine(a);
        r.StopCoroutine(e);
        // Stopping takes effect at once, before any frame runs. c shows that the other routines
        // are left alone.
        Assert.True(a.isDone && b.isDone && !c.isDone);
        r.StopAllCoroutines();
        Assert.True(c.isDone);
        host.RunFrames(2);
        Assert.Equal(0, r.ticks);
    }

    [Fact]
    public void Wait_for_another_routine_and_for_a_condition()
    {
        using var host = new HeadlessHost();
        var r = MakeRunner();
        bool flag = false;
        // The inner StartCoroutine is evaluated first, so the 0.1 s routine is already running
        // when the waiter begins to wait for it.
        var waiter = r.StartCoroutine(WaitFor(r.StartCoroutine(Wait(new WaitForSeconds(0.1f))), () => flag));
        // Ten frames are 0.167 s, so the first wait is over and the flag alone holds the waiter
        // back.
        host.RunFrames(10);
        Assert.False(waiter.isDone);
        flag = true;
        host.RunFrames(1);
        Assert.True(waiter.isDone);
    }

    private static IEnumerator WaitFor(Coroutine other, Func<bool> condition)
    {
        yield return other;
        yield return new WaitUntil(condition);
    }

    [Fact]
    public void Exception_inside_a_routine_ends_it_and_is_logged()
    {
        var host = new HeadlessHost();
        host.runtime.log.WriteToConsole = false;
        var r = MakeRunner();
        var co = r.StartCoroutine(Throwing());
        host.RunFrames(1);
        Assert.True(co.isDone);
        Assert.Equal(1, host.errorCount);
        host.Dispose();
    }

    private static IEnumerator Throwing()
    {
        // Moves the throw into the next frame; without this yield it would happen during
        // StartCoroutine.
        yield return null;
        throw new InvalidOperationException("bad routine");
    }
}
