using System.Text.RegularExpressions;
using MIRLAK.Data;
using MIRLAK.Util.Purchasing;

namespace MIRLAK.Shop.Vip;

/// <summary>The subscription's store price, split into the currency's sign and its amount, and its expiry as a date.</summary>
public static partial class VipPrice
{
    /// <summary>Both empty without a lineup, a store product or its price.</summary>
    public static (string Sign, string Amount) Of(ShopDataManager.LineupData? lineupData)
    {
        var product = lineupData is null ? null : PurchaseManager.GetProduct(lineupData.Data.product_id);
        return product is null ? ("", "") : Split(product.PriceText, product.CurrencyCode, product.Price);
    }

    public static (string Sign, string Amount) Split(string priceText, string? currencyCode, decimal price) =>
        (Digits().Replace(priceText ?? "", ""), Amount(currencyCode, price));

    /// <summary>Yen are grouped without decimals; any other currency is written as it is.</summary>
    public static string Amount(string? currencyCode, decimal price) =>
        currencyCode?.ToLowerInvariant() == "jpy" ? price.ToString("#,0") : price.ToString();

    /// <summary>A quarter of the monthly price, by the same rule.</summary>
    public static string WeekAmount(ShopDataManager.LineupData? lineupData)
    {
        var product = lineupData is null ? null : PurchaseManager.GetProduct(lineupData.Data.product_id);
        return product is null ? "" : Amount(product.CurrencyCode, product.Price / 4);
    }

    /// <summary>The expiry's year, month and day where the player is, formatted by the key; false when it is not known.</summary>
    public static bool TryFormatExpiry(string key, out string text, params object[] more)
    {
        text = "";
        if (!UserManager.TryGetVipExpiresDateTime(out var expiry))
        {
            return false;
        }

        var local = DateTime.SpecifyKind(expiry, DateTimeKind.Utc).ToLocalTime();
        text = string.Format(Localize.LocalizeManager.Get(key), [local.Year, local.Month, local.Day, .. more]);
        return true;
    }

    public static bool IsJapanese => SaveData.Instance.userData.LanguageId == Network.LanguageId.Japanese;

    [GeneratedRegex("[0-9０-９,.]")]
    private static partial Regex Digits();
}
