namespace RagdollArena.Engine.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum UIScrollMovement
{
    /// <summary>Drags past the end stretch with resistance and spring back when released.</summary>
    Elastic,
    /// <summary>The content never leaves the viewport's bounds.</summary>
    Clamped,
    /// <summary>No bounds (a pager that centres its children keeps it in place).</summary>
    Unrestricted,
}
