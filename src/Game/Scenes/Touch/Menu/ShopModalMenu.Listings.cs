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
    private static readonly (int Key, string Title, string Tag)[] Categories =
    [
        ((int)ReactionItemTypeExtend.Pickup, "SKINSHIP_REACTION_ITEM_PICKUP", "Item_Menu_Pickup"),
        ((int)ReactionItemType.Food, "SKINSHIP_REACTION_ITEM_FOOD", "Item_Menu_Food"),
        ((int)ReactionItemType.Medicine, "SKINSHIP_REACTION_ITEM_CURE", "Item_Menu_Cure"),
        ((int)ReactionItemType.Gift, "SKINSHIP_REACTION_ITEM_PRESENT", "Item_Menu_Present"),
    ];

    private enum ReactionItemTypeExtend
    {
        Pickup = 1001,
    }

    /// <summary>The touch scene's items. The list opens at the tagged category, or at the top when there is a pickup.</summary>
    public IEnumerator LineItems(Action onBuyItem, string firstCategoryName)
    {
        var lineups = OnSale(ResponseCache.MetaGetData?.GetTradeLineupsByItemType(ItemType.Meeting, false))
            .SelectMany(lineup => CategoriesOf(lineup).Select(key => (key, lineup)))
            .ToLookup(entry => entry.key, entry => entry.lineup);
        foreach (var (key, title, tag) in Categories.Where(category => lineups.Contains(category.Key)))
        {
            var view = AddCategory(LocalizeManager.Get(title));
            view.categoryUI!.SceneObject.Tag = tag;
            view.Init([.. lineups[key].OrderBy(lineup => lineup.sort_no)], AfterPurchase(onBuyItem), false, false, null, UpdateViews);
            foreach (var cell in view.ProductUIs)
            {
                cell.EnableParticleL = TouchItem.PreferenceOf(cell.ItemData) == TouchCharacter.ItemPreference.LOVE;
                cell.EnableParticleS = TouchItem.PreferenceOf(cell.ItemData) == TouchCharacter.ItemPreference.LIKE;
            }
        }

        yield return null;
        if (!lineups.Contains((int)ReactionItemTypeExtend.Pickup) && itemViews.Find(view => view.categoryUI!.SceneObject.Tag == firstCategoryName) is { } first)
        {
            itemIconRoot.LocalPosition += Vector3.UnitY * (itemViews[0].categoryUI!.Transform.LocalPosition.Y - first.categoryUI!.Transform.LocalPosition.Y);
        }
    }

    public IEnumerator LineItemsRoomDate(
        List<MasterShop.List.Lineup> lineups, Action onBuyItem, Func<ModalBuy?>? getModalShopKarma, Action<int, int>? itemInfo, Action? onFinish)
    {
        ShowKarma(true);
        var view = AddCategory(LocalizeManager.Get("ROOMDATE_EXCHANGE_ITEM_TITLE"));
        view.Init(
            ClosingFirst(lineups), AfterPurchase(onBuyItem + onFinish), false, true, rectViewport, UpdateViews, getModalShopKarma,
            itemInfo is null ? null : itemId => itemInfo(itemId, canvas.SortingOrder + 1), isRoomDate: true);
        return HideLoneHeader();
    }

    public IEnumerator LineItemsJob(List<MasterShop.List.Lineup> lineups, Action onBuyItem, Func<ModalBuy?>? getModalShopKarma, Action? onFinish, bool bDetailLineup)
    {
        ShowKarma(false);
        AddCategory("").Init(
            ClosingFirst(lineups), AfterPurchase(onBuyItem + onFinish), false, true, rectViewport, UpdateOrClose, getModalShopKarma,
            isRoomDate: true, sortingOrder: canvas.SortingOrder + 1, bDetailLineup: bDetailLineup);
        return HideLoneHeader();

        void UpdateOrClose()
        {
            UpdateViews();
            if (!itemViews.Exists(view => view.IsItemValid()))
            {
                closeAction?.Invoke();
            }
        }
    }

    public IEnumerator LineItemsGuerillaSale()
    {
        var packs = MIRLAK.Shop.GemCardViewController.GetGemcardLineups(ResponseCache.ShopGetList?.GetShopByShopType((int)ShopType.GemCard));
        AddCategory(LocalizeManager.Get("SHOP_ITEM_CATEGORY_01")).Init([.. packs.Where(pack => pack.IsDisplay())], AfterPurchase(null), false, false);
        yield return null;
    }

    private static IEnumerable<Lineup> OnSale(IEnumerable<MasterShop.List.Lineup>? rows) =>
        (rows ?? []).Select(row => ResponseCache.ShopGetList?.GetLineup(row.lineup_id, true)).OfType<Lineup>();

    private static Lineup[] ClosingFirst(List<MasterShop.List.Lineup> rows) =>
        [.. OnSale(rows).OrderBy(lineup => lineup.close == "" ? DateTime.MaxValue : lineup.Close).ThenBy(lineup => lineup.sort_no)];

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

    private ItemViewUI AddCategory(string title)
    {
        var header = Instantiate<CategoryUI>(categoryUI.SceneObject, itemIconRoot)!;
        var view = Instantiate<ItemViewUI>(itemViewUI.SceneObject, itemIconRoot)!;
        SetActive(header, true);
        SetActive(view, true);
        header.Init(title);
        view.categoryUI = header;
        itemViews.Add(view);
        return view;
    }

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

    private IEnumerator HideLoneHeader()
    {
        yield return null;
        if (itemViews is [var only])
        {
            SetActive(only.categoryUI, false);
        }
    }
}
