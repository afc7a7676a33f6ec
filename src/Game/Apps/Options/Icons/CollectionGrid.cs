using EngineUtil;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using UI;

namespace MIRLAK.Option.Modal;

/// <summary>
/// The mechanics that the icon and frame grids share: five cells to a row placed by arithmetic, only those in sight made and the rest
/// reused, and the new entries seen reported in one request a second after the last.
/// </summary>
public sealed class CollectionGrid<TItem> : IDisposable where TItem : UIBase, ICollectionCell
{
    public const int Columns = 5;
    private const float ReportDelay = 1.0f;
    private const float BandBottom = 100;

    private readonly ScrollView? scrollRect;
    private readonly GridLayout? gridLayoutGroup;
    private readonly SceneObject? template;
    private readonly LazyScrollController? lazyScrollController;
    private readonly ObjectPool<TItem>? pool;
    private float selectTime;

    public CollectionGrid(ScrollView? scrollRect, GridLayout? gridLayoutGroup, SceneObject? template)
    {
        (this.scrollRect, this.gridLayoutGroup, this.template) = (scrollRect, gridLayoutGroup, template);
        BehaviourBase.SetActive(template, false);
        if (gridLayoutGroup != null)
        {
            gridLayoutGroup.Enabled = false;
            gridLayoutGroup.GetComponent<SizeFitter>()?.Enabled = false;
        }

        pool = template != null ? new ObjectPool<TItem>(template) : null;
        lazyScrollController = new LazyScrollController(scrollRect, 0, BandBottom, bReuseItem: true);
    }

    /// <summary>The cells that exist now.</summary>
    public List<TItem> Items { get; } = [];

    /// <summary>Ids seen since the last report, in the order seen.</summary>
    public List<int> RemoveNews { get; } = [];

    public bool HasTemplate => template != null;

    /// <summary>Where the k-th cell's middle lies, measured from the top middle of the content.</summary>
    public static Vector3 GetPos(int k, Vector2 cell, Vector2 spacing, Padding margin, float contentWidth) => new(
        (cell.X / 2) + margin.Left + ((cell.X + spacing.X) * (k % Columns)) - (contentWidth / 2),
        -((cell.Y / 2) + margin.Top + ((cell.Y + spacing.Y) * (k / Columns))),
        0);

    /// <summary>The content's height: a row step for each row after the first, and the margins.</summary>
    public static float ContentHeight(int count, float itemHeight, float spacing, Padding margin) =>
        ((itemHeight + spacing) * ((count - 1) / Columns)) + margin.Top + (2 * margin.Bottom) + spacing;

    public void RemoveAll()
    {
        lazyScrollController?.SetItem(null);
        pool?.Clear();
        Items.Clear();
    }

    /// <summary>Lays the entries out and makes the cells in sight; <paramref name="add"/> makes one cell at its place.</summary>
    public void Build<TData>(IReadOnlyList<TData> entries, Func<TData, Vector3, TItem?> add)
    {
        if (gridLayoutGroup == null || template == null || scrollRect?.Content is not { } content)
        {
            return;
        }

        // A grid built as its dialog appears reads the sizes before the frame's layout has set them.
        var top = scrollRect.Transform;
        while (top.Parent is RectTransform up)
        {
            top = up;
        }

        LayoutSystem.Rebuild((RectTransform)top);
        var (cell, spacing, margin) = (gridLayoutGroup.CellSize, gridLayoutGroup.Spacing, gridLayoutGroup.Padding);
        var cellRect = (RectTransform)template.Transform;
        var size = new Vector2(cellRect.Width, cellRect.Height) + spacing;
        lazyScrollController?.SetItem([.. entries.Select((entry, k) => new LazyScrollItem
        {
            pos = GetPos(k, cell, spacing, margin, content.Width),
            size = size,
            onEnter = position => add(entry, position),
            onExit = item => Return(item as TItem),
        })]);
        content.Height = ContentHeight(entries.Count, size.Y - spacing.Y, spacing.Y, margin);
        scrollRect.VerticalNormalizedPosition = 1;
        lazyScrollController?.OnScrollValueChanged(Vector2.Zero);
    }

    /// <summary>A cell from the pool, placed under the content.</summary>
    public TItem? Take(Vector3 position)
    {
        if (pool?.Get(scrollRect?.Content) is not { } item)
        {
            return null;
        }

        BehaviourBase.SetActive(item, true);
        item.Transform.LocalPosition = position;
        item.Transform.LocalScale = Vector3.One;
        Items.Add(item);
        return item;
    }

    /// <summary>The chosen entry, if still new, counts as seen as soon as its cell is made, and never shows the mark.</summary>
    public void SeenIfChosen(int collectionId, int isSet, ref int isNew)
    {
        if (isSet != 0 && isNew != 0)
        {
            MarkSeen(collectionId);
            isNew = 0;
        }
    }

    /// <summary>A tapped entry is seen; every other cell is cleared.</summary>
    public void Tapped(TItem tapped, int collectionId, ref int isNew)
    {
        if (isNew != 0)
        {
            MarkSeen(collectionId);
            isNew = 0;
            tapped.SetNew(false);
        }

        foreach (var item in Items.Where(item => item != tapped))
        {
            item.Set(false);
        }
    }

    public void MarkSeen(int collectionId)
    {
        RemoveNews.Add(collectionId);
        selectTime = Time.Real;
    }

    /// <summary>Each frame: reports what was seen, once a second has passed since the last was added.</summary>
    public void Tick()
    {
        if (RemoveNews.Count > 0 && Time.Real - selectTime > ReportDelay)
        {
            SelectCollection(RemoveNews);
        }
    }

    /// <summary>Tells the server that the new marks were seen, without waiting, and empties the list.</summary>
    public static void SelectCollection(List<int> collectionIds)
    {
        if (collectionIds.Count < 1)
        {
            return;
        }

        var api = new CharacterSelectCollection();
        api.post_data.collection = [.. collectionIds.Select(id => new CharacterSelectCollection.Collection { id = id })];
        collectionIds.Clear();
        api.Send(QueueType.Less);
    }

    public void Dispose()
    {
        lazyScrollController?.Dispose();
        pool?.Dispose();
        Items.Clear();
    }

    private void Return(TItem? item)
    {
        if (item != null)
        {
            Items.Remove(item);
            pool?.Return(item);
        }
    }
}
