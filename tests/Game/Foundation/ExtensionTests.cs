/*
 * Checks the extension methods that act on transforms, rectangles, capsule colliders and plain
 * numbers. Each test builds the scene objects it needs, calls the method under test and compares
 * the result with values worked out by hand. Removal is judged only after a frame has been
 * stepped, while the other results are read straight after the call. A small helper at the end
 * sets a capsule's direction inside an assertion.
 */
using System.Numerics;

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
        // The object's name is lower-cased but the search text is not, so "ar" is found in "arm"
        // while "Ar" can match nothing.
        Assert.Null(root.Transform.FindByName("Ar"));
    }

    [Fact]
    public void FindingByNameTakesAChildBeforeItsDescendantsAndTheWholePathFromTheRoot()
    {
        var root = new SceneObject("Root");
        var first = new SceneObject("Panel", root.Transform);
        var inner = new SceneObject("Panel_Inner", first.Transform);
        _ = new SceneObject("Panel_Second", root.Transform);

        // All three names below the root contain "panel"; the direct child that comes first wins.
        Assert.Same(first.Transform, root.Transform.FindByName("panel"));
        // The text may lie anywhere in the name, unlike the removal's prefix: "panel_inner"
        // contains "inner" and lies two levels down.
        Assert.Same(inner.Transform, root.Transform.FindByName("inner"));
        Assert.Equal("/Root", root.Transform.GetHierarchyPath());
        Assert.Equal("/Root/Panel/Panel_Inner", inner.Transform.GetHierarchyPath());
        Assert.Equal("", ((Transform?)null).GetHierarchyPath());
    }

    /// <summary>The box runs from (-50, -25) to (50, 25).</summary>
    [Theory]
    [InlineData(-100, -50, 4)]
    [InlineData(-50, -25, 4)]
    [InlineData(-150, -25, 2)]
    [InlineData(-150, -75, 1)]
    [InlineData(51, -25, 0)]
    public void ACornerOnTheTargetsLeftOrBottomEdgeCountsButNotOneOnItsRightOrTop(float x, float y, int corners)
    {
        var rect = new SceneObject("Box").AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100, 50);
        // With x and y at -150 and -75 the target ends at 50 and 25. Those edges are excluded, so
        // only the box's corner (-50, -25) counts. Raising y to -25 lets in the upper left corner
        // too, which makes 2.
        var target = new Rect(x, y, 200, 100);

        Assert.Equal(new Rect(-50, -25, 100, 50), rect.GetWorldRect());
        Assert.Equal(corners, rect.CountCornerContains(target));
        Assert.Equal((corners == 4, corners > 0), (rect.IsVisibleAllCorners(target), rect.IsVisibleCorner(target)));
    }

    [Fact]
    public void ACapsulesEndsTurnWithItButNeitherItsOffsetNorItsScale()
    {
        var body = new SceneObject("Body");
        body.Transform.Position = new Vector3(1, 2, 3);
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        body.Transform.LocalScale = new Vector3(2);
        var capsule = body.AddComponent<CapsuleCollider>();
        (capsule.Height, capsule.Radius, capsule.Center) = (4, 1, new Vector3(0, 1, 0));

        Assert.True(capsule.CapsuleParts(out var start, out var end, out var radius));
        // Half the height less the radius is 4 / 2 - 1 = 1. The centre is (1, 2, 3) + (0, 1, 0) =
        // (1, 3, 3), with the offset neither turned nor doubled. The quarter turn takes up to -X,
        // giving x = 0 and x = 2. Rounding removes the rotation's float error.
        Assert.Equal(((0f, 3f, 3f), (2f, 3f, 3f), 1f), (Round(start), Round(end), radius));
        Assert.Equal(new Vector3(0, 0, 1), ((CapsuleCollider?)capsule.WithDirection(2)).CapsuleDirVec());
        // Directions 0 to 2 name an axis; 3 names none and gives a zero vector.
        Assert.Equal(Vector3.Zero, capsule.WithDirection(3).CapsuleDirVec());
        Assert.False(((CapsuleCollider?)null).CapsuleParts(out _, out _, out _));

        static (float, float, float) Round(Vector3 point) => (MathF.Round(point.X, 4), MathF.Round(point.Y, 4), MathF.Round(point.Z, 4));
    }

    /// <summary>
    /// Zero has no digits here, not one. int.MinValue is included because its positive counterpart
    /// does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 1)]
    [InlineData(-9, 1)]
    [InlineData(10, 2)]
    [InlineData(int.MaxValue, 10)]
    [InlineData(int.MinValue, 10)]
    public void DigitsAreCountedWithoutTheSign(int value, int digits) => Assert.Equal(digits, value.GetDigit());

    /// <summary>
    /// A true floor would take -1.2345 to -1.24; cutting toward zero gives -1.23.
    /// </summary>
    [Theory]
    [InlineData(1.2345f, 2, 1.23f)]
    [InlineData(-1.2345f, 2, -1.23f)]
    [InlineData(0.999f, 0, 0f)]
    public void FlooringDropsDecimalsTowardZero(float value, int digits, float floored) => Assert.Equal(floored, value.Floor(digits), 4);
}

file static class CapsuleSetting
{
    /// <summary>
    /// Changes the given collider itself and returns it for chaining, so later reads see the new
    /// direction.
    /// </summary>
    public static CapsuleCollider WithDirection(this CapsuleCollider capsule, int direction)
    {
        capsule.Direction = direction;
        return capsule;
    }
}
