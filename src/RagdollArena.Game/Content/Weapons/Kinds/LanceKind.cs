using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The lance: held on a hinge locked at its rest angle; its skill jabs it five times along the shaft with more damage.
/// The shaft is 11.2 units long, so a 4-unit stroke reads as a lunge without letting go of the butt.
/// </summary>
public static class LanceKind
{
    //                                          value    what it does
    public const float BonusDameSkill = 1.6f;   // damage while jabbing: 11 becomes 17.6, near a hammer blow at every jab
    public const float DeltaAnchorY   = 2f;     // half stroke (world units): the point runs from 2 behind rest to 2 ahead
    public const float Speed          = 30f;    // anchor speed (units/s): a 4-unit jab in 0.13 s, the five in about 1.2 s
    public const int   Sparks         = 3;      // hit sparks used in turn; a victim takes a hit at most every 0.4 s
    // baseAnchorY, isLanceUp, isActiveSkill and currentSkill are the lance's own state: the rest anchor is the grip.

    public static Weapon Add(WeaponBuild b)
    {
        var lance = b.weapon.AddComponent<WeaponLance>();
        var hinge = b.weapon.AddComponent<HingeJoint2D>();
        hinge.connectedBody = b.hand;
        hinge.anchor = Vector2.Zero;
        hinge.connectedAnchor = b.grip;
        // Locked at the angle it is made at, the hinge holds the lance as firmly as the other weapons' fixed joint.
        hinge.useLimits = true;
        hinge.limits = new JointAngleLimits2D(0f, 0f);

        lance._hingeJoint2D = hinge;
        lance.bonusDameSkill = BonusDameSkill;
        lance.deltaAnchorY = DeltaAnchorY;
        lance.speed = Speed;
        lance.listParticle = new ParticleEffect[Sparks];
        for (int i = 0; i < Sparks; i++) lance.listParticle[i] = Spark(b, i);
        lance.effectThrust = Glint(b);
        lance.skillSound = SoundBank.Clip(BladeSkillSounds.LanceThrust);
        return lance;
    }

    // Per unit of the fighter's scale.
    private static readonly ParticleDef SparkDef = ParticleDef.Burst with
    {
        sprite = BladeSkillArt.LanceSpark, sortingOrder = BladeSkillEffects.Order, playOnEnable = false, burstCount = 12, duration = 0.4f,
        lifetime = (0.2f, 0.4f), speed = (1.5f, 5f), drag = 3f, gravity = 3f, size = (0.5f, 0.05f), spinMax = 360f,
        color = (Color.White, ArtColors.Faded(ArtColors.FlameDark)),
    };
    // A glow left behind by the point while it jabs: the stroke shows as a streak.
    private static readonly ParticleDef GlintDef = ParticleDef.Stream with
    {
        sprite = BladeSkillArt.LanceGlint, sortingOrder = 10, playOnEnable = false, emissionRate = 150f,
        lifetime = (0.12f, 0.18f), size = (0.6f, 0.1f), color = (Palette.White(0.9f), ArtColors.Faded(ArtColors.GoldLight)),
    };

    private static ParticleEffect Spark(WeaponBuild b, int i) =>
        BladeSkillEffects.Pooled(b, $"LanceSpark{i}", SparkDef.Scaled(FighterArtSizes.FighterScale));

    private static ParticleEffect Glint(WeaponBuild b) =>
        GlintDef.Scaled(FighterArtSizes.FighterScale).AddTo(b.Child("LanceGlint", b.art.tipFromGrip * FighterArtSizes.FighterScale));
}
