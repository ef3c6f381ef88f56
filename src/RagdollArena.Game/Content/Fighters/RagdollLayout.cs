using Microsoft.Xna.Framework;
using RagdollArena.Game.Content.Art;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>
/// The ragdoll's parts, standing with the soles at y = 0, built from the art's part sizes so pictures and
/// colliders agree. Knees bend back, the head nods a little; the weapon arm turns freely, so the hand can reach every
/// point of its circle (a limited elbow left the raised hand out of reach, and it then hauled the fighter up).
/// </summary>
public static class RagdollLayout
{
    public const string Torso = "Torso", Head = "Head";
    public const string UpperArmFront = "UpperArmFront", ForearmFront = "ForearmFront";
    public const string UpperArmBack = "UpperArmBack", ForearmBack = "ForearmBack";
    public const string ThighFront = "ThighFront", ShinFront = "ShinFront", FootFront = "FootFront";
    public const string ThighBack = "ThighBack", ShinBack = "ShinBack", FootBack = "FootBack";

    public static readonly RagdollPart[] Parts = Build();

    /// <summary>Arms, legs and feet: every part but the torso and the head.</summary>
    public static bool IsLimb(string name) => name is not (Torso or Head);
    private static readonly Dictionary<string, RagdollPart> byName = Parts.ToDictionary(p => p.name);

    /// <summary>The part called <paramref name="name"/>, one of the names above.</summary>
    public static RagdollPart Get(string name) => byName[name];

    private static RagdollPart[] Build()
    {
        var a = FighterArtSizes.Foot;
        float ankle = a.size.Y * (1f - a.pivot.Y);
        float knee = ankle + FighterArtSizes.Shin.span;
        float hip = knee + FighterArtSizes.Thigh.span;
        var torso = new Vector2(0f, hip - FighterArtSizes.Hip.Y);
        float neck = torso.Y + FighterArtSizes.Neck.Y;
        float shoulder = torso.Y + FighterArtSizes.Shoulder.Y;
        float elbow = shoulder - FighterArtSizes.UpperArm.span;

        var foot = new Vector2(0.06f, a.size.Y / 2f);
        var head = new Vector2(0f, neck + FighterArtSizes.Head.size.Y * (FighterArtSizes.Head.pivot.Y - 0.5f));

        //  name           parent         art part                      hinge              limits      mass  order
        return new[]
        {
            Part(Torso,         null,          FighterArtSizes.Torso,    torso,    Vector2.Zero,       0, 0,       4.0f, 5),
            Part(Head,          Torso,         FighterArtSizes.Head,     head,     new(0f, neck),      -35, 35,    1.2f, 7, round: true),
            Limb(UpperArmBack,  Torso,         FighterArtSizes.UpperArm, shoulder,                     -160, 160,  0.6f, 3),
            Limb(ForearmBack,   UpperArmBack,  FighterArtSizes.Forearm,  elbow,                        -150, 0,    0.5f, 2),
            Limb(ThighBack,     Torso,         FighterArtSizes.Thigh,    hip,                          -50, 50,    1.2f, 3),
            Limb(ShinBack,      ThighBack,     FighterArtSizes.Shin,     knee,                         0, 80,      0.9f, 2),
            Part(FootBack,      ShinBack,      FighterArtSizes.Foot,     foot,     new(0f, ankle),     -30, 30,    0.4f, 2),
            Limb(ThighFront,    Torso,         FighterArtSizes.Thigh,    hip,                          -50, 50,    1.2f, 6),
            Limb(ShinFront,     ThighFront,    FighterArtSizes.Shin,     knee,                         0, 80,      0.9f, 6),
            Part(FootFront,     ShinFront,     FighterArtSizes.Foot,     foot,     new(0f, ankle),     -30, 30,    0.4f, 6),
            Limb(UpperArmFront, Torso,         FighterArtSizes.UpperArm, shoulder,                     -180, 180,  0.6f, 8),
            Limb(ForearmFront,  UpperArmFront, FighterArtSizes.Forearm,  elbow,                        -180, 180,  0.5f, 9),
        };
    }

    private static RagdollPart Part(string name, string? parent, FighterPartSize art, Vector2 centre, Vector2 hinge,
        float min, float max, float mass, int order, bool round = false) =>
        new(name, parent, centre, art.size, hinge, min, max, mass, art.sprite, art.pivot, order, round);

    /// <summary>A capsule limb hanging from its hinge at the centre of its top cap.</summary>
    private static RagdollPart Limb(string name, string parent, FighterPartSize art, float hingeY,
        float min, float max, float mass, int order)
    {
        float centreY = hingeY - (art.size.Y / 2f - art.size.X / 2f);
        return Part(name, parent, art, new Vector2(0f, centreY), new Vector2(0f, hingeY), min, max, mass, order);
    }
}
