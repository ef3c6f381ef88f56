/*
 * Holds the points, widths and colours of a line for the renderer to read. Enabling puts the
 * component in its runtime's RenderRegistry and disabling takes it out. Points are stored as given
 * and converted to world space only when WorldPoint reads them, so local points follow the
 * transform.
 */
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering;

/// <summary>A polyline of world (or local) points with a width and colour that run from start to end.</summary>
public sealed class LineRenderer : Behaviour, IColorTarget
{
    private Vector3[] points = Array.Empty<Vector3>();

    public float startWidth = 0.1f, endWidth = 0.1f;
    public Color startColor = Color.White, endColor = Color.White;
    public bool useWorldSpace = true;
    public int sortingOrder;

    public int positionCount
    {
        get => points.Length;
        set
        {
            if (value < 0) value = 0;
            // Resizing keeps the points that still fit and zeroes new ones: going from 2 to 4 adds
            // two points at the origin.
            if (value != points.Length) Array.Resize(ref points, value);
        }
    }

    public Color color
    {
        get => startColor;
        // Writing sets both ends, so a tween through this property flattens a gradient; reading
        // gives the start colour only.
        set { startColor = value; endColor = value; }
    }

    public void SetPosition(int index, Vector3 p)
    {
        // As an unsigned number a negative index becomes huge, so one comparison rejects both ends
        // of the range.
        if ((uint)index < (uint)points.Length) points[index] = p;
        else Debug.LogWarning($"LineRenderer on '{name}' has {points.Length} points; no point {index}.");
    }

    public Vector3 GetPosition(int index) => points[index];

    public void SetPositions(ReadOnlySpan<Vector3> ps)
    {
        positionCount = ps.Length;
        ps.CopyTo(points);
    }

    /// <summary>The i-th point in world space.</summary>
    public Vector3 WorldPoint(int i) => useWorldSpace ? points[i] : transform.TransformPoint(points[i]);

    protected internal override void OnEnable() => RenderRegistry.Of(runtime).lines.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(runtime).lines.Remove(this);
}
