/*
 * Drives the client's own reckoning of a claim,
 * MissionUI.UpdateMissionAndCreateReceiveMissionResponse, and the lookups from an order to its
 * mission. The constructor puts master data and a player into static caches, each test adds the
 * player's mission list through Cache, and the claim reads both. A claim has two results, so the
 * tests look in two places: Describe flattens the rewards in the answer to text, and Cached reads
 * back the statuses the claim wrote into the cached list. Since the caches are static, Dispose
 * empties them between tests.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneMission;

namespace Hexmoor.Game.Tests.Missions;

// What a claim works out for itself before the server answers: the server pays the same, so a fault here shows the player a
// reward that never comes, or hides one that does.
public sealed class MissionClaimTests : FrameworkTest
{
    /// <summary>
    /// Serves as both the login's id and the user's id, so that the two name the same player.
    /// </summary>
    private const int PlayerId = 7701;

    // A panel of two orders with the mission's card and collection; a card-reward mission of two; a daily of three and two gauge rewards.
    private const string MasterJson = """
        {"tab":[
          {"id":1,"tab_type":1,"mission":[{"mission_id":11,"mission_type":1,"card_id":900,"card_type":1,"card_lv":1,"collection_id":50,"order":[
            {"order_id":1101,"sort_no":1,"reward_item":[{"item_id":3,"count":100}],"reward_rp":30},
            {"order_id":1102,"sort_no":2,"collection_id":7,"reward_collection":[{"collection_id":7},{"collection_id":8}],"reward_rp":30}]}]},
          {"id":5,"tab_type":2,"mission":[{"mission_id":51,"mission_type":5,"card_id":901,"card_type":1,"order":[
            {"order_id":5101,"sort_no":1,"reward_item":[{"item_id":1,"count":5}]},
            {"order_id":5102,"sort_no":2,"reward_item":[{"item_id":1,"count":9}]}]}]},
          {"id":2,"tab_type":3,"mission":[{"mission_id":21,"mission_type":2,"order":[
            {"order_id":2101,"sort_no":1,"order_type":1},{"order_id":2102,"sort_no":2,"order_type":1},{"order_id":2103,"sort_no":3,"order_type":1},
            {"order_id":2191,"sort_no":91,"order_type":3,"need_value":1},{"order_id":2192,"sort_no":92,"order_type":3,"need_value":2}]}]}]}
        """;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts from this player: level
    /// 1 with 0 rp, where level 1 needs 50 and level 2 needs 100. The 60 rp of the whole panel
    /// therefore raises exactly one level.
    /// </summary>
    public MissionClaimTests()
    {
        ResponseCache.MetaGetData = new()
        {
            master_mission = Json.Read<MasterMission>(MasterJson)!,
            master_player_lv = new() { list = [new() { lv = 1, need_exp = 50, max_ap = 60 }, new() { lv = 2, need_exp = 100, max_ap = 64 }] },
        };
        ResponseCache.UserLogin = new() { login = new() { id = PlayerId } };
        UserManager.Set(new User { list = [new User.List { id = PlayerId, level = 1, rp = 0, max_ap = 60 }] });
    }

    /// <summary>
    /// The user and the server settings are not cleared here: the constructor sets the user anew,
    /// and the test that changes a setting puts it back itself.
    /// </summary>
    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ResponseCache.InfoGetMissionList = null;
        ResponseCache.UserLogin = null;
        base.Dispose();
    }

    [Fact]
    public void CompletingAPanelGivesItsOrdersThenTheMissionsCardAndCollectionAndNoCollectionTwice()
    {
        // Both orders are achieved (status 1), so claiming them together finishes the panel. The
        // rp is 30 + 30 = 60. Order 1102 names collection 7 twice, in collection_id and in
        // reward_collection, yet it is listed once. Only the card and collection of the mission
        // itself carry is_last 1, and they come after the orders' rewards.
        Cache((11, "1101:1,1102:1", ""));
        var result = MissionUI.UpdateMissionAndCreateReceiveMissionResponse([1101, 1102]).mission_result;

        Assert.Equal(1, result.is_ok);
        Assert.Equal(60, result.reward_rp);
        Assert.Equal(["item 3 x100 last 0", "collection 7 last 0", "collection 8 last 0", "card 900 last 1", "collection 50 last 1"], Describe(result));
        Assert.All(Cached(11), order => Assert.Equal(2, order.mission_status));
    }

    [Fact]
    public void APanelLeftUnfinishedGivesOnlyItsOrder()
    {
        // Order 1102 is still at status 0, so receiving 1101 does not finish the sheet, and
        // neither card 900 nor collection 50 may appear.
        Cache((11, "1101:1,1102:0", ""));
        var result = MissionUI.UpdateMissionAndCreateReceiveMissionResponse([1101]).mission_result;
        Assert.Equal(["item 3 x100 last 0"], Describe(result));
    }

    /// <summary>
    /// Either order is claimed alone while the other stays at status 1, so is_last follows the
    /// order's place in the mission and not whether everything has been received. Order 5102 has
    /// the highest sort_no and gets the mark. The mission's card 901 is absent from both answers,
    /// unlike the card of a panel.
    /// </summary>
    [Theory]
    [InlineData(5101, "item 1 x5 last 0")]
    [InlineData(5102, "item 1 x9 last 1")]
    public void ACardRewardMissionMarksOnlyItsLastOrderAndAddsNoCompletion(int orderId, string entry)
    {
        Cache((51, "5101:1,5102:1", ""));
        Assert.Equal([entry], Describe(MissionUI.UpdateMissionAndCreateReceiveMissionResponse([orderId]).mission_result));
    }

    [Fact]
    public void AClosedRewardWindowMarksTheOrderReceivedAndGivesNothing()
    {
        // The window ends at the moment the list is built, so the claim comes at or after the
        // close. The answer then has is_ok 2 and an empty list, but the order still moves to
        // status 2, which keeps it from waiting as claimable.
        Cache((11, "1101:1,1102:0", ServerDate.Format(MIRLAK.App.GameTimer.Now)));
        var answer = MissionUI.UpdateMissionAndCreateReceiveMissionResponse([1101]);

        Assert.Equal(2, answer.mission_result.is_ok);
        Assert.Empty(answer.mission_result.list!);
        Assert.Equal(2, Cached(11)[0].mission_status);
    }

    [Fact]
    public void ReceivingDailiesLightsTheGaugeRewardsTheyReachAndLeavesClaimedOnesAlone()
    {
        // Orders 2191 and 2192 are gauge rewards (order_type 3) that need 1 and 2 received
        // dailies. Receiving two dailies reaches both: 2192 goes from 0 to 1, while 2191, already
        // at 2, must not fall back to 1 and become claimable again.
        Cache((21, "2101:1,2102:1,2103:0,2191:2,2192:0", ""));
        MissionUI.UpdateMissionAndCreateReceiveMissionResponse([2101, 2102]);
        Assert.Equal([2, 2, 0, 2, 1], Cached(21).Select(order => order.mission_status));

        // The gifts count the received dailies, so that the badges, which wait for a gift's count to reach its need, show the one lit.
        Assert.Equal([2, 2], Cached(21)[3..].Select(order => order.progress_value));
    }

    /// <summary>
    /// With 60 rp the player passes the 50 of level 1 but not the 100 of level 2. The cap becomes
    /// the 64 of level 2, and a subscriber gets the setting's 20 on top, 84 in all.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 64)]
    [InlineData(1, 20, 2, 84)]
    public void ALevelReachedRaisesTheLevelAndTheStaminaCapWithTheSubscriptionBonus(int vip, int bonus, int level, int maxAp)
    {
        ServerSettingManager.Set(new ServerSetting { list = [new() { id = (int)ServerSettingType.SubscriptionBonusAp, value = bonus }] });
        UserManager.Set(new User { list = [new User.List { id = PlayerId, level = 1, rp = 0, max_ap = 60, is_vip = vip }] });
        Cache((11, "1101:1,1102:1", ""));

        var user = MissionUI.UpdateMissionAndCreateReceiveMissionResponse([1101, 1102]).user.list![0];

        Assert.Equal((60, level, maxAp), (user.rp, user.level, user.max_ap));
        // The raised values belong to the user in the answer; working them out must leave the
        // current user at 0 rp.
        Assert.Equal(0, UserManager.GetCurrentUser()!.rp);
        // The setting is static and outlives this test, so the bonus goes back to 0 for those that
        // follow.
        ServerSettingManager.Set(new ServerSetting { list = [new() { id = (int)ServerSettingType.SubscriptionBonusAp, value = 0 }] });
    }

    [Fact]
    public void TheOrderOfAClaimFindsItsMissionAndAnUnknownOneNothing()
    {
        Cache((11, "1101:1", ""));
        // Only mission 11 is cached, so finding 51 shows that this lookup goes by the master data.
        // It also passes over the unknown 9999 to the next id, and gives 0 when no id is known.
        Assert.Equal(51, MissionUI.GetMissionIdFromOrderIds([9999, 5102]));
        Assert.Equal(0, MissionUI.GetMissionIdFromOrderIds([9999]));
        Assert.True(MissionUI.GetMissionList(1101, out var list, out _));
        Assert.Equal(11, list!.mission_id);
        // This lookup goes by the player's cached list instead: order 5101 exists in the master
        // data, but its mission is not cached, so the answer is false.
        Assert.False(MissionUI.GetMissionList(5101, out _, out _));
    }

    /// <summary>
    /// Replaces the whole cached list. Each order is "id:status", and progress_value is left at 0,
    /// so any progress seen later was written by the claim.
    /// </summary>
    private static void Cache(params (int Mission, string Orders, string RewardClose)[] missions) =>
        ResponseCache.InfoGetMissionList = new()
        {
            mission = new()
            {
                list =
                [
                    .. missions.Select(mission => new Mission.List
                    {
                        mission_id = mission.Mission,
                        reward_close = mission.RewardClose,
                        order =
                        [
                            .. mission.Orders.Split(',').Select(order => order.Split(':')).Select(pair => new Mission.List.Order
                            {
                                order_id = int.Parse(pair[0]),
                                mission_status = int.Parse(pair[1]),
                            }),
                        ],
                    }),
                ],
            },
        };

    /// <summary>
    /// Looks in the cache on each call, so it shows the state after a claim. Orders keep the
    /// sequence given to Cache, which the tests rely on when they index them; a mission that was
    /// not cached makes First throw.
    /// </summary>
    private static Mission.List.Order[] Cached(int missionId) =>
        ResponseCache.InfoGetMissionList!.mission.list!.First(list => list.mission_id == missionId).order!;

    /// <summary>
    /// The arms are tried in turn: an item id wins, then a card, and whatever is left is described
    /// as a collection. An entry without a card_result simply fails the card pattern and does not
    /// throw.
    /// </summary>
    private static string[] Describe(MissionResult result) =>
    [
        .. result.list!.Select(entry => entry switch
        {
            { item_id: > 0 } => $"item {entry.item_id} x{entry.get_count} last {entry.is_last}",
            { card_result.card_id: > 0 } => $"card {entry.card_result.card_id} last {entry.is_last}",
            _ => $"collection {entry.collection_id} last {entry.is_last}",
        }),
    ];
}
