using System.Globalization;
using System.Text.RegularExpressions;
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneVidivozu.UI;
using MIRLAK.SceneVidivozu.UI.BG;
using MIRLAK.Util.Purchasing;

namespace MIRLAK.Shop;

/// <summary>Loads the pictures of the shop's goods.</summary>
public static class Utility
{
    /// <summary>The tag of every picture the shop loads; the shop drops those still queued when it closes.</summary>
    public static string kGeneralImageTag = "shop";

    private static string Tag => kGeneralImageTag;

    /// <summary>The default shows until a picture comes, and stays for a collection that has none.</summary>
    public static void LoadCostumeImage(int collectionId, RawImage? image, SceneObject? imageDefault)
    {
        UIBase.SetActive(imageDefault, true);
        var entry = ResponseCache.MetaGetData?.GetCollection(collectionId);
        switch (entry?.CollectionType, entry?.GetCharaId())
        {
            case (CollectionType.Bgm, _):
                GeneralImageManager.Load("IconItem/icon_item_251001", Show, tag: Tag);
                break;
            case (CollectionType.Costume, int chara and > 0):
                CostumeIconLoader.Load(entry!, chara, Show, Tag);
                break;
            case (CollectionType.RhythmGameCostume, int chara and > 0):
                GeneralImageManager.Load($"Rhythmgame/Costume/ch{chara:D3}/{entry!.collection_code}", Show, tag: Tag);
                break;
        }

        void Show(Texture? texture)
        {
            UIBase.SetTexture(image, texture);
            UIBase.SetActive(image, texture != null);
            UIBase.SetActive(imageDefault, texture == null);
        }
    }

    public static void LoadBattleCostumeImage(int collectionId, RawImage? image, SceneObject? imageDefault)
    {
        UIBase.SetActive(imageDefault, true);
        if (ResponseCache.MetaGetData?.GetCollection(collectionId) is { CollectionType: CollectionType.RhythmGameCostume })
        {
            LoadCostumeImage(collectionId, image, imageDefault);
        }
    }

    /// <summary>The detail dialog that suits what the lineup gives: a set, a costume or collection, a present, a fragment or an item.</summary>
    public static void OpenItemDetailByLineup(MasterShop.List.Lineup? lineupMaster, int sortingOrder, bool bDetailLineup)
    {
        if (lineupMaster is null)
        {
            return;
        }

        var first = lineupMaster.reward_item.Rows().FirstOrDefault();
        if (ResponseCache.ShopGetList?.GetLineup(lineupMaster.lineup_id, false)?.IsSet() == true)
        {
            ModalManager.OpenItemDetailByLineup(lineupMaster, false, sortingOrder, bDetailLineup);
        }
        else if (lineupMaster.IsCollectionReward())
        {
            var type = ResponseCache.MetaGetData?.GetCollection(lineupMaster.reward_collection.Rows().First().collection_id)?.CollectionType;
            if (type == CollectionType.Costume)
            {
                ModalManager.OpenItemDetailEmoteByLineup(lineupMaster);
            }
            else
            {
                ModalManager.OpenItemDetailByLineup(lineupMaster, type is not (CollectionType.RoomDateCostume or CollectionType.RhythmGameCostume), 0, false);
            }
        }
        else if (lineupMaster.GetLineupItemType() == ItemType.RoomDate && first is not null)
        {
            ModalManager.OpenPresentInfo(first.item_id);
        }
        else if (lineupMaster.IsCardPartsReward())
        {
            if (first is not null && CardDataManager.GetCardFragmentByItemId(first.item_id) is { } fragment)
            {
                ModalManager.OpenCardPartsDetail(fragment, null, true, 0);
            }
        }
        else if (first is not null && ItemDataManager.Get(first.item_id) is { } item)
        {
            ModalManager.OpenItemDetail(item, sortingOrder, lineupMaster);
        }
    }

    /// <summary>
    /// The texts of a store price: its currency unit, the price, and the price before a discount of <paramref name="percentOffValue"/>
    /// percent. Yen have no decimals; every other currency two. All empty for a product the store does not know.
    /// </summary>
    public static void GetCurrencyUnitAndPrice(string? productId, int percentOffValue, out string currencyStr, out string priceStr, out string originPriceStr)
    {
        (currencyStr, priceStr, originPriceStr) = ("", "", "");
        if (string.IsNullOrEmpty(productId) || PurchaseManager.GetProduct(productId) is not { } product)
        {
            return;
        }

        (currencyStr, priceStr, originPriceStr) = PriceTexts(product.PriceText, product.CurrencyCode, product.Price, percentOffValue);
    }

    public static (string Currency, string Price, string OriginPrice) PriceTexts(string priceText, string currencyCode, decimal price, int percentOffValue)
    {
        var decimals = currencyCode == "" || currencyCode.ToLowerInvariant() != "jpy";
        var origin = Origin(price, percentOffValue);
        if (!decimals)
        {
            origin = decimal.Floor(origin);
        }

        var format = decimals ? "#,0.00" : "#,0";
        var unit = Regex.Replace(priceText, "[0-9０-９,.]", "");
        return (unit, price.ToString(format, CultureInfo.InvariantCulture), origin.ToString(format, CultureInfo.InvariantCulture));
    }

    /// <summary>The cost before a discount of <paramref name="bestValue"/> percent, shown struck through beside the discounted one.</summary>
    public static void GetCostByBestValue(int costCount, int bestValue, out int originCostCount) =>
        originCostCount = (int)decimal.Floor(Origin(costCount, bestValue));

    // A discount of the whole price or more has no price before it: the price stands.
    private static decimal Origin(decimal price, int percentOff) => percentOff >= 100 ? price : price / ((100 - percentOff) * 0.01m);

    /// <summary>When the store is not ready, says that a store account is needed and offers the phone's settings; reports whether it said so.</summary>
    public static IEnumerator OpenGoogleAcountCheck(Action<bool>? onGoSetting)
    {
        if (PurchaseManager.IsInitialized)
        {
            onGoSetting?.Invoke(false);
            yield break;
        }

        var toSettings = false;
        var dialog = ModalManager.Open2Button(
            Size.M, LocalizeManager.Get("SHOP_GOOGLEACOUNT_CHECK_TITLE"), LocalizeManager.Get("SHOP_GOOGLEACOUNT_CHECK_SENTENCE"),
            LocalizeManager.Get("SHOP_GOOGLEACOUNT_BUTTON_CANCEL"), null, LocalizeManager.Get("SHOP_GOOGLEACOUNT_BUTTON_OK"), () => toSettings = true,
            bOneShotNegative: true, bOneShotPositive: true);
        yield return new WaitWhile(() => dialog != null);
        if (toSettings)
        {
            EngineUtil.Android.Util.GoSettings();
            yield return new WaitForSeconds(1);
        }

        onGoSetting?.Invoke(true);
    }

    public static void loadStill(
        Network.Response.MasterCollection.List collectionMaster, RawImage? WallStillImage, SceneObject? WallStill, SceneObject? itemIconImageDefaultObj) =>
        RoutineManager.StartRoutineByInstance(BackGroundManager.LoadIconTextureProc(WallStillImage, collectionMaster.collection_code, () =>
        {
            UIBase.SetActive(WallStill, true);
            UIBase.SetActive(itemIconImageDefaultObj, false);
        }));
}
