using Microsoft.Xna.Framework;
using RagdollArena.Game.Content.Art;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>What a round shot (a bullet or a throwing star) looks like: its name, its collider's radius, its picture and the picture's size.</summary>
public sealed record ShotLook(string name, float radius, string sprite, Vector2 pictureSize)
{
    /// <summary>The brass slug; its tracer trails behind it in the picture.</summary>
    public static readonly ShotLook Bullet = new("Bullet", Projectiles.BulletRadius, ProjectileArt.Bullet, new Vector2(3.6f, 1.2f));

    public static readonly ShotLook Shuriken = new("Shuriken", Projectiles.ShurikenRadius, ProjectileArt.Shuriken,
        new Vector2(Projectiles.ShurikenRadius * 2.3f));
}
