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

    // Steel splinters and stars bursting from the club when the spikes bite.
    private static ParticleEffect Burst(WeaponBuild b)
    {
        var go = b.Child("SpikeHit", b.art.tipFromGrip * 0.8f * b.scale);
        var fx = go.AddComponent<ParticleEffect>();
        fx.playOnEnable = false;
        fx.sprite = "star";
        fx.sortingOrder = 30;
        fx.burstCount = 16;
        fx.duration = 0.3f;
        fx.lifetimeMin = 0.3f;
        fx.lifetimeMax = 0.6f;
        fx.speedMin = 1.5f * b.scale;
        fx.speedMax = 4.5f * b.scale;
        fx.drag = 2.5f;
        fx.startSize = 0.4f * b.scale;
        fx.endSize = 0.08f * b.scale;
        fx.spinMax = 360f;
        fx.startColor = ArtColors.SteelLight;
        fx.endColor = ArtColors.Faded(ArtColors.GoldLight);
        return fx;
    }
}
