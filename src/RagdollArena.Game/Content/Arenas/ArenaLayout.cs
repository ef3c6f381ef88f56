using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>
/// One arena's shape inside the shared box (floor top y = 0, walls at x = ±<see cref="StoneYard.HalfWidth"/>): its
/// platforms (centre and size) and the spawn points (where a standing fighter's torso centre goes).
/// </summary>
public sealed record ArenaLayout(string name, ArenaLayout.Platform[] platforms, Vector2[] spawns)
{
    /// <summary>Room a standing fighter needs: above its soles, and either side of its spawn point.</summary>
    public const float FighterHeight = 17f, FighterHalfWidth = 3.5f;

    public readonly record struct Platform(Vector2 centre, Vector2 size)
    {
        public float top => centre.Y + size.Y / 2f;
        public float left => centre.X - size.X / 2f;
        public float right => centre.X + size.X / 2f;
    }

    /// <summary>A platform <paramref name="width"/> wide whose top is at <paramref name="top"/>.</summary>
    public static Platform Ledge(float x, float top, float width, float thickness = 3f) =>
        new(new Vector2(x, top - thickness / 2f), new Vector2(width, thickness));

    /// <summary>A spawn point standing on the floor at <paramref name="x"/>.</summary>
    public static Vector2 OnFloor(float x) => new(x, StoneYard.SpawnHeight);

    /// <summary>A spawn point standing on <paramref name="p"/>, <paramref name="dx"/> from its centre.</summary>
    public static Vector2 On(Platform p, float dx = 0f) => new(p.centre.X + dx, p.top + StoneYard.SpawnHeight);
}
