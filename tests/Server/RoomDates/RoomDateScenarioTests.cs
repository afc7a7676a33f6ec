/*
 * Plays a room date whose script holds a free choice, a paid choice and a bond point, and checks
 * that repeating them costs and grants nothing more. Start returns the date's scenario_save, which
 * supplies the ids for the select and bond requests and later shows what is paid or received. Each
 * test makes its own server, since both change the gems of the account.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

/// <summary>A room date's script starts again after a change of light, loops as a daily and sends each pick: the server pays once.</summary>
public sealed class RoomDateScenarioTests
{
    private const int LampOil = 1100005;
    private const int Rowan = 1;
    private const int Gems = 1;

    [Fact]
    public void AStartedAgainDateChargesItsPaidChoiceAndGrantsItsBondOnce()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var save = Start(client).scenario_save.list!.Single();
        var (butter, bond) = (save.GetSelect("choice2")!, save.GetLpPoint("bond1")!);
        var (gems, lp) = (client.Holds(Gems), BondOf(client.Call<CharacterGetRoomDate>().response_data.character));

        // Two full plays, each started twice, send the same choice and bond point two times.
        // Paying per request would cost 100 gems and give 40 bond instead of 50 and 20.
        for (var play = 0; play < 2; play++)
        {
            Start(client);
            Start(client);
            client.Call<ScenarioSelect>(api => api.post_data.select_id = butter.id);
            client.Call<ScenarioLpPoint>(api => (api.post_data.lp_point_id, api.post_data.character_id) = (bond.id, Rowan));
            // The end is sent with no parameter and no select list, so the payment and the bond
            // have to come from the two requests above.
            client.Call<ScenarioEnd>(api => (api.post_data.scenario_id, api.post_data.parameter, api.post_data.select) = (LampOil, null!, null!));
        }

        Assert.Equal(gems - 50, client.Holds(Gems));
        Assert.Equal(lp + 20, BondOf(client.Call<CharacterGetRoomDate>().response_data.character));
        var after = Start(client).scenario_save.list!.Single();
        // Only the choice that was picked is marked paid; choice1 stays at 0.
        Assert.Equal((1, 0, 1), (after.GetSelect("choice2")!.is_paid, after.GetSelect("choice1")!.is_paid, after.GetLpPoint("bond1")!.is_get));
    }

    [Fact]
    public void APaidChoiceThePlayerCannotAffordIsRefusedAndStaysUnpaid()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var butter = Start(client).scenario_save.list!.Single().GetSelect("choice2")!;
        // Leaves exactly 10 gems, fewer than the 50 that the choice costs.
        client.Edit(player => player.Items.SpendGems((int)player.Items.Count(Gems) - 10));

        Assert.NotEqual(AppStatus.Success, client.Try<ScenarioSelect>(api => api.post_data.select_id = butter.id));
        // Starting the date again reads the save afresh, which shows that the refused request left
        // no paid mark behind.
        Assert.Equal(0, Start(client).scenario_save.list!.Single().GetSelect("choice2")!.is_paid);
    }

    private static ScenarioStart.ResponseData Start(TestClient client) =>
        client.Call<ScenarioStart>(api => api.post_data.scenario = [new ScenarioStart.Scenario { scenario_id = LampOil }]).response_data;

    private static int BondOf(Character characters) => characters.list!.Single(row => row.id == Rowan).lp;
}
