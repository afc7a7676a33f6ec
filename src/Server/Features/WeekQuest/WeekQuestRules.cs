/*
 * Runs the weekday rehearsals on the player's WeekQuests state, which holds the week AP, the game
 * under way, and the difficulties cleared and viewed. Start takes the AP and sets Playing; End or
 * Retire must name that same rehearsal and sets it back to 0. QuickClear skips this path and goes
 * straight from its checks to Pay, which End shares. Period and IsOpen decide which days, prices
 * and boosts hold now. Methods that write to the state take it through Changing(), while those
 * that only read it do not.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>
/// The rehearsals: each weekday offers its places, every play costs week AP, which is filled again each Monday, a game pays for the
/// challenges it cleared and a skip pays as for a whole game. Gems buy week AP back.
/// </summary>
internal static class WeekQuestRules
{
    /// <summary>The story parts whose clearing lets the second and the third difficulty open, as the client's order dialog names them.</summary>
    public const int NormalUnlockPart = 10208;
    public const int HardUnlockPart = 10502;

    private const int Easy = 1;
    private const int Normal = 2;
    private const int Hard = 3;
    private const int MaxChallenges = 3;
    /// <summary>
    /// Rates are whole percentages, so 100 leaves a reward as it is.
    /// </summary>
    private const int PlainRate = 100;
    private const int VipSkip = 1;
    private const int PaidSkip = 2;

    /// <summary>
    /// Period may return a period still to come, so the dates, the boost rate and the recovery cost
    /// can reach the client before they apply. With no period the dates are empty, the rate is 100
    /// and the cost is 0.
    /// </summary>
    [Fills]
    public static void Fill(WeekQuestMap map, Player player)
    {
        var state = player.Get<WeekQuests>();
        var (all, boost, recovery) = (Period(player, "all"), Period(player, "boost"), Period(player, "recovery"));
        (map.all_release, map.all_close) = (all?.release ?? "", all?.close ?? "");
        (map.boost_release, map.boost_close, map.boost_rate) = (boost?.release ?? "", boost?.close ?? "", boost?.value ?? PlainRate);
        (map.week_ap_recovery_release, map.week_ap_recovery_close) = (recovery?.release ?? "", recovery?.close ?? "");
        map.week_ap_recovery_cost = recovery?.value ?? 0;
        (map.week_ap, map.max_week_ap) = (state.WeekAp, WeekQuests.MaxWeekAp);
        map.week = [.. OpenDays(player).Select(weekNo => Week(player, weekNo))];
    }

    [Fills]
    public static void Fill(WeekQuestSave save, Player player)
    {
        var state = player.Get<WeekQuests>();
        save.week_quest_id = state.Playing;
        save.is_full_open = IsOpen(Period(player, "all"), player.Now).ToFlag();
        // Easy is left out because it is unlocked from the start and could never count as newly
        // opened. The mark goes out once ViewUnlock has noted each unlocked pair of the open days.
        save.is_new_open = OpenDays(player).Any(weekNo => new[] { Normal, Hard }.Any(type => IsUnlocked(player, weekNo, type) && !state.IsViewed(weekNo, type))).ToFlag();
    }

    /// <summary>
    /// Pay compares this day with the current one to tell the client whether a new day has begun
    /// since.
    /// </summary>
    [Rule]
    public static void GetList(WeekQuestGetList api, Player player) => player.Get<WeekQuests>().Changing().MapDay = GameTime.DayStart(player.Now);

    /// <summary>
    /// The AP is paid here and not in End, so a game that is given up or fails has already cost its
    /// AP. Only one rehearsal can be under way at a time.
    /// </summary>
    [Rule]
    public static void Start(WeekQuestStart api, Player player)
    {
        var state = player.Get<WeekQuests>().Changing();
        var (quest, row) = Offered(player, api.post_data.week_quest_id);
        Refusal.Unless(state.Playing == 0, $"Rehearsal {state.Playing} is still under way.");
        Refusal.Unless(IsUnlocked(player, row.week_no, row.difficulty_type), "That difficulty is still locked.");
        Refusal.Unless(state.WeekAp >= quest.cost_week_ap, "There is not enough week AP.");
        state.WeekAp -= quest.cost_week_ap;
        state.Playing = quest.week_quest_id;
    }

    /// <summary>
    /// The day is not checked again, so a game begun before the weekday changed can still be
    /// finished. With no challenge cleared it notes no clear and pays nothing, but still returns
    /// the texts and motion for a bad result.
    /// </summary>
    [Rule]
    public static void End(WeekQuestEnd api, Player player)
    {
        var (state, request) = (player.Get<WeekQuests>().Changing(), api.post_data);
        Refusal.Unless(state.Playing != 0 && state.Playing == request.week_quest_id, $"Rehearsal {request.week_quest_id} is not under way.");
        Refusal.Unless(request.success_count is >= 0 and <= MaxChallenges, "A game has three challenges.");
        // An unknown rehearsal is refused here, before Playing is reset.
        var quest = QuestRow(player, request.week_quest_id);
        var row = player.Master.master_week_quest.list.FindRow(master => master.week_quest_id == request.week_quest_id);
        state.Playing = 0;
        if (request.success_count > 0 && row is not null)
        {
            WeekQuests.Note(state.Cleared, row.week_no, row.difficulty_type);
        }

        api.response_data.week_quest_result = Pay(player, quest, request.success_count, 1);
    }

    [Rule]
    public static void QuickClear(WeekQuestQuickClear api, Player player)
    {
        var (state, request) = (player.Get<WeekQuests>().Changing(), api.post_data);
        Refusal.Unless(IsSkipReleased(player), "Rehearsals cannot be skipped yet.");
        Refusal.Unless(request.count >= 1, "Skip at least once.");
        var (quest, row) = Offered(player, request.week_quest_id);
        Refusal.Unless(IsUnlocked(player, row.week_no, row.difficulty_type), "That difficulty is still locked.");
        Refusal.Unless(state.IsCleared(row.week_no, row.difficulty_type), "Only a difficulty cleared this week can be skipped.");
        // The product is taken as a long so that a huge count cannot wrap round: 20 AP times
        // 200,000,000 is 4,000,000,000, which as an int would turn negative and pass the next
        // check. Once it is known to be no more than WeekAp, the cast back to int below loses
        // nothing.
        var cost = (long)quest.cost_week_ap * request.count;
        Refusal.Unless(cost <= state.WeekAp, "There is not enough week AP.");
        var isVip = player.Get<Purchases>().IsVip;
        Refusal.Unless(request.skip_type == (isVip ? VipSkip : PaidSkip), "The skip does not suit the player's subscription.");
        if (!isVip)
        {
            // A skip costs at least one gem even if the setting is 0 or less, so 3 skips then cost
            // 3 gems. The checked product throws instead of wrapping into a small or negative
            // price.
            player.Items.SpendGems(checked(Math.Max(SettingRow.ValueOf(player.World, ServerSettingType.WeekQuestSkipCost), 1) * request.count));
        }

        state.WeekAp -= (int)cost;
        api.response_data.week_quest_result = Pay(player, quest, MaxChallenges, request.count);
    }

    [Rule]
    public static void ResetCount(WeekQuestResetCount api, Player player)
    {
        var state = player.Get<WeekQuests>().Changing();
        var quantity = api.post_data.quantity;
        // Comparing with the room left, not with WeekAp + quantity, keeps a huge quantity from
        // overflowing. With 30 AP missing, 30 is accepted and 31 refused.
        Refusal.Unless(quantity >= 1 && quantity <= WeekQuests.MaxWeekAp - state.WeekAp, "That much week AP cannot be bought back.");
        var campaign = Period(player, "recovery");
        // The campaign found may not have begun yet, so its price counts only while it is open;
        // otherwise the setting's price holds.
        var price = IsOpen(campaign, player.Now) ? campaign!.value : SettingRow.ValueOf(player.World, ServerSettingType.WeekApRecoveryHc);
        player.Items.SpendGems(checked(Math.Max(price, 1) * quantity));
        state.WeekAp += quantity;
        state.MapDay = GameTime.DayStart(player.Now);
    }

    /// <summary>
    /// Frees the player to start another rehearsal; the AP spent is not given back and no clear is
    /// noted.
    /// </summary>
    [Rule]
    public static void Retire(WeekQuestRetire api, Player player)
    {
        var state = player.Get<WeekQuests>().Changing();
        Refusal.Unless(state.Playing != 0 && state.Playing == api.post_data.week_quest_id, $"Rehearsal {api.post_data.week_quest_id} is not under way.");
        state.Playing = 0;
    }

    /// <summary>
    /// Notes that the player has seen an unlocked difficulty, which takes that weekday and
    /// difficulty out of is_new_open. Easy is refused, as it has no unlocking to show.
    /// </summary>
    [Rule]
    public static void ViewUnlock(WeekQuestViewUnlock api, Player player)
    {
        var request = api.post_data;
        Refusal.Unless(request.difficulty_type is Normal or Hard && IsUnlocked(player, request.week_no, request.difficulty_type), "That difficulty has not been unlocked.");
        WeekQuests.Note(player.Get<WeekQuests>().Changing().Viewed, request.week_no, request.difficulty_type);
    }

    /// <summary>Today's weekday, or all seven while every day is open; Sunday is 0.</summary>
    public static IEnumerable<int> OpenDays(Player player)
    {
        var days = player.Master.master_week_quest.list.Rows().Select(row => row.week_no).Distinct().Order();
        // The moment is moved to the game's offset first, since the weekday can differ from that
        // of player.Now. A weekday without master rows yields no open day.
        var today = (int)player.Now.ToOffset(GameTime.Zone).DayOfWeek;
        return IsOpen(Period(player, "all"), player.Now) ? days : days.Where(day => day == today);
    }

    /// <summary>
    /// Clears count per weekday: clearing Easy on day 3 does not open Normal on day 4. Each higher
    /// difficulty needs the one below it cleared on the same weekday as well as its story part, and
    /// an unknown difficulty stays locked.
    /// </summary>
    public static bool IsUnlocked(Player player, int weekNo, int difficulty)
    {
        var (state, parts) = (player.Get<WeekQuests>(), player.Get<QuestProgress>());
        return difficulty switch
        {
            Easy => true,
            Normal => state.IsCleared(weekNo, Easy) && parts[NormalUnlockPart].is_clear != 0,
            Hard => state.IsCleared(weekNo, Normal) && parts[HardUnlockPart].is_clear != 0,
            _ => false,
        };
    }

    /// <summary>
    /// Places are grouped by location and difficulty together, so one location with three
    /// difficulties gives three entries. Each master row needs its WeekQuestRow, because QuestRow
    /// refuses the whole request when one is missing.
    /// </summary>
    private static WeekQuestMap.Week Week(Player player, int weekNo)
    {
        var state = player.Get<WeekQuests>();
        var rows = player.Master.master_week_quest.list.Rows().Where(row => row.week_no == weekNo).ToList();
        return new WeekQuestMap.Week
        {
            week_no = weekNo,
            sin = rows.FirstOrDefault()?.sin ?? 0,
            difficulty = [.. rows.Select(row => row.difficulty_type).Distinct().Order().Select(type => new WeekQuestMap.Week.Difficulty
            {
                difficulty_type = type,
                unlock = IsUnlocked(player, weekNo, type).ToFlag(),
                is_clear = state.IsCleared(weekNo, type).ToFlag(),
                is_view = state.IsViewed(weekNo, type).ToFlag(),
            })],
            location = [.. rows.GroupBy(row => (row.location_id, row.difficulty_type)).Select(place => new WeekQuestMap.Week.Location
            {
                location_id = place.Key.location_id,
                location_code = player.Master.master_location.list.FindRow(row => row.location_id == place.Key.location_id)?.location_code ?? "",
                difficulty_type = place.Key.difficulty_type,
                week_quest = [.. place.Select(row => Record(QuestRow(player, row.week_quest_id)))],
            })],
        };
    }

    /// <summary>
    /// Only the item ids of the rewards are sent here; the amounts depend on the challenges and the
    /// boost, and Pay works them out.
    /// </summary>
    private static WeekQuestMap.Week.Location.WeekQuest Record(WeekQuestRow row) => new()
    {
        week_quest_id = row.week_quest_id,
        order_id = row.order_id,
        character_id = row.character_id,
        cost_week_ap = row.cost_week_ap,
        max_life = row.max_life,
        reward = [.. row.reward.Select(prize => new WeekQuestMap.Week.Location.WeekQuest.Reward { item_id = prize.item_id })],
    };

    /// <summary>A quest of a day that is open now.</summary>
    private static (WeekQuestRow Quest, MasterWeekQuest.List Row) Offered(Player player, int weekQuestId)
    {
        // Start and QuickClear come through here, so an unknown id and a rehearsal of a closed day
        // meet the same refusal.
        var row = player.Master.master_week_quest.list.FindRow(master => master.week_quest_id == weekQuestId);
        Refusal.Unless(row is not null && OpenDays(player).Contains(row.week_no), $"Rehearsal {weekQuestId} is not on today.");
        return (QuestRow(player, weekQuestId), row!);
    }

    private static WeekQuestRow QuestRow(Player player, int weekQuestId) =>
        Array.Find(player.World.Table<WeekQuestRow>(), row => row.week_quest_id == weekQuestId) ?? throw new Refusal($"There is no rehearsal {weekQuestId}.");

    /// <summary>Grants the rewards of <paramref name="challenges"/> cleared, <paramref name="times"/> over, raised by a running boost.</summary>
    private static WeekQuestResult Pay(Player player, WeekQuestRow quest, int challenges, int times)
    {
        var boost = Period(player, "boost");
        // A boost still to come leaves the rate at 100, though its dates are sent below. A value
        // under 100 is lifted to 100, so a boost cannot lower the pay.
        var rate = IsOpen(boost, player.Now) ? Math.Max(boost!.value, PlainRate) : PlainRate;
        var isGood = challenges > 0;
        var result = new WeekQuestResult
        {
            character_id = quest.character_id,
            text = isGood ? quest.text_good : quest.text_bad,
            voice_code = isGood ? quest.voice_good : quest.voice_bad,
            motion_type = isGood ? quest.motion_good : quest.motion_bad,
            boost_rate = rate,
            boost_release = boost?.release ?? "",
            boost_close = boost?.close ?? "",
            is_daily_update = (GameTime.DayStart(player.Now) > player.Get<WeekQuests>().MapDay).ToFlag(),
        };
        var paid = new List<WeekQuestResult.Reward>();
        foreach (var prize in quest.reward)
        {
            // The division comes last so that only the final amount is rounded down: 3 items, 2
            // challenges, 1 time at 150 make 900 / 100 = 9, while a single item for one challenge
            // makes 150 / 100 = 1. An amount beyond int throws.
            var count = checked((int)((long)prize.count * challenges * times * rate / PlainRate));
            // With no challenge cleared each count is 0, so nothing is granted and the reward list
            // stays empty.
            if (count > 0)
            {
                player.Items.Grant(prize.item_id, count);
                paid.Add(new WeekQuestResult.Reward { item_id = prize.item_id, count = count });
            }
        }

        result.reward = [.. paid];
        return result;
    }

    /// <summary>
    /// Skipping stays closed if the setting row is missing or its date gives no value, unlike a
    /// period, where a missing date sets no limit.
    /// </summary>
    private static bool IsSkipReleased(Player player) =>
        Array.Find(player.World.Table<SettingRow>(), row => row.id == ServerSettingType.WeekQuestSkipRelease) is { } setting
        && GameTime.Parse(setting.date) is { } release && player.Now >= release;

    /// <summary>The period of a kind that holds now, or else the next to come.</summary>
    private static WeekQuestPeriod? Period(Player player, string kind)
    {
        // Comparing a missing date gives false, so the negated form keeps a period without a
        // close; writing it as close > now would drop it.
        var periods = player.World.Table<WeekQuestPeriod>().Where(row => row.kind == kind && !(GameTime.Parse(row.close) <= player.Now)).ToList();
        // A period without a release is already open and is found first, so the fallback sorts
        // only those with a later release.
        return periods.Find(row => IsOpen(row, player.Now)) ?? periods.OrderBy(row => GameTime.Parse(row.release)).FirstOrDefault();
    }

    /// <summary>
    /// The release moment is inside the period and the close moment outside, so two periods that
    /// meet at one moment are not both open. A missing bound leaves that side unlimited.
    /// </summary>
    private static bool IsOpen(WeekQuestPeriod? period, DateTimeOffset now) =>
        period is not null && !(GameTime.Parse(period.release) > now) && !(GameTime.Parse(period.close) <= now);
}
