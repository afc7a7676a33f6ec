/*
 * Plays the story library through signed-in clients: what the shelves show as opened, what a
 * purchase costs, when it is refused, and which unfinished reading the home screen offers again.
 * xUnit builds the class anew for each test case, so the server field gives each its own returning
 * account, and gems spent in one are not missing in another. Stories flattens a category of the
 * tree that ScenarioGetReadCategory answers with, and the tests look for a story's marks there by
 * its id.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class LibraryTests : IDisposable
{
    private const int Gems = 1;
    private const int Price = 5;
    private const int ToastForTheHouse = 9303;
    private const int FirstLamp = 9302;
    private const int TheLastCoach = 101011;

    private readonly TestServer server = new(new AccountSeed(AccountKind.Returning), TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheShelvesHoldWhatTheQuestAndTheSeedsOpened()
    {
        var client = server.SignIn();
        var tree = client.Call<ScenarioGetReadCategory>().response_data.read_category;
        Assert.Equal([1, 2, 3, 4], tree.list!.Select(category => category.read_category_type));
        Assert.NotEqual("", tree.list![1].unlock_datetime);

        // ToDictionary throws on a repeated key, so this also fails if one story stands twice
        // within the category.
        var main = Stories(tree, 1).ToDictionary(row => row.id);
        Assert.Equal((1, 0), (main[TheLastCoach].is_get, main[TheLastCoach].is_new));
        Assert.Equal(0, main[101101].is_get);
        Assert.Equal(1, main[101102].is_side);
        Assert.Equal(1, main[102011].is_get);

        var events = Stories(tree, 3).ToDictionary(row => row.id);
        // Neighbouring ids need not be open together: 9421 is held while 9422 is listed but still
        // closed.
        Assert.Equal((1, 0), (events[9421].is_get, events[9422].is_get));
        Assert.Equal(0, Stories(tree, 4).Single(row => row.id == ToastForTheHouse).is_get);
    }

    [Fact]
    public void ABirthdayStoryIsChargedOnceEvenWhenSentTwiceAndThenIsTheirsAndNew()
    {
        var client = server.SignIn();
        var gems = client.Holds(Gems);
        // The request is prepared once and sent twice as the same object, which stands for a
        // client repeating itself. Both sendings succeed, yet the gems fall by 5 and not by 10.
        var request = client.Prepare<ScenarioBuy>(api => api.post_data.scenario_id = ToastForTheHouse);
        Assert.Equal(AppStatus.Success, TestClient.VerdictOf(client.Send(request)));
        Assert.Equal(AppStatus.Success, TestClient.VerdictOf(client.Send(request)));
        Assert.Equal(gems - Price, client.Holds(Gems));

        var bought = Stories(client.Call<ScenarioGetReadCategory>().response_data.read_category, 4).Single(row => row.id == ToastForTheHouse);
        Assert.Equal((1, 1), (bought.is_get, bought.is_new));
        // A newly prepared request for a story already held is a second purchase and not a repeat,
        // so it is refused and the gems stay where they were.
        Assert.Equal(Refusal.Refused, client.Try<ScenarioBuy>(api => api.post_data.scenario_id = ToastForTheHouse));
        Assert.Equal(gems - Price, client.Holds(Gems));
    }

    [Theory]
    [InlineData(TheLastCoach)]
    [InlineData(FirstLamp)]
    [InlineData(4242)]
    public void AStoryThatIsNotForSaleIsRefusedAndCostsNothing(int scenarioId)
    {
        var client = server.SignIn();
        var gems = client.Holds(Gems);
        Assert.Equal(Refusal.Refused, client.Try<ScenarioBuy>(api => api.post_data.scenario_id = scenarioId));
        Assert.Equal(gems, client.Holds(Gems));
    }

    [Fact]
    public void WithoutEnoughGemsThePurchaseIsRefused()
    {
        var client = server.SignIn();
        // Leaves the account one gem short of the price: from 100 gems it spends 100 - 4 = 96, and
        // 4 remain against a price of 5.
        client.Edit(player => player.Items.Spend(Gems, (int)player.Items.Count(Gems) - (Price - 1)));
        Assert.Equal(Refusal.Refused, client.Try<ScenarioBuy>(api => api.post_data.scenario_id = ToastForTheHouse));
        Assert.Equal(Price - 1, client.Holds(Gems));
        // A refusal must leave both sides alone, so the story is checked as well as the gems.
        Assert.Equal(0, Stories(client.Call<ScenarioGetReadCategory>().response_data.read_category, 4).Single(row => row.id == ToastForTheHouse).is_get);
    }

    [Fact]
    public void AStoryLeftInTheMiddleOfAReadingIsOfferedAtHomeUntilItEnds()
    {
        var client = server.SignIn();
        Assert.Empty(client.Home.read_category_save.scenario!);
        client.Call<ScenarioStart>(api => (api.post_data.scenario_id, api.post_data.scenario_scene_type) = (TheLastCoach, (int)ScenarioSceneType.ReadCategory));
        var save = Assert.Single(client.Home.read_category_save.scenario!);
        Assert.Equal((TheLastCoach, 1), (save.id, save.status));

        client.Call<ScenarioEnd>(api => api.post_data.scenario_id = TheLastCoach);
        Assert.Empty(client.Home.read_category_save.scenario!);
        // The same story started under the quest scene type leaves no save, so the scene type sent
        // with the start decides whether the home offers the reading again.
        client.Call<ScenarioStart>(api => (api.post_data.scenario_id, api.post_data.scenario_scene_type) = (TheLastCoach, (int)ScenarioSceneType.Qeust));
        Assert.Empty(client.Home.read_category_save.scenario!);
    }

    /// <summary>
    /// Seasons, chapters and stories are joined in the order sent. The query is lazy, and a level
    /// that is null throws when it is enumerated.
    /// </summary>
    private static IEnumerable<ReadCategory.List.Season.Chapter.Scenario> Stories(ReadCategory tree, int category) => tree.list!
        .Where(row => row.read_category_type == category)
        .SelectMany(row => row.season!).SelectMany(season => season.chapter!).SelectMany(chapter => chapter.scenario!);
}
