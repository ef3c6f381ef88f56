using Microsoft.Xna.Framework;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The war hammer: the heaviest blow of the arena, slow to bring round. Its skill calls three bolts of lightning
/// just past its head, side by side across the aim: a wall of strikes that catches a fighter a step out of reach
/// for one and a half times the hammer's blow.
/// </summary>
public static class HammerKind
{
    //                                          value   what it does
    public const float DistanceLingning = 13f; // units from the grip to each strike: just past the head (8.6)
    public const int Strikes = 3;              // at -10, 0 and +10 degrees: 2.3 units apart, a wall 9 units wide
    // Each strike hurts for 0.3 s with the hammer's own damage, and a hit deals 1.5 times that.

    public static Weapon Add(WeaponBuild b)
    {
        var hammer = b.weapon.AddComponent<WeaponHammer>();
        hammer.distanceLingning = DistanceLingning;
        hammer._lighningThunder = new LighningThunder[Strikes];
        for (int i = 0; i < Strikes; i++) hammer._lighningThunder[i] = SpellProjectiles.Strike(null, b.layer, b.group);
        hammer.skillSound = SoundBank.Clip(CasterSounds.Smite);
        hammer.skillEffect = CasterEffects.Burst(b, "Charge", b.art.tipFromGrip * 0.85f * b.scale, SpellArt.Crackle, 24, 2f, 360f,
            Color.White, SpellEffects.BoltFade);
        return hammer;
    }
}
