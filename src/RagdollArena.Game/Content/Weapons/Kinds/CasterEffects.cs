using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The looks of the casting weapons' skills: bursts on the weapon as a skill leaves it, the magic wand's orb, its
/// poison sparkle and cloud, a thrown yo-yo with its string and the mace's flying spikes. Sizes are world units.
/// </summary>
internal static class CasterEffects
{
    /// <summary>Over the weapon (9) and the fighters, under the shots' flashes.</summary>
    public const int BurstOrder = 22, StringOrder = 8;

    /// <summary>
    /// A burst of <paramref name="count"/> <paramref name="sprite"/> from <paramref name="local"/> on the weapon, thrown
    /// forward along the shot when the weapon aims it (within <paramref name="spread"/> degrees), played by code.
    /// </summary>
    public static ParticleEffect Burst(WeaponBuild b, string name, Vector2 local, string sprite, int count, float size,
        float spread, Color from, Color to)
    {
        var fx = b.Child(name, local).AddComponent<ParticleEffect>();
        fx.playOnEnable = false;
        fx.sprite = sprite;
        fx.sortingOrder = BurstOrder;
        fx.burstCount = count;
        fx.duration = 0.3f;
        fx.spread = spread;
        fx.emitArea = new Vector2(0.4f * size, 0.4f * size);
        fx.speedMin = 4f * size;
        fx.speedMax = 12f * size;
        fx.drag = 4f;
        fx.lifetimeMin = 0.15f;
        fx.lifetimeMax = 0.4f;
        fx.startSize = 1f * size;
        fx.endSize = 0.2f * size;
        fx.spinMax = 360f;
        fx.startColor = from;
        fx.endColor = to;
        return fx;
    }

    /// <summary>Twinkles rising from <paramref name="local"/> for as long as the object is on: the wand's poison is ready.</summary>
    public static GameObject ReadySparkle(WeaponBuild b, Vector2 local, float size)
    {
        var go = b.Child("PosionReady", local);
        var fx = go.AddComponent<ParticleEffect>();
        fx.sprite = CasterArt.Sparkle;
        fx.sortingOrder = BurstOrder;
        fx.looping = true;
        fx.burstCount = 0;
        fx.duration = 1f;
        fx.emissionRate = 9f;
        fx.emitArea = new Vector2(0.6f * size, 0.6f * size);
        fx.direction = 90f;
        fx.spread = 90f;
        fx.speedMin = 0.3f * size;
        fx.speedMax = 1.2f * size;
        fx.lifetimeMin = 0.3f;
        fx.lifetimeMax = 0.6f;
        fx.startSize = 0.9f * size;
        fx.endSize = 0.1f * size;
        fx.spinMax = 90f;
        fx.startColor = ThrowerArt.PoisonLight;
        fx.endColor = ArtColors.Faded(CasterArt.WandViolet);
        return go;
    }

    /// <summary>A green cloud with violet twinkles where the wand poisons: an object of its own, which the wand moves.</summary>
    public static ParticleEffect PoisonCloud(int layer, float size)
    {
        var go = new GameObject("WandPosion") { layer = layer };
        var cloud = go.AddComponent<ParticleEffect>();
        cloud.playOnEnable = false;
        cloud.sprite = ThrowerArt.Cloud;
        cloud.sortingOrder = BurstOrder;
        cloud.burstCount = 8;
        cloud.duration = 0.4f;
        cloud.speedMin = 0.5f * size;
        cloud.speedMax = 2f * size;
        cloud.drag = 2f;
        cloud.gravity = -1f * size;
        cloud.lifetimeMin = 0.4f;
        cloud.lifetimeMax = 0.8f;
        cloud.startSize = 1.2f * size;
        cloud.endSize = 2.2f * size;
        cloud.startColor = ThrowerEffects.PoisonGlow;
        cloud.endColor = ThrowerEffects.PoisonFade;
        return cloud;
    }

    /// <summary>The wand's ball: the electric ball's behaviour in a violet orb shedding pink twinkles.</summary>
    public static Template WandBall(int layer, int group, float speed, float life)
    {
        var plain = SpellProjectiles.Ball(layer, group, speed, life);
        return new Template("WandBall", () =>
        {
            var go = EngineObject.Instantiate(plain);
            go.name = "WandBall";
            foreach (var sr in go.GetComponentsInChildren<SpriteRenderer>(true)) sr.sprite = CasterArt.WandOrb;
            foreach (var fx in go.GetComponentsInChildren<ParticleEffect>(true)) Enchant(fx);
            if (go.GetComponent<ElectricBall>()?.effectHit is { } hit) Enchant(hit);
            return go;
        });
    }

    private static void Enchant(ParticleEffect fx)
    {
        fx.sprite = CasterArt.Sparkle;
        fx.startColor = CasterArt.WandPink;
        fx.endColor = ArtColors.Faded(CasterArt.WandViolet);
    }

    /// <summary>
    /// A spinning shot built on the throwing star: <paramref name="sprite"/> drawn <paramref name="pictureScale"/> times
    /// its <paramref name="radius"/> across, with <paramref name="dame"/> of its own.
    /// </summary>
    public static Arrow SpinningShot(string name, int layer, int group, string sprite, float radius, float pictureScale,
        float dame, float speed, float life)
    {
        var go = EngineObject.Instantiate(Projectiles.Shuriken(layer, group, dame, speed, life));
        go.name = name;
        if (go.GetComponent<CircleCollider2D>() is { } c) c.radius = radius;
        var shot = go.GetComponent<Arrow>()!;
        if (shot.thisSprite != null)
        {
            shot.thisSprite.sprite = sprite;
            shot.thisSprite.size = new Vector2(radius * pictureScale);
        }
        return shot;
    }

    /// <summary>A glow left behind a flying shot of <paramref name="radius"/>.</summary>
    public static ParticleEffect Trail(Transform parent, float radius, Color from, Color to)
    {
        var go = new GameObject("Trail") { layer = parent.gameObject.layer };
        go.transform.SetParent(parent, false);
        var fx = go.AddComponent<ParticleEffect>();
        fx.sprite = "glow";
        fx.sortingOrder = ProjectileEffects.TrailOrder;
        fx.looping = true;
        fx.burstCount = 0;
        fx.duration = 1f;
        fx.emissionRate = 60f;
        fx.maxParticles = 48;
        fx.emitArea = new Vector2(0.3f * radius, 0.3f * radius);
        fx.speedMin = fx.speedMax = 0f;
        fx.lifetimeMin = 0.1f;
        fx.lifetimeMax = 0.2f;
        fx.startSize = 1.8f * radius;
        fx.endSize = 0.5f * radius;
        fx.startColor = from;
        fx.endColor = to;
        return fx;
    }

    /// <summary>A string from the weapon to a flying yo-yo, hidden until the yo-yo flies.</summary>
    public static LineRenderer String(WeaponBuild b, int i, float width)
    {
        var line = b.Child($"String{i}", Vector2.Zero).AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.startWidth = width;
        line.endWidth = width * 0.7f;
        line.color = CasterArt.String;
        line.sortingOrder = StringOrder;
        line.enabled = false;
        return line;
    }
}
