/*
 * Fills the dialog in one of four ways: touch items by category, a room-date list, a job list, or
 * gem packs. The first three copy the header and list templates through AddCategory, while the gem
 * packs go straight into the templates. Each view ends up in itemViews, which is walked after a
 * purchase to refresh the cells and check for empty categories. The job list also uses the
 * closeAction that Initialize stores, so Initialize has to come first.
 */
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneTouch.Character;
using MIRLAK.SceneTouch.Item;
using MIRLAK.Shop.Modal;
using MIRLAK.Shop.UI;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace MIRLAK.SceneTouch.UI.ItemMenu.Shop;

// What the dialog lists for each of its callers.
public sealed partial class ShopModalMenu
{
    /// <summary>
    /// The order here is the order of the blocks in the list. Each tag is put on its header and
    /// compared with the tag of the menu tab that was selected, so the three everyday tags must
    /// match those of the tabs.
    /// </summary>
    private static readonly (int Key, string Title, string Tag)[] Categories =
    [
        ((int)ReactionItemTypeExtend.Pickup, "SKINSHIP_REACTION_ITEM_PICKUP", "Item_Menu_Pickup"),
        ((int)ReactionItemType.Food, "SKINSHIP_REACTION_ITEM_FOOD", "Item_Menu_Food"),
        ((int)ReactionItemType.Medicine, "SKINSHIP_REACTION_ITEM_CURE", "Item_Menu_Cure"),
        ((int)ReactionItemType.Gift, "SKINSHIP_REACTION_ITEM_PRESENT", "Item_Menu_Present"),
    ];

    private enum ReactionItemTypeExtend
    {
        /// <summary>
        /// Shares the integer keys of the lookup with ReactionItemType, so it must differ from the
        /// values there.
        /// </summary>
        Pickup = 1001,
    }

    private float ListSpacing => itemIconRoot.GetComponent<LinearLayout>()?.Spacing ?? 0;

    /// <summary>The touch scene's items. The list opens at the tagged category, or at the top when there is a pickup.</summary>
    /// <param name="shopMenu">The button that opened the dialog.</param>
    public IEnumerator LineItems(ShopButtonMenu? shopMenu, Action onBuyItem, string firstCategoryName)
    {
        var (scrollStart, opening) = (0f, itemIconRoot.LocalPosition);
        if (itemViewUI.SceneObject.ActiveSelf)
        {
            itemViewUI.DestroyItem();
            SetActive(itemViewUI, false);
            yield return null;
        }

        // A pickup lineup yields two entries, one under Pickup and one under its own kind, so it
        // gets a cell in both blocks.
        var lineups = OnSale(ResponseCache.MetaGetData?.GetTradeLineupsByItemType(ItemType.Meeting, false))
            .SelectMany(lineup => CategoriesOf(lineup).Select(key => (key, lineup)))
            .ToLookup(entry => entry.key, entry => entry.lineup);
        foreach (var (key, title, tag) in Categories.Where(category => lineups.Contains(category.Key)))
        {
            var view = AddCategory(LocalizeManager.Get(title));
            view.categoryUI!.SceneObject.Tag = tag;
            view.Init([.. lineups[key].OrderBy(lineup => lineup.sort_no)], AfterPurchase(onBuyItem), false, false, null, UpdateViews);
            foreach (var lineup in lineups[key])
            {
                if (view.GetUIRectTrasnform(lineup.id)?.GetComponent<ProductUI>() is { } cell)
                {
                    var preference = TouchItem.PreferenceOf(cell.ItemData);
                    cell.EnableParticleL = preference == TouchCharacter.ItemPreference.LOVE;
                    cell.EnableParticleS = preference == TouchCharacter.ItemPreference.LIKE;
                }
            }

            // The heights are read a frame later, once the layout can have sized the new block.
            // The blocks before the tagged one add up to its start: 300 and 450 put it at 750.
            // Later blocks still add to scrollStart, but opening is already set by then.
            yield return null;
            if (firstCategoryName != "" && tag != firstCategoryName)
            {
                scrollStart += CalcVarticalLineupItem(view.categoryUI, view);
            }
            else if (firstCategoryName != "")
            {
                opening = opening with { Y = scrollStart };
            }
        }

        if (lineups.Contains((int)ReactionItemTypeExtend.Pickup))
        {
            opening = opening with { Y = 0 };
        }

        itemIconRoot.LocalPosition = opening;
    }

    /// <summary>How much of the list one category takes.</summary>
    public float CalcVarticalLineupItem(CategoryUI category, ItemViewUI itemView) =>
        (category.RectTransform?.Rect.Height ?? 0) + (itemView.RectSelf?.Rect.Height ?? 0) + (2 * ListSpacing);

    /// <summary>How much of the list a category of that many items would take.</summary>
    public float CalcVarticalLineupItem(int itemNum)
    {
        var height = categoryUI.RectTransform.Rect.Height + ListSpacing;
        if (gridLayout == null || gridRect == null)
        {
            return height;
        }

        var (width, cell, spacing, x) = (gridRect.Rect.Width, gridLayout.CellSize, gridLayout.Spacing, 0f);
        // Adds a cell height at each row start. With a width of 350, cells of 100 by 100 and gaps
        // of 10, x reaches 110, 220 and 330; 330 + 100 passes 350, so the third cell ends the row.
        // Four items then add 100 + 10 + 100 = 210.
        for (var index = 0; index < itemNum; index++)
        {
            height += index == 0 || x == 0 ? cell.Y : 0;
            x += cell.X + spacing.X;
            if (x + cell.X >= width)
            {
                (x, height) = (0, height + spacing.Y);
            }
        }

        return height;
    }

    /// <summary>
    /// Not an iterator itself: the category is built during the call, and only the hiding of the
    /// header waits for the returned routine. After a purchase onBuyItem runs before onFinish.
    /// </summary>
    public IEnumerator LineItemsRoomDate(
        List<MasterShop.List.Lineup> lineups, Action onBuyItem, Func<ModalBuy?>? getModalShopKarma, Action<int, int>? itemInfo, Action? onFinish)
    {
        ShowKarma(true);
        var opening = itemIconRoot.LocalPosition;
        var view = AddCategory(LocalizeManager.Get("ROOMDATE_EXCHANGE_ITEM_TITLE"));
        view.Init(
            ClosingFirst(lineups), AfterPurchase(onBuyItem + onFinish), false, true, rectViewport, UpdateViews, getModalShopKarma,
            itemInfo is null ? null : itemId => itemInfo(itemId, canvas.SortingOrder + 1), isRoomDate: true);
        return HideLoneHeader(opening);
    }

    /// <param name="itemInfo">Not offered here: a job's items are explained by their cells.</param>
    public IEnumerator LineItemsJob(
        List<MasterShop.List.Lineup> lineups, Action onBuyItem, Func<ModalBuy?>? getModalShopKarma, Action<int, int>? itemInfo, Action? onFinish, bool bDetailLineup)
    {
        ShowKarma(false);
        var opening = itemIconRoot.LocalPosition;
        AddCategory("").Init(
            ClosingFirst(lineups), AfterPurchase(onBuyItem + onFinish), false, true, rectViewport, UpdateOrClose, getModalShopKarma,
            isRoomDate: true, sortingOrder: canvas.SortingOrder + 1, bDetailLineup: bDetailLineup);
        return HideLoneHeader(opening);

        // Closes the dialog once no view has a valid item left. The views are refreshed first so
        // that the check sees their current state.
        void UpdateOrClose()
        {
            UpdateViews();
            if (!itemViews.Exists(view => view.IsItemValid()))
            {
                closeAction?.Invoke();
            }
        }
    }

    /// <summary>The gem packs, in the dialog's own category and list.</summary>
    public IEnumerator LineItemsGuerillaSale()
    {
        // This listing reuses the template view, so without the clearing a second call would hold
        // it twice.
        itemViews.Clear();
        if (itemViewUI.SceneObject.ActiveSelf)
        {
            itemViewUI.DestroyItem();
            yield return null;
        }

        categoryUI.Init(LocalizeManager.Get("SHOP_ITEM_CATEGORY_01"));
        SetActive(categoryUI, true);
        var packs = MIRLAK.Shop.GemCardViewController.GetGemcardLineups(ResponseCache.ShopGetList?.GetShopByShopType((int)ShopType.GemCard));
        itemViewUI.categoryUI = categoryUI;
        SetActive(itemViewUI, true);
        itemViewUI.Init([.. packs.Where(pack => pack.IsDisplay() && ResponseCache.MetaGetData?.GetLineupMaster(pack.id) is not null)], AfterPurchase(null), false, false);
        itemViews.Add(itemViewUI);
        yield return null;
        // Switching the layout group off and on makes it arrange its children again, now that the
        // cells are in.
        if (itemIconRoot.GetComponent<LayoutGroup>() is { } layout)
        {
            layout.Enabled = false;
            layout.Enabled = true;
        }
    }

    /// <summary>
    /// Drops the rows that the shop list does not hold. Null rows or a missing shop list give an
    /// empty result.
    /// </summary>
    private static IEnumerable<Lineup> OnSale(IEnumerable<MasterShop.List.Lineup>? rows) =>
        (rows ?? []).Select(row => ResponseCache.ShopGetList?.GetLineup(row.lineup_id, true)).OfType<Lineup>();

    /// <summary>
    /// A lineup without a closing time counts as DateTime.MaxValue, so it follows those that close,
    /// even if its sort_no is lower. Equal times fall back to sort_no.
    /// </summary>
    private static Lineup[] ClosingFirst(List<MasterShop.List.Lineup> rows) =>
        [.. OnSale(rows).OrderBy(lineup => lineup.close == "" ? DateTime.MaxValue : lineup.Close).ThenBy(lineup => lineup.sort_no)];

    /// <summary>
    /// The first reward alone decides the category. A lineup without master data, a reward or a
    /// reaction item gets none and is not listed. The subtraction works only while each event kind
    /// lies Gift's value above its everyday kind, so that EventFood minus Gift is Food.
    /// </summary>
    private static IEnumerable<int> CategoriesOf(Lineup lineup)
    {
        if (ResponseCache.MetaGetData?.GetLineupMaster(lineup.id) is not { reward_item: [var reward, ..] } master
            || ResponseCache.MetaGetData.GetReactionItem(reward.item_id) is not { } item)
        {
            return [];
        }

        // Event items stand with their everyday kind.
        var kind = item.type >= (int)ReactionItemType.EventFood ? item.type - (int)ReactionItemType.Gift : item.type;
        return master.IsPickup ? [(int)ReactionItemTypeExtend.Pickup, kind] : [kind];
    }

    /// <summary>
    /// The header is copied first so that it precedes its list under itemIconRoot. The list
    /// template is switched off before it is copied, so the copy stays inactive until both exist.
    /// </summary>
    private ItemViewUI AddCategory(string title)
    {
        var header = Instantiate<CategoryUI>(categoryUI.SceneObject, itemIconRoot)!;
        SetActive(itemViewUI, false);
        var view = Instantiate<ItemViewUI>(itemViewUI.SceneObject, itemIconRoot)!;
        SetActive(header, true);
        SetActive(view, true);
        header.Init(title);
        view.categoryUI = header;
        itemViews.Add(view);
        return view;
    }

    /// <summary>
    /// The views and the gem count are brought up to date before the caller's action runs.
    /// </summary>
    private Action AfterPurchase(Action? then) => () =>
    {
        UpdateViews();
        UpdateGemCardNum();
        then?.Invoke();
    };

    private void UpdateViews()
    {
        foreach (var view in itemViews)
        {
            view.UpdateView();
            view.CheckCategoryEmpty();
        }
    }

    private void ShowKarma(bool show)
    {
        SetActive(karma, show);
        SetActive(changeItem, show);
    }

    /// <summary>A list of one category needs no header; the list opens where it stood.</summary>
    private IEnumerator HideLoneHeader(Vector3 opening)
    {
        // The position is put back after this frame, since laying out the new block may move the
        // list.
        yield return null;
        if (itemViews is [var only])
        {
            SetActive(only.categoryUI, false);
        }

        itemIconRoot.LocalPosition = opening;
    }
}
