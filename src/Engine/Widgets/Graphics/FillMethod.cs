namespace Hexmoor.Engine;

/// <summary>Which way a partly filled graphic grows: from an edge, or round its centre.</summary>
public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    CounterClockwise,
}
