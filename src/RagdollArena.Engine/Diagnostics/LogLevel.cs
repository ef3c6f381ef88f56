/*
 * Severities in rising order, so Log can compare them with ConsoleLevel.
 */
namespace RagdollArena.Engine.Diagnostics;

public enum LogLevel
{
    Debug = 0,
    Warning = 1,
    Error = 2,
}
