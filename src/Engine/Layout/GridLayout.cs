namespace Hexmoor.Engine;

/// <summary>Puts children into cells of one size, row by row or column by column.</summary>
public sealed class GridLayout : LayoutGroup
{
    private const float Tolerance = 0.01f;

    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Change(ref field, value); }

    public GridConstraint Constraint { get; set => Change(ref field, value); }

    public int ConstraintCount { get; set => Change(ref field, value); } = 1;

    /// <summary>Fills each column before the next, as a grid that scrolls sideways does.</summary>
    public bool ColumnsFirst { get; set => Change(ref field, value); }

    public override LayoutSize Measure(int axis)
    {
        var length = LengthOf(CountCells(Members().Count), axis) + Padding.Total(axis);
        return new LayoutSize(length, length);
    }

    internal override void Arrange(int axis)
    {
        var members = Members();
        var cells = CountCells(members.Count);
        var start = StartOf(axis, LengthOf(UsedCells(cells, members.Count), axis));
        for (var i = 0; i < members.Count; i++)
        {
            var (column, row) = ColumnsFirst ? (i / cells.Rows, i % cells.Rows) : (i % cells.Columns, i / cells.Columns);
            Place(members[i], axis, start + (axis == 0 ? column : row) * (CellSize[axis] + Spacing[axis]), CellSize[axis]);
        }
    }

    private float LengthOf((int Columns, int Rows) cells, int axis) =>
        Math.Max(0, (axis == 0 ? cells.Columns : cells.Rows) * (CellSize[axis] + Spacing[axis]) - Spacing[axis]);

    /// <summary>
    /// The columns and rows that children actually stand in: a first line that is not full is aligned as a block of its own
    /// width, and lines that are never reached take no room.
    /// </summary>
    private (int Columns, int Rows) UsedCells((int Columns, int Rows) cells, int count)
    {
        var perLine = ColumnsFirst ? cells.Rows : cells.Columns;
        var (filled, lines) = perLine > 0 ? (Math.Min(perLine, count), (count + perLine - 1) / perLine) : (0, 0);
        return ColumnsFirst ? (lines, filled) : (filled, lines);
    }

    private (int Columns, int Rows) CountCells(int count)
    {
        var fixedAxis = Constraint == GridConstraint.Rows || (Constraint == GridConstraint.Flexible && ColumnsFirst) ? 1 : 0;
        var fitting = (RoomOn(fixedAxis) + Spacing[fixedAxis] + Tolerance) / Math.Max(1, CellSize[fixedAxis] + Spacing[fixedAxis]);
        var across = Math.Max(1, Constraint == GridConstraint.Flexible ? (int)fitting : ConstraintCount);
        var along = (count + across - 1) / across;
        return fixedAxis == 0 ? (across, along) : (along, across);
    }
}
