/*
 * Reports how large a grid of equal cells wants to be, then positions each child by its index in
 * rectChildren. The layout pass settles widths before heights, and the flexible constraint depends
 * on that: it derives its columns from the rectangle's current width, so rows can only be counted
 * once that width is set. CellCounts and CellsThatFit turn the constraint and the room into a
 * grid, and CellOf maps an index to a cell within it.
 */
using System.Numerics;

namespace Bistro.Engine.Gui;

/// <summary>
/// Places the children in cells of <see cref="cellSize"/>, filling lines along <see cref="startAxis"/>
/// from <see cref="startCorner"/>; the <see cref="constraint"/> fixes the number of columns or rows,
/// or lets the width decide. The block of cells is aligned in the rectangle by the child alignment.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// CellOf decodes these by number: odd values are the right corners, 2 and up the lower ones,
    /// so the order must stay.
    /// </summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize { get; set { field = value; SetLayoutDirty(); } } = new(100, 100);
    public Vector2 spacing { get; set { field = value; SetLayoutDirty(); } }
    public Corner startCorner { get; set { field = value; SetLayoutDirty(); } }
    public Axis startAxis { get; set { field = value; SetLayoutDirty(); } }
    public Constraint constraint { get; set { field = value; SetLayoutDirty(); } }

    public int constraintCount
    {
        get;
        set
        {
            // Kept at 1 or more because the row and column counts divide by it.
            field = Math.Max(1, value);
            SetLayoutDirty();
        }
    } = 2;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = rectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case Constraint.FixedColumnCount: minColumns = preferredColumns = constraintCount; break;
            // Rounds up to whole columns; the small subtraction keeps float error in an exact
            // quotient from adding one. With 3 rows, 6 children give 2 columns and 7 give 3.
            case Constraint.FixedRowCount: minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)constraintCount - 0.001f); break;
            // Prefers a roughly square block, 4 columns for 10 children, but can shrink to one.
            default: minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count)); break;
        }
        SetLayoutInputForAxis(LineLength(0, minColumns), LineLength(0, preferredColumns), -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = rectChildren.Count;
        int rows = constraint switch
        {
            Constraint.FixedColumnCount => (int)MathF.Ceiling(count / (float)constraintCount - 0.001f),
            Constraint.FixedRowCount => constraintCount,
            _ => (int)MathF.Ceiling(count / (float)Math.Max(1, CellsThatFit(0))),
        };
        float height = LineLength(1, rows);
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    public override void SetLayoutHorizontal()
    {
        // Sizes first; the cells are placed once the heights are known.
        foreach (var child in rectChildren) SetChildAlongAxis(child, 0, 0, cellSize.X);
    }

    public override void SetLayoutVertical()
    {
        var (columns, rows) = CellCounts();
        int count = rectChildren.Count;
        int perLine = startAxis == Axis.Horizontal ? columns : rows;
        int usedColumns, usedRows;
        if (startAxis == Axis.Horizontal)
        {
            // Trims the grid to the cells in use, so the alignment works on the filled block:
            // where 3 columns and 4 rows fit, 5 children use 3 by 2. Capping by the child count
            // also absorbs an int.MaxValue from CellsThatFit.
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, count));
            usedRows = Math.Clamp(rows, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perLine)));
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, Math.Max(1, count));
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perLine)));
        }
        var start = new Vector2(
            GetStartOffset(0, usedColumns * cellSize.X + (usedColumns - 1) * spacing.X),
            GetStartOffset(1, usedRows * cellSize.Y + (usedRows - 1) * spacing.Y));
        for (int i = 0; i < count; i++)
        {
            var (column, row) = CellOf(i, perLine, usedColumns, usedRows);
            SetChildAlongAxis(rectChildren[i], 0, start.X + (cellSize.X + spacing.X) * column, cellSize.X);
            SetChildAlongAxis(rectChildren[i], 1, start.Y + (cellSize.Y + spacing.Y) * row, cellSize.Y);
        }
    }

    /// <summary>The column and row of the child at <paramref name="index"/>, counted from the start corner.</summary>
    protected virtual (int column, int row) CellOf(int index, int perLine, int usedColumns, int usedRows)
    {
        int column = startAxis == Axis.Horizontal ? index % perLine : index / perLine;
        int row = startAxis == Axis.Horizontal ? index / perLine : index % perLine;
        // Mirrors within the used block: with 3 used columns, index 0 from a right corner lands in
        // column 2.
        if ((int)startCorner % 2 == 1) column = usedColumns - 1 - column;
        if ((int)startCorner / 2 == 1) row = usedRows - 1 - row;
        return (column, row);
    }

    /// <summary>The number of columns and rows the constraint and the rectangle give.</summary>
    protected (int columns, int rows) CellCounts()
    {
        int count = rectChildren.Count;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                // Integer division rounded up, and 1 even without children: 7 children in 3
                // columns give (7 + 2) / 3 = 3 rows.
                return (constraintCount, count > constraintCount ? (count + constraintCount - 1) / constraintCount : 1);
            case Constraint.FixedRowCount:
                return (count > constraintCount ? (count + constraintCount - 1) / constraintCount : 1, constraintCount);
            default:
                return (CellsThatFit(0), CellsThatFit(1));
        }
    }

    int CellsThatFit(int axis)
    {
        float step = cellSize[axis] + spacing[axis];
        // A step of zero or less can't be divided by, so the line counts as unlimited.
        if (step <= 0) return int.MaxValue;
        float room = rectTransform.rect.size[axis] - (axis == 0 ? padding.horizontal : padding.vertical);
        // The last cell needs no gap after it, so one spacing is added to the room: 320 with cells
        // of 100 and spacing 10 gives 330 / 110 = 3. The 0.001 absorbs float error, and a room too
        // small still yields 1.
        return Math.Max(1, (int)MathF.Floor((room + spacing[axis] + 0.001f) / step));
    }

    float LineLength(int axis, int cells) =>
        (axis == 0 ? padding.horizontal : padding.vertical) + (cellSize[axis] + spacing[axis]) * cells - spacing[axis];
}
