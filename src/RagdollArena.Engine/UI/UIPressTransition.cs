namespace RagdollArena.Engine.UI;

/// <summary>How a pressed button, toggle or slider looks.</summary>
public enum UIPressTransition
{
    /// <summary>The object shrinks to its pressed scale.</summary>
    Scale,
    /// <summary>The target graphic takes the pressed tint.</summary>
    Tint,
    None,
}
