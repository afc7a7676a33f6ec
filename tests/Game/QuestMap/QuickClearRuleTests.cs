/*
 * Checks the pure rules behind the quick-clear screens, one static method at a time, with no
 * shared state between tests. The first theories cover how many clears are offered and whether
 * battles are counted at all. The next two tests chain CollectOffers into Order, so they pin down
 * filtering and sorting together. The last ones cover the marks on a reward and the arithmetic of
 * how far the result list scrolls.
 */
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;
using MapType = MIRLAK.Network.Response.MasterQuest.MapType;
using ShopLineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace Hexmoor.Game.Tests.QuestMap;

public class QuickClearRuleTests
{
    /// <summary>
    /// Stamina divided by cost gives the affordable clears, 44 / 15 = 2, and a map cap then
    /// applies: 5 on a normal map, 3 on a secret one. A limit above zero takes the place of that
    /// cap, so limit 10 with 7 plays left gives 7. A cost of 0 gives the full cap without dividing,
    /// whereas an unknown cost gives 0.
    /// </summary>
    [Theory]
    [InlineData(MapType.NORMAL, 0, 15, 100, null, 5)]
    [InlineData(MapType.NORMAL, 0, 15, 44, null, 2)]
    [InlineData(MapType.SECRET, 0, 15, 100, null, 3)]
    [InlineData(MapType.SECRET, 10, 1, 100, 2, 2)]
    [InlineData(MapType.NORMAL, 10, 1, 100, 7, 7)]
    [InlineData(MapType.NORMAL, 0, 0, 0, null, 5)]
    [InlineData(MapType.NORMAL, 0, null, 100, null, 0)]
    [InlineData(MapType.NORMAL, 3, 10, 100, 0, 0)]
    public void TheClearsOnOfferAreCappedByTheMapStaminaAndPlaysLeft(MapType map, int limit, int? cost, int ap, int? left, int expected) =>
        Assert.Equal(expected, BattlePrepareModalUI.CountQuickClears(map, limit, cost, ap, left));

    /// <summary>
    /// The button is for more than one clear, so a result of 1 is reported as 0: 29 / 15 affords
    /// one, and one play left allows one. Otherwise the smallest bound wins, as with stamina for
    /// 10, a limit of 5 and 3 plays left, which give 3. Without a limit the count stops at 5,
    /// though 180 / 15 would afford 12.
    /// </summary>
    [Theory]
    [InlineData(30, 15, null, null, 2)]
    [InlineData(29, 15, null, null, 0)]
    [InlineData(180, 15, null, null, 5)]
    [InlineData(150, 15, 5, 3, 3)]
    [InlineData(150, 15, 5, 1, 0)]
    [InlineData(150, 15, 2, 9, 2)]
    public void TheMapsSeveralTimesButtonOffersWhatStaminaTheLimitAndThePlaysLeftAllow(int ap, int cost, int? limit, int? left, int expected) =>
        Assert.Equal(expected, QuickClearModalUI.MultipleCount(ap, cost, limit, left));

    /// <summary>
    /// Quest "001" counts battles on its secret map but not on its normal one, even with a limit of
    /// 10. Quest "002" counts them on a normal map too. A limit of 0 or null turns counting off in
    /// either case.
    /// </summary>
    [Theory]
    [InlineData("001", MapType.NORMAL, 10, false)]
    [InlineData("001", MapType.SECRET, 10, true)]
    [InlineData("001", MapType.SECRET, 0, false)]
    [InlineData("002", MapType.NORMAL, 3, true)]
    [InlineData("002", MapType.NORMAL, null, false)]
    public void OnlyEventMapsAndTheMainSecretMapCountBattles(string quest, MapType map, int? limit, bool expected) =>
        Assert.Equal(expected, QuickClearModalUI.CountsBattles(quest, map, limit));

    [Fact]
    public void TheCommonItemsOffersComeFirstThenTheCharactersThenTheRestEachInMasterOrder()
    {
        // Lineup 9 is left out on purpose: its lookup returns null, so the candidate must vanish
        // even though it gives the common item 601.
        var shown = new Dictionary<int, ShopLineup> { [1] = new() { id = 1 }, [2] = new() { id = 2 }, [3] = new() { id = 3 }, [4] = new() { id = 4 } };
        MasterShop.List.Lineup[] candidates = [Gives(1, 605), Gives(2, 601), Gives(3, 700), Gives(4, 601), Gives(9, 601)];

        // Item 601 ranks first and 700 second. Lineups 2 and 4 both give 601 and must keep their
        // candidate order, which a sort that is not stable could break.
        var ordered = SupportItemPurchaseModalUI.Order(SupportItemPurchaseModalUI.CollectOffers(candidates, id => shown.GetValueOrDefault(id)), 601, 700);

        Assert.Equal([2, 4, 3, 1], ordered.Select(offer => offer.Master.lineup_id));
    }

    /// <summary>
    /// Both candidates for lineup 5 resolve to the same ShopLineup and must merge into one offer.
    /// Candidate 6 does resolve to a lineup, so what removes it is having no reward items.
    /// </summary>
    [Fact]
    public void AShopLineupFoundTwiceIsOfferedOnceAndOneThatGivesNothingNotAtAll()
    {
        var one = new ShopLineup { id = 5 };
        MasterShop.List.Lineup[] candidates = [Gives(5, 601), Gives(5, 602), new() { lineup_id = 6 }];

        var ordered = SupportItemPurchaseModalUI.Order(SupportItemPurchaseModalUI.CollectOffers(candidates, id => id == 5 ? one : new ShopLineup()), 601, 0);

        Assert.Equal([5], ordered.Select(offer => offer.Master.lineup_id));
    }

    /// <summary>
    /// A coin-up marks a reward only when it is coins, as the first and third rows show. A campaign
    /// drop with a bonus of 1 earns no event mark, while a hunt item with the same bonus does. An
    /// unfinished tutorial suppresses all three marks, whatever else is set.
    /// </summary>
    [Theory]
    // tutorial done, bonus drops, birthday boost, birthday item, hunt item, drop campaign, coin campaign, coins, drop-up, coin-up -> event, item, birthday
    [InlineData(true, 0, false, false, false, false, false, true, false, true, false, true, false)]
    [InlineData(true, 0, false, false, false, false, false, false, true, false, false, true, false)]
    [InlineData(true, 0, false, false, false, false, false, false, false, true, false, false, false)]
    [InlineData(true, 2, true, true, false, false, false, false, true, false, true, false, true)]
    [InlineData(true, 1, false, false, true, false, false, false, false, false, true, false, false)]
    [InlineData(true, 1, false, false, false, true, false, true, false, false, false, false, false)]
    [InlineData(false, 3, true, false, true, true, true, true, false, false, false, false, false)]
    public void ARewardEarnsTheMarksOfItsBoosts(
        bool tutorialDone, int bonus, bool birthdayBoost, bool birthdayItem, bool hunt, bool dropCampaign, bool coinCampaign, bool coins, bool dropUp,
        bool coinUp, bool expectEvent, bool expectItem, bool expectBirthday)
    {
        // The coins flag fills two neighbouring parameters, so no row here tells the two apart.
        var facts = new QuickClearResultInfoUI.RewardFacts(
            tutorialDone, bonus, birthdayBoost, birthdayItem, hunt, dropCampaign, coinCampaign, coins, coins, dropUp, coinUp);

        Assert.Equal((expectEvent, expectItem, expectBirthday), QuickClearResultInfoUI.BoostMarks(facts));
    }

    private static MasterShop.List.Lineup Gives(int lineupId, int itemId) =>
        new() { lineup_id = lineupId, reward_item = [new() { item_id = itemId, count = 1 }] };

    // Five rows of 200 under a top padding of 10, 12 apart, with 20 below the last, seen through a view 400 high.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 22)]
    [InlineData(3, 446)]
    [InlineData(5, 678)]
    [InlineData(9, 678)]
    public void TheResultsScrollSoThatTheRowsAskedForAndTheGapsBetweenThemAreInSight(int count, float expected) =>
        Assert.Equal(expected, QuickClearResultModalUI.ScrollTarget([200, 200, 200, 200, 200], count, new(0, 10, 0, 20), 12, 400, 2000));

    /// <summary>
    /// Showing all five rows asks for 10 + 5 × 200 + 4 × 12 + 20 − 400 = 678, which the last
    /// argument cuts to 500. The theory above passes 2000 so that this cap stays out of its way.
    /// Its smaller counts bring one further row into view: a count of 1 gives 10 + 2 × 200 + 12 −
    /// 400 = 22.
    /// </summary>
    [Fact]
    public void TheResultsNeverScrollPastTheirLimit() =>
        Assert.Equal(500, QuickClearResultModalUI.ScrollTarget([200, 200, 200, 200, 200], 5, new(0, 10, 0, 20), 12, 400, 500));
}
