namespace Hexmoor.Engine;

/// <summary>The outline of a shape.</summary>
public enum ShapeForm
{
    Box,
    Ellipse,
    Diamond,
    Star,
}
