/*
 * Shows one gift, either a picture of a collection entry or a row of item icons, in two steps
 * driven by taps. Set fills in the content, points the background button at OpenPresent and plays
 * the entrance; OpenPresent plays the opening clip and hands both the button and the back action
 * over to Close, which runs the callback given to Init. Init therefore has to come before Set,
 * which may itself call back at once when there is nothing to show. Several pictures load
 * asynchronously and appear through callbacks or routines after Set has returned.
 */
using EngineUtil.Scene;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneVidivozu.UI;
using MIRLAK.Util.Sound;
using NodeType = MIRLAK.SceneContacts.EnhanceTreeOption.NodeType;

namespace MIRLAK.SceneContacts;

/// <summary>A gift that a released node brings: it comes in closed, opens on a tap to show what it holds, and closes on the next.</summary>
public sealed class ContactsPresentModal : UIBase
{
    /// <summary>
    /// ShowItems draws an item of this type with the card piece prefab instead of the plain item
    /// prefab.
    /// </summary>
    private const int FragmentItemType = 12;
    /// <summary>
    /// A room date row of this type shows picture 6 of rewardTex; another type, or no row at all,
    /// shows picture 7.
    /// </summary>
    private const int VideoCallRoomDate = 3;

    [Bound] private PushButton? backGroundButton;
    [Bound] private ClipPlayer? anim;
    [Bound] private SceneObject? itemRootObj;
    [Bound] private SceneObject? costumeObj;
    [Bound] private RawImage? costumeImage;
    [Bound] private SceneObject? costumeImageDefault;
    [Bound] private SceneObject? bgObj;
    [Bound] private RawImage? bgImage;
    [Bound] private SceneObject? bgImageDefault;
    [Bound] private SceneObject? goMarkMovie;
    [Bound] private SceneObject? iconObj;
    [Bound] private RawImage? iconImage;
    [Bound] private SceneObject? userIconObj;
    [Bound] private RawImage? userIconImage;
    [Bound] private SceneObject? userIconDefault;
    [Bound] private SceneObject? stillObj;
    [Bound] private RawImage? stillImage;
    [Bound] private SceneObject? stillDefault;
    [Bound] private SceneObject? tiktokObj;
    [Bound] private RawImage? tiktokImage;
    [Bound] private SceneObject? tiktokCommentObj;
    [Bound] private Label? tiktokCommentText;
    [Bound] private SceneObject? costume3DObj;
    [Bound] private RawImage? costume3DImage;
    [Bound] private SceneObject? miniCostumeObj;
    [Bound] private RawImage? miniCostumeImage;
    [Bound] private SceneObject? miniCostumeDefault;
    [Bound] private SceneObject? goUserIconFrameRoot;
    [Bound] private RawImage? imageFrame;
    [Bound] private SceneObject? goFrameDefault;
    [Bound] private SceneObject? itemSPrefab;
    [Bound] private SceneObject? cardPartsSPrefab;
    /// <summary>
    /// ShowCollection picks from these by fixed numbers from 0 to 8, so their order is part of the
    /// contract: 0 for Phone, 1 for Chat, 2 for Voice and so on.
    /// </summary>
    [Bound] private Texture[] rewardTex = [];
    [Bound] private Label? captionText;
    [Bound] private Label? whereText;

    private Action? closeAction;
    private CardTree.Tree? node;

    public void Init(Action? endAction)
    {
        closeAction = endAction;
        SetButtonListener(backGroundButton, Close);
    }

    /// <summary>The gift of an invitation or of a collection kind alone: a reward node of that collection.</summary>
    public void SetNode(int nodeType, int collectionId, int charaId) =>
        Set(new CardTree.Tree { node_type = nodeType, collection_id = collectionId }, charaId);

    public void Set(CardTree.Tree data, int charaId)
    {
        node = data;
        // Init left the button on Close. The first tap now has to open the gift, and OpenPresent
        // puts Close back for the second.
        SetButtonListener(backGroundButton, OpenPresent);
        // ShowGroup does not touch these objects, so they are hidden here; otherwise the picture
        // of an earlier gift would stay up when the dialog is set again.
        foreach (var group in new[] { stillObj, goUserIconFrameRoot, goMarkMovie, tiktokObj, tiktokCommentObj, costume3DObj, miniCostumeObj })
        {
            SetActive(group, false);
        }

        // A reward node shows its collection entry, and other nodes show their list of items. A
        // node of another type with a null or empty list has nothing to give: the callback runs at
        // once and the entrance is not played.
        if (data.node_type == (int)NodeType.reward)
        {
            ShowCollection(data.collection_id, charaId);
        }
        else if (data.reward is not { Length: > 0 })
        {
            closeAction?.Invoke();
            return;
        }
        else
        {
            ShowItems(data.reward);
        }

        anim?.Play("Present_Add");
    }

    public void OpenPresent()
    {
        // The back button follows the tap. The opening action is removed before Close is
        // registered, so a back press on an open gift closes it instead of playing the opening
        // again.
        BackButtonManager.DelItemBackAction(OpenPresent);
        BackButtonManager.SetBackAction(Close);
        SePlayer.PlaySE(SeId.DecideSmall);
        anim?.Play("Present_Open");
        SetButtonListener(backGroundButton, Close);
    }

    /// <summary>
    /// Plays the sound and calls back without hiding anything itself; taking the dialog off the
    /// screen is left to the callback.
    /// </summary>
    public void Close()
    {
        SePlayer.PlaySE(SeId.Cancel);
        closeAction?.Invoke();
    }

    /// <summary>Where a collection of that kind is kept: the app and its tab, as their buttons name them; none for a kind kept elsewhere.</summary>
    public static (string App, string Tab)? PlaceOf(CollectionType type) => type switch
    {
        CollectionType.Costume => ("HOME_APP_VIDIVOZU", "VIDIVOZU_TAB_COSTUME"),
        CollectionType.Image => ("HOME_APP_VIDIVOZU", "VIDIVOZU_TAB_BACKGROUND"),
        CollectionType.Bgm => ("HOME_APP_VIDIVOZU", "VIDIVOZU_TAB_BGM"),
        CollectionType.Voice => ("HOME_APP_VIDIVOZU", "VIDIVOZU_TAB_VOICE"),
        CollectionType.Still or CollectionType.HomeStill or CollectionType.MovieStill => ("HOME_APP_VIDIVOZU", "VIDIVOZU_TAB_STILL"),
        CollectionType.RoomDateCostume => ("HOME_APP_ROOMDATE", "ROOMDATE_MAP_COSTUME"),
        _ => null,
    };

    /// <summary>Under the picture, the gift's name and where it is kept, so that a picture alone does not leave the player guessing.</summary>
    private void ShowCaption(MasterCollection.List collection)
    {
        // An entry without a title hides the label rather than leaving an empty one on the screen.
        SetActive(captionText?.SceneObject, !string.IsNullOrEmpty(collection.title));
        SetText(captionText, collection.title);
        var place = PlaceOf((CollectionType)collection.collection_type);
        SetActive(whereText?.SceneObject, place is not null);
        // The localized sentence receives the app's name as {0} and the tab's as {1}, each looked
        // up from the keys that PlaceOf returns. A Bgm entry, for example, passes the texts of
        // HOME_APP_VIDIVOZU and VIDIVOZU_TAB_BGM.
        if (place is var (app, tab))
        {
            SetText(whereText, string.Format(System.Globalization.CultureInfo.CurrentCulture, LocalizeManager.Get("CONTACTS_PRESENT_WHERE"),
                LocalizeManager.Get(app), LocalizeManager.Get(tab)));
        }
    }

    /// <summary>
    /// Shows at most one of these five objects and hides the others. Null hides all five, which the
    /// kinds with a root object outside this list rely on before they show their own.
    /// </summary>
    private void ShowGroup(SceneObject? shown)
    {
        foreach (var group in new[] { itemRootObj, costumeObj, bgObj, iconObj, userIconObj })
        {
            SetActive(group, group == shown);
        }
    }

    private void ShowIcon(int index)
    {
        ShowGroup(iconObj);
        // An index beyond the bound pictures gives no texture instead of an exception.
        SetTexture(iconImage, index < rewardTex.Length ? rewardTex[index] : null);
    }

    private void ShowCollection(int collectionId, int charaId)
    {
        var master = ResponseCache.MetaGetData;
        // Without master data or a matching entry nothing is changed here, yet Set goes on to play
        // the entrance.
        if (master?.GetCollection(collectionId) is not { } collection)
        {
            return;
        }

        ShowCaption(collection);
        var code = collection.collection_code;
        switch ((CollectionType)collection.collection_type)
        {
            case CollectionType.Phone:
                ShowIcon(0);
                break;
            case CollectionType.Chat:
                ShowIcon(1);
                break;
            case CollectionType.Voice:
                ShowIcon(2);
                break;
            case CollectionType.Bgm:
                ShowIcon(3);
                break;
            case CollectionType.Movie:
                ShowIcon(4);
                break;
            case CollectionType.Costume:
                ShowGroup(costumeObj);
                SetActive(costumeImageDefault, true);
                // The default picture, switched on just before, covers the time until the texture
                // arrives; the callback then gives both to DialogPictures.Reveal.
                CostumeIconLoader.Load(collection, charaId, texture => DialogPictures.Reveal(costumeImage, texture, costumeImageDefault?.Transform), "");
                break;
            case CollectionType.Image:
                ShowGroup(bgObj);
                SetActive(bgImageDefault, true);
                // Only an entry with a home image row starts a load; without one the default
                // picture stays and the movie mark remains hidden, as Set left it.
                if (master.GetMasterHomeImage(collectionId) is { } image)
                {
                    SceneManager.StartRoutineByInstance(BackGroundManager.LoadIconTextureProc(bgImage, code, () => SetActive(bgImageDefault, false)));
                    SetActive(goMarkMovie, image.IsMultiBg);
                }

                break;
            case CollectionType.Icon:
                ShowGroup(userIconObj);
                UserIconLoader.Load(UserIconLoader.IconType.Large, collectionId, userIconImage, userIconDefault, null);
                break;
            case CollectionType.MovieStill:
                // With fewer than six pictures bound the index becomes int.MaxValue, which
                // ShowIcon turns into an empty texture.
                ShowIcon(rewardTex.Length > 5 ? 5 : int.MaxValue);
                break;
            case CollectionType.Still or CollectionType.HomeStill:
                // The still's root is not among the objects ShowGroup handles, so those are all
                // cleared first and the still is then switched on by itself.
                ShowGroup(null);
                SetActive(stillObj, true);
                SetActive(stillDefault, true);
                SceneManager.StartRoutineByInstance(BackGroundManager.LoadIconTextureProc(stillImage, code, () => SetActive(stillDefault, false)));
                break;
            case CollectionType.Frame:
                ShowGroup(null);
                SetActive(goUserIconFrameRoot, true);
                SetActive(goFrameDefault, true);
                UserIconFrameLoader.Load(UserIconFrameLoader.IconType.Large, collectionId, texture => DialogPictures.Reveal(imageFrame, texture, goFrameDefault?.Transform));
                break;
            case CollectionType.RoomDate:
                ShowIcon(master.master_room_date.list.FindRow(row => row.collection_id == collectionId)?.room_date_type == VideoCallRoomDate ? 6 : 7);
                break;
            case CollectionType.TiktokMovie:
                ShowGroup(null);
                // Nothing is visible for this kind until the routine has its thumbnail, since Set
                // has hidden the object that holds it.
                SceneManager.StartRoutineByInstance(LoadThumbnail(collectionId));
                break;
            case CollectionType.TiktokComment:
                ShowIcon(8);
                // The icon shows in any case; the comment's text is added only when a row for this
                // collection exists.
                if (master.master_tiktok_comment.list.FindRow(row => row.collection_id == collectionId) is { } comment)
                {
                    SetActive(tiktokCommentObj, true);
                    SetText(tiktokCommentText, comment.message);
                }

                break;
            case CollectionType.RoomDateCostume:
                ShowGroup(null);
                // The character's id is padded to three digits: id 7 with code abc gives
                // RoomDate/Costume/ch007/icon_costume_abc.
                GeneralImageManager.Load($"RoomDate/Costume/ch{collection.GetCharaId():000}/icon_costume_{code}", texture =>
                {
                    // The load can end after the dialog is gone, so the dialog is checked as well
                    // as the texture. A failed load leaves the picture hidden.
                    if (texture != null && this != null)
                    {
                        SetTexture(costume3DImage, texture);
                        SetActive(costume3DObj, true);
                    }
                });
                break;
            case CollectionType.RhythmGameCostume:
                ShowGroup(null);
                SetActive(miniCostumeObj, true);
                SetActive(miniCostumeDefault, true);
                GeneralImageManager.Load($"Rhythmgame/Costume/ch{collection.GetCharaId():000}/{code}",
                    texture => DialogPictures.Reveal(miniCostumeImage, texture, miniCostumeDefault?.Transform));
                break;
        }
    }

    private IEnumerator LoadThumbnail(int collectionId)
    {
        var master = ResponseCache.MetaGetData;
        // Both the tiktok row and the collection entry must exist; the row is only a condition,
        // while the bundle's name comes from the entry's code.
        if (master?.master_tiktok.list.FindRow(row => row.collection_id == collectionId) is null || master.GetCollection(collectionId) is not { } entry)
        {
            yield break;
        }

        var bundle = AssetBundle.Utility.GetRediruvThumbnailAssetBundleName(entry.collection_code);
        // The asset is asked for by the last part of the bundle's path: a bundle a/b/c is searched
        // for an asset named c.
        var load = AssetBundles.Manager.LoadAsset(bundle, Path.GetFileName(bundle), typeof(Texture), "");
        yield return load;
        // Frames pass while the bundle loads, so the dialog may be gone by now. On an error or a
        // missing texture the object simply stays hidden.
        if (this != null && load.Error == AssetBundles.AssetBundleError.None && load.GetAsset<Texture>() is { } texture)
        {
            SetTexture(tiktokImage, texture);
            SetActive(tiktokObj, true);
        }
    }

    private void ShowItems(CardTree.Tree.Reward[] rewards)
    {
        ShowGroup(itemRootObj);
        // Icons of an earlier gift are removed before new ones are added. ToList takes a copy, so
        // that destroying children cannot disturb the list being walked.
        foreach (var child in itemRootObj?.Transform.Children.ToList() ?? [])
        {
            Destroy(child.SceneObject);
        }

        // Null entries and ids of zero or below are passed over, and so are items without master
        // data just below. A list made up only of such entries leaves the row empty.
        foreach (var reward in rewards.Where(reward => reward != null && reward.item_id > 0))
        {
            if (ItemDataManager.Get(reward.item_id) is not { MasterData: { } master })
            {
                continue;
            }

            // A piece is drawn only when its item id leads to a card fragment; otherwise that
            // reward shows nothing. If the piece prefab is not bound, the item falls through to
            // the plain icon instead.
            if (master.item_type == FragmentItemType && cardPartsSPrefab != null)
            {
                if (CardDataManager.GetCardFragmentByItemId(reward.item_id) != null
                    && Instantiate<CardPartsSUI>(cardPartsSPrefab, itemRootObj?.Transform) is { } piece)
                {
                    SetActive(piece, true);
                    piece.Init(reward.item_id, isMovieStillMark: true);
                }
            }
            else if (itemSPrefab != null && Instantiate<ItemSUI>(itemSPrefab, itemRootObj?.Transform) is { } icon)
            {
                SetActive(icon, true);
                icon.Init(reward.item_id, reward.get_count, -1, -1, false, false, -1, "");
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The gift starts closed, so the back button first does what the first tap does: it opens
        // the gift.
        BackButtonManager.SetBackAction(OpenPresent);
    }

    protected override void OnDisable()
    {
        // The dialog can be disabled before or after the gift was opened, so both possible back
        // actions are removed.
        BackButtonManager.DelItemBackAction(OpenPresent);
        BackButtonManager.DelItemBackAction(Close);
        base.OnDisable();
    }
}
