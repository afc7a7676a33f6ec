using MIRLAK.Friend;
using MIRLAK.Localize;

namespace Hexmoor.Game.Tests.Messenger;

// Collect takes the gifts up to the day's limit; those past it wait for the next day, unlit, so the toast says that they wait.
public sealed class FriendCollectTests : EngineTest
{
    [Theory]
    [InlineData(0, "Stamina collected.")]
    [InlineData(10, "Stamina collected. Today's limit is reached: 10 more waits until the day's count starts afresh.")]
    public void TheToastSaysWhatTheDaysLimitLeaves(int left, string toast)
    {
        LocalizeManager.LoadFromResources();
        try
        {
            Assert.Equal(toast, FriendReceiveApController.Done(new() { get_ap = 20, can_get_ap = left }));
        }
        finally
        {
            LocalizeManager.Unload();
        }
    }
}
