using RhythmGame.UI;

namespace Hexmoor.Game.Tests.Rhythm;

/// <summary>A win's rewards stand side by side in the result's row: as many as the row holds at full width, more as narrower slots.</summary>
public sealed class ResultRewardRowTests
{
    [Theory]
    [InlineData(0, 112)]
    [InlineData(5, 112)]
    [InlineData(6, 107.66667)]
    [InlineData(7, 91.142857)]
    [InlineData(8, 90)]
    [InlineData(12, 90)]
    public void TheSlotsNarrowToHoldTheRowUntilAPictureWouldBeCut(int count, float width)
    {
        Assert.Equal(width, ResultUI.FitRewardSlot(count, rowWidth: 686, spacing: 8), 3);
    }
}
