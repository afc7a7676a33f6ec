/*
 * Lays out a tab's cards as a column of groups and builds a group's view only when the lazy
 * scroller asks for it. SetItems has CardOrder split the cards into groups, works out a position
 * and size for each, and hands them to the scroller with callbacks that take a view from a pool
 * and give it back. Pools and templates share one index, the group's kind, and OnCreate must have
 * filled the pools first. Apart from that, OnFrame watches how far the content has moved and tells
 * the owner when to bring the tabs in or out.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.SceneCardStory.Data;
using UI;

namespace MIRLAK.SceneCardStory.Top;

/// <summary>One list of the grid: the cards laid out in groups, of which only those in sight exist.</summary>
public class TopScrollViewController : UIBase
{
    public const float TabOffContentY = 112.0f;
    private const float BottomMargin = 50;

    [Bound] private SwipeScrollRect? scrollRect;
    [Bound] private CardGroup?[] groups = [];
    [Bound] private ColumnLayout? layoutGroup;

    /// <summary>
    /// Views handed out since the last RemoveAll. Return does not take them out again, so the count
    /// tells an empty list from a filled one, not how many groups are in sight.
    /// </summary>
    private readonly List<CardGroup> items = [];
    private readonly List<ObjectPool<CardGroup>?> pools = [];
    private LazyScrollController? lazyScrollController;
    private bool bDraging;
    private float lastContentY;

    public Action<CardData?>? OnSelect { get; set; }

    public Action? OnTabOn { get; set; }

    public Action? OnTabOff { get; set; }

    public SwipeScrollRect? ScrollRect => scrollRect;

    public int ItemCount => items.Count;

    public void RemoveAll()
    {
        pools.ForEach(pool => pool?.Clear());
        items.Clear();
    }

    /// <summary>
    /// Null cards only empty the list, which leaves ItemCount at 0.
    /// </summary>
    public void SetItems(List<CardData>? cards, int tab)
    {
        RemoveAll();
        if (cards is null)
        {
            return;
        }

        var order = new CardOrder();
        order.SetOrder(cards, tab, "", false);
        var (current, lastSize, sum) = (Vector3.Zero, Vector2.Zero, 0f);
        List<LazyScrollItem> lazy = [];
        foreach (var (index, group) in order.groups.Index())
        {
            var position = GetPos(current, lastSize, index);
            var size = GetSize(group.groupKind);
            sum += size.Y;
            lazy.Add(new LazyScrollItem
            {
                pos = position,
                size = size,
                onEnter = at => AddItem(group, at),
                onExit = view => Return(view as CardGroup),
            });
            (current, lastSize) = (position, size);
        }

        if (scrollRect?.Content is { } content)
        {
            if (layoutGroup != null)
            {
                // Set before the scroller gets its items, because AddItem reads the content's
                // height to place a view. The spacing is already part of each size in the sum.
                content.Height = sum + layoutGroup.Padding.Top + layoutGroup.Padding.Bottom;
            }

            scrollRect.VerticalNormalizedPosition = 1;
        }

        lazyScrollController?.SetItem(lazy);
        // Called by hand, as new items arrive without the player scrolling; TabWindow reads
        // ItemCount as soon as SetItems returns.
        lazyScrollController?.OnScrollValueChanged(Vector2.Zero);
    }

    /// <summary>
    /// Gives a group's top edge, counted downwards from 0. With a top padding of 20 and sizes of
    /// 100 and 150, the first three groups lie at -20, -120 and -270; the padding counts only for
    /// index 0, since later positions build on it.
    /// </summary>
    public Vector3 GetPos(Vector3 current, Vector2 lastSize, int index)
    {
        var position = new Vector3(current.X, current.Y - lastSize.Y, current.Z);
        if (layoutGroup != null)
        {
            position = position with { X = 0, Y = position.Y - (index == 0 ? layoutGroup.Padding.Top : 0) };
        }

        return position;
    }

    /// <summary>
    /// A kind without a template takes up no room, and AddItem makes no view for it either.
    /// </summary>
    public Vector2 GetSize(CardOrder.GroupKind kind) => groups.ElementAtOrDefault((int)kind) is { } template
        ? new Vector2(template.RectTransform.Width, template.RectTransform.Height + (layoutGroup?.Spacing ?? 0))
        : Vector2.Zero;

    public CardGroup? AddItem(CardOrder.Group group, Vector3 pos)
    {
        if (AddItem(group.groupKind) is not { } view)
        {
            return null;
        }

        if (scrollRect?.Content is { } content)
        {
            // Turns the top edge into a position relative to the content's pivot. With a pivot
            // height of 0.5, a content height of 1000, a view height of 90 and a top edge of -120,
            // Y becomes -120 - 45 + 500 = 335.
            view.RectTransform.LocalPosition = new Vector3(
                pos.X + ((0.5f - content.Pivot.X) * content.Width),
                pos.Y - (view.RectTransform.Height / 2) + ((1 - content.Pivot.Y) * content.Height),
                0);
        }

        view.SetItems(group, scrollRect?.Viewport);
        return view;
    }

    public CardGroup? AddItem(CardOrder.GroupKind kind)
    {
        if (pools.ElementAtOrDefault((int)kind) is not { } pool || scrollRect?.Content is not { } content)
        {
            return null;
        }

        var view = pool.Get(content);
        SetActive(view, true);
        view.SetSelect(card => OnSelect?.Invoke(card));
        items.Add(view);
        return view;
    }

    public RectTransform? GetLeftUpRt() => items.FirstOrDefault(item => item != null)?.GetLeftUpRt();

    public RectTransform[]? GetFirstGroup() => items.FirstOrDefault(item => item != null)?.GetGroupTransforms();

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var template in groups)
        {
            SetActive(template, false);
            // A missing template still adds a null, or the later pools would no longer match their
            // kinds.
            pools.Add(template != null ? new ObjectPool<CardGroup>(template.SceneObject) : null);
        }

        lazyScrollController = new LazyScrollController(scrollRect, 0, BottomMargin, bReuseItem: true);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        bDraging = scrollRect != null && scrollRect.IsDragging;
        // Leaving before lastContentY is updated puts the decision off until the drag ends.
        // Dragged from 100 to 300, the content is compared with the old 100 on release, and
        // OnTabOff fires then.
        if (bDraging || scrollRect?.Content is not { } content)
        {
            return;
        }

        var y = content.AnchoredPosition.Y;
        if (lastContentY < TabOffContentY && y > TabOffContentY)
        {
            OnTabOff?.Invoke();
        }
        else if (lastContentY > TabOffContentY && y < TabOffContentY)
        {
            OnTabOn?.Invoke();
        }

        lastContentY = y;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        lazyScrollController?.Dispose();
    }

    private void Return(CardGroup? view)
    {
        // The pool is found by the kind of the group the view holds, so the view must still have
        // that group when it comes back.
        if (view != null && pools.ElementAtOrDefault((int)(view.group?.groupKind ?? 0)) is { } pool)
        {
            pool.Return(view);
        }
    }
}
