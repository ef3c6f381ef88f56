using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Hazards;
using static RagdollArena.Game.Content.Hazards.MoverParts;

namespace RagdollArena.Game.Content.Hazards;

/// <summary>
/// The pick-ups, built under an arena's root with their centre at a point in its space: a green heart (health) and a
/// golden star (invincibility). Each bobs and glows, sparkles while it can be taken, bursts and chimes when taken, and
/// comes back in the same place after its delay; a faint halo marks the spot meanwhile.
/// </summary>
public static class Items
{
    /// <summary>Side of the pick-up's solid box and of its picture.</summary>
    public const float Size = 3.6f, PictureSize = 5f;
    /// <summary>Heart: health restored, seconds until it is back.</summary>
    public const float HealHp = 30f, HealRespawn = 12f;
    /// <summary>Star: seconds of invincibility, seconds until it is back.</summary>
    public const int InviSeconds = 5;
    public const float InviRespawn = 18f;
    /// <summary>The bob: height and seconds per rise; the glow's swell.</summary>
    public const float BobHeight = 0.6f, BobSeconds = 0.9f, PulseScale = 1.12f, PulseSeconds = 0.6f;

    private static readonly Color HealColor = new(0x5C, 0xF0, 0x8E), InviColor = new(0xFF, 0xD4, 0x4A);

    public static GameObject Heal(Transform parent, Vector2 at)
    {
        var go = Root(parent, "HealItem", at, new Vector2(Size, Size), "Untagged", FightLayers.Arena, out _);
        var heal = go.AddComponent<ItemHeal>();
        heal.healHp = HealHp;
        heal.delayRespawn = HealRespawn;
        heal.itemSprite = Look(go.transform, ItemArt.Heart, HealColor, spin: false);
        heal.idleEffect = Sparkles(go.transform, ItemArt.Plus, HealColor);
        heal.pickEffect = Burst(go.transform, ItemArt.Plus, HealColor);
        heal.pickSound = SoundBank.Clip(ItemSounds.Heal);
        return go;
    }

    public static GameObject Invincible(Transform parent, Vector2 at)
    {
        var go = Root(parent, "InvincibleItem", at, new Vector2(Size, Size), "Untagged", FightLayers.Arena, out var box);
        var invi = go.AddComponent<ItemInvi>();
        invi.inviTime = InviSeconds;
        invi.countdownTime = InviRespawn;
        invi.thisCol = box;
        invi.thisSprite = Look(go.transform, ItemArt.Star, InviColor, spin: true);
        invi.idleEffect = Sparkles(go.transform, ItemArt.Sparkle, InviColor);
        invi.pickEffect = Burst(go.transform, ItemArt.Sparkle, InviColor);
        invi.pickSound = SoundBank.Clip(ItemSounds.Invi);
        return go;
    }

    /// <summary>The halo that always marks the spot, and the picture on a child that bobs and swells (and turns, for the star).</summary>
    private static SpriteRenderer Look(Transform root, string sprite, Color color, bool spin)
    {
        var halo = Picture(root, "Halo", ItemArt.Halo, Vector2.Zero, new Vector2(PictureSize * 1.3f), ItemOrder - 1);
        halo.color = Palette(color, 70);
        var sr = Picture(root, "Look", sprite, Vector2.Zero, new Vector2(PictureSize), ItemOrder);
        var look = sr.gameObject;
        var bob = look.AddComponent<TweenPosition>();
        bob.from = Vector3.Zero;
        bob.to = new Vector3(0f, BobHeight, 0f);
        bob.duration = BobSeconds;
        bob.style = TweenStyle.PingPong;
        bob.curve = Easing.EaseInOut;
        var pulse = look.AddComponent<TweenScale>();
        pulse.to = new Vector3(PulseScale, PulseScale, 1f);
        pulse.duration = PulseSeconds;
        pulse.style = TweenStyle.PingPong;
        pulse.curve = Easing.EaseInOut;
        if (spin)
        {
            var turn = look.AddComponent<TweenRotation>();
            turn.from = new Vector3(0f, 0f, -12f);
            turn.to = new Vector3(0f, 0f, 12f);
            turn.duration = 1.1f;
            turn.style = TweenStyle.PingPong;
            turn.curve = Easing.EaseInOut;
        }
        return sr;
    }

    private static ParticleEffect Sparkles(Transform root, string sprite, Color color)
    {
        var fx = Effect(root, "Sparkles", sprite, Vector2.Zero, ItemOrder + 1, true);
        fx.emissionRate = 5f;
        fx.emitArea = new Vector2(Size * 0.6f, Size * 0.5f);
        fx.direction = 90f;
        fx.spread = 40f;
        fx.speedMin = 0.8f;
        fx.speedMax = 2f;
        fx.lifetimeMin = 0.6f;
        fx.lifetimeMax = 1f;
        fx.startSize = 0.9f;
        fx.endSize = 0.2f;
        fx.startColor = Palette(color, 255);
        fx.endColor = Palette(color, 0);
        return fx;
    }

    /// <summary>Signs flung out and floating up, over a ring of light that swells from the pick-up and fades.</summary>
    private static ParticleEffect Burst(Transform root, string sprite, Color color)
    {
        var fx = Effect(root, "PickBurst", sprite, Vector2.Zero, ItemOrder + 2, false);
        fx.burstCount = 24;
        fx.speedMin = 8f;
        fx.speedMax = 18f;
        fx.drag = 4f;
        fx.gravity = -6f;
        fx.lifetimeMin = 0.6f;
        fx.lifetimeMax = 0.9f;
        fx.startSize = 2f;
        fx.endSize = 0.4f;
        fx.startColor = Color.White;
        fx.endColor = Palette(color, 0);
        fx.spinMax = 180f;
        var ring = Effect(fx.transform, "Flash", ItemArt.Halo, Vector2.Zero, ItemOrder + 1, false);
        ring.burstCount = 1;
        ring.speedMin = ring.speedMax = 0f;
        ring.lifetimeMin = ring.lifetimeMax = 0.45f;
        ring.sizeJitter = 0f;
        ring.startSize = PictureSize * 1.2f;
        ring.endSize = PictureSize * 3f;
        ring.startColor = Palette(color, 230);
        ring.endColor = Palette(color, 0);
        return fx;
    }

    private static Color Palette(Color c, int alpha) => new(c.R, c.G, c.B, alpha);
}
