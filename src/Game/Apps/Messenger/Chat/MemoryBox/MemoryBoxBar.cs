/*
 * Shows one memory box entry as a row and decides what a tap on it leads to. Init takes the
 * entry's flags from the list, looks up its title and marks in the master data by collection type,
 * and binds the button to Clicked with those same flags. A tap then replays the entry through
 * OnClick, shows a toast, or opens the modal on how to get it. The ticket picture arrives later,
 * through a callback that may outlive the row.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using UI;

namespace MIRLAK.Chat.Room.MemoryBox;

/// <summary>One chat or call of a room's memory box: unlocked or locked, its marks, and what a tap on it does.</summary>
public sealed class MemoryBoxBar : UIBase
{
    private const int MyselfPhone = 2;
    private const int HowToGetSortingOrder = 10;

    [Bound] private SceneObject? goUnlock;
    [Bound] private SceneObject? goLock;
    [Bound] private Label? textTitle;
    [Bound] private SceneObject? goMovieMark;
    [Bound] private SceneObject? goPhotoMark;
    [Bound] private SceneObject? goVoiceMessageMark;
    [Bound] private SceneObject? goMyselfMark;
    [Bound] private SceneObject? goSheepMark;
    [Bound] private SceneObject? goInviteTicket;
    [Bound] private RawImage? imageInviteTicket;
    [Bound] private TextButton? button;
    [Bound] private Color colorUnread = new(0.8745098f, 0.36862746f, 0.5803922f, 1);

    /// <summary>
    /// Taken from the label in OnCreate, before Init recolours it, so that a row can go back to its
    /// own colour.
    /// </summary>
    private Color colorCharaNameOrig = Color.White;

    public Action<int>? OnClick { get; set; }

    public void Init(int collectionId, bool bGet, bool bClear, bool bLock, Transform? parent)
    {
        SetText(textTitle, "");
        foreach (var mark in new[] { goMovieMark, goPhotoMark, goVoiceMessageMark, goMyselfMark, goSheepMark, goInviteTicket })
        {
            SetActive(mark, false);
        }

        var master = ResponseCache.MetaGetData;
        var type = master?.GetCollection(collectionId)?.CollectionType;
        // A call that was begun but not finished counts as cleared here, so it can be replayed.
        // PhoneManager sets the status to Reading when the script starts and is_clear only when
        // the view closes: a call left halfway has is_clear 0 but a status other than Unread, and
        // still shows unlocked. Chats and invitations get no such allowance.
        if (type == CollectionType.Phone && bGet && !bLock && !bClear && LineDataManager.Cache is { } line
            && line.IsExistTimeline(collectionId) && line.GetColleciton(collectionId)?.status != (int)ChapterStatus.Unread)
        {
            bClear = true;
        }

        SetActive(goUnlock, bClear);
        SetActive(goLock, !bClear);
        var isInvitation = type == CollectionType.InviteDate;
        // An entry whose master phone or chat is not found matches no case, and keeps the empty
        // title and hidden marks set above.
        switch (type)
        {
            case CollectionType.Phone when master?.GetPhoneByCollectionId(collectionId) is { } phone:
                SetText(textTitle, phone.title);
                SetActive(goMyselfMark, phone.phone_type == MyselfPhone);
                break;
            case CollectionType.InviteDate:
                SetText(textTitle, master?.GetCollection(collectionId)?.title ?? "");
                LoadTicket(master?.GetInviteDate(collectionId)?.ticket_item_id ?? 0);
                break;
            case CollectionType.Chat when master?.GetChat(collectionId) is { } chat:
                SetText(textTitle, chat.title);
                SetActive(goMovieMark, chat.is_movie != 0);
                SetActive(goPhotoMark, chat.is_photo != 0);
                SetActive(goVoiceMessageMark, chat.is_voice_message != 0);
                SetActive(goSheepMark, chat.phone_type == MyselfPhone);
                break;
        }

        // The button captures bClear after the change above, so the tap agrees with the lock state
        // on show.
        button?.Init(null, () => Clicked(collectionId, bGet, bClear, bLock, isInvitation, parent));
        // Only an entry that is owned but not cleared takes the unread colour: bGet true with
        // bClear false gives colorUnread, while every other pair gives the original colour.
        textTitle?.Color = bClear && bGet ? colorCharaNameOrig : bGet ? colorUnread : colorCharaNameOrig;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        colorCharaNameOrig = textTitle?.Color ?? Color.White;
    }

    private void Clicked(int collectionId, bool bGet, bool bClear, bool bLock, bool isInvitation, Transform? parent)
    {
        // The order matters because flags can be set together: cleared wins over owned, and owned
        // over locked. Only an entry with none of the three reaches the modal.
        if (bClear)
        {
            OnClick?.Invoke(collectionId);
        }
        else if (bGet)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get(isInvitation ? "LINE_HISTORY_INVEITEDATE_GET_UNCLEAR_TOAST" : "CHAT_HISTORY_GET_UNCLEAR_TOAST"));
        }
        else if (bLock)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("CHAT_HISTORY_LOCK"));
        }
        else
        {
            StartRoutine(HowToGet(collectionId, parent));
        }
    }

    private static IEnumerator HowToGet(int collectionId, Transform? parent)
    {
        yield return TargetAccessManager.WaitRequest(SceneType.Sns);
        // The modal runs on SceneManager's routine rather than the row's, as a refill of the list
        // destroys its rows.
        SceneManager.StartRoutineByInstance(ModalManager.OpenHowToGetReward(
            collectionId, TargetAccessManager.Get(SceneType.Sns), parent, bDestroyBySelect: false, HowToGetSortingOrder));
    }

    private void LoadTicket(int itemId)
    {
        if (ResponseCache.MetaGetData?.GetItem(itemId) is not { } item)
        {
            return;
        }

        GeneralImageManager.Load(item.ItemIconPath, texture =>
        {
            // The list may have destroyed this row while the picture loaded. The mark is shown
            // only once there is a texture to put in it.
            if (texture is null || this == null)
            {
                return;
            }

            SetTexture(imageInviteTicket, texture);
            SetActive(goInviteTicket, true);
        });
    }
}
