/*
 * Tests the list of re-run events: its years, filter, order, unseen entries and quest progress.
 * The constructor fixes the game's clock and installs four master events, whose start dates decide
 * the year. Entry then makes the re-run records that point to them by id, and the static functions
 * of the screen are called on these.
 */
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneRerareVeruv;

namespace Hexmoor.Game.Tests.Events;

public sealed class RerunListTests : EngineTest
{
    private static readonly DateTime Now = new(2026, 6, 10, 3, 0, 0, DateTimeKind.Utc);

    public RerunListTests()
    {
        // The game's clock is shared by every test: this one sets it rather than read what the last test left.
        Clock.Drive(Now);
        GameTimer.SettingServerBaseTime(ServerDate.Format(Now));
        ResponseCache.MetaGetData = new()
        {
            master_event = new()
            {
                list =
                [
                    Event(1, "2019-05-01 12:00:00 +09:00"),
                    Event(2, "2020-08-01 12:00:00 +09:00"),
                    Event(3, "2025-11-01 12:00:00 +09:00"),
                    Event(4, "2024-03-01 12:00:00 +09:00"),
                ],
            },
        };
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        Clock.StopDriving();
        base.Dispose();
    }

    [Fact]
    public void TheYearsRunNewestFirstWith2019FoldedInto2020AndNothingNotYetBack()
    {
        RevivalEvent.List[] entries = [Entry(1), Entry(2), Entry(3), Entry(4, revival: "2026-07-01 00:00:00 +09:00"), Entry(99)];
        // The leading 0 is the choice that matches every year. Events 1 and 2 share 2020 and event
        // 3 gives 2025. Event 4 returns only in July, after Now, so 2024 is missing, and 99 has no
        // master event.
        Assert.Equal([0, 2025, 2020], RerareVeruvUI.CollectYears(entries, Now));
    }

    /// <summary>
    /// Event 1 started in 2019 but is found under 2020 only. Event 3, from 2025, appears under 2020
    /// once it is opened, and under year 0 either way.
    /// </summary>
    [Theory]
    [InlineData(1, 2020, 0, true)]
    [InlineData(1, 2019, 0, false)]
    [InlineData(3, 2020, 0, false)]
    [InlineData(3, 2020, 1, true)]
    [InlineData(3, 0, 0, true)]
    public void AnOpenedReRunShowsUnderEveryYear(int eventId, int year, int opened, bool listed)
    {
        var entry = Entry(eventId);
        entry.is_revival = opened;
        Assert.Equal(listed, RerareVeruvUI.IsListed(entry, ResponseCache.GetMasterEvent(eventId)!, year, Now));
    }

    [Fact]
    public void OpenedReRunsComeFirstSoonestToCloseThenTheLatestToComeBack()
    {
        var closingLater = Entry(1, close: "2026-06-20 00:00:00 +09:00");
        closingLater.is_revival = 1;
        var closingSooner = Entry(2, close: "2026-06-12 00:00:00 +09:00");
        closingSooner.is_revival = 1;
        var older = Entry(3, revival: "2026-01-01 00:00:00 +09:00");
        var newer = Entry(4, revival: "2026-05-01 00:00:00 +09:00");
        List<RevivalEvent.List> sorted = [older, closingLater, newer, closingSooner];
        sorted.Sort(RerareVeruvUI.SortEvent);
        // Opened entries go by closing date, 12 June before 20 June. The rest go by return date,
        // latest first, so May comes before January.
        Assert.Equal([2, 1, 4, 3], sorted.Select(entry => entry.event_id));
    }

    /// <summary>
    /// CollectUnseen takes no time, so the dates lie far to either side of any clock. An is_new of
    /// 1 keeps an entry out, as the third shows.
    /// </summary>
    [Fact]
    public void AnEntryIsReportedOnceAndOnlyOnceItsDateHasCome()
    {
        RevivalEvent.List[] entries = [Entry(1, revival: "2000-01-01 00:00:00 +09:00"), Entry(2, revival: "2099-01-01 00:00:00 +09:00"), Entry(3, revival: "2000-01-01 00:00:00 +09:00")];
        entries[2].is_new = 1;
        Assert.Equal([1], SceneRerareVeruv.CollectUnseen(entries));
        // The same entries give nothing the second time, so the first call must have marked what
        // it reported.
        Assert.Empty(SceneRerareVeruv.CollectUnseen(entries));
        Assert.Equal(0, entries[1].is_new);
    }

    /// <summary>
    /// 7 / 9 is 77.7 percent and shows as 77, not 78. A maximum of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(7, 9, 77)]
    [InlineData(0, 0, 0)]
    [InlineData(9, 9, 100)]
    public void QuestProgressIsAWholePercentTruncated(int count, int max, int percent) =>
        Assert.Equal(percent, RerareVeruvTabWidUI.Percent(count, max));

    private static MasterEvent.List Event(int id, string start) => new() { id = id, title = $"Event {id}", start = start, end = start };

    /// <summary>
    /// By default an entry came back in January 2026, before Now, so a test gives a date only when
    /// the date matters.
    /// </summary>
    private static RevivalEvent.List Entry(int eventId, string revival = "2026-01-01 00:00:00 +09:00", string close = "") =>
        new() { event_id = eventId, revival_datetime = revival, close_datetime = close };
}
