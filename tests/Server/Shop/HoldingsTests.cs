/*
 * Checks what a player holds: gems, coins, stamina, cards, teams and costumes. The constructor
 * signs in one client on the test's own server, and the tests change its state mostly through
 * Edit, then compare what Holds, Home or a request reports. The expected numbers rest on the
 * default seed, for instance 1000 coins and at most 25 stamina, so a change to that seed changes
 * them too.
 */
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class HoldingsTests : IDisposable
{
    /// <summary>
    /// Paid gems are item 1 here and free ones item 2. ShopTests runs on other content and has them
    /// the other way round, so the numbers must not be shared.
    /// </summary>
    private const int PaidGems = 1;
    private const int FreeGems = 2;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public HoldingsTests() => client = server.SignIn();

    public void Dispose() => server.Dispose();

    [Fact]
    public void GemsArePooledAndFreeOnesGoFirst()
    {
        client.Edit(player => player.Items.GrantGems(50, paid: true));
        // The price names the paid gems but is met from both kinds: the 100 free ones go first and
        // the other 20 come from the 50 just granted, leaving 30 paid and 0 free.
        client.Edit(player => player.Items.Spend(PaidGems, 120));

        Assert.Equal((30, 0), (client.Holds(PaidGems), client.Holds(FreeGems)));
        Assert.Contains(client.Home.item.list!, item => item.id == FreeGems);
    }

    [Theory]
    [InlineData(Items.Coins, 1001)]
    [InlineData(Items.Coins, -1)]
    [InlineData(Items.Coins, int.MaxValue)]
    [InlineData(99, 1)]
    public void AnImpossiblePriceIsRefused(int itemId, int count)
    {
        // A Refusal thrown inside Edit passes out to the caller. The rows try one coin more than
        // is held, a negative price, the largest int and an item with too few held; the coins stay
        // at 1000 each time.
        Assert.Throws<Refusal>(() => client.Edit(player => player.Items.Spend(itemId, count)));
        Assert.Equal(1000, client.Holds(Items.Coins));
    }

    [Fact]
    public void StaminaComesBackOnTime()
    {
        // Moving the clock before the spend sets it apart from the sign-in, so full_time can only
        // be right if it counts from the spend.
        server.Clock.Now += TimeSpan.FromSeconds(100);
        var spentAt = server.Clock.Now;
        client.Edit(player => player.Items.Spend(Items.Stamina, 3));
        server.Clock.Now += TimeSpan.FromSeconds(450);

        var times = client.Home.server_time;
        // Three points at 300 seconds each make 900. After 450 seconds one has come back, so 25 -
        // 3 + 1 = 23.
        Assert.Equal((spentAt.AddSeconds(900).ToWire(), "2026-12-10 00:00:00 +09:00"), (times.full_time, times.login_base_time));
        Assert.Equal(23, client.Holds(Items.Stamina));

        server.Clock.Now += TimeSpan.FromDays(3);
        Assert.Equal((25, server.Clock.Now.ToWire()), (client.Holds(Items.Stamina), client.Home.server_time.full_time));
        client.Edit(player => player.Rank.AddPoints(20));
        Assert.Equal((3, 30), (client.Home.user.list![0].level, client.Holds(Items.Stamina)));
    }

    /// <summary>Stamina from items may stand above the most; it is kept, nothing comes back on top of it, and the clock starts again only
    /// once a spend takes it below the most.</summary>
    [Fact]
    public void StaminaAboveTheMostIsKeptWithoutComingBackFurther()
    {
        client.Edit(player => player.Items.Grant(Items.Stamina, 10));
        server.Clock.Now += TimeSpan.FromHours(5);
        Assert.Equal((35, server.Clock.Now.ToWire()), (client.Holds(Items.Stamina), client.Home.server_time.full_time));

        server.Clock.Now += TimeSpan.FromHours(5);
        var spentAt = server.Clock.Now;
        // 35 - 12 = 23 is two below the most, so 600 seconds remain from the spend. The ten hours
        // before it count for nothing, and after 299 seconds the first point is still one second
        // away.
        client.Edit(player => player.Items.Spend(Items.Stamina, 12));
        Assert.Equal((23, spentAt.AddSeconds(600).ToWire()), (client.Holds(Items.Stamina), client.Home.server_time.full_time));
        server.Clock.Now += TimeSpan.FromSeconds(299);
        Assert.Equal(23, client.Holds(Items.Stamina));
    }

    [Fact]
    public void DuplicatesRaiseTheSkillAndThenBecomeItems()
    {
        client.Edit(player =>
            Assert.Equal([1, 2, 2, 2, 2, 3], Enumerable.Range(0, 6).Select(_ => player.Cards.Grant(104).result_type).ToArray()));
        Assert.Equal(3, client.Holds(Items.DuplicateReward));
    }

    [Fact]
    public void ADuplicateAnswersWithTheLevelThatTheHeldCardStandsAt()
    {
        client.Edit(player =>
        {
            player.Cards.Grant(104);
            player.Cards.AddExperience(104, 250);
            // The first grant lies outside the list, so four raises and one conversion follow. 250
            // experience at 100 a level make level 3, and each answer must report that level, not
            // the 1 of a fresh copy.
            var levels = Enumerable.Range(0, 5).Select(_ => player.Cards.Grant(104)).Select(result => (result.result_type, result.card_lv));
            Assert.Equal([(2, 3), (2, 3), (2, 3), (2, 3), (3, 3)], levels.ToArray());
        });
    }

    /// <summary>
    /// Each level takes 100 experience, so 250 gives level 3 with 50 left. At the cap of 30 the
    /// surplus is dropped and the rest reads 0. The parameter grows by 24 a level from 100: 100 + 2
    /// × 24 = 148 and 100 + 29 × 24 = 796.
    /// </summary>
    [Theory]
    [InlineData(250, 3, 50, 148)]
    [InlineData(99_999, 30, 0, 796)]
    public void CardsGrowUpToTheirCap(int experience, int level, int left, int parameter)
    {
        client.Edit(player =>
        {
            player.Cards.Grant(104);
            player.Cards.AddExperience(104, experience);
        });

        var card = client.Call<CardGet>(api => api.post_data.page_no = 1).response_data.chara_card.list!.Single(card => card.card_id == 104);
        Assert.Equal((level, left, 100 - left, parameter), (card.level, card.exp, card.next_need_exp, card.param_pride));
    }

    [Theory]
    [InlineData(2, 2, 101, true)]
    [InlineData(0, 2, 101, true)]
    [InlineData(5, 2, 101, true)]
    [InlineData(6, 2, 101, false)]
    [InlineData(2, 2, 104, false)]
    [InlineData(2, 2, 201, false)]
    [InlineData(2, 4, 101, false)]
    [InlineData(99, 2, 101, false)]
    public void TeamsTakeOwnedCardsInRealSlots(int team, int slot, int cardId, bool isSaved)
    {
        // The verdict is ignored because the saved team is what counts. A refused row must leave
        // no team behind, so saved is null, while a good one fills only its own slot and shows -1
        // in the others.
        client.Try<QuestSetTeam>(api => api.post_data.team = [new() { team_no = team, chara_card = [new() { no = slot, card_id = cardId }] }]);

        var saved = client.Home.team.list!.SingleOrDefault(row => row.no == team);
        Assert.Equal(isSaved ? [-1, cardId, -1] : null, saved?.chara_id_list!.Select(entry => entry.id).ToArray());
        Assert.Equal(5, client.Home.team.max_no);
    }

    [Fact]
    public void ATeamMaySaveWithEmptySlotsWrittenEitherWay()
    {
        // An empty slot may be sent as 0 or as -1, and both are saved as -1. Memories that are not
        // sent at all are saved as -1 too.
        client.Call<QuestSetTeam>(api => api.post_data.team =
            [new() { team_no = 3, title = "Trio", chara_card = [new() { no = 1, card_id = 0 }, new() { no = 2, card_id = 101 }, new() { no = 3, card_id = -1 }] }]);

        var saved = client.Home.team.list!.Single(row => row.no == 3);
        Assert.Equal("Trio", saved.name);
        Assert.Equal([-1, 101, -1], saved.chara_id_list!.Select(entry => entry.id));
        Assert.Equal([-1, -1, -1], saved.memory_id_list!.Select(entry => entry.id));
    }

    [Fact]
    public void EveryoneIsDressedAndCanOnlyChangeIntoWhatIsOwned()
    {
        // A value above zero counts as success here, so a refusal gives false.
        bool Wear(int character, int id) =>
            client.Try<CharacterSetCollection>(api => (api.post_data.character_id, api.post_data.collection_id) = (character, id)) > 0;

        Assert.Equal([(0, 31, 41), (11, 31, 41), (21, 31, 41)],
            client.Home.collection_set.list!.Select(set => (set.set_costume_id, set.set_home_image_id, set.set_home_bgm_id)));
        Assert.False(Wear(1, 12));
        client.Edit(player => player.Collections.Grant(12));
        // Owning costume 12 is not enough: it can be worn by character 1 but not by character 2.
        Assert.False(Wear(2, 12));
        Assert.True(Wear(1, 12));
        Assert.Equal([(11, 0, 1), (12, 1, 0)],
            client.Home.collection.list![1].costume_list!.Select(entry => (entry.id, entry.is_set, entry.is_view)));
    }
}
