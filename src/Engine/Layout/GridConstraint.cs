namespace Hexmoor.Engine;

/// <summary>What fixes the number of a grid's columns.</summary>
public enum GridConstraint
{
    Flexible,
    Columns,
    Rows,
}
