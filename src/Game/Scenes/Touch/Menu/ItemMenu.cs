/*
 * Lists the owned items of the chosen types as cells and keeps the counts in step as pieces are
 * given. SelectItemMenu sets the types and rebuilds the list, UpdateViews refreshes it in place,
 * and both go through SetLineItem. When a piece is dropped on the character, TouchItem calls
 * UseItem, which lowers the local count and remembers the piece in lastUse, so that
 * GiveBackLastUse can undo it. The static calls that act on the menu go through Instance, which
 * OnCreate sets and OnDestroy clears.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneTouch.Item;

namespace MIRLAK.SceneTouch.UI.ItemMenu;

/// <summary>The owned items of the chosen tab.</summary>
public sealed class ItemMenu : UIBase
{
    /// <summary>
    /// Keyed by item id. The order on screen comes from sort_no instead, through the sibling index.
    /// </summary>
    private readonly SortedDictionary<int, TouchItem> itemList = [];

    [Bound] private Transform itemMenuRoot = null!;
    [Bound] private ScrollView scrollRect = null!;
    [Bound] private Label noitemText = null!;
    [Bound] private Graphic? scrollBG;

    private ReactionItemType[] lineupItemTypeList = [];

    /// <summary>The piece last given, and whether it was a free one, until the server has taken it or turned it down.</summary>
    private (ItemDataManager.ItemData Item, bool Free)? lastUse;

    public static ItemMenu? Instance { get; private set; }

    public Graphic? ScrollBG => scrollBG;

    public bool EnableNoitemText { set => noitemText.Enabled = value; }

    public static bool EnableScroll { set => Instance?.scrollRect.Vertical = value; }

    /// <summary>
    /// A row whose item is missing drops out along with those at zero, because null &gt; 0 is
    /// false.
    /// </summary>
    public static IEnumerable<(MasterReactionItem.List Row, ItemDataManager.ItemData Item)> Owned(ReactionItemType type) =>
        from row in ResponseCache.MetaGetData?.GetReactionItems(type) ?? []
        let item = ItemDataManager.Get(row.item_id)
        where item?.Data.TotalCount > 0
        select (row, item);

    public static void EnableScrollAllItem(bool enable) => Instance?.GetViewItemList().ForEach(item => item.IsEnableJudgeScroll = enable);

    public static void EnableViewItemInfoAllItem(bool enable) => Instance?.GetViewItemList().ForEach(item => item.EnableViewItemInfo = enable);

    /// <summary>One piece of the item has been given to the character. Without a menu nothing happens.</summary>
    public static void UseItem(TouchItem use)
    {
        if (Instance is not { } menu)
        {
            return;
        }

        var held = use.ItemData.Data;
        // Cleared first, so that if neither count is above zero there is nothing to give back.
        menu.lastUse = null;
        // Free pieces go before paid ones: with 1 free and 2 paid, the first use leaves 0 and 2,
        // the next 0 and 1. The flag tells GiveBackLastUse which count to raise.
        if (held.free_count > 0)
        {
            held.free_count--;
            menu.lastUse = (use.ItemData, true);
        }
        else if (held.paid_count > 0)
        {
            held.paid_count--;
            menu.lastUse = (use.ItemData, false);
        }

        // The cell may have left the list while its piece was in hand, as a change of tab destroys
        // and clears all cells.
        if (menu.itemList.ContainsValue(use))
        {
            // TouchItem already took the held piece off HaveCount when it was lifted, so a cell
            // that had 1 stands at 0 here and goes.
            if (use.HaveCount < 1)
            {
                menu.itemList.Remove(use.ItemData.ItemId);
                Destroy(use.SceneObject);
            }
            else
            {
                use.UpdateItemInfo();
            }
        }

        menu.UpdateMenuWindowText();
    }

    /// <summary>The piece last given goes back to the tray, as the server turned its giving down. Given once at most.</summary>
    public static void GiveBackLastUse()
    {
        // The pattern fails without a menu and also when no piece is remembered.
        if (Instance is not { lastUse: var (item, free) } menu)
        {
            return;
        }

        menu.lastUse = null;
        if (free)
        {
            item.Data.free_count++;
        }
        else
        {
            item.Data.paid_count++;
        }

        // An item whose cell went with its last piece can get a new one here, if its type is in
        // the current lineup.
        menu.UpdateViews();
        menu.UpdateMenuWindowText();
    }

    public List<TouchItem> GetViewItemList() => [.. itemList.Values];

    public void SelectItemMenu(ReactionItemType[]? itemTypes)
    {
        // Null or an empty choice leaves the present list as it is.
        if (itemTypes is { Length: > 0 })
        {
            lineupItemTypeList = itemTypes;
            SetLineItem(true);
        }
    }

    public void UpdateViews() => SetLineItem(false);

    /// <summary>Without the reset, cells are added and brought up to date, but none is removed.</summary>
    public void SetLineItem(bool isResetList)
    {
        if (isResetList)
        {
            GetViewItemList().ForEach(item => Destroy(item.SceneObject));
            itemList.Clear();
        }

        foreach (var (row, item) in lineupItemTypeList.SelectMany(Owned))
        {
            // An item id that turns up twice in the lineup gets one cell, which the second row
            // merely updates.
            if (itemList.TryGetValue(row.item_id, out var cell))
            {
                cell.UpdateItemData(item);
            }
            else
            {
                itemList[row.item_id] = ItemUICreator.CreateItemUI(itemMenuRoot, row, item);
            }
        }

        // New cells are created in lineup order, so all are placed afresh. OrderBy is stable, so
        // cells with equal sort_no stay in order of item id.
        foreach (var (index, cell) in itemList.Values.OrderBy(cell => cell.ReactionItem.sort_no).Index())
        {
            cell.Transform.SetSiblingIndex(index);
        }

        UpdateMenuWindowText();
    }

    protected override void OnCreate()
    {
        // The first living menu keeps the place; a second one does not take it over.
        Instance = Instance != null ? Instance : this;
        noitemText.Text = LocalizeManager.Get("SKINSHIP_NOT_ITEM");
    }

    protected override void OnDestroy()
    {
        // Only the registered menu gives up the place, so the end of another leaves Instance
        // intact.
        Instance = ReferenceEquals(Instance, this) ? null : Instance;
        base.OnDestroy();
    }

    private void UpdateMenuWindowText() => EnableNoitemText = itemList.Count == 0;
}
