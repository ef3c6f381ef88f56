using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>What a group's arenas look like: terrain sprites, the backdrop's layers and the weather.</summary>
public sealed record ArenaLook(
    string name,
    string ground, string platform, string wall, string fill,
    string sky, string? skyDetail, string? feature, Vector2 featureAt, float featureSize,
    string farBand, string nearBand,
    ArenaWeather weather);

/// <summary>A looping particle weather over the arena: falling, rising or drifting dots.</summary>
public sealed record ArenaWeather(string name, string sprite, float rate, float life, float speedMin, float speedMax,
    float direction, float spread, float gravity, float startSize, float endSize, Color start, Color end, float fromY);
