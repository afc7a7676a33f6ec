using MIRLAK.SceneHome.UI.EventList;

namespace MIRLAK.SceneHome.UI;

/// <summary>Pages sideways through grids of icons, and remembers the page across scenes.</summary>
public sealed class AppScrollRect : PageScroll
{
    private const float PageGap = 100;
    private const float RestDistance = 0.1f;
    private const float SnapDistance = 1;

    private static int lastPageIndex;

    [Bound] private PageLayoutUI? pageLayout;
    [Bound] private RectMask? mask;
    [Bound] private RowLayout? layoutGroup;

    private List<AppGridUI> objs = [];

    public int CurrentPageIndex => PageIndex;

    public bool IsPageMoveFinished => !IsDragging && DistanceToTarget < RestDistance;

    protected override bool FollowsDrag => Horizontal;

    // The home's pages of icons turn by a drag, not by the wheel: the guide lights icons on them, and a wheel
    // turned over a lit icon must leave it where the guide's hand points.
    protected override bool TurnsByWheel => false;

    public static void ResetValue() => lastPageIndex = 0;

    public IEnumerator Init(List<AppGridUI>? grids)
    {
        objs = grids ?? [];
        BehaviourBase.SetEnable(layoutGroup, true);
        PageMax = objs.Count;
        pageLayout?.SetPageLayout(PageMax, 0);
        pageWidth = objs is [var first, ..] ? first.Rect.Rect.Width + PageGap : 0;
        objs.ForEach(grid => grid.Icons.ForEach(icon => icon.AppScroll = this));
        (Movement, Inertia) = (ScrollMovement.Unrestricted, false);
        ResetScrollPos();

        // The page shown last comes back, but is remembered as it was: a page that is gone for now may be there again later.
        base.TurnTo(Math.Max(0, Math.Min(lastPageIndex, PageMax - 1)));
        pageLayout?.SetPrevPage(PageIndex);
        Content?.AnchoredPosition = TargetPosition;
        yield return null;
        BehaviourBase.SetEnable(layoutGroup, false);
        SetPageActive();
    }

    public void Move(int page)
    {
        TurnTo(page);
        SetAllPageActive();
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        if (Horizontal)
        {
            SetAllPageActive();
        }
    }

    protected override void TurnTo(int page)
    {
        base.TurnTo(page);
        lastPageIndex = page;
        pageLayout?.SetPrevPage(page);
    }

    protected override void OnDragFinished()
    {
    }

    protected override void OnFrame()
    {
        if (objs.Count == 0 || IsDragging || Content == null)
        {
            return;
        }

        if (DistanceToTarget < RestDistance)
        {
            SetPageActive();
            return;
        }

        Content.AnchoredPosition += (TargetPosition - Content.AnchoredPosition) * GlideShare;
        if (DistanceToTarget < SnapDistance)
        {
            Content.AnchoredPosition = TargetPosition;
        }
    }

    private void SetPageActive()
    {
        BehaviourBase.SetEnable(mask, false);
        foreach (var (index, grid) in objs.Index())
        {
            grid.SceneObject.SetActive(index == PageIndex);
        }
    }

    private void SetAllPageActive()
    {
        objs.ForEach(grid => grid.SceneObject.SetActive(true));
        BehaviourBase.SetEnable(mask, true);
    }
}
