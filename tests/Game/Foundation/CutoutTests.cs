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

        var (area, word) = (hole.RectTransform.ScreenRect(), box.ScreenRect());
        Assert.Equal((word.Center.X, word.Height), (area.Center.X, area.Height), new ApproxPair());
        if (hugs)
        {
            Assert.InRange(area.Width / word.Width, 0.15f, 0.5f);
        }
        else
        {
            Assert.Equal(word.Width, area.Width, 0.5f);
        }
    }

    private sealed class ApproxPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => Math.Abs(x.Item1 - y.Item1) < 0.5f && Math.Abs(x.Item2 - y.Item2) < 0.5f;

        public int GetHashCode((float, float) obj) => 0;
    }
}
