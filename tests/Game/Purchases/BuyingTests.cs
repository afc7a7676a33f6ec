/*
 * Checks the decisions around a purchase: the monthly limit, the age confirmation, the reading of
 * the server's status, its report text, and the price before a discount. These are static
 * functions that take what they need as arguments, even the current time, so the class has no
 * set-up and no engine base.
 */
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Shop;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class BuyingTests
{
    /// <summary>
    /// The limit itself is still allowed: 1000 + 4000 fits 5000, and one yen more does not. A limit
    /// of 0 lets any of these sums through, while a sum already above its limit fails even for 0
    /// yen.
    /// </summary>
    [Theory]
    [InlineData(5000, 1000, 4000, true)]
    [InlineData(5000, 1001, 4000, false)]
    [InlineData(0, 99999, 99999, true)]
    [InlineData(10000, 0, 10001, false)]
    public void TheMonthlyLimitLeavesRoomOnlyForWhatFitsUnderIt(int limit, int yen, int paySum, bool within) =>
        Assert.Equal(within, ShopBuyController.IsWithinLimit(limit, yen, paySum));

    /// <summary>
    /// Only the calendar month counts, not the days passed: the last second of May fails on 10
    /// June. An empty date counts as never answered.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01 00:00:00 +00:00", true)]
    [InlineData("2026-05-31 23:59:59 +00:00", false)]
    [InlineData("", false)]
    public void TheAgeIsAskedAgainInANewMonthOrWhenNeverAnswered(string ageUpdate, bool confirmed) =>
        Assert.Equal(confirmed, ShopBuyController.IsConfirmedThisMonth(ageUpdate, new DateTime(2026, 6, 10, 12, 0, 0)));

    [Theory]
    [InlineData(1, true)]
    [InlineData(-6, false)]
    [InlineData(-9, false)]
    [InlineData(0, false)]
    public void OnlyAGrantedReportCountsAsBought(int status, bool bought) =>
        Assert.Equal(bought, ShopBuyController.IsBought(new ShopBuy.ResponseData { api_status = new ApiResponseBase.ApiStatus { api_status = status } }));

    [Fact]
    public void NoAnswerIsNotBought() => Assert.False(ShopBuyController.IsBought(null));

    /// <summary>
    /// Statuses -9 and -6 have wordings of their own, and 0 falls to the one for unknown statuses.
    /// </summary>
    [Theory]
    [InlineData(-9, "トランザクション再送時のエラーです. api_status=-9 lineupId=102")]
    [InlineData(-6, "反映済みのトランザクションを消費しました. api_status=-6 lineupId=102")]
    [InlineData(0, "shop/buy 不明なステータス status=0 lineupId=102")]
    public void AnUngrantedDeliveryIsReportedWithItsStatusAndLineup(int status, string text) =>
        Assert.Equal("[ShopBuyController::CloseTransactions] " + text, ShopBuyController.StatusReport(status, 102));

    /// <summary>
    /// The earlier price is the price divided by what the discount leaves. Yen are cut to whole
    /// units, 1000 / 0.7 = 1428.57 giving 1,428, while 79.99 / 0.8 = 99.9875 is shown as 99.99. The
    /// unit is taken from the store's text on either side of the number, and a discount of 100
    /// leaves the price as it is.
    /// </summary>
    [Theory]
    [InlineData("¥600", "JPY", "600", 25, "¥", "600", "800")]
    [InlineData("¥1,000", "jpy", "1000", 30, "¥", "1,000", "1,428")]
    [InlineData("$79.99", "USD", "79.99", 20, "$", "79.99", "99.99")]
    [InlineData("１２０円", "JPY", "120", 0, "円", "120", "120")]
    [InlineData("€4,99", "", "4.99", 100, "€", "4.99", "4.99")]
    public void AStorePriceGivesItsUnitItsPriceAndThePriceBeforeTheDiscount(
        string text, string currency, string price, int off, string unit, string shown, string before) =>
        Assert.Equal((unit, shown, before), Utility.PriceTexts(text, currency, decimal.Parse(price, System.Globalization.CultureInfo.InvariantCulture), off));

    /// <summary>
    /// 100 / 0.7 = 142.86 becomes 142. A discount of 100 would divide by zero, so the cost comes
    /// back unchanged.
    /// </summary>
    [Theory]
    [InlineData(300, 25, 400)]
    [InlineData(100, 30, 142)]
    [InlineData(50, 100, 50)]
    public void ACostBeforeItsDiscountIsRoundedDown(int cost, int off, int before)
    {
        Utility.GetCostByBestValue(cost, off, out var origin);
        Assert.Equal(before, origin);
    }
}
