/*
 * Scrolls a long list with a few views. OnStart copies the prototype into a pool, and OnFrame
 * compares the scroll offset with the distance already accounted for, moving views from one end of
 * itemList to the other and reporting their new indices through onUpdateItem. SetItemCount only
 * sizes the content; ResetPosition reassigns the views from index 0. Throughout, itemList runs
 * from lowest to highest index, currentItemNo is the index of its first view, and
 * diffPreFramePosition equals minus currentItemNo times the pitch.
 */
namespace Rediruv;

/// <summary>
/// A scroll list that keeps a fixed pool of item views: the one that scrolls out at one end moves to the other, and every new index it is
/// given is reported. It knows nothing of what the items show.
/// </summary>
public sealed class InfiniteScrollRediruv : Behaviour
{
    [Bound] public ScrollView? targetScrollRect;
    [Bound] public RectTransform? itemPrototype;
    /// <summary>
    /// Also used in OnFrame as the pool's size, so it must not change once OnStart has made the
    /// copies.
    /// </summary>
    [Bound] public int instantateItemCount = 9;
    [Bound] public Direction direction = Direction.Horizontal;
    [Bound] public RowLayout? horizontalLayoutGroup;
    [Bound] public ColumnLayout? verticalLayoutGroup;

    private readonly LinkedList<RectTransform> itemList = new();
    private float diffPreFramePosition;
    private int currentItemNo;
    private int itemCount;
    /// <summary>
    /// Negative means not yet computed. The value is kept after the first read, so later changes to
    /// the prototype's size or the spacing have no effect.
    /// </summary>
    private float _itemScale = -1;
    private float _basePosition = -1;

    public enum Direction
    {
        Vertical = 0,
        Horizontal = 1,
    }

    /// <summary>Called with an item's new index, which may lie outside the data: the callback hides such items.</summary>
    public Action<int, SceneObject>? onUpdateItem { get; set; }

    private RectTransform Own => RectTransform;

    private bool IsHorizontal => direction == Direction.Horizontal;

    /// <summary>
    /// The sign is turned for vertical lists so that scrolling on makes the value fall in both
    /// directions, and OnFrame needs only one set of comparisons.
    /// </summary>
    private float anchoredPosition => IsHorizontal ? Own.AnchoredPosition.X : -Own.AnchoredPosition.Y;

    /// <summary>
    /// The pitch from one item to the next: a width of 100 with a spacing of 10 gives 110. Without
    /// a prototype it stays -1, which OnFrame checks for.
    /// </summary>
    private float itemScale
    {
        get
        {
            if (itemPrototype != null && _itemScale < 0)
            {
                _itemScale = IsHorizontal
                    ? itemPrototype.SizeDelta.X + (horizontalLayoutGroup?.Spacing ?? 0)
                    : itemPrototype.SizeDelta.Y + (verticalLayoutGroup?.Spacing ?? 0);
            }

            return _itemScale;
        }
    }

    /// <summary>
    /// Where item 0 is placed: half its size plus the leading padding, so 100 wide with a padding
    /// of 8 gives 58.
    /// </summary>
    private float basePosition
    {
        get
        {
            if (_basePosition < 0 && itemPrototype != null)
            {
                _basePosition = IsHorizontal
                    ? (itemPrototype.SizeDelta.X / 2) + (horizontalLayoutGroup?.Padding.Left ?? 0)
                    : (itemPrototype.SizeDelta.Y / 2) + (verticalLayoutGroup?.Padding.Top ?? 0);
            }

            return _basePosition;
        }
    }

    /// <summary>
    /// Changes the scrollable length but reports no indices; call ResetPosition to have the views
    /// filled again. At a pitch of 110, 3 items with 8 of padding on both sides give 346.
    /// </summary>
    public void SetItemCount(int count)
    {
        itemCount = count;
        if (IsHorizontal)
        {
            var padding = horizontalLayoutGroup?.Padding ?? default;
            Own.SizeDelta = new Vector2((itemScale * count) + padding.Left + padding.Right, Own.SizeDelta.Y);
        }
        else
        {
            var padding = horizontalLayoutGroup?.Padding ?? default;
            Own.SizeDelta = new Vector2(Own.SizeDelta.X, (itemScale * count) + padding.Top + padding.Bottom);
        }
    }

    public void ResetPosition()
    {
        // Names are compared as text, so "10" sorts before "2"; this only decides which view gets
        // which index, as the indices come from k.
        var ordered = itemList.Where(item => item != null).OrderBy(item => item.SceneObject.Name, StringComparer.Ordinal).ToList();
        itemList.Clear();
        for (var k = 0; k < ordered.Count; k++)
        {
            itemList.AddLast(ordered[k]);
            Place(ordered[k], k);
            onUpdateItem?.Invoke(k, ordered[k].SceneObject);
        }

        // The offset and both counters go back to zero together; otherwise OnFrame would take the
        // difference for scrolling and shift the views.
        Own.AnchoredPosition = IsHorizontal ? new Vector2(0, Own.AnchoredPosition.Y) : new Vector2(Own.AnchoredPosition.X, 0);
        (diffPreFramePosition, currentItemNo) = (0, 0);
    }

    public void SetFocus(int index)
    {
        if (!IsHorizontal || itemCount == 0 || targetScrollRect?.Content is not { } content)
        {
            return;
        }

        var padding = horizontalLayoutGroup?.Padding ?? default;
        // Recovers the pitch from the content's length: (346 - 16) / 3 = 110, so index 2 moves the
        // content to -220. The views follow in OnFrame.
        var pitch = (Own.SizeDelta.X - padding.Left - padding.Right) / itemCount;
        content.AnchoredPosition = new Vector2(-pitch * index, content.AnchoredPosition.Y);
    }

    protected override void OnStart()
    {
        targetScrollRect ??= GetComponentInParent<ScrollView>();
        if (targetScrollRect != null)
        {
            (targetScrollRect.Horizontal, targetScrollRect.Vertical) = (IsHorizontal, !IsHorizontal);
            targetScrollRect.Content = Own;
        }

        if (itemPrototype == null)
        {
            return;
        }

        // Copies of an inactive object start inactive, so each is named and placed before it is
        // shown.
        itemPrototype.SceneObject.SetActive(false);
        if (IsHorizontal && horizontalLayoutGroup?.Alignment == Alignment.Left)
        {
            itemPrototype.AnchoredPosition = new Vector2(itemPrototype.AnchoredPosition.X, -itemPrototype.SizeDelta.Y / 2);
        }

        for (var i = 0; i < instantateItemCount; i++)
        {
            var copy = (RectTransform)EngineObject.Instantiate(itemPrototype.SceneObject, Transform).Transform;
            copy.SceneObject.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Place(copy, i);
            itemList.AddLast(copy);
            copy.SceneObject.SetActive(true);
            onUpdateItem?.Invoke(i, copy.SceneObject);
        }
    }

    protected override void OnFrame()
    {
        if (itemList.Count == 0 || itemScale <= 0)
        {
            return;
        }

        // Forward: a view moves to the end only when two pitches have passed, which keeps one
        // spare ahead of the visible edge. At pitch 110 and offset -221 the first of 9 views goes
        // to slot 9, and -221 + 110 = -111 ends the loop. A big jump repeats it until the pool has
        // caught up.
        while (anchoredPosition - diffPreFramePosition < -2 * itemScale)
        {
            diffPreFramePosition -= itemScale;
            var item = itemList.First!.Value;
            itemList.RemoveFirst();
            itemList.AddLast(item);
            Place(item, instantateItemCount + currentItemNo);
            onUpdateItem?.Invoke(currentItemNo + instantateItemCount, item.SceneObject);
            currentItemNo++;
        }

        // Backward: at rest, offset 0 is already greater than -58, so the last view moves to index
        // -1. The callback must therefore cope with a negative index even before any scrolling.
        while (anchoredPosition - diffPreFramePosition > -basePosition)
        {
            diffPreFramePosition += itemScale;
            var item = itemList.Last!.Value;
            itemList.RemoveLast();
            itemList.AddFirst(item);
            // Lowered before use, because the moved view becomes the new first one; the forward
            // loop raises it afterwards.
            currentItemNo--;
            Place(item, currentItemNo);
            onUpdateItem?.Invoke(currentItemNo, item.SceneObject);
        }
    }

    /// <summary>
    /// Along the list the position comes from the slot, 58 + 2 * 110 = 278 for slot 2, negated in a
    /// vertical list; across it, the prototype's own position is kept.
    /// </summary>
    private void Place(RectTransform item, int slot)
    {
        var y = itemPrototype?.AnchoredPosition.Y ?? 0;
        item.AnchoredPosition = IsHorizontal
            ? new Vector2(basePosition + (itemScale * slot), y)
            : new Vector2(itemPrototype?.AnchoredPosition.X ?? 0, -(basePosition + (itemScale * slot)));
    }
}
