/*
 * Wraps one page's grid of icons with its canvas, its page-turning clips and the two edge areas.
 * OnCreate assigns the canvas to the front UI layer and switches the edges off. Initialize hands
 * the layouts to the grid, whose icon list is also what IsFull counts.
 */
using EngineUtil;
using EventIconData = MIRLAK.Data.EventIconManager.EventIconData;
using LayoutData = MIRLAK.Data.HomeAppLayoutManager.LayoutData;

namespace MIRLAK.SceneHome.UI;

/// <summary>One page of app icons.</summary>
public sealed class AppIconListMenu : UIBase
{
    /// <summary>
    /// The page only reports this limit through IsFull, so code that adds icons has to ask first:
    /// 20 icons leave one place, 21 or more count as full.
    /// </summary>
    public const int IconCountMax = 21;

    [Bound] private Canvas canvas = null!;
    [Bound] private ClipPlayer animationPage = null!;
    [Bound] private AppGridUI appMenuGrid = null!;
    [Bound] private SceneObject? pageSildeLeftArea;
    [Bound] private SceneObject? pageSlideRightArea;

    public Canvas Canvas => canvas;

    public AppGridUI AppMenuGrid => appMenuGrid;

    public bool IsPlayingAnimation => animationPage.IsPlaying;

    public bool IsFull => appMenuGrid.Icons.Count >= IconCountMax;

    /// <summary>The edges over which a dragged icon turns the page.</summary>
    public bool EnableSlideAreas
    {
        set
        {
            SetActive(pageSildeLeftArea, value);
            SetActive(pageSlideRightArea, value);
        }
    }

    public void Initialize(
        List<LayoutData> layouts, List<EventIconData>? revivalGachas, List<EventIconData>? revivalEvents, List<EventIconData>? events,
        bool addSwipe) =>
        appMenuGrid.Init(null, layouts, revivalGachas, revivalEvents, addSwipe, canvas);

    /// <summary>
    /// The page that opens and the page that closes need the same flag: true pairs Page_L_C here
    /// with Page_C_R there, false pairs Page_R_C with Page_C_L.
    /// </summary>
    public void PlayOpenMenuAnimation(bool prevMenuPage) => animationPage.Play(prevMenuPage ? "Page_L_C" : "Page_R_C");

    public void PlayCloseMenuAnimation(bool prevMenuPage) => animationPage.Play(prevMenuPage ? "Page_C_R" : "Page_C_L");

    protected override void OnCreate()
    {
        base.OnCreate();
        canvas.SetCanvasCamera((int)Layer.FrontUI);
        // The edges stay off until something sets the property, which switches both together.
        EnableSlideAreas = false;
    }
}
