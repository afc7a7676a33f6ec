/*
 * Checks the quest calls against a real world: the order in which parts open, what a battle costs
 * and pays, the daily limit on quick clears, and the ways to get more plays or stamina. Each test
 * starts its own server with the account kind that it needs, reads the balances first, acts
 * through the client, then compares. Call is used for steps that must succeed and Try for those
 * that must be refused, so a refusal is often followed by an accepted call that shows what it left
 * unchanged.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class QuestTests
{
    private const int Battle = 10104;
    private const int NextStory = 10105;
    private const int StoryAfter = 10106;
    private const int SecretBattle = 20101;
    private const int EncoreTicket = 9;
    private const int Gem = 1;

    [Fact]
    public void APartOpensOnlyOnceTheOneBeforeIsCleared()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        // Refused while NextStory is not cleared. The same call succeeds at the end of the test,
        // so only the clear in between can account for the change.
        Assert.NotEqual(AppStatus.Success, client.Try<QuestStartPart>(api => api.post_data.part_id = StoryAfter));

        client.Call<QuestStartPart>(api => api.post_data.part_id = NextStory);
        client.Call<QuestEndPart>(api => api.post_data.part_id = NextStory);

        client.Call<QuestStartPart>(api => api.post_data.part_id = StoryAfter);
    }

    [Fact]
    public void AResumedBattleIsChargedOnceAndPaidOnce()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var (stamina, coins) = (client.Holds(Items.Stamina), client.Holds(Items.Coins));
        // The second pass repeats both start calls without ending the battle, as a resuming client
        // does. Stamina must fall by 4 in total, not by 8.
        for (var start = 0; start < 2; start++)
        {
            client.Call<QuestStartPart>(api => api.post_data.part_id = Battle);
            client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (Battle, 1));
        }

        Assert.Equal(stamina - 4, client.Holds(Items.Stamina));

        var win = client.Call<QuestEndBattle>(Win).response_data.battle_result.list![0];
        // The win is already paid, so sending it again is refused. The coins must then have risen
        // by one reward_money only.
        Assert.NotEqual(AppStatus.Success, client.Try<QuestEndBattle>(Win));

        Assert.Equal(coins + win.reward_money, client.Holds(Items.Coins));
        Assert.NotEmpty(win.rank!);

        static void Win(QuestEndBattle api) => (api.post_data.part_id, api.post_data.result_type, api.post_data.star) = (Battle, 1, 5);
    }

    [Fact]
    public void QuickClearsStopAtTheDaysLimitUntilMorePlaysAreBought()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = server.SignIn();
        // Gives the part an A result before the quick clears, without playing the battle.
        client.Edit(player => player.Get<QuestProgress>().Edit(SecretBattle).star = (int)BattleStar.A);
        // Asks for one more than the limit of 3. The request is refused whole: the next call still
        // gets all 3 clears, so none were used up here.
        Assert.NotEqual(AppStatus.Success, client.Try<QuestQuickBattle>(api => Clear(api, 4)));

        Assert.Equal(3, client.Call<QuestQuickBattle>(api => Clear(api, 3)).response_data.battle_result.list!.Length);
        Assert.NotEqual(AppStatus.Success, client.Try<QuestQuickBattle>(api => Clear(api, 1)));

        // One purchase is enough for another 3 clears, which the next call uses in full.
        client.Call<QuestResetBattleCount>(api =>
            (api.post_data.part_id, api.post_data.reset_cost_type, api.post_data.quantity) = (SecretBattle, (int)ResetCostType.Hc, 1));
        client.Call<QuestQuickBattle>(api => Clear(api, 3));

        static void Clear(QuestQuickBattle api, int count) => (api.post_data.part_id, api.post_data.count) = (SecretBattle, count);
    }
    /// <summary>
    /// Gems and tickets add 3 plays for each unit, so a quantity of 2 adds 6, while an ad adds 1.
    /// </summary>
    [Theory]
    [InlineData(ResetCostType.Hc, 2, 6)]
    [InlineData(ResetCostType.BattleRecovery, 2, 6)]
    [InlineData(ResetCostType.Ad, 1, 1)]
    public void BoughtPlaysAreChargedAndAddedByTheWayOfPaying(ResetCostType way, int quantity, int added)
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = server.SignIn();
        var (gems, tickets) = (client.Holds(Gem), client.Holds(EncoreTicket));

        var part = client.Call<QuestResetBattleCount>(api =>
            (api.post_data.part_id, api.post_data.reset_cost_type, api.post_data.quantity) = (SecretBattle, (int)way, quantity)).response_data.part_result.part!;

        Assert.Equal(added, part.add_play_count);
        // Both balances are checked for each way of paying, so a charge to the wrong one fails
        // too. Two units cost 10 gems or 2 tickets, and an ad costs neither.
        Assert.Equal(way == ResetCostType.Hc ? gems - (5 * quantity) : gems, client.Holds(Gem));
        Assert.Equal(way == ResetCostType.BattleRecovery ? tickets - quantity : tickets, client.Holds(EncoreTicket));
    }

    [Fact]
    public void AdsStopAtTheDaysAllowanceAndComeBackAtMidnightInJapan()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var stamina = client.Holds(Items.Stamina);
        // Five ads use up the allowance at 10 stamina each, which makes the 50 checked below. The
        // ad count in the chapter answer is what remains, so it goes from 5 to 0.
        for (var seen = 0; seen < 5; seen++)
        {
            client.Call<QuestRecoveryApByAd>();
        }

        Assert.Equal(stamina + 50, client.Holds(Items.Stamina));
        Assert.NotEqual(AppStatus.Success, client.Try<QuestRecoveryApByAd>());
        Assert.Equal(0, client.Call<QuestGetChapter>().response_data.ad.count);

        // Date drops both the time and the offset, so the zone is put back to get 00:01 of the
        // next day on the game's clock.
        server.Clock.Now = new DateTimeOffset(server.Clock.Now.Date.AddDays(1).AddMinutes(1), GameTime.Zone);
        Assert.Equal(5, client.Call<QuestGetChapter>().response_data.ad.count);
        client.Call<QuestRecoveryApByAd>();
    }

    [Fact]
    public void PlaysCannotBeBoughtForAnUnlimitedPartOrBeyondWhatIsHeld()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        // The first call names a part without a daily limit. The other two name a limited part, so
        // there it is the payment that must fail.
        Assert.NotEqual(AppStatus.Success, client.Try<QuestResetBattleCount>(api =>
            (api.post_data.part_id, api.post_data.reset_cost_type, api.post_data.quantity) = (Battle, (int)ResetCostType.Hc, 1)));
        Assert.NotEqual(AppStatus.Success, client.Try<QuestResetBattleCount>(api =>
            (api.post_data.part_id, api.post_data.reset_cost_type, api.post_data.quantity) = (SecretBattle, (int)ResetCostType.BattleRecovery, 1)));
        // At 5 gems for each unit, 61 units would cost 305 gems.
        Assert.NotEqual(AppStatus.Success, client.Try<QuestResetBattleCount>(api =>
            (api.post_data.part_id, api.post_data.reset_cost_type, api.post_data.quantity) = (SecretBattle, (int)ResetCostType.Hc, 61)));
    }
}
