/*
 * Lets the icon stand for a collection entry instead of an item. Init finds the entry, clears what
 * an earlier use left, picks the main picture by kind and then adds the marks. Pictures that
 * arrive later go through WhileShowing where this class places them itself, because the icon may
 * have been given something else by then. The image, placeholder and itemData are shared with the
 * item side of the class.
 */
using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using UI;

namespace MIRLAK.Common.Item;

// A collection entry is the fixed picture of its kind, with a mark or a small picture that says which one it is.
public partial class ItemSUI
{
    /// <summary>
    /// Kinds listed here show a fixed picture and never reach the later cases of
    /// ShowCollectionPicture. Still and HomeStill share one.
    /// </summary>
    private static readonly Dictionary<CollectionType, int> kindIcons = new()
    {
        [CollectionType.Voice] = 221001,
        [CollectionType.Phone] = 222001,
        [CollectionType.Chat] = 223001,
        [CollectionType.Icon] = 224001,
        [CollectionType.Image] = 231001,
        [CollectionType.Still] = 232001,
        [CollectionType.HomeStill] = 232001,
        [CollectionType.Bgm] = 251001,
        [CollectionType.RoomDate] = 281005,
    };

    [Bound] private IconChara? iconChara;
    [Bound] private RawImage? WallStillImage;
    [Bound] private SceneObject? WallStill;
    [Bound] private SceneObject? CostumeTemplate;
    [Bound] private TextButton? buttonIconUser;
    [Bound] private RawImage? imageIconUser;
    [Bound] private SceneObject? goMarkMovie;

    /// <summary>
    /// Stays set when the icon later takes an item, so itemData has to be checked before it.
    /// </summary>
    private MasterCollection.List? collectionData;
    /// <summary>
    /// Made from the template on first need, then kept and only hidden or filled again.
    /// </summary>
    private ItemCostumesUI? costume;

    public void Init(int collectionId)
    {
        // Must be null before any load starts: WhileShowing drops pictures while an item is set,
        // and a tap would open the item's details.
        itemData = null;
        collectionData = ResponseCache.MetaGetData?.GetCollection(collectionId);
        SetActive(imageIconDefaultObj, collectionData is null);
        SetActive(numHaveObj, false);
        HideCollectionMarks();
        if (collectionData is null || !ShowCollectionPicture(collectionData))
        {
            // An unknown entry or a kind without an icon hides the whole view. A later Init does
            // not show it again.
            SetActive(this, false);
            return;
        }

        ShowCollectionMarks(collectionData);
    }

    /// <summary>
    /// The item and story paths call this too, so that marks from an earlier entry do not stay over
    /// the new picture.
    /// </summary>
    private void HideCollectionMarks()
    {
        SetActive(iconChara, false);
        SetActive(buttonIconUser, false);
        SetActive(WallStill, false);
        SetActive(goMarkMovie, false);
        SetActive(costume, false);
    }

    /// <summary>False for a kind that has no icon.</summary>
    private bool ShowCollectionPicture(MasterCollection.List entry)
    {
        switch (entry.CollectionType)
        {
            // Tested first, so the table decides before the cases for single kinds.
            case var kind when kindIcons.TryGetValue(kind, out var code):
                LoadImage($"IconItem/icon_item_{code}");
                return true;
            case CollectionType.Costume when CostumeTemplate != null:
                // The costume view brings its own image, so the plain one would show behind it.
                SetActive(image, false);
                costume ??= Instantiate<ItemCostumesUI>(CostumeTemplate, Transform);
                SetActive(costume, true);
                costume?.Init(entry.collection_id);
                return true;
            case CollectionType.Costume:
                // Without a template the costume goes into the plain image, emptied first so that
                // the previous picture does not linger.
                ShowPicture(null);
                Shop.Utility.LoadCostumeImage(entry.collection_id, image, imageIconDefaultObj);
                return true;
            case CollectionType.RhythmGameCostume:
                ShowPicture(null);
                Shop.Utility.LoadBattleCostumeImage(entry.collection_id, image, imageIconDefaultObj);
                return true;
            case CollectionType.RoomDateCostume:
                // The character id is padded to three digits, so 7 gives "ch007".
                LoadImage($"RoomDate/Costume/ch{entry.GetCharaId():000}/icon_costume_{entry.collection_code}");
                return true;
            case CollectionType.Frame:
                ShowPicture(null);
                UserIconFrameLoader.Load(UserIconFrameLoader.IconType.Item, entry.collection_id, WhileShowing(entry, ShowPicture));
                return true;
            default:
                return false;
        }
    }

    private void ShowCollectionMarks(MasterCollection.List entry)
    {
        // Cannot be null here, since the entry itself was found through MetaGetData.
        var (master, kind) = (ResponseCache.MetaGetData!, entry.CollectionType);
        switch (kind)
        {
            // A chat with no single character, its id being below 1, is a group chat. This case
            // must stay ahead of the general one for Chat.
            case CollectionType.Chat when entry.GetCharaId() < 1:
                iconChara?.SetGroupChat();
                break;
            case CollectionType.Phone or CollectionType.Chat or CollectionType.Voice:
                iconChara?.SetChara(kind, entry.GetCharaId());
                break;
            case CollectionType.Image:
                LoadWallStill(entry);
                // An entry without a home image row fails the pattern, which hides the movie mark.
                SetActive(goMarkMovie, master.GetMasterHomeImage(entry.collection_id) is { IsMultiBg: true });
                break;
            case CollectionType.Still or CollectionType.HomeStill:
                LoadWallStill(entry);
                iconChara?.SetChara(kind, entry.GetCharaId());
                break;
            case CollectionType.Icon:
                UserIconLoader.Load(UserIconLoader.IconType.Small, entry.collection_id, WhileShowing(entry, texture =>
                {
                    SetTexture(imageIconUser, texture);
                    // Shown only with its picture, so a failed load leaves the mark hidden.
                    SetActive(buttonIconUser, true);
                }));
                break;
            case CollectionType.RoomDate:
                // A missing date row passes null, which IconChara treats as an empty party and
                // hides itself.
                iconChara?.SetChara(kind, master.master_room_date.list.FindRow(row => row.collection_id == entry.collection_id)?.character);
                break;
        }
    }

    /// <summary>
    /// The collection code names both the bundle and the asset in it.
    /// </summary>
    private void LoadWallStill(MasterCollection.List entry) => SceneManager.StartRoutineByInstance(BundlePicture.Load(
        AssetBundle.Utility.GetVidivozuBgAssetBundleName(entry.collection_code), entry.collection_code, WhileShowing(entry, texture =>
        {
            SetTexture(WallStillImage, texture);
            SetActive(WallStill, true);
        })), this);

    /// <summary>Takes a picture only if it arrives, and the icon still stands for that entry.</summary>
    private Action<Texture?> WhileShowing(MasterCollection.List entry, Action<Texture> show) => texture =>
    {
        // If entry A is replaced by B, or by an item, before A's picture arrives, this check fails
        // and the picture is dropped.
        if (texture != null && itemData is null && collectionData == entry)
        {
            show(texture);
        }
    };
}
