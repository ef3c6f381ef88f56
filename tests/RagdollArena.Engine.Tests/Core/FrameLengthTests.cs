using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

/// <summary>A runtime whose frames are given their lengths (a replay), and its game clocks set back.</summary>
public class FrameLengthTests
{
    [Fact]
    public void Frames_take_the_lengths_they_are_given_and_one_that_fails_falls_back_to_the_clock()
    {
        using var host = new HeadlessHost();
        var lengths = new Queue<double>([0.05, 0.01, 0.04]);
        host.runtime.frameLength = clock => lengths.Count > 0 ? lengths.Dequeue() : throw new InvalidOperationException("no more");
        int steps = host.runtime.fixedStepCount;
        host.RunFrames(3);
        Assert.Equal(0.1, Time.time, 5);
        Assert.Equal(5, host.runtime.fixedStepCount - steps);
        host.RunFrames(1);
        Assert.Equal(0.1 + 1 / 60.0, Time.time, 5);
        Assert.Equal(1, host.errorCount);
    }

    [Fact]
    public void Game_clocks_set_back_run_the_same_frames_the_same_way_while_real_time_goes_on()
    {
        using var host = new HeadlessHost();
        host.RunFrames(7, dt: 0.013f);
        var clock = host.runtime.time.gameClock;
        List<(int, float)> Run()
        {
            var seen = new List<(int, float)>();
            for (int i = 0; i < 50; i++)
            {
                int before = host.runtime.fixedStepCount;
                host.RunFrames(1, dt: 0.013f);
                seen.Add((host.runtime.fixedStepCount - before, Time.time));
            }
            return seen;
        }
        var first = Run();
        float real = Time.realtimeSinceStartup;
        host.runtime.time.gameClock = clock;
        Assert.Equal((float)clock.time, Time.time);
        Assert.Equal(first, Run());
        Assert.True(Time.realtimeSinceStartup > real + 0.6f);
    }
}
