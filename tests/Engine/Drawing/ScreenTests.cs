/*
 * Checks how the window's shape and the orientation settings decide the canvas and screen sizes.
 */
namespace Hexmoor.Engine.Tests.Drawing;

public class ScreenTests : Stage
{
    /// <summary>
    /// The canvas starts from 1334 by 750 and grows on one side. A window of 1024 by 768 keeps the
    /// width and needs 1334 * 768 / 1024 = 1000.5, given as 1000; 2000 by 1000 keeps the height and
    /// gets 1500. At 4000 by 500 the width would come to 6000 but stops at 1750.
    /// </summary>
    [Theory]
    [InlineData(1334, 750, 1334, 750)]
    [InlineData(1024, 768, 1334, 1000)]
    [InlineData(2000, 1000, 1500, 750)]
    [InlineData(4000, 500, 1750, 750)]
    public void TheCanvasGrowsOnOneAxis(int windowWidth, int windowHeight, int width, int height)
    {
        Screen.SetWindowSize(windowWidth, windowHeight);
        Assert.Equal(new Vector2(width, height), Screen.CanvasSize);
        Assert.Equal(Screen.CanvasSize * 2, Screen.Size);
        Assert.InRange(Vector2.Distance(Screen.Size / 2, Screen.FromWindow(Screen.WindowSize / 2)), 0, 2);
    }

    [Fact]
    public void PortraitHoldsAndKeepsItsResolutionEvenIfTheWindowCannotTurn()
    {
        Screen.SetResolution(1334, 750);
        Screen.Orientation = ScreenOrientation.Portrait;
        Screen.Orientation = ScreenOrientation.AutoRotation;
        // A window wider than it is high, which the portrait shape must survive.
        Screen.SetWindowSize(3840, 2160);

        Assert.Equal(new Vector2(750, 1334), Screen.Size);
        Assert.Equal(Screen.Size, Screen.RenderSize);
        Assert.Equal(2160, Screen.WindowArea.Height);
    }

    [Fact]
    public void AutomaticRotationKeepsTheShapeUnlessItIsNoLongerAllowed()
    {
        Screen.Orientation = ScreenOrientation.Portrait;
        Screen.Orientation = ScreenOrientation.AutoRotation;
        Assert.True(Screen.IsPortrait);

        (Screen.AutorotateToPortrait, Screen.AutorotateToPortraitUpsideDown) = (false, false);
        // The value is unchanged, but the checks below rely on its being assigned again after the
        // flags have changed.
        Screen.Orientation = ScreenOrientation.AutoRotation;
        Assert.False(Screen.IsPortrait);
        Assert.True(Screen.Width > Screen.Height);

        (Screen.AutorotateToPortrait, Screen.AutorotateToLandscapeLeft, Screen.AutorotateToLandscapeRight) = (true, false, false);
        Screen.Orientation = ScreenOrientation.AutoRotation;
        Assert.True(Screen.IsPortrait);
    }
}
