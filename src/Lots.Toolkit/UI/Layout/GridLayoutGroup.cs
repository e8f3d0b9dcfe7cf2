/*
 * Arranges children in equal cells and reports the space the grid needs. The width report uses
 * only the child count and the constraint, but the height report may count the columns that fit
 * the node's current width, so the horizontal passes must finish before CalculateVertical runs.
 * SetVertical then works out the line length and writes the position and size of each child on
 * both axes.
 */
namespace Lots.Toolkit;

public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }
public enum GridAxis { Horizontal, Vertical }
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Places children in cells of <see cref="CellSize"/>, filling rows (or columns, by <see cref="StartAxis"/>)
/// from <see cref="StartCorner"/>. The number of columns or rows is fixed by the constraint, or as many
/// as fit. The whole grid is aligned inside the padding by the child alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public System.Numerics.Vector2 CellSize { get; set; } = new(100, 100);
    public System.Numerics.Vector2 Spacing { get; set; }
    public GridCorner StartCorner { get; set; }
    public GridAxis StartAxis { get; set; }
    public GridConstraint Constraint { get; set; }

    /// <summary>Columns (or rows) when the constraint fixes them; at least 1.</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>
    /// Raised to 1 on reading because the setter accepts any number and this is used as a divisor.
    /// </summary>
    private int FixedCount => Math.Max(1, ConstraintCount);

    private protected override void CalculateAxis(int axis)
    {
        int count = RectChildren.Count;
        float cell = axis == 0 ? CellSize.X : CellSize.Y;
        float spacing = axis == 0 ? Spacing.X : Spacing.Y;
        // With a flexible constraint the width can shrink to one column but prefers a nearly
        // square grid: 10 children ask for 4 columns.
        int minCells, preferredCells;
        if (axis == 0)
        {
            (minCells, preferredCells) = Constraint switch
            {
                GridConstraint.FixedColumnCount => (FixedCount, FixedCount),
                GridConstraint.FixedRowCount => (CeilDiv(count, FixedCount), CeilDiv(count, FixedCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
        }
        else
        {
            minCells = Constraint switch
            {
                GridConstraint.FixedColumnCount => CeilDiv(count, FixedCount),
                GridConstraint.FixedRowCount => FixedCount,
                _ => CeilDiv(count, FitCount(0)),
            };
            preferredCells = minCells;
        }
        // There is one gap fewer than cells, so one spacing comes off: 3 cells of 100 with spacing
        // 10 need 320 plus padding.
        float min = PaddingAlong(axis) + (cell + spacing) * minCells - spacing;
        float preferred = PaddingAlong(axis) + (cell + spacing) * preferredCells - spacing;
        SetLayoutInput(axis, min, MathF.Max(min, preferred), 0f);
    }

    // Cells are placed once both axes are known.
    internal override void SetVertical()
    {
        int count = RectChildren.Count;
        // With a count of 0 the clamps below would get an upper bound under 1 and throw.
        if (count == 0) return;
        int columns, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = FixedCount;
                rows = CeilDiv(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = FixedCount;
                columns = CeilDiv(count, rows);
                break;
            default:
                columns = FitCount(0);
                rows = FitCount(1);
                break;
        }

        int perLine = StartAxis == GridAxis.Horizontal ? columns : rows;
        // Only occupied lines count for the alignment: 4 children in 3 fixed columns, filled
        // vertically, make 2 rows and so use 2 columns.
        int usedColumns, usedRows;
        if (StartAxis == GridAxis.Horizontal)
        {
            usedColumns = Math.Clamp(columns, 1, count);
            usedRows = Math.Clamp(rows, 1, CeilDiv(count, perLine));
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, count);
            usedColumns = Math.Clamp(columns, 1, CeilDiv(count, perLine));
        }

        float requiredX = usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X;
        float requiredY = usedRows * CellSize.Y + (usedRows - 1) * Spacing.Y;
        float startX = StartOffset(0, requiredX);
        float startY = StartOffset(1, requiredY);
        bool fromRight = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;

        for (int i = 0; i < count; i++)
        {
            int x = StartAxis == GridAxis.Horizontal ? i % perLine : i / perLine;
            int y = StartAxis == GridAxis.Horizontal ? i / perLine : i % perLine;
            if (fromRight) x = usedColumns - 1 - x;
            if (fromBottom) y = usedRows - 1 - y;
            SetChildAlongAxis(RectChildren[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }

    // How many cells fit along an axis of the current rectangle (at least 1).
    private int FitCount(int axis)
    {
        float cell = axis == 0 ? CellSize.X : CellSize.Y;
        float spacing = axis == 0 ? Spacing.X : Spacing.Y;
        // Avoids dividing by zero or by a negative step; callers bring this huge count down by
        // clamping or through CeilDiv.
        if (cell + spacing <= 0) return int.MaxValue;
        // One spacing is added since the last cell has no gap after it: a width of 320 gives 330 /
        // 110 = 3 cells of 100 with spacing 10. The 0.001 keeps rounding error from dropping a
        // cell that just fits.
        return Math.Max(1, (int)MathF.Floor((SizeAlong(axis) - PaddingAlong(axis) + spacing + 0.001f) / (cell + spacing)));
    }

    /// <summary>
    /// Rounds up, so 7 over 3 gives 3. The sum is done in long because b can be int.MaxValue from
    /// FitCount.
    /// </summary>
    private static int CeilDiv(int a, int b) => (int)((a + (long)b - 1) / b);
}
