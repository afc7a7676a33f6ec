using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Option.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Option.User;

/// <summary>The icons the player has, newest first, five to a row, narrowed by the character filter. Showing it rebuilds it.</summary>
public sealed class UserIconChangeList : UIBase
{
    [Bound] private SceneObject? modalSortIconChangePrefab;
    [Bound] private IconChangeItem? iconPrefab;
    [Bound] private ScrollView? scrollRect;
    [Bound] private GridLayout? gridLayoutGroup;
    [Bound] private MIRLAK.Modal.Button? buttonSortFilter;
    [Bound] private Label? textNone;

    private CollectionGrid<IconChangeItem>? grid;
    private IconFilterType currentFilterType = IconFilterType.All;
    private Transform? transModalParent;

    public int CurrentCollectionId { get; set; }

    public Action<int>? OnChange { get; set; }

    public IconFilterType CurrentFilterType => currentFilterType;

    public void Init(OptionRoot root)
    {
        transModalParent = root.Transform;
        currentFilterType = IconFilterType.All;
        UpdateFilterCaption();
    }

    public void SelectCollection(List<int> collectionIds) => CollectionGrid<IconChangeItem>.SelectCollection(collectionIds);

    public IEnumerator OnFilter()
    {
        if (modalSortIconChangePrefab == null
            || Instantiate(modalSortIconChangePrefab, transModalParent).GetComponent<ModalIconChangeFilter>() is not { } dialog)
        {
            yield break;
        }

        dialog.OnFilterChange = type =>
        {
            currentFilterType = type;
            UpdateFilterCaption();
            grid?.RemoveAll();
            AddItems();
        };
        yield return dialog.Open(currentFilterType);
    }

    public bool IsIgnore(int collectionId) => ModalIconChangeFilter.IsIgnore(currentFilterType, collectionId);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textNone, LocalizeManager.Get("OPTION_ICON_NONE"));
        grid = new CollectionGrid<IconChangeItem>(scrollRect, gridLayoutGroup, iconPrefab?.SceneObject);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateFilterCaption();
        grid?.RemoveAll();
        buttonSortFilter?.SetButtonListener(() => StartRoutine(OnFilter()));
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

    // The layout's sizes are right only a frame after showing.
    private IEnumerator BuildNextFrame()
    {
        yield return null;
        AddItems();
    }

    private void AddItems()
    {
        SetActive(textNone, true);
        if (grid is not { HasTemplate: true } || ResponseCache.UserGetIconList?.icon?.list is not { } list)
        {
            return;
        }

        var entries = IconOrder.AcquiredIcons(list).Where(entry => !IsIgnore(entry.id)).ToList();
        grid.Build(entries, AddItem);
        SetActive(textNone, grid.Items.Count == 0);
    }

    private IconChangeItem? AddItem(Icon.List data, Vector3 position)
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

    private void OnTap(Icon.List data, IconChangeItem tapped)
    {
        if (data.id != CurrentCollectionId)
        {
            SePlayer.PlaySE(SeId.Select);
            CurrentCollectionId = data.id;
            OnChange?.Invoke(data.id);
        }

        grid!.Tapped(tapped, data.id, ref data.is_new);
    }

    private void UpdateFilterCaption() => SetText(buttonSortFilter?.Text, ModalIconChangeFilter.Caption(currentFilterType));
}
