/*
 * Plays the SweepFlashPulse cycle on a headless host and compares its recorded events and scales
 * with exact sequences. Build wires three tweens and the cycle component, all idle until OnMoving
 * is called. One test lets the cycle run for several rounds, and the other hides it midway and
 * starts it afresh.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Engine.Tests.Tweening;

public class TweenChainTests
{
    // 1/64 s frames keep every sum exact, so tween ends and routine waits land on the same frame.
    private const float Frame = 1f / 64f;
    /// <summary>
    /// Sweep, flash and four quarter-second pulse halves: 1.75 s in all.
    /// </summary>
    private const float CycleSeconds = 0.5f + 0.25f + 4 * 0.25f;

    private static SweepFlashPulse Build()
    {
        var emblem = new GameObject("emblem");
        var sweep = new GameObject("shine").AddComponent<TweenPosition>();
        sweep.from = new Vector3(-3, 0, 0);
        sweep.to = new Vector3(3, 0, 0);
        sweep.duration = 0.5f;
        // Switched off, or the tween would start playing by itself on the first frame.
        sweep.enabled = false;
        var flash = new GameObject("flash").AddComponent<TweenColor>();
        flash.gameObject.AddComponent<Tint>();
        flash.from = Color.White;
        flash.to = Color.Transparent;
        flash.duration = 0.25f;
        flash.enabled = false;
        var pulse = emblem.AddComponent<TweenScale>();
        pulse.duration = 0.25f;
        pulse.enabled = false;
        var cycle = emblem.AddComponent<SweepFlashPulse>();
        (cycle.sweep, cycle.flash, cycle.pulse) = (sweep, flash, pulse);
        return cycle;
    }

    [Fact]
    public void The_cycle_repeats_with_each_step_once_per_round_and_the_emblem_back_at_scale_one()
    {
        using var host = new HeadlessHost();
        var cycle = Build();
        cycle.OnMoving();
        // Four rounds take 7 s, and the extra 0.1 s lets the fifth sweep begin, which is why one
        // more "sweep" is expected.
        host.RunSeconds(4 * CycleSeconds + 0.1f, Frame);

        var round = new[] { "sweep", "flash", "pulse" };
        Assert.Equal(Enumerable.Repeat(round, 4).SelectMany(r => r).Append("sweep"), cycle.events);
        Assert.Equal(Enumerable.Repeat(new[] { 1.05f, 1f, 1.05f, 1f }, 4).SelectMany(r => r), cycle.pulseScales);
        Assert.Equal(Vector3.One, cycle.pulse.transform.localScale);
        Assert.False(cycle.pulse.enabled);
        Assert.Equal(0, host.errorCount);
        // The fifth sweep is under way, so its own callback may still be registered, but callbacks
        // from earlier rounds must be gone.
        foreach (var tw in new Tweener[] { cycle.sweep, cycle.flash, cycle.pulse })
            Assert.True(tw.onFinished.Count <= 1, $"{tw.name} piled up {tw.onFinished.Count} callbacks");
    }

    [Theory]
    [InlineData(0.25f, 1)] // during the sweep: its one-shot callback is still registered
    [InlineData(1.0f, 3)]  // during the pulses
    public void Hiding_and_restarting_replays_the_whole_cycle_once(float hideAt, int stepsBeforeHiding)
    {
        using var host = new HeadlessHost();
        var cycle = Build();
        cycle.OnMoving();
        host.RunSeconds(hideAt, Frame);
        cycle.Hide();
        // Longer than a whole cycle, so any callback or routine that survived Hide would add an
        // event.
        host.RunSeconds(3f, Frame);
        Assert.Equal(stepsBeforeHiding, cycle.events.Count);

        cycle.events.Clear();
        cycle.pulseScales.Clear();
        cycle.OnMoving();
        host.RunSeconds(CycleSeconds + 0.1f, Frame);
        // When hidden during the sweep, the old callback is still registered and OnMoving adds the
        // same one again. Were both kept, "flash" would appear twice.
        Assert.Equal(new[] { "sweep", "flash", "pulse", "sweep" }, cycle.events);
        Assert.Equal(new[] { 1.05f, 1f, 1.05f, 1f }, cycle.pulseScales);
    }
}
