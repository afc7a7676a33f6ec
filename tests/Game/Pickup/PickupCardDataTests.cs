/*
 * Tests how card data is built from the master tables and how a card picks the way to obtain it.
 * The constructor fills the static master data with a few linked rows and empties the gacha and
 * event data. Each test creates a card by id, with or without routes, and reads what it derives.
 * `SetGacha` and `SetHunt` change what is running while a card exists, and `Access` follows that.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Modal.Pickup;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Access = MIRLAK.Network.Response.TargetAccess.Target.Access;
using Reward = MIRLAK.Network.Response.MasterCharaCard.List.TreeReward;

namespace Hexmoor.Game.Tests.Pickup;

public sealed class PickupCardDataTests : EngineTest
{
    private const int Performer = 10030;
    private const int Memory = 20005;
    /// <summary>
    /// The master fragment row ties this item to `Performer`, so routes to the item also count as
    /// routes to the card.
    /// </summary>
    private const int Fragment = 7001;
    private const int Gacha = 2;
    private const int Hunt = 9002;

    public PickupCardDataTests()
    {
        ResponseCache.MetaGetData = new();
        var master = ResponseCache.MetaGetData;
        master.master_chara_card.list =
        [
            new() { card_id = Performer, card_code = "c10030", card_name = "Opening Night", chara_id = 2, rarity = 5, is_anime = 1,
                tree_reward = [Tree(TreeRewardType.Costume, 1001, 0), Tree(TreeRewardType.Costume, 1001, 3), Tree(TreeRewardType.Costume, 1001, 3),
                    Tree(TreeRewardType.RoomDate, 500, 2), Tree(TreeRewardType.RoomDate, 501, 4)] },
        ];
        master.master_memory_card.list = [new() { card_id = Memory, card_code = "m20005", rarity = 4 }];
        master.master_fragment.list = [new() { card_id = Performer, item_id = Fragment }];
        master.master_room_date.list = [new() { collection_id = 500, room_date_type = 3 }, new() { collection_id = 501, room_date_type = 1 }];
        GachaDataManager.Reset();
        EventDataManager.Reset();
    }

    [Fact]
    public void CreateChoosesTheTableAndReadsTheRows()
    {
        // An id found in neither card table gives null rather than an empty card.
        Assert.Null(ICardData.Create(99, null, 0));
        var chara = Assert.IsType<CharaCardData>(ICardData.Create(Performer, null, 0));
        var memory = Assert.IsType<MemoryCardData>(ICardData.Create(Memory, null, 0));
        // The character row says rarity 5 and has `is_anime` set, and the card reports 6; the
        // memory card keeps its 4.
        Assert.Equal((6, true, 2), (chara.Rarity, chara.IsAnime, chara.CharaId));
        Assert.Equal((4, false), (memory.Rarity, memory.IsAnime));
        Assert.Equal($"id=10030, code=c10030, name=Opening Night, sin={chara.Attribute}, rarity=6, anime=True, cutin=", chara.ToString());

        ResponseCache.MetaGetData = null;
        Assert.Null(ICardData.Create(Performer, null, 0));
    }

    [Fact]
    public void RewardsOfOneKindAndTargetGatherTheirLevels()
    {
        var card = ICardData.Create(Performer, null, 0)!;
        var costume = Assert.Single(card.GetTreeRewards(TreeRewardType.Costume));
        // The three costume rows have levels 0, 3 and 3. They become one reward whose levels are 1
        // and 3: the 0 is read as 1 and the double is dropped.
        Assert.Equal([1, 3], costume.needSkillLevel);
        Assert.True(card.IsTreeReward(TreeRewardType.RoomDate));
        Assert.False(card.IsTreeReward(TreeRewardType.TiktokMovie));
        // Of the two room dates only 501 points to a row of type 1; 500 has type 3 and is passed
        // over.
        Assert.Equal(501, card.GetRoomDateSituationCollectionId());

        // The existing card sees the changed row, so the type is looked up at each call. With no
        // row of type 1 left, the answer is 0.
        ResponseCache.MetaGetData!.master_room_date.list![1].room_date_type = 2;
        Assert.Equal(0, card.GetRoomDateSituationCollectionId());
    }

    [Fact]
    public void RoutesComeFromTheCardAndItsFragments()
    {
        var routes = Routes((TaTargetType.Card, Performer, [Way(TaAccessType.Gacha, Gacha)]), (TaTargetType.Item, Fragment, [Way(TaAccessType.Part, 10104)]));
        var card = ICardData.Create(Performer, routes, 0)!;
        // The card's own routes come first, then those of its fragment item.
        Assert.Equal([TaAccessType.Gacha, TaAccessType.Part], card.accesses.Select(way => (TaAccessType)way.access_type));

        card.SetAccess(Performer, null);
        Assert.Empty(card.accesses);
        Assert.Null(card.Access);
    }

    [Fact]
    public void ARunningHuntComesFirstAndEndedRoutesStayEnded()
    {
        SetGacha(end: GameTimer.Now.AddDays(1));
        SetHunt(rewardEnd: GameTimer.Now.AddDays(1));
        // The hunt stands last in the list and the gacha is running too, so the choice of the hunt
        // does not come from the order.
        var routes = Routes((TaTargetType.Card, Performer, [Way(TaAccessType.Present, 1), Way(TaAccessType.Gacha, Gacha), Way(TaAccessType.Hunt, Hunt)]));
        var card = ICardData.Create(Performer, routes, 0)!;
        Assert.Equal(TaAccessType.Hunt, (TaAccessType)card.Access!.access_type);

        SetGacha(end: GameTimer.Now.AddDays(-1));
        SetHunt(rewardEnd: GameTimer.Now.AddDays(-1));
        // Both have ended by now and the present is still open, yet the hunt's entry is the one
        // given. Reading the card at this point also sets `is_able` to 0 on the ended gacha route,
        // which the last check relies on.
        Assert.Same(card.accesses[2], card.Access);

        // An ended route is not looked at again, even when its gacha runs once more.
        SetGacha(end: GameTimer.Now.AddDays(1));
        Assert.Equal(0, card.accesses[1].is_able);
    }

    [Fact]
    public void APresentIsChosenLastAndAGachaWithoutAnEndRuns()
    {
        SetGacha(end: null);
        // The present is listed first and is able, but the running gacha is preferred.
        var card = ICardData.Create(Performer, Routes((TaTargetType.Card, Performer, [Way(TaAccessType.Present, 1), Way(TaAccessType.Gacha, Gacha)])), 0)!;
        Assert.Equal(TaAccessType.Gacha, (TaAccessType)card.Access!.access_type);

        // With nothing but a present open and no hunt listed, the first entry stands, whatever its kind.
        var gone = ICardData.Create(Performer, Routes((TaTargetType.Card, Performer, [Way(TaAccessType.Part, 1, able: false), Way(TaAccessType.Present, 1)])), 0)!;
        Assert.Equal(TaAccessType.Part, (TaAccessType)gone.Access!.access_type);
    }

    private static Reward Tree(TreeRewardType type, int id, int level) => new() { type = (int)type, id = id, skill_lv = level };

    private static Access Way(TaAccessType type, int id, bool able = true) => new() { access_type = (int)type, id = id, is_able = able ? 1 : 0 };

    private static TargetAccess Routes(params (TaTargetType Kind, int Id, Access[] Ways)[] targets) =>
        new() { target = [.. targets.Select(target => new TargetAccess.Target { target_type = (int)target.Kind, id = target.Id, access = target.Ways })] };

    /// <summary>
    /// Replaces all gacha data with this one displayed gacha; a null `end` leaves it without a
    /// closing time.
    /// </summary>
    private static void SetGacha(DateTime? end) => GachaDataManager.Set(new()
    {
        list = [new() { type_gacha = [new() { id = Gacha, is_display = 1, end = end is { } at ? ServerDate.Format(at) : "" }] }],
    });

    /// <summary>
    /// Only `reward_end` is given, so it is this time that decides whether the hunt still runs.
    /// </summary>
    private static void SetHunt(DateTime rewardEnd) => EventDataManager.Set(new()
    {
        list = [new() { id = Hunt, is_hunt = 1, hunt = new() { reward_end = ServerDate.Format(rewardEnd) } }],
    });
}
