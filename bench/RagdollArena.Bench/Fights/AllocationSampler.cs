/*
 * Listens to the .NET runtime's own events and keeps a count of allocation samples per type name.
 * The caller switches it on around the frames of interest and reads the ranking with Top.
 */
using System.Diagnostics.Tracing;

namespace RagdollArena.Bench.Fights;

/// <summary>Counts the runtime's allocation samples (one about every 100 KB) by type while it is on.</summary>
public sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> counts = new();
    public bool on;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Allocation ticks are raised at verbose level only; a lower level would leave the counts
        // empty.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The name is matched by its start because the runtime adds a version suffix to it.
        if (!on || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
        int i = e.PayloadNames.IndexOf("TypeName");
        string type = i >= 0 ? e.Payload?[i]?.ToString() ?? "?" : "?";
        if (type.StartsWith("<>", StringComparison.Ordinal)) type = Owner(type) + type;
        lock (counts) counts[type] = counts.GetValueOrDefault(type) + 1;
    }

    /// <summary>Compiler-made closure classes are named without their outer class: list the candidates.</summary>
    private static string Owner(string nested)
    {
        // Several classes may each hold a nested <>c, so owners A and B give "A|B.<>c"; with no
        // match only the dot is put in front.
        var owners = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name?.StartsWith("RagdollArena", StringComparison.Ordinal) == true)
            .SelectMany(a => a.GetTypes()).Where(t => t.IsNested && t.Name == nested && t.DeclaringType != null)
            .Select(t => t.DeclaringType!.Name);
        return string.Join("|", owners) + ".";
    }

    public IEnumerable<(string type, int samples)> Top(int n)
    {
        // Events can arrive on other threads, so the ranking is copied with ToList before the lock
        // is released.
        lock (counts) return counts.OrderByDescending(kv => kv.Value).Take(n).Select(kv => (kv.Key, kv.Value)).ToList();
    }
}
