using SNS.MemoryBox;
using SNS.Sequence;

namespace Hexmoor.Game.Tests.Messenger;

public sealed class MemoryBoxPageTests : EngineTest
{
    // Faded out but left in place, the page lay over the phone book and took the next taps meant for it.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ThePageSlidOutIsPutAway_UnlessItIsOpenedAgainBeforeTheSlideEnds(bool reopened, bool shown)
    {
        var page = Templates.Instantiate<MemoryBoxViewContorller>("Messenger/MemoryBox");
        UIBase.SetActive(page, true);

        SequenceMemoryBoxList.SlideAway(page);
        if (reopened)
        {
            page.AnmInOut!.In();
        }

        Steps(60);
        Assert.Equal(shown, page.SceneObject.ActiveSelf);
    }

    private static void Steps(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            FrameLoop.Step();
        }
    }
}
