namespace Hexmoor.Engine;

/// <summary>The brown of an old photograph.</summary>
public class SepiaFilter : ColorFilter
{
    private protected override float[] Matrix => ColorMatrices.Sepia;
}
