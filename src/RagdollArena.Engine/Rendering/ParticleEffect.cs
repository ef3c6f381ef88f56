using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering;

/// <summary>
/// A particle system simulated in game time (so it pauses with the game): continuous emission and bursts,
/// lifetime, speed in a cone, gravity, drag, and colour and size over life. The renderer only draws it.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    public string sprite = "glow";
    public int sortingOrder = 10;
    public bool playOnEnable = true, looping, simulateInWorldSpace = true;
    public float duration = 1f;
    public float emissionRate;
    /// <summary>Particles emitted at once when the effect starts playing.</summary>
    public int burstCount = 10;
    public int maxParticles = 256;
    public float lifetimeMin = 0.4f, lifetimeMax = 0.8f;
    public float speedMin = 2f, speedMax = 5f;
    /// <summary>Direction of emission in degrees (0 = +x) and the full spread around it.</summary>
    public float direction = 90f, spread = 360f;
    /// <summary>Particles start anywhere inside this radius (x) and box half-height (y) around the emitter.</summary>
    public Vector2 emitArea;
    /// <summary>
    /// Positive values pull towards -y.
    /// </summary>
    public float gravity;
    public float drag;
    public float startSize = 0.3f, endSize = 0.05f;
    public float sizeJitter = 0.3f;
    public Color startColor = Color.White, endColor = new(255, 255, 255, 0);
    public float spinMax;

    private Particle[] particles = Array.Empty<Particle>();
    private uint rng;
    private float playTime, emitDebt;

    public int particleCount { get; private set; }
    public bool isPlaying { get; private set; }
    public bool isAlive => isPlaying || particleCount > 0;
    /// <summary>
    /// A view of the current buffer, to be read at once: a later Emit may hand that buffer back to
    /// the pool, and Simulate moves entries within it.
    /// </summary>
    public ReadOnlySpan<Particle> liveParticles => particles.AsSpan(0, particleCount);

    protected internal override void Awake()
    {
        rng = runtime.random().NextEffectSeed();
    }

    protected internal override void OnEnable()
    {
        RenderRegistry.Of(runtime).particles.Add(this);
        if (playOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        RenderRegistry.Of(runtime).particles.Remove(this);
        isPlaying = false;
        particleCount = 0;
        ReleaseBuffer();
    }

    protected internal override void OnDestroy()
    {
        particleCount = 0;
        ReleaseBuffer();
    }

    /// <summary>
    /// An effect with nothing to show gives its buffer back to the runtime's spares: of the many effects of a fight
    /// (a few per fighter, per weapon, per shot) only those playing hold one.
    /// </summary>
    private void ReleaseBuffer()
    {
        if (particles.Length == 0) return;
        runtime.Service<ParticleBufferPool>().Return(particles);
        particles = Array.Empty<Particle>();
    }

    public void Play()
    {
        isPlaying = true;
        playTime = 0f;
        emitDebt = 0f;
        // Particles still alive from an earlier run are kept, so the new burst adds to them and
        // shares their limit.
        Emit(burstCount);
    }

    /// <summary>
    /// Without clear, only emission ends: Simulate goes on moving the live particles, and isAlive
    /// stays true until the last expires.
    /// </summary>
    public void Stop(bool clear = false)
    {
        isPlaying = false;
        if (clear) particleCount = 0;
    }

    public void Clear() => particleCount = 0;

    public void Emit(int count)
    {
        if (count <= 0) return;
        // A positive maximum below 8 is raised to 8, while zero or less turns emission off.
        int limit = maxParticles > 0 ? Math.Max(8, maxParticles) : 0;
        Reserve(Math.Min(limit, particleCount + count));
        var origin = new Vector2(transform.position.X, transform.position.Y);
        for (int i = 0; i < count && particleCount < limit; i++)
        {
            // The spread is centred on the direction: 90 with a spread of 60 gives angles from 60
            // to 120.
            float angle = MathHelper.ToRadians(direction + (Next01() - 0.5f) * spread);
            float speed = Lerp(speedMin, speedMax, Next01());
            // Rented buffers hold leftovers, so every field of the particle must be set here; a
            // field added to Particle needs a line too.
            ref var p = ref particles[particleCount++];
            var offset = new Vector2((Next01() * 2f - 1f) * emitArea.X, (Next01() * 2f - 1f) * emitArea.Y);
            p.position = simulateInWorldSpace ? origin + offset : offset;
            p.velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            p.age = 0f;
            p.lifetime = Lerp(lifetimeMin, lifetimeMax, Next01());
            p.rotation = Next01() * MathHelper.TwoPi;
            p.spin = (Next01() * 2f - 1f) * spinMax;
            p.sizeScale = 1f + (Next01() * 2f - 1f) * sizeJitter;
        }
    }

    /// <summary>Room for <paramref name="count"/> live particles, growing by doubling through the runtime's spare buffers.</summary>
    private void Reserve(int count)
    {
        if (particles.Length >= count) return;
        var pool = runtime.Service<ParticleBufferPool>();
        // Asking for at least double keeps regrowth rare: a full buffer of 16 that needs 17
        // becomes 32. The live particles are copied before the old buffer goes back, as it may
        // then be reused.
        var bigger = pool.Rent(Math.Max(count, particles.Length * 2));
        particles.AsSpan(0, particleCount).CopyTo(bigger);
        if (particles.Length > 0) pool.Return(particles);
        particles = bigger;
    }

    /// <summary>Colour of a particle at this point of its life.</summary>
    public Color ColorAt(float life01) => Color.Lerp(startColor, endColor, life01);

    public float SizeAt(in Particle p) => Lerp(startSize, endSize, p.life01) * p.sizeScale;

    /// <summary>World position of a particle (local-space effects follow their object).</summary>
    public Vector2 WorldPosition(in Particle p)
    {
        if (simulateInWorldSpace) return p.position;
        var o = transform.position;
        // Only the object's position is added; its rotation and scale do not affect the particles.
        return new Vector2(o.X, o.Y) + p.position;
    }

    protected internal override void Update() => Simulate(Time.deltaTime);

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (isPlaying)
        {
            playTime += dt;
            if (emissionRate > 0f)
            {
                emitDebt += emissionRate * dt;
                int n = (int)emitDebt;
                emitDebt -= n;
                Emit(n);
            }
            if (playTime >= duration)
            {
                if (looping) { playTime -= duration; Emit(burstCount); }
                else isPlaying = false;
            }
        }
        float damp = drag > 0f ? MathF.Max(0f, 1f - drag * dt) : 1f;
        var g = new Vector2(0f, -gravity * dt);
        int w = 0;
        for (int r = 0; r < particleCount; r++)
        {
            var p = particles[r];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity = (p.velocity + g) * damp;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
            particles[w++] = p;
        }
        particleCount = w;
        if (w == 0 && !isPlaying) ReleaseBuffer();
    }

    private float Next01()
    {
        // A xorshift step. The state must not be zero, because shifts and XORs of zero stay zero.
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        // The top 24 bits fit a float exactly, so the result is at least 0 and at most 16777215 /
        // 16777216, never 1.
        return (rng >> 8) * (1f / 16777216f);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
