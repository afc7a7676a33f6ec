/*
 * Plays video calls from start to end and checks two effects: the call moves from the open calls
 * to the memory box, and the guided opening's step advances. End sends the start and the end as a
 * client would. The second test writes the tutorial state straight into the player before the call
 * and reads it back the same way afterwards.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

/// <summary>A call played to its end is seen, and the guided opening's call moves the opening on in either prologue.</summary>
public sealed class VideoCallTests
{
    private const int DirectorsCall = 1200228;
    private const int LampOil = 1100005;

    [Fact]
    public void AnEndedCallIsSeenAndADateIsNoCall()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        End(client, DirectorsCall);

        var box = client.Call<CharacterGetRoomDate>().response_data.room_date.memory_box!;
        Assert.Equal(1, box.Single(entry => entry.room_date_id == DirectorsCall).is_clear);
        // Once seen, the call must also leave the list of open ones, or it would be shown in both
        // places.
        Assert.DoesNotContain(client.Call<CharacterGetRoomDate>().response_data.room_date.video_chat!, call => call.room_date_id == DirectorsCall);
    }

    [Theory]
    [InlineData(TutorialType.TolbarPrologue, TutorialType.TolbarPrologue, DirectorsCall, 330)]
    [InlineData(TutorialType.TolbarPrologue2, TutorialType.RoomDate2, DirectorsCall, 1000)]
    [InlineData(TutorialType.TolbarPrologue, TutorialType.TolbarPrologue, LampOil, 320)]
    [InlineData(TutorialType.TolbarPrologue2, TutorialType.TolbarPrologue, DirectorsCall, 320)]
    public void TheGuidedCallMovesItsOpeningOn(TutorialType prologue, TutorialType guide, int scenario, int expected)
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        client.Edit(player =>
        {
            var tutorial = player.Get<TutorialProgress>();
            tutorial.Prologue = prologue;
            tutorial.Steps[guide] = 320;
        });

        End(client, scenario);

        // A missing step reads as the default 0, so a guide that was dropped fails even where 320,
        // no change, is expected.
        client.Edit(player => Assert.Equal(expected, player.Get<TutorialProgress>().Steps.GetValueOrDefault(guide)));
    }

    private static void End(TestClient client, int scenario)
    {
        // The start carries its scenario in a list, while the end names it by a single id.
        client.Call<ScenarioStart>(api => api.post_data.scenario = [new ScenarioStart.Scenario { scenario_id = scenario }]);
        client.Call<ScenarioEnd>(api => api.post_data.scenario_id = scenario);
    }
}
