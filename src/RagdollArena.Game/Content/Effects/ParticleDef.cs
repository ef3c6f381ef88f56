using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Content.Effects;

/// <summary>
/// What a particle effect looks like, as a value: the defaults are what most of the game's effects use, and each
/// effect is a <c>with</c> copy of <see cref="Burst"/>, <see cref="Stream"/> or <see cref="Flare"/> that names only
/// what differs. <see cref="AddTo"/> is the one place that turns a definition into an engine effect. Pairs are
/// (min, max) for <see cref="lifetime"/> and <see cref="speed"/>, (start, end) for <see cref="size"/> and <see cref="color"/>.
/// </summary>
public sealed record ParticleDef
{
    /// <summary>Particles thrown out at once when the effect plays: set <see cref="burstCount"/>.</summary>
    public static readonly ParticleDef Burst = new();

    /// <summary>
    /// Particles given off for as long as the effect plays: set <see cref="emissionRate"/>. Its <see cref="duration"/>
    /// only counts for a stream that also bursts: the burst comes again at every turn.
    /// </summary>
    public static readonly ParticleDef Stream = new() { looping = true, duration = 1f };

    /// <summary>One still particle that swells or shrinks where it is shown.</summary>
    public static readonly ParticleDef Flare = new() { burstCount = 1, sizeJitter = 0f };

    public string sprite { get; init; } = "glow";
    public int sortingOrder { get; init; }
    public bool playOnEnable { get; init; } = true;
    public bool looping { get; init; }
    public bool simulateInWorldSpace { get; init; } = true;
    public float duration { get; init; } = 0.5f;
    public float emissionRate { get; init; }
    public int burstCount { get; init; }
    public int maxParticles { get; init; } = 256;
    public (float min, float max) lifetime { get; init; }
    public (float min, float max) speed { get; init; }
    /// <summary>Degrees (0 = +x) and the full spread around it.</summary>
    public float direction { get; init; } = 90f;
    public float spread { get; init; } = 360f;
    public Vector2 emitArea { get; init; }
    public float gravity { get; init; }
    public float drag { get; init; }
    public (float start, float end) size { get; init; }
    public float sizeJitter { get; init; } = 0.3f;
    public (Color start, Color end) color { get; init; } = (Color.White, new Color(255, 255, 255, 0));
    public float spinMax { get; init; }

    /// <summary>
    /// The same effect <paramref name="s"/> times as large: every length (emission area, speeds, gravity, sizes) is
    /// multiplied, times and turns stay. Definitions written per unit of a size are applied through this.
    /// </summary>
    public ParticleDef Scaled(float s) => this with
    {
        emitArea = emitArea * s,
        speed = (speed.min * s, speed.max * s),
        gravity = gravity * s,
        size = (size.start * s, size.end * s),
    };

    /// <summary>The engine's effect on <paramref name="go"/>, every setting taken from this definition.</summary>
    public ParticleEffect AddTo(GameObject go)
    {
        var fx = go.AddComponent<ParticleEffect>();
        fx.sprite = sprite;
        fx.sortingOrder = sortingOrder;
        fx.playOnEnable = playOnEnable;
        fx.looping = looping;
        fx.simulateInWorldSpace = simulateInWorldSpace;
        fx.duration = duration;
        fx.emissionRate = emissionRate;
        fx.burstCount = burstCount;
        fx.maxParticles = maxParticles;
        (fx.lifetimeMin, fx.lifetimeMax) = lifetime;
        (fx.speedMin, fx.speedMax) = speed;
        fx.direction = direction;
        fx.spread = spread;
        fx.emitArea = emitArea;
        fx.gravity = gravity;
        fx.drag = drag;
        (fx.startSize, fx.endSize) = size;
        fx.sizeJitter = sizeJitter;
        (fx.startColor, fx.endColor) = color;
        fx.spinMax = spinMax;
        return fx;
    }

    /// <summary>The effect on a new child <paramref name="name"/> of <paramref name="parent"/>, on the parent's layer, at <paramref name="at"/>.</summary>
    public ParticleEffect AddChild(Transform parent, string name, Vector2 at = default) => AddTo(EffectParts.Object(name, parent, at));
}
