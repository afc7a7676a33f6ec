namespace Hexmoor.Engine;

/// <summary>How an aspect fitter keeps its ratio.</summary>
public enum AspectMode
{
    WidthSetsHeight,
    HeightSetsWidth,
    FitInParent,
    CoverParent,
}
