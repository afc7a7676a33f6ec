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

    /// <summary>The colour at canvas units from the middle of the screen.</summary>
    private static Color PixelAt(int x, int y)
    {
        var picture = FrameRenderer.Capture();
        return picture.GetPixel(picture.Width / 2 + x, picture.Height / 2 + y);
    }

    private sealed class Nudge : Behaviour, IGlyphEffect
    {
        public void ModifyGlyphs(Span<Glyph> glyphs) => glyphs[0].Position.X += 200;
    }
}
