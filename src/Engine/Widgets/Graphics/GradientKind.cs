namespace Hexmoor.Engine;

/// <summary>How a shape's first colour runs into its second.</summary>
public enum GradientKind
{
    Vertical,
    Horizontal,
    Diagonal,
    Radial,
}
