using System.Text.Json;
using Hexmoor.Platform;
using MIRLAK.Util.Purchasing;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class ReceiptTests : EngineTest
{
    [Theory]
    [InlineData("$0.99", "0.99", "%24")]
    [InlineData("¥120", "120", "%c2%a5")]
    [InlineData("120 kr", "120", "+kr")]
    public void TheCurrencyUnitIsThePriceTextWithoutItsNumberEscaped(string text, string price, string unit)
    {
        var product = new StoreProduct(new("gems", false), text, "", JsonSerializer.Deserialize<decimal>(price));

        Assert.Equal($$"""{"currencyPrice":"{{text}}","currencyUnit":"{{unit}}","quantity":"1"}""", Receipt.CreatePurchaseItemJson(product));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1]")]
    [InlineData("""{"Store":"GooglePlay","Payload":7}""")]
    [InlineData("""{"Store":"GooglePlay","Payload":"{\"json\":\"x\",\"skuDetails\":[1,\"{}\"]}"}""")]
    public void ADamagedReceiptYieldsNothing(string receipt)
    {
        Assert.Equal(("", ""), Receipt.GetSignature(receipt));
        Assert.Equal(("", ""), Receipt.GetPurchaseToken(receipt));
        Assert.False(Receipt.CheckIfProductIsAvailableForSubscriptionManager(receipt));
    }
}
