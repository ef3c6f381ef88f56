/*
 * Measures one engine frame under two separate loads: many behaviours with per-frame callbacks,
 * and many waiting coroutines. Each benchmark has its own setup, which fills a new host and warms
 * it up; both share the host field and the cleanup.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using RagdollArena.Engine;

namespace RagdollArena.Bench.Core;

/// <summary>Cost of one engine frame (one fixed step included) with many live behaviours or routines.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private sealed class Spinner : Behaviour
    {
        public float angle;
        protected internal override void FixedUpdate() => angle += Time.deltaTime;
        protected internal override void Update() => angle -= Time.deltaTime * 0.5f;
    }

    private sealed class Waiter : Behaviour
    {
        public int count;
        public IEnumerator Loop()
        {
            // One wait object serves the whole loop, so the routine doesn't allocate a new one on
            // each pass and blur the memory figures.
            var wait = new WaitForSeconds(0.05f);
            while (true)
            {
                count++;
                yield return null;
                yield return wait;
            }
        }
    }

    private HeadlessHost host = null!;

    private const int Components = 10_000, Routines = 1000;

    /// <summary>
    /// Target ties this setup to one benchmark, so spinners and waiters never share a host.
    /// </summary>
    [GlobalSetup(Target = nameof(ComponentsFrame))]
    public void SetupComponents()
    {
        host = new HeadlessHost();
        for (int i = 0; i < Components; i++) new GameObject("spinner").AddComponent<Spinner>();
        host.RunFrames(10, 0.02f);
    }

    [GlobalSetup(Target = nameof(RoutinesFrame))]
    public void SetupRoutines()
    {
        host = new HeadlessHost();
        for (int i = 0; i < Routines; i++)
        {
            var w = new GameObject("waiter").AddComponent<Waiter>();
            w.StartCoroutine(w.Loop());
        }
        // Ten frames make 0.2 s, longer than the 0.05 s wait, so measuring starts with the
        // routines already cycling.
        host.RunFrames(10, 0.02f);
    }

    /// <summary>One 0.02 s frame: one fixed step plus the per-frame phases.</summary>
    [Benchmark]
    public void ComponentsFrame() => host.RunFrames(1, 0.02f);

    [Benchmark]
    public void RoutinesFrame() => host.RunFrames(1, 0.02f);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
