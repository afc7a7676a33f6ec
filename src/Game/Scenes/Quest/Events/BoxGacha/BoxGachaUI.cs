/*
 * Lists the prizes of one box as pooled rows that exist only while scrolled into view.
 * CreateContents picks the gacha, sets up the strip below and calls AddItems, which describes each
 * row to the LazyScrollController; choosing another box calls AddItems again. OnCreate must have
 * run first, since it makes the controller and the pool. FixPosX then corrects the horizontal
 * places once the layout has its real width.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneBoxGacha.Modal.Detail;
using UI;

namespace MIRLAK.SceneQuest.UI.Event.BoxGacha;

/// <summary>The box-gacha tab of the event's rewards: the prizes of one box, made only while in sight, and the box selector below.</summary>
public class BoxGachaUI : UIBase
{
    [Bound] private BoxGachaInfo? rowTemplate;
    [Bound] private ScrollView? scrollRect;
    [Bound] private ColumnLayout? layoutGroup;
    [Bound] private BoxGachaBottom? bottom;

    private LazyScrollController? lazyScrollController;
    private ObjectPool<BoxGachaInfo>? pool;
    private BoxGachaDataManager.BoxGachaData? boxGachaData;
    /// <summary>
    /// The gacha in use, which is the first in the list when the requested id is unknown. AddItems
    /// looks it up again at each change of box.
    /// </summary>
    private int currentBoxGachaId;
    private Routine? fixRoutine;
    private int sortingOrder;

    public void CreateContents(BoxGachaDataManager.BoxGachaData? data, int boxGachaId, int order)
    {
        (boxGachaData, currentBoxGachaId, sortingOrder) = (data, boxGachaId, order);
        if (data?.Data.GetData(boxGachaId) is null && data?.Data.list is [var first, ..])
        {
            currentBoxGachaId = first.box_gacha_id;
        }

        if (data?.Data.GetData(currentBoxGachaId) is not { } list)
        {
            return;
        }

        if (bottom != null)
        {
            bottom.Init(list, list.box_id);
            // Assigned after Init, so a choice raised during Init does not fill the list; the call
            // below does that once.
            bottom.OnSelectBox = AddItems;
        }

        AddItems(list.box_id);
        // Stops the wait left from an earlier call, which may still be running if the width has
        // not changed.
        StopRoutine(fixRoutine);
        fixRoutine = StartRoutine(FixPosX());
    }

    /// <summary>Where the row of a prize stands in the content: from the top margin down, a row and a gap each.</summary>
    public static Vector3 RowPosition(int index, float rowHeight, float spacing, float topMargin, float width) =>
        new(width / 2, -(rowHeight * 0.5f) - (index * rowHeight) - ((spacing * index) + topMargin), 0);

    /// <summary>The content's height beyond the viewport for n rows.</summary>
    public static float ContentExcess(int n, float rowHeight, float top, float bottomMargin, float spacing, float viewport) =>
        (n * rowHeight) + top + bottomMargin + (spacing * (n - 1)) - viewport;

    protected override void OnCreate()
    {
        base.OnCreate();
        lazyScrollController = new LazyScrollController(scrollRect, 0, 0, true);
        pool = rowTemplate != null ? new ObjectPool<BoxGachaInfo>(rowTemplate.SceneObject) : null;
        SetActive(rowTemplate, false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        lazyScrollController?.Dispose();
        pool?.Dispose();
    }

    /// <summary>
    /// Row places are measured from the content's top-left corner; a transform's place is measured from its parent's pivot, which
    /// a content that is anchored to the top has at the middle of its top edge.
    /// </summary>
    private static Vector3 InContent(RectTransform content, Vector3 position) =>
        position + new Vector3(-content.Pivot.X * content.Width, (1 - content.Pivot.Y) * content.Height, 0);

    private float RowHeight => rowTemplate != null ? rowTemplate.RectTransform.Height : 0;

    /// <summary>
    /// With rows 100 high, gaps of 10 and a top margin of 20, row 0 is centred at y = -70 and row 2
    /// at -50 - 200 - 40 = -290.
    /// </summary>
    private Vector3 GetPos(int index) => layoutGroup == null
        ? RowPosition(index, RowHeight, 0, 0, 0)
        : RowPosition(index, RowHeight, layoutGroup.Spacing, layoutGroup.Padding.Top, layoutGroup.RectTransform.Width);

    private void AddItems(int boxId)
    {
        if (scrollRect?.Content is not { } content)
        {
            return;
        }

        pool?.Clear();
        var gacha = boxGachaData?.Data.GetData(currentBoxGachaId);
        if (gacha?.GetBox(boxId)?.reward is not { } rewards)
        {
            return;
        }

        // The gap is part of the height, so the extent equals the distance from one row to the
        // next: 100 + 10 = 110.
        var size = new Vector2(rowTemplate != null ? rowTemplate.RectTransform.Width : 0, RowHeight + (layoutGroup?.Spacing ?? 0));
        List<LazyScrollItem> items = [];
        for (var i = 0; i < rewards.Length; i++)
        {
            // Declared inside the loop so that each onEnter keeps its own reward.
            var reward = rewards[i];
            items.Add(new()
            {
                pos = GetPos(i),
                size = size,
                onEnter = position =>
                {
                    // Runs when the row comes into view; without a pool there is no row to show.
                    if (pool?.Get(content) is not { } row)
                    {
                        return null;
                    }

                    // The item keeps its place from the content's corner, and only the row's
                    // transform gets the converted one. With a pivot of (0.5, 1) and a width of
                    // 400, x = 200 becomes 0.
                    row.RectTransform.LocalPosition = InContent(content, position);
                    if (gacha.Master?.GetReward(reward.reward_id) is { } master)
                    {
                        row.Init(reward, master, sortingOrder);
                    }

                    return row;
                },
                onExit = view => pool?.Return(view as BoxGachaInfo),
            });
        }

        lazyScrollController?.SetItem(items);
        if (items.Count > 0)
        {
            var viewport = scrollRect.Viewport?.Height ?? 0;
            // Ten rows of 100 with gaps of 10, margins of 20 and 20 and a viewport of 600 give
            // 1000 + 40 + 90 - 600 = 530. A short list gives a negative value, which makes the
            // content smaller than the viewport.
            var excess = ContentExcess(items.Count, RowHeight, layoutGroup?.Padding.Top ?? 0, layoutGroup?.Padding.Bottom ?? 0, layoutGroup?.Spacing ?? 0, viewport);
            content.SizeDelta = new(content.SizeDelta.X, excess);
        }

        scrollRect.VerticalNormalizedPosition = 1;
        // Called by hand after the jump to the top, so that the first rows are worked out without
        // waiting for the player to scroll.
        lazyScrollController?.OnScrollValueChanged(Vector2.Zero);
    }

    private IEnumerator FixPosX()
    {
        if (layoutGroup == null || scrollRect?.Content is not { } content)
        {
            yield break;
        }

        // The width at the start serves as the mark to compare with; the loop looks each frame
        // until the layout gives another one.
        var width = layoutGroup.RectTransform.Width;
        while (layoutGroup != null && layoutGroup.RectTransform.Width == width)
        {
            yield return null;
        }

        var x = GetPos(0).X;
        // Moves the rows already made, changing only X.
        foreach (var child in content.Children)
        {
            child.LocalPosition = child.LocalPosition with { X = InContent(content, new(x, 0, 0)).X };
        }

        // Rows made later take their place from the items, so these need the new X too, here
        // without the conversion to the pivot.
        foreach (var item in lazyScrollController?.Items ?? [])
        {
            item.pos = item.pos with { X = x };
        }
    }
}
