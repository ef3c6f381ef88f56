using Microsoft.Xna.Framework;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The flame hand: its skill lights a fan of three flames from the fingertips, along the hand, for a few seconds of
/// its cooldown. A flame costs a fighter its damage for every body part that enters it; the fighter's grace time
/// keeps that to one hit every 0.4 s however many parts and flames it meets.
/// </summary>
public static class FlammeHandKind
{
    //                                          value   what it does
    public const float FlameLength   = 12f;    // units from the fingertips: about a fighter's height, past the hand's swing
    public const float FlameWidth    = 3.2f;   // units across each flame
    /// <summary>Degrees between the middle flame and each side one: the fan covers a fighter a flame's length away.</summary>
    public const float FanAngle      = 22f;
    public const float SideLength    = 0.75f;  // the side flames' length, as a share of the middle one
    public const float FlameDame     = 5f;     // damage per body part entering a flame, at most one hit per 0.4 s
    public const float BurnSeconds   = 3f;     // each flame burns out after this; half the 6 s cooldown

    public static Weapon Add(WeaponBuild b)
    {
        var hand = b.weapon.AddComponent<WeaponFlammeHand>();
        var tip = b.art.tipFromGrip * b.scale;
        hand.flammes =
        [
            Flame(b, tip, 0f, FlameLength),
            Flame(b, tip, FanAngle, FlameLength * SideLength),
            Flame(b, tip, -FanAngle, FlameLength * SideLength),
        ];
        hand.skillSound = SoundBank.Clip(StrikeSounds.FlameHand);
        return hand;
    }

    // Thick and fast enough to show the whole length that burns: the tongues fade out just past its end.
    private static readonly ParticleDef Jet = BlastEffects.Jet with { emissionRate = 110f, spread = 12f, speed = (3.6f, 4.4f), size = (0.6f, 1.5f) };

    private static Engine.GameObject Flame(WeaponBuild b, Vector2 tip, float angle, float length)
    {
        // Pulled back a little so that each flame starts inside the hand, not in the air beyond it.
        var flame = Blasts.Flame(b.weapon, tip * 0.85f, length, FlameWidth, FlameDame, b.group, Jet);
        flame.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        flame.gameObject.AddComponent<FlammeLife>().duration = BurnSeconds;
        return flame.gameObject;
    }
}
