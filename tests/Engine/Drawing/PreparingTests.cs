/*
 * Checks which textures are gathered from scene roots before drawing, and that preparing them does
 * nothing when there is no graphics card to upload to.
 */
namespace Hexmoor.Engine.Tests.Drawing;

public class PreparingTests : Stage
{
    [Fact]
    public void EveryPictureUnderTheRootsIsFoundOnceHiddenOnesToo()
    {
        var (shared, raw, mask, sparkle, outside) = (Texture.White, Texture.Solid(Color.Red), Texture.Solid(Color.Blue),
            Texture.Solid(Color.Green), Texture.Solid(Color.Black));
        var root = new SceneObject("Root");
        var hidden = new SceneObject("Hidden", root.Transform);
        hidden.SetActive(false);
        Add<Image>(parent: hidden.Transform).Sprite = new Sprite(shared);
        // A second sprite cut from the same texture, which must not be counted twice.
        Add<Image>(parent: root.Transform).Sprite = new Sprite(shared, new Rect(0, 0, 2, 2));
        var picture = Add<RawImage>(parent: hidden.Transform);
        (picture.Texture, picture.Material) = (raw, new Material { Mask = mask });
        Add<ParticleSystem>(parent: hidden.Transform).Sprite = new Sprite(sparkle);
        // Under no root, so its texture must stay out; the image after it has no sprite and adds
        // nothing.
        Add<Image>().Sprite = new Sprite(outside);
        Add<Image>(parent: root.Transform);

        var found = GraphicsDevice.PicturesUnder([root]);
        Assert.Equal(4, found.Count);
        Assert.All(new[] { shared, raw, mask, sparkle }, texture => Assert.Contains(texture, found));
    }

    [Fact]
    public void WithoutAGraphicsCardNothingIsUploaded()
    {
        var root = new SceneObject("Root");
        Add<RawImage>(parent: root.Transform).Texture = Texture.Solid(Color.Red);
        Assert.Equal(0, GraphicsDevice.PrepareForDrawing([root], [Texture.White]));
    }

    [Fact]
    public void WithoutAGraphicsCardALineTakesNothingAndLeavesPicturesPacked()
    {
        // The round trip through PNG gives an image that is still packed, which the last two
        // assertions depend on.
        var texture = Texture.Decode(Texture.Solid(Color.Red, 8, 8).EncodePng())!;
        var packed = texture.Image;
        var line = new PreparingLine();

        line.Add([texture, Texture.White]);
        line.Close();

        Assert.Equal(0, line.Count);
        Assert.False(line.Run().MoveNext());
        // The same image, still lazy, shows that closing and running the line neither replaced nor
        // unpacked it.
        Assert.Same(packed, texture.Image);
        Assert.True(texture.Image!.IsLazyGenerated);
    }
}
