using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>What the blasts, flames and meteors share: whom a struck collider belongs to and whom the damage credits.</summary>
internal static class BlastHit
{
    /// <summary>The fighter owning the body part <paramref name="other"/>, or null when it is not a fighter's body part.</summary>
    public static PlayerController? FighterOf(Collider2D other) =>
        other.CompareTag(PlayerController.BodyTag) ? Body.Of(other)?._playerController : null;

    /// <summary>Damage from an object on player 1's layer counts as player 1's.</summary>
    public static bool ByPlayer1(GameObject source) => source.layer == FightLayers.Player1Weapon;

    /// <summary>The first contact point, or the source's own position when the engine reported none.</summary>
    public static Vector2 FirstPoint(Collision2D collision, Transform source) =>
        collision.contactCount > 0 ? collision.GetContact(0).point : Flat(source.position);

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
