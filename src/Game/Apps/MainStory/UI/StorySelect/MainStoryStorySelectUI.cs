/*
 * Lists one chapter's stories and keeps each bar's state right as stories are bought, quest data
 * arrives or a sale opens. Init takes over the chapter, sets the header and calls CreateBar, which
 * filters the stories and gives the scroll controller an item for each. When an item comes into
 * sight AddBar takes a bar from the pool and SetDataBar fills it with what StateOf works out.
 * Later changes go through ReViewBars, which sets the bars in sight again without building the
 * list anew. These steps share the scenarios array, whose order StateOf relies on.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using UI;
using Chapter = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter;
using Scenario = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter.Scenario;

namespace MIRLAK.SceneMainStory;

/// <summary>
/// The stories of one chapter as book markers down a page: which are the player's, new, locked, hard or for sale. Where a story stands
/// follows from the stories before it; the birthday shelf watches its sale's opening.
/// </summary>
public class MainStoryStorySelectUI : UIBase
{
    [Bound] private RawImage? banner;
    [Bound] private RawImage? EventTitleLogo;
    [Bound] private SceneObject? EventObj;
    [Bound] private Label? EventNumText;
    [Bound] private SceneObject? MainStoryObj;
    [Bound] private Label? mainStoryNumText;
    [Bound] private Label? mainStoryLessonNumText;
    [Bound] private SceneObject? mainStoryLogo_1;
    [Bound] private SceneObject? mainStoryLogo_2;
    [Bound] private PushButton? unreadBtn;
    [Bound] private RectTransform? unreadBtnRect;
    [Bound] private SceneObject? unreadBtnTgl;
    [Bound] private Label? unreadBtnText;
    [Bound] private ScrollView? scroll;
    [Bound] private RectTransform? scrollRect;
    [Bound] private ColumnLayout? layoutGroup;
    [Bound] private SizeFitter? sizeFitter;
    [Bound] private MainStoryStorySelectUIBarBase? barBlue;
    [Bound] private MainStoryStorySelectUIBarBase? barSideBlue;
    [Bound] private MainStoryStorySelectUIBarBase? barRed;
    [Bound] private MainStoryStorySelectUIBarBase? barSideRed;
    [Bound] private Label? storyNoneText;
    [Bound] private PushButton? buttonArrowL;
    [Bound] private PushButton? buttonArrowR;

    private LazyScrollController? lazyScrollController;
    private ObjectPool<MainStoryStorySelectUIBarBase>? barBluePool;
    private ObjectPool<MainStoryStorySelectUIBarBase>? barBlueSidePool;
    private ObjectPool<MainStoryStorySelectUIBarBase>? barRedPool;
    private ObjectPool<MainStoryStorySelectUIBarBase>? barRedSidePool;
    /// <summary>
    /// Picks the bar colour, the unread filter, the header and the rules in StateOf, so Init sets
    /// it before any bar is made.
    /// </summary>
    private int categoryId;
    /// <summary>
    /// The chapter's key from SceneMainStory.KeyOf; BuyScenario uses it to find the same chapter in
    /// the cached answer.
    /// </summary>
    private int eventId;
    private Scenario[] scenarios = [];
    /// <summary>
    /// Holds a real date just while canGetBuyRelease is true; otherwise it is the default value, so
    /// read the two together.
    /// </summary>
    private DateTime buyRelease;
    private bool canGetBuyRelease;
    /// <summary>
    /// Worked out in Init and ReViewBar and kept in between. ReViewBars alone goes on using the old
    /// value.
    /// </summary>
    private bool isAfterPeriod;
    private Action<Scenario, bool>? selectAct;
    private bool isOpenEventEnd;
    private Routine? eventEndCheckCo;

    public bool isOnlyUnread { get; private set; }

    public bool isInterrput { get; set; }

    /// <summary>
    /// Goes false when the load calls back, even if no texture came.
    /// </summary>
    public bool isLoadingBanner { get; private set; }

    public bool isLoadingLogo { get; private set; }

    public float scrollPos => scroll != null ? scroll.VerticalNormalizedPosition : 0;

    /// <summary>
    /// isOnlyUnread keeps its value when another category is opened, so the category has to be
    /// tested too.
    /// </summary>
    private bool IsFilterOn => categoryId == 1 && isOnlyUnread;

    private IEnumerable<MainStoryStorySelectUIBarBase> ShownBars =>
        new[] { barBluePool, barBlueSidePool, barRedPool, barRedSidePool }.SelectMany(pool => pool?.All ?? []).Where(bar => bar.SceneObject.ActiveSelf);

    public void Init(int category, Chapter chapter, List<Chapter> allChapters, Action<Scenario, bool>? act, Action<Chapter>? onPrevNextChapter, bool _isOnlyUnread)
    {
        // Hidden at the start for each chapter; the branch for the main lines shows them again
        // where there is a neighbour.
        SetActive(buttonArrowL, false);
        SetActive(buttonArrowR, false);
        categoryId = category;
        eventId = SceneMainStory.KeyOf(category, chapter);
        scenarios = chapter.scenario ?? [];
        selectAct = act;
        var now = GameTimer.Now;
        canGetBuyRelease = chapter.buy_release != "";
        buyRelease = canGetBuyRelease ? chapter.BuyRelease : default;
        isAfterPeriod = canGetBuyRelease && buyRelease < now;
        isOpenEventEnd = false;
        // A watch left from the last chapter would otherwise go on and open its dialog over this
        // one.
        StopRoutine(eventEndCheckCo);
        eventEndCheckCo = null;
        var master = category is 3 or 4 ? ResponseCache.MetaGetData?.GetMasterEventFromId(chapter.event_id) : null;

        SetEnable(layoutGroup, false);
        SetEnable(sizeFitter, false);
        lazyScrollController ??= new LazyScrollController(scroll, 0, barBlue?.sizeDelta.Y ?? 0, true);
        // The pools outlive a change of chapter, so they are made on the first Init and used
        // again.
        barBluePool ??= MakePool(barBlue);
        barBlueSidePool ??= MakePool(barSideBlue);
        barRedPool ??= MakePool(barRed);
        barRedSidePool ??= MakePool(barSideRed);

        if (category == 1)
        {
            SetActive(unreadBtn, true);
            SetText(unreadBtnText, LocalizeManager.Get("MAIN_STORY_ONLY_UNREAD"));
            if (unreadBtn != null)
            {
                isOnlyUnread = _isOnlyUnread;
                unreadBtn.Clicked.RemoveAllListeners();
                unreadBtn.Clicked.AddListener(() =>
                {
                    SePlayer.PlaySE(SeId.Select);
                    isOnlyUnread = !isOnlyUnread;
                    SetActive(unreadBtnTgl, isOnlyUnread);
                    CreateBar(isOnlyUnread);
                });
                SetActive(unreadBtnTgl, isOnlyUnread);
            }
        }
        else
        {
            SetActive(unreadBtn, false);
        }

        scroll?.VerticalNormalizedPosition = 1;
        CreateBar(_isOnlyUnread && category == 1);

        var (owned, read, released) = MainStoryChapterBarUIBase.Count(chapter);
        if (category is 3 or 4)
        {
            SetActive(MainStoryObj, false);
            SetActive(EventObj, true);
            SetText(EventNumText, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", read, released));
            // Hidden and emptied first, so the last chapter's pictures do not stand under the new
            // title while the loads run.
            SetActive(banner, false);
            SetActive(EventTitleLogo, false);
            SetTexture(banner, null);
            SetTexture(EventTitleLogo, null);
            if (master is not null)
            {
                isLoadingBanner = true;
                GeneralImageManager.Load(string.Format(System.Globalization.CultureInfo.InvariantCulture, "EventBanner/{0}/{1}", master.code, master.EventBanner_BG_Path),
                    texture => Arrive(banner, texture, () => isLoadingBanner = false), GeneralImageManager.LoadType.LoadOrDownload, "", bHighPriority: true);
                isLoadingLogo = true;
                GeneralImageManager.Load(string.Format(System.Globalization.CultureInfo.InvariantCulture, "EventBanner/{0}/{1}", master.code, master.EventBanner_Logo_Path),
                    texture => Arrive(EventTitleLogo, texture, () => isLoadingLogo = false), GeneralImageManager.LoadType.LoadOrDownload, "", bHighPriority: true);
            }

            // The watch is needed just for a sale still to come; one already open is covered by
            // isAfterPeriod.
            if (category == 4 && canGetBuyRelease && buyRelease > now)
            {
                eventEndCheckCo = StartRoutine(EventEndCheck(buyRelease));
            }
        }
        else
        {
            SetActive(MainStoryObj, true);
            SetActive(EventObj, false);
            // Category 1 shows how many stories are owned, category 2 how many have been read,
            // each against those released.
            SetText(mainStoryNumText, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", category == 1 ? owned : read, released));
            SetText(mainStoryLessonNumText, string.Format(LocalizeManager.Get("MAIN_STORY_LESSON"), chapter.chapter_no));
            SetActive(mainStoryLogo_1, category == 1);
            SetActive(mainStoryLogo_2, category == 2);
            SetActive(banner, false);
            var readable = allChapters.Where(each => each.IsReadable()).ToList();
            // Neighbours are sought among the readable chapters, so the arrows skip the rest. With
            // chapters 1, 2 and 4 readable and 2 shown, k is 1 and the arrows lead to 1 and 4. If
            // the shown chapter is not among them, k is -1 and both arrows stay hidden.
            var k = readable.FindIndex(each => each.chapter_no == chapter.chapter_no);
            if (readable.Count > 1 && k >= 0)
            {
                SetActive(buttonArrowL, k > 0);
                SetActive(buttonArrowR, k < readable.Count - 1);
                // The neighbour's index is looked up on the tap, not here, so binding both buttons
                // at either end of the list reads nothing outside it.
                Bind(buttonArrowL, () => onPrevNextChapter?.Invoke(readable[k - 1]));
                Bind(buttonArrowR, () => onPrevNextChapter?.Invoke(readable[k + 1]));
            }
        }

        ReAnimBar();
    }

    public void SetScrollPos(float value)
    {
        if (scroll != null)
        {
            scroll.VerticalNormalizedPosition = value;
            // Refreshes the controller by hand so that the bars at the new place are made at once.
            lazyScrollController?.OnScrollValueChanged(scroll.NormalizedPosition);
        }
    }

    public void StandbyAnimBar()
    {
        foreach (var bar in ShownBars)
        {
            bar.StandbyAnim();
        }
    }

    public void ReAnimBar()
    {
        foreach (var bar in ShownBars)
        {
            bar.PlayAnim();
        }
    }

    public void CreateBar(bool onlyUnread)
    {
        foreach (var pool in new[] { barBluePool, barBlueSidePool, barRedPool, barRedSidePool })
        {
            pool?.Clear();
        }

        // Sets and refreshes an empty list first, so nothing of the old items is left when the new
        // ones go in.
        lazyScrollController?.SetItem([]);
        lazyScrollController?.OnScrollValueChanged(Vector2.Zero);
        var now = GameTimer.Now;
        var listed = scenarios.Where(row => (row.release == "" || row.Release <= now) && (!onlyUnread || row.is_new == 1)).ToList();
        // The bars are still made right away from what is known; RequestQuestAPI sets them again
        // when the request has ended.
        if (categoryId == 3 && listed.Any(NeedsQuestData))
        {
            StartRoutine(RequestQuestAPI());
        }

        var size = barBlue?.sizeDelta ?? Vector2.Zero;
        var root = layoutGroup != null ? layoutGroup.Transform : scroll?.Content;
        var items = new List<LazyScrollItem>();
        foreach (var (i, row) in listed.Index())
        {
            var data = row;
            items.Add(new LazyScrollItem
            {
                pos = GetItemPosBar(i, scrollRect, layoutGroup, barBlue?.SceneObject, size),
                size = size,
                onEnter = pos => AddBar(data, root, pos),
                onExit = view =>
                {
                    if (view is MainStoryStorySelectUIBarBase bar)
                    {
                        bar.ResetData();
                        // The bar's own story picks the pool; the item's story is used if the bar
                        // holds none after ResetData.
                        PoolOf(bar.data ?? data)?.Return(bar);
                    }
                },
            });
        }

        // The controller needs the items and the content height before the refresh, which makes
        // the bars in sight.
        lazyScrollController?.SetItem(items);
        SetSclollSizeBar(listed.Count, scroll, layoutGroup, barBlue?.SceneObject, size, 0);
        lazyScrollController?.OnScrollValueChanged(Vector2.Zero);
        // The message belongs to the unread filter; a chapter with no released stories shows an
        // empty page without it.
        SetActive(storyNoneText, listed.Count == 0 && IsFilterOn);
        if (listed.Count == 0 && IsFilterOn)
        {
            SetText(storyNoneText, LocalizeManager.Get("MAIN_STORY_SCENARIO_NONE"));
        }
    }

    /// <summary>A bought story is the player's and new, here and in the kept answer; every bar is set again, as the next may now be for sale.</summary>
    public void BuyScenario(int scenarioId)
    {
        foreach (var row in scenarios.Where(row => row.id == scenarioId))
        {
            (row.is_get, row.is_new) = (1, 1);
        }

        // The rows are changed before this, because StateOf reads the ownership of the story
        // before each bar.
        ReViewBars();
        // Goes down the cached answer by category, season and chapter key to the same story, so
        // that views built from the cache later agree with this page. Nothing happens if the cache
        // is empty or lacks the story.
        var found = ResponseCache.ScenarioGetReadCategory?.read_category.list.Rows()
            .Where(category => category.read_category_type == categoryId)
            .SelectMany(category => category.season.Rows())
            .SelectMany(season => season.chapter.Rows())
            .Where(chapter => SceneMainStory.KeyOf(categoryId, chapter) == eventId)
            .SelectMany(chapter => chapter.scenario.Rows())
            .FirstOrDefault(row => row.id == scenarioId);
        if (found is not null)
        {
            (found.is_get, found.is_new) = (1, 1);
        }
    }

    /// <summary>Opens the time-over dialog once, when the birthday chapter's sale opens while the list is shown.</summary>
    public IEnumerator EventEndCheck(DateTime endTime)
    {
        while (true)
        {
            // Hiding the list ends the watch for good; the next Init starts another if the sale is
            // still to come.
            if (!SceneObject.ActiveInHierarchy)
            {
                yield break;
            }

            // While isInterrput is set the dialog is held back, not dropped: if the time passes
            // meanwhile, it opens on the first check after the flag is cleared.
            if (!isInterrput && (endTime - GameTimer.Now).TotalSeconds <= 0)
            {
                if (isOpenEventEnd)
                {
                    yield break;
                }

                isOpenEventEnd = true;
                // The button runs ReViewBar, which renews isAfterPeriod, so the sale marks appear
                // once the player has answered.
                var dialog = ModalManager.Open1Button(
                    Size.S,
                    "",
                    LocalizeManager.Get("MAIN_STORY_TIMEOVER_MODAL_MESSAGE"),
                    LocalizeManager.Get("MAIN_STORY_TIMEOVER_MODAL_OK_BUTTON"),
                    ReViewBar,
                    bOneShot: true);
                dialog?.IsAutoFinish = true;
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>
    /// Works out again whether the sale has opened before setting the bars. Use this rather than
    /// ReViewBars when time has passed, and ReViewBars when just the stories or quest records have
    /// changed.
    /// </summary>
    public void ReViewBar()
    {
        isAfterPeriod = canGetBuyRelease && buyRelease < GameTimer.Now;
        ReViewBars();
    }

    /// <summary>Asks for the quest's progress under the loading overlay, then sets every bar again with it.</summary>
    public IEnumerator RequestQuestAPI()
    {
        // The requests' own run ends however they end, so the loading view goes with it, thrown out of or stopped too.
        var waiting = true;
        var sending = StartRoutine(SendQuestAPI(() => waiting = false));
        HeldSwitch.Hold? overlay = null;
        // Lets one frame go by first, so an answer that is there at once brings up no overlay.
        yield return null;
        while (waiting && sending is { IsDone: false })
        {
            // Takes the overlay again if it has been closed meanwhile, letting go of the old hold
            // first so that one at most is kept.
            if (!LoadingManager.IsViewSimple || !LoadingManager.IsViewSimpleLoading)
            {
                overlay?.Dispose();
                overlay = LoadingManager.ShowSimpleLoading();
            }

            yield return null;
        }

        overlay?.Dispose();
        // Runs however the request ended; after a failure the bars are set from the records
        // already there.
        ReViewBars();
    }

    public IEnumerator SendQuestAPI(Action? act)
    {
        yield return new QuestGetChapter { IsDisplayModalIfFailed = true }.Send(QueueType.Sync);
        act?.Invoke();
    }

    /// <summary>
    /// Works out a bar's state from the stories around it: whether its title may show, what stands before it, whether a side story
    /// follows, and whether it is for sale.
    /// </summary>
    public void SetDataBar(MainStoryStorySelectUIBarBase ui, Scenario data)
    {
        // The hard test and the clear record are handed in, so StateOf reads no fields or master
        // data itself and its result follows from its arguments.
        var state = StateOf(scenarios, data, categoryId, IsFilterOn, isAfterPeriod, IsHard, PrePartCleared(data));
        // Takes the chapter's present row by id, so a bar shows changes made to it since; a story
        // not in the array is shown as given.
        var found = Array.Find(scenarios, row => row.id == data.id) ?? data;
        ui.Init(found, categoryId, eventId, state.PreGet, state.PreType, state.IsNextSide, state.IsSale, selectAct, buyRelease, canGetBuyRelease);
    }

    /// <summary>
    /// PreType is 0 when the nearest related story before this one is hidden by the filter, 1 when
    /// it is a main story, and 2 when it is a side story or there is none.
    /// </summary>
    public readonly record struct BarState(bool PreGet, int PreType, bool IsNextSide, bool IsSale);

    /// <summary>The state of one story's bar, from the chapter's stories in order.</summary>
    public static BarState StateOf(
        Scenario[] scenarios, Scenario data, int category, bool filterOn, bool isAfterPeriod, Func<Scenario, bool> isHard, bool prePartCleared)
    {
        // For a side story each row counts as related; for a main story just the row itself and
        // those whose next_id leads to it.
        bool IsRelated(Scenario row) => data.is_side == 1 || row.next_id == data.id || row.id == data.id;
        bool IsHidden(Scenario row) => filterOn && row.is_new != 1;

        // The first three describe the nearest related row passed so far and are overwritten by
        // each new one. hardBefore notes any hard row passed, related or not, and matters just for
        // a hard story.
        var (gap, lastMain, lastOwned, hardBefore) = (false, false, false, false);
        var hard = isHard(data);
        var (isFirst, isSale, isNextSide, found) = (false, false, false, false);
        for (var p = 0; p < scenarios.Length; p++)
        {
            var row = scenarios[p];
            // Past the story itself, the first related row decides isNextSide and ends the search.
            // If the filter hides that row the answer is false, even if a visible side story comes
            // later.
            if (found)
            {
                if (IsRelated(row))
                {
                    isNextSide = !IsHidden(row) && row.is_side == 1;
                    break;
                }

                continue;
            }

            if (row.id == data.id)
            {
                found = true;
                // The first hard story starts a run of its own, so it counts as first even in the
                // middle of the chapter.
                isFirst = p == 0 || (hard && !hardBefore);
                // Stories are sold one after another. Where A leads to B and B to C and just A is
                // owned, B is for sale once the sale is open; C is not until B is bought, as its
                // lastOwned comes from B.
                isSale = category == 4 && isAfterPeriod && row.is_get == 0 && (p == 0 || lastOwned);
                continue;
            }

            if (hard && isHard(row))
            {
                hardBefore = true;
            }

            if (!IsRelated(row))
            {
                continue;
            }

            if (IsHidden(row))
            {
                (gap, lastMain, lastOwned) = (true, false, false);
            }
            else
            {
                (gap, lastMain, lastOwned) = (false, row.is_side != 1, row.is_get == 1);
            }
        }

        // The birthday shelf goes by ownership of the story before, the other categories by the
        // quest's clear record. A first story has nothing to wait for.
        var preGet = isFirst || (category == 4 ? lastOwned : prePartCleared);
        var preType = gap ? 0 : lastMain ? 1 : 2;
        return new BarState(preGet, preType, isNextSide, isSale);
    }

    protected virtual void SetSclollSizeBar(int index, ScrollView? scroll, LayoutGroup? group, SceneObject? obj, Vector2 panelSize, float shift)
    {
        if (scroll?.Content is { } content && scroll.Transform is RectTransform own)
        {
            var (top, bottom, spacing) = (group?.Padding.Top ?? 0, group?.Padding.Bottom ?? 0, (group as LinearLayout)?.Spacing ?? 0);
            // Three bars 100 high with spacing 10, paddings of 20 and an unread button 50 high
            // need 300 + 20 + 30 + 20 + 50 = 420.
            content.SizeDelta = new Vector2(own.SizeDelta.X, (panelSize.Y * index) + top + (spacing * index) + bottom + UnreadHeight - shift);
        }
    }

    protected virtual Vector3 GetItemPosBar(int index, RectTransform? scroll, LayoutGroup? group, SceneObject? obj, Vector2 size)
    {
        // With those same sizes bar 2 has its centre at -(200 + 50 + 50 + 20 + 20) = -340.
        // UnreadHeight must be counted both here and in the content's height, or the last bar
        // would run past the end.
        var (top, spacing) = (group?.Padding.Top ?? 0, (group as LinearLayout)?.Spacing ?? 0);
        // The bars hang from the top of the content, centred across it.
        return new Vector3(0, -((size.Y * index) + (size.Y / 2) + UnreadHeight + (spacing * index) + top), 0);
    }

    protected override void OnDestroy()
    {
        foreach (var pool in new[] { barBluePool, barBlueSidePool, barRedPool, barRedSidePool })
        {
            pool?.Dispose();
        }

        lazyScrollController?.Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// Room kept above the first bar for the unread button, which is shown in category 1; elsewhere
    /// it is 0.
    /// </summary>
    private float UnreadHeight => categoryId == 1 && unreadBtnRect != null ? unreadBtnRect.Rect.Height : 0;

    /// <summary>
    /// A story whose part has no quest mode counts as not hard.
    /// </summary>
    private static bool IsHard(Scenario row) => MasterQuestDataManager.GetMode(row.part_id) is { mode_type: 2 };

    /// <summary>
    /// Splits the part code into quest, chapter and mode and asks whether clear records for that
    /// mode are held. A story with no part code hangs on no quest and needs no request.
    /// </summary>
    private static bool NeedsQuestData(Scenario row)
    {
        var partCode = MasterQuestDataManager.GetPartCode(row.part_id);
        if (partCode == "")
        {
            return false;
        }

        var questCode = SceneQuest.SceneQuest.SceneOption.GetNumFromPartCode_QuestCode(partCode);
        var chapter = SceneQuest.SceneQuest.SceneOption.GetNumFromPartCode(partCode, SceneQuest.SceneQuest.SceneOption.GetQuestType.CHAPTER_NUM);
        var mode = SceneQuest.SceneQuest.SceneOption.GetNumFromPartCode(partCode, SceneQuest.SceneQuest.SceneOption.GetQuestType.MODE_TYPE);
        return !QuestClearDataManager.isExistModeData(questCode, chapter, mode);
    }

    private static void Bind(PushButton? button, Action action)
    {
        // The button is bound again for each chapter, and an old listener would also open the last
        // chapter's neighbour.
        button?.Clicked.RemoveAllListeners();
        button?.Clicked.AddListener(() =>
        {
            SePlayer.PlaySE(SeId.Select);
            action();
        });
    }

    private static ObjectPool<MainStoryStorySelectUIBarBase>? MakePool(MainStoryStorySelectUIBarBase? template)
    {
        if (template == null)
        {
            return null;
        }

        template.AnimAutoOff();
        var pool = new ObjectPool<MainStoryStorySelectUIBarBase>(template.SceneObject);
        // The template itself is not one of the list's bars and stays hidden; AddBar turns on each
        // bar it takes from the pool.
        SetActive(template, false);
        return pool;
    }

    /// <summary>The clear record of the story part before this one on its map, across a chapter's start on an event's quest.</summary>
    private bool PrePartCleared(Scenario data)
    {
        // A story whose part is not found in the quest data counts as not cleared.
        if (MasterQuestDataManager.GetMode(data.part_id) is not { } mode || mode.part.FindRow(part => part.id == data.part_id) is not { } own)
        {
            return false;
        }

        var partCode = MasterQuestDataManager.GetPartCode(data.part_id);
        var questCode = SceneQuest.SceneQuest.SceneOption.GetNumFromPartCode_QuestCode(partCode);
        var chapter = SceneQuest.SceneQuest.SceneOption.GetNumFromPartCode(partCode, SceneQuest.SceneQuest.SceneOption.GetQuestType.CHAPTER_NUM);
        var current = mode;
        var at = current.part.FindRow(part => part.id == own.prev_id_1);
        // Walks back along prev_id_1 until it meets a story part, passing over the other kinds.
        // The limit of 200 steps ends the walk if the links run in a circle.
        for (var guard = 0; at is not null && guard < 200; guard++)
        {
            switch (at.part_type)
            {
                case (int)PartType.Scenario:
                    // The nearest story part before this one settles the answer, and a missing
                    // record counts as not cleared.
                    return QuestClearDataManager.GetPartClearInfo(at.id) is { is_clear: 1 };
                case (int)PartType.ChapterBack when categoryId == 3:
                    // From chapter 3 this goes to chapter 2 of the same quest, in mode 1, and
                    // walks on back from that chapter's ChapterNext part. With no earlier chapter
                    // the answer is false. Outside category 3 a ChapterBack part takes the default
                    // branch and its own link is followed.
                    if (MasterQuestDataManager.GetMode(questCode, --chapter, 1) is not { } previous)
                    {
                        return false;
                    }

                    current = previous;
                    at = current.part.FindRow(part => part.part_type == (int)PartType.ChapterNext);
                    break;
                default:
                    var prev = at.prev_id_1;
                    at = current.part.FindRow(part => part.id == prev);
                    break;
            }
        }

        // The chain ended without a story part. StateOf still lets a first story through by its
        // isFirst test.
        return false;
    }

    private Component? AddBar(Scenario data, Transform? root, Vector3 pos)
    {
        if (PoolOf(data) is not { } pool)
        {
            return null;
        }

        var bar = pool.Get(root);
        SetActive(bar, true);
        bar.Transform.LocalPosition = new Vector3(pos.X, pos.Y, 0);
        SetDataBar(bar, data);
        // Sibling order is to run down the page among the side bars, so that higher ones come
        // earlier. Pooled bars may arrive with any index: at 2, with a higher side bar at 5, this
        // one moves to 6; at 4, with a lower one at 1, it takes 1. The place must be set before
        // this, as the test reads Position.
        var k = bar.Transform.GetSiblingIndex();
        var y = bar.Transform.Position.Y;
        foreach (var side in (barBlueSidePool?.All ?? []).Concat(barRedSidePool?.All ?? []).Where(side => side != bar && side.SceneObject.ActiveSelf))
        {
            var index = side.Transform.GetSiblingIndex();
            if (side.Transform.Position.Y > y && index > k)
            {
                k = index + 1;
            }
            else if (side.Transform.Position.Y < y && index < k)
            {
                k = index;
            }
        }

        bar.Transform.SetSiblingIndex(k);
        return bar;
    }

    /// <summary>
    /// Category 1 uses the red bars and the others the blue. The result is null if that kind has no
    /// template, and AddBar then makes no bar.
    /// </summary>
    private ObjectPool<MainStoryStorySelectUIBarBase>? PoolOf(Scenario data) => (categoryId == 1, data.is_side == 1) switch
    {
        (true, true) => barRedSidePool,
        (true, false) => barRedPool,
        (false, true) => barBlueSidePool,
        _ => barBluePool,
    };

    private void ReViewBars()
    {
        // Just the bars in sight need this; the others are worked out afresh in AddBar when they
        // scroll in.
        foreach (var bar in ShownBars.ToList())
        {
            if (bar.data is { } data)
            {
                SetDataBar(bar, data);
            }
        }
    }

    private void Arrive(RawImage? target, Texture? texture, Action done)
    {
        if (texture != null && this != null && target != null)
        {
            SetTexture(target, texture);
            SetActive(target, true);
        }

        // Runs whatever came of the load, so the loading flags do not stay true after a failed
        // load or a destroyed view.
        done();
    }
}
