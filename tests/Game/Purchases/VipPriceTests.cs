/*
 * Checks how a store's price text is split into sign and amount, how the weekly price is written,
 * and when the gem count is plural.
 */
using MIRLAK.Shop.Vip;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class VipPriceTests
{
    /// <summary>
    /// Full-width digits and a lower-case code are accepted, and the yen sign may stand behind the
    /// number. Without a code the price keeps its two decimals.
    /// </summary>
    [Theory]
    [InlineData("¥1,200", "JPY", "1200", "¥", "1,200")]
    [InlineData("$9.99", "USD", "9.99", "$", "9.99")]
    [InlineData("１２００円", "jpy", "1200", "円", "1,200")]
    [InlineData("€4.50", null, "4.50", "€", "4.50")]
    public void ThePriceSplitsIntoItsSignAndAnAmountWrittenForItsCurrency(string text, string? code, string price, string sign, string amount) =>
        Assert.Equal((sign, amount), VipPrice.Split(text, code, decimal.Parse(price, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// A quarter of 9.99 is written in full as 2.4975, not rounded to cents.
    /// </summary>
    [Theory]
    [InlineData("JPY", "1200", "300")]
    [InlineData("USD", "9.99", "2.4975")]
    public void AWeekIsAQuarterOfTheMonthByTheSameRule(string code, string price, string week) =>
        Assert.Equal(week, VipPrice.Amount(code, decimal.Parse(price, System.Globalization.CultureInfo.InvariantCulture) / 4));

    /// <summary>
    /// A missing value counts as singular.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(null, false)]
    public void TheGemsOfAMonthArePluralForNoneAndForMany(int? value, bool plural) =>
        Assert.Equal(plural, VipPurchaseViewController.IsPlural(value));
}
