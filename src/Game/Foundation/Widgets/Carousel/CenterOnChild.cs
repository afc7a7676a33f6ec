/*
 * Moves a scroll view's content to whole pages. OnEndDrag and ScrollNext choose a page, set
 * targetPosition through AimAt and report the item through Announce; OnFrame then glides there
 * unless a drag is on. OnStart has to find a grid first, since pageWidth otherwise stays 0 and
 * every page lies at the same place.
 */
namespace MIRLAK.Shop.UI;

/// <summary>On a carousel's scroll view: snaps it to whole pages after a drag, and turns a page on request.</summary>
public sealed class CenterOnChild : BehaviourBase, IBeginDragHandler, IDragHandler, IEndDragHandler, IPressCancelHandler
{
    private const float FlickDistance = 0.5f;
    private const float SnapDistance = 0.001f;
    private const float NoGlide = 0.0001f;

    /// <summary>The share of the way that the content makes up in a second. Callers raise it for a jump.</summary>
    public float speed = 10;

    [Bound] private ScrollView scrollView = null!;

    private float pageWidth;
    /// <summary>
    /// A signed page position, negative as the content moves left, whereas currentPageIndex is an
    /// item number from 0 upwards.
    /// </summary>
    private int prevPageIndex;
    private int currentPageIndex;
    private Vector2 targetPosition;

    public Action<SceneObject>? OnCenter { get; set; }

    public Action<int>? OnCenterIndex { get; set; }

    public bool IsDragging { get; private set; }

    private RectTransform Container => scrollView.Content!;

    private ScrollItem[] Items => Container.GetComponentsInChildren<ScrollItem>();

    public void ScrollNext()
    {
        var next = currentPageIndex + 1 < Items.Length ? currentPageIndex + 1 : 0;
        AimAt(-next);
        Announce(next);
    }

    public void ResetPage() => currentPageIndex = prevPageIndex = 0;

    public void ResetTargetPosition() => targetPosition = Container.AnchoredPosition.WithElement(scrollView.Horizontal ? 0 : 1, 0);

    public void OnBeginDrag(PointerEvent pointer) => IsDragging = true;

    public void OnDrag(PointerEvent pointer) => IsDragging = true;

    public void OnPressCancel() => IsDragging = false;

    public void OnEndDrag(PointerEvent pointer)
    {
        scrollView.StopMovement();
        // With pages 300 wide and the content at -420, -1.4 rounds to page -1.
        var page = pageWidth > 0 ? Maths.RoundToInt(Container.AnchoredPosition.X / pageWidth) : 0;
        // A short flick rounds back to the page it began on, so the pointer's last movement
        // decides: from page -1, a delta of -3 gives page -2.
        if (page == prevPageIndex && Math.Abs(pointer.Delta.X) >= FlickDistance)
        {
            page += Math.Sign(pointer.Delta.X);
        }

        prevPageIndex = page;
        AimAt(page);
        if (Items.Length is > 0 and var count)
        {
            // Turns an unbounded page into an item number. With 5 items, page -7 gives 2, and page
            // 1 gives -1, then 4; adding count mends the negative remainder.
            Announce((-page % count + count) % count);
        }

        IsDragging = false;
    }

    protected override void OnStart()
    {
        if (Container.GetComponent<GridLayout>() is { } grid)
        {
            pageWidth = grid.CellSize.X + grid.Spacing.X;
            targetPosition = Container.AnchoredPosition;
            scrollView.Movement = ScrollMovement.Unrestricted;
            // Leaves the view almost no glide of its own, which would pull against the movement in
            // OnFrame.
            scrollView.DecelerationRate = NoGlide;
        }
    }

    protected override void OnFrame()
    {
        if (IsDragging || Container.AnchoredPosition == targetPosition)
        {
            return;
        }

        // Each frame covers a share of what is left: speed 10 and 0.02 seconds make 20 percent.
        // The steps shrink without arriving, so a rest under SnapDistance is closed at once.
        var position = Maths.Lerp(Container.AnchoredPosition, targetPosition, speed * Time.Delta);
        var left = Math.Abs((targetPosition - position)[scrollView.Horizontal ? 0 : 1]);
        Container.AnchoredPosition = left < SnapDistance ? targetPosition : position;
    }

    private void AimAt(int page) => targetPosition = Container.AnchoredPosition with { X = page * pageWidth };

    private void Announce(int number)
    {
        currentPageIndex = number;
        // Items are matched by name, which InfiniteScroll.AddItem sets to the index. Without a
        // match the page number is still stored, but no callback runs.
        if (Array.Find(Items, item => item.Name == number.ToString()) is { } centred)
        {
            OnCenter?.Invoke(centred.SceneObject);
            OnCenterIndex?.Invoke(number);
        }
    }
}
