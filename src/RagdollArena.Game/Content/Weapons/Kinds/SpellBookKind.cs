using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The spell book: a light book whose skill stuns the enemy for a second and sends four shadow clones leaping at it
/// from both sides, for twice the book's damage. They arrive together, so the enemy's grace time lets one of them
/// count: a sure 16 and a second's stun, paid for with a second frozen in place.
/// </summary>
public static class SpellBookKind
{
    //                                            value   what it does
    public const float BonusPosX         = 12f;   // world units beside the enemy that the clones start: seen leaping in
    public const float BonusPosY         = 4f;    // world units above and below: the low ones start at the knees, not underground
    public const float DistanceFindEnemy = 60f;   // world units; the search when no living enemy is known: half the arena
    public const float CloneSpeed        = SpellProjectiles.CloneSpeed; // world units a second: 0.3 s to the enemy
    public const float CloneLife         = SpellProjectiles.CloneLife;  // seconds a clone that meets no one flies
    // The clones' damage (2 x the book's) and the stun and freeze (1 s each) are the book's own.

    public static Weapon Add(WeaponBuild b)
    {
        var book = b.weapon.AddComponent<WeaponSpellBook>();
        book.bonusPosX = BonusPosX;
        book.bonusPosY = BonusPosY;
        book.distanceFindEnemy = DistanceFindEnemy;
        book.skillSound = SoundBank.Clip(EnemyStrikeSounds.Hex);
        // On the fighter's root, which stays put, not on the swinging book.
        var parent = b.owner.transform;
        book.shadowCloneLeft = SpellProjectiles.Clone(parent, b.layer, b.group, CloneSpeed, CloneLife);
        book.shadowCloneRight = SpellProjectiles.Clone(parent, b.layer, b.group, CloneSpeed, CloneLife);
        book.shadowCloneLeft1 = SpellProjectiles.Clone(parent, b.layer, b.group, CloneSpeed, CloneLife);
        book.shadowCloneRight1 = SpellProjectiles.Clone(parent, b.layer, b.group, CloneSpeed, CloneLife);
        book.effect = Runes(b);
        return book;
    }

    /// <summary>Teal runes flung off the open book, drifting up as they fade.</summary>
    private static ParticleEffect Runes(WeaponBuild b)
    {
        var go = b.Child("Runes", b.art.centreFromGrip * b.scale);
        var fx = go.AddComponent<ParticleEffect>();
        fx.sprite = EnemyStrikeArt.Rune;
        fx.sortingOrder = MeleeSkillParts.OverFighter;
        fx.playOnEnable = false;
        fx.duration = 0.5f;
        fx.burstCount = 12;
        fx.emitArea = new Vector2(0.2f, 0.2f) * b.scale;
        fx.speedMin = 1.5f * b.scale;
        fx.speedMax = 3.5f * b.scale;
        fx.drag = 2f;
        fx.gravity = -0.6f * b.scale;
        fx.lifetimeMin = 0.5f;
        fx.lifetimeMax = 0.9f;
        fx.startSize = 0.65f * b.scale;
        fx.endSize = 0.25f * b.scale;
        fx.spinMax = 120f;
        fx.startColor = Color.White;
        fx.endColor = ArtColors.Faded(EnemyStrikeArt.RuneDeep);
        return fx;
    }
}
