/*
 * Fills the four lists and makes their entries as scrolling asks for them. OnCreate sets up the
 * pools and a scroll controller per view. A build then clears the old entries, queries the data,
 * works out positions and hands the controller a LazyScrollItem per entry, whose callbacks take an
 * entry from a pool (EnterCard, EnterFragment) and give it back (ExitCard, ExitFragment). Views 0
 * and 1 use cardPool, views 2 and 3 use fragmentPool at view - 2. OnFrame watches for the campaign
 * and the birthday event to open or close.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using UI;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneContacts;

// The four lists: where each entry stands, and the entries made as they come into sight.
public sealed partial class CardListUI
{
    private float cardItemHeight;
    /// <summary>
    /// Starts false, so a campaign that is already open counts as a change at the first check and
    /// refreshes the marks once.
    /// </summary>
    private bool bCampaignOpenPrevFrame;
    private float fragmentItemHeight;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(cardClone, false);
        SetActive(fragmentClone, false);
        for (var kind = 0; kind < 2; kind++)
        {
            // Performers use slot 0 and memories slot 1. Without its template a pool stays null,
            // and EnterCard or EnterFragment then returns no entry.
            cardPool[kind] = cardClone != null ? new ObjectPool<CardListCardIcon>(cardClone.SceneObject) : null;
            fragmentPool[kind] = fragmentClone != null ? new ObjectPool<FragmentIcon>(fragmentClone.SceneObject) : null;
        }

        // These heights come from the templates and must be set before the controllers below are
        // made; SizeContent uses them again at each build.
        cardItemHeight = cardClone != null ? cardClone.ItemSize.Y : 0;
        fragmentItemHeight = fragmentClone != null ? fragmentClone.ItemSize.Y : 0;
        for (var view = 0; view < ViewCount; view++)
        {
            var scroll = At(rootObj, view);
            SetActive(scroll, false);
            var grid = At(cardRootObj, view);
            lazyScrollController[view] = new LazyScrollController(scroll, grid?.Padding.Top ?? 0, view < 2 ? cardItemHeight : fragmentItemHeight, true);

            // Entries are placed by the list itself, so that no layout pass runs over a long one.
            if (grid != null)
            {
                grid.Enabled = false;
            }

            if (grid?.GetComponent<SizeFitter>() is { } fitter)
            {
                fitter.Enabled = false;
            }
        }
    }

    protected override void OnFrame()
    {
        if (discountMark != null)
        {
            var campaignOpen = CardCampaignDataManager.IsOpenNow();
            // Acts only when the state flips; otherwise the mark would be set up anew and both
            // pools walked in every frame.
            if (campaignOpen != bCampaignOpenPrevFrame)
            {
                discountMark.Init(true, 0, 0, false);
                RefreshDiscounts();
            }

            bCampaignOpenPrevFrame = campaignOpen;
        }

        var birthdayOpen = UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate;
        if (birthday != null && birthdayOpen != bBirthdayOpenPrevFrame)
        {
            SetActive(birthday, birthdayOpen);
        }

        bBirthdayOpenPrevFrame = birthdayOpen;
    }

    protected override void OnDestroy()
    {
        foreach (var lazy in lazyScrollController)
        {
            lazy?.Dispose();
        }

        foreach (var pool in cardPool.Concat<IDisposable?>(fragmentPool))
        {
            pool?.Dispose();
        }

        base.OnDestroy();
    }

    /// <summary>How many entries of this width and spacing fit across a list of this width; at least one.</summary>
    public static int Columns(float listWidth, float itemWidth, float spacing) =>
        itemWidth + spacing <= 0 ? 1 : Math.Max(1, (int)(listWidth / (itemWidth + spacing)));

    /// <summary>The height of a list of so many entries: a whole row more than the full rows, so a full last row is followed by an empty one.</summary>
    public static float ContentHeight(int count, int columns, float itemHeight, float spacing, float paddingTop, float shift)
    {
        // With 6 columns, 11 entries give 11 / 6 + 1 = 2 rows and 12 give 3; an empty list still
        // gets the height of one row.
        var rows = count > 0 ? (count / columns) + 1 : 1;
        return (rows * (itemHeight + spacing)) + paddingTop - shift;
    }

    /// <summary>
    /// ShowCount writes labels that the four tabs share, so the builder that runs last decides what
    /// they say. Callers that build several lists must finish with the tab on show.
    /// </summary>
    private void BuildCharaList()
    {
        var cards = QueryChara();
        BuildCards(0, cards.Length, index => cards[index]);
        ShowBadge(0, NewCardCount(CardType.Character));
        ShowCount(0, cards.Length);
    }

    private void BuildMemoryList()
    {
        var cards = QueryMemory(true);
        BuildCards(1, cards.Length, index => cards[index]);
        ShowBadge(1, NewCardCount(CardType.Memory));
        ShowCount(1, cards.Length);
    }

    /// <summary>
    /// Shared by both card lists. No entry is made in the loop: it only records where each card
    /// stands and how to make it, so the cost of a long list is one small item per card.
    /// </summary>
    private void BuildCards(int view, int count, Func<int, OwnedCardData> cardAt)
    {
        ClearEntries(view);
        var (scroll, grid) = (At(rootObj, view), At(cardRootObj, view));
        var columns = ColumnsOf(view, cardClone != null ? cardClone.ItemSize.X : 0);
        var items = new List<LazyScrollItem>(count);
        for (var i = 0; i < count; i++)
        {
            // A local of this turn, so that the callback keeps its own card; a captured i would
            // have reached count by the time the callback runs.
            var card = cardAt(i);
            items.Add(new LazyScrollItem
            {
                pos = Position(view, i, columns, cardClone != null ? cardClone.ItemSize : Vector2.Zero, cardClone),
                size = cardClone != null ? cardClone.ItemSize : Vector2.Zero,
                onEnter = at => EnterCard(view, card, at),
                onExit = entry => ExitCard(view, entry as CardListCardIcon),
            });
        }

        lazyScrollController[view]?.SetItem(items);
        SizeContent(scroll, grid, count, columns, cardItemHeight, 0);
        // Comes after the items and the content height are set, so that the controller works out
        // what is in sight from the new list and not the former one.
        lazyScrollController[view]?.OnScrollValueChanged(Vector2.Zero);
    }

    private void BuildFragmentList(int view)
    {
        ClearEntries(view);
        var fragments = QueryFragments(view);
        ShowBadge(view, ComposableFragmentCount(view == 2 ? CardType.Character : CardType.Memory));
        var (scroll, grid) = (At(rootObj, view), At(cardRootObj, view));
        var size = fragmentClone != null ? fragmentClone.ItemSize : Vector2.Zero;
        var columns = ColumnsOf(view, size.X);
        var items = new List<LazyScrollItem>(fragments.Length);
        for (var i = 0; i < fragments.Length; i++)
        {
            var fragment = fragments[i];
            items.Add(new LazyScrollItem
            {
                pos = Position(view, i, columns, size, fragmentClone),
                size = size,
                onEnter = at => EnterFragment(view, fragment, at),
                onExit = entry => ExitFragment(view, entry as FragmentIcon),
            });
        }

        lazyScrollController[view]?.SetItem(items);
        // Fragment entries carry a shift of their own, which is taken off the content height;
        // cards pass 0.
        SizeContent(scroll, grid, fragments.Length, columns, fragmentItemHeight, fragmentClone != null ? fragmentClone.shift : 0);
        lazyScrollController[view]?.OnScrollValueChanged(Vector2.Zero);
        ShowCount(view, fragments.Length);
    }

    private void RefreshDiscounts()
    {
        foreach (var pool in cardPool)
        {
            // ClearEntries destroys entries without giving them back to the pool, so the null test
            // passes over those that are gone.
            foreach (var entry in pool?.All.Where(entry => entry != null) ?? [])
            {
                entry.SetDiscount();
            }
        }
    }

    /// <summary>
    /// Having exactly the needed number is enough. A fragment without a master entry is measured
    /// against int.MaxValue, so it counts as not composable.
    /// </summary>
    private static bool IsComposable(CardFragmentData fragment) =>
        fragment.fragment.have_num >= (fragment.master_fragment?.need_num ?? int.MaxValue);

    /// <summary>
    /// A missing list gives width 0, which Columns turns into one column, so Position and
    /// ContentHeight can divide by the result.
    /// </summary>
    private int ColumnsOf(int view, float itemWidth) =>
        Columns(At(rootObj, view)?.Transform is RectTransform rect ? rect.Width : 0, itemWidth, At(cardRootObj, view)?.Spacing.X ?? 0);

    /// <summary>
    /// Rows run downwards from the top, so y is negative and points at the entry's middle. With 3
    /// columns, index 7 is column 1, row 2; at padding 10, height 100 and spacing 20, y is -(10 + 2
    /// * 120 + 50) = -300.
    /// </summary>
    private Vector3 Position(int view, int index, int columns, Vector2 size, UIBase? template)
    {
        var grid = At(cardRootObj, view);
        var (column, row) = (index % columns, index / columns);
        var originX = template?.Transform is RectTransform rect ? rect.AnchoredPosition.X : 0;
        var x = originX + (size.X * column) - (grid?.Padding.Left ?? 0);
        var y = -((grid?.Padding.Top ?? 0) + (row * (size.Y + (grid?.Spacing.Y ?? 0))) + (size.Y / 2));
        return new(x, y, 0);
    }

    private static void SizeContent(ScrollView? scroll, GridLayout? grid, int count, int columns, float itemHeight, float shift)
    {
        if (scroll?.Content is not { } content || scroll.Transform is not RectTransform rect)
        {
            return;
        }

        content.Width = rect.Width;
        content.Height = ContentHeight(count, columns, itemHeight, grid?.Spacing.Y ?? 0, grid?.Padding.Top ?? 0, shift);
    }

    private void ClearEntries(int view)
    {
        if (At(cardRootObj, view) is not { } grid)
        {
            return;
        }

        // Walks a copy, as destroying a child may change the list being read. The active test
        // spares the templates, which OnCreate switched off, should they stand under the grid.
        foreach (var child in grid.Transform.Children.ToList())
        {
            if (child.SceneObject.ActiveSelf && (child.GetComponent<CardListCardIcon>() != null || child.GetComponent<FragmentIcon>() != null))
            {
                Destroy(child.SceneObject);
            }
        }
    }

    /// <summary>
    /// Called by the controller through onEnter. The entry is placed and switched on first, then
    /// filled by Init, and ViewType comes last to pick the extra line for the tab's sort order.
    /// </summary>
    private CardListCardIcon? EnterCard(int view, OwnedCardData card, Vector3 at)
    {
        if (cardPool[view] is not { } pool)
        {
            return null;
        }

        var entry = pool.Get(At(cardRootObj, view)?.Transform);
        Place(entry, at);
        entry.Init(() =>
        {
            SePlayer.PlaySE(SeId.Select);
            OpenCard(card);
        }, card, false);
        entry.ViewType(Settings(view).sortId);
        // Leaves the lesson's target for ContactsForceTutorial, whose loop runs while this field
        // still holds the target it began with. A new entry made for the same card can therefore
        // end that loop.
        if (card is CharaCardData && card.CardId == LessonCard)
        {
            tutorialTarget = entry.Transform as RectTransform;
        }

        return entry;
    }

    private void OpenCard(OwnedCardData card)
    {
        switch (card)
        {
            case CharaCardData chara:
                contactsUI?.CardInfoView(chara, false);
                break;
            case MemoryCardData memory:
                contactsUI?.CardInfoView(memory, false);
                break;
        }
    }

    /// <summary>
    /// Null arrives when EnterCard had no pool to draw from. ResetData runs before the return, so
    /// that a card picture still loading is cancelled and the next user of the entry finds it
    /// blank.
    /// </summary>
    private void ExitCard(int view, CardListCardIcon? entry)
    {
        if (entry == null)
        {
            return;
        }

        entry.ResetData();
        cardPool[view]?.Return(entry);
    }

    private FragmentIcon? EnterFragment(int view, CardFragmentData fragment, Vector3 at)
    {
        // Fragment views are 2 and 3, the pool slots 0 and 1; a view below 2 would be out of range
        // here.
        if (fragmentPool[view - 2] is not { } pool)
        {
            return null;
        }

        var entry = pool.Get(At(cardRootObj, view)?.Transform);
        Place(entry, at);
        entry.Init(() => ClickFragment(fragment), fragment);
        entry.ViewType(Settings(view).sortId);
        return entry;
    }

    private void ExitFragment(int view, FragmentIcon? entry)
    {
        if (entry == null)
        {
            return;
        }

        entry.ResetData();
        fragmentPool[view - 2]?.Return(entry);
    }

    /// <summary>
    /// Sets place and scale at each use, because a pooled entry still has those of its last one.
    /// </summary>
    private static void Place(UIBase entry, Vector3 at)
    {
        SetActive(entry, true);
        if (entry.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = new(at.X, at.Y);
            rect.LocalScale = Vector3.One;
        }
    }

    private void ClickFragment(CardFragmentData fragment)
    {
        SePlayer.PlaySE(SeId.Select);
        // Too few pieces: the routes to more of them are shown, in a routine because
        // TargetAccessModal waits for a request first. Otherwise the composition opens and is
        // given Reload, to build the shown tab again.
        if (!IsComposable(fragment))
        {
            StartRoutine(TargetAccessModal(fragment));
        }
        else
        {
            modalUI?.CompositeFragmentsModal(fragment, Reload);
        }
    }
}
