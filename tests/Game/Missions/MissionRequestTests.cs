using System.Reflection;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneMission;

namespace Hexmoor.Game.Tests.Missions;

// What the client keeps of its mission requests while their answers are on the way.
public sealed class MissionRequestTests : FrameworkTest
{
    public override void Dispose()
    {
        MissionApiManager.Reset();
        base.Dispose();
    }

    // The tea break shows its stamina before the answer; when the server refuses the take, the player never had it.
    [Theory]
    [InlineData(2, 94)]
    [InlineData(3, 94)]
    [InlineData(1, 124)]
    public void ATakeThatTheServerRefusesGivesBackTheStaminaItShowed(int answer, int held)
    {
        var screen = new SceneObject("TeaBreak").AddComponent<MissionScreenUILimitedUI>();
        typeof(MissionScreenUILimitedUI).GetField("apNum", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(screen, 30);
        var stamina = new Item.List { id = 1, free_count = 94 + 30 };

        var response = new InfoReceiveMissionTimeLimit.ResponseData();
        response.mission_time_limit_result.is_ok = answer;
        typeof(MissionScreenUILimitedUI).GetMethod("Answered", BindingFlags.Instance | BindingFlags.NonPublic)!
            .Invoke(screen, [response, true, stamina, 94]);

        Assert.Equal(held, stamina.free_count);
    }

    // A fetch that fails, is refused or brings no mission block leaves the list that the screen shows, and still lets the screen go on.
    [Theory]
    [InlineData(Status.ApiError, true, false)]
    [InlineData(Status.NetworkError, true, false)]
    [InlineData(Status.Success, false, false)]
    [InlineData(Status.Success, true, true)]
    public void AListThatDoesNotComeKeepsTheCachedOne(Status status, bool hasBlock, bool isReplaced)
    {
        var data = new MissionDataController();
        data.Set(new Mission { list = [new() { mission_id = 21, order = [new() { order_id = 2101, mission_status = 1 }] }] }, default, false);
        var request = new InfoGetMissionList { Status = status };
        if (hasBlock && status == Status.Success)
        {
            request.response_data.mission = new Mission { list = [new() { mission_id = 22, order = [new() { order_id = 2201 }] }] };
        }
        else if (hasBlock)
        {
            // A refusal's answer is read into an empty record, which must not count as a list.
            request.response_data.mission = new Mission { list = [] };
        }

        var calledBack = false;
        typeof(MissionApiManager).GetMethod("DidGetList", BindingFlags.Static | BindingFlags.NonPublic)!
            .Invoke(null, [data, request, (Action)(() => calledBack = true)]);

        Assert.True(calledBack);
        Assert.Equal(!isReplaced, data.GetMissionListByMissionID(21)?.missionList is not null);
        Assert.Equal(isReplaced, data.GetMissionListByMissionID(22)?.missionList is not null);
    }

    // The way back waits for a claim on its way; one that its queue forgot, as a cleared queue does, holds it no more.
    [Fact]
    public void TheWayBackWaitsForAClaimOnItsWayButNotForOneItsQueueForgot()
    {
        AsStep(() => MissionApiManager.GetReward([2101], null));
        var left = false;
        var back = SceneMission.WaitApi(() => left = true);
        Assert.True(back.MoveNext());

        NetworkManager.ClearQueue(bAsync: false);
        for (var frame = 0; frame < 3 && back.MoveNext(); frame++)
        {
        }

        Assert.True(left);
    }

    // A build of the tabs stopped half-way, as the screen goes, lets the next one run.
    [Fact]
    public void ATabBuildStoppedHalfWayLetsTheNextOneRun()
    {
        var view = new SceneObject("Missions").AddComponent<MissionUI>();
        Step();
        var first = view.StartRoutine(view.MissionTabCreate());
        view.StopRoutine(first!);

        var next = view.StartRoutine(view.MissionTabCreate());
        Step(4);

        Assert.True(next!.IsDone);
    }

    // A claim whose answer never came must not hold the next run: its orders could not be claimed again, and every claim would wait.
    [Fact]
    public void ARestartForgetsTheClaimsOnTheirWay()
    {
        MissionApiManager.loadingOrderId.AddRange([1101, 1102]);
        MissionApiManager.changeOrderId.Add(1101);
        MissionUI.isResultWait = true;

        MissionApiManager.Reset();

        Assert.Empty(MissionApiManager.loadingOrderId);
        Assert.Empty(MissionApiManager.changeOrderId);
        Assert.False(MissionUI.isResultWait);
    }
}
