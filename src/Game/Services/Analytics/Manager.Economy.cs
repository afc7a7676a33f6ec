/*
 * Turns purchases, spent items and gained cards into events for attribution, the social network
 * and analytics. Except for the purchase events of AfterPurchase and FirstPurchase, the methods
 * look their subject up in ResponseCache.MetaGetData and send nothing when that data or the row is
 * missing. UseItem and GetCard first map the item or card to an AttributionEvent, through
 * UseEventOf and CardEventsByRarity.
 */
using EngineUtil.Pf;
using Hexmoor.Platform;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Util.Ad.Event;

// What the player buys, spends and gains.
public static partial class Manager
{
    private const string Yen = "JPY";
    /// <summary>
    /// The item whose title is sent as the name of the currency spent.
    /// </summary>
    private const int GemItemId = 1;

    /// <summary>
    /// Ordered by rarity, with rarity 1 at index 0. UR Plus must stay last, because GetCard reaches
    /// it through the array's length.
    /// </summary>
    private static readonly AttributionEvent[] CardEventsByRarity =
    [
        AttributionEvent.GetCardN, AttributionEvent.GetCardR, AttributionEvent.GetCardSR,
        AttributionEvent.GetCardSSR, AttributionEvent.GetCardUR, AttributionEvent.GetCardURPlus,
    ];

    public static void FirstPurchase() => ToAll(AttributionEvent.FirstPurchase, "First_purchase");

    /// <summary>
    /// The caller decides whether this is the first purchase; the flag only adds that event to the
    /// others.
    /// </summary>
    public static void AfterPurchase(StoreProduct? product, int priceJPY, ShopResult? shopResult, bool firstPurchase)
    {
        Track(AttributionEvent.CustomRevenue, VqePlugin.AuthCode, (priceJPY, Yen));
        // A number that CustomeRevenue does not define is skipped.
        foreach (var passed in (shopResult?.custome_revenue_list).Rows().Where(row => Enum.IsDefined((CustomeRevenue)row.custome_revenue)))
        {
            // Matched by name: each CustomeRevenue member needs an AttributionEvent member of the
            // same name, or Parse throws. These go out without the auth code or an amount.
            Track(Enum.Parse<AttributionEvent>($"{(CustomeRevenue)passed.custome_revenue}"));
        }

        ToSocial("Purchase", ("amount", priceJPY), ("currency", Yen));
        if (firstPurchase)
        {
            FirstPurchase();
        }
    }

    public static void PurchaseItem(int lineupId)
    {
        // A lineup whose cost type is Product is passed over, as is one whose cost item the master
        // data does not hold.
        if (ResponseCache.MetaGetData is { } master
            && master.GetLineupMaster(lineupId) is { cost_type: not (int)ShopCostType.Product } lineup
            && master.GetItem(lineup.cost_item_id) is not null)
        {
            ToSocial("Purchase_item", ("ItemID", lineupId));
        }
    }

    public static void PurchaseAP(int cost) => PurchaseItemEx(ItemType.Ap, cost);

    public static void PurchaseGold(int cost) => PurchaseItemEx(ItemType.Virtual, cost);

    public static void UseItem(int itemId, int amount)
    {
        if (ResponseCache.MetaGetData?.GetItem(itemId) is not { } item)
        {
            return;
        }

        var (key, name) = UseEventOf((ItemType)item.item_type, itemId);
        // An event without a name goes to attribution alone, and its item id and amount are not
        // sent.
        if (name is null)
        {
            SendAttributionEvent(key);
        }
        else
        {
            ToAll(key, name, ("ItemID", itemId), ("Amount", amount));
        }
    }

    public static void GetCard(int cardId)
    {
        // Character cards are tried first, then memory cards. The UR Plus arm has to precede the
        // general one, which would match the same card; it gives 6, the array's length, whatever
        // the card's own rarity says. A card found in neither table gives 0.
        var rarity = ResponseCache.MetaGetData?.GetCharaCard(cardId) switch
        {
            { IsURPlus: true } => CardEventsByRarity.Length,
            { } card => card.rarity,
            null => ResponseCache.MetaGetData?.GetMemoryCard(cardId)?.rarity ?? 0,
        };
        // Keeps the index within the array: 1 reads index 0 and 6 reads index 5, while 0 or 7
        // sends nothing.
        if (rarity >= 1 && rarity <= CardEventsByRarity.Length)
        {
            SendAttributionEvent(CardEventsByRarity[rarity - 1]);
            ToSocial("Get_Card", ("CardID", cardId), ("CardRarity", rarity));
        }
    }

    // The item is found by its kind: a kind's number is no item id, and would name the wrong item or none.
    private static void PurchaseItemEx(ItemType kind, int cost)
    {
        // Both the bought item and the gem must be found, since the events carry their titles.
        if (ResponseCache.MetaGetData is { } master
            && master.master_item.list.FindRow(row => row.item_type == (int)kind) is { } item
            && master.GetItem(GemItemId) is { } gem)
        {
            ToSocial("Purchase_item", ("ItemID", item.title));
            // The value is the cost, counted in the gem currency and not in units of the item
            // bought.
            ToAnalytics("spend_virtual_currency", ("item_name", item.title), ("virtual_currency_name", gem.title), ("value", cost));
        }
    }

    /// <summary>
    /// Arms are tried from the top, so those with an item id must stand above the catch-all of
    /// their kind. Cheering with 601 gives the Bouquet_Bud event and its name; Cheering with an id
    /// not listed gives UseItemGlowStick and null, which UseItem sends to attribution only. A kind
    /// with no arm ends as UseItemOther.
    /// </summary>
    private static (AttributionEvent Key, string? Name) UseEventOf(ItemType kind, int itemId) => (kind, itemId) switch
    {
        (ItemType.GemCard, _) => (AttributionEvent.UseItemDiamond, "Use_item_Diamond"),
        (ItemType.Virtual, _) => (AttributionEvent.UseItemGold, "Use_item_Gold"),
        (ItemType.Exchange, _) => (AttributionEvent.UseItemQuill, "Use_item_Quill"),
        (ItemType.Ap, _) => (AttributionEvent.UseItemAP, "Use_item_AP"),
        (ItemType.Meeting, _) => (AttributionEvent.UseItemTouchSceneItems, "Use_item_TouchSceneItems"),
        (ItemType.Cheering, 601) => (AttributionEvent.UseItemBouquet_Bud, "Use_item_Bouquet_Bud"),
        (ItemType.Cheering, 602) => (AttributionEvent.UseItemBouquet_Blossom, "Use_item_Bouquet_Blossom"),
        (ItemType.Cheering, 603) => (AttributionEvent.UseItemMagicalScore, "Use_item_MagicalScore"),
        (ItemType.Cheering, 604) => (AttributionEvent.UseItemMascotWallet, "Use_item_MascotWallet"),
        (ItemType.Cheering, _) => (AttributionEvent.UseItemGlowStick, null),
        (ItemType.Gacha, 38) => (AttributionEvent.UseItemGachaTicket, "Use_item_GachaTicket"),
        (ItemType.Gacha, 491) => (AttributionEvent.UseItemSSRorHigherDrawVoucher, "Use_item_SSRorHigherDrawVoucher"),
        (ItemType.Gacha, 492) => (AttributionEvent.UseItemURDrawVoucher, "Use_item_URDrawVoucher"),
        (ItemType.Gacha, 493) => (AttributionEvent.UseItemURPlusDrawVoucher, "Use_item_UR_Plus_DrawVoucher"),
        (ItemType.Gacha, _) => (AttributionEvent.UseItemGachaTicket, null),
        (ItemType.CardStory, _) => (AttributionEvent.UseItemKey, "Use_item_Key"),
        (ItemType.Event, _) => (AttributionEvent.UseItemRerunTicket, "Use_item_RerunTicket"),
        (ItemType.BattleRecovery, _) => (AttributionEvent.UseItemTonic, "Use_item_Tonic"),
        (ItemType.RoomDate, _) => (AttributionEvent.UseItemPresent, "Use_item_Present"),
        (ItemType.SkillLvUp, 605) => (AttributionEvent.UseItemSSRJoker, "Use_item_SSRJoker"),
        (ItemType.SkillLvUp, 606) => (AttributionEvent.UseItemURJoker, "Use_item_URJoker"),
        (ItemType.SkillLvUp, 607) => (AttributionEvent.UseItemURPlusJoker, "Use_item_UR_Plus_Joker"),
        (ItemType.SkillLvUp, _) => (AttributionEvent.UseItemSSRJoker, null),
        (ItemType.Karma, _) => (AttributionEvent.UseItemKarmaPoints, "Use_item_KarmaPoints"),
        _ => (AttributionEvent.UseItemOther, "Use_item_Other"),
    };
}
