/*
 * Computes a column count from the constraint, sizes the block of cells from it, then aligns that
 * block inside the padding and fills it row by row. Preferred and Arrange share Columns and Block,
 * so measuring and placing agree for the same width and child count.
 */
using System.Numerics;

namespace Engine;

/// <summary>Places its children in cells of one size, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 2;

    private int Columns(RectTransform self, int count)
    {
        int k = Math.Max(1, ConstraintCount);
        // Seven children in 3 fixed rows give (7 + 2) / 3 = 3 columns. Flexible adds one spacing
        // because the last column has no gap after it: width 320, cells 100, spacing 10 give 330 /
        // 110 = 3. The small extra keeps an exact fit from rounding down.
        int cols = Constraint switch
        {
            GridConstraint.FixedColumnCount => k,
            GridConstraint.FixedRowCount => (count + k - 1) / k,
            _ => (int)MathF.Floor((self.Rect.Width - Padding.Horizontal + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X)),
        };
        return Math.Max(1, Math.Min(cols, Math.Max(1, count)));
    }

    private Vector2 Block(int cols, int count)
    {
        int rows = count == 0 ? 0 : (count + cols - 1) / cols;
        return new Vector2(cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X,
            rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }

    internal override Vector2 Preferred(RectTransform self)
    {
        int n = LaidOutChildren(self).Count;
        return Block(Columns(self, n), n) + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    internal override void Arrange(RectTransform self)
    {
        var kids = LaidOutChildren(self);
        int n = kids.Count;
        if (n == 0) return;
        int cols = Columns(self, n);
        var block = Block(cols, n);
        var rect = self.Rect;
        // When the block is larger than the padded area the free space is negative, so any
        // non-zero alignment factor shifts it past the starting edge.
        float x0 = Padding.Left + (rect.Width - Padding.Horizontal - block.X) * ChildAlignment.Horizontal();
        float y0 = Padding.Top + (rect.Height - Padding.Vertical - block.Y) * ChildAlignment.Vertical();
        for (int i = 0; i < n; i++)
        {
            int col = i % cols, row = i / cols;
            Place(kids[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
