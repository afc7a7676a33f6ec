/*
 * Builds two scrolling lists from the item data and creates row objects only for positions in
 * sight. OnCreate prepares a pool and a scroll controller per tab and must run before Init, which
 * sets up the filter, fills both lists and shows the lit tab. Fill turns items into positions with
 * enter and exit callbacks: entering takes a row from the tab's pool, leaving empties it and
 * returns it. Index 0 is the held items and index 1 the tree materials in each array. A change of
 * filter rebuilds only the second list.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Tab;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Option.Modal;
using UI;

namespace MIRLAK.Option.System;

/// <summary>
/// What the player holds, in two tabs: the items held, and every material of the cards' trees, held or not, which a filter narrows.
/// Only the rows in sight exist; they are placed by arithmetic and reused.
/// </summary>
public sealed class ItemListViewController : UIBase
{
    /// <summary>
    /// Length of the sin flags: slot 0 stands for all of them and slots 1 to 7 are indexed by an
    /// item's ItemSin.
    /// </summary>
    private const int SinsType = 8;

    /// <summary>
    /// Types that the first tab leaves out however many are held; ContactsTree has the second tab
    /// to itself.
    /// </summary>
    private static readonly ItemType[] Unlisted =
    [
        ItemType.GemCard, ItemType.Virtual, ItemType.Ap, ItemType.CardFragment, ItemType.Hunt, ItemType.ContactsTree, ItemType.EventTrade,
        ItemType.CelebrateBirthday,
    ];

    [Bound] private ScrollView[] m_ScrollRect = [];
    [Bound] private GridLayout[] m_Content = [];
    [Bound] private SceneObject? m_NoneText;
    [Bound] private TabToggle m_Tab1_Toggle = null!;
    [Bound] private TabToggle m_Tab2_Toggle = null!;
    [Bound] private TextButton? m_SortButton;
    [Bound] private ItemList_Bar? m_Bar;
    [Bound] private Transform? m_BarPos;

    private readonly LazyScrollController?[] m_LazyScrollController = new LazyScrollController?[2];
    private readonly ObjectPool<ItemList_Bar>?[] m_ItemPool = new ObjectPool<ItemList_Bar>?[2];
    private readonly ModalItemFilter.ItemFilterInfo m_ItemFilterInfo = new();

    /// <summary>
    /// These two flags remember which list came out empty, so that switching tabs can show the
    /// right notice without rebuilding a list.
    /// </summary>
    private bool m_IsNoneItem;
    private bool m_IsNoneContactsTreeItem;

    public Action? m_OnClose;

    /// <summary>Lights the first tab or the second; a tab that changes runs its listener, so the list and the filter follow the lit tab.</summary>
    public void InitTab(bool isDefaultTab)
    {
        // The old states are read before SetOn overwrites them. Choosing the tab that is already
        // lit therefore runs no listener and leaves its scroll position alone.
        var (wasFirst, wasSecond) = (m_Tab1_Toggle.IsOn, m_Tab2_Toggle.IsOn);
        m_Tab1_Toggle.SetOn(isDefaultTab, false);
        m_Tab2_Toggle.SetOn(!isDefaultTab, false);
        if (m_Tab1_Toggle.IsOn != wasFirst)
        {
            m_Tab1_Toggle.OnToggleChange?.Invoke(m_Tab1_Toggle.IsOn);
        }

        if (m_Tab2_Toggle.IsOn != wasSecond)
        {
            m_Tab2_Toggle.OnToggleChange?.Invoke(m_Tab2_Toggle.IsOn);
        }
    }

    public void Init()
    {
        m_Tab1_Toggle.SetTabName(LocalizeManager.Get("OPTION_HAVEITEM_TITLE_TAB_NAME1"));
        m_Tab2_Toggle.SetTabName(LocalizeManager.Get("OPTION_HAVEITEM_TITLE_TAB_NAME2"));
        // The listeners read the empty flags when they run, not when they are assigned here, so
        // they follow later rebuilds by the filter.
        m_Tab1_Toggle.OnToggleChange = isOn => OnTab(isOn, 0, m_IsNoneItem);
        m_Tab2_Toggle.OnToggleChange = isOn => OnTab(isOn, 1, m_IsNoneContactsTreeItem);
        // The filter has to be set up before the material list is built, because that list reads
        // its flags.
        SortButtonInit();
        CreateItemList();
        CreateContactsTreeItemList();
        for (var tab = 0; tab < m_ScrollRect.Length; tab++)
        {
            ResetScrollPos(m_ScrollRect[tab], m_LazyScrollController[tab]);
            SetActive(m_ScrollRect[tab], true);
        }

        ShowTab(m_Tab2_Toggle.IsOn ? 1 : 0);
    }

    /// <summary>Where the k-th row goes: the middle of its cell, measured down from the content's top.</summary>
    public static Vector3 GetItemPos(int index, int columns, float firstX, Vector2 cell, Vector2 spacing, float topMargin)
    {
        // Rows fill from left to right, then downwards. With 2 columns, firstX 100, cells of 200
        // by 80, gaps of 10 and 20 and a top margin of 30, index 5 is row 2, column 1: x = 100 +
        // 210 = 310 and y = -160 - 40 - 70 = -270.
        var (row, column) = (index / Math.Max(1, columns), index % Math.Max(1, columns));
        var x = firstX + (column * (cell.X + spacing.X));
        var y = -(cell.Y * row) - (cell.Y / 2) - ((spacing.Y * row) + topMargin);
        return new(x, y, 0);
    }

    /// <summary>The content's height for that many rows; an empty list keeps only its margins, less one gap.</summary>
    public static float ContentHeight(int count, int columns, float cellHeight, float spacing, Padding padding)
    {
        // Dividing as double lets a part-filled row round up: 5 items in 2 columns take 3 rows.
        // With cells 80 high, gaps of 20 and padding of 30 and 10, the height is 30 + 240 + 40 +
        // 10 = 320.
        var rows = (float)Math.Ceiling(count / (double)Math.Max(1, columns));
        return padding.Top + (cellHeight * rows) + (spacing * (rows - 1)) + padding.Bottom;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(m_BarPos, false);
        var bottom = m_Bar != null ? m_Bar.ItemSize.Y : 0;
        for (var tab = 0; tab < 2; tab++)
        {
            // Rows are made from the bound template; without it there is no pool, and Fill returns
            // early too.
            m_ItemPool[tab] = m_Bar != null ? new ObjectPool<ItemList_Bar>(m_Bar.SceneObject) : null;
            if (m_ScrollRect.ElementAtOrDefault(tab) is not { } scroll)
            {
                continue;
            }

            SetActive(scroll, false);
            var grid = m_Content.ElementAtOrDefault(tab);
            m_LazyScrollController[tab] = new LazyScrollController(scroll, grid?.Padding.Top ?? 0, bottom, bReuseItem: true);
            if (grid != null)
            {
                // The grid stays only as a source of cell size, spacing, padding and column count.
                // Left enabled, it and the fitter would compete with the positions and the height
                // computed here.
                grid.Enabled = false;
                grid.GetComponent<SizeFitter>()?.Enabled = false;
            }
        }
    }

    protected override void OnDestroy()
    {
        for (var tab = 0; tab < 2; tab++)
        {
            // The slots are set to null after release, so a late call through them does nothing.
            m_LazyScrollController[tab]?.Dispose();
            m_LazyScrollController[tab] = null;
            m_ItemPool[tab]?.Clear();
            m_ItemPool[tab] = null;
        }

        base.OnDestroy();
    }

    private void SortButtonInit()
    {
        var categories = (ResponseCache.MetaGetData?.master_card_tree_item_category.list).Rows().ToList();
        // Only the "all" slot starts ticked, so each Init begins unfiltered. The category flags
        // have one slot more than the category names for the same reason.
        m_ItemFilterInfo.m_Sin = [true, .. new bool[SinsType - 1]];
        m_ItemFilterInfo.m_Category = [true, .. new bool[categories.Count]];
        m_ItemFilterInfo.m_CategoryName = [.. categories.Select(row => row.title)];
        m_SortButton?.Init(LocalizeManager.Get("OPTION_HAVEITEM_TITLE_FILTER_NAME1"), () => ModalManager.OpenItemFilterModal(m_ItemFilterInfo, UpdateItemSort));
    }

    private void CreateItemList()
    {
        var now = GameTimer.Now;
        // The sort is stable, so items of equal priority keep the order of the source. One reading
        // of the clock serves the whole list, so the rows are judged at the same moment.
        var kept = ItemDataManager.All.OrderByDescending(item => item.ItemPriority).Where(item => IsListed(item, now)).ToList();
        m_IsNoneItem = kept.Count == 0;
        Fill(0, kept, isTreeItem: false);
    }

    private void CreateContactsTreeItemList()
    {
        // An item must pass both groups, and slot 0 of a group lets everything through it. With
        // only sin 2 ticked and all categories allowed, just the items of sin 2 remain. A value
        // outside the arrays counts as not ticked. Items whose sin is below 1 are dropped
        // beforehand, since index 0 is not a sin. The held count is not tested.
        var (sins, categories) = (m_ItemFilterInfo.m_Sin, m_ItemFilterInfo.m_Category);
        var kept = (ResponseCache.GetMasterItems((int)ItemType.ContactsTree) ?? [])
            .Select(master => ItemDataManager.Get(master.item_id))
            .OfType<ItemDataManager.ItemData>()
            .Where(item => item.ItemSin >= 1 && item.MasterDataCardTreeItem is not null && item.MasterDataCardTreeItemCategory is not null)
            .OrderByDescending(item => item.ItemPriority)
            .Where(item => (sins.ElementAtOrDefault(0) || sins.ElementAtOrDefault(item.ItemSin))
                && (categories.ElementAtOrDefault(0) || categories.ElementAtOrDefault(item.ItemCategory)))
            .ToList();
        m_IsNoneContactsTreeItem = kept.Count == 0;
        Fill(1, kept, isTreeItem: true);
    }

    private static bool IsListed(ItemDataManager.ItemData item, DateTime now)
    {
        var type = (ItemType)item.ItemType;
        if (item.Data.TotalCount < 1 || Unlisted.Contains(type))
        {
            return false;
        }

        // A gacha item with a closing time is listed until that time and gone from the very moment
        // it is reached; one without a closing time stays.
        if (type == ItemType.Gacha && item.Data.close != "" && now >= item.Data.Close)
        {
            return false;
        }

        // An invite ticket disappears only when its date is found and that date's line is cleared.
        // If any of the data needed to decide is absent, the ticket stays listed.
        return type != ItemType.InviteTicket
            || ResponseCache.MetaGetData?.master_invite_date.list is not { } dates
            || LineDataManager.Cache is not { } line
            || dates.FindRow(date => date.ticket_item_id == item.ItemId) is not { } date
            || !line.IsClear(date.collection_id);
    }

    private void Fill(int tab, List<ItemDataManager.ItemData> items, bool isTreeItem)
    {
        if (m_Content.ElementAtOrDefault(tab) is not { } grid || m_ScrollRect.ElementAtOrDefault(tab) is not { } scroll || m_Bar == null)
        {
            return;
        }

        // The children are copied to a list first, because rows are destroyed during the loop. The
        // marker and the template may live under the same parent and must survive.
        foreach (var row in grid.Transform.Children.ToList().Where(child => child != m_BarPos && child != m_Bar.Transform))
        {
            Destroy(row.SceneObject);
        }

        // The pool may still hold rows that were just destroyed, so it is emptied before new ones
        // are requested.
        m_ItemPool[tab]?.Clear();
        // The first column is kept as its distance from the content's left edge, and a row is put there against the edge as it then
        // stands: a list filled before its dialog was laid out has another width by the time it scrolls new rows into view.
        var content = (RectTransform)grid.Transform;
        var (size, columns, firstX) = (m_Bar.ItemSize, Math.Max(1, grid.ConstraintCount), m_BarPos is { Parent: RectTransform holder } marker ? marker.LocalPosition.X - holder.Rect.XMin : 0);
        m_LazyScrollController[tab]?.SetItem([.. items.Select((item, index) => new LazyScrollItem
        {
            pos = GetItemPos(index, columns, firstX, grid.CellSize, grid.Spacing, grid.Padding.Top),
            size = size,
            onEnter = position => AddItemList(item, grid.Transform, position, tab, isTreeItem),
            onExit = row =>
            {
                (row as ItemList_Bar)?.ResetData();
                // The row has been emptied by now, so it waits in the pool without its former
                // item.
                m_ItemPool[tab]?.Return(row as ItemList_Bar);
            },
        })]);
        // With the fitter off, nothing else sizes the content; without this height the scroll
        // range would not match the number of rows.
        content.Height = ContentHeight(items.Count, columns, grid.CellSize.Y, grid.Spacing.Y, grid.Padding);
        content.Width = ((RectTransform)scroll.Transform).Width;
        // A refill is no scroll movement, so the controller is given the current position by hand
        // to bring in the rows now in sight.
        m_LazyScrollController[tab]?.OnScrollValueChanged(content.AnchoredPosition);
    }

    private ItemList_Bar? AddItemList(ItemDataManager.ItemData item, Transform parent, Vector3 position, int tab, bool isTreeItem)
    {
        if (m_ItemPool[tab]?.Get(parent) is not { } row)
        {
            return null;
        }

        SetActive(row, true);
        // The stored x is a distance from the left edge, while a local position counts from the
        // pivot. A distance of 150 with the edge at -400 gives -250.
        row.Transform.LocalPosition = position with { X = position.X + ((RectTransform)parent).Rect.XMin };
        row.Transform.LocalScale = Vector3.One;
        row.m_ItemData = item;
        row.Init(isTreeItem, m_OnClose);
        return row;
    }

    private static void ResetScrollPos(ScrollView? scroll, LazyScrollController? lazy)
    {
        // A normalised position of 1 is the top. The controller is also told directly, so its rows
        // match even if the view reports no change.
        scroll?.VerticalNormalizedPosition = 1;
        lazy?.OnScrollValueChanged(Vector2.Zero);
    }

    private void OnTab(bool isOn, int tab, bool isNone)
    {
        // The toggle going dark reports as well; only the one being lit may reset and show its
        // list.
        if (isOn)
        {
            ResetScrollPos(m_ScrollRect.ElementAtOrDefault(tab), m_LazyScrollController[tab]);
            SetActive(m_NoneText, isNone);
            ShowTab(tab);
        }
    }

    /// <summary>Both lists stay active; only the chosen one is in sight, and the filter serves the materials alone.</summary>
    private void ShowTab(int tab)
    {
        for (var each = 0; each < m_ScrollRect.Length; each++)
        {
            // Visibility works through the CanvasGroup alone, so a list without one is left as it
            // is. The hidden list also stops taking touches, which would otherwise be caught over
            // the visible one.
            if (m_ScrollRect[each].GetComponent<CanvasGroup>() is { } group)
            {
                (group.Alpha, group.Interactable, group.BlocksRaycasts) = each == tab ? (1f, true, true) : (0f, false, false);
            }
        }

        SetActive(m_SortButton, tab == 1);
        SetActive(m_NoneText, tab == 1 ? m_IsNoneContactsTreeItem : m_IsNoneItem);
    }

    private void UpdateItemSort()
    {
        var (sins, categories) = (m_ItemFilterInfo.m_Sin, m_ItemFilterInfo.m_Category);
        // Narrowing either group is enough to change the button's caption.
        var isAll = sins.ElementAtOrDefault(0) && categories.ElementAtOrDefault(0);
        m_SortButton?.SetText(LocalizeManager.Get(isAll ? "OPTION_HAVEITEM_TITLE_FILTER_NAME1" : "OPTION_HAVEITEM_TITLE_FILTER_NAME2"));
        CreateContactsTreeItemList();
        // The new list can be much shorter than the old one, so the old scroll position might lie
        // beyond its end.
        ResetScrollPos(m_ScrollRect.ElementAtOrDefault(1), m_LazyScrollController[1]);
        SetActive(m_NoneText, m_IsNoneContactsTreeItem);
    }
}
