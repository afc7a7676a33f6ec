using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneVidivozu.UI;

namespace MIRLAK.Modal;

// Each kind of entry has a picture of its own shape. The template starts with all of them hidden.
public sealed partial class ModalHowToGetReward
{
    private const int PremiumHomeStill = 2;

    [Bound] private Texture[] iconTextures = [];
    [Bound] private Texture[] iconRoomDateTextures = [];
    [Bound] private RawImage iconReward = null!;
    [Bound] private Graphic imageCostumeBg = null!;
    [Bound] private RawImage iconCostume = null!;
    [Bound] private RawImage iconBattleCostume = null!;
    [Bound] private RectTransform rectBG = null!;
    [Bound] private RawImage iconBG = null!;
    [Bound] private SceneObject goIconFrame = null!;
    [Bound] private SceneObject goFrameDefault = null!;
    [Bound] private RawImage imageFrame = null!;
    [Bound] private SceneObject goRareEffect = null!;
    [Bound] private RectTransform rectStill = null!;
    [Bound] private RawImage iconStill = null!;
    [Bound] private Image? moveStillMark;
    [Bound] private SceneObject go3DCostume = null!;
    [Bound] private RawImage icon3DCostume = null!;
    [Bound] private SceneObject goPremiumStill = null!;

    public void SetIcon(MasterCollection.List collection, int charaId)
    {
        var (id, code) = (collection.collection_id, collection.collection_code);
        switch (collection.CollectionType)
        {
            case CollectionType.Costume:
                SetActive(imageCostumeBg, true);
                CostumeIconLoader.Load(collection, charaId, texture => DialogPictures.Reveal(iconCostume, texture), "");
                break;
            case CollectionType.Image:
                ShowHomeImage(ResponseCache.MetaGetData?.GetMasterHomeImage(id), code);
                break;
            case CollectionType.Icon:
                ShowUserIcon(id);
                break;
            case CollectionType.MovieStill:
                SetActive(rectStill, true);
                SetActive(moveStillMark, true);
                SceneManager.StartRoutineByInstance(LoadMovieStillIcon(code), this);
                break;
            case CollectionType.Still or CollectionType.HomeStill:
                ShowBackground(code);
                SetActive(goPremiumStill, ResponseCache.MetaGetData?.GetMasterHomeStill(id)?.home_still_type == PremiumHomeStill);
                break;
            case CollectionType.Frame:
                ShowFrame(id);
                break;
            case CollectionType.RoomDate:
                DialogPictures.Reveal(iconReward, iconRoomDateTextures.ElementAtOrDefault(RoomDatePicture(RoomDateOf(collection))));
                break;
            case CollectionType.RoomDateCostume:
                SetActive(go3DCostume, true);
                DialogPictures.Show($"RoomDate/Costume/ch{collection.GetCharaId():000}/icon_costume_{code}", icon3DCostume);
                break;
            case CollectionType.RhythmGameCostume:
                SetActive(imageCostumeBg, true);
                Shop.Utility.LoadBattleCostumeImage(id, iconBattleCostume, null);
                break;
            default:
                DialogPictures.Reveal(iconReward, iconTextures.ElementAtOrDefault(collection.collection_type));
                break;
        }
    }

    public IEnumerator LoadMovieStillIcon(string collection_code)
    {
        var asset = $"icon_bg_movie_still_{collection_code}";
        return DialogPictures.ShowFromBundle(AssetBundle.Utility.GetCollectionStillAssetBundleName(asset), asset, iconStill);
    }

    private static int RoomDatePicture(MasterRoomDate.List? date) => (RoomDateType?)date?.room_date_type switch
    {
        RoomDateType.Situation when date!.is_daily == 1 => 0,
        RoomDateType.Situation when date!.is_accident == 1 => 1,
        RoomDateType.Present => 2,
        RoomDateType.VideoChat => 3,
        _ => -1,
    };

    private void ShowHomeImage(MasterHomeImage.List? image, string code)
    {
        SetActive(rectBG, true);
        if (image is not null)
        {
            ShowBackground(code);
            SetActive(moveStillMark, image.IsMultiBg);
            moveStillMark?.Transform.SetParent(rectBG, false);
        }
    }

    private void ShowBackground(string code)
    {
        SetActive(rectBG, true);
        SceneManager.StartRoutineByInstance(BackGroundManager.LoadIconTextureProc(iconBG, code, () => SetActive(iconBG, true)), this);
    }

    private void ShowFrame(int collectionId)
    {
        SetActive(goIconFrame, true);
        SetActive(goFrameDefault, true);
        UserIconFrameLoader.Load(UserIconFrameLoader.IconType.Large, collectionId, texture =>
        {
            DialogPictures.Reveal(imageFrame, texture);
            SetActive(goFrameDefault, texture == null);
            SetActive(goRareEffect, texture != null && ResponseCache.MetaGetData?.GetFrame(collectionId)?.IsEffect == true);
        });
    }
}
