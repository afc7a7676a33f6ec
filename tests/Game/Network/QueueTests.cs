/*
 * Covers how NetworkManager spreads requests over its queues, and how they end when cancelled,
 * cleared, reset or failing. Most tests hold a request in flight with Silence or step a single
 * frame, act on the queue, and then compare statuses with the calls that the server recorded. Once
 * the lined-up answers are used, the server answers with success, so later requests finish by
 * themselves.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using static Hexmoor.Game.Tests.Network.ScriptedServer;

namespace Hexmoor.Game.Tests.Network;

public sealed class QueueTests : NetworkTest
{
    [Fact]
    public void SixQueuesRunSideBySideAndEachServesOneRequestAtATime()
    {
        // One silent answer for each queue keeps all six busy, so the last two of the eight
        // requests can only wait.
        Server.Answer(Silence, times: 6);
        new UserShare().Send(QueueType.LessOnlyAsync);
        for (var i = 0; i < 7; i++)
        {
            new UserShare().Send(QueueType.Less);
        }

        Until(() => Server.Calls.Length == 6);

        var chosen = CrashTrail.Where(line => line.Contains("queue index=")).Select(line => line[^1]);
        // The first request takes queue 1. The next five fill the empty queues 0, 2, 3, 4 and 5;
        // with one request everywhere, the last two go to 0 and 1.
        Assert.Equal("10234501", string.Concat(chosen));
        // Sorted, because requests sent side by side may arrive in any order.
        Assert.Equal(["1", "2", "3", "4", "5", "6"], Server.Calls.Select(call => call["request_counter"]).Order());
    }

    [Fact]
    public void ANewerListRequestCancelsTheOneInFlight()
    {
        var (first, second) = (new GachaGetList(), new GachaGetList());
        Server.Answer(Silence);
        first.Send(false);
        Until(() => Server.Calls.Length == 1);

        Call(second);

        // The first is not sent again: it hears the second's answer.
        Assert.Equal(2, Server.Calls.Length);
        Assert.Equal((true, Status.Success), (first.IsFinished, first.Status));
        Assert.Same(second.response_data, ResponseCache.GachaGetList);
    }

    [Fact]
    public void AListRequestCanBeSentAgainFromItsOwnCallback()
    {
        var finishes = 0;
        // Only the first finish sends again; the second returns null, which ends the chain at two.
        Call(new GachaGetList { OnRequestFinish = api => _ = ++finishes == 1 ? api.Send(false) : null });
        Assert.Equal(2, finishes);
    }

    [Fact]
    public void ClearingAQueueEndsTheWaitingRequestsAndSparesTheOneInFlight()
    {
        var (inFlight, waiting, later) = (new UserShare(), new UserShare(), new UserShare());
        inFlight.Send(true);
        waiting.Send(true);
        // One frame lets the queue take up the first request; cleared before that, it would be
        // waiting like the second.
        FrameLoop.Step();

        NetworkManager.ClearQueue(bAsync: true);
        later.Send(true);
        UntilIdle();

        Assert.Equal((Status.Success, Status.None, Status.Success), (inFlight.Status, waiting.Status, later.Status));
        Assert.Equal(2, Server.Calls.Length);
    }

    [Fact]
    public void AResetForgetsThePlayerAndEndsEveryRequest()
    {
        SignIn();
        var forgotten = new UserShare();
        Server.Answer(Silence);
        forgotten.Send(false);
        // Signing in was the first call, so the second is the request to be forgotten.
        Until(() => Server.Calls.Length == 2);

        NetworkManager.Reset();
        Call(new UserShare());

        var last = Server.Calls[^1];
        Assert.Equal((true, Status.None), (forgotten.IsFinished, forgotten.Status));
        // The counter is back at 1 although two requests went out before the reset, and the player
        // and session are blank again.
        Assert.Equal(("0", "", "1"), (last["player_id"], last["session_id"], last["request_counter"]));
    }

    [Fact]
    public void AFailingCallbackNeitherRepeatsItsRequestNorStopsTheQueue()
    {
        // Not awaited here: the Call below runs until both requests are done.
        new UserShare { OnRequestFinish = _ => throw new InvalidOperationException("in the callback") }.Send(false);

        Assert.True(Call(new UserViewTerm()).IsFinished);
        Assert.Equal(["POST /api/user/share", "POST /api/user/viewTerm"], Server.Calls.Select(call => call.Line));
        Assert.Contains("in the callback", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void WithoutANetworkARequestAsksThePlayerOrFailsAtOnce()
    {
        Application.IsOnline = false;
        // With the dialog turned off nothing waits for a press, so Call can return; the code is 0
        // because no response came.
        var quiet = Call(new UserShare { IsDisplayModalIfFailed = false });
        Assert.Equal((Status.NetworkNoReachable, 0), (quiet.Status, quiet.HttpResponseCode));

        var wait = new UserShare().Send(false);
        ExpectDialog(NetworkDialog.NoNetwork);
        Assert.Empty(Server.Calls);
        // Back online before the press, so that the request can go through once the dialog closes.
        Application.IsOnline = true;
        PressButton();
        Until(() => wait.IsDone);
    }
}
