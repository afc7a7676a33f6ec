/*
 * Checks the gachas by drawing through GachaBuy and reading the outcome back from GachaGetList and
 * the item balances. Each test has its own server with a veteran account, and uses Edit to reach
 * into the player's state where the requests alone could not set the scene. Buy makes a draw that
 * is expected to succeed, while Try is used where the verdict itself is tested. A mode belongs to
 * one gacha, so looking one up with Mode takes both ids. Time passes only when a test moves the
 * server's clock.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class GachaTests : IDisposable
{
    private const int Gems = 1;
    private const int Coins = 3;
    private const int LessonTen = 101;
    private const int CastSingle = 201;
    private const int CastTen = 202;
    private const int SsrTicket = 204;
    private const int KeepsakeFirstCheap = 302;
    private const int KeepsakeDailyCheapTen = 304;
    private const int FreeEveryEightHours = 402;
    private const int EncoreSingle = 601;
    private const int EncoreTicket = 494;
    private const int MidnightSwanLot = 610033;
    private const int JubileePosy = 7002;
    private const int EncoreStub = 7001;

    private readonly TestServer server = new(new AccountSeed(AccountKind.Veteran), TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheLessonsTenDrawIsFreeOnceAndGivesTenPrizesInOrder()
    {
        var client = server.SignIn();
        var gems = client.Holds(Gems);
        var rarities = new Dictionary<int, int>();
        // The rarities are copied out of the master list because the assertions after the draw
        // need them by card id.
        client.Edit(player => player.Master.master_chara_card.list!.ToList().ForEach(card => rarities[card.card_id] = card.rarity));

        var drawn = Buy(client, LessonTen);

        Assert.Equal(gems, client.Holds(Gems));
        Assert.Equal(Enumerable.Range(1, 10), drawn.gacha_result.lot!.Select(lot => lot.lot_no));
        Assert.All(drawn.gacha_result.lot!, lot => Assert.True(lot.card_result is { card_id: > 0 } && lot.card_id == lot.card_result.card_id));
        Assert.Contains(drawn.gacha_result.lot!, lot => rarities[lot.card_id] >= (int)Rarity.SSR);
        // The free draw is spent in two ways that must agree: the answer already marks the mode as
        // not valid, and the server refuses it when it is asked for again.
        Assert.Equal(0, Mode(drawn.gacha, 1, LessonTen).is_valid);
        Assert.Equal(Refusal.Refused, client.Try<GachaBuy>(api => api.post_data.mode_id = LessonTen));
    }

    /// <summary>
    /// The first audition casts newcomers: ten different cards, none that the player holds already, so that none shows as a skill raised
    /// for a card never drawn. A player who holds nearly every card still gets ten different ones.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(50)]
    public void TheLessonsTenDrawCastsTenDifferentCardsThatThePlayerDoesNotHold(int kept)
    {
        var client = server.SignIn();
        var held = new HashSet<int>();
        client.Edit(player =>
        {
            // Skip leaves the first cards in place and drops the rest. ToList fixes the ids first,
            // so that the collection is not changed while it is being read.
            foreach (var id in player.Cards.Owned.Keys.Skip(kept).ToList())
            {
                player.Cards.Owned.Remove(id);
            }

            held.UnionWith(player.Cards.Owned.Keys);
        });

        var lots = Buy(client, LessonTen).gacha_result.lot!;

        Assert.Equal(10, lots.Select(lot => lot.card_id).Distinct().Count());
        // With three cards held there are newcomers enough, so each lot must be a first copy
        // (result_type 1). With up to fifty held that is not promised, and only the ten different
        // ids are checked.
        if (kept == 3)
        {
            Assert.All(lots, lot => Assert.Equal((1, false), (lot.result_type, held.Contains(lot.card_id))));
        }
    }

    /// <summary>The starter card is chosen before the lesson's draw and handed over after it, so the draw must leave it to the gift.</summary>
    [Fact]
    public void TheLessonsTenDrawLeavesThePromisedStarterCardToTheGift()
    {
        var client = server.SignIn();
        var promised = 0;
        client.Edit(player => promised = player.Master.master_chara_card.list!.First(card => card.rarity == (int)Rarity.SSR).card_id);
        // The draw is random, so one round without the promised card would prove little. Twelve
        // rounds from the same state make a chance miss much less likely.
        for (var round = 0; round < 12; round++)
        {
            client.Edit(player =>
            {
                // Three things are put back for each round: no card is held, the record of the
                // free draw is gone so that it can be made again, and the starter card is promised
                // but not yet handed over.
                player.Cards.Owned.Clear();
                player.Get<Draws>().Modes.Remove(LessonTen);
                (player.Get<TutorialProgress>().StarterCard, player.Get<TutorialProgress>().HasStarterCard) = (promised, false);
            });

            Assert.DoesNotContain(promised, Buy(client, LessonTen).gacha_result.lot!.Select(lot => lot.card_id));
        }

        // The last round leaves the gift still owed. A result_type of 1 shows that it arrives as a
        // new card and not as a raised skill.
        var gift = client.Call<SystemReceiveTutorialCard>().response_data;
        Assert.Equal((promised, 1), (gift.card_result.card_id, gift.card_result.result_type));
    }

    [Fact]
    public void TheLessonGachaIsRetiredOnceTheGuidedOpeningIsOver()
    {
        var client = server.SignIn();
        Assert.Equal(0, client.Call<GachaGetList>().response_data.gacha.Get(1)!.is_display);
        Assert.Equal(1, client.Call<GachaGetList>().response_data.gacha.Get(2)!.is_display);

        // Setting the prologue's step to 190 puts the veteran back inside the guided opening, and
        // the lesson gacha is shown again.
        client.Edit(player =>
        {
            var tutorial = player.Get<TutorialProgress>();
            tutorial.Steps[tutorial.Prologue] = 190;
        });
        Assert.Equal(1, client.Call<GachaGetList>().response_data.gacha.Get(1)!.is_display);
    }

    // The board gives the select gacha's two dates by month and day, so a close far in the years ahead would read as some day this year.
    [Fact]
    public void TheEncoreSelectionDrawsUntilItsSeasonEndsAfterItsTicketsAreOffSale()
    {
        var encore = server.SignIn().Call<GachaGetList>().response_data.gacha.Get(6)!;
        var now = server.Clock.Now.UtcDateTime;

        // Both bounds are inclusive: the gacha may end together with its ticket sale but not
        // before it, and at most 28 days from now.
        Assert.InRange(encore.End, encore.SelectShopLineupClose, now.AddDays(28));
    }

    [Fact]
    public void AResentDrawIsPaidOnceAndGetsItsFirstAnswer()
    {
        var client = server.SignIn();
        var gems = client.Holds(Gems);
        // The request is prepared once and the same object is sent twice, which is what makes the
        // second a resend. Two calls of Buy would be two draws, each paid for.
        var request = client.Prepare<GachaBuy>(api => api.post_data.mode_id = CastTen);

        var first = client.Send(request).response_data.gacha_result.lot!.Select(lot => lot.lot_id).ToList();
        var again = client.Send(request).response_data.gacha_result.lot!.Select(lot => lot.lot_id).ToList();

        Assert.Equal(first, again);
        // One payment of 300 and ten history rows show a single draw. The mode's count stands at
        // 10 after it, so it counts cards and not draws.
        Assert.Equal(gems - 300, client.Holds(Gems));
        Assert.Equal(10, Mode(client.Call<GachaGetList>().response_data.gacha, 2, CastTen).count);
        Assert.Equal(10, client.Call<GachaGetList>().response_data.gacha.history!.Count(draw => draw.mode_id == CastTen));
    }

    /// <summary>The cast's auditions belong to the jubilee booth, so each card drawn there brings one of the booth's posies.</summary>
    [Fact]
    public void AnExchangeGachasDrawsHandOutItsShopsTokenOneAPrize()
    {
        var client = server.SignIn();
        var posies = client.Holds(JubileePosy);

        // One prize brings one posy and the ten draw brings ten more, hence 11 in all.
        Buy(client, CastSingle);
        Assert.Equal(posies + 1, client.Holds(JubileePosy));
        Buy(client, CastTen);
        Assert.Equal(posies + 11, client.Holds(JubileePosy));

        // The keepsakes belong to no shop.
        Buy(client, KeepsakeFirstCheap);
        Assert.Equal(posies + 11, client.Holds(JubileePosy));
    }

    /// <summary>A gacha whose row names its own token and count hands out those with each prize, not the stall's price.</summary>
    [Fact]
    public void AnExchangeGachaThatNamesItsTokenHandsOutThatTokenAndCountAPrize()
    {
        var client = server.SignIn();
        client.Edit(player =>
        {
            // The row is found through one of its modes. Ten prizes at three stubs each give 30,
            // and the posies stay as they were, so the named token replaces the stall's and is not
            // added to it.
            var cast = player.Master.master_gacha.list.FindRow(gacha => gacha.GetMode(CastSingle) is not null)!;
            (cast.shop_item_id, cast.shop_item_count) = (EncoreStub, 3);
        });
        var (stubs, posies) = (client.Holds(EncoreStub), client.Holds(JubileePosy));

        Buy(client, CastTen);
        Assert.Equal(stubs + 30, client.Holds(EncoreStub));
        Assert.Equal(posies, client.Holds(JubileePosy));
    }

    [Fact]
    public void ADrawThatCannotBePaidChangesNothing()
    {
        var client = server.SignIn();
        // Spending all but 29 leaves too few gems for a single draw. The refusal must come before
        // anything is taken or written, so both the balance and the history are checked.
        client.Edit(player => player.Items.Spend(Gems, (int)player.Items.Count(Gems) - 29));

        Assert.Equal(Refusal.Refused, client.Try<GachaBuy>(api => api.post_data.mode_id = CastSingle));
        Assert.Equal(29, client.Holds(Gems));
        Assert.Empty(client.Call<GachaGetList>().response_data.gacha.history!);
    }

    [Fact]
    public void ATicketDrawGivesOnlyWhatTheTicketPromises()
    {
        var client = server.SignIn();
        var rarities = new Dictionary<int, int>();
        client.Edit(player =>
        {
            player.Items.Grant(491, 5);
            foreach (var card in player.Master.master_chara_card.list!)
            {
                rarities[card.card_id] = card.rarity;
            }
        });

        // The count is read from the holdings, so tickets that the account had before the five
        // granted are drawn too. The loop therefore ends with none left, which the refusal below
        // relies on.
        for (var draw = client.Holds(491); draw > 0; draw--)
        {
            var card = Buy(client, SsrTicket).gacha_result.lot!.Single().card_result!;
            Assert.True(rarities[card.card_id] >= (int)Rarity.SSR, $"Card {card.card_id} is below SSR.");
        }

        Assert.Equal(Refusal.Refused, client.Try<GachaBuy>(api => api.post_data.mode_id = SsrTicket));
    }

    [Fact]
    public void ADuplicateRaisesTheSkillToFiveAndThenTurnsIntoItsItem()
    {
        var client = server.SignIn();
        client.Edit(player => player.Items.Grant(38, 40));

        // ToList makes the forty draws at once and keeps them in order. Without it the query would
        // draw again each time it was read.
        var results = Enumerable.Range(0, 40).Select(_ => Buy(client, 203).gacha_result.lot!.Single().card_result!).ToList();

        foreach (var card in results.GroupBy(result => result.card_id))
        {
            var kinds = card.Select(result => result.result_type).ToList();
            // GroupBy keeps the order of the draws within a card, so a sorted list means that no
            // first copy follows a raise and no raise follows a conversion into items, as in 1, 2,
            // 2, 3.
            Assert.Equal(kinds.Order(), kinds);
            // The skill runs from 1 to 5, so a card can be new once and raised four times. These
            // are upper limits because the veteran may already hold the card, perhaps with its
            // skill raised.
            Assert.True(kinds.Count(kind => kind == 1) <= 1 && kinds.Count(kind => kind == 2) <= 4, string.Join(",", kinds));
            Assert.All(card.Where(result => result.result_type == 3), result => Assert.NotEmpty(result.item!));
        }
    }

    [Fact]
    public void FreeAndCheaperDrawsComeBackInTheirTime()
    {
        var client = server.SignIn();
        var (gems, coins) = (client.Holds(Gems), client.Holds(Coins));

        Buy(client, FreeEveryEightHours);
        Buy(client, KeepsakeFirstCheap);
        Buy(client, KeepsakeDailyCheapTen);
        var list = client.Call<GachaGetList>().response_data.gacha;

        // The three draws cost 160 gems together and no coins. Both balances were taken before the
        // first of them.
        Assert.Equal((gems - 160, coins), (client.Holds(Gems), client.Holds(Coins)));
        Assert.All(new[] { Mode(list, 4, FreeEveryEightHours), Mode(list, 3, KeepsakeFirstCheap), Mode(list, 3, KeepsakeDailyCheapTen) },
            mode => Assert.Equal(0, mode.is_valid));
        Assert.NotEqual("", Mode(list, 4, FreeEveryEightHours).end);
        Assert.Equal(Refusal.Refused, client.Try<GachaBuy>(api => api.post_data.mode_id = FreeEveryEightHours));

        // One day is enough for the eight hour wait and for the daily offer, but a first-time
        // price must stay used up. The list is fetched again because the earlier answer still
        // shows the old state.
        server.Clock.Now += TimeSpan.FromDays(1);
        list = client.Call<GachaGetList>().response_data.gacha;
        Assert.Equal((1, "", 0), (Mode(list, 4, FreeEveryEightHours).is_valid, Mode(list, 4, FreeEveryEightHours).end, Mode(list, 3, KeepsakeFirstCheap).is_valid));
        Assert.Equal(1, Mode(list, 3, KeepsakeDailyCheapTen).is_valid);
    }

    [Fact]
    public void RatesAreSentInPercentAndAGachaSeenIsNoLongerNew()
    {
        var client = server.SignIn();
        var cast = client.Call<GachaGetList>().response_data.gacha.Get(2)!;

        // The last argument compares to one decimal place, so rounding in the single rates does
        // not fail the sum.
        Assert.Equal(100, cast.lot!.Sum(lot => lot.rate), 1);
        Assert.Equal(100, cast.GetModeLot(SsrTicket)!.lot!.Sum(lot => lot.rate), 1);
        Assert.Equal(1, cast.is_new);
        // Fetching the list does not clear the mark, as the list was already read above; GachaView
        // does.
        client.Call<GachaView>(api => api.post_data.gacha_id = 2);
        Assert.Equal(0, client.Call<GachaGetList>().response_data.gacha.Get(2)!.is_new);
    }

    [Fact]
    public void ASelectDrawGivesTheChosenCardAndIsRefusedWithoutAChoice()
    {
        var client = server.SignIn();
        var tickets = client.Holds(EncoreTicket);

        // The refusal without a lot_id must leave the ticket in place, so the balance is checked
        // between the two tries and again after the draw that takes one.
        Assert.Equal(Refusal.Refused, client.Try<GachaBuy>(api => api.post_data.mode_id = EncoreSingle));
        Assert.Equal(tickets, client.Holds(EncoreTicket));
        var drawn = client.Call<GachaBuy>(api => (api.post_data.mode_id, api.post_data.lot_id) = (EncoreSingle, MidnightSwanLot)).response_data;

        Assert.Equal(tickets - 1, client.Holds(EncoreTicket));
        Assert.Equal([MidnightSwanLot], drawn.gacha_result.lot!.Select(lot => lot.lot_id));
        Assert.Equal(10033, drawn.gacha_result.lot![0].card_id);
        Assert.NotEmpty(drawn.gacha.Get(6)!.select_shop_lineup_close);
    }

    [Fact]
    public void TheBirthdayAuditionIsOfferedOnlyInThePlayersBirthdayWeekAndDrawnOnceInEach()
    {
        const int Audition = 7;
        const int AuditionSingle = 701;
        var client = server.SignIn();
        var born = new DateTimeOffset(2000, 6, 9, 0, 0, 0, GameTime.Zone);
        // Only the month and day matter for the offer: the birth year is 2000, while the draws
        // take place in 2026 and 2027.
        client.Edit(player => player.Get<Profile>().Birthday = born);

        // Eight days before the birthday the gacha is hidden, the event names no gacha (id 0) and
        // a direct request for the mode is refused, so hiding it is not the only barrier.
        server.Clock.Now = new(2026, 6, 1, 12, 0, 0, GameTime.Zone);
        client.SignIn();
        var before = client.Call<GachaGetList>().response_data;
        Assert.Equal((0, 0), (before.gacha.Get(Audition)!.is_display, before.event_birth_day.gacha_id));
        Assert.Equal(Refusal.Refused, client.Try<GachaBuy>(api => api.post_data.mode_id = AuditionSingle));

        server.Clock.Now = new(2026, 6, 10, 12, 0, 0, GameTime.Zone);
        client.SignIn();
        var during = client.Call<GachaGetList>().response_data;
        // The day after the birthday falls within its week. The event now names the gacha, with
        // none of its one draw used.
        Assert.Equal((1, Audition, 0, 1), (during.gacha.Get(Audition)!.is_display, during.event_birth_day.gacha_id, during.event_birth_day.gacha_count, during.event_birth_day.gacha_max));
        var gems = client.Holds(Gems);
        Assert.Single(Buy(client, AuditionSingle).gacha_result.lot!);
        Assert.Equal(gems, client.Holds(Gems));
        Assert.Equal(1, client.Call<GachaGetList>().response_data.event_birth_day.gacha_count);
        Assert.Equal(Refusal.Refused, client.Try<GachaBuy>(api => api.post_data.mode_id = AuditionSingle));

        // The next birthday brings its own draw.
        server.Clock.Now = new(2027, 6, 10, 12, 0, 0, GameTime.Zone);
        client.SignIn();
        var next = client.Call<GachaGetList>().response_data;
        Assert.Equal((0, 1), (next.event_birth_day.gacha_count, Mode(next.gacha, Audition, AuditionSingle).is_valid));
        Assert.Single(Buy(client, AuditionSingle).gacha_result.lot!);
    }

    /// <summary>
    /// Makes a draw by mode alone and returns the whole answer, with the prizes and the gacha list
    /// as it stands after the draw. A select gacha also needs a lot_id and cannot go through here.
    /// </summary>
    private static GachaBuy.ResponseData Buy(TestClient client, int modeId) =>
        client.Call<GachaBuy>(api => api.post_data.mode_id = modeId).response_data;

    /// <summary>
    /// Single makes the test fail if the gacha has no such mode or lists it twice.
    /// </summary>
    private static Gacha.List.TypeGacha.Mode Mode(Gacha gacha, int gachaId, int modeId) =>
        gacha.Get(gachaId)!.mode!.Single(mode => mode.id == modeId);
}
