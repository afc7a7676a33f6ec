/*
 * Shows the draw history as a scrolling column of HistoryInfo rows. LayoutSetup starts a routine
 * that clears the old rows, shows or hides the empty notice, sorts the draws and gives the scroll
 * controller one LazyScrollItem per draw. The controller's callbacks then lead to AddHistoryItem,
 * which takes a row from the pool and fills it, and to ReturnHistoryItem, which gives it back. The
 * pool and the controller are made in OnCreate, so AddHistoryItem returns null before that.
 */
using EngineUtil;
using MIRLAK.Gacha.UI;
using UI;
using History = MIRLAK.Network.Response.Gacha.History;

namespace MIRLAK.Gacha;

/// <summary>The player's past draws, newest first, made only while they are in view and reused as the list scrolls.</summary>
public sealed class HistoryViewController : UIBase
{
    [Bound] private ScrollView? scrollRect;
    [Bound] private ColumnLayout? verticalLayoutGroup;
    [Bound] private HistoryInfo? historyInfoClone;

    /// <summary>Says that there is no draw yet, in place of an empty list.</summary>
    [Bound] private SceneObject? emptyObj;

    private LazyScrollController? lazyScrollController;
    private ObjectPool<HistoryInfo>? historyPool;

    private float TopInset => verticalLayoutGroup?.Padding.Top ?? 0;

    private float Spacing => verticalLayoutGroup?.Spacing ?? 0;

    private Vector2 RowSize => historyInfoClone?.ItemSize ?? Vector2.Zero;

    /// <summary>Newest first; draws of the same moment in the order the server numbered them.</summary>
    public static List<History> Ordered(IEnumerable<History?> history) =>
        [.. history.OfType<History>().OrderByDescending(record => record.Date).ThenBy(record => record.sort_no)];

    public void LayoutSetup(History[]? historyData) => GachaCoroutineManager.StartRoutineByInstance(_LayoutSetup(historyData));

    public void Clear() => historyPool?.Clear();

    public HistoryInfo? AddHistoryItem(History data, Vector3 position)
    {
        if (historyPool == null || historyInfoClone == null)
        {
            return null;
        }

        var row = historyPool.Get(historyInfoClone.Transform.Parent);
        // Filled and placed before it is switched on, so that a reused row does not appear with
        // its earlier draw.
        row.Init(data);
        var place = (RectTransform)row.Transform;
        (place.AnchoredPosition, place.LocalScale) = (new(position.X, position.Y), Vector3.One);
        SetActive(row, true);
        return row;
    }

    public void ReturnHistoryItem(HistoryInfo? view) => historyPool?.Return(view);

    public void ResetScrollPosition()
    {
        if (scrollRect != null)
        {
            scrollRect.VerticalNormalizedPosition = 1;
        }
    }

    /// <summary>Rows are placed by their centre.</summary>
    public Vector3 GetItemPos(int index)
    {
        // Works downwards from 0. With rows of 100, spacing 5 and a top inset of 10, index 2 gives
        // -(200 + 50) for the rows and -(10 + 10) for the gaps and the inset, so -270.
        var position = Vector3.Zero;
        if (historyInfoClone != null)
        {
            position.X = ((RectTransform)historyInfoClone.Transform).AnchoredPosition.X;
            position.Y -= (RowSize.Y * index) + (0.5f * RowSize.Y);
        }

        if (verticalLayoutGroup != null)
        {
            position.Y -= (Spacing * index) + TopInset;
        }

        return position;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The template is the model for the pool and the source of RowSize, but not a row of the
        // list itself.
        SetActive(historyInfoClone, false);
        lazyScrollController = new LazyScrollController(scrollRect, TopInset, RowSize.Y, bReuseItem: true);
        if (historyInfoClone != null)
        {
            historyPool = new ObjectPool<HistoryInfo>(historyInfoClone.SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        Clear();
        lazyScrollController?.Dispose();
        historyPool?.Dispose();
        (lazyScrollController, historyPool) = (null, null);
        base.OnDestroy();
    }

    private IEnumerator _LayoutSetup(History[]? historyData)
    {
        Clear();
        // Null and an empty array are treated alike: the notice shows and the routine ends without
        // waiting for the end of the frame.
        SetActive(emptyObj, historyData is not { Length: > 0 });
        if (historyData is not { Length: > 0 })
        {
            yield break;
        }

        yield return new WaitForEndOfFrame();
        if (this == null)
        {
            yield break;
        }

        var size = RowSize;
        var items = Ordered(historyData).Select((record, index) => new LazyScrollItem
        {
            pos = GetItemPos(index),
            size = size,
            onEnter = position => AddHistoryItem(record, position),
            onExit = view => ReturnHistoryItem(view as HistoryInfo),
        }).ToList();
        lazyScrollController?.SetItem(items);
        if (verticalLayoutGroup != null && scrollRect?.Content is { } content && items.Count > 0)
        {
            // Three rows of 100 with inset 10 and spacing 5 give 325; the last row ends at 320,
            // and the rest is the gap counted after it.
            content.Height = (size.Y * items.Count) + TopInset + (Spacing * items.Count);
        }

        ResetScrollPosition();
        lazyScrollController?.OnScrollValueChanged(Vector2.Zero);
    }
}
