/*
 * Lists the owned cards in one of two cell sizes, with cells taken from a pool as the lazy scroll
 * asks for them and returned when they leave. The Create methods query the cards and rebuild the
 * scroll's items. The View methods call them only when the size changes, then record the kind and
 * size shown and set reloadAct, through which a new order or filter rebuilds the list. Initialize
 * must run first, since it makes the pools and scrolls that the rest relies on.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;
using UI;
using static MIRLAK.Data.CardDataManager;
using static MIRLAK.SceneQuest.UI.EditCardUI;
using static MIRLAK.SceneQuest.UI.TeamEditCardUI;

namespace MIRLAK.SceneQuest.UI.TeamEdit;

/// <summary>
/// The owned cards of the chosen slot's kind, sorted and filtered, after the entry that empties the slot. Small cells in a grid show power
/// or level, medium ones the attributes or the name. Only the cells in sight exist; they come from a pool of each size.
/// </summary>
public sealed class CardListUI : UIBase
{
    /// <summary>
    /// Length of the arrays that are indexed by card size; ShowView pairs index 0 with SIZE_S and
    /// index 1 with SIZE_M.
    /// </summary>
    private const int SizeCount = 2;
    private const int DefaultSortId = (int)CardSortType.param;

    [Bound] private ScrollView[] scrollViews = [];
    [Bound] private GridLayout[] grids = [];
    [Bound] private EditCardUI[] templateCells = [];
    [Bound] private ToggleGroup[] toggleGroups = [];
    [Bound] private SceneObject[] rootObj = [];
    [Bound] private SceneObject[] iconDisplays = [];
    [Bound] private PushButton? sortFilterButton;
    [Bound] private PushButton? changeDisplayButton;
    [Bound] private Label? sortText;
    [Bound] private Label? changeDisplayText;
    [Bound] private Label? noneText;
    [Bound] private Transform? sortIcon;
    [Bound(SceneContacts.ContactsSortFilterModal.TemplatePath)] private SceneObject? sortFilterTemplate;

    /// <summary>
    /// Cells per row for each size, worked out once in Initialize and used by both Position and the
    /// content's height.
    /// </summary>
    private readonly int[] columns = new int[SizeCount];
    /// <summary>
    /// The cells handed out since the last build of each size. A cell stays listed after it goes
    /// back to its pool, so loops over the list can also meet cells that are out of sight.
    /// </summary>
    private readonly List<EditCardUI>[] cardLists = [[], []];
    private readonly LazyScrollController?[] lazyScrolls = new LazyScrollController?[SizeCount];
    private readonly ObjectPool<EditCardUI>?[] pools = new ObjectPool<EditCardUI>?[SizeCount];

    private CardType nowActiveCardType = CardType.NONE;
    private CardSize nowActiveCardSize;
    /// <summary>
    /// Index into rootObj, which tells ActiveCells whose children to walk; 0 goes with SIZE_S and 1
    /// with SIZE_M.
    /// </summary>
    private int viewType;
    private ChangeDisplayType nowChangeDisplayType;
    private SortFilterData sortFilterData;
    private int battleType;
    private Action<int>? goTree;
    /// <summary>
    /// Rebuilds the list of the kind last viewed. Null until a View method has run, and then
    /// ChangeSortFilterType only stores the order.
    /// </summary>
    private Action? reloadAct;
    private SceneContacts.ContactsSortFilterModal? sortFilter;

    /// <summary>
    /// The numbers matter: they index iconDisplays, and OnChangeDisplayButton steps through them,
    /// so they must run from 0 without gaps.
    /// </summary>
    public enum ChangeDisplayType
    {
        TOTAL_POWER = 0,
        CARD_LEVEL = 1,
        ATTRIBUTE = 2,
        CARD_NAME = 3,
    }

    public ChangeDisplayType NowChangeDisplayType => nowChangeDisplayType;

    /// <summary>The order and filters of the list. Empty or absent filters let every card through.</summary>
    public record struct SortFilterData(int[]? sins, int[]? rare, int sortId, bool isAsc)
    {
        public void Init() => this = default;
    }

    private static TeamEditControlUI? Host => TeamEditControlUI.Instance;

    private static bool IsFromBattlePrepare => Host?.GetIsFromBattlePrepare() ?? false;

    private List<EditCardUI> NowCardList => cardLists[(int)nowActiveCardSize];

    public void Initialize(CardType selectCardType, int battleType, Action<int>? goTree)
    {
        (this.battleType, this.goTree) = (battleType, goTree);
        for (var size = 0; size < SizeCount; size++)
        {
            var (scroll, grid, template) = (At(scrollViews, size), At(grids, size), At(templateCells, size));
            var width = scroll != null ? ((RectTransform)scroll.Transform).Width : 0;
            // The cast drops the remainder: a width of 500 with margins of 10 on both sides and
            // cells of 110 gives 480 / 110, so 4 columns. Horizontal spacing is not counted, and
            // Position leaves it out as well.
            columns[size] = template != null && template.ItemSize.X > 0
                ? (int)((width - (grid?.Padding.Left ?? 0) - (grid?.Padding.Right ?? 0)) / template.ItemSize.X)
                : 0;
            cardLists[size].Clear();
            lazyScrolls[size] = new LazyScrollController(scroll, grid?.Padding.Top ?? 0, template?.ItemSize.Y ?? 0, bReuseItem: true);
            pools[size] = template != null ? new ObjectPool<EditCardUI>(template.SceneObject) : null;
        }

        nowChangeDisplayType = ChangeDisplayType.TOTAL_POWER;
        sortFilterData.Init();
        // Cleared before the default order is applied, so that a repeated Initialize does not
        // rebuild the list of the earlier kind on the way.
        reloadAct = null;
        ChangeSortFilterType(new SceneContacts.SortFilterData { sortId = DefaultSortId, isAsc = false });
        SetActive(At(scrollViews, 0), true);
        SetActive(At(scrollViews, 1), false);
        if (selectCardType is CardType.NONE or CardType.CHARA)
        {
            // Built explicitly, because the View call builds only on a change of size and the
            // active size can already be SIZE_S.
            CreateCharaCard_List(0, CardSize.SIZE_S);
            ViewCharaCard_List(0, CardSize.SIZE_S);
        }
        else
        {
            CreateMemoryCard_List(0, CardSize.SIZE_S);
            ViewMemoryCard_List(0, CardSize.SIZE_S);
        }

        SetAllToggleOff();
        SetIconDisplays(ChangeDisplayType.TOTAL_POWER);
        SetButtonListener(sortFilterButton, OnSortFilterButton);
        SetButtonListener(changeDisplayButton, OnChangeDisplayButton);
        SetText(changeDisplayText, LocalizeManager.Get("TEAM_EDIT_CHANGE_DISPLAY_BUTTON"));
    }

    public void CreateCharaCard_List(int viewType, CardSize cardSize)
    {
        var cards = QueryChara();
        CreateList(viewType, cardSize, cards.Length, index => cards[index], isChara: true);
    }

    public void CreateMemoryCard_List(int viewType, CardSize cardSize)
    {
        var cards = QueryMemory(IsFromBattlePrepare);
        CreateList(viewType, cardSize, cards.Length, index => cards[index], isChara: false);
    }

    /// <returns>True when the size did not change, so that nothing was built again.</returns>
    public bool ViewCharaCard_List(int viewType, CardSize cardSize)
    {
        // Compared now, because nowActiveCardSize is overwritten below.
        var isSameSize = cardSize == nowActiveCardSize;
        if (cardSize != nowActiveCardSize)
        {
            CreateCharaCard_List(viewType, cardSize);
        }

        this.viewType = viewType;
        // The size is read when the action runs, not when it is stored, so a reload follows a
        // later change of size.
        reloadAct = () => CreateCharaCard_List(nowActiveCardSize == CardSize.SIZE_S ? 0 : 1, nowActiveCardSize);
        // Queried here as well, since the list may not have been built in this call.
        var isEmpty = QueryChara().Length == 0;
        ShowView(cardSize);
        (nowActiveCardType, nowActiveCardSize) = (CardType.CHARA, cardSize);
        SetSortText();
        ShowNoneText("TEAM_EDIT_TEAM_CHARA_NONE", isEmpty);
        return isSameSize;
    }

    public void ViewMemoryCard_List(int viewType, CardSize cardSize)
    {
        if (cardSize != nowActiveCardSize)
        {
            CreateMemoryCard_List(viewType, cardSize);
        }

        this.viewType = viewType;
        reloadAct = () => CreateMemoryCard_List(nowActiveCardSize == CardSize.SIZE_S ? 0 : 1, nowActiveCardSize);
        var isEmpty = QueryMemory(useTeamDataSin: false).Length == 0;
        ShowView(cardSize);
        (nowActiveCardType, nowActiveCardSize) = (CardType.MEMORY, cardSize);
        SetSortText();
        ShowNoneText("TEAM_EDIT_TEAM_MEMORY_NONE", isEmpty);
    }

    public void ChangeViewCardType(CardType nowCardTypeOnTeam)
    {
        if (nowCardTypeOnTeam != nowActiveCardType)
        {
            if (nowCardTypeOnTeam == CardType.MEMORY)
            {
                // The size stays the same when the kind changes, so the View method alone would
                // build nothing and leave the other kind's cells in place.
                CreateMemoryCard_List(viewType, nowActiveCardSize);
                ViewMemoryCard_List(viewType, nowActiveCardSize);
            }
            else
            {
                CreateCharaCard_List(viewType, nowActiveCardSize);
                ViewCharaCard_List(viewType, nowActiveCardSize);
            }
        }

        SetActiveAllTeamMark();
    }

    /// <summary>The modal's apply: keeps its key, order, rarities and attributes, and builds the list shown again.</summary>
    public void ChangeSortFilterType(SceneContacts.SortFilterData data)
    {
        sortFilterData = new(data.sins, data.rare, data.sortId, data.isAsc);
        SetSortText();
        sortIcon?.LocalEulerAngles = new(0, 0, data.isAsc ? -90 : 90);
        // Comes after the new order is stored, because the rebuild queries with sortFilterData.
        reloadAct?.Invoke();
    }

    /// <param name="selectCardID">-1 marks the entry that empties the slot, which shows no mark; 0 marks none.</param>
    public void SetActiveSelectMark(int selectCardID)
    {
        SetAllToggleOff();
        foreach (var cell in NowCardList.Where(cell => cell != null))
        {
            cell.SetActiveSelectMark(cell.CardID == selectCardID);
        }
    }

    public void SetActiveAllTeamMark()
    {
        foreach (var cell in ActiveCells(viewType))
        {
            cell.SetActiveTeamMark();
        }
    }

    public void SetAllToggleOff()
    {
        foreach (var group in toggleGroups.Where(group => group != null))
        {
            // A group that forbids switching off insists on one lit toggle, so this is allowed
            // first. Without notification, the toggles' change handlers do not run.
            group.AllowSwitchOff = true;
            group.SetAllOff(notify: false);
        }
    }

    public void SetAllEnabledAnimator() => NowCardList.Where(cell => cell != null).ToList().ForEach(cell => cell.SetEnabledAnimator());

    /// <param name="cardId">-1 for every card.</param>
    public void ReloadImage(int cardId) => NowCardList.Where(cell => cell != null).ToList().ForEach(cell => cell.ReloadImage(cardId));

    public void SetIconDisplays(ChangeDisplayType changeDisplayType)
    {
        foreach (var (index, icon) in iconDisplays.Index())
        {
            SetActive(icon, index == (int)changeDisplayType);
        }
    }

    public void SetActiveScrollView(CardSize cardSize) => ShowView(cardSize);

    public void OnSortFilterButton()
    {
        if (Host?.GetIsNowTeamChange() == true)
        {
            return;
        }

        // Taps are blocked before the modal is made, so each way out has to lift the block: the
        // failure branch here, and OnSortFilterClosed otherwise.
        Host?.SetActiveBlockTap(true);
        if (sortFilterTemplate == null || Instantiate<SceneContacts.ContactsSortFilterModal>(sortFilterTemplate) is not { } modal)
        {
            Host?.SetActiveBlockTap(false);
            return;
        }

        sortFilter = modal;
        modal.Init(OnSortFilterClosed, this);
        modal.Set(sortFilterData.sortId, sortFilterData.isAsc, sortFilterData.rare, sortFilterData.sins, ChangeSortFilterType, null, false);
        modal.ChangeBtnView(nowActiveCardType != CardType.MEMORY);
    }

    public void OnChangeDisplayButton()
    {
        if (Host?.GetIsNowTeamChange() == true)
        {
            return;
        }

        QuestSoundSystem.PlaySE(SeId.Select);
        // Goes round the four displays: from CARD_NAME, (3 + 1) % 4 is 0, which is TOTAL_POWER
        // again.
        nowChangeDisplayType = (ChangeDisplayType)(((int)nowChangeDisplayType + 1) % Enum.GetValues<ChangeDisplayType>().Length);
        var (size, view) = nowChangeDisplayType is ChangeDisplayType.ATTRIBUTE or ChangeDisplayType.CARD_NAME ? (CardSize.SIZE_M, 1) : (CardSize.SIZE_S, 0);
        var isUnchanged = true;
        if (nowActiveCardType == CardType.MEMORY)
        {
            ViewMemoryCard_List(view, size);
        }
        else
        {
            isUnchanged = ViewCharaCard_List(view, size);
        }

        // Must follow the View call, which sets the viewType field to the root now shown.
        var cells = ActiveCells(viewType).ToList();
        if (cells.Count == 0)
        {
            return;
        }

        var useTeamDataSin = IsFromBattlePrepare;
        // Character cells just built for a new size are left as their Initialize set them. Memory
        // cells are switched in either case, because ViewMemoryCard_List does not report whether
        // it rebuilt.
        if (isUnchanged || nowActiveCardType == CardType.MEMORY)
        {
            foreach (var cell in cells)
            {
                if (size == CardSize.SIZE_M)
                {
                    cell.ViewType_M(nowChangeDisplayType, useTeamDataSin);
                }
                else
                {
                    cell.ViewType_S(nowChangeDisplayType, useTeamDataSin);
                }
            }
        }

        Host?.SetViewType(nowChangeDisplayType, useTeamDataSin);
        // The cells may be new or reused, so the select mark and the team marks are put on again.
        // Without a host the ID is 0, which marks none.
        SetActiveSelectMark(Host?.GetSettingsDataFromTeam().cardID ?? 0);
        SetActiveAllTeamMark();
        SetIconDisplays(nowChangeDisplayType);
    }

    /// <summary>Hands out a cell of the size for a card, or for the entry that empties the slot.</summary>
    public EditCardUI? AddCharacterCard(
        CharaCardData? card, EditCardUI? template, CardSize cardSize, ToggleGroup? toggleGroup, float x, float y, float z, bool isRemove)
    {
        if (Take(template, cardSize) is not { } cell)
        {
            return null;
        }

        cell.Initialize(false, toggleGroup, cardSize, card, isRemove, battleType, goTree);
        return Place(cell, cardSize, x, y, z);
    }

    public EditCardUI? AddMemoryCard(
        MemoryCardData? card, EditCardUI? template, CardSize cardSize, ToggleGroup? toggleGroup, float x, float y, float z, bool isRemove)
    {
        if (Take(template, cardSize) is not { } cell)
        {
            return null;
        }

        cell.Initialize(false, toggleGroup, cardSize, card, isRemove, battleType, goTree);
        return Place(cell, cardSize, x, y, z);
    }

    /// <summary>
    /// Serves memory cells too, as both kinds share the pool of their size. The size must be that
    /// of the pool the cell came from; a null cell is ignored.
    /// </summary>
    public void ReturnCharacterCard(EditCardUI? cell, CardSize cardSize)
    {
        if (cell != null)
        {
            pools[(int)cardSize]?.Return(cell);
            cell.OnReturnPoolEvent();
        }
    }

    protected override void OnDestroy()
    {
        // The entries stay null until Initialize has run, so an earlier destroy disposes of
        // nothing.
        foreach (var lazy in lazyScrolls)
        {
            lazy?.Dispose();
        }

        foreach (var pool in pools)
        {
            pool?.Dispose();
        }
    }

    /// <summary>
    /// Gives null when fewer objects are bound than there are sizes, so callers skip the missing
    /// view instead of failing on the index. The index must not be negative.
    /// </summary>
    private static T? At<T>(T[] items, int index) where T : class => index < items.Length ? items[index] : null;

    private CharaCardData[] QueryChara() =>
        GetCharaCardList(sortFilterData.sortId, sortFilterData.isAsc, sortFilterData.rare, sortFilterData.sins, IsFromBattlePrepare);

    private MemoryCardData[] QueryMemory(bool useTeamDataSin) =>
        GetMemoryCardList(sortFilterData.sortId, sortFilterData.isAsc, sortFilterData.rare, sortFilterData.sins, useTeamDataSin);

    /// <summary>
    /// Returns the cells in use, describes each entry as a scroll item, sizes the content and lets
    /// the scroll bring in what is in sight. It does not touch nowActiveCardType or
    /// nowActiveCardSize; the View methods record those.
    /// </summary>
    private void CreateList(int viewType, CardSize cardSize, int count, Func<int, OwnedCardData> cardAt, bool isChara)
    {
        this.viewType = viewType;
        var size = (int)cardSize;
        var (group, template, grid, scroll) = (At(toggleGroups, size), At(templateCells, size), At(grids, size), At(scrollViews, size));

        // Cells go back to their pool rather than being destroyed, so that the pool never hands out a destroyed one.
        foreach (var cell in ActiveCells(viewType).ToList())
        {
            // Each cell goes back by its own size, not by the size being built. The copy made by
            // ToList is needed because ActiveCells is lazy and returning a cell can change the
            // children it walks.
            ReturnCharacterCard(cell, cell.cardSize);
        }

        var items = new List<LazyScrollItem>(count + 1);
        // Runs to count inclusive, because index 0 is the entry that empties the slot and card i
        // sits at i + 1: three cards make four items.
        for (var index = 0; index <= count; index++)
        {
            var (card, isRemove) = index == 0 ? (null, true) : (cardAt(index - 1), false);
            var position = Position(index, size);
            // The card and the flag are declared inside the loop, so the callbacks of each item
            // keep their own values.
            items.Add(new LazyScrollItem
            {
                pos = position,
                size = template?.ItemSize ?? Vector2.Zero,
                onEnter = at => Enter(card, isChara, template, cardSize, group, at, isRemove),
                onExit = view => ReturnCharacterCard(view as EditCardUI, cardSize),
            });
        }

        // Emptied before the scroll receives its items, since Enter adds cells to this list as
        // they appear.
        cardLists[size].Clear();
        lazyScrolls[size]?.SetItem(items);
        ShowView(cardSize);
        // The count leaves out the entry that empties the slot, so the text can show beside that
        // entry.
        ShowNoneText(isChara ? "TEAM_EDIT_TEAM_CHARA_NONE" : "TEAM_EDIT_TEAM_MEMORY_NONE", count == 0);
        if (grid != null && scroll?.Content is { } content && template != null)
        {
            var (m, c, w, h) = (count + 1, columns[size], template.ItemSize.X, template.ItemSize.Y);
            // The last row may be partly filled: 9 cards make 10 entries, and 4 columns then need
            // 3 rows. Entries that fit in one row skip the division.
            var rows = c < m && c > 0 ? (int)Math.Ceiling(m / (double)c) : 1;
            content.Width = w * Math.Max(1, c);
            // With cells 100 high, 3 rows, a spacing of 10 and a top margin of 20, this is 300 +
            // 20 + 30 = 350; character lists add the bottom margin.
            content.Height = (h * rows) + grid.Padding.Top + (rows * grid.Spacing.Y) + (isChara ? grid.Padding.Bottom : 0);
            // 1 is the top of the list, so a rebuilt list starts from its first entry.
            scroll.VerticalNormalizedPosition = 1;
        }

        // Called by hand so that the first cells appear without a scroll by the player; the
        // content's size and position must be final by then.
        lazyScrolls[size]?.OnScrollValueChanged(Vector2.Zero);
    }

    /// <summary>Cell i of c columns: its row and column, from the template's x and below the grid's top margin.</summary>
    private Vector3 Position(int index, int size)
    {
        var (grid, template) = (At(grids, size), At(templateCells, size));
        // At least one column, so that the division below cannot be by zero.
        var (c, w, h) = (Math.Max(1, columns[size]), template?.ItemSize.X ?? 0, template?.ItemSize.Y ?? 0);
        // With 4 columns, index 6 lands in row 1, column 2.
        var (row, column) = index < c ? (0, index) : (index / c, index % c);
        var originX = template != null ? ((RectTransform)template.Transform).AnchoredPosition.X : 0;
        // Downwards is negative. Row 1 with cells 100 high, a spacing of 10 and a top margin of 20
        // gives -100 - 50 - 30 = -180. The spacing per row must agree with the content height in
        // CreateList.
        var y = (-row * h) - (h / 2) - (grid != null ? (row * grid.Spacing.Y) + grid.Padding.Top : 0);
        return new((w * column) + originX, y, 0);
    }

    private EditCardUI? Enter(OwnedCardData? card, bool isChara, EditCardUI? template, CardSize cardSize, ToggleGroup? group, Vector3 at, bool isRemove)
    {
        var cell = isChara
            ? AddCharacterCard(card as CharaCardData, template, cardSize, group, at.X, at.Y, at.Z, isRemove)
            : AddMemoryCard(card as MemoryCardData, template, cardSize, group, at.X, at.Y, at.Z, isRemove);
        // The pool can hand out a cell that is already listed, and it must not be added twice.
        if (cell != null && !cardLists[(int)cardSize].Contains(cell))
        {
            cardLists[(int)cardSize].Add(cell);
        }

        return cell;
    }

    /// <summary>
    /// Null when the size has no template or no pool, and the Add methods then hand out no cell.
    /// The size's grid is passed as the parent.
    /// </summary>
    private EditCardUI? Take(EditCardUI? template, CardSize cardSize) =>
        template != null && pools[(int)cardSize] is { } pool ? pool.Get(At(grids, (int)cardSize)?.Transform) : null;

    private EditCardUI Place(EditCardUI cell, CardSize cardSize, float x, float y, float z)
    {
        if (cell.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = new(x, y);
            // Set after the anchored position and changing only Z, so that the X and Y just placed
            // are kept.
            rect.LocalPosition = rect.LocalPosition with { Z = z };
        }

        SetActive(cell, true);
        return cell;
    }

    /// <summary>
    /// Walks the children of the root lazily at each enumeration and passes over inactive ones. A
    /// view with no bound root yields no cells.
    /// </summary>
    private IEnumerable<EditCardUI> ActiveCells(int viewType) =>
        At(rootObj, viewType) is { } root
            ? root.Transform.Children.Select(child => child.GetComponent<EditCardUI>()).OfType<EditCardUI>().Where(cell => cell != null && cell.SceneObject.ActiveSelf)
            : [];

    private void ShowView(CardSize cardSize)
    {
        SetActive(At(scrollViews, 0), cardSize == CardSize.SIZE_S);
        SetActive(At(scrollViews, 1), cardSize == CardSize.SIZE_M);
    }

    /// <summary>
    /// The text keys count from 1 while sort IDs count from 0: sort ID 0 reads CONTACTS_SORT_TYPE1.
    /// </summary>
    private void SetSortText() => SetText(sortText, LocalizeManager.Get(string.Format("CONTACTS_SORT_TYPE{0}", sortFilterData.sortId + 1)));

    private void ShowNoneText(string key, bool isEmpty)
    {
        SetText(noneText, LocalizeManager.Get(key));
        SetActive(noneText, isEmpty);
    }

    private void OnSortFilterClosed()
    {
        Host?.SetActiveBlockTap(false);
        // Applying a new order rebuilds the cells, so the mark of the team's chosen card is set
        // again when the modal closes.
        SetActiveSelectMark(Host?.GetSettingsDataFromTeam().cardID ?? 0);
        Launcher.Launcher.Enable = true;
        if (sortFilter != null)
        {
            Destroy(sortFilter.SceneObject);
        }

        sortFilter = null;
    }
}
