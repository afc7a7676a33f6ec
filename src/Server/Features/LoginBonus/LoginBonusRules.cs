/*
 * Works out which login bonuses a player has today and which step each stands at, and pays a
 * claimed step. TodaysStep sets a bonus's step numbers against its stored Progress to find the
 * step and whether it is due; the list and the claim both rest on it. Receive grants the rewards,
 * writes the new Progress and LastClaimDay, and then lists again. Seed signs a new account up by
 * its kind and, for two kinds, records the day's steps as claimed without granting them.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>
/// The login bonuses: each gives one step a day (UTC+9), and the day's step is claimed once. A normal or VIP bonus starts again after its
/// last step; a period bonus ends there, and one of consecutive days starts again when a day is missed; a day-special bonus gives all its
/// steps on one day of its period; a birthday bonus gives its step on the player's birthday. An event-quest bonus, and one without rewards,
/// is never listed, since nothing could claim it.
/// </summary>
internal static class LoginBonusRules
{
    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        var kind = created.Seed.Kind.ToString();
        // A bonus with no kinds is not enrolled here, since IsOpen does not ask for enrolment
        // then. The names must match the enum's exactly, case included.
        var enrolled = player.World.Table<LoginBonusRow>().Where(row => Kinds(row).Contains(kind)).Select(row => row.id).ToList();
        if (enrolled.Count > 0)
        {
            player.Get<LoginBonuses>().Enrolled.AddRange(enrolled);
        }

        if (created.Seed.Kind is AccountKind.Returning or AccountKind.Veteran)
        {
            // Comes after the enrolment, because IsOpen looks in Enrolled for a bonus that names
            // kinds.
            SignedInToday(player, patron: created.Seed.Kind == AccountKind.Veteran);
        }
    }

    /// <summary>
    /// A sample account that is past the opening has signed in on the day it was made: that day's steps are behind it. A veteran is a
    /// patron, whether or not that has been seeded yet.
    /// </summary>
    private static void SignedInToday(Player player, bool patron)
    {
        var bonuses = player.Get<LoginBonuses>();
        var today = GameTime.DayStart(player.Now);
        foreach (var row in player.World.Table<LoginBonusRow>().Where(row => IsOpen(player, row) || (patron && row.type == (int)LoginBonusType.Vip && IsOpen(player, row, asPatron: true))))
        {
            var numbers = Steps(player, row).Select(reward => reward.reward_no).Distinct().Order().ToArray();
            if (numbers.Length > 0 && TodaysStep(player, row, numbers) is { Due: true } step)
            {
                // Only the progress is written; nothing is granted. Setting LastClaimDay inside
                // the loop makes no comeback bonus due, as 0 days since then is below the least
                // absence of 1.
                bonuses.Bonuses[row.id] = new LoginBonuses.Progress { Step = step.RewardNo, Day = today, Days = 1 };
                bonuses.LastClaimDay = today;
            }
        }
    }

    [Rule]
    public static void List(InfoGetLoginBonusList api, Player player) => api.response_data.login_bonus.list = [.. Listed(player)];

    [Rule]
    public static void Receive(InfoReceiveLoginBonusList api, Player player)
    {
        var id = api.post_data.login_bonus_id;
        var row = player.World.Table<LoginBonusRow>().FirstOrDefault(bonus => bonus.id == id) ?? throw new Refusal($"There is no login bonus {id}.");
        var steps = Steps(player, row);
        var step = TodaysStep(player, row, steps.Select(reward => reward.reward_no).Distinct().Order().ToArray());
        Refusal.Unless(step is { Due: true }, $"Login bonus {id} has nothing due today.");

        var results = new List<LoginBonusResult.List>();
        // Rows that share a reward_no belong to one step and are given together; a DailyLimited
        // bonus gives its rows whatever their number.
        foreach (var reward in steps.Where(reward => row.type == (int)LoginBonusType.DailyLimited || reward.reward_no == step.Value.RewardNo))
        {
            // Grant is an iterator: the rewards are handed over only as AddRange runs through it,
            // so it must be enumerated, and just once.
            results.AddRange(Grant(player, reward));
        }

        var bonuses = player.Get<LoginBonuses>();
        var today = GameTime.DayStart(player.Now);
        var progress = bonuses.Of(id);
        // Of returns an unstored Progress for a bonus without an entry, so the new one has to be
        // put into the dictionary. Days keeps rising when the steps start over.
        bonuses.Bonuses[id] = new LoginBonuses.Progress { Step = step.Value.RewardNo, Day = today, Days = progress.Days + 1 };
        bonuses.LastClaimDay = today;
        player.Announce(new LoginBonusClaimed(id, step.Value.RewardNo));
        api.response_data.login_bonus_result.list = [.. results];
        api.response_data.login_bonus.list = [.. Listed(player)];
    }

    private static IEnumerable<LoginBonus.List> Listed(Player player)
    {
        foreach (var row in player.World.Table<LoginBonusRow>().Where(row => IsOpen(player, row)))
        {
            var steps = Steps(player, row);
            var numbers = steps.Select(reward => reward.reward_no).Distinct().Order().ToArray();
            // The length is tested first because TodaysStep divides by it and reads the first
            // number.
            if (numbers.Length == 0 || TodaysStep(player, row, numbers) is not { } step)
            {
                continue;
            }

            yield return Entry(player, row, steps, step);
        }
    }

    /// <summary>
    /// The start is inclusive and the end exclusive, and a bound that parses to null sets no limit.
    /// Enrolled matters only for a bonus that names kinds; asPatron replaces the VIP check alone.
    /// </summary>
    private static bool IsOpen(Player player, LoginBonusRow row, bool asPatron = false) =>
        row.type != (int)LoginBonusType.EventQuest
        && (GameTime.Parse(row.start) is not { } start || start <= player.Now)
        && (GameTime.Parse(row.end) is not { } end || player.Now < end)
        && (Kinds(row).Length == 0 || player.Get<LoginBonuses>().Enrolled.Contains(row.id))
        && (row.type != (int)LoginBonusType.Vip || asPatron || player.Get<Purchases>().IsVip);

    /// <summary>The step that today stands at, and whether it is still to be claimed; null when the bonus has nothing for today.</summary>
    private static Step? TodaysStep(Player player, LoginBonusRow row, int[] numbers)
    {
        var bonuses = player.Get<LoginBonuses>();
        var progress = bonuses.Of(row.id);
        var today = GameTime.DayStart(player.Now);
        // Checked ahead of the types, so that a bonus of any type is due at most once a day. The
        // stored step is returned, not the next one.
        if (progress.Day == today)
        {
            return new Step(progress.Step, Due: false, progress.Days);
        }

        // IndexOf gives -1 for a step that is not among the numbers, such as the 0 of an unclaimed
        // bonus whose steps begin at 1, so last + 1 then points at the first.
        var last = Array.IndexOf(numbers, progress.Step);
        // With steps 1, 2, 3 and 3 claimed yesterday, Normal wraps to 1, since (2 + 1) % 3 is 0,
        // while LimitedContinue runs past the end and gets null. The arms are tried in order, so a
        // LimitedContinue not claimed yesterday is caught first and goes back to 1. A Comeback
        // under way goes on without a new absence. DailyLimited is due if unclaimed since its
        // start, BirthDay once in a calendar year.
        int? next = (LoginBonusType)row.type switch
        {
            LoginBonusType.Normal or LoginBonusType.Vip => numbers[(last + 1) % numbers.Length],
            LoginBonusType.LimitedContinue when progress.Day != today.AddDays(-1) => numbers[0],
            LoginBonusType.LimitedContinue or LoginBonusType.LimitedSum or LoginBonusType.Beginner => At(numbers, last + 1),
            LoginBonusType.Comeback when progress.Step > 0 => At(numbers, last + 1),
            LoginBonusType.Comeback => IsBack(bonuses, row, today) ? numbers[0] : null,
            LoginBonusType.DailyLimited => progress.Day is not { } day || GameTime.Parse(row.start) is { } start && day < start ? numbers[0] : null,
            LoginBonusType.BirthDay => IsBirthday(player, today) && progress.Day?.ToOffset(GameTime.Zone).Year != today.Year ? numbers[0] : null,
            _ => null,
        };
        // Days already counts today's claim, so login_count reads the same before and after it: 4
        // days so far gives 5 both times.
        return next is { } number ? new Step(number, Due: true, progress.Days + 1) : null;

        static int? At(int[] numbers, int index) => index < numbers.Length ? numbers[index] : null;
    }

    /// <summary>
    /// Absence runs from the last claim in any bonus, and a player without one is not back. With
    /// absent_days 7, a claim 7 days ago is enough and one 6 days ago is not; 0 counts as 1.
    /// </summary>
    private static bool IsBack(LoginBonuses bonuses, LoginBonusRow row, DateTimeOffset today) =>
        bonuses.LastClaimDay is { } last && (today - last).TotalDays >= Math.Max(1, row.absent_days);

    /// <summary>
    /// The birthday is moved to the game's time zone first, since its day can differ in another
    /// offset. Without a birthday there is no match.
    /// </summary>
    private static bool IsBirthday(Player player, DateTimeOffset today) =>
        player.Get<Profile>().Birthday is { } born && born.ToOffset(GameTime.Zone) is var local
        && local.Month == today.Month && local.Day == today.Day;

    private static LoginBonus.List Entry(Player player, LoginBonusRow row, LoginBonusRewardRow[] steps, Step step)
    {
        // A start or end that is not empty must parse, as Value throws on null. Rewards are
        // grouped so that each step is one entry, however many rows it has.
        return new LoginBonus.List
        {
            login_bonus_id = row.id,
            login_bonus_code = row.code,
            login_bonus_type = row.type,
            sort_no = row.sort_no,
            release = row.start == "" ? "" : GameTime.Parse(row.start)!.Value.ToWire(),
            close = row.end == "" ? "" : GameTime.Parse(row.end)!.Value.ToWire(),
            title = row.title,
            login_count = step.Days,
            get_no = step.RewardNo,
            is_character_valid = row.is_character_valid,
            character_id = row.character_id,
            costume_id = row.costume_id,
            background_image = row.background_image,
            background_pattern_image = row.background_pattern_image,
            icon_outline_image = row.icon_outline_image,
            rich_icon_outline_image = row.rich_icon_outline_image,
            effect_type = row.effect_type,
            texture = row.texture,
            title_image = row.title_image,
            text_period_color = row.text_period_color,
            text_no_color = row.text_no_color,
            text_no_outline_color = row.text_no_outline_color,
            text_num_color = row.text_num_color,
            text_num_outline_color = row.text_num_outline_color,
            message =
            [
                .. player.World.Table<LoginBonusLineRow>().Where(line => line.login_bonus_id == row.id).Select(line => new LoginBonus.List.Message
                {
                    message_no = line.message_no,
                    motion_type = line.motion_type,
                    voice_code = line.voice_code,
                    message_text = line.message_text,
                }),
            ],
            reward = [.. steps.GroupBy(reward => reward.reward_no).Select(group => Reward(player, group.ToArray(), IsReceived(row, step, group.Key)))],
        };
    }

    /// <summary>
    /// A day-special bonus is received whole or not at all; the others up to the step before today's, or today's once claimed. A bonus
    /// that starts again today has received nothing of its new round.
    /// </summary>
    private static bool IsReceived(LoginBonusRow row, Step step, int rewardNo) =>
        row.type == (int)LoginBonusType.DailyLimited ? !step.Due : step.Due ? rewardNo < step.RewardNo : rewardNo <= step.RewardNo;

    private static LoginBonus.List.Reward Reward(Player player, LoginBonusRewardRow[] rows, bool received)
    {
        var first = rows[0];
        var reward = new LoginBonus.List.Reward
        {
            id = first.id,
            reward_no = first.reward_no,
            is_get = received.ToFlag(),
            is_rich = first.is_rich,
            reward_item = [.. rows.Where(row => row.item_id > 0).Select(row => new LoginBonus.List.Reward.RewardItem { item_id = row.item_id, count = row.count })],
            reward_collection = [.. rows.Where(row => row.collection_id > 0).Select(row => new LoginBonus.List.Reward.RewardCollection { collection_id = row.collection_id })],
        };
        // A step's entry has room for one card, so the first row with a card is used. A level
        // below 1 is shown as 1, just as Grant gives it.
        if (rows.FirstOrDefault(row => row.card_id > 0) is { } card)
        {
            var type = (int)Catalog.Of(player.World).Card(card.card_id).Type;
            (reward.card_id, reward.card_type, reward.card_lv) = (card.card_id, type, Math.Max(1, card.card_lv));
            reward.card_result = new CardResult { card_id = card.card_id, card_type = type, card_lv = reward.card_lv };
        }

        reward.collection_id = reward.reward_collection.FirstOrDefault()?.collection_id ?? 0;
        return reward;
    }

    private static IEnumerable<LoginBonusResult.List> Grant(Player player, LoginBonusRewardRow reward)
    {
        if (reward.card_id > 0)
        {
            yield return new LoginBonusResult.List { card_result = player.Cards.Grant(reward.card_id, Math.Max(1, reward.card_lv)) };
        }

        if (reward.item_id > 0)
        {
            player.Items.Grant(reward.item_id, reward.count);
            yield return new LoginBonusResult.List { item_id = reward.item_id, get_count = reward.count };
        }

        // A collectable is had once: one the player holds already is not given again, nor told of as received.
        if (reward.collection_id > 0 && player.Collections.Grant(reward.collection_id))
        {
            yield return new LoginBonusResult.List { collection_id = reward.collection_id };
        }
    }

    /// <summary>
    /// OrderBy is stable: rows with the same reward_no keep their table order, which decides the
    /// first row that Reward reads.
    /// </summary>
    private static LoginBonusRewardRow[] Steps(Player player, LoginBonusRow row) =>
        [.. player.World.Table<LoginBonusRewardRow>().Where(reward => reward.login_bonus_id == row.id).OrderBy(reward => reward.reward_no)];

    /// <summary>
    /// "Returning, Veteran" gives two names; an empty text gives an empty array, which IsOpen takes
    /// as everyone.
    /// </summary>
    private static string[] Kinds(LoginBonusRow row) => row.kinds.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Where a Step is nullable, null means nothing for today, while Due false means that today's
    /// step is claimed.
    /// </summary>
    private readonly record struct Step(int RewardNo, bool Due, int Days);

    /// <summary>A login bonus's step was claimed.</summary>
    public sealed record LoginBonusClaimed(int LoginBonusId, int RewardNo);
}
