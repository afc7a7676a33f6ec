/*
 * Unpacks store receipts for the purchase reports and the subscription checks. The outer object
 * names the store and carries a payload as text; that text is JSON again, and its json member is
 * text holding the purchase itself. Parse opens one such layer and gives an empty object when it
 * cannot, and TextOf gives null for whatever is not a string, so the methods can reach through the
 * layers without checking each. Faults go to PurchaseManager.Report with a description that leaves
 * out the token and signature.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hexmoor.Platform;

namespace MIRLAK.Util.Purchasing;

/// <summary>Reads the store's receipts, which are JSON within JSON. What cannot be read is reported, and comes out empty.</summary>
public static class Receipt
{
    /// <summary>
    /// The payload is read further for this store; a receipt from another one yields empty values.
    /// </summary>
    private const string SigningStore = "GooglePlay";
    /// <summary>
    /// Printable characters that EscapeForUrl must still encode, such as @, which becomes %40.
    /// </summary>
    private const string EscapedCharacters = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";
    /// <summary>
    /// The doubled braces are how string.Format writes a single literal brace.
    /// </summary>
    private const string PurchaseItemFormat = "{{\"currencyPrice\":\"{0}\",\"currencyUnit\":\"{1}\",\"quantity\":\"{2}\"}}";

    private static readonly string[] otherSubscribingStores = ["AppleAppStore", "AmazonApps", "MacAppStore"];

    /// <summary>The purchase data, and the store's signature of it.</summary>
    public static (string Signature, string Item) GetSignature(string receipt) =>
        ReadPayload(receipt, nameof(GetSignature)) is { } payload && TextOf(payload["signature"]) is { } signature && TextOf(payload["json"]) is { } item
            ? (signature, item)
            : ("", "");

    public static (string PackageName, string PurchaseToken) GetPurchaseToken(string receipt)
    {
        if (ReadPayload(receipt, nameof(GetPurchaseToken)) is not { } payload)
        {
            return ("", "");
        }

        // Finds the first of the two members that is missing, or null if both are there. The
        // signature is required here although only json is read.
        if (Array.Find(["json", "signature"], member => !payload.ContainsKey(member)) is { } missing)
        {
            Report(nameof(GetPurchaseToken), $"{missing} element does not exist.", receipt);
            return ("", "");
        }

        var purchase = Parse(TextOf(payload["json"]));
        return (TextOf(purchase["packageName"]) ?? "", TextOf(purchase["purchaseToken"]) ?? "");
    }

    public static bool CheckIfProductIsAvailableForSubscriptionManager(string receipt)
    {
        var outer = Parse(receipt);
        if (!IsComplete(outer))
        {
            // An empty receipt is an ordinary no and is not reported. Reject also returns false,
            // so the result is the same and just the report differs.
            return receipt != "" && Reject("This receipt does not have Store or Paload elements.", receipt);
        }

        // Other stores are judged by name alone, without a look at the payload. A store that is
        // not text becomes null, matches none of the names and gives false.
        if (TextOf(outer["Store"]) is not SigningStore and var store)
        {
            return otherSubscribingStores.Contains(store);
        }

        if (TextOf(outer["Payload"]) is not { } text)
        {
            return Reject($"Payload is not string. type={outer["Payload"]?.GetValueKind()}", receipt);
        }

        var payload = Parse(text);
        // One detail of the subscription type is enough, and the search stops there.
        return !payload.ContainsKey("json") ? Reject("This receipt does not contain a json item.", receipt)
            : payload["skuDetails"] is JsonArray details ? details.Any(detail => IsSubscriptionDetail(detail, receipt))
            : Reject($"object not list. type={payload["skuDetails"]?.GetValueKind()}", receipt);
    }

    /// <summary>
    /// The currency is what remains of the price text without the number. A text of ¥120 with a
    /// price of 120 leaves ¥, which is written as %c2%a5. The quantity is fixed at 1.
    /// </summary>
    public static string CreatePurchaseItemJson(StoreProduct product) =>
        string.Format(PurchaseItemFormat, product.PriceText, EscapeForUrl(product.PriceText.Replace(product.Price.ToString(), "")), 1);

    /// <summary>
    /// Each detail is itself text holding JSON, so it needs a Parse of its own before its type can
    /// be read.
    /// </summary>
    private static bool IsSubscriptionDetail(JsonNode? detail, string receipt) =>
        TextOf(detail) is not { } text ? Reject($"object not string. type={detail?.GetValueKind()}", receipt)
        : Parse(text).TryGetPropertyValue("type", out var type) ? TextOf(type) == "subs"
        : Reject("This receipt does not contain a type item.", receipt);

    /// <summary>Null also for the receipts of stores that sign nothing.</summary>
    private static JsonObject? ReadPayload(string receipt, string operation)
    {
        var outer = Parse(receipt);
        if (!IsComplete(outer))
        {
            Report(operation, "Missing required information on receipt.", receipt);
            return null;
        }

        return TextOf(outer["Store"]) == SigningStore ? Parse(TextOf(outer["Payload"])) : null;
    }

    private static bool IsComplete(JsonObject receipt) => receipt.ContainsKey("Store") && receipt.ContainsKey("Payload");

    private static JsonObject Parse(string? json)
    {
        try
        {
            // Null, empty text, broken JSON and JSON that is no object, such as [1], come out as
            // an empty object, so lookups on the result simply find nothing.
            return string.IsNullOrEmpty(json) ? [] : JsonNode.Parse(json) as JsonObject ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>
    /// A number or a boolean gives null and is not turned into text.
    /// </summary>
    private static string? TextOf(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>
    /// Works on UTF-8 bytes, so a character outside ASCII becomes several codes in lowercase hex. A
    /// space becomes a plus sign, and a real plus becomes %2b, which keeps the two apart.
    /// </summary>
    private static string EscapeForUrl(string text) => string.Concat(Encoding.UTF8.GetBytes(text).Select(code => (char)code switch
    {
        ' ' => "+",
        >= '!' and <= '~' and var plain when !EscapedCharacters.Contains(plain) => plain.ToString(),
        _ => $"%{code:x2}",
    }));

    /// <summary>
    /// Returns false so that a check can report its fault and give its result in one expression.
    /// </summary>
    private static bool Reject(string fault, string receipt)
    {
        Report(nameof(CheckIfProductIsAvailableForSubscriptionManager), fault, receipt);
        return false;
    }

    /// <summary>The receipt's token and signature prove the purchase to anyone who holds them, so a report names the purchase instead.</summary>
    private static void Report(string operation, string fault, string receipt) =>
        PurchaseManager.Report($"[PurchaseManager.{operation}] {fault} {Identify(receipt)}");

    /// <summary>Store, product and transaction, as far as the receipt can be read; never its token or signature.</summary>
    private static string Identify(string receipt)
    {
        var outer = Parse(receipt);
        var payload = Parse(TextOf(outer["Payload"]));
        var purchase = Parse(TextOf(payload["json"]));
        // The purchase names the product first; failing that, the first detail with a product id
        // does. On an unreadable receipt both are null and a question mark is written.
        var productId = TextOf(purchase["productId"])
            ?? (payload["skuDetails"] as JsonArray)?.Select(detail => TextOf(Parse(TextOf(detail))["productId"])).FirstOrDefault(id => id is not null);
        return $"store={TextOf(outer["Store"]) ?? "?"} productId={productId ?? "?"} transactionID={TextOf(purchase["orderId"]) ?? "?"} length={receipt.Length}";
    }
}
