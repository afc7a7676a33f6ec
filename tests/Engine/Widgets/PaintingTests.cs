using SkiaSharp;

namespace Hexmoor.Engine.Tests.Widgets;

public sealed class PaintingTests : WidgetTest
{
    [Fact]
    public void AnInlinePictureFollowsItsGlyphThroughAnEffect()
    {
        Show("<Label name='T' size='400,120' fontSize='100' text='\u2001'/>");
        var label = Get<Label>("T");
        label.InlinePictures.Add(new Sprite(Texture.Solid(Color.Red)));
        Assert.Equal(Color.Red, PixelAt(-150, 0));

        label.SceneObject.AddComponent<Nudge>();
        label.RefreshGlyphs();
        Assert.Equal((Color.Black, Color.Red), (PixelAt(-150, 0), PixelAt(50, 0)));
    }

    [Fact]
    public void ALabelWhoseScaleChangesIsDrawnAtAStepAboutItsMiddleAndAtItsOwnScaleOnceStill()
    {
        // A scale one percent up lies nearer the step at one than the next one.
        Show("<Label name='T' size='600,240' fontSize='200' alignment='center' text='IIIIIII'/>");
        var still = InkAcross();
        Get<Transform>("T").LocalScale = new Vector3(1.01f, 1.01f, 1);
        Step();
        var stepped = InkAcross();
        Step();
        var grown = InkAcross();

        Assert.InRange(stepped.Left - still.Left, -1, 1);
        Assert.InRange(stepped.Right - still.Right, -1, 1);
        Assert.True(grown.Right - grown.Left >= still.Right - still.Left + 2, $"{grown} against {still}");
        Assert.InRange(grown.Left + grown.Right - still.Left - still.Right, -1, 1);
    }

    [Theory]
    [InlineData(true, false, 0.3f, 0f, 1f, "white")]
    [InlineData(true, true, 0.8f, 0.1f, 1f, "#6F6A98")]
    [InlineData(true, false, 0f, 0f, 1.13f, "#6F6A98")]
    [InlineData(true, false, 0f, 0f, 0.9f, "white")]
    [InlineData(false, true, 0.3f, 0.6f, 1f, "white")]
    [InlineData(false, false, 0f, 0f, 1.13f, "white")]
    public void APreparedLabelMakesNoGlyphWhenItsTextFirstShowsAtAFractionOfAPixelOrWhileItsScaleChanges(
        bool prepared, bool moves, float dx, float dy, float scale, string color)
    {
        SKGraphics.PurgeFontCache();
        Show($"<Label name='T' size='600,240' fontSize='30' color='{color}' outlineWidth='2' shadowColor='black/0.5' shadowBlur='6' alignment='center' text='0'/>");
        var label = Get<Label>("T");
        FrameRenderer.Capture();
        if (prepared)
        {
            Assert.True(GraphicsDevice.PrepareText([new TextToPrepare(label, ["0123456789", "Perfect"], 0.88f, 1.22f, moves)]) > 0);
        }

        var cached = SKGraphics.GetFontCacheUsed();
        label.Text = "Perfect 9130";
        var transform = Get<Transform>("T");
        (transform.LocalPosition, transform.LocalScale) = (transform.LocalPosition + new Vector3(dx, dy, 0), new Vector3(scale, scale, 1));
        Step();
        FrameRenderer.Capture();
        Assert.Equal(prepared, SKGraphics.GetFontCacheUsed() == cached);
    }

    [Theory]
    [InlineData(true, 0f, 0.3f, true)]
    [InlineData(true, 0.75f, 0f, false)]
    [InlineData(false, 0.75f, 0f, true)]
    public void APreparedLabelThatRisesMakesNoGlyphAtAnyFractionOfAPixelDownButOnlyWhereItStandsAcross(
        bool rises, float dx, float dy, bool prepared)
    {
        SKGraphics.PurgeFontCache();
        Show("<Label name='T' size='600,240' fontSize='30' shadowColor='black/0.5' shadowBlur='6' alignment='center' text='Perfect'/>");
        var label = Get<Label>("T");
        FrameRenderer.Capture();
        GraphicsDevice.PrepareText([new TextToPrepare(label, ["Perfect"], Rises: rises)]);

        var cached = SKGraphics.GetFontCacheUsed();
        var transform = Get<Transform>("T");
        transform.LocalPosition += new Vector3(dx, dy, 0);
        FrameRenderer.Capture();
        Assert.Equal(prepared, SKGraphics.GetFontCacheUsed() == cached);
    }

    /// <summary>A title face's figures stand as tall as its capitals, so that a clock's 01:17 never reads as OI:I7.</summary>
    [Theory]
    [InlineData("EB Garamond 12")]
    [InlineData("Inter")]
    public void FiguresStandAsTallAsCapitals(string font)
    {
        Show($"<Label name='T' size='1200,400' font='{font}' fontSize='200' alignment='center' text='HOH'/>");
        var capitals = InkHigh();
        Get<Label>("T").Text = "101";
        Step();
        Assert.InRange(InkHigh(), capitals * 0.95f, capitals * 1.05f);
    }

    /// <summary>
    /// Japanese sets an ellipsis in the middle of the line, where a Latin face sets three dots on the baseline. It follows the letter
    /// before it, or the one after it at the start; a text of marks alone is set as its reader reads.
    /// </summary>
    [Theory]
    [InlineData("あ……", "en", true)]
    [InlineData("「……」", "en", true)]
    [InlineData("Hexmoorの……", "en", true)]
    [InlineData("a……", "ja", false)]
    [InlineData("さ, ok……", "ja", false)]
    [InlineData("……なんだ", "en", true)]
    [InlineData("……", "ja", true)]
    [InlineData("……", "en", false)]
    public void AnEllipsisStandsInTheMiddleOfAJapaneseLineAndOnTheBaselineOfALatinOne(string text, string reader, bool middle)
    {
        var before = Typesetting.ReaderLanguage;
        Typesetting.ReaderLanguage = () => reader;
        try
        {
            Show($"<Label name='T' size='1200,400' fontSize='200' alignment='center' text='{text}'/>");
            var dots = Get<Label>("T").Glyphs.ToArray().First(glyph => glyph.Index == text.IndexOf('…', StringComparison.Ordinal));
            var picture = FrameRenderer.Capture();
            var columns = Enumerable.Range(picture.Width / 2 + (int)dots.Position.X, (int)dots.Width).ToList();
            var inked = Enumerable.Range(0, picture.Height).Where(y => columns.Any(x => picture.GetPixel(x, y).R > 0.5f)).ToList();
            var aboveBaseline = (inked[0] + inked[^1]) / 2f - (picture.Height / 2 + dots.Position.Y);
            Assert.Equal(middle, aboveBaseline > 0.2f * dots.FontSize);
        }
        finally
        {
            Typesetting.ReaderLanguage = before;
        }
    }

    /// <summary>Japanese in italics slants as Latin letters do, though its face has no italic of its own.</summary>
    [Fact]
    public void JapaneseInItalicsSlants()
    {
        Show("<Label name='T' size='1200,400' fontSize='200' alignment='center' text='あ'/>");
        var upright = InkAcross();
        Get<Label>("T").Text = "<i>あ</i>";
        Step();
        Assert.NotEqual(upright, InkAcross());
    }

    [Fact]
    public void ACounterPreparedWithEachDigitAloneMakesNoGlyphForACountOfSeveral()
    {
        // The ten digits run together would take two lines in this box, and on the card neither stands where a count's one line does.
        SKGraphics.PurgeFontCache();
        Show("<Label name='T' size='120,80' fontSize='40' alignment='center' text='1'/>");
        var label = Get<Label>("T");
        FrameRenderer.Capture();
        GraphicsDevice.PrepareText([new TextToPrepare(label, [.. "0123456789".Select(digit => $"{digit}")])]);

        var cached = SKGraphics.GetFontCacheUsed();
        label.Text = "42";
        FrameRenderer.Capture();
        Assert.Equal(cached, SKGraphics.GetFontCacheUsed());
    }

    [Fact]
    public void AFocusedFieldShowsItsCaret()
    {
        Show("<InputField name='F' with='HitArea' size='200,60' textLabel='@T'><Label name='T' alignment='left'/></InputField>");
        Assert.Equal(Color.Black, PixelAt(-99, 0));
        Tap("F");
        Assert.Equal(Color.White, PixelAt(-99, 0));
    }

    [Theory]
    [InlineData("the group moves")]
    [InlineData("the shape moves")]
    [InlineData("the shape grows")]
    [InlineData("the shape casts a shadow")]
    public void WhatWasOutOfSightIsPaintedOnceItComesBack(string change)
    {
        Show("<Node name='G' x='1000'><Shape name='S' x='1000' size='100'/><Node/></Node>");
        Assert.Equal(Color.Black, PixelAt(0, 0));

        var (group, shape) = (Get<RectTransform>("G"), Get<Shape>("S"));
        switch (change)
        {
            case "the group moves":
                group.AnchoredPosition = new Vector2(-1000, 0);
                break;
            case "the shape moves":
                shape.RectTransform.AnchoredPosition = new Vector2(-1000, 0);
                break;
            case "the shape grows":
                shape.RectTransform.SizeDelta = new Vector2(4100);
                break;
            case "the shape casts a shadow":
                (shape.ShadowColor, shape.ShadowOffset) = (Color.White, new Vector2(-2000, 0));
                break;
        }

        Step();
        Assert.Equal(Color.White, PixelAt(0, 0));
    }

    [Fact]
    public void AChildIsJudgedInSightByItsOwnPlaceAfterTheOrderChanges()
    {
        // With more than one child, each child's place is kept beside the others; a new order must not leave those behind.
        Show("<Node name='G'><Shape name='Near' size='100'/><Shape name='Far' x='2000' size='100'/><Node name='Hidden' active='false' size='100'/></Node>");
        Assert.Equal(Color.White, PixelAt(0, 0));

        Get<Transform>("Far").SetAsFirstSibling();
        Step();
        Assert.Equal(Color.White, PixelAt(0, 0));

        Get<Shape>("Near").SceneObject.SetActive(false);
        Step();
        Assert.Equal(Color.Black, PixelAt(0, 0));
        Get<Shape>("Near").SceneObject.SetActive(true);
        Step();
        Assert.Equal(Color.White, PixelAt(0, 0));
    }

    [Theory]
    [InlineData("<Node/>")]
    [InlineData("<Shape size='100' x='5500'/>")]
    [InlineData("<Shape size='100' x='-500' rotation='0,40,0'/>")]
    [InlineData("<Shape size='100' x='5500' active='false'/>")]
    public void EveryOneOfManyChildrenIsPaintedWhenItComesInSight(string first)
    {
        // Children side by side are found in sight by their order, and one put first, out of that order or out of the plane, too.
        Show($"<Node name='G'>{first}<Shape repeat='12' size='100' x='{{i*1000}}'/><Node repeat='4'/></Node>");
        var group = Get<RectTransform>("G");
        var painted = new List<int>();
        for (var x = -1000; x <= 12_000; x += 500)
        {
            group.AnchoredPosition = new Vector2(-x, 0);
            Step();
            if (PixelAt(0, 0) == Color.White)
            {
                painted.Add(x);
            }
        }

        int[] expected = first switch
        {
            "<Shape size='100' x='5500'/>" => [.. Enumerable.Range(0, 12).Select(i => i * 1000), 5500],
            _ when first.Contains("rotation", StringComparison.Ordinal) => [-500, .. Enumerable.Range(0, 12).Select(i => i * 1000)],
            _ => [.. Enumerable.Range(0, 12).Select(i => i * 1000)],
        };
        Assert.Equal(expected.Order(), painted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMaskFadesItsEdgesAndLeavesItsMiddleAsItWas(bool across)
    {
        var fade = across ? "40,0,20,0" : "0,40,0,20";
        Show($"<Node name='M' with='RectMask' size='400' RectMask.fade='{fade}'><Shape size='400'/></Node>");
        var picture = FrameRenderer.Capture();
        var scale = picture.Width / Screen.CanvasSize.X;
        var (middle, half) = (new Vector2(picture.Width / 2, picture.Height / 2), 200 * scale);
        Color At(float along)
        {
            var spot = across ? middle + new Vector2(along * scale - half, 0) : middle + new Vector2(0, half - along * scale);
            return picture.GetPixel((int)spot.X, (int)spot.Y);
        }

        // From the edge that fades by 40 units to the one that fades by 20, through an untouched middle.
        var shades = Enumerable.Range(0, 400).Select(along => At(along + 0.5f).R).ToArray();
        Assert.True(shades[0] < 0.05f && shades[^1] < 0.05f, $"{shades[0]}, {shades[^1]}");
        Assert.InRange(shades[20], 0.4f, 0.6f);
        Assert.InRange(shades[390], 0.4f, 0.6f);
        Assert.All(shades[42..378], shade => Assert.Equal(1f, shade));
        Assert.True(shades[..42].Zip(shades[1..42]).All(pair => pair.First <= pair.Second), string.Join(" ", shades[..42]));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.37f)]
    [InlineData(0f)]
    public void AScrolledListOfManyRowsLeavesNoGap(float position)
    {
        Show("""
            <ScrollView name='List' with='RectMask' size='400,600' content='@Content'>
              <ColumnLayout name='Content' top='0' height='0' stretch='true' SizeFitter.vertical='preferred'>
                <Shape repeat='200' height='30'/>
              </ColumnLayout>
            </ScrollView>
            """);
        Get<ScrollView>("List").VerticalNormalizedPosition = position;
        Step();
        var picture = FrameRenderer.Capture();
        var column = Enumerable.Range(-302, 605).Select(y => picture.GetPixel(picture.Width / 2, picture.Height / 2 + y)).ToArray();
        Assert.All(column[3..^3], pixel => Assert.Equal(Color.White, pixel));
        Assert.Equal((Color.Black, Color.Black), (column[0], column[^1]));
    }

    [Theory]
    [InlineData("the shape moves")]
    [InlineData("the shape is recoloured")]
    [InlineData("the shape is hidden")]
    [InlineData("a canvas beneath changes")]
    [InlineData("the blur widens")]
    public void ABlurFollowsWhatChangesUnderIt(string change)
    {
        var (screen, below) = BlurOver("<Shape name='S' size='200' x='-100'/>");
        var before = Blurred(screen);
        Assert.Equal(before, Blurred(screen));

        var shape = Get<Shape>("S");
        switch (change)
        {
            case "the shape moves":
                shape.RectTransform.AnchoredPosition = new Vector2(60, 0);
                break;
            case "the shape is recoloured":
                shape.Fill = Color.Red;
                break;
            case "the shape is hidden":
                shape.SceneObject.SetActive(false);
                break;
            case "a canvas beneath changes":
                below.Fill = Color.Blue;
                break;
            case "the blur widens":
                Get<BackdropBlur>("B").Radius = 60;
                break;
        }

        Step();
        var after = Blurred(screen);
        Assert.NotEqual(before, after);
        Assert.Equal(Fresh(), after);
    }

    [Fact]
    public void AFadingBlurLaysItsLastPictureDownFainterRatherThanBlurringWhatChangesUnderIt()
    {
        var (screen, _) = BlurOver("<Shape name='S' size='200' x='-100'/>");
        var full = Blurred(screen);
        var blur = Get<BackdropBlur>("B");

        blur.Color = blur.Color.WithAlpha(0.5f);
        Get<Shape>("S").RectTransform.AnchoredPosition = new Vector2(300, 0);
        Step();
        var faded = Blurred(screen);

        // Where the shape stood, half of the last blur still shows; where it stands now, half of the shape shows through.
        Assert.InRange(faded[7].R, full[7].R * 0.4f, full[7].R * 0.6f);
        Assert.InRange(faded[11].R, 0.4f, 0.6f);

        // Risen again, it blurs what lies under it now.
        blur.Color = blur.Color.WithAlpha(1);
        Step();
        Assert.Equal(Fresh(), Blurred(screen));
    }

    [Fact]
    public void ABlurThatFadesOutAfterFramesDrawnForNobodyLaysDownTheBlurThatTheyWouldHaveMade()
    {
        var (screen, _) = BlurOver("<Shape name='S' size='200' x='-100'/>");
        var blur = Get<BackdropBlur>("B");
        Blurred(screen);
        blur.Color = blur.Color.WithAlpha(0.5f);
        var onAWindow = Blurred(screen);

        // Frames that lay no pixels make no blur, but the first picture that fades it out lays down the one that they owe.
        blur.Color = blur.Color.WithAlpha(1);
        FrameRenderer.Draw();
        FrameRenderer.Draw();
        blur.Color = blur.Color.WithAlpha(0.5f);
        Assert.Equal(onAWindow, Fresh());
    }

    [Fact]
    public void ABlurIsMadeAgainOnlyForWhatSaysThatItChangesByItself()
    {
        var (screen, _) = BlurOver("<Node><Flicker name='F' size='400'/></Node>");
        Flicker.Shade = Color.White;
        Blurred(screen);
        var white = Blurred(screen);

        // Nothing that the painter can see has changed, so the last blur stands.
        Flicker.Shade = Color.Red;
        Assert.Equal(white, Blurred(screen));

        Get<Flicker>("F").Live = true;
        Blurred(screen);
        Assert.Equal(Fresh(), Blurred(screen));
        Flicker.Shade = Color.Green;
        Assert.Equal(Fresh(), Blurred(screen));
    }

    [Fact]
    public void WhatIsDrawnAfterTheLastBlurIsNotLookedOverButABlurThatComesThereFollowsWhatChangesUnderIt()
    {
        var (screen, _) = BlurOver("<Canvas overrideSorting='true' sortingOrder='1'><Flicker name='F' size='400'/>"
            + "<BackdropBlur name='Late' size='1334,750' radius='20' active='false'/></Canvas>");
        Blurred(screen);
        Blurred(screen);
        var looks = Flicker.Looks;
        Blurred(screen);

        // Painting asks once whether it may keep what the flicker paints as a picture; nothing sums it up for a blur.
        Assert.Equal(looks + 1, Flicker.Looks);

        // The new blur reads afresh, and is then kept while, and only while, what lies under it stays as it was.
        Get<BackdropBlur>("Late").SceneObject.SetActive(true);
        Step();
        Assert.Equal(Fresh(), Blurred(screen));
        looks = Flicker.Looks;
        Blurred(screen);
        Assert.Equal(looks + 2, Flicker.Looks);
        Get<Flicker>("F").RectTransform.AnchoredPosition = new Vector2(200, 0);
        Step();
        Assert.Equal(Fresh(), Blurred(screen));

        // Off for a pass, it comes back beyond the last blur that read, and still shows what now lies under it.
        Get<BackdropBlur>("Late").SceneObject.SetActive(false);
        Step();
        Blurred(screen);
        Get<Flicker>("F").RectTransform.AnchoredPosition = new Vector2(-200, 0);
        Get<BackdropBlur>("Late").SceneObject.SetActive(true);
        Step();
        Assert.Equal(Fresh(), Blurred(screen));
    }

    [Theory]
    [InlineData("600,750", 300)]
    [InlineData("1334,750", 0)]
    public void AKeptBlurLooksAsAFreshOneAndLeavesWhatLiesBesideIt(string size, int x)
    {
        var (screen, _) = BlurOver("<Shape size='200' x='-400' fill='#FF0000'/>", $"size='{size}' x='{x}'");
        var fresh = Fresh();
        Assert.Contains(Color.Red, fresh);

        // Laid down again and again from what it kept, over the screen that is kept too.
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(fresh, Blurred(screen));
        }
    }

    [Fact]
    public void TheRowsOfALongListAreNotLookedOverEveryFrameAndAreAllPainted()
    {
        Show("<Node><Flicker repeat='100' size='10' x='{i*12-600}'/></Node>");
        FrameRenderer.Capture();
        var looks = Flicker.Looks;
        Step();
        var picture = FrameRenderer.Capture();
        Assert.Equal(looks, Flicker.Looks);
        Assert.All(Enumerable.Range(0, 100), i => Assert.NotEqual(Color.Black, picture.GetPixel((picture.Width / 2) + (i * 12) - 600, picture.Height / 2)));
    }

    [Fact]
    public void AKeptShadowLooksAsOneBlurredWhenPaintedAndFollowsItsShape()
    {
        Show("<Shape name='S' form='diamond' size='200' fill='#202020' shadowColor='#FFFFFF' shadowBlur='24' shadowOffset='0,-40'/>");
        var shape = Get<Shape>("S");
        var blurred = Around();

        // Painted unchanged a few times, it is painted from a picture.
        for (var i = 0; i < 8; i++)
        {
            Around();
        }

        var kept = Around();
        Assert.Contains(kept, colour => colour.G > 0.3f);
        Assert.All(blurred.Zip(kept), pair => Assert.Equal(pair.First.G, pair.Second.G, 0.02f));

        shape.ShadowColor = Color.Red;
        Step();
        Assert.All(Around().Zip(kept), pair =>
        {
            Assert.Equal(pair.Second.G, pair.First.R, 0.02f);
            Assert.Equal(0, pair.First.G);
        });

        shape.RectTransform.SizeDelta = new Vector2(300);
        Step();
        Assert.Equal(Color.Black, PixelAt(0, 160));
        Assert.True(PixelAt(0, -180).R > 0.3f);
    }

    [Fact]
    public void AScalingBoxCastsItsShadowStretchedAndAtRestAsThePainterBlursIt()
    {
        Show("<Shape name='S' size='200' radius='24' fill='#202020' shadowColor='#FFFFFF' shadowBlur='24' shadowOffset='0,-40'/>");
        var transform = Get<Transform>("S");
        var atRest = AroundOnce();

        // Shrunk, then grown back, as a pop does: the second is stretched from the picture made for the first.
        transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        AroundOnce();
        transform.LocalScale = Vector3.One;
        var stretched = AroundOnce();
        var still = AroundOnce();

        Assert.Contains(atRest, colour => colour.G > 0.3f);
        Assert.All(atRest.Zip(stretched), pair => Assert.Equal(pair.First.G, pair.Second.G, 0.02f));
        Assert.Equal(atRest, still);
    }

    [Fact]
    public void AMaterialThatOnlyTintsTintsWithoutALayer()
    {
        Show("<Shape name='S' size='200' fill='#FFFFFF'/>");
        Get<Shape>("S").Material = new Material { Color = new Color(1, 0.5f, 0, 0.5f) };
        Step();
        var pixel = PixelAt(0, 0);
        Assert.Equal([0.5f, 0.25f, 0f], [pixel.R, pixel.G, pixel.B], (a, b) => Math.Abs(a - b) < 0.01f);
    }

    /// <summary>Colours down through the shadow, which falls below the shape.</summary>
    private static Color[] Around() => [.. Enumerable.Range(0, 8).Select(i => PixelAt(i * 10, -104 - i * 12))];

    /// <summary>The same colours, from one frame.</summary>
    private static Color[] AroundOnce()
    {
        var picture = FrameRenderer.Capture();
        return [.. Enumerable.Range(0, 8).Select(i => picture.GetPixel((picture.Width / 2) + (i * 10), (picture.Height / 2) - 104 - (i * 12)))];
    }

    /// <summary>A screen that is drawn again and again, as a window is, with a blur over the given widgets and a canvas beneath them.</summary>
    private (SKSurface Screen, Shape Below) BlurOver(string widgets, string blur = "size='1334,750'")
    {
        Show($"<Canvas overrideSorting='true' sortingOrder='-1'><Shape name='Below' size='300' x='200' fill='#00FF00'/></Canvas>{widgets}"
            + $"<BackdropBlur name='B' {blur} radius='20'/>");
        var size = Screen.RenderSize;
        return (SKSurface.Create(GraphicsDevice.Format((int)size.X, (int)size.Y)), Get<Shape>("Below"));
    }

    /// <summary>Colours along the middle of the screen, drawn on the screen that is kept.</summary>
    private static Color[] Blurred(SKSurface screen)
    {
        var size = Screen.RenderSize;
        FrameRenderer.Render(screen, (int)size.X, (int)size.Y);
        var picture = new Texture(screen.Snapshot());
        var colours = Along(picture);
        EngineObject.DestroyImmediate(picture);
        return colours;
    }

    /// <summary>The same colours, drawn on a screen of their own.</summary>
    private static Color[] Fresh()
    {
        var picture = FrameRenderer.Capture();
        return Along(picture);
    }

    private static Color[] Along(Texture picture) =>
        [.. Enumerable.Range(1, 15).Select(i => picture.GetPixel(picture.Width * i / 16, picture.Height / 2))];

    /// <summary>The first and last columns along the middle of the screen where a label's ink shows.</summary>
    private static (int Left, int Right) InkAcross()
    {
        var picture = FrameRenderer.Capture();
        var inked = Enumerable.Range(-360, 720).Where(x => picture.GetPixel(picture.Width / 2 + x, picture.Height / 2).R > 0.5f).ToList();
        return (inked[0], inked[^1]);
    }

    /// <summary>How many rows, down the middle of the screen's middle fifth, hold a label's ink.</summary>
    private static int InkHigh()
    {
        var picture = FrameRenderer.Capture();
        return Enumerable.Range(0, picture.Height).Count(y => Enumerable.Range(picture.Width * 2 / 5, picture.Width / 5)
            .Any(x => picture.GetPixel(x, y).R > 0.5f));
    }

    /// <summary>The colour at canvas units from the middle of the screen.</summary>
    private static Color PixelAt(int x, int y)
    {
        var picture = FrameRenderer.Capture();
        return picture.GetPixel(picture.Width / 2 + x, picture.Height / 2 + y);
    }

    /// <summary>Paints a colour that it does not hold, and says that it changes by itself only when told to.</summary>
    private sealed class Flicker : Graphic
    {
        public static Color Shade { get; set; } = Color.White;

        public bool Live { get; set; }

        /// <summary>How often a painter has asked whether it changes by itself, as it does when it sums up what a canvas paints.</summary>
        public static int Looks { get; private set; }

        protected override bool ChangesByItself => Looks++ >= 0 && Live;

        protected override void Paint(SKCanvas canvas, SKRect bounds, Color color)
        {
            var shade = Shade * color;
            using var paint = new SKPaint { Color = new SKColor((uint)shade.ToArgb()) };
            canvas.DrawRect(bounds, paint);
        }
    }

    private sealed class Nudge : Behaviour, IGlyphEffect
    {
        public void ModifyGlyphs(Span<Glyph> glyphs) => glyphs[0].Position.X += 200;
    }
}
