/*
 * Tests the present box of a new account that has finished the tutorial: receiving, history,
 * language, expiry and the time a very large receipt takes from other players. Tests read the box
 * from client.Home, send the ids they want in InfoGetPresent, and compare what the client holds
 * before and after. A present that cannot be received is left out of the result list and the
 * request still succeeds, so the checks look at that list and at the holdings. The receipt test
 * runs two clients against one server and measures how long the second one waits.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters to the
/// measured waits below.
/// </summary>
[Collection(TimedCollection.Name)]
public sealed class PresentTests : IDisposable
{
    private const int Gems = 1;
    private const int Stamina = 5;

    private readonly TestServer server = new(new AccountSeed(AccountKind.New, TutorialProgress.End), TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ANewAccountsPresentsAreReceivedOnceAndGoIntoTheHistoryNewestFirst()
    {
        var client = server.SignIn();
        var box = client.Home.present.list!;
        Assert.True(box.Length >= 8, "a new box fills more than one screen");
        // A present carries exactly one thing: one item, one collection entry or one card. A
        // missing array counts as 0, so the three parts must add up to 1.
        Assert.All(box, present => Assert.Equal(1, (present.reward_item?.Length ?? 0) + (present.reward_collection?.Length ?? 0) + (present.card_id > 0 ? 1 : 0)));

        // The list pattern matches an array of exactly one element, so a null reward or a bundle
        // is passed over.
        var gemPresent = box.First(present => present.reward_item is [{ item_id: Gems }]);
        var card = box.First(present => present.card_id > 0);
        var gems = client.Holds(Gems);
        var answer = client.Call<InfoGetPresent>(api => api.post_data.present = [new() { present_id = gemPresent.id }, new() { present_id = card.id }]);
        Assert.Equal(gems + gemPresent.reward_item![0].count, client.Holds(Gems));
        // Results come back in the order the ids were sent, so the card is at index 1.
        Assert.Equal([gemPresent.id, card.id], answer.response_data.present_result.list!.Select(result => result.id));
        Assert.Equal(card.card_id, answer.response_data.present_result.list![1].card_result!.card_id);

        var again = client.Call<InfoGetPresent>(api => api.post_data.present = [new() { present_id = gemPresent.id }]);
        Assert.Empty(again.response_data.present_result.list!);
        Assert.Equal(gems + gemPresent.reward_item[0].count, client.Holds(Gems));
        Assert.DoesNotContain(client.Home.present.list!, present => present.id == gemPresent.id || present.id == card.id);

        var history = client.Call<InfoGetRewardHistory>().response_data.reward_history.list!;
        Assert.Equal(2, history.Length);
        // The gems were received first and the card second, so newest first puts the card at index
        // 0 even though both came in one request.
        Assert.Equal(card.card_id, history[0].card_id);
        Assert.Equal(Gems, history[1].item![0].item_id);
    }

    /// <summary>A box filled in one language reads in the other once the player switches, and so does the history of what was received.</summary>
    [Fact]
    public void ThePresentsSpeakTheLanguageChosenSinceTheyWereSent()
    {
        var client = server.SignIn();
        Assert.Contains(client.Home.present.list!, present => present.message == "Welcome to the Lantern Theatre!");

        client.Call<UserSetConfig>(api => api.post_data.config = [new() { id = (int)ConfigTypeId.Language, value = (int)LanguageId.Japanese }]);
        var box = client.Home.present.list!;
        var welcome = Assert.Single(box, present => present.message == "ランタン座へようこそ！");
        // Looks for English left over in any message. The comparison is ordinal and
        // case-sensitive, so it finds "the" and not "The".
        Assert.DoesNotContain(box, present => present.message.Contains("the", StringComparison.Ordinal));

        client.Call<InfoGetPresent>(api => api.post_data.present = [new() { present_id = welcome.id }]);
        Assert.Equal("ランタン座へようこそ！", client.Call<InfoGetRewardHistory>().response_data.reward_history.list![0].title);

        client.Call<UserSetConfig>(api => api.post_data.config = [new() { id = (int)ConfigTypeId.Language, value = (int)LanguageId.English }]);
        // The same history row reads in English again, so its title follows the language at the
        // time of reading and not the one at the time of receipt.
        Assert.Equal("Welcome to the Lantern Theatre!", client.Call<InfoGetRewardHistory>().response_data.reward_history.list![0].title);
    }

    /// <summary>
    /// A receipt as long as a body may be, of a full box, holds up another player's request for a moment only. A busy machine can stall
    /// any one request, so the receipt is tried up to three times: a receipt that holds the turn too long does so every time.
    /// </summary>
    [Fact]
    public async Task AReceiptOfAFullBoxListingManyIdsHoldsUpNoOtherRequest()
    {
        var bystander = server.SignIn();
        // Times a plain request with nothing else going on. Together with a second measurement
        // after each attempt it sets the allowance, so a slow machine is judged by its own speed.
        var before = Alone.Measure(() => bystander.Call<UserShare>());
        var longest = new List<double>();
        var allowed = 150.0;
        // The count is tested first because longest[^1] would throw on an empty list. The loop
        // ends at the first attempt below its allowance: with 150 allowed, waits of 400 and then
        // 90 stop after two attempts and pass.
        for (var attempt = 0; attempt < 3 && (longest.Count == 0 || longest[^1] >= allowed); attempt++)
        {
            longest.Add(await LongestWaitDuringAFullReceipt(bystander));
            allowed = Alone.Allowed(TimeSpan.FromMilliseconds(150), before, Alone.Measure(() => bystander.Call<UserShare>())).TotalMilliseconds;
        }

        Assert.True(longest[^1] < allowed, $"A plain request waited {string.Join(", then ", longest.Select(wait => $"{wait:0}"))} ms, of {allowed:0} allowed.");
    }

    /// <summary>
    /// Sends one huge receipt in the background, keeps sending small requests as the bystander
    /// until it is done, and returns the longest of their waits in milliseconds.
    /// </summary>
    private async Task<double> LongestWaitDuringAFullReceipt(TestClient bystander)
    {
        var client = server.SignIn();
        client.Edit(player =>
        {
            for (var i = 0; i < 1000; i++)
            {
                player.Get<Presents>().Send(player, _ => "A gem", TimeSpan.Zero, Gems, 1);
            }
        });
        // Adds up the gem presents in the box, those the account started with included, since the
        // receipt below takes them too.
        var expected = client.Holds(Gems) + client.Home.present.list!.Sum(present => present.reward_item is [{ item_id: Gems, count: var count }] ? count : 0);
        // Lists 40,000 ids for a box of little more than a thousand, so most of them match
        // nothing. It is prepared beforehand to keep the cost of building it out of the measured
        // time.
        var receipt = client.Prepare<InfoGetPresent>(api => api.post_data.present = [.. Enumerable.Range(1, 40_000).Select(id => new InfoGetPresent.Present { present_id = id })]);

        bystander.Call<UserShare>();
        // Runs on another thread, so that this one is free to send the bystander's requests
        // meanwhile.
        var receiving = Task.Run(() => client.Send(receipt));
        var waits = new List<double>();
        while (!receiving.IsCompleted)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            bystander.Call<UserShare>();
            waits.Add(clock.Elapsed.TotalMilliseconds);
        }

        await receiving;
        // Awaiting brings up any failure of the receipt, and the gem count proves that it really
        // paid. A receipt refused at once would hold up nobody and mean nothing.
        Assert.Equal(expected, client.Holds(Gems));
        return waits.Max();
    }

    [Fact]
    public void APresentThatHasRunOutIsNeitherListedNorGiven()
    {
        var client = server.SignIn();
        // An empty limit_time means that the present does not run out, so those are dropped before
        // the earliest is picked.
        var soon = client.Home.present.list!.Where(present => present.limit_time != "").MinBy(present => present.limit_time)!;
        server.Clock.Now = DateTimeOffset.Parse(soon.limit_time, System.Globalization.CultureInfo.InvariantCulture) + TimeSpan.FromMinutes(1);
        Assert.DoesNotContain(client.Home.present.list!, present => present.id == soon.id);

        var held = client.Holds(soon.reward_item![0].item_id);
        // The id is sent although the box no longer lists it, since a client could still hold it
        // from an earlier answer.
        var answer = client.Call<InfoGetPresent>(api => api.post_data.present = [new() { present_id = soon.id }]);
        Assert.Empty(answer.response_data.present_result.list!);
        Assert.Equal(held, client.Holds(soon.reward_item[0].item_id));
    }

    [Fact]
    public void StaminaFromAPresentMayGoPastTheCap()
    {
        var client = server.SignIn();
        var tea = client.Home.present.list!.First(present => present.reward_item is [{ item_id: Stamina }]);
        var before = client.Holds(Stamina);
        client.Call<InfoGetPresent>(api => api.post_data.present = [new() { present_id = tea.id }]);
        // The full count must arrive; stamina cut off at a cap would fall short of this sum.
        Assert.Equal(before + tea.reward_item![0].count, client.Holds(Stamina));
    }

    [Fact]
    public void NoticesAndLinksNeverShareAnIdForTheServerToMarkReadTogether()
    {
        var client = server.SignIn();
        client.Edit(player =>
        {
            // Both tables' ids are compared as plain numbers, so a single id found in both fails
            // the test.
            var notices = player.World.Table<NewsRow>().Select(row => row.id);
            Assert.Empty(notices.Intersect(player.World.Table<NewsLink>().Select(link => link.id)));
        });
    }
}
