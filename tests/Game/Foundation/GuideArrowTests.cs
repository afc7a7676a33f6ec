using MIRLAK.Tutorial;

namespace Hexmoor.Game.Tests.Foundation;

public sealed class GuideArrowTests : FrameworkTest
{
    /// <summary>Whichever way the arrow points, the hold's gauge lies just under the held card, across its middle, and follows it.</summary>
    [Theory]
    [InlineData(ArrowDir.BottomRight)]
    [InlineData(ArrowDir.TopLeft)]
    [InlineData(ArrowDir.Top)]
    public void TheHoldsGaugeLiesUnderWhatIsHeld(ArrowDir dir)
    {
        var arrow = Show<Arrow>("""
            <Node name="Card" x="200" y="300" size="130,130"/>
            <Node name="Overlay">
              <Node view="Tutorial.Arrow" size="0">
                <Node name="Motion" field="anim" with="ClipPlayer" size="0"/>
                <Gauge name="Hold" field="slider" active="false" size="120,14"/>
              </Node>
            </Node>
            """);
        var card = (RectTransform)arrow.Transform.Parent!.Parent!.Find("Card")!;
        arrow.SetDir(dir);
        arrow.SetTarget(card);
        arrow.SetLongTapMode();
        arrow.SetSliderActive(true);
        Step();

        var gauge = (RectTransform)arrow.Transform.Find("Hold")!;
        AssertUnder(card, gauge);

        card.AnchoredPosition += new System.Numerics.Vector2(90, -40);
        arrow.SetTarget(card);
        Step();
        AssertUnder(card, gauge);
    }

    /// <summary>A target that moves, as a toast does when the lane above it frees, takes the arrow along without being aimed again.</summary>
    [Fact]
    public void TheArrowFollowsATargetThatMoves()
    {
        var arrow = Show<Arrow>("""
            <Node name="Toast" x="200" y="300" size="130,130"/>
            <Node name="Overlay">
              <Node view="Tutorial.Arrow" size="0">
                <Node name="Motion" field="anim" with="ClipPlayer" size="0"/>
              </Node>
            </Node>
            """);
        var toast = (RectTransform)arrow.Transform.Parent!.Parent!.Find("Toast")!;
        arrow.SetDir(ArrowDir.TopLeft);
        arrow.SetTarget(toast);
        Step();
        var tipToCorner = Tip(arrow) - Corner(toast);

        toast.AnchoredPosition += new System.Numerics.Vector2(0, 148);
        Step();
        var moved = Tip(arrow) - Corner(toast);
        Assert.Equal(tipToCorner.X, moved.X, 0.5f);
        Assert.Equal(tipToCorner.Y, moved.Y, 0.5f);

        static System.Numerics.Vector2 Corner(RectTransform rect) => new(rect.ScreenRect().XMax, rect.ScreenRect().YMin);
        static System.Numerics.Vector2 Tip(Arrow arrow) => RectPoints.WorldToScreen(arrow.Transform.ViewCamera(), arrow.Transform.Position);
    }

    private static void AssertUnder(RectTransform card, RectTransform gauge)
    {
        // The screen's y runs upwards, in pixels of the screen's scale.
        var (held, shown) = (card.ScreenRect(), gauge.ScreenRect());
        var scale = held.Height / 130;
        Assert.Equal(held.Center.X, shown.Center.X, 0.5f);
        Assert.InRange((held.YMin - shown.YMax) / scale, 4, 24);
        Assert.Equal(14, shown.Height / scale, 0.5f);
    }
}
