using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine.Tests.Storage;

/// <summary>A quiet log that keeps its lines for assertions; the settings writer logs from its own thread.</summary>
public sealed class RecordingLog
{
    private readonly List<(LogLevel level, string message)> kept = [];

    public Log log { get; } = new() { WriteToConsole = false };

    public List<(LogLevel level, string message)> lines
    {
        get { lock (kept) return [.. kept]; }
    }

    public RecordingLog() => log.LineWritten += (level, message) => { lock (kept) kept.Add((level, message)); };

    public IEnumerable<string> Of(LogLevel level) => lines.Where(l => l.level == level).Select(l => l.message);
}
