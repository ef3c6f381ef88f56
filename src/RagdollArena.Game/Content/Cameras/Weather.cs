/*
 * Builds one root object with a child per weather, in the order Clear, Snow, Fireflies, Embers.
 * Build sets the numbers that tell the weathers apart, and Effect turns each set into a looping
 * particle emitter. All children are left inactive, so nothing shows until one is activated.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Content.Cameras;

/// <summary>The weather alternatives, all inactive until the camera picks one: clear sky, snow, fireflies, embers.</summary>
public static class Weather
{
    public static Transform Build(Vector3 origin, float halfWidth)
    {
        var parent = new GameObject("Weather").transform;
        // An empty child, so that clear sky can be chosen in the same way as the others.
        var clear = new GameObject("Clear");
        clear.transform.SetParent(parent, false);
        clear.SetActive(false);
        Effect(parent, "Snow", origin, halfWidth, "circle", rate: 18f, life: 9f, speed: (4f, 7f), direction: -90f, spread: 30f,
            gravity: 0f, size: (0.7f, 0.5f), new Color(235, 240, 255, 200), new Color(235, 240, 255, 0));
        // Starts 45 below the origin: with the camera's origin height of 70 that is 25, amid the
        // fighters' air space.
        Effect(parent, "Fireflies", origin - new Vector3(0f, 45f, 0f), halfWidth, "glow", rate: 6f, life: 6f, speed: (1f, 3f),
            direction: 90f, spread: 360f, gravity: 0f, size: (1.6f, 0.6f), new Color(200, 255, 120, 220), new Color(200, 255, 120, 0));
        // 68 below the origin, so at height 2, from where the embers rise.
        Effect(parent, "Embers", origin - new Vector3(0f, 68f, 0f), halfWidth, "glow", rate: 10f, life: 5f, speed: (6f, 12f),
            direction: 90f, spread: 40f, gravity: 0f, size: (0.9f, 0.2f), new Color(255, 170, 70, 230), new Color(255, 80, 40, 0));
        return parent;
    }

    private static void Effect(Transform parent, string name, Vector3 at, float halfWidth, string sprite, float rate, float life,
        (float min, float max) speed, float direction, float spread, float gravity, (float start, float end) size,
        Color start, Color end)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = at;
        go.SetActive(false);
        var fx = go.AddComponent<ParticleEffect>();
        fx.sprite = sprite;
        fx.sortingOrder = -5;
        fx.looping = true;
        fx.duration = 1f;
        fx.burstCount = 0;
        fx.emissionRate = rate;
        // Room for the particles alive at once, rate times longest life, plus 8 spare: snow gets
        // 18 * 9 + 8 = 170.
        fx.maxParticles = (int)(rate * life) + 8;
        fx.lifetimeMin = life * 0.8f;
        fx.lifetimeMax = life;
        fx.speedMin = speed.min;
        fx.speedMax = speed.max;
        fx.direction = direction;
        fx.spread = spread;
        fx.emitArea = new Vector2(halfWidth, 2f);
        fx.gravity = gravity;
        fx.startSize = size.start;
        fx.endSize = size.end;
        fx.startColor = start;
        fx.endColor = end;
    }
}
