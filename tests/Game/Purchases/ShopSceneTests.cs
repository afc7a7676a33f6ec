/*
 * Checks the shop scene's decisions without building the scene: which tab a request opens, which
 * packs are listed and in what order, and how cells, counters and bonus marks look. The static
 * rules take plain values or small hand-made shop lists and are compared with literal results. A
 * SceneOption is the one object whose state matters between calls, since what it was opened for
 * has to be forgotten before it is used again.
 */
using MIRLAK.Network;
using MIRLAK.SceneShop;
using MIRLAK.Shop;
using MIRLAK.Shop.UI;
using List = MIRLAK.Network.Response.Shop.List;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;
using TabType = MIRLAK.Shop.MenuViewController.TabType;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class ShopSceneTests
{
    /// <summary>
    /// The item kind outranks the requested shop: RoomDate asked for under Special opens
    /// KarmaPoint. Cheering opens Item, except that a request for Exchange is kept, and Invalid
    /// leaves the requested shop as it is.
    /// </summary>
    [Theory]
    [InlineData(ItemType.RoomDate, ShopType.Special, ShopType.KarmaPoint)]
    [InlineData(ItemType.GemCard, ShopType.Special, ShopType.GemCard)]
    [InlineData(ItemType.Cheering, ShopType.Special, ShopType.Item)]
    [InlineData(ItemType.Cheering, ShopType.Exchange, ShopType.Exchange)]
    [InlineData(ItemType.Cheering, ShopType.Item, ShopType.Item)]
    [InlineData(ItemType.Cheering, ShopType.Vip, ShopType.Item)]
    [InlineData(ItemType.Invalid, ShopType.Vip, ShopType.Vip)]
    public void AnItemKindOpensTheTabThatSellsIt(ItemType itemType, ShopType type, ShopType opens)
    {
        var request = new SceneShop.SceneOption { Type = type, ItemType = itemType, LineupId = -1 };
        Assert.Equal(opens, SceneShop.OpeningTab(request));
        // Choosing the tab must not use up the item kind; clearing it is left to ForgetRequest.
        Assert.Equal(itemType, request.ItemType);
    }

    /// <summary>
    /// Each case asks next for a tab that differs from what the old request might open: a GemCard
    /// kind that survived would open GemCard instead of Vip.
    /// </summary>
    [Theory]
    [InlineData(ItemType.CardFragment, -1, ShopType.GemCard)]
    [InlineData(ItemType.GemCard, -1, ShopType.Vip)]
    [InlineData(ItemType.Invalid, 9202, ShopType.Exchange)]
    public void AClosedShopForgetsWhatItWasOpenedForSoTheNextOpeningLandsWhereItAsks(ItemType itemType, int lineupId, ShopType next)
    {
        var request = new SceneShop.SceneOption { ItemType = itemType, LineupId = lineupId };
        request.ForgetRequest();
        request.Type = next;
        Assert.Equal(next, SceneShop.OpeningTab(request));
    }

    // The products seen are reported by id; ids that name no lineup are dropped, and with nothing left no request goes out.
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 0, -3 })]
    public void SeenProductsWithoutARealIdSendNothing(int[] lineupIds)
    {
        // A first MoveNext that returns false means that the routine ended without yielding once,
        // so it never waited for a reply.
        Assert.False(MIRLAK.Shop.ApiManager.ShopSelect(lineupIds, null).MoveNext());
        Assert.False(MIRLAK.Shop.ApiManager.ShopSelect(null, null).MoveNext());
    }

    [Fact]
    public void PacksComeShopByShopEachInItsOrderAndAStoreProductOnlyWhenTheStoreSellsIt()
    {
        static Lineup Pack(int id, int sortNo, string productId = "") => new() { id = id, sort_no = sortNo, product_id = productId };
        List[] shops =
        [
            new() { sort_no = 2, lineup = [Pack(21, 2), Pack(22, 1)] },
            new() { sort_no = 1, lineup = [Pack(11, 5), null!, Pack(12, 3), Pack(13, 1, "gems_not_in_store")] },
            null!,
        ];
        // The shop with sort_no 1 comes first and gives 12 (3) before 11 (5), then the other gives
        // 22 (1) before 21 (2). Pack 13 would lead by its sort_no but its product is not in the
        // store; the null shop and the null lineup are skipped.
        Assert.Equal([12, 11, 22, 21], GemCardViewController.GetGemcardLineups(shops).Select(lineup => lineup.id));
    }

    /// <summary>
    /// GuerillaSale, Tiktok and EventTrade are the shops without a tab of their own.
    /// </summary>
    [Theory]
    [InlineData(ShopType.GemCard, TabType.GemCard)]
    [InlineData(ShopType.Item, TabType.Item)]
    [InlineData(ShopType.Exchange, TabType.Exchange)]
    [InlineData(ShopType.Special, TabType.Special)]
    [InlineData(ShopType.Vip, TabType.Vip)]
    [InlineData(ShopType.GuerillaSale, TabType.Special)]
    [InlineData(ShopType.Tiktok, TabType.Special)]
    [InlineData(ShopType.KarmaPoint, TabType.KP)]
    [InlineData(ShopType.Costume, TabType.Costume)]
    [InlineData(ShopType.EventTrade, TabType.Special)]
    public void EachShopHasItsTabAndTheRestFallToTheSpecials(ShopType type, TabType tab) => Assert.Equal(tab, MenuViewController.TabOf(type));

    /// <summary>
    /// Index 5 with two tabs hidden moves to 5 - 2 = 3, while indexes 0 to 2 stay where they are.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 3)]
    [InlineData(2, 2, 2)]
    [InlineData(1, 2, 1)]
    [InlineData(0, 2, 0)]
    [InlineData(4, 0, 4)]
    public void TheUnderlineSkipsTheHiddenTabs(int index, int hidden, int position) => Assert.Equal(position, TabLineUI.PositionOf(index, hidden));

    /// <summary>
    /// The type gives the last two digits and the cell's name the middle pair: 01 for S and
    /// CyalumeInShop, 02 for M and L. The "(Clone)" suffix makes no difference. A null path means
    /// no background, as for CyalumeInShop with type 2.
    /// </summary>
    [Theory]
    [InlineData(2, "Item_Bar_S(Clone)", "Shop/Texture/Item_Base_01_02")]
    [InlineData(2, "Item_Bar_M", "Shop/Texture/Item_Base_02_02")]
    [InlineData(3, "CyalumeInShop", "Shop/Texture/Item_Base_01_03")]
    [InlineData(3, "Item_Bar_L", "Shop/Texture/Item_Base_02_03")]
    [InlineData(2, "CyalumeInShop", null)]
    [InlineData(1, "Item_Bar_S", null)]
    public void ACellsBackgroundFollowsItsKindAndSize(int backgroundType, string name, string? path) =>
        Assert.Equal(path, ProductUI.BackgroundPath(backgroundType, name));

    /// <summary>
    /// Half of the 50 left gives 325 in both directions, and a share above one stops at the target.
    /// From 349 half a unit is dropped, so the count stays at 349.
    /// </summary>
    [Theory]
    [InlineData(300, 350, 0.5f, 325)]
    [InlineData(300, 350, 1.5f, 350)]
    [InlineData(350, 300, 0.5f, 325)]
    [InlineData(349, 350, 0.5f, 349)]
    public void TheOwnedCountMovesByAGrowingShareOfWhatIsLeft(int shown, int target, float elapsed, int next) =>
        Assert.Equal(next, ProductUI.CountStep(shown, target, elapsed));

    [Theory]
    [InlineData("2026-06-12 12:00:00 +09:00", true)]
    [InlineData("", false)]
    [InlineData("not a date", false)]
    public void OnlyASetDateIsCountedDownTo(string text, bool valid) => Assert.Equal(valid, ProductUI.IsValidTarget(text, out _));

    /// <summary>
    /// One gem is singular and zero gems are plural; a bonus that is not gems is never plural, even
    /// at 5. The format key depends on the kind alone.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, "SHOP_BONUS_NUM_FMT_2")]
    [InlineData(0, true, true, "SHOP_BONUS_NUM_FMT_2")]
    [InlineData(5, true, true, "SHOP_BONUS_NUM_FMT_2")]
    [InlineData(5, false, false, "SHOP_BONUS_NUM_FMT")]
    public void ABonusOfGemsCountsInGems(int value, bool isGemCard, bool plural, string key)
    {
        Assert.Equal(plural, BonusMarkUI.IsPlural(value, isGemCard));
        Assert.Equal(key, BonusMarkUI.FormatKey(isGemCard));
    }
}
