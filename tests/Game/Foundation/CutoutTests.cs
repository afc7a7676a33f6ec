using MIRLAK.Tutorial;

namespace Hexmoor.Game.Tests.Foundation;

public sealed class CutoutTests : FrameworkTest
{
    [Theory]
    [InlineData("<Label name='Word' alignment='center' wrap='false' fontSize='16'>Cards</Label>", true)]
    [InlineData("<Label name='Word' alignment='center' wrap='false' fontSize='16'>Cards</Label><Node name='Badge' size='20'/>", false)]
    [InlineData("<Label name='Word' alignment='center' wrap='true' fontSize='16'>Cards</Label>", false)]
    public void AHoleNarrowsToTheOneWordThatItsBoxHolds(string inside, bool hugs)
    {
        var hole = Show<Unmask>($"""
            <Node name="Box" x="100" y="40" size="300,28">{inside}</Node>
            <Node name="Holes"><Node name="Hole" with="Unmask" size="160"/></Node>
            """);
        var box = (RectTransform)hole.Transform.Parent!.Parent!.Find("Box")!;
        hole.FitTarget = box;
        Step();

        // The letters stand a margin inside the hole, above and below as well: it is centred across the box, and as tall as the box or
        // taller by no more than that margin on each side (16 units, 32 on this screen), round the letters' ink.
        var (area, word) = (hole.RectTransform.ScreenRect(), box.ScreenRect());
        Assert.Equal(word.Center.X, area.Center.X, 0.5f);
        Assert.InRange(area.Center.Y, word.Center.Y - 32, word.Center.Y + 32);
        Assert.InRange(area.Height, word.Height - 0.5f, word.Height + (2 * 32) + 0.5f);
        if (hugs)
        {
            Assert.InRange(area.Width / word.Width, 0.15f, 0.5f);
        }
        else
        {
            Assert.Equal(word.Width, area.Width, 0.5f);
        }
    }

    [Theory]
    [InlineData("<Shape name='Plate' bottom='-24' size='92,36'/>", 24)]
    [InlineData("<Shape name='Plate' bottom='-24' size='92,36' raycastTarget='false'/>", 0)]
    [InlineData("<Shape name='Plate' bottom='-24' size='92,36' active='false'/>", 0)]
    [InlineData("<Node name='Plate' bottom='-24' size='92,36'/>", 0)]
    [InlineData("<Node name='Inner'><Shape name='Plate' bottom='-24' size='92,36'/></Node>", 24)]
    [InlineData("<Node name='Inner' with='RectMask'><Shape name='Plate' bottom='-24' size='92,36'/></Node>", 0)]
    public void AHoleTakesInWhatHangsOverItsTargetsEdgeAndTakesPressesForIt(string inside, float below)
    {
        var hole = Show<Unmask>($"""
            <Shape name="Frame" x="100" y="40" size="168,118">{inside}</Shape>
            <Node name="Holes"><Node name="Hole" with="Unmask" size="160"/></Node>
            """);
        var frame = (RectTransform)hole.Transform.Parent!.Parent!.Find("Frame")!;
        hole.FitTarget = frame;
        Step();

        var (area, own) = (hole.RectTransform.ScreenRect(), frame.ScreenRect());
        Assert.Equal(own.Width, area.Width, 0.5f);
        Assert.Equal(own.Height + below * own.Width / 168, area.Height, 0.5f);
        Assert.Equal(area, area.Union(own));
    }

    /// <summary>
    /// A lit panel gives up the side where a heading or a button beside it reaches over its edge, and keeps all that it holds lit;
    /// a neighbour among what it holds stays lit with it, as no side leaves it out without darkening the panel's own.
    /// </summary>
    [Theory]
    [InlineData("<Label name='Heading' x='0' y='80' size='120,24' fontSize='16'>Rewards</Label>", true)]
    [InlineData("<Shape name='Prepare' with='PushButton' x='170' y='-80' size='120,40'/>", true)]
    [InlineData("<Label name='Among' x='0' y='0' size='60,24' fontSize='16'>Held</Label>", false)]
    public void AHoleKeepsOffTheLinesAndButtonsBesideItsTarget(string neighbour, bool keptOff)
    {
        var hole = Show<Unmask>($"""
            <Node name="Panel" x="0" y="0" size="400,160"><Shape name="Tile" x="-120" y="0" size="80,80"/><Shape name="Other" x="120" y="0" size="80,80"/></Node>
            {neighbour}
            <Node name="Holes"><Node name="Hole" with="Unmask" size="160"/></Node>
            """);
        var root = hole.Transform.Parent!.Parent!;
        var panel = (RectTransform)root.Find("Panel")!;
        var beside = (RectTransform)root.GetChild(1);
        hole.FitTarget = panel;
        Step();

        var (area, own) = (hole.RectTransform.ScreenRect(), panel.ScreenRect());
        Assert.True(own.Overlaps(beside.ScreenRect()));
        foreach (var tile in new[] { "Tile", "Other" }.Select(name => ((RectTransform)panel.Find(name)!).ScreenRect()))
        {
            Assert.Equal(area, area.Union(tile));
        }

        var ink = beside.GetComponent<Label>() != null ? GuideSight.Lines().First(line => beside.ScreenRect().Contains(line.Center)) : beside.ScreenRect();
        Assert.Equal(!keptOff, area.Overlaps(ink));
    }

    /// <summary>
    /// A hole on a name keeps the name whole: a copy laid over the name only to be lit, which the name itself then overlaps, or a name
    /// that a line above reaches into, is never cut down to a sliver beside its letters.
    /// </summary>
    [Theory]
    [InlineData("<Label name='Name' x='0' y='0' size='60,30' alignment='center' wrap='false' fontSize='24'>1-3</Label>", true)]
    [InlineData("<Label name='Above' x='0' y='20' size='200,24' fontSize='16'>Tonight</Label>", false)]
    public void AHoleOnANameKeepsItsLettersWhole(string neighbour, bool copy)
    {
        var hole = Show<Unmask>($"""
            {neighbour}
            <Label name="Target" x="0" y="0" size="60,30" alignment="center" wrap="false" fontSize="24" active="{(!copy).ToString().ToLowerInvariant()}">1-3</Label>
            <Node name="Holes"><Node name="Hole" with="Unmask" size="160"/></Node>
            """);
        var root = hole.Transform.Parent!.Parent!;
        var target = (RectTransform)root.Find("Target")!;
        hole.FitTarget = target;
        Step();

        var area = hole.RectTransform.ScreenRect();
        var letters = copy ? target.ScreenRect() : GuideSight.Lines().First(line => target.ScreenRect().Contains(line.Center));
        Assert.Equal(area, area.Union(letters));
    }

    [Theory]
    [InlineData(120, 40, true)]
    [InlineData(120, 8, true)]
    [InlineData(160, 8, false)]
    public void TwoThingsLitAtOnceKeepTheirFramesApart(float wordsY, float wordsHeight, bool apart)
    {
        // A title over the words under it, closer than two margins; or, at the same place, a word inside the title's box.
        var holes = Show<Unmask>($"""
            <Label name="Title" x="0" y="160" size="400,40" fontSize="24">First Auditions</Label>
            <Label name="Words" x="0" y="{wordsY}" size="360,{wordsHeight}" fontSize="16">Ten are waiting</Label>
            <Node name="Holes"><Node name="One" with="Unmask" size="160"/><Node name="Two" with="Unmask" size="160"/></Node>
            """).Transform.Parent!;
        var root = holes.Parent!;
        var (one, two) = (holes.Find("One")!.GetComponent<Unmask>()!, holes.Find("Two")!.GetComponent<Unmask>()!);
        (one.FitTarget, two.FitTarget) = ((RectTransform)root.Find("Title")!, (RectTransform)root.Find("Words")!);
        Step();

        var (top, bottom) = (one.RectTransform.ScreenRect(), two.RectTransform.ScreenRect());
        if (apart)
        {
            Assert.False(top.Overlaps(bottom));
            Assert.True(Math.Min(Math.Abs(top.Y - bottom.YMax), Math.Abs(bottom.Y - top.YMax)) >= 12);
            Assert.True(top.Width > bottom.Width);
        }
        else
        {
            Assert.Equal(top, top.Union(bottom));
        }
    }

    private sealed class ApproxPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => Math.Abs(x.Item1 - y.Item1) < 0.5f && Math.Abs(x.Item2 - y.Item2) < 0.5f;

        public int GetHashCode((float, float) obj) => 0;
    }
}
