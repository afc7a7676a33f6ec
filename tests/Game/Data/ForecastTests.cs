/*
 * Checks the power a border score needs: 4600 at rates 100 and 76000 gives 4600 * 1,000,000 / (100
 * * 76000) = 605.26, returned as 605, while a stage rate of 0 gives int.MinValue.
 */
using MIRLAK.SceneQuest.UI;

namespace Hexmoor.Game.Tests.Data;

public sealed class ForecastTests
{
    [Theory]
    [InlineData(10000, 100, 50, 2_000_000)]
    [InlineData(4600, 100, 76000, 605)]
    [InlineData(10000, 0, 50, int.MinValue)]
    public void ABorderIsThePowerThatReachesAScore(long score, int stageRate, int chartRate, int power) =>
        Assert.Equal(power, BattlePrepareModalUI.GetBorderPowerValue(score, stageRate, chartRate));
}
