/*
 * Checks the timing, damage and switching off of the pulsing fire ring in a simulated fight that
 * is stepped frame by frame. Each test creates a FightHost, builds a ring through
 * `Blasts.FireRing` on a Hazard-layer holder, lights it with `StartActive` and then lets the host
 * run. The ring's `thisColl` tells whether a pulse is open, while `isActive` and `thisSprite` tell
 * whether the ring is lit at all. `Pulses` turns the collider's state into a list of start times
 * and lengths, so it has to do the lighting itself.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Weapons;

public sealed class FireRingTests
{
    /// <summary>
    /// One step at 60 frames a second, the unit in which the timing tolerances are given.
    /// </summary>
    private const float Frame = 1f / 60f;
    private static readonly Vector2 At = new(0f, 40f);

    /// <summary>When each pulse opened and how long it stayed open, over <paramref name="seconds"/> after the ring is lit.</summary>
    private static List<(float start, float length)> Pulses(FightHost f, FlammeShield ring, float seconds)
    {
        var pulses = new List<(float, float)>();
        // `openedAt` is -1 while no pulse is open; any other value is the time at which the
        // present one was first seen.
        float lit = Time.time, openedAt = -1f;
        ring.StartActive();
        while (Time.time - lit < seconds)
        {
            // The collider is read after the frame has run, so a pulse that opens at once is noted
            // up to a frame late.
            f.host.RunFrames(1);
            bool open = ring.thisColl!.enabled;
            if (open && openedAt < 0f) openedAt = Time.time;
            if (!open && openedAt >= 0f)
            {
                // A pulse is listed only when it closes, so one still open when the loop ends is
                // left out.
                pulses.Add((openedAt - lit, Time.time - openedAt));
                openedAt = -1f;
            }
        }
        return pulses;
    }

    /// <summary>
    /// Starts are the countdown plus multiples of 1.3 s that still fall inside the duration: with 3
    /// s and a countdown of 0.5 s these are 0.5 and 1.8, as 3.1 comes too late.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, new[] { 0f, 1.3f, 2.6f, 3.9f })] // the last pulse starts before the ring's end and runs on past it
    [InlineData(1f, 0f, new[] { 0f })]                    // shorter than one cycle: a single pulse
    [InlineData(1f, 2f, new float[0])]                    // the countdown left over outlasts the ring
    [InlineData(3f, 0.5f, new[] { 0.5f, 1.8f })]
    public void A_lit_ring_opens_for_a_third_of_a_second_every_1_3_seconds_once_its_countdown_runs_out(float duration, float timeDelay, float[] starts)
    {
        using var f = new FightHost();
        var ring = Blasts.FireRing(Holder(At, FightLayers.Hazard), 3f, 10f, duration);
        ring.timeDelay = timeDelay;
        // Five seconds leave room for the latest pulse, which opens at 3.9 s, to close and be
        // listed.
        var pulses = Pulses(f, ring, 5f);
        Assert.Equal(starts.Length, pulses.Count);
        for (int i = 0; i < starts.Length; i++)
        {
            // Lateness adds up from cycle to cycle, so the upper bound widens: 2.5 frames for the
            // first pulse, 10 for the fourth.
            Assert.InRange(pulses[i].start, starts[i] - Frame, starts[i] + (i + 1) * 2.5f * Frame);
            Assert.InRange(pulses[i].length, FlammeShield.PulseLength - 0.5f * Frame, FlammeShield.PulseLength + 1.5f * Frame);
        }
        Assert.False(ring.isActive);
        Assert.False(ring.thisSprite!.activeSelf);
    }

    [Fact]
    public void A_ring_is_lit_while_it_lasts_and_hurts_only_through_an_open_pulse()
    {
        using var f = new FightHost();
        // The ring starts 30 to the side so that its first pulse misses the fighter.
        var ring = Blasts.FireRing(Holder(At + new Vector2(30f, 0f), FightLayers.Hazard), 3f, 10f, 3f);
        var fighter = Fighter(At);
        ring.StartActive();
        Assert.True(ring.isActive);
        Assert.True(ring.thisSprite!.activeSelf);
        f.host.RunSeconds(FlammeShield.PulseLength + 0.05f); // the first pulse is over
        ring.transform.position = new Vector3(At, 0f);
        // About 0.9 s after lighting the ring is still between pulses, so its closed collider must
        // not hurt the fighter it now surrounds.
        f.host.RunSeconds(0.5f);
        Assert.Equal(100f, fighter.heathPoint);
        f.host.RunSeconds(0.6f); // the next pulse opens around the fighter
        Assert.Equal(90f, fighter.heathPoint);
    }

    [Fact]
    public void A_ring_put_away_in_mid_pulse_goes_out_closed_and_stays_out_when_it_comes_back()
    {
        using var f = new FightHost();
        var ring = Blasts.FireRing(Holder(At, FightLayers.Hazard), 3f, 10f, 5f);
        ring.StartActive();
        f.host.RunFrames(3);
        Assert.True(ring.isDoDame && ring.thisColl!.enabled);
        ring.gameObject.SetActive(false);
        Assert.False(ring.isActive);
        Assert.False(ring.isDoDame);
        Assert.False(ring.thisColl.enabled);
        Assert.False(ring.thisSprite!.activeSelf);

        ring.gameObject.SetActive(true);
        var fighter = Fighter(At);
        bool opened = false;
        // 150 frames are 2.5 s, longer than one 1.3 s cycle and within the ring's 5 s, so a pulse
        // cycle left running would show.
        for (int i = 0; i < 150; i++)
        {
            f.host.RunFrames(1);
            opened |= ring.thisColl.enabled;
        }
        Assert.False(opened);
        Assert.False(ring.thisSprite.activeSelf);
        Assert.Equal(100f, fighter.heathPoint);
        Assert.Equal(2, Pulses(f, ring, 3f).Count); // lit again, it pulses as before, after the countdown it had left
    }
}
