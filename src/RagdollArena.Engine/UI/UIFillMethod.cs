namespace RagdollArena.Engine.UI;

/// <summary>How an image is cut by its fill amount.</summary>
public enum UIFillMethod
{
    None,
    /// <summary>Fill origin 0 fills from the left, 1 from the right.</summary>
    Horizontal,
    /// <summary>Fill origin 0 fills from the bottom, 1 from the top.</summary>
    Vertical,
    /// <summary>A pie around the centre. Fill origin 0 starts at the bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
