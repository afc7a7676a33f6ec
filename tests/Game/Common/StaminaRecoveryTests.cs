/*
 * Checks the stamina countdown against a driven clock. The constructor fixes the time and seeds
 * one stamina item, a maximum of 100 and an interval of 300 seconds; Answer then plays a server
 * reply on top of that. Where points should arrive, a test passes time on the clock and steps one
 * frame, then reads the item total and the static state of APRecoveryManager.
 */
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests;

/// <summary>Stamina counted back up between answers, from the time at which the server says it will be full.</summary>
public sealed class StaminaRecoveryTests : EngineTest
{
    private const int StaminaItem = 5;
    private const int Interval = 300;
    private const int Max = 100;

    private static readonly DateTime BaseTime = new(2026, 6, 10, 3, 0, 0, DateTimeKind.Utc);

    public StaminaRecoveryTests()
    {
        Clock.Drive(new DateTimeOffset(BaseTime));
        GameTimer.isResetTimer = false;
        ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = StaminaItem, item_type = (int)ItemType.Ap }];
        var home = ResponseCache.InfoGetHomeData = new InfoGetHomeData.ResponseData();
        home.user.list = [new() { max_ap = Max }];
        home.server_setting.list = [new() { id = (int)ServerSettingType.ApRecoverySec, value = Interval }];
        ItemDataManager.Reset();
    }

    private static int Stamina => ItemDataManager.TotalCountByItemType(ItemType.Ap);

    [Theory]
    [InlineData(3605, 5)]
    [InlineData(3600, 300)]
    [InlineData(299, 299)]
    public void TheNextPointIsDueAtTheRemainderOfAnInterval(double untilFull, double due)
    {
        // 3605 seconds are twelve intervals and 5 seconds, so the next point is due in 5. 3600
        // divides exactly and must give a full 300, not 0. The last recovery lies one interval
        // before the due time: 295 seconds before the base time in the first row.
        Answer(stamina: 10, untilFull);

        Assert.Equal(due, APRecoveryManager.recoveryTime, 3);
        Assert.Equal(BaseTime.AddSeconds(due - Interval), APRecoveryManager.lastRecoveryTime);
        Assert.True(APRecoveryManager.IsRecoverying);
    }

    /// <summary>Stamina from items may stand above the most: it is kept as it is.</summary>
    [Theory]
    [InlineData(10, Max)]
    [InlineData(Max + 20, Max + 20)]
    public void StaminaThatTheServerCallsFullIsRaisedToTheMostAndNoCountdownRuns(int stamina, int expected)
    {
        Answer(stamina, untilFull: 0);

        Assert.Equal((expected, false), (Stamina, APRecoveryManager.IsRecoverying));
    }

    [Fact]
    public void StaminaThatAnItemTakesAboveTheMostStopsTheCountAndItsCountdown()
    {
        // 90 missing points at 300 seconds start a countdown of 27000 seconds. The count then
        // rises to 105 without a new answer, so the next frame has to notice it, add nothing for
        // the time passed and end the countdown.
        Answer(stamina: 10, untilFull: (Max - 10) * Interval);
        ItemDataManager.Set(new Item { list = [new() { id = StaminaItem, free_count = Max + 5 }] });

        Clock.Pass(TimeSpan.FromSeconds(650));
        FrameLoop.Step(1 / 60f);

        Assert.Equal((Max + 5, false), (Stamina, APRecoveryManager.IsRecoverying));
    }

    [Theory]
    [InlineData(10, 12, 250)]
    [InlineData(99, Max, 0)]
    public void PointsComeWithThePlayClockAndStopAtTheMost(int stamina, int expected, double due)
    {
        // 650 seconds hold two intervals and 50 seconds: 10 becomes 12, with the next point due in
        // 250. From 99 only one point is missing, so the second interval adds nothing and the
        // countdown ends at 0.
        Answer(stamina, untilFull: (Max - stamina) * Interval);

        Clock.Pass(TimeSpan.FromSeconds(650));
        FrameLoop.Step(1 / 60f);

        // The frame itself moves the clock on by its own length.
        Assert.Equal(expected, Stamina);
        Assert.Equal(due, APRecoveryManager.recoveryTime, 1);
        Assert.Equal(due > 0, APRecoveryManager.IsRecoverying);
    }

    /// <summary>
    /// The full time comes from the caller and is not worked out from the count, so a test can pair
    /// 10 held with a full time of now.
    /// </summary>
    private static void Answer(int stamina, double untilFull)
    {
        ItemDataManager.Set(new Item { list = [new() { id = StaminaItem, free_count = stamina }] });
        GameTimer.SettingServerBaseTime(ServerDate.Format(BaseTime));
        APRecoveryManager.SetServerTimeParameter(new ApiResponseBase.ServerTime
        {
            base_time = ServerDate.Format(BaseTime),
            full_time = ServerDate.Format(BaseTime.AddSeconds(untilFull)),
        });
    }
}
