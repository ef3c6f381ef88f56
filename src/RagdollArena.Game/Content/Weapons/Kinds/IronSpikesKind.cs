using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Content.Weapons.Kinds.MeleeSkillParts;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The spiked club: its skill pushes long spikes out of the head. The first fighter they strike stands frozen long
/// enough for three or four more blows (one per 0.4 s grace time), 13 each, before it can strike back.
/// </summary>
public static class IronSpikesKind
{
    //                                         value  what it does
    public const float DurationActive = 4f;    // seconds the spikes stay out waiting for a hit; cooldown 6 s
    public const float DurationStun   = 1.8f;  // seconds the struck fighter and its weapon stand still
    // isSpikeActive is the club's own state: false until the spikes are out.

    public static Weapon Add(WeaponBuild b)
    {
        var club = b.weapon.AddComponent<WeaponIronSpikes>();
        club.durationActive = DurationActive;
        club.durationStun = DurationStun;
        club.skillSound = SoundBank.Clip(MeleeSkillSounds.Spikes);
        var spikes = b.Child("Spikes", Vector2.Zero);
        Picture(spikes, MeleeSkillArt.ClubSpikes, MeleeSkillArt.ClubSpikesSize * b.scale, BehindWeapon);
        spikes.SetActive(false);
        club.skillEffect = spikes;
        club.effectHit = Burst(b);
        return club;
    }

    // Steel splinters and stars bursting from the club when the spikes bite, per unit of the weapon's scale.
    private static readonly ParticleDef BurstDef = ParticleDef.Burst with
    {
        sprite = "star", sortingOrder = 30, playOnEnable = false, burstCount = 16, duration = 0.3f, lifetime = (0.3f, 0.6f),
        speed = (1.5f, 4.5f), drag = 2.5f, size = (0.4f, 0.08f), spinMax = 360f, color = (ArtColors.SteelLight, ArtColors.Faded(ArtColors.GoldLight)),
    };

    private static ParticleEffect Burst(WeaponBuild b) => BurstDef.Scaled(b.scale).AddTo(b.Child("SpikeHit", b.art.tipFromGrip * 0.8f * b.scale));
}
