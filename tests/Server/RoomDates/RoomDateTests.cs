/*
 * Follows room dates from the present that opens them to the memory box that keeps them, along
 * with the cart where presents are bought and the costumes worn on dates. CharacterGetRoomDate is
 * the common view: it returns the dailies, accidents, video chats, memories and bonds, and tests
 * compare it before and after a request. Each test creates its own server, because the kind of
 * account and the tutorial step are part of the seed.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class RoomDateTests
{
    private const int TeaCaddy = 501004;
    private const int Isolde = 2;
    private const int IsoldesTea = 1100201;
    private const int KitchenSmoke = 1100101;
    private const int NotesInTheWings = 1100001;
    private const int DirectorsCall = 1200228;
    private const int Karma = 9002;
    private const int LampGlass = 501005;
    private const int CaddyOnTheCart = 170401;
    private const int LampGlassOnTheCart = 170501;

    [Fact]
    public void APresentSpendsTheItemGrowsTheBondAndOpensItsDateAsSeenAndAsADaily()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var before = client.Call<CharacterGetRoomDate>().response_data;
        // The date must be absent beforehand, otherwise finding it after the present would prove
        // nothing.
        Assert.DoesNotContain(before.room_date.daily!, daily => daily.room_date_id == IsoldesTea);
        var (held, bond) = (client.Holds(TeaCaddy), BondOf(before.character, Isolde));
        Assert.True(held >= 1);

        var given = client.Call<CharacterPresentRoomDate>(api => (api.post_data.character_id, api.post_data.item_id) = (Isolde, TeaCaddy)).response_data;

        Assert.Equal(held - 1, client.Holds(TeaCaddy));
        Assert.Equal(bond + 30, BondOf(given.character, Isolde));
        Assert.Contains(given.room_date.daily!, daily => daily.room_date_id == IsoldesTea);
        // The memory appears already cleared, although the date's scenario was never started here.
        Assert.Equal(1, given.room_date.memory_box!.Single(memory => memory.room_date_id == IsoldesTea).is_clear);
        // Asks again in a separate request, so the daily must be stored and not merely included in
        // the present's answer.
        Assert.Contains(client.Call<CharacterGetRoomDate>().response_data.room_date.daily!, daily => daily.room_date_id == IsoldesTea);
    }

    [Fact]
    public void APresentFromTheCartCostsItsKarmaOnceAndOneThatCostsMoreThanIsLeftCostsNothing()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var (karma, caddies, lamps) = (client.Holds(Karma), client.Holds(TeaCaddy), client.Holds(LampGlass));
        Assert.Equal(40, karma);
        // Prepared once and sent twice, so the server receives the very same request again, as
        // after a lost answer. Both sends succeed, but only one is charged: 40 - 30 leaves 10
        // karma and one more caddy.
        var trade = client.Prepare<ShopTrade>(api => (api.post_data.lineup_id, api.post_data.quantity) = (CaddyOnTheCart, 1));

        Assert.Equal(AppStatus.Success, TestClient.VerdictOf(client.Send(trade)));
        Assert.Equal(AppStatus.Success, TestClient.VerdictOf(client.Send(trade)));
        Assert.Equal(karma - 30, client.Holds(Karma));
        Assert.Equal(caddies + 1, client.Holds(TeaCaddy));

        // This lineup costs more than the 10 karma left, so neither the karma nor the lamp glass
        // may change.
        Assert.NotEqual(AppStatus.Success, client.Try<ShopTrade>(api => (api.post_data.lineup_id, api.post_data.quantity) = (LampGlassOnTheCart, 1)));
        Assert.Equal(karma - 30, client.Holds(Karma));
        Assert.Equal(lamps, client.Holds(LampGlass));
    }

    /// <summary>
    /// One row pairs Isolde with an item that is not accepted from her, the other offers the tea
    /// caddy to a character who does not take it. The item must still be there after the refusal.
    /// </summary>
    [Theory]
    [InlineData(Isolde, 601)]
    [InlineData(5, TeaCaddy)]
    public void APresentThatNobodyTakesIsRefusedAndCostsNothing(int character, int item)
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var held = client.Holds(item);

        Assert.NotEqual(AppStatus.Success, client.Try<CharacterPresentRoomDate>(api => (api.post_data.character_id, api.post_data.item_id) = (character, item)));
        Assert.Equal(held, client.Holds(item));
    }

    [Fact]
    public void APresentThePlayerDoesNotHoldIsRefused()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New), TestWorld.Real);
        var client = server.SignIn();
        // Spends whatever number the new account holds, so the test does not depend on how many
        // caddies it starts with.
        client.Edit(player => player.Items.Spend(TeaCaddy, (int)player.Items.Count(TeaCaddy)));

        Assert.NotEqual(AppStatus.Success, client.Try<CharacterPresentRoomDate>(api => (api.post_data.character_id, api.post_data.item_id) = (Isolde, TeaCaddy)));
        Assert.DoesNotContain(client.Call<CharacterGetRoomDate>().response_data.room_date.memory_box!, memory => memory.room_date_id == IsoldesTea);
    }

    [Fact]
    public void StartingAnAccidentUsesItUpAndStartingAnyDateMarksItsMemorySeen()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var first = client.Call<CharacterGetRoomDate>().response_data.room_date;
        Assert.Contains(first.accident!, accident => accident.room_date_id == KitchenSmoke);
        Assert.NotNull(first.memory_box);

        Start(client, KitchenSmoke);
        Start(client, NotesInTheWings);
        // The second start is deliberate: a repeated daily must not add a second memory.
        Start(client, NotesInTheWings);

        var after = client.Call<CharacterGetRoomDate>().response_data.room_date;
        Assert.DoesNotContain(after.accident!, accident => accident.room_date_id == KitchenSmoke);
        Assert.Contains(after.daily!, daily => daily.room_date_id == NotesInTheWings);
        // A returning account's box may already hold a few dailies; a date started twice is still one memory, numbered in turn.
        var (memories, had) = (after.memory_box!, first.memory_box!);
        // Whether the daily was already in the box decides how much the box may grow, as counted
        // at the end of the test.
        var hadNotes = had.Any(memory => memory.room_date_id == NotesInTheWings);
        Assert.Equal(1, Assert.Single(memories, memory => memory.room_date_id == NotesInTheWings).is_clear);
        var smoke = Assert.Single(memories, memory => memory.room_date_id == KitchenSmoke);
        // The accident was started first, so it takes the next number after those already there:
        // with 3 memories before, its get_no is 4.
        Assert.Equal((1, had.Length + 1), (smoke.is_clear, smoke.get_no));
        // The accident always adds one memory, the daily adds one only if it was new. From 3
        // memories the box grows to 4 if the daily was among them, and to 5 if not.
        Assert.Equal(had.Length + (hadNotes ? 1 : 2), memories.Length);
    }

    /// <summary>
    /// The tutorial type sent with the call step differs with the prologue the account began with,
    /// so each row pairs the two.
    /// </summary>
    [Theory]
    [InlineData(101, 101)]
    [InlineData(201, 38)]
    public void TheGuidedCallIsInTheMemoryBoxByTheCallStep(int prologue, int tutorial)
    {
        // The account is seeded at step 310, just before the step 320 that the request below
        // reports.
        using var server = new TestServer(new AccountSeed(AccountKind.New, Step: 310, PrologueType: prologue), TestWorld.Real);
        var client = server.SignIn();
        Assert.DoesNotContain(client.Call<CharacterGetRoomDate>().response_data.room_date.memory_box!, memory => memory.room_date_id == DirectorsCall);

        client.Call<CharacterPresentRoomDate>(api =>
            (api.post_data.character_id, api.post_data.item_id, api.post_data.tutorial_type, api.post_data.tutorial_step) = (Isolde, TeaCaddy, tutorial, 320));

        var dates = client.Call<CharacterGetRoomDate>().response_data.room_date;
        // The call is in the box but not cleared: it has been put there by the step and still
        // waits among the video chats to be taken.
        Assert.Equal(0, dates.memory_box!.Single(memory => memory.room_date_id == DirectorsCall).is_clear);
        Assert.Contains(dates.video_chat!, call => call.room_date_id == DirectorsCall);
    }

    private static void Start(TestClient client, int scenarioId) =>
        client.Call<ScenarioStart>(api => api.post_data.scenario = [new ScenarioStart.Scenario { scenario_id = scenarioId }]);

    /// <summary>
    /// Single throws if the character is missing from the answer, so a bond is never read from an
    /// incomplete list.
    /// </summary>
    private static int BondOf(Character characters, int id) => characters.list!.Single(row => row.id == id).lp;

    [Fact]
    public void AMemoryTheBoxShowedStaysSeenAndAChosenCostumeIsWornAfterwards()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var notes = client.Call<CharacterGetRoomDate>().response_data.room_date.memory_box!.Single(memory => memory.room_date_id == NotesInTheWings);
        Assert.Equal(0, notes.is_view);
        var wardrobe = client.Call<CharacterGetCollection>(api => api.post_data.vidivozu_type = 2).response_data.room_date_collection.list!;
        var rowans = wardrobe.Single(entry => entry.id == 1).room_date_costume_list!;
        // Each row reads id, owned, worn, viewed. The second costume is owned but neither worn nor
        // viewed, which leaves room for both changes below.
        Assert.Equal([(160011, 1, 1, 1), (160012, 1, 0, 0)], rowans.Select(costume => (costume.id, costume.is_get, costume.is_set, costume.is_view)));

        // One list carries a date's id and a costume's id together; the check on is_view below
        // covers the date.
        client.Call<CharacterSelectCollection>(api => api.post_data.collection = [new() { id = NotesInTheWings }, new() { id = 160012 }]);
        client.Call<CharacterSetCollection>(api => (api.post_data.character_id, api.post_data.collection_id) = (1, 160012));

        Assert.Equal(1, client.Call<CharacterGetRoomDate>().response_data.room_date.memory_box!.Single(memory => memory.room_date_id == NotesInTheWings).is_view);
        var worn = client.Call<CharacterGetCollection>(api => api.post_data.vidivozu_type = 2).response_data.room_date_collection.list!
            .Single(entry => entry.id == 1).room_date_costume_list!;
        // Wearing one costume takes the other off, so exactly one is_set is 1 afterwards.
        Assert.Equal([(160011, 0), (160012, 1)], worn.Select(costume => (costume.id, costume.is_set)));
    }
}
