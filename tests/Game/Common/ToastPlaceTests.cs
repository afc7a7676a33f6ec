using MIRLAK.Common;

namespace Hexmoor.Game.Tests;

public sealed class ToastPlaceTests
{
    private const float Lane = 96, Bar = 72, Screen = 750;

    /// <summary>Where the newest bar ends, from the top, for a dialog frame spanning top to bottom (none when both are 0).</summary>
    [Theory]
    [InlineData(0, 0, 168)] // nothing open: under the header's band
    [InlineData(175, 575, 168)] // a short dialog stays below the lane
    [InlineData(95, 655, 738.5)] // a middling one: centred in the space below its frame
    [InlineData(30, 720, 74)] // a tall one: above its frame's title, as high as the screen allows
    [InlineData(120, 700, 120)] // too little room below: just above the frame
    public void ABarKeepsClearOfTheHeaderAndOfADialogsTitle(float top, float bottom, float expected)
    {
        (float, float)? frame = top == 0 && bottom == 0 ? null : (top, bottom);
        Assert.Equal(expected, ToastCommon.PlaceBar(Lane, Bar, Screen, frame));
    }
}
