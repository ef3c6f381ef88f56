using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>A sandbox scene that exercises the renderer, physics, UI and sound until the menus exist.</summary>
public static class PlaygroundScene
{
    public const string Name = "Playground";

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 3, -10);
        cam.AddComponent<Camera>().orthographicSize = 6f;

        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0, -1, 0);
        var sr = ground.AddComponent<SpriteRenderer>();
        sr.sprite = "white";
        sr.size = new Vector2(20, 1);
        sr.color = new Color(0x6B, 0x5B, 0x4E);
    }
}
