namespace MIRLAK.Shop.UI;

/// <summary>
/// On a scroll view's content: moves items from one end to the other as it scrolls, so that a carousel never ends.
/// The grid on the same object only lends its measures.
/// </summary>
public sealed class InfiniteScroll : Behaviour
{
    private readonly LinkedList<RectTransform> itemList = [];

    [Bound] private RectTransform itemPrototype = null!;
    [Bound] private Direction direction = Direction.Horizontal;
    [Bound] private GridLayout gridLayoutGroup = null!;

    private float diffPreFramePosition;
    private int currentItemNo;

    public enum Direction
    {
        Vertical = 0,
        Horizontal = 1,
    }

    /// <summary>Must equal the number of items added, or gaps open between them.</summary>
    public int ItemCount { get; set; } = 1;

    private int Axis => direction == Direction.Horizontal ? 0 : 1;

    private float ItemScale => itemPrototype.SizeDelta[Axis] is not 0 and var length ? length : gridLayoutGroup.CellSize[Axis];

    private float Step => ItemScale + gridLayoutGroup.Spacing[Axis];

    private float ScrollPosition => direction == Direction.Horizontal ? RectTransform.AnchoredPosition.X : -RectTransform.AnchoredPosition.Y;

    public SceneObject AddItem(int index)
    {
        var item = Instantiate(itemPrototype, Transform);
        item.Name = index.ToString();
        Place(item, index);
        itemList.AddLast(item);
        item.SceneObject.SetActive(true);
        return item.SceneObject;
    }

    public void Clear()
    {
        foreach (var item in itemList)
        {
            Destroy(item.SceneObject);
        }

        itemList.Clear();
    }

    /// <summary>Scrolls back to the start, with the items in the order of their names as text: "10" comes before "2".</summary>
    public void ResetPosition()
    {
        RectTransform[] sorted = [.. itemList.OrderBy(item => item.Name, StringComparer.Ordinal)];
        itemList.Clear();
        foreach (var item in sorted)
        {
            Place(item, itemList.Count);
            itemList.AddLast(item);
        }

        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition.WithElement(Axis, 0);
        diffPreFramePosition = 0;
        currentItemNo = 0;
    }

    // A working grid would put the items back in their first slots.
    protected override void OnCreate() => gridLayoutGroup.Enabled = false;

    protected override void OnFrame()
    {
        var step = Step;
        while (step > 0 && itemList.First is { } first && ScrollPosition - diffPreFramePosition <= -step)
        {
            diffPreFramePosition -= step;
            itemList.RemoveFirst();
            itemList.AddLast(first);
            Place(first.Value, ItemCount + currentItemNo++);
        }

        while (step > 0 && itemList.Last is { } last && ScrollPosition - diffPreFramePosition > 0)
        {
            diffPreFramePosition += step;
            itemList.RemoveLast();
            itemList.AddFirst(last);
            Place(last.Value, --currentItemNo);
        }
    }

    private void Place(RectTransform item, int slot)
    {
        var inset = gridLayoutGroup.Padding;
        var along = direction == Direction.Horizontal ? slot * Step + inset.Left : -slot * Step - inset.Top;
        item.AnchoredPosition = itemPrototype.AnchoredPosition.WithElement(Axis, along);
        item.GetComponent<ScrollItem>()?.UpdateInitialPosition(item.AnchoredPosition);
    }
}
