namespace MIRLAK.SceneHome.UI.EventList;

/// <summary>A scroll view that comes to rest on whole pages.</summary>
public class PageScroll : ScrollView
{
    private const float FlickDistance = 0.5f;
    private const float ScrollSpeed = 6;

    [Bound] protected float pageWidth = 750;

    public Action<int>? PageChangedAction { get; set; }

    public int PageIndex { get; private set; }

    public int PageMax { get; set; }

    protected Vector2 TargetPosition => new(-pageWidth * PageIndex, Content?.AnchoredPosition.Y ?? 0);

    protected float DistanceToTarget => Content == null ? 0 : Math.Abs(Content.AnchoredPosition.X - TargetPosition.X);

    public void ResetScrollPos()
    {
        PageIndex = 0;
        Content?.AnchoredPosition = TargetPosition;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        UpdatePageIndex();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        UpdatePageIndex();
        if (Math.Abs(pointer.Delta.X) >= FlickDistance)
        {
            TurnIfExists(PageIndex - Math.Sign(pointer.Delta.X));
        }
    }

    protected virtual void TurnTo(int page)
    {
        PageIndex = page;
        PageChangedAction?.Invoke(page);
    }

    protected override void OnStart() => (Movement, Inertia) = (ScrollMovement.Unrestricted, false);

    protected override void OnFrame()
    {
        if (!IsDragging && DistanceToTarget > 0)
        {
            Content!.AnchoredPosition = Vector2.Lerp(Content.AnchoredPosition, TargetPosition, DistanceToTarget < 1
                ? 1 : Math.Min(1, ScrollSpeed * Time.Delta));
        }
    }

    private void UpdatePageIndex()
    {
        StopMovement();
        TurnIfExists(pageWidth > 0 && Content != null ? (int)Math.Round(-Content.AnchoredPosition.X / pageWidth) : 0);
    }

    private void TurnIfExists(int page)
    {
        if (page >= 0 && page < PageMax && page != PageIndex)
        {
            TurnTo(page);
        }
    }
}
