using System.Numerics;
using MIRLAK.Tutorial;

namespace Hexmoor.Game.Tests;

/// <summary>Where an arrow's tip may stand, apart from the hand that is drawn there.</summary>
public sealed class ArrowTipTests
{
    private static readonly (Vector2 Low, Vector2 High) Tab = (new(100, 100), new(300, 180));

    /// <summary>
    /// The tip keeps the depth from each edge of its target, or stands in the middle of a target narrower than twice that, so that
    /// the ring lies on the target and not on its neighbour; a bare point, such as an anchor, is left where it is.
    /// </summary>
    [Theory]
    [InlineData(100, 180, 40, 140, 140)]
    [InlineData(50, 250, 40, 140, 140)]
    [InlineData(200, 140, 40, 200, 140)]
    [InlineData(100, 180, 10, 110, 170)]
    [InlineData(100, 180, 60, 160, 140)]
    public void TheTipKeepsItsDepthInsideTheTarget(float x, float y, float depth, float expectedX, float expectedY) =>
        Assert.Equal(new Vector2(expectedX, expectedY), ArrowTip.OnTarget(Tab.Low, Tab.High, new Vector2(x, y), depth));

    [Fact]
    public void ABarePointIsNoAreaToKeepTo() =>
        Assert.Equal(new Vector2(5, 5), ArrowTip.OnTarget(new Vector2(40, 40), new Vector2(40.5f, 40.5f), new Vector2(5, 5), 40));

    /// <summary>A slanted hand comes to the corner that it points at, y upward; an upward one to the middle.</summary>
    [Theory]
    [InlineData(ArrowDir.BottomRight, 100, 180)]
    [InlineData(ArrowDir.BottomLeft, 300, 180)]
    [InlineData(ArrowDir.TopRight, 100, 100)]
    [InlineData(ArrowDir.TopLeft, 300, 100)]
    [InlineData(ArrowDir.Top, 200, 140)]
    [InlineData(ArrowDir.Neutral, 0, 0)]
    public void ASlantedHandComesToTheCornerItPointsAt(ArrowDir dir, float x, float y) =>
        Assert.Equal(new Vector2(x, y), ArrowTip.Corner(new Rect(100, 100, 200, 80), dir));

    /// <summary>
    /// The tip stands as deep as the hand's motion draws it back across or down, plus its clearance; where a press there would miss
    /// what the ring reaches it goes deeper step by step, never past the ring's own depth.
    /// </summary>
    [Fact]
    public void TheTipGoesAsDeepAsAPressAtItNeeds()
    {
        var slant = Vector2.Normalize(new Vector2(1, -1));
        Assert.Equal((20 * slant.X) + ArrowTip.TipClearance, ArrowTip.Depth(20, slant), 3);
        Assert.Equal(ArrowTip.TipClearance, ArrowTip.Depth(0, slant));

        var tried = new List<float>();
        Assert.Equal(22, ArrowTip.Deepened(10, depth => { tried.Add(depth); return depth >= 21; }));
        Assert.Equal([10, 16, 22], tried);
        Assert.Equal(ArrowTip.TipInset, ArrowTip.Deepened(10, _ => false));
        Assert.Equal(10, ArrowTip.Deepened(10, _ => true));

        // A hand that asks for no press stands just off the corner that it points at, back along its slant.
        Assert.Equal(new Vector2(100, 180) - (slant * ArrowTip.TipGap), ArrowTip.OffCorner(new Vector2(100, 180), slant));
    }

    /// <summary>
    /// A hand that asks for a press stands as deep as its motion needs, deeper while a press at its tip would miss; one that only
    /// shows stands just off the corner, unless a control beside it lies there, and then points into what it shows.
    /// </summary>
    [Theory]
    [InlineData(true, 21f, false, 22f, false)]
    [InlineData(true, float.NaN, false, 16f, false)]
    [InlineData(false, float.NaN, false, -ArrowTip.TipGap, false)]
    [InlineData(false, float.NaN, true, 16f, true)]
    public void AHandBesideItsTargetStandsWhereItsTipReads(bool asksPress, float reachedAt, bool otherBeside, float depth, bool drawnIn)
    {
        var corner = new Vector2(100, 180);
        var slant = Vector2.Normalize(new Vector2(1, -1));
        Vector2 OnTab(Vector2 point, float deep) => ArrowTip.OnTarget(Tab.Low, Tab.High, point, deep);
        var beside = ArrowTip.Beside(corner, slant, 16, asksPress, OnTab, float.IsNaN(reachedAt) ? null : deep => deep >= reachedAt,
            tip => otherBeside && (tip.X < Tab.Low.X || tip.Y > Tab.High.Y));
        Assert.Equal((depth, drawnIn), (beside.Depth, beside.DrawnIn));
        Assert.Equal(depth < 0 ? OnTab(ArrowTip.OffCorner(corner, slant), depth) : OnTab(corner, depth), beside.Tip);
    }

    /// <summary>
    /// A press lands on the drawn face of a round button inside its circle, and of a pill inside its rounded ends, less the clearance:
    /// not on the corners of their squares.
    /// </summary>
    [Theory]
    [InlineData(true, 50, 50, 0, true)]
    [InlineData(true, 95, 50, 0, true)]
    [InlineData(true, 95, 50, 8, false)]
    [InlineData(true, 8, 8, 0, false)]
    [InlineData(false, 4, 4, 0, false)]
    [InlineData(false, 50, 4, 0, true)]
    [InlineData(false, 30, 30, 4, true)]
    public void APressLandsOnTheDrawnFace(bool round, float x, float y, float clearance, bool onFace)
    {
        var area = new Rect(0, 0, 100, 100);
        Assert.Equal(onFace, ArrowTip.OnFace(area, new Vector2(x, y), round, Vector4.One, 30, clearance));
    }

    /// <summary>A hand that shows a drag goes along it until its pictures start past the target's edge, clear of the ring and its motion.</summary>
    [Fact]
    public void ADragsHandStartsPastTheTarget()
    {
        var moved = ArrowTip.PastTarget(new Vector2(-10, -20), new Vector2(60, 20), Tab.Low, Tab.High, Vector2.UnitX);
        Assert.Equal(new Vector2(300 + ArrowTip.CutoutClearance + ArrowTip.MotionReach + 10, 0), moved);
        Assert.Equal(Vector2.Zero, ArrowTip.PastTarget(new Vector2(400, 0), new Vector2(460, 20), Tab.Low, Tab.High, Vector2.UnitX));
    }

    /// <summary>
    /// A hand half off the screen comes onto it: one that points at a target slides along the edge; one placed by offsets alone
    /// comes closer along its own line, as far as it must.
    /// </summary>
    [Fact]
    public void AHandComesWhollyOntoTheScreen()
    {
        var (screenMin, screenMax) = (new Vector2(0, 0), new Vector2(1334, 750));
        var line = Vector2.Normalize(new Vector2(1, 1));
        Assert.Equal(new Vector2(20, 0), ArrowTip.IntoScreen(new Vector2(-20, 100), new Vector2(80, 200), screenMin, screenMax, line, pointsAtTarget: true));

        var along = ArrowTip.IntoScreen(new Vector2(-20, 100), new Vector2(80, 200), screenMin, screenMax, line, pointsAtTarget: false);
        Assert.Equal(20, along.X, 3);
        Assert.Equal(20, along.Y, 3);
        Assert.Equal(new Vector2(0, -30), ArrowTip.IntoScreen(new Vector2(100, 600), new Vector2(200, 780), screenMin, screenMax, line, pointsAtTarget: true));
        Assert.Equal(Vector2.Zero, ArrowTip.IntoScreen(new Vector2(10, 10), new Vector2(100, 100), screenMin, screenMax, line, pointsAtTarget: false));
    }

    /// <summary>
    /// A way is taken over the best so far where it hides a turn's gain less of what the step speaks of, or as much and a turn's gain
    /// less of the rest; a hand drawn into what it only shows loses to one just off it, whatever they hide.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 1000, 1000, false, true)]
    [InlineData(900, 900, false, 1000, 1000, false, false)]
    [InlineData(900, 800, false, 1000, 1000, false, true)]
    [InlineData(1100, 0, false, 1000, 1000, false, true)]
    [InlineData(1200, 0, false, 1000, 1000, false, false)]
    [InlineData(5000, 5000, false, 0, 0, true, true)]
    [InlineData(0, 0, true, 5000, 5000, false, false)]
    public void AWayIsTakenThatHidesLess(float spoken, float others, bool drawnIn, float bestSpoken, float bestOthers, bool bestDrawnIn, bool taken) =>
        Assert.Equal(taken, ArrowTip.TurnsBetter((spoken, others), drawnIn, (bestSpoken, bestOthers), bestDrawnIn));
}
