namespace Hexmoor.Engine;

/// <summary>What becomes of the lines that a box has no room for. The first line is always shown.</summary>
public enum TextOverflow
{
    Overflow,
    Truncate,
    Ellipsis,
}
