using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using Camera = RagdollArena.Engine.Rendering.Camera;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// The demonstration fight behind the home screen's menus: a walled floor in one of the arena looks (sky, ground and
/// weather drawn at random), and two computer fighters with random weapons who fight for ever without losing health.
/// The camera keeps the floor just above the mode buttons.
/// </summary>
public static class HomeDemo
{
    public const float HalfWidth = 46f, WallHeight = 70f, WallThickness = 5f;
    public const float CameraSize = 28.8f, CameraY = 12.1f;
    public const float SpawnX = 18f;

    public static readonly FighterProfile[] Fighters =
    {
        new("DemoFighter1", PlayerController.Player1Tag, new Color(0x3E, 0x8E, 0xDE), player1: true),
        new("DemoFighter2", PlayerController.Player2Tag, new Color(0xE8, 0x4A, 0x5F), player1: false),
    };

    /// <summary>Builds the demonstration and returns its two fighters.</summary>
    public static PlayerController[] Build()
    {
        FightMode.Choose(new DemoFight());
        Physics2D.gravity = FightScene.Gravity;
        FightLayers.Apply();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, CameraY, -10f);
        cam.AddComponent<Camera>().orthographicSize = CameraSize;

        var arena = new GameObject("DemoArena");
        var sky = new GameObject("Sky");
        sky.transform.SetParent(arena.transform, false);
        var skyImage = sky.AddComponent<FullScreenImage>();
        skyImage.sortingOrder = ArenaBuilder.SkyOrder;
        var floor = ArenaParts.Block(arena.transform, "Floor", new Vector2(0f, -4f), new Vector2(HalfWidth * 2f + WallThickness * 2f, 8f), "ground");
        float x = HalfWidth + WallThickness / 2f;
        ArenaParts.Block(arena.transform, "WallLeft", new Vector2(-x, WallHeight / 2f), new Vector2(WallThickness, WallHeight), "wall");
        ArenaParts.Block(arena.transform, "WallRight", new Vector2(x, WallHeight / 2f), new Vector2(WallThickness, WallHeight), "wall");
        ArenaParts.Block(arena.transform, "Ceiling", new Vector2(0f, WallHeight + WallThickness / 2f), new Vector2(x * 2f + WallThickness, WallThickness), "wall");
        var weather = new GameObject("Weather").transform;
        weather.SetParent(arena.transform, false);
        foreach (var look in ArenaCatalog.Looks)
            look.weather.effect.AddChild(weather, look.weather.name, new Vector2(0f, look.weather.fromY)).gameObject.SetActive(false);

        var dress = arena.AddComponent<DemoFightRandom>();
        dress.ground = floor.GetComponent<SpriteRenderer>();
        dress.sky = skyImage;
        dress.listSprite = ArenaCatalog.Looks.Select(l => l.sky).ToArray();
        dress.listBG = ArenaCatalog.Looks.Select(l => l.ground).ToArray();
        dress.weather = weather;

        var fighters = new PlayerController[Fighters.Length];
        for (int i = 0; i < Fighters.Length; i++)
        {
            var fighter = EngineObject.Instantiate(FighterTemplate.Make(Fighters[i])).GetComponent<PlayerController>()!;
            fighter.SetPosition(new Vector2(i == 0 ? -SpawnX : SpawnX, StoneYard.SpawnHeight));
            // Steered by the computer from the first step; no health bar, since nobody is hurt.
            fighter.isPlayer = false;
            fighter.heathBar?.gameObject.SetActive(false);
            fighters[i] = fighter;
        }
        new GameObject("DemoPairing").AddComponent<DemoPairing>().fighters = fighters;
        return fighters;
    }
}
