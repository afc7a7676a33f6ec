/*
 * Drives the layout widgets through markup and checks the sizes and places they give their
 * children. A test shows a small tree, reads the result, then usually changes a text, a size, an
 * order or an on/off state and steps a frame so that layout can answer before the next reading.
 * Expected numbers are worked out by hand from sizes, padding and spacing, except where a label's
 * own measurements or a fresh TextLayout serve as the yardstick. Anchored positions in columns and
 * grids count y downward from the top as negative numbers.
 */
namespace Hexmoor.Engine.Tests.Widgets;

public sealed class LayoutTests : WidgetTest
{
    [Fact]
    public void NestedGroupsFollowTheirTextAndTheirChildren()
    {
        Show("""
            <ColumnLayout name='Outer' width='200' height='0' padding='10' spacing='5' stretch='true' SizeFitter.vertical='preferred'>
              <Node name='Plain' height='40'/>
              <ColumnLayout stretch='true' SizeFitter.vertical='preferred'>
                <Label name='Text' fontSize='20' text='a' SizeFitter.vertical='preferred'/>
              </ColumnLayout>
            </ColumnLayout>
            """);
        var outer = Get<RectTransform>("Outer");
        // One line of text at size 20 comes to about 24, so padding 10, plain node 40, gap 5,
        // inner column 24 and padding 10 make 89. The tolerance leaves room for the font's exact
        // line height.
        Assert.Equal(89, outer.Height, 1.1f);

        Get<Label>("Text").Text = "a\nb";
        // Rebuilding lays the column out at once, so the height is read without a step. The second
        // line adds about 24 to the label, and that must pass through the inner column to reach
        // the outer one: 89 + 24 = 113.
        LayoutSystem.Rebuild(outer);
        Assert.Equal(113, outer.Height, 1.1f);

        // A child switched off gives up its gap as well as its height: 113 - 40 - 5 = 68.
        Get<Transform>("Plain").SceneObject.SetActive(false);
        Step();
        Assert.Equal(68, outer.Height, 1.1f);
    }

    [Fact]
    public void ALabelLaidOutAgainInItsOwnListsMatchesAFreshLayout()
    {
        Show("<Label name='Count' size='300,40' fontSize='20' richText='true'/>");
        var label = Get<Label>("Count");
        // Long and short texts alternate, with an empty one between, so that glyphs or lines left
        // from a longer text would show up in the next. Tags, Japanese and a line break change the
        // glyph count without following the string's length.
        string[] texts = ["0000<color=#FF22ED>98765</color>", "12", "ああ<b>a</b>\nb", "", "<color=#F0F8>9</color>999999999999", "7"];
        foreach (var text in texts)
        {
            label.Text = text;
            Step();
            var fresh = new TextLayout(text, label.SettingsFor(label.RectTransform.Rect.Size));
            var shown = label.Layout;
            Assert.Equal((fresh.Size, fresh.Lines.Count, fresh.VisibleCharacterCount), (shown.Size, shown.Lines.Count, shown.VisibleCharacterCount));
            Assert.Equal(fresh.Glyphs.ToArray(), shown.Glyphs.ToArray());
            // The layout places glyphs from the top left corner of the box, while the label gives
            // them in its rectangle's own coordinates, so the corner is added before the two are
            // compared.
            var corner = new Vector2(label.RectTransform.Rect.XMin, label.RectTransform.Rect.YMax);
            Assert.Equal(fresh.Glyphs.ToArray().Select(glyph => glyph with { Position = glyph.Position + corner }), label.Glyphs.ToArray());
            // Preferred width is the width with no limit to wrap at, rounded up to a whole unit.
            Assert.Equal(MathF.Ceiling(new TextLayout(text, label.SettingsFor(new Vector2(float.PositiveInfinity))).Size.X), label.PreferredWidth);
        }
    }

    /// <summary>
    /// A single hex digit is divided by 15 and a pair by 255: A gives 10/15 = 0.667, 8 gives 0.533,
    /// 22 gives 34/255 = 0.133 and 80 gives 128/255 = 0.502. Without alpha digits the colour is
    /// opaque.
    /// </summary>
    [Theory]
    [InlineData("#F0A", 1, 0, 0.667f, 1)]
    [InlineData("#F0A8", 1, 0, 0.667f, 0.533f)]
    [InlineData("#FF22ED", 1, 0.133f, 0.929f, 1)]
    [InlineData("#FF22ED80", 1, 0.133f, 0.929f, 0.502f)]
    public void AColourTagReadsEveryLengthOfHex(string hex, float r, float g, float b, float a)
    {
        var glyph = new TextLayout($"<color={hex}>x</color>", new TextSettings()).Glyphs[0];
        Assert.Equal(new Color(r, g, b, a), glyph.Color!.Value, (x, y) => Math.Abs(x.R - y.R) + Math.Abs(x.G - y.G) + Math.Abs(x.B - y.B) + Math.Abs(x.A - y.A) < 0.01f);
        // Five digits fit none of the accepted lengths, so parsing must report failure.
        Assert.False(Color.TryParse("#FF22E", out _));
    }

    [Fact]
    public void SpareRoomGoesToFlexibleChildrenAndComesBack()
    {
        Show("<RowLayout name='Row' size='400,50' spacing='10'><Node width='90'/><Node name='Wide' LayoutElement.flexibleWidth='1'/></RowLayout>");
        // The flexible node takes what the fixed one and the gap leave: 400 - 90 - 10 = 300. At a
        // row width of 200 it must shrink again to 100, not keep what it once got.
        Assert.Equal(300, Get<RectTransform>("Wide").Width);

        Get<RectTransform>("Row").Width = 200;
        Step();
        Assert.Equal(100, Get<RectTransform>("Wide").Width);
    }

    [Theory]
    // A line that keeps its text whole holds its width and the gap after it; one that wraps or cuts gives way.
    [InlineData("wrap='false'", true)]
    [InlineData("wrap='true'", false)]
    [InlineData("wrap='false' overflow='ellipsis'", false)]
    [InlineData("wrap='false' bestFit='true'", false)]
    public void ARowTooNarrowSqueezesOnlyTheTextThatCanGiveWay(string text, bool keepsWidth)
    {
        Show($"""
            <RowLayout name='Row' size='100,30' spacing='6'>
              <Label name='Left' text='4 days left' fontSize='14' height='22' {text} SizeFitter.horizontal='preferred'/>
              <Label name='Tag' text='EXP up' fontSize='14' height='22' wrap='false' SizeFitter.horizontal='preferred'/>
            </RowLayout>
            """);
        var (left, tag) = (Get<RectTransform>("Left"), Get<Label>("Tag").RectTransform);
        Assert.Equal(keepsWidth, left.Width == Get<Label>("Left").PreferredWidth);
        Assert.Equal(Get<Label>("Tag").PreferredWidth, tag.Width);
        // Each edge is the rectangle's local edge plus its anchored position, so the difference is
        // the gap between the labels. It stays 6 even when the row is too narrow for both.
        Assert.Equal(6, tag.Rect.XMin + tag.AnchoredPosition.X - (left.Rect.XMax + left.AnchoredPosition.X), 0.01f);
    }

    [Theory]
    [InlineData("the first grows", -60)]
    [InlineData("the last comes first", 0)]
    [InlineData("another comes first", -70)]
    [InlineData("the first goes", 0)]
    [InlineData("the first grows while the column is off", -60)]
    [InlineData("the first grows once the column is off and on again", -60)]
    public void AColumnFollowsAPlainChildThatChangesSizePlaceOrCompany(string change, float top)
    {
        Show("<ColumnLayout name='Column' size='100,300'><Node name='First' height='40'/><Node name='Last' height='20'/></ColumnLayout>");
        var (column, first, last) = (Get<RectTransform>("Column"), Get<RectTransform>("First"), Get<RectTransform>("Last"));
        // The top edge of the last child, below the column's top: it starts where the first
        // child's 40 ends.
        Assert.Equal(-40, last.Rect.YMax + last.AnchoredPosition.Y, 0.01f);

        switch (change)
        {
            case "the first grows":
                first.Height = 60;
                break;
            case "the last comes first":
                last.SetAsFirstSibling();
                break;
            // The newcomer's 30 and the first child's 40 both stand above the last one now, hence
            // -70.
            case "another comes first":
                var other = new SceneObject("Other", column).RectTransform;
                other.Height = 30;
                other.SetAsFirstSibling();
                break;
            case "the first goes":
                EngineObject.Destroy(first.SceneObject);
                break;
            // The size changes while nothing is laying the column out, so switching it on again
            // has to pick up a change it was not there to follow.
            case "the first grows while the column is off":
                column.GetComponent<ColumnLayout>()!.Enabled = false;
                first.Height = 60;
                Step();
                column.GetComponent<ColumnLayout>()!.Enabled = true;
                break;
            // Here the growth comes after the column is back, so it must have taken up following
            // its children again.
            case "the first grows once the column is off and on again":
                column.GetComponent<ColumnLayout>()!.Enabled = false;
                Step();
                column.GetComponent<ColumnLayout>()!.Enabled = true;
                Step();
                first.Height = 60;
                break;
        }

        Step();
        Assert.Equal(top, last.Rect.YMax + last.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void AGridWrapsAndLeavesItsChildrenAloneWhenOff()
    {
        Show("<GridLayout name='G' size='330,0' spacing='10' SizeFitter.vertical='preferred'><Node repeat='4' name='C{i}'/></GridLayout>");
        var last = Get<RectTransform>("C3");
        // Cells are 100 wide, and three with two gaps take 320 of the 330, so the fourth child
        // starts a second row. The height is 100 + 10 + 100 = 210 and its centre lies at 50, -(100
        // + 10 + 50).
        Assert.Equal((210f, new Vector2(50, -160)), (Get<RectTransform>("G").Height, last.AnchoredPosition));

        // With C0 gone a working grid would move C3 up into the first row, so an unchanged
        // position shows that the disabled grid places nothing.
        Get<GridLayout>("G").Enabled = false;
        Get<Transform>("C0").SceneObject.SetActive(false);
        Step();
        Assert.Equal(new Vector2(50, -160), last.AnchoredPosition);
    }

    [Fact]
    public void AChildTakenOutOfItsGridOrPutBackMovesTheOthers()
    {
        Show("<GridLayout name='G' size='330,330' spacing='10'><Node repeat='3' name='C{i}'/></GridLayout>");
        var second = Get<RectTransform>("C1");
        Assert.Equal(new Vector2(160, -50), second.AnchoredPosition);

        // An ignored child stays active but takes no cell, so the second child moves from the
        // second cell's centre, 100 + 10 + 50 = 160, to the first one's, 50.
        var element = Get<Transform>("C0").SceneObject.AddComponent<LayoutElement>();
        element.IgnoreLayout = true;
        Step();
        Assert.Equal(new Vector2(50, -50), second.AnchoredPosition);

        element.IgnoreLayout = false;
        Step();
        Assert.Equal(new Vector2(160, -50), second.AnchoredPosition);
    }

    /// <summary>
    /// Alignment moves the block of cells in use, not the number allowed. Two cells take 210 of
    /// 330, so top-right starts them at 120 with centres 170 and 280, though four columns are
    /// permitted. Three rows for four children need two columns, which fill only two rows. Five
    /// children filled column by column under a limit of four columns make two rows and three
    /// columns, 320 by 210 in 450, so the first centre is 65 + 50 = 115 across and 120 + 50 = 170
    /// down. A short last row keeps the block's left edge.
    /// </summary>
    [Theory]
    [InlineData("alignment='top'", 2, 330, "110,-50 220,-50")]
    [InlineData("alignment='top-right' constraint='columns' constraintCount='4'", 2, 330, "170,-50 280,-50")]
    [InlineData("alignment='center' constraint='rows' constraintCount='3'", 4, 330, "110,-110 220,-110 110,-220 220,-220")]
    [InlineData("alignment='center' constraint='columns' constraintCount='4' columnsFirst='true'", 5, 450, "115,-170 115,-280 225,-170 225,-280 335,-170")]
    [InlineData("alignment='top'", 4, 330, "55,-50 165,-50 275,-50 55,-160")]
    public void AGridAlignsTheCellsItsChildrenStandIn(string settings, int children, float side, string centres)
    {
        Show($"<GridLayout name='G' size='{side},{side}' spacing='10' {settings}><Node repeat='{children}' name='C{{i}}'/></GridLayout>");
        var placed = Enumerable.Range(0, children).Select(i => Get<RectTransform>($"C{i}").AnchoredPosition);
        Assert.Equal(centres, string.Join(' ', placed.Select(p => FormattableString.Invariant($"{p.X:0},{p.Y:0}"))));
    }

    [Fact]
    public void AnUnchangedScreenMovesNothing()
    {
        Show("<RowLayout name='Row' size='333,50' alignment='center'><Label repeat='3' text='abc' SizeFitter.horizontal='preferred'/></RowLayout>");
        Get<RowLayout>("Row").GetComponentInParent<Canvas>()!.Camera = new SceneObject().AddComponent<Camera>();
        // The first steps let the new camera and the layout settle. After that, a layout that
        // wrote its children's places again each frame would raise the version.
        Step(2);
        var version = Hierarchy.Version;
        Step(3);
        Assert.Equal(version, Hierarchy.Version);
    }
}
