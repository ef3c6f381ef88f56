using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Content.Weapons.Kinds.MeleeSkillParts;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The remote: a press of its button only starts the cooldown, but rings of signal leave the antenna with a beep, so
/// the press is seen and heard. It makes up for the plain skill as a quick, solid club (20 damage, catalog):
/// being short, it lands about half as many blows as a sword.
/// </summary>
public static class RemoteKind
{
    //                                      value   what it does
    private const float SignalSeconds = 0.5f; // how long rings leave the antenna after a press
    private const float SignalRings = 8f;     // rings a second meanwhile, after the first

    // Rings swelling out of the antenna where it is, per unit of the weapon's scale.
    private static readonly ParticleDef Signal = ParticleDef.Flare with
    {
        sprite = MeleeSkillArt.RemoteSignal, sortingOrder = OverFighter, playOnEnable = false, simulateInWorldSpace = false,
        duration = SignalSeconds, emissionRate = SignalRings, lifetime = (0.55f, 0.55f), size = (0.2f, 2f),
        color = (Color.White, Palette.WithAlpha(MeleeSkillArt.SignalGreen, 0.2f)),
    };

    public static Weapon Add(WeaponBuild b)
    {
        var remote = b.weapon.AddComponent<WeaponRemote>();
        remote.skillSound = SoundBank.Clip(MeleeSkillSounds.Remote);
        // The antenna's ball, 11 px right of the middle and 7 px below the top of the picture.
        var go = b.Child("Signal", new Vector2(11f / Ppu * b.scale, FromGrip(b, 7f)));
        var fx = Signal.Scaled(b.scale).AddTo(go);
        remote.effectSignal = fx;
        return remote;
    }
}
