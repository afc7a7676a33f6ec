/*
 * Shows one card picture over the screen until a tap or the back action closes it. Init stores the
 * callback and the reward flag and must come before Set, because Set draws according to that flag.
 * Set draws through ShowCard and starts WaitTap, which polls touches each frame; the poll also
 * sees touches meant for the buttons, so isChangeImage and isShareProc tell it which ones to
 * ignore. Close stops the poll, and CloseProc plays the dismissal before it calls the owner's
 * callback, since this class does not destroy itself.
 */
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Share;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Util.Share;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

/// <summary>
/// A card's picture over the whole screen: a tap closes it, a button steps through the card's other pictures and makes the one shown its
/// own, and another shares the picture, or a movie still's movie.
/// </summary>
public sealed class ContactsBigScaleCardModal : UIBase
{
    private const string ShareFile = "cs.png";

    [Bound] private SceneObject? shareCameraPrefab;
    [Bound] private CardLUI? cardL;
    [Bound] private AnimationInOut? anim;
    [Bound] private PushButton? ShareBtn;
    [Bound] private PushButton? ImageChangeBtn;
    [Bound] private RectTransform? btnRect;
    [Bound] private Label? ShareText;
    [Bound] private Label? imageChangeText;
    [Bound] private SceneObject? imageChangeDisable;
    [Bound] private Canvas? canvas;
    [Bound] private ModalBlur? blur;
    [Bound] private SceneObject? shareModal;

    private Action? closeAction;
    private Action? imageChangeAction;
    /// <summary>
    /// Holds from the press on share until ShareProc ends; ended touches do not close meanwhile.
    /// </summary>
    private bool isShareProc;
    private bool isChara = true;
    private int cardID;
    private int imageID;
    /// <summary>
    /// Set by a picture change and used up by the next ended touch that ClosingTap examines.
    /// </summary>
    private bool isChangeImage;
    private bool isRewardInfo;
    private int rank;
    /// <summary>
    /// Handle of the running WaitTap, kept so that a second Set replaces the poll and Close can
    /// stop it.
    /// </summary>
    private Routine? watetap;

    public void Init(Action? closeAction, bool isRewardInfo)
    {
        this.closeAction = closeAction;
        SetButtonListener(ShareBtn, Share);
        SetButtonListener(ImageChangeBtn, ImageChange);
        SetText(imageChangeText, LocalizeManager.Get("CONTACTS_IMAGE_CHANGE_BTN"));
        SetText(ShareText, LocalizeManager.Get("CONTACTS_SHARE_BTN"));
        SetActive(imageChangeDisable, false);
        this.isRewardInfo = isRewardInfo;
    }

    /// <summary>The next picture of a card that has these many: after the last comes the first.</summary>
    public static int NextImage(int imageId, int maxImageNo) => imageId < maxImageNo ? imageId + 1 : 0;

    public void Set(BigScaleData data)
    {
        (cardID, isChara, imageID, imageChangeAction, rank) = (data.cardId, data.IsChara, data.imageId, data.imageChange, data.rank);
        // One above the order given by the caller, to lie over it. Zero or less leaves the canvas
        // as it is.
        if (data.sortingOrder > 0 && canvas != null)
        {
            canvas.SortingOrder = data.sortingOrder + 1;
        }

        ShowCard();
        // The highest picture number is 0 for a card with a single picture, and then there is
        // nothing to step to.
        SetActive(ImageChangeBtn, Record is { } shown && MaxImageNo(shown) != 0);
        if (watetap != null)
        {
            ModalManager.StopRoutineByInstance(watetap);
        }

        watetap = ModalManager.StartRoutineByInstance(WaitTap());
        BackButtonManager.SetBackAction(Close);
    }

    /// <summary>
    /// The player's own record comes first. The lookup without a user is tried only for a reward,
    /// so this is null for a card that is neither owned nor shown as one.
    /// </summary>
    private OwnedCardData? Record => isChara
        ? CardDataManager.GetCharaCardByCardID(cardID) ?? (isRewardInfo ? CardDataManager.GetCharaCardByCardID_NoUser(cardID, 1) : null)
        : CardDataManager.GetMemoryCardByCardID(cardID) ?? (isRewardInfo ? CardDataManager.GetMemoryCardByCardID_NoUser(cardID, 1) : null);

    private void ShowCard()
    {
        var type = isChara ? isRewardInfo ? CardLUI.Type.CharacterNoUser : CardLUI.Type.Character
            : isRewardInfo ? CardLUI.Type.MemoryNoUser : CardLUI.Type.Memory;
        cardL?.Init(type, cardID, imageID, null, -1, true, true);

        // A card shown as a reward is drawn from its master row, which has no rank: it lights the stars that the details lit on it.
        if (isRewardInfo && rank > 0)
        {
            cardL?.RankChange(rank);
        }
    }

    private IEnumerator WaitTap()
    {
        // The touch that opened the picture may end in this same frame, so the poll starts a frame
        // later, and not before the opening animation has finished.
        yield return null;
        while (anim != null && anim.IsPlaying)
        {
            yield return null;
        }

        while (this != null)
        {
            // Only the first touch counts, and only in the frame in which it ends.
            if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended && ClosingTap())
            {
                Close();
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>Whether an ended touch closes: not the one that changed the picture, nor one during a share, a wait, or on the button.</summary>
    private bool ClosingTap()
    {
        // Tested before the other conditions, so the flag is cleared even when a share or a wait
        // would have ignored the touch anyway.
        if (isChangeImage)
        {
            isChangeImage = false;
            return false;
        }

        if (isShareProc || LoadingManager.IsViewSimple)
        {
            return false;
        }

        // Any touch inside the button's area blocks closing, but only while the button is shown;
        // once hidden, its area closes like the rest of the screen.
        return !(ImageChangeBtn != null && ImageChangeBtn.SceneObject.ActiveSelf && btnRect != null
            && Input.Touches.Any(touch => btnRect.ContainsScreenPoint(touch.Position, canvas?.ViewCamera)));
    }

    public void Close()
    {
        // The poll stops before the dismissal starts, so another tap cannot call Close a second
        // time while it plays.
        if (watetap != null)
        {
            ModalManager.StopRoutineByInstance(watetap);
            watetap = null;
        }

        SePlayer.PlaySE(SeId.Cancel);
        ModalManager.StartRoutineByInstance(CloseProc());
    }

    private IEnumerator CloseProc()
    {
        // Removed first, so that the back action cannot start a second dismissal during the
        // animation.
        BackButtonManager.DelItemBackAction(Close);
        yield return ModalBlur.Dismiss(blur, anim);

        yield return null;
        closeAction?.Invoke();
    }

    public void ImageChange()
    {
        // Set even when no record is found below, so a tap on the button does not close the
        // picture in that case either.
        isChangeImage = true;
        SePlayer.PlaySE(SeId.Select);
        if (Record is not { } card)
        {
            return;
        }

        // The still being left is named by imageID, so its unloading has to start before the
        // number moves on.
        if (IsMovieStill(card) && SaveData.Instance.userData.IsStillOn)
        {
            StartRoutine(CardLUI.UnloadStill(CodeOf(card), imageID));
        }

        // With a highest number of 2 the pictures run 0, 1, 2 and then 0 again.
        imageID = NextImage(imageID, MaxImageNo(card));
        switch (card)
        {
            // The record in memory changes at once, so ShowCard and other readers of this record
            // need not wait for the server call.
            case CardDataManager.CharaCardData chara:
                chara.charaCard.image_no = imageID;
                break;
            case CardDataManager.MemoryCardData memory:
                memory.memoryCard.image_no = imageID;
                break;
        }

        ShowCard();
        // Started but not awaited: the owner's callback runs without knowing whether the server
        // accepted the change.
        ModalManager.StartRoutineByInstance(ContactsApiManager.CardSetImage(cardID, imageID));
        imageChangeAction?.Invoke();
    }

    public void Share()
    {
        isShareProc = true;
        SePlayer.PlaySE(SeId.DecideSmall);
        ModalManager.StartRoutineByInstance(ShareProc());
    }

    private IEnumerator ShareProc()
    {
        // Remembered because a card with one picture had no change button to begin with, and the
        // end of the share must not reveal one.
        var changeShown = ImageChangeBtn != null && ImageChangeBtn.SceneObject.ActiveSelf;
        SetActive(ImageChangeBtn, false);
        SetActive(ShareBtn, false);
        var card = Record;
        var (code, isMovieStill) = (card == null ? "" : CodeOf(card), card != null && IsMovieStill(card));
        // 0 is unanswered, 1 the picture, 2 the movie and -1 a cancel. Starting at 1 sends a card
        // that gets no question straight to its picture.
        var choice = 1;
        if (isMovieStill && shareModal != null && Instantiate<ContactsShareModal>(shareModal, Transform) is { } ask)
        {
            choice = 0;
            SetActive(ask, true);
            ask.Init(LocalizeManager.Get("MOVIE_STILL_SHARE_SELECT_TEXT"), LocalizeManager.Get("MOVIE_STILL_SHARE_SELECT_IMAGE"), () => choice = 1,
                LocalizeManager.Get("MOVIE_STILL_SHARE_SELECT_MOVIE"), () => choice = 2, LocalizeManager.Get("CONTACTS_CANCEL"), () => choice = -1, null);
            // A question that goes without an answer, as when every dialog is removed, shares nothing.
            yield return new WaitWhile(() => choice == 0 && ask != null);
        }

        if (choice == 1)
        {
            yield return SharePicture();
        }
        else if (choice == 2)
        {
            yield return MovieShare.CardMovieShare(code, imageID, MovieShare.cardShareType.MovieStillCardLSize);
        }
        else
        {
            // A frame passes before isShareProc drops, so the touch that cancelled cannot also be
            // read as a closing tap.
            yield return null;
        }

        SetActive(ImageChangeBtn, changeShown);
        SetActive(ShareBtn, true);
        isShareProc = false;
    }

    private IEnumerator SharePicture()
    {
        // The camera is made for this one share and destroyed at its end. The tests run left to
        // right, so none is created when the card view or the prefab is missing.
        if (cardL == null || shareCameraPrefab == null || Instantiate(shareCameraPrefab).GetComponent<Camera>() is not { } camera)
        {
            yield break;
        }

        // Two frames go by after this call before the card is captured.
        cardL.PlayRarityAnimation();
        yield return null;
        yield return null;
        var height = (int)cardL.RectTransform.Rect.Height;
        yield return EngineUtil.Share.Share.ShareTexture(
            cardL.SceneObject, camera, ServerSettingManager.GetTextValue(ServerSettingType.ShareMessage), ShareFile, 0, 0, height);
        cardL.PlayRarityAnimation();
        Destroy(camera.SceneObject);
    }

    /// <summary>
    /// The highest picture number counted from 0, not the number of pictures: 2 means three
    /// pictures. A null or other card gives 0, which hides the change button.
    /// </summary>
    private static int MaxImageNo(OwnedCardData card) => card switch
    {
        CardDataManager.CharaCardData chara => chara.charaCard.max_image_no,
        CardDataManager.MemoryCardData memory => memory.memoryCard.max_image_no,
        _ => 0,
    };

    /// <summary>
    /// Empty when the card has no master row.
    /// </summary>
    private static string CodeOf(OwnedCardData card) => card switch
    {
        CardDataManager.CharaCardData chara => chara.master_charaCard?.card_code ?? "",
        CardDataManager.MemoryCardData memory => memory.master_memoryCard?.card_code ?? "",
        _ => "",
    };

    /// <summary>
    /// Only a character card with a master row can qualify, so a memory card is shared without a
    /// question.
    /// </summary>
    private static bool IsMovieStill(OwnedCardData card) => card is CardDataManager.CharaCardData { master_charaCard.IsMovieStill: true };

    /// <summary>Which picture to show.</summary>
    public sealed class BigScaleData
    {
        public int cardId;
        public bool IsChara = true;
        public int imageId;

        /// <summary>The rank that the details lit on a card shown as a reward; 0 lights none.</summary>
        public int rank;

        public int sortingOrder;
        public Action? imageChange;
    }
}
