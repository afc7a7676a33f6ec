/*
 * Counts how often a green graphic is painted beneath a cover to learn whether the renderer
 * skipped it. The constructor puts the counter on a canvas of order 0 and a red opaque picture on
 * one of order 1. A call to Pixel draws a picture, so the count stays still while the cover hides
 * the counter and rises by one per picture when it does not. The tests alter the cover, lay dims
 * over it or replace it with a box or a masked box. Several draw repeatedly first, so that the
 * renderer's kept pictures are in use when the change comes.
 */
using SkiaSharp;

namespace Hexmoor.Engine.Tests.Drawing;

/// <summary>What an opaque picture over the whole screen hides is not drawn, and shows again in the very picture in which it is uncovered.</summary>
public sealed class CoverTests : Stage
{
    private readonly Counter under;
    private readonly RawImage cover;

    public CoverTests()
    {
        under = AddCanvas("Under", 0).AddComponent<Counter>();
        under.RectTransform.Fill();
        cover = AddCanvas("Cover", 1).AddComponent<RawImage>();
        cover.RectTransform.Fill();
        // The four-by-four picture is stretched over the screen; its opaque alpha type is what
        // lets it count as a cover.
        cover.Texture = Solid(SKColors.Red, SKAlphaType.Opaque);
        Step();
    }

    [Theory]
    [InlineData("fades")]
    [InlineData("moves")]
    [InlineData("is hidden")]
    [InlineData("rounds its corners")]
    [InlineData("shows a picture that lets light through")]
    public void WhatTheCoverHidesIsPassedOverUntilItStopsCovering(string change)
    {
        Assert.Equal(Color.Red, Pixel());
        // Read after a first picture has been drawn, so painting done while the cover was still
        // new is not counted.
        var painted = under.Painted;
        Assert.Equal((Color.Red, Color.Red), (Pixel(), Pixel(0.01f, 0.99f)));
        Assert.Equal(painted, under.Painted);

        switch (change)
        {
            case "fades":
                cover.Alpha = 0.5f;
                break;
            case "moves":
                // Half the canvas height downward bares the upper half of the screen, where the
                // corner probed below lies.
                cover.RectTransform.AnchoredPosition = new Vector2(0, -Screen.CanvasSize.Y / 2);
                break;
            case "is hidden":
                cover.SceneObject.SetActive(false);
                break;
            case "rounds its corners":
                // Rounding bares only the corners, which is why the probe is at (0.01, 0.99) and
                // not at the centre.
                cover.Radius = 60;
                break;
            case "shows a picture that lets light through":
                cover.Texture = Solid(SKColors.Red.WithAlpha(128), SKAlphaType.Premul);
                break;
        }

        // The corner shows what lies under in the first picture without the cover, and the picture after it.
        Step();
        Assert.NotEqual(Color.Red, Pixel(0.01f, 0.99f));
        Assert.NotEqual(Color.Red, Pixel(0.01f, 0.99f));
        // Two pictures, two paintings: the counter is neither skipped once more nor painted twice
        // in one picture.
        Assert.Equal(painted + 2, under.Painted);
    }

    [Fact]
    public void ACoverKeptAsAPictureAndLaidDownInARowWithADimOverItStillHides()
    {
        // Added after the cover under the same parent, so it is drawn over it. It is see-through,
        // and must not stop the cover beneath from hiding the counter.
        var dim = new SceneObject("Dim", cover.Transform.Parent).AddComponent<Shape>();
        (dim.Fill, dim.RaycastTarget) = (Color.Black.WithAlpha(0.5f), false);
        dim.RectTransform.Fill();
        // Nothing changes over these pictures, which gives the renderer the chance to keep the
        // cover as a picture and reuse it.
        for (var pass = 0; pass < 20; pass++)
        {
            FrameRenderer.Capture();
        }

        var painted = under.Painted;
        var shown = Pixel();
        Assert.Equal(painted, under.Painted);
        // Half-black over full red leaves 1 × (1 - 0.5) = 0.5.
        Assert.InRange(shown.R, 0.45f, 0.55f);

        dim.Fill = Color.Black.WithAlpha(0.25f);
        // The cover turns see-through in the same frame as the dim changes, and the counter has to
        // be back in the very next picture, with no step between.
        cover.Alpha = 0.5f;
        Assert.NotEqual(shown, Pixel());
        Assert.Equal(painted + 1, under.Painted);
    }

    [Fact]
    public void ANearBlackDimWithAHoleOnACanvasOverTheCoverShowsInEveryPicture()
    {
        var dim = AddCanvas("Dim", 2).AddComponent<CutoutCover>();
        dim.RectTransform.Fill();
        (dim.Color, dim.RaycastTarget) = (new Color(0x08 / 255f, 0x06 / 255f, 0x1A / 255f, 0.66f), false);
        var hole = new SceneObject("Hole", dim.Transform.Parent).RectTransform;
        // The hole is centred, so the middle pixel shows the cover at full red while the corner
        // stays dimmed.
        hole.SizeDelta = new Vector2(200, 200);
        dim.Holes.Add(hole);
        Step();

        // The page under the dim is trusted to cover, so the scene under it is passed over; the dim is painted all the same.
        var painted = under.Painted;
        for (var pass = 0; pass < 20; pass++)
        {
            var (dimmed, lit) = (Pixel(0.05f, 0.05f), Pixel());
            Assert.Equal(Color.Red, lit);
            // Red through the dim is 0.34 × 1 + 0.66 × 8/255, about 0.36.
            Assert.InRange(dimmed.R, 0.3f, 0.4f);
        }

        // The loop draws two pictures per pass, forty in all, and the counter may be painted in
        // one of them at most.
        Assert.InRange(under.Painted - painted, 0, 1);
    }

    [Theory]
    [InlineData("a margin")]
    [InlineData("a fit that leaves bars")]
    [InlineData("a turn")]
    public void APictureThatLeavesAnyOfTheScreenBareHidesNothing(string what)
    {
        switch (what)
        {
            case "a margin":
                // Leaves a strip of 10 canvas units bare on the left; the probe at 0.001 falls
                // inside it.
                cover.RectTransform.OffsetMin = new Vector2(10, 0);
                break;
            case "a fit that leaves bars":
                // A picture four times as wide as high, fitted whole, leaves bars above and below,
                // and the probe near the top edge lies in one.
                cover.Texture = Solid(SKColors.Red, SKAlphaType.Opaque, 40, 10);
                cover.Fit = PictureFit.Contain;
                break;
            case "a turn":
                cover.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
                break;
        }

        Step();
        // Repeated so that a cover wrongly taken for complete only after a picture or two is
        // caught as well.
        for (var pass = 0; pass < 3; pass++)
        {
            var painted = under.Painted;
            Assert.Equal(Color.Green, Pixel(0.001f, 0.999f));
            Assert.Equal(painted + 1, under.Painted);
        }
    }

    [Theory]
    [InlineData("a plain fill", true)]
    [InlineData("a gradient between opaque colours", true)]
    [InlineData("a gradient that ends see-through", false)]
    [InlineData("round corners", false)]
    public void AnOpaqueBoxOverTheWholeScreenHidesAsAPictureDoes(string look, bool hides)
    {
        // The red picture would hide the counter by itself, so it is taken away and the box alone
        // decides the result.
        cover.SceneObject.SetActive(false);
        var box = new SceneObject("Box", cover.Transform.Parent).AddComponent<Shape>();
        (box.Fill, box.RaycastTarget) = (Color.Red, false);
        box.RectTransform.Fill();
        switch (look)
        {
            case "a gradient between opaque colours":
                (box.Gradient, box.FillEnd) = (GradientKind.Radial, Color.Blue);
                break;
            case "a gradient that ends see-through":
                (box.Gradient, box.FillEnd) = (GradientKind.Radial, Color.Blue.WithAlpha(0.5f));
                break;
            case "round corners":
                box.Radius = 60;
                break;
        }

        Step();
        // Draws one picture before the count is read, so the comparison covers a single settled
        // picture.
        Pixel();
        var painted = under.Painted;
        var shown = Pixel();
        Assert.Equal(hides ? painted : painted + 1, under.Painted);
        Assert.NotEqual(Color.Green, shown);
    }

    [Theory]
    [InlineData("a stencil")]
    [InlineData("an inverted stencil")]
    [InlineData("a box with soft edges")]
    public void AnOpaquePictureKeptInsideAMaskThatLetsTheScreenThroughHidesNothing(string mask)
    {
        cover.SceneObject.SetActive(false);

        // A plain box over the whole screen, kept as an opaque picture of its own, under a mask that does not mask it yet, and whose
        // left side lets nothing through once it does. The stencil is a film, so the box is laid down on its own pass after pass.
        var stencil = new SceneObject("Stencil", cover.Transform.Parent).AddComponent<RawImage>();
        (stencil.Texture, stencil.RaycastTarget) = (HalfStencil(mask == "an inverted stencil"), false);
        stencil.RectTransform.Fill();
        PaintScope masking;
        if (mask == "a box with soft edges")
        {
            var soft = stencil.SceneObject.AddComponent<RectMask>();
            // The fade runs from nothing at the left edge to full at the middle, so the left probe
            // shows mostly green and the right one pure red, as with the stencils.
            soft.Fade = new Padding(Screen.CanvasSize.X / 2, 0, 0, 0);
            masking = soft;
        }
        else
        {
            var stencilled = stencil.SceneObject.AddComponent<Mask>();
            (stencilled.ShowGraphic, stencilled.Invert) = (false, mask == "an inverted stencil");
            masking = stencilled;
        }

        // Off while the box settles, so that the box is first kept as a picture covering the whole
        // screen. Enabling the mask earlier would miss the case under test.
        masking.Enabled = false;
        var box = new SceneObject("Box", stencil.Transform).AddComponent<Shape>();
        (box.Fill, box.RaycastTarget) = (Color.Red, false);
        box.RectTransform.Fill();
        Step();
        for (var pass = 0; pass < 20; pass++)
        {
            FrameRenderer.Capture();
        }

        // Laid down from its picture inside the mask, the box hides none of what the mask lets through.
        masking.Enabled = true;
        Step();
        for (var pass = 0; pass < 3; pass++)
        {
            var (left, right) = (Pixel(0.01f, 0.5f), Pixel(0.9f, 0.5f));
            // The left probe is at 0.01, where the soft mask lets through about 0.02 of the box;
            // the limit of 0.8 allows for that.
            Assert.True(left.G > 0.8f && right == Color.Red, $"{left}, {right}");
        }

        static Texture HalfStencil(bool inverted)
        {
            using var pixels = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
            pixels.Erase(SKColors.Transparent);
            // Plain, the right half is solid; inverted, the left half is. Once the mask is
            // inverted too, both let the box through on the right. Smooth is off so that the seam
            // stays sharp when four pixels are stretched over the screen.
            pixels.Erase(SKColors.White, new SKRectI(inverted ? 0 : 2, 0, inverted ? 2 : 4, 4));
            return new Film(SKImage.FromBitmap(pixels)) { Smooth = false };
        }
    }

    /// <summary>
    /// Returns a child of the canvas rather than the canvas, so a test can move or resize the
    /// graphic without touching the canvas's own fit.
    /// </summary>
    private static SceneObject AddCanvas(string name, int order)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return new SceneObject("Graphic", canvas.Transform);
    }

    private static Texture Solid(SKColor color, SKAlphaType alpha, int width = 4, int height = 4)
    {
        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, alpha));
        pixels.Erase(color);
        // The bitmap is not marked immutable, so the image gets its own copy of the pixels and
        // outlives the using block.
        return new Texture(SKImage.FromBitmap(pixels));
    }

    /// <summary>A picture that may change at every frame, as a film's does.</summary>
    private sealed class Film(SKImage image) : Texture(image)
    {
        public override bool ChangesByItself => true;
    }

    /// <summary>Green, painted afresh each time, and counted.</summary>
    private sealed class Counter : Graphic
    {
        public int Painted { get; private set; }

        /// <summary>
        /// Without this the renderer might reuse an earlier painting, and an unchanged count would
        /// no longer mean that the graphic was hidden.
        /// </summary>
        protected override bool ChangesByItself => true;

        protected override void Paint(SKCanvas canvas, SKRect bounds, Color color)
        {
            Painted++;
            // Skia's Lime is pure green, 00FF00, which equals the Color.Green the tests compare
            // with; SKColors.Green is darker.
            using var paint = new SKPaint { Color = SKColors.Lime };
            canvas.DrawRect(bounds, paint);
        }
    }
}
