/*
 * Lists room dates by character, filter and sort order, and replays the one that is tapped. Init
 * sets up pools, scrolling and listeners and starts CreateTabs; that ends in SelectCharacter,
 * which calls CreateBar to run BuildList. BuildList asks for the targets, filters and sorts
 * through MemoryBoxRules, and gives the lazy scroller one item a date, which borrows a pooled bar
 * while in sight. A tap leads to ChengeScene or, for a locked date, to HowToGet. The index in
 * listed ties it together: it decides a bar's place and colour, and which date NoteSighted marks
 * as seen for Back to report.
 */
using System.Globalization;
using Common.Modal;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.Util.Sound;
using RoomDate.Map;
using UI;

namespace RoomDate;

/// <summary>
/// Every room date of the master that the player has had or can get, one list a character, from which one is replayed. The callers make
/// it once and show it with <see cref="Init"/>; the choice of tab, filters, sort and place outlives a replay in their hands.
/// </summary>
public partial class RoomDateMemoryBoxUI : UIBase
{
    /// <summary>
    /// Lies outside the scroll range of 0 to 1 and tells CreateTabs to leave the list at the top.
    /// </summary>
    private const int NoScroll = -1;
    private const int PresentLocation = 2;
    private const int TutorialLocationCode = 26;
    private const int HowToGetOrder = 11;
    private const int ToastAboveDialog = 2;
    private const string RoomAssetTag = "roomdate";

    [Bound] public Canvas? canvas;
    [Bound] public ClipPlayer? memoryBoxAnim;
    [Bound] public Transform? toggleRoot;
    [Bound] public ScrollView? toggleScroll;
    [Bound] public SceneObject? toggleScrollTopArrow;
    [Bound] public SceneObject? toggleScrollBottomArrow;
    [Bound] public GridLayout? barRoot;
    [Bound] public ScrollView? barScroll;
    [Bound] public PushButton? backBtn;
    [Bound] public PushButton? homeBtn;
    [Bound] public PushButton? sortFilterBtn;
    [Bound] public Label? sortFilterBtnText;
    [Bound] public Label? NoneText;
    [Bound] public SceneObject? togglePrefab;
    [Bound] public SceneObject? barPrefab_white;
    [Bound] public SceneObject? barPrefab_Brown;
    [Bound] public SceneObject? sortFilterModal;
    [Bound] public SceneObject? headerUI;
    [Bound] public SizeFitter? sizeFilter;

    public MIRLAK.Network.Response.RoomDate? roomData;
    public Action? sceneChangeAct;
    public Action? sceneChangeHowToGetAct;
    public Action? sameSceneChangeAct;
    public Action? backAct;
    public Action<bool>? activeAct;
    public List<RoomDateMemoryBoxToggleUI> toggleList = [];
    public bool isMapOpen;
    public bool isPreMapOpen;
    public bool isPreTreeOpen;
    public RectTransform? barScrollRect;
    public LazyScrollController? lazyScrollController;
    public ObjectPool<RoomDateMemoryBoxBarUI>? barPool_white;
    public ObjectPool<RoomDateMemoryBoxBarUI>? barPool_Brown;
    public bool isInit;
    public int sort;
    public int toastOrder;

    private int chosenChara;
    private bool[]? typeFilterData;
    private bool[]? haveFilterData;
    /// <summary>
    /// The running build of the list, or null once it has finished. CreateBar stops it before
    /// starting another.
    /// </summary>
    private Routine? listing;
    private Routine? tabbing;
    private List<MasterRoomDate.List> listed = [];

    /// <summary>The dates whose bars have come into sight since the box opened: closing tells the server that these alone were seen.</summary>
    private readonly HashSet<int> sighted = [];

    /// <summary>The character whose tab is chosen; 0 for everyone.</summary>
    public int selectChara => chosenChara;

    public int getSelectCharaId => chosenChara;

    /// <summary>The type filter; a fresh default when none is kept. A value of the wrong length is ignored.</summary>
    public bool[]? typeFilter
    {
        // The default is stored on the first read, so later reads give the same array until a new
        // one is set. Setting null brings the default back on the next read.
        get => typeFilterData is { Length: > 0 } kept ? kept : typeFilterData = DefaultFilter<MemoryBoxTypeFilter>();
        set
        {
            if (value == null || value.Length == Enum.GetValues<MemoryBoxTypeFilter>().Length)
            {
                typeFilterData = value;
            }
        }
    }

    /// <summary>The have filter; a fresh default when none is kept. A value of the wrong length is ignored.</summary>
    public bool[]? haveFilter
    {
        get => haveFilterData is { Length: > 0 } kept ? kept : haveFilterData = DefaultFilter<MemoryBoxHaveFilter>();
        set
        {
            if (value == null || value.Length == Enum.GetValues<MemoryBoxHaveFilter>().Length)
            {
                haveFilterData = value;
            }
        }
    }

    /// <summary>Where the list stands, 1 at the top.</summary>
    public float getScrollValue => barScroll != null ? barScroll.VerticalNormalizedPosition : 0;

    /// <summary>The dates listed now, in order.</summary>
    public IReadOnlyList<MasterRoomDate.List> Listed => listed;

    /// <summary>
    /// The first entry on and the rest off: an enum of three values gives [true, false, false].
    /// </summary>
    public static bool[] DefaultFilter<T>() where T : struct, Enum => [true, .. new bool[Enum.GetValues<T>().Length - 1]];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (headerUI == null && Transform.ChildCount > 1)
        {
            headerUI = Transform.GetChild(1).SceneObject;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(BackAct);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelBackAction(BackAct);
        // Answers the activeAct(true) of Init, whichever way the box is switched off.
        activeAct?.Invoke(false);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        lazyScrollController?.Dispose();
        lazyScrollController = null;
        barPool_white?.Dispose();
        barPool_Brown?.Dispose();
        (barPool_white, barPool_Brown) = (null, null);
        base.OnDestroy();
    }

    public void Init(
        Action? goHome, Action? sceneChange, bool isMap, bool isPreMap, bool isPreTree, bool isBackOpen, Camera? canvasCamera, int firstTab,
        float scrollValue, Action<bool>? activeChangeAct, Action? backAct)
    {
        (sceneChangeAct, isMapOpen, isPreMapOpen, isPreTreeOpen, activeAct, this.backAct) = (sceneChange, isMap, isPreMap, isPreTree, activeChangeAct, backAct);
        // Sightings count for one opening only; Back reports from this set.
        sighted.Clear();
        activeChangeAct?.Invoke(true);
        if (canvas != null && canvasCamera != null)
        {
            canvas.Camera = canvasCamera;
        }

        // Only before the first opening are the other children of barRoot mere leftovers of the
        // layout. Later they can be bars that belong to the pools, which must not be destroyed.
        // The copy made by ToList keeps the walk apart from the destroying.
        if (!isInit && barRoot != null)
        {
            foreach (var child in barRoot.Transform.Children.ToList()
                .Where(child => child.SceneObject != barPrefab_white && child.SceneObject != barPrefab_Brown))
            {
                Destroy(child.SceneObject);
            }
        }

        SetButtonListener(backBtn, () =>
        {
            SePlayer.PlaySE(SeId.Cancel);
            StartRoutine(Back());
        });
        SetButtonListener(homeBtn, goHome);
        SetButtonListener(sortFilterBtn, OpenSortFilter);
        roomData = ResponseCache.CharacterGetRoomDate?.room_date;
        if (barPrefab_white != null)
        {
            // Pools and scroller are made once and live through later openings, until OnDestroy.
            // The white template gives the row height for both colours. The templates themselves
            // are switched off and serve only to be copied.
            barPool_white ??= new ObjectPool<RoomDateMemoryBoxBarUI>(barPrefab_white);
            lazyScrollController ??= new LazyScrollController(barScroll, barRoot?.Padding.Top ?? 0, ((RectTransform)barPrefab_white.Transform).Height, bReuseItem: true);
            barPrefab_white.SetActive(false);
        }

        if (barPrefab_Brown != null)
        {
            barPool_Brown ??= new ObjectPool<RoomDateMemoryBoxBarUI>(barPrefab_Brown);
            barPrefab_Brown.SetActive(false);
        }

        barScrollRect ??= barScroll?.RectTransform;
        // BarPosition places the bars and SizeContent sizes the content, so the layout components
        // are switched off here; they would otherwise move the bars themselves.
        if (sizeFilter == null && barRoot != null)
        {
            barRoot.GetComponent<SizeFitter>()?.Enabled = false;
            barRoot.Enabled = false;
        }

        if (barScroll != null)
        {
            // Removing before adding keeps a single subscription when Init runs again on the same
            // box.
            barScroll.ValueChanged.RemoveListener(NoteSighted);
            barScroll.ValueChanged.AddListener(NoteSighted);
        }

        if (toggleScroll != null)
        {
            toggleScroll.ValueChanged.RemoveListener(ArrowCheck);
            toggleScroll.ValueChanged.AddListener(ArrowCheck);
        }

        ArrowCheck(Vector2.Zero);
        SetText(NoneText, LocalizeManager.Get("ROOMDATE_MEMORY_BOX_NONE"));
        memoryBoxAnim?.Play(isBackOpen ? "MemoryBox_In" : "MemoryBox_In2");

        // A box opened again before its tabs were made (the way back from a replay in the same room opens it twice, a frame apart) makes
        // them once: two rounds would each make a set, and the later one would switch off the earlier's chosen tab.
        if (tabbing != null)
        {
            StopRoutine(tabbing);
        }

        tabbing = StartRoutine(CreateTabs(firstTab, scrollValue));
        isInit = true;
    }

    public void SetSameSceneChange(Action? action) => sameSceneChangeAct = action;

    public void SetSceneChangeHowToGet(Action? action) => sceneChangeHowToGetAct = action;

    public void SetActiveHeader(bool active) => headerUI?.SetActive(active);

    /// <summary>Builds the list anew for the chosen character, filters and sort.</summary>
    public void CreateBar()
    {
        // Two builds at once would both fill the pools and the listed dates, so the older one is
        // dropped.
        if (listing != null)
        {
            StopRoutine(listing);
        }

        listing = StartRoutine(BuildList());
    }

    /// <summary>The state afresh from the server, and the list rebuilt where it stood.</summary>
    public IEnumerator BarRelaod()
    {
        // The place is read before the request and set again one frame after the rebuild is
        // started; this does not wait for the rebuild to end.
        var where = getScrollValue;
        yield return new CharacterGetRoomDate().Send(QueueType.SyncQueue);
        roomData = ResponseCache.CharacterGetRoomDate?.room_date;
        CreateBar();
        yield return null;
        barScroll?.VerticalNormalizedPosition = where;
    }

    private void BackAct() => StartRoutine(Back());

    private IEnumerator CreateTabs(int firstTab, float scrollValue)
    {
        if (toggleRoot != null)
        {
            foreach (var child in toggleRoot.Children.ToList().Where(child => child.SceneObject != togglePrefab))
            {
                Destroy(child.SceneObject);
            }
        }

        // Gives the destroyed tabs a frame to go before new ones join the same root and toggle
        // group.
        yield return null;
        toggleList.Clear();
        var ids = MIRLAK.Data.CharacterManager.All.Select(chara => chara.CharaId).ToList();
        togglePrefab?.SetActive(false);
        var dates = ResponseCache.MetaGetData?.master_room_date.list;
        var memories = roomData?.memory_box ?? [];
        // Tells whether a tab gets its badge: some memory is not cleared yet, its date is in the
        // master and not daily, and the date belongs to the tab. One such date with characters 3
        // and 5 puts a badge on the tabs of 3, 5 and everyone.
        bool Waiting(Func<MasterRoomDate.List, bool> belongs) => memories.Any(memory => memory.is_clear == 0
            && dates.FindRow(date => date.room_date_id == memory.room_date_id) is { is_daily: not 1 } date && belongs(date));

        if (togglePrefab != null && toggleRoot != null)
        {
            // Id 0 stands for everyone, and SelectCharacter passes it on as no restriction by
            // character.
            toggleList.Add(MakeTab(0, LocalizeManager.Get("ROOMDATE_CHARA_ALL"), Waiting(_ => true), true));
            foreach (var id in ids)
            {
                var title = MIRLAK.Data.CharacterManager.GetById(id)?.MasterCharacter?.title ?? "";
                toggleList.Add(MakeTab(id, title, Waiting(date => date.character.AnyRow(chara => chara.character_id == id)), false));
            }
        }

        // SetOn does not tell the tab's listener, so the selection is made by hand on the next
        // step. This also keeps the tap sound from playing as the box opens.
        var first = toggleList.Find(tab => tab.charaID == firstTab) ?? toggleList.FirstOrDefault();
        first?.SetOn();
        SelectCharacter(firstTab);
        if (scrollValue != NoScroll)
        {
            // SelectCharacter has just moved the list to the top, so a kept place is set after it,
            // a frame later.
            yield return null;
            barScroll?.VerticalNormalizedPosition = scrollValue;
        }
    }

    private RoomDateMemoryBoxToggleUI MakeTab(int id, string text, bool notice, bool isAll)
    {
        var tab = Instantiate<RoomDateMemoryBoxToggleUI>(togglePrefab!, toggleRoot!)!;
        tab.SceneObject.SetActive(true);
        // All the tabs share one group on the root. If the root has none, the first tab made adds
        // it and the later ones find it.
        tab.toggle?.Group = toggleRoot!.GetComponent<ToggleGroup>() ?? toggleRoot.SceneObject.AddComponent<ToggleGroup>();
        tab.Init(id, text, notice, isAll, picked =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            SelectCharacter(picked);
        });
        return tab;
    }

    private void SelectCharacter(int id)
    {
        chosenChara = id;
        foreach (var tab in toggleList)
        {
            // Reads each toggle's state, so the chosen one must already be on when this runs.
            // Blocking it keeps a second tap from switching it off or loading the list again.
            tab.TakesTouches(!tab.toggle!.IsOn);
        }

        barScroll?.VerticalNormalizedPosition = 1;
        CreateBar();
    }

    private IEnumerator BuildList()
    {
        // The old bars are cleared away before the wait below, so the list stands empty while the
        // request runs.
        barPool_white?.Clear();
        barPool_Brown?.Clear();
        lazyScrollController?.SetItem([]);
        lazyScrollController?.OnScrollValueChanged(Vector2.One);
        // The targets are asked for anew on each build, and the rules below read them only after
        // the wait.
        TargetAccessManager.Reset(SceneType.RoomDate);
        TargetAccessManager.Send(SceneType.RoomDate, 0);
        LoadingManager.SetSimpleLoading(true);
        yield return TargetAccessManager.WaitRequest(SceneType.RoomDate);
        LoadingManager.SetSimpleLoading(false);

        // This one object judges all the dates of the build, and the items keep it to work out a
        // bar's state whenever the bar comes into sight.
        var rules = new MemoryBoxRules(roomData, TargetAccessManager.Get(SceneType.RoomDate), GameTimer.Now);
        // A chosen character of 0 lets every date through. The filter getters supply a default
        // when none is kept, so they are not null here.
        var dates = (ResponseCache.MetaGetData?.master_room_date.list).Rows()
            .Where(date => chosenChara <= 0 || date.character.AnyRow(chara => chara.character_id == chosenChara))
            .Where(date => rules.CanFilter(date) && MemoryBoxRules.TypeFilter(date, typeFilter!) && rules.HaveFilter(date, haveFilter!))
            .ToList();
        yield return null;
        // From here on position n in listed is bar n. The items and NoteSighted both count on that
        // order, so a change to it needs a new build.
        listed = rules.Sort(dates, sort);
        if (MemoryBoxRules.SortLabel(sort) is { } label)
        {
            SetText(sortFilterBtnText, LocalizeManager.Get(label));
        }

        yield return null;
        var items = listed.Select((date, n) => MakeItem(date, n, rules)).ToList();
        yield return null;
        lazyScrollController?.SetItem(items);
        // The height has to be set before NoteSighted runs, which works out the visible part from
        // it.
        SizeContent(listed.Count);
        lazyScrollController?.OnScrollValueChanged(Vector2.Zero);
        // Called directly, because the bars in sight at the start count as seen even if the player
        // never scrolls.
        NoteSighted(Vector2.Zero);
        SetActive(NoneText, listed.Count == 0);
        listing = null;
    }

    private LazyScrollItem MakeItem(MasterRoomDate.List date, int n, MemoryBoxRules rules)
    {
        // Colours alternate by index: 0 is white, 1 brown, 2 white. The pool is picked by the same
        // test and kept by both callbacks below, so a bar goes back to the pool it came from.
        var template = n % 2 == 0 ? barPrefab_white : barPrefab_Brown;
        var pool = n % 2 == 0 ? barPool_white : barPool_Brown;
        var size = template != null ? ((RectTransform)template.Transform).SizeDelta : Vector2.Zero;
        return new LazyScrollItem
        {
            pos = BarPosition(n),
            size = template != null ? new Vector2(((RectTransform)template.Transform).Width, ((RectTransform)template.Transform).Height) : size,
            onEnter = pos =>
            {
                if (pool == null || barRoot == null)
                {
                    return null;
                }

                var bar = pool.Get(barRoot.Transform);
                // A bar from the pool may still have its last place, so position and scale are set
                // each time.
                bar.Transform.LocalPosition = pos;
                bar.Transform.LocalScale = Vector3.One;
                // The state is worked out as the bar comes into sight, not when the list is built,
                // and the tap handler keeps the lock state found here.
                var memory = rules.GetMemory(date);
                var (isLock, isNew, isNotice) = MemoryBoxRules.BarState(date, memory);
                bar.Init(date, isLock, isNew, () => TapBar(date, isLock), isNotice);
                return bar;
            },
            onExit = bar =>
            {
                (bar as RoomDateMemoryBoxBarUI)?.Clear();
                // Clear has run by now, so the bar waits in the pool without its old texts, marks
                // or listener.
                pool?.Return(bar as RoomDateMemoryBoxBarUI);
            },
        };
    }

    /// <summary>Notes the bars whose middle lies in the list's visible part, as it is built and as it scrolls.</summary>
    private void NoteSighted(Vector2 _)
    {
        if (barScroll?.Content is not { } content)
        {
            return;
        }

        var view = barScroll.Viewport.Height;
        // Heights run downwards as negative numbers. With a content of 1000 and a view of 400,
        // scroll value 1 gives top 0 and a visible part from 0 to -400; value 0 gives top -600 and
        // a part from -600 to -1000. For a content shorter than the view the maximum keeps top at
        // 0.
        var top = -(1 - barScroll.VerticalNormalizedPosition) * Math.Max(0, content.Height - view);
        for (var n = 0; n < listed.Count; n++)
        {
            // A middle exactly on either edge counts as in sight. The set takes a date once
            // however often this runs.
            if (BarPosition(n).Y is var middle && middle <= top && middle >= top - view)
            {
                sighted.Add(listed[n].room_date_id);
            }
        }
    }

    /// <summary>The middle of bar n, measured down from the content's top.</summary>
    public Vector3 BarPosition(int n)
    {
        if (barRoot == null || barPrefab_white == null)
        {
            return Vector3.Zero;
        }

        var template = (RectTransform)barPrefab_white.Transform;
        var (w, h) = (template.Width, template.Height);
        var (sx, sy, t) = (barRoot.Spacing.X, barRoot.Spacing.Y, barRoot.Padding.Top);
        // Without a scroll rectangle the bar's own width is used, which gives one column.
        var c = Columns(barScrollRect?.Width ?? w, w, sx);
        var (column, row) = (n % c, n / c);
        // With bars of 300 by 100, spacings of 10 and 20, top padding 5 and two columns, bar 3 is
        // in column 1 and row 1. Its x is the template's x plus 310 * 1.5 - 10 = 455, and its y is
        // -(100 + 50 + 20 + 5) = -175. The columns thus lie one bar width apart, after half a
        // spacing, and the rows one height plus one spacing apart.
        return new Vector3(template.LocalPosition.X + ((w + sx) * (column + 0.5f)) - (sx * column), -((h * row) + (h / 2) + (sy * row) + t), 0);
    }

    /// <summary>
    /// One bar is always counted, and the rest is what fits beside it with its spacing: width 700,
    /// bars of 300 and spacing 20 give 1 + (int)(400 / 320) = 2. A width smaller than the bar still
    /// gives 1, so BarPosition can divide by the result.
    /// </summary>
    public static int Columns(float width, float barWidth, float spacing) =>
        1 + (barWidth + spacing > 0 ? Math.Max(0, (int)((width - barWidth) / (barWidth + spacing))) : 0);

    /// <summary>Room for one row more than the full rows, and for one row when the list is empty.</summary>
    public static float ContentHeight(int count, int columns, float barHeight, float top, float spacing, float bottom)
    {
        // The division drops a part-filled row and the added row makes up for it. With two
        // columns, 4 and 5 bars both give 3 rows; at height 100, top 5, spacing 20 and bottom 10
        // that is 300 + 5 + 60 + 10 = 375.
        var rows = (count / Math.Max(1, columns)) + 1;
        return (barHeight * rows) + top + (spacing * rows) + bottom;
    }

    private void SizeContent(int count)
    {
        if (barRoot == null || barPrefab_white == null)
        {
            return;
        }

        var template = (RectTransform)barPrefab_white.Transform;
        var content = (RectTransform)barRoot.Transform;
        // Takes the same width as BarPosition, so that both reckon with the same number of
        // columns.
        var width = barScrollRect?.Width ?? content.Width;
        content.Width = width;
        content.Height = ContentHeight(count, Columns(width, template.Width, barRoot.Spacing.X), template.Height, barRoot.Padding.Top,
            barRoot.Spacing.Y, barRoot.Padding.Bottom);
    }

    private void TapBar(MasterRoomDate.List date, bool isLock)
    {
        if (isLock)
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            StartRoutine(HowToGet(date.collection_id));
            return;
        }

        SePlayer.PlaySE(SeId.DecideBig);
        StartRoutine(ChengeScene(date));
        // The first replay of a memory with a collection is reported to the server. The local mark
        // is set at once, so Back, which looks for is_view 0, does not report it a second time.
        if (roomData?.memory_box.FindRow(memory => memory.room_date_id == date.room_date_id) is { is_view: not 1 } memory && date.collection_id > 0)
        {
            memory.is_view = 1;
            var seen = new CharacterSelectCollection { post_data = { collection = [new CharacterSelectCollection.Collection { id = date.collection_id }] } };
            StartRoutine(seen.Send(QueueType.SyncQueue));
        }
    }

    /// <summary>Replays a date: in its room, in the room already open, or as a call.</summary>
    private IEnumerator ChengeScene(MasterRoomDate.List date)
    {
        var master = ResponseCache.MetaGetData;
        var scenario = master?.master_scenario.list.FindRow(row => row.scenario_id == date.scenario_id);
        var isCall = date.room_date_type == (int)RoomDateType.VideoChat;
        var sameScene = false;
        var nextScene = "";
        if (isCall)
        {
            // The call scene gets its orders through these static fields, so they are filled
            // before sceneChangeAct and before any scene is loaded.
            RoomDateVideoMain.scriptName = scenario?.scenario_code ?? "";
            RoomDateVideoMain.roomDateId = date.room_date_id;
            RoomDateVideoMain.isMemory = true;
            RoomDateVideoMain.backSceneName = Scenes.Active.Name;
            RoomDateVideoMain.isPreMap = isPreMapOpen;
            RoomDateVideoMain.isPreTree = isPreTreeOpen;
            RoomDateVideoMain.isNozoki = date.is_peeping == 1;
            if (isMapOpen)
            {
                RoomDateVideoMain.isMap = true;
            }

            sceneChangeAct?.Invoke();
        }
        else
        {
            var location = LocationOf(date);
            // A location that is missing or has a code that is not a number counts as code 0.
            var code = int.TryParse(location?.room_date_location_code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            // Code 7 with timeType 1 gives "room007_01". The tutorial's code 26 is replaced by 0
            // and gives "room000_01".
            nextScene = string.Format(CultureInfo.InvariantCulture, "room{0:000}_{1:00}", code == TutorialLocationCode ? 0 : code, RoomDateMapMain.timeType);
            // Set before the choice below, so the script is in place both for the room already
            // open and for one still to be loaded.
            RoomDateMain.memoryForceScript = scenario?.scenario_code;
            RoomDateMain.memoryForceScriptRoomDateId = date.room_date_id;
            if (nextScene == Scenes.Active.Name && sameSceneChangeAct != null)
            {
                sameSceneChangeAct();
                sameScene = true;
            }
            else
            {
                RoomDateMain.charaId = [.. date.character.Rows().Select(chara => chara.character_id)];
                // A date without a known location leaves the last location id as it was.
                RoomDateMain.locationId = location?.room_date_location_id ?? RoomDateMain.locationId;
                if (isMapOpen)
                {
                    RoomDateMain.isMap = true;
                }

                sceneChangeAct?.Invoke();
            }
        }

        // The scene changes only after the way out has played; if the clip does not start there is
        // no wait.
        if (memoryBoxAnim != null && memoryBoxAnim.Play("MemoryBox_Out"))
        {
            while (memoryBoxAnim != null && memoryBoxAnim.IsPlaying)
            {
                yield return null;
            }
        }

        // Switching off runs OnDisable, which takes back the back key and calls activeAct(false).
        SceneObject.SetActive(false);
        // The room already open has been told by sameSceneChangeAct, so nothing is loaded.
        if (sameScene)
        {
            yield break;
        }

        SceneRoomDateInterval.appBase = AppSceneManager.LatestScene;
        // The real destination is left as an action for the interval scene, and has to be set
        // before that scene is loaded.
        SceneRoomDateInterval.action = isCall
            ? () => SceneManager.Load(SceneId.SceneRoomDateVideo, bAdditive: false)
            : () => SceneRoomDateLoader.OpenScene(nextScene, RoomAssetTag);
        SceneManager.Load(SceneId.SceneRoomDateInterval, bAdditive: false, bActive: true);
    }

    public static MasterRoomDateLocation.List? LocationOf(MasterRoomDate.List date)
    {
        // A present with location id 0 is given location 2; other dates keep their own id, and one
        // without a row in the master gives null. The bars use this for their background, and
        // ChengeScene for the room's name.
        var id = date.room_date_location_id == 0 && date.room_date_type == (int)RoomDateType.Present ? PresentLocation : date.room_date_location_id;
        return ResponseCache.MetaGetData?.master_room_date_location.list.FindRow(row => row.room_date_location_id == id);
    }

    /// <summary>Says how to get a memory not had yet.</summary>
    private IEnumerator HowToGet(int collectionId)
    {
        // The dialog is given the targets, so a request still running has to end first.
        yield return TargetAccessManager.WaitRequest(SceneType.RoomDate);
        SceneRoomDateInterval.appBase = AppSceneManager.LatestScene;
        // Remembered so that closing the dialog brings the header back only if it was showing
        // before.
        var headerShown = headerUI != null && headerUI.ActiveSelf;
        SetActiveHeader(false);
        ModalHowToGetReward? dialog = null;
        // dialog is null both before the dialog is made and after it has gone. This flag tells the
        // two apart, so the loop below does not end too early.
        var creating = true;
        SceneManager.StartRoutineByInstance(ModalManager.OpenHowToGetReward(
            collectionId, TargetAccessManager.Get(SceneType.RoomDate), Transform, true, HowToGetOrder, 0,
            () => sceneChangeHowToGetAct?.Invoke(),
            () =>
            {
                // The interval scene is added on top here and must not find an action left by an
                // earlier replay.
                SceneRoomDateInterval.action = null;
                SceneManager.LoadAsync(SceneId.SceneRoomDateInterval, bAdditive: true, bActive: true);
            },
            made =>
            {
                dialog = made;
                creating = false;
                if (made != null)
                {
                    // The toasts' order is kept here and put back when the dialog closes. In
                    // between they are drawn above it: a dialog at order 11 puts them at 13.
                    toastOrder = ToastCommonManager.CanvasSortingOrder;
                    // The dialog keeps the camera of its layer: without it the dialog layer is drawn by nobody here.
                    if (made.Canvas is { } layer)
                    {
                        ToastCommonManager.CanvasSortingOrder = layer.SortingOrder + ToastAboveDialog;
                    }

                    made.SceneObject.GetComponentInChildren<ModalBlur>()?.IsDisableCamera = false;
                }
            },
            () =>
            {
                creating = false;
                ToastCommonManager.CanvasSortingOrder = toastOrder;
                if (headerShown)
                {
                    SetActiveHeader(true);
                }
            }));
        while (creating || dialog != null)
        {
            // Checked on every frame while the dialog is open, so toasts that have sunk below it
            // are raised again.
            if (dialog != null && dialog.Canvas is { } layer && ToastCommonManager.CanvasSortingOrder < layer.SortingOrder + ToastAboveDialog)
            {
                ToastCommonManager.CanvasSortingOrder = layer.SortingOrder + ToastAboveDialog;
            }

            yield return null;
        }
    }

    private IEnumerator Back()
    {
        if (memoryBoxAnim != null && memoryBoxAnim.Play("MemoryBox_Out2"))
        {
            while (memoryBoxAnim != null && memoryBoxAnim.IsPlaying)
            {
                yield return null;
            }
        }

        SceneObject.SetActive(false);
        var dates = ResponseCache.MetaGetData?.master_room_date.list;
        if (roomData?.memory_box is not { } memories || dates == null)
        {
            yield break;
        }

        // A date's NEW goes once its bar has been in sight: those further down the list, or under another tab or filter, keep theirs.
        var unseen = memories.Where(memory => memory.is_view == 0 && sighted.Contains(memory.room_date_id)).ToList();
        // The local marks are set without waiting for the server's answer, so a list built from
        // the same data no longer counts these as unseen.
        unseen.ForEach(memory => memory.is_view = 1);
        // The server wants collection ids while the memories carry room date ids, so the master's
        // dates link the two.
        var collections = dates.Where(date => unseen.Exists(memory => memory.room_date_id == date.room_date_id))
            .Select(date => new CharacterSelectCollection.Collection { id = date.collection_id }).ToArray();
        if (collections.Length > 0)
        {
            // Started through the modal manager and not through this box, whose object is already
            // switched off. With nothing newly seen no request is sent.
            ModalManager.StartRoutineByInstance(new CharacterSelectCollection { post_data = { collection = collections } }.Send(QueueType.SyncQueue));
        }

        backAct?.Invoke();
    }

    private void OpenSortFilter()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        if (sortFilterModal == null)
        {
            return;
        }

        if (Instantiate<RoomDateMemoryBoxSortFilterModal>(sortFilterModal, Transform) is not { } dialog)
        {
            return;
        }

        dialog.SceneObject.SetActive(true);
        // The dialog copies the arrays, so nothing here changes unless it calls back. The callback
        // then stores the choice, goes to the top, since the old place means nothing in a new
        // list, and rebuilds. The setters still refuse an array of the wrong length.
        dialog.init(typeFilter!, haveFilter!, sort, (types, haves, order) =>
        {
            (typeFilter, haveFilter, sort) = (types, haves, order);
            barScroll?.VerticalNormalizedPosition = 1;
            CreateBar();
        });
    }

    /// <summary>The marks that tell that more tabs lie above or below.</summary>
    private void ArrowCheck(Vector2 _)
    {
        if (toggleScroll == null || toggleScroll.Content == null)
        {
            return;
        }

        var tabs = toggleList.Where(tab => tab != null).ToList();
        var viewport = toggleScroll.Viewport;
        // Without tabs, or with all of them fitting into the view, there is nothing to scroll to.
        // Init's own call hides both arrows this way before the first tabs exist.
        if (tabs.Count == 0 || viewport.Height > toggleScroll.Content.Height)
        {
            toggleScrollTopArrow?.SetActive(false);
            toggleScrollBottomArrow?.SetActive(false);
            return;
        }

        var (viewTop, viewBottom) = Edges(viewport);
        var (firstTop, firstBottom) = Edges(tabs[0].RectTransform);
        var (lastTop, lastBottom) = Edges(tabs[^1].RectTransform);
        // The point tested lies a quarter of the way into the tab from its outer edge, so an arrow
        // shows only when more than that quarter is out of view. A first tab from 100 down to 60
        // gives (300 + 60) / 4 = 90, and the top arrow shows while the view's top is below 90.
        toggleScrollTopArrow?.SetActive(((3 * firstTop) + firstBottom) / 4 > viewTop);
        toggleScrollBottomArrow?.SetActive((lastTop + (3 * lastBottom)) / 4 < viewBottom);
    }

    private static (float Top, float Bottom) Edges(RectTransform rect)
    {
        // World corners let the view and the tabs be compared though they have different parents.
        // Corner 0 is the bottom left and corner 1 the top left.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[1].Y, corners[0].Y);
    }
}
