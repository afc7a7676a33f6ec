using System.Reflection;
using Hexmoor.Game.Tests.Foundation;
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
