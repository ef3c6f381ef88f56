using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Hazards;

/// <summary>What the platform and pick-up builders share: the solid root, its pictures and its child objects.</summary>
internal static class MoverParts
{
    // The arenas use these builders, so the terrain's drawing order and scale are repeated here rather than read.
    public const int PlatformOrder = 1, ItemOrder = 24;
    public const float TerrainScale = FighterTemplate.Scale * 0.8f;

    /// <summary>A root under <paramref name="parent"/> at <paramref name="at"/> with a box collider of <paramref name="size"/>.</summary>
    public static GameObject Root(Transform parent, string name, Vector2 at, Vector2 size, string tag, int layer, out BoxCollider2D box)
    {
        var go = new GameObject(name) { tag = tag, layer = layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0f);
        box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.friction = 0.8f;
        return go;
    }

    /// <summary>A platform root tagged "Wall" (fighters stand and jump on it) with a body of <paramref name="type"/>.</summary>
    public static GameObject Slab(Transform parent, string name, Vector2 at, Vector2 size, RigidbodyType2D type, string sprite)
    {
        var go = Root(parent, name, at, size, Pied.GroundTag, FightLayers.Arena, out _);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        rb.mass = 20f;
        Sliced(go.transform, sprite, size);
        return go;
    }

    /// <summary>A nine-sliced picture of <paramref name="size"/> drawn at the terrain's scale, so its edges match the ground's.</summary>
    public static SpriteRenderer Sliced(Transform parent, string sprite, Vector2 size, int order = PlatformOrder)
    {
        var go = Child(parent, "Look", Vector2.Zero);
        go.transform.localScale = new Vector3(TerrainScale, TerrainScale, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size / TerrainScale;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>A picture drawn at <paramref name="size"/> world units.</summary>
    public static SpriteRenderer Picture(Transform parent, string name, string sprite, Vector2 at, Vector2 size, int order)
    {
        var sr = Child(parent, name, at).AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.sortingOrder = order;
        return sr;
    }

    public static GameObject Child(Transform parent, string name, Vector2 at) => EffectParts.Object(name, parent, at);
}
