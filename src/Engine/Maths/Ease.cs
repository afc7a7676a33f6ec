namespace Hexmoor.Engine;

/// <summary>How a change is spread over its time.</summary>
public enum Ease
{
    Linear,
    Smooth,
    In,
    Out,
    InOut,
    InSine,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,

    /// <summary>Holds the old value until the very end.</summary>
    Step,
}
