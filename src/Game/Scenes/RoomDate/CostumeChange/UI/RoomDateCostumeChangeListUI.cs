/*
 * Lays out a character's costumes as a scrolling grid and opens the shop for those on sale. Init
 * empties the old list, scrolls to the top and builds one scroll item per costume; the scroll
 * controller calls an item's onEnter and onExit, which take a bar from the pool and give it back.
 * Reload refreshes the bars in view without scrolling to the top. The shop runs as routines:
 * opening waits for the shop data and raises the toasts above the menu, and closing restores their
 * order, reports the viewed lineups and removes the menu.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneTouch.UI.ItemMenu.Shop;
using MIRLAK.Util.Sound;
using RoomDate.Present;
using UI;

namespace RoomDate.CostumeChange;

/// <summary>
/// The costume panel: a grid of bars for the character on stage, made only while in view and reused, with marks for locked, selected,
/// worn and not yet looked at; while one bar is pressed the others take no touches. Its shop button sells the costumes on sale.
/// </summary>
public class RoomDateCostumeChangeListUI : UIBase
{
    private const int ToastAboveShop = 2;

    [Bound] public SceneObject? modalShopMenuPrefab;
    [Bound] public ScrollView? barScrolll;
    [Bound] public GridLayout? barRoot;
    [Bound] public RectTransform? barPrefab;
    [Bound] public PushButton? buttonShop;
    [Bound] public Label? textShop;
    [Bound] public RectTransform? barScrolllRect;
    [Bound] public SizeFitter? sizeFilter;
    [Bound] public SceneObject? emptyText;

    public LazyScrollController? lazyScrollController;
    public ObjectPool<RoomDateCostumeChangeListBarUI>? barPool;
    public Action<RoomDateCostumeData>? select;
    public Action? shopEndAct;
    public RoomDateCostumeData[] roomDateCostumeDatas = [];
    public ShopModalMenu? shopMenu;
    /// <summary>
    /// The toast canvas order from before the shop opened, kept so that closing can put it back.
    /// </summary>
    public int toastOrder;

    /// <summary>
    /// One item per costume, at the same index as in roomDateCostumeDatas; param holds the item's
    /// bar while it is in view.
    /// </summary>
    private List<LazyScrollItem> items = [];

    /// <summary>Builds the list anew for these costumes.</summary>
    public void Init(RoomDateCostumeData[] list, Action<RoomDateCostumeData>? select, Action? shopEndAct)
    {
        (roomDateCostumeDatas, this.select, this.shopEndAct) = (list, select, shopEndAct);
        lazyScrollController ??= new LazyScrollController(barScrolll, barRoot?.Padding.Top ?? 0, barPrefab?.Height ?? 0, bReuseItem: true);
        if (barPrefab != null)
        {
            // The template is the pool's source and also gives the bar size and first column, so
            // it stays in the grid, hidden, and ListReset spares it.
            barPool ??= new ObjectPool<RoomDateCostumeChangeListBarUI>(barPrefab.SceneObject);
            barPrefab.SceneObject.SetActive(false);
        }

        barScrolllRect ??= barScrolll?.RectTransform;
        // Positions and content size are computed in this class, so the engine's own layout
        // components are switched off here, as they would overwrite them.
        if (sizeFilter == null && barRoot != null)
        {
            barRoot.GetComponent<SizeFitter>()?.Enabled = false;
            barRoot.Enabled = false;
        }

        // The order matters: the old bars go first, the scroll returns to the top while no items
        // are set, and then the new items are built for that position.
        ListReset();
        ResetScrollPos();
        Build();
        SetActive(buttonShop, GetCostumeLineups().Count > 0);
        SetButtonListener(buttonShop, OnTouchShop);
        SetText(textShop, LocalizeManager.Get("ROOMDATEVIDEO_COSTUME_SHOPBUTTON"));
    }

    /// <summary>
    /// The bars in view take the new data at their places. A list of another length is built anew, as bars of the old length would
    /// otherwise be left standing or missing.
    /// </summary>
    public void Reload(RoomDateCostumeData[] list)
    {
        if (list.Length != roomDateCostumeDatas.Length)
        {
            roomDateCostumeDatas = list;
            ListReset();
            Build();
            return;
        }

        // Must be set before the loop, because onEnter reads the data from this field by index.
        roomDateCostumeDatas = list;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.bIn)
            {
                continue;
            }

            // The bar goes back to the pool before one is taken for the same place, and param must
            // follow the new one or the next exit would return the wrong bar.
            item.onExit?.Invoke(item.param);
            item.param = item.onEnter?.Invoke(item.pos);
        }
    }

    /// <summary>The bars shown, in list order: for tests and the journeys' looks.</summary>
    public IEnumerable<RoomDateCostumeChangeListBarUI> Bars =>
        items.Where(item => item.bIn).Select(item => item.param).OfType<RoomDateCostumeChangeListBarUI>();

    private void Build()
    {
        SetActive(emptyText, roomDateCostumeDatas.Length == 0);
        if (barRoot == null || barPrefab == null)
        {
            return;
        }

        var root = barRoot.Transform;
        items = [.. roomDateCostumeDatas.Select((data, index) =>
        {
            var item = new LazyScrollItem { pos = GetItemPos(index), size = new Vector2(barPrefab.Width, barPrefab.Height) };
            // The data is looked up when the bar enters, not when the item is built, so bars
            // scrolled in after a Reload of equal length show the new state. The captured data
            // serves if the index is out of range.
            item.onEnter = pos => AddBar(roomDateCostumeDatas.ElementAtOrDefault(index) ?? data, root, pos);
            item.onExit = bar =>
            {
                (bar as RoomDateCostumeChangeListBarUI)?.ResetData();
                barPool?.Return(bar as RoomDateCostumeChangeListBarUI);
            };
            return item;
        })];
        lazyScrollController?.SetItem(items);
        SetSclollSize(roomDateCostumeDatas.Length);
        // Hands over the current position once, so that the first bars need no scroll event to
        // appear.
        lazyScrollController?.OnScrollValueChanged(((RectTransform)root).AnchoredPosition);
    }

    /// <summary>How many bars stand in a row of that width.</summary>
    public static int Columns(float width, float barWidth, float spacing) =>
        1 + (barWidth + spacing > 0 ? Math.Max(0, (int)((width - barWidth) / (barWidth + spacing))) : 0);

    /// <summary>The content's height: a row more than the full rows, so that a list of whole rows ends with an empty one.</summary>
    public static float ContentHeight(int count, int columns, float barHeight, float top, float spacing)
    {
        var rows = (count / Math.Max(1, columns)) + 1;
        // With 7 bars in 3 columns, height 100, top 10 and spacing 5, rows is 7 / 3 + 1 = 3 and
        // the height 300 + 10 + 15 = 325. 6 bars give 3 rows as well.
        return (barHeight * rows) + top + (spacing * rows);
    }

    private Vector3 GetItemPos(int index)
    {
        if (barRoot == null || barPrefab == null)
        {
            return Vector3.Zero;
        }

        var (w, h) = (barPrefab.Width, barPrefab.Height);
        // A width of 650 with bars of 200 and spacing 10 gives 1 + (int)(450 / 210) = 3. Columns
        // returns at least 1, so the division below cannot fail. SetSclollSize counts columns from
        // the scroll view's own width, which must match this one for height and positions to
        // agree.
        var columns = Columns(barScrolllRect?.Width ?? w, w, barRoot.Spacing.X);
        var (row, column) = (index / columns, index % columns);
        const float v = 0;
        // Places the bar by its centre, hence the half height. For index 4 in 3 columns, with bars
        // 200 by 100 and spacing 10, row and column are both 1: x is the template's plus 210, y is
        // -110 - 50 = -160. The top padding is not added here; the scroll controller received it
        // in Init.
        return new Vector3(barPrefab.LocalPosition.X + ((w + barRoot.Spacing.X) * column), -(((h + barRoot.Spacing.Y) * row) - v) - (h / 2), 0);
    }

    private void SetSclollSize(int count)
    {
        if (barRoot == null || barPrefab == null)
        {
            return;
        }

        var content = (RectTransform)barRoot.Transform;
        var width = barScrolll?.RectTransform.Width ?? content.Width;
        var columns = Columns(width, barPrefab.Width, barRoot.Spacing.X);
        content.Width = width;
        content.Height = ContentHeight(count, columns, barPrefab.Height, barRoot.Padding.Top, barRoot.Spacing.Y);
    }

    private RoomDateCostumeChangeListBarUI? AddBar(RoomDateCostumeData data, Transform root, Vector3 pos)
    {
        // Without a pool or a bar the item's param stays null, which Bars and onExit both
        // tolerate.
        if (barPool?.Get(root) is not { } bar)
        {
            return null;
        }

        bar.SceneObject.SetActive(true);
        bar.Transform.LocalPosition = new Vector3(pos.X, pos.Y, 0);
        bar.Transform.LocalScale = Vector3.One;
        bar.Init(data, barScrolll, select, TapBlock);
        return bar;
    }

    private void TapBlock(int removeCostume, bool isBlock)
    {
        if (barRoot == null)
        {
            return;
        }

        // The pressed bar passes its own id and is left out, so it can still receive its release.
        foreach (var bar in barRoot.Transform.GetComponentsInChildren<RoomDateCostumeChangeListBarUI>().Where(bar => bar.costumeId != removeCostume))
        {
            bar.TapBlock(isBlock);
        }
    }

    private void ListReset()
    {
        if (barRoot == null)
        {
            return;
        }

        // The children are copied to a list first, so that destroying them does not disturb the
        // walk.
        foreach (var child in barRoot.Transform.Children.ToList().Where(child => barPrefab == null || child != barPrefab.Transform))
        {
            Destroy(child.SceneObject);
        }

        // The pool is emptied too, so that it cannot hand out a bar destroyed above.
        barPool?.Clear();
        items = [];
        lazyScrollController?.SetItem(items);
    }

    private void ResetScrollPos()
    {
        lazyScrollController?.OnScrollValueChanged(Vector2.One);
        barScrolll?.VerticalNormalizedPosition = 1;
    }

    /// <summary>The room-date costumes on sale: the costume shop's, then the special shop's that give one.</summary>
    public static List<MasterShop.List.Lineup> GetCostumeLineups()
    {
        var master = ResponseCache.MetaGetData;
        if (master == null)
        {
            return [];
        }

        // Without a shop list from the server nothing counts as on sale, so the list is empty and
        // Init hides the shop button.
        bool OnSale(MasterShop.List.Lineup lineup) => ResponseCache.ShopGetList?.GetLineup(lineup.lineup_id, true) is not null;
        bool IsCostume(int collectionId) => master.GetCollection(collectionId)?.collection_type == (int)CollectionType.RoomDateCostume;
        var shops = master.master_shop.list.Rows().ToList();
        List<MasterShop.List.Lineup> lineups =
        [
            .. shops.Where(shop => shop.shop_type == (int)ShopType.Costume).SelectMany(shop => shop.lineup.Rows()).Where(OnSale),
        ];
        foreach (var lineup in shops.Where(shop => shop.shop_type == (int)ShopType.Special).SelectMany(shop => shop.lineup.Rows()))
        {
            if (lineup.collection_id != 0 && IsCostume(lineup.collection_id))
            {
                if (OnSale(lineup))
                {
                    lineups.Add(lineup);
                }

                // A lineup that is itself a costume is settled here, on sale or not, so its
                // rewards are not searched as well.
                continue;
            }

            lineups.AddRange(lineup.reward_collection.Rows().Where(reward => IsCostume(reward.collection_id) && OnSale(lineup)).Select(_ => lineup));
        }

        return lineups;
    }

    private void OnTouchShop()
    {
        if (modalShopMenuPrefab != null)
        {
            StartRoutine(OpenShopModal());
        }
    }

    private IEnumerator OpenShopModal()
    {
        LoadingManager.SetSimpleLoading(true);
        // A shop list request may still be queued; waiting for it lets GetCostumeLineups below
        // judge by the new answer.
        while (NetworkManager.ExistQueue<ShopGetList>())
        {
            yield return null;
        }

        shopMenu = modalShopMenuPrefab != null ? Instantiate(modalShopMenuPrefab, Transform.Root).GetComponent<ShopModalMenu>() : null;
        if (shopMenu == null)
        {
            LoadingManager.SetSimpleLoading(false);
            SePlayer.PlaySE(SeId.ShowPopup);
            yield break;
        }

        shopMenu.Initialize(CloseShopModal, false);
        shopMenu.DestroyItem();
        var host = RoomDateCoroutineManager.Host;
        // Filling and opening run side by side on the shared host, not on this panel, and the
        // loading cover stays until both are done. The second argument reloads the bars in view
        // with the data already held.
        var filling = host.StartRoutine(shopMenu.LineItemsRoomDate(GetCostumeLineups(), () => Reload(roomDateCostumeDatas), null, null, () => { }));
        var coming = host.StartRoutine(shopMenu.In());
        // The old order must be saved before the next line raises it above the menu.
        toastOrder = ToastCommonManager.CanvasSortingOrder;
        ToastCommonManager.CanvasSortingOrder = shopMenu.Canvas.SortingOrder + ToastAboveShop;
        while (filling is { IsDone: false })
        {
            yield return null;
        }

        while (coming is { IsDone: false })
        {
            yield return null;
        }

        LoadingManager.SetSimpleLoading(false);
        SePlayer.PlaySE(SeId.ShowPopup);
    }

    private void CloseShopModal()
    {
        ToastCommonManager.CanvasSortingOrder = toastOrder;
        shopEndAct?.Invoke();
        RoomDateCoroutineManager.Host.StartRoutine(CloseModalProc());
        if (RoomDatePresentUI.shopViewLineupId.Count > 0)
        {
            // The ids are copied into the request before the list is cleared below, so the send
            // does not depend on the shared list.
            var seen = new ShopSelect { post_data = { lineup = [.. RoomDatePresentUI.shopViewLineupId.Select(id => new ShopSelect.Lineup { lineup_id = id })] } };
            RoomDateCoroutineManager.Host.StartRoutine(seen.Send(QueueType.SyncQueue));
            RoomDatePresentUI.shopViewLineupId.Clear();
        }
    }

    private IEnumerator CloseModalProc()
    {
        if (shopMenu == null)
        {
            yield break;
        }

        // Input is off for the whole closing animation, so nothing can be pressed on a menu about
        // to be destroyed. The early exit above comes before this, so it cannot leave input off.
        EventSystemInstance.Enabled = false;
        var menu = shopMenu;
        yield return menu.Out();
        Destroy(menu.SceneObject);
        shopMenu = null;
        EventSystemInstance.Enabled = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        lazyScrollController?.Dispose();
        lazyScrollController = null;
        barPool?.Dispose();
        barPool = null;
    }
}
