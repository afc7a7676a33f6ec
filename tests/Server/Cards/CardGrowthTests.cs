/*
 * Checks raising a card's level and its skill level through the API, by what the answer says and
 * by what is left of the player's coins and items. xUnit builds a new instance for each test case,
 * so the constructor gives each one a fresh server and signed-in client, with both cards granted,
 * and Dispose shuts the server down. Tests change state directly with Edit, send requests with
 * Call, and use Try where a refusal is expected, then read the balance with Holds. Expected prices
 * start from 1000 coins, so a change to the seeded account or its card tables shifts the sums. Two
 * tests start their own server on TestWorld.Real instead.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class CardGrowthTests : IDisposable
{
    private const int Card = 104;
    private const int TopCard = 105;
    private const int SkillItem = 6;
    private const int LessonCard = 10885;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public CardGrowthTests()
    {
        client = server.SignIn();
        client.Edit(player =>
        {
            player.Cards.Grant(Card);
            player.Cards.Grant(TopCard);
            // Pins the starting skill level, so the 3 expected after two raises is 1 + 2 whatever
            // Grant left there.
            player.Cards.Take(TopCard).SkillLevel = 1;
        });
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Three levels from level 1 end at 4. They need 300 experience, and at a rate of 150 per
    /// hundred that costs 450 coins, leaving 550.
    /// </summary>
    [Fact]
    public void LevelsCostAHundredthOfTheirExperienceTimesTheRate()
    {
        var answer = client.Call<CardUpLv>(api => (api.post_data.card_id, api.post_data.lv_count) = (Card, 3)).response_data;

        Assert.Equal(4, answer.chara_card.list!.Single(card => card.card_id == Card).level);
        Assert.Equal(1000 - (300 * 150 / 100), client.Holds(Items.Coins));
    }

    [Fact]
    public void WhileACoinCampaignRunsALevelCostsItsShareRoundedUpAsTheDialogShows()
    {
        // Moves the clock into the campaign, counting from the season's start so that the test
        // doesn't depend on the day it runs. The setting must come before the raise, which is
        // priced by the server's clock.
        server.Clock.Now = GameTime.SeasonStart(server.Clock.GetUtcNow()) + TimeSpan.FromDays(20.5);

        client.Call<CardUpLv>(api => (api.post_data.card_id, api.post_data.lv_count) = (Card, 3));
        // The full price of 450 is halved to 225.
        Assert.Equal(1000 - 225, client.Holds(Items.Coins));

        // The same moment but another card: TopCard pays the full 150 for its one level, which
        // shows that the campaign covers only some cards. 1000 - 225 - 150 leaves 625.
        client.Call<CardUpLv>(api => (api.post_data.card_id, api.post_data.lv_count) = (TopCard, 1));
        Assert.Equal(1000 - 225 - (100 * 150 / 100), client.Holds(Items.Coins));
    }

    [Fact]
    public void DuringTheGuidedOpeningNoCampaignCountsAsTheCardAppShowsNone()
    {
        // The same moment as in the campaign test, so the full price below can only come from the
        // tutorial step set next.
        server.Clock.Now = GameTime.SeasonStart(server.Clock.GetUtcNow()) + TimeSpan.FromDays(20.5);
        client.Edit(player =>
        {
            var tutorial = player.Get<TutorialProgress>();
            tutorial.Steps[tutorial.Prologue] = 250;
        });

        client.Call<CardUpLv>(api => (api.post_data.card_id, api.post_data.lv_count) = (Card, 3));
        Assert.Equal(1000 - (300 * 150 / 100), client.Holds(Items.Coins));
        // Asks the campaign lookup itself as well as the price, so that what is shown and what is
        // charged can't drift apart.
        client.Edit(player => Assert.Empty(CardCampaign.Running(player, Card)));
    }

    /// <summary>
    /// 0 and -1 are no raise at all. 30 from level 1 would end at 31, past the cap of 30, while 29
    /// ends exactly on the cap and is refused for its price.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(30)]
    [InlineData(29)]
    public void AnImpossibleOrUnaffordableRaiseChangesNothing(int levels)
    {
        Assert.NotEqual(AppStatus.Success, client.Try<CardUpLv>(api => (api.post_data.card_id, api.post_data.lv_count) = (Card, levels)));

        // Reads the card back from the server, since a refused request must leave both the level
        // and the coins as they were.
        var card = client.Call<CardGet>(api => api.post_data.page_no = 1).response_data.chara_card.list!.Single(card => card.card_id == Card);
        Assert.Equal((1, 1000), (card.level, client.Holds(Items.Coins)));
    }

    [Fact]
    public void TheLevelTableRunsFromTheLevelToTheCapAndMatchesWhatARaiseGives()
    {
        // The table has to be read before the raise, because it starts at the card's present
        // level: now 1, but 3 after the two levels below.
        var rows = client.Call<CardGetLvInfo>(api => api.post_data.card_id = Card).response_data.card_lv.list!;
        var raised = client.Call<CardUpLv>(api => (api.post_data.card_id, api.post_data.lv_count) = (Card, 2)).response_data.chara_card.list![0];

        Assert.Equal(Enumerable.Range(1, 30), rows.Select(row => row.lv));
        Assert.True(rows[^1].param_pride > rows[0].param_pride);
        // Compares the preview with the outcome: the row for level 3 must hold the same value that
        // the card has after rising from 1 to 3.
        Assert.Equal(rows.Single(row => row.lv == 3).param_pride, raised.param_pride);
    }

    [Fact]
    public void SkillLevelsCostTheirRaritysItemsAndStopAtTheTop()
    {
        client.Edit(player => player.Items.Grant(SkillItem, 50));

        var answer = client.Call<CardUpSkillLv>(api => (api.post_data.card_id, api.post_data.quantity) = (TopCard, 2)).response_data;
        Assert.Equal(3, answer.chara_card.list!.Single(card => card.card_id == TopCard).skill_level);
        // Two levels took 40 of the 50 items.
        Assert.Equal(10, client.Holds(SkillItem));

        // The 10 items left don't pay for another level of TopCard.
        Assert.NotEqual(AppStatus.Success, client.Try<CardUpSkillLv>(api => (api.post_data.card_id, api.post_data.quantity) = (TopCard, 1)));
        Assert.NotEqual(AppStatus.Success, client.Try<CardUpSkillLv>(api => (api.post_data.card_id, api.post_data.quantity) = (Card, 1)));
        // Topping up to 110 rules out a shortage, so the refusal of three more levels from 3 comes
        // from the top skill level. The count must still be 110 afterwards.
        client.Edit(player => player.Items.Grant(SkillItem, 100));
        Assert.NotEqual(AppStatus.Success, client.Try<CardUpSkillLv>(api => (api.post_data.card_id, api.post_data.quantity) = (TopCard, 3)));
        Assert.Equal(110, client.Holds(SkillItem));
    }

    /// <summary>The Raise beside a stage skill raises the stage skills, together, and leaves the spotlight skill where it stood.</summary>
    [Fact]
    public void SkillItemsRaiseTheStageSkillsAndNotTheSpotlightSkill()
    {
        using var real = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var player = real.SignIn();
        const int camellia = 10035;
        var answer = player.Call<CardUpSkillLv>(api => (api.post_data.card_id, api.post_data.quantity) = (camellia, 2)).response_data;
        var raised = answer.chara_card.list!.Single(card => card.card_id == camellia);

        Assert.Equal(1, raised.skill_level);
        // Distinct leaves a single 3 only if the stage skills all stand at the same level; an
        // empty list would fail too.
        Assert.Equal([3], raised.passive_skill!.Select(slot => slot.lv).Distinct());
    }

    /// <summary>
    /// Each row gives the step the account starts on, the prologue it belongs to and the step that
    /// the raise reports, for example from 250 to 260 in prologue 101.
    /// </summary>
    [Theory]
    [InlineData(250, 101, 260)]
    [InlineData(235, 201, 240)]
    public void TheCardLessonFindsItsCardAndItemsAndItsSkillRaiseMovesTheOpeningOn(int step, int prologue, int next)
    {
        using var real = new TestServer(new AccountSeed(AccountKind.New, step, prologue), TestWorld.Real);
        var player = real.SignIn();
        // The items must be there before the raise, without any grant by the test, or a new player
        // would be stuck in the lesson.
        Assert.True(player.Holds(605) >= 10);

        player.Call<CardUpSkillLv>(api =>
        {
            (api.post_data.card_id, api.post_data.quantity) = (LessonCard, 1);
            (api.post_data.tutorial_type, api.post_data.tutorial_step) = (prologue, next);
        });

        // Signs in again so that the step comes from the login answer, which proves the server
        // kept it.
        var tutorial = player.SignIn().Login.tutorial.list!;
        Assert.Equal(next, tutorial.Single(entry => entry.type == prologue).step);
    }
}
