using Hexmoor.Game.Tests.Network;
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneLoginBonus;

namespace Hexmoor.Game.Tests.LoginBonus;

/// <summary>The home asks for the login bonuses at most once a clock hour of game time, unless the hour is given back.</summary>
public sealed class ListRequestTests : NetworkTest
{
    public ListRequestTests()
    {
        SignIn();
        SceneLoginBonus.ResetLastLoginBonusTime();
    }

    public override void Dispose()
    {
        SceneLoginBonus.ResetLastLoginBonusTime();
        base.Dispose();
    }

    [Fact]
    public void A_request_goes_out_once_in_each_clock_hour()
    {
        // Each row: the game time of a call, and whether it reaches the server and calls back.
        (string Time, bool Sends)[] calls =
        [
            ("10:00:00", true),
            ("10:59:59", false),
            ("11:00:00", true),
            ("11:30:00", false),
            ("10:45:00", false),
            ("12:00:00", true),
        ];

        foreach (var (time, sends) in calls)
        {
            var (sent, calledBack) = Request(time);
            Assert.Equal((sends, sends), (sent, calledBack));
        }
    }

    [Fact]
    public void Giving_the_hour_back_lets_the_next_request_go_out_within_it()
    {
        Assert.True(Request("09:10:00").Sent);
        Assert.False(Request("09:20:00").Sent);

        SceneLoginBonus.ResetLastLoginBonusTime();

        Assert.True(Request("09:30:00").Sent);
        Assert.False(Request("09:40:00").Sent);
    }

    private (bool Sent, bool CalledBack) Request(string time)
    {
        GameTimer.SettingServerBaseTime($"2030-05-10 {time} +00:00");
        var before = Server.Calls.Length;
        var calledBack = false;
        var done = false;
        NetworkManager.StartRoutineByInstance(Run());
        Until(() => done);
        return (Server.Calls.Length > before, calledBack);

        IEnumerator Run()
        {
            yield return SceneLoginBonus.RequestInfoGetLoginBonusList(false, _ => calledBack = true, QueueType.Less);
            done = true;
        }
    }
}
