using MIRLAK.Localize;
using MIRLAK.Sale;
using MIRLAK.Shop.UI;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class CountdownTests
{
    static CountdownTests() => LocalizeManager.LoadFromResources();

    [Theory]
    [InlineData(47 * 60 + 59, 2, "47:59:00 left")]
    [InlineData(2 * 24 * 60, 2, "2 days left")]
    [InlineData(24 * 60 + 5, 1, "1 day left")]
    [InlineData(23 * 60, 1, "23:00:00 left")]
    [InlineData(-5, 2, "00:00:00 left")]
    public void ACellCountsInDaysFromItsThresholdAndInHoursBelowIt(int minutes, int daysFrom, string shown) =>
        Assert.Equal(shown, ProductUI.CountdownText(TimeSpan.FromMinutes(minutes), daysFrom, "SHOP_PRODUCT_LIMIT_TIME", "SHOP_PRODUCT_LIMIT_TIME_OVER"));

    [Theory]
    [InlineData(3 * 24 * 60, "3 days left")]
    [InlineData(26 * 60 + 30, "26:30:00 left")]
    [InlineData(47 * 60 + 59, "47:59:00 left")]
    public void ATimedSaleCountsInDaysFromTwoDaysOn(int minutes, string shown) =>
        Assert.Equal(shown, TimeLimitSaleController.CountdownText(TimeSpan.FromMinutes(minutes)));
}
