/*
 * Runs a player's box gachas from the master data, which stays read-only here, and from BoxDraws,
 * which holds the current box, the laps and the prizes taken. Buy and Reset both start at Current,
 * which turns a box id into its gacha, box and progress or refuses; Stock then works out what is
 * left, and MoveOn changes the box. Replies are built by Describe, so it has to run after the
 * state has changed. Seeding writes the same progress that play does, and the release event list
 * is filled through Describe too.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>
/// Box gachas: each draw is paid once, in the event's points, and takes its prizes out of the current box without putting them back.
/// The draw that empties a box moves on to the next; the last box of a looping gacha fills up again. Once a box's special prizes are
/// out, the player may skip the rest of it.
/// </summary>
internal static class BoxGachaRules
{
    /// <summary>The most draws that one request may make.</summary>
    public const int MaxDraws = 10;

    /// <summary>
    /// A sample account's points were earned in its event, and so were those that its seeded draws cost: the event's total earned
    /// counts both, as a player's would. Heard after the hunts' own seeding, which sets the totals that this adds to.
    /// </summary>
    [Hears(Order = 1)]
    public static void Seed(AccountCreated created, Player player)
    {
        var earned = player.Get<HuntProgress>().Earned;
        // Adds to the event's earned total. The sum is made in long and capped, so 2,000,000,000 +
        // 500,000,000 gives 2,147,483,647 instead of wrapping negative. Without a gacha, or with
        // no points, the total stays untouched.
        void Earn(MasterBoxGacha.List? gacha, int points)
        {
            if (gacha is not null && points > 0)
            {
                earned[gacha.event_id] = (int)Math.Min(int.MaxValue, (long)earned.GetValueOrDefault(gacha.event_id) + points);
            }
        }

        foreach (var stock in player.World.Table<BoxGachaStock>().Where(stock => stock.kind == created.Seed.Kind))
        {
            player.Items.Grant(stock.item_id, stock.count);
            // The gacha is found by the item of its first cost row. Where several gachas share
            // that item, only the first in master order is credited, so the stock counts once.
            Earn(player.Master.master_box_gacha.list.Rows().FirstOrDefault(gacha => gacha.cost.Rows().FirstOrDefault()?.item_id == stock.item_id), stock.count);
        }

        var draws = player.Get<BoxDraws>();
        foreach (var drawn in player.World.Table<BoxGachaDrawn>().Where(drawn => drawn.kind == created.Seed.Kind))
        {
            // A seeded row whose box belongs to no gacha is passed over. Only the draws are
            // recorded here: the current box stays the one that Of gives.
            if (player.Master.master_box_gacha.list.Rows().FirstOrDefault(gacha => gacha.GetBox(drawn.box_id) is not null) is { } gacha)
            {
                var progress = draws.Of(gacha);
                for (var taken = 0; taken < drawn.count; taken++)
                {
                    progress.Take(drawn.box_id, drawn.reward_id);
                }

                // What the seeded draws would have cost: at 30 points a draw, 20 draws add 600. A
                // gacha without a price yields 0, which Earn ignores.
                Earn(gacha, (int)Math.Min(int.MaxValue, (long)(gacha.cost.Rows().FirstOrDefault()?.need_count ?? 0) * drawn.count));
            }
        }
    }

    /// <summary>
    /// An event without box gachas is not refused here; it gets zeros and an empty list.
    /// </summary>
    [Rule]
    public static void List(GachaGetBoxList api, Player player) => api.response_data.box_gacha = Describe(api.post_data.event_id, player);

    [Rule]
    public static void View(GachaViewBox api, Player player)
    {
        // Checked first, so that RulesSeen takes in only events that have a box gacha. Viewing
        // again changes nothing, as it is a set.
        Refusal.Unless(GachasOf(api.post_data.event_id, player).Any(), $"Event {api.post_data.event_id} has no box gacha.");
        player.Get<BoxDraws>().RulesSeen.Add(api.post_data.event_id);
    }

    [Rule]
    public static void Buy(GachaBuyBox api, Player player)
    {
        var count = api.post_data.count;
        Refusal.Unless(count is >= 1 and <= MaxDraws, $"{count} is no number of draws.");
        var (gacha, box, progress) = Current(api.post_data.box_id, player);
        // Stock repeats a reward once for each copy left: with max_count 5 and 2 drawn, it has 3
        // entries and so 3 chances. It is evaluated lazily, so the list must be fixed here, before
        // Take alters the counts it reads.
        var left = Stock(box, progress).ToList();
        // Also what stops draws from an emptied last box that does not loop: nothing is left, so
        // even one draw is refused.
        Refusal.Unless(count <= left.Count, $"Box {box.box_id} holds only {left.Count} more.");
        var price = gacha.cost.Rows().FirstOrDefault() ?? throw new Refusal($"Box gacha {gacha.box_gacha_id} has no price.");
        // An overflowing price throws instead of wrapping round to a wrong charge. The payment
        // stands after the checks above and before any prize is recorded or given.
        player.Items.Spend(price.item_id, checked(price.need_count * count));

        var drawn = new List<BoxGachaResult.List>();
        for (var index = 0; index < count; index++)
        {
            // A partial shuffle: entries before index are already drawn, and the pick comes from
            // the rest. From [A, A, B], picking position 2 first gives [B, A, A], and the next
            // pick is between positions 1 and 2. The range is never empty, because count is at
            // most left.Count.
            var pick = player.Call.Random.Next(index, left.Count);
            (left[index], left[pick]) = (left[pick], left[index]);
            progress.Take(box.box_id, left[index].reward_id);
            drawn.Add(Give(left[index], player));
        }

        // The list keeps its length while drawing, so left.Count is still the stock before this
        // request. The move waits until the loop is over: a looping last box has its counts
        // cleared, and later draws would otherwise be counted against the refilled box.
        var finished = count == left.Count;
        if (finished)
        {
            MoveOn(gacha, box, progress);
        }

        api.response_data.box_gacha_result = new() { is_finish = finished.ToFlag(), list = [.. drawn] };
        api.response_data.box_gacha = Describe(gacha.event_id, player);
    }

    [Rule]
    public static void Reset(GachaResetBox api, Player player)
    {
        var (gacha, box, progress) = Current(api.post_data.box_id, player);
        var specials = box.reward.Rows().Where(reward => reward.IsSpecial).ToList();
        // Needed before the next check, since All holds for an empty list and would let a box
        // without special prizes be skipped at once.
        Refusal.Unless(specials.Count > 0, $"Box {box.box_id} has no special prize.");
        Refusal.Unless(specials.All(reward => progress.DrawnOf(box.box_id, reward.reward_id) >= reward.max_count), "A special prize is still in the box.");
        // MoveOn would leave such a box as it is, so the request is refused rather than answered
        // with no change.
        Refusal.Unless(gacha.IsLoop || !IsLast(gacha, box), $"Box {box.box_id} is the last of its gacha.");
        MoveOn(gacha, box, progress);
        api.response_data.box_gacha = Describe(gacha.event_id, player);
    }

    /// <summary>Every released event with box gachas carries their state.</summary>
    [Fills(Order = 110)]
    public static void FillReleased(ReleaseEvent events, Player player)
    {
        // Events without a box gacha are left out, so their box_gacha field is not touched.
        foreach (var row in events.list.Rows().Where(row => GachasOf(row.id, player).Any()))
        {
            row.box_gacha = Describe(row.id, player);
        }
    }

    public static IEnumerable<MasterBoxGacha.List> GachasOf(int eventId, Player player) =>
        player.Master.master_box_gacha.list.Rows().Where(gacha => gacha.event_id == eventId);

    public static BoxGacha Describe(int eventId, Player player)
    {
        var draws = player.Get<BoxDraws>();
        var gachas = GachasOf(eventId, player).ToList();
        // The points held, read from the first price of the event's first gacha and shown for all
        // its gachas alike; 0 where there is no gacha or price.
        var point = gachas.FirstOrDefault()?.cost.Rows().FirstOrDefault() is { } price ? (int)Math.Min(player.Items.Count(price.item_id), int.MaxValue) : 0;
        return new()
        {
            point = point,
            box_gacha_id = gachas.FirstOrDefault()?.box_gacha_id ?? 0,
            box_id = gachas.FirstOrDefault() is { } first ? draws.Of(first).BoxId : 0,
            is_page_view = draws.RulesSeen.Contains(eventId).ToFlag(),
            text =
            [
                .. player.World.Table<BoxGachaRulePage>().Where(page => page.event_id == eventId).OrderBy(page => page.page)
                    .Select(page => new BoxGacha.Text { page = page.page, message = page.message }),
            ],
            list = [.. gachas.Select(gacha => DescribeGacha(gacha, draws.Of(gacha), point, Period(gacha, player)))],
        };
    }

    /// <summary>
    /// The last box's number grows with each lap: box 5 after two laps is shown as 7, while its
    /// box_id stays the same.
    /// </summary>
    private static BoxGacha.List DescribeGacha(MasterBoxGacha.List gacha, BoxDraws.Progress progress, int point, (string Start, string End) period) => new()
    {
        box_gacha_id = gacha.box_gacha_id,
        box_id = progress.BoxId,
        point = point,
        start = period.Start,
        end = period.End,
        box =
        [
            .. gacha.box.Rows().Select(box => new BoxGacha.List.Box
            {
                box_id = box.box_id,
                box_no = box.box_no + (IsLast(gacha, box) ? progress.Laps : 0),
                reward = [.. box.reward.Rows().Select(reward => new BoxGacha.List.Box.Reward { reward_id = reward.reward_id, get_count = progress.DrawnOf(box.box_id, reward.reward_id) })],
            }),
        ],
    };

    /// <summary>A raffle's own dates where it has them, else its event's.</summary>
    private static (string Start, string End) Period(MasterBoxGacha.List gacha, Player player)
    {
        var (start, end) = Period(gacha.event_id, player);
        var own = Array.Find(player.World.Table<BoxGachaPeriod>(), row => row.box_gacha_id == gacha.box_gacha_id);
        // Each side falls back by itself: a row with only an end date keeps the event's start.
        return (Wire(own?.start) ?? start, Wire(own?.end) ?? end);

        static string? Wire(string? date) => GameTime.Parse(date)?.ToWire();
    }

    /// <summary>A re-run's box gachas are open while the re-run is; any other event's during its master period.</summary>
    private static (string Start, string End) Period(int eventId, Player player)
    {
        // The opening of a re-run takes precedence over the master dates.
        if (player.Get<Revivals>().Opened.GetValueOrDefault(eventId) is { } opening)
        {
            return (opening.Start.ToWire(), opening.Close.ToWire());
        }

        var master = player.Master.GetMasterEvent(eventId);
        return (master?.start ?? "", master?.end ?? "");
    }

    /// <summary>The box gacha whose current box this is, open now; anything else is refused.</summary>
    private static (MasterBoxGacha.List Gacha, MasterBoxGacha.List.Box Box, BoxDraws.Progress Progress) Current(int boxId, Player player)
    {
        var draws = player.Get<BoxDraws>();
        var gacha = player.Master.master_box_gacha.list.Rows().FirstOrDefault(gacha => gacha.GetBox(boxId) is not null)
            ?? throw new Refusal($"There is no box {boxId}.");
        var progress = draws.Of(gacha);
        Refusal.Unless(progress.BoxId == boxId, $"Box {boxId} is not the current box of its gacha.");
        var (start, end) = Period(gacha, player);
        // The start is inclusive and the end exclusive: with an end of 12:00:00, a draw at
        // 11:59:59 passes and one at 12:00:00 is refused. A date that does not parse sets no limit
        // on its side.
        Refusal.Unless(GameTime.Parse(start) is not { } from || from <= player.Now, $"Box gacha {gacha.box_gacha_id} has not opened yet.");
        Refusal.Unless(GameTime.Parse(end) is not { } until || player.Now < until, $"Box gacha {gacha.box_gacha_id} has closed.");
        return (gacha, gacha.GetBox(boxId)!, progress);
    }

    /// <summary>One entry a prize left in the box.</summary>
    private static IEnumerable<MasterBoxGacha.List.Box.Reward> Stock(MasterBoxGacha.List.Box box, BoxDraws.Progress progress) =>
        box.reward.Rows().SelectMany(reward => Enumerable.Repeat(reward, Math.Max(0, reward.max_count - progress.DrawnOf(box.box_id, reward.reward_id))));

    /// <summary>
    /// Last by position in the master list, not by box_no. Pass a box taken from this same gacha.
    /// </summary>
    private static bool IsLast(MasterBoxGacha.List gacha, MasterBoxGacha.List.Box box) => gacha.box.Rows().LastOrDefault() == box;

    /// <summary>To the next box; the last box of a looping gacha comes round again, full, and that of any other stays as it is.</summary>
    private static void MoveOn(MasterBoxGacha.List gacha, MasterBoxGacha.List.Box box, BoxDraws.Progress progress)
    {
        var boxes = gacha.box.Rows().ToList();
        // The box must be one of this gacha's: IndexOf gives -1 for any other, and the step below
        // would then lead to the first box.
        var index = boxes.IndexOf(box);
        if (index < boxes.Count - 1)
        {
            progress.BoxId = boxes[index + 1].box_id;
        }
        else if (gacha.IsLoop)
        {
            progress.Laps++;
            // With its counts gone, DrawnOf gives 0 for each prize and Stock is full again. BoxId
            // is left alone, so a looping gacha repeats its last box and does not return to the
            // first.
            progress.Drawn.Remove(box.box_id);
        }
    }

    /// <summary>
    /// Hands over one prize and reports it. A card goes before a collection, and a collection
    /// before an item, so a reward with several ids set gives only the first of these. A card level
    /// or item count below 1 is raised to 1.
    /// </summary>
    private static BoxGachaResult.List Give(MasterBoxGacha.List.Box.Reward reward, Player player)
    {
        var given = new BoxGachaResult.List { reward_id = reward.reward_id };
        if (reward.card_id > 0)
        {
            var result = player.Cards.Grant(reward.card_id, Math.Max(1, reward.card_lv));
            (given.card_id, given.card_type, given.card_lv, given.result_type, given.card_result, given.is_new) =
                (result.card_id, result.card_type, result.card_lv, result.result_type, result, (result.result_type == 1).ToFlag());
        }
        else if (reward.collection_id > 0)
        {
            given.collection_id = reward.collection_id;
            given.is_new = player.Collections.Grant(reward.collection_id).ToFlag();
        }
        else
        {
            (given.item_id, given.get_count) = (reward.item_id, Math.Max(1, reward.get_count));
            // Grants the count already written to the reply, so what is shown and what is received
            // agree.
            player.Items.Grant(reward.item_id, given.get_count);
        }

        return given;
    }
}
