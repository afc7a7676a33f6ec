/*
 * Supplies only the matrix; ColorFilter blends it and draws.
 */
namespace Hexmoor.Engine;

/// <summary>Black and white.</summary>
public class GrayscaleFilter : ColorFilter
{
    private protected override float[] Matrix => ColorMatrices.Grayscale;
}
