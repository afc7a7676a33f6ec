using System.Reflection;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneQuest;
using static Hexmoor.Game.Tests.Network.ScriptedServer;

namespace Hexmoor.Game.Tests.Network;

/// <summary>A request that leaves its queue without an answer of its own still ends: whoever waits on it goes on, and its callback hears.</summary>
public sealed class UnansweredTests : NetworkTest
{
    public override void Dispose()
    {
        LoadingManager.SetSimpleLoading(false);
        base.Dispose();
    }

    public enum Way
    {
        ClearedWhileWaiting,
        ResetWhileWaiting,
        ResetInFlight,
        CancelledInFlight,
    }

    /// <summary>The waiter is a routine of the kind that features write, behind the overlay, and one that outlives the reset.</summary>
    [Theory]
    [InlineData(Way.ClearedWhileWaiting)]
    [InlineData(Way.ResetWhileWaiting)]
    [InlineData(Way.ResetInFlight)]
    [InlineData(Way.CancelledInFlight)]
    public void ADroppedRequestEndsItsWaitTakesItsOverlayDownAndCallsBackOnce(Way way)
    {
        Server.Answer(Silence);
        var ahead = new UserViewTerm();
        ahead.Send(true);
        Until(() => Server.Calls.Length == 1);
        var inFlight = way is Way.ResetInFlight or Way.CancelledInFlight;
        Base dropped = inFlight ? ahead : new UserShare();
        var heard = new List<Status>();
        dropped.OnRequestFinish = api => heard.Add(api.Status);
        var waiter = SceneManager.StartRoutineAcrossScenes(BehindOverlay(dropped, inFlight))!;
        FrameLoop.Step();
        Assert.True(LoadingManager.IsViewSimple);

        switch (way)
        {
            case Way.ClearedWhileWaiting:
                NetworkManager.ClearQueue(bAsync: true);
                break;
            case Way.ResetWhileWaiting or Way.ResetInFlight:
                NetworkManager.Reset();
                break;
            default:
                dropped.Cancel();
                break;
        }

        Until(() => waiter.IsDone);
        Assert.False(LoadingManager.IsViewSimple);
        Assert.Equal([Status.None], heard);
        Assert.Equal((Status.None, 0L), (dropped.Status, dropped.HttpResponseCode));

        // Cleared, the request that was already being served goes on, and is the only one sent.
        Assert.Equal(way == Way.ClearedWhileWaiting, NetworkManager.ExistQueue<UserViewTerm>());
        Assert.DoesNotContain(Server.Calls, call => call.Line.EndsWith("user/share", StringComparison.Ordinal));
    }

    private static IEnumerator BehindOverlay(Base api, bool isSent)
    {
        LoadingManager.SetSimpleLoading(true);
        yield return isSent ? new Base.Operation(api) : api.Send(true);
        LoadingManager.SetSimpleLoading(false);
    }

    /// <summary>The quest clears its queue from the refused start's own callback; what waited behind the start hears of it, unsent.</summary>
    [Fact]
    public void ARefusedQuestStartEndsWhatWaitedBehindIt()
    {
        Server.Answer(Verdict(-99));
        var start = SceneManager.StartRoutineAcrossScenes(ApiManager.QuestStartPart(1001, 0, 0, bAsync: true, isDrawLoading: true, isBattle: false))!;
        var behind = SceneManager.StartRoutineAcrossScenes(ApiManager.QuestStartPart(1002, 0, 0, bAsync: true, isDrawLoading: true, isBattle: false))!;

        Until(() => start.IsDone && behind.IsDone);

        Assert.Single(Server.Calls);
        Assert.Equal(Status.ApiError, ApiManager.LastQuestStartStatus);
        Assert.False(ApiManager.isNowConnecting);
        Assert.False(LoadingManager.IsViewSimple);
        Assert.False(NetworkManager.IsConnecting);
    }

    /// <summary>
    /// An older list request that gave way to a newer one of the same path ends when the newer one does: with its answer when both asked
    /// the same, else as nothing happened, so that an answer meant for another question is never taken for its own.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 10)]
    [InlineData(true, 10, 20)]
    [InlineData(false, 10, 10)]
    [InlineData(false, 10, 20)]
    public void AnOlderListRequestEndsWithTheNewerOne(bool olderInFlight, int olderScene, int newerScene)
    {
        var answer = ""","target_access":{"target":[{"id":7}]}""";
        if (olderInFlight)
        {
            Server.Answer(Silence);
        }

        var older = new InfoGetTargetAccess { post_data = { scene_type = olderScene } };
        var newer = new InfoGetTargetAccess { post_data = { scene_type = newerScene } };

        // Not yet begun, the older one is still sent when its turn comes, and given up at once.
        Server.Answer(Verdict(1, answer), times: 2);
        var heard = new List<Base>();
        older.OnRequestFinish = heard.Add;
        var olderWait = older.Send(false);
        if (olderInFlight)
        {
            Until(() => Server.Calls.Length == 1);
        }

        newer.Send(QueueType.AsyncQueue2);
        Until(() => olderWait.IsDone && newer.IsFinished);

        var same = olderScene == newerScene;
        Assert.Same(older, Assert.Single(heard));
        Assert.Equal(same ? Status.Success : Status.None, older.Status);
        Assert.Equal(same, ReferenceEquals(older.response_data, newer.response_data));
        Assert.Equal(same ? 7 : null, older.response_data.target_access.target?[0].id);
    }

    /// <summary>Clearing the queue of a request that is being served leaves it its resends: it still finishes.</summary>
    [Fact]
    public void ARequestBeingServedWhenItsQueueIsClearedIsStillResentAndFinishes()
    {
        Server.Answer(HttpError(500));
        var api = new UserShare();
        var wait = api.Send(true);
        Until(() => Server.Calls.Length == 1);

        NetworkManager.ClearQueue(bAsync: true);
        Until(() => wait.IsDone);

        Assert.Equal((Status.Success, 2), (api.Status, Server.Calls.Length));
    }

    /// <summary>A request dropped once is a request like any other when it is sent again.</summary>
    [Fact]
    public void ADroppedRequestSentAgainIsServed()
    {
        var api = new UserShare();
        api.Send(false);
        api.Cancel();
        UntilIdle();
        Assert.Equal(Status.None, api.Status);

        Call(api);

        Assert.Equal(Status.Success, api.Status);
    }

    /// <summary>
    /// A request leaves its queue only by its callback, once answered, or by the end of the unanswered, which tells its caller. Any other
    /// removal from a queue would be a new way of leaving a waiter waiting for ever.
    /// </summary>
    [Fact]
    public void OnlyTheAnsweredAndTheUnansweredEndLeadOutOfAQueue()
    {
        var removals = typeof(List<NetworkManager.ApiQueue>).GetMethods()
            .Where(method => method.Name is "Remove" or "RemoveAt" or "RemoveAll" or "RemoveRange" or "Clear" or "RemoveFirst").ToHashSet();
        var found = new HashSet<string>();
        foreach (var type in Nested(typeof(NetworkManager)))
        {
            foreach (var method in type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (method.GetMethodBody() is not null
                    && Il.Read(method).Any(instruction => Il.Member(method, instruction) is MethodInfo called && removals.Contains(called)))
                {
                    found.Add(Owner(type, method));
                }
            }
        }

        Assert.Equal(["CallBack", "EndUnanswered"], found.Order());

        static IEnumerable<Type> Nested(Type type) =>
            type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(Nested).Prepend(type);

        // A lambda or an iterator is compiled into a method or a class named after the method that it is written in.
        static string Owner(Type type, MethodInfo method)
        {
            var name = method.Name.StartsWith('<') || !type.Name.StartsWith('<') ? method.Name : type.Name;
            return name.StartsWith('<') ? name[1..name.IndexOf('>')] : name;
        }
    }
}
