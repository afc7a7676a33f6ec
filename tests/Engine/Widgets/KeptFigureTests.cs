using SkiaSharp;

namespace Hexmoor.Engine.Tests.Widgets;

/// <summary>A figure that keeps its pose is laid down from a picture of it; it must look, and change, as a painted one.</summary>
public sealed class KeptFigureTests : WidgetTest
{
    // Three units of the canvas to one of the rig: a blue body 100 by 200 with a face on it, red unless a timeline picks "blue".
    private static readonly RigBox Red = new() { X = 1, Y = 1, Width = 2, Height = 2 };
    private static readonly RigBox Blue = new() { X = 5, Y = 1, Width = 2, Height = 2 };
    private static readonly RigBox Face = new() { X = -20, Y = -80, Width = 40, Height = 40 };

    private RigPlayer player = null!;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void AStillFigureIsLaidDownFromAPictureThatLooksAsItWasPainted(float alpha)
    {
        ShowFigure();
        player.Alpha = alpha;
        var painted = Around();
        var laid = Around();
        Assert.All(painted.Zip(laid), pair => AssertClose(pair.First, pair.Second));
        AssertClose(new Color(0, 0, alpha, 1), PixelAt(0, 0));
        AssertClose(new Color(alpha, 0, 0, 1), PixelAt(0, 180));

        // What the picture was made from no longer reaches the screen.
        Body.Source = Red;
        AssertClose(new Color(0, 0, alpha, 1), PixelAt(0, 0));
    }

    [Theory]
    [InlineData("it moves by a tenth of a pixel", false)]
    [InlineData("it fades", false)]
    [InlineData("it moves by a pixel", true)]
    [InlineData("it creeps by a fifth of a pixel twice", true)]
    [InlineData("its face changes", true)]
    [InlineData("it is recoloured", true)]
    [InlineData("it is hidden and shown again", true)]
    [InlineData("another rig is loaded", true)]
    public void AKeptFigureIsPaintedAfreshWhenItsLookChanges(string change, bool afresh)
    {
        ShowFigure();
        Around();
        Around();
        Body.Source = Red;

        var pixel = Pixel();
        var (alpha, tint) = (1f, Color.White);
        switch (change)
        {
            case "it moves by a tenth of a pixel":
                player.RectTransform.AnchoredPosition += new Vector2(pixel / 10, 0);
                break;
            case "it moves by a pixel":
                player.RectTransform.AnchoredPosition += new Vector2(pixel, 0);
                break;
            case "it creeps by a fifth of a pixel twice":
                player.RectTransform.AnchoredPosition += new Vector2(pixel / 5, 0);
                Around();
                player.RectTransform.AnchoredPosition += new Vector2(pixel / 5, 0);
                break;
            case "it fades":
                player.Alpha = alpha = 0.5f;
                break;
            case "its face changes":
                player.SetMainLabel(1, "blue");
                Step();
                break;
            case "it is recoloured":
                player.Color = tint = new Color(1, 1, 0.5f, 1);
                break;
            case "it is hidden and shown again":
                player.SceneObject.SetActive(false);
                Step();
                player.SceneObject.SetActive(true);
                Step();
                break;
            case "another rig is loaded":
                player.Load(Rig.Unpack(Rig.Pack(player.Rig!.Data, Atlas())));
                break;
        }

        Around();
        var body = afresh ? Color.Red : Color.Blue;
        AssertClose(new Color(body.R * alpha * tint.R, 0, body.B * alpha * tint.B, 1), PixelAt(0, 0));
    }

    [Fact]
    public void AFigureThatDriftsOffItsPicturesSoonAfterEachIsMadeIsPaintedAsItIsUntilItHasStayedNearOnePlace()
    {
        ShowFigure();
        Around();
        Around();
        var pixel = Pixel();
        for (var i = 0; i < 4; i++)
        {
            player.RectTransform.AnchoredPosition += new Vector2(pixel / 5, 0);
            Around();
        }

        // Painted as it is: what it is made from shows at once.
        Body.Source = Red;
        player.RectTransform.AnchoredPosition += new Vector2(pixel / 10, 0);
        AssertClose(Color.Red, PixelAt(0, 0));

        // Still for long enough, it is kept again, and what it is made from no longer reaches the screen: drawn as a window draws,
        // for nobody, it is kept all the same.
        for (var i = 0; i < 40; i++)
        {
            FrameRenderer.Draw();
        }

        Body.Source = Blue;
        AssertClose(Color.Red, PixelAt(0, 0));
    }

    [Fact]
    public void AFigureLaidDownAHairFromWhereItsPictureWasMadeDiffersFromAPaintedOneOnlyAlongItsEdgesAndLittle()
    {
        ShowFigure();
        Around();
        Around();
        var start = player.RectTransform.AnchoredPosition;
        var pixel = Pixel();
        player.RectTransform.AnchoredPosition = start + new Vector2(pixel / 6, pixel / 8);
        var laid = Around();

        // Back from afar, in one step, it is painted.
        player.RectTransform.AnchoredPosition = start + new Vector2(200, 0);
        Around();
        player.RectTransform.AnchoredPosition = start + new Vector2(pixel / 6, pixel / 8);
        var painted = Around();

        var differences = painted.Zip(laid, (a, b) => Math.Abs(a.R - b.R) + Math.Abs(a.B - b.B)).ToList();
        Assert.True(differences.Average() < 0.01f && differences.Max() <= 0.5f, $"{differences.Average()}, {differences.Max()}");
    }

    /// <summary>A pixel of the screen, in canvas units.</summary>
    private static float Pixel() => Screen.CanvasSize.X / FrameRenderer.Capture().Width;

    private RigLayer Body => player.Rig!.Data.Layers[0];

    private static byte[] Atlas()
    {
        using var bitmap = new SKBitmap(8, 4);
        for (var x = 0; x < 8; x++)
        {
            for (var y = 0; y < 4; y++)
            {
                bitmap.SetPixel(x, y, x < 4 ? SKColors.Red : SKColors.Blue);
            }
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void AssertClose(Color expected, Color actual)
    {
        const float Tolerance = 2.5f / 255;
        Assert.True(
            Math.Abs(expected.R - actual.R) <= Tolerance && Math.Abs(expected.G - actual.G) <= Tolerance && Math.Abs(expected.B - actual.B) <= Tolerance,
            $"{actual} is not {expected}");
    }

    private void ShowFigure()
    {
        var data = new RigData
        {
            Frame = new RigBox { X = -50, Y = -100, Width = 100, Height = 200 },
            Bones = [new RigBone { Name = "body" }],
            Slots = [new RigSlot { Name = "face", Default = "red" }],
            Layers =
            [
                new RigLayer { Source = Blue, Area = new RigBox { X = -50, Y = -100, Width = 100, Height = 200 } },
                new RigLayer { Slot = "face", Option = "red", Source = Red, Area = Face },
                new RigLayer { Slot = "face", Option = "blue", Source = Blue, Area = Face },
            ],
            Timelines = [new RigTimeline { Name = "blue", Curves = [new RigCurve { Channel = "face", Options = ["blue"] }] }],
        };

        // Off the screen's pixels, so that its edges are smoothed.
        Show("<RigPlayer name='P' x='10.3' y='5.6' size='300,600'/>");
        player = Get<RigPlayer>("P");
        player.Load(Rig.Unpack(Rig.Pack(data, Atlas())));
        Step();
    }

    /// <summary>Every pixel of the figure and a little beyond.</summary>
    private static Color[] Around()
    {
        var picture = FrameRenderer.Capture();
        var scale = picture.Width / Screen.CanvasSize.X;
        var (x0, y0, width, height) = ((int)((picture.Width / 2) - (170 * scale)), (int)((picture.Height / 2) - (320 * scale)), (int)(340 * scale), (int)(640 * scale));

        // Read where they lie, counted from the top as the picture's rows are, rather than a pixel at a time.
        using var pixels = picture.Image!.PeekPixels();
        return [.. from y in Enumerable.Range(y0, height) from x in Enumerable.Range(x0, width) select Colour(pixels.GetPixelColor(x, picture.Height - 1 - y))];

        static Color Colour(SKColorF colour) => new(colour.Red, colour.Green, colour.Blue, colour.Alpha);
    }

    /// <summary>The colour at canvas units from the middle of the screen, as the screen shows it now.</summary>
    private static Color PixelAt(int x, int y)
    {
        var picture = FrameRenderer.Capture();
        var scale = picture.Width / Screen.CanvasSize.X;
        return picture.GetPixel((int)((picture.Width / 2) + (x * scale)), (int)((picture.Height / 2) + (y * scale)));
    }
}
