using MIRLAK.Common;

namespace Hexmoor.Game.Tests;

public sealed class ToastPlaceTests
{
    private const float Lane = 96, Bar = 72, Screen = 750;

    /// <summary>
    /// Where the newest bar ends, from the top, for a dialog frame spanning top to bottom whose title ends at head (none when all are 0).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 168)] // nothing open: under the header's band
    [InlineData(175, 575, 283, 168)] // a short dialog stays below the lane
    [InlineData(95, 655, 203, 738.5)] // a middling one: centred in the space below its frame
    [InlineData(120, 700, 228, 120)] // too little room below: just above the frame
    [InlineData(74, 700, 182, 74)] // above, with only the screen's margin to spare
    [InlineData(30, 720, 138, 210)] // a large one with no room above or below: over its body, under its title and clear of its buttons
    public void ABarKeepsClearOfTheHeaderAndOfADialogsTitle(float top, float bottom, float head, float expected)
    {
        (float, float, float)? frame = top == 0 && bottom == 0 ? null : (top, bottom, head);
        Assert.Equal(expected, ToastCommon.PlaceBar(Lane, Bar, Screen, frame));
    }
}
