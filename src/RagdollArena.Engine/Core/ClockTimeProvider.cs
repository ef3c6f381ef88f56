namespace RagdollArena.Engine;

/// <summary>An <see cref="IClock"/> as a <see cref="TimeProvider"/>, for code timed by the standard clock abstraction.</summary>
internal sealed class ClockTimeProvider(IClock clock) : TimeProvider
{
    private const long Frequency = 10_000_000;

    public override long TimestampFrequency => Frequency;

    public override long GetTimestamp() => (long)Math.Round(clock.now * Frequency);
}
