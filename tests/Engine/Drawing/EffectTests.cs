/*
 * Checks screen filters and quad materials by reading single pixels after drawing. A camera added
 * in the constructor serves all the tests, and those for filters switch on its post-processing,
 * without which a filter has no effect. Motion blur carries the last picture over, so the order of
 * Pixel calls and steps matters there.
 */
namespace Hexmoor.Engine.Tests.Drawing;

public class EffectTests : Stage
{
    private readonly Camera camera;

    public EffectTests() => camera = AddCamera();

    [Fact]
    public void AFilterNeedsPostProcessingAndSparesLaterCameras()
    {
        camera.CullingMask = 1 << 0;
        AddQuad(Color.Blue);
        AddCamera(depth: 1, mask: 1 << 1);
        AddQuad(Color.Green, size: 2, layer: 1);
        Add<SepiaFilter>();
        Assert.Equal(Color.Blue, Pixel(0.1f));

        camera.PostProcessing = true;
        // Pixel 0.1 lies beside the green quad, so it shows the first camera's blue tinted by the
        // filter; the later camera's green stays pure.
        Assert.True(Pixel(0.1f).R > Pixel(0.1f).B);
        Assert.Equal(Color.Green, Pixel());
    }

    [Fact]
    public void BlurSoftensEdgesButNotTheScreensBorder()
    {
        camera.PostProcessing = true;
        // Shifted so that the quad's left edge runs through the middle of the screen.
        AddQuad(Color.White, position: new Vector3(50, 0, 0));
        var blur = Add<BlurFilter>();
        (blur.Passes, blur.Downsample) = (6, 8);

        Assert.InRange(Pixel().R, 0.3f, 0.7f);
        // At the border the blur must not mix in darkness from outside the picture.
        Assert.Equal(Color.White, Pixel(0.999f, 0));

        // A weight of 0 turns the blur off, so just right of the edge the white is pure again.
        blur.SceneObject.AddComponent<FilterVolume>().Weight = 0;
        Assert.Equal(Color.White, Pixel(0.505f));

        var capture = FrameRenderer.CaptureBlurred(radius: 20);
        Assert.InRange(capture.GetPixel(capture.Width / 2, 0).R, 0.3f, 0.7f);
    }

    [Fact]
    public void MotionBlurLeavesATrailAndStartsAfreshAfterABreak()
    {
        camera.PostProcessing = true;
        var quad = AddQuad(Color.White);
        Add<MotionBlurFilter>().Amount = 0.5f;
        Assert.Equal(Color.White, Pixel());

        quad.Color = Color.Black;
        FrameLoop.Step();
        // Half of the last white picture remains over black: 0.5 × 1 + 0.5 × 0.
        Assert.Equal(0.5f, Pixel().R, 0.02f);

        // No picture is drawn during this time, and after such a gap the old trail must not
        // return.
        Run(0.2f);
        Assert.Equal(Color.Black, Pixel());
    }

    [Theory]
    [InlineData("Add", 1, "FF00FF")]
    [InlineData("UI/Grayscale", 1, "4C4C4C")]
    [InlineData("Silhouette", 1, "FFFFFF")]
    [InlineData("Wipe", 1, "FF0000")]
    [InlineData("Wipe", 0, "0000FF")]
    public void MaterialsChangeHowRedLiesOnBlue(string shader, float cutoff, string expected)
    {
        camera.BackgroundColor = Color.Blue;
        AddQuad(Color.Red).Material = new Material(shader) { Cutoff = cutoff };

        // Grayscale red is 0.299 × 255, about 76, which is 4C. Wipe shows all of the red at cutoff
        // 1 and none at 0.
        Assert.Equal(Color.Parse("#" + expected).ToArgb(), Pixel().ToArgb());
    }
}
