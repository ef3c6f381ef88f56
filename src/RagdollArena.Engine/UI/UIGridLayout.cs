using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.UI;

/// <summary>
/// Places its active children in cells of <see cref="cellSize"/>, from the top left, <see cref="spacing"/> apart
/// inside <see cref="padding"/>: along rows of <see cref="constraintCount"/> cells (or columns, with
/// <see cref="UIGridAxis.Columns"/>); a count of 0 fits as many as the rectangle's width (height) holds. With
/// <see cref="fitContent"/> the rectangle grows or shrinks along the filling axis to hold every row (column), as a
/// scroll view's content should. Children get top-left anchors and the cell size; their pivots are kept. Lays out
/// every frame (a scroll view lays out its content first).
/// </summary>
public sealed class UIGridLayout : Behaviour
{
    private UIRect? rectValue;

    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    /// <summary>Left, top, right, bottom.</summary>
    public Vector4 padding;
    public UIGridAxis startAxis = UIGridAxis.Rows;
    public int constraintCount;
    public bool fitContent = true;

    public UIRect rectTransform => rectValue ??= UIRequire.Rect(this);

    internal override void OnAttached() => rectValue = UIRequire.Rect(this);

    /// <summary>Cells per row (per column with <see cref="UIGridAxis.Columns"/>) the layout uses now.</summary>
    public int lineLength
    {
        get
        {
            if (constraintCount > 0) return constraintCount;
            bool rows = startAxis == UIGridAxis.Rows;
            var size = rectTransform.size;
            float room = rows ? size.X - padding.X - padding.Z : size.Y - padding.Y - padding.W;
            float cell = rows ? cellSize.X + spacing.X : cellSize.Y + spacing.Y;
            return cell <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((room + (rows ? spacing.X : spacing.Y)) / cell + 1e-4f));
        }
    }

    /// <summary>The top-left corner of cell <paramref name="index"/>, relative to the rectangle's top-left corner (x right, y up, so y ≤ 0).</summary>
    public Vector2 CellCorner(int index)
    {
        int n = lineLength;
        int along = index % n, line = index / n;
        var (col, row) = startAxis == UIGridAxis.Rows ? (along, line) : (line, along);
        return new Vector2(padding.X + col * (cellSize.X + spacing.X), -(padding.Y + row * (cellSize.Y + spacing.Y)));
    }

    /// <summary>The size that holds <paramref name="count"/> cells along the filling axis, padding included.</summary>
    public float ExtentFor(int count)
    {
        int lines = count <= 0 ? 0 : (count + lineLength - 1) / lineLength;
        return startAxis == UIGridAxis.Rows
            ? padding.Y + padding.W + lines * cellSize.Y + Math.Max(0, lines - 1) * spacing.Y
            : padding.X + padding.Z + lines * cellSize.X + Math.Max(0, lines - 1) * spacing.X;
    }

    /// <summary>Places the children now.</summary>
    public void Layout()
    {
        if (!(cellSize.X > 0f && cellSize.Y > 0f && float.IsFinite(cellSize.X) && float.IsFinite(cellSize.Y)))
        {
            runtime.log.Warning($"Grid '{name}': cell size {cellSize} is not positive; using 100x100.");
            cellSize = new Vector2(100f, 100f);
            return;
        }
        var children = transform.children;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf && children[i].gameObject.GetComponent<UIRect>() != null) count++;
        if (fitContent) Fit(count);
        int index = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].gameObject;
            if (!go.activeSelf) continue;
            var r = go.GetComponent<UIRect>();
            if (r == null) continue;
            var corner = CellCorner(index++);
            var topLeft = new Vector2(0f, 1f);
            if (r.anchorMin != topLeft) r.anchorMin = topLeft;
            if (r.anchorMax != topLeft) r.anchorMax = topLeft;
            if (r.sizeDelta != cellSize) r.sizeDelta = cellSize;
            var pos = corner + new Vector2(r.pivot.X * cellSize.X, -(1f - r.pivot.Y) * cellSize.Y);
            if (r.anchoredPosition != pos) r.anchoredPosition = pos;
        }
    }

    protected internal override void LateUpdate() => Layout();

    private void Fit(int count)
    {
        var r = rectTransform;
        float need = ExtentFor(count);
        var size = r.size;
        var delta = r.sizeDelta;
        if (startAxis == UIGridAxis.Rows && MathF.Abs(size.Y - need) > 1e-3f)
        {
            // Grow downwards from the top edge, wherever the pivot is.
            var pos = r.anchoredPosition;
            r.sizeDelta = new Vector2(delta.X, delta.Y + need - size.Y);
            r.anchoredPosition = new Vector2(pos.X, pos.Y - (need - size.Y) * (1f - r.pivot.Y));
        }
        else if (startAxis == UIGridAxis.Columns && MathF.Abs(size.X - need) > 1e-3f)
        {
            var pos = r.anchoredPosition;
            r.sizeDelta = new Vector2(delta.X + need - size.X, delta.Y);
            r.anchoredPosition = new Vector2(pos.X + (need - size.X) * r.pivot.X, pos.Y);
        }
    }
}
