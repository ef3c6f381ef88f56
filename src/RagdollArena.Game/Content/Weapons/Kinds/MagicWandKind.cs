using Microsoft.Xna.Framework;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The magic wand: a weak club whose skill throws three orbs in a narrow fan, like the electric sword's balls but
/// weaker. What makes it worth holding is its poison: the first body part it strikes after a rest takes four ticks
/// of 3 over four seconds, 12 in all, on top of the blow.
/// </summary>
public static class MagicWandKind
{
    //                                          value   what it does
    public const float BallDame       = 7f;    // each orb's damage (a fighter takes one of the three)
    public const float BallSpeed      = 36f;   // units a second: a little slower than the sword's, so orbs are told apart
    public const float BallLife       = 1.3f;  // seconds of flight: 47 units
    public const float PosionCoundown = 4f;    // seconds after a poisoning before the next hit poisons again
    public const float DamePosion     = 3f;    // damage of each tick, one a second
    public const float PosionDuration = 4f;    // ticks of one poisoning: 12 damage over 4 s

    public static Weapon Add(WeaponBuild b)
    {
        var wand = b.weapon.AddComponent<WeaponMagicWand>();
        wand._electricBall = CasterEffects.WandBall(b.layer, b.group, BallSpeed, BallLife);
        wand.ballParent = null;
        wand.dameElectricBall = BallDame;
        wand.posionCoundown = PosionCoundown;
        wand.damePosion = DamePosion;
        wand.posionDuration = PosionDuration;
        wand.skillSound = SoundBank.Clip(CasterSounds.Chime);
        wand.posionSound = SoundBank.Clip(CasterSounds.Hex);
        // The star sits 28 px below the top of the picture.
        var star = new Vector2(0f, MeleeSkillParts.FromGrip(b, 28f));
        wand.skillEffect = CasterEffects.Burst(b, "Glitter", star, CasterArt.Sparkle, 18, 1.8f, 90f, CasterArt.WandPink,
            ArtColors.Faded(CasterArt.WandViolet));
        wand.posionReadyEffect = CasterEffects.ReadySparkle(b, star, 1.5f);
        wand.posionEffect = CasterEffects.PoisonCloud(b.layer, 1.5f);
        return wand;
    }
}
