/*
 * Exercises the box raffle of event 9401 through a signed-in test client: drawing prizes for
 * tokens, emptying and skipping boxes, and listing them. The tests read a balance or the raffle's
 * state, send a call, then compare the answer with what the client holds afterwards. Where a case
 * needs a rare position, client.Edit writes the player's BoxDraws directly: BoxId names the
 * current box and Drawn counts the copies taken per reward id. The first class plays a returning
 * account, the last a veteran that has already drawn, and the one between them checks the seeds of
 * both.
 */
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class BoxGachaTests : IDisposable
{
    /// <summary>
    /// Event, gacha and token item share the number 9401 but are separate kinds of id. A box id
    /// adds two digits to its gacha's id, as 9401 gives 940101, and a reward id adds two more to
    /// its box's, as in 94010101.
    /// </summary>
    private const int Raffle = 9401;
    private const int Costume = 9412;
    private const int PropRoom = 9401;
    private const int Tokens = 9401;
    private const int FirstBox = 940101;
    private const int SecondBox = 940102;
    private const int LastBox = 940103;
    private const int WardrobeLastBox = 940202;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so draws and edits made in one test
    /// can't reach another.
    /// </summary>
    private readonly TestServer server = new(new AccountSeed(AccountKind.Returning), TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ADrawIsPaidOnceAndTakesItsPrizesOutOfTheBox()
    {
        var client = server.SignIn();
        var tokens = client.Holds(Tokens);
        // Prepared once and sent twice, so the second send repeats the same draw. It must bring
        // back the same reward ids and leave the balance 1000 down, ten draws at 100 tokens, and
        // not 2000.
        var request = client.Prepare<GachaBuyBox>(api => (api.post_data.box_id, api.post_data.count) = (FirstBox, 10));
        var first = client.Send(request).response_data;
        var again = client.Send(request).response_data;
        Assert.Equal(tokens - 1000, client.Holds(Tokens));
        Assert.Equal(first.box_gacha_result.list!.Select(prize => prize.reward_id), again.box_gacha_result.list!.Select(prize => prize.reward_id));
        Assert.Equal(10, first.box_gacha_result.list!.Length);
        Assert.Equal(tokens - 1000, first.box_gacha.point);

        var box = first.box_gacha.GetData(PropRoom)!.GetBox(FirstBox)!;
        // The copies taken add up to exactly the ten draws because this account starts with
        // nothing drawn from the box.
        Assert.Equal(10, box.reward!.Sum(reward => reward.get_count));
        Assert.All(first.box_gacha_result.list!, prize => Assert.True(prize.item_id > 0 || prize.card_id > 0));
    }

    [Fact]
    public void EmptyingABoxMovesOnAndTheLoopingLastBoxFillsUpAgain()
    {
        var client = server.SignIn();
        // Covers the 66 draws below, 36 from the first box and 30 from the last, which cost 6600
        // tokens.
        client.Edit(player => player.Items.Grant(Tokens, 10000));
        var drawn = new List<int>();
        GachaBuyBox.ResponseData answer = new();
        // The first box holds 36 prizes and one call takes at most ten, hence three full draws and
        // one of six.
        foreach (var count in new[] { 10, 10, 10, 6 })
        {
            // Checks the answer from before this round's draw: a blank one at first, then those
            // after 10, 20 and 30 prizes. The box may not call itself finished while prizes are
            // left in it.
            Assert.Equal(0, answer.box_gacha_result.is_finish);
            answer = client.Call<GachaBuyBox>(api => (api.post_data.box_id, api.post_data.count) = (FirstBox, count)).response_data;
            drawn.AddRange(answer.box_gacha_result.list!.Select(prize => prize.reward_id));
        }

        Assert.Equal(1, answer.box_gacha_result.is_finish);
        // With the box emptied, the collected ids show its stock: one copy of 94010101 and ten of
        // 94010108.
        Assert.Equal(1, drawn.Count(id => id == 94010101));
        Assert.Equal(10, drawn.Count(id => id == 94010108));
        Assert.Equal(SecondBox, answer.box_gacha.GetData(PropRoom)!.box_id);
        Assert.Equal(Refusal.Refused, client.Try<GachaBuyBox>(api => (api.post_data.box_id, api.post_data.count) = (FirstBox, 1)));

        // Jumps to the last box without emptying the second. Its 30 prizes then go in three draws
        // of ten.
        client.Edit(player => player.Get<BoxDraws>().Gachas[PropRoom].BoxId = LastBox);
        for (var draws = 0; draws < 30; draws += 10)
        {
            answer = client.Call<GachaBuyBox>(api => (api.post_data.box_id, api.post_data.count) = (LastBox, 10)).response_data;
        }

        // Emptying the looping box reports a finish but leaves box_id where it was. The box number
        // goes from 3 to 4, and the counts of its rewards are back at zero.
        var gacha = answer.box_gacha.GetData(PropRoom)!;
        Assert.Equal((1, LastBox, 4), (answer.box_gacha_result.is_finish, gacha.box_id, gacha.GetBox(LastBox)!.box_no));
        Assert.All(gacha.GetBox(LastBox)!.reward!, reward => Assert.Equal(0, reward.get_count));
    }

    /// <summary>
    /// The cases are a count of zero, a count above ten, a box that is not yet the current one, a
    /// box of re-run raffle 9412, which the veteran below can draw from, a box of gacha 9403, which
    /// has not started, and an id that belongs to no box.
    /// </summary>
    [Theory]
    [InlineData(FirstBox, 0)]
    [InlineData(FirstBox, 11)]
    [InlineData(SecondBox, 1)]
    [InlineData(941201, 1)]
    [InlineData(940301, 1)]
    [InlineData(4242, 1)]
    public void ARefusedDrawChargesNothing(int boxId, int count)
    {
        var client = server.SignIn();
        var tokens = client.Holds(Tokens);
        Assert.Equal(Refusal.Refused, client.Try<GachaBuyBox>(api => (api.post_data.box_id, api.post_data.count) = (boxId, count)));
        Assert.Equal(tokens, client.Holds(Tokens));
    }

    [Fact]
    public void ADrawBeyondThePointsOrTheStockIsRefused()
    {
        var client = server.SignIn();
        // Leaves 250 tokens, enough for two draws but not for three. The call must be refused
        // whole and not cut down to what the player can pay.
        client.Edit(player => player.Items.Spend(Tokens, (int)player.Items.Count(Tokens) - 250));
        Assert.Equal(Refusal.Refused, client.Try<GachaBuyBox>(api => (api.post_data.box_id, api.post_data.count) = (FirstBox, 3)));
        Assert.Equal(250, client.Holds(Tokens));

        client.Edit(player => player.Items.Grant(Tokens, 100000));
        client.Edit(player => player.Get<BoxDraws>().Gachas[9402] = new() { BoxId = WardrobeLastBox });
        // Empties the 21 prizes of this box in draws of 10, 10 and 1, with left going 21, 11, 1,
        // 0.
        for (var left = 21; left > 0; left -= Math.Min(10, left))
        {
            client.Call<GachaBuyBox>(api => (api.post_data.box_id, api.post_data.count) = (WardrobeLastBox, Math.Min(10, left)));
        }

        // Plenty of tokens remain, so the refusal comes from the empty box. Unlike the looping
        // box, this one is not filled again.
        var tokens = client.Holds(Tokens);
        Assert.Equal(Refusal.Refused, client.Try<GachaBuyBox>(api => (api.post_data.box_id, api.post_data.count) = (WardrobeLastBox, 1)));
        Assert.Equal(tokens, client.Holds(Tokens));
    }

    [Fact]
    public void ABoxIsSkippedOnlyOnceItsSpecialsAreOutAndNotTheLastOfAGachaThatDoesNotLoop()
    {
        var client = server.SignIn();
        Assert.Equal(Refusal.Refused, client.Try<GachaResetBox>(api => api.post_data.box_id = FirstBox));
        // Marks one copy each of the first two rewards as drawn, which is what lets the box be
        // skipped while its other prizes are still inside. The same call was refused just before
        // with nothing drawn.
        client.Edit(player => player.Get<BoxDraws>().Of(player.Master.GetBoxGacha(PropRoom)!).Drawn[FirstBox] = new() { [94010101] = 1, [94010102] = 1 });
        var tokens = client.Holds(Tokens);
        var gacha = client.Call<GachaResetBox>(api => api.post_data.box_id = FirstBox).response_data.box_gacha.GetData(PropRoom)!;
        Assert.Equal(SecondBox, gacha.box_id);
        Assert.Equal(tokens, client.Holds(Tokens));

        // The special prize of this box is out as well, so the refusal here rests on there being
        // no box to move on to.
        client.Edit(player => player.Get<BoxDraws>().Gachas[9402] = new() { BoxId = WardrobeLastBox, Drawn = { [WardrobeLastBox] = new() { [94020201] = 1 } } });
        Assert.Equal(Refusal.Refused, client.Try<GachaResetBox>(api => api.post_data.box_id = WardrobeLastBox));
    }

    // A prize is new to the player the first time alone: the headline card, drawn from a box that holds nothing else, and drawn again
    // once the box is filled anew.
    [Fact]
    public void AHeadlineCardIsNewTheFirstTimeItIsDrawnAndNotTheSecond()
    {
        var client = server.SignIn();
        // Marks 35 of the 36 prizes as drawn, all but the single copy of 94010101, so that a draw
        // of one can only give card 10027 and the test does not hang on chance.
        bool DrawTheCard()
        {
            client.Edit(player => player.Get<BoxDraws>().Of(player.Master.GetBoxGacha(PropRoom)!).Drawn[FirstBox] = new()
            {
                [94010102] = 1,
                [94010103] = 2,
                [94010104] = 3,
                [94010105] = 8,
                [94010106] = 6,
                [94010107] = 5,
                [94010108] = 10,
            });
            // Needed for the second call: the first draw empties the box and moves the player on
            // to the next, from where the first box would be refused.
            client.Edit(player => player.Get<BoxDraws>().Of(player.Master.GetBoxGacha(PropRoom)!).BoxId = FirstBox);
            var prize = client.Call<GachaBuyBox>(api => (api.post_data.box_id, api.post_data.count) = (FirstBox, 1)).response_data.box_gacha_result.list!.Single();
            Assert.Equal(10027, prize.card_id);
            return prize.is_new == 1;
        }

        // Both calls use the same client. The box is reset between them but the player's cards are
        // not, so the card is new once.
        Assert.True(DrawTheCard());
        Assert.False(DrawTheCard());
    }

    [Fact]
    public void TheBoxListCarriesTheEventsRaffleRulesAndPointsAndTheRulesAreSeenOnce()
    {
        var client = server.SignIn();
        var record = client.Call<GachaGetBoxList>(api => api.post_data.event_id = Raffle).response_data.box_gacha;
        Assert.Equal([9401, 9402, 9403], record.list!.Select(gacha => gacha.box_gacha_id));
        // The list includes a gacha that has not started yet, so being listed does not mean being
        // open for draws.
        Assert.True(record.GetData(9403)!.Start > server.Clock.Now.UtcDateTime);
        Assert.Equal((0, client.Holds(Tokens), 2), (record.is_page_view, record.point, record.text!.Length));
        Assert.Equal([1, 2, 3], record.GetData(PropRoom)!.box!.Select(box => box.box_no));
        Assert.All(record.GetData(PropRoom)!.box!, box => Assert.NotEmpty(box.reward!));

        client.Call<GachaViewBox>(api => api.post_data.event_id = Raffle);
        Assert.Equal(1, client.Call<GachaGetBoxList>(api => api.post_data.event_id = Raffle).response_data.box_gacha.is_page_view);
        // An unknown event id is answered with an empty list, not with a refusal.
        Assert.Empty(client.Call<GachaGetBoxList>(api => api.post_data.event_id = 4242).response_data.box_gacha.list!);
        Assert.NotNull(client.Home.release_event.list!.Single(row => row.id == Raffle).box_gacha);
    }
}

public sealed class BoxGachaSeedTests
{
    [Theory]
    [InlineData(AccountKind.Returning, 0)]
    [InlineData(AccountKind.Veteran, 9)]
    public void ASampleAccountsHeldPointsWereEarnedWithWhatItsDrawsCost(AccountKind kind, int drawn)
    {
        using var server = new TestServer(new AccountSeed(kind), TestWorld.Real);
        var client = server.SignIn();
        var raffle = client.Call<QuestGetChapter>().response_data.release_event.list!.Single(row => row.id == 9401);
        // Points earned must equal points held plus points spent. The veteran's nine draws account
        // for 900, so a change to either seed's draws or tokens has to keep this sum.
        Assert.Equal(raffle.box_gacha!.point + (drawn * 100), raffle.hunt!.point);
    }
}

public sealed class BoxGachaVeteranTests : IDisposable
{
    private readonly TestServer server = new(new AccountSeed(AccountKind.Veteran), TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void AVeteranMaySkipTheFirstBoxWhoseHeadlinePrizesAreOutAndDrawsFromTheRunningReRunsBox()
    {
        var client = server.SignIn();
        var box = client.Call<GachaGetBoxList>(api => api.post_data.event_id = 9401).response_data.box_gacha.GetData(9401)!.GetBox(940101)!;
        // The nine copies match the nine draws counted in the seed test above. The skip on the
        // next line needs no edit, so the seed itself must have taken the box's headline prizes.
        Assert.Equal(9, box.reward!.Sum(reward => reward.get_count));
        Assert.Equal(940102, client.Call<GachaResetBox>(api => api.post_data.box_id = 940101).response_data.box_gacha.GetData(9401)!.box_id);
        Assert.Single(client.Call<GachaBuyBox>(api => (api.post_data.box_id, api.post_data.count) = (941201, 1)).response_data.box_gacha_result.list!);
    }
}
