using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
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

    // Per unit of the weapon's scale.
    private static readonly ParticleDef RunesDef = ParticleDef.Burst with
    {
        sprite = EnemyStrikeArt.Rune, sortingOrder = MeleeSkillParts.OverFighter, playOnEnable = false, burstCount = 12,
        emitArea = new Vector2(0.2f, 0.2f), speed = (1.5f, 3.5f), drag = 2f, gravity = -0.6f, lifetime = (0.5f, 0.9f),
        size = (0.65f, 0.25f), spinMax = 120f, color = (Color.White, ArtColors.Faded(EnemyStrikeArt.RuneDeep)),
    };

    /// <summary>Teal runes flung off the open book, drifting up as they fade.</summary>
    private static ParticleEffect Runes(WeaponBuild b) => RunesDef.Scaled(b.scale).AddTo(b.Child("Runes", b.art.centreFromGrip * b.scale));
}
