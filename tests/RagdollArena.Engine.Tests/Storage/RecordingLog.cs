using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine.Tests.Storage;

/// <summary>A quiet log that keeps its lines for assertions.</summary>
public sealed class RecordingLog
{
    public Log log { get; } = new() { WriteToConsole = false };
    public List<(LogLevel level, string message)> lines { get; } = [];

    public RecordingLog() => log.LineWritten += (level, message) => lines.Add((level, message));

    public IEnumerable<string> Of(LogLevel level) => lines.Where(l => l.level == level).Select(l => l.message);
}
