namespace RagdollArena.Engine;

/// <summary>The runtime's table of singleton slots, one per component type.</summary>
internal sealed class SingletonRegistry
{
    private readonly Dictionary<Type, object> slots = new();

    public TSlot SlotOf<T, TSlot>() where TSlot : class, new()
    {
        if (!slots.TryGetValue(typeof(T), out var s)) slots[typeof(T)] = s = new TSlot();
        return (TSlot)s;
    }
}
