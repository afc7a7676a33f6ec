using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>One pretended purchase.</summary>
internal sealed record LocalOrder(string Id, ProductDefinition Product, DateTimeOffset Time, bool IsConfirmed = false)
{
    /// <summary>The purchase's proof, as a store keeps it apart from the order id that reports and logs may name.</summary>
    public string Token => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"token:{Id}")));

    /// <summary>The receipt in the form that the game and its server read, signed with the key that the server knows too.</summary>
    public string ToReceipt()
    {
        var json = JsonSerializer.Serialize(new
        {
            orderId = Id,
            packageName = BuildSettings.Read("BundleId"),
            productId = Product.Id,
            purchaseTime = Time.ToUnixTimeMilliseconds(),
            purchaseToken = Token,
        });
        var key = Encoding.UTF8.GetBytes(BuildSettings.Read("StoreReceiptKey"));
        var signature = Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(json)));
        string[] skuDetails = [JsonSerializer.Serialize(new { productId = Product.Id, type = Product.IsSubscription ? "subs" : "inapp" })];
        return JsonSerializer.Serialize(new { Store = "GooglePlay", Payload = JsonSerializer.Serialize(new { json, signature, skuDetails }) });
    }
}
