using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// World sizes of the fighter's parts, the single source for its sprites and colliders. Limbs are capsules whose
/// hinge is the centre of the top cap, so a child limb's cap sits exactly in its parent's bottom cap. Joint points
/// are relative to the torso centre, y up; arms and legs share their joint (the ragdoll is seen from the side).
/// </summary>
public static class FighterArtSizes
{
    public const float PixelsPerUnit = 128f;

    /// <summary>
    /// The fighters are this many times the size of this table (about 16 units tall); weapons, effects and terrain
    /// made to a fighter's measure scale with it.
    /// </summary>
    public const float FighterScale = 7f;

    // Sprite, world size (width, height) and hinge as a pivot; limbs give sprite, width and length.
    public static readonly FighterPartSize Torso    = new("fighter_torso",     new(0.58f, 0.84f), new(0.5f, 0.5f));
    public static readonly FighterPartSize Head     = new("fighter_head",      new(0.54f, 0.54f), new(0.5f, 1.0f));
    public static readonly FighterPartSize Face     = new("fighter_face",      new(0.54f, 0.54f), new(0.5f, 1.0f));
    public static readonly FighterPartSize UpperArm = Limb("fighter_upper_arm", 0.20f, 0.48f);
    public static readonly FighterPartSize Forearm  = Limb("fighter_forearm",   0.19f, 0.46f);
    public static readonly FighterPartSize Hand     = new("fighter_hand",      new(0.22f, 0.22f), new(0.5f, 0.5f));
    public static readonly FighterPartSize Thigh    = Limb("fighter_thigh",     0.23f, 0.58f);
    public static readonly FighterPartSize Shin     = Limb("fighter_shin",      0.21f, 0.58f);
    public static readonly FighterPartSize Foot     = new("fighter_foot",      new(0.32f, 0.14f), new(0.5f, 0.25f));

    public static readonly Vector2 Neck = new(0f, 0.42f);
    public static readonly Vector2 Shoulder = new(0f, 0.28f);
    public static readonly Vector2 Hip = new(0f, -0.32f);
    /// <summary>Where a hat's pivot (the bottom centre of its sprite) sits, from the head's pivot.</summary>
    public static readonly Vector2 HatSeat = new(0f, 0.39f);

    public static IReadOnlyList<FighterPartSize> All { get; } =
        [Torso, Head, Face, UpperArm, Forearm, Hand, Thigh, Shin, Foot];

    /// <summary>A capsule limb hinged at the centre of its top cap; the next part hangs at the bottom cap's centre.</summary>
    private static FighterPartSize Limb(string sprite, float width, float length) =>
        new(sprite, new Vector2(width, length), new Vector2(0.5f, width * 0.5f / length), length - width);

    /// <summary>Sole to the top of the head when standing straight.</summary>
    public static float StandingHeight =>
        Foot.size.Y * (1f - Foot.pivot.Y) + Shin.span + Thigh.span - Hip.Y + Neck.Y + Head.size.Y * Head.pivot.Y;
}
