using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Content.Weapons.Kinds.MeleeSkillParts;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The demon book: its skill doubles the fighter's health and maximum and the book's damage. Every hit taken
/// meanwhile costs half as much of the health bar, and the book hits as hard as a hammer (18).
/// </summary>
public static class DemonBookKind
{
    //                                        value   what it does
    public const float SkillDuration = 4f;    // seconds of doubled health and damage; the 8 s cooldown gives half the fight
    // The doubling itself (health, maximum and damage x2) is the book's own.

    // Where the fighter's health bar hangs: half its width in fighter scales, its gap above the head in world units.
    private const float HealthBarHalfWidth = 0.6f, HealthBarGap = 0.9f;

    // Violet wisps rising as they fade, per unit of the weapon's scale.
    private static readonly ParticleDef Wisps = ParticleDef.Stream with
    {
        emitArea = new Vector2(0.3f, 0.3f), lifetime = (0.4f, 0.9f), speed = (0.1f, 0.4f), spread = 40f, gravity = -0.8f,
        size = (0.22f, 0.04f), color = (MeleeSkillArt.DemonPink, ArtColors.Faded(MeleeSkillArt.DemonPurple)),
    };

    public static Weapon Add(WeaponBuild b)
    {
        var book = b.weapon.AddComponent<WeaponDemonBook>();
        book.skillDuration = SkillDuration;
        book.skillSound = SoundBank.Clip(MeleeSkillSounds.DemonBook);
        book.effect = BookEffect(b);
        book.bodyEffect = BodyEffect(b);
        return book;
    }

    // A circle of summoning behind the book, violet wisps over it.
    private static GameObject BookEffect(WeaponBuild b)
    {
        var effect = b.Child("Summoning", b.art.centreFromGrip * b.scale);
        float size = b.art.width * 1.35f * b.scale;
        Picture(effect, MeleeSkillArt.DemonSigil, new Vector2(size, size), BehindWeapon);
        (Wisps.Scaled(b.scale) with { sortingOrder = OverWeapon, emissionRate = 24f }).AddChild(effect.transform, "Wisps");
        effect.SetActive(false);
        return effect;
    }

    /// <summary>
    /// Violet fire around the whole fighter and a heart marked x2 at the left end of its health bar. It hangs on the
    /// torso, so it is in place from its first frame and leans with the body; its size is the standing ragdoll's.
    /// </summary>
    private static GameObject BodyEffect(WeaponBuild b)
    {
        var owner = b.owner;
        var torso = owner.corpRigid?.transform;
        if (torso == null) return Off(b.Child("Aura", Vector2.Zero));
        float low = 0f, high = 0f, headTop = 0f;
        foreach (var part in owner.listRg)
        {
            float dy = part.transform.position.Y - torso.position.Y;
            low = MathF.Min(low, dy);
            high = MathF.Max(high, dy);
            var picture = part.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
            headTop = MathF.Max(headTop, dy + (picture?.size.Y ?? 0f) * 0.5f);
        }
        float margin = 0.3f * b.scale, height = high - low + 2f * margin;

        var aura = new GameObject("DemonAura") { layer = owner.gameObject.layer };
        aura.transform.SetParent(torso, false);
        aura.SetActive(false);
        var middle = new Vector2(0f, (high + low) * 0.5f);
        // Behind every part of the body, whose pictures start at order 2.
        PictureChild(b, aura.transform, "Fire", middle, MeleeSkillArt.DemonAura, new Vector2(height * 0.7f, height), 1);
        (Wisps.Scaled(b.scale) with { sortingOrder = OverFighter, emissionRate = 40f, emitArea = new Vector2(height * 0.25f, height * 0.42f) })
            .AddChild(aura.transform, "Wisps", middle);
        var badge = new Vector2(-(HealthBarHalfWidth + 0.2f) * b.scale, headTop + HealthBarGap);
        PictureChild(b, aura.transform, "Badge", badge, MeleeSkillArt.DemonBadge, new Vector2(0.56f, 0.5f) * b.scale, OverFighter);
        return aura;
    }

    private static GameObject Off(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
