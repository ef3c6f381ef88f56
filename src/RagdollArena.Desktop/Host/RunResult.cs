/*
 * Names a run's outcome; RunSummary prints the member name in upper case.
 */
namespace RagdollArena.Desktop.Host;

public enum RunResult
{
    None,
    Win,
    Lose,
}
