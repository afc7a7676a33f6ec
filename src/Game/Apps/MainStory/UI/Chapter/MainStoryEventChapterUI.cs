/*
 * Lays event chapter bars out in a vertical grid of two columns by overriding the place, size and
 * scroll methods that the base class calls. Init makes the pools once and the scroll controller
 * before the base Init fills it, then goes to the top of the list, which is position 1 on a
 * vertical scroll view.
 */
using MIRLAK.App;
using MIRLAK.Network.Response;
using Chapter = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter;
using Season = MIRLAK.Network.Response.ReadCategory.List.Season;

namespace MIRLAK.SceneMainStory;

/// <summary>The chapters of the event and birthday shelves: a two-column grid of event bars, each with its banner and its dates.</summary>
public class MainStoryEventChapterUI : MainStoryChapterUIBase
{
    [Bound] private MainStoryChapterBarUIBase[] barUIs = [];
    [Bound] private MainStoryChapterTabUI[] tabUIs = [];

    private bool isInit;

    public float scrollPos => scrollBar != null ? scrollBar.VerticalNormalizedPosition : 0;

    public override IEnumerator Init(int category, Season[]? season, Action<Chapter, List<Chapter>>? selectChapterAction)
    {
        if (!isInit)
        {
            MakePools(barUIs, tabUIs);
            yield return null;
            isInit = true;
        }

        lazyScrollControllerBar ??= new UI.LazyScrollController(scrollBar, 0, 2 * ((layoutGroupBar as GridLayout)?.Spacing.Y ?? 0), true);
        yield return base.Init(category, season, selectChapterAction);
        scrollBar?.VerticalNormalizedPosition = 1;
    }

    public override void SetSclollSizeBar(int index, ScrollView? scroll, LayoutGroup? group, SceneObject? obj, Vector2 panelSize, float shift)
    {
        if (scroll?.Content is { } content && scroll.Transform is RectTransform own && group is GridLayout grid)
        {
            // Rounds up, so a single bar in the last row still gets its full height: 5 bars make 3
            // rows.
            var rows = (index + 1) / 2;
            content.SizeDelta = new Vector2(own.SizeDelta.X, (rows * (grid.CellSize.Y + grid.Spacing.Y)) + grid.Padding.Top + grid.Padding.Bottom - shift);
        }
    }

    /// <summary>
    /// Without a grid layout the bar's own size serves as the cell, with no spacing or padding.
    /// </summary>
    public override Vector3 GetItemPosBar(int index, RectTransform? scroll, LayoutGroup? group, SceneObject? obj, Vector2 size)
    {
        var grid = group as GridLayout;
        var (cell, spacing) = (grid?.CellSize ?? size, grid?.Spacing ?? Vector2.Zero);

        // The first cell's centre, from the top middle of the content.
        var (tx, ty) = (-(cell.X + spacing.X) / 2, -((grid?.Padding.Top ?? 0) + (cell.Y / 2)));
        // With cells of 300 by 100, spacing of 20 by 10 and a top padding of 5, the first centre
        // is (-160, -55). Index 3 is column 1 of row 1, so it stands at (160, -165).
        return new Vector3(tx + (index % 2 * (cell.X + spacing.X)), ty - (index / 2 * (cell.Y + spacing.Y)), 0);
    }

    public override void SetScrollPos(float value) => scrollBar?.VerticalNormalizedPosition = value;
}
