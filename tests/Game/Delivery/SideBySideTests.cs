/*
 * Sends eighteen shares for one logged-in player without waiting between them, then checks that
 * all succeed and that six queues carried them.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Game.Tests.Delivery;

public sealed class SideBySideTests : DeliveryTest
{
    [Fact]
    public void TheServerAnswersOnePlayersSixQueuesAtOnce()
    {
        Publish();
        Launch();
        var device = Call(new UserConnectPf()).response_data.pf_user;
        Assert.Equal(Status.Success, Call(new UserLogin { post_data = { auth_code = device.auth_code, term_id = device.term_id } }).Status);
        var shares = Enumerable.Range(0, 18).Select(_ => new UserShare()).ToList();

        shares.ForEach(share => share.Send(QueueType.Less));
        UntilIdle();

        Assert.All(shares, share => Assert.Equal(Status.Success, share.Status));
        // The last character of a line is taken as the queue's index, which tells queues apart
        // only while indexes have one digit.
        Assert.Equal(6, CrashTrail.Where(line => line.Contains("queue index=")).Select(line => line[^1]).Distinct().Count());
    }
}
