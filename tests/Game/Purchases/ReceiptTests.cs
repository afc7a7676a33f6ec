/*
 * Feeds whole and damaged store receipts to the static Receipt helpers and checks both what they
 * return and what they write to the crash log. The class is its own crash reporter: the leak test
 * puts it into PhoneServices.CrashReporter, the helpers log into crashLog, and Dispose puts the
 * real reporter back. The remaining tests compare return values and leave the reporter alone.
 */
using System.Text.Json;
using Hexmoor.Platform;
using MIRLAK.Util.Purchasing;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class ReceiptTests : EngineTest, ICrashReporter
{
    private const string Token = "tok-3f9a1c";
    private const string Signature = "sig-77be20";

    private readonly ICrashReporter realReporter = PhoneServices.CrashReporter;
    private readonly List<string> crashLog = [];

    public override void Dispose()
    {
        // The reporter is static and would otherwise go on pointing at this finished test.
        PhoneServices.CrashReporter = realReporter;
        base.Dispose();
    }

    /// <summary>A store receipt whose payload is damaged in the way the case names; the token and signature are always in it.</summary>
    private static string DamagedReceipt(string damage)
    {
        var purchase = JsonSerializer.Serialize(new { orderId = "GPA.1234", packageName = "game", productId = "gems_120", purchaseToken = Token });
        var sku = JsonSerializer.Serialize(new { productId = "gems_120" });
        // Each case breaks one thing. Where the signature or the purchase JSON is missing, its
        // secret is placed under another name, so a log that quotes the payload is still caught.
        object payload = damage switch
        {
            "no signature" => new { json = purchase, token = Token, note = Signature, skuDetails = new[] { sku } },
            "no json" => new { signature = Signature, token = Token, skuDetails = new[] { sku } },
            "details not a list" => new { json = purchase, signature = Signature, skuDetails = 3 },
            "detail not text" => new { json = purchase, signature = Signature, skuDetails = new object[] { 4 } },
            "detail without type" => new { json = purchase, signature = Signature, skuDetails = new[] { sku } },
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
        return JsonSerializer.Serialize(new { Store = "GooglePlay", Payload = JsonSerializer.Serialize(payload) });
    }

    [Theory]
    [InlineData("no signature")]
    [InlineData("no json")]
    [InlineData("details not a list")]
    [InlineData("detail not text")]
    [InlineData("detail without type")]
    public void AReceiptThatCannotBeReadIsReportedByItsPurchaseNeverWithItsTokenOrSignature(string damage)
    {
        // Swapped in before the start-up routine runs, so that what this routine logs is checked
        // too.
        PhoneServices.CrashReporter = this;
        var init = MIRLAK.Util.Ad.Event.Manager.RootInit();
        while (init.MoveNext())
        {
        }

        var receipt = DamagedReceipt(damage);
        Receipt.GetPurchaseToken(receipt);
        Receipt.CheckIfProductIsAvailableForSubscriptionManager(receipt);
        // Text after the closing brace makes this invalid JSON, with the token inside the very
        // text that fails to parse.
        Receipt.GetSignature("""{"Store":"GooglePlay"}""" + Token);

        Assert.NotEmpty(crashLog);
        Assert.All(crashLog, line => Assert.DoesNotContain(Token, line));
        Assert.All(crashLog, line => Assert.DoesNotContain(Signature, line));
        Assert.Contains(crashLog, line => line.Contains("productId=gems_120"));
        // Without the purchase JSON the order id occurs nowhere in the receipt, while the product
        // id can still come from skuDetails.
        if (damage != "no json")
        {
            Assert.Contains(crashLog, line => line.Contains("transactionID=GPA.1234"));
        }
    }

    void ICrashReporter.Start(Action<string?> done) => done(null);

    void ICrashReporter.AddBreadcrumb(string message) => crashLog.Add(message);

    void ICrashReporter.SetUserId(string userId)
    {
    }

    /// <summary>
    /// The key=value form is what the productId and transactionID assertions search for.
    /// </summary>
    void ICrashReporter.SetKey(string key, string value) => crashLog.Add($"{key}={value}");

    void ICrashReporter.Record(Exception exception) => crashLog.Add(exception.ToString());

    [Theory]
    [InlineData("$0.99", "0.99", "%24")]
    [InlineData("¥120", "120", "%c2%a5")]
    [InlineData("120 kr", "120", "+kr")]
    public void TheCurrencyUnitIsThePriceTextWithoutItsNumberEscaped(string text, string price, string unit)
    {
        var product = new StoreProduct(new("gems", false), text, "", JsonSerializer.Deserialize<decimal>(price));

        // Taking "120" out of "120 kr" leaves " kr", whose space is escaped as a plus; the yen
        // sign becomes its two UTF-8 bytes in lower-case hex.
        Assert.Equal($$"""{"currencyPrice":"{{text}}","currencyUnit":"{{unit}}","quantity":"1"}""", Receipt.CreatePurchaseItemJson(product));
    }

    /// <summary>
    /// The last case has a payload that parses, but its json is not JSON and its details are a
    /// number and an empty object.
    /// </summary>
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
