/*
 * Runs the changes between the card list, a card's details and its enhance tree, with contactsUI
 * recording which of them is current. The changes here share one shape: BeginChange shuts the
 * raycaster and the header's back button, the incoming screen is activated and filled, LoadWait
 * holds until no card picture is loading, then clips play and WaitAnim reopens input and hides
 * what was left behind. Init hands over the header, the dialogs and the way home, and has to come
 * before a view is opened, since the screens receive those references as they stand at that
 * moment.
 */
using MIRLAK.Network;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Tutorial;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneContacts;

/// <summary>
/// Switches the card app between the list, a card's details and the card's tree, sliding one out as the next comes in. While a change
/// runs, the screens take no taps and the header's back buttons none either.
/// </summary>
public sealed partial class ContactsUI : UIBase
{
    /// <summary>
    /// The clips work in pairs. Going deeper, the list plays OutForward while the details play
    /// InForward; going back, the returning screen plays InBack while the one being left plays
    /// OutBack.
    /// </summary>
    private const string OutForward = "Win_Slide01_Out";
    private const string InForward = "Win_Slide02_In";
    private const string InBack = "Win_Slide01_In";
    private const string OutBack = "Win_Slide02_Out";

    [Bound] private CardListUI cardList = null!;
    [Bound] private CardInfoUI cardInfo = null!;
    [Bound] private EnhanceTreeUI? enhanceTree;
    [Bound] private ClipPlayer? cardListAnim;
    [Bound] private ClipPlayer? cardInfoAnim;
    [Bound] private ClipPlayer? enhanceTreeAnim;
    [Bound] private CanvasRaycaster? raycaster;

    private ContactsHeaderViewController? headerUI;
    private ContactsModalUI? modalUI;
    private Action? goHome;
    private bool isTreeload;

    /// <summary>What the app shows; the restore record keeps it.</summary>
    public enum PreContactsUI
    {
        None = 0,
        CardList = 1,
        CardInfo = 2,
        EnhanceTree = 3,

        /// <summary>The tree entered from outside, with its card's details prepared behind it.</summary>
        BackAnother = 4,
    }

    /// <summary>
    /// It moves at different moments: CardListView, coming from the details or the tree, keeps the
    /// old value until the pictures have loaded, while the other changes here set it before that
    /// wait.
    /// </summary>
    public PreContactsUI contactsUI { get; private set; }

    public string LocalizeLabel { get; private set; } = "CONTACTS_SCENE_NAME";

    public bool ChangeIllustButtonFlag { get; private set; }

    /// <summary>
    /// BeginCardInfo lowers it and WaitAnim raises it after input is back, so the opening of a
    /// card's details can be followed to its end. The two ways back to the list do not lower it.
    /// </summary>
    public bool IsWaitAnimFinished { get; private set; }

    /// <summary>
    /// A second name for isOpenList: it reads and writes that property directly, so the two cannot
    /// differ.
    /// </summary>
    public bool IsOpenList { get => isOpenList; private set => isOpenList = value; }

    /// <summary>The list was shown during this visit, so the app reports its new cards as seen when it goes.</summary>
    public bool isOpenList { get; private set; }

    /// <summary>
    /// Follows the current screen. It gives 0 where no single card is meant: on the list, before
    /// the first view, in BackAnother, and when the state is EnhanceTree but no tree screen is
    /// bound.
    /// </summary>
    public int card_id => contactsUI switch
    {
        PreContactsUI.EnhanceTree when enhanceTree != null => enhanceTree.cardId,
        PreContactsUI.CardInfo => cardInfo.cardId,
        _ => 0,
    };

    /// <summary>
    /// 0 is also the tab that the details' back uses for character cards, so this number alone does
    /// not tell whether the list is showing.
    /// </summary>
    public int tab_id => contactsUI == PreContactsUI.CardList ? cardList.ViewTypeShown : 0;

    public bool isChara => contactsUI switch
    {
        PreContactsUI.EnhanceTree when enhanceTree != null => enhanceTree.isChara,
        PreContactsUI.CardInfo => cardInfo.isChara,
        _ => true,
    };

    /// <summary>
    /// While this holds, the details open with the joker's tutorial on and WaitAnim leaves BackStop
    /// as it is.
    /// </summary>
    private bool IsPrologueCardLesson => TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp);

    public void Init(ContactsHeaderViewController? header, ContactsModalUI? modal, Action? goHome, Action? saveEnabledLauncherAct)
    {
        (headerUI, modalUI, this.goHome) = (header, modal, goHome);
        enhanceTree?.SaveEnabledLauncherAct = saveEnabledLauncherAct;
        headerUI?.OnVirtualSupplyFinished = OnVirtualSupplyFinished;
    }

    public void CardListView() => CardListView(0);

    /// <summary>
    /// viewType matters only when the list is built here; a list that is already initialized is
    /// reloaded and the argument is ignored.
    /// </summary>
    public void CardListView(int viewType)
    {
        BeginChange();
        SetActive(cardList, true);
        headerUI?.OffJoker();
        headerUI?.SetTitleVisible(false);
        // CardList and BackAnother match no case, so the list is neither built nor reloaded for
        // them. The callback below then plays no slide but still starts WaitAnim, which reopens
        // the input shut above.
        switch (contactsUI)
        {
            case PreContactsUI.None:
                cardList.Init(this, modalUI, goHome, viewType);
                contactsUI = PreContactsUI.CardList;
                LocalizeLabel = "CONTACTS_SCENE_NAME";
                headerUI?.SetTitle("");
                break;
            case PreContactsUI.CardInfo or PreContactsUI.EnhanceTree when !cardList.IsInitialized:
                // Entered on a card or its tree, the app builds its list only when it first shows.
                cardList.Init(this, modalUI, goHome, viewType);
                headerUI?.PlayReturnTop();
                break;
            case PreContactsUI.CardInfo or PreContactsUI.EnhanceTree:
                cardList.Reload();
                headerUI?.PlayReturnTop();
                break;
        }

        // Read after the switch, so a first showing, which has just moved from None to CardList,
        // plays no slides. The copy also keeps the choice fixed if contactsUI changes during the
        // wait.
        var from = contactsUI;
        StartRoutine(LoadWait(() =>
        {
            if (from is PreContactsUI.EnhanceTree or PreContactsUI.CardInfo)
            {
                (contactsUI, LocalizeLabel) = (PreContactsUI.CardList, "CONTACTS_SCENE_NAME");
                headerUI?.SetTitle("");
                Play(cardListAnim, InBack);
                Play(cardInfoAnim, OutBack);
                if (from == PreContactsUI.EnhanceTree)
                {
                    Play(enhanceTreeAnim, OutBack);
                }

                headerUI?.PlayReturnTop();
            }

            StartRoutine(WaitAnim(cardInfo.SceneObject, enhanceTree?.SceneObject, false));
        }));
        IsOpenList = true;
    }

    /// <summary>The details' back. An app entered on a card builds its list only now, on the tab of that card's kind.</summary>
    public void CardListViewForBack()
    {
        // Calls off the tree request that EndCardInfo started for the card being left.
        StartRoutine(ContactsApiManager.CardGetTreeCancel());
        var tab = cardInfo.isChara ? 0 : 1;
        // Built before CardListView runs, the list is found initialized there and takes the reload
        // branch. For a memory card, for instance, it is this Init that puts it on tab 1.
        if (!cardList.IsInitialized)
        {
            SetActive(cardList, true);
            cardList.Init(this, modalUI, goHome, tab);
        }

        CardListView(tab);
    }

    /// <summary>
    /// Skips the details on the way back from the tree. The list must have been built already, as
    /// it is neither initialized nor reloaded here; the hidden details are refreshed instead.
    /// </summary>
    public void CardListViewFromTree()
    {
        BeginChange();
        SetActive(cardList, true);
        headerUI?.OffJoker();
        headerUI?.SetTitleVisible(false);
        cardInfo.Reload();
        contactsUI = PreContactsUI.CardList;
        StartRoutine(LoadWait(() =>
        {
            Play(cardListAnim, InBack);
            Play(enhanceTreeAnim, OutBack);
            headerUI?.PlayReturnTop();
            LocalizeLabel = "CONTACTS_SCENE_NAME";
            headerUI?.SetTitle("");
            StartRoutine(WaitAnim(cardInfo.SceneObject, enhanceTree?.SceneObject, false));
        }));
        // Null entries are dropped first, so that only dialogs that still exist are shown again.
        // This happens at once, without waiting for pictures or slides.
        EnhanceTreeOption.preModal.RemoveAll(dialog => dialog == null);
        EnhanceTreeOption.preModal.ForEach(dialog => SetActive(dialog, true));
        IsOpenList = true;
    }

    /// <summary>
    /// BeginCardInfo activates the screen and sets its hooks, Init fills it, and EndCardInfo starts
    /// the slide, in that order. With noListAnim the details slide in and the list plays nothing.
    /// </summary>
    public void CardInfoView(CharaCardData card, bool noListAnim)
    {
        BeginCardInfo();
        // The local flag is cleared without waiting for the request's answer, so opening the card
        // again sends no second CardSelect.
        if (card.charaCard.new_flag == 1)
        {
            StartRoutine(ContactsApiManager.CardSelect(card.CardId));
            card.charaCard.new_flag = 0;
        }

        if (IsPrologueCardLesson)
        {
            headerUI?.SetJokerTutorial(true);
        }

        cardInfo.Init(card, this, modalUI, cardList.ChnageCardId, headerUI != null ? headerUI.SetJoker : null);
        EndCardInfo(card.CardId, noListAnim);
    }

    /// <summary>
    /// The same path as for a character card, but without the check that turns on the joker's
    /// tutorial.
    /// </summary>
    public void CardInfoView(MemoryCardData card, bool noListAnim)
    {
        BeginCardInfo();
        if (card.memoryCard.new_flag == 1)
        {
            StartRoutine(ContactsApiManager.CardSelect(card.CardId));
            card.memoryCard.new_flag = 0;
        }

        cardInfo.Init(card, this, modalUI, cardList.ChnageCardId, headerUI != null ? headerUI.SetJoker : null);
        EndCardInfo(card.CardId, noListAnim);
    }

    public void CardInfoViewFromTree()
    {
        BeginChange();
        ChangeIllustButtonFlag = false;
        SetActive(cardInfo, true);
        // Stops the back action until WaitAnim lifts it, which it does not do while the opening
        // lessons named there are running.
        BackButtonManager.BackStop = true;
        headerUI?.OnJoker();
        cardInfo.Reload();
        contactsUI = PreContactsUI.CardInfo;
        cardInfo.tutorialJokerSet = headerUI != null ? headerUI.SetJokerTutorial : null;
        cardInfo.tutorialJokerRect = headerUI != null ? headerUI.JokerTutorialRect : null;
        // Taken once before the wait and handed to WaitAnim as stopBack, so that during the lesson
        // the header's back button stays off after the slide.
        var isTutorial = IsPrologueCardLesson;
        if (isTutorial)
        {
            headerUI?.SetJokerTutorial(true);
        }

        StartRoutine(LoadWait(() =>
        {
            Play(cardInfoAnim, InBack);
            Play(enhanceTreeAnim, OutBack);
            headerUI?.GoBack(CardListViewForBack);
            ShowTitle("CONTACTS_CARD_INFO_TITLE");
            StartRoutine(WaitAnim(cardList.SceneObject, enhanceTree?.SceneObject, isTutorial));
        }));
    }

    /// <summary>A tree entered from outside leads back to its card's details, which are made ready behind it.</summary>
    public void CanBackInfoSetting()
    {
        contactsUI = PreContactsUI.BackAnother;
        ShowTitle("CONTACTS_TREE_TITLE");
        var option = EnhanceTreeOption.cardData;
        // A character card is tried first, then a memory card; with neither set, the details are
        // left as they were.
        if (option.charaCardData is { } chara)
        {
            cardInfo.Init(chara, this, modalUI, cardList.ChnageCardId, headerUI != null ? headerUI.SetJoker : null);
        }
        else if (option.memoryCardData is { } memory)
        {
            cardInfo.Init(memory, this, modalUI, cardList.ChnageCardId, headerUI != null ? headerUI.SetJoker : null);
        }

        // The list is built here too, so a later way back finds it initialized and reloads it.
        cardList.Init(this, modalUI, goHome, 0);
    }

    /// <summary>
    /// The list is reloaded whichever screen is current, so that it is up to date when the player
    /// returns to it.
    /// </summary>
    public void Reload()
    {
        if (contactsUI == PreContactsUI.CardInfo)
        {
            Restore();
        }
        else if (contactsUI == PreContactsUI.EnhanceTree)
        {
            enhanceTree?.Reload();
        }

        cardList.ReloadList();
    }

    /// <summary>
    /// Does nothing unless the tree option asks for the level-limit dialog, so a plain reload on
    /// the details ends here.
    /// </summary>
    public void Restore()
    {
        if (EnhanceTreeOption.IsGoLevelLimitExceedModal)
        {
            cardInfo.Restore();
        }
    }

    public void ChangeIllustButtonTap() => ChangeIllustButtonFlag = true;

    /// <summary>
    /// Init gives this to the header. Only the tree is refreshed, and only while it is the current
    /// screen.
    /// </summary>
    public void OnVirtualSupplyFinished()
    {
        if (contactsUI == PreContactsUI.EnhanceTree)
        {
            enhanceTree?.Reload();
        }
    }

    /// <summary>Waits while a card picture is loading.</summary>
    public IEnumerator LoadWait(Action? action)
    {
        // Checked before the first yield, so with nothing loading the action runs without losing a
        // frame. Input shut by BeginChange stays shut for as long as either flag is up.
        while (CardLUI.isloading || CardLoader.isloading)
        {
            yield return null;
        }

        action?.Invoke();
    }

    /// <summary>Ends a change once every slide has played.</summary>
    public IEnumerator WaitAnim(SceneObject? hide1, SceneObject? hide2, bool stopBack)
    {
        // Shut here as well, so that a caller which did not go through BeginChange is covered.
        headerUI?.CanBackBtn(false);
        SetEnable(raycaster, false);
        // The clips were started just before this, so a frame passes before they are first asked
        // whether they are playing.
        yield return null;
        while (IsChanging)
        {
            yield return null;
        }

        if (!TutorialManager.IsTutorial(TutorialType.Contact, TutorialStep.Start) && !IsPrologueCardLesson)
        {
            BackButtonManager.BackStop = false;
        }

        headerUI?.CanBackBtn(!stopBack);
        SetEnable(raycaster, true);
        // Hidden only after the slides, since hiding a screen earlier would cut off its way out.
        // Either argument may be null, as the tree's is when none is bound.
        SetActive(hide1, false);
        SetActive(hide2, false);
        IsWaitAnimFinished = true;
    }

    // The slides and the header play their clips; a hidden or destroyed one plays no more.
    private bool IsChanging =>
        (cardListAnim != null && cardListAnim.IsPlaying) || (cardInfoAnim != null && cardInfoAnim.IsPlaying)
        || (enhanceTreeAnim != null && enhanceTreeAnim.IsPlaying) || headerUI?.isAnim == true;

    /// <summary>
    /// A screen without a player simply changes without a slide, and IsChanging does not wait for
    /// it.
    /// </summary>
    private static void Play(ClipPlayer? player, string clip)
    {
        if (player != null)
        {
            player.Play(clip);
        }
    }

    /// <summary>
    /// Must be followed by a WaitAnim, which is what gives the taps and the header's back button
    /// back.
    /// </summary>
    private void BeginChange()
    {
        headerUI?.CanBackBtn(false);
        SetEnable(raycaster, false);
    }

    private void BeginCardInfo()
    {
        IsWaitAnimFinished = false;
        cardInfo.tutorialJokerSet = headerUI != null ? headerUI.SetJokerTutorial : null;
        cardInfo.tutorialJokerRect = headerUI != null ? headerUI.JokerTutorialRect : null;
        cardInfo.backAction = CardListView;
        BeginChange();
        ChangeIllustButtonFlag = false;
        SetActive(cardInfo, true);
        headerUI?.SetTitleVisible(true);
    }

    /// <summary>
    /// Requests the card's tree as the details open; CardListViewForBack cancels that request if
    /// the player leaves.
    /// </summary>
    private void EndCardInfo(int cardId, bool noListAnim)
    {
        contactsUI = PreContactsUI.CardInfo;
        StartRoutine(ContactsApiManager.CardGetTree(cardId, false));
        StartRoutine(LoadWait(() =>
        {
            ShowTitle("CONTACTS_CARD_INFO_TITLE");
            if (!noListAnim)
            {
                Play(cardListAnim, OutForward);
            }

            Play(cardInfoAnim, InForward);
            headerUI?.GoNext(CardListViewForBack);
            StartRoutine(WaitAnim(cardList.SceneObject, enhanceTree?.SceneObject, false));
        }));
    }

    /// <summary>
    /// Keeps LocalizeLabel and the header's title on one key. The list does not use this, because
    /// it keeps its label while giving the header an empty title.
    /// </summary>
    private void ShowTitle(string key)
    {
        LocalizeLabel = key;
        headerUI?.SetTitle(key);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        cardInfo.backAction = CardListView;
        if (enhanceTree != null)
        {
            // Decided once, at enabling: if the tree is already up and the header offers a way
            // back to another app, the tree's back takes that way; otherwise it returns to the
            // details.
            enhanceTree.backAction = enhanceTree.SceneObject.ActiveSelf && headerUI?.IsBackAppActive == true ? headerUI.PressBackApp : CardInfoViewFromTree;
        }
    }
}
