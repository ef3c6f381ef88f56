using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>
/// A weapon object being built: its catalog entry (with its picture, <see cref="art"/>), the hand it hangs from
/// (<see cref="grip"/> in the hand's space), its owner, and the layer and collision group of its fighter. The object
/// already has its rigid body, collider and picture; a kind adds its component, its effect objects and, if it needs
/// another, its joint.
/// <see cref="scale"/> turns the picture's art units into world units (sizes in <see cref="art"/> are art units).
/// </summary>
public sealed record WeaponBuild(GameObject weapon, WeaponCatalogEntry entry, Rigidbody2D body,
    Rigidbody2D hand, Vector2 grip, PlayerController owner, int layer, int group, float scale)
{
    public WeaponArtEntry art => entry.art;

    /// <summary>A child object of the weapon on the weapon's layer, at <paramref name="local"/> from the grip.</summary>
    public GameObject Child(string name, Vector2 local)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(weapon.transform, false);
        go.transform.localPosition = new Vector3(local, 0f);
        return go;
    }
}
