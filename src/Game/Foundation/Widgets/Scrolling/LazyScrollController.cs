namespace UI;

/// <summary>Keeps views only for the entries near a list's visible part. After handing the entries over, run the pass once yourself.</summary>
public sealed class LazyScrollController : IDisposable
{
    private readonly ScrollView? scrollRect;
    private readonly float paddingTop;
    private readonly float paddingBottom;
    private readonly bool bReuseItem;

    /// <param name="bReuseItem">If false, an entry is entered once and then dropped from the list.</param>
    public LazyScrollController(ScrollView? scrollRect, float paddingTop, float paddingBottom, bool bReuseItem)
    {
        this.scrollRect = scrollRect;
        this.paddingTop = paddingTop;
        this.paddingBottom = paddingBottom;
        this.bReuseItem = bReuseItem;
        scrollRect?.ValueChanged.AddListener(OnScrollValueChanged);
    }

    /// <summary>The caller's own list, not a copy.</summary>
    public List<LazyScrollItem>? Items { get; private set; }

    public void SetItem(List<LazyScrollItem>? items) => Items = items;

    /// <summary>The paddings then widen the band to the left and to the right.</summary>
    public void ChangeHorizonal()
    {
        Dispose();
        scrollRect?.ValueChanged.AddListener(OnScrollValueChangedHorizonal);
    }

    /// <summary>The vertical pass. The position is read from the scroll view, not from the argument.</summary>
    public void OnScrollValueChanged(Vector2 pos)
    {
        if (scrollRect == null || scrollRect.Content == null)
        {
            return;
        }

        // A list that is too short to scroll reports position 0, although it shows its top.
        var view = scrollRect.Viewport.Height;
        var top = -(1 - scrollRect.VerticalNormalizedPosition) * Math.Max(0, scrollRect.Content.Height - view);
        Walk(item => item.pos.Y >= top - view - paddingBottom && item.pos.Y - item.size.Y <= top + paddingTop);
    }

    public void OnScrollValueChangedHorizonal(Vector2 pos)
    {
        if (scrollRect == null || scrollRect.Content == null)
        {
            return;
        }

        var view = scrollRect.Viewport.Width;
        var left = scrollRect.HorizontalNormalizedPosition * Math.Max(0, scrollRect.Content.Width - view);
        Walk(item => item.pos.X <= left + view + paddingBottom && item.pos.X - item.size.X >= left - paddingTop);
    }

    public void Dispose()
    {
        scrollRect?.ValueChanged.RemoveListener(OnScrollValueChanged);
        scrollRect?.ValueChanged.RemoveListener(OnScrollValueChangedHorizonal);
    }

    private void Walk(Predicate<LazyScrollItem> isInside)
    {
        for (var i = 0; i < Items?.Count; i++)
        {
            if (Items[i] is not { } item || isInside(item) == item.bIn)
            {
                continue;
            }

            item.bIn = !item.bIn;
            if (!item.bIn)
            {
                item.onExit?.Invoke(item.param);
            }
            else if (item.onEnter is not null)
            {
                item.param = item.onEnter(item.pos);
            }
        }

        if (!bReuseItem)
        {
            Items?.RemoveAll(item => item is { bIn: true });
        }
    }
}
