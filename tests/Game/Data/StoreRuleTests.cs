/*
 * Checks the rules by which the data stores take in server answers and reply to questions about
 * items, events, notices, sales, shops and app runs. The stores are static: the constructor
 * installs master data of its own and resets the item and event stores, and tests of other stores
 * reset those themselves or replace their content. Times are relative to the game's clock, either
 * through HoursAgo or by setting that clock with At. Some stores merge a new answer into what they
 * hold and others replace it, and the tests fix which does what.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Data;

public sealed class StoreRuleTests : EngineTest
{
    private readonly MetaGetData.ResponseData master = new();

    public StoreRuleTests()
    {
        ResponseCache.MetaGetData = master;
        // Items 3 and 4 share item type 2 and so count as one currency. Item 9 serves as the
        // points of the hunt event.
        master.master_item.list = [new() { item_id = 3, item_type = 2 }, new() { item_id = 4, item_type = 2 }, new() { item_id = 9, item_type = 13 }];
        ItemDataManager.Reset();
        EventDataManager.Reset();
    }

    [Fact]
    public void ItemsOfOneCurrencyPayTogetherFreeCountsFirst()
    {
        ItemDataManager.Set(new Item { list = [new() { id = 3, free_count = 100 }, new() { id = 4, free_count = 50, paid_count = 10 }] });
        // 100 + 50 + 10 is exactly 160, so the paid count and the other item both count towards
        // the price.
        Assert.True(ItemDataManager.IsEnough(3, 160));

        // The price is charged to item 4, yet item 3 pays its 100 free ones first and item 4 only
        // the remaining 20, which leaves 30 free and the 10 paid untouched.
        ItemDataManager.SubItem(4, 120);

        Assert.Equal(0, ItemDataManager.Get(3)!.Data.TotalCount);
        Assert.True(ItemDataManager.Get(4)!.Data is { free_count: 30, paid_count: 10 });
        // 40 are left across both items, so 45 is 5 short.
        Assert.Equal(5, ItemDataManager.GetShortageCount(3, 45));
    }

    [Fact]
    public void AnAnswersEventIconsReachTheStoreAndSortWithTheUnnumberedLast()
    {
        // Only 0 counts as unnumbered and goes last; -2 is sorted as an ordinary number.
        new EventIcon { list = [.. new[] { 3, 0, 1, -2 }.Select(no => new EventIcon.List { sort_no = no })] }.Cache();
        Assert.Equal([-2, 1, 3, 0], EventIconManager.GetSortedEventIcons().Select(icon => icon.SortNo));

        // An answer without a list empties the store instead of keeping the former icons.
        new EventIcon().Cache();
        Assert.True(EventIconManager.IsNullOfEmptyDatas());
    }

    [Fact]
    public void TwoNoticesAreSortedLikeAnyOtherNumber()
    {
        List<Toast.List> notices = [new() { id = 1, send_time = HoursAgo(1) }, new() { id = 2, send_time = HoursAgo(2) }];

        // The notice sent two hours ago comes before the one sent an hour ago.
        Assert.Equal([2, 1], ToastDataManager.SortNoticeListByNoticeTime(notices, []).Select(notice => notice.id));
    }

    [Fact]
    public void AGroupKeepsItsLatestDueScheduleAndThoseToCome()
    {
        // The id repeats the hours, so -24 lies a day ahead while 1 and 2 are past. Of the past
        // two only the later, 1, is kept.
        List<ToastSchedule.List> schedules = [.. new[] { -24, 1, 2 }.Select(hours => new ToastSchedule.List { id = hours, grouping_no = 3, notice_time = HoursAgo(hours) })];

        Assert.Equal([1, -24], ToastDataManager.RemoveScheduleByGrouping(schedules).Select(schedule => schedule.id));
    }

    [Theory]
    [InlineData(120, 150, 1)]
    [InlineData(150, 300, 2)]
    [InlineData(999, 300, 2)]
    public void AskingForTheNextHuntRewardTurnsFinishedPages(int points, int nextNeed, int page)
    {
        // Ties item 9 to event 1, so that its count is the player's points in the hunt.
        master.master_event_item.list = [new() { event_id = 1, item_id = 9 }];
        ItemDataManager.Set(new Item { list = [new() { id = 9, free_count = points }] });
        EventDataManager.Set(Json.Read<ReleaseEvent>("""
            {"list":[{"id":1,"hunt":{"reward":[
              {"page_no":1,"page_reward":[{"need_point":50},{"need_point":150}]},
              {"page_no":2,"page_reward":[{"need_point":300}]}]}}]}
            """));
        var hunt = EventDataManager.GetByEventID(1)!;

        // Must be read before NowPageNo, since this getter turns the page. With 150 points page 1
        // is finished and the next need is 300 on page 2; 999 points pass the last reward and stay
        // on it.
        Assert.Equal(nextNeed, hunt.NowNextHantRewardData!.getRewardRequirePoint);
        Assert.Equal(page, hunt.NowPageNo);
    }

    [Theory]
    [InlineData("002", 7)]
    [InlineData("001", 0)]
    [InlineData("", 0)]
    [InlineData("000", 0)]
    public void AQuestCodeFindsOnlyTheEventPlayedOnThatQuest(string questCode, int eventID)
    {
        Json.Read<MasterQuest>("""{"list":[{"quest_id":1,"quest_code":"001"},{"quest_id":2,"quest_code":"002"}]}""")!.Cache();
        // Event 5 names no quest. A code that finds no quest must give no event, and not this one.
        EventDataManager.Set(Json.Read<ReleaseEvent>("""{"list":[{"id":5},{"id":7,"quest_id":2}]}"""));

        Assert.Equal(eventID, EventDataManager.GetByQuestCode(questCode)?.EventId ?? 0);
    }

    [Fact]
    public void AReleasedChapterThatTheProgressLacksCallsForNewProgress()
    {
        // Chapter 2 was released an hour ago, while the progress below ends at chapter 1 and the
        // deepest part is that chapter's part of type 4.
        Json.Read<MasterQuest>($$"""
            {"list":[{"quest_id":1,"quest_code":"001","chapter":[
              {"no":1,"mode":[{"mode_type":1,"part":[{"id":11,"code":1001001002,"part_code":"1001001002","part_type":4}]}]},
              {"no":2,"mode":[{"mode_type":1,"release":"{{HoursAgo(1)}}","part":[{"id":20,"code":1001002001,"part_code":"1001002001","part_type":1}]}]}]}]}
            """)!.Cache();
        Json.Read<Quest>("""{"list":[{"id":1,"chapter":[{"no":1,"mode":[{"mode_type":1,"part":[]}]}]}]}""")!.Cache();
        ResponseCache.WidgetGetList = new() { widget = { deepest_part_id = 11 } };

        Assert.True(new WidgetDataManager().UpdateChapter());
    }

    [Theory]
    [InlineData("2026-06-10 02:00", "2026-06-10 05:00", false)]
    [InlineData("2026-06-10 05:00", "2026-06-11 03:59", false)]
    [InlineData("2026-06-10 05:00", "2026-06-11 04:00", true)]
    [InlineData("2026-06-10 23:00", "2026-06-12 01:00", false)]
    public void AnAppOpensForTheFirstTimeInAGameDayOnlyPastTheDaysBorder(string before, string now, bool isFirstOfTheDay)
    {
        // The game day turns at 4 o'clock. After a run at 05:00, an opening at 03:59 the next
        // morning is not the first of the day, and one at 04:00 is.
        ResponseCache.UserLogin = new() { border_time = { border_h = 4 } };
        var runs = new ExecuteTimeAppDataManager();
        At(before);
        Assert.True(runs.UpdateExecuteAppTime((int)SceneId.SceneMission, autoSave: false));

        // What the save file keeps of the run is what the next opening is judged by.
        runs = Json.Read<ExecuteTimeAppDataManager>(Json.Write(runs))!;
        At(now);
        Assert.Equal(isFirstOfTheDay, runs.UpdateExecuteAppTime((int)SceneId.SceneMission, autoSave: false));
        // Each app has its own record, so the shop's first run counts although the mission's does
        // not.
        Assert.True(runs.UpdateExecuteAppTime((int)SceneId.SceneShop, autoSave: false));
        // The response is static and would otherwise pass its border on to later tests.
        ResponseCache.UserLogin = null;
    }

    [Fact]
    public void ASaleWhoseDialogWasShownIsNotOfferedAgainWhateverTheServerSays()
    {
        SaleDataManager.Reset();
        SaleDataManager.Set(new Sale { list = [new() { sale_id = 1, is_popup = 1 }, new() { sale_id = 2, is_popup = 1 }] });
        // Must come between the answers: the next one says is_popup 1 for both sales, and only
        // sale 1 keeps its 0.
        SaleDataManager.ViewPopup(1);

        SaleDataManager.Set(new Sale { list = [new() { sale_id = 1, is_popup = 1 }, new() { sale_id = 2, is_popup = 1 }] });
        // Sales missing from an answer stay in the store, so all three are found below.
        SaleDataManager.Set(new Sale { list = [new() { sale_id = 3, is_popup = 1 }] });

        Assert.Equal([(1, 0), (2, 1), (3, 1)], SaleDataManager.sales.Select(sale => (sale.SaleId, sale.Data!.is_popup)));
    }

    [Fact]
    public void AProductThatMovesToAnotherShopKeepsOneEntryAndShopsLeftOutStay()
    {
        ShopDataManager.Reset();
        // With no shop stored the status is After.
        Assert.Equal(SubscriptionFreeStatus.After, ShopDataManager.GetSubscriptionFreeStatus());
        ShopDataManager.Set(new Shop { list = [new() { id = 1, lineup = [new() { id = 7, buy_count = 1 }] }, new() { id = 2, lineup = [] }] });

        // Product 7 moves from shop 1 to shop 2 with a new count, and looking it up must find the
        // new entry. Shop 1 is missing from this answer and still stays.
        ShopDataManager.Set(new Shop { list = [new() { id = 2, lineup = [new() { id = 7, buy_count = 2 }] }] });

        Assert.Equal(2, ShopDataManager.GetLineup(7)!.Data.buy_count);
        // Neither shop was given a type, so both are found under 0.
        Assert.Equal([1, 2], [.. ShopDataManager.GetByShopType(0).Select(shop => shop.ShopId)]);
        Assert.NotNull(ShopDataManager.Get(1));
    }

    [Fact]
    public void SurpriseSalesAreOnlyThoseOfTheLastAnswer()
    {
        GuerillaSaleDataManager.Set(new GuerillaSale { list = [new() { sale_id = 1 }, new() { sale_id = 2 }] });
        // Replaces the list, where SaleDataManager would add to it.
        GuerillaSaleDataManager.Set(new GuerillaSale { list = [new() { sale_id = 3 }] });
        Assert.Equal([3], GuerillaSaleDataManager.sales.Select(sale => sale.SaleId));

        // A null answer empties the store.
        GuerillaSaleDataManager.Set(null);
        Assert.Null(GuerillaSaleDataManager.Get(SaleType.Normal));
    }

    /// <summary>
    /// Sets the game's time to a local wall-clock time. The text is turned into UTC first, so the
    /// local hour comes out the same in whichever time zone the test runs.
    /// </summary>
    private static void At(string local)
    {
        var utc = DateTime.SpecifyKind(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local).ToUniversalTime();
        Clock.Drive(DateTimeOffset.UnixEpoch);
        GameTimer.SettingServerBaseTime($"{utc:yyyy-MM-dd HH:mm:ss} +00:00");
    }

    /// <summary>
    /// A negative count gives a time still to come.
    /// </summary>
    private static string HoursAgo(int hours) => ServerDate.Format(GameTimer.Now.AddHours(-hours));
}
