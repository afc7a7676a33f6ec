namespace Hexmoor.Engine.Tests.Core;

public sealed class MathsTests
{
    /// <summary>Near zero the tolerance is a few of the smallest floats, elsewhere a millionth of the larger value, its edge left out.</summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-43f, false)]
    [InlineData(0f, -1e-44f, true)]
    [InlineData(1f, 1.0000005f, true)]
    [InlineData(1f, 1.000002f, false)]
    [InlineData(0.3f, 0.30000001f, true)]
    [InlineData(0f, 0.1f, false)]
    public void ApproximatelyEqualFloats(float a, float b, bool equal)
    {
        Assert.Equal(equal, Maths.Approximately(a, b));
        Assert.Equal(equal, Maths.Approximately(b, a));
    }
}
