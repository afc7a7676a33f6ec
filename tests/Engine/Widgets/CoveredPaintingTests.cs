using SkiaSharp;

namespace Hexmoor.Engine.Tests.Widgets;

/// <summary>What a later opaque sibling covers is left out of the painting, and the picture stays as it would be painted whole.</summary>
public sealed class CoveredPaintingTests : WidgetTest
{
    // A probe under a layer that covers its left half, and a band beside them; the layer's own child paints over it.
    private const string Layers =
        "<Node name='Back'><Underlay name='P' size='400,200'/></Node>"
        + "<Node name='Front' x='-100'>"
        + "<Shape name='C' size='200,300' fill='#2040C0'/>"
        + "<Shape name='Dot' size='20' fill='#FFFFFF'/>"
        + "</Node>";

    private static readonly uint Layer = Color.Parse("#2040C0").ToArgb();

    public CoveredPaintingTests() => Underlay.Paints.Clear();

    [Fact]
    public void WhatALaterOpaqueSiblingCoversIsLeftOutAndThePictureIsUnchanged()
    {
        Show(Layers + "<BackdropBlur name='Reader' size='0'/>");
        var whole = Picture();
        Assert.Null(Underlay.LastClip);

        Get<BackdropBlur>("Reader").SceneObject.SetActive(false);
        Underlay.Paints.Clear();
        var covered = Picture();

        // Only the right half, which the layer leaves open, is painted.
        var (painted, clip) = (Underlay.LastPainted, Underlay.LastClip!.Value);
        Assert.InRange(clip.Width, (painted.Width / 2) - 2, (painted.Width / 2) + 2);
        Assert.Equal(painted.Right, clip.Right);
        Assert.Equal(Color.Red, PixelAt(covered, 150, 0));
        Assert.Equal(Layer, PixelAt(covered, -150, 0).ToArgb());
        Assert.Equal(whole, covered);
    }

    [Theory]
    [InlineData("the layer is see-through")]
    [InlineData("the layer's group fades")]
    [InlineData("the layer has round corners")]
    [InlineData("the layer is hidden")]
    [InlineData("the layer turns")]
    [InlineData("the layer moves away")]
    [InlineData("the layer is under the probe")]
    [InlineData("the layer lies in a mask")]
    public void TheUnderlayIsPaintedWholeOnceTheLayerNoLongerHidesIt(string change)
    {
        Show(Layers.Replace("<Shape name='C' size='200,300'", "<Shape name='C' size='600,300'", StringComparison.Ordinal));
        Picture();
        Assert.Empty(Underlay.Paints);

        var (front, layer) = (Get<RectTransform>("Front"), Get<Shape>("C"));
        switch (change)
        {
            case "the layer is see-through":
                layer.Fill = layer.Fill.WithAlpha(0.99f);
                break;
            case "the layer's group fades":
                front.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.99f;
                break;
            case "the layer has round corners":
                layer.Radius = 20;
                break;
            case "the layer is hidden":
                layer.SceneObject.SetActive(false);
                break;
            case "the layer turns":
                front.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f);
                break;
            case "the layer moves away":
                front.AnchoredPosition = new Vector2(0, 400);
                break;
            case "the layer is under the probe":
                front.SetSiblingIndex(0);
                break;
            case "the layer lies in a mask":
                front.SceneObject.AddComponent<RectMask>();
                break;
        }

        Step();
        Picture();
        Assert.Null(Underlay.LastClip);
    }

    [Fact]
    public void AKeptPictureUnderALayerShowsWhereTheLayerLeavesIt()
    {
        // Still for long enough, the back is laid down from a picture of its own.
        Show("<Node name='Back'><Shape size='400,200' fill='#FF0000'/><Shape x='100' size='50' fill='#00FF00'/></Node>"
            + "<Node name='Front' x='-100'><Shape name='C' size='200,300' fill='#2040C0'/></Node>");
        for (var i = 0; i < 12; i++)
        {
            Picture();
        }

        var covered = Picture();
        Assert.Equal(Color.Red, PixelAt(covered, 150, 0));
        Assert.Equal(Color.Green, PixelAt(covered, 100, 0));
        Assert.Equal(Layer, PixelAt(covered, -150, 0).ToArgb());

        // The layer moves off, and the kept picture shows whole.
        Get<RectTransform>("Front").AnchoredPosition = new Vector2(0, 400);
        Step();
        Assert.Equal(Color.Red, PixelAt(Picture(), -150, 0));
    }

    [Fact]
    public void APictureStoredWithoutTransparencyCoversAndOneWithItDoesNot()
    {
        Show("<Node name='Back'><Underlay name='P' size='400,200'/></Node><RawImage name='Top' size='600,300'/>");
        var top = Get<RawImage>("Top");
        top.Texture = Solid(SKAlphaType.Premul);
        Picture();
        Assert.Null(Underlay.LastClip);

        top.Texture = Solid(SKAlphaType.Opaque);
        Underlay.Paints.Clear();
        Assert.Equal(Color.Blue, PixelAt(Picture(), 0, 0));
        Assert.Empty(Underlay.Paints);
    }

    private static Texture Solid(SKAlphaType alpha)
    {
        using var surface = SKSurface.Create(new SKImageInfo(4, 4, SKImageInfo.PlatformColorType, alpha));
        surface.Canvas.Clear(SKColors.Blue);
        return new Texture(surface.Snapshot());
    }

    private static Color[] Picture() => Grid(FrameRenderer.Capture());

    /// <summary>Colours on a grid over the middle of the screen.</summary>
    private static Color[] Grid(Texture picture) =>
        [.. from y in Enumerable.Range(0, 40) from x in Enumerable.Range(0, 80) select picture.GetPixel((picture.Width / 2) - 400 + (x * 10), (picture.Height / 2) - 200 + (y * 10))];

    /// <summary>The colour at canvas units from the middle of the screen, read from a grid of <see cref="Grid"/>.</summary>
    private static Color PixelAt(Color[] grid, int x, int y) => grid[((y + 200) / 10 * 80) + ((x + 400) / 10)];

    /// <summary>Paints red, and tells where the painter let it paint; it is never kept as a picture, so that each frame paints it.</summary>
    private sealed class Underlay : Graphic
    {
        public static List<(SKRectI Painted, SKRectI? Clip)> Paints { get; } = [];

        public static SKRectI LastPainted => Paints.Count == 0 ? SKRectI.Empty : Paints[^1].Painted;

        /// <summary>The pixels that the last paint could reach; null when the clip left all of them.</summary>
        public static SKRectI? LastClip => Paints.Count == 0 ? SKRectI.Empty : Paints[^1].Clip;

        protected override bool ChangesByItself => true;

        protected override void Paint(SKCanvas canvas, SKRect bounds, Color color)
        {
            var painted = SKRectI.Round(canvas.TotalMatrix.MapRect(bounds));
            var clip = canvas.DeviceClipBounds;
            Paints.Add((painted, clip.Contains(painted) ? null : SKRectI.Intersect(clip, painted)));
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(bounds, paint);
        }
    }
}
