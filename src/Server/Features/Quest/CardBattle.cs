using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using static MIRLAK.Network.Response.PartSave;

namespace Hexmoor.Server;

/// <summary>
/// A card battle: a battle stage that no part of the quests leads to, played from its own start to its end. It is begun, ended and
/// given up through the quest's battle requests, scores its stars 0 to 3 by the missions it met, pays its first clear's rewards once
/// and its wins each time, and charges only the stamina of its start. Nothing of it is left to resume once it has ended.
/// </summary>
internal static class CardBattle
{
    public const int MostStars = 3;
    private const int Won = 1;

    /// <summary>The stage of a card battle, or null when the id is a part's or no stage's.</summary>
    public static MasterBattleStage.List? Stage(World world, int id) =>
        QuestPart.All(world).ContainsKey(id) ? null : world.Master.master_battle_stage.list.FindRow(row => row.id == id);

    /// <summary>The stage as a part of no map, so that the payout and the listeners of a battle take it as they take any.</summary>
    public static QuestPart AsPart(MasterBattleStage.List stage) =>
        new(new MasterQuest.List(), new MasterQuest.List.Chapter(), new MasterQuest.List.Chapter.Mode(), new MasterQuest.List.Chapter.Mode.Part { id = stage.id }, stage);

    /// <summary>A battle that is already under way has been paid for.</summary>
    public static void Start(QuestStartBattle api, Player player, MasterBattleStage.List stage)
    {
        var (request, play, record) = (api.post_data, player.Get<PartInPlay>(), player.Get<CardBattleProgress>());
        (api.response_data.best_star, api.response_data.all_best_star) = (record.Stars.GetValueOrDefault(stage.id), record.Stars.Values.Sum());
        if (play.PartId == stage.id && play.Battle == BattleStatus.IN_PROGRESS)
        {
            return;
        }

        Refusal.Unless(request.team_no is >= 0 and <= Teams.Count, $"There is no team {request.team_no}.");
        player.Items.Spend(Items.Stamina, stage.cost_ap);
        play.Begin(AsPart(stage));
        play.Battle = BattleStatus.IN_PROGRESS;
        play.BattleSetup = Wire.As<BattleSave>(request);
        play.BattleSetup.id = stage.id;
    }

    public static void End(QuestEndBattle api, Player player, MasterBattleStage.List stage)
    {
        var (request, play) = (api.post_data, player.Get<PartInPlay>());
        var part = AsPart(stage);
        Refusal.Unless(play.PartId == stage.id && play.Battle == BattleStatus.IN_PROGRESS, $"The battle of stage {stage.id} is not under way.");
        if (request.result_type != Won)
        {
            Lose(player, part, api.response_data.battle_result);
            return;
        }


        Refusal.Unless(request.star is >= 1 and <= MostStars && request.score >= 0, "The result is impossible.");
        var team = player.Teams.Saved.GetValueOrDefault(play.BattleSetup.team_no);
        int[] characters = [.. team?.Characters.Where(id => id > 0) ?? []];
        var record = player.Get<CardBattleProgress>();
        var payout = new BattlePayout(player, part);
        var result = payout.Pay(request.star, [], [.. characters, .. team?.Memories.Where(id => id > 0) ?? []]);
        if (record.Clear(stage.id, request.star, request.score))
        {
            var firsts = stage.reward.Rows().Select(reward => new BattleResult.List.Reward { id = reward.item_id, count = 1 }).ToArray();
            Array.ForEach(firsts, prize => player.Items.Grant(prize.id, prize.count));
            result.reward = [.. result.reward ?? [], .. firsts];
        }

        payout.Describe(api.response_data.battle_result, [result]);
        play.Leave();
        player.Announce(new BattleWon(part, request.star, characters, request.is_suggestion == 1));
    }

    /// <summary>Giving up costs nothing beyond the stamina that the start took, and pays nothing.</summary>
    public static void Retire(Player player, MasterBattleStage.List stage, BattleResult record)
    {
        if (player.Get<PartInPlay>() is { Battle: BattleStatus.IN_PROGRESS } play && play.PartId == stage.id)
        {
            Lose(player, AsPart(stage), record);
        }
    }

    private static void Lose(Player player, QuestPart part, BattleResult record)
    {
        player.Get<PartInPlay>().Leave();
        new BattlePayout(player, part).Describe(record, []);
        player.Announce(new BattleLost(part));
    }
}

/// <summary>The best stars and score of each card-battle stage.</summary>
public sealed class CardBattleProgress : PlayerState
{
    public Dictionary<int, int> Stars = [];
    public Dictionary<int, int> Scores = [];

    /// <summary>Keeps the best of each; true for the stage's first clear.</summary>
    public bool Clear(int stageId, int star, int score)
    {
        var isFirst = !Stars.ContainsKey(stageId);
        Stars[stageId] = Math.Max(Stars.GetValueOrDefault(stageId), star);
        Scores[stageId] = Math.Max(Scores.GetValueOrDefault(stageId), score);
        return isFirst;
    }
}
