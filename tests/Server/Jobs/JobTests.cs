/*
 * Checks the jobs that helpers are sent on, from start to pay, and what opens job points and
 * slots. A run goes through InfoSetJob, a move of the clock to the job's end, and InfoReceiveJob,
 * which pays and frees the helpers; InfoGetJobList shows the state in between. In a row is_end is
 * 0 for a job at rest, 1 for one under way and 2 for one waiting to be collected. Most tests rest
 * on the Returning account, whose jobs and slots the first test spells out.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class JobTests
{
    private const int Lamps = 1;
    private const int Bakery = 2;
    private const int Post = 3;
    private const int Ferry = 4;
    private const int Market = 5;
    private const int BellTower = 6;
    private const int Survey = 7;
    private const int Salon = 8;
    /// <summary>
    /// From here on the constants are item ids, counted apart from the job ids above: 3 is both the
    /// job Post and the item Crowns, and 6 both BellTower and Tea.
    /// </summary>
    private const int Sachet = 851;
    private const int Crowns = 3;
    private const int Tea = 6;

    [Fact]
    public void AReturningPlayerFindsJobsRunningFinishedOpenAndLocked()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var jobs = server.SignIn().Call<InfoGetJobList>().response_data.job;

        var byId = jobs.list!.ToDictionary(job => job.job_id);
        Assert.Equal(8, byId.Count);
        // The triple is count, is_end and is_open: the lamps are finished and wait to be
        // collected, while the bakery below is still under way.
        Assert.Equal((4, 2, 1), (byId[Lamps].count, byId[Lamps].is_end, byId[Lamps].is_open));
        Assert.Equal((1, 1), (byId[Bakery].is_end, byId[Bakery].is_open));
        Assert.Equal(0, byId[Ferry].is_open);
        Assert.Equal((0, 1), (byId[Post].is_end, byId[Post].is_open));
        Assert.Equal(0, byId[Market].is_open);
        Assert.Equal(1, byId[BellTower].is_open);
        // A locked job names in access what it waits for; here that is the single entry 10205.
        Assert.Equal((0, 10205), (byId[Survey].is_open, byId[Survey].access!.Single().id));
        Assert.Equal([1, 3], byId[Lamps].character!.Select(character => character.character_id));

        var columns = jobs.columns!.ToDictionary(column => column.no, column => (column.is_open, column.character_id));
        // Each pair is is_open and the helper in the slot, with 0 for nobody. Helpers 1, 3 and 4
        // are at work, one slot is open and free, and two are locked. Other tests count on that
        // single free slot.
        Assert.Equal([(1, 1), (1, 3), (1, 4), (1, 0), (0, 0), (0, 0)], columns.Values);
    }

    [Fact]
    public void AVeteransHelpersAtWorkEachHoldASlot()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var jobs = server.SignIn().Call<InfoGetJobList>().response_data.job;

        // Both lists are sorted and compared whole, so a helper at work without a slot fails the
        // test just as a slot held by someone idle does.
        var working = jobs.list!.SelectMany(job => job.character!).Select(character => character.character_id).Order();
        var slotted = jobs.columns!.Where(column => column.character_id != 0).Select(column => column.character_id).Order();
        Assert.Equal(working, slotted);
        Assert.All(jobs.columns!, column => Assert.Equal(1, column.is_open));
    }

    [Fact]
    public void AStartedJobRunsItsTimeAndPaysOnceWhenCollected()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        // Collecting the lamps sends helpers 1 and 3 home. That leaves three free slots instead of
        // one, and the two helpers sent to the post below need two of them.
        var collected = client.Call<InfoReceiveJob>(api => api.post_data.job_id = Lamps).response_data;
        Assert.Equal(5, collected.job.list!.Single(job => job.job_id == Lamps).count);
        // The balances are read after the lamps have paid, so the comparisons at the end see the
        // post's pay alone.
        var coins = client.Holds(Crowns);
        var tea = client.Holds(Tea);

        var started = client.Call<InfoSetJob>(api =>
            (api.post_data.job_id, api.post_data.character) = (Post, [new() { character_id = 2 }, new() { character_id = 5 }])).response_data.job;
        var post = started.list!.Single(job => job.job_id == Post);
        Assert.Equal(1, post.is_end);
        Assert.Equal([2, 5], post.character!.Select(character => character.character_id));
        Assert.Equal(server.Clock.Now.AddHours(2).ToWire(), post.end);
        Assert.Contains(started.columns!, column => column.character_id == 5);
        // The end has not come yet, so collecting is refused and the job goes on.
        Assert.NotEqual(AppStatus.Success, client.Try<InfoReceiveJob>(api => api.post_data.job_id = Post));

        // The clock stands exactly at the job's end, which already counts as finished.
        server.Clock.Now = server.Clock.Now.AddHours(2);
        var receive = client.Prepare<InfoReceiveJob>(api => api.post_data.job_id = Post);
        var result = client.Send(receive).response_data.job_result;
        Assert.Equal([(Crowns, 2000)], result.list!.Select(reward => (reward.item_id, reward.get_count)));
        // Each helper earns the bond in full; the 30 is not split between the two.
        Assert.Equal([(2, 30), (5, 30)], result.character!.Select(bond => (bond.character_id, bond.reward_lp)));
        // A newly prepared request and not a resend of the first, so it is no kept answer that
        // prevents a second pay but the job having been collected. The balance below shows it:
        // 2000 more, not 4000.
        client.Send(client.Prepare<InfoReceiveJob>(api => api.post_data.job_id = Post));

        Assert.Equal(coins + 2000, client.Holds(Crowns));
        Assert.Equal(tea, client.Holds(Tea));
        var after = client.Call<InfoGetJobList>().response_data.job;
        // After the collection the post is at rest again, ready for another start, and its helpers
        // have left their slots.
        Assert.Equal((0, 2), (after.list!.Single(job => job.job_id == Post).is_end, after.list!.Single(job => job.job_id == Post).count));
        Assert.DoesNotContain(after.columns!, column => column.character_id is 2 or 5);
    }

    [Fact]
    public void ABuffItemIsSpentOnceWithTheStartAndRaisesThePay()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        client.Edit(player => player.Items.Grant(Sachet, 2));
        var coins = client.Holds(Crowns);

        var start = client.Prepare<InfoSetJob>(api => (api.post_data.job_id, api.post_data.character, api.post_data.item) =
            (Post, [new() { character_id = 2 }], [new() { item_id = Sachet, count = 1 }]));
        var used = client.Send(start).response_data.job.list!.Single(job => job.job_id == Post).used_item!.Single();
        // The same prepared request goes out twice, as after a lost answer. Of the two sachets one
        // is spent, so the resend did not start or charge anything again.
        client.Send(start);
        Assert.Equal((Sachet, 1), (used.id, used.count));
        Assert.Equal(1, client.Holds(Sachet));

        server.Clock.Now = server.Clock.Now.AddHours(3);
        var result = client.Call<InfoReceiveJob>(api => api.post_data.job_id = Post).response_data.job_result;
        Assert.Equal((Crowns, 1500), (result.list![0].item_id, result.list[0].get_count));
        // With the sachet the helper's bond is 60, against the 30 that each earned at the same job
        // without one.
        Assert.Equal(60, result.character!.Single().reward_lp);
        Assert.Equal((Sachet, 1), (result.used_item!.Single().id, result.used_item![0].count));
        Assert.Equal(coins + 1500, client.Holds(Crowns));
    }

    /// <summary>
    /// Each row gives the reason, the job, the helpers and an item id, with 0 for no item. The rows
    /// lean on the Returning account's state: the bakery is under way, the market is locked, helper
    /// 4 holds a slot, and one slot is free, so two helpers for the bell tower are one too many.
    /// The sachet is lacking because this test, unlike the buff test, grants none.
    /// </summary>
    public static TheoryData<string, int, int[], int> Refusals => new()
    {
        { "a job that is under way", Bakery, [2], 0 },
        { "a job point still locked", Market, [2], 0 },
        { "a job of the patrons for a player who is none", Salon, [2], 0 },
        { "nobody", Post, [], 0 },
        { "more than the job takes", Post, [2, 5, 6], 0 },
        { "a character already at work", Post, [4], 0 },
        { "a character twice", Post, [2, 2], 0 },
        { "more than the free slots", BellTower, [2, 5], 0 },
        { "an item that is no buff", Post, [2], Tea },
        { "a buff item that the player lacks", Post, [2], Sachet },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AStartThatCannotBeIsRefusedAndChargesNothing(string why, int jobId, int[] characters, int item)
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        var before = client.Call<InfoGetJobList>().response_data.job;
        var tea = client.Holds(Tea);

        // An item id of 0 becomes an empty item list; any other is offered once.
        var verdict = client.Try<InfoSetJob>(api => (api.post_data.job_id, api.post_data.character, api.post_data.item) =
            (jobId, [.. characters.Select(id => new InfoSetJob.Character { character_id = id })], item == 0 ? [] : [new() { item_id = item, count = 1 }]));

        // The reason serves as the failure message, so a start that wrongly succeeds names its
        // row.
        Assert.True(verdict != AppStatus.Success, why);
        var after = client.Call<InfoGetJobList>().response_data.job;
        // The job list is compared as text before and after, so a refusal that still seated a
        // helper or set an end time would show.
        Assert.Equal(Describe(before), Describe(after));
        Assert.Equal(tea, client.Holds(Tea));
    }

    [Fact]
    public void CollectingTheJobThatAPointNeedsOpensThePoint()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        // Two hours are enough for the bakery, under way since before the sign-in, to finish.
        server.Clock.Now = server.Clock.Now.AddHours(2);

        var jobs = client.Call<InfoReceiveJob>(api => api.post_data.job_id = Bakery).response_data.job;

        // The point is open in the collection's own answer, so the player need not fetch the list
        // again to see it; the next line checks that it is also open in a list fetched afterwards.
        Assert.Equal(1, jobs.list!.Single(job => job.job_id == Ferry).is_open);
        Assert.Equal(1, client.Call<InfoGetJobList>().response_data.job.list!.Single(job => job.job_id == Ferry).is_open);
    }

    [Fact]
    public void DoingTheJobsAJobPointNeedsOpensItAndItStaysOpen()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Returning), TestWorld.Real);
        var client = server.SignIn();
        // The market has to stay locked after runs 0, 1 and 2 and open with run 3, which catches a
        // point opening too early as well as too late.
        for (var run = 0; run < 4; run++)
        {
            // One helper fits the single free slot, and collecting frees it for the next round.
            client.Call<InfoSetJob>(api => (api.post_data.job_id, api.post_data.character) = (Post, [new() { character_id = 8 }]));
            server.Clock.Now = server.Clock.Now.AddHours(2);
            var jobs = client.Call<InfoReceiveJob>(api => api.post_data.job_id = Post).response_data.job;
            Assert.Equal(run == 3 ? 1 : 0, jobs.list!.Single(job => job.job_id == Market).is_open);
        }

        var columns = client.Call<InfoGetJobList>().response_data.job.columns!;
        Assert.Equal(1, columns.Single(column => column.no == 4).is_open);
    }

    /// <summary>
    /// Flattens the list to text so that two answers compare by content. It takes in each job's
    /// count, state, end and helpers and who holds each slot; a field that is to be guarded against
    /// change has to be added here.
    /// </summary>
    private static string Describe(Job job) => string.Join(";", job.list!.Select(row =>
        $"{row.job_id}:{row.count}:{row.is_end}:{row.end}:{string.Join(",", row.character!.Select(character => character.character_id))}"))
        + string.Join(";", job.columns!.Select(column => $"{column.no}:{column.character_id}"));
}
