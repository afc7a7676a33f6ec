using MIRLAK.SceneHome.UI.EventList;

namespace MIRLAK.SceneHome.UI;

/// <summary>Pages sideways through grids of icons, and remembers the page across scenes.</summary>
public sealed class AppScrollRect : PageScroll
{
    private const float PageGap = 100;
    private const float RestDistance = 0.1f;

    private static int lastPageIndex;

    [Bound] private PageLayoutUI? pageLayout;

    private List<AppGridUI> objs = [];

    public int CurrentPageIndex => PageIndex;

    public bool IsPageMoveFinished => !IsDragging && DistanceToTarget < RestDistance;

    public static void ResetValue() => lastPageIndex = 0;

    public IEnumerator Init(List<AppGridUI>? grids)
    {
        objs = grids ?? [];
        PageMax = objs.Count;
        pageLayout?.SetPageLayout(PageMax, 0);
        pageWidth = objs is [var first, ..] ? first.Rect.Rect.Width + PageGap : 0;
        objs.ForEach(grid => grid.Icons.ForEach(icon => icon.AppScroll = this));
        Move(Math.Max(0, Math.Min(lastPageIndex, PageMax - 1)));
        Content?.AnchoredPosition = TargetPosition;
        yield return null;
    }

    public void Move(int page) => TurnTo(page);

    protected override void TurnTo(int page)
    {
        base.TurnTo(page);
        lastPageIndex = page;
        pageLayout?.SetPrevPage(page);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        foreach (var (index, grid) in objs.Index())
        {
            grid.SceneObject.SetActive(index == PageIndex || !IsPageMoveFinished);
        }
    }
}
