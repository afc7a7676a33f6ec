/*
 * Fills the exchange list for one shop and keeps the created headers and grids in
 * categoryGroupItems. Init is a routine: it clears the old groups, sorts the lineups by kind
 * through GetData, clones a header and a grid for each kind with something to show, then writes
 * the closing date and sale note. SetSaleText reads the rows of those grids, so it has to follow
 * their creation. SetNone is the other state, for when there is no shop to show. The shop id and
 * scroll position carry over from one Init to the next, so a refresh keeps the player's place.
 */
using MIRLAK.App;
using MIRLAK.CardCutin;
using MIRLAK.Network.Response;
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Shop.UI;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace SpecialExchange;

/// <summary>One exchange shop's list: its title and closing date, the sale note, the rules, and a header and a grid for each kind of lineup.</summary>
public class ExchangeViewController : UIBase
{
    /// <summary>
    /// Far enough to the side that the list is out of view while its rows are being laid out.
    /// </summary>
    private const float ParkedX = 10000;
    private const int SaleSteps = 5;

    private static readonly Dictionary<Category, string> categoryLocalizeLabel = new()
    {
        [Category.Card] = "SPECIALEXCHANGE_CATEGORY_CARD",
        [Category.CardFragment] = "SPECIALEXCHANGE_CATEGORY_CARDFRAGMENT",
        [Category.Item] = "SPECIALEXCHANGE_CATEGORY_ITEM",
    };

    [Bound] private SceneObject? goTitleSub;
    [Bound] private SceneObject? goGrid;
    [Bound] private Label? textTitle;
    [Bound] private Label? textPeriod;
    [Bound] private Label? textAppTitle;
    [Bound] private Label? textSubTitle;
    [Bound] private ScrollView? scrollRect;
    [Bound] private Label? textClosing;
    [Bound] private SceneObject? goSaleTextRoot;
    [Bound] private Label? textSale;
    [Bound] private PushButton? buttonRule;

    /// <summary>
    /// Holds just the kinds now on screen; a kind with nothing to show has no entry, so look up
    /// with ContainsKey first.
    /// </summary>
    private readonly Dictionary<Category, CategoryGroupItem> categoryGroupItems = [];
    private int currentShopId;

    public enum Category
    {
        Card = 0,
        CardFragment = 1,
        Item = 2,
    }

    public Action? OnRule { get; set; }

    /// <summary>The lineups of a shop by kind: cards, card fragments and other items, in the server's order.</summary>
    public static Dictionary<Category, List<Lineup>> GetData(ShopDataManager.ShopData shop)
    {
        // Each kind gets a list even if it stays empty, so the code below can index without
        // checking. The lists are new, which lets Grid.Init sort them in place without reordering
        // the shop's own lineup.
        var groups = Enum.GetValues<Category>().ToDictionary(category => category, _ => new List<Lineup>());
        foreach (var lineup in shop.Data?.lineup ?? [])
        {
            // Without master data the kind can't be told, so the lineup is left out.
            if (shop.MasterData?.Get(lineup.id) is not { } master)
            {
                continue;
            }

            // The card id is tested first, so a lineup with both a card and a reward item counts
            // as a card. Otherwise the first reward item decides, and a lineup whose item is
            // unknown lands in no list.
            if (master.card_id != 0)
            {
                groups[Category.Card].Add(lineup);
            }
            else if (master.reward_item is [var reward, ..] && ItemDataManager.Get(reward.item_id) is { } item)
            {
                groups[item.ItemType == (int)ItemType.CardFragment ? Category.CardFragment : Category.Item].Add(lineup);
            }
        }

        return groups;
    }

    public IEnumerator Init(ShopDataManager.ShopData? shopData, Action<ItemBar> onSelectItem, Action onOpenModal, Action onCloseModal)
    {
        SetText(textTitle, "");
        SetText(textPeriod, "");
        SetActive(goSaleTextRoot, false);
        RemoveAll();
        // The old groups are already gone at this point, so a missing shop or one outside its
        // period leaves an empty list with blank texts.
        if (shopData?.Data is not { } data || !data.IsInPeriod(GameTimer.Now))
        {
            yield break;
        }

        SetActive(scrollRect, true);
        SetActive(textTitle, true);
        SetActive(textPeriod, true);
        SetActive(textClosing, false);
        SetActive(buttonRule, data.text is { Length: > 0 });
        // The present x is remembered before parking, because it is put back once the rows have
        // settled.
        var x = scrollRect != null ? scrollRect.RectTransform.LocalPosition.X : 0;
        MoveScroll(ParkedX);
        // The same shop again keeps its scroll position; a different one starts at 1, the top.
        var target = shopData.ShopId == currentShopId && scrollRect != null ? scrollRect.VerticalNormalizedPosition : 1;
        currentShopId = shopData.ShopId;
        foreach (var (category, lineups) in GetData(shopData))
        {
            // One displayed lineup is enough for the kind to appear, and its grid then receives
            // the whole list.
            if (goTitleSub == null || goGrid == null || !lineups.Any(lineup => lineup.IsDisplay()))
            {
                continue;
            }

            var title = Instantiate<CategoryUI>(goTitleSub, goTitleSub.Transform.Parent);
            var grid = Instantiate<Grid>(goGrid, goGrid.Transform.Parent);
            if (title == null || grid == null)
            {
                continue;
            }

            title.SceneObject.SetActive(true);
            title.Init(LocalizeManager.Get(categoryLocalizeLabel[category]));
            grid.SceneObject.SetActive(true);
            grid.Init(lineups, onSelectItem, onOpenModal, onCloseModal);
            categoryGroupItems[category] = new CategoryGroupItem(title, grid);
        }

        SetText(textTitle, shopData.MasterData?.shop_title ?? "");
        // An empty close string means no date to print, and the period text stays blank as set
        // above. Otherwise the time is shown in the device's own time zone.
        if (data.close != "")
        {
            var close = data.Close.ToLocalTime();
            SetText(textPeriod, string.Format(LocalizeManager.Get("SPECIALEXCHANGE_LIMITDATE"), close.Year, close.Month, close.Day, close.Hour, close.Minute));
        }

        SetSaleText();
        // Two frames pass so that the new rows are laid out before the list comes back. The scroll
        // position is set last, since it is a fraction of the content's height and would mean
        // another place while that height is still changing.
        yield return null;
        yield return null;
        MoveScroll(x);
        if (scrollRect != null)
        {
            scrollRect.VerticalNormalizedPosition = target;
        }
    }

    public void SetNone()
    {
        RemoveAll();
        SetActive(scrollRect, false);
        SetActive(textTitle, false);
        SetActive(textPeriod, false);
        SetActive(buttonRule, false);
        SetActive(goSaleTextRoot, false);
        SetActive(textClosing, true);
        SetText(textClosing, LocalizeManager.Get("SPECIALEXCHANGE_CLOSING"));
    }

    /// <summary>
    /// Clearing the dictionary along with the objects matters: SetSaleText would otherwise read
    /// rows that have been destroyed.
    /// </summary>
    public void RemoveAll()
    {
        foreach (var group in categoryGroupItems.Values)
        {
            Destroy(group.CategoryUI.SceneObject);
            Destroy(group.GridUI.SceneObject);
        }

        categoryGroupItems.Clear();
    }

    /// <summary>The first discounted card writes the note: its rarity and the price of each of the first five trades.</summary>
    public void SetSaleText()
    {
        // Searches the kinds in enum order and, within one, the rows in the order Grid.Init sorted
        // them, so the first match is the lowest sort number. Without a match the note stays
        // hidden as Init left it.
        var row = Enum.GetValues<Category>().Where(categoryGroupItems.ContainsKey).SelectMany(category => categoryGroupItems[category].GridUI.Items)
            .FirstOrDefault(item => item.MasterLineup is { card_id: not 0, repurchase_cost.Length: > 0 });
        if (row?.MasterLineup is not { } master)
        {
            return;
        }

        var note = string.Format(LocalizeManager.Get("SPECIALEXCHANGE_SALE_TEXT0"), RarityText(master));
        var price = master.cost_count;
        for (var k = 0; k < SaleSteps; k++)
        {
            // A trade without a step of its own keeps the price of the one before. With a base
            // cost of 100 and steps 0 at 50 and 2 at 80, the five prices read 50, 50, 80, 80, 80.
            // The row filter above guarantees that repurchase_cost isn't null.
            price = master.repurchase_cost!.FirstOrDefault(step => step.buy_count == k)?.cost_count ?? price;
            note += (k > 0 ? LocalizeManager.Get("SPECIALEXCHANGE_SALE_INFO_DOT") : "") + string.Format(LocalizeManager.Get("SPECIALEXCHANGE_SALE_INFO_TEXT"), k + 1, price);
        }

        SetActive(goSaleTextRoot, true);
        SetText(textSale, note);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // These two are the templates Init clones; they stay hidden and the clones are switched
        // on.
        goTitleSub?.SetActive(false);
        goGrid?.SetActive(false);
        SetText(textAppTitle, LocalizeManager.Get("SPECIALEXCHANGE_TITLE"));
        SetText(textSubTitle, LocalizeManager.Get("SPECIALEXCHANGE_SUBTITLE"));
        SetButtonListener(buttonRule, () => OnRule?.Invoke());
    }

    private static string RarityText(MIRLAK.Network.Response.MasterShop.List.Lineup master)
    {
        // A character card's rarity includes its plus value, while a memory card's stands alone.
        // Another card type, or a card that isn't found, gives null and so an empty text.
        int? rarity = master.card_type switch
        {
            2 => CardDataManager.GetMemoryCardByCardID_NoUser(master.card_id, 1).master_memoryCard?.rarity,
            1 when CardDataManager.GetCharaCardByCardID_NoUser(master.card_id, 1).master_charaCard is { } chara => chara.rarity + chara.RarityPlusValue,
            _ => null,
        };
        return rarity is { } value ? LocalizeManager.Get(string.Format("MODAL_BONUSCARD_DETAIL_RARITY_{0}", value)) : "";
    }

    private void MoveScroll(float x)
    {
        if (scrollRect != null)
        {
            var position = scrollRect.RectTransform.LocalPosition;
            // Replaces x alone, so the other coordinates survive both the parking and the return.
            scrollRect.RectTransform.LocalPosition = position with { X = x };
        }
    }

    /// <summary>A kind's header and its grid.</summary>
    public sealed record CategoryGroupItem(CategoryUI CategoryUI, Grid GridUI);
}
