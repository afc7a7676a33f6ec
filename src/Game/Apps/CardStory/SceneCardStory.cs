/*
 * Ties the card-story app together: it loads the data, prepares the views, starts the sequence
 * manager and runs the way from a tapped story to the story player. Prepare comes first and fills
 * CardStoryData before the views are built. SelectStory then checks, charges and opens a story,
 * stores the present place in ResumeData and leaves for the player; the next Prepare takes that
 * place up and clears it. Interrput and Resume hide and show the app around an interruption, and
 * Restore rebuilds it from SceneState.
 */
using MIRLAK.SceneContacts;
using MIRLAK.Tutorial;
using MIRLAK.Common.Loading;
using EngineUtil;
using System.Globalization;
using MIRLAK.Adv;
using MIRLAK.Common;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneCardStory.Data;
using MIRLAK.SceneCardStory.Hashtag;
using MIRLAK.SceneCardStory.Modal;
using MIRLAK.SceneCardStory.Sequence;
using MIRLAK.SceneCardStory.Top;
using MIRLAK.SceneHome;
using MIRLAK.SceneShop;
using MIRLAK.Shop;
using MIRLAK.Shop.Modal;

namespace MIRLAK.SceneCardStory;

/// <summary>
/// The app of the cards' stories: tabs of cards by performer, a card's detail with its stories, the search by tag and the sort. The first
/// story of a card is free; a later one is opened with keys once the card is owned, the stories before it are open and the bonds that
/// the first asks for are reached. A story plays in the story player, and the app comes back to the screen it was left on.
/// </summary>
public partial class SceneCardStory : AppSceneBase
{
    /// <summary>
    /// One step for the data and one for the views, matching the two AddProgressCount calls in
    /// Prepare; a further step there needs a higher number here.
    /// </summary>
    private const int ProgressSteps = 2;

    [Bound] private SceneObject? modalShopBuyTemplate;
    [Bound] private TopViewController? topVC;
    [Bound] private TabWindow? tabWindow;
    [Bound] private HashtagViewController? hashtagVC;
    [Bound] private HeaderViewController? header;
    [Bound] private SortModal? sortModal;
    [Bound] private UnlockInfoModal? unlockInfoModal;
    [Bound] private Camera? cameraShare;
    [Bound] private SceneObject? goModalUi;
    [Bound] private SceneObject? goCanvasModal;
    [Bound] private Header.Key? key;
    [Bound] private Header.Key? keyModal;
    [Bound] private HeaderCommon? modalHeader;
    [Bound] private SceneObject? goCardStoryRoot;

    /// <summary>
    /// Handed out through RestoreState: Interrput writes the place into it, and Restore reads it
    /// back.
    /// </summary>
    private readonly SceneState state = new();
    /// <summary>
    /// Shared by the top view and the tag search, and owned here: Release disposes of it.
    /// </summary>
    private readonly StillManager stillManager = new();
    private SequenceManager? sequenceManager;
    /// <summary>
    /// Whether the unlock conditions were showing when the app was interrupted, so that Resume
    /// brings the canvas back only in that case.
    /// </summary>
    private bool conditionsHidden;

    /// <summary>Run when the sort dialog has changed the order; the steps set it.</summary>
    public Action? OnSortChange { get; set; }

    public override string LocalizeLabel => "HOME_APP_CARDSTORY";

    public override SceneId SceneID => SceneId.SceneCardStory;

    public override string BgmPath => "bgm005";

    public override RestoreSceneStateBase RestoreState => state;

    /// <summary>The first visit's walkthrough has not been finished.</summary>
    public static bool IsTutorial => TutorialManager.IsTutorial(TutorialType.Roduzovev, TutorialStep.Start);

    public TopViewController? TopVC => topVC;

    public TabWindow? TabWindow => tabWindow;

    public HashtagViewController? HashtagVC => hashtagVC;

    public HeaderViewController? Header => header;

    public SequenceManager? SequenceManager => sequenceManager;

    /// <summary>
    /// Tells the server of the cards not yet seen whose tiles the list has shown. Telling it of every card held took the mark from cards
    /// below the fold or under another tab, never shown.
    /// </summary>
    public static void SendView()
    {
        // Nothing here waits for the answer, so it can be called while the app is closing or a
        // story is starting.
        var api = new CardViewStory();
        api.post_data.card = [.. CardStoryData.TakeSighted().Select(entry => new CardViewStory.Card { id = entry.card_id })];
        api.Send(QueueType.LessOnlyAsync);
    }

    public override IEnumerator Prepare()
    {
        ScreenLogManager.SendCardStory();
        // A loading screen that is already running keeps its own settings and step count.
        if (!LoadingManager.IsProgress)
        {
            LoadingManager.SetSimpleLoading(true, false, true, true);
            LoadingManager.SetProgressMax(ProgressSteps);
            LoadingManager.SetProgressCurrent(0);
        }

        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_CS_GETCARDSTORY"));
        EventSystemInstance.Enabled = false;
        // Read once, before any wait, and combined with the cache it gives four cases. Without
        // cached data, a queued request is waited for, or one is sent if none is queued. With
        // cached data, a refresh is requested only if none is queued; otherwise the cached data is
        // used as it stands.
        var queued = NetworkManager.ExistQueue<CharacterGetCardStory>();
        if (ResponseCache.CharacterGetCardStory is null)
        {
            if (queued)
            {
                while (NetworkManager.ExistQueue<CharacterGetCardStory>())
                {
                    yield return null;
                }
            }
            else
            {
                yield return new CharacterGetCardStory().Send(QueueType.SyncQueue);
            }
        }
        else if (!queued)
        {
            yield return CardStoryData.RequestCharacterGetCardStory(QueueType.Less);
        }

        // Sent early and not waited for; OnHowToGet waits for this answer when it is needed.
        TargetAccessManager.Send(SceneType.CardStory, 0);
        LoadingManager.AddProgressCount();
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_CS_UI"));
        (CardOrder.CurrentSortType, CardOrder.CurrentFilterType) = (CardOrder.SortType.Recommend, CardOrder.FilterType.All);
        // Has to precede the views, which draw their cards from CardStoryData.
        CardStoryData.Init(ResponseCache.CharacterGetCardStory?.card_story);
        if (topVC != null)
        {
            yield return topVC.Prepare(ResumeData.data, cameraShare, stillManager);
            topVC.OnSort = OnSort;
            topVC.closeAction = SetReturnPrevApp;
            // While the bonds list is open, the header's upper tabs take no touches.
            topVC.OnChangedActiveBondList = isOpen => header?.SetEnableUpperTabRaycaster(!isOpen);
        }

        if (hashtagVC != null)
        {
            hashtagVC.Prepare(cameraShare, stillManager);
            hashtagVC.OnChangedActiveBondList = isOpen => header?.SetEnableUpperTabRaycaster(!isOpen);
        }

        if (header != null)
        {
            header.SetPhone();
            header.OnHome = SetReturnHome;
        }

        Launcher.Launcher.Enable = true;
        sequenceManager = new SequenceManager();
        sequenceManager.Start(this);
        LoadingManager.AddProgressCount();
        // Cleared only after the top view and the sequence manager have started, so that this
        // return can use it and a later, ordinary visit does not land in the old place.
        ResumeData.data = null;
        if (IsTutorial)
        {
            StartRoutine(ExecTutorial());
        }
    }

    public void SelectStory(CardData? cardData, int index, ResumeData.SequenceData? sequenceData) =>
        StartRoutine(_SelectStory(cardData, index, sequenceData));

    public void OnSort() => StartRoutine(OpenSortFilterModal());

    /// <summary>Asks before keys are spent; with too few, trades for the smallest ring of keys that covers the shortfall.</summary>
    public IEnumerator OpenBuyModal(CardData? cardData, int storyIndex, Action? onCancel)
    {
        // onCancel is the only sign the caller gets: if this routine ends without running it, the
        // player agreed to pay. Each way out that must not open the story therefore has to run it,
        // a missing story included.
        if (cardData?.masterCardStory.story?.ElementAtOrDefault(storyIndex) is not { } story)
        {
            onCancel?.Invoke();
            yield break;
        }

        var (cost, have) = (story.cost_item_count, ItemDataManager.TotalCountByItemType(ItemType.CardStory));
        // Having exactly the price is enough: with a cost of 3, holding 3 leads to the question,
        // while holding 1 leads to the shop with a shortfall of 2.
        if (have >= cost)
        {
            var dialog = ModalManager.Open2ButtonM(
                "", string.Format(CultureInfo.InvariantCulture, LocalizeManager.Get("CARDSTORY_CONFIRM_TEXT"), cost),
                LocalizeManager.Get("CARDSTORY_CONFIRM_CANCEL"), onCancel, LocalizeManager.Get("CARDSTORY_CONFIRM_OK"), null,
                bOneShotNegative: true, bOneShotPositive: true);
            // Waits until the dialog is gone; by then onCancel has run if the player declined.
            while (dialog != null)
            {
                yield return null;
            }

            yield break;
        }

        if (ResponseCache.MetaGetData?.master_shop is not { } shop)
        {
            onCancel?.Invoke();
            yield break;
        }

        var lineups = shop.GetLineupByItemType(ItemType.CardStory, false);
        if (lineups.Count == 0)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("CARDSTORY_DETAIL_SHORTAGE_KEY"));
            onCancel?.Invoke();
            yield break;
        }

        // The shop's list is fetched only when not one of these lineups is known yet.
        if (!lineups.Exists(lineup => ShopDataManager.GetLineup(lineup.lineup_id) is not null))
        {
            LoadingManager.SetSimpleLoading(true, false, true, false);
            yield return new ShopGetList().Send(QueueType.SyncQueue);
            LoadingManager.SetSimpleLoading(false, false, true, false);
        }

        List<ShopDataManager.LineupData> offered = [];
        foreach (var master in lineups)
        {
            if (ShopDataManager.GetLineup(master.lineup_id) is { } lineup)
            {
                // Refreshed before it is judged; a lineup that has no master data afterwards is
                // not offered.
                lineup.Refresh();
                if (lineup.MasterData is not null)
                {
                    offered.Add(lineup);
                }
            }
        }

        offered.Sort((a, b) => a.Data.GetRewardCount(ItemType.CardStory).CompareTo(b.Data.GetRewardCount(ItemType.CardStory)));
        // The list is sorted by number of keys, so the first hit is the smallest that suffices.
        // With lineups of 1, 5 and 10 keys, a shortfall of 3 picks 5; a shortfall of 12 finds none
        // and falls back to the largest, 10. Only an empty list gives null.
        var chosen = offered.Find(lineup => lineup.Data.GetRewardCount(ItemType.CardStory) >= cost - have) ?? offered.LastOrDefault();
        if (chosen is null)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("CARDSTORY_DETAIL_SHORTAGE_KEY"));
            onCancel?.Invoke();
            yield break;
        }

        var buy = modalShopBuyTemplate != null ? Instantiate(modalShopBuyTemplate, Transform).GetComponent<ModalBuy>() : null;
        SetActive(goModalUi, true);
        var finished = false;
        ShopTradeController.Trade(buy, chosen.MasterData, () => finished = true, isShopVisible: true, isConfirmModalVisible: true);

        // The trade goes through its dialog and closes it however it ends; a dialog gone without the trade's word ends it too.
        while (!finished && buy != null)
        {
            yield return null;
        }

        // Run after a completed trade too: buying keys does not open the story, so the caller
        // stops, updates the shown cost, and the player taps the story again.
        onCancel?.Invoke();
    }

    /// <summary>Shows what a story still asks for: the bond levels of its card's first story and the cards it names.</summary>
    public IEnumerator OpenUnlockInfoModal(CardData? cardData, int index)
    {
        if (unlockInfoModal == null)
        {
            yield break;
        }

        // The gem and key counters are hidden while the dialog on how to get the card is open, and
        // its closing brings them back.
        unlockInfoModal.OnHowToGet = cardId =>
        {
            modalHeader?.SetCurrencyVisible(CurrencyType.Billing, false);
            BehaviourBase.SetActive(keyModal, false);
            StartRoutine(OnHowToGet(cardId, () =>
            {
                modalHeader?.SetCurrencyVisible(CurrencyType.Billing, true);
                BehaviourBase.SetActive(keyModal, true);
            }));
        };
        SetActive(goCanvasModal, true);
        // Over the dialog only the counters stand; the way home is the app's own header, under the dialog.
        modalHeader?.SetHomeVisible(false);
        modalHeader?.SetCurrencyVisible(CurrencyType.Billing, true);
        yield return unlockInfoModal.Open(cardData, index);
        // Reached only when the dialog has closed, since Open runs for as long as it is shown.
        SetActive(goCanvasModal, false);
    }

    public IEnumerator OnHowToGet(int cardId, Action? onClose)
    {
        // Waits for the request that Prepare or Resume has sent, so that the dialog is built from
        // its answer.
        yield return TargetAccessManager.WaitRequest(SceneType.CardStory);
        var access = TargetAccessManager.Get(SceneType.CardStory);
        yield return ModalManager.OpenHowToGetCard(cardId, access, goCardStoryRoot?.Transform, 1, false, null, null);
        onClose?.Invoke();
    }

    public override IEnumerator Interrput()
    {
        yield return base.Interrput();
        // Only a detail or a tag search is worth a place of its own; on other steps the state
        // stays as it was. A missing sequence manager fails this test too, which is why it is used
        // without a check inside.
        if (sequenceManager?.CurrentSequence is (int)Sequence.Sequence.Detail or (int)Sequence.Sequence.Hashtag)
        {
            state.resumeData = new ResumeData.Data
            {
                selectedTab = topVC != null ? topVC.CurrentSelectTabIndex : 0,
                sequenceData = new ResumeData.SequenceData { seq = sequenceManager.CurrentSequence, option = sequenceManager.CurrentSeqOption },
                scrollPos = topVC != null ? topVC.tabScrollPos : 0,
            };
        }

        // The conditions of a locked story lie over the app on a canvas of their own, and go away with it until it comes back.
        conditionsHidden = goCanvasModal != null && goCanvasModal.ActiveSelf;
        // Hidden only after conditionsHidden has been read, as the canvas would otherwise always
        // count as closed.
        SetActive(goCardStoryRoot, false);
        SetActive(goCanvasModal, false);
    }

    public override IEnumerator Resume()
    {
        // Fetched before anything is shown again, since the player may have gained cards or keys
        // while away.
        yield return new CharacterGetCardStory().Send(QueueType.SyncQueue);
        yield return base.Resume();
        if (conditionsHidden)
        {
            // Before the screens, so that a dialog opened from the conditions comes back over them.
            conditionsHidden = false;
            SetActive(goCanvasModal, true);
        }

        SetActive(goCardStoryRoot, true);

        topVC?.UpdateDetailCostNumAll();
        unlockInfoModal?.UpdateCards();
        header?.SetPhone();
        // Asks anew, so that the dialogs updated below do not show the answer from before the
        // interruption.
        TargetAccessManager.Send(SceneType.CardStory, 0);
        var dialogs = ModalManager.ObjectList;
        var howToGet = dialogs.Select(dialog => dialog.GetComponent<ModalHowToGetCard>()).LastOrDefault(dialog => dialog?.Controller is not null);
        var fragment = dialogs.Select(dialog => dialog.GetComponent<ConfirmationFragmentModal>()).LastOrDefault(dialog => dialog != null);
        if (howToGet is null && fragment is null)
        {
            yield break;
        }

        var cardId = howToGet?.Controller?.CardId ?? 0;
        // If the card is still not found, as a chara card or as a memory card, the open dialogs
        // get the new access data. Once it is found there is nothing left to explain, and both
        // dialogs are removed. A fragment dialog standing alone is only updated.
        if (howToGet is null || (CardDataManager.GetCharaCardByCardID(cardId) is null && CardDataManager.GetMemoryCardByCardID(cardId) is null))
        {
            yield return TargetAccessManager.WaitRequest(SceneType.CardStory);
            var access = TargetAccessManager.Get(SceneType.CardStory);
            howToGet?.Controller?.UpdateView(access);
            fragment?.UpdateView(access);
        }
        else
        {
            Destroy(howToGet.SceneObject);
            Destroy(fragment?.SceneObject);
        }
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        yield return base.Restore(option);
        if (option is SceneState kept)
        {
            // Must be set before Prepare, which passes it to the top view and then clears it. With
            // any other option, whatever ResumeData holds stays in place.
            ResumeData.data = kept.resumeData;
        }

        yield return Prepare();
    }

    public override IEnumerator Release()
    {
        SendView();
        Launcher.Launcher.Enable = false;
        // Disposed of before the unloading, so that stills no longer referenced can go with it.
        stillManager.Dispose();
        yield return Resources.UnloadUnusedAssets();
        yield return base.Release();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Falls back on the top view's own tab window when none is bound here.
        tabWindow ??= topVC?.TabWindow;
        // These views start hidden, and each is shown only when its step or dialog opens.
        SetActive(hashtagVC, false);
        SetActive(sortModal, false);
        SetActive(goCanvasModal, false);
        SetActive(unlockInfoModal, false);
        // Both key counters, the one in the header and the one over the dialog, lead to the shop
        // at the keys.
        key?.SetBuyListener(() => SceneShop.SceneShop.PlayShopScene(ItemType.CardStory));
        keyModal?.SetBuyListener(() => SceneShop.SceneShop.PlayShopScene(ItemType.CardStory));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BackButtonManager.DelRangeBackAction(SetReturnPrevApp);
        BackButtonManager.DelItemBackAction(SetReturnPrevApp);
    }

    private IEnumerator OpenSortFilterModal()
    {
        if (sortModal != null)
        {
            // Assigned at each opening, because the handler changes with the step that the app is
            // in.
            sortModal.OnChange = OnSortChange;
            yield return sortModal.Open();
        }
    }

    private IEnumerator _SelectStory(CardData? cardData, int index, ResumeData.SequenceData? sequenceData)
    {
        // Works on the player's own record of the story, which holds is_get and is_read; prices
        // and conditions come from the master data at the same index.
        if (cardData?.responseCard.story?.ElementAtOrDefault(index) is not { } story)
        {
            yield break;
        }

        // A story already obtained skips the conditions, the price and the server, and goes
        // straight to the player.
        if (story.is_get == 0)
        {
            // The first story needs no conditions and no keys, only the server's opening. For a
            // later one the conditions come before the price, so keys are not asked for while
            // something else is missing.
            if (index != 0)
            {
                if (!cardData.IsOpenable(index, false))
                {
                    yield return OpenUnlockInfoModal(cardData, index);
                    yield break;
                }

                var cancelled = false;
                yield return OpenBuyModal(cardData, index, () => cancelled = true);
                if (cancelled)
                {
                    // The detail may be open in the top view or in the tag search, so both are
                    // told to show the cost again.
                    topVC?.UpdateDetailCostNum(cardData, index);
                    hashtagVC?.UpdateDetailCostNum(cardData, index);
                    yield break;
                }
            }

            yield return OpenOnServer(story);
            // OpenOnServer returns nothing and sets is_get only on success, so this second look
            // tells whether the story was opened. After a refusal the app stays where it is.
            if (story.is_get == 0)
            {
                topVC?.UpdateDetailCostNum(cardData, index);
                hashtagVC?.UpdateDetailCostNum(cardData, index);
                yield break;
            }
        }

        // From here on the app is leaving, and a further tap must not start a second story.
        EventSystemInstance.Enabled = false;
        // Stored before the player starts, as this app is prepared anew on the way back and finds
        // its tab, step and scroll position only here.
        ResumeData.data = new ResumeData.Data
        {
            selectedTab = topVC != null ? topVC.CurrentSelectTabIndex : 0,
            sequenceData = sequenceData,
            scrollPos = topVC != null ? topVC.tabScrollPos : 0,
        };
        // Marked in the local data only; no request is sent for it here.
        story.is_read = 1;
        LoadingManager.SetSimpleLoading(false, false, true, false);
        yield return LoadingManager.SetScreenCaptureLoading(false);
        Launcher.Launcher.Enable = false;
        Adv.Manager.PlayWithScene(story.scenario_id, SceneId.SceneCardStory, false, default, false, default);
        SendView();
    }

    /// <summary>
    /// Opens the story on the server, and marks it obtained once the server has. A refusal charges nothing and leaves it closed: the
    /// overlay goes down and a dialog says that it could not be opened.
    /// </summary>
    public static IEnumerator OpenOnServer(Network.Response.CardStory.List.Story story)
    {
        // The overlay blocks the screen during the request. After success it is left up for the
        // caller, which replaces it on the way to the player; only a refusal takes it down here.
        LoadingManager.SetSimpleLoading(true, false, true, false);
        var open = new ScenarioOpen { post_data = { scenario_id = story.scenario_id } };
        yield return open.Send(QueueType.SyncQueue);
        if (open.Status == Status.Success)
        {
            story.is_get = 1;
            yield break;
        }

        LoadingManager.SetSimpleLoading(false);
        ModalManager.Open1Button(Size.S, "", LocalizeManager.Get("CARDSTORY_OPEN_FAILED"), LocalizeManager.Get("CARDSTORY_OPEN_FAILED_OK"), null, true);
    }

    /// <summary>What the app is rebuilt from after it was interrupted.</summary>
    public sealed class SceneState : RestoreSceneStateBase
    {
        /// <summary>
        /// Starts as an empty place rather than null, so a restore without a saved detail or search
        /// begins at tab 0 with no step to return to.
        /// </summary>
        public ResumeData.Data resumeData = new();
    }
}
