/*
 * Renders small scenes and reads pixels back to check cameras, render textures and pictures. The
 * camera tests compare the drawn result with coordinate conversion, depth, stacking and viewports.
 * The picture tests send frames and generated noise through PNG and back, and compare raw bytes in
 * the source's own pixel format. The last one watches Skia's process-wide resource cache across a
 * change of scene, so it depends on nothing else drawing meanwhile.
 */
using SkiaSharp;

namespace Hexmoor.Engine.Tests.Drawing;

public class CameraTests : Stage
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APointIsDrawnAndHitWhereItConvertsTo(bool orthographic)
    {
        var camera = AddCamera();
        camera.Orthographic = orthographic;
        camera.Viewport = new Rect(0.25f, 0, 0.75f, 0.8f);
        camera.Transform.EulerAngles = new Vector3(5, 10, 20);
        var place = new Vector3(3, 1, 2);
        // The quad and the collider share one scene object, so the pixel and the ray below test
        // the same place.
        AddQuad(Color.Red, size: 1, position: place).SceneObject.AddComponent<BoxCollider>();

        var point = camera.WorldToScreenPoint(place);

        Assert.True(Vector3.Distance(place, camera.ScreenToWorldPoint(point)) < 0.001f);
        Assert.Equal(Color.Red, Pixel(point.X / Screen.Width, point.Y / Screen.Height));
        Assert.True(Physics.Raycast(camera.ScreenPointToRay(new Vector2(point.X, point.Y)), out _));
    }

    [Fact]
    public void DepthThenStackThenSortingDecideWhatIsOnTop()
    {
        var back = AddCamera(depth: 0, mask: 1 << 0);
        // Both quads are on layer 0. The sorting layer is compared before the sorting order, so
        // red wins although white has order 100.
        AddQuad(Color.Red).SortingLayer = "Modal";
        AddQuad(Color.White).SortingOrder = 100;
        Assert.Equal(Color.Red, Pixel());

        var overlay = AddCamera(depth: 9, mask: 1 << 1);
        overlay.IsOverlay = true;
        AddQuad(Color.Green, layer: 1);
        // An overlay camera draws nothing until it is in another camera's stack, whatever its
        // depth.
        Assert.Equal(Color.Red, Pixel());
        back.Stack.Add(overlay);
        Assert.Equal(Color.Green, Pixel());

        // Depth 1 comes after the whole stack of the depth 0 camera, so blue covers green although
        // the overlay's own depth is 9.
        AddCamera(depth: 1, mask: 1 << 2);
        AddQuad(Color.Blue, layer: 2);
        Assert.Equal(Color.Blue, Pixel());
    }

    [Fact]
    public void CamerasShareATextureAndEachClearsOnlyItsOwnViewport()
    {
        var target = new RenderTexture(20, 10);
        // The third viewport has no width. It must clear nothing; were it taken for the full
        // texture or the right half, green would show at 0.6.
        foreach (var (left, width, color) in new[] { (0f, 0.5f, Color.Red), (0.5f, 0.5f, Color.Blue), (0.5f, 0f, Color.Green) })
        {
            // With a mask of 0 these cameras draw no quads, so only their background colours reach
            // the texture.
            var camera = AddCamera(mask: 0);
            (camera.TargetTexture, camera.Viewport, camera.BackgroundColor) = (target, new Rect(left, 0, width, 1), color);
        }

        AddCamera();
        AddQuad(Color.White, size: 10).Texture = target;

        Assert.Equal((Color.Red, Color.Blue), (Pixel(0.4f), Pixel(0.6f)));
    }

    [Fact]
    public void APictureSurvivesEncodingAndIsHarmlessOnceDestroyed()
    {
        AddCamera();
        var quad = AddQuad(Color.Green, size: 4, position: new Vector3(0, 3, 0));
        var picture = Texture.Decode(FrameRenderer.Capture().EncodePng())!;

        // The quad stands above the centre and is found at row 150, not at row 30, so GetPixel
        // counts rows from the bottom.
        Assert.Equal((Color.Green, Color.Black), (picture.GetPixel(160, 150), picture.GetPixel(160, 30)));
        Assert.False(picture.Load("not a picture"u8));

        quad.Texture = picture;
        EngineObject.DestroyImmediate(picture);
        Assert.Equal(Color.Black, Pixel(0.5f, 0.8f));
    }

    [Fact]
    public void AShotDecodesToTheFramesOwnPixels()
    {
        // Noise, which no filter or deflate level can make look alike, drawn over part of the screen: the rest stays black.
        AddCamera();
        AddQuad(Color.White, size: 6).Texture = Noise(64, 48, clearLast: false);
        var frame = FrameRenderer.Capture();

        var png = frame.EncodePng();

        Assert.Equal(frame.Image!.PeekPixels().GetPixelSpan().ToArray(), PixelsOf(png, frame.Image.Info));
        using var header = SKCodec.Create(new SKMemoryStream(png));
        Assert.Equal(SKAlphaType.Opaque, header.Info.AlphaType);
    }

    [Fact]
    public void APictureWithSeeThroughPixelsKeepsThemWhenWritten()
    {
        // A writer that took the picture for opaque would fill the clear pixel in.
        var picture = Noise(9, 5, clearLast: true);

        Assert.Equal(picture.Image!.PeekPixels().GetPixelSpan().ToArray(), PixelsOf(picture.EncodePng(), picture.Image.Info));
    }

    /// <summary>
    /// The generator is seeded with the width, so the same size gives the same pixels on each run.
    /// The fourth byte of a pixel is its alpha and is set to 255; clearLast then zeroes the last
    /// pixel's four bytes, which leaves one see-through pixel.
    /// </summary>
    private static Texture Noise(int width, int height, bool clearLast)
    {
        var pixels = new SKBitmap(GraphicsDevice.Format(width, height));
        var bytes = pixels.GetPixelSpan();
        new Random(width).NextBytes(bytes);
        for (var alpha = 3; alpha < bytes.Length; alpha += 4)
        {
            bytes[alpha] = byte.MaxValue;
        }

        if (clearLast)
        {
            bytes[^4..].Clear();
        }

        // Skia may share the pixels of an immutable bitmap with the image instead of copying them.
        pixels.SetImmutable();
        return new Texture(SKImage.FromBitmap(pixels));
    }

    /// <summary>
    /// Decodes into the given format, because bytes can be compared only when both sides have the
    /// same channel order and alpha type.
    /// </summary>
    private static byte[] PixelsOf(byte[] png, SKImageInfo format)
    {
        using var decoded = SKBitmap.Decode(png, format);
        return decoded.GetPixelSpan().ToArray();
    }

    [Fact]
    public void ADecodedPictureIsLetGoOnceItsSceneCloses()
    {
        Templates.Add("<Library><Scene name='Shown'/><Scene name='Next'/></Library>");
        Scenes.LoadNow("Shown");
        AddCamera();
        var picture = Texture.Decode(FrameRenderer.Capture().EncodePng())!;
        AddQuad(Color.White, size: 10).Texture = picture;
        FrameRenderer.Capture();
        // Shows that drawing the picture did fill the cache; without this the zero below would
        // prove nothing.
        Assert.NotEqual(0, SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed());

        Scenes.LoadNow("Next");
        Assert.Equal(0, SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed());
    }
}
