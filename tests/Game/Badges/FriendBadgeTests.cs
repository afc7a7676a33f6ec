using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Badges;

// The friend list's tab and its footer count the stamina that Collect can take: gifts past the day's limit wait, unlit, for the next day.
public sealed class FriendBadgeTests : EngineTest
{
    private const int PlayerId = 1;

    public FriendBadgeTests()
    {
        ResponseCache.UserLogin = new() { login = new() { id = PlayerId } };
        UserManager.Set(new User { list = [new User.List { id = PlayerId, max_friend_ap = 20 }] });
    }

    public override void Dispose()
    {
        ResponseCache.UserLogin = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(15, 10, 10)]
    [InlineData(20, 10, 0)]
    [InlineData(0, 0, 0)]
    public void TheCountIsWhatWaitsWhileCollectCanTakeIt(int taken, int waiting, int counted) =>
        Assert.Equal(counted, new Friend { get_ap = taken, can_get_ap = waiting }.Collectable);
}
