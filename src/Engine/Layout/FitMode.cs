namespace Hexmoor.Engine;

/// <summary>Which size a fitter gives an axis.</summary>
public enum FitMode
{
    None,
    Min,
    Preferred,
}
