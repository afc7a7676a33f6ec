/*
 * Checks the quest rules of the server through the same calls a client makes: opening parts,
 * fighting, skipping and quick-clearing battles, buying plays, watching ads and replaying stories.
 * Each test builds its own TestServer on the real world with a seeded account, signs in, and
 * shares nothing with the other tests but the constants and two small helpers. Calls that should
 * be refused go through Try, which gives a status to compare; the rest go through Call, which
 * gives the answer. Where no answer shows a value, client.Edit reaches the player's state
 * directly, to read it or to arrange it beforehand. Balances are noted before an action and
 * compared as differences, so the seeded amounts do not matter.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using RhythmGame;

namespace Hexmoor.Server.Tests;

public sealed class QuestTests
{
    /// <summary>
    /// A start of this battle costs 4 stamina, the figure on which the stamina sums below rest, and
    /// its plays have no daily limit.
    /// </summary>
    private const int Battle = 10104;
    private const int NextStory = 10105;
    private const int StoryAfter = 10106;
    /// <summary>
    /// Unlike Battle, this one allows three clears a day, so the tests of limits and bought plays
    /// use it.
    /// </summary>
    private const int SecretBattle = 20101;
    private const int Clover = 603;
    private const int Hat = 604;
    private const int EncoreTicket = 9;
    private const int Gem = 1;

    [Fact]
    public void AnEventIsPlayedOnAMapOfItsOwnWhoseFirstPartIsOpen()
    {
        const int MatineeEvent = 9003;
        const int MatineeQuest = 2;
        const int FirstMatineePart = 210101;
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        // The clock is set before signing in, to a time at which the event runs; otherwise Single
        // would find no row for it.
        server.Clock.Now = new(2026, 6, 10, 12, 0, 0, GameTime.Zone);
        var client = server.SignIn();

        var answer = client.Call<QuestGetChapter>().response_data;

        Assert.Equal(MatineeQuest, answer.release_event.list!.Single(row => row.id == MatineeEvent).quest_id);
        // Single at each level also proves that the event's map has exactly one chapter with one
        // mode.
        var map = answer.quest.list!.Single(quest => quest.id == MatineeQuest).chapter!.Single().mode!.Single();
        Assert.Equal([210101, 210102, 210103, 210104], map.part!.Select(part => part.id));
        // With nothing cleared yet, the last part reached is the first one, so it alone can start
        // and 210102 is refused.
        Assert.Equal(FirstMatineePart, map.last_part_id);
        Assert.Equal(AppStatus.Success, client.Try<QuestStartPart>(api => api.post_data.part_id = FirstMatineePart));
        Assert.NotEqual(AppStatus.Success, client.Try<QuestStartPart>(api => api.post_data.part_id = 210102));
    }

    [Fact]
    public void APartOpensOnlyOnceTheOneBeforeIsCleared()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        // The refusal comes first, while NextStory is still uncleared; the same call at the end
        // differs only in that clear.
        Assert.NotEqual(AppStatus.Success, client.Try<QuestStartPart>(api => api.post_data.part_id = StoryAfter));

        client.Call<QuestStartPart>(api => api.post_data.part_id = NextStory);
        client.Call<QuestEndPart>(api => api.post_data.part_id = NextStory);

        // No assertion follows, so the test leans on Call to fail should the part still be closed.
        client.Call<QuestStartPart>(api => api.post_data.part_id = StoryAfter);
    }

    [Fact]
    public void AResumedBattleIsChargedOnceAndPaidOnce()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var (stamina, coins) = (client.Holds(Items.Stamina), client.Holds(Items.Coins));
        // The second pass starts the same battle again without having ended it, which is how a
        // resumed battle looks to the server.
        for (var start = 0; start < 2; start++)
        {
            client.Call<QuestStartPart>(api => api.post_data.part_id = Battle);
            client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (Battle, 1));
        }

        // Two starts cost 4 stamina in all, not 8.
        Assert.Equal(stamina - 4, client.Holds(Items.Stamina));

        var win = client.Call<QuestEndBattle>(Win).response_data.battle_result.list![0];
        // The first end closed the battle, so the same message sent again finds nothing to pay
        // for.
        Assert.NotEqual(AppStatus.Success, client.Try<QuestEndBattle>(Win));

        // The coins are paid once and named once among the rewards that the result lists.
        Assert.Equal(coins + win.reward_money, client.Holds(Items.Coins));
        Assert.True(win.reward_money > 0);
        // Comparing with a list of one catches both a missing and a doubled entry: for 100 coins,
        // [100] passes while [100, 100] and [50, 50] fail.
        Assert.Equal([win.reward_money], win.reward!.Where(reward => reward.id == Items.Coins).Select(reward => reward.count));
        Assert.NotEmpty(win.rank!);

        static void Win(QuestEndBattle api) => (api.post_data.part_id, api.post_data.result_type, api.post_data.star) = (Battle, 1, 5);
    }

    /// <summary>A quit between a won battle and the visit it earned must come back to the visit: the home resumes only a step under way.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheVisitThatAWonBattleEarnsIsThePartsStepUnderWayUntilItEnds(bool wantsVisit)
    {
        const int InProgress = 1;
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        client.Call<QuestStartPart>(api => api.post_data.part_id = Battle);
        client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (Battle, 1));
        // The wish for a visit travels with the result of the battle, as is_suggestion 1 or 0.
        client.Call<QuestEndBattle>(api =>
            (api.post_data.part_id, api.post_data.result_type, api.post_data.star, api.post_data.is_suggestion) = (Battle, 1, 5, wantsVisit ? 1 : 0));

        var home = client.Home;
        // The saved part is the battle in both cases; only the status of the visit tells them
        // apart.
        Assert.Equal((Battle, wantsVisit), (home.part_save.id, home.part_save.suggestion_status == InProgress));
        if (!wantsVisit)
        {
            return;
        }

        // The visit's id is taken from the home, as a client that was restarted after the win
        // would have to do.
        var visit = home.start_suggestion.id;
        Assert.NotEqual(0, visit);
        client.Call<SuggestionStart>(api => api.post_data.suggestion_id = visit);
        Assert.Equal(InProgress, client.Home.part_save.suggestion_status);
        // Three touches finish the visit with no separate call to end it, so the status must have
        // left 1 after the loop.
        for (var action = 0; action < 3; action++)
        {
            client.Call<SuggestionTouch>(api => (api.post_data.suggestion_id, api.post_data.input_type, api.post_data.parts_type, api.post_data.ll) = (visit, 0, 1, 10));
        }

        Assert.NotEqual(InProgress, client.Home.part_save.suggestion_status);
    }

    /// <summary>
    /// The second number is the least count of cleared battles expected of the account; without it,
    /// Assert.All would pass on an empty list and prove nothing.
    /// </summary>
    [Theory]
    [InlineData(AccountKind.Returning, 2)]
    [InlineData(AccountKind.Veteran, 10)]
    public void ASeededClearOfABattleHasTheBestScoreOfItsRank(AccountKind kind, int leastBattles)
    {
        using var server = new TestServer(new AccountSeed(kind), TestWorld.Real);
        var client = server.SignIn();
        var battles = new List<(int Id, int Star, int Score, int A, int S)>();
        // The values are copied into plain tuples inside Edit, so the assertions can run after it.
        // Only cleared parts that have a stage count, as a part without one has no score borders.
        client.Edit(player => battles.AddRange(QuestPart.All(player.World).Values
            .Where(part => part.Stage is not null && player.Get<QuestProgress>()[part.Id].is_clear == 1)
            .Select(part => (part.Id, player.Get<QuestProgress>()[part.Id].star, player.Get<QuestProgress>()[part.Id].score, part.Stage!.value_lv4, part.Stage.value_lv5))));

        Assert.InRange(battles.Count, leastBattles, int.MaxValue);
        Assert.All(battles, battle => Assert.Equal((int)BattleStar.A, battle.Star));
        // The first song is always won with S, and its borders are all 0: its best score of rank A is 0 as well.
        Assert.All(battles, battle => Assert.InRange(battle.Score, battle.A, Math.Max(battle.A, battle.S - 1)));
    }

    // The first song is always won with S, so its stage's borders are met at any score, and the badge during the song says what its
    // result will.
    [Fact]
    public void TheFirstSongsStageGivesEveryScoreS()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New), TestWorld.Real);
        var client = server.SignIn();
        client.Edit(player =>
        {
            // The first song is the third part of the first map, hence index 2, and its stage is
            // found under the part's own id.
            var firstSong = player.Master.master_quest.list.Rows().First().chapter.Rows().First().mode.Rows().First().part.Rows().ElementAt(2).id;
            var stage = player.Master.master_battle_stage.list.FindRow(row => row.id == firstSong)!;
            // Zero is the case that matters most: if any border lay above it, a score of 0 would
            // fall short of S.
            Assert.All([0, 1, 43199, 1_000_000], score => Assert.Equal(MusicScoreUtil.ResultRank.RankS, MusicScoreUtil.CalcCurrentResultRank(stage, score)));
            Assert.All(RhythmGame.UI.RankBar.Borders(stage), border => Assert.Equal(0, border));
        });
    }

    /// <summary>
    /// The numbers are the seed's step and the chapter up to which the main maps are then marked as
    /// cleared, 0 meaning that no such placing is made.
    /// </summary>
    [Theory]
    [InlineData(AccountKind.Returning, 0, 0)]
    [InlineData(AccountKind.Veteran, 0, 0)]
    [InlineData(AccountKind.Returning, 0, 2)]
    [InlineData(AccountKind.New, 245, 0)]
    public void TheStoriesOfASeededClearAreReadAndReplayingThemPaysNoBondAgain(AccountKind kind, int step, int placedAtChapter)
    {
        using var server = new TestServer(new AccountSeed(kind, step), TestWorld.Real);
        var client = server.SignIn();
        if (placedAtChapter > 0)
        {
            // This takes the path of a placing made after the account exists, with read: true so
            // that the stories count as read and not only the parts as cleared.
            client.Edit(player => QuestSeeding.CountAsCleared(QuestSeeding.MainMaps(player, placedAtChapter), player, read: true));
        }

        var bonds = new List<CheckPoint>();
        var read = new List<int>();
        client.Edit(player =>
        {
            // The stories are gathered from the parts cleared, not from the stories read, so a
            // story that the seeding forgot to mark shows up as a gap between bonds and read.
            var stories = QuestPart.All(player.World).Values.Where(part => player.Get<QuestProgress>()[part.Id].is_clear == 1)
                .SelectMany(part => part.Row.scenario!.Select(story => story.id)).ToHashSet();
            bonds.AddRange(player.World.Table<CheckPoint>().Where(point => point.kind == CheckPointKind.Bond && stories.Contains(point.scenario_id)));
            read.AddRange(stories.Where(player.Get<Stories>().IsCleared));
        });

        // A new account at step 245 has cleared parts whose stories hold bonds, yet none is marked
        // as read, so there is no replay to check and the test ends here.
        if (kind == AccountKind.New)
        {
            Assert.NotEmpty(bonds);
            Assert.Empty(read);
            return;
        }

        // The bond of the furthest story, so that one of a later placing is replayed.
        var bond = bonds.MaxBy(point => point.scenario_id)!;
        // Each call reads the player afresh, so it can be used before and after the replay. A
        // character without an entry counts as 0 points.
        int Points()
        {
            var points = 0;
            client.Edit(player => points = player.Bonds.Points.GetValueOrDefault(bond.character_id));
            return points;
        }

        var before = Points();
        // The story is started before its bond point is claimed, and its save is kept to show
        // below that both were already marked beforehand.
        var save = Assert.Single(client.Call<ScenarioStart>(api => api.post_data.scenario_id = bond.scenario_id).response_data.scenario_save.list!);
        client.Call<ScenarioLpPoint>(api => (api.post_data.lp_point_id, api.post_data.character_id) = (bond.id, bond.character_id));

        // Distinct is needed because a story may hold several bond points, and both sides are
        // sorted so that only the members are compared.
        Assert.Equal(bonds.Select(point => point.scenario_id).Distinct().Order(), read.Intersect(bonds.Select(point => point.scenario_id)).Order());
        Assert.Equal((1, 1), (save.is_clear, save.GetLpPoint(bond.code)!.is_get));
        Assert.Equal(before, Points());
    }

    [Fact]
    public void QuickClearsStopAtTheDaysLimitUntilMorePlaysAreBought()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = server.SignIn();
        // The battle is given rank A first, so that what is refused or allowed below turns on the
        // number of plays.
        client.Edit(player => player.Get<QuestProgress>().Edit(SecretBattle).star = (int)BattleStar.A);
        // Four clears exceed the limit of three and are refused as a whole: none of the day's
        // plays is used, or the three that follow would not fit.
        Assert.NotEqual(AppStatus.Success, client.Try<QuestQuickBattle>(api => Clear(api, 4)));

        Assert.Equal(3, client.Call<QuestQuickBattle>(api => Clear(api, 3)).response_data.battle_result.list!.Length);
        Assert.NotEqual(AppStatus.Success, client.Try<QuestQuickBattle>(api => Clear(api, 1)));

        // One purchase brings three plays, just enough for the last quick clear.
        client.Call<QuestResetBattleCount>(api =>
            (api.post_data.part_id, api.post_data.reset_cost_type, api.post_data.quantity) = (SecretBattle, (int)ResetCostType.Hc, 1));
        client.Call<QuestQuickBattle>(api => Clear(api, 3));

        static void Clear(QuestQuickBattle api, int count) => (api.post_data.part_id, api.post_data.count) = (SecretBattle, count);
    }
    /// <summary>
    /// Gems and tickets add three plays for each unit, so 2 gives 6, while an ad adds a single
    /// play.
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
        // Gems go down by 5 a unit, here 10 for two, and only when they are the way of paying; the
        // tickets below follow the same pattern at one a unit.
        Assert.Equal(way == ResetCostType.Hc ? gems - (5 * quantity) : gems, client.Holds(Gem));
        Assert.Equal(way == ResetCostType.BattleRecovery ? tickets - quantity : tickets, client.Holds(EncoreTicket));
    }

    [Fact]
    public void AdsStopAtTheDaysAllowanceAndComeBackAtMidnightInJapan()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var stamina = client.Holds(Items.Stamina);
        // Five ads give 10 stamina each, which makes the 50 expected below; the sixth is refused.
        for (var seen = 0; seen < 5; seen++)
        {
            client.Call<QuestRecoveryApByAd>();
        }

        Assert.Equal(stamina + 50, client.Holds(Items.Stamina));
        Assert.NotEqual(AppStatus.Success, client.Try<QuestRecoveryApByAd>());
        // The count is what remains of the day's ads, not what has been seen: 0 now and 5 after
        // midnight.
        Assert.Equal(0, client.Call<QuestGetChapter>().response_data.ad.count);

        // Moves to one minute past the next midnight: from noon on the 10th to 00:01 on the 11th.
        // Date drops both time and offset, so the zone is given again.
        server.Clock.Now = new DateTimeOffset(server.Clock.Now.Date.AddDays(1).AddMinutes(1), GameTime.Zone);
        Assert.Equal(5, client.Call<QuestGetChapter>().response_data.ad.count);
        client.Call<QuestRecoveryApByAd>();
    }

    [Fact]
    public void PlaysCannotBeBoughtForAnUnlimitedPartOrBeyondWhatIsHeld()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        Assert.NotEqual(AppStatus.Success, client.Try<QuestResetBattleCount>(api =>
            (api.post_data.part_id, api.post_data.reset_cost_type, api.post_data.quantity) = (Battle, (int)ResetCostType.Hc, 1)));
        // One ticket is already more than this account holds, and the 61 units of the next call
        // would cost 305 gems.
        Assert.NotEqual(AppStatus.Success, client.Try<QuestResetBattleCount>(api =>
            (api.post_data.part_id, api.post_data.reset_cost_type, api.post_data.quantity) = (SecretBattle, (int)ResetCostType.BattleRecovery, 1)));
        Assert.NotEqual(AppStatus.Success, client.Try<QuestResetBattleCount>(api =>
            (api.post_data.part_id, api.post_data.reset_cost_type, api.post_data.quantity) = (SecretBattle, (int)ResetCostType.Hc, 61)));
    }

    [Fact]
    public void AQuickClearPaysEachClearAndBoostsOnlyTheFirstOnesWithItems()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = server.SignIn();
        var (stamina, clovers, hats) = (client.Holds(Items.Stamina), client.Holds(Clover), client.Holds(Hat));
        // For three clears, two clovers are too few and nine hats too many, so one call covers
        // both cases.
        var items = new[] { Boost(Clover, 2), Boost(Hat, 9) };

        var results = client.Call<QuestQuickBattle>(api => (api.post_data.part_id, api.post_data.count, api.post_data.item) = (Battle, 3, items))
            .response_data.battle_result.list!;

        Assert.Equal(3, results.Length);
        Assert.Equal(stamina - (3 * 4), client.Holds(Items.Stamina));
        // Both clovers are spent, on the first two clears. A clear may also drop the boosters
        // themselves, so the drops are added back before comparing.
        Assert.Equal(clovers - 2 + Dropped(results, Clover), client.Holds(Clover));
        // At most one hat goes to a clear, so three of the nine are spent and six stay.
        Assert.Equal(hats - 3 + Dropped(results, Hat), client.Holds(Hat));
        // The coins must stand first among each clear's rewards, with the full sum that
        // reward_money names.
        Assert.All(results, result => Assert.Equal(result.reward_money, result.reward![0].count));
        Assert.All(results, result => Assert.Equal(Items.Coins, result.reward![0].id));
    }

    [Fact]
    public void AQuickClearWithoutItemsSendsTwoEmptyOnes()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = server.SignIn();
        var (clovers, hats) = (client.Holds(Clover), client.Holds(Hat));

        // An unused slot is sent as item 0 with count 0; it must be passed over, neither refused
        // as unknown nor charged.
        var results = client.Call<QuestQuickBattle>(api => (api.post_data.part_id, api.post_data.count, api.post_data.item) = (Battle, 1, [Boost(0, 0), Boost(0, 0)]))
            .response_data.battle_result.list!;

        Assert.Equal((clovers + Dropped(results, Clover), hats + Dropped(results, Hat)), (client.Holds(Clover), client.Holds(Hat)));
    }

    // The missions count each clear, and the tea that is offered at the third win short of stamina comes with the three clears.
    [Fact]
    public void AQuickClearCountsAsTheWinsThatItClears()
    {
        const int DailyWin = 20103;
        const int IntervalTea = 6401;
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = server.SignIn();
        var wins = DailyWins();
        // Leaves 17 stamina, 12 for three clears and 5 over: from 100, 83 are spent. The account
        // thus ends short of stamina, as the offer requires.
        client.Edit(player => player.Items.Spend(Items.Stamina, (int)player.Items.Count(Items.Stamina) - (3 * 4) - 5));

        var answer = client.Call<QuestQuickBattle>(api => (api.post_data.part_id, api.post_data.count) = (Battle, 3)).response_data;

        Assert.Equal(5, client.Holds(Items.Stamina));
        Assert.Equal(wins + 3, DailyWins());
        // The whole list is compared, so the offer must come exactly once for the three wins and
        // with no other beside it.
        Assert.Equal([IntervalTea], answer.guerilla_sale.list!.Select(sale => sale.sale_id));

        int DailyWins() => client.Call<InfoGetMissionList>().response_data.mission.list!.SelectMany(mission => mission.order!)
            .Single(order => order.order_id == DailyWin).progress_value;
    }

    /// <summary>
    /// Covers zero, a negative count and one that is too large. The stamina is compared as well,
    /// because a cost of 4 times -2 would hand out 8 instead of charging.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData(100)]
    public void AQuickClearOfNoSensibleCountIsRefusedAndChargesNothing(int count)
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = server.SignIn();
        var stamina = client.Holds(Items.Stamina);

        Assert.NotEqual(AppStatus.Success, client.Try<QuestQuickBattle>(api => (api.post_data.part_id, api.post_data.count) = (Battle, count)));
        Assert.Equal(stamina, client.Holds(Items.Stamina));
    }

    [Fact]
    public void ASkippedBattleGivesItsRankAndKeepsTheBestScore()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = server.SignIn();
        // Plants a best score that the skipped battle, which reports 0, must not overwrite.
        client.Edit(player => player.Get<QuestProgress>().Edit(Battle).score = 123456);
        client.Call<QuestStartPart>(api => api.post_data.part_id = Battle);
        // Setting battle_cut to 1 marks the battle as skipped, and the end below repeats it.
        client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no, api.post_data.battle_cut) = (Battle, 1, 1));

        var won = client.Call<QuestEndBattle>(api =>
            (api.post_data.part_id, api.post_data.result_type, api.post_data.star, api.post_data.score, api.post_data.battle_cut) = (Battle, 1, 5, 0, 1));
        client.Call<QuestEndPart>(api => api.post_data.part_id = Battle);

        Assert.Single(won.response_data.battle_result.list!);
        var (star, score) = (0, 0);
        client.Edit(player => (star, score) = (player.Get<QuestProgress>()[Battle].star, player.Get<QuestProgress>()[Battle].score));
        Assert.Equal((5, 123456), (star, score));
    }

    [Fact]
    public void ASkipWithTheRecommendedTeamPaysExperienceToItsCards()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = server.SignIn();
        var cardId = client.Home.team.list!.Single(team => team.no == 1).chara_id_list![0].id;
        // Reads the card's experience anew at each call, so the same function serves before and
        // after the win.
        var experience = () => { var gained = 0; client.Edit(player => gained = player.Cards.Owned[cardId].Experience); return gained; };
        var before = experience();
        client.Call<QuestStartPart>(api => api.post_data.part_id = Battle);
        client.Call<QuestStartBattle>(api =>
        {
            (api.post_data.part_id, api.post_data.team_no, api.post_data.battle_cut) = (Battle, 0, 1);
            // The team comes with the request, under number 0, instead of being a saved one. Only
            // its first slot names a card that the player owns; the -1 and 0 in the others must
            // not upset the start or the payment.
            api.post_data.team = [new() { team_no = 0, chara_card = [new() { no = 1, card_id = cardId }, new() { no = 2, card_id = -1 }, new() { no = 3, card_id = 0 }] }];
        });

        var won = client.Call<QuestEndBattle>(api =>
            (api.post_data.part_id, api.post_data.result_type, api.post_data.star, api.post_data.score, api.post_data.battle_cut) = (Battle, 1, 5, 0, 1));

        var paid = won.response_data.battle_result.list![0].reward_exp;
        Assert.True(paid > 0);
        // The card receives the full reward_exp of the result, not a share of it.
        Assert.Equal(before + paid, experience());
    }

    /// <summary>
    /// Adds up the item over all clears and all entries within a clear; an item that never dropped
    /// gives 0.
    /// </summary>
    private static int Dropped(MIRLAK.Network.Response.BattleResult.List[] results, int itemId) =>
        results.Sum(result => result.reward!.Where(reward => reward.id == itemId).Sum(reward => reward.count));

    private static QuestQuickBattle.Item Boost(int id, int count) => new() { item_id = id, count = count };
}
