/*
 * Checks how a runtime's clocks behave when something other than the host's steady frame time
 * drives them. The first test feeds frame lengths through the frameLength hook, the second puts
 * back a saved gameClock and expects the same steps and times again, and the third holds the world
 * with frozen while input systems go on. They compare Time.time with fixedStepCount, since both
 * have to agree for a replay to repeat a fight.
 */
using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

/// <summary>A runtime whose frames are given their lengths (a replay), its clocks set back, and the world held.</summary>
public class FrameLengthTests
{
    /// <summary>
    /// Counts the runtime's calls by kind: Update and LateUpdate come to it as a behaviour,
    /// RunFrame as an input system.
    /// </summary>
    private sealed class Counter : Behaviour, IFrameSystem
    {
        public int updates, lates, inputs;
        protected internal override void Update() => updates++;
        protected internal override void LateUpdate() => lates++;
        public void RunFrame() => inputs++;
    }

    [Fact]
    public void Frames_take_the_lengths_they_are_given_and_one_that_fails_falls_back_to_the_clock()
    {
        using var host = new HeadlessHost();
        // The lengths add up to 0.1 s, which is five fixed steps of 0.02 s however unevenly the
        // frames divide it.
        var lengths = new Queue<double>([0.05, 0.01, 0.04]);
        host.runtime.frameLength = clock => lengths.Count > 0 ? lengths.Dequeue() : throw new InvalidOperationException("no more");
        int steps = host.runtime.fixedStepCount;
        host.RunFrames(3);
        Assert.Equal(0.1, Time.time, 5);
        Assert.Equal(5, host.runtime.fixedStepCount - steps);
        // The queue is empty now, so the hook throws: the frame takes the clock's 1/60 s instead
        // and one error is logged.
        host.RunFrames(1);
        Assert.Equal(0.1 + 1 / 60.0, Time.time, 5);
        Assert.Equal(1, host.errorCount);
    }

    [Fact]
    public void Clocks_set_back_run_the_same_frames_the_same_way_again()
    {
        using var host = new HeadlessHost();
        // Seven frames make 0.091 s, no whole number of 0.02 s steps, so the saved clock must also
        // carry the part of a step still owed.
        host.RunFrames(7, dt: 0.013f);
        var clock = host.runtime.time.gameClock;
        List<(int, float)> Run()
        {
            var seen = new List<(int, float)>();
            for (int i = 0; i < 50; i++)
            {
                int before = host.runtime.fixedStepCount;
                host.RunFrames(1, dt: 0.013f);
                // Steps are noted frame by frame, because a lost remainder would move a step to
                // another frame while the times stayed equal.
                seen.Add((host.runtime.fixedStepCount - before, Time.time));
            }
            return seen;
        }
        var first = Run();
        host.runtime.time.gameClock = clock;
        Assert.Equal((float)clock.time, Time.time);
        Assert.Equal((float)clock.realtime, Time.realtimeSinceStartup);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void A_held_world_runs_only_its_input_and_no_time_passes_nor_is_owed_afterwards()
    {
        using var host = new HeadlessHost();
        var counter = new GameObject("c").AddComponent<Counter>();
        host.runtime.AddInputSystem(counter);
        host.RunFrames(3);
        var (updates, lates, inputs, steps, time, real) = (counter.updates, counter.lates, counter.inputs, host.runtime.fixedStepCount, Time.time, Time.realtimeSinceStartup);
        host.runtime.frozen = true;
        host.RunFrames(30);
        // Of the six values, the input count alone may grow, by one for each held frame.
        Assert.Equal((updates, lates, inputs + 30, steps, time, real),
            (counter.updates, counter.lates, counter.inputs, host.runtime.fixedStepCount, Time.time, Time.realtimeSinceStartup));
        host.runtime.frozen = false;
        host.RunFrames(1);
        // The thirty held frames stood for half a second, and none of it is caught up: time moves
        // on by a single frame.
        Assert.Equal(time + 1 / 60f, Time.time, 5);
        Assert.Equal(updates + 1, counter.updates);
    }
}
