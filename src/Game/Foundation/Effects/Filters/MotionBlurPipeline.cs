/// <summary>The trails of a shaking story background.</summary>
public sealed class MotionBlurPipeline : MotionBlurFilter
{
    [Bound]
    public float blurAmount
    {
        get => Amount;
        set => Amount = value;
    }
}
