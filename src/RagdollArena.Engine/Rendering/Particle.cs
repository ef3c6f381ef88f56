using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEffect"/>.</summary>
public struct Particle
{
    public Vector2 position, velocity;
    public float age, lifetime, rotation, spin, sizeScale;

    public readonly float life01 => lifetime <= 0f ? 1f : Math.Clamp(age / lifetime, 0f, 1f);
}
