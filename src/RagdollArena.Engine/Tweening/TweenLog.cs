/*
 * Sends tween warnings to the current runtime's log, dropping them when there is none.
 */
namespace RagdollArena.Engine.Tweening;

internal static class TweenLog
{
    public static void Warning(string message)
    {
        if (Runtime.HasCurrent) Runtime.Current.log.Warning(message);
    }
}
