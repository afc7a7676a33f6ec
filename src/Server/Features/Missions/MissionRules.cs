/*
 * Answers the mission requests and fills the mission blocks of a response from two sources:
 * MissionBook, the master data indexed for the world, and MissionProgress, the player's counts,
 * received orders and co-op shares. An order's status is not stored but worked out on demand by
 * StatusOf, which reads ProgressOf and the mission's dates. Receive pays by that status and
 * Describe sends it to the client, so a change there alters both what is shown and what is paid.
 * Counts grow in MissionHappenings as other features announce events; here they are read, apart
 * from the one that Seed plants. Stamina windows are separate from orders and rest on
 * StaminaTakenAt alone.
 */
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using Tab = MIRLAK.Network.Response.MasterMission.Tab;

namespace Hexmoor.Server;

/// <summary>The missions: their tabs and progress, receiving rewards, the tabs seen, and the daily stamina windows.</summary>
internal static class MissionRules
{
    /// <summary>How fast the whole town's count of a co-op mission grows by itself, a day.</summary>
    public const int TownPerDay = 1200;

    /// <summary>How long the beginner's board stays, from the day the account was made.</summary>
    public static readonly TimeSpan FirstWeek = TimeSpan.FromDays(7);

    /// <summary>
    /// Sent to the client as they stand, for an order and for a whole mission; 0 is sent when
    /// neither applies.
    /// </summary>
    private const int Achieved = 1;
    private const int Received = 2;

    [Rule]
    public static void TabList(InfoGetMissionTabList api, Player player)
    {
        // The tab list is filled in every answer that has one.
    }

    [Rule]
    public static void List(InfoGetMissionList api, Player player)
    {
        // The mission block is filled in every answer that has one.
    }

    [Rule]
    public static void View(InfoViewMission api, Player player)
    {
        var book = MissionBook.Of(player.World);
        Refusal.Unless(book.Tabs.Any(tab => tab.id == api.post_data.mission_tab_id), $"There is no mission tab {api.post_data.mission_tab_id}.");
        // Both Fill methods take is_new from this set, so viewing a tab clears its mark without
        // touching MissionProgress or its ChangedAt.
        player.Get<SeenOnArrival>().MissionTabs.Add(api.post_data.mission_tab_id);
    }

    /// <summary>
    /// Pays the named orders one after another, skipping without a refusal those that are unknown,
    /// not achieved, already received or still hidden in a chain. An empty list, or one that names
    /// an order twice, refuses the whole request before anything is paid.
    /// </summary>
    [Rule]
    public static void Receive(InfoReceiveMission api, Player player)
    {
        var book = MissionBook.Of(player.World);
        var progress = player.Get<MissionProgress>();
        var result = api.response_data.mission_result;
        var rows = new List<MissionResult.List>();
        var ids = api.post_data.mission.Rows().Select(order => order.mission_order_id).ToList();
        Refusal.Unless(ids.Count > 0 && ids.Count == ids.Distinct().Count(), "Name each order once.");
        foreach (var orderId in ids)
        {
            // Checked afresh for each order, because a receipt earlier in the same request can
            // open a later one. With steps 1 and 2 of a chain both met and neither received,
            // naming 1 then 2 pays both, while 2 then 1 pays only step 1, as step 2 is not yet
            // shown when its turn comes.
            if (!book.Orders.TryGetValue(orderId, out var entry) || StatusOf(player, book, entry.Mission, entry.Order) != Achieved
                || !IsShown(player, book, entry.Mission, entry.Order))
            {
                continue;
            }

            // Must come before the completion check below, which counts this order among those
            // received.
            progress.Receive(orderId);
            var order = entry.Order;
            rows.AddRange(Pay(player, order.reward_item, order.card_id, order.lv, order.collection_id, order.reward_collection, isLast: false));
            if (order.reward_rp > 0)
            {
                player.Rank.AddPoints(order.reward_rp);
                result.reward_rp += order.reward_rp;
            }

            var mission = entry.Mission;
            // The mission's own reward goes out with whichever order completes it. An order
            // already received is skipped above, so this is reached once for each completion; a
            // daily mission can complete again after CatchUp has cleared its orders.
            if (mission.mission_type != (int)MissionType.TotalCardReward && (mission.order ?? []).All(each => progress.Received.Contains(each.order_id)))
            {
                rows.AddRange(Pay(player, null, mission.card_id, mission.card_lv, mission.collection_id, null, isLast: true));
            }
        }

        result.list = [.. rows];
        // The client shows the time-over dialog for 2, so a claim that is only partly refused still answers 1.
        result.is_ok = ids.All(id => book.Orders.TryGetValue(id, out var entry) && book.RewardsClosed(entry.Mission.mission_id, player.Now)) ? 2 : 1;
    }

    /// <summary>
    /// Answers is_ok 1 when stamina is granted, 2 when no window is open and 3 when this window's
    /// stamina was already taken.
    /// </summary>
    [Rule]
    public static void TakeStamina(InfoReceiveMissionTimeLimit api, Player player)
    {
        var book = MissionBook.Of(player.World);
        var progress = player.Get<MissionProgress>();
        var result = api.response_data.mission_time_limit_result;
        var window = book.WindowAt(player.Now);
        // Set before the early returns, so that the answers 2 and 3 also carry the next opening.
        result.next_datetime = NextWindow(book, player.Now)?.ToWire() ?? "";
        if (window is not { } open)
        {
            result.is_ok = 2;
            return;
        }

        // Compares with this occurrence of the window, so nothing has to be reset each day.
        // Stamina taken at 12:05 in a window from 12:00 to 14:00 blocks 13:00 the same day, but
        // lies before the start of tomorrow's occurrence and no longer counts.
        if (progress.StaminaTakenAt >= open.Start && progress.StaminaTakenAt < open.End)
        {
            result.is_ok = 3;
            return;
        }

        progress.StaminaTakenAt = player.Now;
        progress.ChangedAt = player.Now;
        player.Items.Grant(Items.Stamina, open.Window.stamina);
        result.is_ok = 1;
    }

    [Fills]
    public static void Fill(MissionTab tab, Player player)
    {
        var book = MissionBook.Of(player.World);
        var progress = player.Get<MissionProgress>();
        var seen = player.Get<SeenOnArrival>();
        // A tab with no listed mission is left out here, while the mission block below names every
        // tab. All tabs carry the same ChangedAt, so progress on one order moves the update time
        // of each.
        tab.list =
        [
            .. book.Tabs.Where(each => Listed(player, book, each).Any()).Select(each => new MissionTab.List
            {
                mission_tab_id = each.id,
                update_datetime = progress.ChangedAt.ToWire(),
                is_new = (!seen.MissionTabs.Contains(each.id)).ToFlag(),
            }),
        ];
        tab.time_limit = [.. Windows(book, player.Now).Select(window => new MissionTab.TimeLimit { start_time = window.Start.ToWire(), end_time = window.End.ToWire() })];
    }

    [Fills]
    public static void Fill(Mission mission, Player player)
    {
        var book = MissionBook.Of(player.World);
        var progress = player.Get<MissionProgress>();
        var seen = player.Get<SeenOnArrival>();
        mission.list = [.. book.Tabs.SelectMany(tab => Listed(player, book, tab)).Select(each => Describe(player, book, each))];
        mission.tab = [.. book.Tabs.Select(tab => new Mission.Tab { mission_tab_id = tab.id, is_new = (!seen.MissionTabs.Contains(tab.id)).ToFlag() })];
        mission.time_limit = [.. Windows(book, player.Now).Select(window => new Mission.TimeLimit { start_time = window.Start.ToWire(), end_time = window.End.ToWire() })];
        mission.time_limit_ap = book.Windows.FirstOrDefault()?.stamina ?? 0;
        var open = book.WindowAt(player.Now);
        // The same test as in TakeStamina; the two must change together, or the client would offer
        // stamina that the request then denies.
        mission.time_limit_able = (open is { } window && !(progress.StaminaTakenAt >= window.Start && progress.StaminaTakenAt < window.End)).ToFlag();
        mission.time_limit_last_time = progress.StaminaTakenAt == default ? "" : progress.StaminaTakenAt.ToWire();
    }

    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        // Last night's event closed with its first goal met, so that its reward waits to be received.
        player.Get<MissionProgress>().Progress[80101] = 1;
        // Ends the beginner's board at once for a veteran, whose CreatedAt alone would leave it
        // open for seven days.
        player.Get<MissionProgress>().FirstWeekOver = created.Seed.Kind == AccountKind.Veteran;
    }

    /// <summary>A beginner's mission is the player's own first week: it opens when the account is made and closes seven days later.</summary>
    public static bool InFirstWeek(Player player, MissionBook book, Tab.Mission mission)
    {
        // Goes by the tab under which MissionBook indexed the mission, and throws for a mission
        // that the book does not hold. Missions of other tab types have no such limit and pass.
        if (book.Missions[mission.mission_id].Tab.tab_type != (int)MissionTabType.Beginner)
        {
            return true;
        }

        return !player.Get<MissionProgress>().FirstWeekOver && player.Now < player.Get<Profile>().CreatedAt + FirstWeek;
    }

    /// <summary>The whole town's count of a co-op mission: its own growth since it opened, and the player's part.</summary>
    public static long TownCount(Player player, MissionBook book, Tab.Mission mission)
    {
        // Stays null without a period row or a readable release date; the town's own growth is
        // then 0 and only the player's share counts.
        var release = book.Periods.TryGetValue(mission.mission_id, out var period) ? GameTime.Parse(period.release) : null;
        var days = release is { } start ? Math.Max(0, (player.Now - start).TotalDays) : 0;
        // A day and a half after release, with a share of 4, this gives 1800 + 4 = 1804. The
        // fraction is cut off.
        return (long)(days * TownPerDay) + player.Get<MissionProgress>().Shares.GetValueOrDefault(mission.mission_id);
    }

    /// <summary>
    /// Takes the count from one of three places: the town's total for a co-op mission, the number
    /// of the mission's other orders already received for order type 3, and the stored progress
    /// otherwise. A type 3 order beside four others, two of them received, reads 2.
    /// </summary>
    public static long ProgressOf(Player player, MissionBook book, Tab.Mission mission, Tab.Mission.Order order)
    {
        var progress = player.Get<MissionProgress>();
        if (mission.mission_type == (int)MissionType.Cooperation)
        {
            return TownCount(player, book, mission);
        }

        if (order.order_type == 3)
        {
            return (mission.order ?? []).Count(each => each.order_type != 3 && progress.Received.Contains(each.order_id));
        }

        return progress.Of(order.order_id);
    }

    public static int StatusOf(Player player, MissionBook book, Tab.Mission mission, Tab.Mission.Order order)
    {
        var progress = player.Get<MissionProgress>();
        // Comes first, so that a paid order still reads as received after its reward window or the
        // first week has closed.
        if (progress.Received.Contains(order.order_id))
        {
            return Received;
        }

        // The town's count grows without the player, so reaching the goal is not enough in a co-op
        // mission: the player needs an entry in Shares, which a counted battle win creates.
        var joined = mission.mission_type != (int)MissionType.Cooperation || progress.Shares.ContainsKey(mission.mission_id);
        // Uses IsListed rather than IsRunning, so a goal met before the mission closed can still
        // be claimed until reward_close.
        return joined && ProgressOf(player, book, mission, order) >= order.need_value && book.IsListed(mission.mission_id, player.Now)
            && InFirstWeek(player, book, mission) ? Achieved : 0;
    }

    /// <summary>A chain shows its steps up to the first one not yet received; every other mission shows all its orders.</summary>
    private static bool IsShown(Player player, MissionBook book, Tab.Mission mission, Tab.Mission.Order order) =>
        mission.mission_type != (int)MissionType.Chain || Shown(player, book, mission).Contains(order);

    private static IEnumerable<Tab.Mission.Order> Shown(Player player, MissionBook book, Tab.Mission mission)
    {
        var orders = mission.order ?? [];
        if (mission.mission_type != (int)MissionType.Chain)
        {
            return orders;
        }

        var received = player.Get<MissionProgress>().Received;
        var steps = orders.OrderBy(order => order.order_id).ToList();
        var next = steps.FindIndex(order => !received.Contains(order.order_id));
        // With steps 11, 12 and 13 and only 11 received, next is 1 and the first two are shown.
        // FindIndex gives -1 once all are received, and the whole chain is shown.
        return next < 0 ? steps : steps.Take(next + 1);
    }

    /// <summary>
    /// A mission that stands under several tabs is listed only under the one MissionBook kept. One
    /// without orders is left out; Describe would report it as received, since All is true of an
    /// empty array.
    /// </summary>
    private static IEnumerable<Tab.Mission> Listed(Player player, MissionBook book, Tab tab) =>
        (tab.mission ?? []).Where(mission => book.IsListed(mission.mission_id, player.Now) && (mission.order ?? []).Length > 0
            && book.Missions[mission.mission_id].Tab == tab && InFirstWeek(player, book, mission));

    private static Mission.List Describe(Player player, MissionBook book, Tab.Mission mission)
    {
        var period = book.Periods.GetValueOrDefault(mission.mission_id);
        var progress = player.Get<MissionProgress>();
        var coop = mission.mission_type == (int)MissionType.Cooperation;
        // Capping at int.MaxValue before the cast keeps a large count from overflowing. The array
        // is built once because the mission's status below reads it again.
        var orders = Shown(player, book, mission).Select(order => new Mission.List.Order
        {
            order_id = order.order_id,
            start = Wire(period?.release),
            close = Wire(period?.close),
            // A count past its goal reads as the goal: "1/1", not "2/1".
            progress_value = (int)Math.Min(Math.Min(int.MaxValue, order.need_value), ProgressOf(player, book, mission, order)),
            mission_status = StatusOf(player, book, mission, order),
            is_access_able = 1,
        }).ToArray();
        // The mission's status comes from the shown orders only: statuses 2, 1, 0 give 1, and 2, 0
        // give 0. After close but before reward_close the mission is still listed, with
        // is_access_able 0.
        return new Mission.List
        {
            mission_id = mission.mission_id,
            release = Wire(period?.release),
            close = Wire(period?.close),
            reward_close = Wire(period?.reward_close),
            status = orders.All(order => order.mission_status == Received) ? Received : orders.Any(order => order.mission_status == Achieved) ? Achieved : 0,
            is_access_able = book.IsRunning(mission.mission_id, player.Now).ToFlag(),
            progress_value = coop ? TownCount(player, book, mission) : 0,
            is_join = (!coop || progress.Shares.ContainsKey(mission.mission_id)).ToFlag(),
            order = orders,
        };
    }

    private static string Wire(string? date) => GameTime.Parse(date) is { } time ? time.ToWire() : "";

    /// <summary>
    /// Grants each reward and returns one result row for each grant, so what the client shows
    /// matches what was given. Null lists and ids of 0 mean no such reward; isLast marks the rows
    /// paid for completing the whole mission.
    /// </summary>
    private static IEnumerable<MissionResult.List> Pay(
        Player player, Tab.Mission.Order.RewardItem[]? items, int cardId, int level, int collectionId, Tab.Mission.Order.RewardCollection[]? collections, bool isLast)
    {
        var rows = new List<MissionResult.List>();
        foreach (var item in items ?? [])
        {
            player.Items.Grant(item.item_id, item.count);
            rows.Add(new() { item_id = item.item_id, get_count = item.count, is_last = isLast.ToFlag() });
        }

        if (cardId > 0)
        {
            // A reward row that gives no level still grants the card at level 1.
            rows.Add(new() { card_result = player.Cards.Grant(cardId, Math.Max(1, level)), is_last = isLast.ToFlag() });
        }

        foreach (var id in (collectionId > 0 ? [collectionId] : Array.Empty<int>()).Concat((collections ?? []).Select(each => each.collection_id)))
        {
            player.Collections.Grant(id);
            rows.Add(new() { collection_id = id, is_last = isLast.ToFlag() });
        }

        return rows;
    }

    /// <summary>Today's windows, as the client shows them.</summary>
    private static IEnumerable<(DateTimeOffset Start, DateTimeOffset End)> Windows(MissionBook book, DateTimeOffset now)
    {
        var day = GameTime.DayStart(now);
        // Both ends count from the day's start. A window with start 22:00 and end 02:00 has an end
        // no later than its start, so a day is added and it closes at 02:00 tomorrow.
        return book.Windows.Select(window => (day + window.Start, day + window.Start - window.Start + window.End + (window.End <= window.Start ? TimeSpan.FromDays(1) : TimeSpan.Zero)));
    }

    private static DateTimeOffset? NextWindow(MissionBook book, DateTimeOffset now)
    {
        var day = GameTime.DayStart(now);
        // Tomorrow's starts are included for the time after today's last one: with starts at 12:00
        // and 18:00, 13:00 gives 18:00 and 19:00 gives tomorrow's 12:00. The cast to a nullable
        // type makes an empty list yield null instead of the default date.
        return book.Windows.SelectMany(window => new[] { day + window.Start, day.AddDays(1) + window.Start }).Where(start => start > now).Order().Cast<DateTimeOffset?>().FirstOrDefault();
    }
}
