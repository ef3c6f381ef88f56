/*
 * Lays out a walled test floor with four ragdolls, a director that acts on them and a small HUD.
 * Build runs top to bottom: gravity and camera first, then the static blocks, the ragdolls, the
 * spark burst and the sound, because the director is handed the last three. BuildHud comes last,
 * since its buttons call the director, its slider works on the sound controller, and it gives the
 * director the label for its poke count.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>A sandbox that exercises the renderer, physics, UI and sound until the menus exist.</summary>
public static class PlaygroundScene
{
    public const string Name = "Playground";

    /// <summary>
    /// The loop in Build takes one colour per ragdoll by index and uses the first four. A start
    /// position added beyond the eighth would run past the end of this array.
    /// </summary>
    public static readonly Color[] FighterColours =
    {
        new(0xE8, 0x4A, 0x5F), new(0x3E, 0x8E, 0xDE), new(0xF5, 0xC5, 0x42), new(0x4C, 0xC3, 0x8A),
        new(0x9B, 0x6C, 0xF0), new(0xF0, 0x8A, 0x3E), new(0x3E, 0xCF, 0xD6), new(0xF0, 0x6E, 0xB2),
    };

    // The director's burst of sparks where it pokes a ragdoll.
    private static readonly ParticleDef Burst = ParticleDef.Burst with
    {
        sprite = "spark", sortingOrder = 10, playOnEnable = false, duration = 1f, burstCount = 40, lifetime = (0.4f, 0.8f), speed = (3f, 9f),
        gravity = 12f, size = (0.35f, 0.05f), color = (new Color(0xFF, 0xE0, 0x70), new Color(0xF0, 0x6E, 0x3E, 0)),
    };

    public static void Build(Scene scene)
    {
        // Gravity is a static setting, not part of a scene object, so the scene sets its own value
        // instead of relying on whatever was there before.
        Physics2D.gravity = new Vector2(0f, -20f);

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 3f, -10f);
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 5.5f;

        var sky = new GameObject("Sky").AddComponent<FullScreenImage>();
        sky.sprite = "bg_sky";
        sky.sortingOrder = -100;

        // The ground's top lies at y = 0 (-0.5 + 1/2), and the walls' inner faces at x = -10 and
        // 10 (10.5 - 1/2), which leaves a floor 20 units wide.
        Block("Ground", new Vector2(0f, -0.5f), new Vector2(26f, 1f), "ground");
        Block("Left Wall", new Vector2(-10.5f, 4f), new Vector2(1f, 10f), "wall");
        Block("Right Wall", new Vector2(10.5f, 4f), new Vector2(1f, 10f), "wall");
        Block("Ledge", new Vector2(5f, 3f), new Vector2(3f, 0.35f), "platform");

        var ragdolls = new List<GameObject>();
        float[] xs = { -6f, -2f, 2f, 6f };
        for (int i = 0; i < xs.Length; i++)
        {
            // Each ragdoll starts 1.2 higher than the one before, at y = 1, 2.2, 3.4 and 4.6. The
            // last, at x = 6, starts above the ledge, which spans x = 3.5 to 6.5 with its top at
            // 3.175.
            var r = RagdollBuilder.Build($"Ragdoll {i + 1}", new Vector2(xs[i], 1f + i * 1.2f), FighterColours[i]);
            // Tilts are spread evenly about upright: -18, -6, 6 and 18 degrees.
            r.transform.localEulerAngles = new Vector3(0f, 0f, (i - 1.5f) * 12f);
            ragdolls.Add(r);
        }

        var fx = Burst.AddTo(new GameObject("Burst"));

        var sound = SceneSound.Build(SceneSound.AllTracks);
        var play = new GameObject("Director").AddComponent<PlaygroundDirector>();
        play.ragdolls = ragdolls;
        play.burst = fx;
        play.effects = sound.soundEffectAudio;

        BuildHud(play, sound);
    }

    /// <summary>
    /// The collider and the sprite take the same size, so what is drawn matches what is hit. Every
    /// block carries the wall tag, the ground and the ledge included.
    /// </summary>
    private static void Block(string name, Vector2 centre, Vector2 size, string sprite)
    {
        var go = new GameObject(name) { tag = ArenaParts.WallTag };
        go.transform.position = new Vector3(centre, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        // Above the sparks' order of 10 and the sky's -100.
        sr.sortingOrder = 20;
    }

    private static void BuildHud(PlaygroundDirector play, SoundController sound)
    {
        var canvas = UiKit.Canvas("HUD");
        var topLeft = new Vector2(0f, 1f);
        var title = UiKit.Label(canvas, "Playground", topLeft, new Vector2(190f, -50f), new Vector2(340f, 60f), 44f);
        title.alignment = UITextAlignment.Left;
        title.bold = true;
        UiKit.Label(canvas, "Physics, sprites, particles, sound and UI", topLeft, new Vector2(240f, -95f),
            new Vector2(440f, 30f), 20f, new Color(0xC8, 0xD0, 0xF0), UITextAlignment.Left);

        UiKit.Button(canvas, "Poke!", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(240f, 84f), play.Poke);
        UiKit.Button(canvas, "Reset", new Vector2(0.5f, 0f), new Vector2(-270f, 70f), new Vector2(200f, 70f), play.ResetRagdolls, "button_blue");

        var topRight = new Vector2(1f, 1f);
        UiKit.Image(canvas, "panel", topRight, new Vector2(-170f, -70f), new Vector2(300f, 110f)).sliced = true;
        UiKit.Label(canvas, "Music", topRight, new Vector2(-170f, -45f), new Vector2(260f, 30f), 24f);
        // The slider starts from the controller's current volume and writes each change straight
        // back to it.
        UiKit.Slider(canvas, topRight, new Vector2(-170f, -90f), new Vector2(220f, 14f), sound.musicVolume, v => sound.musicVolume = v);
        UiKit.Image(canvas, "gold_coin", topRight, new Vector2(-370f, -50f), new Vector2(48f, 48f));
        play.pokeCount = UiKit.Label(canvas, "0", topRight, new Vector2(-455f, -50f), new Vector2(90f, 48f), 34f, UiKit.Gold,
            UITextAlignment.Right);
    }
}
