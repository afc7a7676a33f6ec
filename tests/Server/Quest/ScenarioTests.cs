/*
 * Checks how the server saves stories: paid choices, bond points, parameters, chat logs and
 * replays. xUnit makes a new instance of the class for each test, so each has its own server and
 * signed-in client, and Dispose closes the server. The helper Start opens stories and also returns
 * their saves, so most tests act first and then call it to see what was kept.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class ScenarioTests : IDisposable
{
    private const int Lamp = 71;
    private const int FreeGems = 2;

    private readonly TestServer server = new();
    private readonly TestClient client;

    /// <summary>
    /// Field initialisers run before the constructor, so the server exists by the time of the
    /// sign-in.
    /// </summary>
    public ScenarioTests() => client = server.SignIn();

    public void Dispose() => server.Dispose();

    [Fact]
    public void CheckPointsChargeAndGrantOnce()
    {
        // The bond is read for character 2 although the call below names character 1: the check
        // point decides who gains, not the request.
        var bondBefore = Start().character.list!.Single(character => character.id == 2).lp;
        // The second pass repeats every call and must neither charge nor grant again.
        for (var play = 0; play < 2; play++)
        {
            client.Call<ScenarioSelect>(api => api.post_data.select_id = 1);
            client.Call<ScenarioBuyPhoto>(api => api.post_data.photo_id = 4);
            client.Call<ScenarioLpPoint>(api => (api.post_data.lp_point_id, api.post_data.character_id) = (3, 1));
        }

        var answer = Start();
        var save = Assert.Single(answer.scenario_save.list!);
        Assert.Equal(60, client.Holds(FreeGems));
        Assert.Equal(bondBefore + 15, answer.character.list!.Single(character => character.id == 2).lp);
        Assert.Equal((1, 0, 1), (save.GetSelect("choice1")!.is_paid, save.GetSelect("choice2")!.is_paid, save.GetLpPoint("bond1")!.is_get));
    }

    /// <summary>
    /// In turn: a choice that costs too much, an id that is a bond point and no choice, and a
    /// choice whose story was not the one started.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void AChoiceThatIsTooDearNoChoiceOrOutsideItsStoryIsRefused(bool started, int id)
    {
        Start(started ? Lamp : Lamp + 1);
        Assert.NotEqual(AppStatus.Success, client.Try<ScenarioSelect>(api => api.post_data.select_id = id));
        Assert.All(Start().scenario_save.list![0].select!, choice => Assert.Equal(0, choice.is_paid));
    }

    [Fact]
    public void UnreachedAndUnknownParametersChangeNothing()
    {
        End((1, 2), (2, 1));
        // Only the 0 for parameter 2 is stored: -1 stands for a value not reached, and parameter 0
        // is unknown. So [2, 1] becomes [2, 0].
        End((1, -1), (2, 0), (0, 9));
        Assert.Equal([2, 0], Start().parameter.list!.Select(parameter => parameter.value));
    }

    [Fact]
    public void AChatComesBackAsItWasLeftAlsoAsTheOneBeforeOnceHoweverOftenNamed()
    {
        const string Chat = """{"logs":[{"message":"霧@Fog"}]}""";
        client.Call<ScenarioBreak>(api =>
            (api.post_data.scenario_id, api.post_data.progress, api.post_data.scenario_value) = (Lamp, 7, [new() { key = "ChatData", value = Chat }]));

        // Each save comes once, however often it is named.
        var saves = Start([Lamp + 1, .. Enumerable.Repeat(Lamp, 500)]).scenario_save.list!;
        // Of 501 ids sent, two saves come back, in the order first named.
        Assert.Equal([Lamp + 1, Lamp], saves.Select(each => each.id));
        Assert.Equal((Chat, 7, 0), (Assert.Single(saves[1].scenario_value!).value, saves[1].progress, saves[1].is_clear));
    }

    [Fact]
    public void AReplayFromTheMemoryBoxKeepsTheLogThatItRepeats()
    {
        const string Chat = """{"logs":[{"message":"霧@Fog"}]}""";
        client.Call<ScenarioEnd>(api =>
            (api.post_data.scenario_id, api.post_data.progress, api.post_data.scenario_value) = (Lamp, 9, [new() { key = "ChatData", value = Chat }]));
        // The replay sends progress 0 and no chat, yet the 9 and the log must stay.
        client.Call<ScenarioEnd>(api => (api.post_data.scenario_id, api.post_data.progress, api.post_data.is_memory) = (Lamp, 0, 1));

        var save = Start().scenario_save.list![0];
        Assert.Equal((Chat, 9, 1), (Assert.Single(save.scenario_value!).value, save.progress, save.is_clear));
    }

    /// <summary>
    /// Without ids, Lamp alone is opened.
    /// </summary>
    private ScenarioStart.ResponseData Start(params int[] ids) => client.Call<ScenarioStart>(api =>
        api.post_data.scenario = [.. ids.DefaultIfEmpty(Lamp).Select(id => new ScenarioStart.Scenario { scenario_id = id })]).response_data;

    private void End(params (int Id, int Value)[] parameters) => client.Call<ScenarioEnd>(api =>
    {
        api.post_data.scenario_id = Lamp;
        api.post_data.parameter = [.. parameters.Select(each => new ScenarioEnd.Parameter { parameter_id = each.Id, value = each.Value })];
    });
}
