using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>What a group's arenas look like: terrain sprites, the backdrop's layers and the weather.</summary>
public sealed record ArenaLook(
    string name,
    string ground, string platform, string wall, string fill,
    string sky, string? skyDetail, string? feature, Vector2 featureAt, float featureSize,
    string farBand, string nearBand,
    ArenaWeather weather);
