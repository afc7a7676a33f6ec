/*
 * Turns the assembled drop entries into a scrolled column whose panels come from a pool.
 * LayoutSetup empties the pool and resets the row count, then a routine sorts the entries and
 * gives the scroll controller one item per row. The items' enter and exit callbacks lead back into
 * AddCard and ReturnDropCard. OnCreate has to run first, because it builds the pool and the
 * controller that everything else uses through null checks.
 */
using UI;
using EngineUtil;
using static MIRLAK.SceneQuest.UI.DropCardListModalUI;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The rows of the drop list, made only while they are in view and kept for the next that scrolls in.</summary>
public sealed class DropCardListViewController : UIBase
{
    [Bound] private ScrollView? scrollRect;
    [Bound] private ColumnLayout? verticalLayoutGroup;
    [Bound] private DropCardInfoUI? pickupInfoClone;

    private LazyScrollController? lazyScrollController;
    private ObjectPool<DropCardInfoUI>? pickupCardPool;
    /// <summary>
    /// Rows placed so far in the current layout; GetItemPos reads it as the index of the next row.
    /// </summary>
    private int pickupInfoCount;

    private float TopInset => verticalLayoutGroup?.Padding.Top ?? 0;

    private float Spacing => verticalLayoutGroup?.Spacing ?? 0;

    private float RowHeight => pickupInfoClone?.ItemSize.Y ?? 0;

    /// <summary>The height of the content that holds the rows, their spacing and the inset above them.</summary>
    public static float ContentHeight(int rows, float rowHeight, float spacing, float topInset) => (rows * (rowHeight + spacing)) + topInset;

    /// <summary>Where the next row goes, below the rows already laid out.</summary>
    public static Vector3 ItemPos(int laidOut, float x, float rowHeight, float spacing, float topInset) =>
        new(x, -(laidOut * rowHeight) - ((laidOut * spacing) + topInset), 0);

    public void LayoutSetup(List<DropCardData> entries)
    {
        pickupCardPool?.Clear();
        pickupInfoCount = 0;
        StartRoutine(_LayoutSetup(entries));
    }

    public DropCardInfoUI? AddCard(DropCardData entry, bool isCharaCard, UIBase host, Vector3 position)
    {
        // Without a pool, before OnCreate or after OnDestroy, no panel is made and the caller gets
        // null.
        if (pickupCardPool is null || pickupInfoClone is null)
        {
            return null;
        }

        var panel = pickupCardPool.Get(pickupInfoClone.Transform.Parent);
        panel.Init(entry, isCharaCard, host);
        var place = (RectTransform)panel.Transform;
        (place.AnchoredPosition, place.LocalScale) = (new(position.X, position.Y), Vector3.One);
        // Switched on last, so the panel is already filled and in place when it becomes active.
        SetActive(panel, true);
        return panel;
    }

    public void ReturnDropCard(DropCardInfoUI? panel) => pickupCardPool?.Return(panel);

    public Vector3 GetItemPos() => pickupInfoClone is null
        ? ItemPos(0, 0, 0, Spacing, TopInset)
        : ItemPos(pickupInfoCount, ((RectTransform)pickupInfoClone.Transform).AnchoredPosition.X, RowHeight, Spacing, TopInset);

    public void ResetScrollPosition()
    {
        if (scrollRect != null)
        {
            scrollRect.VerticalNormalizedPosition = 1;
        }
    }

    protected override void OnCreate()
    {
        if (pickupInfoClone != null)
        {
            pickupCardPool = new ObjectPool<DropCardInfoUI>(pickupInfoClone.SceneObject);
        }

        lazyScrollController = new LazyScrollController(scrollRect, TopInset, RowHeight, bReuseItem: true);
    }

    protected override void OnDestroy()
    {
        // The controller goes before the pool, since its items' exit callbacks hand panels back to
        // that pool.
        pickupCardPool?.Clear();
        lazyScrollController?.Dispose();
        pickupCardPool?.Dispose();
        (lazyScrollController, pickupCardPool) = (null, null);
    }

    private IEnumerator _LayoutSetup(List<DropCardData> entries)
    {
        yield return new WaitForEndOfFrame();
        var size = pickupInfoClone?.ItemSize ?? Vector2.Zero;
        // Reads the first part without a check, so every entry needs at least one. Assemble
        // guarantees that and keeps the parts ascending, which makes this the lowest part id.
        var ordered = entries.OrderBy(entry => entry.partIdList[0].currentPartId).ToList();
        // Entries whose master data is missing drop out here and take up no row.
        var rows = ordered.Where(entry => entry.charaCard?.master_charaCard is not null).Select(entry => (entry, isChara: true))
            .Concat(ordered.Where(entry => entry.memoryCard?.master_memoryCard is not null).Select(entry => (entry, isChara: false)));
        var items = new List<LazyScrollItem>();
        foreach (var (entry, isChara) in rows)
        {
            // The position depends on the count, so the count rises only afterwards. With rows 100
            // high, spacing 10 and inset 20, the first two rows sit at -20 and -130, and the
            // content becomes 240 high.
            items.Add(new LazyScrollItem
            {
                pos = GetItemPos(),
                size = size,
                onEnter = position => AddCard(entry, isChara, this, position),
                onExit = panel => ReturnDropCard(panel as DropCardInfoUI),
            });
            pickupInfoCount++;
        }

        lazyScrollController?.SetItem(items);
        // With no rows the content keeps its previous height.
        if (verticalLayoutGroup != null && scrollRect?.Content is { } content && items.Count > 0)
        {
            content.Height = ContentHeight(items.Count, size.Y, Spacing, TopInset);
        }

        ResetScrollPosition();
        lazyScrollController?.OnScrollValueChanged(Vector2.Zero);
    }
}
