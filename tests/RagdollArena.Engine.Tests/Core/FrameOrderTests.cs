/*
 * Pins the order of work inside one frame and how frame time is turned into fixed steps. A probe
 * component logs its own callbacks, its coroutines and its calls as an engine system into one
 * list, which is compared with the expected sequence. The other tests count fixed steps for
 * various frame lengths and with time stopped.
 */
using System.Collections;
using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

public class FrameOrderTests
{
    /// <summary>
    /// Registered below as a fixed-step, an input and a draw system at once. Input and draw both go
    /// through RunFrame, so "system" shows up twice per frame, told apart by its place in the list.
    /// </summary>
    private sealed class Probe : Behaviour, IFixedStepSystem, IFrameSystem
    {
        public readonly List<string> log = new();
        protected internal override void Start()
        {
            StartCoroutine(Every(null, "routine:frame"));
            StartCoroutine(Every(WaitForFixedUpdate.Instance, "routine:fixed"));
            StartCoroutine(Every(WaitForEndOfFrame.Instance, "routine:end"));
        }
        private IEnumerator Every(object? wait, string tag)
        {
            // Yields before logging, so starting the routine leaves no entry and each entry marks
            // a resumption.
            while (true) { yield return wait; log.Add(tag); }
        }
        protected internal override void FixedUpdate() => log.Add("FixedUpdate");
        protected internal override void Update() => log.Add("Update");
        protected internal override void LateUpdate() => log.Add("LateUpdate");
        public void FixedStep(float dt) => log.Add("physics");
        public void RunFrame() => log.Add("system");
    }

    [Fact]
    public void A_frame_runs_fixed_steps_input_update_routines_late_draw_end_of_frame()
    {
        using var host = new HeadlessHost();
        var p = new GameObject("p").AddComponent<Probe>();
        host.runtime.AddFixedStepSystem(p);
        host.runtime.AddInputSystem(p);
        host.runtime.AddDrawSystem(p);
        host.RunFrames(1, 0.01f); // Start runs, no fixed step yet
        // Drops the entries of the start-up frame but keeps its 0.01 s of unspent time, which the
        // next frame needs.
        p.log.Clear();

        host.RunFrames(1, 0.03f); // accumulator 0.04 -> two fixed steps
        Assert.Equal(new[]
        {
            "FixedUpdate", "physics", "routine:fixed",
            "FixedUpdate", "physics", "routine:fixed",
            "system", "Update", "routine:frame", "LateUpdate", "system", "routine:end",
        }, p.log);
        Assert.Equal(0, host.errorCount);
    }

    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.02f, 50, 50)]
    [InlineData(0.05f, 20, 50)]
    [InlineData(0.5f, 2, 16)]   // long frames are capped at 0.25 s of game time each
    public void Fixed_steps_keep_pace_with_game_time(float dt, int frames, int expectedSteps)
    {
        using var host = new HeadlessHost();
        // At 0.02 s a step, one second of game time gives 50 steps however it is sliced. The 0.5 s
        // case expects 16, fewer than the 25 steps that two frames of 0.25 s would hold, so the
        // steps run per frame are limited too.
        host.RunFrames(frames, dt);
        Assert.Equal(expectedSteps, host.runtime.fixedStepCount);
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps_and_game_time_but_not_real_time()
    {
        using var host = new HeadlessHost();
        host.RunFrames(10);
        int steps = host.runtime.fixedStepCount;
        float t = Time.time, real = Time.realtimeSinceStartup;
        Time.timeScale = 0f;
        host.RunFrames(60);
        Assert.Equal(steps, host.runtime.fixedStepCount);
        Assert.Equal(t, Time.time);
        Assert.Equal(0f, Time.deltaTime);
        // Sixty frames at the default 1/60 s add one real second. Three decimals absorb the float
        // error of the sum.
        Assert.Equal(real + 1f, Time.realtimeSinceStartup, 3);
    }
}
