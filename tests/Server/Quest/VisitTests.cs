/*
 * Checks visits, which are scored runs of touches on a suggestion, from being earned by a won
 * battle to paying into a character's bond. The first two tests play one through a signed-in
 * client: a start, then touches, then either the touch that ends it or a retire, with the saved
 * state read back from client.Home. The other two work on the player inside client.Edit, for the
 * choice of the next visit and for the master rows. Each test builds its own server, so no state
 * passes between them.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class VisitTests
{
    private const int InProgress = 1;

    [Fact]
    public void AVisitKeepsItsActionsForAResumeAndPaysItsPointsIntoTheBond()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var id = client.Home.start_suggestion.id;
        Assert.NotEqual(0, id);
        // Read before the start, because the last check is on the difference. The row is found by
        // id % 100, so an id of 401 would read row 1.
        var character = BondOf(client, id);

        client.Call<SuggestionStart>(api => api.post_data.suggestion_id = id);
        Touch(client, id, 40);
        var kept = client.Home.suggestion_save;
        Assert.Equal((id, 1, 40, InProgress), (kept.id, kept.reaction_count, kept.lp, kept.suggestion_status));

        // The touches give 40, 20 and -10, and the third ends the visit. The bond must rise by
        // their sum, 50, so a negative touch counts against the total.
        Touch(client, id, 20);
        var last = Touch(client, id, -10).response_data;

        Assert.Equal("end_good", last.suggestion_result.finish_result.word_code);
        Assert.NotEqual(InProgress, client.Home.suggestion_save.suggestion_status);
        Assert.Equal(character + 50, BondOf(client, id));
        Assert.NotEqual(AppStatus.Success, client.Try<SuggestionTouch>(api => (api.post_data.suggestion_id, api.post_data.ll) = (id, 10)));
    }

    [Fact]
    public void AVisitLeftEarlyPaysNothingAndAnActionCannotBeWorthMoreThanTheBest()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var id = client.Home.start_suggestion.id;
        var character = BondOf(client, id);
        client.Call<SuggestionStart>(api => api.post_data.suggestion_id = id);

        // One point above the 40 accepted just below, so the two calls pin the limit exactly. The
        // refused touch must also leave the visit open.
        Assert.NotEqual(AppStatus.Success, client.Try<SuggestionTouch>(api => (api.post_data.suggestion_id, api.post_data.ll) = (id, 41)));
        Touch(client, id, 40);
        client.Call<SuggestionRetire>(api => api.post_data.suggestion_id = id);

        Assert.NotEqual(InProgress, client.Home.suggestion_save.suggestion_status);
        Assert.Equal(character, BondOf(client, id));
    }

    /// <summary>
    /// At step 200 a leader who last played 401 gets 201, and at step 1000 the visits 101 and 201
    /// give way to each other.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 401)]
    [InlineData(200, 401, 201)]
    [InlineData(1000, 101, 201)]
    [InlineData(1000, 201, 101)]
    public void AVisitNeverOpensAsTheLastOneDidWhileTheLeaderHasAnotherWay(int openingStep, int lastPlayed, int earned)
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        client.Edit(player =>
        {
            var progress = player.Get<TutorialProgress>();
            progress.Steps[progress.Prologue] = openingStep;
            player.Get<Visit>().LastPlayed = lastPlayed;
            var rowan = player.Master.master_chara_card.list!.First(card => card.chara_id == 1).card_id;
            // Repeated so that a choice that varies from one win to the next cannot pass by luck.
            for (var i = 0; i < 8; i++)
            {
                VisitRules.Earn(new BattleWon(null!, 3, [rowan], WantsSuggestion: true), player);
                Assert.Equal(earned, player.Get<Visit>().Earned);
            }
        });
    }

    [Fact]
    public void AVisitAtHomeOpensWithWordsOfItsOwnAndNotThoseOfAfterAShow()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        client.Edit(player =>
        {
            var rows = player.Master.master_suggestion.list!.ToList();
            var afterShows = rows.Where(row => row.scene_type != (int)SuggestionSceneType.Home).Select(row => row.suggestion_code).ToHashSet();
            var atHome = rows.Where(row => row.scene_type == (int)SuggestionSceneType.Home).ToList();
            // The fixed count also keeps the check below from passing on an empty list.
            Assert.Equal(12, atHome.Count);
            Assert.All(atHome, row => Assert.DoesNotContain(row.suggestion_code, afterShows));
        });
    }

    private static SuggestionTouch Touch(TestClient client, int id, int points) =>
        client.Call<SuggestionTouch>(api => (api.post_data.suggestion_id, api.post_data.input_type, api.post_data.parts_type, api.post_data.ll) = (id, 0, 1, points));

    /// <summary>The bond with the suggestion's character: the sample suggestions end in the character's number.</summary>
    private static int BondOf(TestClient client, int id) => client.Home.character.list!.Single(row => row.id == id % 100).lp;
}
