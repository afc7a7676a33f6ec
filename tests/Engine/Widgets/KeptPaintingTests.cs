using System.Globalization;
using SkiaSharp;

namespace Hexmoor.Engine.Tests.Widgets;

/// <summary>Groups of widgets that stay as they were are laid down from pictures of their own; these must look and change as painted ones.</summary>
public sealed class KeptPaintingTests : WidgetTest
{
    // A white square, a label and a shape with a shadow beside a graphic that paints a colour it does not hold.
    private const string Group =
        "<Node name='G' with='CanvasGroup'>"
        + "<Shape name='S' size='200' fill='#FFFFFF'/>"
        + "<Label name='L' y='-200' size='400,80' fontSize='60' text='Kept'/>"
        + "<Shape name='R' x='-350' size='150' radius='30' fill='#3060C0' shadowColor='#FFFFFF' shadowBlur='12' shadowOffset='0,-20'/>"
        + "<Shade name='F' x='300' size='100'/>"
        + "</Node>";

    public KeptPaintingTests() => Shade.Colour = Color.White;

    [Fact]
    public void AGroupLaidDownFromItsPictureLooksAsWhenItWasPainted()
    {
        Show(Group);
        var painted = Picture();
        Assert.Equal(Color.White, PixelAt(painted, 300, 0));

        var kept = KeepAWhile();
        Assert.All(painted.Zip(kept.Pixels), pair => AssertClose(pair.First, pair.Second));

        // What the painter cannot see does not reach the screen: the kept picture is what shows.
        Shade.Colour = Color.Green;
        Assert.Equal(Color.White, PixelAt(Picture(), 300, 0));
    }

    [Theory]
    [InlineData(0, 0, "900,560", 300, 0, true)]
    [InlineData(-400, -200, "100,100", 700, 400, false)]
    public void AWideShapeWithAGraphicOnItIsKeptAsOneAsItWouldBeAloneButNotOneThatReachesFarBeyondIt(
        int x, int y, string size, int dx, int dy, bool kept)
    {
        Show($"<Shape name='B' x='{x}' y='{y}' size='{size}' fill='#3060C0'><Shade name='F' x='{dx}' y='{dy}' size='100'/></Shape>");
        KeepAWhile();
        Shade.Colour = Color.Green;
        Assert.Equal(kept ? Color.White : Color.Green, PixelAt(Picture(), x + dx, y + dy));
    }

    [Theory]
    [InlineData("the shape is recoloured", 0, 0, "#FF0000")]
    [InlineData("the shape moves", 0, 0, "#000000")]
    [InlineData("the shape is hidden", 0, 0, "#000000")]
    [InlineData("the group fades out", 0, 0, "#000000")]
    [InlineData("the group moves", 0, 0, "#000000")]
    [InlineData("a shape is added", 450, 0, "#FFFFFF")]
    [InlineData("the graphic starts to change by itself", 300, 0, "#00FF00")]
    public void AKeptGroupFollowsWhatChanges(string change, int x, int y, string expected)
    {
        Show(Group);
        KeepAWhile();
        Shade.Colour = Color.Green;

        var (group, shape) = (Get<RectTransform>("G"), Get<Shape>("S"));
        switch (change)
        {
            case "the shape is recoloured":
                shape.Fill = Color.Red;
                break;
            case "the shape moves":
                shape.RectTransform.AnchoredPosition = new Vector2(0, 300);
                break;
            case "the shape is hidden":
                shape.SceneObject.SetActive(false);
                break;
            case "the group fades out":
                Get<CanvasGroup>("G").Alpha = 0;
                break;
            case "the group moves":
                group.AnchoredPosition = new Vector2(0, 300);
                break;
            case "a shape is added":
                var added = new SceneObject("Added", group).AddComponent<Shape>();
                (added.RectTransform.SizeDelta, added.RectTransform.AnchoredPosition) = (new Vector2(100), new Vector2(450, 0));
                break;
            case "the graphic starts to change by itself":
                Get<Shade>("F").Live = true;
                break;
        }

        Step();
        var after = Picture();
        Assert.Equal(Color.Parse(expected), PixelAt(after, x, y));

        // Kept again, it still looks as painted.
        KeepAWhile();
        Assert.Equal(Color.Parse(expected), PixelAt(Picture(), x, y));
    }

    [Theory]
    [InlineData("a colour")]
    [InlineData("a text")]
    [InlineData("a sprite")]
    [InlineData("a material's value")]
    [InlineData("a child moved")]
    [InlineData("a graphic enabled")]
    [InlineData("an object activated")]
    [InlineData("a child re-parented")]
    [InlineData("the order of children")]
    [InlineData("a clip that fades a shape")]
    public void WhateverAFrameChangesInAKeptGroupShowsAsIfPaintedAfresh(string change)
    {
        Show("<Node name='G'>"
            + "<Shape name='S' size='200' fill='#FFFFFF'><Clip name='Fade' length='0.2' wrap='hold' alpha='1 0.2'/></Shape>"
            + "<Label name='L' y='-200' size='400,80' fontSize='60' text='Kept'/>"
            + "<Image name='I' x='-300' size='150'/>"
            + "<Shape name='Off' x='300' y='150' size='100' fill='#00FF00' active='false'/>"
            + "<Shape name='Top' x='-300' y='100' size='120' fill='#FF00FF'/>"
            + "</Node>"
            + "<Node name='H' x='300' y='-150'><Shape name='T' size='100' fill='#0000FF'/><Shape size='50' fill='#FFFFFF'/></Node>");
        var (shape, image) = (Get<Shape>("S"), Get<Image>("I"));
        image.Sprite = new Sprite(Texture.Solid(Color.Red));
        shape.Material = new Material { Color = Color.White };
        Step();
        var kept = KeepAWhile().Pixels;

        switch (change)
        {
            case "a colour":
                shape.Fill = Color.Yellow;
                break;
            case "a text":
                Get<Label>("L").Text = "Made";
                break;
            case "a sprite":
                image.Sprite = new Sprite(Texture.Solid(Color.Blue));
                break;
            case "a material's value":
                shape.Material.Color = Color.Red;
                break;
            case "a child moved":
                Get<RectTransform>("T").AnchoredPosition = new Vector2(-450, 0);
                break;
            case "a graphic enabled":
                shape.Enabled = false;
                break;
            case "an object activated":
                Get<Shape>("Off").SceneObject.SetActive(true);
                break;
            case "a child re-parented":
                Get<RectTransform>("T").SetParent(Get<RectTransform>("G"), keepWorldPose: false);
                break;
            case "the order of children":
                Get<RectTransform>("Top").SetSiblingIndex(2);
                break;
            case "a clip that fades a shape":
                Assert.True(shape.GetComponent<ClipPlayer>()!.Play("Fade"));
                Step(3);
                break;
        }

        Step();
        var shown = Picture();
        Assert.Contains(kept.Zip(shown), pair => !Near(pair.First, pair.Second));

        // With every kept picture let go, all is painted afresh: that is what must have shown.
        GraphicsDevice.ReleaseUnusedPictures();
        Assert.All(Picture().Zip(shown), pair => AssertClose(pair.First, pair.Second));
    }

    [Fact]
    public void AGroupWhosePictureIsMadeWithTheOneAroundItLooksAsPaintedInEveryPassAndShowsWhatThatPassPainted()
    {
        // The group and the one around it are first seen together, so both are kept in the same pass: the inner one is painted into
        // the outer one's picture and then onto the screen, while its own picture waits to be copied off as the next pass begins.
        Show($"<Node name='O' with='CanvasGroup'>{Group}<Shape name='T' x='-300' y='200' size='120' fill='#C03060'/></Node>");
        var painted = Picture();
        for (var pass = 0; pass < 12; pass++)
        {
            var drawn = Picture();
            Assert.All(painted.Zip(drawn), pair => AssertClose(pair.First, pair.Second));
        }

        // Once laid down, the pictures hold what was painted as they were made.
        Shade.Colour = Color.Green;
        Assert.Equal(Color.White, PixelAt(Picture(), 300, 0));
    }

    [Fact]
    public void KeptSiblingsLaidDownInARowLookAsPaintedAmongWhatIsPaintedBetweenThemAndFollowWhatChanges()
    {
        // A, then a graphic painted every frame over it, then B and C over that, which lie in a row.
        static string Pair(string name, int x, string fill) =>
            $"<Node name='{name}' x='{x}'><Shape size='300' fill='{fill}'/><Shape name='{name}2' size='100' fill='{fill}'/></Node>";
        Show($"<Node name='P'>{Pair("A", -200, "#FF0000")}<Shade name='L' size='300'/>{Pair("B", 200, "#0000FF")}{Pair("C", 350, "#FFFFFF")}</Node>");
        Get<Shade>("L").Live = true;
        Shade.Colour = Color.Green;
        var painted = Picture();
        Assert.Equal(
            (Color.Red, Color.Green, Color.Blue, Color.White),
            (PixelAt(painted, -300, 0), PixelAt(painted, -100, 0), PixelAt(painted, 100, 0), PixelAt(painted, 400, 0)));

        var kept = KeepAWhile().Pixels;
        Assert.All(painted.Zip(kept), pair => AssertClose(pair.First, pair.Second));

        Get<Shape>("C2").Fill = Color.Red;
        Step();
        Assert.Equal((Color.Blue, Color.Red), (PixelAt(Picture(), 100, 0), PixelAt(Picture(), 350, 0)));
        Assert.Equal((Color.Blue, Color.Red), (PixelAt(KeepAWhile().Pixels, 100, 0), PixelAt(Picture(), 350, 0)));
    }

    [Theory]
    [InlineData("its colour")]
    [InlineData("a group inside")]
    public void AGroupKeptWhileNothingOfItShowedShowsOnceItDoes(string clear)
    {
        Show("<Node name='G'><Node name='I' with='CanvasGroup'><Shape name='S' size='400' fill='#FFFFFF'/></Node></Node>");
        var (shape, inner) = (Get<Shape>("S"), Get<CanvasGroup>("I"));
        if (clear == "its colour")
        {
            shape.Alpha = 0;
        }
        else
        {
            inner.Alpha = 0;
        }

        Assert.Equal(Color.Black, PixelAt(KeepAWhile().Pixels, 0, 0));

        (shape.Alpha, inner.Alpha) = (1, 1);
        Step();
        Assert.Equal(Color.White, PixelAt(Picture(), 0, 0));
        Assert.Equal(Color.White, PixelAt(KeepAWhile().Pixels, 0, 0));
    }

    /// <summary>
    /// A screen that changes as it settles, as a room whose log fills in, waits longer than its parts before it is kept, so that it is
    /// at last made from their kept pictures alone; it must show them, and go on following what changes.
    /// </summary>
    [Theory]
    [InlineData("a part beside kept ones changes", "<Node name='Room'>{0}{1}{2}</Node>", "T")]
    [InlineData("kept parts lie two deep", "<Node name='Room'><Node name='Panel'>{0}<Node name='Inner'>{1}</Node></Node>{2}</Node>", "T")]
    [InlineData("a kept part lies under a later opaque one", "<Node name='Room'>{0}{1}<Shape name='Over' x='-250' y='150' size='400,100' fill='#00FFFF'/>{2}</Node>", "T")]
    [InlineData("the only part changes", "<Node name='Room'><Node name='Screen'>{0}{1}</Node></Node>", "L1")]
    public void AScreenLaidDownFromItsPartsKeptPicturesAloneShowsThemAndFollowsWhatChanges(string layout, string room, string changing)
    {
        const string Back = "<Node name='Back'><Shape size='2000,1200' fill='#FF00FF'/></Node>";
        var log = "<Node name='Log' x='-250'><Shape name='L1' size='300' fill='#FFFFFF'/>"
            + string.Concat(Enumerable.Range(0, 6).Select(i => $"<Shape x='{(i * 30) - 75}' y='-250' size='20' fill='#3060C0'/>")) + "</Node>";
        const string Ticker = "<Node name='Ticker' x='250'><Shape name='T' size='300' fill='#FF0000'/></Node>";
        Show(string.Format(CultureInfo.InvariantCulture, room, Back, log, Ticker));
        KeepAWhile();

        // The screen was kept, and changes: its parts are kept again before it is.
        var shape = Get<Shape>(changing);
        shape.Fill = Color.Green;
        Step();
        var pixels = KeepAWhile().Pixels;
        var (logAt, tickerAt) = (PixelAt(pixels, -250, 0), PixelAt(pixels, 250, 0));
        Assert.Equal(changing == "T" ? (Color.White, Color.Green) : (Color.Green, Color.Magenta), (logAt, tickerAt));
        if (layout == "a kept part lies under a later opaque one")
        {
            Assert.Equal((Color.Cyan, Color.White), (PixelAt(pixels, -250, 140), PixelAt(pixels, -250, 60)));
        }

        shape.Fill = Color.Blue;
        Step();
        Assert.Equal(Color.Blue, PixelAt(Picture(), changing == "T" ? 250 : -250, 0));
        Assert.Equal(Color.Blue, PixelAt(KeepAWhile().Pixels, changing == "T" ? 250 : -250, 0));
    }

    [Fact]
    public void ThePainterTellsWhenDrawingAgainLaysDownTheSamePicturesAndNotWhileAGroupWaitsToBeKept()
    {
        Show(Group);
        Assert.Equal((false, true), (RestedAfter(1), RestedAfter(12)));

        // A group that rests after its pictures were let go again and again is still to be kept: drawing has not rested.
        var shape = Get<Shape>("S");
        for (var i = 0; i < 9; i++)
        {
            KeepAWhile();
            shape.Fill = i % 2 == 0 ? Color.Red : Color.White;
            Step();
        }

        Assert.Equal((false, true), (RestedAfter(60), RestedAfter(300)));

        static bool RestedAfter(int pictures)
        {
            for (var i = 0; i < pictures; i++)
            {
                FrameRenderer.Draw();
            }

            return FrameRenderer.HasRested;
        }
    }

    /// <summary>
    /// Frames that nobody looks at lay no pixels, but they must move the painter on as a window's frames do: the same frames rest, the
    /// same groups are kept, inside a rounded mask, beside a blur that fades out, through a group's rest after its pictures were let
    /// go again and again.
    /// </summary>
    [Fact]
    public void FramesDrawnForNobodyLeaveThePainterDecidingAsFramesDrawnOnAWindowDo()
    {
        const string Tree = "<RectMask name='M' x='0.3' y='-0.6' size='1001,621' radius='24'>" + Group + "</RectMask>"
            + "<BackdropBlur name='B' x='-420' y='250' size='201,121' radius='8'/>";
        var (width, height) = ((int)Screen.RenderSize.X, (int)Screen.RenderSize.Y);
        using var window = SKSurface.Create(new SKImageInfo(width, height));
        Show(Tree);
        var drawn = Keeping(() => FrameRenderer.Render(window, width, height));

        FrameLoop.Reset();
        GraphicsDevice.ReleaseUnusedPictures();
        Templates.UseFolder(Folder);
        Show(Tree);
        var blank = Keeping(FrameRenderer.Draw);

        Assert.Equal(drawn, blank);

        // The run went through the group's rest, painted afresh, and on until it was kept again.
        Assert.Equal(["False kept", "False painted", "True kept"], drawn.Distinct().Order());

        List<string> Keeping(Action frame)
        {
            var (shape, blur) = (Get<Shape>("S"), Get<BackdropBlur>("B"));
            List<string> seen = [];
            for (var i = 0; i < 6; i++)
            {
                Look(12);
                shape.Fill = i % 2 == 0 ? Color.Red : Color.White;
                Step();
            }

            for (var i = 0; i < 14; i++)
            {
                blur.Alpha = i < 6 ? 1 - (i / 6f) : 1;
                Look(30);
            }

            return seen;

            void Look(int frames)
            {
                for (var i = 0; i < frames; i++)
                {
                    frame();
                }

                // What the painter cannot see shows only where the group is painted afresh.
                var rested = FrameRenderer.HasRested;
                Shade.Colour = Color.Green;
                var kept = PixelAt(Picture(), 300, 0) == Color.White;
                Shade.Colour = Color.White;
                seen.Add($"{rested} {(kept ? "kept" : "painted")}");
            }
        }
    }

    [Fact]
    public void CoversOfWhichNothingShowsTakeNoneOfTheRoomThatPicturesShare()
    {
        // Three covers faded out, each over the whole screen, are as much as all kept pictures may hold together, were they pictures.
        Show(string.Concat(Enumerable.Range(0, 3).Select(i => $"<Node name='C{i}'><Shape name='S{i}' size='4000' fill='#FFFFFF'/></Node>")) + Group);
        for (var i = 0; i < 3; i++)
        {
            Get<Shape>($"S{i}").Alpha = 0;
        }

        Assert.Equal(Color.White, PixelAt(KeepAWhile().Pixels, 300, 0));

        // The group is kept all the same: what the painter cannot see does not reach the screen.
        Shade.Colour = Color.Green;
        Assert.Equal((Color.White, Color.White), (PixelAt(Picture(), 300, 0), PixelAt(Picture(), 0, 0)));
    }

    [Fact]
    public void NoPictureIsMadeOfACatcherOfTapsNorOfALoneOpaqueFillButTheyShowAsPainted()
    {
        // A clear catcher over the whole screen, and an opaque box on whole pixels beside the group, which is kept.
        Show("<Node name='Catcher'><Shape name='Clear' size='4000' color='#000000/0'/></Node>"
            + "<Node name='Box' x='-400' y='200'><Shape name='Fill' size='200' fill='#3060C0'/></Node>" + Group);
        PictureSurface.Made = [];
        try
        {
            var shown = KeepAWhile().Pixels;
            var makers = PictureSurface.Made.Select(made => made.Maker).ToList();
            Assert.Contains("G", makers);
            Assert.DoesNotContain(makers, maker => maker is "Catcher" or "Clear" or "Box" or "Fill");
            AssertClose(Color.Parse("#3060C0"), PixelAt(shown, -400, 200));
            Assert.Equal(Color.White, PixelAt(shown, 0, 0));
        }
        finally
        {
            PictureSurface.Made = null;
        }
    }

    /// <summary>
    /// A group kept again and again rests, painted as it is, until it has stayed as it is for long: after three pictures let go soon
    /// after they were made, for five seconds; while every frame counts, after one, for ten.
    /// </summary>
    [Theory]
    [InlineData(false, 9, 90, 220)]
    [InlineData(true, 3, 320, 300)]
    public void AGroupKeptAgainAndAgainIsPaintedAfreshUntilItHasStayedAsItIsForLong(bool everyFrameCounts, int remakes, int resting, int untilKept)
    {
        Show(Group);
        Screen.EveryFrameCounts = everyFrameCounts;
        try
        {
            var shape = Get<Shape>("S");
            for (var i = 0; i < remakes; i++)
            {
                KeepAWhile();
                shape.Fill = i % 2 == 0 ? Color.Red : Color.White;
                Step();
            }

            // The group and those it holds or lies in have each had pictures let go soon after they were made: while it stays as it
            // is now, it is painted as it is, also once it has stayed so for longer than a group is otherwise waited for.
            for (var i = 0; i < resting; i++)
            {
                FrameRenderer.Draw();
            }

            Shade.Colour = Color.Green;
            Assert.Equal((Color.Red, Color.Green), (PixelAt(Picture(), 0, 0), PixelAt(Picture(), 300, 0)));

            // Once its rest is over it is kept again, and what the painter cannot see no longer shows.
            for (var i = 0; i < untilKept; i++)
            {
                FrameRenderer.Draw();
            }

            Shade.Colour = Color.Blue;
            Assert.Equal((Color.Red, Color.Green), (PixelAt(Picture(), 0, 0), PixelAt(Picture(), 300, 0)));
        }
        finally
        {
            Screen.EveryFrameCounts = false;
        }
    }

    [Fact]
    public void AFigureThatDrawsToATextureShowsAsOnePaintedOnTheCanvasAndStillFillsTheTexture()
    {
        var data = new RigData
        {
            Frame = new RigBox { X = -50, Y = -100, Width = 100, Height = 200 },
            Bones = [new RigBone { Name = "body" }],
            Layers = [new RigLayer { Source = new RigBox { Width = 4, Height = 4 }, Area = new RigBox { X = -50, Y = -100, Width = 100, Height = 200 } }],
        };
        Show("<RigPlayer name='P' size='300,600'/>");
        var player = Get<RigPlayer>("P");
        player.Load(Rig.Unpack(Rig.Pack(data, Texture.Solid(Color.Red).EncodePng())));
        Step();
        var direct = Picture();

        (player.DrawsToTexture, player.TextureWidth, player.TextureHeight) = (true, 256, 256);
        Step();
        var shown = Picture();
        Assert.Equal((Color.Red, Color.Red, Color.Black), (PixelAt(shown, 0, 0), PixelAt(shown, 0, 252), PixelAt(shown, 160, 0)));
        Assert.All(direct.Zip(shown), pair => AssertClose(pair.First, pair.Second));

        var texture = player.Texture!;
        Assert.Equal(Color.Red, texture.GetPixel(128, 128));
        Assert.Equal(Color.Clear, texture.GetPixel(10, 128));
    }

    [Fact]
    public void ADrawnOutlineThatStaysIsCopiedFromItsPictureAndOneThatTurnsIsDrawnFromTheSame()
    {
        // Too small to be kept with a group: the shape keeps its own picture. It lies off the screen's pixels.
        Show("<Shape name='S' form='star' x='10.3' y='5.6' size='120' fill='#FFFFFF' stroke='#3060C0' strokeWidth='6' rotation='30'/>");
        var turned = Around();
        var shape = Get<Transform>("S");
        shape.LocalRotation = Quaternion.Identity;
        Step();
        var painted = Around();

        KeepAWhile();
        Assert.All(painted.Zip(Around()), pair => AssertClose(pair.First, pair.Second));

        // Sampled between the pixels, the turned picture differs from the painted one only along the edges, and little.
        shape.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6);
        Step();
        var differences = turned.Zip(Around(), (a, b) => Math.Abs(a.R - b.R) + Math.Abs(a.B - b.B)).ToList();
        Assert.True(differences.Average() < 0.01f && differences.Max() < 0.5f, $"{differences.Average()}, {differences.Max()}");

        Get<Shape>("S").Fill = Color.Red;
        Step();
        Assert.Equal(Color.Red, PixelAt(Picture(), 10, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheStrokeOfASharpBoxLooksAsTheStrokeOfATurnedOne(float radius)
    {
        // Turned by a hair, the box's stroke is drawn as a path; upright, as a ring.
        Show($"<Shape name='S' x='10.3' y='5.6' size='140,90' radius='{radius}' fill='clear' stroke='#FFFFFF' strokeWidth='10' rotation='0.0001'/>");
        var turned = Around();
        Get<Transform>("S").LocalRotation = Quaternion.Identity;
        Step();
        var upright = Around();
        Assert.Contains(upright, pixel => pixel == Color.White);
        Assert.All(turned.Zip(upright), pair => Assert.True(Math.Abs(pair.First.R - pair.Second.R) < 0.1f, $"{pair.Second} is not {pair.First}"));
    }

    private static void AssertClose(Color expected, Color actual) => Assert.True(Near(expected, actual), $"{actual} is not {expected}");

    private static bool Near(Color expected, Color actual)
    {
        const float Tolerance = 2.5f / 255;
        return Math.Abs(expected.R - actual.R) <= Tolerance && Math.Abs(expected.G - actual.G) <= Tolerance && Math.Abs(expected.B - actual.B) <= Tolerance;
    }

    /// <summary>Draws the screen unchanged for long enough that what may be kept is kept, and returns the last picture.</summary>
    private static (Texture Picture, Color[] Pixels) KeepAWhile()
    {
        for (var i = 0; i < 12; i++)
        {
            FrameRenderer.Draw();
        }

        var picture = FrameRenderer.Capture();
        return (picture, Grid(picture));
    }

    private static Color[] Picture() => Grid(FrameRenderer.Capture());

    /// <summary>Every pixel of a square of 200 canvas units about the middle of the screen.</summary>
    private static Color[] Around()
    {
        var picture = FrameRenderer.Capture();
        var (x0, y0, side) = ((picture.Width / 2) - 100, (picture.Height / 2) - 100, 200);
        return [.. from y in Enumerable.Range(y0, side) from x in Enumerable.Range(x0, side) select picture.GetPixel(x, y)];
    }

    /// <summary>Colours on a grid over the middle of the screen, where the group lies.</summary>
    private static Color[] Grid(Texture picture) =>
        [.. from y in Enumerable.Range(0, 48) from x in Enumerable.Range(0, 96) select picture.GetPixel((picture.Width / 2) - 480 + (x * 10), (picture.Height / 2) - 300 + (y * 12))];

    /// <summary>The colour at canvas units from the middle of the screen, read from a grid of <see cref="Grid"/>.</summary>
    private static Color PixelAt(Color[] grid, int x, int y) => grid[((y + 300) / 12 * 96) + ((x + 480) / 10)];

    /// <summary>Paints a colour that it does not hold, and says that it changes by itself only when told to.</summary>
    private sealed class Shade : Graphic
    {
        public static Color Colour { get; set; } = Color.White;

        public bool Live { get; set; }

        protected override bool ChangesByItself => Live;

        protected override void Paint(SKCanvas canvas, SKRect bounds, Color color)
        {
            var shade = Colour * color;
            using var paint = new SKPaint { Color = new SKColor((uint)shade.ToArgb()) };
            canvas.DrawRect(bounds, paint);
        }
    }
}
