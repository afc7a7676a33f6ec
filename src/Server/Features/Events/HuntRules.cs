using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using Page = MIRLAK.Network.Response.ReleaseEvent.List.Hunt.Reward;

namespace Hexmoor.Server;

/// <summary>A hunt: won battles bring its item, whose held count reaches rewards, each received once.</summary>
internal static class HuntRules
{
    private const int NormalRate = 100;
    private const int PeriodOver = 2;
    private const int Received = 1;

    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        var progress = player.Get<HuntProgress>();
        foreach (var start in player.World.Table<HuntStart>().Where(start => start.account == created.Seed.Kind))
        {
            if (player.Master.GetMasterEventItem(start.event_id)?.item_id is > 0 and var item)
            {
                player.Items.Grant(item, start.points);
            }

            progress.Earned[start.event_id] = start.points;
            progress.Received[start.event_id] = [.. start.received];
        }
    }

    /// <summary>
    /// Each won battle counts once: a resend is answered from the stored answer and never comes here. A re-run's hunt counts as its first
    /// run did, on top of the points kept from it.
    /// </summary>
    [Hears]
    public static void Count(BattleWon won, Player player)
    {
        foreach (var points in Points(player, won.Part.Quest.quest_id))
        {
            player.Items.Grant(points.ItemId, points.Count);
            var earned = player.Get<HuntProgress>().Earned;
            earned[points.EventId] = earned.GetValueOrDefault(points.EventId) + points.Count;
        }
    }

    /// <summary>The points that a win on a quest brings now, of each hunt that counts it, with the percentage that raised them.</summary>
    internal static IEnumerable<WinPoints> Points(Player player, int questId)
    {
        foreach (var (release, master) in EventRules.RunningHunts(player, questId).Concat(RevivalRules.RunningHunts(player, questId)))
        {
            if (release.points_per_win > 0 && player.Master.GetMasterEventItem(master.id)?.item_id is > 0 and var item)
            {
                var rate = Rate(release, player);
                yield return new(master.id, item, (int)((long)release.points_per_win * rate / NormalRate), rate);
            }
        }
    }

    /// <summary>
    /// Rewards that were received already are passed over; after the reward period, or the re-run that opened the event again, nothing
    /// is granted.
    /// </summary>
    [Rule]
    public static void Receive(InfoReceiveHuntEventReward api, Player player)
    {
        var claims = api.post_data.hunt_event_reward ?? [];
        Refusal.Unless(claims.Length > 0, "Nothing was claimed.");
        var rewards = claims.Select(claim => Array.Find(player.World.Table<HuntReward>(), row => row.id == claim.reward_id && row.page_no == claim.page_no)
            ?? throw new Refusal($"There is no reward {claim.reward_id} on page {claim.page_no}.")).DistinctBy(reward => reward.id).ToArray();
        var eventId = rewards[0].event_id;
        Refusal.Unless(rewards.All(reward => reward.event_id == eventId), "The rewards are of more than one event.");
        var release = Array.Find(player.World.Table<EventRelease>(), row => row.id == eventId) ?? throw new Refusal($"There is no event {eventId}.");
        var master = player.Master.GetMasterEvent(eventId) ?? throw new Refusal($"There is no event {eventId}.");
        Refusal.Unless(release.is_hunt == 1 && GameTime.Parse(master.start) <= player.Now, $"Event {eventId} has no hunt running.");
        if (!(player.Now < EventRules.RewardEnd(release, master)) && !(player.Now < RevivalRules.RewardEnd(eventId, player)))
        {
            api.response_data.hunt_event_reward_result.status = PeriodOver;
            return;
        }

        var held = player.Items.Count(player.Master.GetMasterEventItem(eventId)?.item_id ?? 0);
        var progress = player.Get<HuntProgress>();
        foreach (var reward in rewards.Where(reward => !progress.HasReceived(eventId, reward.id)))
        {
            Refusal.Unless(held >= reward.need_point, $"Reward {reward.id} needs {reward.need_point} points.");
            Grant(reward, player);
            progress.Received.TryAdd(eventId, []);
            progress.Received[eventId].Add(reward.id);
        }

        api.response_data.hunt_event_reward_result.status = Received;
    }

    /// <summary>The hunt block of an event's record; an event that is no hunt has only its bonus cards.</summary>
    internal static ReleaseEvent.List.Hunt Describe(EventRelease release, MasterEvent.List master, Player player)
    {
        var hunt = new ReleaseEvent.List.Hunt { card_boost = release.Boosts(), card_boost_gacha_id = release.bonus_gacha };
        if (release.is_hunt != 1)
        {
            return hunt;
        }

        var progress = player.Get<HuntProgress>();
        Page[] pages =
        [
            .. player.World.Table<HuntReward>().Where(reward => reward.event_id == master.id).GroupBy(reward => reward.page_no).OrderBy(page => page.Key)
                .Select(page => new Page
                {
                    page_no = page.Key,
                    page_reward = [.. page.OrderBy(reward => reward.need_point).Select(reward => Describe(reward, progress.HasReceived(master.id, reward.id)))],
                }),
        ];
        hunt.point = progress.Earned.GetValueOrDefault(master.id);
        hunt.special_rate = Rate(release, player, withBoost: false);
        hunt.reward_end = EventRules.RewardEnd(release, master)?.ToWire() ?? "";
        hunt.is_loop = release.is_loop;
        hunt.boost = new() { boost_rate = release.boost_rate, start = release.boost_start, end = release.boost_end };
        hunt.reward = pages;
        hunt.reward_page = Array.Find(pages, page => page.page_reward.AnyRow(reward => reward.is_get == 0))?.page_no ?? pages.LastOrDefault()?.page_no ?? 1;
        hunt.reward_card =
        [
            .. pages.SelectMany(page => page.page_reward.Rows()).Where(reward => reward.card_id > 0).DistinctBy(reward => reward.card_id)
                .Select(reward => new ReleaseEvent.List.Hunt.RewardCard { card_id = reward.card_id, card_type = reward.card_type, card_lv = reward.card_lv }),
        ];
        return hunt;
    }

    /// <summary>The percentage of points that a win brings: 100, raised by the bonus cards held and by a running boost.</summary>
    private static int Rate(EventRelease release, Player player, bool withBoost = true)
    {
        var cards = player.Cards.Owned;
        var bonus = release.Boosts().Sum(boost => cards.TryGetValue(boost.id, out var card) ? boost.GetRate(card.SkillLevel) : 0);
        var boosting = withBoost && release.boost_rate > NormalRate
            && GameTime.Parse(release.boost_start) <= player.Now && player.Now < GameTime.Parse(release.boost_end);
        return NormalRate + bonus + (boosting ? release.boost_rate - NormalRate : 0);
    }

    private static Page.PageReward Describe(HuntReward reward, bool received) => new()
    {
        hunt_event_reward_id = reward.id,
        detail = reward.detail,
        need_point = reward.need_point,
        reward_item = reward.item_id > 0 ? [new() { item_id = reward.item_id, count = reward.count }] : [],
        card_id = reward.card_id,
        card_type = reward.card_type,
        card_lv = reward.card_id > 0 ? 1 : 0,
        reward_collection = reward.collection_id > 0 ? [new() { collection_id = reward.collection_id }] : [],
        is_get = received.ToFlag(),
    };

    /// <summary>A hunt's points for one win: its event, its item, how many and at what percentage.</summary>
    internal sealed record WinPoints(int EventId, int ItemId, int Count, int Rate);

    private static void Grant(HuntReward reward, Player player)
    {
        if (reward.item_id > 0)
        {
            player.Items.Grant(reward.item_id, reward.count);
        }
        else if (reward.collection_id > 0)
        {
            player.Collections.Grant(reward.collection_id);
        }
        else if (reward.card_id > 0)
        {
            player.Cards.Grant(reward.card_id);
        }
    }
}
