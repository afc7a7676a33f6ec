/*
 * Runs the icon dialog from loading the list to saving the choice. Open may fetch the list, then
 * takes the current icon from the user record and has AddItems build a cell for each entry that
 * passes the filter. Taps change only currentCollectionId; the user record and OnIconChange follow
 * in OnOk, once the server has accepted the icon. The filter dialog hands back a value, which
 * empties and rebuilds the grid without touching the choice. Closing, accepting and disabling each
 * pass through ReportSeen, which hands on the grid's record of seen icons.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.Option.Modal;

/// <summary>
/// Chooses the player's icon in a dialog: the icons the player has, then those still to get, which lead to the dialog that tells
/// where to find them.
/// </summary>
public sealed class ModalIconChange : ModalBase
{
    [Bound] private SceneObject? modalSortIconChangePrefab;
    [Bound] private IconChangeItem? iconPrefab;
    [Bound] private Label? textTitle;
    [Bound] private ScrollView? scrollRect;
    [Bound] private GridLayout? gridLayoutGroup;
    [Bound] private MIRLAK.Modal.Button? buttonClose;
    [Bound] private MIRLAK.Modal.Button? buttonOk;
#pragma warning disable CS0169 // A large icon that the template may show; the grid is the dialog's choice.
    [Bound] private RawImage? imageIconL;
    [Bound] private SceneObject? goIconLDefault;
#pragma warning restore CS0169
    [Bound] private MIRLAK.Modal.Button? buttonSortFilter;
    [Bound] private Label? textNone;

    private CollectionGrid<IconChangeItem>? grid;
    /// <summary>
    /// The choice in progress, which differs from the user record between a tap and a successful
    /// OnOk. Cells compare their id with it when they are filled.
    /// </summary>
    private int currentCollectionId;
    private IconFilterType currentFilterType = IconFilterType.All;

    public Action<int>? OnIconChange { get; set; }

    public IEnumerator Open(bool bPrepare, bool bNeedApi)
    {
        // Each opening starts unfiltered, and the old cells go before the wait for the server, so
        // that they are not left over from the last visit.
        currentFilterType = IconFilterType.All;
        UpdateFilterCaption();
        grid?.RemoveAll();
        if (bNeedApi)
        {
            // With bPrepare the list is fetched without the loading display.
            if (!bPrepare)
            {
                LoadingManager.SetSimpleLoading(true);
            }

            yield return new UserGetIconList().Send(false);
            if (!bPrepare)
            {
                LoadingManager.SetSimpleLoading(false);
            }
        }

        // Reading the user record again drops a choice that was tapped but never saved. With no
        // user, the last choice stays.
        currentCollectionId = UserManager.GetCurrentUser()?.set_icon_collection_id ?? currentCollectionId;
        SetActive(SceneObject, true);
        AddItems();
        yield return base.Open();
        // Listeners are set only after the opening has finished, so these buttons do not act on a
        // half-open dialog.
        buttonBg?.SetButtonListener(() => StartRoutine(Close()), true);
        buttonClose?.SetButtonListener(() => StartRoutine(Close()), true);
        buttonOk?.SetButtonListener(() => StartRoutine(OnOk()), true);
        buttonSortFilter?.SetButtonListener(() => StartRoutine(OnFilter()));
    }

    public override IEnumerator Close()
    {
        // Both buttons lose their listeners before the wait below, so a second press during the
        // closing cannot start OnOk or Close again through them.
        ReportSeen();
        buttonClose?.SetButtonListener(null);
        buttonOk?.SetButtonListener(null);
        yield return base.Close();
        SetActive(SceneObject, false);
    }

    public bool IsIgnore(int collectionId) => ModalIconChangeFilter.IsIgnore(currentFilterType, collectionId);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textTitle, LocalizeManager.Get("OPTION_ICON_TITLE"));
        SetText(textNone, LocalizeManager.Get("OPTION_ICON_NONE"));
        buttonClose?.Init(LocalizeManager.Get("OPTION_ICON_CLOSE"), null);
        buttonOk?.Init(LocalizeManager.Get("OPTION_ICON_OK"), null);
        grid = new CollectionGrid<IconChangeItem>(scrollRect, gridLayoutGroup, iconPrefab?.SceneObject);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(OnBack);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(OnBack);
        // Covers a dialog that is disabled without going through Close. After a normal Close this
        // is a second call.
        ReportSeen();
        base.OnDisable();
    }

    protected override void OnFrame() => grid?.Tick();

    protected override void OnDestroy()
    {
        grid?.Dispose();
        base.OnDestroy();
    }

    private void OnBack() => StartRoutine(Close());

    private void ReportSeen()
    {
        if (grid != null)
        {
            CollectionGrid<IconChangeItem>.SelectCollection(grid.RemoveNews);
        }
    }

    private void AddItems()
    {
        // The empty notice is shown first so that it stays when there is no template or no cached
        // list; a finished build then sets it by the number of cells.
        SetActive(textNone, true);
        if (grid is not { HasTemplate: true } || ResponseCache.UserGetIconList is not { icon.list: { } list } cached)
        {
            return;
        }

        var routes = cached.target_access;
        var unacquired = IconOrder.HighestFirst(list.Where(entry => entry is { is_get: 0 }), entry => entry.sort_no);
        // Acquired icons come newest first, then the others by falling sort_no. One not yet
        // acquired is listed only if it is set, if there is no route data at all, or if a route to
        // it exists: with sort_no 30, 20 and 10 and no route for the second, 30 and 10 remain. The
        // character filter comes last and applies to both groups.
        var entries = IconOrder.AcquiredIcons(list)
            .Concat(unacquired.Where(entry => entry.is_set != 0 || routes is null || routes.Exist(entry.id)))
            .Where(entry => !IsIgnore(entry.id))
            .ToList();
        grid.Build(entries, AddItem);
        SetActive(textNone, grid.Items.Count == 0);
    }

    private IconChangeItem? AddItem(Icon.List data, Vector3 position)
    {
        // This must precede Init, which reads data.is_new to decide on the new mark.
        grid!.SeenIfChosen(data.id, data.is_set, ref data.is_new);
        if (grid.Take(position) is not { } item)
        {
            return null;
        }

        item.Init(data, currentCollectionId);
        item.OnChange = entry => OnTap(entry, item);
        return item;
    }

    private void OnTap(Icon.List data, IconChangeItem tapped)
    {
        // The tap has already switched the toggle on, so it is undone here. With icon 5 chosen and
        // a tap on unacquired icon 9, cell 9 is cleared, cell 5 is set again and
        // currentCollectionId stays 5. If the filter hides icon 5, no cell is found and none is
        // lit.
        if (data.is_get == 0)
        {
            SePlayer.PlaySE(SeId.Select);
            tapped.Set(false);
            grid!.Items.Find(item => item.CollectionId == currentCollectionId)?.Set(true);
            var sortingOrder = canvas?.SortingOrder ?? 0;
            EngineUtil.Scene.SceneManager.StartRoutineByInstance(ModalManager.OpenHowToGetReward(
                data.id, ResponseCache.UserGetIconList?.target_access, Transform.Parent, false, sortingOrder, 0));
            return;
        }

        if (data.id != currentCollectionId)
        {
            SePlayer.PlaySE(SeId.Select);
            currentCollectionId = data.id;
        }

        // Runs for the icon already chosen too; only the sound and the new id depend on a change.
        grid!.Tapped(tapped, data.id, ref data.is_new);
    }

    private IEnumerator OnOk()
    {
        // An unchanged choice, or no user, sends nothing and goes straight to closing.
        if (UserManager.GetCurrentUser() is { } user && currentCollectionId != user.set_icon_collection_id)
        {
            LoadingManager.SetSimpleLoading(true);
            ReportSeen();
            var api = new UserSetIcon();
            api.post_data.collection_id = currentCollectionId;
            yield return api.Send(QueueType.Less);
            LoadingManager.SetSimpleLoading(false);

            // The answer carries no user record; without this the old icon would stay on screen.
            if (api.Status == Status.Success && api.Verdict == AppStatus.Success)
            {
                user.set_icon_collection_id = currentCollectionId;
                OnIconChange?.Invoke(currentCollectionId);
            }
        }

        // The dialog closes after a failed save as well; the user record then keeps the old icon,
        // and the next Open returns to it.
        yield return Close();
    }

    private IEnumerator OnFilter()
    {
        if (modalSortIconChangePrefab == null
            || Instantiate(modalSortIconChangePrefab, Transform.Parent).GetComponent<ModalIconChangeFilter>() is not { } dialog)
        {
            yield break;
        }

        dialog.OnFilterChange = type =>
        {
            currentFilterType = type;
            UpdateFilterCaption();
            // The filter must be stored before the rebuild, since AddItems reads it through
            // IsIgnore. The old cells are removed first because AddItems returns early when there
            // is no list.
            grid?.RemoveAll();
            AddItems();
        };
        yield return dialog.Open(currentFilterType);
    }

    private void UpdateFilterCaption() => SetText(buttonSortFilter?.Text, ModalIconChangeFilter.Caption(currentFilterType));
}
