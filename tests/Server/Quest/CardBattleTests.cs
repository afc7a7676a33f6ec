/*
 * Plays card battles against a real server and checks what they pay, what they refuse and what
 * they leave behind. A battle is opened by QuestStartBattle and closed once, by QuestEndBattle
 * with a result or by QuestRetireBattle. Play runs a won battle from start to end, and Report
 * fills in the result for the tests that need to send it themselves. Two further tests read the
 * master data the battles draw on: the rivals' cards and the sample skills.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

/// <summary>The battles of the stages that no part leads to: begun, ended and given up through the quest's battle requests.</summary>
public sealed class CardBattleTests
{
    /// <summary>
    /// The three stage numbers follow one another; the test of the rivals picks its stages by that
    /// range.
    /// </summary>
    private const int NormalStage = 90001;
    private const int BossStage = 90002;
    private const int HopelessStage = 90003;
    private const int FirstClearPrize = 603;
    private const int Won = 1;
    private const int Lost = 2;

    [Fact]
    public void AWonBattlePaysItsFirstClearOnceAndItsWinEachTime()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        // Taken before the battles, since the account may already own some of both.
        var (stamina, prizes) = (client.Holds(Items.Stamina), client.Holds(FirstClearPrize));

        var first = Play(client, NormalStage, 3);
        Assert.Equal(AppStatus.Success, first.Verdict);
        // The battle was closed by the win above. Reporting it again without a new start must
        // fail, or one battle could be paid repeatedly.
        Assert.NotEqual(AppStatus.Success, client.Try<QuestEndBattle>(api => Report(api, NormalStage, Won, 3)));
        var second = Play(client, NormalStage, 2);

        var (firstWin, secondWin) = (first.response_data.battle_result.list![0], second.response_data.battle_result.list![0]);
        // Each answer tells the stars of its own battle, so the second says 2 although the best is
        // 3.
        Assert.Equal((3, 2), (firstWin.star, secondWin.star));
        Assert.Contains(firstWin.reward!, reward => reward.id == FirstClearPrize);
        Assert.DoesNotContain(secondWin.reward!, reward => reward.id == FirstClearPrize);
        // Two wins, but only one prize: the first clear is paid once per stage.
        Assert.Equal(prizes + 1, client.Holds(FirstClearPrize));
        // Battles must not cost stamina; a gain is allowed.
        Assert.True(client.Holds(Items.Stamina) >= stamina);
        Assert.Equal(0, client.Home.part_save.id);
    }

    // The game resumes what the home's bookmark names as a part of the quests; a card battle cut short is none, and is not named.
    [Fact]
    public void ABattleCutShortLeavesNoPartToResume()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = server.SignIn();
        client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (NormalStage, 1));

        // The battle is started and never ended, and signing in again stands for a game that was
        // closed in the middle of it.
        var bookmark = client.SignIn().Home.part_save;

        Assert.Equal((0, "", (int)MIRLAK.Network.Response.PartSave.BattleStatus.NONE), (bookmark.id, bookmark.code, bookmark.battle_status));
        Assert.Empty(bookmark.scenario ?? []);
    }

    // The result tells of new stars against the stage's record, which only the server keeps: each start answers with it.
    [Fact]
    public void AStartAnswersWithTheBestStarsWonOnTheStageAndOnAllOfThem()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        Assert.Equal((0, 0), Best(client, NormalStage));

        Play(client, NormalStage, 3);
        Play(client, NormalStage, 2);
        Play(client, BossStage, 1);

        // The later win with 2 stars does not lower the 3 already held. The total adds the best of
        // each stage, 3 + 1 = 4, and not the 6 stars of the three wins.
        Assert.Equal((3, 4), Best(client, NormalStage));
        Assert.Equal((1, 4), Best(client, BossStage));

        static (int Stage, int All) Best(TestClient client, int stage)
        {
            var answer = client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (stage, 1)).response_data;
            // Gives the battle up again, so that asking for the record leaves none under way and
            // adds no stars.
            client.Call<QuestRetireBattle>(api => api.post_data.part_id = stage);
            return (answer.best_star, answer.all_best_star);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AWinOutsideOneToThreeStarsIsRefusedAndPaysNothing(int star)
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var prizes = client.Holds(FirstClearPrize);
        client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (BossStage, 1));

        Assert.NotEqual(AppStatus.Success, client.Try<QuestEndBattle>(api => Report(api, BossStage, Won, star)));

        Assert.Equal(prizes, client.Holds(FirstClearPrize));
        // The refused report did not close the battle: it can still be ended, here as a loss with
        // 0 stars, which only a win may not have.
        Assert.Equal(AppStatus.Success, client.Try<QuestEndBattle>(api => Report(api, BossStage, Lost, 0)));
    }

    [Fact]
    public void AGivenUpBattlePaysNothingAndCannotBeEndedAfter()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var (stamina, coins) = (client.Holds(Items.Stamina), client.Holds(Items.Coins));
        client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (NormalStage, 1));

        // Giving up answers with a battle result too, but with an empty list and some tips in
        // place of rewards.
        var retired = client.Call<QuestRetireBattle>(api => api.post_data.part_id = NormalStage).response_data.battle_result;

        Assert.Empty(retired.list!);
        Assert.NotEmpty(retired.tips!);
        // Retiring closes the battle, so a win reported afterwards finds nothing to end.
        Assert.NotEqual(AppStatus.Success, client.Try<QuestEndBattle>(api => Report(api, NormalStage, Won, 3)));
        Assert.Equal(coins, client.Holds(Items.Coins));
        Assert.True(client.Holds(Items.Stamina) >= stamina);
    }

    [Fact]
    public void AStageWithoutABattleUnderWayCannotBeEnded()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();

        // The stage exists and the report is well formed; all that is missing is the start.
        Assert.NotEqual(AppStatus.Success, client.Try<QuestEndBattle>(api => Report(api, NormalStage, Won, 3)));
    }

    [Theory]
    [InlineData(AccountKind.Returning)]
    [InlineData(AccountKind.Veteran)]
    public void TheStagesRivalsPlayTheirTroupesOwnCardsWhichNoAccountHolds(AccountKind kind)
    {
        // A rival's card has no skill picture of its own, so its skills show the hooded rival of its mask, not a performer.
        using var server = new TestServer(new AccountSeed(kind), TestWorld.Real);
        var client = server.SignIn();
        client.Edit(player =>
        {
            var rivals = player.Master.master_battle_stage.list!.Where(stage => stage.id is >= NormalStage and <= HopelessStage)
                .SelectMany(stage => stage.chara_id_list.list!).Select(rival => rival.card_id).ToList();
            // Guards the loop: if the range matched no stages, there would be no rivals to check
            // and the test would pass for nothing.
            Assert.Equal(9, rivals.Count);
            foreach (var id in rivals)
            {
                var card = Catalog.Of(player.World).Card(id);
                Assert.True(card.IsRival, $"Card {id} is a performer's.");
                Assert.Equal("", card.Row.skill_card_code);
                Assert.False(player.Cards.Owned.ContainsKey(id), $"The account holds rival card {id}.");
            }

            // Not holding a rival's card means something only if the account holds cards at all.
            Assert.NotEmpty(player.Cards.Owned);
        });
    }

    [Fact]
    public void TheSampleSkillsActOnWholeTeamsTheHinderingOnesOnTheRivalsAndThoseOfTheStartForTheWholeBattle()
    {
        // In the card battle: appeal, bad, miss, skill speed, skill block, performance, counter block, paralysis, gauge and score
        // losses, critical, power and status bonus losses, and the ailments.
        int[] hindering = [1, 3, 4, 7, 8, 11, 13, 14, 18, 20, 22, 24, 28, .. Enumerable.Range(29, 8)];
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var rows = server.SignIn().Call<MetaGetData>().response_data.master_passive_skill.list!;

        Assert.NotEmpty(rows);
        // A target_num of -1 stands for the whole team, and target_team is 1 for the hindering
        // effects and 0 for the rest. The id stands on both sides so that a failure names its row.
        // The range in the list above adds the effects 29 to 36.
        Assert.All(rows, row => Assert.Equal((row.passive_skill_id, -1, hindering.Contains(row.effect_type) ? 1 : 0), (row.passive_skill_id, row.target_num, row.target_team)));
        // Skills with trigger_type 0 are those of the start, and their effect_time of -1 means the
        // whole battle.
        Assert.All(rows.Where(row => row.trigger_type == 0), row => Assert.Equal(-1, row.effect_time));
    }

    /// <summary>
    /// Starts with team 1 and reports a win at once, as the server is told the outcome and does not
    /// play the battle itself. Returns the ended request with its answer.
    /// </summary>
    private static QuestEndBattle Play(TestClient client, int stage, int star)
    {
        client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (stage, 1));
        return client.Call<QuestEndBattle>(api => Report(api, stage, Won, star));
    }

    /// <summary>
    /// Fills a request before it is sent. The score is the same throughout, because these tests
    /// turn on the result and the stars.
    /// </summary>
    private static void Report(QuestEndBattle api, int stage, int result, int star) =>
        (api.post_data.part_id, api.post_data.result_type, api.post_data.star, api.post_data.score) = (stage, result, star, 2000);
}
