namespace RagdollArena.Engine.UI;

/// <summary>The way a grid fills its cells: along rows (growing down) or along columns (growing right).</summary>
public enum UIGridAxis
{
    Rows,
    Columns,
}
