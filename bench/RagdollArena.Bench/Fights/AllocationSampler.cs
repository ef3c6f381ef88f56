using System.Diagnostics.Tracing;

namespace RagdollArena.Bench.Fights;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB) by type while it is on. Each sample names its type
/// in full with the assembly that declares it, found from the sample's type handle: a compiler-made closure is named
/// by its outer class, whichever assembly it lives in (the runtime's own name for it is only its nested name).
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> counts = new();
    private readonly Dictionary<ulong, string> names = new();
    public bool on;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Allocation ticks are raised at verbose level only; a lower level would leave the counts
        // empty.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!on || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
        string type = Name(Payload(e, "TypeID"), Payload(e, "TypeName")?.ToString());
        lock (counts) counts[type] = counts.GetValueOrDefault(type) + 1;
    }

    private static object? Payload(EventWrittenEventArgs e, string name)
    {
        int i = e.PayloadNames!.IndexOf(name);
        return i >= 0 ? e.Payload?[i] : null;
    }

    private string Name(object? typeId, string? runtimeName)
    {
        ulong id = typeId switch { ulong u => u, long l => (ulong)l, IntPtr p => (ulong)(long)p, UIntPtr p => (ulong)p, _ => 0 };
        if (id == 0) return runtimeName ?? "?";
        lock (names)
        {
            if (names.TryGetValue(id, out var known)) return known;
            var type = Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr((IntPtr)(long)id));
            string name = type == null ? runtimeName ?? "?" : $"{type} [{Declaring(type).Assembly.GetName().Name}]";
            names[id] = name;
            return name;
        }
    }

    /// <summary>An array is where its elements are declared.</summary>
    private static Type Declaring(Type t)
    {
        while (t.HasElementType) t = t.GetElementType()!;
        return t;
    }

    public IEnumerable<(string type, int samples)> Top(int n)
    {
        // Events can arrive on other threads, so the ranking is copied with ToList before the lock
        // is released.
        lock (counts) return counts.OrderByDescending(kv => kv.Value).Take(n).Select(kv => (kv.Key, kv.Value)).ToList();
    }
}
