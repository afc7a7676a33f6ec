/*
 * Runs the birthday parties by joining the server's Celebration rows with the dates of their
 * master events. Parties does that join and works out each party's moments, and the other methods
 * start from it, so they agree on when a party is on. Fill lists parties through Describe, Finds
 * tells what a won battle drops, and Receive spends the item and grants steps. What a player has
 * brought and claimed lies in the Celebrations state, which Receive changes and Describe only
 * reads.
 */
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The cast's birthday parties: what they list, and what bringing their item claims.</summary>
internal static class CelebrationRules
{
    /// <summary>Parties are listed from their announcement until the last day on which rewards can be claimed.</summary>
    [Fills]
    public static void Fill(CelebrateBirthday celebrations, Player player) => celebrations.list =
    [
        .. from party in Parties(player)
           where party.Announced <= player.Now && player.Now < party.RewardEnd
           select Describe(party, player),
    ];

    /// <summary>
    /// The point is the total that the player's points are to reach: the items that make up the difference are spent, and every step that
    /// the total reaches is claimed, once.
    /// </summary>
    [Rule]
    public static void Receive(InfoReceiveCelebrateBirthdayEventReward api, Player player)
    {
        // The point is a new total, not an amount to add.
        var (eventId, point) = (api.post_data.event_id, api.post_data.point);
        var party = Parties(player).FirstOrDefault(party => party.Row.id == eventId) ?? throw new Refusal($"There is no party {eventId}.");
        // Points are taken past the close, until the reward end, while battles stop finding the
        // item at the close. The start counts as inside the period and the end as outside.
        Refusal.Unless(party.Release <= player.Now && player.Now < party.RewardEnd, $"Party {eventId} takes nothing now.");
        var item = ItemOf(player, eventId);
        Refusal.Unless(item != 0, $"Party {eventId} has no item.");
        // Progress goes with the release as well as the event id, so a party that runs again under
        // new dates is told apart from its earlier run.
        var progress = player.Get<Celebrations>().Of(eventId, party.Release);
        // A strictly higher total keeps the amount spent above zero, and a request sent twice is
        // refused the second time instead of spending again.
        Refusal.Unless(point > progress.Points, $"{point} points are no more than the {progress.Points} brought.");

        // One item is one point: going from 30 to a total of 50 spends 20.
        player.Items.Spend(item, point - progress.Points);
        progress.Points = point;
        // The total is compared first, because Claimed.Add marks the step as it tests it; the
        // other way round, steps out of reach would be marked and lost. With steps at 10, 40 and
        // 60 and the first already claimed, a total of 50 grants only the one at 40.
        foreach (var step in StepsOf(player, eventId).Where(step => step.need_point <= point && progress.Claimed.Add(step.id)))
        {
            Grant(step, player);
        }
    }

    /// <summary>What a won battle finds of each running party's item: its count, and the extra that an owned boost card finds.</summary>
    internal static IEnumerable<(int ItemId, int Count, int Extra)> Finds(Player player) =>
        from party in Parties(player)
        where party.Release <= player.Now && player.Now < party.Close && party.Row.drop_count > 0
        let item = ItemOf(player, party.Row.id)
        where item != 0
        let boosted = party.Row.boost_cards.Any(player.Get<Cards>().Owned.ContainsKey)
        select (item, party.Row.drop_count, boosted ? Math.Max(1, party.Row.drop_count * party.Row.boost_rate / 100) : 0);

    /// <summary>The last moment at which a party takes its item, or nothing for an event that is no party.</summary>
    internal static DateTimeOffset? RewardEnd(Player player, int eventId) => Parties(player).FirstOrDefault(party => party.Row.id == eventId)?.RewardEnd;

    /// <summary>
    /// An id of 0 means that the step has no reward of that sort; one step may give several sorts
    /// together.
    /// </summary>
    private static void Grant(CelebrationStep step, Player player)
    {
        if (step.item_id != 0)
        {
            player.Items.Grant(step.item_id, step.count);
        }

        if (step.card_id != 0)
        {
            player.Cards.Grant(step.card_id, step.card_lv);
        }

        if (step.collection_id != 0)
        {
            player.Collections.Grant(step.collection_id);
        }
    }

    private static CelebrateBirthday.List Describe(Party party, Player player)
    {
        // Progress kept from another release counts as none, so a rerun shows 0 points and no
        // claimed steps. The blank record serves this answer only and is not stored, as listing a
        // party must not change the player's state.
        var progress = player.Get<Celebrations>().Parties.GetValueOrDefault(party.Row.id) is { } kept && kept.Release == party.Release
            ? kept
            : new Celebrations.Progress { Release = party.Release };
        var catalog = Catalog.Of(player.World);
        var id = party.Row.id;
        // The page counts as seen only if that happened at or after this release, so a visit
        // during an earlier run does not count. Lines are numbered from 1 in table order. A step
        // without a card sends type and level 0, which also avoids looking up card 0 in the
        // catalog.
        return new()
        {
            id = id,
            point = progress.Points,
            celebrate_point = progress.Points,
            release = party.Release.ToWire(),
            close = party.Close.ToWire(),
            reward_end = party.RewardEnd.ToWire(),
            is_url_view = (player.Get<SeenOnArrival>().Events.GetValueOrDefault(id) >= party.Release).ToFlag(),
            card_boost = [.. party.Row.boost_cards.Select(card => new CelebrateBirthday.List.CardBoost { id = card, rate = party.Row.boost_rate })],
            card_boost_gacha_id = party.Row.boost_gacha,
            character_id = party.Row.character_id,
            bgm = party.Row.bgm,
            text =
            [
                .. player.World.Table<CelebrationPage>().Where(page => page.event_id == id).OrderBy(page => page.page)
                    .Select(page => new CelebrateBirthday.List.Text { page = page.page, message = page.message, start = page.start, end = page.end }),
            ],
            message =
            [
                .. player.World.Table<CelebrationLine>().Where(line => line.event_id == id).Select((line, index) => new CelebrateBirthday.List.Message
                {
                    motion_type = line.motion_type,
                    message_no = index + 1,
                    message_text = line.message_text,
                    character_id = line.character_id,
                }),
            ],
            reward =
            [
                .. StepsOf(player, id).Select(step => new CelebrateBirthday.List.Reward
                {
                    id = step.id,
                    need_point = step.need_point,
                    reward_item = step.item_id != 0 ? [new() { item_id = step.item_id, count = step.count }] : [],
                    card_id = step.card_id,
                    card_type = step.card_id != 0 ? (int)catalog.Card(step.card_id).Type : 0,
                    card_lv = step.card_id != 0 ? step.card_lv : 0,
                    reward_collection = step.collection_id != 0 ? [new() { collection_id = step.collection_id }] : [],
                    reward_scenario = step.scenario_id != 0 ? [new() { scenario_id = step.scenario_id }] : [],
                    is_get = progress.Claimed.Contains(step.id).ToFlag(),
                }),
            ],
        };
    }

    /// <summary>
    /// Lowest total first, with ties settled by id, so that steps are granted in the order in which
    /// they are listed.
    /// </summary>
    private static IEnumerable<CelebrationStep> StepsOf(Player player, int eventId) =>
        player.World.Table<CelebrationStep>().Where(step => step.event_id == eventId).OrderBy(step => step.need_point).ThenBy(step => step.id);

    /// <summary>
    /// The item comes from the master data; 0 stands for no item, on which Receive refuses and
    /// Finds skips the party.
    /// </summary>
    private static int ItemOf(Player player, int eventId) =>
        player.Master.master_celebrate_birthday_item.list.FindRow(row => row.event_id == eventId)?.item_id ?? 0;

    /// <summary>
    /// A row without a readable start and close in its master event is left out, so callers see it
    /// as no party at all. Without an EventRelease row the announcement falls on the release
    /// itself. A party from the 10th to the 17th with 3 announce days and 7 reward days is listed
    /// from the 7th to the 24th.
    /// </summary>
    private static IEnumerable<Party> Parties(Player player) =>
        from row in player.World.Table<Celebration>()
        let master = player.Master.GetMasterEvent(row.id)
        let release = GameTime.Parse(master?.start)
        let close = GameTime.Parse(master?.end)
        where release is not null && close is not null
        let announce = player.World.Table<EventRelease>().FirstOrDefault(each => each.id == row.id)?.announce_days ?? 0
        select new Party(row, release.Value, close.Value, release.Value.AddDays(-announce), close.Value.AddDays(row.reward_days));

    /// <summary>
    /// Built anew from the tables on each query, so it holds nothing of the player's.
    /// </summary>
    private sealed record Party(Celebration Row, DateTimeOffset Release, DateTimeOffset Close, DateTimeOffset Announced, DateTimeOffset RewardEnd);
}
