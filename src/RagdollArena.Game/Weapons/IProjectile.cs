using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Weapons;

/// <summary>A projectile the shared launch sequence can fire: it takes the weapon's damage and a shot direction.</summary>
public interface IProjectile
{
    /// <summary>The damage of its hits; the launch sequence overwrites it with the weapon's own.</summary>
    float Damage { get; set; }

    /// <summary>Launches along <paramref name="direction"/>; a zero direction switches the projectile off instead.</summary>
    void OnShot(Vector2 direction);
}
