/*
 * Checks that MultilayerBg gives each named layer the picture of the same name from a bundle, and
 * hides what is left without one. A test publishes its sources, launches, downloads the manifest
 * and only then loads a background, since the bundle is looked up through that manifest. Layers
 * makes a fresh copy of the template, and Shown finds its parts by name.
 */
using Hexmoor.Game.Tests.Delivery;
using MIRLAK.SceneVidivozu.UI.BG;

namespace Hexmoor.Game.Tests.DressUp;

/// <summary>A layered background's pictures and meshes, filled from its collection's bundle by name.</summary>
public sealed class LayeredBackgroundTests : DeliveryTest
{
    /// <summary>
    /// The names are what the bundle's pictures are matched to. moon02 starts hidden, to show that
    /// loading does not turn it on.
    /// </summary>
    static LayeredBackgroundTests() => Templates.Add("""
        <Library>
          <Template path="Test/Layers" with="Canvas">
            <Node name="Layers" view="MIRLAK.SceneVidivozu.UI.BG.MultilayerBg">
              <RawImage field="imageBg" name="Picture"/>
              <RawImage name="star01" size="20"/>
              <RawImage name="star02" size="20"/>
              <RawImage name="moon01" size="20"/>
              <RawImage name="moon02" size="20" active="false"/>
              <MeshRenderer name="ridge01" size="100,20" mesh="sheet 100,20 4,1 10"/>
              <MeshRenderer name="ridge02" size="100,20" mesh="sheet 100,20 4,1"/>
            </Node>
          </Template>
        </Library>
        """);

    [Fact]
    public void EachLayerTakesThePictureOfItsName_AndOneWithoutStaysAsTheTemplateLeftIt()
    {
        // Only star01 and ridge01 get a picture; the other named layers must do without.
        WriteSource("layers.pictures", """
            <pictures>
              <picture to="bundle:collection/bg/test_layers:star01" size="8x8"><rect width="8" height="8" fill="white"/></picture>
              <picture to="bundle:collection/bg/test_layers:ridge01" size="8x8"><rect width="8" height="8" fill="green"/></picture>
            </pictures>
            """);
        Publish();
        Launch();
        Run(AssetBundles.Manager.DownloadManifest());
        // Two copies of one template, to show below that they do not share a material.
        var (first, second) = (Layers(), Layers());

        // Two pictures that the template gave a texture of their own, one shown and one hidden, and that the bundle has none for.
        first.Picture("moon01").Texture = new Texture(4, 4);
        first.Picture("moon02").Texture = new Texture(4, 4);

        Run(first.Background.LoadQuestBgObjTexture(null, "test_layers"));
        Run(second.Background.LoadQuestBgObjTexture(null, "test_layers"));

        Assert.True(first.Mesh("ridge01").SceneObject.ActiveSelf);
        Assert.Equal("ridge01", first.Mesh("ridge01").Material!.MainTexture!.Name);
        // A mesh without a picture is hidden, and so is star02, which has no texture at all. The
        // moons have their own texture and keep the state they had: moon01 shown, moon02 hidden.
        Assert.False(first.Mesh("ridge02").SceneObject.ActiveSelf);
        Assert.True(first.Picture("star01").SceneObject.ActiveSelf);
        Assert.False(first.Picture("star02").SceneObject.ActiveSelf);
        Assert.True(first.Picture("moon01").SceneObject.ActiveSelf);
        Assert.False(first.Picture("moon02").SceneObject.ActiveSelf);

        // Copies of one template each hold their texture in a material of their own.
        Assert.NotSame(first.Mesh("ridge01").Material, second.Mesh("ridge01").Material);
    }

    [Fact]
    public void WithoutItsBundleEveryMeshLayerIsHidden()
    {
        Publish();
        Launch();
        Run(AssetBundles.Manager.DownloadManifest());
        var layers = Layers();

        // Nothing was published under this name, so the load finds no bundle, yet the routine must
        // still end and hide the meshes.
        Run(layers.Background.LoadQuestBgObjTexture(null, "no_such_background"));

        Assert.False(layers.Mesh("ridge01").SceneObject.ActiveSelf);
        Assert.False(layers.Mesh("ridge02").SceneObject.ActiveSelf);
        // Takes the errors logged on the way without checking them; only the hidden meshes matter
        // here.
        TakeErrors();
    }

    private static Shown Layers()
    {
        var background = Templates.Instantiate("Test/Layers").GetComponentInChildren<MultilayerBg>(includeInactive: true)!;
        background.Initialize();
        return new Shown(background);
    }

    private sealed record Shown(MultilayerBg Background)
    {
        public MeshRenderer Mesh(string name) => Find<MeshRenderer>(name);

        public RawImage Picture(string name) => Find<RawImage>(name);

        /// <summary>
        /// Hidden parts are searched too, or the checks for hidden layers would find nothing.
        /// Single throws if a name is missing or used twice for the same kind of part.
        /// </summary>
        private T Find<T>(string name) where T : Component =>
            Background.GetComponentsInChildren<T>(includeInactive: true).Single(part => part.SceneObject.Name == name);
    }
}
