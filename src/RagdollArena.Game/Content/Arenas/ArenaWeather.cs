using Microsoft.Xna.Framework;
using RagdollArena.Game.Content.Effects;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>A group's weather: a looping particle effect <paramref name="fromY"/> over the floor, falling, rising or drifting across the arena.</summary>
public sealed record ArenaWeather(string name, ParticleDef effect, float fromY)
{
    public const int Order = -5;

    /// <summary>
    /// The shape every weather shares: <paramref name="rate"/> particles a second from a line across the whole arena and
    /// past its walls, each living most of <paramref name="life"/> seconds, with room for all that live at once.
    /// </summary>
    public static ParticleDef Sky(float rate, float life) => ParticleDef.Stream with
    {
        sortingOrder = Order, emissionRate = rate, maxParticles = (int)(rate * life) + 8, lifetime = (life * 0.8f, life),
        emitArea = new Vector2(StoneYard.HalfWidth + 30f, 2f),
    };
}
