using System.Globalization;

namespace RagdollArena.Desktop.Host;

/// <summary>What a bounded run reports as its last stdout line.</summary>
public sealed class RunSummary
{
    public string Scene { get; set; } = "none";
    public int Frames { get; set; }
    public double GameTime { get; set; }
    public RunResult Result { get; set; } = RunResult.None;
    public int Errors { get; set; }

    public string Format() => string.Create(CultureInfo.InvariantCulture,
        $"summary: scene={Scene} frames={Frames} gametime={GameTime:0.00} result={Result.ToString().ToUpperInvariant()} errors={Errors}");
}
