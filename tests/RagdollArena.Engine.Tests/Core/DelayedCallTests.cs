/*
 * Checks that RunAfter calls back at the same moment, and in the same order, as a coroutine
 * started with the same wait, and that reused bookkeeping carries nothing over from ended calls.
 * The tests put coroutines and delayed calls on one Caller, step a HeadlessHost frame by frame and
 * read the order from the Caller's log. Others cover calls that are dropped, a call that throws,
 * and the memory allocated by a warmed-up call.
 */
using System.Collections;
using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

/// <summary><see cref="Behaviour.RunAfter"/>: a routine without a handle whose bookkeeping the scheduler reuses.</summary>
public class DelayedCallTests
{
    private sealed class Caller : Behaviour
    {
        public readonly List<string> log = new();

        public IEnumerator Routine(object? wait, string name)
        {
            yield return wait;
            log.Add(name);
        }
    }

    private static Caller Make() => new GameObject("caller").AddComponent<Caller>();

    public static TheoryData<string> Waits => new() { "next frame", "seconds", "real seconds", "fixed step", "end of frame" };

    /// <summary>
    /// The last arm takes "end of frame" and any name not listed above, so a new wait needs its own
    /// arm as well as its entry in Waits.
    /// </summary>
    private static object? WaitNamed(string name) => name switch
    {
        "next frame" => null,
        "seconds" => new WaitForSeconds(0.25f),
        "real seconds" => new WaitForSecondsRealtime(0.1f),
        "fixed step" => WaitForFixedUpdate.Instance,
        _ => WaitForEndOfFrame.Instance,
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void The_call_comes_when_a_routine_with_the_same_wait_resumes_and_reused_calls_keep_their_order(string wait)
    {
        using var host = new HeadlessHost();
        var c = Make();
        var w = WaitNamed(wait);
        // Three rounds, so the later ones run on the bookkeeping of ended calls.
        for (int round = 0; round < 3; round++)
        {
            c.log.Clear();
            c.StartCoroutine(c.Routine(w, "routine"));
            c.RunAfter(w, () => c.log.Add("call"));
            c.StartCoroutine(c.Routine(w, "routine after"));
            c.RunAfter(w, () => c.log.Add("call after"));
            for (int frame = 0; frame < 40 && c.log.Count < 4; frame++)
            {
                host.RunFrames(1);
                // Routines and calls are started in pairs, so an odd count after a frame means
                // that one half of a pair came without the other.
                Assert.True(c.log.Count % 2 == 0, $"round {round}: a call came apart from its routine: {string.Join(", ", c.log)}");
            }
            Assert.Equal(["routine", "call", "routine after", "call after"], c.log);
        }
    }

    [Fact]
    public void A_call_ends_uncalled_with_its_object_or_with_StopAllCoroutines_and_the_next_calls_come_on_time()
    {
        using var host = new HeadlessHost();
        var c = Make();
        var wait = new WaitForSeconds(0.1f);
        Assert.True(c.RunAfter(wait, () => c.log.Add("deactivated")));
        // Deactivating drops the pending call for good: the object is active again below, yet
        // "deactivated" must not appear in the final log.
        c.gameObject.SetActive(false);
        Assert.False(c.RunAfter(null, () => c.log.Add("while inactive")));
        c.gameObject.SetActive(true);
        c.RunAfter(wait, () => c.log.Add("stopped"));
        c.StopAllCoroutines();

        // The stopped call still sits in the frame queue: nothing it leaves there may wake the next calls early.
        c.StartCoroutine(c.Routine(WaitForFixedUpdate.Instance, "routine"));
        c.RunAfter(WaitForFixedUpdate.Instance, () => c.log.Add("call"));
        c.RunAfter(wait, () => c.log.Add("later"));
        for (int frame = 0; frame < 60; frame++)
        {
            // Five fixed steps make 0.1 s, so a step is 0.02 s and about one frame in four runs
            // one. Sixty frames make 0.3 s, enough for the 0.1 s wait of "later".
            host.RunFrames(1, 0.005f); // most frames run no fixed step
            Assert.True(c.log.Count != 1, "the call came before the routine with the same wait");
        }
        Assert.Equal(["routine", "call", "later"], c.log);
    }

    [Fact]
    public void A_throwing_call_is_logged_and_its_bookkeeping_serves_the_next_call()
    {
        var host = new HeadlessHost();
        // The error is expected, so it is kept off the console; errorCount still counts it.
        host.runtime.log.WriteToConsole = false;
        var c = Make();
        c.RunAfter(null, () => throw new InvalidOperationException("bad call"));
        host.RunFrames(1);
        Assert.Equal(1, host.errorCount);
        c.RunAfter(null, () => c.log.Add("after"));
        host.RunFrames(1);
        Assert.Equal(["after"], c.log);
        host.Dispose();
    }

    [Fact]
    public void Once_warm_a_delayed_call_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var c = Make();
        var wait = new WaitForSeconds(0.05f);
        int calls = 0;
        // Made once, outside the measured stretch, because creating a delegate allocates.
        Action count = () => calls++;
        // Three calls are pending together here, as in the measured loop, so there is bookkeeping
        // for all three to reuse.
        for (int i = 0; i < 3; i++) c.RunAfter(wait, count);
        // Ten frames of 1/60 s make about 0.17 s, well past the 0.05 s wait, so the warm-up calls
        // have ended and left their bookkeeping free.
        host.RunFrames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++) c.RunAfter(wait, count);
        // Read before any frame runs, so this covers scheduling alone and not the calls
        // themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.RunFrames(10);

        Assert.Equal(0, allocated);
        Assert.Equal(6, calls);
    }
}
