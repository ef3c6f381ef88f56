using System.Collections;
using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

/// <summary>
/// <see cref="Behaviour.Run"/>: a routine without a handle, whose bookkeeping a later start of such a routine (or of a
/// delayed call) takes over once it has ended. A start that ended while it waited leaves a stale entry in its queue,
/// which must never wake the start now running on the same bookkeeping; handles never come to mean another routine.
/// </summary>
public class HandlelessRoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> log = new();

        public IEnumerator Waiting(object? wait, string name)
        {
            yield return wait;
            log.Add(name);
        }

        public IEnumerator SwitchingOff(object? wait)
        {
            yield return wait;
            log.Add("off");
            gameObject.SetActive(false);
        }

        /// <summary>Stops itself and, still running, starts another routine without a handle.</summary>
        public IEnumerator Handing(object? wait)
        {
            yield return wait;
            StopAllCoroutines();
            Run(Waiting(null, "handed"));
        }
    }

    private static Runner Make() => new GameObject("runner").AddComponent<Runner>();

    public static TheoryData<string> Endings => new()
    {
        "stopped by enumerator", "all stopped", "object switched off", "switched itself off", "stopped itself and started another",
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_start_on_ended_bookkeeping_resumes_when_its_own_wait_ends(string ending)
    {
        using var host = new HeadlessHost();
        var r = Make();
        // Stopped while it waits, it leaves an entry in the fixed-step queue, which advances what it holds unasked.
        var fixedStep = WaitForFixedUpdate.Instance;
        var first = ending switch
        {
            "switched itself off" => r.SwitchingOff(fixedStep),
            "stopped itself and started another" => r.Handing(fixedStep),
            _ => r.Waiting(fixedStep, "first"),
        };
        Assert.True(r.Run(first));
        switch (ending)
        {
            case "stopped by enumerator": r.StopCoroutine(first); break;
            case "all stopped": r.StopAllCoroutines(); break;
            case "object switched off": r.gameObject.SetActive(false); break;
            default: host.RunFrames(2); break;
        }
        r.gameObject.SetActive(true);

        // Each takes over bookkeeping that an ended start left, entries in the queues included.
        r.Run(r.Waiting(new WaitForSeconds(0.5f), "routine"));
        r.RunAfter(WaitForFixedUpdate.Instance, () => r.log.Add("call"));
        for (int frame = 0; frame < 20; frame++)
        {
            host.RunFrames(1);
            Assert.DoesNotContain("routine", r.log);
        }
        host.RunFrames(20);
        string[] expected = ending switch
        {
            "switched itself off" => ["off", "call", "routine"],
            "stopped itself and started another" => ["call", "handed", "routine"],
            _ => ["call", "routine"],
        };
        Assert.Equal(expected, r.log);
    }

    [Fact]
    public void A_handle_of_an_ended_routine_never_stops_the_routines_started_after_it()
    {
        using var host = new HeadlessHost();
        var r = Make();
        var handle = r.StartCoroutine(r.Waiting(null, "with handle"));
        host.RunFrames(1);
        Assert.True(handle.isDone);

        r.Run(r.Waiting(new WaitForSeconds(0.1f), "routine"));
        r.RunAfter(new WaitForSeconds(0.1f), () => r.log.Add("call"));
        r.StopCoroutine(handle);
        Assert.True(handle.isDone);
        host.RunFrames(10);
        Assert.Equal(["with handle", "routine", "call"], r.log);
    }

    [Fact]
    public void Once_warm_a_start_without_a_handle_allocates_only_its_enumerator()
    {
        using var host = new HeadlessHost();
        var r = Make();
        var wait = new WaitForSeconds(0.05f);
        for (int i = 0; i < 3; i++) r.Run(r.Waiting(wait, "warm"));
        host.RunFrames(10);

        var routines = Enumerable.Range(0, 3).Select(_ => r.Waiting(wait, "warm")).ToList();
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var routine in routines) r.Run(routine);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.RunFrames(10);

        Assert.Equal(0, allocated);
        Assert.Equal(6, r.log.Count);
    }
}
