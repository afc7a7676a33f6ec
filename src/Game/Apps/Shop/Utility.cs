using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.SceneVidivozu.UI;
using MIRLAK.Util.Purchasing;

namespace MIRLAK.Shop;

/// <summary>Loads the pictures of the shop's goods.</summary>
public static class Utility
{
    private const string Tag = "shop";

    public static void LoadCostumeImage(int collectionId, RawImage? image, SceneObject? imageDefault)
    {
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
        if (ResponseCache.MetaGetData?.GetCollection(collectionId) is { CollectionType: CollectionType.RhythmGameCostume })
        {
            LoadCostumeImage(collectionId, image, imageDefault);
        }
    }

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
        NotBuilt.Yet("Costume pictures", false);
}
