/*
 * Checks how a text material is read, by writing each case to Line.material in a temporary folder
 * and loading it back through a FolderSource; xUnit makes a new instance for each case, so none
 * sees another's file.
 */
namespace Hexmoor.Engine.Tests.Assets;

public sealed class MaterialFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hexmoor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("# a comment\ncolor: #FF000080\n", BlendMode.Normal, MaterialEffect.None, "#FF000080")]
    [InlineData("shader: Add Grayscale\r\ncolor: white", BlendMode.Add, MaterialEffect.Grayscale, "#FFFFFF")]
    [InlineData("", BlendMode.Normal, MaterialEffect.None, "#FFFFFF")]
    public void ATextMaterialGivesItsBlendEffectAndTint(string text, BlendMode blend, MaterialEffect effect, string tint)
    {
        var material = Load(text);

        Assert.NotNull(material);
        Assert.Equal((blend, effect, Color.Parse(tint)), (material.Blend, material.Effect, material.Color));
        Assert.Equal("Line", material.Name);
    }

    /// <summary>
    /// An unknown shader word, a bad colour and an unknown key each give null for the whole
    /// material, not the defaults that an empty text gets.
    /// </summary>
    [Theory]
    [InlineData("shader: Sparkly")]
    [InlineData("color: not a colour")]
    [InlineData("width: 4")]
    public void ALineThatCannotBeReadGivesNoMaterial(string text) => Assert.Null(Load(text));

    private Material? Load(string text)
    {
        File.WriteAllText(Path.Combine(folder, "Line.material"), text);
        return new FolderSource(folder).Load<Material>("Line");
    }
}
