/*
 * Runs a player's jobs from start to payout, with their progress kept in the player's JobBook: a
 * run per job id, the character in each slot, and the jobs recorded as open. SetJob checks a
 * request, spends its buff, fills slots and starts the run. ReceiveJob needs a started run whose
 * end has come; it pays, frees the slots and records the jobs that the raised count opens. Seed
 * writes the book of a new account, and Fill only reads it.
 */
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>
/// Part-time jobs: characters are sent to a job point for the job's time, and collecting the finished job pays crowns, items and bond.
/// A job runs once at a time, a character works in one job and one slot at a time, and a buff item is spent once, with the start.
/// </summary>
internal static class JobRules
{
    /// <summary>
    /// Values of is_end in the job list. A finished run stays at 2 until ReceiveJob clears Started,
    /// which takes it back to 0.
    /// </summary>
    private const int NotStarted = 0;
    private const int Working = 1;
    private const int Ended = 2;

    [Rule]
    public static void GetJobList(InfoGetJobList api, Player player)
    {
    }

    /// <summary>
    /// No slot and no field of the run is written before the checks have passed and the buff is
    /// spent, so a failure in either starts nothing.
    /// </summary>
    [Rule]
    public static void SetJob(InfoSetJob api, Player player)
    {
        var book = player.Get<JobBook>();
        var job = Find(player, api.post_data.job_id);
        var run = book.Of(job.job_id);
        Refusal.Unless(IsOpen(player, job), $"Job {job.job_id} is still locked.");
        Refusal.Unless(job.is_vip == 0 || player.Get<Purchases>().IsVip, $"Job {job.job_id} is for patrons.");
        Refusal.Unless(!run.Started, $"Job {job.job_id} is under way already.");

        int[] characters = [.. api.post_data.character.Select(character => character.character_id)];
        Refusal.Unless(characters.Length > 0, "Nobody was sent.");
        Refusal.Unless(characters.Length <= job.max_character_count, $"Job {job.job_id} takes {job.max_character_count} at most.");
        // The busy check below compares with the book as it was before this request, so it would
        // let a character named twice take two slots.
        Refusal.Unless(characters.Distinct().Count() == characters.Length, "A character was sent twice.");
        var cast = Catalog.Of(player.World).Cast;
        var busy = book.Busy.ToHashSet();
        foreach (var id in characters)
        {
            Refusal.Unless(cast.Contains(id), $"There is no character {id}.");
            Refusal.Unless(!busy.Contains(id), $"Character {id} is at work already.");
        }

        // Open slots that hold nobody, in the master data's order: with 1, 2 and 3 open and 1
        // taken, this is 2, 3.
        var free = OpenSlots(player).Where(no => !book.Slots.ContainsKey(no)).ToList();
        Refusal.Unless(characters.Length <= free.Count, "There are not enough free slots.");

        var buff = 0;
        if (api.post_data.item is { Length: > 0 } items)
        {
            Refusal.Unless(items is [{ count: 1 }], "A job takes one buff item.");
            buff = items[0].item_id;
            Refusal.Unless(BuffOf(player, buff) is not null, $"Item {buff} is no buff item.");
            player.Items.Spend(buff, 1);
        }

        // Zip stops at the shorter list, and the check on free slots makes sure no character is
        // left over: sending 7 and 9 with 2, 3 and 5 free puts 7 in slot 2 and 9 in slot 3.
        foreach (var (id, no) in characters.Zip(free))
        {
            book.Slots[no] = id;
        }

        (run.Started, run.Characters, run.End, run.UsedItem) = (true, characters, player.Now.AddSeconds(job.need_sec), buff);
    }

    [Rule]
    public static void ReceiveJob(InfoReceiveJob api, Player player)
    {
        var book = player.Get<JobBook>();
        var job = Find(player, api.post_data.job_id);
        var run = book.Of(job.job_id);
        Refusal.Unless(run.Started, $"Job {job.job_id} has not been started.");
        Refusal.Unless(run.End <= player.Now, $"Job {job.job_id} is not finished yet.");

        var buff = run.UsedItem == 0 ? null : BuffOf(player, run.UsedItem);
        var pay = Array.Find(player.World.Table<JobPay>(), row => row.job_id == job.job_id) ?? new JobPay();
        // The job's money is paid per character, the buff's gold once: 1,000 for three characters
        // with 500 gold gives 3,500. The product is taken as a long and capped, so a large one
        // cannot overflow the int.
        var coins = (int)Math.Min(int.MaxValue, ((long)job.reward_money * run.Characters.Length) + (buff?.gold_count ?? 0));
        List<JobResult.List> rewards = [new() { item_id = Items.Coins, get_count = coins }];
        player.Items.Grant(Items.Coins, coins);
        foreach (var item in job.reward_item ?? [])
        {
            player.Items.Grant(item.item_id, item.count);
            rewards.Add(new() { item_id = item.item_id, get_count = item.count });
        }

        List<JobResult.Character> bonds = [];
        foreach (var id in run.Characters)
        {
            var good = job.character?.Any(row => row.character_id == id && row.is_good == 1) == true;
            // A positive lp_rate is a percentage; otherwise 100 applies. Multiplying comes before
            // the integer division, which drops the fraction: (10 + 5) * 150 / 100 gives 22.
            var points = (pay.lp + (good ? pay.good_lp : 0)) * (buff is { lp_rate: > 0 } ? buff.lp_rate : 100) / 100;
            player.Bonds.AddPoints(id, points);
            bonds.Add(new() { character_id = id, reward_lp = points });
        }

        // Taken as a set before the count goes up, because OpenJobs is evaluated lazily and would
        // otherwise see the new count. The last loop compares against it.
        var opened = OpenJobs(player).ToHashSet();
        run.Count++;
        run.Started = false;
        run.UsedItem = 0;
        // The run does not record slot numbers, so they are found through its characters, which
        // must still be in place here. The keys are listed first, since the loop removes from the
        // same dictionary.
        foreach (var no in book.Slots.Where(slot => run.Characters.Contains(slot.Value)).Select(slot => slot.Key).ToList())
        {
            book.Slots.Remove(no);
        }

        // Count is raised already, so 1 means the first collection, and only that one names the
        // scenario. UsedItem is cleared by now, which is why the buff comes from the local.
        api.response_data.job_result = new JobResult
        {
            list = [.. rewards],
            character = [.. bonds],
            reward_lp = bonds.Sum(bond => bond.reward_lp),
            scenario_id = run.Count == 1 ? pay.scenario_id : 0,
            used_item = buff is null ? [] : [new() { id = buff.item_id, count = 1 }],
        };
        // If another job needs this one 3 times and the count has just gone from 2 to 3, that job
        // is missing from the earlier set and is recorded now.
        foreach (var id in OpenJobs(player).Where(id => !opened.Contains(id)))
        {
            book.Opened.Add(id);
        }
    }

    /// <summary>Every job of the master data with the player's state of it, and every slot.</summary>
    [Fills]
    public static void Fill(Job record, Player player)
    {
        var book = player.Get<JobBook>();
        var open = OpenSlots(player).ToHashSet();
        var accesses = player.World.Table<JobAccess>();
        record.list =
        [
            .. (player.Master.master_job.list ?? []).Select(job =>
            {
                // A job without an entry is shown from a blank Run that is not stored, so listing
                // adds nothing to Runs.
                var run = book.Runs.GetValueOrDefault(job.job_id) ?? new JobBook.Run();
                return new Job.List
                {
                    job_id = job.job_id,
                    count = run.Count,
                    character = [.. run.Characters.Select(id => new Job.List.Character { character_id = id })],
                    end = run.Started ? run.End.ToWire() : "",
                    is_open = IsOpen(player, job).ToFlag(),
                    access = [.. accesses.Where(row => row.job_id == job.job_id).Select(row => new Job.List.Access { access_type = 1, id = row.part_id, is_able = 1 })],
                    is_end = !run.Started ? NotStarted : run.End <= player.Now ? Ended : Working,
                    used_item = run.Started && run.UsedItem != 0 ? [new() { id = run.UsedItem, count = 1 }] : [],
                };
            }),
        ];
        // A slot that nobody holds is sent with character_id 0, the default of the lookup.
        record.columns =
        [
            .. (player.Master.master_job.columns ?? []).Select(column => new Job.Columns
            {
                no = column.no,
                character_id = book.Slots.GetValueOrDefault(column.no),
                is_open = open.Contains(column.no).ToFlag(),
            }),
        ];
        record.count = record.list.Length;
    }

    /// <summary>
    /// Heard after the account's level and patronage are given, and with every job's count in place before anybody is
    /// sent, so that the slots a seeded helper takes are those that the account has open.
    /// </summary>
    [Hears(Order = 1)]
    internal static void Seed(AccountCreated created, Player player)
    {
        var book = player.Get<JobBook>();
        var starts = player.World.Table<JobStart>().Where(row => row.kind == created.Seed.Kind).ToList();
        foreach (var start in starts)
        {
            book.Of(start.job_id).Count = start.count;
        }

        foreach (var start in starts.Where(start => start.characters.Length > 0))
        {
            var run = book.Of(start.job_id);
            (run.Started, run.Characters, run.End) = (true, start.characters, player.Now.AddMinutes(start.minutes_left));
            // The free slots are worked out anew for each start, so they leave out those that
            // earlier starts filled: if the first takes 1 and 2, the next begins at 3.
            foreach (var (id, no) in start.characters.Zip(OpenSlots(player).Where(no => !book.Slots.ContainsKey(no)).ToList()))
            {
                book.Slots[no] = id;
            }
        }

        book.Opened.UnionWith(OpenJobs(player));
    }

    private static MasterJob.List Find(Player player, int jobId) =>
        player.Master.master_job.list?.FirstOrDefault(job => job.job_id == jobId) ?? throw new Refusal($"There is no job {jobId}.");

    private static MasterJobItem.List? BuffOf(Player player, int itemId) =>
        player.Master.master_job_item.list?.FirstOrDefault(row => row.item_id == itemId);

    /// <summary>A job point is open once it has opened, or once the jobs it needs were done often enough and its quest parts are cleared.</summary>
    private static bool IsOpen(Player player, MasterJob.List job)
    {
        var book = player.Get<JobBook>();
        if (book.Opened.Contains(job.job_id))
        {
            return true;
        }

        // A job without needs or quest parts passes, as All is true for an empty list. A needed
        // job that has no run counts as done 0 times.
        var quests = player.Get<QuestProgress>();
        return (job.need_job ?? []).All(need => (book.Runs.GetValueOrDefault(need.job_id)?.Count ?? 0) >= need.need_count)
            && player.World.Table<JobAccess>().Where(row => row.job_id == job.job_id).All(row => quests[row.part_id].is_clear == 1);
    }

    private static IEnumerable<int> OpenJobs(Player player) =>
        (player.Master.master_job.list ?? []).Where(job => IsOpen(player, job)).Select(job => job.job_id);

    /// <summary>A slot opens by the player's level and the jobs done in all; a patrons' slot only for a patron.</summary>
    private static IEnumerable<int> OpenSlots(Player player)
    {
        // Read at the call, while the columns are filtered only when the result is enumerated.
        var (level, done, vip) = (player.Rank.Level, player.Get<JobBook>().TotalCount, player.Get<Purchases>().IsVip);
        return (player.Master.master_job.columns ?? [])
            .Where(column => (column.is_vip != 1 || vip) && level >= column.need_lv && done >= column.need_count)
            .Select(column => column.no);
    }
}
