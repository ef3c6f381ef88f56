/*
 * Measures what drawing a busy scene costs and requires that, once warm, it allocates no managed
 * memory. One call builds sprites, particles, a line and UI graphics and renders three frames. A
 * second call then draws the layers by hand, 100 frames for warm-up and 30 for measurement. The
 * timings are only written to the test output, while the assertions cover the quad count and the
 * allocated bytes.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using RagdollArena.Desktop.Rendering;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;
using Xunit.Abstractions;

namespace RagdollArena.Desktop.Tests;

[Collection(OffscreenCollection.Name)]
public class FrameCostTests(OffscreenGame game, ITestOutputHelper output)
{
    [Fact]
    public void DrawingABusyFrameAllocatesNothingOnceWarm()
    {
        game.Render(_ =>
        {
            var cam = new GameObject("cam") { tag = "MainCamera" };
            cam.AddComponent<Camera>().orthographicSize = 6f;
            for (int i = 0; i < 300; i++)
            {
                var go = new GameObject("sprite");
                // Lays the 300 sprites out as 20 columns by 15 rows: x runs from -10 to 9 and y
                // from -7 to 7, so i = 45 lands at (-5, -5).
                go.transform.position = new Vector3(i % 20 - 10, i / 20 - 7, 0);
                go.transform.localEulerAngles = new Vector3(0, 0, i * 7);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.sprite = i % 2 == 0 ? "circle" : "gold_coin";
                sr.sortingOrder = i % 5;
                sr.color = new Color(255, 255, 255, 200);
            }
            var fx = new GameObject("fx").AddComponent<ParticleEffect>();
            // The whole allowance of 500 is emitted in one burst, and the lifetime of 100 far
            // outlasts the frames rendered, so the particle count holds steady.
            fx.maxParticles = fx.burstCount = 500;
            fx.lifetimeMin = fx.lifetimeMax = 100f;
            fx.speedMin = fx.speedMax = 0.5f;
            var line = new GameObject("line").AddComponent<LineRenderer>();
            line.SetPositions(new[] { new Vector3(-8, 0, 0), new Vector3(0, 3, 0), new Vector3(8, 0, 0) });
            var canvas = new GameObject("canvas").AddComponent<Canvas>();
            for (int i = 0; i < 10; i++)
            {
                var go = new GameObject("label");
                go.transform.SetParent(canvas.transform, false);
                go.AddComponent<UIRect>().sizeDelta = new Vector2(200, 40);
                go.AddComponent<UILabel>().text = $"Label {i}";
                var image = new GameObject("image");
                image.transform.SetParent(canvas.transform, false);
                image.AddComponent<UIRect>().sizeDelta = new Vector2(96, 96);
                var img = image.AddComponent<UIImage>();
                img.sprite = "panel";
                img.sliced = true;
            }
        }, frames: 3);

        const int frames = 30;
        var (bytes, submit, finished, quads) = game.Invoke(g =>
        {
            var context = g.Context!;
            long submitTicks = 0;
            void DrawFrame()
            {
                long t0 = Stopwatch.GetTimestamp();
                g.Frame!.Begin();
                foreach (var layer in g.Layers) layer.Draw(context);
                // Stopped before GlSync.Finish, so submitTicks holds the submission alone, while
                // the total taken outside also includes the wait for GL.
                submitTicks += Stopwatch.GetTimestamp() - t0;
                GlSync.Finish();
            }
            for (int i = 0; i < 100; i++) DrawFrame();  // past the JIT warm-up
            // The warm-up frames have added to this too and would inflate the average.
            submitTicks = 0;
            // This counter covers the calling thread alone, so both readings are taken inside the
            // lambda, on the thread that draws.
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++) DrawFrame();
            long total = Stopwatch.GetTimestamp() - start;
            double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / frames;
            return (GC.GetAllocatedBytesForCurrentThread() - before, Ms(submitTicks), Ms(total), g.World!.LastQuadCount);
        });

        output.WriteLine($"{quads} world quads + 20 UI graphics: {submit:0.00} ms CPU to submit, {finished:0.00} ms until GL finished, " +
                         $"{bytes} bytes allocated in {frames} frames");
        // Guards the allocation check: a scene that was mostly not drawn could also allocate
        // nothing.
        Assert.InRange(quads, 700, 801);
        Assert.Equal(0, bytes);
    }
}
