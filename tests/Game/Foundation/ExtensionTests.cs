namespace Hexmoor.Game.Tests.Foundation;

/// <summary>The small operations on objects and numbers that many screens share.</summary>
public sealed class ExtensionTests : EngineTest
{
    [Fact]
    public void RemovingByNameMatchesTheLowerCasedStartAndLooksBelowOnlyWhatStays()
    {
        var root = new SceneObject("Root");
        var spark = new SceneObject("FX_Spark", root.Transform);
        var kept = new SceneObject("fx_kept_inside", spark.Transform);
        var body = new SceneObject("Body", root.Transform);
        var deep = new SceneObject("fx_glow", body.Transform);
        var arm = new SceneObject("Arm", body.Transform);

        root.Transform.RemoveObject("fx_");
        FrameLoop.Step();

        Assert.True(spark == null && deep == null, "Both effects, the one below Body too, are gone.");
        Assert.True(kept == null, "What lies inside a removed effect goes with it.");
        Assert.False(body == null || arm == null, "Names that do not start so stay.");
        root.Transform.RemoveObject("FX_");
        Assert.Equal("Arm", root.Transform.FindByName("ar")?.Name);
        Assert.Null(root.Transform.FindByName("Ar"));
    }

    [Fact]
    public void FindingByNameTakesAChildBeforeItsDescendantsAndTheWholePathFromTheRoot()
    {
        var root = new SceneObject("Root");
        var first = new SceneObject("Panel", root.Transform);
        var inner = new SceneObject("Panel_Inner", first.Transform);
        _ = new SceneObject("Panel_Second", root.Transform);

        Assert.Same(first.Transform, root.Transform.FindByName("panel"));
        Assert.Same(inner.Transform, root.Transform.FindByName("inner"));
        Assert.Equal("/Root", root.Transform.GetHierarchyPath());
        Assert.Equal("/Root/Panel/Panel_Inner", inner.Transform.GetHierarchyPath());
        Assert.Equal("", ((Transform?)null).GetHierarchyPath());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 1)]
    [InlineData(-9, 1)]
    [InlineData(10, 2)]
    [InlineData(int.MaxValue, 10)]
    [InlineData(int.MinValue, 10)]
    public void DigitsAreCountedWithoutTheSign(int value, int digits) => Assert.Equal(digits, value.GetDigit());

    [Theory]
    [InlineData(1.2345f, 2, 1.23f)]
    [InlineData(-1.2345f, 2, -1.23f)]
    [InlineData(0.999f, 0, 0f)]
    public void FlooringDropsDecimalsTowardZero(float value, int digits, float floored) => Assert.Equal(floored, value.Floor(digits), 4);
}
