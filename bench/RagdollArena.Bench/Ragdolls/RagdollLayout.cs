using Microsoft.Xna.Framework;

namespace RagdollArena.Bench.Ragdolls;

/// <summary>
/// One ragdoll of eleven parts and ten limited hinges, standing with its feet on y = 0.
/// Both halves of the benchmark build exactly this, so their worlds match body for body.
/// </summary>
public static class RagdollLayout
{
    public const int PartCount = 11;
    public const float Spacing = 1.5f;
    public const float Density = 10f;
    public const float Friction = 0.6f;
    public const int PartLayer = 8;

    /// <summary>A part: a box (size) or, when radius &gt; 0, a circle; its hinge to the parent part at a world anchor.</summary>
    public readonly record struct Part(string Name, Vector2 Center, Vector2 Size, float Radius, int Parent, Vector2 Anchor, float Lower, float Upper);

    public static readonly Part[] Parts =
    {
        new("pelvis",    new(0f, 1.025f),    new(0.36f, 0.25f), 0f,    -1, default,           0f,    0f),
        new("chest",     new(0f, 1.40f),     new(0.40f, 0.50f), 0f,     0, new(0f, 1.15f),   -20f,   20f),
        new("head",      new(0f, 1.80f),     default,           0.15f,  1, new(0f, 1.65f),   -30f,   30f),
        new("upperArmL", new(-0.26f, 1.425f), new(0.12f, 0.35f), 0f,    1, new(-0.26f, 1.6f), -150f, 150f),
        new("forearmL",  new(-0.26f, 1.075f), new(0.10f, 0.35f), 0f,    3, new(-0.26f, 1.25f), 0f,   140f),
        new("upperArmR", new(0.26f, 1.425f),  new(0.12f, 0.35f), 0f,    1, new(0.26f, 1.6f),  -150f, 150f),
        new("forearmR",  new(0.26f, 1.075f),  new(0.10f, 0.35f), 0f,    5, new(0.26f, 1.25f),  0f,   140f),
        new("thighL",    new(-0.1f, 0.675f),  new(0.16f, 0.45f), 0f,    0, new(-0.1f, 0.9f),  -100f,  40f),
        new("shinL",     new(-0.1f, 0.225f),  new(0.14f, 0.45f), 0f,    7, new(-0.1f, 0.45f),   0f,  130f),
        new("thighR",    new(0.1f, 0.675f),   new(0.16f, 0.45f), 0f,    0, new(0.1f, 0.9f),   -100f,  40f),
        new("shinR",     new(0.1f, 0.225f),   new(0.14f, 0.45f), 0f,    9, new(0.1f, 0.45f),    0f,  130f),
    };

    public static float TotalMass()
    {
        float m = 0f;
        foreach (var p in Parts) m += Density * (p.Radius > 0f ? MathF.PI * p.Radius * p.Radius : p.Size.X * p.Size.Y);
        return m;
    }

    /// <summary>Where ragdoll <paramref name="index"/> of <paramref name="count"/> stands.</summary>
    public static Vector2 Origin(int index, int count) => new((index - (count - 1) * 0.5f) * Spacing, 0.02f);

    public static float FloorWidth(int count) => count * Spacing + 10f;

    // The drive every step, the same in both halves: a spring keeping the chest and pelvis upright,
    // a lift on the chest and a slow sideways sway so nothing falls asleep.
    public const float UprightStiffness = 40f;
    public const float UprightDamping = 4f;
    public const float LiftFraction = 0.95f;
    public const float SwayForce = 6f;

    public static float UprightTorque(float angleRadians, float angularVelocity) =>
        -UprightStiffness * angleRadians - UprightDamping * angularVelocity;

    public static float LiftForce => TotalMass() * 9.81f * LiftFraction;

    public static float Sway(int ragdoll, int step) => SwayForce * MathF.Sin(step * 0.05f + ragdoll * 0.7f);
}
