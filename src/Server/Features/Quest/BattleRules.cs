/*
 * Runs a part's battle across the client's requests. Start takes the stamina and support items and
 * stores the setup in the player's PartInPlay; End, Retire and Continue work on that state, and
 * End pays through BattlePayout, updates QuestProgress and announces the win. QuickClear needs no
 * battle in play and repeats the payment for each clear. Start, End and Retire first ask
 * CardBattle whether the part is one of its stages and hand it over if so, so a change to the
 * ordinary flow there does not reach card stages.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using static MIRLAK.Network.Response.PartSave;

namespace Hexmoor.Server;

/// <summary>A part's battle, from what it offers to what it pays. The client does the scoring.</summary>
internal static class BattleRules
{
    private const int Won = 1;
    private const int ContinueGems = 1;
    private const int MostQuickClears = 99;

    [Rule]
    public static void GetInfo(QuestGetBattleInfo api, Player player)
    {
        var part = QuestPart.Get(player.World, api.post_data.part_id);
        var reward = api.response_data.battle_stage.reward;
        reward.list = [.. new BattlePayout(player, part).Drops];
        reward.fullcombo = [.. part.Row.fullcombo.Rows().Select(Wire.As<BattleStage.Reward.Fullcombo>)];
        reward.rank = [.. part.Row.rank.Rows().Select(Wire.As<BattleStage.Reward.Rank>)];
    }

    /// <summary>A battle that is already under way has been paid for.</summary>
    [Rule]
    public static void Start(QuestStartBattle api, Player player)
    {
        if (CardBattle.Stage(player.World, api.post_data.part_id) is { } cardStage)
        {
            CardBattle.Start(api, player, cardStage);
            return;
        }

        var (request, play) = (api.post_data, player.Get<PartInPlay>());
        var part = QuestPart.Get(player.World, request.part_id);
        Refusal.Unless(play.PartId == part.Id, $"Part {part.Id} has not been started.");
        // This return must stay ahead of the spending below: a repeated Start would otherwise take
        // stamina and items again and overwrite the stored setup.
        if (play.Battle == BattleStatus.IN_PROGRESS)
        {
            return;
        }

        player.Items.Spend(Items.Stamina, part.RequiredStage.cost_ap);
        var items = SpendSupportItems(player, request.item.Rows().Select(item => (item.item_id, item.count)));
        // Saved now because End looks the team up by its number in player.Teams, not in the stored
        // request.
        Array.ForEach(request.team ?? [], team => player.Teams.Set(Wire.As<QuestSetTeam.Team>(team)));
        Refusal.Unless(request.team_no is >= 0 and <= Teams.Count, $"There is no team {request.team_no}.");

        play.Battle = BattleStatus.IN_PROGRESS;
        play.MarkStory(play.Stories.Keys.FirstOrDefault(), ScenarioAndTouchStatus.END);
        play.BattleSetup = Wire.As<BattleSave>(request);
        (play.BattleSetup.id, play.BattleSetup.code) = (part.Id, part.Row.part_code);
        // Replaces what the client listed with what was really spent, since End takes the boosts
        // from this list.
        play.BattleSetup.used_item = [.. items.Select(item => new BattleSave.UsedItem { id = item.Id, count = item.Count })];
    }

    [Rule]
    public static void End(QuestEndBattle api, Player player)
    {
        if (CardBattle.Stage(player.World, api.post_data.part_id) is { } cardStage)
        {
            CardBattle.End(api, player, cardStage);
            return;
        }

        var (request, play) = (api.post_data, player.Get<PartInPlay>());
        var part = play.RequireBattle(request.part_id);
        if (request.result_type != Won)
        {
            Lose(player, part, api.response_data.battle_result);
            return;
        }

        Refusal.Unless(request.star is >= (int)BattleStar.D and <= (int)BattleStar.S && request.score >= 0, "The result is impossible.");
        var team = player.Teams.Saved.GetValueOrDefault(play.BattleSetup.team_no);
        // Ids of zero or less are left out. A team that was never saved gives an empty list, so
        // the win is still paid but no card gains experience.
        int[] characters = [.. team?.Characters.Where(id => id > 0) ?? []];
        var record = player.Get<QuestProgress>().Edit(part.Id);
        var payout = new BattlePayout(player, part);
        var result = payout.Pay(request.star, [.. play.BattleSetup.used_item.Rows().Select(item => item.id)], [.. characters, .. team?.Memories.Where(id => id > 0) ?? []]);
        // PayFirsts compares the result with the record as it stood before this win, so it has to
        // run before the updates below. With a stored star below S and an S now, the rank prize is
        // paid; once the record holds S, the same test fails and the prize is not paid again.
        payout.PayFirsts(result, record, request.is_fullcombo == 1);
        payout.Describe(api.response_data.battle_result, [result]);

        record.star = Math.Max(record.star, request.star);
        record.score = Math.Max(record.score, request.score);
        record.is_fullcombo |= (request.is_fullcombo == 1).ToFlag();
        play.Battle = BattleStatus.END_WIN;
        player.Get<QuestProgress>().Clear(part);
        player.Announce(new BattleWon(part, request.star, characters, request.is_suggestion == 1));
    }

    [Rule]
    public static void Retire(QuestRetireBattle api, Player player)
    {
        if (CardBattle.Stage(player.World, api.post_data.part_id) is { } cardStage)
        {
            CardBattle.Retire(player, cardStage, api.response_data.battle_result);
            return;
        }

        // Retiring with no battle in progress changes nothing, so a repeated request does not
        // announce a second loss.
        if (player.Get<PartInPlay>() is { Battle: BattleStatus.IN_PROGRESS } play)
        {
            Lose(player, play.RequireBattle(api.post_data.part_id), api.response_data.battle_result);
        }
    }

    [Rule]
    public static void Continue(QuestContinueBattle api, Player player)
    {
        player.Get<PartInPlay>().RequireBattle(api.post_data.part_id);
        player.Items.SpendGems(ContinueGems);
    }

    /// <summary>An item of which n are spent boosts the first n clears. Each clear is a won battle for whatever listens for wins.</summary>
    [Rule]
    public static void QuickClear(QuestQuickBattle api, Player player)
    {
        var (request, progress) = (api.post_data, player.Get<QuestProgress>());
        var part = QuestPart.Get(player.World, request.part_id);
        Refusal.Unless(request.count is >= 1 and <= MostQuickClears, $"A part cannot be cleared {request.count} times.");
        Refusal.Unless(progress[part.Id].IsClearedUnlockConditions(), $"Part {part.Id} has not been played well enough.");

        progress.CountPlays(part, request.count);
        player.Items.Spend(Items.Stamina, part.RequiredStage.cost_ap * request.count);
        // A clear uses at most one of each entry, so the count is capped at the number of clears:
        // 5 asked for 3 clears spends 3, while 2 asked for 3 clears spends 2 and boosts indexes 0
        // and 1 below.
        var items = SpendSupportItems(player, request.item.Rows().Select(item => (item.item_id, Math.Min(item.count, request.count))));
        var payout = new BattlePayout(player, part);
        // ClearOnce pays as it runs, and the spread runs it once for each index, in order, before
        // Describe is called.
        payout.Describe(api.response_data.battle_result, [.. Enumerable.Range(0, request.count).Select(ClearOnce)]);

        BattleResult.List ClearOnce(int index)
        {
            progress.Clear(part);
            // The star on record serves as the result, as nothing was played. With no card ids no
            // card gains experience, and PayFirsts is not called, so the first-time prizes come
            // only from End.
            var result = payout.Pay(progress[part.Id].star, [.. items.Where(item => index < item.Count).Select(item => item.Id)], []);

            // No team takes the stage and no visit follows.
            player.Announce(new BattleWon(part, progress[part.Id].star, [], WantsSuggestion: false));
            return result;
        }
    }

    private static void Lose(Player player, QuestPart part, BattleResult record)
    {
        player.Get<PartInPlay>().Battle = BattleStatus.END_LOSE;
        // The empty list of wins is what makes Describe add the battle tips.
        new BattlePayout(player, part).Describe(record, []);
        player.Announce(new BattleLost(part));
    }

    // The client pads its list with entries of no item.
    private static List<(int Id, int Count)> SpendSupportItems(Player player, IEnumerable<(int Id, int Count)> requested)
    {
        var items = requested.Where(item => item.Id != 0 && item.Count != 0).ToList();
        foreach (var (id, count) in items)
        {
            Refusal.Unless(player.Master.master_item.list.AnyRow(item => item.item_id == id && item.item_type == (int)ItemType.Cheering), $"Item {id} is of no use in a battle.");
            player.Items.Spend(id, count);
        }

        return items;
    }
}
