using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>Pieces the melee kinds build their skill looks and blades from.</summary>
internal static class MeleeSkillParts
{
    public const float Ppu = WeaponArt.PixelsPerUnit;
    /// <summary>Drawn just behind the weapon (9), and just over it.</summary>
    public const int BehindWeapon = 8, OverWeapon = 10, OverFighter = 11;

    /// <summary>A picture on <paramref name="go"/> of <paramref name="size"/> world units.</summary>
    public static SpriteRenderer Picture(GameObject go, string sprite, Vector2 size, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>A child of <paramref name="parent"/> with a picture, switched off when <paramref name="active"/> is false.</summary>
    public static GameObject PictureChild(WeaponBuild b, Transform parent, string name, Vector2 local, string sprite, Vector2 size,
        int order, bool active = true)
    {
        var go = new GameObject(name) { layer = b.layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(local, 0f);
        Picture(go, sprite, size, order);
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// Moves the weapon's own box to the part of the picture from <paramref name="bottom"/> to <paramref name="top"/>
    /// (world units along the weapon from the grip), <paramref name="width"/> wide: the rest is a blade of its own.
    /// </summary>
    public static void FitBox(WeaponBuild b, float bottom, float top, float width)
    {
        var box = b.weapon.GetComponent<BoxCollider2D>();
        if (box == null) return;
        box.size = new Vector2(width, top - bottom);
        box.offset = new Vector2(0f, (top + bottom) * 0.5f);
    }

    /// <summary>Makes <paramref name="go"/> a part of the weapon that strikes: tagged as a weapon, in the fighter's group.</summary>
    public static T Blade<T>(WeaponBuild b, GameObject go) where T : Collider2D, new()
    {
        go.tag = Weapon.WeaponTag;
        var c = go.AddComponent<T>();
        c.collisionGroup = b.group;
        return c;
    }

    /// <summary>From the grip to the canvas row <paramref name="y"/> of the weapon's picture, in world units.</summary>
    public static float FromGrip(WeaponBuild b, float y)
    {
        float h = MathF.Round(b.art.length * Ppu);
        return (h - b.art.grip.Y * Ppu - y) / Ppu * b.scale;
    }
}
