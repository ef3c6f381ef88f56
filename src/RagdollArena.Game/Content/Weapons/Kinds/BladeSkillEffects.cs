using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>Particle effects under a weapon for the lance, dagger and blood katana: silent until played, drawn over the fighters.</summary>
internal static class BladeSkillEffects
{
    public const int Order = 30;

    /// <summary>An effect that starts off and switches itself off once played out, so that it can be reused.</summary>
    public static ParticleEffect Pooled(WeaponBuild b, string name, ParticleDef look)
    {
        var fx = look.AddTo(b.Child(name, default));
        fx.gameObject.SetActive(false);
        fx.gameObject.AddComponent<HitEffect>().effect = fx;
        return fx;
    }
}
