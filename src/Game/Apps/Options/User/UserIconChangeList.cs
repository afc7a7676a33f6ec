/*
 * Fills the icon grid from the cached list, leaving out what the current filter ignores. The
 * filter dialog changes currentFilterType and rebuilds the grid at once; showing the list rebuilds
 * it through the base class with the same filter. AddItem turns each entry it is given into a cell
 * whose taps go to OnTap and from there to the page.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Option.Modal;

namespace MIRLAK.Option.User;

/// <summary>The icons the player has, newest first, five to a row, narrowed by the character filter. Showing it rebuilds it.</summary>
public sealed class UserIconChangeList : CollectionList<IconChangeItem>
{
    [Bound] private SceneObject? modalSortIconChangePrefab;
    [Bound] private MIRLAK.Modal.Button? buttonSortFilter;

    private IconFilterType currentFilterType = IconFilterType.All;
    private Transform? transModalParent;

    public IconFilterType CurrentFilterType => currentFilterType;

    public void Init(OptionRoot root)
    {
        transModalParent = root.Transform;
        // Opening the page again starts from All, while merely switching tabs keeps the filter,
        // since that does not run Init.
        currentFilterType = IconFilterType.All;
        UpdateFilterCaption();
    }

    public IEnumerator OnFilter()
    {
        if (modalSortIconChangePrefab == null
            || Instantiate(modalSortIconChangePrefab, transModalParent).GetComponent<ModalIconChangeFilter>() is not { } dialog)
        {
            yield break;
        }

        // The old cells go before AddItems lays out the new selection. This runs directly, without
        // the one-frame wait that follows showing the list.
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

    protected override void OnEnable()
    {
        UpdateFilterCaption();
        buttonSortFilter?.SetButtonListener(() => StartRoutine(OnFilter()));
        // The base empties the grid and calls AddItems a frame later, so the filter is read then
        // and not here.
        base.OnEnable();
    }

    protected override void AddItems()
    {
        SetActive(textNone, true);
        if (grid is not { HasTemplate: true } || ResponseCache.UserGetIconList?.icon?.list is not { } list)
        {
            return;
        }

        var entries = IconOrder.AcquiredIcons(list).Where(entry => !IsIgnore(entry.id)).ToList();
        grid.Build(entries, AddItem);
        // The message also appears when icons are owned but the filter ignores them all.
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
        item.OnChange = entry => OnTap(entry.id, ref entry.is_new, item);
        return item;
    }

    private void UpdateFilterCaption() => SetText(buttonSortFilter?.Text, ModalIconChangeFilter.Caption(currentFilterType));
}
