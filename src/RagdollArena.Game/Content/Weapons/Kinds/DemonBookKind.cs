using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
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
        var wisps = Stream(effect, "Wisps", Vector2.Zero, "glow", 24f, OverWeapon);
        Wisp(wisps, b.scale, new Vector2(0.3f, 0.3f) * b.scale);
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
        var wisps = Stream(aura, "Wisps", middle, "glow", 40f, OverFighter);
        Wisp(wisps, b.scale, new Vector2(height * 0.25f, height * 0.42f));
        var badge = new Vector2(-(HealthBarHalfWidth + 0.2f) * b.scale, headTop + HealthBarGap);
        PictureChild(b, aura.transform, "Badge", badge, MeleeSkillArt.DemonBadge, new Vector2(0.56f, 0.5f) * b.scale, OverFighter);
        return aura;
    }

    private static GameObject Off(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    private static void Wisp(ParticleEffect fx, float scale, Vector2 area)
    {
        fx.emitArea = area;
        fx.lifetimeMin = 0.4f;
        fx.lifetimeMax = 0.9f;
        fx.speedMin = 0.1f * scale;
        fx.speedMax = 0.4f * scale;
        fx.direction = 90f;
        fx.spread = 40f;
        fx.gravity = -0.8f * scale;
        fx.startSize = 0.22f * scale;
        fx.endSize = 0.04f * scale;
        fx.startColor = MeleeSkillArt.DemonPink;
        fx.endColor = ArtColors.Faded(MeleeSkillArt.DemonPurple);
    }
}
