using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Bench.Fights;

/// <summary>Every rigid body's pose folded into one hash: the same seed gives the same hash before and after a change that must not alter fights.</summary>
public static class PoseHash
{
    public static string Of()
    {
        ulong h = 14695981039346656037UL;
        foreach (var rb in EngineObject.FindObjectsOfType<Rigidbody2D>())
        {
            h = Add(h, rb.position.X);
            h = Add(h, rb.position.Y);
            h = Add(h, rb.rotation);
        }
        return h.ToString("x16");
    }

    private static ulong Add(ulong h, float v) => (h ^ (uint)BitConverter.SingleToInt32Bits(v)) * 1099511628211UL;
}
