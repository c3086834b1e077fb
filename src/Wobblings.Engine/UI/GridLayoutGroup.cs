/*
 * Places children in equal cells and reports the size such a block needs. Arrange and the height
 * measurement both take their column count from Columns, so the measured height matches the rows
 * laid out at the same width.
 */
namespace Wobblings.Engine.UI;

/// <summary>Children in cells of one size, row by row from the top-left, the block placed by the child alignment.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public System.Numerics.Vector2 CellSize { get; set; } = new(100f, 100f);

    public System.Numerics.Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    internal override void Arrange(RectTransform rect)
    {
        List<RectTransform> children = LayoutUtility.LayoutChildren(rect);
        if (children.Count == 0)
        {
            return;
        }
        int columns = Columns(rect.Width, children.Count);
        // Rounds up so that a part-filled last row counts: 7 children in 3 columns give 9 / 3 = 3
        // rows.
        int rows = (children.Count + columns - 1) / columns;
        float blockWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        float blockHeight = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        float left = Padding.Left + (rect.Width - Padding.Horizontal - blockWidth) * ChildAlignment.Horizontal();
        float top = Padding.Top + (rect.Height - Padding.Vertical - blockHeight) * ChildAlignment.FromTop();
        for (int i = 0; i < children.Count; i++)
        {
            int column = i % columns, row = i / columns;
            Place(children[i], left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }

    internal override float MinSize(RectTransform rect, int axis) => PreferredSize(rect, axis);

    internal override float PreferredSize(RectTransform rect, int axis)
    {
        int count = LayoutUtility.LayoutChildren(rect).Count;
        if (axis == 0)
        {
            // The width is what is being asked for, so the flexible case can't derive columns from
            // it and aims for a square: 7 children give 3 columns.
            int columns = Constraint switch
            {
                GridConstraint.FixedColumnCount => ConstraintCount,
                GridConstraint.FixedRowCount => (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount),
                _ => (int)MathF.Ceiling(MathF.Sqrt(count)),
            };
            columns = Math.Max(1, columns);
            return Padding.Horizontal + columns * CellSize.X + (columns - 1) * Spacing.X;
        }
        // The height follows from the rectangle's present width, so the width must be settled
        // before this is asked.
        int used = Math.Max(1, Columns(rect.Width, count));
        int rows = Math.Max(1, (count + used - 1) / used);
        return Padding.Vertical + rows * CellSize.Y + (rows - 1) * Spacing.Y;
    }

    private int Columns(float width, int count)
    {
        // n cells have only n - 1 gaps, hence the one added spacing: 320 wide with cells of 100
        // and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps a rounding error from losing a
        // column that just fits.
        int columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => ConstraintCount,
            GridConstraint.FixedRowCount => (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount),
            _ => (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)),
        };
        // At least 1 keeps the row division valid; at most the child count, so that alignment
        // works on the filled columns only.
        return Math.Clamp(columns, 1, Math.Max(1, count));
    }
}
