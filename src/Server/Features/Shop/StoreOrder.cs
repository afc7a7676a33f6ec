using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Hexmoor.Server;

/// <summary>The purchase data of a store's receipt.</summary>
internal sealed record StoreOrder(string OrderId, string ProductId, long PurchaseTime)
{
    public DateTimeOffset Time => DateTimeOffset.FromUnixTimeMilliseconds(PurchaseTime);

    private string AliasKind => $"order:{OrderId}";

    /// <summary>Null for a text that is no purchase data. Nothing vouches for what it says.</summary>
    public static StoreOrder? Read(string? json)
    {
        try
        {
            return JsonSerializer.Deserialize<StoreOrder>(json ?? "", JsonSerializerOptions.Web) is { OrderId.Length: > 0 } order ? order : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Refuses data that the store did not sign, or that is for another product.</summary>
    public static StoreOrder Verify(string? json, string? signature, string productId)
    {
        var key = Encoding.UTF8.GetBytes(Hexmoor.Engine.BuildSettings.Read("StoreReceiptKey"));
        var expected = Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(json ?? "")));
        var isSigned = CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(signature ?? ""));
        return isSigned && Read(json) is { } order && order.ProductId == productId
            ? order
            : throw new Refusal("The receipt is not the store's for this product.");
    }

    /// <summary>The player who was given its goods, if anyone was.</summary>
    public int? FindOwner(Call call) => call.Store.Players.FindByAlias(AliasKind, OrderId);

    public void Claim(Player player) => player.Call.Store.Players.SetAlias(player.Id, AliasKind, OrderId);
}
