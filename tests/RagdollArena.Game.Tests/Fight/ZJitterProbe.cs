/*
 * Measures how violently ragdolls shake in computer-steered fights and writes the figures to the
 * test output, without asserting anything. It does its work only when the PROBE environment
 * variable is set. For each of five seeds it plays 30 seconds after the countdown, samples the
 * body parts of all fighters once a frame, and prints one summary line.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Modes;
using Xunit.Abstractions;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>
/// Autoplay is a static flag, and xUnit does not run tests of one collection in parallel with each
/// other, so others in this collection never see it switched on.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class ZJitterProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        if (Environment.GetEnvironmentVariable("PROBE") == null) return;
        try
        {
            // Set before the fights load and cleared in the finally block, so a crash halfway does
            // not leave later tests on autoplay.
            PlayerDirection.autoplay = true;
            for (int seed = 1; seed <= 5; seed++)
            {
                using var f = new FightHost(seed: seed).Load();
                f.Run(3.2f);
                float maxSpeed = 0, maxGap = 0, maxSpin = 0; int fast = 0, frames = 0; string worst = ""; var spins = new Dictionary<string,int>(); var gaps = new Dictionary<string,int>();
                for (int i = 0; i < 30 * 60; i++)
                {
                    f.host.RunFrames(1); frames++;
                    foreach (var p in f.scene.listPlayers)
                        foreach (var rb in p.listRg)
                        {
                            float v = rb.velocity.Length();
                            if (v > maxSpeed) { maxSpeed = v; worst = $"{rb.name} t={i / 60f:F1} alive={p.isAlive}"; }
                            // Counts part-frames: one part above 120 for ten frames adds ten, and
                            // so do ten parts in one frame.
                            if (v > 120f) fast++;
                            maxSpin = MathF.Max(maxSpin, MathF.Abs(rb.angularVelocity)); if (p.isAlive && MathF.Abs(rb.angularVelocity) > 2000) spins[rb.name] = spins.GetValueOrDefault(rb.name) + 1;
                            var h = rb.GetComponent<HingeJoint2D>();
                            if (h?.connectedBody == null) continue;
                            // Both anchors are brought into world space, where a perfectly held
                            // joint has them at the same point. Their distance is therefore how
                            // far the joint has been pulled apart.
                            var a = rb.transform.TransformPoint(new Vector3(h.anchor, 0));
                            var b = h.connectedBody.transform.TransformPoint(new Vector3(h.connectedAnchor, 0));
                            float g = Vector3.Distance(a, b); maxGap = MathF.Max(maxGap, g); if (g > 0.8f) gaps[rb.name] = gaps.GetValueOrDefault(rb.name) + 1; if (g > 1.2f && rb.name == "ForearmFront" && seed == 1) output.WriteLine($"  gap {g:F2} t={i / 60f:F2} torso v {p.corpRigid!.velocity.Length():F0} hand v {rb.velocity.Length():F0} dir {p.playerDirection!.direction} hand-shoulder {Vector2.Distance(rb.position, new Vector2(p.playerDirection.target!.position.X, p.playerDirection.target.position.Y)):F2} reach {p.playerDirection.distance:F2}");
                        }
                }
                output.WriteLine($"JITTER seed {seed}: max part speed {maxSpeed:F0} ({worst}) part-frames>120 {fast} max spin {maxSpin:F0} deg/s max joint gap {maxGap:F2} spins>2000 {string.Join(",", spins.Select(kv => kv.Key + "=" + kv.Value))} gaps>0.8 {string.Join(",", gaps.Select(kv => kv.Key + "=" + kv.Value))}");
            }
        }
        finally { PlayerDirection.autoplay = false; }
    }
}
