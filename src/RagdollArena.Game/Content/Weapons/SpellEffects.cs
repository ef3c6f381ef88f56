using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Content.Art;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>The particles and flicker of the spell projectiles, sized in world units.</summary>
internal static class SpellEffects
{
    public const int CloneOrder = 12, WaveOrder = 24, BallOrder = 26, BoltOrder = 29, SparkOrder = 30, FlashOrder = 31;
    public static readonly Color SparkBlue = new(0x8F, 0xEA, 0xFF), SparkFade = new(0x33, 0xB4, 0xFF, 0);

    /// <summary>Sparks crackling round the ball for as long as it flies, left behind along its path.</summary>
    public static ParticleEffect Crackle(Transform parent, float radius)
    {
        var fx = Effect("Crackle", parent, SpellArt.Crackle, BallOrder + 1, true);
        fx.looping = true;
        fx.burstCount = 0;
        fx.emissionRate = 40f;
        fx.emitArea = new Vector2(radius * 0.9f, radius * 0.9f);
        fx.speedMin = 0.5f * radius;
        fx.speedMax = 2.5f * radius;
        fx.lifetimeMin = 0.08f;
        fx.lifetimeMax = 0.22f;
        fx.startSize = 1.1f * radius;
        fx.endSize = 0.3f * radius;
        fx.spinMax = 360f;
        fx.startColor = Color.White;
        fx.endColor = SparkFade;
        return fx;
    }

    /// <summary>A burst of sparks and a flash where the ball strikes; an object of its own, which the ball moves.</summary>
    public static ParticleEffect BallHit(int layer, float radius)
    {
        var go = new GameObject("ElectricBallHit") { layer = layer };
        var fx = go.AddComponent<ParticleEffect>();
        fx.sprite = SpellArt.Crackle;
        fx.sortingOrder = SparkOrder;
        fx.playOnEnable = false;
        fx.duration = 0.3f;
        fx.burstCount = 16;
        fx.speedMin = 3f * radius;
        fx.speedMax = 9f * radius;
        fx.drag = 3f;
        fx.lifetimeMin = 0.15f;
        fx.lifetimeMax = 0.35f;
        fx.startSize = 1.3f * radius;
        fx.endSize = 0.2f * radius;
        fx.spinMax = 360f;
        fx.startColor = Color.White;
        fx.endColor = SparkFade;
        return fx;
    }

    /// <summary>Dark wisps trailing behind a flying clone.</summary>
    public static ParticleEffect CloneTrail(Transform parent, Vector2 size)
    {
        var fx = Effect("Trail", parent, SpellArt.Wisp, CloneOrder - 1, true);
        fx.looping = true;
        fx.burstCount = 0;
        fx.emissionRate = 70f;
        fx.emitArea = new Vector2(size.X * 0.3f, size.Y * 0.4f);
        fx.speedMin = 0f;
        fx.speedMax = 0.1f * size.X;
        fx.lifetimeMin = 0.25f;
        fx.lifetimeMax = 0.45f;
        fx.startSize = 0.55f * size.X;
        fx.endSize = 0.15f * size.X;
        fx.startColor = new Color(0x5A, 0x38, 0x88, 200);
        fx.endColor = new Color(0x1A, 0x0E, 0x2A, 0);
        return fx;
    }

    /// <summary>Golden glints shed along the wave's front as it goes.</summary>
    public static ParticleEffect WaveTrail(Transform parent, float height)
    {
        var fx = Effect("Glints", parent, SpellArt.Glint, WaveOrder - 1, true);
        fx.looping = true;
        fx.burstCount = 0;
        fx.emissionRate = 60f;
        fx.emitArea = new Vector2(0.05f * height, 0.42f * height);
        fx.speedMin = 0f;
        fx.speedMax = 0.1f * height;
        fx.lifetimeMin = 0.15f;
        fx.lifetimeMax = 0.35f;
        fx.startSize = 0.12f * height;
        fx.endSize = 0.02f * height;
        fx.startColor = new Color(0xFF, 0xF6, 0xC8, 230);
        fx.endColor = new Color(0xFF, 0xC9, 0x3C, 0);
        return fx;
    }

    /// <summary>
    /// The strike's landing: a flash, which the strike plays when it appears, and sparks thrown up and out, which play
    /// whenever it is switched on. Both are gone within the 0.3 s a strike shows.
    /// </summary>
    public static ParticleEffect StrikeFlash(Transform parent, float radius)
    {
        var flash = Effect("Flash", parent, SpellArt.BoltFlash, FlashOrder, false);
        flash.burstCount = 1;
        flash.speedMin = flash.speedMax = 0f;
        flash.lifetimeMin = flash.lifetimeMax = 0.25f;
        flash.startSize = 3.2f * radius;
        flash.endSize = 4.5f * radius;
        flash.sizeJitter = 0f;
        flash.startColor = Color.White;
        flash.endColor = new Color(0x8F, 0xA6, 0xFF, 0);

        var sparks = Effect("Sparks", parent, SpellArt.Crackle, SparkOrder, true);
        sparks.burstCount = 18;
        sparks.direction = 90f;
        sparks.spread = 200f;
        sparks.speedMin = 3f * radius;
        sparks.speedMax = 8f * radius;
        sparks.gravity = -6f * radius;
        sparks.lifetimeMin = 0.15f;
        sparks.lifetimeMax = 0.28f;
        sparks.startSize = 1f * radius;
        sparks.endSize = 0.2f * radius;
        sparks.spinMax = 360f;
        sparks.startColor = Color.White;
        sparks.endColor = new Color(0x8F, 0xA6, 0xFF, 0);
        return flash;
    }

    /// <summary>Makes a sprite flicker between full and <paramref name="low"/> alpha every <paramref name="period"/> seconds.</summary>
    public static void Flicker(GameObject sprite, float low, float period)
    {
        var tw = sprite.AddComponent<TweenAlpha>();
        tw.from = 1f;
        tw.to = low;
        tw.duration = period;
        tw.style = TweenStyle.PingPong;
    }

    private static ParticleEffect Effect(string name, Transform parent, string sprite, int order, bool playOnEnable)
    {
        var go = new GameObject(name) { layer = parent.gameObject.layer };
        go.transform.SetParent(parent, false);
        var fx = go.AddComponent<ParticleEffect>();
        fx.sprite = sprite;
        fx.sortingOrder = order;
        fx.playOnEnable = playOnEnable;
        fx.duration = 0.5f;
        return fx;
    }
}
