using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using BundleNames = MIRLAK.AssetBundle.Utility;

namespace MIRLAK.Modal;

/// <summary>The ways to get something for the short-video app.</summary>
public sealed class ModalHowToGetRediruv : HowToGetCollectionModal
{
    private const string LoadTag = "rediruv";

    [Bound] private SceneObject effectRoot = null!;
    [Bound] private RawImage effectImage = null!;
    [Bound] private SceneObject commentRoot = null!;
    [Bound] private SceneObject videoRoot = null!;
    [Bound] private RawImage videoThumbnailImage = null!;

    protected override string DefaultMessage => "";

    public IEnumerator Open(MasterCollection.List collection, TargetAccess? targetAccess, bool bDestroyBySelect, Action? onMoveScene)
    {
        SetIcon(collection);
        yield return Run(collection, targetAccess, bDestroyBySelect, onMoveScene);
    }

    public void SetIcon(MasterCollection.List collection)
    {
        var type = collection.CollectionType;
        SetActive(commentRoot, type == CollectionType.TiktokComment);
        SetActive(effectRoot, type == CollectionType.TiktokEffect);
        SetActive(videoRoot, type == CollectionType.TiktokMovie);
        switch (type)
        {
            case CollectionType.Icon:
                ShowUserIcon(collection.collection_id);
                break;
            case CollectionType.TiktokMovie:
                SceneManager.StartRoutineByInstance(LoadVideoImage(collection.collection_id), this);
                break;
            case CollectionType.TiktokEffect:
                SceneManager.StartRoutineByInstance(LoadEffectImage(collection.collection_code), this);
                break;
        }
    }

    public IEnumerator LoadEffectImage(string code) =>
        DialogPictures.ShowFromBundle(BundleNames.GetRediruvEffectAssetBundleName(code), code, effectImage, LoadTag);

    public IEnumerator LoadVideoImage(int collectionId)
    {
        if (ResponseCache.MetaGetData is { } master && master.master_tiktok.list.AnyRow(video => video.collection_id == collectionId)
            && master.GetCollection(collectionId) is { } entry)
        {
            var bundle = BundleNames.GetRediruvThumbnailAssetBundleName(entry.collection_code);
            yield return DialogPictures.ShowFromBundle(bundle, Path.GetFileName(bundle), videoThumbnailImage, LoadTag);
        }
    }

    public override void SetItemTargetAccess(MasterCollection.List collection)
    {
        if (targetAccess?.GetTypeAndId(TaTargetType.Collection, collection.collection_id) is { } target)
        {
            ShowRoutes(target, "HOWTOGET_REWARD_MESSAGE_REDIRUV_SHOP", isCollection: false);
        }
    }
}
