/*
 * Checks the arithmetic that turns a landscape window upright on a desktop and back again, with
 * and without window borders. The rectangles describe the window without its borders, so a window
 * at the desktop's edge stands in by the border's width. Upright gives the turned rectangle, and
 * Back takes both the rectangle as placed and the one found later, so that the player's own move
 * carries over.
 */
using Hexmoor.Engine.Desktop;

namespace Hexmoor.Engine.Tests.Desktop;

public class WindowPlacementTests
{
    private static readonly WindowRect Desktop = new(0, 0, 1400, 820);
    private static readonly WindowBorders TitleBar = new(1, 25, 1, 1);

    [Theory]
    [InlineData(33, 35, 0, 0, 0, 0)]
    [InlineData(33, 10, 0, 0, 0, 0)]
    [InlineData(40, 60, 1, 25, 1, 1)]
    [InlineData(0, 25, 1, 25, 1, 1)]
    [InlineData(60, 40, 0, 0, 0, 0)]
    public void TurnedUprightAndBackTheWindowStandsWhereAndAsItWas(int x, int y, int left, int top, int right, int bottom)
    {
        var borders = new WindowBorders(left, top, right, bottom);
        var landscape = new WindowRect(x, y, 1334, 750);
        var upright = WindowPlacement.Upright(landscape, Desktop, borders);

        // Passing the same upright rectangle twice says that nobody moved it. The fourth row
        // starts with its left border one pixel off the desktop (0 - 1), and still has to come
        // back unchanged.
        Assert.Equal(landscape, WindowPlacement.Back(landscape, upright, upright, Desktop, borders));
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 25, 1, 1)]
    public void TheUprightWindowIsAsTallAsTheDesktopHoldsCentredWhereTheLandscapeOneStood(int left, int top, int right, int bottom)
    {
        var borders = new WindowBorders(left, top, right, bottom);
        var landscape = new WindowRect(33, 35, 1334, 750);
        var upright = WindowPlacement.Upright(landscape, Desktop, borders);

        Assert.True(upright.Height > upright.Width);
        Assert.InRange(upright.Width / (float)upright.Height, 750f / 1334 - 0.01f, 750f / 1334 + 0.01f);
        Assert.InRange(upright.Y - top, Desktop.Y, Desktop.Y + 60);
        Assert.InRange(upright.Y + upright.Height + bottom, Desktop.Height - 60, Desktop.Height);
        Assert.InRange(upright.CentreX, landscape.CentreX - 1, landscape.CentreX + 1);
    }

    [Fact]
    public void AnUprightWindowNearAnEdgeStaysOnTheDesktop()
    {
        var upright = WindowPlacement.Upright(new WindowRect(1200, 700, 640, 360), Desktop, TitleBar);

        // The landscape centre, 1200 + 320 = 1520, lies beyond the desktop, so the window is held
        // back by its borders to X = 1039 and Y = 179.
        Assert.Equal(new WindowRect(1400 - 1 - 360, 820 - 1 - 640, 360, 640), upright);
    }

    [Fact]
    public void ALandscapeWindowFollowsTheUprightOneThatThePlayerMoved()
    {
        var landscape = new WindowRect(33, 35, 1334, 750);
        var placed = WindowPlacement.Upright(landscape, Desktop, TitleBar);
        var moved = placed with { X = placed.X - 100, Y = placed.Y };

        // Moving 100 to the left would give 33 - 100 = -67, which is held at 1, the left border's
        // width; moving 20 to the right fits and gives 53.
        Assert.Equal(landscape with { X = 1 }, WindowPlacement.Back(landscape, placed, moved, Desktop, TitleBar));
        Assert.Equal(landscape with { X = 53 }, WindowPlacement.Back(landscape, placed, placed with { X = placed.X + 20 }, Desktop, TitleBar));
    }

    [Fact]
    public void ASizeThatFitsIsKept() =>
        Assert.Equal((1334, 750), WindowPlacement.Fit(Desktop, TitleBar, 1334, 750));
}
