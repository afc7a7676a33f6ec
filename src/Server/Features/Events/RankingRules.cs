/*
 * Builds an event's standings afresh on each call by merging the townsfolk's stored points with
 * the points the player has earned in the event's hunt, and answers from them the ranking list,
 * the event's ranking block and the final rewards. No rank is stored: what persists here is the
 * set of settled runs in RankingPrizes and the popups that the player has dismissed. Settle goes
 * over the closed runs on each request and passes by those already settled, so Seed has to mark
 * the runs that a new account is not paid for before Settle first sees it. Tiers divide the list
 * for display, while reward ranges are separate rows matched against the same rank.
 */
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using FriendStatus = MIRLAK.Network.FriendStatus;

namespace Hexmoor.Server;

/// <summary>An event's ranking: the townsfolk's points from the master rows, and the player's own from the hunt.</summary>
internal static class RankingRules
{
    /// <summary>
    /// A request for tier 0 asks for whichever tier holds the player's own rank.
    /// </summary>
    private const int OwnTier = 0;
    private const int FriendsOnly = 1;

    [Rule]
    public static void List(RankingGetList api, Player player)
    {
        var (request, answer) = (api.post_data, api.response_data.ranking);
        var tiers = Tiers(request.event_id, player).ToArray();
        Refusal.Unless(tiers.Length > 0, "The event has no ranking.");
        var standings = Standings(request.event_id, player);
        answer.rank = RankOf(standings, player);
        // Friends keep their rank among everyone: three rows may be ranked 4, 17 and 60 although
        // the block spans 1 to 3, since its bottom is only the row count. Tiers play no part here,
        // hence the no of -1.
        if (request.ranking_filter_type == FriendsOnly)
        {
            var friends = player.Get<Friends>();
            var rows = standings.Where(row => row.player_id == player.Id || friends.Ids.Contains(row.player_id)).ToArray();
            answer.list = [new() { no = -1, rank_top = 1, rank_bottom = rows.Length, ranking_list = rows }];
            return;
        }

        // A player without points has rank 0, which lies in no tier, so the lowest numbered tier
        // is shown instead; the same happens when the rank falls between two tiers. An explicit
        // number is taken as it is and refused below if no tier bears it.
        var no = request.ranking_no == OwnTier ? TierOf(tiers, answer.rank)?.no ?? tiers[0].no : request.ranking_no;
        var tier = Array.Find(tiers, row => row.no == no) ?? throw new Refusal($"The event has no tier {no}.");
        answer.list =
        [
            new()
            {
                no = tier.no,
                rank_top = tier.rank_top,
                rank_bottom = tier.rank_bottom,
                ranking_list = [.. standings.Where(row => row.rank >= tier.rank_top && (tier.rank_bottom == 0 || row.rank <= tier.rank_bottom))],
            },
        ];
    }

    [Rule]
    public static void View(RankingViewPopup api, Player player)
    {
        // This asks for townsfolk's points, where List asks for tiers. Once added, the event's id
        // keeps is_popup at 0 in Describe.
        Refusal.Unless(Places(api.post_data.event_id, player).Any(), "The event has no ranking.");
        player.Get<DismissedPopups>().Rankings.Add(api.post_data.event_id);
    }

    /// <summary>
    /// Once a run of an event has closed, the rewards of the range that the player's final rank lies in go to the present box, once.
    /// What closed before an account came is no part of its play, but for a veteran's, who played this season's runs already.
    /// </summary>
    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        var isVeteran = created.Seed.Kind == AccountKind.Veteran;
        // Whatever is added here is never paid by Settle. For a veteran only the earlier season's
        // runs are added, so this season's closed runs are still paid on a later request; for
        // other accounts every run closed by now is added.
        player.Get<RankingPrizes>().Settled.UnionWith(ClosedRuns(player)
            .Where(run => !isVeteran || run.IsEarlierSeason)
            .Select(run => RankingPrizes.Run(run.EventId, run.End)));
    }

    [Hears]
    public static void Settle(RequestReceived received, Player player)
    {
        var prizes = player.Get<RankingPrizes>();
        // The due runs are gathered into an array first, because the loop adds to the very set
        // that the filter reads.
        foreach (var (eventId, end, _) in ClosedRuns(player).Where(run => !prizes.Settled.Contains(RankingPrizes.Run(run.EventId, run.End))).ToArray())
        {
            // The run is marked before a reward is looked for, so a player without a rank is
            // settled as well and points won later bring nothing for it. The key holds the end, so
            // changing an event's end in the master rows makes a new, unsettled run.
            prizes.Settled.Add(RankingPrizes.Run(eventId, end));
            if (Earned(eventId, player) is not { } reward)
            {
                continue;
            }

            var presents = player.Get<Presents>();
            // The text is looked up in the world that is passed in, by event and top rank, and
            // falls back to the event's title, then to nothing. Two ranges of one event must
            // therefore not share a top rank.
            string message(World world) => world.Table<RankingReward>()
                .FirstOrDefault(row => row.event_id == eventId && row.need_rank_top == reward.need_rank_top)?.message is { Length: > 0 } text
                ? text
                : world.Master.GetMasterEvent(eventId)?.title ?? "";
            foreach (var item in reward.items)
            {
                presents.Send(player, message, TimeSpan.Zero, itemId: item.id, count: item.value);
            }

            foreach (var card in reward.cards)
            {
                // A card's value is its type, not a count, so only its id is passed on.
                presents.Send(player, message, TimeSpan.Zero, cardId: card.id);
            }

            foreach (var collection in reward.collections)
            {
                presents.Send(player, message, TimeSpan.Zero, collectionId: collection);
            }
        }
    }

    /// <summary>The ranking block of an event's record: the player's rank, the tiers and their rewards.</summary>
    /// <summary>The final standings are news once the event has ended, not while points can still be won.</summary>
    internal static ReleaseEvent.List.Ranking Describe(int eventId, DateTimeOffset? end, Player player)
    {
        var tiers = Tiers(eventId, player).ToArray();
        if (tiers.Length == 0)
        {
            return new();
        }

        var rewards = player.World.Table<RankingReward>().Where(reward => reward.event_id == eventId).ToArray();
        // No reward is marked as received until the run with this exact end is settled; without an
        // end there is no run to look up.
        var earned = end is { } closed && player.Get<RankingPrizes>().Settled.Contains(RankingPrizes.Run(eventId, closed)) ? Earned(eventId, player) : null;
        // A null end makes the popup's comparison false. The received reward is recognised by its
        // top rank, and a null earned matches none.
        return new()
        {
            rank = RankOf(Standings(eventId, player), player),
            is_popup = player.Now >= end && !player.Get<DismissedPopups>().Rankings.Contains(eventId) ? 1 : 0,
            list = [.. tiers.Select(tier => new ReleaseEvent.List.Ranking.List { no = tier.no, rank_top = tier.rank_top, rank_bottom = tier.rank_bottom })],
            reward = [.. rewards.Select(reward => Reward(reward, reward.need_rank_top == earned?.need_rank_top))],
            reward_card =
            [
                .. rewards.SelectMany(reward => reward.cards).DistinctBy(card => card.id)
                    .Select(card => new ReleaseEvent.List.Ranking.RewardCard { card_id = card.id, card_type = card.value, card_lv = 1 }),
            ],
        };
    }

    /// <summary>Everyone with points, best first; the player only once they have earned some.</summary>
    private static Ranking.List.RankingList[] Standings(int eventId, Player player)
    {
        var friends = player.Get<Friends>();
        // Places whose townsfolk cannot be found are dropped before ranking, so they leave no gap
        // in the ranks.
        var rows = Places(eventId, player).Select(place => (place.point, Folk: friends.Find(place.player_id))).Where(place => place.Folk is not null)
            .Select(place => new Ranking.List.RankingList
            {
                player_id = place.Folk!.id,
                name = place.Folk.name,
                lv = place.Folk.level,
                point = place.point,
                icon_id = place.Folk.icon_collection_id,
                frame_id = place.Folk.frame_id,
                introduction = place.Folk.introduction,
                friend_status = (int)StatusOf(friends, place.Folk.id),
            });
        // Zero points add no row, which is what makes RankOf return 0.
        if (player.Get<HuntProgress>().Earned.GetValueOrDefault(eventId) is var own and > 0)
        {
            rows = rows.Append(new()
            {
                player_id = player.Id,
                name = player.Get<Profile>().Name,
                lv = player.Rank.Level,
                point = own,
                icon_id = player.Collections.Chosen(Collections.ThePlayer, CollectionType.Icon),
                frame_id = player.Collections.Chosen(Collections.ThePlayer, CollectionType.Frame),
                friend_status = (int)FriendStatus.None,
            });
        }

        // The player goes before the townsfolk of the same points: they reached them last, but the ranking is theirs.
        var ranked = rows.OrderByDescending(row => row.point).ThenBy(row => row.player_id == player.Id ? 0 : 1).ToArray();
        // Equal points still get different ranks: with the player and one of the townsfolk at 500
        // and another at 300, the ranks are 1, 2 and 3. Tied townsfolk keep their table order, as
        // the sort is stable.
        for (var i = 0; i < ranked.Length; i++)
        {
            ranked[i].rank = i + 1;
        }

        return ranked;
    }

    private static int RankOf(Ranking.List.RankingList[] standings, Player player) =>
        Array.Find(standings, row => row.player_id == player.Id)?.rank ?? 0;

    /// <summary>
    /// With tiers 1 to 10 and 11 to 0, rank 25 falls in the second, whose bottom of 0 leaves it
    /// open. Where tiers overlap, the first wins.
    /// </summary>
    private static RankingTier? TierOf(RankingTier[] tiers, int rank) =>
        rank < 1 ? null : Array.Find(tiers, tier => tier.rank_top <= rank && (tier.rank_bottom == 0 || rank <= tier.rank_bottom));

    /// <summary>
    /// The order decides when several hold: friendship comes before a request sent, and that before
    /// one received.
    /// </summary>
    private static FriendStatus StatusOf(Friends friends, int id) =>
        friends.Ids.Contains(id) ? FriendStatus.Friend
        : friends.Asked.ContainsKey(id) ? FriendStatus.SendRequest
        : friends.Asking.Contains(id) ? FriendStatus.ReceiveRequest
        : FriendStatus.None;

    /// <summary>The rewards of the range that holds the player's rank; none without a rank or a range.</summary>
    private static RankingReward? Earned(int eventId, Player player) =>
        RankOf(Standings(eventId, player), player) is var rank and > 0
            ? player.World.Table<RankingReward>().FirstOrDefault(reward => reward.event_id == eventId && reward.need_rank_top <= rank
                && (reward.need_rank_bottom == 0 || rank <= reward.need_rank_bottom))
            : null;

    /// <summary>
    /// The runs of the events with ranking rewards that have closed: this season's, and the season before's, which ended a season
    /// earlier and whose dates this season's master rows no longer hold.
    /// </summary>
    private static IEnumerable<(int EventId, DateTimeOffset End, bool IsEarlierSeason)> ClosedRuns(Player player) =>
        from eventId in player.World.Table<RankingReward>().Select(reward => reward.event_id).Distinct()
        let end = GameTime.Parse(player.Master.GetMasterEvent(eventId)?.end)
        where end is not null
        from run in new[] { (End: end.Value - GameTime.SeasonLength, IsEarlierSeason: true), (End: end.Value, IsEarlierSeason: false) }
        where run.End <= player.Now
        select (eventId, run.End, run.IsEarlierSeason);

    /// <summary>
    /// One counter runs through all three lists in the order they are written below, so a card, two
    /// items and a collection get 1, then 2 and 3, then 4. Reordering the assignments would
    /// renumber them.
    /// </summary>
    private static ReleaseEvent.List.Ranking.Reward Reward(RankingReward reward, bool isGot)
    {
        var order = 0;
        return new()
        {
            is_get = isGot.ToFlag(),
            need_rank_top = reward.need_rank_top,
            need_rank_bottom = reward.need_rank_bottom,
            reward_card = [.. reward.cards.Select(card => new ReleaseEvent.List.Ranking.Reward.RewardCard { card_id = card.id, card_type = card.value, card_lv = 1, card_count = 1, sort_no = ++order })],
            reward_item = [.. reward.items.Select(item => new ReleaseEvent.List.Ranking.Reward.RewardItem { item_id = item.id, count = item.value, sort_no = ++order })],
            reward_collection = [.. reward.collections.Select(id => new ReleaseEvent.List.Ranking.Reward.RewardCollection { collection_id = id, sort_no = ++order })],
        };
    }

    /// <summary>
    /// The order by number matters: List falls back to the first tier, and TierOf takes the first
    /// match.
    /// </summary>
    private static IEnumerable<RankingTier> Tiers(int eventId, Player player) =>
        player.World.Table<RankingTier>().Where(tier => tier.event_id == eventId).OrderBy(tier => tier.no);

    private static IEnumerable<RankingPlace> Places(int eventId, Player player) =>
        player.World.Table<RankingPlace>().Where(place => place.event_id == eventId);
}
