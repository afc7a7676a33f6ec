/*
 * Passes the rising factor on as the range, set before the base call sends it to the filter.
 */
namespace MIRLAK.Adv.Direction.Object;

/// <summary>Opens the blind.</summary>
public sealed class BlindIn : Transition
{
    protected override void OnUpdate(float factor)
    {
        rangeValue = factor;
        base.OnUpdate(factor);
    }

    protected override void Clear() => SetEnable(screenFilter, false);
}
