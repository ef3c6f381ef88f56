namespace RagdollArena.Engine;

/// <summary>Resume the routine after this many game seconds (stops while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    /// <summary>
    /// <paramref name="kept"/> when it waits <paramref name="seconds"/>, else a new wait put there: a routine started on
    /// every hit or shot keeps its wait in a field rather than making one each time.
    /// </summary>
    public static WaitForSeconds Kept(ref WaitForSeconds? kept, float seconds)
    {
        if (kept == null || kept.seconds != seconds) kept = new WaitForSeconds(seconds);
        return kept;
    }
}

/// <summary>Resume the routine after this many real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
}

/// <summary>Resume the routine after drawing, at the end of the frame.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resume the routine after the next physics step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Resume the routine on the first frame the condition holds.</summary>
public sealed class WaitUntil
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
}

/// <summary>Resume the routine on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
}
