using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>Particle effects under a weapon for the lance, dagger and blood katana: silent until played, drawn over the fighters.</summary>
internal static class BladeSkillEffects
{
    public const int Order = 30;

    public static ParticleEffect Effect(WeaponBuild b, string name, string sprite, Vector2 local = default)
    {
        var fx = b.Child(name, local).AddComponent<ParticleEffect>();
        fx.playOnEnable = false;
        fx.sprite = sprite;
        fx.sortingOrder = Order;
        return fx;
    }

    /// <summary>An effect that starts off and switches itself off once played out, so that it can be reused.</summary>
    public static ParticleEffect Pooled(WeaponBuild b, string name, string sprite)
    {
        var fx = Effect(b, name, sprite);
        fx.gameObject.SetActive(false);
        fx.gameObject.AddComponent<HitEffect>().effect = fx;
        return fx;
    }
}
