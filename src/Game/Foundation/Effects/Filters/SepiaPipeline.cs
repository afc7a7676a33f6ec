/// <summary>The sepia of a remembered scene, off until asked for.</summary>
public sealed class SepiaPipeline : SepiaFilter
{
    public SepiaPipeline() => bEnable = false;

    [Bound]
    public bool bEnable
    {
        get => IsActive;
        set => Amount = value ? 1 : 0;
    }
}
