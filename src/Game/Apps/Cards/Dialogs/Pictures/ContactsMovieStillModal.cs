/*
 * Plays the moving stills that the player holds for one card. Init must come first: it gathers the
 * held types, picks the one to start with and launches StillAnimSet, which loads and loops a
 * still, and WaitTap, which toggles the buttons. ImageChange moves stillIndex on and runs
 * StillAnimSet again, while Share hides the buttons, asks for picture or movie and restores them.
 * Illustrations put to use are noted in imageNos, and CloseProc gives them back, returns the
 * launcher to its earlier state and destroys the object.
 */
using MIRLAK.Network.Response;
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Util.Share;
using MIRLAK.Util.Sound;
using MIRLAK.Util.Still;
using Kind = MIRLAK.Util.Still.StillUtil.AnimationKind;

namespace MIRLAK.SceneContacts;

/// <summary>
/// A card's moving still over the whole screen, looping through its motions: a button steps to the card's next still, a tap hides and shows
/// the buttons, and a share sends a picture of it or its movie.
/// </summary>
public sealed class ContactsMovieStillModal : UIBase
{
    /// <summary>
    /// The collection_type that marks a moving still among the master collection rows.
    /// </summary>
    private const int MovieStillCollection = 9;

    [Bound] private StillObjL? moveStillObj;
    [Bound] private ImageStillObjL? ImageStillObj;
    [Bound] private AnimationInOut? anim;
    [Bound] private PushButton? ShareBtn;
    [Bound] private PushButton? ImageChangeBtn;
    [Bound] private PushButton? CloseBtn;
    [Bound] private SceneObject? LogoImage;
    [Bound] private SceneObject? imageChangeDisable;
    [Bound] private Canvas? canvas;
    [Bound] private SceneObject? shareModal;

    private int card_id;
    private bool isCharaCard = true;
    private string cardCode = "";
    private OwnedCardData? card;
    /// <summary>
    /// Held still types in ascending order; stillIndex is a position in this array, not a type.
    /// </summary>
    private int[] stillType = [];
    private int stillIndex;
    /// <summary>
    /// Illustration of the still on screen, taken from Motions; a share needs this number rather
    /// than stillIndex.
    /// </summary>
    private int imageNo;
    /// <summary>
    /// Illustrations whose use has been registered on the card, each once, so that CloseProc can
    /// release exactly those.
    /// </summary>
    private readonly List<int> imageNos = [];
    private Routine? loop;
    private Action? imageChangeAction;
    private bool isShareProc;
    private bool isImageChangeProc;
    private bool isClose;
    /// <summary>
    /// The launcher's state on opening, read before it is switched off and put back on closing.
    /// </summary>
    private bool isLauncher;

    /// <summary>The illustration a still type belongs to, and the motions it loops through.</summary>
    public static (int imageNo, Kind[] loop) Motions(int type) => type switch
    {
        2 => (0, [Kind.Wait, Kind.A]),
        3 => (0, [Kind.Wait, Kind.B]),
        4 => (0, [Kind.Wait, Kind.A, Kind.Wait, Kind.B]),
        5 => (1, [Kind.Wait]),
        6 => (1, [Kind.Wait, Kind.A]),
        7 => (1, [Kind.Wait, Kind.B]),
        8 => (1, [Kind.Wait, Kind.A, Kind.Wait, Kind.B]),
        _ => (0, [Kind.Wait]),
    };

    public void Init(
        int cardId, bool isChara, int charaId, string cardCode, Action? imageChange, CardDataManager.CharaCardData? charaCard,
        CardDataManager.MemoryCardData? memoryCard)
    {
        (card_id, isCharaCard, this.cardCode, imageChangeAction) = (cardId, isChara, cardCode, imageChange);
        // May be null, in which case the Card property looks the record up by its id.
        card = isChara ? charaCard : memoryCard;
        SetActive(imageChangeDisable, false);
        SetButtonListener(ImageChangeBtn, ImageChange);
        SetButtonListener(ShareBtn, Share);
        SetButtonListener(CloseBtn, Close);
        BackButtonManager.SetBackAction(Close);
        isLauncher = Launcher.Launcher.Enable;
        Launcher.Launcher.Enable = false;
        if (canvas != null)
        {
            EngineUtil.Scene.SceneManager.RegisterCanvas(canvas, bForceChange: true);
        }

        // The positions depend on what is held: types 5, 1 and 2 become 1, 2, 5, so type 5 sits at
        // index 2.
        stillType = [.. OwnedTypes(cardId, charaId).Order()];
        var owned = Card;
        // The card's stored picture number serves as the starting position. With two stills held,
        // a stored 2 is out of range and the first still opens.
        stillIndex = owned != null && owned.ImageNo < stillType.Length ? owned.ImageNo : 0;
        SetActive(ImageChangeBtn, stillType.Length >= 2);
        ModalManager.StartRoutineByInstance(StillAnimSet());
        ModalManager.StartRoutineByInstance(WaitTap());
    }

    /// <summary>The types of the card's moving stills that the player has, in master order.</summary>
    public static IEnumerable<int> OwnedTypes(int cardId, int charaId)
    {
        // Without master data or a held list the sequence is simply empty, and the dialog opens
        // with no still to play.
        var master = ResponseCache.MetaGetData;
        var held = DressupCollectionManager.GetDataFromCharaID(charaId)?.MovieStillList;
        if (master == null || held == null)
        {
            yield break;
        }

        foreach (var entry in master.master_collection.list.Rows().Where(row => row.card_id == cardId && row.collection_type == MovieStillCollection))
        {
            // A still needs both a held entry marked as obtained and a master row; one without the
            // other is skipped.
            if (held.AnyRow(still => still.id == entry.collection_id && still.is_get == 1)
                && master.master_movie_still.list.FindRow(still => still.collection_id == entry.collection_id) is { } still)
            {
                yield return still.movie_still_type;
            }
        }
    }

    /// <summary>
    /// Looked up on first use and then kept. A failed lookup is not remembered, so the next read
    /// tries again.
    /// </summary>
    private OwnedCardData? Card => card ??= isCharaCard ? CardDataManager.GetCharaCardByCardID(card_id) : CardDataManager.GetMemoryCardByCardID(card_id);

    private IEnumerator StillAnimSet()
    {
        if (stillType.Length == 0)
        {
            yield break;
        }

        // The old loop must end before the load replaces the still that it is animating.
        if (loop != null)
        {
            ModalManager.StopRoutineByInstance(loop);
        }

        stillIndex = stillIndex < stillType.Length ? stillIndex : 0;
        // Type 6, for example, gives illustration 1 with the loop Wait, A. Types 5 to 8 share that
        // illustration and differ only in motion.
        var (number, motions) = Motions(stillType[stillIndex]);
        imageNo = number;
        // Stepping back to an illustration already noted must not register a second use, because
        // CloseProc releases each number just once.
        var added = !imageNos.Contains(number);
        if (added)
        {
            imageNos.Add(number);
        }

        yield return StillUtil.LoadStillDataCharaAndBGL(cardCode, moveStillObj, ImageStillObj, number, "", true, true, false);
        if (added)
        {
            // False takes the still into use; the call with true in CloseProc is its counterpart.
            Card?.UseMovieStill(number, false);
        }

        loop = ModalManager.StartRoutineByInstance(StillUtil.SetLoopAnimation(moveStillObj?.StillChara, motions));
    }

    private IEnumerator WaitTap()
    {
        yield return null;
        while (anim != null && anim.IsPlaying)
        {
            yield return null;
        }

        var shown = true;
        while (!isClose && this != null)
        {
            // A touch that ends during a share, a still change or a loading screen leaves the
            // buttons alone; otherwise the press on a button would also toggle them.
            if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended && !isShareProc && !isImageChangeProc
                && !Common.Loading.LoadingManager.IsViewSimple)
            {
                shown = !shown;
                SetActive(ShareBtn, shown);
                SetActive(CloseBtn, shown);
                // With a single still the change button stays hidden even when the others return.
                SetActive(ImageChangeBtn, shown && stillType.Length >= 2);
            }

            yield return null;
        }
    }

    public void ImageChange()
    {
        // Stays set until the next still has loaded, so taps in between do not toggle the buttons.
        isImageChangeProc = true;
        ModalManager.StartRoutineByInstance(ImageChangeProc());
    }

    private IEnumerator ImageChangeProc()
    {
        // Three stills step 0, 1, 2 and back to 0.
        stillIndex = stillIndex + 1 >= stillType.Length ? 0 : stillIndex + 1;
        var maxImage = Card switch
        {
            CardDataManager.CharaCardData chara => chara.charaCard.max_image_no,
            CardDataManager.MemoryCardData memory => memory.memoryCard.max_image_no,
            _ => -1,
        };
        // The owner is told only when the card has a picture with this number. A missing card
        // gives -1, which no index satisfies, so nothing is reported.
        if (maxImage >= stillIndex)
        {
            imageChangeAction?.Invoke();
        }

        yield return StillAnimSet();
        isImageChangeProc = false;
    }

    public void Share()
    {
        isShareProc = true;
        SePlayer.PlaySE(SeId.DecideSmall);
        ModalManager.StartRoutineByInstance(ShareProc());
    }

    private IEnumerator ShareProc()
    {
        var (changeShown, closeShown) = (ImageChangeBtn != null && ImageChangeBtn.SceneObject.ActiveSelf, CloseBtn != null && CloseBtn.SceneObject.ActiveSelf);
        SetActive(ImageChangeBtn, false);
        SetActive(CloseBtn, false);
        SetActive(ShareBtn, false);
        // The choice starts as the picture, which is why that answer's action below is empty;
        // ended becomes true only through the question's closing callback.
        var (ended, choice) = (false, 1);
        if (shareModal != null && Instantiate<ContactsShareModal>(shareModal) is { } ask)
        {
            SetActive(ask, true);
            ask.Init(LocalizeManager.Get("MOVIE_STILL_SHARE_SELECT_TEXT"), LocalizeManager.Get("MOVIE_STILL_SHARE_SELECT_IMAGE"), () => { },
                LocalizeManager.Get("MOVIE_STILL_SHARE_SELECT_MOVIE"), () => choice = 2, LocalizeManager.Get("CONTACTS_CANCEL"), () => choice = -1,
                () => ended = true);
            // A question that goes without closing, as when every dialog is removed, shares nothing.
            yield return new WaitUntil(() => ended || ask == null);
            // If the question was destroyed without closing, whatever had been chosen turns into a
            // cancel.
            choice = ended ? choice : -1;
        }

        if (choice == -1)
        {
            Restore(changeShown, closeShown);
            // A frame passes with the flag still set, so the touch that cancelled does not toggle
            // the buttons just restored.
            yield return null;
            isShareProc = false;
            yield break;
        }

        if (choice == 2)
        {
            yield return MovieShare.CardMovieShare(cardCode, imageNo, MovieShare.cardShareType.MovieStill, null);
        }
        else
        {
            yield return SharePicture();
        }

        Restore(changeShown, closeShown);
        isShareProc = false;
    }

    private IEnumerator SharePicture()
    {
        // The screen itself is captured, so tap effects are off and the logo is on for the shot.
        // The effects return at the end, and Restore hides the logo.
        UI.TapEffectManager.Enable = false;
        SetActive(LogoImage, true);
        var message = ServerSettingManager.GetTextValue(ServerSettingType.ShareMessage);
        // If the motionless version is already on screen it is captured as it stands. Otherwise it
        // is loaded, swapped in for the shot and swapped out again.
        if (ImageStillObj != null && ImageStillObj.SceneObject.ActiveSelf)
        {
            yield return EngineUtil.Share.Share.ShareScreenShot(message);
        }
        else
        {
            yield return StillUtil.LoadImageDataCharaAndBGL(cardCode, ImageStillObj?.StillChara, ImageStillObj?.StillBG, imageNo, "", null);
            // The swap waits for the load above, so the picture is ready before the moving still
            // disappears.
            SetActive(ImageStillObj, true);
            SetActive(moveStillObj, false);
            yield return EngineUtil.Share.Share.ShareScreenShot(message);
            SetActive(ImageStillObj, false);
            SetActive(moveStillObj, true);
        }

        UI.TapEffectManager.Enable = true;
    }

    /// <summary>
    /// Both ends of a share come through here, after a cancel and after a send. The share button
    /// needs no remembered state, since it was visible to be pressed.
    /// </summary>
    private void Restore(bool changeShown, bool closeShown)
    {
        SetActive(ImageChangeBtn, changeShown);
        SetActive(ShareBtn, true);
        SetActive(CloseBtn, closeShown);
        SetActive(LogoImage, false);
    }

    public void Close()
    {
        SePlayer.PlaySE(SeId.Cancel);
        // Ends WaitTap at its next check, so taps no longer toggle buttons during the closing
        // animation.
        isClose = true;
        ModalManager.StartRoutineByInstance(CloseProc());
    }

    private IEnumerator CloseProc()
    {
        BackButtonManager.DelItemBackAction(Close);
        if (loop != null)
        {
            ModalManager.StopRoutineByInstance(loop);
        }

        if (anim != null)
        {
            yield return anim.Out();
        }

        Launcher.Launcher.Enable = isLauncher;
        foreach (var number in imageNos)
        {
            // The use is released before the count is read, and the data is unloaded only at zero,
            // because another view may still use the same still. Without a card record the count
            // is null, and nothing is unloaded.
            Card?.UseMovieStill(number, true);
            if (Card?.GetUseMovieStillNum(number) == 0)
            {
                StillUtil.UnloadStillData(cardCode, number);
            }
        }

        // The object may already have been destroyed while the closing animation ran.
        if (this != null)
        {
            Destroy(SceneObject);
        }
    }
}
