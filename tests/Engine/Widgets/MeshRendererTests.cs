namespace Hexmoor.Engine.Tests.Widgets;

public sealed class MeshRendererTests : WidgetTest
{
    [Fact]
    public void ABowedSheetCarriesItsTextureAlongTheBowAndNothingWithoutOne()
    {
        Show("<MeshRenderer name='M' size='400,100' mesh='sheet 400,100 16,1 80'/>");
        var mesh = Get<MeshRenderer>("M");
        Assert.Equal(Color.Black, PixelAt(0, 100));

        mesh.OwnMaterial.SetTexture(Material.MainTextureProperty, Texture.Solid(Color.Red));
        Step();

        // At its middle the sheet is lifted by the whole bow, so it covers what lies above its rectangle and leaves the centre; near its
        // ends it has hardly moved.
        Assert.Equal((Color.Red, Color.Black), (PixelAt(0, 100), PixelAt(0, 0)));
        Assert.Equal((Color.Red, Color.Black), (PixelAt(190, 0), PixelAt(190, 100)));
    }

    [Fact]
    public void EachCopyHasAMaterialOfItsOwn()
    {
        Show("<MeshRenderer name='M' size='40,40' mesh='sheet 40,40 1,1'/>");
        var original = Get<MeshRenderer>("M");
        var copy = EngineObject.Instantiate(original);

        original.OwnMaterial.MainTexture = Texture.Solid(Color.Red);
        copy.OwnMaterial.MainTexture = Texture.Solid(Color.Blue);

        Assert.NotSame(original.Material, copy.Material);
        Assert.Equal(Color.Red, original.Material!.MainTexture!.GetPixel(0, 0));
        Assert.Same(copy.Mesh, original.Mesh);
    }

    [Theory]
    [InlineData("sheet 10,20")]
    [InlineData("grid 10,20 1,1")]
    [InlineData("sheet 10 1,1")]
    public void AMeshThatIsNotASheetIsRefused(string text) => Assert.Throws<FormatException>(() => Mesh.Parse(text));

    /// <summary>The colour at canvas units from the middle of the screen, y upward.</summary>
    private static Color PixelAt(int x, int y)
    {
        var picture = FrameRenderer.Capture();
        return picture.GetPixel(picture.Width / 2 + x, picture.Height / 2 + y);
    }
}
