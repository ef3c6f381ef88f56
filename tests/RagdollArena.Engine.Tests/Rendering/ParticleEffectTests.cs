/*
 * Steps a headless host through game time and checks what a ParticleEffect emits, moves and
 * expires, then checks that drawn components enter and leave the RenderRegistry and that a Camera
 * converts between world and screen. Tests set an effect up through Make, start it with Play and
 * advance it by running the host.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    private static ParticleEffect Make(Action<ParticleEffect> tune) =>
        EngineObject.Instantiate<ParticleEffect>(new Template("fx", () =>
        {
            var go = new GameObject("fx");
            var fx = go.AddComponent<ParticleEffect>();
            fx.playOnEnable = false;
            tune(fx);
            return go;
        }))!;

    [Fact]
    public void Burst_lives_for_its_lifetime_falls_with_gravity_and_pauses_with_game_time()
    {
        using var host = new HeadlessHost();
        // With no starting speed, gravity alone can move the particles, so a Y below 0 later on
        // proves the fall.
        var fx = Make(f => { f.burstCount = 20; f.duration = 0.1f; f.lifetimeMin = f.lifetimeMax = 0.5f; f.gravity = 10f; f.speedMin = f.speedMax = 0f; });
        fx.Play();
        Assert.Equal(20, fx.particleCount);

        host.RunSeconds(0.25f);
        Assert.Equal(20, fx.particleCount);
        Assert.All(fx.liveParticles.ToArray(), p => Assert.True(p.position.Y < 0f));

        // The paused second is twice the 0.5 second lifetime, so the particles survive only if
        // they age by game time. They have aged 0.25 when paused and reach 0.55 after the last
        // run.
        Time.timeScale = 0f;
        host.RunSeconds(1f);
        Assert.Equal(20, fx.particleCount);
        Time.timeScale = 1f;
        host.RunSeconds(0.3f);
        Assert.Equal(0, fx.particleCount);
        Assert.False(fx.isAlive);
    }

    [Fact]
    public void Continuous_emission_follows_the_rate_and_stops_after_the_duration()
    {
        using var host = new HeadlessHost();
        var fx = Make(f => { f.burstCount = 0; f.emissionRate = 100f; f.duration = 1f; f.lifetimeMin = f.lifetimeMax = 5f; });
        fx.Play();
        host.RunSeconds(0.5f);
        // 100 per second for half a second gives 50, with two either way for frame rounding. The
        // second check stays near 100 although 1.5 seconds have run, since emission ends at 1
        // second and the 5 second lifetime keeps them all.
        Assert.InRange(fx.particleCount, 48, 52);
        host.RunSeconds(1f);
        Assert.InRange(fx.particleCount, 98, 102);
        // Particles are still alive here, so isPlaying tells of emission, not of what is left to
        // draw.
        Assert.False(fx.isPlaying);
    }

    [Fact]
    public void Enabled_drawn_components_are_in_the_registry_and_leave_it_when_disabled()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("s");
        var sr = go.AddComponent<SpriteRenderer>();
        var cam = new GameObject("cam").AddComponent<Camera>();
        var reg = RenderRegistry.current;
        Assert.Contains(sr, reg.sprites);
        Assert.Same(cam, Camera.main);
        go.SetActive(false);
        Assert.DoesNotContain(sr, reg.sprites);

        cam.orthographicSize = 5f;
        cam.transform.position = new Vector3(2, 1, -10);
        // The camera sits at y 1 and sees 5 units up, so y 6 is the top edge, screen row 0, and
        // the shared x of 2 lands on the middle column, 640. The way back gives z 0, not the
        // camera's -10.
        var screen = cam.WorldToScreenPoint(new Vector3(2, 6, 0));
        Assert.Equal(new Vector2(640, 0), screen);
        Assert.Equal(new Vector3(2, 6, 0), cam.ScreenToWorldPoint(screen));
    }
}
