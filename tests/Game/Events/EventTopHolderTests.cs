/*
 * Opens and closes real event pages to check that EventTopModalSetting holds one at a time.
 * Opening and closing take several frames, so Open and the test step the frame loop through Run
 * until the work is done.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI.Event;

namespace Hexmoor.Game.Tests.Events;

public sealed class EventTopHolderTests : EngineTest
{
    public override void Dispose()
    {
        EventTopModalSetting.DestroyModals();
        base.Dispose();
    }

    [Fact]
    public void AnotherEventTopReplacesTheOpenOneAndAClosedPageCountsAsNone()
    {
        var first = Open(1);
        Assert.Equal(1, EventTopModalSetting.NowOpenEventID);

        var second = Open(2);
        // The variable still holds a reference; a destroyed object compares equal to null, which
        // is how the replacement shows.
        Assert.True(first == null);
        Assert.Equal((true, 2), (EventTopModalSetting.IsOpenEventTopModal, EventTopModalSetting.NowOpenEventID));

        var closed = false;
        EventTopModalSetting.CloseEventTopModal(second, second.ModalControl, () => closed = true);
        Run(() => second == null);
        Assert.True(closed);
        Assert.Equal((false, 0), (EventTopModalSetting.IsOpenEventTopModal, EventTopModalSetting.NowOpenEventID));
    }

    private static EventTopModalUI Open(int id)
    {
        var opening = new EventDataManager.EventData(new ReleaseEvent.List { id = id, is_url_view = 1 });
        var routine = EngineUtil.Scene.SceneManager.StartRoutineByInstance(
            EventTopModalSetting.CreateEventTopModal(opening, null, null, null, null, null, null, null, false, false, false));
        Run(() => routine!.IsDone);
        return EventTopModalSetting.CurrentModalInstance!;
    }

    /// <summary>
    /// Steps at most 600 frames of 1/30 s, 20 seconds of game time, so a routine that never ends
    /// fails the test instead of hanging it.
    /// </summary>
    private static void Run(Func<bool> until)
    {
        for (var frame = 0; frame < 600 && !until(); frame++)
        {
            FrameLoop.Step(1 / 30f);
        }

        Assert.True(until());
    }
}
