/*
 * Sets up one event in the master data, optionally hands the same event to EventDataManager as
 * held by the client, and asks QuestBootSequence whether the map must wait. Both sources are
 * static, so Dispose clears them.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Notice;
using MIRLAK.SceneQuest.Sequence;

namespace Hexmoor.Game.Tests.QuestMap;

/// <summary>The map waits for the chapters only while an event that it must show runs unknown to the client.</summary>
public sealed class BootWaitTests : FrameworkTest
{
    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        EventDataManager.Reset();
        EventNoticeManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The first two cases wait. The others each change one thing: a kind that is not waited for,
    /// an event already held, one that starts in a minute, and one that has just ended.
    /// </summary>
    [Theory]
    [InlineData(EventType.Normal, -1, 60, false, true)]
    [InlineData(EventType.BoxGacha, -1, 60, false, true)]
    [InlineData(EventType.BirthDay, -1, 60, false, false)]
    [InlineData(EventType.Other, -1, 60, false, false)]
    [InlineData(EventType.Normal, -1, 60, true, false)]
    [InlineData(EventType.Normal, 1, 60, false, false)]
    [InlineData(EventType.Normal, -60, 0, false, false)]
    public void OnlyARunningEventThatTheClientDoesNotHoldIsWaitedFor(EventType kind, int startMinutes, int endMinutes, bool isHeld, bool waits)
    {
        // Read once, so that start and end are measured from the same moment; with endMinutes 0
        // the event is over by the time it is checked.
        var now = GameTimer.Now;
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_event.list =
            [new() { id = 7, type = (int)kind, Start = now.AddMinutes(startMinutes), End = now.AddMinutes(endMinutes) }];
        if (isHeld)
        {
            // The id has to match the master row's 7 for the event to count as held.
            EventDataManager.Set(new ReleaseEvent { list = [new() { id = 7 }] });
        }

        Assert.Equal(waits, QuestBootSequence.IsNeedWait());
    }

    [Fact]
    public void WithoutMasterDataNothingIsWaitedFor()
    {
        ResponseCache.MetaGetData = null;
        Assert.False(QuestBootSequence.IsNeedWait());
    }
}
