/*
 * Keeps the state of the four-tab list and decides which tab shows, in what order and with which
 * counts and badges. Init builds all four lists, selects a tab and starts the lesson, the
 * first-visit tutorial or the fragment dialog. The view number 0 to 3 indexes the settings, scroll
 * views, grids and text keys alike. SwitchView stores the shown view in viewType and its builder
 * in reloadAct, which Reload, ReloadList and ChangeSortFilterType then invoke. The queries read
 * the stored settings anew at each call, so new settings must be stored before a rebuild.
 */
using MIRLAK.Common.Tab;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Tutorial;
using UI;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneContacts;

/// <summary>
/// The first screen of the card app: the player's performer cards, memory cards and the fragments of each, a tab each with its own order
/// and filters. Only the entries in sight exist; they come from pools. A card opens its details, a fragment its composition or its routes.
/// </summary>
public sealed partial class CardListUI : UIBase
{
    public const int LessonCard = 10885;
    private const int ViewCount = 4;
    private const int BadgeMost = 99;

    /// <summary>
    /// Indexed by view, as are NoneKeys, rootObj and cardRootObj; a change of order in one has to
    /// be made in all of them and in the switches below.
    /// </summary>
    private static readonly string[] TabKeys =
        ["CONTACTS_CHARA_TAB", "CONTACTS_MEMORY_TAB", "CONTACTS_CHARA_FTAGMENT_TAB", "CONTACTS_MEMORY_FTAGMENT_TAB"];

    private static readonly string[] NoneKeys =
        ["CONTACTS_CHARA_NONE", "CONTACTS_MEMORY_NONE", "CONTACTS_CHARA_FTAGMENT_NONE", "CONTACTS_MEMORY_FTAGMENT_NONE"];

    [Bound] private TabViewController? tabVC;
    [Bound] private Label? titleText;
    [Bound] private Label? titleSubText;
    [Bound] private PushButton? sortFilterButton;
    [Bound] private Label? sortFilterText;
    [Bound] private Transform? sortIconTransform;
    [Bound] private PushButton? teamChangeButton;
    [Bound] private Label? teamChangeText;
    [Bound] private Label? numText;
    [Bound] private Label? noneText;
    [Bound] private SceneObject? charaCardBadgeObj;
    [Bound] private Label? charaCardBadgeText;
    [Bound] private SceneObject? charaCardBadgePlusObj;
    [Bound] private SceneObject? memoryCardBadgeObj;
    [Bound] private Label? memoryCardBadgeText;
    [Bound] private SceneObject? memoryCardBadgePlusObj;
    [Bound] private SceneObject? charaFragmentBadgeObj;
    [Bound] private Label? charaFragmentBadgeText;
    [Bound] private SceneObject? charaFragmentBadgePlusObj;
    [Bound] private SceneObject? memoryFragmentBadgeObj;
    [Bound] private Label? memoryFragmentBadgeText;
    [Bound] private SceneObject? memoryFragmentBadgePlusObj;
    [Bound] private DiscountMark? discountMark;
    [Bound] private SceneObject? birthday;
    [Bound] private CardListCardIcon? cardClone;
    [Bound] private FragmentIcon? fragmentClone;
    /// <summary>
    /// Read mostly through At, which gives null past the end, so a layout with fewer than four
    /// lists skips the missing ones.
    /// </summary>
    [Bound] private ScrollView[] rootObj = [];
    [Bound] private GridLayout[] cardRootObj = [];
    [Bound] private TeamEditControlUI? teamEdit;

    // Each tab's order and filters stand from the start: the details of a card that the app was entered on ask the list for the card
    // after it before the list has ever been built.
    private readonly SortFilterData[] sortFilterDatas = [new(), new(), new(), new()];
    /// <summary>
    /// One per view, filled by OnCreate; the calls on it are null-conditional, so before then they
    /// do nothing.
    /// </summary>
    private readonly LazyScrollController?[] lazyScrollController = new LazyScrollController?[ViewCount];
    /// <summary>
    /// Indexed by view for cards, and by view - 2 for fragments.
    /// </summary>
    private readonly ObjectPool<CardListCardIcon>?[] cardPool = new ObjectPool<CardListCardIcon>?[2];
    private readonly ObjectPool<FragmentIcon>?[] fragmentPool = new ObjectPool<FragmentIcon>?[2];

    private ContactsUI? contactsUI;
    private ContactsModalUI? modalUI;
    private Action? goHome;
    private int viewType;
    /// <summary>
    /// The builder of the tab on show, set by SwitchView; null until a tab has first been chosen.
    /// </summary>
    private Action? reloadAct;
    /// <summary>
    /// The entry of the lesson's card, set by EnterCard when that entry is made, and null until
    /// then.
    /// </summary>
    private RectTransform? tutorialTarget;
    private bool bBirthdayOpenPrevFrame;

    /// <summary>Whether the list has been built: an app entered on a card or its tree builds it only when it first shows.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The tab shown: 0 performers' cards, 1 memories, 2 and 3 their fragments.</summary>
    public int ViewTypeShown => viewType;

    public void Init(ContactsUI contacts, ContactsModalUI? modal, Action? goHome, int setViewType)
    {
        (contactsUI, modalUI, this.goHome, IsInitialized) = (contacts, modal, goHome, true);
        SetText(titleText, LocalizeManager.Get("CONTACTS_CARD_LIST_TITLE"));
        SetText(titleSubText, LocalizeManager.Get("CONTACTS_CARD_LIST_SUB_TITLE"));
        for (var i = 0; i < ViewCount; i++)
        {
            tabVC?.SetTabText(i, LocalizeManager.Get(TabKeys[i]));
        }

        SetText(teamChangeText, LocalizeManager.Get("CONTACTS_TEAMING_BTN"));
        SetButtonListener(sortFilterButton, OpenSortFilter);
        SetButtonListener(teamChangeButton, OpenTeamEdit);
        // Puts one and the same new object in all four slots. A tab gets settings of its own when
        // ChangeSortFilterType replaces its slot, so change a tab by replacing the object, not by
        // writing to its fields.
        Array.Fill(sortFilterDatas, new SortFilterData());
        BuildCharaList();
        BuildMemoryList();
        BuildFragmentList(2);
        BuildFragmentList(3);
        for (var i = 0; i < ViewCount; i++)
        {
            ToTop(i);
        }

        // An unknown tab falls back to the nearest one: -1 gives 0 and 7 gives 3.
        var view = Math.Clamp(setViewType, 0, ViewCount - 1);
        if (tabVC != null)
        {
            // The handler is taken off while the tab is set, so that SwitchView runs once, from
            // the direct call below, which also serves when there is no tab control.
            tabVC.OnSelect = null;
            tabVC.SetSelect(view, true);
            tabVC.OnSelect = SwitchView;
        }

        SwitchView(view);
        // Comes after SwitchView because it may move on to a fragment tab, and before
        // OpenComposite, which sets the item ID that it reads to 0.
        StartRoutine(SelectCardParts());
        // One of the three runs, so that their overlays do not meet. The prologue lesson goes
        // first; ContactsTutorial calls OpenComposite itself once its modal is done.
        if (IsPrologueLesson)
        {
            StartRoutine(ContactsForceTutorial());
        }
        else if (TutorialManager.IsTutorial(TutorialType.Contact, TutorialStep.Start))
        {
            StartRoutine(ContactsTutorial());
        }
        else
        {
            OpenComposite();
        }

        // Gives OnFrame its starting value, so that it reacts to the next change and not to the
        // present state.
        bBirthdayOpenPrevFrame = UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate;
        SetActive(birthday, bBirthdayOpenPrevFrame);
        if (discountMark != null)
        {
            // Set before Init, so that a change raised while the mark is being set up still
            // reaches the entries.
            discountMark.OnChangedActiveAction = _ => RefreshDiscounts();
            discountMark.Init(true, 0, 0, false);
        }
    }

    /// <summary>Builds the lists again, as the app comes back. A list not built yet, as in an app entered on a card or its tree, is built as it first shows.</summary>
    public void ReloadList()
    {
        if (!IsInitialized)
        {
            return;
        }

        BuildCharaList();
        BuildMemoryList();
        BuildFragmentList(2);
        BuildFragmentList(3);
        // Builds the shown tab a second time on purpose of its count: the calls above leave the
        // shared labels with the figures of view 3.
        reloadAct?.Invoke();
        SetActive(birthday, UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate);
    }

    /// <summary>
    /// Lighter than ReloadList: it rebuilds what belongs to the shown tab, and sets up the discount
    /// mark again. ClickFragment and OpenComposite hand it to the composition dialog.
    /// </summary>
    public void Reload()
    {
        if (!IsInitialized)
        {
            return;
        }

        reloadAct?.Invoke();
        SetActive(birthday, UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate);
        discountMark?.Init(true, 0, 0, false);
    }

    /// <summary>
    /// Rebuilds the cards along with their fragments, the fragments last, so that the shared count
    /// label ends on the tab this serves.
    /// </summary>
    public void ReloadFragmentChara()
    {
        BuildCharaList();
        BuildFragmentList(2);
    }

    public void ReloadFragmentMemory()
    {
        BuildMemoryList();
        BuildFragmentList(3);
    }

    /// <summary>The card after or before this one in the order and filter of its tab, round from the end to the start.</summary>
    public int ChnageCardId(int nowCardId, bool isChara, bool isNext)
    {
        int[] ids = isChara ? [.. QueryChara().Select(card => card.CardId)] : [.. QueryMemory(false).Select(card => card.CardId)];
        return NeighbourOf(ids, nowCardId, isNext);
    }

    /// <summary>
    /// With IDs 3, 5, 9, the one after 9 is 3 and the one before 3 is 9. An ID not in the list,
    /// such as one filtered out, has index -1, so next gives the first and previous the last. An
    /// empty list gives the ID back.
    /// </summary>
    public static int NeighbourOf(IReadOnlyList<int> ids, int nowCardId, bool isNext)
    {
        if (ids.Count == 0)
        {
            return nowCardId;
        }

        var index = ids.ToList().IndexOf(nowCardId);
        index = isNext ? (index + 1 >= ids.Count ? 0 : index + 1) : (index - 1 < 0 ? ids.Count - 1 : index - 1);
        return ids[index];
    }

    public void ViewCharaList() => SwitchView(0);

    public void ViewMemoryList() => SwitchView(1);

    public void ViewFragmentListByChara() => SwitchView(2);

    public void ViewFragmentListByMemory() => SwitchView(3);

    /// <summary>
    /// Handed to the filter dialog as its callback. The settings are stored first, since ShowSort
    /// and the rebuild both read them from the slot of the shown tab.
    /// </summary>
    public void ChangeSortFilterType(SortFilterData data)
    {
        sortFilterDatas[viewType] = data;
        ShowSort();
        ToTop(viewType);
        reloadAct?.Invoke();
    }

    private static bool IsPrologueLesson => TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp);

    private SortFilterData Settings(int view) => sortFilterDatas[view];

    /// <summary>
    /// Serves the list, its count and ChnageCardId alike, so that paging through the details
    /// follows the order seen in the list.
    /// </summary>
    private CharaCardData[] QueryChara()
    {
        var data = Settings(0);
        return GetCharaCardList(data.sortId, data.isAsc, data.rare, data.sins, false, data.charaIds);
    }

    private MemoryCardData[] QueryMemory(bool useTeamDataSin)
    {
        var data = Settings(1);
        return GetMemoryCardList(data.sortId, data.isAsc, data.rare, data.sins, useTeamDataSin);
    }

    /// <summary>
    /// The character filter applies to view 2 alone; there withCharacters: false leaves it out, as
    /// SelectCardParts does when it looks for a fragment.
    /// </summary>
    private CardFragmentData[] QueryFragments(int view, bool withCharacters = true)
    {
        var data = Settings(view);
        return GetCardFragmentList(
            data.sortId, data.isAsc, data.rare, data.sins, view == 2 ? (int)CardType.Character : (int)CardType.Memory, true,
            view == 2 && withCharacters ? data.charaIds : null);
    }

    /// <summary>
    /// Shows a list that is already built and does not rebuild it; the query here is for the count
    /// label. Safe to call again for the same view.
    /// </summary>
    private void SwitchView(int view)
    {
        var count = view switch
        {
            0 => QueryChara().Length,
            1 => QueryMemory(false).Length,
            _ => QueryFragments(view).Length,
        };
        ShowCount(view, count);
        // Must be set before ShowSort, which reads the settings of viewType.
        viewType = view;
        ShowSort();
        reloadAct = view switch
        {
            0 => BuildCharaList,
            1 => BuildMemoryList,
            2 => ReloadFragmentChara,
            _ => ReloadFragmentMemory,
        };
        for (var i = 0; i < rootObj.Length; i++)
        {
            SetActive(rootObj[i], i == view);
        }
    }

    private void ShowCount(int view, int count)
    {
        SetText(numText, string.Format(LocalizeManager.Get("CONTACTS_CARD_NUM"), count));
        SetText(noneText, LocalizeManager.Get(NoneKeys[view]));
        SetActive(noneText, count == 0);
    }

    private void ShowSort()
    {
        var data = Settings(viewType);
        // Sort IDs start at 0 and the text keys at 1, so sortId 0 reads CONTACTS_SORT_TYPE1.
        SetText(sortFilterText, LocalizeManager.Get(string.Format("CONTACTS_SORT_TYPE{0}", data.sortId + 1)));
        sortIconTransform?.LocalEulerAngles = new(0, 0, data.isAsc ? -90 : 90);
    }

    /// <summary>
    /// At 0 the badge is hidden; 99 shows "99" alone, and 100 shows "99" with the plus mark.
    /// </summary>
    private void ShowBadge(int view, int count)
    {
        var (badge, text, more) = view switch
        {
            0 => (charaCardBadgeObj, charaCardBadgeText, charaCardBadgePlusObj),
            1 => (memoryCardBadgeObj, memoryCardBadgeText, memoryCardBadgePlusObj),
            2 => (charaFragmentBadgeObj, charaFragmentBadgeText, charaFragmentBadgePlusObj),
            _ => (memoryFragmentBadgeObj, memoryFragmentBadgeText, memoryFragmentBadgePlusObj),
        };
        SetActive(badge, count > 0);
        SetText(text, BadgeText(count));
        SetActive(more, count > BadgeMost);
    }

    /// <summary>A badge counts up to 99; beyond that its "more" mark shows.</summary>
    public static string BadgeText(int count) => Math.Min(count, BadgeMost).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A normalized position of 1 is the top of the list, 0 its bottom.
    /// </summary>
    private void ToTop(int view)
    {
        lazyScrollController[view]?.OnScrollValueChanged(Vector2.Zero);
        if (At(rootObj, view) is { } scroll)
        {
            scroll.VerticalNormalizedPosition = 1;
        }
    }

    private void OpenSortFilter()
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        var data = Settings(viewType);
        // The dialog gets the present values to start from, and its answer goes to whichever tab
        // is on show when the callback runs.
        modalUI?.SortFilterModal(data.sortId, data.isAsc, data.rare, data.sins, ChangeSortFilterType, viewType, data.charaIds);
    }

    private void OpenTeamEdit()
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        if (teamEdit != null)
        {
            StartRoutine(teamEdit.CreateTeamEditModal(goHome, null, false, 1, TeamEditCardUI.CardType.NONE, -1, 0, _ => contactsUI?.EnhanceTreeViewByModal()));
        }
    }

    /// <summary>
    /// Takes the place of a bounds check at each use: an index outside the array gives null, which
    /// callers pass over.
    /// </summary>
    private static T? At<T>(T[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;
}
