/*
 * Measures and places the children in Rows one axis at a time. CalculateAlongAxis reports the
 * width and then the height the grid needs, and SetChildrenAlongAxis applies the result. Its
 * horizontal pass only sizes the children; the vertical pass sets both coordinates, because a
 * cell's column and row come from the same index. In Flexible mode the row count is worked out
 * from the element's current width, so the width must be settled before the vertical passes run.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Places children in a grid of equal cells, filling rows (or columns) from a start corner.</summary>
/// <remarks>Every child takes <see cref="cellSize"/>. With <see cref="Constraint.Flexible"/> as many cells fit
/// across as the width allows; the fixed constraints set the number of columns or rows. The block of cells is
/// aligned by <see cref="LayoutGroup.childAlignment"/>.</remarks>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    private int _constraintCount = 2;

    public Corner startCorner { get; set; } = Corner.UpperLeft;
    public Axis startAxis { get; set; } = Axis.Horizontal;
    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }
    public Constraint constraint { get; set; } = Constraint.Flexible;
    /// <summary>
    /// Kept at 1 or more because it is used as a divisor and as the number of cells per line.
    /// </summary>
    public int constraintCount { get => _constraintCount; set => _constraintCount = Math.Max(1, value); }

    private protected override void CalculateAlongAxis(int axis)
    {
        var n = Rows.Count;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (constraint)
            {
                case Constraint.FixedColumnCount: minColumns = preferredColumns = constraintCount; break;
                case Constraint.FixedRowCount: minColumns = preferredColumns = CeilDiv(n, constraintCount); break;
                // Prefers a roughly square grid: 10 children give ceil(3.16) = 4 columns.
                default: minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n)); break;
            }
            SetLayoutInput(Along(0, minColumns), Along(0, preferredColumns), -1, 0);
            return;
        }
        int rows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount: rows = CeilDiv(n, constraintCount); break;
            case Constraint.FixedRowCount: rows = constraintCount; break;
            default: rows = CeilDiv(n, CellsThatFit(0)); break;
        }
        var h = Along(1, rows);
        SetLayoutInput(h, h, -1, 1);
    }

    /// <summary>
    /// Counts one gap per cell, then takes the surplus one off: 3 cells of 100 with spacing 10 need
    /// 320 plus padding.
    /// </summary>
    private float Along(int axis, int cells) =>
        Padding(axis) + (Cell(axis) + Space(axis)) * cells - (cells > 0 ? Space(axis) : 0);

    private float Cell(int axis) => axis == 0 ? cellSize.X : cellSize.Y;
    private float Space(int axis) => axis == 0 ? spacing.X : spacing.Y;

    private int CellsThatFit(int axis)
    {
        var step = Cell(axis) + Space(axis);
        if (step <= 0) return int.MaxValue;
        var size = rectTransform.rect.Size(axis);
        // One gap is added because n cells have only n - 1 gaps: with cells of 100 and spacing 10,
        // 320 inside the padding gives 330 / 110 = 3. The 0.001 keeps rounding error from losing a
        // cell that just fits.
        return Math.Max(1, (int)MathF.Floor((size - Padding(axis) + Space(axis) + 0.001f) / step));
    }

    /// <summary>
    /// Rounds up so a part-filled line counts: 7 over 3 gives 9 / 3 = 3.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;

    private protected override void SetChildrenAlongAxis(int axis)
    {
        if (axis == 0)
        {
            // Sizes first, so children laying out their own content see their width before the heights pass.
            foreach (var child in Rows)
            {
                SetChildAlongAxis(child, 0, 0, cellSize.X);
                SetChildAlongAxis(child, 1, 0, cellSize.Y);
            }
            return;
        }
        var n = Rows.Count;
        if (n == 0) return;
        int columns, rows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount: columns = constraintCount; rows = CeilDiv(n, columns); break;
            case Constraint.FixedRowCount: rows = constraintCount; columns = CeilDiv(n, rows); break;
            default: columns = CellsThatFit(0); rows = CellsThatFit(1); break;
        }
        int perMainAxis, actualColumns, actualRows;
        if (startAxis == Axis.Horizontal)
        {
            perMainAxis = columns;
            // Cuts the block to the cells in use, so empty columns don't shift the alignment: 3
            // children where 5 fit make 3 columns.
            actualColumns = Math.Clamp(columns, 1, n);
            actualRows = Math.Clamp(rows, 1, CeilDiv(n, perMainAxis));
        }
        else
        {
            perMainAxis = rows;
            actualRows = Math.Clamp(rows, 1, n);
            actualColumns = Math.Clamp(columns, 1, CeilDiv(n, perMainAxis));
        }
        var required = new Vector2(
            actualColumns * cellSize.X + (actualColumns - 1) * spacing.X,
            actualRows * cellSize.Y + (actualRows - 1) * spacing.Y);
        var start = new Vector2(StartOffset(0, required.X), StartOffset(1, required.Y));
        // Relies on the declared order of Corner: odd values are right, values from 2 up are
        // lower.
        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            // With 3 cells per line, child 4 lands at x = 1, y = 1.
            if (startAxis == Axis.Horizontal) { x = i % perMainAxis; y = i / perMainAxis; }
            else { x = i / perMainAxis; y = i % perMainAxis; }
            // Mirrors within the used columns: of 3, column 0 becomes 2.
            if (cornerX == 1) x = actualColumns - 1 - x;
            if (cornerY == 1) y = actualRows - 1 - y;
            SetChildAlongAxis(Rows[i], 0, start.X + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(Rows[i], 1, start.Y + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }
}
