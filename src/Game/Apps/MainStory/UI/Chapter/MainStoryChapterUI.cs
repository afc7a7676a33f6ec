/*
 * Lays the chosen season's chapter bars out in a horizontal strip, with two background panels that
 * leapfrog each other and an arrow at each end. Init makes the pools, the second panel and the
 * scroll controller once, and these must stand before the base Init, which fills them through the
 * position and size overrides given here. From then on the scroll view's listener runs
 * UpdateBackground, which moves the panels by the content's change since the last call and ends in
 * UpdateArrow.
 */
using MIRLAK.App;
using MIRLAK.Network.Response;
using Season = MIRLAK.Network.Response.ReadCategory.List.Season;

namespace MIRLAK.SceneMainStory;

/// <summary>The chapters of a main line: a strip of bars over a background that scrolls with it and never runs out, and arrows at its ends.</summary>
public class MainStoryChapterUI : MainStoryChapterUIBase
{
    [Bound] private RectTransform? bgRect;
    [Bound] private ScrollView? scrollRect;
    [Bound] private MainStoryChapterBarUIBase[] barUIs = [];
    [Bound] private MainStoryChapterTabUI[] tabUIs = [];
    [Bound] private SceneObject? arrowL;
    [Bound] private SceneObject? arrowR;
    [Bound] private RawImage? tabBaseImage;
    [Bound] private Texture[] tabBaseTex = [];

    private bool isInit;
    private float bgStartPos;
    private float scrollX;
    /// <summary>
    /// True while bgRect is the left panel and copyBg the right; it flips with each jump.
    /// </summary>
    private bool isLeftDefaultBG = true;
    private RectTransform? copyBg;

    public float scrollPos => scrollBar != null ? scrollBar.HorizontalNormalizedPosition : 0;

    public override IEnumerator Init(int category, Season[]? season, Action<Network.Response.ReadCategory.List.Season.Chapter, List<Network.Response.ReadCategory.List.Season.Chapter>>? selectChapterAction)
    {
        // Categories count from 1 and textures from 0, so category 2 takes element 1. A category
        // without a texture leaves the image as it is.
        if (category > 0 && tabBaseTex.Length >= category)
        {
            SetTexture(tabBaseImage, tabBaseTex[category - 1]);
        }

        if (!isInit)
        {
            MakePools(barUIs, tabUIs);
            if (bgRect != null && bgRect.Parent is { } parent && Instantiate<RectTransform>(bgRect.SceneObject, parent) is { } copy)
            {
                copyBg = copy;
                copy.AnchoredPosition = bgRect.AnchoredPosition with { X = bgRect.AnchoredPosition.X + bgRect.Rect.Width };
                copy.SetAsFirstSibling();
            }

            yield return null;
            // The zero points for UpdateBackground, which measures its moves from them, so they
            // are read before the listener is added.
            scrollX = ContentX;
            bgStartPos = bgRect?.AnchoredPosition.X ?? 0;
            isInit = true;
        }

        if (lazyScrollControllerBar is null)
        {
            // Comes after MakePools, which may only now have set barTemplate, the source of the
            // width.
            var w = barTemplate?.sizeDelta.X ?? 0;
            lazyScrollControllerBar = new UI.LazyScrollController(scrollBar, w * 2, w, true);
            scrollBar?.ValueChanged.AddListener(_ => UpdateBackground());
        }

        yield return base.Init(category, season, selectChapterAction);
        if (scrollBar != null)
        {
            scrollBar.HorizontalNormalizedPosition = 0;
            UpdateArrow();
        }
    }

    /// <summary>
    /// Goes back to the left end first, so the base picks the bars in sight from there and not from
    /// the last season's scroll.
    /// </summary>
    public override void SelectSeason(Season season)
    {
        if (scrollBar != null)
        {
            scrollBar.HorizontalNormalizedPosition = 0;
        }

        base.SelectSeason(season);
    }

    /// <summary>
    /// The base calls this last in SelectSeason, once items and content width are set; the
    /// controller is turned to the horizontal axis and refreshed along it.
    /// </summary>
    public override void SetSeasonEnd()
    {
        lazyScrollControllerBar?.ChangeHorizonal();
        lazyScrollControllerBar?.OnScrollValueChangedHorizonal(Vector2.Zero);
    }

    public override void SetSclollSizeBar(int index, ScrollView? scroll, LayoutGroup? group, SceneObject? obj, Vector2 panelSize, float shift)
    {
        if (scroll?.Content is { } content && scroll.Transform is RectTransform own)
        {
            var (left, right, spacing) = (group?.Padding.Left ?? 0, group?.Padding.Right ?? 0, (group as LinearLayout)?.Spacing ?? 0);
            content.SizeDelta = new Vector2(((panelSize.X + spacing) * index) + left - right - shift, own.SizeDelta.Y);
        }
    }

    /// <summary>
    /// With bars 200 wide, a spacing of 10 and a left padding of 20, bar 2 stands at 400 + 20 + 20
    /// = 440.
    /// </summary>
    public override Vector3 GetItemPosBar(int index, RectTransform? scroll, LayoutGroup? group, SceneObject? obj, Vector2 size)
    {
        var (left, spacing) = (group?.Padding.Left ?? 0, (group as LinearLayout)?.Spacing ?? 0);
        // The cards stand on the strip's middle line, from its left end.
        return new Vector3((size.X * index) + (spacing * index) + left, 0, 0);
    }

    public override void SetScrollPos(float value)
    {
        if (scrollBar != null)
        {
            scrollBar.HorizontalNormalizedPosition = value;
        }

        UpdateArrow();
    }

    private float ContentX => scrollRect?.Content?.AnchoredPosition.X ?? 0;

    /// <summary>The two background panels follow the strip; the one that falls behind jumps to the far side.</summary>
    private void UpdateBackground()
    {
        if (bgRect != null && copyBg != null)
        {
            var dx = ContentX - scrollX;
            bgRect.AnchoredPosition += new Vector2(dx, 0);
            copyBg.AnchoredPosition += new Vector2(dx, 0);
            var (left, right) = isLeftDefaultBG ? (bgRect, copyBg) : (copyBg, bgRect);
            var w = bgRect.Rect.Width;
            // Take panels 100 wide that start at 0 and 100. Scrolled by -110 they stand at -110
            // and -10; the right one has passed the start, so the left one jumps by 200 to 90.
            // Scrolled by +10 they stand at 10 and 110, and the right one jumps to -90 instead.
            if (left.AnchoredPosition.X > bgStartPos)
            {
                right.AnchoredPosition -= new Vector2(2 * w, 0);
                isLeftDefaultBG = !isLeftDefaultBG;
            }
            else if (right.AnchoredPosition.X + w < bgStartPos + w)
            {
                left.AnchoredPosition += new Vector2(2 * w, 0);
                isLeftDefaultBG = !isLeftDefaultBG;
            }
        }

        scrollX = ContentX;
        UpdateArrow();
    }

    private void UpdateArrow()
    {
        // The content stands at 0 at the left end and goes negative as the strip scrolls on; the
        // small margin keeps rounding from showing the arrow.
        SetActive(arrowL, (scrollBar?.Content?.AnchoredPosition.X ?? 0) < -0.001f);
        // A strip that fits its view has nothing further to the right.
        var fits = scrollBar?.Content is not { } content || content.Rect.Width <= scrollBar.Viewport.Rect.Width;
        // A missing scroll view or content counts as fitting, so scrollBar is not null once fits
        // is false.
        SetActive(arrowR, !fits && scrollBar!.HorizontalNormalizedPosition < 1);
    }
}
