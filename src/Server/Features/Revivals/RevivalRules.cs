/*
 * Offers past events again and keeps each player's openings in Revivals, one per event, with its
 * start, close and count. Offered joins the table with the master data, and the requests look
 * their event up through it. Start checks, takes payment and writes the opening; the fills then
 * derive the list, the detail and the released events from that state. Whether a re-run is on
 * follows from the close time, so a closed opening stays recorded and still bars a free start.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>
/// Past events run again: listed from their re-run date, opened for some days with a ticket or gems (or, the first time and for a
/// while, for nothing), and then on show among the released events as a re-run until they close.
/// </summary>
internal static class RevivalRules
{
    /// <summary>
    /// The item id with which the client asks for a free opening instead of naming a price.
    /// </summary>
    private const int FreeItem = 0;

    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        var tickets = Catalog.Of(player.World).ItemsOfType(ItemType.Event).ToList();
        // Veterans get 5 tickets, returning players 1 and other accounts none.
        var count = created.Seed.Kind switch { AccountKind.Veteran => 5, AccountKind.Returning => 1, _ => 0 };
        // Only the first ticket kind is granted, even if the catalog has several.
        foreach (var ticket in tickets.Take(count > 0 ? 1 : 0))
        {
            player.Items.Grant(ticket, count);
        }

        if (created.Seed.Kind != AccountKind.Veteran)
        {
            return;
        }

        var revivals = player.Get<Revivals>();
        // An opening made 3 days ago that lasts 7 has 4 days left; one made 10 days ago shows as
        // closed for 3.
        foreach (var row in player.World.Table<Revival>().Where(row => row.veteran_opened_days_ago > 0))
        {
            var start = player.Now.AddDays(-row.veteran_opened_days_ago);
            revivals.Opened[row.event_id] = new() { Start = start, Close = start.AddDays(row.days), Count = 1 };
        }
    }

    [Fills]
    public static void Fill(RevivalEvent revivals, Player player) => revivals.list =
    [
        .. Offered(player).Select(offer => Describe(offer.Row, player)),
    ];

    [Rule]
    public static void List(EventGetRevivalList api, Player player)
    {
        // The list is filled in every answer that has one.
    }

    /// <summary>
    /// Looking at an event opens and charges nothing. The event is remembered so that FillReleased
    /// can narrow its answer to it.
    /// </summary>
    [Rule]
    public static void Detail(EventGetRevivalDetail api, Player player)
    {
        var (row, master) = Find(api.post_data.event_id, player);
        api.response_data.revival_detail = DetailOf(row, master, player);
        player.Get<Revivals>().DetailAsked = row.event_id;
    }

    [Rule]
    public static void Start(EventStartRevivalEvent api, Player player)
    {
        var (row, master) = Find(api.post_data.event_id, player);
        var revivals = player.Get<Revivals>();
        // A re-run date that cannot be read compares as false and so refuses the opening.
        Refusal.Unless(GameTime.Parse(row.revival_datetime) <= player.Now, $"Event {row.event_id} is not offered again yet.");
        // An opening replaces the one before it, so paying again during a re-run would throw away
        // the days left.
        Refusal.Unless(!revivals.IsRunning(row.event_id), $"The re-run of event {row.event_id} is running already.");
        if (api.post_data.item_id == FreeItem)
        {
            // This has to run before the opening is stored, since the stored opening is what ends
            // the free offer.
            Refusal.Unless(IsFree(row, player), $"The re-run of event {row.event_id} is not free.");
        }
        else
        {
            // The request only names the item; the amount comes from the event's own row.
            var cost = Array.Find(row.cost, cost => cost.item_id == api.post_data.item_id)
                ?? throw new Refusal($"Event {row.event_id} cannot be opened with item {api.post_data.item_id}.");
            // Gems are taken through SpendGems, other items straight from the stock.
            if (player.Master.GetItem(cost.item_id)?.item_type == (int)ItemType.GemCard)
            {
                player.Items.SpendGems(cost.need_count);
            }
            else
            {
                player.Items.Spend(cost.item_id, cost.need_count);
            }
        }

        // The count goes on across openings: a third one stores 3, with a fresh start and close.
        var count = revivals.Opened.GetValueOrDefault(row.event_id)?.Count ?? 0;
        revivals.Opened[row.event_id] = new() { Start = player.Now, Close = player.Now.AddDays(row.days), Count = count + 1 };
        // Built after the opening is stored, so the answer already shows the new dates and count.
        api.response_data.revival_detail = DetailOf(row, master, player);
    }

    /// <summary>
    /// The ids go into a set, so reporting an event twice changes nothing.
    /// </summary>
    [Rule]
    public static void Listed(EventSelectRevival api, Player player) =>
        player.Get<SeenOnArrival>().RevivalsListed.UnionWith(Known(api.post_data.event_list.Select(entry => entry.id), player));

    [Rule]
    public static void Announced(EventViewRevival api, Player player) =>
        player.Get<SeenOnArrival>().RevivalsAnnounced.UnionWith(Known(api.post_data.event_list.Select(entry => entry.id), player));

    /// <summary>
    /// Opened re-runs stand among the released events, running or closed, so that their top page opens from the app. The answer to a
    /// detail request carries only the event asked for.
    /// </summary>
    [Fills(Order = 100)]
    public static void FillReleased(ReleaseEvent events, Player player)
    {
        var revivals = player.Get<Revivals>();
        // With no match FirstOrDefault gives an empty pair, whose Row is null despite its type;
        // the full list is then filled instead.
        if (revivals.DetailAsked != 0 && Offered(player).FirstOrDefault(offer => offer.Row.event_id == revivals.DetailAsked) is { Row: not null } asked)
        {
            events.list = [Released(asked.Row, asked.Master, player)];
            return;
        }

        // Keeps an event that is already in the list from appearing a second time as a re-run.
        var shown = events.list.Rows().Select(row => row.id).ToHashSet();
        events.list =
        [
            .. events.list.Rows(),
            .. Offered(player).Where(offer => revivals.Opened.ContainsKey(offer.Row.event_id) && !shown.Contains(offer.Row.event_id))
                .Select(offer => Released(offer.Row, offer.Master, player)),
        ];
    }

    /// <summary>The hunts of the re-runs open now, as the first run's were: on the re-run's own quest, or without one on any part.</summary>
    internal static IEnumerable<(EventRelease Release, MasterEvent.List Master)> RunningHunts(Player player, int questId)
    {
        var revivals = player.Get<Revivals>();
        // A re-run tied to quest 5 yields nothing for quest 7, while one with quest 0 yields its
        // hunt for both. The period in the event's own row is not tested, only whether the re-run
        // is running.
        return from offer in Offered(player)
               where revivals.IsRunning(offer.Row.event_id) && (offer.Row.quest_id == 0 || offer.Row.quest_id == questId)
               let release = ReleaseOf(offer.Row, player)
               where release is { is_hunt: 1 }
               select (release, offer.Master);
    }

    /// <summary>Until when the latest opening of a re-run lets its rewards be received; none for an event never opened again.</summary>
    internal static DateTimeOffset? RewardEnd(int eventId, Player player) => player.Get<Revivals>().Opened.GetValueOrDefault(eventId)?.Close;

    /// <summary>
    /// A row whose event is missing from the master data is left out, and is thus unknown to all
    /// the requests here. The re-run date is not looked at: Start is what enforces it.
    /// </summary>
    private static IEnumerable<(Revival Row, MasterEvent.List Master)> Offered(Player player) =>
        from row in player.World.Table<Revival>()
        let master = player.Master.GetMasterEvent(row.event_id)
        where master is not null
        select (row, master);

    /// <summary>
    /// Refuses an unknown event, so callers may use both halves of the pair without a null check.
    /// </summary>
    private static (Revival Row, MasterEvent.List Master) Find(int eventId, Player player)
    {
        var found = Offered(player).FirstOrDefault(offer => offer.Row.event_id == eventId);
        Refusal.Unless(found.Row is not null, $"Event {eventId} is not offered again.");
        return found;
    }

    private static IEnumerable<int> Known(IEnumerable<int> ids, Player player)
    {
        // Held as a list because it is walked twice, by the check and by the caller. One unknown
        // id refuses the whole request before any is recorded.
        var known = ids.ToList();
        Refusal.Unless(known.All(id => Offered(player).Any(offer => offer.Row.event_id == id)), "Not every event named is offered again.");
        return known;
    }

    /// <summary>The first opening is free until its date, and only while the event was never opened.</summary>
    private static bool IsFree(Revival row, Player player) =>
        !player.Get<Revivals>().Opened.ContainsKey(row.event_id) && GameTime.Parse(row.free_close_datetime) is { } close && player.Now < close;

    /// <summary>
    /// The revival flag stays set after the re-run closes; the close date tells the two apart. The
    /// free date is sent only while the offer stands, and IsFree has by then shown that it can be
    /// read.
    /// </summary>
    private static RevivalEvent.List Describe(Revival row, Player player)
    {
        var (opening, seen) = (player.Get<Revivals>().Opened.GetValueOrDefault(row.event_id), player.Get<SeenOnArrival>());
        return new()
        {
            event_id = row.event_id,
            is_revival = (opening is not null).ToFlag(),
            close_datetime = opening?.Close.ToWire() ?? "",
            revival_datetime = GameTime.Parse(row.revival_datetime)?.ToWire() ?? "",
            is_new = seen.RevivalsListed.Contains(row.event_id).ToFlag(),
            is_view = seen.RevivalsAnnounced.Contains(row.event_id).ToFlag(),
            is_free = IsFree(row, player).ToFlag(),
            free_close_datetime = IsFree(row, player) ? GameTime.Parse(row.free_close_datetime)!.Value.ToWire() : "",
        };
    }

    private static RevivalDetail DetailOf(Revival row, MasterEvent.List master, Player player)
    {
        var opening = player.Get<Revivals>().Opened.GetValueOrDefault(row.event_id);
        var parts = QuestParts(row.quest_id, player).ToList();
        var progress = player.Get<QuestProgress>();
        var rewards = player.World.Table<HuntReward>().Where(reward => reward.event_id == row.event_id).ToList();
        // Rewards count as received by event and reward id, and both totals cover only this
        // event's rewards.
        var received = rewards.Where(reward => player.Get<HuntProgress>().HasReceived(row.event_id, reward.id)).ToList();
        // The page is the highest one with a received reward: rewards received from pages 1 and 3
        // give 3. Max fails on an empty list, hence the separate 1. An event without a quest
        // reports 0 of 0 parts.
        return new()
        {
            event_id = row.event_id,
            start_datetime = opening?.Start.ToWire() ?? "",
            close_datetime = opening?.Close.ToWire() ?? "",
            revival_count = opening?.Count ?? 0,
            quest_progress_count = parts.Count(part => progress[part].is_clear != 0),
            quest_progress_max = parts.Count,
            reward_progress_page = received.Count == 0 ? 1 : received.Max(reward => reward.page_no),
            reward_progress_count = received.Count,
            reward_progress_max = rewards.Count,
            cost = row.cost,
            revival_days = row.days,
        };
    }

    /// <summary>The event's own row, which a re-run takes its hunt from; its period has long passed.</summary>
    private static EventRelease? ReleaseOf(Revival row, Player player) => Array.Find(player.World.Table<EventRelease>(), release => release.id == row.event_id);

    /// <summary>
    /// Quest id 0 means that the event has no quest and gives no parts. Only types from BattleNomal
    /// to Scenario count towards progress, so the range depends on the order of the enum's values.
    /// </summary>
    private static IEnumerable<int> QuestParts(int questId, Player player) =>
        from quest in player.Master.master_quest.list.Rows()
        where questId != 0 && quest.quest_id == questId
        from chapter in quest.chapter.Rows()
        from mode in chapter.mode.Rows()
        from part in mode.part.Rows()
        where part.part_type is >= (int)PartType.BattleNomal and <= (int)PartType.Scenario
        select part.id;

    /// <summary>
    /// An event never opened can get here through a detail request; it is described as closed, with
    /// the dates of the master data.
    /// </summary>
    private static ReleaseEvent.List Released(Revival row, MasterEvent.List master, Player player)
    {
        var opening = player.Get<Revivals>().Opened.GetValueOrDefault(row.event_id);
        // At the exact moment of closing the re-run is already over.
        var running = opening is not null && player.Now < opening.Close;
        var hunt = ReleaseOf(row, player) is { } release ? HuntRules.Describe(release, master, player) : new();
        // The hunt is described from the event's own row, so its reward end is moved to the close
        // of this opening. An empty one stays empty.
        if (opening is not null && hunt.reward_end != "")
        {
            hunt.reward_end = opening.Close.ToWire();
        }

        return new()
        {
            id = row.event_id,
            title = master.title,
            status = (int)(running ? EventStatus.RevivalRelease : EventStatus.RevivalClose),
            start = opening?.Start.ToWire() ?? master.start,
            end = opening?.Close.ToWire() ?? master.end,
            quest_id = row.quest_id,
            is_open = running.ToFlag(),
            is_hunt = ReleaseOf(row, player)?.is_hunt ?? 0,
            hunt = hunt,
            text = [.. EventRules.Texts(row.event_id, player)],
            scenario = { scenario_id = row.scenario_id },
        };
    }
}
