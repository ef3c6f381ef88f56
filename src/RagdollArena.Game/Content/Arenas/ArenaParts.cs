using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>Builders for the pieces arenas are made of: solid blocks tagged "Wall", spawn points, border triggers, scenery.</summary>
public static class ArenaParts
{
    public const string WallTag = Pied.GroundTag;
    // Behind the fighters (2–9), so a fighter passing a ledge or standing on it is never hidden by it.
    public const int TerrainOrder = 0;
    /// <summary>Terrain is drawn this many times the art's size, so the sliced edges suit the fighters' size.</summary>
    public const float TerrainScale = FighterTemplate.Scale * 0.8f;

    /// <summary>A solid box tagged "Wall" drawn with a sliced terrain sprite.</summary>
    public static GameObject Block(Transform parent, string name, Vector2 centre, Vector2 size, string sprite)
    {
        var go = new GameObject(name) { tag = WallTag, layer = FightLayers.Arena };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(centre, 0f);
        go.transform.localScale = new Vector3(TerrainScale, TerrainScale, 1f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size / TerrainScale;
        box.friction = 0.8f;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size / TerrainScale;
        sr.sortingOrder = TerrainOrder;
        return go;
    }

    public static Transform SpawnPoint(Transform parent, int index, Vector2 at)
    {
        var go = new GameObject($"Spawn{index}");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0f);
        return go.transform;
    }

    /// <summary>A deadly trigger box of the border zone.</summary>
    public static void Border(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name) { layer = FightLayers.Border };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(centre, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        go.AddComponent<LimitedArea>();
    }

    /// <summary>A backdrop sprite that drifts with the camera.</summary>
    public static void Scenery(Transform parent, string sprite, Vector2 at, Vector2 size, int order, float follow)
    {
        var go = new GameObject(sprite);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.sortingOrder = order;
        go.AddComponent<Parallax>().follow = follow;
    }
}
