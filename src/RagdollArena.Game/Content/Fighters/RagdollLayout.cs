using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>The ragdoll's parts, about 2.2 units tall; limits look human (knees bend back, elbows forward).</summary>
public static class RagdollLayout
{
    public const string Torso = "Torso", Head = "Head";
    public const string UpperArmFront = "UpperArmFront", ForearmFront = "ForearmFront";
    public const string UpperArmBack = "UpperArmBack", ForearmBack = "ForearmBack";
    public const string ThighFront = "ThighFront", ShinFront = "ShinFront", FootFront = "FootFront";
    public const string ThighBack = "ThighBack", ShinBack = "ShinBack", FootBack = "FootBack";

    //   name            parent         centre              size               hinge             limits     mass  sprite                 order
    public static readonly RagdollPart[] Parts =
    {
        new(Torso,         null,          new(0f, 1.32f),     new(0.55f, 0.80f), Vector2.Zero,     0, 0,      4.0f, "fighter_torso",      5),
        new(Head,          Torso,         new(0f, 1.98f),     new(0.50f, 0.50f), new(0f, 1.72f),  -35, 35,    1.2f, "fighter_head",       7, round: true),
        new(UpperArmBack,  Torso,         new(0f, 1.38f),     new(0.18f, 0.45f), new(0f, 1.58f),  -160, 160,  0.6f, "fighter_upper_arm",  3),
        new(ForearmBack,   UpperArmBack,  new(0f, 0.98f),     new(0.16f, 0.42f), new(0f, 1.17f),  -150, 0,    0.5f, "fighter_forearm",    2),
        new(ThighBack,     Torso,         new(0f, 0.72f),     new(0.20f, 0.50f), new(0f, 0.95f),  -100, 70,   1.2f, "fighter_thigh",      3),
        new(ShinBack,      ThighBack,     new(0f, 0.28f),     new(0.18f, 0.46f), new(0f, 0.50f),  0, 130,     0.9f, "fighter_shin",       2),
        new(FootBack,      ShinBack,      new(0.07f, 0.06f),  new(0.30f, 0.12f), new(0f, 0.07f),  -30, 30,    0.4f, "fighter_foot",       2),
        new(ThighFront,    Torso,         new(0f, 0.72f),     new(0.20f, 0.50f), new(0f, 0.95f),  -100, 70,   1.2f, "fighter_thigh",      6),
        new(ShinFront,     ThighFront,    new(0f, 0.28f),     new(0.18f, 0.46f), new(0f, 0.50f),  0, 130,     0.9f, "fighter_shin",       6),
        new(FootFront,     ShinFront,     new(0.07f, 0.06f),  new(0.30f, 0.12f), new(0f, 0.07f),  -30, 30,    0.4f, "fighter_foot",       6),
        new(UpperArmFront, Torso,         new(0f, 1.38f),     new(0.18f, 0.45f), new(0f, 1.58f),  -160, 160,  0.6f, "fighter_upper_arm",  8),
        new(ForearmFront,  UpperArmFront, new(0f, 0.98f),     new(0.16f, 0.42f), new(0f, 1.17f),  -150, 0,    0.5f, "fighter_forearm",    9),
    };
}
