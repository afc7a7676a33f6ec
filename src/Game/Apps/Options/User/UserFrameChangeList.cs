using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Option.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Option.User;

/// <summary>The frames the player has, highest sort number first, five to a row. Showing it rebuilds it.</summary>
public sealed class UserFrameChangeList : UIBase
{
    [Bound] private FrameChangeItem? iconPrefab;
    [Bound] private ScrollView? scrollRect;
    [Bound] private GridLayout? gridLayoutGroup;
    [Bound] private Label? textNone;

    private CollectionGrid<FrameChangeItem>? grid;

    public int CurrentCollectionId { get; set; }

    public Action<int>? OnChange { get; set; }

    public void SelectCollection(List<int> collectionIds) => CollectionGrid<FrameChangeItem>.SelectCollection(collectionIds);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textNone, LocalizeManager.Get("OPTION_ICON_NONE"));
        grid = new CollectionGrid<FrameChangeItem>(scrollRect, gridLayoutGroup, iconPrefab?.SceneObject);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        grid?.RemoveAll();
        StartRoutine(BuildNextFrame());
    }

    protected override void OnDisable()
    {
        if (grid != null)
        {
            SelectCollection(grid.RemoveNews);
        }

        base.OnDisable();
    }

    protected override void OnFrame() => grid?.Tick();

    protected override void OnDestroy()
    {
        grid?.Dispose();
        base.OnDestroy();
    }

    private IEnumerator BuildNextFrame()
    {
        yield return null;
        AddItems();
    }

    private void AddItems()
    {
        SetActive(textNone, true);
        if (grid is not { HasTemplate: true } || ResponseCache.UserGetIconList?.icon?.frame is not { } frames)
        {
            return;
        }

        grid.Build(IconOrder.HighestFirst(frames.Where(entry => entry is { is_get: not 0 }), entry => entry.sort_no), AddItem);
        SetActive(textNone, grid.Items.Count == 0);
    }

    private FrameChangeItem? AddItem(Icon.Frame data, Vector3 position)
    {
        grid!.SeenIfChosen(data.id, data.is_set, ref data.is_new);
        if (grid.Take(position) is not { } item)
        {
            return null;
        }

        item.Init(data, CurrentCollectionId);
        item.OnChange = entry => OnTap(entry, item);
        return item;
    }

    private void OnTap(Icon.Frame data, FrameChangeItem tapped)
    {
        if (data.id != CurrentCollectionId)
        {
            SePlayer.PlaySE(SeId.Select);
            CurrentCollectionId = data.id;
            OnChange?.Invoke(data.id);
        }

        grid!.Tapped(tapped, data.id, ref data.is_new);
    }
}
