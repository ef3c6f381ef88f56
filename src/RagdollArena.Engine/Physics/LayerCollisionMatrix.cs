namespace RagdollArena.Engine.Physics;

/// <summary>Which of the 32 layers collide with which: one bit mask per layer, kept symmetric.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] masks = new uint[32];

    public LayerCollisionMatrix() => Array.Fill(masks, uint.MaxValue);

    public static bool IsLayer(int layer) => (uint)layer < 32u;

    public uint MaskOf(int layer) => masks[layer];

    public bool Collide(int a, int b) => (masks[a] & (1u << b)) != 0;

    /// <summary>Returns true when the matrix changed.</summary>
    public bool Set(int a, int b, bool collide)
    {
        if (Collide(a, b) == collide) return false;
        if (collide)
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
        else
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
        return true;
    }
}
