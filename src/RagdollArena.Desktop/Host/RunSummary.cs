using System.Globalization;

namespace RagdollArena.Desktop.Host;

/// <summary>What a bounded run reports as its last stdout line.</summary>
public sealed class RunSummary
{
    public string Scene { get; set; } = "none";
    public int Frames { get; set; }
    public double GameTime { get; set; }
    public RunResult Result { get; set; } = RunResult.None;
    /// <summary>Player 1's weapon index in the latest fight (0 before any).</summary>
    public int Weapon { get; set; }
    /// <summary>Skills player 1 used.</summary>
    public int Skills { get; set; }
    /// <summary>Kills and score of the first survival run that ended; null when none did.</summary>
    public (int Kills, int Score)? Survival { get; set; }
    public int Errors { get; set; }

    public string Format() => string.Create(CultureInfo.InvariantCulture,
        $"summary: scene={Scene} frames={Frames} gametime={GameTime:0.00} result={Result.ToString().ToUpperInvariant()} weapon={Weapon} skills={Skills}{SurvivalPart} errors={Errors}");

    private string SurvivalPart => Survival is { } s ? string.Create(CultureInfo.InvariantCulture, $" kills={s.Kills} score={s.Score}") : "";
}
