/*
 * Builds particle effects for shooter weapons and hands them back idle, leaving the caller to
 * start them. BarrelHeat returns a single effect to be played, while Ward returns an inactive
 * object holding two effects, to be switched on and off as a whole. Both go through Effect for
 * their particle layers, except the ward's ring, which is set up by hand.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>The shooters' skill looks, silent until their weapon plays them. Sizes are world units.</summary>
internal static class ShooterEffects
{
    /// <summary>Over the fighters, with the shots.</summary>
    public const int Order = 24;

    /// <summary>Glowing heat and sparks thrown off the gatling's barrels while its burst pours.</summary>
    public static ParticleEffect BarrelHeat(WeaponBuild b, Vector2 local, float size)
    {
        var fx = Effect(b, "BarrelHeat", ShooterArt.Heat, local);
        fx.looping = true;
        fx.burstCount = 6;
        fx.duration = 0.5f;
        fx.emissionRate = 40f;
        // Distances, speeds and particle sizes scale with size but times and rate do not, so the
        // plume keeps its shape at another size; local is used as given.
        fx.emitArea = new Vector2(0.3f, 1.2f) * size;
        fx.speedMin = 0.5f * size;
        fx.speedMax = 2f * size;
        // Negative gravity lifts the sparks.
        fx.gravity = -3f * size;
        fx.lifetimeMin = 0.2f;
        fx.lifetimeMax = 0.45f;
        fx.startSize = 0.9f * size;
        fx.endSize = 0.2f * size;
        fx.startColor = new Color(255, 255, 255, 220);
        fx.endColor = ArtColors.Faded(ArtColors.FlameDark);
        return fx;
    }

    /// <summary>
    /// The bow's ward: cyan glints rising all around the archer (the bow keeps it on the fighter's torso) inside a
    /// pulsing ring of light.
    /// </summary>
    public static GameObject Ward(WeaponBuild b)
    {
        var ward = b.Child("Ward", Vector2.Zero);
        var fx = Effect(b, "Motes", ShooterArt.Mote, Vector2.Zero);
        fx.transform.SetParent(ward.transform, false);
        // Overrides the false set in Effect, so activating the ward starts the motes without a
        // Play call.
        fx.playOnEnable = true;
        fx.looping = true;
        fx.burstCount = 0;
        fx.duration = 0.6f;
        fx.emissionRate = 45f;
        fx.emitArea = new Vector2(5f, 7f);
        fx.direction = 90f;
        fx.spread = 40f;
        fx.speedMin = 3f;
        fx.speedMax = 7f;
        fx.drag = 1.5f;
        fx.lifetimeMin = 0.4f;
        fx.lifetimeMax = 0.8f;
        fx.startSize = 1.3f;
        fx.endSize = 0.3f;
        fx.spinMax = 180f;
        fx.startColor = Color.White;
        fx.endColor = ArtColors.Faded(ShooterArt.WardDark);

        var ring = b.Child("WardRing", Vector2.Zero);
        ring.transform.SetParent(ward.transform, false);
        var pulse = ring.AddComponent<ParticleEffect>();
        pulse.sprite = ShooterArt.Ward;
        // One below the motes, 23 against 24, so the glints draw over the ring.
        pulse.sortingOrder = Order - 1;
        pulse.looping = true;
        pulse.burstCount = 1;
        // Equal to the lifetime below: each 0.6 s loop emits one ring just as the last has faded,
        // giving a steady pulse from 13 to 19 units.
        pulse.duration = 0.6f;
        // Keeps a ring already emitted centred on the ward as it moves.
        pulse.simulateInWorldSpace = false;
        pulse.speedMin = pulse.speedMax = 0f;
        pulse.lifetimeMin = pulse.lifetimeMax = 0.6f;
        pulse.sizeJitter = 0f;
        pulse.startSize = 13f;
        pulse.endSize = 19f;
        pulse.spinMax = 30f;
        pulse.startColor = new Color(255, 255, 255, 230);
        pulse.endColor = ArtColors.Faded(ShooterArt.WardLight);
        ward.SetActive(false);
        return ward;
    }

    private static ParticleEffect Effect(WeaponBuild b, string name, string sprite, Vector2 local)
    {
        // Callers set the remaining fields on the returned component, and may override these.
        var fx = b.Child(name, local).AddComponent<ParticleEffect>();
        fx.playOnEnable = false;
        fx.sprite = sprite;
        fx.sortingOrder = Order;
        return fx;
    }
}
