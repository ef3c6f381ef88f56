using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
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

    // The picture's bob and swell, both easing at their ends, and the star's rock to and fro.
    private static readonly TweenDef<Vector3> Bob = new(Vector3.Zero, new Vector3(0f, BobHeight, 0f), BobSeconds)
        { style = TweenStyle.PingPong, curve = Easing.EaseInOut };
    private static readonly TweenDef<Vector3> Pulse = new(Vector3.One, new Vector3(PulseScale, PulseScale, 1f), PulseSeconds)
        { style = TweenStyle.PingPong, curve = Easing.EaseInOut };
    private static readonly TweenDef<Vector3> Rock = new(new Vector3(0f, 0f, -12f), new Vector3(0f, 0f, 12f), 1.1f)
        { style = TweenStyle.PingPong, curve = Easing.EaseInOut };

    // Sign and colour are the pick-up's.
    private static readonly ParticleDef SparklesDef = ParticleDef.Stream with
    {
        sortingOrder = ItemOrder + 1, emissionRate = 5f, emitArea = new Vector2(Size * 0.6f, Size * 0.5f), spread = 40f,
        speed = (0.8f, 2f), lifetime = (0.6f, 1f), size = (0.9f, 0.2f),
    };
    private static readonly ParticleDef BurstDef = ParticleDef.Burst with
    {
        sortingOrder = ItemOrder + 2, playOnEnable = false, burstCount = 24, speed = (8f, 18f), drag = 4f, gravity = -6f,
        lifetime = (0.6f, 0.9f), size = (2f, 0.4f), spinMax = 180f,
    };
    private static readonly ParticleDef FlashDef = ParticleDef.Flare with
    {
        sprite = ItemArt.Halo, sortingOrder = ItemOrder + 1, playOnEnable = false, lifetime = (0.45f, 0.45f),
        size = (PictureSize * 1.2f, PictureSize * 3f),
    };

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
        Bob.AddTo<TweenPosition>(look);
        Pulse.AddTo<TweenScale>(look);
        if (spin) Rock.AddTo<TweenRotation>(look);
        return sr;
    }

    private static ParticleEffect Sparkles(Transform root, string sprite, Color color) =>
        (SparklesDef with { sprite = sprite, color = (Palette(color, 255), Palette(color, 0)) }).AddChild(root, "Sparkles");

    /// <summary>Signs flung out and floating up, over a ring of light that swells from the pick-up and fades.</summary>
    private static ParticleEffect Burst(Transform root, string sprite, Color color)
    {
        var fx = (BurstDef with { sprite = sprite, color = (Color.White, Palette(color, 0)) }).AddChild(root, "PickBurst");
        (FlashDef with { color = (Palette(color, 230), Palette(color, 0)) }).AddChild(fx.transform, "Flash");
        return fx;
    }

    private static Color Palette(Color c, int alpha) => new(c.R, c.G, c.B, alpha);
}
