/*
 * Shows the story library as three levels, shelves, chapters and stories, and rebuilds them after
 * a story, an interruption or a restore. The statics selectCategoryType and chapterId say which
 * level is open, and playingScenarioId says that a story was started from here. SelectScenario
 * saves a snapshot and starts the player; the next Prepare fetches the tree, shows the shelves and
 * lets RestoreData reopen the levels from the statics. Each level replaces the back action of the
 * one before, so the header and the screen-back button agree.
 */
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using Chapter = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter;
using Scenario = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter.Scenario;
using Season = MIRLAK.Network.Response.ReadCategory.List.Season;

namespace MIRLAK.SceneMainStory;

/// <summary>
/// The library of the main story: past stories by shelf, season and chapter, read again in the story player; the birthday shelf's
/// locked stories are bought with gems once their chapter's sale has opened. One level shows at a time, and the library keeps its
/// place across a visit to the story player.
/// </summary>
public partial class SceneMainStory : AppSceneBase
{
    [Bound] private MainStoryHeaderViewController? header;
    [Bound] private MainStoryCategoryUI? categoryUI;
    [Bound] private MainStoryChapterUI? chapterUI;
    [Bound] private MainStoryEventChapterUI? eventChapterUI;
    [Bound] private MainStoryStorySelectUI? storySelectUI;
    [Bound] private SceneObject? modalStoryBuy;

    private ModalStoryBuy? buyModal;
    /// <summary>
    /// The delegates last registered with the back-button manager, kept so that they can be taken
    /// off again when the level changes.
    /// </summary>
    private Action? backToCategory;
    private Action? backToChapter;

    // Selecting the shelf behind a rebuilt level shows the shelves for a moment; going back to them must not be undone by its end.
    private Routine? categoryTab;

    /// <summary>The open shelf's <see cref="ReadCategoryType"/>; 0 while the shelves are shown.</summary>
    public static int selectCategoryType { get; set; }

    /// <summary>The story handed to the story player from here; 0 when none is pending.</summary>
    public static int playingScenarioId { get; set; }

    /// <summary>The key of the chapter whose stories are listed; 0 while none is.</summary>
    public static int chapterId { get; set; }

    /// <summary>
    /// Written when a story starts and used up by the next Prepare, which clears it.
    /// </summary>
    public static RestoreSceneStateMainStory? saveState { get; set; }

    public override string LocalizeLabel => "MAIN_STORY_TITLE";

    public override SceneId SceneID => SceneId.SceneMainStory;

    public override string BgmPath => "bgm016";

    public override RestoreSceneStateBase RestoreState
    {
        get
        {
            var state = new RestoreSceneStateMainStory
            {
                storyScrollPos = storySelectUI?.scrollPos ?? 0,
                isOnlyUnread = storySelectUI?.isOnlyUnread ?? false,
            };
            // Only the chapter view of the open shelf's kind is read; a missing view gives zeros,
            // which stand for the start position.
            MainStoryChapterUIBase? chapters = IsMainLine(selectCategoryType) ? chapterUI : eventChapterUI;
            state.chapterScrollPos = chapters switch
            {
                MainStoryChapterUI main => main.scrollPos,
                MainStoryEventChapterUI events => events.scrollPos,
                _ => 0,
            };
            state.chapterTabScrollPos = chapters?.tabScrollPos ?? 0;
            state.chapterSelectTab = chapters?.selectNo ?? 0;
            return state;
        }
    }

    private static Network.Response.ReadCategory.List[]? Categories => ResponseCache.ScenarioGetReadCategory?.read_category.list;

    /// <summary>
    /// The pattern tests in Interrput and Resume do not use the overloaded comparison, so a dialog
    /// that compares equal to null is turned into a real null here.
    /// </summary>
    private ModalStoryBuy? BuyModal => buyModal != null ? buyModal : null;

    /// <summary>Opens the story the home found interrupted, from the library, so that the library opens at it afterwards.</summary>
    public static IEnumerator RestartScenario(int scenarioId)
    {
        // The tree has to be there first, because the shelf, season and chapter are all looked up
        // in it by story id.
        yield return SendAPI(null);
        saveState = new RestoreSceneStateMainStory { storyScrollPos = 1, chapterScrollPos = 1, chapterTabScrollPos = 1 };
        if (ResponseCache.ScenarioGetReadCategory?.read_category is { list: not null } tree)
        {
            // Set before the chapter's key is worked out, since the shelf decides which number
            // serves as the key; Play passes it on as well.
            selectCategoryType = (int)tree.GetCategoryTypeFromScenarioId(scenarioId);
            saveState.chapterSelectTab = tree.GetSeasonNoFromScenarioId(scenarioId);
            chapterId = tree.GetChapterFromScenarioId(scenarioId) is { } chapter ? KeyOf(selectCategoryType, chapter) : 0;
        }

        Play(scenarioId);
        // Marks the story as started from here, so the next Prepare reopens the library at it and
        // offers the following one.
        playingScenarioId = scenarioId;
    }

    /// <summary>Asks for the shelves; the re-run list is asked for once, for the stories of events.</summary>
    public static IEnumerator SendAPI(Action? act)
    {
        yield return new ScenarioGetReadCategory { IsDisplayModalIfFailed = true }.Send(QueueType.Sync);
        // A list already cached is not asked for again; while the cache stays empty, the next call
        // tries once more.
        if (ResponseCache.EventGetRevivalList is null)
        {
            yield return new EventGetRevivalList { IsDisplayModalIfFailed = true }.Send(QueueType.Sync);
        }

        act?.Invoke();
    }

    public override IEnumerator Prepare()
    {
        Launcher.Launcher.Enable = true;
        InitHeader();
        // The fetch runs beside this routine, so with a cached tree the library can show before
        // the new one arrives. The bar action is passed only on the way back from a story.
        var fetch = StartRoutine(GetAPI(playingScenarioId >= 1 ? () => storySelectUI?.ReAnimBar() : null));
        yield return null;

        // A first visit waits for the shelves; a fetch that has failed has told the player, and leaves the library empty.
        while (ResponseCache.ScenarioGetReadCategory?.read_category is not { list: not null } && fetch is { IsDone: false })
        {
            yield return null;
        }

        // Comes before RestoreData because it hides the deeper levels and clears the header's back
        // action, which RestoreData then sets up again.
        SelectCategoryView();
        if (playingScenarioId < 1)
        {
            yield break;
        }

        // The played id makes RestoreData look for a following story. Both statics are cleared
        // afterwards, so that a later visit does not repeat the offer.
        RestoreData(saveState, playingScenarioId);
        saveState = null;
        playingScenarioId = 0;
        yield return null;
        yield return null;
        storySelectUI?.StandbyAnimBar();
    }

    public override IEnumerator Intro()
    {
        yield return base.Intro();
        if (TutorialManager.IsTutorial(TutorialType.ReadCategory, TutorialStep.Start))
        {
            // Toasts are held back while the tutorial dialog is open and the step is being
            // recorded.
            NoticeWidManager.EnableNoticeToast = false;
            yield return TutorialManager.OpenModal(TutorialType.ReadCategory, TutorialStep.Start);
            TutorialManager.SetTutorialStep(TutorialType.ReadCategory, TutorialStep.End, bRequest: true);
            NoticeWidManager.EnableNoticeToast = true;
        }
    }

    public override IEnumerator Interrput()
    {
        yield return base.Interrput();
        InitHeader();
        storySelectUI?.isInterrput = true;
        // The purchase dialog is only hidden, not closed, so Resume can bring the same one back.
        SetActive(BuyModal, false);
    }

    public override IEnumerator Resume()
    {
        // The tree is refreshed first, so that the levels below are rebuilt from current data.
        yield return GetAPI(null);
        yield return base.Resume();
        // The snapshot is taken from the views as they stand, before the rebuild resets them. The
        // id 0 means no story was just played, so none is offered.
        RestoreData(RestoreState as RestoreSceneStateMainStory, 0);
        if (BuyModal is { } dialog)
        {
            SetActive(dialog, true);
            // The holdings may have changed while the library was away, which can change the
            // price's colour.
            dialog.CostText();
        }

        SetBackByLevel();
        yield return null;
        StartRoutine(WaitReAnim());
        yield return WhilePicturesLoad();

        storySelectUI?.isInterrput = false;
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        var state = option as RestoreSceneStateMainStory;
        // Restored once from whatever is cached, so the place shows during the fetch, and again
        // below with the fetched tree. With nothing cached this first call does nothing.
        RestoreData(state, 0);
        yield return GetAPI(null);
        SelectCategoryView();
        RestoreData(state, 0);
        InitHeader();
        SetBackByLevel();
        yield return null;
        yield return WhilePicturesLoad();

        yield return base.Restore(option);
        yield return null;
        StartRoutine(WaitReAnim());
    }

    // The story view's banner and logo come from the picture loader, which answers each, a missing one too; they go with the view.
    private IEnumerator WhilePicturesLoad()
    {
        if (storySelectUI is { } view)
        {
            yield return new WaitWhile(() => view.isLoadingBanner || view.isLoadingLogo, about: view);
        }
    }

    /// <summary>The app closes to the home, whichever of the header's two buttons was tapped.</summary>
    public void ReturnHome() => SetReturnHome();

    /// <summary>Refreshes the shelves under the loading overlay; the action runs once, as the overlay shows or, without it, at the end.</summary>
    public IEnumerator GetAPI(Action? loadingViewStartOrEndAct)
    {
        // The requests' own run ends however they end, so the loading view goes with it, thrown out of or stopped too.
        var waiting = true;
        var sending = StartRoutine(SendAPI(() => waiting = false));
        HeldSwitch.Hold? overlay = null;
        // The flag ends the wait when the requests complete; the routine's own end covers a run
        // that stopped before reaching the action.
        while (waiting && sending is { IsDone: false })
        {
            // No second overlay is put over one already showing. This is checked again each frame,
            // so ours appears if the other goes away while the requests still run.
            if (overlay is null && !(LoadingManager.IsViewSimple && LoadingManager.IsViewSimpleLoading))
            {
                overlay = LoadingManager.ShowSimpleLoading();
                loadingViewStartOrEndAct?.Invoke();
            }

            yield return null;
        }

        if (overlay is not null)
        {
            overlay.Dispose();
        }
        else
        {
            // Reached when this call showed no overlay, either because another was up or because
            // the requests had already ended.
            loadingViewStartOrEndAct?.Invoke();
        }
    }

    /// <summary>
    /// Leaves selectCategoryType and chapterId untouched, since RestoreData still needs them to
    /// reopen the levels.
    /// </summary>
    public void SelectCategoryView()
    {
        ShowShelves();
        categoryUI?.Init(Categories, SelectChapterView);
        header?.backAct = null;
    }

    public void SelectChapterView(int category)
    {
        // Must come first: the choice of chapter view and the keys of its chapters both depend on
        // it.
        selectCategoryType = category;
        var seasons = SeasonsOf(category);
        SetActive(categoryUI, false);
        SetActive(storySelectUI, false);
        var isMain = IsMainLine(selectCategoryType);
        SetActive(chapterUI, isMain);
        SetActive(eventChapterUI, !isMain);
        if (ShownChapterView is { } view)
        {
            StartRoutine(view.Init(selectCategoryType, seasons, (chapter, all) => StartRoutine(SelectStoryViewRoutine(chapter, all))));
        }

        PushBackToCategory();
    }

    public void SelectStoryView(Chapter chapter, List<Chapter> allChapters) => SelectStoryView(chapter, allChapters, false);

    public void SelectStoryView(Chapter chapter, List<Chapter> allChapters, bool isOnlyUnread)
    {
        SetActive(storySelectUI, true);
        var selectNo = ShownChapterView?.selectNo ?? 0;
        var key = KeyOf(selectCategoryType, chapter);
        // The chapter passed in may come from an older tree, so it is looked up again by key in
        // the selected season. If it is not found, the one passed in is used.
        foreach (var category in Categories.Rows().Where(row => row.read_category_type == selectCategoryType))
        {
            foreach (var season in category.season.Rows().Where(row => row.no == selectNo))
            {
                chapter = season.chapter.Rows().LastOrDefault(row => KeyOf(selectCategoryType, row) == key) ?? chapter;
            }
        }

        chapterId = KeyOf(selectCategoryType, chapter);
        storySelectUI?.Init(
            selectCategoryType, chapter, allChapters, SelectScenario, next => SelectStoryView(next, allChapters, false), isOnlyUnread);
        header?.SetBack();
        // Both earlier actions come off before the new one goes on, so that one tap on back goes
        // up a single level.
        BackButtonManager.DelBackAction(backToCategory);
        BackButtonManager.DelBackAction(backToChapter);
        PushBackToChapter();
    }

    public void SelectScenario(Scenario scenario, bool isSale)
    {
        if (isSale)
        {
            // Without the prefab or its dialog component nothing opens, and the story stays
            // locked.
            if (modalStoryBuy == null || Instantiate<ModalStoryBuy>(modalStoryBuy, Transform) is not { } dialog)
            {
                return;
            }

            dialog.Init(scenario.Title, scenario.id, id => StartRoutine(BuyScenario(id, scenario)), null);
            buyModal = dialog;
            return;
        }

        Play(scenario.id);
        playingScenarioId = scenario.id;
        // The place in the lists is saved while the views still exist; Prepare hands it back to
        // RestoreData.
        saveState = RestoreState as RestoreSceneStateMainStory;
    }

    public IEnumerator BuyScenario(int scenarioId, Scenario scenario)
    {
        var api = new ScenarioBuy { IsDisplayModalIfFailed = true, post_data = { scenario_id = scenarioId } };
        LoadingManager.SetSimpleLoading(true);
        yield return api.Send(QueueType.Sync);
        LoadingManager.SetSimpleLoading(false);
        // A failed purchase ends here, with the overlay already gone and the list unchanged.
        if (api.Verdict != AppStatus.Success)
        {
            yield break;
        }

        ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("MAIN_STORY_BUY_SCENARIO"), scenario.Title));
        storySelectUI?.BuyScenario(scenarioId);
        // Touches stay blocked while the toast shows, so the player cannot start something else
        // before the bought story begins.
        LoadingManager.BlockTouch();
        while (ToastCommonManager.IsToastNow)
        {
            yield return null;
        }

        LoadingManager.UnblockTouch();
        SelectScenario(scenario, false);
    }

    /// <summary>Rebuilds the levels from the statics and a snapshot; with a story just played, offers the one after it.</summary>
    public void RestoreData(RestoreSceneStateMainStory? state, int id)
    {
        if (Categories is not { } categories)
        {
            return;
        }

        state ??= new RestoreSceneStateMainStory();
        // With no shelf open, 0, the chapter level stays hidden.
        if (selectCategoryType >= 1)
        {
            SelectChapterView(selectCategoryType);
            if (ShownChapterView is { } view)
            {
                StartRoutine(view.SetPos(state.chapterTabScrollPos, state.chapterSelectTab, state.chapterScrollPos));
            }
        }

        Season[]? seasons = null;
        // The tab is chosen by the shelf's place in the list, not by its type number, hence the
        // index.
        foreach (var (index, category) in categories.Index().Where(pair => pair.Item.read_category_type == selectCategoryType))
        {
            if (categoryUI != null)
            {
                StopRoutine(categoryTab);
                categoryTab = StartRoutine(categoryUI.SetTab(index));
            }

            seasons = category.season;
        }

        var (target, targetSeason) = seasons.Rows()
            .SelectMany(season => season.chapter.Rows().Select(chapter => (chapter, season)))
            .FirstOrDefault(pair => KeyOf(selectCategoryType, pair.chapter) == chapterId);
        // Without a match the pair is its default, both parts null, and the library stays at the
        // chapters or the shelves.
        if (target is null || targetSeason is null)
        {
            return;
        }

        var selectable = targetSeason.GetSelectableChapters((ReadCategoryType)selectCategoryType, seasons);
        // NextOf also clears the played story's new mark, so it runs before the story list is
        // built from the same data.
        Scenario? next = id != 0 ? NextOf(target, id) : null;
        SelectStoryView(target, selectable, state.isOnlyUnread);
        StartRoutine(SetScrollPos(state.storyScrollPos));
        if (next is null)
        {
            return;
        }

        ModalManager.Open2Button(
            Size.L,
            null,
            string.Format(LocalizeManager.Get("MAIN_STORY_NEXT_SCENARIO_MODAL"), next.Title),
            LocalizeManager.Get("MAIN_STORY_NEXT_SCENARIO_MODAL_NO"),
            null,
            LocalizeManager.Get("MAIN_STORY_NEXT_SCENARIO_MODAL_YES"),
            () => SelectScenario(next, false),
            bOneShotNegative: true,
            bOneShotPositive: true);
    }

    public IEnumerator SetScrollPos(float value)
    {
        // Gives the list, filled just before, one frame before it is scrolled.
        yield return null;
        storySelectUI?.SetScrollPos(value);
    }

    public IEnumerator WaitReAnim()
    {
        // The bar is held at its start while the loading view covers it, so that its animation is
        // not played unseen.
        storySelectUI?.StandbyAnimBar();
        while (LoadingManager.IsViewSimple)
        {
            yield return null;
        }

        storySelectUI?.ReAnimBar();
    }

    /// <summary>The story offered after the one just played: it must be the player's already.</summary>
    public static Scenario? NextOf(Chapter chapter, int playedId)
    {
        var stories = chapter.scenario.Rows().ToArray();
        var at = Array.FindIndex(stories, row => row.id == playedId);
        // A story that is not in this chapter has no follower here.
        if (at < 0)
        {
            return null;
        }

        var played = stories[at];
        played.is_new = 0;
        // On the main line the next row follows: with stories 11, 12 and 13, playing 12 gives 13,
        // and playing 13 gives none. Elsewhere next_id names the follower, which is searched for
        // only further down the list, so an id pointing backwards gives none.
        var next = IsMainLine(selectCategoryType)
            ? stories.ElementAtOrDefault(at + 1)
            : played.next_id >= 1 ? stories.Skip(at + 1).FirstOrDefault(row => row.id == played.next_id) : null;
        return next is { is_get: 1 } ? next : null;
    }

    /// <summary>
    /// Main-line chapters are told apart by number, the others by event id, so a key means
    /// something only together with its shelf.
    /// </summary>
    public static int KeyOf(int category, Chapter chapter) => IsMainLine(category) ? chapter.chapter_no : chapter.event_id;

    public static bool IsMainLine(int category) => category is (int)ReadCategoryType.QuestMirlak or (int)ReadCategoryType.QuestTolbar;

    private static void Play(int scenarioId) => MIRLAK.Adv.Manager.PlayWithScene(
        scenarioId, SceneId.SceneMainStory, false, (ReadCategoryType)selectCategoryType, true, ScenarioSceneType.ReadCategory);

    /// <summary>
    /// Gives null for an unknown shelf, or for any shelf before the tree has loaded; if a type
    /// occurs twice, the last row wins.
    /// </summary>
    private static Season[]? SeasonsOf(int category) => Categories.Rows().LastOrDefault(row => row.read_category_type == category)?.season;

    private MainStoryChapterUIBase? ShownChapterView => IsMainLine(selectCategoryType) ? chapterUI : eventChapterUI;

    private IEnumerator SelectStoryViewRoutine(Chapter chapter, List<Chapter> all)
    {
        SelectStoryView(chapter, all);
        yield break;
    }

    private void InitHeader() => header?.Init(ReturnHome, ReturnHome, LocalizeManager.Get("MAIN_STORY_TITLE"));

    private void PushBackToCategory()
    {
        header?.SetBack();
        // The old delegate is removed before the field is overwritten, so going through this level
        // repeatedly leaves one registration.
        BackButtonManager.DelBackAction(backToCategory);
        backToCategory = BackToCategory;
        header?.backAct = backToCategory;
        BackButtonManager.SetBackAction(backToCategory);
    }

    private void BackToCategory()
    {
        // With the shelf back at 0, a later Resume or Restore stays on the shelves.
        selectCategoryType = 0;
        ShowShelves();
        BackButtonManager.DelBackAction(backToCategory);
        header?.SetAppBack();
        header?.backAct = null;
    }

    /// <summary>The shelves alone, centred again on the selected one.</summary>
    private void ShowShelves()
    {
        StopRoutine(categoryTab);
        SetActive(categoryUI, true);
        categoryUI?.ViewTab();
        SetActive(chapterUI, false);
        SetActive(eventChapterUI, false);
        SetActive(storySelectUI, false);
    }

    private void PushBackToChapter()
    {
        backToChapter = BackToChapter;
        header?.backAct = backToChapter;
        BackButtonManager.SetBackAction(backToChapter);
    }

    private void BackToChapter()
    {
        chapterId = 0;
        SetActive(storySelectUI, false);
        // Stories may have been read or bought meanwhile, so the chapter view's numbers are
        // brought up to date.
        ShownChapterView?.UpdateNum();
        BackButtonManager.DelBackAction(backToChapter);
        // The category action was taken off when the stories opened, so it has to be registered
        // again here.
        PushBackToCategory();
    }

    private void SetBackByLevel()
    {
        if (selectCategoryType <= 0)
        {
            return;
        }

        header?.SetBack();
        // The header holds the current level's action. It is taken off first because
        // PushBackToChapter does not remove an earlier registration itself.
        BackButtonManager.DelBackAction(header?.backAct);
        if (chapterId < 1)
        {
            PushBackToCategory();
        }
        else
        {
            BackButtonManager.DelBackAction(backToCategory);
            PushBackToChapter();
        }
    }

    /// <summary>Where the library stood when a story was started from it.</summary>
    public sealed class RestoreSceneStateMainStory : RestoreSceneStateBase
    {
        public bool isOnlyUnread;
        public float storyScrollPos;
        public float chapterScrollPos;
        public float chapterTabScrollPos;
        public int chapterSelectTab;
    }
}
