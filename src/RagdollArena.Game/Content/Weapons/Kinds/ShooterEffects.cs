using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>The shooters' skill looks, silent until their weapon plays them. Sizes are world units.</summary>
internal static class ShooterEffects
{
    /// <summary>Over the fighters, with the shots.</summary>
    public const int Order = 24;

    // Per unit of the muzzle's size.
    private static readonly ParticleDef BarrelHeatDef = ParticleDef.Stream with
    {
        sprite = ShooterArt.Heat, sortingOrder = Order, playOnEnable = false, burstCount = 6, duration = 0.5f, emissionRate = 40f,
        emitArea = new Vector2(0.3f, 1.2f), speed = (0.5f, 2f), gravity = -3f, lifetime = (0.2f, 0.45f), size = (0.9f, 0.2f),
        color = (new Color(255, 255, 255, 220), ArtColors.Faded(ArtColors.FlameDark)),
    };
    private static readonly ParticleDef MotesDef = ParticleDef.Stream with
    {
        sprite = ShooterArt.Mote, sortingOrder = Order, emissionRate = 45f, emitArea = new Vector2(5f, 7f), spread = 40f,
        speed = (3f, 7f), drag = 1.5f, lifetime = (0.4f, 0.8f), size = (1.3f, 0.3f), spinMax = 180f,
        color = (Color.White, ArtColors.Faded(ShooterArt.WardDark)),
    };
    private static readonly ParticleDef WardPulseDef = ParticleDef.Flare with
    {
        sprite = ShooterArt.Ward, sortingOrder = Order - 1, looping = true, duration = 0.6f, simulateInWorldSpace = false,
        lifetime = (0.6f, 0.6f), size = (13f, 19f), spinMax = 30f, color = (new Color(255, 255, 255, 230), ArtColors.Faded(ShooterArt.WardLight)),
    };

    /// <summary>Glowing heat and sparks thrown off the gatling's barrels while its burst pours.</summary>
    public static ParticleEffect BarrelHeat(WeaponBuild b, Vector2 local, float size) => BarrelHeatDef.Scaled(size).AddTo(b.Child("BarrelHeat", local));

    /// <summary>
    /// The bow's ward: cyan glints rising all around the archer (the bow keeps it on the fighter's torso) inside a
    /// pulsing ring of light.
    /// </summary>
    public static GameObject Ward(WeaponBuild b)
    {
        var ward = b.Child("Ward", Vector2.Zero);
        var motes = b.Child("Motes", Vector2.Zero);
        motes.transform.SetParent(ward.transform, false);
        MotesDef.AddTo(motes);
        var ring = b.Child("WardRing", Vector2.Zero);
        ring.transform.SetParent(ward.transform, false);
        WardPulseDef.AddTo(ring);
        ward.SetActive(false);
        return ward;
    }
}
