using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The bomb: a slow weapon that hits whatever it lands among. A bomb thrown at a fighter drops on the way and bounces
/// in, going off on the first fighter or weapon it meets (the catalog's 6 and a push) or at the end of its fuse; its
/// blast then catches and shoves whoever stands within it. The skill lobs bombs to both sides at once, near and far,
/// whatever the aim: a fighter rushing in from either side walks into one. In a scrum a blast hits several fighters
/// and its shove keeps melee away, so the bomb hits softer and reloads slower than a blade.
/// </summary>
public static class BombKind
{
    //                                          value   what it does
    public const float DelayShoot    = 1.8f;   // seconds between bombs; the hand bomb is greyed meanwhile
    public const float BombSpeed     = 58f;    // world units a second: a 45 degree lob lands 40 units away
    public const float BombLife      = 1.8f;   // seconds of fuse, if it meets nobody
    /// <summary>
    /// Radius of the blast that hurts and shoves, world units: a little wider than a fighter. Much wider and every
    /// blast flings the whole scrum, which no blade can get through.
    /// </summary>
    public const float BlastRadius   = 3.5f;
    /// <summary>The skill's lobs, left and right at 15, 40 and 65 degrees: they land about 20, 40 and 30 units out.</summary>
    public static readonly Vector2[] ListDirection = [Lob(15f), Lob(40f), Lob(65f), Lob(115f), Lob(140f), Lob(165f)];
    /// <summary>The hand bomb's tint while it reloads: dim and see-through, not ready.</summary>
    public static readonly Color OnCoundownColor = new(150, 150, 165, 130);

    public static Weapon Add(WeaponBuild b)
    {
        var weapon = b.weapon.AddComponent<WeaponBomb>();
        weapon.delayShoot = DelayShoot;
        weapon.bombTemplate = Projectiles.Bomb(b.layer, b.group, 0f, BombSpeed, BombLife, BlastRadius);
        weapon.bombSprite = b.weapon.GetComponent<SpriteRenderer>();
        weapon.onCoundownColor = OnCoundownColor;
        weapon.listDirection = [.. ListDirection];
        weapon.skillSound = Projectiles.ThrowSound;
        weapon.volleySound = SoundBank.Clip(ThrowerSounds.BombVolley);
        weapon.shootEffect = ThrowerEffects.ThrowPuff(b.weapon.transform, ArtColors.Flame, 1.2f);
        weapon.skillEffect = ThrowerEffects.VolleyFlare(b.weapon.transform, ThrowerArt.Flare, ProjectileArt.Spark, ArtColors.FlameCore,
            new Color(ArtColors.FlameDark.R, ArtColors.FlameDark.G, ArtColors.FlameDark.B, (byte)0), 1.6f);
        return weapon;
    }

    private static Vector2 Lob(float degrees)
    {
        float r = MathHelper.ToRadians(degrees);
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
