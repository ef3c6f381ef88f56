using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The spiked mace: its skill flings its ring of spikes along the aim, a heavy spinning shot, and the mace fights on
/// as a bare iron ball until they grow back.
/// </summary>
public static class MaceKind
{
    //                                          value   what it does
    public const float SpikesDame   = 13f;     // the ring's own damage: one blow of the mace, at range
    public const float SpikesSpeed  = 70f;     // units a second
    public const float SpikesLife   = 0.9f;    // seconds of flight: 63 units, about half the arena
    public const float SpikesRadius = 2.1f;    // units: the ring as big as it is on the mace
    public const float DeltaX       = 0f;      // both pictures share one canvas and grip: no shift between them

    public static Weapon Add(WeaponBuild b)
    {
        var mace = b.weapon.AddComponent<WeaponMace>();
        mace.spikes = CasterEffects.SpinningShot("MaceSpikes", b.layer, b.group, CasterArt.MaceSpikes, SpikesRadius, 2.15f,
            SpikesDame, SpikesSpeed, SpikesLife);
        CasterEffects.Trail(mace.spikes.transform, SpikesRadius, new Color(0xF1, 0xF4, 0xFB, 170), ArtColors.Faded(ArtColors.SteelDark));
        mace.maceWithSaw = b.art.sprite;
        mace.maceWithoutSaw = GameArt.BareMaceSprite;
        mace.thisSpriteRenderer = b.weapon.GetComponent<SpriteRenderer>();
        mace.deltaX = DeltaX;
        mace.skillSound = SoundBank.Clip(CasterSounds.Shing);
        // The head's centre is 40 px below the top of the picture.
        mace.skillEffect = CasterEffects.Burst(b, "Shards", new Vector2(0f, MeleeSkillParts.FromGrip(b, 40f)), ProjectileArt.Spark, 16, 2f, 70f,
            ArtColors.SteelLight, ArtColors.Faded(ArtColors.SteelDark));
        return mace;
    }
}
