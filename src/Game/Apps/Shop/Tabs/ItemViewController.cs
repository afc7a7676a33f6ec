/*
 * Builds a scrolling shop tab out of category groups, each a title and a list cloned from two
 * templates. Init filters and sorts the lineups, gathers them in sets by category key, orders the
 * sets and stores one group per set in categoryGroupItems. The refresh, the badge check and the
 * scroll requests work on that dictionary, so they find nothing until Init has run. A purchase
 * notes the scroll position, refreshes the groups and puts the position back. Scroll requests run
 * as routines that measure the content one frame later.
 */
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Shop.UI;
using MIRLAK.Util.Sound;
using UI;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace MIRLAK.Shop;

/// <summary>One of the item tabs (items, exchange, karma points or costumes): its lineups in categories, each a title and a list.</summary>
public sealed class ItemViewController : UIBase
{
    /// <summary>
    /// These four keys share one int space with the ItemType values that CategoryKeyOf returns, so
    /// an item type numbered 1000 to 1003 would be mixed up with them.
    /// </summary>
    public const int CostumeKey = 1000;
    public const int PickupKey = 1001;
    public const int BattleCostumeKey = 1002;
    public const int RoomCostumeKey = 1003;

    [Bound] private ScrollView? scrollRect;
    [Bound] private RectTransform? rectViewport;
    [Bound] private CategoryUI? titleSubObj;
    [Bound] private ItemViewUI? itemViewObj;
    [Bound] private TextButton? buttonKaruma;

    /// <summary>
    /// Holds the groups in the order Init added them, which is the order of OrderOf. IsPickupNew
    /// depends on that order.
    /// </summary>
    private readonly OrderedDictionary<int, CategoryGroupItem> categoryGroupItems = [];
    /// <summary>
    /// Set on the first enable and again when a purchase ends, and restored by OnExchangeFinished.
    /// It starts at 1, the top.
    /// </summary>
    private float saveScrollPosition = 1;
    private bool wasShown;

    public IReadOnlyList<int> CategoryKeys => [.. categoryGroupItems.Keys];

    protected override void OnEnable()
    {
        base.OnEnable();
        if (wasShown)
        {
            return;
        }

        wasShown = true;
        saveScrollPosition = scrollRect?.VerticalNormalizedPosition ?? 1;
        buttonKaruma?.SetText(LocalizeManager.Get("SHOP_HOWTOGETKP_OPEN_BUTTON"));
    }

    public void Init(Network.Response.Shop.List[]? lists, bool isExchangeView, Action? onUpdateView)
    {
        // The old views must go first: storing a new group under the same key would drop the only
        // reference here to the old one and leave it in the scene.
        Clear();
        // Insertion order matters here, as the index of a set later breaks ties between
        // categories.
        var sets = new OrderedDictionary<int, List<Lineup>>();
        void Add(int key, Lineup lineup)
        {
            if (!sets.TryGetValue(key, out var set))
            {
                sets[key] = set = [];
            }

            // A lineup that several shops list appears once in a category.
            if (!set.Contains(lineup))
            {
                set.Add(lineup);
            }
        }

        // Null shops are dropped before the sort because the comparison reads sort_no. Null lists
        // give an empty tab.
        var shops = (lists ?? []).Where(shop => shop is not null).ToList();
        shops.Sort((a, b) => a.sort_no - b.sort_no);
        foreach (var shop in shops)
        {
            // Trades pass as they are; a store product passes only while it is valid.
            var lineups = shop.lineup.Rows().Where(lineup => !lineup.IsProduct() || lineup.IsValidProduct()).ToList();
            lineups.Sort((a, b) => a.sort_no - b.sort_no);
            foreach (var lineup in lineups)
            {
                if (!lineup.IsDisplay() || ResponseCache.MetaGetData?.GetLineupMaster(lineup.id) is not { } master)
                {
                    continue;
                }

                // A pickup lineup goes into two sets, the pickup one and that of its own category,
                // so it can show twice in the tab.
                if (master.IsPickup)
                {
                    Add(PickupKey, lineup);
                }

                Add(CategoryKeyOf(master), lineup);
            }
        }

        // Sets with equal order numbers stay in the order in which their first lineup was met.
        var ordered = sets.Select((entry, index) => (entry.Key, entry.Value, index))
            .OrderBy(entry => OrderOf(entry.Key, isExchangeView)).ThenBy(entry => entry.index);
        // The position is read before OnExchangeFinished, since its refresh can hide groups and so
        // change the height of the content.
        Action onFinish = () =>
        {
            saveScrollPosition = scrollRect?.VerticalNormalizedPosition ?? 1;
            OnExchangeFinished();
        };
        // Reads the dictionary when it is called, not when it is made, so each list can refresh
        // all the groups, including those built after it.
        Action refresh = () =>
        {
            foreach (var group in categoryGroupItems.Values)
            {
                group.ItemViewUI?.UpdateView();
                group.ItemViewUI?.CheckCategoryEmpty();
            }

            onUpdateView?.Invoke();
        };
        foreach (var (key, set, _) in ordered)
        {
            // Both templates are needed: if either is missing, no group is built at all.
            if (set.Count == 0 || !set.Exists(lineup => lineup.IsDisplay()) || titleSubObj == null || itemViewObj == null)
            {
                continue;
            }

            var title = Instantiate<CategoryUI>(titleSubObj.SceneObject, titleSubObj.Transform.Parent);
            title?.Init(LocalizeManager.Get(TitleKeyOf(key)));
            SetActive(title, true);
            var list = Instantiate<ItemViewUI>(itemViewObj.SceneObject, itemViewObj.Transform.Parent);
            if (list != null)
            {
                list.categoryUI = title;
                SetActive(list, true);
                list.Init([.. set], onFinish, true, true, rectViewport, refresh, null, null, false, 0, false);
            }

            // Title or list may be null here, so code that reads the groups has to check for it.
            categoryGroupItems[key] = new CategoryGroupItem(title, list);
        }

        ResetScrollPosition();
        if (buttonKaruma != null)
        {
            buttonKaruma.SeId = SeId.ShowPopup;
            buttonKaruma.SetButtonListener(() => StartRoutine(ModalManager.OpenKPCard(() => { }, 1)));
        }
    }

    /// <summary>A single collection goes by its kind of costume; anything else by the item type of its first reward.</summary>
    public static int CategoryKeyOf(MasterShop.List.Lineup master) => master.IsCollectionReward()
        ? master.IsBattleCostume() ? BattleCostumeKey : master.Is3DCostume() ? RoomCostumeKey : CostumeKey
        : (int)master.GetLineupItemType();

    /// <summary>
    /// Lower numbers come first. The listed categories take 0 to 9, or 0 to 8 in the exchange view,
    /// and the rest are pushed behind them by an offset: a key of 20 that no arm names gives 29, or
    /// 28 for an exchange. A new arm must not take a number already used in the same view, or the
    /// two categories fall back to the order of the input.
    /// </summary>
    public static int OrderOf(int key, bool isExchangeView) => (key, isExchangeView) switch
    {
        (PickupKey, _) => 0,
        ((int)ItemType.SkillLvUp, _) => 1,
        ((int)ItemType.Karma, false) => 2,
        ((int)ItemType.Karma, true) => key + 8,
        ((int)ItemType.CardFragment, false) => key + 9,
        ((int)ItemType.CardFragment, true) => 2,
        (BattleCostumeKey, _) => 3,
        (CostumeKey, _) => 4,
        ((int)ItemType.CardStory, false) => 5,
        ((int)ItemType.CardStory, true) => key + 8,
        ((int)ItemType.Gacha, false) => 6,
        ((int)ItemType.Gacha, true) => 5,
        ((int)ItemType.Cheering, false) => 7,
        ((int)ItemType.Cheering, true) => 6,
        ((int)ItemType.Meeting, false) => 8,
        ((int)ItemType.Meeting, true) => 7,
        (RoomCostumeKey, false) => 9,
        (RoomCostumeKey, true) => 8,
        (_, false) => key + 9,
        (_, true) => key + 8,
    };

    /// <summary>
    /// Item types are padded to two digits, so 5 gives SHOP_ITEM_CATEGORY_05. Room costumes use the
    /// same title key that item type 17 would get.
    /// </summary>
    public static string TitleKeyOf(int key) => key switch
    {
        CostumeKey => "SHOP_ITEM_CATEGORY_COSTUME",
        PickupKey => "SHOP_ITEM_CATEGORY_PICKUP",
        BattleCostumeKey => "SHOP_ITEM_CATEGORY_COSTUME_BATTLE",
        RoomCostumeKey => "SHOP_ITEM_CATEGORY_17",
        _ => string.Format("SHOP_ITEM_CATEGORY_{0:00}", key),
    };

    public void Clear()
    {
        // Each list clears itself before its scene object is destroyed.
        foreach (var group in categoryGroupItems.Values)
        {
            group.ItemViewUI?.Clear();
            DestroyView(group.CategoryUI);
            DestroyView(group.ItemViewUI);
        }

        categoryGroupItems.Clear();
    }

    public void UpdateView()
    {
        foreach (var group in categoryGroupItems.Values)
        {
            if (group.ItemViewUI is not { } list)
            {
                continue;
            }

            // Entries of ProductUIs can be null, so a list counts as filled only with at least one
            // live cell and a valid item.
            if (list.ProductUIs.Exists(cell => cell != null) && list.IsItemValid())
            {
                list.UpdateView();
            }
            else
            {
                // Title and list go together, so that no title is left standing over an empty
                // list.
                SetActive(group.CategoryUI, false);
                SetActive(list, false);
            }
        }
    }

    /// <summary>
    /// Walks the groups in display order and covers every category, not just the pickup one. The
    /// first group with no live cell or no valid item ends the search: if the first group has
    /// nothing new, the second is empty and the third has a new cell, the answer is false.
    /// </summary>
    public bool IsPickupNew()
    {
        foreach (var group in categoryGroupItems.Values)
        {
            if (group.ItemViewUI is not { } list)
            {
                continue;
            }

            if (!list.ProductUIs.Exists(cell => cell != null) || !list.IsItemValid())
            {
                return false;
            }

            if (list.ProductUIs.Exists(cell => cell != null && cell.LineupMaster is not null && cell.IsNew))
            {
                return true;
            }
        }

        return false;
    }

    public void ResetScrollPosition()
    {
        if (scrollRect != null)
        {
            scrollRect.VerticalNormalizedPosition = 1;
        }
    }

    /// <summary>
    /// Takes any category key, not only an item type. The place is passed as a function so that it
    /// is worked out after the wait in ScrollTo; a key without a group gives null and scrolls to
    /// the top.
    /// </summary>
    public void SelectCategoryPosition(int itemType) => StartRoutine(ScrollTo(() =>
        categoryGroupItems.TryGetValue(itemType, out var group) && group.CategoryUI is { } title
            ? (title.RectTransform.LocalPosition.Y + title.RectTransform.Rect.YMin, title.RectTransform.Height)
            : null));

    public void SelectLineupPosition(int lineupId) => StartRoutine(ScrollTo(() =>
    {
        foreach (var group in categoryGroupItems.Values)
        {
            if (group.ItemViewUI is { } list && list.GetUIRectTrasnform(lineupId) is { } cell)
            {
                var rect = list.RectTransform;
                // A cell's place is relative to its list, so both are added up. PositionFor uses
                // only the sum of place and height, the top edge: a list at -300 with YMin -400
                // and height 400, and a cell at -150 with YMin -50 and height 100, give -900 and
                // 500, so a top edge at -400.
                return (rect.LocalPosition.Y + rect.Rect.YMin + cell.LocalPosition.Y + cell.Rect.YMin, rect.Height + cell.Height);
            }
        }

        return null;
    }));

    /// <summary>
    /// Restores the last saved position and does not read the current one; the callback made in
    /// Init does that just before.
    /// </summary>
    public void OnExchangeFinished()
    {
        UpdateView();
        if (scrollRect != null)
        {
            scrollRect.VerticalNormalizedPosition = saveScrollPosition;
        }
    }

    /// <summary>Where the scroll stands with a target of that place and size in the content: 0 to 1, 1 being the top.</summary>
    public static float PositionFor(float contentHeight, float viewportHeight, float y, float height) =>
        Math.Clamp((contentHeight + y + height - viewportHeight) / (contentHeight - viewportHeight), 0, 1);

    private IEnumerator ScrollTo(Func<(float Y, float Height)?> target)
    {
        // Waits a frame so that views made or shown in this one can be laid out before their
        // heights and places are read.
        yield return null;
        if (scrollRect?.Content is not { } content)
        {
            yield break;
        }

        var (c, v) = (content.Height, scrollRect.Viewport.Height);
        if (c < v)
        {
            ResetScrollPosition();
        }

        if (target() is not { } place)
        {
            ResetScrollPosition();
            yield break;
        }

        // With content 2000 high, a viewport of 500 and a target at -700 that is 100 high, this
        // gives (2000 - 700 + 100 - 500) / 1500 = 0.6, which puts the target's top edge at the top
        // of the viewport.
        scrollRect.VerticalNormalizedPosition = PositionFor(c, v, place.Y, place.Height);
    }

    private static void DestroyView(Component? view)
    {
        if (view != null)
        {
            EngineObject.Destroy(view.SceneObject);
        }
    }

    /// <summary>The title and the list of one category.</summary>
    public sealed record CategoryGroupItem(CategoryUI? CategoryUI, ItemViewUI? ItemViewUI);
}
