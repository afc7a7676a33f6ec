using EngineUtil;
using MIRLAK.Network;
using MIRLAK.SceneVidivozu.UI;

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

    public static void loadStill(
        Network.Response.MasterCollection.List collectionMaster, RawImage? WallStillImage, SceneObject? WallStill, SceneObject? itemIconImageDefaultObj) =>
        NotBuilt.Yet("Costume pictures", false);
}
