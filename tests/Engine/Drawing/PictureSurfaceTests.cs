/*
 * Checks how a picture's side is rounded up to a shared surface side, and that a picture taken
 * from a surface keeps its own size, pixels and alpha type.
 */
using SkiaSharp;

namespace Hexmoor.Engine.Tests.Drawing;

public class PictureSurfaceTests
{
    /// <summary>
    /// The expected sides are powers of two from 16 up and the values halfway between them: 529 is
    /// past 512 and takes 768, 943 is past 768 and takes 1024.
    /// </summary>
    [Theory]
    [InlineData(1, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 24)]
    [InlineData(24, 24)]
    [InlineData(25, 32)]
    [InlineData(529, 768)]
    [InlineData(943, 1024)]
    [InlineData(1500, 1536)]
    [InlineData(2669, 3072)]
    public void PicturesOfManySizesSharePaintingSurfacesOfAFew(int side, int surface) => Assert.Equal(surface, PictureSurface.SideFor(side));

    [Fact]
    public void EverySideFitsOnASurfaceThatIsItsOwnSizeAgain()
    {
        var sides = Enumerable.Range(1, 4000).Select(PictureSurface.SideFor).ToList();
        // For sides under 8 the smallest surface, 16, is more than double, hence the Max.
        Assert.All(sides.Select((surface, i) => (Side: i + 1, Surface: surface)), pair => Assert.InRange(pair.Surface, pair.Side, Math.Max(16, pair.Side * 2)));
        Assert.All(sides, surface => Assert.Equal(surface, PictureSurface.SideFor(surface)));
        // Up to 4000 the steps run 16, 24, 32, 48 and so on to 4096, which makes 17.
        Assert.True(sides.Distinct().Count() < 20);
    }

    [Fact]
    public void ThePictureIsItsOwnSizeAndStaysAsItWasTaken()
    {
        using var surface = new PictureSurface(30, 20);
        Assert.Equal(SKRectI.Create(30, 20), surface.Canvas.DeviceClipBounds);
        surface.Canvas.DrawRect(SKRect.Create(10, 0, 10, 20), new SKPaint { Color = SKColors.Red });
        using var picture = surface.Take();
        // Painted after Take, so any blue in the picture would mean that it still follows the
        // canvas.
        surface.Canvas.Clear(SKColors.Blue);

        Assert.Equal((30, 20), (picture.Width, picture.Height));
        using var pixels = SKBitmap.FromImage(picture);
        Assert.Equal(SKColors.Empty, pixels.GetPixel(5, 10));
        Assert.Equal(SKColors.Red, pixels.GetPixel(15, 10));
    }

    [Fact]
    public void AnOpaquePictureSaysSo()
    {
        using var surface = new PictureSurface(8, 8, opaque: true);
        surface.Canvas.Clear(SKColors.Black);
        using var picture = surface.Take();
        Assert.Equal(SKAlphaType.Opaque, picture.AlphaType);
    }
}
